namespace Solitaire.Variants.Klondike;

/// <summary>Draw three from one pack under Vegas scoring: three passes through the stock.</summary>
public sealed class KlondikeVegasTurn3Deck1Rules : BaseKlondikeRules
{
    public KlondikeVegasTurn3Deck1Rules()
        : base(packsAmount: 1, pilesAmount: 7, foundationsAmount: 4, stockCardsAmountToDeal: 3)
    {
        UseVegasScoring(maximumStockRedealsAllowed: 2);
    }
}
