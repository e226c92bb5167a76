using System.IO.Compression;
using System.Runtime.CompilerServices;
using Solitaire.Platform.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// A texture on the graphics card. Its smaller copies (mipmaps) are made the first time it is drawn well below
/// its size: until then it is sampled with plain bilinear filtering, which costs a software renderer much less
/// per pixel than filtering between copies. A texture drawn again and again at one smaller scale (a deck's
/// sheet on a table, the picture of a tile sliding by) gets a copy painted once at that scale by the graphics
/// card, which is then drawn pixel for pixel; only the copy's picture is kept, not the frame buffer it was painted through.
/// A large texture whose copy alone has been drawn for a while (<see cref="RestSeconds"/>) lets its full-size
/// picture and mipmaps go from the graphics card (which, on Mesa's software renderer, is the process's own
/// memory): its pixels are kept packed (compressed on a worker thread after the upload) and loaded again the
/// next time it is drawn at another scale, the same pixels as before. Disposing it after the window closed
/// does nothing: the context took it along.
/// </summary>
internal sealed unsafe class RaylibTexture : ITexture
{
    /// <summary>Drawn at less than this share of its size on either side, the texture gets its smaller copies.</summary>
    private const float MipmapScale = 0.75f;

    /// <summary>Draws at one scale before a copy at that scale is made: more than a full table's cards in a frame.</summary>
    private const int DrawsBeforeCopy = 200;

    /// <summary>
    /// Frames in which a texture was drawn at one scale before a copy at that scale is made: half a second of
    /// frames, for a picture drawn once a frame (a strip's tile while the strip slides).
    /// </summary>
    private const int FramesBeforeCopy = 30;

    /// <summary>Textures of at least this many bytes keep their pixels packed, so that their full size can go while a copy serves.</summary>
    private const int PackFromBytes = 4 * 1024 * 1024;

    /// <summary>How long the full-size picture stays after it was last drawn, while a copy serves every draw.</summary>
    public const double RestSeconds = 2;

    private readonly RaylibBackend _backend;
    private readonly int _width;
    private readonly int _height;
    private readonly Task<byte[]>? _packed;
    private Texture2D _handle;
    private bool _isLoaded = true;
    private bool _filtersCopies;
    private bool _disposed;
    private ScaledCopy? _copy;
    private (int Width, int Height) _askedSize;
    private int _askedCount;
    private int _askedFrames;
    private int _lastAskedFrame;
    private double _lastFullDraw;

    /// <param name="pixels">The RGBA pixels the texture was made from; a large texture packs them on a worker thread and keeps them so.</param>
    public RaylibTexture(RaylibBackend backend, Texture2D handle, byte[]? pixels = null)
    {
        _backend = backend;
        _handle = handle;
        _width = handle.Width;
        _height = handle.Height;
        if (pixels is { Length: >= PackFromBytes })
        {
            var picture = new StrongBox<byte[]?>(pixels);
            _packed = Task.Run(() => Pack(picture));
        }
    }

    public int Width => _width;
    public int Height => _height;

    /// <summary>Counts the scaled copies made: the frame after one is made draws from it.</summary>
    public int Variant { get; private set; }

    /// <summary>Whether the full-size picture is on the graphics card (false while only its copy is).</summary>
    public bool IsFullSizeLoaded => _isLoaded;

    /// <summary>
    /// The texture to draw a source part of it into a destination, and the source rectangle in that texture:
    /// the scaled copy when one matches the destination's scale, else this texture (with its mipmaps when the
    /// destination is much smaller). <paramref name="mayCopy"/> is false while a scissor box is set.
    /// </summary>
    public Texture2D For(ref Raylib_cs.Rectangle source, float destWidth, float destHeight, bool mayCopy)
    {
        var sourceWidth = MathF.Abs(source.Width);
        var sourceHeight = MathF.Abs(source.Height);
        if (sourceWidth <= 0 || sourceHeight <= 0)
            return Full();
        var scaleX = MathF.Abs(destWidth) / sourceWidth;
        var scaleY = MathF.Abs(destHeight) / sourceHeight;
        if (scaleX >= MipmapScale && scaleY >= MipmapScale)
            return Full();
        var size = ((int)MathF.Round(_width * scaleX), (int)MathF.Round(_height * scaleY));
        if (_copy is { } copy && copy.Size == size)
        {
            source = new Raylib_cs.Rectangle(source.X * copy.ScaleX, source.Y * copy.ScaleY, source.Width * copy.ScaleX, source.Height * copy.ScaleY);
            return copy.Texture;
        }
        Full();
        EnsureMipmaps();
        var frame = _backend.FramesBegun;
        if (size == _askedSize)
        {
            _askedCount++;
            if (frame != _lastAskedFrame)
                _askedFrames++;
        }
        else
            (_askedSize, _askedCount, _askedFrames) = (size, 1, 1);
        _lastAskedFrame = frame;
        if (mayCopy && (_askedCount >= DrawsBeforeCopy || _askedFrames >= FramesBeforeCopy) && size.Item1 > 0 && size.Item2 > 0)
            MakeCopy(size);
        return _handle;
    }

    /// <summary>
    /// Lets the full-size picture go when a copy has served every draw for <see cref="RestSeconds"/> and the
    /// pixels are packed; true when it did (the backend then collects what held the picture). The backend calls
    /// it between frames, never with a frame's batch waiting.
    /// </summary>
    public bool Rest(double now)
    {
        if (!_isLoaded || _copy is null || _packed is not { IsCompletedSuccessfully: true } || now - _lastFullDraw < RestSeconds)
            return false;
        UnloadTexture(_handle);
        _isLoaded = false;
        _filtersCopies = false;
        NativeHeap.Trim();
        return true;
    }

    /// <summary>Reads the texture's pixels back (from the graphics card, or unpacked); null once the window closed.</summary>
    public Solitaire.Platform.Backend.Image? ReadPixels()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_backend.IsWindowOpen)
            return null;
        if (!_isLoaded)
        {
            var image = new Solitaire.Platform.Backend.Image(_width, _height);
            Unpack(_packed!.Result, image.Pixels);
            return image;
        }
        return RaylibBackend.TakeImage(LoadImageFromTexture(_handle));
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _backend.Forget(this);
        if (!_backend.IsWindowOpen)
            return;
        if (_isLoaded)
            UnloadTexture(_handle);
        if (_copy is { } copy)
            UnloadTexture(copy.Texture);
    }

    /// <summary>The full-size texture, loaded again from the packed pixels when it was let go.</summary>
    private Texture2D Full()
    {
        if (!_isLoaded)
            Reload();
        _lastFullDraw = GetTime();
        return _handle;
    }

    private void Reload()
    {
        var length = _width * _height * 4;
        var pixels = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)length);
        try
        {
            Unpack(_packed!.Result, new Span<byte>(pixels, length));
            _handle = RaylibBackend.Upload(pixels, _width, _height);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(pixels);
        }
        _isLoaded = true;
        NativeHeap.Trim();
    }

    /// <summary>
    /// Packs the pixels, then collects: this was the last hold on the picture the texture was made from, and a
    /// resting window allocates so little that the next collection could otherwise be minutes away, the memory
    /// still held. The collection blocks (a few milliseconds on this small heap): a background one asked for
    /// while another runs is dropped, and that one began while the picture was still held.
    /// </summary>
    private static byte[] Pack(StrongBox<byte[]?> picture)
    {
        var packed = Compress(picture);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        return packed;
    }

    /// <summary>Compresses the picture's pixels and lets go of them (the box is emptied first).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static byte[] Compress(StrongBox<byte[]?> picture)
    {
        var pixels = picture.Value!;
        picture.Value = null;
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            zlib.Write(pixels);
        return packed.ToArray();
    }

    private static void Unpack(byte[] packed, Span<byte> pixels)
    {
        using var zlib = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
        zlib.ReadExactly(pixels);
    }

    /// <summary>
    /// Has the texture sampled from its smaller copies from now on, making them first unless they came with it
    /// (prepared on a worker, see <see cref="RaylibBackend.PrepareTexture"/>).
    /// </summary>
    private void EnsureMipmaps()
    {
        if (_filtersCopies)
            return;
        _filtersCopies = true;
        // Mipmaps, or a filter, of a texture already in the batch would change what is drawn so far: draw that first.
        Rlgl.DrawRenderBatchActive();
        if (_handle.Mipmaps <= 1 && !MakeMipmaps())
            return;
        SetTextureFilter(_handle, _handle.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    /// <summary>Reads the texture back and loads it again with its smaller copies; false when that failed.</summary>
    private bool MakeMipmaps()
    {
        // The copies are made here and uploaded with the texture: Mesa's software renderer makes them with a
        // shader that it first compiles, which costs several hundred milliseconds on the frame that asks.
        var image = LoadImageFromTexture(_handle);
        ImageMipmaps(ref image);
        var withCopies = LoadTextureFromImage(image);
        UnloadImage(image);
        if (withCopies.Id == 0)
            return false;
        UnloadTexture(_handle);
        _handle = withCopies;
        NativeHeap.Trim();
        return true;
    }

    /// <summary>Paints the whole texture at a size into a render texture (in the middle of a frame: the batch so far is drawn first).</summary>
    private void MakeCopy((int Width, int Height) size)
    {
        Variant++;
        if (_copy is { } old)
            UnloadTexture(old.Texture);
        var target = LoadRenderTexture(size.Width, size.Height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        BeginTextureMode(target);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Straight copy of the pixels, transparent ones included, rather than blending them onto the clear copy.
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.Custom);
        // Render textures read upside down; drawing the source flipped stores it the right way up.
        DrawTexturePro(_handle, new Raylib_cs.Rectangle(0, 0, _width, -_height),
            new Raylib_cs.Rectangle(0, 0, size.Width, size.Height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        EndBlendMode();
        EndTextureMode();
        // Only the picture is kept: the frame buffer and its depth buffer (as large again as the picture) go.
        Rlgl.UnloadFramebuffer(target.Id);
        NativeHeap.Trim();
        _copy = new ScaledCopy(target.Texture, size, size.Width / (float)_width, size.Height / (float)_height);
        if (_packed is not null)
            _backend.Watch(this);
    }

    private sealed record ScaledCopy(Texture2D Texture, (int Width, int Height) Size, float ScaleX, float ScaleY);
}
