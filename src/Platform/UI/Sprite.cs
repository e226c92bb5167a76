using Solitaire.Platform.Backend;

namespace Solitaire.Platform.UI;

/// <summary>
/// A picture to draw: a whole image or a part of it. The texture is made from the image the first time the
/// sprite is drawn and belongs to the sprite, which disposes it.
/// </summary>
public sealed class Sprite : IDisposable
{
    private ITexture? _texture;
    private bool _disposed;

    public Sprite(Image image, string name = "")
        : this(image, new RectF(0, 0, image.Width, image.Height), name)
    {
    }

    public Sprite(Image image, RectF source, string name = "")
    {
        Image = image;
        Source = source;
        Name = name;
    }

    public string Name { get; }
    public Image Image { get; }

    /// <summary>The part of the image shown, in image pixels.</summary>
    public RectF Source { get; }

    public float Width => Source.Width;
    public float Height => Source.Height;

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

    public override string ToString() => Name;
}
