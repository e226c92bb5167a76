using Solitaire.Flow;
using Solitaire.UI;
using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Core;

namespace Solitaire.Tests.Support;

/// <summary>
/// A UI manager without a window: it builds inert views and keeps a record of what the game asked of the
/// table (moves, sounds, redraws, notices, button and display changes). When a movement manager is
/// registered the moves go through it and the card views report them a frame later, like the table's.
/// Without one, its own queue plays them the same way: a flushed sequence completes once every earlier one has
/// completed, one sequence per frame (or when <see cref="CompleteNextSequence"/> is called), which drives
/// auto-complete headless.
/// </summary>
public partial class HeadlessUIManager : BaseUIManager
{
    private readonly List<(int Sequence, Move Move)> _queue = [];
    private readonly HashSet<BaseUIConnector> _toRedraw = [];
    private int _openSequence;

    /// <summary>The running game, bound by <see cref="InitializeForGame"/>.</summary>
    public BaseGameController? Game { get; private set; }

    /// <summary>Whether each frame completes the next flushed sequence; tests that step moves by hand switch it off.</summary>
    public bool CompletesMovesEachFrame { get; set; } = true;

    /// <summary>Every move queued since the game was bound, in queueing order.</summary>
    public IReadOnlyList<Move> Moves => _queue.Select(e => e.Move).ToList();

    public List<CardUIConnector> ShakenCards { get; } = [];

    public int? LastScore { get; private set; }

    public int? LastMoves { get; private set; }

    public List<SoundableActions> Sounds { get; } = [];

    public List<NotificationType> Notifications { get; } = [];

    public List<CardView> CardViews { get; } = [];

    public List<BaseUIConnector> ContainerViews { get; } = [];

    /// <summary>The last value passed to <see cref="ShowAutoComplete"/>.</summary>
    public bool IsAutoCompleteShown { get; private set; }

    public int ShowAutoCompleteCalls { get; private set; }

    public int? LastTimer { get; private set; }

    public int? LastStockRedealsLeft { get; private set; }

    public int GameEndedCalls { get; private set; }

    public int LayoutCalls { get; private set; }

    public override void InitializeForGame(BaseGameController game)
    {
        Game = game;
        Movement?.Initialize(game);
        _queue.Clear();
        _toRedraw.Clear();
        _openSequence = 0;
    }

    public override CardUIConnector CreateUICard(Card card, string uiConnectorName, bool isCreateWithAnimation)
    {
        var view = CreateView<CardView>("Card " + card.Id, card);
        view.WasCreatedWithAnimation = isCreateWithAnimation;
        CardViews.Add(view);
        return view;
    }

    public override StockUIConnector CreateUIStock(Stock stock, string uiConnectorName) => CreateContainerView<StockView>(stock, uiConnectorName);

    public override WasteUIConnector CreateUIWaste(Waste waste, string uiConnectorName) => CreateContainerView<WasteView>(waste, uiConnectorName);

    public override FoundationUIConnector CreateUIFoundation(Foundation foundation, string uiConnectorName) =>
        CreateContainerView<FoundationView>(foundation, uiConnectorName);

    public override PileUIConnector CreateUIPile(Pile pile, string uiConnectorName) => CreateContainerView<PileView>(pile, uiConnectorName);

    public override CellUIConnector CreateUICell(Cell cell, string uiConnectorName) => CreateContainerView<CellView>(cell, uiConnectorName);

    public override void GameReadyForLayout() => LayoutCalls++;

    public override void UpdateBeforeGameStarted() => PlaySFX(SoundableActions.DEAL_FROM_DECK);

    public override void UpdateAfterGameStarted()
    {
    }

    public override void UpdateAfterMoveCompleted()
    {
    }

    public override void AddMove(Move move)
    {
        _queue.Add((_openSequence, move));
        base.AddMove(move);
    }

    /// <summary>Closes the open sequence; with nothing queued in it there is nothing to close.</summary>
    public override void FlushMovement()
    {
        if (_queue.Count > 0 && _queue[^1].Sequence == _openSequence)
            _openSequence++;
        base.FlushMovement();
    }

    public override void MoveCompleted(Move completedMove)
    {
        if (Movement is not null)
        {
            base.MoveCompleted(completedMove);
            return;
        }
        var entry = _queue.FindIndex(e => ReferenceEquals(e.Move, completedMove));
        if (entry < 0)
            return;
        completedMove.Completed();
        if (completedMove.OriginConnector is { } origin)
            _toRedraw.Add(origin);
        if (completedMove.DestinationConnector is { } destination)
            _toRedraw.Add(destination);
        var sequence = _queue[entry].Sequence;
        if (_queue.All(e => e.Sequence != sequence || e.Move.IsCompleted))
        {
            foreach (var view in _toRedraw.ToList())
                view.Redraw();
            _toRedraw.Clear();
        }
        if (completedMove.Type == MoveType.HINT_CHANGE_CONTAINER)
            DestroyCardHintCopy(completedMove.CardConnector);
        ReportAutoCompleteMove(completedMove);
    }

    /// <summary>Completes every move of the oldest flushed sequence that has unfinished moves; false when none is left.</summary>
    public bool CompleteNextSequence()
    {
        if (Movement is not null)
            return false;
        var pending = _queue.Where(e => e.Sequence < _openSequence && !e.Move.IsCompleted).ToList();
        if (pending.Count == 0)
            return false;
        var sequence = pending.Min(e => e.Sequence);
        foreach (var (_, move) in pending.Where(e => e.Sequence == sequence))
            MoveCompleted(move);
        return true;
    }

    /// <summary>Completes flushed sequences until none is left (including those their completion queues).</summary>
    public void CompleteAllMoves()
    {
        while (CompleteNextSequence())
        {
        }
    }

    /// <summary>Ends every unfinished move at once (or only the hint moves), walking a copy of the queue.</summary>
    public void TerminateAllMovement(bool toTerminateOnlyHintsMovement)
    {
        if (Movement is { } movement)
        {
            movement.TerminateAllMovement(toTerminateOnlyHintsMovement);
            return;
        }
        foreach (var (_, move) in _queue.ToList())
        {
            if (move.IsCompleted || (toTerminateOnlyHintsMovement && move.Type != MoveType.HINT_CHANGE_CONTAINER))
                continue;
            move.Terminated();
            MoveCompleted(move);
        }
    }

    public override void NonDraggableCardClicked(CardUIConnector cardUIConnector)
    {
        ShakenCards.Add(cardUIConnector);
        if (Movement is { } movement)
            movement.NonDraggableCardClicked(cardUIConnector);
        else
            PlaySFX(SoundableActions.UNMOVEABLE_CARD_CLICKED);
    }

    /// <summary>The hint copies made so far, in order.</summary>
    public List<CardView> HintCopies { get; } = [];

    /// <summary>The hint notices shown, as (hint number, number of hints).</summary>
    public List<(int Number, int Total)> HintNotices { get; } = [];

    public override CardUIConnector CreateCardHintCopy(CardUIConnector cardConnector)
    {
        var copy = CreateView<CardView>("Hint copy of card " + cardConnector.card.Id, cardConnector.card);
        copy.ChangePosition(cardConnector.Position);
        HintCopies.Add(copy);
        return copy;
    }

    public override void HintMoveStarted(Move move) => HintNotices.Add((move.HintMoveNumber, move.TotalHintMoves));

    public override void TerminateHintsAndNotifications() => TerminateAllMovement(true);

    public override void ChangeStatistics(InGameStatistics statistics)
    {
        LastScore = statistics.CumulativeScore;
        LastMoves = statistics.Moves;
    }

    public override void PlaySFX(SoundableActions action) => Sounds.Add(action);

    public override void ShowAutoComplete(bool isToShowAutoComplete)
    {
        IsAutoCompleteShown = isToShowAutoComplete;
        ShowAutoCompleteCalls++;
    }

    public override void UpdateFoundationNextRankDisplay(Foundation foundation, Rank? nextRank) =>
        foundation.FoundationUIConnector.UpdateNextRankDisplay(nextRank);

    public override void NumberOfStockRedealsChanged(int stockRedealsLeft) => LastStockRedealsLeft = stockRedealsLeft;

    public override void ChangeTimer(int timer) => LastTimer = timer;

    public override void ShowNotification(NotificationType notificationType) => Notifications.Add(notificationType);

    public override void GameEnded()
    {
        GameEndedCalls++;
        TerminateAllMovement(false);
        IsAutoCompleteShown = false;
    }

    protected override void OnUpdate()
    {
        if (CompletesMovesEachFrame)
            CompleteNextSequence();
    }

    // Without a layout every container stacks its cards in place; the depth is the card's index.
    private static Vector3 Stacked(int cardPositionInContainer) => new(0, 0, cardPositionInContainer);

    private T CreateContainerView<T>(BaseSolitaireObject container, string uiConnectorName) where T : BaseUIConnector, new()
    {
        var view = CreateView<T>($"{uiConnectorName} {container.Id}", container);
        ContainerViews.Add(view);
        return view;
    }

    private T CreateView<T>(string name, BaseSolitaireObject model) where T : BaseUIConnector, new()
    {
        var view = GameObject.CreateChild(name).AddComponent<T>();
        view.Init(model, 1f);
        return view;
    }

    /// <summary>An inert card view that remembers what it was asked to show.</summary>
    public sealed class CardView : CardUIConnector
    {
        /// <summary>The facing the view shows, as of its last image change.</summary>
        public bool IsShowingFace { get; private set; }

        public int ImageChanges { get; private set; }

        public bool IsHighlighted { get; private set; }

        public bool IsVisible { get; private set; } = true;

        public bool WasCreatedWithAnimation { get; internal set; }

        public override void Init(BaseSolitaireObject model, float scale)
        {
            card = (Card)model;
            IsShowingFace = card.IsFacingFront;
        }

        public override void Redraw()
        {
        }

        public override void ChangeCardImage()
        {
            IsShowingFace = card.IsFacingFront;
            ImageChanges++;
        }

        public override void SetHighlight(bool isHighlight) => IsHighlighted = isHighlight;

        public override void SetVisible(bool visible) => IsVisible = visible;

        private Routine? _travel;
        private Vector3 _position;
        private Vector3 _positionBeforeDrag;

        public override Vector3 Position => _position;

        /// <summary>The destination of the last travel started, if any.</summary>
        public Vector3? LastDestination { get; private set; }

        // Without a window a travel or an animated flip takes one frame: it reports back on the next frame, so the
        // queue's order can be followed frame by frame like the real table's.
        public override void ChangeCardImage(Move move, bool isToChangeInstantly)
        {
            ChangeCardImage();
            if (isToChangeInstantly)
                Report(move);
            else
                _travel = StartRoutine(ReportNextFrame(move, null));
        }

        public override void StartMovement(Move move, Vector3 destination, float speed) => Travel(move, destination);

        public override void StartHintMovement(Move move, Vector3 destination, float speed) => Travel(move, destination);

        public override void TerminateMovement()
        {
            StopRoutine(_travel);
            _travel = null;
            IsInMovement = false;
        }

        public override void AddToDragGroup()
        {
            _positionBeforeDrag = _position;
            IsInMovement = true;
        }

        public override void ChangePosition(Vector3 distanceToAdvance) => _position += distanceToAdvance;

        public override void NonDraggableAnimationFinished()
        {
            base.NonDraggableAnimationFinished();
            _position = _positionBeforeDrag;
        }

        private void Travel(Move move, Vector3 destination)
        {
            IsInMovement = true;
            LastDestination = destination;
            _travel = StartRoutine(ReportNextFrame(move, destination));
        }

        private System.Collections.IEnumerator ReportNextFrame(Move move, Vector3? destination)
        {
            yield return null;
            if (destination is { } end)
                _position = end;
            _travel = null;
            IsInMovement = false;
            Report(move);
        }

        private static void Report(Move move) => Solitaire.Flow.Singletons.Instance?.UIManager?.MoveCompleted(move);
    }

    public sealed class StockView : StockUIConnector
    {
        public int? DealsLeftShown { get; private set; }

        public int Redraws { get; private set; }

        public override void Init(BaseSolitaireObject model, float scale) => Stock = (Stock)model;

        public override void Redraw() => Redraws++;

        public override Vector3 GetPositionForCard(int cardPositionInContainer) => Stacked(cardPositionInContainer);

        public override void SetImage(int numberOfDealsLeft) => DealsLeftShown = numberOfDealsLeft;

        public bool IsBackgroundImageVisible { get; private set; } = true;

        public override void SetBackgroundImageVisible(bool isVisible) => IsBackgroundImageVisible = isVisible;
    }

    public sealed class WasteView : WasteUIConnector
    {
        public int Redraws { get; private set; }

        public override void Init(BaseSolitaireObject model, float scale) => Waste = (Waste)model;

        public override void Redraw() => Redraws++;

        public override Vector3 GetPositionForCard(int cardPositionInContainer) => Stacked(cardPositionInContainer);
    }

    public sealed class PileView : PileUIConnector
    {
        public int Redraws { get; private set; }

        /// <summary>The last tint the game gave the pile's own picture; none until one is given.</summary>
        public Solitaire.Platform.Backend.Color? BackgroundColor { get; private set; }

        public override void Init(BaseSolitaireObject model, float scale) => Pile = (Pile)model;

        public override void SetBackgroundColor(Solitaire.Platform.Backend.Color color) => BackgroundColor = color;

        public override void Redraw() => Redraws++;

        public override Vector3 GetPositionForCard(int cardPositionInContainer) => Stacked(cardPositionInContainer);
    }

    public sealed class FoundationView : FoundationUIConnector
    {
        public Rank? NextRankShown { get; private set; }

        public int Redraws { get; private set; }

        public override void Init(BaseSolitaireObject model, float scale) => Foundation = (Foundation)model;

        public override void Redraw() => Redraws++;

        public override Vector3 GetPositionForCard(int cardPositionInContainer) => Stacked(cardPositionInContainer);

        public override void UpdateNextRankDisplay(Rank? nextRank) => NextRankShown = nextRank;

        public Rank? PlaceholderRankShown { get; private set; }

        public override void SetPlaceholderForRank(Rank rank) => PlaceholderRankShown = rank;
    }

    public sealed class CellView : CellUIConnector
    {
        public int Redraws { get; private set; }

        public override void Init(BaseSolitaireObject model, float scale) => Cell = (Cell)model;

        public override void Redraw() => Redraws++;

        public override Vector3 GetPositionForCard(int cardPositionInContainer) => Stacked(cardPositionInContainer);
    }
}
