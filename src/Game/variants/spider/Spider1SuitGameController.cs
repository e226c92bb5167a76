using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Spider;

/// <summary>Spider dealt from eight packs of one suit.</summary>
public sealed class Spider1SuitGameController : BaseSpiderGameController
{
    public Spider1SuitGameController()
        : base(SolitaireType.SPIDER_SUIT1, new Spider1SuitRules())
    {
    }
}
