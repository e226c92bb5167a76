/*
 * Hands the base manager a fixed table that puts the group's one game type at position 0.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>The daily challenges of NAPOLEONS_TOMB.</summary>
public sealed class NapoleonsTombDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Static because a base constructor argument cannot read instance members.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.NAPOLEONS_TOMB] = 0,
    };
}
