using System.Numerics;
using System.Runtime.CompilerServices;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.Core;

/// <summary>
/// A renderer that draws nothing and sums up every call of a frame in one hash, so that the engine can tell
/// a frame that would look as the one on the screen from one that changed without drawing it. It allocates
/// nothing; text is measured by the backend's renderer.
/// </summary>
internal sealed class FrameHashRenderer : IRenderer
{
    private HashCode _hash;

    /// <summary>Measures text; the renderer of the last drawn frame.</summary>
    public IRenderer? Measurer { get; set; }

    public void Begin(int width, int height)
    {
        _hash = new HashCode();
        _hash.Add(width);
        _hash.Add(height);
    }

    public int Finish() => _hash.ToHashCode();

    public void Clear(Color color) => Add(1, color);

    public void FillRect(RectF rect, Color color)
    {
        Add(2, color);
        _hash.Add(rect);
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        Add(3, color);
        _hash.Add(rect);
        _hash.Add(radius);
    }

    public void DrawRectOutline(RectF rect, float thickness, Color color)
    {
        Add(4, color);
        _hash.Add(rect);
        _hash.Add(thickness);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Add(5, color);
        _hash.Add(from);
        _hash.Add(to);
        _hash.Add(thickness);
    }

    public void DrawTexture(ITexture texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Color tint)
    {
        Add(6, tint);
        _hash.Add(RuntimeHelpers.GetHashCode(texture));
        _hash.Add(source);
        _hash.Add(dest);
        _hash.Add(origin);
        _hash.Add(rotationDegrees);
    }

    public void DrawText(IFont font, string text, Vector2 position, float size, float spacing, Color color)
    {
        Add(7, color);
        _hash.Add(RuntimeHelpers.GetHashCode(font));
        _hash.Add(text);
        _hash.Add(position);
        _hash.Add(size);
        _hash.Add(spacing);
    }

    public Vector2 MeasureText(IFont font, string text, float size, float spacing) =>
        Measurer?.MeasureText(font, text, size, spacing) ?? Vector2.Zero;

    public void PushClip(RectF rect)
    {
        _hash.Add(8);
        _hash.Add(rect);
    }

    public void PopClip() => _hash.Add(9);

    private void Add(int call, Color color)
    {
        _hash.Add(call);
        _hash.Add(color);
    }
}
