/*
 * Alignment choices across and down; a default (zero) value means Left or Top.
 */
namespace Solitaire.Platform.UI;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
