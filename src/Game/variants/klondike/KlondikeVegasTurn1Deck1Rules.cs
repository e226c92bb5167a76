namespace Solitaire.Variants.Klondike;

/// <summary>Draw one from one pack under Vegas scoring: a single pass through the stock.</summary>
public sealed class KlondikeVegasTurn1Deck1Rules : BaseKlondikeRules
{
    public KlondikeVegasTurn1Deck1Rules()
        : base(packsAmount: 1, pilesAmount: 7, foundationsAmount: 4, stockCardsAmountToDeal: 1)
    {
        UseVegasScoring(maximumStockRedealsAllowed: 0);
    }
}
