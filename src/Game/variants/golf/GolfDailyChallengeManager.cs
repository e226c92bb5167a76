/*
 * Gives the base manager a one-entry position table, static so that it exists before the base
 * constructor receives it.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Golf;

/// <summary>The daily challenges of GOLF.</summary>
public sealed class GolfDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.GOLF] = 0,
    };
}
