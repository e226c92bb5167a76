/*
 * Gives the base class a one-entry table that places this game type at position 0; all behaviour
 * is inherited.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.GrandfathersClock;

/// <summary>The daily challenges of GRANDFATHERS_CLOCK.</summary>
public sealed class GrandfathersClockDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.GRANDFATHERS_CLOCK] = 0,
    };
}
