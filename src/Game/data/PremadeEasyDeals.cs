/*
 * Maps a game type to its pair of fixed easy-deal strings through one stateless switch over
 * constants imported from Constants, so a type gains easy deals only by getting an arm here.
 */
using Solitaire.Flow;
using static Solitaire.Flow.Constants;
using Solitaire.Core;

namespace Solitaire.Data;

/// <summary>The two built-in easy deals of the types that have them, by game type.</summary>
internal static class PremadeEasyDeals
{
    /// <summary>
    /// The three FreeCell types share one arm, so EASY_FREECELL and CLASSIC_FREECELL give the same
    /// pair. A type without an arm, such as PYRAMID, gives null rather than a pair of empty
    /// strings, so callers must test the result before reading First or Second.
    /// </summary>
    public static (string First, string Second)? For(SolitaireType type) => type switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => (KLONDIKE_TURN1_FIRST_EASY_GAME, KLONDIKE_TURN1_SECOND_EASY_GAME),
        SolitaireType.KLONDIKE_TURN3_DECK1 => (KLONDIKE_TURN3_FIRST_EASY_GAME, KLONDIKE_TURN3_SECOND_EASY_GAME),
        SolitaireType.SPIDER_SUIT1 => (SPIDER_SUIT1_FIRST_EASY_GAME, SPIDER_SUIT1_SECOND_EASY_GAME),
        SolitaireType.SPIDER_SUIT2 => (SPIDER_SUIT2_FIRST_EASY_GAME, SPIDER_SUIT2_SECOND_EASY_GAME),
        SolitaireType.SPIDER_SUIT4 => (SPIDER_SUIT4_FIRST_EASY_GAME, SPIDER_SUIT4_SECOND_EASY_GAME),
        SolitaireType.CLASSIC_FREECELL or SolitaireType.EASY_FREECELL or SolitaireType.MEDIUM_FREECELL =>
            (FREECELL_FIRST_EASY_GAME, FREECELL_SECOND_EASY_GAME),
        _ => null,
    };
}
