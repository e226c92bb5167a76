namespace Solitaire.Core;

/// <summary>A card's suit; even suits are black.</summary>
public enum Suit
{
    SPADE = 0,
    DIAMOND = 1,
    CLUB = 2,
    HEART = 3,
}
