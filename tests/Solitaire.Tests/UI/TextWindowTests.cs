/*
 * Opens the options screen over a dealt table and checks what its text window shows for each rules
 * family and for the privacy text. The constructor brings up the screen, and the Screen and Window
 * properties look up the live managers each time they are read. Tests act through the screen's
 * click handlers and compare texts with the scene's localization and pictures with RuleArt. One
 * test leaves the window aside and checks that the rule texts and the painted pictures agree.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.UI.Art;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The options screen's text window: a family's rules with its pictures and its button highlighted, or the privacy text.</summary>
public sealed class TextWindowTests : IDisposable
{
    private readonly TableSceneFixture _scene = new();

    /// <summary>
    /// The screen gets one frame after it is displayed before a test touches its managers.
    /// </summary>
    public TextWindowTests()
    {
        _scene.DealTiny(TableLayoutTests.TINY_DEAL);
        _scene.UI.DisplayOptionsScreen();
        _scene.Engine.StepFrames(1);
    }

    public void Dispose() => _scene.Dispose();

    private OptionsUIManager Screen => _scene.UI.DisplayedScreenCanvas!.GetComponent<OptionsUIManager>()!;

    private TextWindowUIManager Window => Screen.textWindowUIManager;

    /// <summary>
    /// Each row gives the button index, the family expected, the picture family and its picture
    /// count. Button 7 has no family of its own and falls back to Klondike.
    /// </summary>
    public static TheoryData<int, SolitaireGroupType, string, int> Families() => new()
    {
        { 0, SolitaireGroupType.KLONDIKE, nameof(RuleArt.Family.Klondike), 3 },
        { 1, SolitaireGroupType.SPIDER, nameof(RuleArt.Family.Spider), 2 },
        { 2, SolitaireGroupType.FREECELL, nameof(RuleArt.Family.Freecell), 3 },
        { 7, SolitaireGroupType.KLONDIKE, nameof(RuleArt.Family.Klondike), 3 },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void A_family_button_shows_its_rules_with_its_pictures_and_its_button_highlighted(int button, SolitaireGroupType family, string pictures, int count)
    {
        Screen.HowToPlayClicked();
        Window.MainCategoryChanged(button);

        var texts = _scene.UI.Localization!;
        var expected = family switch
        {
            SolitaireGroupType.SPIDER => texts.HowToPlaySpiderText(),
            SolitaireGroupType.FREECELL => texts.HowToPlayFreecellText(),
            _ => texts.HowToPlayKlondikeText(),
        };
        Assert.True(Window.howToPlayWindow.ActiveSelf);
        Assert.False(Window.privacyPolicyWindow.ActiveSelf);
        Assert.Equal(expected, Window.howToPlayText.Text);
        Assert.Equal(texts.HowToPlayText(), Window.header.Text);
        // Sprite names carry the family and a number from 0, so Spider with two pictures must give
        // rule-Spider-0 and rule-Spider-1, in that order.
        Assert.Equal(Enumerable.Range(0, count).Select(n => $"rule-{pictures}-{n}"), Window.howToPlayText.Sprites!.Sprites.Select(s => s.Name));
        // A button counts as highlighted when its image has the window's displayed-category
        // colour. The list keeps the order Klondike, Spider, Freecell, so exactly the chosen
        // family's entry must be true.
        var highlighted = new[] { Window.klondikeButtonConnector, Window.spiderButtonConnector, Window.freecellButtonConnector }
            .Select(b => b.image!.Color == Window.displayedMainCategoryBackgroundColor).ToList();
        Assert.Equal(new[] { SolitaireGroupType.KLONDIKE, SolitaireGroupType.SPIDER, SolitaireGroupType.FREECELL }.Select(f => f == family), highlighted);
    }

    [Fact]
    public void Every_sprite_mark_of_the_rule_texts_has_a_picture_of_its_own()
    {
        var texts = _scene.UI.Localization!;
        foreach (var (text, family) in new[] { (texts.HowToPlayKlondikeText(), RuleArt.Family.Klondike),
                     (texts.HowToPlaySpiderText(), RuleArt.Family.Spider), (texts.HowToPlayFreecellText(), RuleArt.Family.Freecell) })
        {
            // Collects the numbers in the sprite marks, without repeats and in order. A family
            // with three pictures must yield 0, 1, 2: a gap would mean an unused picture, a higher
            // number a mark with no picture.
            var marks = System.Text.RegularExpressions.Regex.Matches(text, "<sprite=(\\d+)>").Select(m => int.Parse(m.Groups[1].Value)).Distinct().Order();
            Assert.Equal(Enumerable.Range(0, RuleArt.CountOf(family)), marks);
            var pictures = Enumerable.Range(0, RuleArt.CountOf(family)).Select(n => RuleArt.Paint(family, n)).ToList();
            // Each picture shows something, and no two of a family are the same.
            Assert.All(pictures, p => Assert.True(Covered(p) > 0.1, $"{family}: a picture is nearly empty"));
            // Pixel arrays compare by reference, so they are turned into strings to find pictures
            // with equal content.
            Assert.Equal(pictures.Count, pictures.Select(p => Convert.ToBase64String(p.Pixels)).Distinct().Count());
        }
    }

    [Fact]
    public void The_privacy_text_shows_alone_and_leaves_the_family_buttons_as_they_were()
    {
        Screen.OpenHowToPlayWindow(SolitaireGroupType.SPIDER);
        // Taken while Spider is the chosen family, so a reset of the highlight by the privacy text
        // would show as a changed colour.
        var colours = Window.spiderButtonConnector.image!.Color;
        Screen.CloseTextWindow();
        Screen.PrivacyPolicyClicked();

        Assert.False(Window.howToPlayWindow.ActiveSelf);
        Assert.True(Window.privacyPolicyWindow.ActiveSelf);
        Assert.Equal(_scene.UI.Localization!.PrivacyPolicyBodyText(), Window.privacyPolicyText.Text);
        Assert.Equal(colours, Window.spiderButtonConnector.image.Color);
        Assert.Null(_scene.UI.TextWindowDataToDisplay.SolitaireGroupType);
    }

    /// <summary>
    /// Gives the share of pixels whose fourth byte, the alpha, is above zero. A 10 by 10 image with
    /// 25 such pixels gives 0.25; the cast to double keeps the division from rounding down to 0.
    /// </summary>
    private static double Covered(Image image)
    {
        var covered = 0;
        for (var i = 3; i < image.Pixels.Length; i += 4)
            if (image.Pixels[i] > 0)
                covered++;
        return covered / (double)(image.Width * image.Height);
    }
}
