using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Spider;

/// <summary>Beetle with the cards of Spider in one suit.</summary>
public sealed class Beetle1SuitGameController : BaseBeetleGameController
{
    public Beetle1SuitGameController()
        : base(SolitaireType.BEETLE_SUIT1, new Spider1SuitRules())
    {
    }
}
