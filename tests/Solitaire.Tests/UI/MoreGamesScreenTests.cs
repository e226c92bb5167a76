/*
 * Opens the more-games chooser over a tiny deal and checks its areas, buttons, highlight,
 * scrolling and layout. Opened builds the scene and shows the chooser through the hub, whose list
 * of families and games is the yardstick for what appears. The screen keeps its buttons in one
 * flat list across all areas. Showing the chooser again reuses those buttons and moves the
 * highlight, whereas a change of language destroys them and builds new ones.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The more-games chooser on the real interface: its family areas, the running game's highlight and starting a game.</summary>
public sealed class MoreGamesScreenTests
{
    /// <summary>
    /// Read from the singletons each time, so it follows the scene now alive and the canvas now in
    /// use.
    /// </summary>
    private static MoreGamesUIManager Screen => Singletons.Instance!.MoreGamesUIManager!;

    private static TableSceneFixture Opened(ApplicationType edition = ApplicationType.ANDROID_COLLECTION, int width = 1280, int height = 800)
    {
        var scene = new TableSceneFixture(width, height, edition);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        scene.Hub.DisplayMoreGames();
        scene.Engine.Step();
        return scene;
    }

    /// <summary>
    /// The instantiated objects mix areas with the separators between them. A separator has no
    /// connector component and yields null, which OfType drops.
    /// </summary>
    private static GameTypeButtonsAreaUIConnector[] Areas => [.. Screen.InstantiatedObjects
        .Select(o => o.GetComponent<GameTypeButtonsAreaUIConnector>()).OfType<GameTypeButtonsAreaUIConnector>()];

    [Theory]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 14)]
    [InlineData(ApplicationType.IOS_COLLECTION, 14)]
    [InlineData(ApplicationType.WINDOWS, 1)]
    [InlineData(ApplicationType.ANDROID_SPIDER, 1)]
    public void One_area_per_family_with_separators_between_and_every_game_once(ApplicationType edition, int areas)
    {
        using var scene = Opened(edition);
        var list = scene.Hub.MoreGamesList();

        Assert.Equal(DisplayedScreen.MORE_GAMES, scene.UI.DisplayedScreen);
        Assert.Equal(areas, Areas.Length);
        // Separators stand between areas and not after the last: 14 areas give 14 + 13 = 27
        // objects, and one area gives 1.
        Assert.Equal(2 * areas - 1, Screen.InstantiatedObjects.Count);
        Assert.Equal(list.Select(pair => Screen.AreaHeading(pair.Group)), Areas.Select(a => a.text.Text));
        // Sequences are compared, so the order of the games counts as well as their presence.
        Assert.Equal(list.SelectMany(pair => pair.Games), Screen.GamesButtons.Select(b => b.SolitaireType));
        // Each game type has one button; Canfield in particular appears once.
        Assert.Equal(Screen.GamesButtons.Count, Screen.GamesButtons.Select(b => b.SolitaireType).Distinct().Count());
        Assert.True(Screen.GamesButtons.Count(b => b.SolitaireType == SolitaireType.CANFIELD) <= 1);
        // Each button reports its own area and place.
        var third = Screen.GamesButtons.Last();
        // Both numbers count from zero, and the place restarts in each area: with 14 areas the
        // last button reports category 13.
        Assert.Equal((areas - 1, list[^1].Games.Count - 1), (third.CategoryId, third.GameId));
    }

    [Theory]
    [InlineData(ApplicationType.WINDOWS, Language.ENGLISH)]
    [InlineData(ApplicationType.WINDOWS, Language.GERMAN)]
    [InlineData(ApplicationType.WINDOWS, Language.HEBREW)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, Language.ENGLISH)]
    [InlineData(ApplicationType.ANDROID_SPIDER, Language.FRENCH)]
    public void A_collections_one_area_is_headed_all_games_and_a_family_area_by_its_family(ApplicationType edition, Language language)
    {
        using var scene = Opened(edition);
        scene.Hub.ChangeLanguage(language, false);
        // The chooser was already built in the first language, so it is displayed again to take up
        // the new one.
        scene.Hub.DisplayMoreGames();
        scene.Engine.Step();
        var texts = scene.UI.Localization!;
        var list = scene.Hub.MoreGamesList();

        // The heading depends on the number of games: a group of more than 20 is headed with the
        // text for all games, a smaller one with its family's name.
        string[] expected = [.. list.Select(pair => pair.Games.Count > 20 ? texts.AllText() : texts.ShortApplicationNameText(pair.Group))];
        Assert.Equal(expected, Areas.Select(a => a.text.Text));
        Assert.All(expected, text => Assert.False(string.IsNullOrEmpty(text)));
        if (edition == ApplicationType.WINDOWS)
            Assert.NotEqual(texts.ShortApplicationNameText(SolitaireGroupType.FREECELL), Areas.Single().text.Text);
    }

    [Fact]
    public void Only_the_three_big_families_have_an_icon_and_the_desktop_names_games_in_full()
    {
        // The first scene is disposed before the desktop one is built, because Screen and Areas
        // read the shared singletons and must not meet two scenes at once.
        using (var scene = Opened())
        {
            // Five areas are enough to see where the icons stop.
            Assert.Equal([true, true, true, false, false], Areas.Take(5).Select(a => a.image.Sprite is not null));
            Assert.Equal(scene.UI.Localization!.ShortGameNameText(SolitaireType.KLONDIKE_TURN3_DECK1), Screen.GamesButtons[1].text!.Text);
        }
        using (var desktop = Opened(ApplicationType.WINDOWS))
            Assert.Equal(desktop.UI.Localization!.LongGameNameText(SolitaireType.KLONDIKE_TURN3_DECK1), Screen.GamesButtons[1].text!.Text);
    }

    [Fact]
    public void A_second_display_only_moves_the_highlight_to_the_new_running_game()
    {
        using var scene = Opened();
        var list = scene.Hub.MoreGamesList();
        // The running game is passed in directly, so the highlight can be tested without starting
        // a Spider game.
        scene.UI.DisplayMoreGames(new DisplayableDataForMoreGames(SolitaireType.SPIDER_SUIT2, list));
        var buttons = Screen.GamesButtons.ToList();
        Assert.Equal([SolitaireType.SPIDER_SUIT2], Highlighted());

        scene.UI.ShowGameScreen();
        scene.UI.DisplayMoreGames(new DisplayableDataForMoreGames(SolitaireType.GOLF, list));

        // The same button objects must still be there; a rebuilt list would show the same games
        // but leave the old buttons destroyed.
        Assert.Equal(buttons, Screen.GamesButtons);
        Assert.All(buttons, b => Assert.False(b.IsDestroyed));
        Assert.Equal([SolitaireType.GOLF], Highlighted());
    }

    /// <summary>
    /// A button counts as highlighted by its background colour. All matches are returned, so a
    /// highlight left behind on the previous game shows up as a second entry.
    /// </summary>
    private static SolitaireType[] Highlighted() => [.. Screen.GamesButtons
        .Where(b => b.image!.Color == Screen.highlightedBackgroundColor).Select(b => b.SolitaireType)];

    [Fact]
    public void A_game_button_starts_that_game_type_on_the_table()
    {
        using var scene = Opened();
        var spider = Screen.GamesButtons.First(b => b.SolitaireType == SolitaireType.SPIDER_SUIT1);

        spider.button.Click();
        // Starting a game takes frames, so the new type and screen are read after the scene
        // settles.
        scene.Settle();

        Assert.Equal(SolitaireType.SPIDER_SUIT1, Singletons.Instance!.Game!.Type);
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
    }

    [Fact]
    public void The_list_scrolls_by_wheel_and_the_close_button_returns_to_the_table()
    {
        using var scene = Opened();
        scene.Engine.Step();
        var before = Screen.Scroll.VerticalNormalizedPosition;
        // If the list fitted the window, the wheel would have nothing to move and the check below
        // would prove nothing.
        Assert.True(Screen.Scroll.Range.Y > 0, "Fourteen families should not fit the window.");
        // The pointer is put at the middle of the 1280 × 800 window, over the list, before the
        // wheel turns. The normalized position falls as the list scrolls down.
        scene.Backend.MovePointer(640, 400);
        scene.Backend.ScrollWheel(-3);
        scene.Engine.Step();
        Assert.True(Screen.Scroll.VerticalNormalizedPosition < before);

        Screen.closeButton.Click();
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
    }

    /// <summary>
    /// A null size marks a language without a size of its own, for which the expected value is
    /// computed from the template's size and the language's scale.
    /// </summary>
    [Theory]
    [InlineData(Language.FRENCH, 46f)]
    [InlineData(Language.SPANISH, 46f)]
    [InlineData(Language.PORTUGUESE, 50f)]
    [InlineData(Language.GERMAN, null)]
    public void A_change_of_language_builds_the_list_anew_in_the_new_names_and_font_size(Language language, float? fontSize)
    {
        using var scene = Opened();
        var before = Screen.GamesButtons.ToList();
        scene.UI.ShowGameScreen();

        var table = LocalizationFactory.Create(language);
        scene.UI.ChangeLanguage(table);
        scene.Hub.DisplayMoreGames();

        // New names need new buttons, so unlike a mere change of the running game this must not
        // keep any old one.
        Assert.All(before, b => Assert.True(b.IsDestroyed));
        var first = Screen.GamesButtons[0];
        Assert.Equal(table.ShortGameNameText(first.SolitaireType), first.text!.Text);
        // The template's own size, scaled by the language's factor, where the language sets no size of its own.
        Assert.Equal(fontSize ?? MoreGamesUIManager.GAME_BUTTON_FONT_SIZE * table.PrimaryFontScale,
            first.text.FontSize, 3);
        Assert.Equal(table.AllGamesText(), Screen.header.Text);
    }

    /// <summary>
    /// The upright windows listed expect two columns and the wide ones four; 1000 × 1100 is still
    /// upright and gets two.
    /// </summary>
    [Theory]
    [InlineData(ApplicationType.WINDOWS, 1280, 800, 4)]
    [InlineData(ApplicationType.WINDOWS, 1920, 1080, 4)]
    [InlineData(ApplicationType.WINDOWS, 800, 1100, 2)]
    [InlineData(ApplicationType.WINDOWS, 720, 1280, 2)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 1280, 800, 4)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 800, 1100, 2)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 1000, 1100, 2)]
    public void Every_button_stands_inside_the_list_at_any_window_shape(ApplicationType edition, int width, int height, int columns)
    {
        using var scene = Opened(edition, width, height);
        AssertButtonsInsideTheList(columns);
        // A window resized while the chooser is closed shows the list laid out for its new width when it opens.
        scene.UI.ShowGameScreen();
        // Width and height change places, so 1280 × 800 turns into 800 × 1280 and the other column
        // layout is needed.
        scene.Backend.Resize(height, width);
        scene.Engine.StepFrames(30);
        scene.Hub.DisplayMoreGames();
        scene.Engine.Step();
        // No column count is given for the turned window; the buttons' bounds are what matters
        // here.
        AssertButtonsInsideTheList(null);
        // And one resized while the chooser shows lays it out again (a phone edition's turned window on its other canvas).
        scene.Backend.Resize(width, height);
        // The half second leaves time for the new layout, and for the change of canvas where there
        // is one.
        scene.Engine.StepSeconds(0.5);
        Assert.Equal(DisplayedScreen.MORE_GAMES, scene.UI.DisplayedScreen);
        AssertButtonsInsideTheList(columns);
    }

    private static void AssertButtonsInsideTheList(int? columns)
    {
        var list = UIRect.Of(Screen.buttonsAreaTransform).WorldBounds;
        // Sides alone are compared, because the list scrolls vertically and buttons above or below
        // the view are expected. Half a unit is allowed for rounding.
        var outside = Screen.GamesButtons.Select(b => (b.SolitaireType, Bounds: UIRect.Of(b.GameObject).WorldBounds))
            .Where(b => b.Bounds.Min.X < list.Min.X - 0.5f || b.Bounds.Max.X > list.Max.X + 0.5f);
        Assert.Empty(outside);
        var grid = Areas[0].moreGamesGrid;
        // A null count skips this check.
        if (columns is { } expected)
            Assert.Equal(expected, grid.Columns);
        // The canvas's own button size stands wherever its columns fit.
        if (grid.Columns == 4)
            Assert.Equal(400, grid.CellSize.X);
    }
}
