/*
 * Gives the base challenge manager a fixed position for each of three Spider types.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Spider;

/// <summary>The daily challenges of SPIDER_SUIT1, SPIDER_SUIT2, SPIDER_SUIT4.</summary>
public sealed class SpiderDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Static, because an argument to the base constructor cannot read an instance field.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.SPIDER_SUIT1] = 0,
        [SolitaireType.SPIDER_SUIT2] = 1,
        [SolitaireType.SPIDER_SUIT4] = 2,
    };
}
