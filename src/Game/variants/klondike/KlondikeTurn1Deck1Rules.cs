namespace Solitaire.Variants.Klondike;

/// <summary>Draw one from one pack: seven piles, four foundations.</summary>
public sealed class KlondikeTurn1Deck1Rules : BaseKlondikeRules
{
    public KlondikeTurn1Deck1Rules()
        : base(packsAmount: 1, pilesAmount: 7, foundationsAmount: 4, stockCardsAmountToDeal: 1)
    {
    }
}
