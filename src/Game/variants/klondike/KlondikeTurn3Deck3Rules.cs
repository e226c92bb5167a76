namespace Solitaire.Variants.Klondike;

/// <summary>Draw three from three packs: thirteen piles, twelve foundations.</summary>
public sealed class KlondikeTurn3Deck3Rules : BaseKlondikeRules
{
    public KlondikeTurn3Deck3Rules()
        : base(packsAmount: 3, pilesAmount: 13, foundationsAmount: 12, stockCardsAmountToDeal: 3)
    {
    }
}
