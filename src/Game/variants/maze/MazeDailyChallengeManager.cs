/*
 * Feeds the inherited daily-challenge logic a table holding one game type.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Maze;

/// <summary>The daily challenges of MAZE.</summary>
public sealed class MazeDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Static because base constructor arguments cannot read instance fields.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.MAZE] = 0,
    };
}
