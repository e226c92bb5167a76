/*
 * Passes the daily-challenge base a table whose single entry puts CALCULATION at 0.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Calculation;

/// <summary>The daily challenges of CALCULATION.</summary>
public sealed class CalculationDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Must stay static: the base constructor call cannot read instance fields.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.CALCULATION] = 0,
    };
}
