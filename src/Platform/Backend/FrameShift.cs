namespace Solitaire.Platform.Backend;

/// <summary>
/// A frame whose only change is a part of the window moved sideways by whole pixels (a strip of tiles
/// sliding under its clip): the picture inside <see cref="Area"/> moves <see cref="Dx"/> pixels (right when
/// positive), and only the columns it uncovers, <see cref="Exposed"/>, need drawing. What moves is a layer:
/// frames with the same <see cref="Layer"/> key draw the same picture, its left at <see cref="LayerLeft"/>.
/// </summary>
public readonly record struct FrameShift(RectF Area, int Dx, int Layer = 0, float LayerLeft = 0)
{
    /// <summary>How far two places may differ and still count as the same, or as whole pixels apart.</summary>
    public const float Tolerance = 0.01f;

    /// <summary>The columns at the edge the picture moves away from, which the moved pixels do not fill.</summary>
    public RectF Exposed => Dx > 0
        ? new RectF(Area.X, Area.Y, Dx, Area.Height)
        : new RectF(Area.Right + Dx, Area.Y, -Dx, Area.Height);

    /// <summary>The part of the window that keeps its pixels, moved: the area less the exposed columns.</summary>
    public RectF Moved => Dx > 0
        ? new RectF(Area.X + Dx, Area.Y, Area.Width - Dx, Area.Height)
        : new RectF(Area.X, Area.Y, Area.Width + Dx, Area.Height);
}
