/*
 * Checks Gypsy around the play itself: premade records loaded through the save service, the
 * developer's test deal, a stored game loaded back, and the positions given by the layout manager.
 * The game tests create a GypsyGameController and call New with a deal, while the layout test asks
 * the VariantTable for a layout only. The debug console's shared instance is reset before and
 * after each test, because a console left over could change the next deal.
 */
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.Variants.Gypsy;
using Xunit;

namespace Solitaire.Tests.Variants.Gypsy;

/// <summary>Gypsy's premade deals, test deal, stored game and table layout.</summary>
public sealed class GypsyTableTests : IDisposable
{
    private readonly VariantTable _table = new(() => new GypsyOptionsManager());

    /// <summary>
    /// Runs after the field initialiser has built the table, so the first console lookup in a test
    /// happens against that table's engine.
    /// </summary>
    public GypsyTableTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    [Theory]
    [InlineData("gypsyNumberedDeals", 0)]
    [InlineData("gypsyNumberedDeals", 31999)]
    [InlineData("gypsyDailyChallenge", 100)]
    public void A_premade_record_deals_both_full_packs(string fileName, int record)
    {
        var row = Dictionaries.GamesDictionary[SolitaireType.GYPSY];
        Assert.Equal(104, row.PremadeGameRecordByteLength);
        var service = Singletons.Instance!.SaveLoadManager!;
        // The service gets the record length through this delegate, so it is set before the record
        // is loaded.
        service.CurrentGameRecordByteLength = () => row.PremadeGameRecordByteLength;

        var deal = service.LoadSolvableGame(fileName, record);
        var game = new GypsyGameController();
        game.New(deal);
        _table.UI.CompleteAllMoves();

        var cards = VariantChecks.Containers(game).SelectMany(c => c.Cards).ToList();
        Assert.Equal(104, cards.Count);
        // 104 cards in groups of exactly two mean 52 different cards, so no card is missing or
        // comes three times.
        Assert.All(cards.GroupBy(c => (c.Suit, c.Rank)), g => Assert.Equal(2, g.Count()));
        Assert.Equal(80, game.Stock.CardsCount);
    }

    [Fact]
    public void The_test_deal_puts_each_suit_and_packs_ace_over_its_two_and_three_and_the_rest_in_the_stock_kings_on_top()
    {
        // The console must exist before New, which chooses the test deal while dealing.
        _table.Fixture.Engine.CreateObject("Debug console").AddComponent<DebugConsole>().UseTestDeal = true;
        var game = new GypsyGameController();
        game.New(VariantTable.OrderedDeal(104));

        // The ordered deal shows hearts, clubs, diamonds, spades of the first pack, then of the second.
        Assert.Equal(["~3H,~2H,AH", "~3C,~2C,AC", "~3D,~2D,AD", "~3S,~2S,AS", "~3H,~2H,AH", "~3C,~2C,AC", "~3D,~2D,AD", "~3S,~2S,AS"],
            game.Piles!.Select(VariantTable.Show));
        // Ids follow the deal order, so the second pack starts at 52. Pile 4 lists Three, Two, Ace
        // from the bottom; reversed, that is AH = 52, 2H = 53, 3H = 54.
        Assert.Equal([52, 53, 54], game.Piles![4].Cards.Select(c => c.Id).Reverse());
        Assert.Equal(80, game.Stock.CardsCount);
        // Cards start at the bottom of the stock. The ranks Four to King of two packs make 10 * 8
        // = 80 cards, sorted so that the Fours lie lowest.
        Assert.Equal(["~4S", "~4S", "~4D"], game.Stock.Cards.Take(3).Select(VariantTable.Show));
        Assert.Equal(["~KC", "~KH", "~KH"], game.Stock.Cards.TakeLast(3).Select(VariantTable.Show));
        Assert.Null(_table.UI.LastStockRedealsLeft);
    }

    [Fact]
    public void A_played_game_is_stored_and_loads_back_equal()
    {
        var game = new GypsyGameController();
        game.New(VariantTable.OrderedDeal(104));
        _table.UI.CompleteAllMoves();
        game.CardClicked(game.Stock.TopCard!);
        // A stock tap, the first pile top that can move anywhere, and a second stock tap that is undone.
        foreach (var pile in game.Piles!)
            if (game.GetDropZones(pile.TopCard!).FirstOrDefault() is { } zone && game.MoveCardToContainer(zone, pile.TopCard!, true))
                break;
        game.CardClicked(game.Stock.TopCard!);
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        // Two stock taps, one pile move and the undo make four moves; the undo is counted in both
        // numbers.
        Assert.Equal((4, 1), (game.Statistics.Moves, game.Statistics.Undos));

        VariantChecks.AssertStoredGameLoadsBackEqual(game, new GypsyGameController());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Eight_foundations_and_the_stock_share_the_top_row_and_the_eight_piles_spread_under_it(bool portrait)
    {
        var layout = _table.Layout<Gypsy2DLayoutManager>(portrait, 1280, 720);
        var w = layout.CardWidthWithScale;
        var h = layout.CardHeightWithScale;
        // Portrait swaps the sides of the 1280 by 720 screen, so its width is 720.
        var width = portrait ? 720f : 1280f;
        var margin = (portrait ? 0.5f : 0.25f) * w;

        // Nine places in one row: the eight foundations and then the stock as top[8].
        var top = Enumerable.Range(0, 8).Select(f => layout.GetFoundationPosition(f)!.Value).Append(layout.GetStockPosition(0)!.Value).ToList();
        var piles = Enumerable.Range(0, 8).Select(p => layout.GetPilePosition(p)!.Value).ToList();

        Assert.All(top, p => Assert.Equal(top[0].Y, p.Y));
        Assert.All(piles, p => Assert.Equal(top[0].Y - h - margin, p.Y, 0.01f));
        // Positions are card centres, so a distance above one card width keeps neighbours from
        // overlapping.
        Assert.All(top.Zip(top.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.X > w));
        // Both rows span the same stretch: the outer edges of their first and last cards meet.
        var (minX, maxX) = portrait ? (0f, 1f) : (0.1f, 0.9f);
        Assert.True(top[0].X - 0.5f * w >= minX * width && top[8].X + 0.5f * w <= maxX * width);
        Assert.True(piles[0].X - 0.5f * w >= minX * width && piles[7].X + 0.5f * w <= maxX * width);
        // Eight piles spread over the stretch of nine places, so the last pile lies further right
        // than the last foundation.
        Assert.True(piles[7].X > top[7].X);
    }
}
