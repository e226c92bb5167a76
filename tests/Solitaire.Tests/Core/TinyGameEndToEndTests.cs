/*
 * Plays TinyGame through its public entry points, from a fixed deal to the win, and checks
 * auto-complete and the stock limit on the way. Cards change container at once, while the matching
 * moves wait in the fixture's UI until a test completes or terminates them. Auto-complete depends
 * on that gap: each completed sequence triggers the next step, and the game is finished only after
 * the last one. Tests that need only the end of a game lay the table by hand instead of dealing.
 */
using Solitaire.Core;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.Core;

/// <summary>The controller base driven through a whole game of the tiny test patience.</summary>
public sealed class TinyGameEndToEndTests : IDisposable
{
    // Piles: [2 down, A up], [4 down, 3 up], [6 down, 5 up]; the stock holds K (bottom) up to 7 (top).
    private const string DEAL = "1,0,3,2,5,4,12,11,10,9,8,7,6";

    private readonly TableFixture _table = new();

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// The deal string fixes each card's place, so the tests can name the ranks they expect.
    /// </summary>
    private TinyGame DealtGame()
    {
        var game = new TinyGame();
        game.New(DEAL);
        return game;
    }

    private static Card Card(TinyGame game, BaseSolitaireObject container, string rank) =>
        container.Cards.Single(c => c.Rank == TinyGame.ParseRank(rank));

    /// <summary>Plays to the position where every remaining card lies face up in pile 0 as a run from 7 to K.</summary>
    private void PlayToTheLastRun(TinyGame game)
    {
        // The pile order matters. In each pile the first tap sends the open card home and uncovers
        // the next rank, which the second tap sends after it: A and 2, then 3 and 4, then 5 and 6.
        foreach (var pile in new[] { 0, 1, 2 })
        {
            game.MoveWasAttempted();
            game.CardClicked(game.Pile(pile).TopCard!);
            game.CardClicked(game.Pile(pile).TopCard!);
        }
        Assert.Equal(6, game.Foundation.CardsCount);

        game.CardClicked(game.Stock.TopCard!);
        // A drag of the seven dropped on the first pile passes the gate as a new sequence.
        var seven = game.Waste.TopCard!;
        Assert.True(game.IsDraggable(seven));
        // The foundation stands at six and could take the seven too. Naming pile 0 keeps it on the
        // table, so 8 to K have a card to build on.
        Assert.True(game.MoveCardToContainer(game.Pile(0), seven, true));

        // Each pass deals one card and taps it onto pile 0. The foundation still waits for the
        // seven, so none of these cards can go there.
        while (!game.Stock.IsEmpty)
        {
            game.StockClicked(game.Stock);
            game.CardClicked(game.Waste.TopCard!);
        }
        Assert.Equal(7, game.Pile(0).CardsCount);
    }

    [Fact]
    public void The_deal_lays_the_table_as_one_sequence_from_the_deck()
    {
        var game = DealtGame();

        Assert.Equal(SolitaireGameState.DURING_GAME, game.SolitaireGameState);
        // Rank counts from zero, hence the + 1; the ace is spelled out because it has no number in
        // the expected list.
        Assert.Equal(["A", "3", "5"], new[] { 0, 1, 2 }.Select(i => game.Pile(i).TopCard!.Rank switch
        {
            Rank.ACE => "A",
            var r => ((int)r + 1).ToString(),
        }));
        Assert.All(game.Stock.Cards, c => Assert.False(c.IsFacingFront));
        Assert.Equal(Rank.SEVEN, game.Stock.TopCard!.Rank);
        Assert.All(_table.UI.Moves, m => Assert.Equal(ContainerType.DECK, m.Origin));
        Assert.Equal(13, _table.UI.Moves.Count);
        Assert.Equal(SoundableActions.DEAL_FROM_DECK, _table.UI.Sounds[0]);
        Assert.True(_table.UI.CompleteNextSequence());
        // The first call completed all 13 moves and nothing is left for a second, which proves
        // that the deal was one sequence.
        Assert.False(_table.UI.CompleteNextSequence());
    }

    [Fact]
    public void A_game_is_played_by_taps_and_a_drag_then_auto_completed_to_one_win()
    {
        var game = DealtGame();
        PlayToTheLastRun(game);
        Assert.True(_table.UI.IsAutoCompleteShown);
        var moves = game.Statistics.Moves;
        // Finishing the earlier moves first means that whatever is incomplete later belongs to
        // auto-complete.
        _table.UI.CompleteAllMoves();

        game.StartAutoComplete();

        // The last automatic step sends the seven-card run home as one sequence of seven moves.
        Assert.Equal(13, game.Foundation.CardsCount);
        // All cards are already home in the model, but the game is not finished until the moves
        // that show it have completed.
        Assert.Equal(SolitaireGameState.AUTO_COMPLETE, game.SolitaireGameState);
        Assert.Equal(0, _table.UI.GameEndedCalls);
        var lastSequence = _table.UI.Moves.Where(m => !m.IsCompleted).ToList();
        Assert.Equal(7, lastSequence.Count);
        Assert.All(lastSequence, m => Assert.True(m.IsAutoComplete));
        // Sounds before the first automatic one are skipped, since the hand-played part used the
        // normal foundation sound.
        Assert.DoesNotContain(SoundableActions.MOVE_TO_FOUNDATION, _table.UI.Sounds.SkipWhile(s => s != SoundableActions.AUTO_COMPLETE_MOVE_TO_FOUNDATION));

        _table.UI.CompletesMovesEachFrame = true;
        _table.Engine.StepFrames(5);

        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.Equal(1, _table.UI.GameEndedCalls);
        Assert.Equal(1, game.AutoCompleteSteps);
        // The run of seven cards counts as one move.
        Assert.Equal(moves + 1, game.Statistics.Moves);
        Assert.True(game.IsGameWon());
    }

    /// <summary>Auto-complete started on a table that it finishes with a run of three, then a run of seven.</summary>
    private static TinyGame AutoCompletingInTwoSteps()
    {
        var game = new TinyGame();
        game.StartOnLaidTable();
        game.Lay(game.Foundation, "A,2,3");
        game.Lay(game.Pile(0), "4,5,6");
        game.Lay(game.Pile(1), "7,8,9,10,J,Q,K");
        game.StartAutoComplete();
        return game;
    }

    [Fact]
    public void Auto_complete_steps_once_per_completed_sequence_until_the_win()
    {
        var game = AutoCompletingInTwoSteps();
        // StartAutoComplete itself takes the first step, sending 4,5,6 home; the run from 7 to K
        // waits for those moves to complete.
        Assert.Equal(1, game.AutoCompleteSteps);
        // This also completes the sequence queued in response to the first one, so a single call
        // reaches the win.
        _table.UI.CompleteAllMoves();

        Assert.Equal(2, game.AutoCompleteSteps);
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.Equal(1, _table.UI.GameEndedCalls);
    }

    [Fact]
    public void Moves_ended_by_termination_do_not_drive_auto_complete()
    {
        var game = AutoCompletingInTwoSteps();

        _table.UI.TerminateAllMovement(false);

        Assert.Equal(1, game.AutoCompleteSteps);
        // The second run stays on its pile: a terminated move counts as completed for the queue
        // but does not trigger the next step.
        Assert.Equal(7, game.Pile(1).CardsCount);
        Assert.Equal(0, _table.UI.GameEndedCalls);
    }

    [Fact]
    public void A_replaced_controller_no_longer_advances_its_auto_complete()
    {
        var game = AutoCompletingInTwoSteps();
        var pending = _table.UI.Moves.Where(m => !m.IsCompleted).ToList();

        // Constructing another controller is enough to replace the first one, so the instance is
        // discarded.
        _ = new TinyGame();
        foreach (var move in pending)
            game.AutoCompleteMoveCompleted(move);

        Assert.Equal(1, game.AutoCompleteSteps);
        Assert.Equal(SolitaireGameState.AUTO_COMPLETE, game.SolitaireGameState);
    }

    [Fact]
    public void A_tap_on_the_stock_deals_and_a_tap_on_an_empty_stock_redeals_until_the_limit()
    {
        var game = new TinyGame(redeals: 1);
        game.StartOnLaidTable();
        game.Lay(game.Stock, "~9");

        game.CardClicked(game.Stock.TopCard!);
        Assert.Equal(Rank.NINE, game.Waste.TopCard!.Rank);
        Assert.True(game.Waste.TopCard.IsFacingFront);
        // The stock is empty, so this tap uses the one redeal and brings the nine back. The next
        // tap deals it again and the last one meets the limit, playing the empty-stock sound with
        // the redeal count still at 1.
        game.StockClicked(game.Stock);
        Assert.Equal((1, 0), (game.Stock.CardsCount, game.Waste.CardsCount));
        game.StockClicked(game.Stock);
        game.StockClicked(game.Stock);

        Assert.Equal(SoundableActions.EMPTY_STOCK, _table.UI.Sounds[^1]);
        Assert.Equal(1, game.Statistics.StockRedeals);
    }
}
