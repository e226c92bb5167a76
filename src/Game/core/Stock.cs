using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>The stock of undealt cards. While <see cref="ForceFlip"/> is set (it is when made), every card put on it is turned face down and redrawn at once.</summary>
public class Stock : BaseSolitaireObject
{
    public const string UI_CONNECTOR_NAME = "StockUIConnector";

    protected readonly StockUIConnector _stockUIConnector;

    protected bool _forceFlip = true;

    public Stock(int id)
        : base(id)
    {
        _containerType = ContainerType.STOCK;
        _UIConnectorName = UI_CONNECTOR_NAME;
        _stockUIConnector = RegisteredUIManager.CreateUIStock(this, _UIConnectorName);
    }

    public override BaseUIConnector UIConnector => _stockUIConnector;

    public StockUIConnector StockUIConnector => _stockUIConnector;

    public bool ForceFlip
    {
        get => _forceFlip;
        set => _forceFlip = value;
    }

    public override void AddCardToTop(Card card, bool shouldRefreshContainer)
    {
        if (_forceFlip)
        {
            card.IsFacingFront = false;
            card.CardUIConnector.ChangeCardImage();
        }
        base.AddCardToTop(card, shouldRefreshContainer);
    }
}
