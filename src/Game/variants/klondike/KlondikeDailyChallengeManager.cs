/*
 * Hands its base class a fixed index for each non-Vegas one-pack type.
 */
using Solitaire.Flow;
using Solitaire.Core;
namespace Solitaire.Variants.Klondike;

/// <summary>The daily challenges of KLONDIKE_TURN1_DECK1, KLONDIKE_TURN3_DECK1.</summary>
public sealed class KlondikeDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Static because base constructor arguments cannot read instance fields.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.KLONDIKE_TURN1_DECK1] = 0,
        [SolitaireType.KLONDIKE_TURN3_DECK1] = 1,
    };
}
