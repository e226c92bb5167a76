namespace Solitaire.Variants.Klondike;

/// <summary>Draw three from one pack: seven piles, four foundations.</summary>
public sealed class KlondikeTurn3Deck1Rules : BaseKlondikeRules
{
    public KlondikeTurn3Deck1Rules()
        : base(packsAmount: 1, pilesAmount: 7, foundationsAmount: 4, stockCardsAmountToDeal: 3)
    {
    }
}
