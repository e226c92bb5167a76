using System.Numerics;
using Solitaire.Platform.Backend;

namespace Solitaire.UI.Art;

/// <summary>
/// Paints into an <see cref="Image"/> with smooth edges. Shapes are given as signed distances in pixels
/// (negative inside), so an edge pixel is covered by the share of it that lies inside; colours blend over
/// what is already there.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height) => Image = new Image(width, height);

    public Image Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;

    public void Fill(Color color)
    {
        var px = Image.Pixels;
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = color.R;
            px[i + 1] = color.G;
            px[i + 2] = color.B;
            px[i + 3] = color.A;
        }
    }

    /// <summary>Blends a colour over one pixel with a coverage between 0 and 1.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || coverage <= 0f)
            return;
        var a = color.A / 255f * Math.Min(1f, coverage);
        var px = Image.Pixels;
        var i = (y * Width + x) * 4;
        var dstA = px[i + 3] / 255f;
        var outA = a + dstA * (1f - a);
        if (outA <= 0f)
            return;
        px[i] = (byte)((color.R * a + px[i] * dstA * (1f - a)) / outA);
        px[i + 1] = (byte)((color.G * a + px[i + 1] * dstA * (1f - a)) / outA);
        px[i + 2] = (byte)((color.B * a + px[i + 2] * dstA * (1f - a)) / outA);
        px[i + 3] = (byte)(outA * 255f);
    }

    /// <summary>Fills the pixels of a box where the distance function is negative, smoothing the edge.</summary>
    public void FillShape(Vector2 min, Vector2 max, Func<Vector2, float> distance, Color color)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var d = distance(new Vector2(x + 0.5f, y + 0.5f));
                if (d < 0.5f)
                    Blend(x, y, color, Math.Clamp(0.5f - d, 0f, 1f));
            }
        }
    }

    public void FillRect(float x, float y, float w, float h, Color color) =>
        FillRoundedRect(x, y, w, h, 0f, color);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color)
    {
        var centre = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2, h / 2);
        FillShape(new Vector2(x, y), new Vector2(x + w, y + h), p => Sdf.RoundedBox(p, centre, half, radius), color);
    }

    /// <summary>Draws the outline of a rounded rectangle, the stroke centred on the edge.</summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        var centre = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2, h / 2);
        FillShape(new Vector2(x - thickness, y - thickness), new Vector2(x + w + thickness, y + h + thickness),
            p => MathF.Abs(Sdf.RoundedBox(p, centre, half, radius)) - thickness / 2, color);
    }

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        FillShape(centre - new Vector2(radius), centre + new Vector2(radius), p => Vector2.Distance(p, centre) - radius, color);

    public void StrokeLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var pad = new Vector2(thickness);
        FillShape(Vector2.Min(from, to) - pad, Vector2.Max(from, to) + pad, p => Sdf.Segment(p, from, to) - thickness / 2, color);
    }

    public void FillPolygon(Vector2[] points, Color color)
    {
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        FillShape(min, max, p => Sdf.Polygon(p, points), color);
    }

    /// <summary>Fills a box with a colour that runs from top to bottom.</summary>
    public void VerticalGradient(Color top, Color bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            var t = Height <= 1 ? 0f : y / (float)(Height - 1);
            var c = Lerp(top, bottom, t);
            for (var x = 0; x < Width; x++)
                Image.SetPixel(x, y, c);
        }
    }

    public static Color Lerp(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
