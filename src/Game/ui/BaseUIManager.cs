using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;

namespace Solitaire.UI;

/// <summary>
/// The one UI manager of a scene. Controllers, the movement queue and the hub reach every view and screen
/// only through it; it builds the view of each card and container when the model object is made, so it
/// enters itself in <see cref="Singletons"/> when created, before any game is dealt.
/// </summary>
public abstract partial class BaseUIManager : Component
{
    // Kept in marking order, so the views redraw in the order their moves finished; each view once.
    private readonly List<BaseUIConnector> _containersToRedraw = [];

    /// <summary>The registry's movement queue; none before one was created.</summary>
    protected MovementManager? Movement => Singletons.Instance?.MovementManager;

    // The views of the current table, each list in creation (container id) order.
    protected readonly List<BaseUIConnector> _cardsUI = [];
    protected readonly List<BaseUIConnector> _stocksUI = [];
    protected readonly List<BaseUIConnector> _wastesUI = [];
    protected readonly List<BaseUIConnector> _foundationsUI = [];
    protected readonly List<BaseUIConnector> _pilesUI = [];
    protected readonly List<BaseUIConnector> _cellsUI = [];

    protected override void OnCreated()
    {
        PrepareScreens();
        Singletons.Instance!.UIManager = this;
    }

    /// <summary>The shape of the current screen, which the table layouts read when they compute scale and positions.</summary>
    public AspectRatioType AspectRatioType { get; set; } = AspectRatioType.REGULAR;

    /// <summary>Binds the table to a new game: keeps the controller, makes its layout, resets the movement queue.</summary>
    public abstract void InitializeForGame(BaseGameController game);

    /// <summary>Builds a card's view at the deck position (the animation flag has no effect).</summary>
    public abstract CardUIConnector CreateUICard(Card card, string uiConnectorName, bool isCreateWithAnimation);

    public abstract StockUIConnector CreateUIStock(Stock stock, string uiConnectorName);

    public abstract WasteUIConnector CreateUIWaste(Waste waste, string uiConnectorName);

    public abstract FoundationUIConnector CreateUIFoundation(Foundation foundation, string uiConnectorName);

    public abstract PileUIConnector CreateUIPile(Pile pile, string uiConnectorName);

    public abstract CellUIConnector CreateUICell(Cell cell, string uiConnectorName);

    /// <summary>A new deal begins: tells the audio and plays the deal sound.</summary>
    public abstract void UpdateBeforeGameStarted();

    /// <summary>The deal is done: refreshes the draggable marks of the pile cards.</summary>
    public abstract void UpdateAfterGameStarted();

    /// <summary>A move is done: refreshes the draggable marks of the pile cards.</summary>
    public abstract void UpdateAfterMoveCompleted();

    /// <summary>Hands one move to the movement queue under the open sequence number.</summary>
    public virtual void AddMove(Move move) => Movement?.AddMove(move);

    /// <summary>The card cannot move: the movement queue shakes it in place.</summary>
    public abstract void NonDraggableCardClicked(CardUIConnector cardUIConnector);

    /// <summary>Closes the current move sequence; it starts once every earlier one has completed.</summary>
    public virtual void FlushMovement() => Movement?.FlushMovement();

    /// <summary>
    /// A view finished a move (or the queue ended it): its origin and destination views are marked for
    /// redrawing, then the queue is told, so that a completed sequence redraws them; an automatic move is passed
    /// on to the game's <see cref="BaseGameController.AutoCompleteMoveCompleted"/>.
    /// </summary>
    public virtual void MoveCompleted(Move completedMove)
    {
        MarkForRedraw(completedMove.OriginConnector);
        MarkForRedraw(completedMove.DestinationConnector);
        Movement?.MoveCompleted(completedMove);
        if (completedMove.Type == MoveType.HINT_CHANGE_CONTAINER)
            DestroyCardHintCopy(completedMove.CardConnector);
        ReportAutoCompleteMove(completedMove);
    }

    /// <summary>A copy of the card view behind the other views of the game area: the travelling card of a hint move.</summary>
    public abstract CardUIConnector CreateCardHintCopy(CardUIConnector cardConnector);

    /// <summary>A hint move ended: its copy of the card view goes.</summary>
    protected virtual void DestroyCardHintCopy(CardUIConnector hintCopy)
    {
        if (!hintCopy.IsDestroyed)
            hintCopy.GameObject.Destroy();
    }

    /// <summary>A drag begins on a card view: the movement queue picks up the card with the cards it carries.</summary>
    public virtual void DragStarted(CardUIConnector mainMovedCardConnector) => Movement?.DragStarted(mainMovedCardConnector);

    /// <summary>A drag ends over a drop zone's container, or over none.</summary>
    public virtual void DragEnded(CardUIConnector movedCardConnector, BaseSolitaireObject? destinationDropZone) =>
        Movement?.DragEnded(movedCardConnector, destinationDropZone);

    /// <summary>Hands a finished automatic move to the running game, which decides whether auto-complete goes on.</summary>
    protected static void ReportAutoCompleteMove(Move completedMove)
    {
        if (completedMove.IsAutoComplete)
            Singletons.Instance?.Game?.AutoCompleteMoveCompleted(completedMove);
    }

    /// <summary>
    /// A sequence completed: every container view marked since the last one is redrawn once, in the order the
    /// views were made, so that a container covering others (a lower row of a pyramid) is drawn over them
    /// whatever order its cards arrived in.
    /// </summary>
    public virtual void MoveSequenceCompleted(Move move)
    {
        var marked = _containersToRedraw.OrderBy(view => view.MadeOrder).ToArray();
        _containersToRedraw.Clear();
        foreach (var view in marked)
            if (!view.IsDestroyed)
                view.Redraw();
    }

    private void MarkForRedraw(BaseUIConnector? view)
    {
        if (view is not null && !_containersToRedraw.Contains(view))
            _containersToRedraw.Add(view);
    }

    /// <summary>A hint move starts: shows the notice of hint number n of the total.</summary>
    public virtual void HintMoveStarted(Move move)
    {
    }

    /// <summary>Ends unfinished hint moves at once and the in-game notification.</summary>
    public abstract void TerminateHintsAndNotifications();

    public abstract void PlaySFX(SoundableActions action);

    public abstract void ShowAutoComplete(bool isToShowAutoComplete);

    /// <summary>The foundation's view shows the next rank wanted; none shows nothing.</summary>
    public abstract void UpdateFoundationNextRankDisplay(Foundation foundation, Rank? nextRank);

    /// <summary>Sets the picture of the first stock view to the number of deals left.</summary>
    public abstract void NumberOfStockRedealsChanged(int stockRedealsLeft);

    /// <summary>The game screen shows the score and the moves.</summary>
    public abstract void ChangeStatistics(InGameStatistics statistics);

    /// <summary>The game screen shows the elapsed seconds.</summary>
    public abstract void ChangeTimer(int timer);

    public abstract void ShowNotification(NotificationType notificationType);

    /// <summary>The game ended: every movement completes at once and the auto-complete button hides.</summary>
    public abstract void GameEnded();
}
