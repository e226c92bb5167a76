using Solitaire.Platform.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>A texture on the graphics card. Disposing it after the window closed does nothing: the context took it along.</summary>
internal sealed class RaylibTexture : ITexture
{
    private readonly RaylibBackend _backend;
    private bool _disposed;

    public RaylibTexture(RaylibBackend backend, Texture2D handle)
    {
        _backend = backend;
        Handle = handle;
    }

    public Texture2D Handle { get; }
    public int Width => Handle.Width;
    public int Height => Handle.Height;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_backend.IsWindowOpen)
            UnloadTexture(Handle);
    }
}
