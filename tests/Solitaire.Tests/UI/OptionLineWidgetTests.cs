/*
 * Builds option lines and tab buttons directly under bare parent objects, with no options screen
 * around them, and checks what they show. One scene fixture per test supplies the engine and fonts
 * and is disposed afterwards. Lines are initialised with a title, a chosen button and a click
 * callback before being highlighted or clicked; tabs are created, given their pictures or colours,
 * and then highlighted.
 */
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The option line views and the tab button on their own: labels, highlights and the two ways a tab is drawn chosen.</summary>
public sealed class OptionLineWidgetTests : IDisposable
{
    private readonly TableSceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    private OptionsLineUIConnector MultiButtonLine() =>
        OptionsLineTemplates.MultiButtonLine(_scene.Engine.CreateObject("List")).GetComponent<OptionsLineUIConnector>()!;

    private LocalizationText Text(string text) => new(text, UISystem.For(_scene.Engine).Fonts.Sans, 1f);

    /// <summary>
    /// The row has four buttons whatever the number of labels. Five labels lose the fifth, while a
    /// single "x" replaces only the first and leaves "2", "4" and an empty label behind it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "c", "d", "e" }, new[] { "a", "b", "c", "d" })]
    [InlineData(new[] { "x" }, new[] { "x", "2", "4", "" })]
    [InlineData(new string[0], new[] { "1", "2", "4", "" })]
    public void Labels_go_onto_the_first_buttons_and_the_others_keep_their_own(string[] labels, string[] shown)
    {
        var line = MultiButtonLine();
        line.InitializeAsMultiButtons(Text("Title"), 0, _ => { }, labels);
        Assert.Equal(shown, Enumerable.Range(0, line._buttons.Count).Select(line.LabelOf));
        Assert.Equal("Title", line.header!.Text);
    }

    /// <summary>
    /// The line starts with button 1 chosen, so the cases -1 and 7 also prove that an index with no
    /// button clears the earlier highlight instead of keeping it or throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { false, false, false, false })]
    [InlineData(2, new[] { false, false, true, false })]
    [InlineData(7, new[] { false, false, false, false })]
    public void Highlighting_a_button_draws_it_chosen_and_the_others_plain(int button, bool[] highlighted)
    {
        var line = MultiButtonLine();
        var clicks = new List<int>();
        line.InitializeAsMultiButtons(Text("Title"), 1, clicks.Add);
        line.HighlightButton(button);
        Assert.Equal(highlighted, Enumerable.Range(0, 4).Select(line.IsHighlighted));
        // Clicks report the button's index in click order, whichever button is highlighted.
        line.ButtonAt(3)!.Click();
        line.ButtonAt(0)!.Click();
        Assert.Equal([3, 0], clicks);
    }

    [Fact]
    public void A_tab_is_drawn_chosen_by_its_picture_or_its_colour_and_one_without_a_background_is_left_alone()
    {
        var byColour = CategoryButtonConnector.Create(_scene.Engine.CreateObject("Tabs"), "Colour");
        byColour.Highlight(true);
        Assert.Equal(byColour.highlightedBackgroundColor, byColour.backgoundImage!.Color);
        Assert.Equal(byColour.highlightedTextColor, byColour.category!.Color);

        var byPicture = CategoryButtonConnector.Create(_scene.Engine.CreateObject("Tabs"), "Picture");
        byPicture.highlightWithImageAsBackground = true;
        byPicture.highlightedBackground = new Sprite(new Image(1, 1));
        byPicture.Highlight(true);
        Assert.Same(byPicture.highlightedBackground, byPicture.backgoundImage!.Sprite);
        // Switching off must take the picture away again, otherwise the tab would go on looking
        // chosen.
        byPicture.Highlight(false);
        Assert.Null(byPicture.backgoundImage.Sprite);
        Assert.Equal(byPicture.nonHighlightedTextColor, byPicture.category!.Color);

        // With no background image the highlight is refused as a whole: the state stays false and
        // even the text keeps its colour.
        var bare = CategoryButtonConnector.Create(_scene.Engine.CreateObject("Tabs"), "Bare");
        bare.backgoundImage = null;
        var colour = bare.category!.Color;
        bare.Highlight(true);
        Assert.False(bare.IsHighlighted);
        Assert.Equal(colour, bare.category.Color);
    }
}
