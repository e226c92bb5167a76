using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>The waste beside a stock. While <see cref="ForceFlip"/> is set (it is when made), every card put on it is turned face up and redrawn at once; a run taken off it is handed on top card first.</summary>
public class Waste : BaseSolitaireObject
{
    public const string UI_CONNECTOR_NAME = "WasteUIConnector";

    protected readonly WasteUIConnector _wasteUIConnector;

    protected bool _forceFlip = true;

    public Waste(int id)
        : base(id)
    {
        _containerType = ContainerType.WASTE;
        _UIConnectorName = UI_CONNECTOR_NAME;
        _wasteUIConnector = RegisteredUIManager.CreateUIWaste(this, _UIConnectorName);
    }

    public override BaseUIConnector UIConnector => _wasteUIConnector;

    public WasteUIConnector WasteUIConnector => _wasteUIConnector;

    public bool ForceFlip
    {
        get => _forceFlip;
        set => _forceFlip = value;
    }

    public override void AddCardToTop(Card card, bool shouldRefreshContainer)
    {
        if (_forceFlip)
        {
            card.IsFacingFront = true;
            card.CardUIConnector.ChangeCardImage();
        }
        base.AddCardToTop(card, shouldRefreshContainer);
    }

    /// <summary>The run from the starting card up to the top, top card first.</summary>
    public override List<Card> RemoveCardsFromTop(Card startingCard)
    {
        var cards = base.RemoveCardsFromTop(startingCard);
        cards.Reverse();
        return cards;
    }
}
