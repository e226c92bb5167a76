using System.Numerics;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

/// <summary>
/// Label drawing on the headless renderer, whose glyphs are all half the size wide: a 20-unit text has
/// 10-unit characters, which keeps the expected positions easy to read.
/// </summary>
public class RichTextLabelTests
{
    private static (Engine Engine, RichTextLabel Label) MakeLabel(string text, float width = 200, float height = 100)
    {
        var (engine, canvas) = UIFixture.Create();
        var obj = canvas.GameObject.CreateChild("label");
        var rect = UIRect.Of(obj);
        // With the anchor and pivot in that corner, the x of a text command counts from the
        // label's own left edge.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1); // top left of the window
        rect.SizeDelta = new Vector2(width, height);
        var label = obj.AddComponent<RichTextLabel>();
        label.Font = new UIFont("test", engine.Backend.DefaultFont);
        label.FontSize = 20;
        label.Text = text;
        engine.Step();
        return (engine, label);
    }

    private static List<DrawCommand> Texts(Engine engine) =>
        engine.Headless().Renderer.Commands.Where(c => c.Kind == "text").ToList();

    [Fact]
    public void Left_to_right_lines_start_at_the_left_edge_in_stored_order()
    {
        var (engine, _) = MakeLabel("ab cd");
        var texts = Texts(engine);

        // Each word is a command of its own, and the blank between them shows only as a gap.
        Assert.Equal(["ab", "cd"], texts.Select(t => t.Text));
        Assert.Equal(0f, texts[0].Rect.X);
        Assert.Equal(30f, texts[1].Rect.X); // "ab" and the blank
        engine.Dispose();
    }

    [Fact]
    public void Right_to_left_lines_draw_each_character_from_the_right_edge_leftwards_and_keep_line_order()
    {
        var (engine, label) = MakeLabel("ab cd<br>ef");
        label.IsRightToLeft = true;
        engine.Step();
        var texts = Texts(engine);

        // Line 1 is 50 wide in a 200-wide box aligned left: it spans 0..50, its first stored character at the right.
        Assert.Equal(["ba", "dc", "fe"], texts.Select(t => t.Text));
        Assert.Equal(30f, texts[0].Rect.X); // "ab" occupies 30..50, a at 40..50
        // "cd" fills 0 to 20 and the blank 20 to 30, just left of "ab".
        Assert.Equal(0f, texts[1].Rect.X);
        Assert.True(texts[2].Rect.Y > texts[0].Rect.Y); // the second line stays below the first
        engine.Dispose();
    }

    [Fact]
    public void Right_to_left_with_right_alignment_puts_the_first_character_at_the_right_edge()
    {
        var (engine, label) = MakeLabel("abc");
        label.IsRightToLeft = true;
        label.HorizontalAlignment = HorizontalAlignment.Right;
        engine.Step();
        var text = Assert.Single(Texts(engine));

        Assert.Equal("cba", text.Text);
        // Three characters are 30 wide, so in the 200 wide box they start at 200 - 30 = 170.
        Assert.Equal(170f, text.Rect.X);
        Assert.Equal(200f, text.Rect.Right);
        engine.Dispose();
    }

    /// <summary>
    /// At 10 units a character "aaaa bbbb" takes 90 of 100, and the third word would bring it to
    /// 140. A word wider than the box is not split: 14 letters stay whole in a width of 50. Two
    /// breaks in a row keep an empty line between them.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 100f, new[] { "aaaa bbbb", "cccc" })]
    [InlineData("aaaa bbbb cccc", 1000f, new[] { "aaaa bbbb cccc" })]
    [InlineData("aaaaaaaaaaaaaa b", 50f, new[] { "aaaaaaaaaaaaaa", "b" })]
    [InlineData("a<br><br>b", 100f, new[] { "a", "", "b" })]
    public void Word_wrap_breaks_before_a_word_that_would_pass_the_width(string text, float width, string[] lines)
    {
        var (engine, label) = MakeLabel(text, width);
        // Joins the pieces of each line, so the test does not depend on how a line is divided. The
        // blank at a wrap is in neither line.
        var laid = label.Layout.Lines.Select(l => string.Concat(l.Pieces.Select(p => p.Text))).ToArray();

        Assert.Equal(lines, laid);
        engine.Dispose();
    }

    [Fact]
    public void Sizes_bold_and_superscript_reach_the_renderer()
    {
        var (engine, _) = MakeLabel("<size=\"40\">A</size>3<sup>rd</sup> <b>B</b>", 400);
        var texts = Texts(engine);

        Assert.Equal(40f, texts.Single(t => t.Text == "A").Rect.Height);
        Assert.Equal(12f, texts.Single(t => t.Text == "rd").Rect.Height); // 0.6 of 20
        // Bold leaves the height at the label's own size.
        Assert.Equal(20f, texts.Single(t => t.Text == "B").Rect.Height);
        engine.Dispose();
    }

    [Fact]
    public void Line_spacing_adds_hundredths_of_the_size_between_lines()
    {
        var (engine, label) = MakeLabel("a<br>b");
        var normal = label.Layout.Lines[1].Top;
        label.LineSpacing = -50;
        var tight = label.Layout.Lines[1].Top;

        Assert.Equal(24f, normal);
        // -50 hundredths of size 20 is -10, so the second line moves up from 24 to 14.
        Assert.Equal(14f, tight);
        engine.Dispose();
    }

    [Fact]
    public void Auto_size_shrinks_the_text_until_it_fits()
    {
        // 27 characters at 10 units are 270 wide, so at size 20 the text needs several lines, and
        // the second would already start at 24 of the 30 available.
        var (engine, label) = MakeLabel("a long line that cannot fit", 100, 30);
        label.AutoSize = true;
        label.MinFontSize = 4;
        var layout = label.Layout;

        Assert.True(layout.FontSize < 20f);
        Assert.True(layout.Height <= 30f);
        engine.Dispose();
    }

    [Fact]
    public void A_plain_label_shows_a_typed_name_with_its_angle_brackets_and_never_right_to_left()
    {
        var (engine, canvas) = UIFixture.Create();
        // A TextLabel, not the RichTextLabel that MakeLabel creates, so the test sets up its own.
        var label = canvas.GameObject.CreateChild("name").AddComponent<TextLabel>();
        label.Font = new UIFont("test", engine.Backend.DefaultFont);
        label.Text = "<b>Ann</b>";
        // Set on purpose: the text must still be drawn in stored order, as one piece with its
        // brackets.
        label.IsRightToLeft = true;
        engine.Step();

        Assert.Equal("<b>Ann</b>", Assert.Single(Texts(engine)).Text);
        engine.Dispose();
    }

    [Fact]
    public void A_character_the_font_lacks_is_drawn_as_its_stand_in()
    {
        var font = new UIFont("test", new GapFont(0x2981));
        Assert.Equal("• tip", font.WithStandIns("\u2981 tip", bold: false));
        // A text whose characters the font has comes back unchanged.
        Assert.Equal("plain", font.WithStandIns("plain", bold: false));
    }

    /// <summary>
    /// A font that has a glyph for each codepoint except the one given, so a test can choose the
    /// gap.
    /// </summary>
    private sealed class GapFont(int missing) : Solitaire.Platform.Backend.IFont
    {
        public int BaseSize => 16;
        public bool HasGlyph(int codepoint) => codepoint != missing;
        public void Dispose() { }
    }
}
