/*
 * Lists eight Klondike game types in one shared array: Turn 1 and Turn 3, each with one, two and
 * three decks, plus two single-deck Vegas types.
 */
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Tests.Variants.Klondike;

public static class KlondikeTypes
{
    public static readonly SolitaireType[] All =
    [
        SolitaireType.KLONDIKE_TURN1_DECK1,
        SolitaireType.KLONDIKE_TURN3_DECK1,
        SolitaireType.KLONDIKE_TURN1_DECK2,
        SolitaireType.KLONDIKE_TURN1_DECK3,
        SolitaireType.KLONDIKE_TURN3_DECK2,
        SolitaireType.KLONDIKE_TURN3_DECK3,
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES,
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES,
    ];
}
