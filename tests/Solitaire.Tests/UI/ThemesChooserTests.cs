/*
 * Opens the themes panel over a dealt Klondike game and follows a pick to the places it must
 * reach: the stored option, the analytics event, the mark in the grid and the sprites on the
 * table. The constructor prepares the game and the options screen, and the tests then open a
 * category through the screen before they use the panel. One test compares this panel, built on
 * first opening, with another built at once. AllCards and View lead from the game's cards to the
 * sprites drawn for them.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.UI;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Solitaire.UI.Screens;
using Solitaire.UI.Table;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The themes panel of the options screen: the grids, the marked choice, and a pick that redraws the table at once.</summary>
public sealed class ThemesChooserTests : IDisposable
{
    private readonly TableSceneFixture _scene = new();
    private readonly MemoryAnalyticsBackend _analytics;
    private readonly BaseGameController _game;

    /// <summary>
    /// The analytics probe is attached before the game starts, and the options screen gets one
    /// frame before its managers are used.
    /// </summary>
    public ThemesChooserTests()
    {
        _analytics = AnalyticsProbe.Attach(_scene.Engine);
        _scene.Hub.StartGameWithDeck(SolitaireType.KLONDIKE_TURN1_DECK1, null);
        _scene.Settle();
        _game = _scene.Hub.Game!;
        _scene.UI.DisplayOptionsScreen();
        _scene.Engine.StepFrames(1);
    }

    public void Dispose() => _scene.Dispose();

    private OptionsUIManager Screen => _scene.UI.DisplayedScreenCanvas!.GetComponent<OptionsUIManager>()!;

    private ThemesUIManager Themes => Screen.themesUIManager;

    /// <summary>
    /// Category 5 shows the card front grid but highlights no button, because the expected marks
    /// compare 5 with the indexes 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, "BackgroundGrid")]
    [InlineData(1, "CardFrontGrid")]
    [InlineData(2, "CardBackGrid")]
    [InlineData(5, "CardFrontGrid")]
    public void A_category_shows_its_own_grid_with_its_button_highlighted(int category, string grid)
    {
        Screen.OpenVisualStyles(category);
        Assert.Equal([grid], new[] { Themes.backgroundGrid, Themes.cardFrontGrid, Themes.cardBackGrid }.Where(g => g.ActiveSelf).Select(g => g.Name));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == category), Themes.generalCategoriesButtons.Select(b => b.IsHighlighted));
        Assert.Equal(["Background", "Cards Front", "Cards Back"], Themes.generalCategoriesButtons.Select(b => b.category!.Text));
    }

    [Fact]
    public void Each_grid_offers_every_picture_the_table_can_show()
    {
        // Opening one category is enough to fill the lists of all three grids.
        Screen.OpenVisualStyles(0);
        Assert.Equal(12, Themes.backgroundsIsSelectedImage.Count);
        Assert.Equal(3, Themes.cardFrontsIsSelectedImage.Count);
        Assert.Equal(8, Themes.cardBacksIsSelectedImage.Count);
    }

    [Theory]
    [InlineData(Language.HEBREW)]
    [InlineData(Language.GERMAN)]
    [InlineData(Language.ENGLISH)]
    public void A_chooser_built_when_first_opened_reads_as_one_built_with_the_scene(Language language)
    {
        // A chooser built at once beside the screen's own, given the language calls the screen's chooser is given.
        var english = _scene.UI.Localization!;
        var canvas = _scene.Engine.Scenes.ActiveScene.CreateObject("EagerChooserCanvas");
        canvas.AddComponent<UICanvas>();
        var eager = canvas.CreateChild("ThemesPanel").AddComponent<ThemesUIManager>();
        // Adding the component to an active object builds this chooser immediately, while the
        // screen's own stays unbuilt until it is opened.
        Assert.True(eager.IsBuilt);
        eager.SetLanguage(english, english.PrimaryFontScale, english.SecondaryFontScale);
        // Hidden during the language change, as the screen's own panel is, so both take the new
        // language while out of sight.
        eager.GameObject.SetActive(false);
        Assert.False(Themes.IsBuilt);

        var next = LocalizationFactory.Create(language);
        _scene.UI.ChangeLanguage(next);
        // The scales passed here are relative to the current language: the new scale divided by
        // the old. Going from 1.25 to 1 passes 0.8, which undoes the earlier factor before
        // applying the next.
        eager.SetLanguage(next, 1f / english.PrimaryFontScale * next.PrimaryFontScale, 1f / english.SecondaryFontScale * next.SecondaryFontScale);
        // A language change alone must not build the panel; only opening it does.
        Assert.False(Themes.IsBuilt);
        Screen.OpenVisualStyles(2);
        eager.GameObject.SetActive(true);
        eager.SetActiveCategory(2);

        Assert.True(Themes.IsBuilt);
        Assert.Equal(Labels(eager), Labels(Themes));
        Assert.Equal(next.VisualStyleText(), Themes.header.Text);
    }

    /// <summary>
    /// Inactive labels are included so that the two hidden grids are compared as well as the open
    /// one. The tuples have value equality, so the lists match only if name, text, size, direction
    /// and font agree in order.
    /// </summary>
    private static List<(string, string, float, bool, string)> Labels(ThemesUIManager themes) =>
        [.. themes.GameObject.GetComponentsInChildren<RichTextLabel>(includeInactive: true)
            .Select(label => (label.GameObject.Name, label.Text, label.FontSize, label.IsRightToLeft, label.Font?.ToString() ?? ""))];

    [Fact]
    public void A_background_pick_sends_its_event_changes_the_option_marks_it_alone_and_shows_it_on_the_table()
    {
        Screen.BackgroundsClicked();
        // Goes through the grid item's real button, which also tests its wiring; the two card
        // tests call the panel's handlers directly.
        Themes.backgroundGrid.FindChild("Item3")!.GetComponent<ThemesButtonUIConnector>()!.button!.Click();

        var sent = Assert.Single(_analytics.Sent("ui_theme_selected"));
        Assert.Equal(("background", "3"), (sent["theme_type"], sent["theme_id"]));
        Assert.Equal(3, _scene.Options.BackgroundId);
        // A background is marked by swapping its image's sprite, unlike the card grids, where the
        // mark is an enabled or disabled image.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i == 3),
            Themes.backgroundsIsSelectedImage.Select(image => image.Sprite == Themes.chosenBackground));
        Assert.Equal("background3-landscape", _scene.UI.background!.Sprite!.Name);
    }

    [Fact]
    public void A_card_front_pick_moves_the_checkmark_and_redraws_the_face_up_cards_in_the_design()
    {
        Screen.CardsFrontClicked();
        // The first front is marked before the pick, so the later check shows the old checkmark
        // going as well as the new one appearing.
        Assert.Equal([true, false, false], Themes.cardFrontsCheckmarkImage.Select(c => c.Enabled));
        Themes.CardFrontClicked(2);

        Assert.Equal(2, _scene.Options.CardFrontId);
        Assert.Equal([false, false, true], Themes.cardFrontsCheckmarkImage.Select(c => c.Enabled));
        var faceUp = FaceUpCards().First();
        Assert.Same(_scene.UI.GetCardImage(faceUp.Suit, faceUp.Rank, true), View(faceUp).image.Sprite);
        Assert.Equal(("card_front", "2"), (_analytics.Sent("ui_theme_selected")[0]["theme_type"], _analytics.Sent("ui_theme_selected")[0]["theme_id"]));
    }

    [Fact]
    public void A_card_back_pick_marks_it_and_every_face_down_card_shows_the_new_back()
    {
        Screen.CardsBackClicked();
        Themes.CardBackClicked(5);

        Assert.Equal(5, _scene.Options.CardBackId);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i == 5), Themes.cardBacksIsSelectedImage.Select(image => image.Enabled));
        var faceDown = AllCards().Where(c => !c.IsFacingFront).ToList();
        // Assert.All passes on an empty list, so the table must be shown to hold face-down cards.
        Assert.NotEmpty(faceDown);
        Assert.All(faceDown, card => Assert.Equal("back 5", View(card).image.Sprite!.Name));
    }

    /// <summary>
    /// Container lists the game leaves null are treated as empty, and OfType keeps only the entries
    /// that are Card objects.
    /// </summary>
    private IEnumerable<Card> AllCards() =>
        new IEnumerable<BaseSolitaireObject>?[] { _game.Stocks, _game.Wastes, _game.Foundations, _game.Piles, _game.Cells }
            .SelectMany(list => list ?? []).SelectMany(c => c.Cards.OfType<Card>());

    private IEnumerable<Card> FaceUpCards() => AllCards().Where(c => c.IsFacingFront);

    private static Card2DUIConnector View(Card card) => (Card2DUIConnector)card.CardUIConnector;
}
