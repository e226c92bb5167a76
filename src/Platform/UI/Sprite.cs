using Solitaire.Platform.Backend;

namespace Solitaire.Platform.UI;

/// <summary>
/// A picture to draw: a whole image or a part of it. A sprite made from an image owns that image's texture
/// (made the first time it is drawn) and disposes it; a sprite made from a <see cref="SpriteSheet"/> shares
/// the sheet's texture, which the sheet's owner disposes.
/// </summary>
public sealed class Sprite : IDisposable
{
    private readonly SpriteSheet _sheet;
    private readonly bool _ownsSheet;

    public Sprite(Image image, string name = "")
        : this(image, new RectF(0, 0, image.Width, image.Height), name)
    {
    }

    public Sprite(Image image, RectF source, string name = "")
        : this(new SpriteSheet(image), source, name) => _ownsSheet = true;

    public Sprite(SpriteSheet sheet, RectF source, string name = "")
    {
        _sheet = sheet;
        Source = source;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The whole image the sprite shows a part of.</summary>
    public Image Image => _sheet.Image;

    public SpriteSheet Sheet => _sheet;

    /// <summary>The part of the image shown, in image pixels.</summary>
    public RectF Source { get; }

    public float Width => Source.Width;
    public float Height => Source.Height;

    /// <summary>The texture of the image, made on first use through the backend (waiting for a pending sheet's picture).</summary>
    public ITexture GetTexture(IBackend backend) => _sheet.GetTexture(backend);

    /// <summary>The pixels the sprite shows, copied into an image of their own.</summary>
    public Image CopyPixels()
    {
        int x0 = (int)Source.X, y0 = (int)Source.Y, width = (int)Source.Width, height = (int)Source.Height;
        // Read once: a sheet that let its pixels go reads them back from its texture on every ask.
        var image = Image;
        var copy = new Image(width, height);
        for (var y = 0; y < height; y++)
            Array.Copy(image.Pixels, ((y0 + y) * image.Width + x0) * 4, copy.Pixels, y * width * 4, width * 4);
        return copy;
    }

    public void Dispose()
    {
        if (_ownsSheet)
            _sheet.Dispose();
    }

    public override string ToString() => Name;
}
