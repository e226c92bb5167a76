using Solitaire.Flow;
using Solitaire.UI;
using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Core;

namespace Solitaire.Tests.Support;

/// <summary>
/// A UI manager without a window: it builds inert views and keeps a record of what the game asked of the
/// table (moves, sounds, redraws, notices, button and display changes). Moves go through the production
/// <see cref="MovementManager"/> (one is made beside this manager when the registry has none), so the tests
/// play on the real movement queue. A card view that the queue starts travelling stays in flight until the
/// next frame (or until <see cref="CompleteNextSequence"/> is called, when frames do not complete moves), then
/// arrives and reports back: one sequence completes per frame, which drives auto-complete headless.
/// </summary>
public partial class HeadlessUIManager : BaseUIManager
{
    private readonly List<Move> _moves = [];
    private readonly List<(CardView View, Move Move)> _inFlight = [];

    /// <summary>The running game, bound by <see cref="InitializeForGame"/>.</summary>
    public BaseGameController? Game { get; private set; }

    /// <summary>Whether each frame completes the moves in flight; tests that step moves by hand switch it off.</summary>
    public bool CompletesMovesEachFrame { get; set; } = true;

    /// <summary>Every move queued since the game was bound, in queueing order.</summary>
    public IReadOnlyList<Move> Moves => _moves;

    /// <summary>The movement queue the moves go through.</summary>
    public MovementManager MovementQueue => Movement ?? throw new InvalidOperationException("No movement manager is registered.");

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

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Movement is null)
            GameObject.CreateChild("Movement").AddComponent<MovementManager>();
    }

    public override void InitializeForGame(BaseGameController game)
    {
        Game = game;
        Movement?.Initialize(game);
        _moves.Clear();
        _inFlight.Clear();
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
        _moves.Add(move);
        base.AddMove(move);
    }

    /// <summary>
    /// The moves in flight arrive and report back to the queue, which may start the next sequence (its moves stay
    /// in flight for the next call); false when nothing was in flight.
    /// </summary>
    public bool CompleteNextSequence()
    {
        if (_inFlight.Count == 0)
            return false;
        var arriving = _inFlight.ToList();
        _inFlight.Clear();
        foreach (var (view, move) in arriving)
            view.Arrive(move);
        return true;
    }

    /// <summary>Completes sequences until nothing is in flight (including those their completion starts).</summary>
    public void CompleteAllMoves()
    {
        while (CompleteNextSequence())
        {
        }
    }

    /// <summary>Ends every unfinished move at once (or only the hint moves) through the queue.</summary>
    public void TerminateAllMovement(bool toTerminateOnlyHintsMovement) => Movement?.TerminateAllMovement(toTerminateOnlyHintsMovement);

    public override void NonDraggableCardClicked(CardUIConnector cardUIConnector)
    {
        ShakenCards.Add(cardUIConnector);
        Movement?.NonDraggableCardClicked(cardUIConnector);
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

    private void TakeOff(CardView view, Move move) => _inFlight.Add((view, move));

    private void Land(CardView view) => _inFlight.RemoveAll(f => ReferenceEquals(f.View, view));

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

        private Vector3 _position;
        private Vector3 _positionBeforeDrag;
        private Vector3? _destination;

        public override Vector3 Position => _position;

        /// <summary>The destination of the last travel started, if any.</summary>
        public Vector3? LastDestination { get; private set; }

        // Without a window a travel or an animated flip is in flight until the manager lets it arrive (the next
        // frame, or a test's call), so the queue's order can be followed step by step like the real table's.
        public override void ChangeCardImage(Move move, bool isToChangeInstantly)
        {
            ChangeCardImage();
            if (isToChangeInstantly)
                Report(move);
            else
                Manager.TakeOff(this, move);
        }

        public override void StartMovement(Move move, Vector3 destination, float speed) => Travel(move, destination);

        public override void StartHintMovement(Move move, Vector3 destination, float speed) => Travel(move, destination);

        public override void TerminateMovement()
        {
            Manager.Land(this);
            _destination = null;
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

        /// <summary>The travel ends: the view stands at its destination and tells the UI manager.</summary>
        internal void Arrive(Move move)
        {
            if (_destination is { } end)
                _position = end;
            _destination = null;
            IsInMovement = false;
            Report(move);
        }

        private HeadlessUIManager Manager => (HeadlessUIManager)Solitaire.Flow.Singletons.Instance!.UIManager!;

        private void Travel(Move move, Vector3 destination)
        {
            IsInMovement = true;
            LastDestination = destination;
            _destination = destination;
            Manager.TakeOff(this, move);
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
