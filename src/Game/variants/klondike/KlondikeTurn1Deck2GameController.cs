using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Klondike;

/// <summary>Klondike drawing one card from two packs: nine piles, eight foundations.</summary>
public sealed class KlondikeTurn1Deck2GameController : BaseKlondikeGameController
{
    public KlondikeTurn1Deck2GameController()
        : base(SolitaireType.KLONDIKE_TURN1_DECK2, new KlondikeTurn1Deck2Rules())
    {
    }
}
