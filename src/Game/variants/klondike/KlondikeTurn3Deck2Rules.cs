namespace Solitaire.Variants.Klondike;

/// <summary>Draw three from two packs: nine piles, eight foundations.</summary>
public sealed class KlondikeTurn3Deck2Rules : BaseKlondikeRules
{
    public KlondikeTurn3Deck2Rules()
        : base(packsAmount: 2, pilesAmount: 9, foundationsAmount: 8, stockCardsAmountToDeal: 3)
    {
    }
}
