using System.Numerics;
using Solitaire.Platform.Backend;
using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>Draws one frame through Raylib. Clip rectangles nest: each is cut to the one around it.</summary>
internal sealed class RaylibRenderer : IRenderer
{
    private const int RoundedSegments = 8;

    private readonly Stack<RectF> _clips = new();

    internal void BeginFrame() => _clips.Clear();

    /// <summary>Ends a clip a caller left open, so that the next frame starts unclipped.</summary>
    internal void EndFrame()
    {
        if (_clips.Count > 0)
            EndScissorMode();
        _clips.Clear();
    }

    public void Clear(Color color) => ClearBackground(color.ToRaylib());

    public void FillRect(RectF rect, Color color) => DrawRectangleRec(rect.ToRaylib(), color.ToRaylib());

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 0)
            return;
        // Raylib takes the corner size as a share of the shorter side's half.
        var roundness = Math.Clamp(radius * 2f / shorter, 0f, 1f);
        DrawRectangleRounded(rect.ToRaylib(), roundness, RoundedSegments, color.ToRaylib());
    }

    public void DrawRectOutline(RectF rect, float thickness, Color color) =>
        DrawRectangleLinesEx(rect.ToRaylib(), thickness, color.ToRaylib());

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        DrawLineEx(from, to, thickness, color.ToRaylib());

    public void DrawTexture(ITexture texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Color tint)
    {
        if (texture is not RaylibTexture t)
            throw new ArgumentException($"Texture {texture} was not made by the Raylib backend.", nameof(texture));
        // Raylib places the destination's top left at the rotation origin; shift it so that dest stays where asked.
        var placed = new RectF(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height);
        DrawTexturePro(t.Handle, source.ToRaylib(), placed.ToRaylib(), origin, rotationDegrees, tint.ToRaylib());
    }

    public void DrawText(IFont font, string text, Vector2 position, float size, float spacing, Color color) =>
        DrawTextEx(Handle(font), text, position, size, spacing, color.ToRaylib());

    public Vector2 MeasureText(IFont font, string text, float size, float spacing) =>
        MeasureTextEx(Handle(font), text, size, spacing);

    public void PushClip(RectF rect)
    {
        if (_clips.TryPeek(out var outer))
            rect = Intersect(rect, outer);
        _clips.Push(rect);
        ApplyClip(rect);
    }

    public void PopClip()
    {
        if (!_clips.TryPop(out _))
            return;
        EndScissorMode();
        if (_clips.TryPeek(out var outer))
            ApplyClip(outer);
    }

    private static void ApplyClip(RectF rect) =>
        BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y),
            (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));

    private static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    private static Raylib_cs.Font Handle(IFont font) => font is RaylibFont f
        ? f.Handle
        : throw new ArgumentException($"Font {font} was not made by the Raylib backend.", nameof(font));
}
