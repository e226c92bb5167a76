using Solitaire.Core;
using Solitaire.Localization;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Home;

/// <summary>
/// The UI manager of the home scene, there so that <c>Singletons</c> holds one while no card table exists: it
/// enters itself in the registry when created and keeps the text table it is given. Every card-table operation
/// fails as not implemented; the reports a running game would send are ignored, as no game runs here.
/// </summary>
public sealed class HomeUIManager_deprecated : BaseUIManager
{
    public float GameAreaHeight { get; }
    public float GameAreaWidth { get; }

    /// <summary>Keeps the text table; none of the game scene's start-up runs.</summary>
    public override void Initialize(BaseLocalization localization) => _localization = localization;

    private static NotImplementedException NoTable(string operation) =>
        new($"{operation}: the home scene has no card table.");

    public override void InitializeForGame(BaseGameController game) => throw NoTable(nameof(InitializeForGame));
    public override CardUIConnector CreateUICard(Card card, string uiConnectorName, bool isCreateWithAnimation) => throw NoTable(nameof(CreateUICard));
    public override StockUIConnector CreateUIStock(Stock stock, string uiConnectorName) => throw NoTable(nameof(CreateUIStock));
    public override WasteUIConnector CreateUIWaste(Waste waste, string uiConnectorName) => throw NoTable(nameof(CreateUIWaste));
    public override FoundationUIConnector CreateUIFoundation(Foundation foundation, string uiConnectorName) => throw NoTable(nameof(CreateUIFoundation));
    public override PileUIConnector CreateUIPile(Pile pile, string uiConnectorName) => throw NoTable(nameof(CreateUIPile));
    public override CellUIConnector CreateUICell(Cell cell, string uiConnectorName) => throw NoTable(nameof(CreateUICell));
    public override CardUIConnector CreateCardHintCopy(CardUIConnector cardConnector) => throw NoTable(nameof(CreateCardHintCopy));
    public override Sprite? GetCardImage(Suit suit, Rank rank, bool isFacingFront) => throw NoTable(nameof(GetCardImage));
    public override void SetDeckImagesForCards(int cardFrontId, int cardBackId) => throw NoTable(nameof(SetDeckImagesForCards));
    public override void SetCardBack(int cardBackId) => throw NoTable(nameof(SetCardBack));
    public override void MarkDraggableCards(bool isToMark) => throw NoTable(nameof(MarkDraggableCards));

    public override void UpdateBeforeGameStarted() { }
    public override void UpdateAfterGameStarted() { }
    public override void UpdateAfterMoveCompleted() { }
    public override void NonDraggableCardClicked(CardUIConnector cardUIConnector) { }
    public override void TerminateHintsAndNotifications() { }
    public override void PlaySFX(SoundableActions action) { }
    public override void ShowAutoComplete(bool isToShowAutoComplete) { }
    public override void UpdateFoundationNextRankDisplay(Foundation foundation, Rank? nextRank) { }
    public override void NumberOfStockRedealsChanged(int stockRedealsLeft) { }
    public override void ChangeStatistics(InGameStatistics statistics) { }
    public override void ChangeTimer(int timer) { }
    public override void ShowNotification(NotificationType notificationType) { }
    public override void GameEnded() { }
}
