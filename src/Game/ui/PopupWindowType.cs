namespace Solitaire.UI;

/// <summary>The kinds of pop-up window.</summary>
public enum PopupWindowType
{
    INFO = 0,
    QUESTION = 1,
    INPUT_CHANGE_NAME = 2,
    INPUT_NUMBERED_GAME = 3,
    INPUT_FEEDBACK = 4,
}
