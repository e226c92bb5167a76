/*
 * Tests when Klondike offers auto-complete and how it plays the remaining cards. NearlyWon builds
 * a table four cards short of a win; each test adds cards that block it, starts auto-complete, or
 * makes the last move before the offer.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Xunit;

namespace Solitaire.Tests.Variants.Klondike;

public sealed class KlondikeAutoCompleteTests
{
    /// <summary>Spades and diamonds home, hearts up to the Jack, clubs up to the Jack; the rest lies face up on piles 0 to 2.</summary>
    private static KlondikeTable NearlyWon(SolitaireType type = SolitaireType.KLONDIKE_TURN1_DECK1)
    {
        var table = new KlondikeTable(type).Cleared();
        table.LaySuit(table.Foundation(0), 'H', "J");
        table.LaySuit(table.Foundation(1), 'C', "J");
        table.LaySuit(table.Foundation(2), 'D');
        table.LaySuit(table.Foundation(3), 'S');
        table.Lay(table.Pile(0), "KH,QC");
        table.Lay(table.Pile(1), "QH");
        table.Lay(table.Pile(2), "KC");
        return table;
    }

    [Theory]
    [InlineData("", "", "", true)]
    [InlineData("~5C", "", "", false)]
    [InlineData("", "5C", "", false)]
    [InlineData("", "", "~5C", false)]
    public void Auto_complete_is_possible_only_with_stock_and_waste_empty_and_every_pile_card_face_up(string stock, string waste, string pile6, bool possible)
    {
        // The base position already allows auto-complete, so a refusal comes from the one Five of
        // clubs that the case adds.
        using var table = NearlyWon();
        table.Lay(table.Game.Stock, stock);
        table.Lay(table.Game.Waste, waste);
        table.Lay(table.Pile(6), pile6);

        Assert.Equal(possible, table.Game.IsAutoCompletePossible());
    }

    [Fact]
    public void Auto_complete_sends_the_top_card_of_the_lowest_pile_that_can_go_up_one_step_at_a_time_to_a_single_recorded_win()
    {
        using var table = NearlyWon();
        var score = table.Stats.Score;

        table.Game.StartAutoComplete();
        table.UI.CompleteAllMoves();

        var order = table.UI.Moves.Where(m => m.IsAutoComplete && m.Type == MoveType.CHANGE_CONTAINER).Select(m => KlondikeTable.Name(m.CardConnector.card));
        Assert.Equal(SolitaireGameState.GAME_FINISHED, table.Game.SolitaireGameState);
        Assert.True(table.Game.IsGameWon());
        Assert.Equal(1, table.UI.GameEndedCalls);
        // After each step the search starts again at pile 0. QC goes first and bares KH, which
        // waits for QH on pile 1; then KH goes, and KC on pile 2 comes last although it could have
        // gone since the first step.
        Assert.Equal(["QC", "QH", "KH", "KC"], order);
        // Each of the four cards counts as one move and earns 20 points, 4 * 20 = 80.
        Assert.Equal((4, score + 80), (table.Stats.Moves, table.Stats.Score));
        Assert.Equal(4, table.Game.UndoManager.UndoRecords.Count(r => r.IsEndOfSequence()));
    }

    [Fact]
    public void The_move_that_makes_auto_complete_possible_offers_it()
    {
        using var table = NearlyWon();
        // The Five cannot go home, since clubs are already at the Jack, so the tap puts it on the
        // Six of hearts. That empties the waste, the last obstacle.
        var five = table.Lay(table.Game.Waste, "5C")[0];
        table.Lay(table.Pile(4), "6H");

        table.Game.CardClicked(five);

        Assert.Same(table.Pile(4), table.Game.GetCardContainerObject(five));
        Assert.True(table.UI.IsAutoCompleteShown);
    }
}
