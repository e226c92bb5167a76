using Solitaire.Platform.Backend;

namespace Solitaire.Platform.UI;

/// <summary>
/// One picture that several sprites show parts of (all the faces of a deck, say), so they share one texture
/// and draw one after another without the backend switching textures. The sheet owns the texture, made from
/// the image the first time one of its sprites is drawn, and disposes it.
/// </summary>
public sealed class SpriteSheet : IDisposable
{
    private ITexture? _texture;
    private bool _disposed;

    public SpriteSheet(Image image) => Image = image;

    public Image Image { get; }

    /// <summary>The texture of the image, made on first use through the backend.</summary>
    public ITexture GetTexture(IBackend backend)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _texture ??= backend.CreateTexture(Image);
    }

    public void Dispose()
    {
        _disposed = true;
        _texture?.Dispose();
        _texture = null;
    }
}
