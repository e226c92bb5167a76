using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Klondike;

/// <summary>Klondike drawing three cards from three packs: thirteen piles, twelve foundations.</summary>
public sealed class KlondikeTurn3Deck3GameController : BaseKlondikeGameController
{
    public KlondikeTurn3Deck3GameController()
        : base(SolitaireType.KLONDIKE_TURN3_DECK3, new KlondikeTurn3Deck3Rules())
    {
    }
}
