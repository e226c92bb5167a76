using System.Numerics;
using System.Runtime.CompilerServices;
using Solitaire.Platform.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// A font rasterised into a glyph atlas. Text is drawn and measured here rather than by Raylib's own text
/// calls, which look each character up by a search through all the font's glyphs (several hundred with the
/// accented and Hebrew letters); a table finds it at once. A character the font lacks is drawn as '?'.
/// Each text's glyphs are placed once and drawn from that run afterwards.
/// </summary>
internal sealed unsafe class RaylibFont : IFont
{
    /// <summary>Extra space between the lines of one text, as Raylib leaves it.</summary>
    private const float LineGap = 2f;

    private readonly RaylibBackend _backend;
    private readonly HashSet<int> _codepoints = [];
    private readonly Dictionary<int, int> _glyphIndex = [];
    private readonly int _fallbackIndex;
    private readonly bool _owned;

    // Kept with the text itself: a label draws the same text object every frame, and a text no longer
    // shown takes its glyphs along when it is collected.
    private readonly ConditionalWeakTable<string, GlyphRun> _runs = new();
    private Font _handle;
    private Func<Texture2D>? _makeTexture;
    private bool _disposed;

    /// <param name="owned">False for Raylib's built-in font, which Raylib itself releases.</param>
    /// <param name="makeTexture">
    /// For a font made while the window was still opening: makes its atlas texture, when the font is first drawn
    /// (the window is open by then).
    /// </param>
    public RaylibFont(RaylibBackend backend, Font handle, bool owned, Func<Texture2D>? makeTexture = null)
    {
        _backend = backend;
        _handle = handle;
        _makeTexture = makeTexture;
        _owned = owned;
        // Raylib keeps an empty entry for a code point the font file lacks: no advance and no picture.
        for (var i = 0; i < handle.GlyphCount; i++)
        {
            var glyph = handle.Glyphs[i];
            if (glyph.AdvanceX > 0 || glyph.Image.Width > 0)
                _codepoints.Add(glyph.Value);
            _glyphIndex.TryAdd(glyph.Value, i);
            // Each glyph's own picture was needed only to build the atlas; Raylib would keep them all (about half
            // a megabyte a face) until the font is unloaded. Drawing and measuring read the atlas and the metrics.
            if (owned)
            {
                UnloadImage(glyph.Image);
                handle.Glyphs[i].Image.Data = null;
            }
        }
        _fallbackIndex = _glyphIndex.GetValueOrDefault('?', 0);
    }

    public Font Handle => _handle;
    public int BaseSize => Handle.BaseSize;

    public bool HasGlyph(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>
    /// Draws one text with its top left at a point, as Raylib's own text drawing places it, cut to the
    /// renderer's clip. The text's glyphs are placed once per text and size (see <see cref="GlyphRun"/>) and
    /// drawn from there on every later frame.
    /// </summary>
    public void Draw(RaylibRenderer renderer, string text, Vector2 position, float size, float spacing, Raylib_cs.Color tint)
    {
        var run = RunOf(text, size, spacing);
        var glyphs = run.Glyphs;
        var texture = Texture;
        for (var i = 0; i < run.Count; i++)
        {
            ref readonly var g = ref glyphs[i];
            // Summed in the order the glyphs were always placed in, so that every glyph lands on the same pixels.
            var dest = new Rectangle(position.X + g.X + g.OffsetX, position.Y + g.Y + g.OffsetY, g.Width, g.Height);
            renderer.DrawPart(texture, g.Source, dest, tint);
        }
    }

    /// <summary>The placed glyphs of a text at a size: kept with the text, placed again only when the size changes.</summary>
    private GlyphRun RunOf(string text, float size, float spacing)
    {
        if (_runs.TryGetValue(text, out var run))
        {
            if (run.Size == size && run.Spacing == spacing)
                return run;
        }
        else
        {
            run = new GlyphRun();
            _runs.AddOrUpdate(text, run);
        }
        Place(run, text, size, spacing);
        return run;
    }

    private void Place(GlyphRun run, string text, float size, float spacing)
    {
        run.Size = size;
        run.Spacing = spacing;
        run.Count = 0;
        if (run.Glyphs.Length < text.Length)
            run.Glyphs = new PlacedGlyph[text.Length];
        var scale = size / Handle.BaseSize;
        var padding = Handle.GlyphPadding;
        float x = 0, y = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                y += size + LineGap;
                x = 0;
                continue;
            }
            var index = IndexOf(codepoint);
            var glyph = Handle.Glyphs[index];
            var rec = Handle.Recs[index];
            if (codepoint != ' ' && codepoint != '\t')
            {
                var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding);
                run.Glyphs[run.Count++] = new PlacedGlyph(source, x, (glyph.OffsetX - padding) * scale, y, (glyph.OffsetY - padding) * scale,
                    source.Width * scale, source.Height * scale);
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }
    }

    /// <summary>Width and height of a text as <see cref="Draw"/> draws it.</summary>
    public Vector2 Measure(string text, float size, float spacing)
    {
        var scale = size / Handle.BaseSize;
        float widest = 0, width = 0, height = size;
        int longest = 0, count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, width);
                width = 0;
                count = 0;
                height += size + LineGap;
                continue;
            }
            var index = IndexOf(rune.Value);
            var glyph = Handle.Glyphs[index];
            width += glyph.AdvanceX > 0 ? glyph.AdvanceX : Handle.Recs[index].Width + glyph.OffsetX;
            longest = Math.Max(longest, ++count);
        }
        widest = MathF.Max(widest, width);
        return new Vector2(widest * scale + Math.Max(0, longest - 1) * spacing, height);
    }

    /// <summary>One glyph of a text: where on the atlas, and its place from the text's top left (kept in parts, as summed when drawn).</summary>
    private readonly record struct PlacedGlyph(Rectangle Source, float X, float OffsetX, float Y, float OffsetY, float Width, float Height);

    /// <summary>The glyphs of one text at one size, in drawing order.</summary>
    private sealed class GlyphRun
    {
        public float Size = float.NaN;
        public float Spacing;
        public PlacedGlyph[] Glyphs = [];
        public int Count;
    }

    /// <summary>The atlas's texture, made the first time it is needed when the font came without it.</summary>
    private Texture2D Texture
    {
        get
        {
            if (_makeTexture is { } make)
            {
                _makeTexture = null;
                _handle.Texture = make();
                SetTextureFilter(_handle.Texture, TextureFilter.Bilinear);
            }
            return _handle.Texture;
        }
    }

    private int IndexOf(int codepoint) => _glyphIndex.TryGetValue(codepoint, out var index) ? index : _fallbackIndex;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!_owned || !_backend.IsWindowOpen)
            return;
        _makeTexture = null;
        UnloadFont(_handle);
    }
}
