/*
 * Plays Calculation on a headless table, where foundation i climbs in steps of i + 1 whatever the
 * suit, passing from King to Ace until a King ends it. Tests begin with an ordered deal or with a
 * cleared table and hand-laid cards, then tap or move cards through the controller. Cards are
 * compared as texts whose last entry is the top card and where "~" means face down. The headless
 * UI keeps moves pending until CompleteAllMoves, and its foundation views hold the next rank shown
 * to the player. The DebugConsole instance is static and is reset around each test.
 */
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.Variants.Calculation;
using Xunit;

namespace Solitaire.Tests.Variants.Calculation;

/// <summary>Calculation's deal, foundation sequences, waste and piles, stock taps, scoring, undo, hints, win, storage and layout, headless.</summary>
public sealed class CalculationPlayTests : IDisposable
{
    private readonly VariantTable _table = new(() => new CalculationOptionsManager());

    /// <summary>
    /// A console left over from another test could still have its test-deal switch on, and the
    /// ordered deals here would then come out differently.
    /// </summary>
    public CalculationPlayTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    private CalculationGameController Dealt()
    {
        return _table.Deal<CalculationGameController>(VariantTable.OrderedDeal(52));
    }

    private CalculationGameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        return game;
    }

    /// <summary>
    /// Takes back one step and finishes its pending moves, so the table can be compared straight
    /// away.
    /// </summary>
    private void Undo(CalculationGameController game)
    {
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
    }

    /// <summary>
    /// Reads the rank from the view, not from the rules, so it shows that the label was really
    /// updated. The cast needs the headless UI.
    /// </summary>
    private static Rank? NextRankShown(Foundation foundation) => ((HeadlessUIManager.FoundationView)foundation.UIConnector).NextRankShown;

    /// <summary>
    /// Joins the containers into one text, which makes a whole-table comparison before and after an
    /// undo a single check.
    /// </summary>
    private static string Table(CalculationGameController game) => string.Join(" | ", VariantChecks.Containers(game).Select(VariantTable.Show));

    [Fact]
    public void The_deal_starts_the_foundations_with_the_first_ace_two_three_and_four_and_turns_the_last_card_onto_the_waste()
    {
        var game = Dealt();

        // The four starting cards are taken out of the pack wherever they lie. Here they are its
        // first four hearts, which leaves the Five of hearts at the bottom of the stock.
        Assert.Equal(["AH", "2H", "3H", "4H"], game.Foundations!.Select(VariantTable.Show));
        // 52 cards less four on the foundations and one on the waste leaves 47.
        Assert.Equal(47, game.Stock.CardsCount);
        Assert.Equal("~5H", VariantTable.Show(game.Stock.BottomCard!));
        Assert.Equal("~QS", VariantTable.Show(game.Stock.TopCard!));
        Assert.Equal("KS", VariantTable.Show(game.Waste));
        Assert.All(game.Piles!, p => Assert.True(p.IsEmpty));
        // A foundation's first card has the rank of its step, so the next one is double: 1 + 1, 2
        // + 2, 3 + 3 and 4 + 4.
        Assert.Equal([Rank.TWO, Rank.FOUR, Rank.SIX, Rank.EIGHT], game.Foundations!.Select(NextRankShown));
        Assert.Equal(0, _table.UI.LastStockRedealsLeft);
    }

    /// <summary>
    /// Past 13 the count goes on from the Ace: on foundation 3 a Queen asks for 12 + 4 = 16, less
    /// 13, which is a Three. On foundation 1 a Jack asks for 11 + 2 = 13, the King. Nothing follows
    /// a King, and an empty foundation takes nothing, since the deal is what starts it.
    /// </summary>
    [Theory]
    [InlineData(0, "AH", "2C", true)]
    [InlineData(0, "AH", "3C", false)]
    [InlineData(0, "AH,2H,3H,4H,5H,6H,7H,8H,9H,10H,JH,QH", "KC", true)]
    [InlineData(1, "QH", "AC", true)]
    [InlineData(1, "JH", "KC", true)]
    [InlineData(1, "2H", "3C", false)]
    [InlineData(2, "JH", "AC", true)]
    [InlineData(2, "3H", "6C", true)]
    [InlineData(3, "QH", "3C", true)]
    [InlineData(3, "9H", "KC", true)]
    [InlineData(3, "9H", "QC", false)]
    [InlineData(0, "KH", "AC", false)]
    [InlineData(0, "", "AC", false)]
    public void A_foundation_takes_the_card_its_step_of_id_plus_one_names_round_from_king_to_ace(int foundation, string laid, string card, bool isValid)
    {
        var game = Cleared();
        var destination = game.Foundations![foundation];
        _table.Lay(destination, laid);
        var moved = _table.Lay(game.Waste, card)[0];

        // The drop zones are read before the move, which would change them. The two answers must
        // agree, or a player would see a target that then refuses the card.
        Assert.Equal(isValid, game.GetDropZones(moved).Contains(destination));
        Assert.Equal(isValid, game.MoveCardToContainer(destination, moved, true));
        Assert.Equal(isValid ? 50 : 0, game.Statistics.Score);
    }

    [Fact]
    public void The_waste_card_may_go_onto_any_pile_but_a_pile_card_only_to_a_foundation()
    {
        var game = Cleared();
        // Foundation 0 waits for a two and the other foundations are empty, so the Seven has no
        // way home and the two of spades has exactly one.
        _table.Lay(game.Foundations![0], "AH");
        _table.Lay(game.Piles![0], "9C,8C");
        var pileCard = _table.Lay(game.Piles[1], "2S")[0];
        var wasteCard = _table.Lay(game.Waste, "7D")[0];
        var under = game.Piles[0].Cards[0];

        // The listed piles include the empty ones and need no match in rank or suit.
        Assert.Equal([.. game.Piles], game.GetDropZones(wasteCard));
        Assert.Equal([game.Foundations[0]], game.GetDropZones(pileCard));
        // The Nine of clubs is covered by the Eight, so it cannot move at all.
        Assert.Empty(game.GetDropZones(under));
        Assert.False(game.IsDraggable(under));
        Assert.False(game.IsDraggable(game.Foundations[0].TopCard!));

        Assert.True(game.MoveCardToContainer(game.Piles[0], wasteCard, true));
        Assert.Equal("9C,8C,7D", VariantTable.Show(game.Piles[0]));
        game.CardClicked(pileCard);
        Assert.Equal("AH,2S", VariantTable.Show(game.Foundations[0]));
    }

    [Fact]
    public void A_stock_tap_lays_the_waste_card_on_the_shortest_pile_and_turns_the_next_card_as_one_undo_step()
    {
        var game = Cleared();
        _table.Lay(game.Foundations![0], "AH");
        _table.Lay(game.Piles![0], "9C,8C,7C");
        // Piles 1 and 2 tie for the shortest with one card each, and the first of them receives
        // the Queen.
        _table.Lay(game.Piles[1], "9D");
        _table.Lay(game.Piles[2], "9S");
        _table.Lay(game.Piles[3], "9H,8H");
        _table.Lay(game.Stock, "~5C,~6C");
        _table.Lay(game.Waste, "QD");
        var before = Table(game);

        game.CardClicked(game.Stock.TopCard!);
        _table.UI.CompleteAllMoves();

        Assert.Equal("9D,QD", VariantTable.Show(game.Piles[1]));
        Assert.Equal("6C", VariantTable.Show(game.Waste));
        // Two cards have changed place, the Queen and the newly turned Six, but they count as one
        // move and score nothing.
        Assert.Equal((0, 1), (game.Statistics.Score, game.Statistics.Moves));

        Undo(game);
        Assert.Equal(before, Table(game));

        // When the last stock card has reached the waste, a tap does nothing and the waste card still plays.
        game.CardClicked(game.Stock.TopCard!);
        // The first tap repeats the move just undone. This one lays the Six on pile 2, by then
        // alone the shortest, and turns the last stock card, the Five.
        game.CardClicked(game.Stock.TopCard!);
        Assert.True(game.Stock.IsEmpty);
        Assert.Equal("5C", VariantTable.Show(game.Waste));
        // The Five fits no foundation, so the tap sends it to a pile. Piles 1, 2 and 3 hold two
        // cards each, and again the first wins.
        game.CardClicked(game.Waste.TopCard!);
        Assert.True(game.Waste.IsEmpty);
        Assert.Equal("9S,6C", VariantTable.Show(game.Piles[2]));
        Assert.Equal("9D,QD,5C", VariantTable.Show(game.Piles[1]));
    }

    [Fact]
    public void Playing_the_waste_card_home_turns_the_next_stock_card_and_one_undo_takes_back_both_and_the_50()
    {
        var game = Cleared();
        _table.Lay(game.Foundations![0], "AH");
        _table.Lay(game.Foundations[1], "2H");
        _table.Lay(game.Piles![0], "4D");
        _table.Lay(game.Stock, "~9C,~3C");
        _table.Lay(game.Waste, "2S");
        // The Four goes home on foundation 1, as 2 + 2 = 4, for the first 50 points. It comes from
        // a pile, so the waste is untouched, and the snapshot is taken after it.
        game.CardClicked(game.Piles[0].TopCard!);
        var before = Table(game);

        game.CardClicked(game.Waste.TopCard!);
        _table.UI.CompleteAllMoves();

        Assert.Equal("AH,2S", VariantTable.Show(game.Foundations[0]));
        // The waste has run empty, so the Three of clubs is turned from the stock without a tap.
        Assert.Equal("3C", VariantTable.Show(game.Waste));
        Assert.Equal((100, 2), (game.Statistics.Score, game.Statistics.Moves));
        Assert.Equal(Rank.THREE, NextRankShown(game.Foundations[0]));

        Undo(game);
        Assert.Equal(before, Table(game));
        // Undo takes back the 50 points of the move and charges another 25, leaving 25.
        Assert.Equal(100 - 50 - 25, game.Statistics.Score);
        Assert.Equal(Rank.TWO, NextRankShown(game.Foundations[0]));
    }

    [Fact]
    public void Hints_name_moves_the_gate_accepts_and_with_none_only_the_no_hints_notice_shows()
    {
        var game = Cleared();
        _table.Lay(game.Foundations![0], "AH");
        _table.Lay(game.Foundations[1], "2H");
        _table.Lay(game.Piles![0], "KD,4D");
        _table.Lay(game.Stock, "~9C");
        _table.Lay(game.Waste, "2C");

        var hints = VariantTable.HintsTheGateAccepts(game);
        // The Four of diamonds follows the two on foundation 1, and the two of clubs follows the
        // Ace on foundation 0. The King lies under the Four and must not be suggested.
        Assert.Contains("4D>FOUNDATION1", hints);
        Assert.Contains("2C>FOUNDATION0", hints);
        Assert.DoesNotContain(hints, h => h.StartsWith("KD>"));

        _table.ClearTable(game);
        _table.Lay(game.Foundations[0], "AH");
        _table.Lay(game.Piles[0], "KD");
        _table.Lay(game.Stock, "~9C");
        // The King fits no foundation and a pile card may not go to another pile, so nothing can
        // be suggested. The card left in the stock does not change that.
        game.Hint();
        Assert.Equal(NotificationType.NO_HINTS, _table.UI.Notifications[^1]);
    }

    [Fact]
    public void The_test_deal_switch_is_read_at_each_deal_and_the_test_deal_wins_in_four_plays()
    {
        var console = _table.Fixture.Engine.CreateObject("Debug console").AddComponent<DebugConsole>();
        var game = new CalculationGameController();
        console.UseTestDeal = true;
        // No card list is passed, so with the switch on the prepared deal is used.
        game.New(null);
        _table.UI.CompleteAllMoves();

        // Four foundations of 12 cards, the King on the waste and three cards in the stock make
        // 52. All four foundations lack nothing but their King.
        Assert.All(game.Foundations!, f => Assert.Equal(12, f.CardsCount));
        Assert.Equal(["AS", "2H", "3D", "4C"], game.Foundations!.Select(f => VariantTable.Show(f.BottomCard!)));
        Assert.All(game.Foundations!, f => Assert.Equal(Rank.KING, NextRankShown(f)));
        Assert.Equal("KC", VariantTable.Show(game.Waste));
        Assert.Equal(3, game.Stock.CardsCount);

        for (var play = 0; play < 4; play++)
        {
            // The win must not be reported before the fourth King is home. Each play turns the
            // next card onto the waste, so no stock tap is needed.
            Assert.False(game.IsGameWon());
            game.CardClicked(game.Waste.TopCard!);
            _table.UI.CompleteAllMoves();
        }
        Assert.True(game.IsGameWon());
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);

        // Switched off again, the next deal is an ordinary one.
        console.UseTestDeal = false;
        // The same console stays in place, so a new controller dealing normally shows that the
        // switch is not remembered from the earlier deal.
        var next = new CalculationGameController();
        next.New(VariantTable.OrderedDeal(52));
        Assert.Equal(["AH", "2H", "3H", "4H"], next.Foundations!.Select(VariantTable.Show));
    }

    [Fact]
    public void A_played_game_is_stored_and_loads_back_equal_with_its_next_ranks_shown()
    {
        var game = Dealt();
        // Two taps and one undo leave a game with a pile card, a turned waste card and a changed
        // history to store.
        game.CardClicked(game.Stock.TopCard!);
        game.CardClicked(game.Stock.TopCard!);
        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        var fresh = new CalculationGameController();
        VariantChecks.AssertStoredGameLoadsBackEqual(game, fresh);
        // No foundation card was played, so the ranks are those of the deal. They are read from
        // the loaded game, whose labels must be set again by loading.
        Assert.Equal([Rank.TWO, Rank.FOUR, Rank.SIX, Rank.EIGHT], fresh.Foundations!.Select(NextRankShown));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_foundations_stand_in_a_row_with_the_piles_below_and_the_waste_and_stock_to_their_right(bool portrait)
    {
        var layout = _table.Layout<Calculation2DLayoutManager>(portrait, 1280, 720);
        var foundations = Enumerable.Range(0, 4).Select(i => layout.GetFoundationPosition(i)!.Value).ToList();
        var piles = Enumerable.Range(0, 4).Select(i => layout.GetPilePosition(i)!.Value).ToList();
        var waste = layout.GetWastePosition(0)!.Value;
        var stock = layout.GetStockPosition(0)!.Value;
        var w = layout.CardWidthWithScale;
        var h = layout.CardHeightWithScale;

        // Foundations, waste and stock share one row, within two decimals.
        Assert.All(foundations.Append(waste).Append(stock), p => Assert.Equal(layout.GetFoundationY(), p.Y, 2));
        Assert.All(foundations.Zip(piles), pair => Assert.Equal(pair.First.X, pair.Second.X, 2));
        // Each pile a quarter (portrait) or an eighth (landscape) of a card's width under its foundation, or lower
        // where the foundation's next-rank label needs the room.
        var gap = Math.Max(w * (portrait ? 0.25f : 0.125f), h * (FoundationUIConnector.NEXT_RANK_LABEL_DEPTH + 0.02f));
        // Y grows upwards, so a pile lies one card height plus the gap below its foundation.
        Assert.All(piles, p => Assert.Equal(layout.GetFoundationY() - h - gap, p.Y, 2));
        // Neighbours at least one card width apart cannot overlap.
        Assert.True(foundations[3].X + w <= waste.X && waste.X + w <= stock.X);
        Assert.Null(layout.GetFoundationPosition(4));
    }
}
