namespace Solitaire.Core;

/// <summary>The events that change the running score.</summary>
public enum ScoreableActions
{
    CARD_MOVEMENT = 0,
    CARD_REVEALED = 1,
    STOCK_REDEAL = 2,
    TIME_INTERVAL = 3,
    HINT = 4,
    FULL_SUIT_TO_FOUNDATION = 5,
}
