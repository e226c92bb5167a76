namespace Solitaire.Core;

/// <summary>One game family, or one of the two collections; the key of the group table.</summary>
public enum SolitaireGroupType
{
    KLONDIKE = 0,
    SPIDER = 1,
    FREECELL = 2,
    ACES_UP = 3,
    CALCULATION = 4,
    CANFIELD = 5,
    FORTY_EIGHT = 6,
    GOLF = 7,
    GRANDFATHERS_CLOCK = 8,
    GYPSY = 9,
    MAZE = 10,
    MOD3 = 11,
    NAPOLEONS_TOMB = 12,
    PYRAMID = 13,
    SIMPLE_SIMON = 14,
    SPIDERETTE = 15,
    TRIPEAKS = 16,
    YUKON = 17,
    MOBILE_COLLECTION = 18,
    COMPLETE_COLLECTION = 99,
}
