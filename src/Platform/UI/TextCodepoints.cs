namespace Solitaire.Platform.UI;

/// <summary>
/// The characters the fonts are prepared with: printable ASCII, Latin-1 and Latin Extended-A (the accented
/// letters of the European languages), the Hebrew letters and points, typographic punctuation (’ “ ” – … • and the thin space),
/// the card suits and a few symbols the screens show.
/// </summary>
public static class TextCodepoints
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1 supplement
        (0x0100, 0x017F), // Latin Extended-A
        (0x0591, 0x05F4), // Hebrew points, letters and punctuation
        (0x2009, 0x2009), // thin space (before French punctuation)
        (0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        (0x2030, 0x203A), // per mille, primes, angle quotes
        (0x20AA, 0x20AC), // new shekel sign, euro
        (0x2190, 0x2193), // arrows
        (0x2605, 0x2606), // stars
        (0x2660, 0x2667), // card suits
        (0x2713, 0x2714), // check marks
        (0x2981, 0x2981), // ⦁ (drawn by its stand-in when the font lacks it)
    ];

    /// <summary>Every codepoint of the ranges, in increasing order.</summary>
    public static IReadOnlyList<int> All { get; } = Build();

    public static bool Contains(int codepoint)
    {
        foreach (var (first, last) in Ranges)
            if (codepoint >= first && codepoint <= last)
                return true;
        return false;
    }

    private static int[] Build()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++)
                list.Add(c);
        return [.. list];
    }
}
