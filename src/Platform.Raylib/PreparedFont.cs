using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// The part of loading a font that needs no window, done on a worker: the file is read and its glyphs are
/// rasterised and packed into one atlas picture. <see cref="TakeFont"/> then only makes the atlas's texture, on
/// the window's thread (or <see cref="TakeWithoutTexture"/> leaves that for later). The font is the one Raylib's LoadFontEx makes from the same file, size and characters.
/// </summary>
internal sealed unsafe class PreparedFont
{
    // The space Raylib leaves round each glyph in the atlas of a font read from a file.
    private const int GlyphPadding = 4;

    private readonly Task<Parts?> _parts;
    private bool _isTaken;

    public PreparedFont(string path, int baseSize, int[] codepoints)
    {
        Path = path;
        BaseSize = baseSize;
        Codepoints = codepoints;
        _parts = Task.Run(Prepare);
    }

    public string Path { get; }
    public int BaseSize { get; }
    public int[] Codepoints { get; }

    public bool IsFor(string path, int baseSize, int[] codepoints) =>
        path == Path && baseSize == BaseSize && codepoints.AsSpan().SequenceEqual(Codepoints);

    /// <summary>
    /// Waits for the worker and makes the font's texture; null when the file could not be read or holds no
    /// font (the caller then loads it the usual way and reports why). Called once, with the window open.
    /// </summary>
    public Font? TakeFont()
    {
        if (TakeWithoutTexture() is not var (font, makeTexture))
            return null;
        font.Texture = makeTexture();
        return font;
    }

    /// <summary>
    /// Waits for the worker and hands over the font without its texture, with the call that makes it (once the
    /// window is open, on its thread); null as for <see cref="TakeFont"/>.
    /// </summary>
    public (Font Font, Func<Texture2D> MakeTexture)? TakeWithoutTexture()
    {
        if (_isTaken)
            throw new InvalidOperationException($"The prepared font {Path} was already taken.");
        _isTaken = true;
        if (_parts.Result is not { } parts)
            return null;
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Recs = (Rectangle*)parts.Recs,
            Glyphs = (GlyphInfo*)parts.Glyphs,
        };
        return (font, () => FontAtlas.Upload(parts.Coverage, parts.Width, parts.Height));
    }

    /// <summary>Frees what the worker made when the font was never taken.</summary>
    public void Discard()
    {
        if (_isTaken)
            return;
        _isTaken = true;
        if (_parts.Result is not { } parts)
            return;
        UnloadFontData((GlyphInfo*)parts.Glyphs, Codepoints.Length);
        MemFree((void*)parts.Recs);
    }

    private Parts? Prepare()
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            glyphs = LoadFontData(data, file.Length, BaseSize, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs is null)
            return null;
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, Codepoints.Length, BaseSize, GlyphPadding, 0);
        // Each glyph keeps its own picture cut from the atlas, as Raylib does, for drawing text into pictures.
        for (var i = 0; i < Codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = ImageFromImage(atlas, recs[i]);
        }
        var coverage = FontAtlas.Coverage(atlas);
        UnloadImage(atlas);
        return new Parts((nint)glyphs, (nint)recs, coverage, atlas.Width, atlas.Height);
    }

    private sealed record Parts(nint Glyphs, nint Recs, byte[] Coverage, int Width, int Height);
}
