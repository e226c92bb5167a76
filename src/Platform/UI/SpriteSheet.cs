using System.IO.Compression;
using System.Numerics;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.UI;

/// <summary>
/// One picture that several sprites show parts of (all the faces of a deck, say), so they share one texture
/// and draw one after another without the backend switching textures. The sheet owns the texture, made from
/// the image the first time one of its sprites is drawn, and disposes it. Where the backend's textures keep
/// their pixels (<see cref="IBackend.TexturesKeepPixels"/>), the sheet lets its image go once the texture is
/// made: a window's deck of cards would otherwise stay in memory twice. Asking for the image after that reads
/// it back from the texture.
/// A sheet can also be made while its picture is still being made elsewhere (<see cref="Pending"/>): until
/// the picture is there it draws a stand-in of the same layout, possibly smaller (another sheet of that size,
/// or a small plain picture), and the first draw after the picture arrived shows it.
/// A large picture that no sprite has drawn yet (the pictures of a table's empty places, hidden under its cards)
/// can be packed (<see cref="Pack"/>): its pixels stay in memory compressed and are unpacked when a sprite
/// first draws it, or when asked for.
/// </summary>
public sealed class SpriteSheet : IDisposable
{
    /// <summary>Pictures of at least this many bytes are packed while no sprite has drawn them.</summary>
    public const int PackFromBytes = 64 * 1024;

    private ITexture? _texture;
    private Image? _image;
    private byte[]? _packed;
    private Task<Image>? _coming;
    private readonly int _width;
    private readonly int _height;
    private SpriteSheet? _standInSheet;
    private SpriteSheet? _standInPicture;
    private bool _disposed;

    public SpriteSheet(Image image)
    {
        _image = image;
        _width = image.Width;
        _height = image.Height;
    }

    private SpriteSheet(int width, int height, Task<Image> coming, SpriteSheet? standInSheet, Image standIn)
    {
        _width = width;
        _height = height;
        _coming = coming;
        _standInSheet = standInSheet;
        _standInPicture = new SpriteSheet(standIn);
    }

    /// <summary>
    /// A sheet of a size whose picture <paramref name="coming"/> makes. Until it is made, the sheet draws
    /// <paramref name="standInSheet"/> (a sheet of the same size, while it is not disposed) or else
    /// <paramref name="standIn"/>, a picture of the same layout scaled down by the same factor on both sides.
    /// </summary>
    public static SpriteSheet Pending(int width, int height, Task<Image> coming, Image standIn, SpriteSheet? standInSheet = null)
    {
        ArgumentNullException.ThrowIfNull(coming);
        if (standInSheet is not null && (standInSheet._width != width || standInSheet._height != height))
            standInSheet = null;
        return new SpriteSheet(width, height, coming, standInSheet, standIn);
    }

    public int Width => _width;
    public int Height => _height;

    /// <summary>Whether the sheet's own picture is there (always, for a sheet made from an image).</summary>
    public bool IsReady => _coming is null || _coming.IsCompletedSuccessfully;

    public bool IsDisposed => _disposed;

    /// <summary>Whether the sheet still holds its picture's pixels in memory, plain or packed (false once a texture that keeps them took them).</summary>
    public bool HoldsPixels => _image is not null || _packed is not null;

    /// <summary>Whether the sheet's texture was made: one of its sprites was drawn (or asked for the texture).</summary>
    public bool HasTexture => _texture is not null;

    /// <summary>Whether the sheet's pixels are packed (see the class summary).</summary>
    public bool IsPacked => _packed is not null;

    /// <summary>
    /// The sheet's picture; on a pending sheet, asking waits until it is made. Once the sheet let its pixels go
    /// (see the class summary) each call reads them back from the texture into a new image.
    /// </summary>
    /// <exception cref="InvalidOperationException">The pixels were let go and the texture can no longer give them back (the window closed).</exception>
    public Image Image
    {
        get
        {
            if (_coming is not null)
                TakeComing();
            if (_image is { } image)
                return image;
            if (Volatile.Read(ref _packed) is { } packed)
                return Unpack(packed, _width, _height);
            return _texture?.ReadPixels()
                ?? throw new InvalidOperationException($"The {_width}x{_height} sprite sheet let its pixels go and its texture can no longer give them back.");
        }
    }

    /// <summary>The texture of the image, made on first use through the backend.</summary>
    public ITexture GetTexture(IBackend backend)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_texture is not null)
            return _texture;
        var image = Image;
        _texture = backend.CreateTexture(image);
        // The backend's texture is the picture from now on (see the class summary); elsewhere the sheet keeps it plain.
        _image = backend.TexturesKeepPixels ? null : image;
        _packed = null;
        return _texture;
    }

    /// <summary>
    /// Packs the pixels of a large picture that no sprite has drawn yet (see the class summary); true when it
    /// did. Called on the window's thread, where sprites are drawn, once a screen is built and rests (a few
    /// milliseconds a picture).
    /// </summary>
    public bool Pack()
    {
        if (_disposed || _texture is not null || _coming is not null || _image is not { } image || image.Pixels.Length < PackFromBytes)
            return false;
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            zlib.Write(image.Pixels);
        // The packed pixels are there before the plain ones go, for a worker reading the picture meanwhile.
        Volatile.Write(ref _packed, packed.ToArray());
        _image = null;
        return true;
    }

    private static Image Unpack(byte[] packed, int width, int height)
    {
        var image = new Image(width, height);
        using var zlib = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
        zlib.ReadExactly(image.Pixels);
        return image;
    }

    /// <summary>
    /// The texture to draw a part of the sheet with, and that part in the texture's pixels: the sheet's own
    /// once its picture is there, else the stand-in's. Never waits.
    /// </summary>
    public ITexture GetTexture(IBackend backend, RectF source, out RectF textureSource)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        textureSource = source;
        if (_coming is { IsCompleted: true })
            TakeComing();
        if (_coming is null)
            return GetTexture(backend);
        if (_standInSheet is { IsDisposed: false } sheet)
            return sheet.GetTexture(backend, source, out textureSource);
        var standIn = _standInPicture!;
        float scaleX = standIn.Width / (float)_width, scaleY = standIn.Height / (float)_height;
        textureSource = new RectF(source.X * scaleX, source.Y * scaleY, source.Width * scaleX, source.Height * scaleY);
        return standIn.GetTexture(backend);
    }

    /// <summary>
    /// Says that parts of the sheet of <paramref name="source"/>'s size will be drawn <paramref name="drawnSize"/>
    /// large from now on (see <see cref="ITexture.PrepareToDraw"/>), to the texture that draws them now: the
    /// sheet's own (made now if it was not), or while its picture is still coming, the stand-in's. Never waits.
    /// </summary>
    public void PrepareToDraw(IBackend backend, RectF source, Vector2 drawnSize)
    {
        var texture = GetTexture(backend, source, out var textureSource);
        texture.PrepareToDraw(new Vector2(textureSource.Width, textureSource.Height), drawnSize);
    }

    /// <summary>
    /// Takes the coming picture (waiting for it); one that failed or is of another size leaves the stand-in for
    /// good. The stand-ins are let go either way.
    /// </summary>
    private void TakeComing()
    {
        var coming = _coming!;
        Image? made = null;
        try
        {
            made = coming.GetAwaiter().GetResult();
        }
        catch (Exception) when (coming.IsFaulted || coming.IsCanceled)
        {
            // The maker reports its own failure; the sheet keeps showing the stand-in.
        }
        _coming = null;
        if (made is not null && made.Width == _width && made.Height == _height)
            _image = made;
        else
            _image = Scaled(_standInPicture!.Image, _width, _height);
        _standInPicture!.Dispose();
        _standInPicture = null;
        _standInSheet = null;
    }

    /// <summary>A picture scaled to a size by taking the nearest pixel.</summary>
    private static Image Scaled(Image from, int width, int height)
    {
        var to = new Image(width, height);
        for (var y = 0; y < height; y++)
        {
            var fromRow = y * from.Height / height * from.Width;
            for (var x = 0; x < width; x++)
                Array.Copy(from.Pixels, (fromRow + x * from.Width / width) * 4, to.Pixels, (y * width + x) * 4, 4);
        }
        return to;
    }

    public void Dispose()
    {
        _disposed = true;
        _packed = null;
        _texture?.Dispose();
        _texture = null;
        _standInPicture?.Dispose();
    }
}
