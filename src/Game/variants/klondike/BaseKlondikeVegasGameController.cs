using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Variants.Klondike;

/// <summary>
/// The two Klondike types under Vegas scoring: the waste goes back to the stock only as often as the rules
/// allow, and the stock indicator counts the passes through the stock that are left.
/// </summary>
public abstract class BaseKlondikeVegasGameController : BaseKlondikeGameController
{
    protected BaseKlondikeVegasGameController(SolitaireType solitaireType, BaseGameRules rules)
        : base(solitaireType, rules)
    {
    }

    /// <summary>The redeals still allowed; an undone redeal gives its pass back.</summary>
    protected int RedealsLeft => _rules.MaximumStockRedealsAllowed - _statistics.StockRedeals;

    /// <summary>
    /// The redeals left; during the first pass through the stock the table shows the passes of the deal instead,
    /// and a game resumed in its first pass shows them again.
    /// </summary>
    public override int StockRedealsShownOnLoad(int stockRedeals) =>
        stockRedeals == 0 && !Stock.IsEmpty ? StockIndicatorAtDeal : base.StockRedealsShownOnLoad(stockRedeals);

    public override void StockClicked(Stock stock)
    {
        if (!Waste.IsEmpty && Stock.IsEmpty && RedealsLeft > 0)
            RedealWasteToStock();
        else
            _uiManager.PlaySFX(SoundableActions.EMPTY_STOCK);
    }
}
