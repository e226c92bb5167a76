/*
 * Tests the tab button on the headless table scene, once through real pointer input and once by
 * calling Highlight directly. The first test builds three tabs on a canvas of its own and clicks
 * at a given x; the second makes separate buttons for the colour, picture and missing-image cases,
 * so that no state carries over between them.
 */
using Solitaire.Localization;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The tab button shared by the records and options screens: its share of the width, its click and its highlight.</summary>
public sealed class CategoryButtonTests
{
    /// <summary>
    /// On a canvas 1280 wide the tabs meet at about 427 and 853, so 100, 640 and 1200 fall in the
    /// first, second and third.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(640, 1)]
    [InlineData(1200, 2)]
    public void Three_tabs_share_the_width_and_a_click_reports_the_tab_under_the_pointer(float x, int expected)
    {
        using var scene = new TableSceneFixture();
        var canvas = UICanvas.Create(scene.Engine, "Tabs", new System.Numerics.Vector2(1280, 800));
        // The band from 0.4 to 0.6 of the height of 800 spans 320 to 480, so the click at y 400
        // hits its middle.
        var wrapper = ScreenWidgets.Area(canvas.GameObject, "Wrapper", 0, 1, 0.4f, 0.6f);
        var clicked = new List<int>();
        var font = scene.UI.Localization!.PrimaryFont;
        var tabs = Enumerable.Range(0, 3).Select(i =>
        {
            var tab = CategoryButtonConnector.Create(wrapper, "Tab" + i);
            tab.Initialize(clicked.Add, i, new LocalizationText("Tab " + i, font, 1f), i / 3f, (i + 1) / 3f);
            return tab;
        }).ToList();
        scene.Engine.Step();

        scene.Click(new System.Numerics.Vector2(x, 400));

        // The whole list is compared, so a click reported twice or by a neighbouring tab fails as
        // well.
        Assert.Equal([expected], clicked);
        Assert.Equal("Tab 1", tabs[1].category!.Text);
        Assert.Equal(2 / 3f, tabs[2].GetComponent<UIRect>()!.AnchorMin.X, 3);
        Assert.Equal(1f, tabs[2].GetComponent<UIRect>()!.AnchorMax.Y);
    }

    [Fact]
    public void The_highlight_follows_colours_or_pictures_and_a_tab_without_its_image_stays_as_it_is()
    {
        using var scene = new TableSceneFixture();
        var parent = scene.Engine.CreateObject("Parent");
        var byColour = CategoryButtonConnector.Create(parent, "Tab");
        byColour.Highlight(true);
        Assert.Equal(byColour.highlightedBackgroundColor, byColour.backgoundImage!.Color);
        Assert.Equal(byColour.highlightedTextColor, byColour.category!.Color);
        byColour.Highlight(false);
        Assert.Equal(byColour.nonHighlightedBackgroundColor, byColour.backgoundImage.Color);
        Assert.False(byColour.IsHighlighted);

        var byPicture = CategoryButtonConnector.Create(parent, "Tab");
        // Both the flag and the picture are set before Highlight is called, which then puts the
        // picture on the background image.
        byPicture.highlightWithImageAsBackground = true;
        byPicture.highlightedBackground = new Sprite(new Solitaire.Platform.Backend.Image(8, 8));
        byPicture.Highlight(true);
        Assert.Same(byPicture.highlightedBackground, byPicture.backgoundImage!.Sprite);

        var bare = CategoryButtonConnector.Create(parent, "Tab");
        bare.backgoundImage = null;
        // The label's colour is noted first, because without a background image even the text must
        // keep its colour.
        var colour = bare.category!.Color;
        bare.Highlight(true);
        Assert.Equal(colour, bare.category!.Color);
    }
}
