namespace Solitaire.UI;

/// <summary>The triggers of the sound effects; game actions reach the audio through the UI manager.</summary>
public enum SoundableActions
{
    GENERAL_BUTTON_CLICKED = 0,
    GENERAL_ERROR_SOUND = 1,
    OPTION_TOGGLE = 2,
    DEAL_FROM_DECK = 3,
    IN_GAME_NOTIFICATION = 4,
    HINT_CLICKED = 5,
    UNDO_MOVE = 6,
    UNDO_MOVE_UNAVAILABLE = 7,
    MOVE_TO_FOUNDATION = 8,
    MOVE_TO_PILE = 9,
    MOVE_TO_CELL = 10,
    MOVE_TO_WASTE = 11,
    WASTE_BACK_TO_STOCK = 12,
    GAME_WON = 13,
    GAME_SCORE_ANIMATION = 14,
    UNMOVEABLE_CARD_CLICKED = 15,
    EMPTY_STOCK = 16,
    DRAG_REVERTED = 17,
    AUTO_COMPLETE_MOVE_TO_FOUNDATION = 18,
}
