/*
 * Supplies the base challenge manager with a one-entry table.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Canfield;

/// <summary>The daily challenges of CANFIELD.</summary>
public sealed class CanfieldDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Static because the base constructor's argument cannot use instance fields.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.CANFIELD] = 0,
    };
}
