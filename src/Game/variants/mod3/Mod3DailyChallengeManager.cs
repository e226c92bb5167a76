/*
 * Leaves all behaviour to the base class, supplying just a one-entry table.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Mod3;

/// <summary>The daily challenges of MOD3.</summary>
public sealed class Mod3DailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Must stay static: the base constructor call reads it before an instance is usable.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.MOD3] = 0,
    };
}
