using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Klondike;

/// <summary>Klondike drawing three cards under Vegas scoring: three passes through the stock, so two redeals.</summary>
public sealed class KlondikeVegasTurn3Deck1GameController : BaseKlondikeVegasGameController
{
    public KlondikeVegasTurn3Deck1GameController()
        : base(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, new KlondikeVegasTurn3Deck1Rules())
    {
    }

    /// <summary>The three passes the game has.</summary>
    protected override int StockIndicatorAtDeal => 3;

    /// <summary>Each time the stock runs out the indicator shows the redeals left: 2, then 1, then 0.</summary>
    public override void UpdateIfNeededNumberOfStocksRedeals()
    {
        if (!Stock.IsEmpty)
            return;
        _uiManager.NumberOfStockRedealsChanged(RedealsLeft);
        _stockRedealsUpdated = true;
    }

    protected override bool IsHintAboutDealingFromStockPossible() => !Stock.IsEmpty || (!Waste.IsEmpty && RedealsLeft > 0);
}
