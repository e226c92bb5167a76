namespace Solitaire.Core;

/// <summary>The kind of a card container; DECK for a card not yet dealt.</summary>
public enum ContainerType
{
    UNKNOWN = 0,
    STOCK = 1,
    WASTE = 2,
    PILE = 3,
    FOUNDATION = 4,
    CELL = 5,
    DECK = 9,
}
