/*
 * Checks that undo restores the table, score and counters, and that the undo stack survives being
 * stored and loaded. Most tests take a text snapshot with Table, make moves, call PerformUndo and
 * compare the snapshots. One press takes back a whole step, which may span several records, such
 * as a three-card deal or a moved run. A stored stack is accepted or rejected as a whole.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class UndoTests : IDisposable
{
    private readonly TableFixture _table = new();
    private readonly List<LogEntry> _lines = [];

    public UndoTests() => _table.Engine.Log.LineWritten += _lines.Add;

    public void Dispose() => _table.Dispose();

    private TinyGame LaidGame(int drawCount = 1, int redeals = 2)
    {
        var game = new TinyGame(drawCount, redeals);
        game.StartOnLaidTable();
        return game;
    }

    /// <summary>
    /// Writes each card as its id, "u" or "d" for its facing and "T" if it holds the top position,
    /// bottom card first, with containers split by bars. Equal texts therefore mean the same order,
    /// facing and position in all six containers.
    /// </summary>
    private static string Table(TinyGame game) => string.Join(" | ",
        new BaseSolitaireObject[] { game.Stock, game.Waste, game.Foundation, game.Pile(0), game.Pile(1), game.Pile(2) }
            .Select(c => string.Join(",", c.Cards.Select(card => $"{card.Id}{(card.IsFacingFront ? "u" : "d")}{(card.Position == CardPosition.TOP ? "T" : "")}"))));

    [Fact]
    public void Undo_with_nothing_to_undo_only_plays_the_unavailable_sound()
    {
        var game = LaidGame();
        game.New(null);
        // Starting a game makes sounds of its own, so they are cleared to leave only what the undo
        // plays.
        _table.UI.Sounds.Clear();

        game.PerformUndo();

        Assert.Equal([SoundableActions.UNDO_MOVE_UNAVAILABLE], _table.UI.Sounds);
        // A refused undo is neither counted nor charged its usual point.
        Assert.Equal((0, 0), (game.Statistics.Undos, game.Statistics.Score));
    }

    [Fact]
    public void One_undo_takes_back_a_move_with_the_reveal_its_score_and_a_counted_move()
    {
        var game = LaidGame();
        var cards = game.Lay(game.Pile(0), "~2,A");
        var before = Table(game);
        game.MoveCardToContainer(game.Foundation, cards[1], true);
        Assert.Equal(25, game.Statistics.Score);
        // The UI keeps earlier moves in its list; this count lets the undo's own moves be picked
        // out by skipping them.
        var queued = _table.UI.Moves.Count;

        game.PerformUndo();

        Assert.Equal(before, Table(game));
        // The undo counts as a move too, giving 2. The 25 points are taken back, and the charge
        // for undoing does not push the score below 0.
        Assert.Equal((2, 1, 0), (game.Statistics.Moves, game.Statistics.Undos, game.Statistics.Score));
        Assert.Empty(game.UndoManager.UndoRecords);
        var undoMoves = _table.UI.Moves.Skip(queued).ToList();
        Assert.Equal([MoveType.FLIP, MoveType.CHANGE_CONTAINER], undoMoves.Select(m => m.Type));
        Assert.True(undoMoves[0].ToFlipWithAnimation);
        Assert.Equal(SoundableActions.UNDO_MOVE, _table.UI.Sounds[^1]);
        // The foundation is empty again, so its view has to return from the two to the ace.
        Assert.Equal(Rank.ACE, ((Solitaire.Tests.Support.HeadlessUIManager.FoundationView)game.Foundation.UIConnector).NextRankShown);
    }

    [Fact]
    public void A_three_card_stock_deal_goes_back_in_its_old_order_with_one_press()
    {
        var game = LaidGame(drawCount: 3);
        // The ten is on top, so the deal takes 10, J and Q and leaves the king. Putting them back
        // in the wrong order would change the snapshot.
        game.Lay(game.Stock, "~K,~Q,~J,~10");
        var before = Table(game);
        game.StockClicked(game.Stock);
        Assert.Equal(3, game.Waste.CardsCount);

        game.PerformUndo();

        Assert.Equal(before, Table(game));
        Assert.Equal((2, 1), (game.Statistics.Moves, game.Statistics.Undos));
    }

    [Fact]
    public void Undoing_a_run_notes_the_early_return_locally_and_still_restores_the_facing()
    {
        var game = LaidGame();
        var run = game.Lay(game.Pile(0), "~J,5,6,7");
        var before = Table(game);
        // The list also holds the covered jack at index 0, so index 1 is the five, which takes the
        // 6 and 7 along and uncovers the jack.
        game.MoveCardToContainer(game.Pile(1), run[1], true);
        Assert.True(run[0].IsFacingFront);

        game.PerformUndo();

        Assert.Equal(before, Table(game));
        // Three cards return but only one note is written, at Info level, so this is an expected
        // event and not an error.
        var note = Assert.Single(_lines, l => l.Message.StartsWith(UndoManager.RESTORE_FACING_LINE));
        Assert.Equal(LogLevel.Info, note.Level);
        Assert.Contains("Current Container: Pile", note.Message);
        Assert.DoesNotContain(_lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void Undoing_a_redeal_takes_back_the_redeal_its_score_and_shows_the_deals_left()
    {
        var game = LaidGame(redeals: 2);
        game.Lay(game.Foundation, "A,2,3,4,5");
        game.Lay(game.Waste, "8,9,10");
        game.Statistics.Score = 100;
        var before = Table(game);
        game.StockClicked(game.Stock);
        // One of two redeals is used, so the UI is told 1 is left; after the undo it must be told
        // 2 again.
        Assert.Equal((1, 90, 1), (game.Statistics.StockRedeals, game.Statistics.Score, _table.UI.LastStockRedealsLeft));
        Assert.Equal(3, game.Stock.CardsCount);

        game.PerformUndo();

        Assert.Equal(before, Table(game));
        Assert.Equal((0, 2), (game.Statistics.StockRedeals, _table.UI.LastStockRedealsLeft));
        // 100 - 10 for the redeal, then -1 for the undo and +10 for the redeal taken back.
        Assert.Equal((1, 99), (game.Statistics.Undos, game.Statistics.Score));
    }

    [Fact]
    public void Undo_is_refused_in_a_won_game()
    {
        var game = LaidGame();
        game.Lay(game.Foundation, "A,2,3,4,5,6,7,8,9,10,J,Q");
        game.MoveCardToContainer(game.Foundation, game.Lay(game.Pile(0), "K")[0], true);
        _table.UI.Sounds.Clear();

        game.PerformUndo();

        Assert.Equal(13, game.Foundation.CardsCount);
        // Even the "unavailable" sound is missing: a won game ignores the press, unlike a running
        // game with an empty stack.
        Assert.Empty(_table.UI.Sounds);
    }

    [Fact]
    public void The_stack_round_trips_through_its_stored_form_and_each_press_takes_back_one_sequence()
    {
        var game = LaidGame(drawCount: 3);
        game.Lay(game.Stock, "~K,~Q,~J,~10");
        var pile0 = game.Lay(game.Pile(0), "~2,A");
        var start = Table(game);
        game.StockClicked(game.Stock);
        var afterDeal = Table(game);
        game.MoveCardToContainer(game.Foundation, pile0[1], true);

        var json = StoredJson.Serialize(game.UndoManager.ToSaveFormat());
        // The ace lay on a face-down two, so its record stores false, written as the letter F.
        Assert.Contains("\"wasPreviousCardFacingFront\":\"F\"", json);
        var stored = StoredJson.Deserialize<SavedUndos>(json)!;
        // Stored steps name cards only by id, so loading needs the cards on the table to turn the
        // ids back into objects.
        var allCards = new BaseSolitaireObject[] { game.Stock, game.Waste, game.Foundation, game.Pile(0), game.Pile(1), game.Pile(2) }
            .SelectMany(c => c.Cards).ToList();
        // The live records are removed first, so the undos below can work only from what was
        // loaded.
        game.UndoManager.UndoRecords.Clear();
        Assert.True(game.UndoManager.PopulateFromLoad(stored, allCards));
        Assert.Equal(json, StoredJson.Serialize(game.UndoManager.ToSaveFormat()));

        game.PerformUndo();
        Assert.Equal(afterDeal, Table(game));
        // The first press took back the ace, the newest step; this one returns all three dealt
        // cards, so the grouping into steps survived storage.
        game.PerformUndo();
        Assert.Equal(start, Table(game));
    }

    /// <summary>
    /// Each row holds one entry that must be refused for the named reason. In the fourth, the only
    /// record has numerator 4, so no record with 0 comes before it to open its step.
    /// </summary>
    public static TheoryData<string, string> BrokenStacks => new()
    {
        { "an unknown card", """{"savedUndos":[{"cardId":999,"container":3,"containerId":0,"wasPreviousCardFacingFront":"N","_wasStockRedealed":false,"numerator":0}]}""" },
        { "a container the game lacks", """{"savedUndos":[{"cardId":100,"container":5,"containerId":0,"wasPreviousCardFacingFront":"N","_wasStockRedealed":false,"numerator":0}]}""" },
        { "a pile index out of range", """{"savedUndos":[{"cardId":100,"container":3,"containerId":7,"wasPreviousCardFacingFront":"N","_wasStockRedealed":false,"numerator":0}]}""" },
        { "an oldest step that opens nothing", """{"savedUndos":[{"cardId":100,"container":3,"containerId":1,"wasPreviousCardFacingFront":"N","_wasStockRedealed":false,"numerator":4}]}""" },
        { "a negative score not taken", """{"savedUndos":[{"cardId":100,"container":3,"containerId":1,"wasPreviousCardFacingFront":"N","_wasStockRedealed":false,"numerator":0,"scoreNotTaken":-20}]}""" },
        { "an empty step", """{"savedUndos":[null]}""" },
    };

    [Theory]
    [MemberData(nameof(BrokenStacks))]
    public void A_broken_stored_stack_is_dropped_with_a_log_line_and_undo_stays_safe(string because, string json)
    {
        var game = LaidGame();
        var cards = game.Lay(game.Pile(0), "5");

        // A bad stack is reported by the result and one warning, not by an exception, and no
        // record from it is kept.
        var taken = game.UndoManager.PopulateFromLoad(StoredJson.Deserialize<SavedUndos>(json), cards);

        Assert.False(taken, because);
        Assert.Empty(game.UndoManager.UndoRecords);
        Assert.Single(_lines, l => l.Level == LogLevel.Warning && l.Message.Contains("undo steps were dropped"));
        // With the stack dropped, undo acts as it does in a game without moves.
        game.PerformUndo();
        Assert.Equal(SoundableActions.UNDO_MOVE_UNAVAILABLE, _table.UI.Sounds[^1]);
    }
}
