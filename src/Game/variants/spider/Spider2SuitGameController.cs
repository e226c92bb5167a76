using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Spider;

/// <summary>Spider dealt from four packs of two suits.</summary>
public sealed class Spider2SuitGameController : BaseSpiderGameController
{
    public Spider2SuitGameController()
        : base(SolitaireType.SPIDER_SUIT2, new Spider2SuitRules())
    {
    }
}
