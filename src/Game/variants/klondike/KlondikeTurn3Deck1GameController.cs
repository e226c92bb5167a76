using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Klondike;

/// <summary>Klondike drawing three cards from one pack, with unlimited redeals.</summary>
public sealed class KlondikeTurn3Deck1GameController : BaseKlondikeGameController
{
    public KlondikeTurn3Deck1GameController()
        : base(SolitaireType.KLONDIKE_TURN3_DECK1, new KlondikeTurn3Deck1Rules())
    {
    }
}
