using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Spider;

/// <summary>Beetle with the cards of Spider in four suits.</summary>
public sealed class Beetle4SuitGameController : BaseBeetleGameController
{
    public Beetle4SuitGameController()
        : base(SolitaireType.BEETLE_SUIT4, new Spider4SuitRules())
    {
    }
}
