/*
 * Gives the base manager a map holding one game type, at 0.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Spiderette;

/// <summary>The daily challenges of SPIDERETTE.</summary>
public sealed class SpideretteDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Static because a base constructor argument cannot read an instance field.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.SPIDERETTE] = 0,
    };
}
