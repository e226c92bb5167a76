using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>A recorded hint: whether it suggests dealing from the stock (and which stock), and the moves it shows.</summary>
public sealed class HintRecord
{
    public bool IsDealingFromStock { get; private set; }

    public StockUIConnector? StockUIConnector { get; private set; }

    public List<Move> HintsForCards { get; } = [];

    public void SetIsDealingFromStock(bool isDealingFromStock, StockUIConnector? stockUIConnector)
    {
        IsDealingFromStock = isDealingFromStock;
        StockUIConnector = stockUIConnector;
    }

    public void AddChangeContainerHints(Move changeContainerHint) => HintsForCards.Add(changeContainerHint);
}
