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
/// Told ahead the size it is about to be drawn at (<see cref="PrepareToDraw"/>), it paints that copy a band of
/// rows at a time in the time frames leave before their deadlines and draws from it once it is done: from its
/// first draw at that size when the frames before left time enough, else a few frames later (and at the latest
/// where a copy would be made at once, which then paints only the rows left). Painting the rows left on a draw
/// would cost that frame more than sampling the full-size picture does.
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
    private CopyAhead? _ahead;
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
        if (CopySize(source.Width, source.Height, destWidth, destHeight) is not { } size)
            return Full();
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
        {
            // A copy of this size begun ahead and not done yet is finished rather than painted anew.
            if (_ahead?.Size == size)
                PaintAhead(int.MaxValue);
            else
                MakeCopy(size);
        }
        return _handle;
    }

    /// <summary>
    /// The size of the copy that serves a source part drawn into a destination: the whole texture scaled as the
    /// part is; null where the texture itself is drawn (drawn near its size, or of no size).
    /// </summary>
    private (int Width, int Height)? CopySize(float sourceWidth, float sourceHeight, float destWidth, float destHeight)
    {
        sourceWidth = MathF.Abs(sourceWidth);
        sourceHeight = MathF.Abs(sourceHeight);
        if (sourceWidth <= 0 || sourceHeight <= 0)
            return null;
        var scaleX = MathF.Abs(destWidth) / sourceWidth;
        var scaleY = MathF.Abs(destHeight) / sourceHeight;
        if (scaleX >= MipmapScale && scaleY >= MipmapScale)
            return null;
        return ((int)MathF.Round(_width * scaleX), (int)MathF.Round(_height * scaleY));
    }

    /// <summary>
    /// Begins the copy that will serve parts of that size drawn at that size, to be painted between frames in
    /// the time they leave (<see cref="PaintAhead"/>), unless such a copy is there or under way.
    /// </summary>
    public void PrepareToDraw(System.Numerics.Vector2 partSize, System.Numerics.Vector2 drawnSize)
    {
        if (_disposed || !_backend.IsWindowOpen || CopySize(partSize.X, partSize.Y, drawnSize.X, drawnSize.Y) is not { } size)
            return;
        if (size.Width <= 0 || size.Height <= 0 || _copy?.Size == size || _ahead?.Size == size)
            return;
        DropAhead();
        _ahead = new CopyAhead(size);
        _backend.PaintAhead(this);
    }

    /// <summary>Whether a copy begun ahead still has rows to paint.</summary>
    public bool IsPaintingAhead => _ahead is not null;

    /// <summary>
    /// Makes the render texture of the copy begun ahead, then paints the rows of it that fit in the rest of
    /// <paramref name="secondsLeft"/> at the pace painted so far (all of them for <see cref="int.MaxValue"/>); the
    /// copy serves from the draw after its last row. The backend calls it between frames; a draw that makes its
    /// copy at once calls it in the middle of one (the batch so far is drawn first).
    /// </summary>
    /// <param name="atLeastOneBand">Whether a band is painted however little time is left (a resting window).</param>
    public void PaintAhead(double secondsLeft, bool atLeastOneBand = false)
    {
        if (_ahead is not { } ahead)
            return;
        var started = GetTime();
        // Making the render texture costs about as much as painting a band does: it is a step of its own.
        ahead.Target ??= LoadCopyTarget(ahead.Size);
        var left = secondsLeft - (GetTime() - started);
        var rows = CopyBands.RowsToPaint(left, ahead.SecondsPerPixel * ahead.Size.Width, ahead.Size.Height - ahead.RowsPainted,
            atLeastOneBand ? CopyBands.TileRows : 0);
        if (rows <= 0)
            return;
        Full();
        EnsureMipmaps();
        var painting = GetTime();
        PaintRows(ahead.Target.Value, ahead.RowsPainted, rows);
        // The first band also pays what a texture's first use costs (its filter switched, the target's first
        // drawing): its pace says little about the next band's, and the guess stands until a second one is timed.
        if (ahead.RowsPainted > 0)
            ahead.SecondsPerPixel = Math.Max((GetTime() - painting) / (rows * (double)ahead.Size.Width), CopyBands.FastestSecondsPerPixel);
        ahead.RowsPainted += rows;
        if (ahead.RowsPainted < ahead.Size.Height)
            return;
        _ahead = null;
        Serve(ahead.Target.Value, ahead.Size);
    }

    /// <summary>
    /// Paints the texture once into a tiny copy, the way a copy at a table's scale is painted: Mesa's software
    /// renderer builds its code for sampling between smaller copies the first time it draws so (10-30 ms), which
    /// then falls on a resting frame rather than on the first band of a copy. The texture's own filter and copies
    /// stay as they were; a texture without smaller copies is left alone (making them costs more than it saves).
    /// </summary>
    public void WarmUpCopyPainting()
    {
        if (_disposed || !_isLoaded || _handle.Mipmaps <= 1)
            return;
        var target = LoadCopyTarget((WarmUpSize, WarmUpSize));
        if (!_filtersCopies)
            SetTextureFilter(_handle, TextureFilter.Trilinear);
        PaintRows(target, 0, WarmUpSize);
        if (!_filtersCopies)
            SetTextureFilter(_handle, TextureFilter.Bilinear);
        UnloadRenderTexture(target);
    }

    /// <summary>The side of the copy <see cref="WarmUpCopyPainting"/> paints.</summary>
    private const int WarmUpSize = 8;

    private void DropAhead()
    {
        if (_ahead is { Target: { } target })
            UnloadRenderTexture(target);
        _ahead = null;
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
        DropAhead();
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
        DropAhead();
        var target = LoadCopyTarget(size);
        PaintRows(target, 0, size.Height);
        Serve(target, size);
    }

    /// <summary>
    /// A render texture for a copy, drawn with bilinear filtering: a colour picture only, as a copy is painted
    /// without depth, and a depth buffer would be as large again and as slow to make.
    /// </summary>
    private static RenderTexture2D LoadCopyTarget((int Width, int Height) size)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var picture = Rlgl.LoadTexture(null, size.Width, size.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, picture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = picture, Width = size.Width, Height = size.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    /// <summary>
    /// Paints rows of the copy (counted in the render texture's own order, from its bottom): the whole texture
    /// drawn over the whole copy, with only those rows let through, so a copy painted in parts has the very
    /// pixels of one painted at once.
    /// </summary>
    private void PaintRows(RenderTexture2D target, int firstRow, int rows)
    {
        BeginTextureMode(target);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, firstRow, target.Texture.Width, rows);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Straight copy of the pixels, transparent ones included, rather than blending them onto the clear copy.
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.Custom);
        // Render textures read upside down; drawing the source flipped stores it the right way up.
        DrawTexturePro(_handle, new Raylib_cs.Rectangle(0, 0, _width, -_height),
            new Raylib_cs.Rectangle(0, 0, target.Texture.Width, target.Texture.Height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        EndBlendMode();
        Rlgl.DisableScissorTest();
        EndTextureMode();
    }

    /// <summary>The painted copy serves from the next draw on, in place of any other.</summary>
    private void Serve(RenderTexture2D target, (int Width, int Height) size)
    {
        Variant++;
        if (_copy is { } old)
            UnloadTexture(old.Texture);
        // Only the picture is kept: the frame buffer it was painted through goes.
        Rlgl.UnloadFramebuffer(target.Id);
        NativeHeap.Trim();
        _copy = new ScaledCopy(target.Texture, size, size.Width / (float)_width, size.Height / (float)_height);
        if (_packed is not null)
            _backend.Watch(this);
    }

    /// <summary>A copy painted ahead, a band of rows at a time, and the pace its painting has taken so far.</summary>
    private sealed class CopyAhead((int Width, int Height) size)
    {
        public (int Width, int Height) Size { get; } = size;
        public RenderTexture2D? Target { get; set; }
        public int RowsPainted { get; set; }
        public double SecondsPerPixel { get; set; } = CopyBands.FirstSecondsPerPixel;
    }

    private sealed record ScaledCopy(Texture2D Texture, (int Width, int Height) Size, float ScaleX, float ScaleY);
}
