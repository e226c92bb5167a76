namespace Solitaire.Variants.Klondike;

/// <summary>Draw one from three packs: thirteen piles, twelve foundations.</summary>
public sealed class KlondikeTurn1Deck3Rules : BaseKlondikeRules
{
    public KlondikeTurn1Deck3Rules()
        : base(packsAmount: 3, pilesAmount: 13, foundationsAmount: 12, stockCardsAmountToDeal: 1)
    {
    }
}
