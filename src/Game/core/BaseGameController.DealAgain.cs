namespace Solitaire.Core;

public abstract partial class BaseGameController
{
    /// <summary>
    /// Shows a table rebuilt from storage being dealt, as a new deal is: every card view goes back to the deck
    /// position and travels to the place its card holds, all in one sequence at the dealing speed. The model is
    /// not touched; the deal sound plays. A restart uses it, since its table is the stored copy of the deal.
    /// </summary>
    public void DealAgainFromDeck()
    {
        var deckPosition = _uiManager.LayoutManager?.GetCardPositionInDeck() ?? default;
        _uiManager.UpdateBeforeGameStarted();
        IEnumerable<BaseSolitaireObject>?[] kinds = [_stocks, _wastes, _foundations, _piles, _cells];
        foreach (var container in kinds.OfType<IEnumerable<BaseSolitaireObject>>().SelectMany(list => list))
        {
            foreach (var card in container.Cards)
            {
                card.CardUIConnector.WorldPosition = deckPosition;
                QueueMove(new Move(MoveType.CHANGE_CONTAINER, false, card.CardUIConnector, null, container.UIConnector, true));
            }
        }
        _uiManager.FlushMovement();
    }
}
