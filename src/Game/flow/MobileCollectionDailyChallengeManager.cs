/*
 * Passes the base class one fixed table that pairs each of eight game types with its own number, 0
 * to 7.
 */
using Solitaire.Core;
namespace Solitaire.Flow;

/// <summary>The phone collection's daily challenges: the Klondike, Spider and FreeCell types.</summary>
public sealed class MobileCollectionDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
    /// <summary>
    /// Must be static, since a base constructor argument cannot read instance fields; a type
    /// entered twice would silently keep its later number.
    /// </summary>
    private static readonly Dictionary<SolitaireType, int> Positions = new()
    {
        [SolitaireType.KLONDIKE_TURN1_DECK1] = 0,
        [SolitaireType.KLONDIKE_TURN3_DECK1] = 1,
        [SolitaireType.SPIDER_SUIT1] = 2,
        [SolitaireType.SPIDER_SUIT2] = 3,
        [SolitaireType.SPIDER_SUIT4] = 4,
        [SolitaireType.CLASSIC_FREECELL] = 5,
        [SolitaireType.MEDIUM_FREECELL] = 6,
        [SolitaireType.EASY_FREECELL] = 7,
    };
}
