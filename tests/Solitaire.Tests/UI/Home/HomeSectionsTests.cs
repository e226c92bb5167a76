/*
 * Checks what fills the home screen's three sections and how they are laid out. Each test starts a
 * HomeScene with the stored games or the remote featured value it needs, then compares the tiles
 * the controller built with the expected types. A section without tiles is expected to be hidden.
 * The later tests cover sizes, header texts and the grid's answer to a resized window.
 */
using Solitaire.Core;
using Solitaire.Tests.Support;
using Solitaire.UI.Home;
using Xunit;

namespace Solitaire.Tests.UI.Home;

/// <summary>What the three sections hold: the stored games newest first, the featured list from remote configuration, the whole packaged list.</summary>
public sealed class HomeSectionsTests
{
    [Fact]
    public void Continue_playing_lists_the_stored_games_newest_first_and_skips_types_without_an_entry()
    {
        // The times are written out of order, so the expected 300, 200, 100 can only come from
        // sorting. EASY_SCORPION is the newest at 400 yet gets no tile, as it has no entry in the
        // games list.
        using var scene = new HomeScene(beforeStart: engine => HomeScene.StoreGames(engine,
            (SolitaireType.KLONDIKE_TURN1_DECK1, 100), (SolitaireType.EASY_SCORPION, 400), (SolitaireType.SPIDER_SUIT2, 300),
            (SolitaireType.GOLF, 200)));

        Assert.Equal([SolitaireType.SPIDER_SUIT2, SolitaireType.GOLF, SolitaireType.KLONDIKE_TURN1_DECK1],
            scene.Home.ContinuePlayingTiles.Select(t => t.gameInfo.type));
        Assert.True(scene.Home.continuePlayingSection.ActiveSelf);
        Assert.All(scene.Home.ContinuePlayingTiles, t => Assert.IsType<PlayedGameCard>(t));
    }

    [Fact]
    public void Without_stored_games_continue_playing_is_hidden_and_all_games_lists_every_type_of_the_edition()
    {
        using var scene = new HomeScene();

        Assert.False(scene.Home.continuePlayingSection.ActiveSelf);
        Assert.Empty(scene.Home.ContinuePlayingTiles);
        var offered = Solitaire.Flow.Dictionaries.GameTypeDictionary[SolitaireGroupType.COMPLETE_COLLECTION].AllGames;
        // Sorted on both sides: the grid must offer the same types as the complete collection, in
        // whatever order.
        Assert.Equal(offered.Order(), scene.Home.AllGamesTiles.Select(t => t.gameInfo.type).Order());
        Assert.True(scene.Home.allSection.ActiveSelf);
    }

    /// <summary>
    /// Null means that no remote backend is set and "" that it answers with nothing; both lead to
    /// the built-in three. A type may be given by name or by number. Unreadable text, a missing
    /// featuredGames list or an unknown type name empties the whole section, while a known type
    /// that is not offered, such as WASP, is dropped alone.
    /// </summary>
    public static TheoryData<string?, SolitaireType[]> FeaturedValues => new()
    {
        { null, [SolitaireType.KLONDIKE_TURN1_DECK1, SolitaireType.TRIPEAKS, SolitaireType.SPIDER_SUIT1] },
        { "", [SolitaireType.KLONDIKE_TURN1_DECK1, SolitaireType.TRIPEAKS, SolitaireType.SPIDER_SUIT1] },
        { """{"featuredGames": [{"type": "GOLF"}, {"type": 11, "imagePath": "Home/Tiles/CLASSIC_FREECELL"}]}""", [SolitaireType.GOLF, SolitaireType.CLASSIC_FREECELL] },
        { "{not json", [] },
        { """{"games": []}""", [] },
        { """{"featuredGames": [{"type": "GOLF"}, {"type": "NO_SUCH_GAME"}]}""", [] },
        { """{"featuredGames": [{"type": "GOLF"}, {"type": "WASP"}]}""", [SolitaireType.GOLF] },
    };

    [Theory]
    [MemberData(nameof(FeaturedValues))]
    public void Featured_comes_from_the_remote_value_or_the_built_in_default_and_hides_when_unreadable(string? remote, SolitaireType[] expected)
    {
        using var scene = new HomeScene(featuredJson: remote);

        Assert.Equal(expected, scene.Home.FeaturedTiles.Select(t => t.gameInfo.type));
        // The section's visibility follows the number of tiles expected.
        Assert.Equal(expected.Length > 0, scene.Home.featuredSection.ActiveSelf);
    }

    [Fact]
    public void Featured_tiles_are_568_wide_and_keep_the_shape_of_the_first_tile_and_the_grid_cells_are_tile_sized()
    {
        using var scene = new HomeScene();

        // Every tile must have this size, whatever the shape of its own picture.
        Assert.All(scene.Home.FeaturedTiles, t => Assert.Equal(new System.Numerics.Vector2(568, 280), Solitaire.Platform.UI.UIRect.Of(t.GameObject).SizeDelta));
        Assert.Equal(new System.Numerics.Vector2(176, 233.728f), scene.Home.allGamesGrid.CellSize);
    }

    [Fact]
    public void The_header_texts_come_from_the_text_table()
    {
        using var scene = new HomeScene();

        Assert.Equal(scene.Home.Localization.ContinuePlayingText(), scene.Home.continuePlayingText.Text);
        Assert.Equal(scene.Home.Localization.FeaturedText(), scene.Home.featuredText.Text);
        Assert.Equal(scene.Home.Localization.AllText(), scene.Home.allText.Text);
        // Taken before the language calls, as the base for the expected size.
        var size = scene.Home.allText.FontSize;
        scene.Home.SetLanguageInAllScreens(1.2f, 1f, 1f);
        // The same call again must change nothing, so the size has to be worked out from the base
        // and not from the current size. With a base of 20 and a primary scale of 1 it stays 24,
        // where repeated scaling would give 28.8.
        scene.Home.SetLanguageInAllScreens(1.2f, 1f, 1f);
        Assert.Equal(size * 1.2f / scene.Home.Localization.PrimaryFontScale, scene.Home.allText.FontSize, 3);
    }

    /// <summary>
    /// The count does not follow the width alone: 600 by 900 keeps the three columns of 800 by 800.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 6)]
    [InlineData(1600, 800, 7)]
    [InlineData(1000, 800, 4)]
    [InlineData(800, 800, 3)]
    [InlineData(600, 900, 3)]
    public void The_grid_follows_the_window_s_width_and_nothing_leaves_the_window(int width, int height, int columns)
    {
        using var scene = new HomeScene();
        scene.Engine.Headless().Resize(width, height);
        // The new window size reaches the layout only as frames run.
        scene.Engine.StepFrames(2);

        Assert.Equal(columns, scene.Home.allGamesGrid.Columns);
        var header = scene.Home.GameObject.FindChild("Header")!;
        // The field's right edge is compared with the button's left edge, so they may not even
        // touch.
        Assert.True(Solitaire.Platform.UI.UIRect.Of(scene.Home.searchInput.GameObject).WorldBounds.Max.X
                    < Solitaire.Platform.UI.UIRect.Of(scene.Home.settingsButton.GameObject).WorldBounds.Min.X, "the search field runs into the settings button");
        // The first row of tiles is enough, since the rows below use the same columns.
        foreach (var rect in header.GetComponentsInChildren<Solitaire.Platform.UI.UIRect>().Concat(
                     scene.Home.AllGamesTiles.Take(columns).Select(t => Solitaire.Platform.UI.UIRect.Of(t.GameObject))))
        {
            var (min, max) = rect.WorldBounds;
            // Half a unit is allowed on either side for rounding; only the horizontal extent is
            // checked, not the height.
            Assert.InRange(min.X, -0.5f, width + 0.5f);
            Assert.InRange(max.X, -0.5f, width + 0.5f);
        }
    }
}
