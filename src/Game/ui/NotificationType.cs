/*
 * Gives each toast a fixed number, so reordering the members leaves the value of each name
 * unchanged.
 */
namespace Solitaire.UI;

/// <summary>The in-game toasts.</summary>
public enum NotificationType
{
    NO_HINTS = 0,
    DEAL_FROM_STOCK = 1,
    CANT_DEAL_ON_EMPTY_PILE = 2,
    MOVE_CARDS_TO_EMPTY_PILE = 3,
    MOVE_CARDS_TO_EMPTY_CELL = 4,
    GAME_STARTED = 5,
    DAILY_CHALLENGE_STARTED = 6,
    NUMBERED_GAME_STARTED = 7,
}
