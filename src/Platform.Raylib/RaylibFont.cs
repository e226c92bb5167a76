using System.Numerics;
using Solitaire.Platform.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// A font rasterised into a glyph atlas. Text is drawn and measured here rather than by Raylib's own text
/// calls, which look each character up by a search through all the font's glyphs (several hundred with the
/// accented and Hebrew letters); a table finds it at once. A character the font lacks is drawn as '?'.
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
    private bool _disposed;

    /// <param name="owned">False for Raylib's built-in font, which Raylib itself releases.</param>
    public RaylibFont(RaylibBackend backend, Font handle, bool owned)
    {
        _backend = backend;
        Handle = handle;
        _owned = owned;
        // Raylib keeps an empty entry for a code point the font file lacks: no advance and no picture.
        for (var i = 0; i < handle.GlyphCount; i++)
        {
            var glyph = handle.Glyphs[i];
            if (glyph.AdvanceX > 0 || glyph.Image.Width > 0)
                _codepoints.Add(glyph.Value);
            _glyphIndex.TryAdd(glyph.Value, i);
        }
        _fallbackIndex = _glyphIndex.GetValueOrDefault('?', 0);
    }

    public Font Handle { get; }
    public int BaseSize => Handle.BaseSize;

    public bool HasGlyph(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Draws one text with its top left at a point, as Raylib's own text drawing places it, cut to the renderer's clip.</summary>
    public void Draw(RaylibRenderer renderer, string text, Vector2 position, float size, float spacing, Raylib_cs.Color tint)
    {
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
                var dest = new Rectangle(
                    position.X + x + (glyph.OffsetX - padding) * scale, position.Y + y + (glyph.OffsetY - padding) * scale,
                    source.Width * scale, source.Height * scale);
                renderer.DrawPart(Handle.Texture, source, dest, tint);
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

    private int IndexOf(int codepoint) => _glyphIndex.TryGetValue(codepoint, out var index) ? index : _fallbackIndex;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_owned && _backend.IsWindowOpen)
            UnloadFont(Handle);
    }
}
