/*
 * Hands the base daily challenge manager a table holding YUKON alone, at position 0.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Yukon;

/// <summary>The daily challenges of YUKON.</summary>
public sealed class YukonDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Must stay static: the base constructor argument cannot read instance fields.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.YUKON] = 0,
    };
}
