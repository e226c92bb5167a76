/*
 * Gives the shared daily-challenge base a one-entry table, ACES_UP at 0.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.AcesUp;

/// <summary>The daily challenges of ACES_UP.</summary>
public sealed class AcesUpDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Static because a base constructor argument cannot read instance fields.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.ACES_UP] = 0,
    };
}
