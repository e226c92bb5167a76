namespace Solitaire.Core;

/// <summary>A rectangle in fractions of the screen: x from the left edge (0) to the right (1), y from the bottom (0) to the top (1).</summary>
public sealed class Anchors
{
    public float MinX { get; private set; }
    public float MaxX { get; private set; }
    public float MinY { get; private set; }
    public float MaxY { get; private set; }

    public void SetAnchors(float minX, float maxX, float minY, float maxY)
    {
        MinX = minX;
        MaxX = maxX;
        MinY = minY;
        MaxY = maxY;
    }

    public override string ToString() => $"({MinX}, {MaxX}, {MinY}, {MaxY})";
}
