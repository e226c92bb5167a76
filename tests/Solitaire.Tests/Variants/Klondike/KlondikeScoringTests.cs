/*
 * Plays scoring moves through the controller and compares the running score in table.Stats after
 * them. Each test builds its own KlondikeTable, and Cleared removes the cards but leaves the score
 * as the deal set it, so the Vegas cases start from -52 and the classic ones from 0.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Xunit;

namespace Solitaire.Tests.Variants.Klondike;

public sealed class KlondikeScoringTests
{
    /// <summary>
    /// Classic runs 0, 20, 40, 20, then the undo returns 20 and charges 1, giving 39. Vegas moves
    /// in steps of 5 from -52, and its undo is free, giving -42.
    /// </summary>
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, new[] { 20, 40, 20, 39 })]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK2, new[] { 20, 40, 20, 39 })]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, new[] { -47, -42, -47, -42 })]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, new[] { -47, -42, -47, -42 })]
    public void A_card_onto_a_foundation_earns_the_foundation_value_off_it_loses_it_and_an_undo_costs_the_undo_value(SolitaireType type, int[] scores)
    {
        using var table = new KlondikeTable(type).Cleared();
        var ace = table.Lay(table.Game.Waste, "AH")[0];
        var two = table.Lay(table.Pile(1), "~9C,2H")[1];
        table.Lay(table.Pile(2), "3S");
        var seen = new List<int>();

        table.Game.CardClicked(ace);
        seen.Add(table.Stats.Score);
        table.Game.CardClicked(two);
        seen.Add(table.Stats.Score);
        table.Game.CardClicked(two);
        seen.Add(table.Stats.Score);
        table.Game.PerformUndo();
        seen.Add(table.Stats.Score);

        Assert.Equal(scores, seen);
        Assert.Same(table.Foundation(0), table.Game.GetCardContainerObject(two));
        // Three clicks and one undo make four, because an undo counts as a move too.
        Assert.Equal(4, table.Stats.Moves);
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, 0)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, -57)]
    public void Classic_scores_never_go_below_0_while_vegas_scores_may(SolitaireType type, int expected)
    {
        using var table = new KlondikeTable(type).Cleared();
        var ace = table.Lay(table.Foundation(0), "AH")[0];
        table.Lay(table.Pile(0), "2S");

        // The classic loss of 20 is held at 0, while Vegas goes from -52 to -57.
        table.Game.CardClicked(ace);

        Assert.Same(table.Pile(0), table.Game.GetCardContainerObject(ace));
        Assert.Equal(expected, table.Stats.Score);
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES)]
    public void Vegas_redeals_and_undos_cost_nothing(SolitaireType type)
    {
        using var table = new KlondikeTable(type);
        while (!table.Game.Stock.IsEmpty)
            table.Game.CardClicked(table.Game.Stock.TopCard!);
        // Draw one refuses this tap, so the undo takes back the last deal. Draw three redeals
        // here, and the undo reverses that.
        table.Game.StockClicked(table.Game.Stock);
        table.Game.PerformUndo();

        Assert.Equal(-52, table.Stats.Score);
    }
}
