namespace Solitaire.Platform.Backend;

/// <summary>
/// A rectangle of whole pixels of the drawing buffer, counted as OpenGL counts them: from the bottom left
/// corner, y growing upwards. A frame that redrew only a part of the window presents this much of it.
/// </summary>
public readonly record struct PresentedRect(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The pixels that an area of the window (top left origin, fractional edges) touches, in a buffer of the
    /// given size: the area grown outwards to whole pixels, cut to the buffer, turned bottom up. Empty when
    /// the area lies wholly outside the buffer or has no size.
    /// </summary>
    public static PresentedRect Of(RectF area, int bufferWidth, int bufferHeight)
    {
        var left = Math.Clamp((int)MathF.Floor(area.X), 0, bufferWidth);
        var top = Math.Clamp((int)MathF.Floor(area.Y), 0, bufferHeight);
        var right = Math.Clamp((int)MathF.Ceiling(area.Right), 0, bufferWidth);
        var bottom = Math.Clamp((int)MathF.Ceiling(area.Bottom), 0, bufferHeight);
        if (right <= left || bottom <= top || area.Width <= 0 || area.Height <= 0)
            return default;
        return new PresentedRect(left, bufferHeight - bottom, right - left, bottom - top);
    }

    /// <summary>
    /// What a frame presents: null for the whole buffer (a full frame, a buffer that can only be swapped whole,
    /// or a part that is the whole buffer anyway), else the part of it that the frame redrew.
    /// </summary>
    public static PresentedRect? ForFrame(RectF? redrawnArea, bool canPresentPart, int bufferWidth, int bufferHeight)
    {
        if (redrawnArea is not { } area || !canPresentPart)
            return null;
        var part = Of(area, bufferWidth, bufferHeight);
        return part.Width == bufferWidth && part.Height == bufferHeight ? null : part;
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;
}
