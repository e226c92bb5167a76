/*
 * Supplies the base manager with a single game type mapped to 0.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.TriPeaks;

/// <summary>The daily challenges of TRIPEAKS.</summary>
public sealed class TriPeaksDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Must stay static, since it is read before the instance exists.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.TRIPEAKS] = 0,
    };
}
