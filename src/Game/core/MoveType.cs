namespace Solitaire.Core;

/// <summary>The kind of one command to the table view.</summary>
public enum MoveType
{
    CHANGE_CONTAINER = 0,
    FLIP = 1,
    UNDRAGGABLE = 2,
    HINT_CHANGE_CONTAINER = 3,
}
