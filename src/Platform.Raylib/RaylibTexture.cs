using Solitaire.Platform.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// A texture on the graphics card. Its smaller copies (mipmaps) are made the first time it is drawn well below
/// its size: until then it is sampled with plain bilinear filtering, which costs a software renderer much less
/// per pixel than filtering between copies. A texture drawn again and again at one smaller scale (a deck's
/// sheet on a table) gets a copy painted once at that scale by the graphics card, which is then drawn pixel
/// for pixel; only the copy's picture is kept, not the frame buffer it was painted through. Disposing it after
/// the window closed does nothing: the context took it along.
/// </summary>
internal sealed class RaylibTexture : ITexture
{
    /// <summary>Drawn at less than this share of its size on either side, the texture gets its smaller copies.</summary>
    private const float MipmapScale = 0.75f;

    /// <summary>Draws at one scale before a copy at that scale is made: more than a full table's cards in a frame.</summary>
    private const int DrawsBeforeCopy = 200;

    private readonly RaylibBackend _backend;
    private Texture2D _handle;
    private bool _hasMipmaps;
    private bool _disposed;
    private ScaledCopy? _copy;
    private (int Width, int Height) _askedSize;
    private int _askedCount;

    public RaylibTexture(RaylibBackend backend, Texture2D handle)
    {
        _backend = backend;
        _handle = handle;
        _hasMipmaps = handle.Mipmaps > 1;
    }

    public Texture2D Handle => _handle;
    public int Width => _handle.Width;
    public int Height => _handle.Height;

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
            return _handle;
        var scaleX = MathF.Abs(destWidth) / sourceWidth;
        var scaleY = MathF.Abs(destHeight) / sourceHeight;
        if (scaleX >= MipmapScale && scaleY >= MipmapScale)
            return _handle;
        var size = ((int)MathF.Round(_handle.Width * scaleX), (int)MathF.Round(_handle.Height * scaleY));
        if (_copy is { } copy && copy.Size == size)
        {
            source = new Raylib_cs.Rectangle(source.X * copy.ScaleX, source.Y * copy.ScaleY, source.Width * copy.ScaleX, source.Height * copy.ScaleY);
            return copy.Texture;
        }
        EnsureMipmaps();
        if (size == _askedSize)
            _askedCount++;
        else
            (_askedSize, _askedCount) = (size, 1);
        if (mayCopy && _askedCount >= DrawsBeforeCopy && size.Item1 > 0 && size.Item2 > 0)
            MakeCopy(size);
        return _handle;
    }

    /// <summary>Reads the texture's pixels back from the graphics card; null once the window closed.</summary>
    public Solitaire.Platform.Backend.Image? ReadPixels()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_backend.IsWindowOpen)
            return null;
        return RaylibBackend.TakeImage(LoadImageFromTexture(_handle));
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!_backend.IsWindowOpen)
            return;
        UnloadTexture(_handle);
        if (_copy is { } copy)
            UnloadTexture(copy.Texture);
    }

    private void EnsureMipmaps()
    {
        if (_hasMipmaps)
            return;
        _hasMipmaps = true;
        // Mipmaps of a texture already in the batch would change what is drawn so far: draw that first.
        Rlgl.DrawRenderBatchActive();
        // The copies are made here and uploaded with the texture: Mesa's software renderer makes them with a
        // shader that it first compiles, which costs several hundred milliseconds on the frame that asks.
        var image = LoadImageFromTexture(_handle);
        ImageMipmaps(ref image);
        var withCopies = LoadTextureFromImage(image);
        UnloadImage(image);
        if (withCopies.Id == 0)
            return;
        UnloadTexture(_handle);
        _handle = withCopies;
        SetTextureFilter(_handle, _handle.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    /// <summary>Paints the whole texture at a size into a render texture (in the middle of a frame: the batch so far is drawn first).</summary>
    private void MakeCopy((int Width, int Height) size)
    {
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
        DrawTexturePro(_handle, new Raylib_cs.Rectangle(0, 0, _handle.Width, -_handle.Height),
            new Raylib_cs.Rectangle(0, 0, size.Width, size.Height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        EndBlendMode();
        EndTextureMode();
        // Only the picture is kept: the frame buffer and its depth buffer (as large again as the picture) go.
        Rlgl.UnloadFramebuffer(target.Id);
        NativeHeap.Trim();
        _copy = new ScaledCopy(target.Texture, size, size.Width / (float)_handle.Width, size.Height / (float)_handle.Height);
    }

    private sealed record ScaledCopy(Texture2D Texture, (int Width, int Height) Size, float ScaleX, float ScaleY);
}
