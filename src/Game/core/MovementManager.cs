using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>
/// Plays the model's changes on the table view. Moves queued between two flushes form one numbered sequence;
/// a sequence starts, all its moves together, only when every move of the earlier sequences has completed.
/// The sequence numbers run on across games; each game gets a new empty queue. Completed moves stay in the
/// queue, marked, until the next game replaces it.
/// </summary>
public partial class MovementManager : Component
{
    /// <summary>Travel speed of cards coming from the deck: screen diagonals per second.</summary>
    public float speedDuringDealing = 2.5f;

    /// <summary>Travel speed of the player's moves and of undo.</summary>
    public float speedDuringGameplay = 3f;

    /// <summary>Travel speed of automatic moves.</summary>
    public float speedDuringAutoComplete = 5f;

    /// <summary>Travel speed of hint copies.</summary>
    public float speedDuringHint = 1.5f;

    private BaseGameController? _game;
    private BaseLayoutManager? _layoutManager;
    private List<(int SequenceNumber, Move Move)> _movesToExecute = [];
    private BaseUIManager? _uiManager;

    /// <summary>Number of the running (or last started) sequence.</summary>
    protected int currentlyExecutingMoveSequence = -1;

    /// <summary>Number given to moves queued now: the open sequence.</summary>
    protected int latestMoveSequence;

    public bool IsMovementInProgress { get; private set; }

    public float SpeedDuringHint => speedDuringHint;

    protected override void OnCreated() => Singletons.Instance!.MovementManager = this;

    protected override void OnDisabled()
    {
        FinishAllShakes();
        StopAllRoutines();
    }

    /// <summary>Binds the queue to a new game: a new empty queue and drag group; the sequence numbers run on.</summary>
    public void Initialize(BaseGameController game)
    {
        var registry = Singletons.Instance;
        _uiManager = registry?.UIManager;
        _layoutManager = registry?.LayoutManager;
        _game = game;
        _movesToExecute = [];
        _draggedCards = [];
        IsDragInProcess = false;
    }

    /// <summary>Appends the move to the open sequence.</summary>
    public void AddMove(Move move) => _movesToExecute.Add((latestMoveSequence, move));

    /// <summary>
    /// Closes the open sequence and starts it when nothing earlier is still playing. A flush with nothing queued
    /// since the previous one closes nothing, so no sequence number is ever left without moves.
    /// </summary>
    public void FlushMovement()
    {
        if (HasMovesNumbered(latestMoveSequence))
            latestMoveSequence++;
        CheckIfShouldExecuteNextSequence();
    }

    /// <summary>
    /// A view finished a move (the UI manager has marked its containers for redrawing). When that completes its
    /// sequence the UI manager redraws the marked containers and the next sequence may start. A move that is not
    /// in the queue, or was already reported, changes nothing.
    /// </summary>
    public void MoveCompleted(Move completedMove)
    {
        var sequenceNumber = FindSequenceNumberForMove(completedMove);
        if (sequenceNumber < 0 || completedMove.IsCompleted)
            return;
        completedMove.Completed();
        if (!IsSequenceCompleted(sequenceNumber))
            return;
        UIManager.MoveSequenceCompleted(completedMove);
        CheckIfShouldExecuteNextSequence();
    }

    /// <summary>Starts the next closed sequence once every move up to the running one has completed.</summary>
    public void CheckIfShouldExecuteNextSequence()
    {
        // A sequence whose moves were all completed before it started (terminated) starts nothing that could
        // report back, so the walk goes straight on to the following one.
        while (IsAllMovesFinished())
        {
            IsMovementInProgress = false;
            if (!HasClosedSequenceAfter(currentlyExecutingMoveSequence))
                return;
            if (ExecuteNextMoveSequence())
                return;
        }
    }

    /// <summary>
    /// Starts every move of the next closed sequence in queue order; false when none of them was left to start.
    /// The moves are taken before any starts: a move that completes at once can start the following sequence
    /// from inside this loop, and must not see its own sequence's moves started a second time.
    /// </summary>
    public bool ExecuteNextMoveSequence()
    {
        IsMovementInProgress = true;
        currentlyExecutingMoveSequence = NextClosedSequenceAfter(currentlyExecutingMoveSequence);
        var moves = new List<Move>();
        foreach (var (number, move) in _movesToExecute)
            if (number == currentlyExecutingMoveSequence && !move.IsCompleted)
                moves.Add(move);
        foreach (var move in moves)
            if (!move.IsCompleted)
                ExecuteMove(move);
        return moves.Count > 0;
    }

    public void ExecuteMove(Move move)
    {
        switch (move.Type)
        {
            case MoveType.CHANGE_CONTAINER:
                move.CardConnector.StartMovement(move, move.DestinationPosition, GetMovingSpeed(move));
                break;
            case MoveType.FLIP:
                move.CardConnector.ChangeCardImage(move, !move.ToFlipWithAnimation);
                break;
            case MoveType.HINT_CHANGE_CONTAINER:
                UIManager.HintMoveStarted(move);
                move.CardConnector.StartHintMovement(move, move.DestinationPosition, speedDuringHint);
                break;
            case MoveType.UNDRAGGABLE:
                break;
        }
    }

    public float GetMovingSpeed(Move move)
    {
        if (move.Origin == ContainerType.DECK)
            return speedDuringDealing;
        return move.IsAutoComplete ? speedDuringAutoComplete : speedDuringGameplay;
    }

    /// <summary>Every move numbered at or below the running sequence has completed.</summary>
    public bool IsAllMovesFinished()
    {
        foreach (var (number, move) in _movesToExecute)
            if (number <= currentlyExecutingMoveSequence && !move.IsCompleted)
                return false;
        return true;
    }

    public bool IsSequenceCompleted(int sequenceNumber)
    {
        foreach (var (number, move) in _movesToExecute)
            if (number == sequenceNumber && !move.IsCompleted)
                return false;
        return true;
    }

    /// <summary>The number of the first queue entry holding that move; -1 when it is not queued.</summary>
    public int FindSequenceNumberForMove(Move move)
    {
        foreach (var (number, queued) in _movesToExecute)
            if (ReferenceEquals(queued, move))
                return number;
        return -1;
    }

    public bool IsCardHaveExecutingMovement(CardUIConnector cardUIConnector)
    {
        foreach (var (_, move) in _movesToExecute)
            if (!move.IsCompleted && ReferenceEquals(move.CardConnector, cardUIConnector))
                return true;
        return false;
    }

    public bool IsThereMovementToOrFromContainer(BaseUIConnector containerConnector)
    {
        foreach (var (_, move) in _movesToExecute)
        {
            if (move.IsCompleted)
                continue;
            if (ReferenceEquals(move.OriginConnector, containerConnector) || ReferenceEquals(move.DestinationConnector, containerConnector))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Completes every unfinished queued move at once, in queue order, through the UI manager (so containers are
    /// redrawn and flushed sequences still waiting start and complete too); only hint moves when asked. Unless
    /// only hints were asked, running shakes stop as well.
    /// </summary>
    public void TerminateAllMovement(bool toTerminateOnlyHintsMovement)
    {
        // The walk runs over a copy: completing a sequence can start the next one, which reads the queue.
        foreach (var (_, move) in _movesToExecute.ToArray())
        {
            if (move.IsCompleted)
                continue;
            if (toTerminateOnlyHintsMovement && move.Type != MoveType.HINT_CHANGE_CONTAINER)
                continue;
            move.CardConnector.TerminateMovement();
            move.Terminated();
            UIManager.MoveCompleted(move);
        }
        if (!toTerminateOnlyHintsMovement)
        {
            FinishAllShakes();
            StopAllRoutines();
        }
    }


    private BaseGameController Game =>
        _game ?? throw new InvalidOperationException("The movement manager was used before it was initialised for a game.");

    private BaseUIManager UIManager =>
        _uiManager ??= Singletons.Instance?.UIManager
            ?? throw new InvalidOperationException("The movement manager found no UI manager in the registry.");

    private bool HasMovesNumbered(int sequenceNumber)
    {
        foreach (var (number, _) in _movesToExecute)
            if (number == sequenceNumber)
                return true;
        return false;
    }

    // Only flushed sequences start: the open one may still be receiving moves.
    private bool HasClosedSequenceAfter(int sequenceNumber) => NextClosedSequenceAfter(sequenceNumber) < latestMoveSequence;

    private int NextClosedSequenceAfter(int sequenceNumber)
    {
        var next = latestMoveSequence;
        foreach (var (number, _) in _movesToExecute)
            if (number > sequenceNumber && number < next)
                next = number;
        return next;
    }
}
