using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// The desktop bar shows its six button labels at one size and its three counters at one size, whatever the
/// window and the language: a long word shrinks its whole row, never its own label alone, and every label still
/// fits its field.
/// </summary>
public sealed class BarLabelSizeTests
{
    public static TheoryData<int, int, Language> Windows => new()
    {
        { 720, 1280, Language.ENGLISH },
        { 720, 1280, Language.GERMAN },
        { 720, 1280, Language.HEBREW },
        { 1280, 800, Language.FRENCH },
        { 1280, 800, Language.GERMAN },
    };

    private static GameUIManager Bar => Singletons.Instance!.GameUIManager!;

    private static RichTextLabel[] Buttons =>
        [Bar.homeText, Bar.gamesText, Bar.playText, Bar.undoText, Bar.hintText, Bar.optionsText];

    private static RichTextLabel[] Counters => [Bar.scoreText, Bar.timeText, Bar.movesText];

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_row_of_the_bar_has_one_size_and_every_label_fits(int width, int height, Language language)
    {
        using var scene = new TableSceneFixture(width, height, ApplicationType.WINDOWS);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        scene.UI.ChangeLanguage(LocalizationFactory.Create(language));
        scene.Engine.StepSeconds(1.1);

        AssertOneSizeThatFits(Buttons, language);
        AssertOneSizeThatFits(Counters, language);
    }

    // A window taller than wide gives the six buttons the bar's whole width under a row of counters, so the longest
    // word of every language ("Rückgängig", "Startseite") is still drawn at 14 px or more, half the size asked for.
    [Theory]
    [InlineData(720, 1280, Language.GERMAN)]
    [InlineData(720, 1280, Language.FRENCH)]
    [InlineData(720, 1280, Language.HEBREW)]
    [InlineData(600, 1000, Language.GERMAN)]
    public void A_tall_window_keeps_the_button_labels_readable_under_the_counters(int width, int height, Language language)
    {
        using var scene = new TableSceneFixture(width, height, ApplicationType.WINDOWS);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        scene.UI.ChangeLanguage(LocalizationFactory.Create(language));
        scene.Engine.StepSeconds(1.1);

        Assert.True(Buttons[0].Layout.FontSize >= 14,
            $"{language}: the buttons read {Buttons[0].Layout.FontSize:0.0} px");
        AssertOneSizeThatFits(Buttons, language);
        AssertOneSizeThatFits(Counters, language);
        var buttons = new[] { Bar.HomeButton, Bar.GamesButton, Bar.PlayButton, Bar.UndoButton, Bar.HintButton, Bar.OptionsButton }
            .Select(b => UIRect.Of(b.GameObject).WorldBounds).ToList();
        Assert.True(buttons[^1].Max.X > width * 0.95f, $"The buttons end at {buttons[^1].Max.X:0} of {width}");
        // World bounds count y upwards from the window's foot.
        foreach (var counter in Counters)
            Assert.True(UIRect.Of(counter.GameObject).WorldBounds.Min.Y >= buttons.Max(b => b.Max.Y),
                $"\"{counter.Text}\" reaches into the buttons");
    }

    [Fact]
    public void A_language_changed_back_and_a_window_resized_back_give_the_sizes_of_a_fresh_table()
    {
        using var fresh = new TableSceneFixture(720, 1280, ApplicationType.WINDOWS);
        fresh.DealTiny(TableLayoutTests.TINY_DEAL);
        fresh.Engine.Step();
        var expected = Sizes();
        fresh.Dispose();

        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var wide = Sizes();
        scene.UI.ChangeLanguage(LocalizationFactory.Create(Language.GERMAN));
        scene.Engine.Step();
        scene.UI.ChangeLanguage(LocalizationFactory.Create(Language.ENGLISH));
        scene.Engine.Headless().Resize(720, 1280);
        scene.Engine.StepFrames(2);

        Assert.True(expected.Field != wide.Field, $"The narrow window does not lay the bar's buttons out anew: {expected.Field} against {wide.Field}");
        Assert.Equal(expected, Sizes());
        AssertOneSizeThatFits(Buttons, Language.ENGLISH);

        scene.Engine.Headless().Resize(1280, 800);
        scene.Engine.StepFrames(2);
        Assert.Equal(wide, Sizes());
    }

    // The size of the button row and of the counter row, and the field of one button label.
    private static (float Buttons, float Counters, System.Numerics.Vector2 Field) Sizes() =>
        (Buttons[0].Layout.FontSize, Counters[0].Layout.FontSize, UIRect.Of(Buttons[0].GameObject).Size);

    private static void AssertOneSizeThatFits(RichTextLabel[] row, Language language)
    {
        var sizes = row.Select(l => l.Layout.FontSize).ToList();
        Assert.True(sizes.All(s => Math.Abs(s - sizes[0]) < 0.01f),
            $"{language}: one row at several sizes: {string.Join(", ", row.Select(l => $"\"{l.Text}\" {l.Layout.FontSize:0.0}"))}");
        Assert.True(sizes[0] > row[0].MinFontSize, $"{language}: the row fell to the smallest size");
        foreach (var label in row)
        {
            var field = UIRect.Of(label.GameObject).Size;
            Assert.True(label.Layout.Width <= field.X + 0.5f && label.Layout.Height <= field.Y + 0.5f,
                $"{language}: \"{label.Text}\" ({label.Layout.Width:0} x {label.Layout.Height:0}) runs over its field ({field.X:0} x {field.Y:0})");
        }
    }
}
