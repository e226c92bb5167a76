using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;

namespace Solitaire.UI;

/// <summary>
/// The one UI manager of a scene. Controllers, the movement queue and the hub reach every view and screen
/// only through it; it builds the view of each card and container when the model object is made, so it
/// enters itself in <see cref="Singletons"/> when created, before any game is dealt.
/// </summary>
public abstract class BaseUIManager : Component
{
    protected override void OnCreated() => Singletons.Instance!.UIManager = this;

    /// <summary>Binds the table to a new game: keeps the controller, makes its layout, resets the movement queue.</summary>
    public abstract void InitializeForGame(BaseGameController game);

    /// <summary>Builds a card's view at the deck position (the animation flag has no effect).</summary>
    public abstract CardUIConnector CreateUICard(Card card, string uiConnectorName, bool isCreateWithAnimation);

    public abstract StockUIConnector CreateUIStock(Stock stock, string uiConnectorName);

    public abstract WasteUIConnector CreateUIWaste(Waste waste, string uiConnectorName);

    public abstract FoundationUIConnector CreateUIFoundation(Foundation foundation, string uiConnectorName);

    public abstract PileUIConnector CreateUIPile(Pile pile, string uiConnectorName);

    public abstract CellUIConnector CreateUICell(Cell cell, string uiConnectorName);

    /// <summary>Marks the table as complete and lays it out for the current orientation.</summary>
    public abstract void GameReadyForLayout();

    /// <summary>A new deal begins: tells the audio and plays the deal sound.</summary>
    public abstract void UpdateBeforeGameStarted();

    /// <summary>The deal is done: refreshes the draggable marks of the pile cards.</summary>
    public abstract void UpdateAfterGameStarted();

    /// <summary>A move is done: refreshes the draggable marks of the pile cards.</summary>
    public abstract void UpdateAfterMoveCompleted();

    /// <summary>Hands one move to the movement queue under the current sequence number.</summary>
    public abstract void AddMove(Move move);

    /// <summary>
    /// A card view finished a move (or the queue ended it): marks its containers for redrawing, tells the queue,
    /// and passes an automatic move on to the controller's <see cref="BaseGameController.AutoCompleteMoveCompleted"/>.
    /// </summary>
    public abstract void MoveCompleted(Move completedMove);

    /// <summary>The card cannot move: the movement queue shakes it in place.</summary>
    public abstract void NonDraggableCardClicked(CardUIConnector cardUIConnector);

    /// <summary>Closes the current move sequence; it starts once every earlier one has completed.</summary>
    public abstract void FlushMovement();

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
