/*
 * Plays Golf through its controller without a screen and checks the deal, rank rules, scoring,
 * undo, a complete win, hints, the cycle option, storage and card positions. Dealt starts a game
 * from the ordered deal, and Cleared empties it so that a test can lay a few cards of its own.
 * Taps go through CardClicked, for pile cards and for draws from the stock, and their effect is
 * read from the waste, the statistics and the UI object in _table. The debug console is shared
 * between tests, so it is reset before and after each one.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.UI;
using Solitaire.Variants.Golf;
using Xunit;

namespace Solitaire.Tests.Variants.Golf;

/// <summary>Golf's deal, moves with and without cycle moves, scoring, undo, a won test deal, hints, option, storage and layout, headless.</summary>
public sealed class GolfTests : IDisposable
{
    private readonly VariantTable _table = new(() => new GolfOptionsManager());

    /// <summary>
    /// Runs after _table has been created. A console left with UseTestDeal set would replace the
    /// ordered deal in the next test.
    /// </summary>
    public GolfTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    private GolfGameController Dealt()
    {
        return _table.Deal<GolfGameController>(VariantTable.OrderedDeal(52));
    }

    private GolfGameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        return game;
    }

    /// <summary>
    /// The 52 cards split into 1 on the waste, 7 piles of 5 and 16 in the stock. The deck is read
    /// from its end, so its first card, AH, ends up at the bottom of the stock.
    /// </summary>
    [Fact]
    public void The_deal_puts_card_51_on_the_waste_five_face_up_cards_on_each_pile_and_sixteen_face_down_in_the_stock()
    {
        var game = Dealt();

        Assert.Equal("KS", VariantTable.Show(game.Waste));
        Assert.Equal("QS,JS,10S,9S,8S", VariantTable.Show(game.Piles![0]));
        Assert.Equal("8C,7C,6C,5C,4C", VariantTable.Show(game.Piles[6]));
        Assert.Equal(16, game.Stock.CardsCount);
        Assert.Equal("~AH", VariantTable.Show(game.Stock.BottomCard!));
        Assert.Equal("~3C", VariantTable.Show(game.Stock.TopCard!));
        Assert.Equal(0, _table.UI.LastStockRedealsLeft);
    }

    /// <summary>
    /// 10C under the played card and 9D on pile 1 keep the piles from being emptied by an accepted
    /// move, which would win the game. Equal ranks and a gap of two are refused even with cycle
    /// moves on.
    /// </summary>
    [Theory]
    [InlineData("AH", "2S", false, true)]
    [InlineData("AH", "KS", true, true)]
    [InlineData("AH", "KS", false, false)]
    [InlineData("KH", "QS", false, true)]
    [InlineData("KH", "AS", true, true)]
    [InlineData("KH", "AS", false, false)]
    [InlineData("5H", "7S", true, false)]
    [InlineData("5H", "5S", true, false)]
    public void A_pile_top_plays_one_rank_from_the_waste_and_king_ace_only_with_cycle_moves(string wasteTop, string card, bool cycle, bool isAccepted)
    {
        var game = Cleared();
        game.IsCycleMovesAllowed = cycle;
        _table.Lay(game.Waste, wasteTop);
        _table.Lay(game.Piles![1], "9D");
        var played = _table.Lay(game.Piles[0], "10C," + card)[1];

        Assert.Equal(isAccepted, game.MoveCardToContainer(game.Waste, played, true));
        Assert.Equal(isAccepted ? card : wasteTop, VariantTable.Show(game.Waste.TopCard!));
    }

    /// <summary>
    /// 6S would fit the 5H by rank but is covered by 9C, so the tap is ignored without a shake.
    /// </summary>
    [Fact]
    public void A_tap_on_a_covered_card_does_nothing_and_one_on_a_top_card_with_no_neighbour_shakes_it()
    {
        var game = Cleared();
        _table.Lay(game.Waste, "5H");
        var pile = _table.Lay(game.Piles![0], "6S,9C");

        game.CardClicked(pile[0]);
        Assert.Empty(_table.UI.ShakenCards);
        game.CardClicked(pile[1]);
        Assert.Equal([pile[1].CardUIConnector], _table.UI.ShakenCards);
        Assert.Equal("5H", VariantTable.Show(game.Waste));
    }

    /// <summary>
    /// 6S and 7C go onto 5H in turn for 100 points, and undoing 7C leaves exactly 50. The draw of
    /// JD changes no score in either direction. QD stays on pile 1, so the table is not cleared by
    /// the second play.
    /// </summary>
    [Fact]
    public void Each_pile_card_scores_50_and_its_undo_takes_the_50_back_at_no_cost_while_a_draw_goes_back_face_down()
    {
        var game = Cleared();
        _table.Lay(game.Stock, "~JD");
        _table.Lay(game.Waste, "5H");
        var pile = _table.Lay(game.Piles![0], "7C,6S");
        _table.Lay(game.Piles[1], "QD");

        game.CardClicked(pile[1]);
        game.CardClicked(pile[0]);
        Assert.Equal((100, 2), (game.Statistics.Score, game.Statistics.Moves));
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal(50, game.Statistics.Score);

        game.CardClicked(game.Stock.TopCard!);
        Assert.Equal(("JD", 50), (VariantTable.Show(game.Waste.TopCard!), game.Statistics.Score));
        game.PerformUndo();
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal(("~JD", "5H", "7C,6S", 0), (VariantTable.Show(game.Stock), VariantTable.Show(game.Waste), VariantTable.Show(game.Piles[0]), game.Statistics.Score));
        // An undo with nothing to score leaves the score at 0, never below.
        Assert.True(game.Statistics.Score >= 0);
    }

    [Fact]
    public void The_test_deal_is_won_through_the_controller_with_cycle_moves_while_the_stock_still_holds_cards()
    {
        // Has to be set before dealing: the test deal then takes the place of the ordered one, and
        // AH instead of KS lies on the waste.
        _table.Fixture.Engine.CreateObject("Debug console").AddComponent<DebugConsole>().UseTestDeal = true;
        var game = Dealt();
        Assert.Equal("AH", VariantTable.Show(game.Waste));

        // Pile numbers to tap, 's' for a draw.
        const string solution = "000s6400111142s333331622226444s55555ss66";
        foreach (var step in solution)
        {
            Assert.False(game.IsGameWon());
            if (step == 's')
            {
                game.CardClicked(game.Stock.TopCard!);
                continue;
            }
            var card = game.Piles![step - '0'].TopCard!;
            game.CardClicked(card);
            Assert.Same(card, game.Waste.TopCard);
        }

        Assert.True(game.IsGameWon());
        Assert.Equal(1, _table.UI.GameEndedCalls);
        Assert.Equal(35 * 50, game.Statistics.Score);
        Assert.Equal(16 - 5, game.Stock.CardsCount);
    }

    [Fact]
    public void Hints_are_gate_moves_onto_the_waste_and_with_none_the_stock_is_pointed_at_while_it_holds_cards()
    {
        var game = Dealt();
        var hints = VariantChecks.AssertHintsAreGateMoves(game);
        // On the King of spades only the Ace of diamonds atop pile 4 plays, by a cycle move.
        Assert.Equal(["AD>WASTE"], hints.Select(h => $"{VariantTable.Show(h.Card)}>{h.Destination.ContainerType}"));

        // The second position has no neighbour of 5H on the piles. The list of notifications
        // covers both halves, so its single entry also shows that the first hint raised none.
        _table.ClearTable(game);
        _table.Lay(game.Stock, "~2D");
        _table.Lay(game.Waste, "5H");
        _table.Lay(game.Piles![0], "9S");
        game.Hint();
        Assert.Equal([NotificationType.DEAL_FROM_STOCK], _table.UI.Notifications);
    }

    /// <summary>
    /// A controller reads the option when it is constructed, so a new one is made after the change.
    /// The event is static: without the finally block, Record would stay subscribed after a failed
    /// assertion and be called by later tests.
    /// </summary>
    [Fact]
    public void The_cycle_option_toggles_raises_its_event_is_stored_and_a_new_game_plays_by_it()
    {
        var raised = new List<bool?>();
        void Record(bool? value) => raised.Add(value);
        GolfOptionsManager.IsGolfCycleMovesAllowedChangedEvent += Record;
        try
        {
            Assert.True(new GolfGameController().IsCycleMovesAllowed);
            _table.Options!.ChangeOption(OptionType.IS_GOLF_CYCLE_MOVES_ALLOWED);
            Assert.Equal([false], raised);
            Assert.False(Singletons.Instance!.SaveLoadManager!.LoadOptions().IsGolfCycleMovesAllowed);
            Assert.False(new GolfGameController().IsCycleMovesAllowed);
        }
        finally
        {
            GolfOptionsManager.IsGolfCycleMovesAllowedChangedEvent -= Record;
        }
    }

    /// <summary>
    /// Tapping pile 4 plays AD on the KS, a cycle move worth 50, and a draw follows, so the stored
    /// game holds both kinds of move.
    /// </summary>
    [Fact]
    public void A_played_game_is_stored_and_loads_back_equal()
    {
        var game = Dealt();
        game.CardClicked(game.Piles![4].TopCard!);
        game.CardClicked(game.Stock.TopCard!);
        _table.UI.CompleteAllMoves();
        Assert.Equal(50, game.Statistics.Score);

        VariantChecks.AssertStoredGameLoadsBackEqual(game, new GolfGameController());
    }

    /// <summary>
    /// The waste stands over pile 5 and the stock over pile 6, more than a card's height up, as Y
    /// grows upwards. X is a card's centre, hence the half widths. The piles keep 5% of the width
    /// free on each side in portrait, 36 of 720, and 10% in landscape, 128 of 1280.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_piles_share_one_line_with_the_waste_and_stock_above_the_last_two(bool portrait)
    {
        var layout = _table.Layout<Golf2DLayoutManager>(portrait);
        var w = layout.CardWidthWithScale;
        var piles = Enumerable.Range(0, 7).Select(i => layout.GetPilePosition(i)!.Value).ToList();
        var waste = layout.GetWastePosition(0)!.Value;
        var stock = layout.GetStockPosition(0)!.Value;
        var width = portrait ? 720 : 1280;

        Assert.All(piles, p => Assert.Equal(piles[0].Y, p.Y));
        Assert.Equal(piles[5].X, waste.X, 0.01f);
        Assert.Equal(piles[6].X, stock.X, 0.01f);
        Assert.Equal(waste.Y, stock.Y);
        Assert.True(waste.Y - piles[0].Y > layout.CardHeightWithScale);
        // A full pile of five fans down inside the table, also in a wide window.
        Assert.True(piles[0].Y - 4 * layout.GetWideMarginBetweenCardsInPile() - 0.5f * layout.CardHeightWithScale >= 0);
        Assert.True(piles[0].X - 0.5f * w >= (portrait ? 0.05f : 0.1f) * width);
        Assert.True(piles[6].X + 0.5f * w <= (portrait ? 0.95f : 0.9f) * width);
    }
}
