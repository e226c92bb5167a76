/*
 * Passes the base manager a one-entry map from game type to position 0, static so the constructor
 * call can read it.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.FortyEight;

/// <summary>The daily challenges of FORTY_EIGHT.</summary>
public sealed class FortyEightDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.FORTY_EIGHT] = 0,
    };
}
