/*
 * Checks the Yukon variant on a VariantTable in three ways: the Russian-style option, the storing
 * of a played game, and the places of piles and foundations. xUnit builds a new instance of the
 * class for each test case, so every case gets its own table and Dispose ends it afterwards. The
 * option test follows one change through the event, the stored options and a newly built
 * controller.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.Variants.Yukon;
using Xunit;

namespace Solitaire.Tests.Variants.Yukon;

/// <summary>Yukon's option, stored game and table layout.</summary>
public sealed class YukonTableTests : IDisposable
{
    private readonly VariantTable _table = new(() => new YukonOptionsManager());

    public void Dispose() => _table.Dispose();

    [Fact]
    public void The_russian_style_option_toggles_raises_its_event_is_stored_and_a_new_game_plays_by_it()
    {
        var raised = new List<bool?>();
        void Record(bool? value) => raised.Add(value);
        // The event is static and outlives the test, so the finally block must take the handler
        // off even when an assertion throws.
        YukonOptionsManager.IsYukonRussianStyleChangedEvent += Record;
        try
        {
            Assert.False(_table.Options!.IsYukonRussianStyle);
            Assert.False(new YukonGameController().IsRussianStyle);

            _table.Options.ChangeOption(OptionType.IS_YUKON_RUSSIAN_STYLE);

            Assert.Equal([true], raised);
            Assert.True(Singletons.Instance!.SaveLoadManager!.LoadOptions().IsYukonRussianStyle);
            Assert.True(new YukonGameController().IsRussianStyle);
            // Other option types keep their common handling.
            var sound = _table.Options.IsSoundOn;
            _table.Options.ChangeOption(OptionType.IS_SOUND_ON);
            Assert.NotEqual(sound, _table.Options.IsSoundOn);
            // Still one entry: changing the sound option must not raise the Russian-style event.
            Assert.Equal([true], raised);
        }
        finally
        {
            YukonOptionsManager.IsYukonRussianStyleChangedEvent -= Record;
        }
    }

    [Fact]
    public void A_played_game_is_stored_and_loads_back_equal()
    {
        var game = new YukonGameController();
        game.New(VariantTable.OrderedDeal(52));
        _table.UI.CompleteAllMoves();
        // The ordered deal leaves the Ace of hearts alone on pile 0, the Ace of spades on top of pile 2 and the
        // Two of hearts on top of pile 6: three taps send them home, and the last one is undone.
        foreach (var pile in new[] { 0, 2, 6 })
            game.CardClicked(game.Piles![pile].TopCard!);
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal(["AH", "AS"], game.Foundations!.Where(f => !f.IsEmpty).Select(VariantTable.Show));
        // Three taps earn 60 each, 180 in all; the undo takes back 60 and costs 25 more, which
        // leaves 95. The undo counts as a move itself, hence 4.
        Assert.Equal((60 + 60 + 60 - 60 - 25, 4), (game.Statistics.Score, game.Statistics.Moves));

        VariantChecks.AssertStoredGameLoadsBackEqual(game, new YukonGameController());
    }

    [Theory]
    [InlineData(true, 720, 1280)]
    [InlineData(false, 1280, 800)]
    [InlineData(false, 2340, 1080)]
    public void The_piles_run_along_the_top_and_the_foundation_column_stands_to_their_right_inside_the_game_area(
        bool portrait, int screenWidth, int screenHeight)
    {
        var layout = _table.Layout<Yukon2DLayoutManager>(portrait, screenWidth, screenHeight);
        var w = layout.CardWidthWithScale;
        var h = layout.CardHeightWithScale;
        var width = portrait ? Math.Min(screenWidth, screenHeight) : Math.Max(screenWidth, screenHeight);
        var piles = Enumerable.Range(0, 7).Select(i => layout.GetPilePosition(i)!.Value).ToList();
        var foundations = Enumerable.Range(0, 4).Select(i => layout.GetFoundationPosition(i)!.Value).ToList();
        // Y grows upwards and positions are card centres, so half a card above the pile row is its
        // top edge. The foundation gap checked below is 2% of this height.
        var areaHeight = piles[0].Y + 0.5f * h;

        Assert.All(piles, p => Assert.Equal(piles[0].Y, p.Y));
        Assert.All(piles.Zip(piles.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.X > w));
        Assert.Equal(piles[0].Y, foundations[0].Y);
        Assert.All(foundations, f => Assert.Equal(foundations[0].X, f.X));
        Assert.All(foundations.Zip(foundations.Skip(1)), pair => Assert.Equal(h + 0.02f * areaHeight, pair.First.Y - pair.Second.Y, 0.01f));
        Assert.True(foundations[0].X - piles[6].X > w);
        // The whole column lies inside the game area: right of the piles, above its bottom, left of its edge.
        Assert.True(foundations[0].X + 0.5f * w <= width);
        Assert.True(foundations[3].Y - h >= 0);
        Assert.Null(layout.GetStockPosition(0));
        if (!portrait)
        {
            // Landscape keeps a tenth of the width free on both sides: at 1280 wide, cards must
            // lie between 128 and 1152.
            Assert.True(piles[0].X - 0.5f * w >= 0.1f * width);
            Assert.True(foundations[0].X + 0.5f * w <= 0.9f * width);
        }
    }
}
