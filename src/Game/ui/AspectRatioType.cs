namespace Solitaire.UI;

/// <summary>The shape of the screen the table is laid out on.</summary>
public enum AspectRatioType
{
    REGULAR = 0,
    WIDE = 1,
    NARROW = 2,
}
