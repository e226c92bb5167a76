using Solitaire.Data;
using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>
/// The game's stack of undo records. Records are grouped into sequences (one player action with everything
/// its rules moved after it); one undo takes back the newest whole sequence with the facing of the cards it
/// uncovered, the score, the counters and the redeals, and plays it as one movement sequence.
/// </summary>
public class UndoManager
{
    public const string RESTORE_FACING_LINE = "UndoManager Bug: RestoreFacingOfCardUnderneath returning early. Moved Card: ";

    protected readonly BaseGameController _game;

    /// <summary>State for derived undo managers; the base never reads or writes it.</summary>
    protected bool _isUndoOfFullSuitWentToFoundation;

    public UndoManager(BaseGameController game)
    {
        _game = game;
    }

    /// <summary>Raised when an undo turns a formerly revealed card face down again; the newest in-game statistics listen.</summary>
    public static event UndoForTopCardRevealed? UndoForTopCardRevealedEvent;

    /// <summary>Newest record on top.</summary>
    public Stack<UndoRecord> UndoRecords { get; } = new();

    /// <summary>Records a card about to leave the container its place names (call it before the card moves).</summary>
    public virtual void RecordUndo(BaseSolitaireObject destination, Card card, bool isNewSequence, bool didSuitWentToFoundation)
    {
        var origin = _game.GetCardContainerObject(card)
            ?? throw new InvalidOperationException($"Card {card} lies in no container of the game, so its move cannot be recorded.");
        var index = origin.Cards.IndexOf(card);
        bool? below = index >= 1 ? origin.Cards[index - 1].IsFacingFront : null;
        var wasStockRedealed = isNewSequence && destination.ContainerType == ContainerType.STOCK;
        UndoRecords.Push(new UndoRecord(origin, card, below, wasStockRedealed, isNewSequence, didSuitWentToFoundation));
    }

    /// <summary>Takes back the newest sequence; with nothing to undo it only plays the unavailable sound.</summary>
    public virtual void PerformUndo()
    {
        var ui = _game.UIManager;
        if (UndoRecords.Count == 0)
        {
            ui.PlaySFX(SoundableActions.UNDO_MOVE_UNAVAILABLE);
            return;
        }
        ui.PlaySFX(SoundableActions.UNDO_MOVE);
        _game.Statistics.RecordUndoRequested();

        var chunk = new List<Card>();
        var chunkDestination = UndoRecords.Peek().OriginContainer;
        var isFirstOfChunk = true;
        while (UndoRecords.TryPop(out var record))
        {
            if (!ReferenceEquals(record.OriginContainer, chunkDestination))
            {
                MoveUndoChunk(chunk, chunkDestination, false);
                chunkDestination = record.OriginContainer;
                isFirstOfChunk = true;
            }
            if (chunkDestination.ContainerType == ContainerType.WASTE && IsFirstEmpty(_game.Wastes) && IsFirstEmpty(_game.Stocks))
                _game.UpdateIfNeededNumberOfStocksRedeals();
            // Only the newest record of an origin knows the facing of the card its chunk will cover again.
            if (isFirstOfChunk)
                RestoreFacingOfCardUnderneath(record);
            isFirstOfChunk = false;
            chunk.AddRange(_game.GetCardsToMove(record.Card, GetCardsType.UNDO));
            if (record.IsEndOfSequence())
            {
                MoveUndoChunk(chunk, chunkDestination, record.SuitWentToFoundation);
                if (record.WasStockRedealed)
                {
                    _game.Statistics.RecordUndoForStockRedeal();
                    ui.NumberOfStockRedealsChanged(Math.Max(0, _game.Rules.MaximumStockRedealsAllowed - _game.Statistics.StockRedeals));
                }
                // Kept back after everything the sequence gives back, so that the floor at zero cannot swallow it.
                if (record.ScoreNotTaken > 0)
                    _game.Statistics.UpdateScore(-record.ScoreNotTaken);
                break;
            }
        }
        // A stack whose oldest sequence lacks its opening record still puts every card back.
        MoveUndoChunk(chunk, chunkDestination, false);
        ui.FlushMovement();
    }

    /// <summary>
    /// The steps in their stored form, oldest first. A plain loop: every store of the game makes it, the first
    /// one (the restart copy) on the frame that deals, where building the sequence operators for the first time
    /// cost more than the steps.
    /// </summary>
    public SavedUndos ToSaveFormat()
    {
        // The stack lists its newest step first.
        var newestFirst = UndoRecords.ToArray();
        var saved = new List<SavedUndo>(newestFirst.Length);
        for (var i = newestFirst.Length - 1; i >= 0; i--)
            saved.Add(newestFirst[i].ToSaveFormat());
        return new SavedUndos { savedUndos = saved };
    }

    /// <summary>
    /// Rebuilds the stack from its stored form (oldest first) and the cards of the loaded game. A stack that
    /// names a container or card the game lacks, or whose oldest step opens no sequence, is dropped whole with a
    /// log line: the game stays playable, only without undo. Returns whether the stored steps were taken.
    /// </summary>
    public bool PopulateFromLoad(SavedUndos? savedData, IReadOnlyList<Card> loadedCards)
    {
        if (savedData?.savedUndos is not { } saved)
            return true;
        var records = new List<UndoRecord>();
        try
        {
            foreach (var step in saved)
                records.Add(new UndoRecord(step ?? throw new InvalidDataException("an empty step"), _game, loadedCards));
            if (records.Count > 0 && !records[0].IsEndOfSequence())
                throw new InvalidDataException("the oldest step opens no sequence");
        }
        catch (InvalidDataException ex)
        {
            GameHost.Engine.Log.Warning($"The stored undo steps were dropped ({ex.Message}); the game goes on without them.");
            UndoRecords.Clear();
            return false;
        }
        foreach (var record in records)
            UndoRecords.Push(record);
        return true;
    }

    protected static void RaiseUndoForTopCardRevealed() => UndoForTopCardRevealedEvent?.Invoke();

    /// <summary>Scores and puts back one chunk of cards that left the same container, as one counted move.</summary>
    protected void MoveUndoChunk(List<Card> cardsToMove, BaseSolitaireObject destination, bool suitWentToFoundation)
    {
        if (cardsToMove.Count == 0)
            return;
        if (!suitWentToFoundation)
        {
            for (var i = 0; i < cardsToMove.Count; i++)
                _game.Statistics.Record(destination, cardsToMove[i], true, i == 0);
        }
        _game.AddCardsToTop(destination, cardsToMove, false);
        cardsToMove.Clear();
    }

    /// <summary>Gives the card the record's move uncovered the facing it had before, flipping it in the view.</summary>
    protected void RestoreFacingOfCardUnderneath(UndoRecord record)
    {
        var current = _game.GetCardContainerObject(record.Card);
        if (current is not null && !ReferenceEquals(current.TopCard, record.Card))
        {
            // Undoing a run always lands here (the record's card is the run's bottom card); the steps below
            // still apply, so this is a note for the local log, not a failure to report.
            GameHost.Engine.Log.Info(RESTORE_FACING_LINE + record.Card + ", Current Container: " + current.GetType().Name +
                                     ", Last card in Current Container: " + current.TopCard);
        }
        var origin = record.OriginContainer;
        if (origin.IsEmpty || record.WasPrevousCardFacingFront is not { } facing)
            return;
        var top = origin.TopCard!;
        if (top.IsFacingFront == facing)
            return;
        top.Flip(facing, false);
        var isAnimated = !facing && origin.ContainerType == ContainerType.PILE;
        _game.UIManager.AddMove(new Move(MoveType.FLIP, false, top.CardUIConnector, null, null, isAnimated));
        if (!facing)
            RaiseUndoForTopCardRevealed();
    }

    private static bool IsFirstEmpty<T>(IReadOnlyList<T>? containers) where T : BaseSolitaireObject =>
        containers is { Count: > 0 } && containers[0].IsEmpty;
}
