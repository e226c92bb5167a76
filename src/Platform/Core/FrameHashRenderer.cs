using System.Numerics;
using System.Runtime.CompilerServices;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.Core;

/// <summary>
/// A renderer that draws nothing and notes, for every call of a frame, a hash of the call (the clip in force
/// included) and the window area it can change. Set beside the calls of the frame on the screen, it tells a
/// frame that would look the same from one that changed, and where it changed: the calls before the first
/// difference and after the last are the same in both frames, so every pixel outside the areas of the calls
/// between them is left as it is. It allocates nothing once its lists have grown; text is measured by the
/// backend's renderer.
/// </summary>
internal sealed class FrameHashRenderer : IRenderer
{
    private readonly Stack<RectF> _clips = new();
    private List<Call> _calls = [];
    private List<Call> _presented = [];
    private (int Width, int Height) _size;
    private (int Width, int Height) _presentedSize;
    private bool _hasPresented;

    private readonly record struct Call(int Hash, RectF Area);

    /// <summary>Measures text; the renderer of the last drawn frame.</summary>
    public IRenderer? Measurer { get; set; }

    public void Begin(int width, int height)
    {
        _size = (width, height);
        _calls.Clear();
        _clips.Clear();
    }

    /// <summary>Forgets the frame on the screen: the next comparison finds the whole window changed.</summary>
    public void Forget() => _hasPresented = false;

    /// <summary>
    /// Compares the frame just noted with the one on the screen: false when every call is the same; otherwise
    /// the changed area (null when it is the whole window) is given, and the noted frame becomes the one on the
    /// screen, as the caller is about to draw it.
    /// </summary>
    public bool Changed(out RectF? area)
    {
        area = null;
        var comparable = _hasPresented && _size == _presentedSize;
        if (comparable && SameCalls())
            return false;
        if (comparable)
            area = ChangedArea();
        (_presented, _calls) = (_calls, _presented);
        _presentedSize = _size;
        _hasPresented = true;
        return true;
    }

    private bool SameCalls()
    {
        if (_calls.Count != _presented.Count)
            return false;
        for (var i = 0; i < _calls.Count; i++)
            if (_calls[i].Hash != _presented[i].Hash)
                return false;
        return true;
    }

    /// <summary>The bounds of the calls between the same first and same last calls of both frames.</summary>
    private RectF ChangedArea()
    {
        var first = 0;
        var shorter = Math.Min(_calls.Count, _presented.Count);
        while (first < shorter && _calls[first].Hash == _presented[first].Hash)
            first++;
        var last = 0;
        while (last < shorter - first && _calls[^(last + 1)].Hash == _presented[^(last + 1)].Hash)
            last++;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var calls in (ReadOnlySpan<List<Call>>)[_calls, _presented])
            for (var i = first; i < calls.Count - last; i++)
            {
                var a = calls[i].Area;
                if (a.Width <= 0 || a.Height <= 0)
                    continue;
                left = MathF.Min(left, a.X);
                top = MathF.Min(top, a.Y);
                right = MathF.Max(right, a.Right);
                bottom = MathF.Max(bottom, a.Bottom);
            }
        if (right <= left || bottom <= top)
            return default;
        left = MathF.Max(0, MathF.Floor(left));
        top = MathF.Max(0, MathF.Floor(top));
        right = MathF.Min(_size.Width, MathF.Ceiling(right));
        bottom = MathF.Min(_size.Height, MathF.Ceiling(bottom));
        return new RectF(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }

    public void Clear(Color color) => Add(Start(1, color), new RectF(0, 0, _size.Width, _size.Height), clipped: false);

    public void FillRect(RectF rect, Color color)
    {
        var hash = Start(2, color);
        hash.Add(rect);
        Add(hash, rect);
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        var hash = Start(3, color);
        hash.Add(rect);
        hash.Add(radius);
        Add(hash, rect);
    }

    public void DrawRectOutline(RectF rect, float thickness, Color color)
    {
        var hash = Start(4, color);
        hash.Add(rect);
        hash.Add(thickness);
        Add(hash, Grown(rect, thickness));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var hash = Start(5, color);
        hash.Add(from);
        hash.Add(to);
        hash.Add(thickness);
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        Add(hash, Grown(new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y), thickness));
    }

    public void DrawTexture(ITexture texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Color tint)
    {
        var hash = Start(6, tint);
        hash.Add(RuntimeHelpers.GetHashCode(texture));
        hash.Add(source);
        hash.Add(dest);
        hash.Add(origin);
        hash.Add(rotationDegrees);
        if (MathF.Abs(rotationDegrees) < 0.001f)
        {
            Add(hash, dest);
            return;
        }
        // Turned about the origin: every corner lies within the distance of the farthest one from it.
        var pivot = new Vector2(dest.X + origin.X, dest.Y + origin.Y);
        var reach = MathF.Sqrt(MathF.Max(origin.X * origin.X, (dest.Width - origin.X) * (dest.Width - origin.X))
            + MathF.Max(origin.Y * origin.Y, (dest.Height - origin.Y) * (dest.Height - origin.Y)));
        Add(hash, new RectF(pivot.X - reach, pivot.Y - reach, 2 * reach, 2 * reach));
    }

    public void DrawText(IFont font, string text, Vector2 position, float size, float spacing, Color color)
    {
        var hash = Start(7, color);
        hash.Add(RuntimeHelpers.GetHashCode(font));
        hash.Add(text);
        hash.Add(position);
        hash.Add(size);
        hash.Add(spacing);
        // Glyphs may reach past the measured box (accents, tails, a slanted letter): a margin of the text's size.
        var measured = MeasureText(font, text, size, spacing);
        Add(hash, Grown(new RectF(position.X, position.Y, measured.X, measured.Y), size));
    }

    public Vector2 MeasureText(IFont font, string text, float size, float spacing) =>
        Measurer?.MeasureText(font, text, size, spacing) ?? Vector2.Zero;

    public void PushClip(RectF rect)
    {
        if (_clips.TryPeek(out var outer))
            rect = Intersect(rect, outer);
        _clips.Push(rect);
        var hash = new HashCode();
        hash.Add(8);
        hash.Add(rect);
        Add(hash, rect, clipped: false);
    }

    public void PopClip()
    {
        _clips.TryPop(out _);
        var hash = new HashCode();
        hash.Add(9);
        Add(hash, default, clipped: false);
    }

    private HashCode Start(int call, Color color)
    {
        var hash = new HashCode();
        hash.Add(call);
        hash.Add(color);
        // The same call under another clip changes other pixels.
        if (_clips.TryPeek(out var clip))
            hash.Add(clip);
        return hash;
    }

    private void Add(HashCode hash, RectF area, bool clipped = true)
    {
        if (clipped && _clips.TryPeek(out var clip))
            area = Intersect(area, clip);
        _calls.Add(new Call(hash.ToHashCode(), area));
    }

    private static RectF Grown(RectF rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    private static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(0, MathF.Min(a.Right, b.Right) - x), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - y));
    }
}
