using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Klondike;

/// <summary>Klondike drawing one card from one pack, with unlimited redeals.</summary>
public sealed class KlondikeTurn1Deck1GameController : BaseKlondikeGameController
{
    public KlondikeTurn1Deck1GameController()
        : base(SolitaireType.KLONDIKE_TURN1_DECK1, new KlondikeTurn1Deck1Rules())
    {
    }
}
