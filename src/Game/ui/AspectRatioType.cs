namespace Solitaire.UI;

/// <summary>The screen's shape, from its long side over its short side: below 1.5 wide, up to 1.9 regular, above narrow.</summary>
public enum AspectRatioType
{
    REGULAR = 0,
    WIDE = 1,
    NARROW = 2,
}
