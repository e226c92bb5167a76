/*
 * Binds the SPIDER_SUIT4 type to Spider4SuitRules and overrides nothing, so play follows the base
 * controller.
 */
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Spider;

/// <summary>Spider dealt from two full packs.</summary>
public sealed class Spider4SuitGameController : BaseSpiderGameController
{
    public Spider4SuitGameController()
        : base(SolitaireType.SPIDER_SUIT4, new Spider4SuitRules())
    {
    }
}
