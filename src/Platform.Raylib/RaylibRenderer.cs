using System.Numerics;
using Solitaire.Platform.Backend;
using static Raylib_cs.Raylib;
using RRect = Raylib_cs.Rectangle;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// Draws one frame through Raylib. Clip rectangles nest: each is cut to the one around it. Raylib's own
/// clipping (a scissor box) makes it send everything drawn so far to the graphics driver each time the box
/// changes, which costs much more than the drawing; so pictures, rectangles and text that are not turned
/// are clipped here by cutting their quads to the box, and the scissor box is set only for what cannot be
/// cut (turned pictures, rounded rectangles and lines that cross the clip's edge).
/// </summary>
internal sealed class RaylibRenderer : IRenderer
{
    private const int RoundedSegments = 8;

    private readonly Stack<RectF> _clips = new();
    private bool _isScissorOn;
    private Color? _pendingClear;

    internal void BeginFrame()
    {
        _clips.Clear();
        _isScissorOn = false;
        _pendingClear = null;
    }

    /// <summary>Ends a clip a caller left open, so that the next frame starts unclipped.</summary>
    internal void EndFrame()
    {
        DrawPendingClear();
        EndScissor();
        _clips.Clear();
    }

    /// <summary>The clip in force, if any.</summary>
    internal RectF? Clip => _clips.TryPeek(out var clip) ? clip : null;

    /// <summary>
    /// Clears the window, or only the clip in force (a frame that redraws a part of the window). A clear of a
    /// clip waits for the next call: a software renderer clears a part of the window pixel by pixel, as dear as
    /// filling it, and the next call is most often an opaque fill that covers it all (a screen's ground), which
    /// leaves the same pixels without it.
    /// </summary>
    public void Clear(Color color)
    {
        if (Clip is null)
        {
            _pendingClear = null;
            ClearBackground(color.ToRaylib());
            return;
        }
        _pendingClear = color;
    }

    private void DrawPendingClear()
    {
        if (_pendingClear is not { } color || Clip is not { } clip)
            return;
        _pendingClear = null;
        EndScissor();
        BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        ClearBackground(color.ToRaylib());
        EndScissorMode();
    }

    public void FillRect(RectF rect, Color color)
    {
        if (_pendingClear is not null && color.A == 255 && Clip is { } covered && Intersect(rect, covered) == covered)
            _pendingClear = null;
        DrawPendingClear();
        if (Clip is { } clip)
        {
            rect = Intersect(rect, clip);
            if (rect.Width <= 0 || rect.Height <= 0)
                return;
        }
        DrawRectangleRec(rect.ToRaylib(), color.ToRaylib());
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        DrawPendingClear();
        var shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 0 || !PrepareUncut(rect))
            return;
        // Raylib takes the corner size as a share of the shorter side's half.
        var roundness = Math.Clamp(radius * 2f / shorter, 0f, 1f);
        DrawRectangleRounded(rect.ToRaylib(), roundness, RoundedSegments, color.ToRaylib());
    }

    public void DrawRectOutline(RectF rect, float thickness, Color color)
    {
        DrawPendingClear();
        if (PrepareUncut(rect))
            DrawRectangleLinesEx(rect.ToRaylib(), thickness, color.ToRaylib());
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        DrawPendingClear();
        var min = Vector2.Min(from, to) - new Vector2(thickness);
        var max = Vector2.Max(from, to) + new Vector2(thickness);
        if (PrepareUncut(new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y)))
            DrawLineEx(from, to, thickness, color.ToRaylib());
    }

    public void DrawTexture(ITexture texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Color tint)
    {
        if (texture is not RaylibTexture t)
            throw new ArgumentException($"Texture {texture} was not made by the Raylib backend.", nameof(texture));
        // Wholly outside the clip (a tile scrolled out of its strip, a frame that redraws another part of the
        // window): nothing to draw, and the texture makes no smaller copies for it.
        if (MathF.Abs(rotationDegrees) < 0.001f && Clip is { } clip && !dest.Overlaps(clip))
            return;
        DrawPendingClear();
        var part = source.ToRaylib();
        var handle = t.For(ref part, dest.Width, dest.Height, mayCopy: !_isScissorOn);
        if (MathF.Abs(rotationDegrees) < 0.001f)
        {
            DrawPart(handle, part, dest.ToRaylib(), tint.ToRaylib());
            return;
        }
        if (!PrepareUncut(new RectF(dest.X - dest.Width, dest.Y - dest.Height, dest.Width * 3, dest.Height * 3)))
            return;
        // Raylib places the destination's top left at the rotation origin; shift it so that dest stays where asked.
        var placed = new RectF(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height);
        DrawTexturePro(handle, part, placed.ToRaylib(), origin, rotationDegrees, tint.ToRaylib());
    }

    public void DrawText(IFont font, string text, Vector2 position, float size, float spacing, Color color)
    {
        DrawPendingClear();
        Of(font).Draw(this, text, position, size, spacing, color.ToRaylib());
    }

    public Vector2 MeasureText(IFont font, string text, float size, float spacing) =>
        Of(font).Measure(text, size, spacing);

    public void PushClip(RectF rect)
    {
        DrawPendingClear();
        if (_clips.TryPeek(out var outer))
            rect = Intersect(rect, outer);
        _clips.Push(rect);
        EndScissor();
    }

    public void PopClip()
    {
        DrawPendingClear();
        if (_clips.TryPop(out _))
            EndScissor();
    }

    /// <summary>Draws an unturned part of a texture, cut to the clip (the source shrinks with the destination).</summary>
    internal void DrawPart(Raylib_cs.Texture2D texture, RRect source, RRect dest, Raylib_cs.Color tint)
    {
        if (Clip is { } clip)
        {
            if (dest.Width <= 0 || dest.Height <= 0)
                return;
            var left = MathF.Max(dest.X, clip.X);
            var top = MathF.Max(dest.Y, clip.Y);
            var right = MathF.Min(dest.X + dest.Width, clip.Right);
            var bottom = MathF.Min(dest.Y + dest.Height, clip.Bottom);
            if (right <= left || bottom <= top)
                return;
            var scaleX = source.Width / dest.Width;
            var scaleY = source.Height / dest.Height;
            source = new RRect(
                source.X + (left - dest.X) * scaleX, source.Y + (top - dest.Y) * scaleY,
                (right - left) * scaleX, (bottom - top) * scaleY);
            dest = new RRect(left, top, right - left, bottom - top);
        }
        DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// Readies drawing a shape that cannot be cut: false when it lies wholly outside the clip; the scissor
    /// box is set only when it crosses the clip's edge.
    /// </summary>
    private bool PrepareUncut(RectF bounds)
    {
        if (Clip is not { } clip)
            return true;
        var inside = Intersect(bounds, clip);
        if (inside.Width <= 0 || inside.Height <= 0)
            return false;
        if (inside != bounds && !_isScissorOn)
        {
            BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y),
                (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
            _isScissorOn = true;
        }
        return true;
    }

    private void EndScissor()
    {
        if (!_isScissorOn)
            return;
        EndScissorMode();
        _isScissorOn = false;
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    private static RaylibFont Of(IFont font) => font is RaylibFont f
        ? f
        : throw new ArgumentException($"Font {font} was not made by the Raylib backend.", nameof(font));
}
