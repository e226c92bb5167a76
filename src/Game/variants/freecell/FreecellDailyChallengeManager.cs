/*
 * Supplies the shared daily-challenge logic of its base class with a fixed number for each
 * FreeCell type.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Freecell;

/// <summary>The daily challenges of CLASSIC_FREECELL, MEDIUM_FREECELL, EASY_FREECELL.</summary>
public sealed class FreecellDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Must stay static: the base constructor call receives it, where instance members cannot be
    /// used.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.CLASSIC_FREECELL] = 0,
        [SolitaireType.MEDIUM_FREECELL] = 1,
        [SolitaireType.EASY_FREECELL] = 2,
    };
}
