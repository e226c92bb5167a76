/*
 * Keeps a picture in one flat array whose size is fixed at construction; reads and writes share
 * the same offset formula.
 */
namespace Solitaire.Platform.Backend;

/// <summary>A picture in memory: RGBA bytes, row by row from the top.</summary>
public sealed class Image
{
    public Image(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Image size {width}x{height} must be positive.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        // In a picture 10 wide, pixel (3, 2) starts at byte (2 * 10 + 3) * 4 = 92.
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        // As uint a negative coordinate becomes huge, so one comparison per axis catches both
        // sides; writes outside are dropped.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        var i = (y * Width + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }
}
