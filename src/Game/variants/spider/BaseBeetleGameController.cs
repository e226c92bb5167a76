using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Spider;

/// <summary>Beetle: Spider dealt entirely face up, whose rows may always be dealt, empty piles or not.</summary>
public abstract class BaseBeetleGameController : BaseSpiderGameController
{
    protected BaseBeetleGameController(SolitaireType solitaireType, BaseGameRules rules)
        : base(solitaireType, rules)
    {
    }

    protected override bool IsDealtFaceUp(int pileId, int cardIndex, int cardsInPile) => true;

    public override bool IsDealToEmptyPileAllowed() => true;
}
