namespace Solitaire.Variants.Klondike;

/// <summary>Draw one from two packs: nine piles, eight foundations.</summary>
public sealed class KlondikeTurn1Deck2Rules : BaseKlondikeRules
{
    public KlondikeTurn1Deck2Rules()
        : base(packsAmount: 2, pilesAmount: 9, foundationsAmount: 8, stockCardsAmountToDeal: 1)
    {
    }
}
