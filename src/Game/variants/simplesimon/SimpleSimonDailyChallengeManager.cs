/*
 * Supplies the base daily challenge manager with its single game type.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.SimpleSimon;

/// <summary>The daily challenges of SIMPLE_SIMON.</summary>
public sealed class SimpleSimonDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Static because base constructor arguments cannot read instance fields.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.SIMPLE_SIMON] = 0,
    };
}
