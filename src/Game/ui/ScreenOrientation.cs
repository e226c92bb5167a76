namespace Solitaire.UI;

/// <summary>How the screen is held; the two portrait values count as portrait, the others as landscape.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}
