using System.Numerics;
using System.Runtime.CompilerServices;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.Core;

/// <summary>
/// A renderer that draws nothing and notes, for every call of a frame, a hash of the call (the clip in force
/// included) and the window area it can change. Set beside the calls of the frame on the screen, it tells a
/// frame that would look the same from one that changed, and where it changed: the calls before the first
/// difference and after the last are the same in both frames, so every pixel outside the areas of the calls
/// between them is left as it is. Where the calls between them are the same calls moved sideways together by
/// whole pixels under one clip, with nothing but flat fills under them there and nothing over them, the frame
/// is a <see cref="FrameShift"/>: its picture there is the last one moved. It allocates nothing once its lists
/// have grown; text is measured by the backend's renderer.
/// </summary>
internal sealed class FrameHashRenderer : IRenderer
{
    private readonly Stack<RectF> _clips = new();
    private List<Call> _calls = [];
    private List<Call> _presented = [];
    private (int Width, int Height) _size;
    private (int Width, int Height) _presentedSize;
    private bool _hasPresented;

    /// <summary>
    /// One call: its hash, the area it can change (<see cref="Area"/>, with a margin for text) and the area its
    /// pixels are drawn in (<see cref="Inked"/>, text's measured box), both cut to its clip; for a call drawn at
    /// a place, the hash of all but the place and the place itself (<see cref="Origin"/>).
    /// </summary>
    internal readonly record struct Call(int Hash, RectF Area, RectF Inked, int MovedHash, Vector2? Origin, RectF? Clip, Paint Kind);

    internal enum Paint : byte
    {
        /// <summary>No pixels: a clip begins or ends.</summary>
        None,
        /// <summary>One colour over its whole area.</summary>
        Fill,
        Picture,
    }

    private const float Tolerance = FrameShift.Tolerance;

    /// <summary>Ink of text may reach this far past its measured box (an accent, a tail).</summary>
    private const float TextInkMargin = 3f;

    /// <summary>Measures text; the renderer of the last drawn frame.</summary>
    public IRenderer? Measurer
    {
        get => _measurer;
        set
        {
            if (ReferenceEquals(value, _measurer))
                return;
            _measurer = value;
            _texts.Clear();
            // Calls kept from the last measurer hold its sizes of the texts.
            _keptGeneration = NewGeneration();
        }
    }

    // Unique among all such renderers: calls kept for one are never noted again by another.
    private int _keptGeneration = NewGeneration();
    private static int _generations;

    private static int NewGeneration() => Interlocked.Increment(ref _generations);

    /// <summary>Whether elements may keep their calls and have them noted again; off, every element draws (tests compare the two).</summary>
    internal bool KeepsCalls { get; set; } = true;

    /// <summary>How many times an element's kept calls were noted again.</summary>
    internal int NotedAgain { get; private set; }

    /// <summary>The calls noted since <see cref="Begin"/>; for tests.</summary>
    internal Call[] NotedCalls => [.. _calls];

    /// <summary>
    /// The calls one element made in a comparing pass and what it made them from (<typeparamref name="TDrawnAs"/>,
    /// everything its drawing reads), kept so that the next pass made from the same notes them again without the
    /// element drawing them.
    /// </summary>
    internal sealed class KeptCalls<TDrawnAs> where TDrawnAs : struct, IEquatable<TDrawnAs>
    {
        internal readonly List<Call> Calls = [];
        internal int Generation = -1;
        internal TDrawnAs DrawnAs;
    }

    /// <summary>Where the calls an element is about to make will start; hand it to <see cref="Keep{TDrawnAs}"/> after them.</summary>
    internal int KeepingFrom => _calls.Count;

    /// <summary>Keeps the calls made since <paramref name="from"/>, made from <paramref name="drawnAs"/>, in <paramref name="kept"/>.</summary>
    internal void Keep<TDrawnAs>(KeptCalls<TDrawnAs> kept, int from, in TDrawnAs drawnAs) where TDrawnAs : struct, IEquatable<TDrawnAs>
    {
        if (!KeepsCalls)
            return;
        kept.Calls.Clear();
        kept.Calls.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_calls)[from..]);
        kept.Generation = _keptGeneration;
        kept.DrawnAs = drawnAs;
    }

    /// <summary>
    /// Notes the kept calls again, as the element would make them, when they were made from <paramref name="drawnAs"/>
    /// with this renderer's measurer; false when the element has to draw.
    /// </summary>
    internal bool Replay<TDrawnAs>(KeptCalls<TDrawnAs> kept, in TDrawnAs drawnAs) where TDrawnAs : struct, IEquatable<TDrawnAs>
    {
        if (!KeepsCalls || kept.Generation != _keptGeneration || !kept.DrawnAs.Equals(drawnAs))
            return false;
        _calls.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(kept.Calls));
        NotedAgain++;
        return true;
    }

    private IRenderer? _measurer;

    /// <summary>
    /// The hash and measured size of each text drawn lately, by the string object itself: labels draw the same
    /// strings frame after frame, and a string never changes, so its characters are hashed and measured once.
    /// Made at its full size at once and emptied when full, so that it makes no garbage once made.
    /// </summary>
    private readonly Dictionary<TextKey, (int Hash, Vector2 Size)> _texts = new(TextsKept, TextKey.Same);

    private const int TextsKept = 1024;

    private readonly record struct TextKey(string Text, IFont Font, float Size, float Spacing)
    {
        /// <summary>The same string and font objects at the same size and spacing.</summary>
        public static readonly IEqualityComparer<TextKey> Same = new ByReference();

        private sealed class ByReference : IEqualityComparer<TextKey>
        {
            public bool Equals(TextKey a, TextKey b) =>
                ReferenceEquals(a.Text, b.Text) && ReferenceEquals(a.Font, b.Font) && a.Size == b.Size && a.Spacing == b.Spacing;

            public int GetHashCode(TextKey key) =>
                HashCode.Combine(RuntimeHelpers.GetHashCode(key.Text), RuntimeHelpers.GetHashCode(key.Font), key.Size, key.Spacing);
        }
    }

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
    public bool Changed(out RectF? area) => Changed(out area, out _);

    /// <summary>
    /// As <see cref="Changed(out RectF?)"/>; a changed frame that only moves a clipped part of the picture
    /// sideways by whole pixels also gives that <paramref name="shift"/>.
    /// </summary>
    public bool Changed(out RectF? area, out FrameShift? shift)
    {
        area = null;
        shift = null;
        var comparable = _hasPresented && _size == _presentedSize;
        if (comparable && SameCalls())
            return false;
        if (comparable)
        {
            ChangedRun(out var first, out var last);
            area = ChangedArea(first, last);
            shift = ShiftOf(first, last);
        }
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

    /// <summary>How many calls at the start (<paramref name="first"/>) and at the end (<paramref name="last"/>) both frames share.</summary>
    private void ChangedRun(out int first, out int last)
    {
        first = 0;
        var shorter = Math.Min(_calls.Count, _presented.Count);
        while (first < shorter && _calls[first].Hash == _presented[first].Hash)
            first++;
        last = 0;
        while (last < shorter - first && _calls[^(last + 1)].Hash == _presented[^(last + 1)].Hash)
            last++;
    }

    /// <summary>The bounds of the calls between the same first and same last calls of both frames.</summary>
    private RectF ChangedArea(int first, int last)
    {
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

    /// <summary>
    /// The shift the changed calls make, if they are the presented calls moved together: one for one alike but
    /// for their places, all under one clip whose sides stand on whole pixels, all moved by the same whole
    /// number of pixels along x. The pixels in the clip then are the presented ones moved only if nothing else
    /// paints there: before the moved calls only flat fills that cover the clip, after them nothing.
    /// </summary>
    private FrameShift? ShiftOf(int first, int last)
    {
        var count = _calls.Count - first - last;
        if (count <= 0 || _presented.Count - first - last != count)
            return null;
        RectF? clip = null;
        float? dx = null;
        Vector2? left = null;
        var layer = new HashCode();
        for (var i = first; i < first + count; i++)
        {
            var now = _calls[i];
            var was = _presented[i];
            if (now.MovedHash != was.MovedHash)
                return null;
            if (now.Origin is not { } to || was.Origin is not { } from)
            {
                if (now.Hash != was.Hash)
                    return null;
                continue;
            }
            if (now.Clip is not { } under || (clip is { } known && known != under))
                return null;
            clip = under;
            var moved = to - from;
            if (MathF.Abs(moved.Y) > Tolerance || (dx is { } common && MathF.Abs(moved.X - common) > Tolerance))
                return null;
            dx ??= moved.X;
            // The layer: every call but for its place, and its place from the first (in 64ths of a pixel).
            left ??= to;
            layer.Add(now.MovedHash);
            layer.Add(MathF.Round((to.X - left.Value.X) * 64));
            layer.Add(MathF.Round((to.Y - left.Value.Y) * 64));
        }
        if (clip is not { } band || dx is not { } by)
            return null;
        var whole = MathF.Round(by);
        if (MathF.Abs(by - whole) > Tolerance || whole == 0 || MathF.Abs(whole) >= band.Width
            || !IsWhole(band.X) || !IsWhole(band.Right))
            return null;
        var top = MathF.Floor(band.Y);
        var area = new RectF(MathF.Round(band.X), top, MathF.Round(band.Width), MathF.Ceiling(band.Bottom) - top);
        if (area.X < 0 || area.Y < 0 || area.Right > _size.Width || area.Bottom > _size.Height)
            return null;
        for (var i = 0; i < first; i++)
        {
            var call = _calls[i];
            if (call.Kind == Paint.None || !call.Inked.Overlaps(area))
                continue;
            if (call.Kind != Paint.Fill || !Covers(call.Inked, area))
                return null;
            layer.Add(call.Hash);
        }
        for (var i = first + count; i < _calls.Count; i++)
            if (_calls[i].Kind != Paint.None && _calls[i].Inked.Overlaps(area))
                return null;
        // Where the layer stands within its first pixel is part of it: kept columns are whole pixels.
        var place = left!.Value.X;
        layer.Add(area);
        layer.Add(MathF.Round((place - MathF.Floor(place + Tolerance)) * 64));
        return new FrameShift(area, (int)whole, layer.ToHashCode(), place);
    }

    private static bool IsWhole(float value) => MathF.Abs(value - MathF.Round(value)) <= Tolerance;

    private static bool Covers(RectF outer, RectF inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    public void Clear(Color color)
    {
        var window = new RectF(0, 0, _size.Width, _size.Height);
        // A clear under a clip clears only the clip: one colour there.
        Add(Start(1, color), window, _clips.TryPeek(out var clip) ? clip : window, Paint.Fill);
    }

    public void FillRect(RectF rect, Color color)
    {
        var hash = Start(2, color);
        hash.Add(rect.Width);
        hash.Add(rect.Height);
        AddPlaced(hash, new Vector2(rect.X, rect.Y), rect, rect, Paint.Fill);
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        var hash = Start(3, color);
        hash.Add(rect.Width);
        hash.Add(rect.Height);
        hash.Add(radius);
        AddPlaced(hash, new Vector2(rect.X, rect.Y), rect, rect, Paint.Picture);
    }

    public void DrawRectOutline(RectF rect, float thickness, Color color)
    {
        var hash = Start(4, color);
        hash.Add(rect.Width);
        hash.Add(rect.Height);
        hash.Add(thickness);
        var area = Grown(rect, thickness);
        AddPlaced(hash, new Vector2(rect.X, rect.Y), area, area, Paint.Picture);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var hash = Start(5, color);
        hash.Add(to - from);
        hash.Add(thickness);
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        var area = Grown(new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y), thickness);
        AddPlaced(hash, from, area, area, Paint.Picture);
    }

    public void DrawTexture(ITexture texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Color tint)
    {
        var hash = Start(6, tint);
        hash.Add(RuntimeHelpers.GetHashCode(texture));
        hash.Add(texture.Variant);
        hash.Add(source);
        hash.Add(dest.Width);
        hash.Add(dest.Height);
        hash.Add(origin);
        hash.Add(rotationDegrees);
        var place = new Vector2(dest.X, dest.Y);
        if (MathF.Abs(rotationDegrees) < 0.001f)
        {
            AddPlaced(hash, place, dest, dest, Paint.Picture);
            return;
        }
        // Turned about the origin: every corner lies within the distance of the farthest one from it.
        var pivot = new Vector2(dest.X + origin.X, dest.Y + origin.Y);
        var reach = MathF.Sqrt(MathF.Max(origin.X * origin.X, (dest.Width - origin.X) * (dest.Width - origin.X))
            + MathF.Max(origin.Y * origin.Y, (dest.Height - origin.Y) * (dest.Height - origin.Y)));
        var turned = new RectF(pivot.X - reach, pivot.Y - reach, 2 * reach, 2 * reach);
        AddPlaced(hash, place, turned, turned, Paint.Picture);
    }

    public void DrawText(IFont font, string text, Vector2 position, float size, float spacing, Color color)
    {
        var hash = Start(7, color);
        hash.Add(RuntimeHelpers.GetHashCode(font));
        var (textHash, measured) = HashAndMeasure(font, text, size, spacing);
        hash.Add(textHash);
        hash.Add(size);
        hash.Add(spacing);
        // Glyphs may reach past the measured box (accents, tails, a slanted letter): the area a change can touch
        // has a margin of the text's size; the ink itself stays within a few pixels of the box.
        var box = new RectF(position.X, position.Y, measured.X, measured.Y);
        AddPlaced(hash, position, Grown(box, size), Grown(box, TextInkMargin), Paint.Picture);
    }

    public Vector2 MeasureText(IFont font, string text, float size, float spacing) =>
        Measurer?.MeasureText(font, text, size, spacing) ?? Vector2.Zero;

    private (int Hash, Vector2 Size) HashAndMeasure(IFont font, string text, float size, float spacing)
    {
        var key = new TextKey(text, font, size, spacing);
        if (_texts.TryGetValue(key, out var known))
            return known;
        if (_texts.Count >= TextsKept)
            _texts.Clear();
        known = (text.GetHashCode(), MeasureText(font, text, size, spacing));
        // Without a measurer nothing is kept: the size would be a stand-in.
        if (Measurer is not null)
            _texts[key] = known;
        return known;
    }

    public void PushClip(RectF rect)
    {
        if (_clips.TryPeek(out var outer))
            rect = Intersect(rect, outer);
        _clips.Push(rect);
        var hash = new HashCode();
        hash.Add(8);
        hash.Add(rect);
        Add(hash, rect, rect, Paint.None);
    }

    public void PopClip()
    {
        _clips.TryPop(out _);
        var hash = new HashCode();
        hash.Add(9);
        Add(hash, default, default, Paint.None);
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

    /// <summary>A call with no place of its own (a clear, a clip), its areas not cut to the clip.</summary>
    private void Add(HashCode hash, RectF area, RectF inked, Paint kind)
    {
        var value = hash.ToHashCode();
        _calls.Add(new Call(value, area, inked, value, null, _clips.TryPeek(out var under) ? under : null, kind));
    }

    /// <summary>A call drawn at a place: <paramref name="moved"/> holds all of it but the place, which is added here.</summary>
    private void AddPlaced(HashCode moved, Vector2 place, RectF area, RectF inked, Paint kind)
    {
        var hash = moved;
        hash.Add(place);
        RectF? clip = _clips.TryPeek(out var under) ? under : null;
        if (clip is { } c)
        {
            area = Intersect(area, c);
            inked = Intersect(inked, c);
        }
        _calls.Add(new Call(hash.ToHashCode(), area, inked, moved.ToHashCode(), place, clip, kind));
    }

    private static RectF Grown(RectF rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    private static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(0, MathF.Min(a.Right, b.Right) - x), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - y));
    }
}
