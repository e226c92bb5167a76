/*
 * Drives the stock through the same two controller calls a player's taps make: CardClicked on the
 * top card deals, and StockClicked on the stock itself asks for a redeal. The small helpers wrap
 * those calls, and the tests then read the cards, the statistics, the undo records and what the
 * headless UI last heard or was shown. A full deal leaves 24 cards in a one-pack stock, which is
 * where the counts of 24 and 21 come from. Tests that need an exact position clear the table and
 * lay cards by hand.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.Variants.Klondike;

/// <summary>Taps on the stock: turning cards onto the waste, turning the waste over, the limits and the stock indicator.</summary>
public sealed class KlondikeStockTests
{
    /// <summary>
    /// Needs a card in the stock, since TopCard is passed on as non-null; callers check IsEmpty or
    /// know the stock is filled.
    /// </summary>
    private static void TapStockTop(KlondikeTable table) => table.Game.CardClicked(table.Game.Stock.TopCard!);

    /// <summary>
    /// Turns the waste over only when the stock is empty, the waste holds cards and the rules still
    /// allow a redeal; otherwise it just sounds.
    /// </summary>
    private static void TapStock(KlondikeTable table) => table.Game.StockClicked(table.Game.Stock);

    /// <summary>Deals the whole stock to the waste, one tap after another.</summary>
    private static void RunThroughStock(KlondikeTable table)
    {
        // Ends with the stock empty and the waste not yet turned over: 24 taps when drawing one, 8
        // when drawing three.
        while (!table.Game.Stock.IsEmpty)
            TapStockTop(table);
    }

    [Fact]
    public void Draw_three_turns_three_cards_as_one_move_with_the_third_taken_on_top()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN3_DECK1);

        TapStockTop(table);

        // The ordered deal leaves the Spades King, Queen and Jack on top of the stock.
        Assert.Equal("KS,QS,JS", KlondikeTable.Names(table.Game.Waste.Cards));
        Assert.All(table.Game.Waste.Cards, c => Assert.True(c.IsFacingFront));
        Assert.Equal(21, table.Game.Stock.CardsCount);
        Assert.Equal(1, table.Stats.Moves);
        // Each card gets its own undo record although the tap counts as one move, so a single
        // PerformUndo has to take back all three.
        Assert.Equal(3, table.Game.UndoManager.UndoRecords.Count);
        // The sounds still hold those of the opening deal, so they are filtered out; what remains
        // must be one waste sound, not one per card.
        Assert.Equal([SoundableActions.MOVE_TO_WASTE], table.UI.Sounds.Where(s => s != SoundableActions.MOVE_TO_PILE && s != SoundableActions.DEAL_FROM_DECK));
    }

    /// <summary>
    /// Lay puts cards bottom first, so 3C is the top of "2C,3C" and reaches the waste first,
    /// leaving 2C on top. The lone 4D shows that a draw of three stops when the stock runs out.
    /// </summary>
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, "2C,3C", "3C,2C")]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, "4D", "4D")]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, "2C,3C", "3C")]
    public void A_tap_deals_the_draw_count_or_what_is_left(SolitaireType type, string stock, string waste)
    {
        using var table = new KlondikeTable(type).Cleared();
        table.Lay(table.Game.Stock, stock);

        TapStockTop(table);

        Assert.Equal(waste, KlondikeTable.Names(table.Game.Waste.Cards));
    }

    /// <summary>
    /// The refusals differ by row: nothing to turn over, a stock that still holds a card, a Vegas
    /// draw-one game that allows no redeal, and a Vegas draw-three game with both containers empty.
    /// </summary>
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, "", "")]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, "~2C", "3D")]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, "", "3D")]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, "", "")]
    public void A_stock_tap_that_cannot_redeal_only_sounds(SolitaireType type, string stock, string waste)
    {
        using var table = new KlondikeTable(type).Cleared();
        var stockCards = table.Lay(table.Game.Stock, stock);
        var wasteCards = table.Lay(table.Game.Waste, waste);
        var moves = table.Stats.Moves;

        TapStock(table);

        Assert.Equal([SoundableActions.EMPTY_STOCK], table.UI.Sounds);
        Assert.Equal(stockCards, table.Game.Stock.Cards);
        Assert.Equal(wasteCards, table.Game.Waste.Cards);
        Assert.Equal((moves, 0), (table.Stats.Moves, table.Stats.StockRedeals));
        Assert.Empty(table.Game.UndoManager.UndoRecords);
    }

    [Fact]
    public void A_redeal_turns_the_waste_over_so_that_the_next_pass_deals_in_the_same_order()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN3_DECK1);
        var firstPass = new List<string>();
        while (!table.Game.Stock.IsEmpty)
        {
            TapStockTop(table);
            // Only the card left on top after each tap is noted, so each pass yields 8 names. A
            // redeal that failed to reverse the waste would change the second list.
            firstPass.Add(KlondikeTable.Name(table.Game.Waste.TopCard!));
        }
        // Drops the sounds of the deal and the first pass, so that the check below sees the
        // redeal's sound alone.
        table.UI.Sounds.Clear();

        TapStock(table);

        Assert.True(table.Game.Waste.IsEmpty);
        Assert.Equal(24, table.Game.Stock.CardsCount);
        Assert.All(table.Game.Stock.Cards, c => Assert.False(c.IsFacingFront));
        Assert.Equal([SoundableActions.WASTE_BACK_TO_STOCK], table.UI.Sounds);
        var secondPass = new List<string>();
        while (!table.Game.Stock.IsEmpty)
        {
            TapStockTop(table);
            secondPass.Add(KlondikeTable.Name(table.Game.Waste.TopCard!));
        }
        Assert.Equal(firstPass, secondPass);
    }

    [Fact]
    public void Classic_types_redeal_without_limit_each_redeal_one_move_costing_10_but_never_below_0()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN1_DECK1);
        table.Stats.Score = 25;

        var scores = new List<int>();
        for (var pass = 0; pass < 5; pass++)
        {
            RunThroughStock(table);
            // Read after the pass, so that the difference below comes from the redeal and not from
            // the deals before it.
            var moves = table.Stats.Moves;
            TapStock(table);
            Assert.Equal(moves + 1, table.Stats.Moves);
            scores.Add(table.Stats.Score);
        }

        // From 25 the score falls by 10 to 15 and 5, then the third redeal would reach -5 and is
        // held at 0.
        Assert.Equal([15, 5, 0, 0, 0], scores);
        Assert.Equal(5, table.Stats.StockRedeals);
        Assert.Equal(24, table.Game.Stock.CardsCount);
    }

    [Fact]
    public void Vegas_draw_one_never_redeals_and_its_indicator_drops_from_1_to_0_with_the_deal_that_empties_the_stock()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES);
        var shown = new List<int?>();
        while (!table.Game.Stock.IsEmpty)
        {
            shown.Add(table.UI.LastStockRedealsLeft);
            TapStockTop(table);
        }
        shown.Add(table.UI.LastStockRedealsLeft);

        TapStock(table);

        // The indicator is read before each of the 24 taps and once more after the last, which
        // makes 24 ones followed by a single 0.
        Assert.Equal(Enumerable.Repeat<int?>(1, 24).Append(0), shown);
        Assert.Equal(SoundableActions.EMPTY_STOCK, table.UI.Sounds[^1]);
        Assert.Equal((0, 24), (table.Stats.StockRedeals, table.Game.Waste.CardsCount));
    }

    [Fact]
    public void Vegas_draw_three_allows_exactly_two_redeals_and_its_indicator_counts_3_2_1_0()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES);
        var shown = new List<int?> { table.UI.LastStockRedealsLeft };

        for (var pass = 0; pass < 3; pass++)
        {
            RunThroughStock(table);
            shown.Add(table.UI.LastStockRedealsLeft);
            TapStock(table);
        }

        // The first value is read with a full stock, the others each time a pass has emptied it.
        // Three passes need only two redeals, so the third tap on the empty stock is refused and
        // the waste keeps its 24 cards.
        Assert.Equal([3, 2, 1, 0], shown);
        Assert.Equal(2, table.Stats.StockRedeals);
        Assert.True(table.Game.Stock.IsEmpty);
        Assert.Equal(24, table.Game.Waste.CardsCount);
        Assert.Equal(SoundableActions.EMPTY_STOCK, table.UI.Sounds[^1]);
        Assert.Equal(-52, table.Stats.Score);
    }

    [Fact]
    public void Undoing_a_vegas_redeal_gives_the_pass_back()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES);
        RunThroughStock(table);
        TapStock(table);
        RunThroughStock(table);
        TapStock(table);

        // Both allowed redeals are used by now. Undoing the second must lower the count to 1, or
        // the tap further down would be refused.
        table.Game.PerformUndo();

        Assert.Equal((1, 1), (table.Stats.StockRedeals, table.UI.LastStockRedealsLeft));
        Assert.Equal(24, table.Game.Waste.CardsCount);
        TapStock(table);
        Assert.Equal((2, 24), (table.Stats.StockRedeals, table.Game.Stock.CardsCount));
    }

    [Fact]
    public void Undoing_a_stock_tap_puts_the_cards_back_in_their_order_and_costs_the_undo()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN3_DECK1);
        table.Stats.Score = 10;
        var stockBefore = table.Game.Stock.Cards.ToList();

        TapStockTop(table);
        table.Game.PerformUndo();

        Assert.Equal(stockBefore, table.Game.Stock.Cards);
        Assert.All(table.Game.Stock.Cards, c => Assert.False(c.IsFacingFront));
        Assert.True(table.Game.Waste.IsEmpty);
        Assert.Empty(table.Game.UndoManager.UndoRecords);
        // Dealing leaves the score at 10 and the undo charges 1, giving 9.
        Assert.Equal((9, 1), (table.Stats.Score, table.Stats.Undos));
    }

    [Fact]
    public void Undoing_a_redeal_puts_the_waste_back_as_it_was_and_returns_the_redeal_cost()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN3_DECK1);
        RunThroughStock(table);
        table.Stats.Score = 50;
        var wasteBefore = table.Game.Waste.Cards.ToList();

        TapStock(table);
        Assert.Equal((40, 1), (table.Stats.Score, table.Stats.StockRedeals));
        table.Game.PerformUndo();

        Assert.Equal(wasteBefore, table.Game.Waste.Cards);
        Assert.True(table.Game.Stock.IsEmpty);
        // The undo returns the 10 the redeal took and charges 1: 40 + 10 - 1 = 49.
        Assert.Equal((49, 0), (table.Stats.Score, table.Stats.StockRedeals));
        Assert.Equal(100000, table.UI.LastStockRedealsLeft);
    }

    [Fact]
    public void With_stock_and_waste_both_empty_after_a_move_the_indicator_shows_no_redeal_left()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN1_DECK1).Cleared();
        table.Lay(table.Pile(0), "2S");
        var ace = table.Lay(table.Game.Waste, "AH")[0];

        // The ace is the last card of stock and waste together, so moving it leaves nothing to
        // redeal, and the indicator must read 0 even though classic redeals have no limit.
        table.Game.CardClicked(ace);

        Assert.Equal(0, table.UI.LastStockRedealsLeft);
    }
}
