using System.Numerics;

namespace Solitaire.Platform.Backend;

/// <summary>An axis-aligned rectangle in pixels, origin at the top left, y growing downwards.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    /// <summary>True when the two rectangles share an area larger than zero.</summary>
    public bool Overlaps(RectF other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;
}
