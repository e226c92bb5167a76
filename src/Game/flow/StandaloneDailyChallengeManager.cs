using Solitaire.Core;
namespace Solitaire.Flow;

/// <summary>The desktop edition's daily challenges: every game type with daily deal files. The first eight positions
/// are those of the phone collection, so stored results read the same in both.</summary>
public sealed class StandaloneDailyChallengeManager() : BaseDailyChallengeManager(Positions)
{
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
        [SolitaireType.ACES_UP] = 8,
        [SolitaireType.CALCULATION] = 9,
        [SolitaireType.TRIPEAKS] = 10,
        [SolitaireType.CANFIELD] = 11,
        [SolitaireType.NAPOLEONS_TOMB] = 12,
        [SolitaireType.FORTY_EIGHT] = 13,
        [SolitaireType.GOLF] = 14,
        [SolitaireType.GRANDFATHERS_CLOCK] = 15,
        [SolitaireType.MOD3] = 16,
        [SolitaireType.PYRAMID] = 17,
        [SolitaireType.YUKON] = 18,
        [SolitaireType.GYPSY] = 19,
        [SolitaireType.MAZE] = 20,
        [SolitaireType.SIMPLE_SIMON] = 21,
        [SolitaireType.SPIDERETTE] = 22,
    };
}
