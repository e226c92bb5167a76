using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// A picture's pixels with its smaller copies (mipmaps), made on a worker by Raylib's own mipmap maker, so that
/// the texture made of the picture later uploads them in one go instead of reading itself back and making them on
/// the frame that first draws it small. The copies are those the texture would make itself: the same maker over the
/// same pixels. The native memory is freed once taken, or when the picture it was made for is let go.
/// </summary>
internal sealed unsafe class PreparedMipmaps
{
    private Raylib_cs.Image _image;
    private int _taken;

    private PreparedMipmaps(Raylib_cs.Image image) => _image = image;

    ~PreparedMipmaps() => Free();

    /// <summary>Copies the picture's pixels into native memory and makes their smaller copies there. Runs on any thread.</summary>
    public static PreparedMipmaps Make(Solitaire.Platform.Backend.Image picture)
    {
        var length = picture.Width * picture.Height * 4;
        // Raylib's own allocator: its mipmap maker grows the block in place.
        var data = MemAlloc((uint)length);
        new ReadOnlySpan<byte>(picture.Pixels, 0, length).CopyTo(new Span<byte>(data, length));
        var image = new Raylib_cs.Image
        {
            Data = data,
            Width = picture.Width,
            Height = picture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        ImageMipmaps(ref image);
        return new PreparedMipmaps(image);
    }

    /// <summary>Loads the pixels and their copies into a new texture, drawn with bilinear filtering until it is first drawn small; then frees them.</summary>
    public Texture2D Upload()
    {
        var texture = LoadTextureFromImage(_image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        Free();
        GC.SuppressFinalize(this);
        return texture;
    }

    private void Free()
    {
        if (Interlocked.Exchange(ref _taken, 1) == 0)
            UnloadImage(_image);
    }
}
