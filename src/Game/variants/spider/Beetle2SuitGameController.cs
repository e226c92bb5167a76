using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Spider;

/// <summary>Beetle with the cards of Spider in two suits.</summary>
public sealed class Beetle2SuitGameController : BaseBeetleGameController
{
    public Beetle2SuitGameController()
        : base(SolitaireType.BEETLE_SUIT2, new Spider2SuitRules())
    {
    }
}
