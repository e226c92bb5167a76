/*
 * Drives a UIInputField on the headless engine and checks its text, caret, limit and listeners.
 * MakeField builds a field that is already selected and a list collecting what its change listener
 * hears. Type and Press queue input on the headless backend and then step the engine once, so each
 * call stands for one frame. The tests then read the field directly.
 */
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0, the default, cuts nothing off, as the tests that leave it out show. The tap at
    /// window height 580 lands 20 above the bottom of the 600 high window, inside the 50 high box.
    /// </summary>
    private static (Engine Engine, UIInputField Field, List<string> Changes) MakeField(bool multiLine = false, int limit = 0)
    {
        var (engine, canvas) = UIFixture.Create();
        var obj = UIFixture.Box(canvas.GameObject, "field", 0, 0, 300, 50);
        var field = obj.AddComponent<UIInputField>();
        field.IsMultiLine = multiLine;
        field.CharacterLimit = limit;
        var changes = new List<string>();
        field.AddChangedListener(changes.Add);
        engine.Step();
        engine.Tap(10, 580); // select it
        return (engine, field, changes);
    }

    private static void Type(Engine engine, string text)
    {
        engine.Headless().TypeText(text);
        engine.Step();
    }

    /// <summary>
    /// The keys are queued together and handled in order within a single step, so End, Left, Delete
    /// in one call acts as three presses in a row.
    /// </summary>
    private static void Press(Engine engine, params Key[] keys)
    {
        foreach (var key in keys)
            engine.Headless().PressKey(key);
        engine.Step();
    }

    [Fact]
    public void Typing_any_letters_edits_at_the_caret_and_tells_each_change()
    {
        var (engine, field, changes) = MakeField();
        Type(engine, "Zoe");
        Press(engine, Key.Backspace);
        Type(engine, "ë שלום");
        Press(engine, Key.Home);
        Type(engine, "¿");
        // End puts the caret at 9, Left at 8, and Delete takes the last letter, leaving 8
        // characters with the caret behind them. Moves of the caret add nothing to the changes.
        Press(engine, Key.End, Key.Left, Key.Delete);

        Assert.Equal("¿Zoë שלו", field.Text);
        Assert.Equal(["Zoe", "Zo", "Zoë שלום", "¿Zoë שלום", "¿Zoë שלו"], changes);
        Assert.Equal(8, field.CaretPosition);
        engine.Dispose();
    }

    [Fact]
    public void A_one_line_field_ignores_enter_and_control_characters_a_multi_line_field_takes_new_lines()
    {
        var (engine, field, _) = MakeField();
        // The tab alone is dropped; the letters typed with it stay.
        Type(engine, "a\tb");
        Press(engine, Key.Enter);
        Assert.Equal("ab", field.Text);
        engine.Dispose();

        var (engine2, multi, _) = MakeField(multiLine: true);
        Type(engine2, "a");
        Press(engine2, Key.Enter);
        Type(engine2, "b");
        Assert.Equal("a\nb", multi.Text);
        engine2.Dispose();
    }

    [Fact]
    public void The_character_limit_holds_for_typing_and_for_text_set_by_code()
    {
        var (engine, field, _) = MakeField(limit: 5);
        Type(engine, "abcdefgh");
        Assert.Equal("abcde", field.Text);
        field.Text = "0123456789";
        Assert.Equal("01234", field.Text);
        engine.Dispose();
    }

    [Fact]
    public void Keys_reach_the_field_only_while_it_is_selected_and_the_first_selection_is_told_once()
    {
        // MakeField would select the field at once, so this test builds its own and adds the
        // listener before the first tap.
        var (engine, canvas) = UIFixture.Create();
        var field = UIFixture.Box(canvas.GameObject, "field", 0, 0, 300, 50).AddComponent<UIInputField>();
        UIFixture.Box(canvas.GameObject, "elsewhere", 400, 0, 100, 100);
        var firstSelections = 0;
        field.AddFirstSelectedListener(() => firstSelections++);
        engine.Step();

        Type(engine, "x"); // not selected yet
        engine.Tap(10, 580);
        Type(engine, "a");
        engine.Tap(450, 580); // a press elsewhere takes the keyboard away
        Type(engine, "b");
        engine.Tap(10, 580);
        Type(engine, "c");

        // Letters typed while unselected are lost, not held back: "x" and "b" do not turn up after
        // the next selection.
        Assert.Equal("ac", field.Text);
        Assert.Equal(1, firstSelections);
        engine.Dispose();
    }

    [Fact]
    public void Text_set_by_code_shows_in_the_label_as_typed_and_tells_no_listener()
    {
        var (engine, field, changes) = MakeField();
        field.Text = "<b>Ann</b>";

        // No step comes between, so setting the text has to update the label at once.
        Assert.Equal("<b>Ann</b>", field.TextComponent!.Text);
        Assert.True(field.TextComponent.IsPlainText);
        Assert.Empty(changes);
        engine.Dispose();
    }
}
