/*
 * Gives the base class a fixed map with a single game type, PYRAMID, at position 0.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Pyramid;

/// <summary>The daily challenges of PYRAMID.</summary>
public sealed class PyramidDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Static because the base constructor call needs it before the instance exists.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.PYRAMID] = 0,
    };
}
