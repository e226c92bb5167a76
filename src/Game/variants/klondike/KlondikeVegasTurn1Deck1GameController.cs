using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Klondike;

/// <summary>Klondike drawing one card under Vegas scoring: a single pass through the stock, no redeal.</summary>
public sealed class KlondikeVegasTurn1Deck1GameController : BaseKlondikeVegasGameController
{
    public KlondikeVegasTurn1Deck1GameController()
        : base(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, new KlondikeVegasTurn1Deck1Rules())
    {
    }

    /// <summary>The one pass the game has.</summary>
    protected override int StockIndicatorAtDeal => 1;

    /// <summary>The indicator drops to 0 once, with the deal that empties the stock.</summary>
    public override void UpdateIfNeededNumberOfStocksRedeals()
    {
        if (_stockRedealsUpdated || !Stock.IsEmpty)
            return;
        _uiManager.NumberOfStockRedealsChanged(0);
        _stockRedealsUpdated = true;
    }

    /// <summary>The waste never goes back, so only cards left in the stock are worth pointing at.</summary>
    protected override bool IsHintAboutDealingFromStockPossible() => !Stock.IsEmpty;
}
