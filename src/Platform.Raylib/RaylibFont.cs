using Solitaire.Platform.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>A font rasterised into a glyph atlas. Raylib draws a glyph the font lacks as its first glyph.</summary>
internal sealed unsafe class RaylibFont : IFont
{
    private readonly RaylibBackend _backend;
    private readonly HashSet<int> _codepoints = [];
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
        }
    }

    public Font Handle { get; }
    public int BaseSize => Handle.BaseSize;

    public bool HasGlyph(int codepoint) => _codepoints.Contains(codepoint);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_owned && _backend.IsWindowOpen)
            UnloadFont(Handle);
    }
}
