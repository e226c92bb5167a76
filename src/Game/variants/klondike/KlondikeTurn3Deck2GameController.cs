using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Klondike;

/// <summary>Klondike drawing three cards from two packs: nine piles, eight foundations.</summary>
public sealed class KlondikeTurn3Deck2GameController : BaseKlondikeGameController
{
    public KlondikeTurn3Deck2GameController()
        : base(SolitaireType.KLONDIKE_TURN3_DECK2, new KlondikeTurn3Deck2Rules())
    {
    }
}
