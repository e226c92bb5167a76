namespace Solitaire.EndToEnd.Harness;

/// <summary>The rank label drawn on an empty foundation, read from a screenshot, and how far two labels differ.</summary>
public static class FoundationGlyph
{
    /// <summary>The light pixels of the rank drawn in the middle of an empty foundation, from the corner of their bounds.</summary>
    public static HashSet<(int, int)> At(PngImage image, (int X, int Y) middle)
    {
        var light = new HashSet<(int, int)>();
        for (var dy = -32; dy <= 32; dy++)
            for (var dx = -28; dx <= 28; dx++)
            {
                var (r, g, b, _) = image[middle.X + dx, middle.Y + dy];
                if (r > 150 && g > 170 && b > 150)
                    light.Add((dx, dy));
            }
        if (light.Count == 0)
            return light;
        var (left, top) = (light.Min(p => p.Item1), light.Min(p => p.Item2));
        return [.. light.Select(p => (p.Item1 - left, p.Item2 - top))];
    }

    /// <summary>The pixels lit in one label and not in the other.</summary>
    public static int Differ(HashSet<(int, int)> a, HashSet<(int, int)> b) => a.Except(b).Count() + b.Except(a).Count();
}
