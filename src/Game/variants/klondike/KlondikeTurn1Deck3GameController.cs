using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Klondike;

/// <summary>Klondike drawing one card from three packs: thirteen piles, twelve foundations.</summary>
public sealed class KlondikeTurn1Deck3GameController : BaseKlondikeGameController
{
    public KlondikeTurn1Deck3GameController()
        : base(SolitaireType.KLONDIKE_TURN1_DECK3, new KlondikeTurn1Deck3Rules())
    {
    }
}
