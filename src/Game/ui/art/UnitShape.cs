using System.Numerics;
using Solitaire.Platform.Backend;

namespace Solitaire.UI.Art;

/// <summary>
/// A shape drawn in its own unit box (x to the right, y downwards): a union of circles, polygons and stroked
/// lines. It is painted at any place and size, and can be turned upside down as the lower pips of a card are.
/// </summary>
public sealed class UnitShape
{
    private readonly List<Func<Vector2, float>> _parts = [];

    public UnitShape(Vector2 size) => Size = size;

    /// <summary>The unit box's size; the shape lies within (0, 0) to this.</summary>
    public Vector2 Size { get; }

    public UnitShape Circle(float x, float y, float r)
    {
        var c = new Vector2(x, y);
        _parts.Add(p => Sdf.Circle(p, c, r));
        return this;
    }

    public UnitShape Polygon(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        _parts.Add(p => Sdf.Polygon(p, points));
        return this;
    }

    /// <summary>A stroked open line through the points.</summary>
    public UnitShape Stroke(float thickness, IReadOnlyList<Vector2> points)
    {
        var pts = points.ToArray();
        _parts.Add(p =>
        {
            var d = float.MaxValue;
            for (var i = 1; i < pts.Length; i++)
                d = MathF.Min(d, Sdf.Segment(p, pts[i - 1], pts[i]));
            return d - thickness / 2;
        });
        return this;
    }

    public UnitShape Stroke(float thickness, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return Stroke(thickness, points);
    }

    /// <summary>Points along an elliptic arc, angles in degrees (0 to the right, 90 downwards).</summary>
    public static List<Vector2> Arc(float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees, int steps = 16)
    {
        var list = new List<Vector2>(steps + 1);
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            list.Add(new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a)));
        }
        return list;
    }

    public float Distance(Vector2 unit)
    {
        var d = float.MaxValue;
        foreach (var part in _parts)
            d = MathF.Min(d, part(unit));
        return d;
    }

    /// <summary>Paints the shape with its unit box's top left at <paramref name="origin"/>, one unit being <paramref name="scale"/> pixels.</summary>
    public void Draw(PixelCanvas canvas, Vector2 origin, float scale, Color color, bool upsideDown = false)
    {
        var size = Size;
        canvas.FillShape(origin, origin + size * scale, p =>
        {
            var u = (p - origin) / scale;
            if (upsideDown)
                u = size - u;
            return Distance(u) * scale;
        }, color);
    }

    /// <summary>Paints the shape centred on a point, <paramref name="height"/> pixels high.</summary>
    public void DrawCentred(PixelCanvas canvas, Vector2 centre, float height, Color color, bool upsideDown = false)
    {
        var scale = height / Size.Y;
        Draw(canvas, centre - Size * scale / 2, scale, color, upsideDown);
    }
}
