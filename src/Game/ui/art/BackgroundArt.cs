using System.Numerics;
using Solitaire.Platform.Backend;

namespace Solitaire.UI.Art;

/// <summary>
/// Paints the twelve table backgrounds, each in a portrait and a landscape shape: a cloth-like field that is
/// lighter in the middle and darker at the edges, with a faint weave and, for some, a pattern. The pictures
/// are painted at a moderate size and stretched over the window when drawn.
/// </summary>
public static class BackgroundArt
{
    public const int COUNT = 12;
    public const int LONG_SIDE = 960;
    public const int SHORT_SIDE = 600;

    private enum Motif
    {
        Plain,
        Weave,
        Rings,
        Diagonals,
        Planks,
    }

    private static readonly (Color Middle, Color Edge, Motif Motif)[] Tables =
    [
        (new Color(40, 130, 70), new Color(12, 64, 32), Motif.Weave),
        (new Color(30, 100, 60), new Color(8, 40, 22), Motif.Plain),
        (new Color(40, 100, 170), new Color(12, 40, 90), Motif.Weave),
        (new Color(36, 56, 110), new Color(10, 16, 44), Motif.Rings),
        (new Color(150, 36, 44), new Color(64, 10, 16), Motif.Weave),
        (new Color(100, 50, 140), new Color(40, 16, 64), Motif.Diagonals),
        (new Color(20, 130, 130), new Color(6, 56, 60), Motif.Plain),
        (new Color(150, 100, 60), new Color(80, 46, 22), Motif.Planks),
        (new Color(96, 104, 112), new Color(40, 44, 50), Motif.Diagonals),
        (new Color(220, 130, 60), new Color(120, 40, 40), Motif.Rings),
        (new Color(50, 50, 56), new Color(10, 10, 12), Motif.Weave),
        (new Color(60, 170, 180), new Color(20, 70, 110), Motif.Diagonals),
    ];

    public static Image Paint(int backgroundId, bool portrait)
    {
        var (middle, edge, motif) = Tables[Math.Clamp(backgroundId, 0, COUNT - 1)];
        var width = portrait ? SHORT_SIDE : LONG_SIDE;
        var height = portrait ? LONG_SIDE : SHORT_SIDE;
        var image = new Image(width, height);
        var centre = new Vector2(width / 2f, height * 0.45f);
        var reach = new Vector2(width, height).Length() * 0.62f;
        var px = image.Pixels;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var t = Math.Clamp(Vector2.Distance(new Vector2(x, y), centre) / reach, 0f, 1f);
                var shade = t * t;
                var light = 1f + Texture(motif, x, y) + Noise(x, y) * 0.04f;
                var i = (y * width + x) * 4;
                px[i] = Channel(middle.R, edge.R, shade, light);
                px[i + 1] = Channel(middle.G, edge.G, shade, light);
                px[i + 2] = Channel(middle.B, edge.B, shade, light);
                px[i + 3] = 255;
            }
        }
        return image;
    }

    private static byte Channel(byte middle, byte edge, float shade, float light) =>
        (byte)Math.Clamp((middle + (edge - middle) * shade) * light, 0f, 255f);

    /// <summary>A small brightening or darkening that makes the motif.</summary>
    private static float Texture(Motif motif, int x, int y) => motif switch
    {
        Motif.Weave => ((x + y) % 4 == 0 ? 0.035f : 0f) - ((x - y + 4096) % 4 == 0 ? 0.03f : 0f),
        Motif.Rings => MathF.Sin(MathF.Sqrt(x * x + y * y) * 0.09f) * 0.035f,
        Motif.Diagonals => (x + y) % 40 < 3 ? 0.05f : 0f,
        Motif.Planks => (y % 120 < 3 ? -0.18f : 0f) + MathF.Sin(x * 0.02f + MathF.Sin(y * 0.05f) * 2f) * 0.05f,
        _ => 0f,
    };

    /// <summary>A repeatable value from -1 to 1 for a pixel, so that every start paints the same picture.</summary>
    private static float Noise(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 32767.5f - 1f;
    }
}
