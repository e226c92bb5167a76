namespace Solitaire.Core;

/// <summary>Whether a card is the top card of its container.</summary>
public enum CardPosition
{
    UNKNOWN = 0,
    TOP = 1,
    BOTTOM = 2,
}
