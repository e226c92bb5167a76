using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// A font's glyph atlas as one coverage byte a pixel. Raylib packs its atlas as gray and alpha with the gray
/// always full; the texture keeps the alpha alone and the graphics card reads it back as white with that alpha,
/// so text draws the same pixels from half the memory (on Mesa's software renderer, the process's own).
/// </summary>
internal static unsafe partial class FontAtlas
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureSwizzleRgba = 0x8E46;
    private const int GlOne = 1;
    private const int GlRed = 0x1903;

    /// <summary>The alpha bytes of a gray-alpha atlas, row by row.</summary>
    public static byte[] Coverage(Raylib_cs.Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
            throw new ArgumentException($"A font atlas is gray and alpha, not {atlas.Format}.", nameof(atlas));
        var count = atlas.Width * atlas.Height;
        var source = new ReadOnlySpan<byte>(atlas.Data, count * 2);
        var coverage = new byte[count];
        for (var i = 0; i < count; i++)
            coverage[i] = source[2 * i + 1];
        return coverage;
    }

    /// <summary>Makes the atlas's texture from its coverage bytes: white, with the coverage as alpha.</summary>
    public static Texture2D Upload(byte[] coverage, int width, int height)
    {
        Texture2D texture;
        fixed (byte* pixels = coverage)
        {
            var id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedGrayscale, 1);
            texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        }
        if (texture.Id == 0)
            return texture;
        Span<int> swizzle = [GlOne, GlOne, GlOne, GlRed];
        BindTexture(GlTexture2D, texture.Id);
        fixed (int* values = swizzle)
            TexParameteriv(GlTexture2D, GlTextureSwizzleRgba, values);
        BindTexture(GlTexture2D, 0);
        return texture;
    }

    /// <summary>Makes a gray-alpha atlas texture (a font Raylib loaded itself) into a coverage one; the old texture is unloaded.</summary>
    public static Texture2D Reduce(Texture2D texture)
    {
        if (texture.Format != PixelFormat.UncompressedGrayAlpha)
            return texture;
        var atlas = LoadImageFromTexture(texture);
        var coverage = Coverage(atlas);
        UnloadImage(atlas);
        var reduced = Upload(coverage, texture.Width, texture.Height);
        if (reduced.Id == 0)
            return texture;
        UnloadTexture(texture);
        return reduced;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static partial void TexParameteriv(int target, int name, int* values);
}
