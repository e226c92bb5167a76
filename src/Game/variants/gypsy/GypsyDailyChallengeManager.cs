/*
 * Gives the base class a one-entry table that places this game type at position 0.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Gypsy;

/// <summary>The daily challenges of GYPSY.</summary>
public sealed class GypsyDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.GYPSY] = 0,
    };
}
