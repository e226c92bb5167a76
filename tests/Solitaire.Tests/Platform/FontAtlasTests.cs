using Raylib_cs;
using Solitaire.Platform.Raylib;
using Solitaire.Platform.UI;
using Xunit;
using static Raylib_cs.Raylib;

namespace Solitaire.Tests.Platform;

/// <summary>
/// The window keeps a font's atlas as coverage alone. Raylib's atlas of the interface's faces, made with every
/// character the texts use, is white everywhere, so its alpha holds the whole picture; the coverage is that
/// alpha, and the letters of every language (accented Latin, Hebrew) and the suit symbols are in it.
/// </summary>
public sealed unsafe class FontAtlasTests
{
    // Letters and signs from each script the seven languages and the table show.
    private static readonly int[] Samples = ['A', 'g', 'é', 'ß', 'ç', 'ł', 'ő', 'א', 'ש', 'ת', '♠', '♥', '€', '…'];

    [Theory]
    [InlineData(FontLibrary.RegularFile)]
    [InlineData(FontLibrary.BoldFile)]
    public void Coverage_keeps_every_glyph_of_the_atlas(string file)
    {
        var codepoints = TextCodepoints.All.ToArray();
        var bytes = File.ReadAllBytes(Path.Combine(FontLibrary.DefaultFolder, file));
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* list = codepoints)
            glyphs = LoadFontData(data, bytes.Length, FontLibrary.BaseSize, list, codepoints.Length, FontType.Default);
        Assert.True(glyphs is not null, $"{file} could not be read");
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, FontLibrary.BaseSize, 4, 0);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, atlas.Format);
            var pixels = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
            var coverage = FontAtlas.Coverage(atlas);
            Assert.Equal(atlas.Width * atlas.Height, coverage.Length);
            for (var i = 0; i < coverage.Length; i++)
            {
                Assert.Equal(255, pixels[2 * i]);
                Assert.Equal(pixels[2 * i + 1], coverage[i]);
            }
            foreach (var codepoint in Samples)
            {
                var index = Array.IndexOf(codepoints, codepoint);
                Assert.True(index >= 0, $"U+{codepoint:X4} is not among the text characters");
                Assert.True(HasInk(coverage, atlas.Width, recs[index]), $"U+{codepoint:X4} has no pixels in the {file} atlas");
            }
        }
        finally
        {
            UnloadImage(atlas);
            UnloadFontData(glyphs, codepoints.Length);
            MemFree(recs);
        }
    }

    [Fact]
    public void An_atlas_of_another_format_is_refused()
    {
        var pixels = new byte[4 * 4 * 4];
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = 4, Height = 4, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Assert.Throws<ArgumentException>(() => FontAtlas.Coverage(image));
        }
    }

    private static bool HasInk(byte[] coverage, int width, Rectangle rec)
    {
        for (var y = (int)rec.Y; y < (int)(rec.Y + rec.Height); y++)
            for (var x = (int)rec.X; x < (int)(rec.X + rec.Width); x++)
                if (coverage[y * width + x] > 0)
                    return true;
        return false;
    }
}
