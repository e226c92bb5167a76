using System.Numerics;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.Headless;

/// <summary>A texture of a size; when its backend keeps texture pixels, it keeps a copy of them as a graphics card would.</summary>
internal sealed class HeadlessTexture(int width, int height, byte[]? pixels = null) : ITexture
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public Image? ReadPixels()
    {
        if (pixels is null)
            return null;
        var image = new Image(Width, Height);
        pixels.CopyTo(image.Pixels, 0);
        return image;
    }

    /// <summary>The part and drawn sizes announced through <see cref="PrepareToDraw"/>, in order.</summary>
    public List<(Vector2 PartSize, Vector2 DrawnSize)> PreparedDrawings { get; } = [];

    public void PrepareToDraw(Vector2 partSize, Vector2 drawnSize) => PreparedDrawings.Add((partSize, drawnSize));

    public void Dispose() { }
}

/// <summary>A font with fixed metrics: every glyph is half the size wide and the size high.</summary>
internal sealed class HeadlessFont(int baseSize) : IFont
{
    public int BaseSize { get; } = baseSize;
    public bool HasGlyph(int codepoint) => true;
    public void Dispose() { }
}

/// <summary>A sound that "plays" for its length on the headless clock.</summary>
internal sealed class HeadlessSound(double lengthSeconds, Func<double> clock) : ISound
{
    private double _endsAt = double.NegativeInfinity;

    public int TimesPlayed { get; private set; }

    public void Play(float volume = 1f)
    {
        TimesPlayed++;
        _endsAt = clock() + lengthSeconds;
    }

    public bool IsPlaying => clock() < _endsAt;

    public void Dispose() { }
}
