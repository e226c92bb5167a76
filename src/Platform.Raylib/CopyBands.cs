namespace Solitaire.Platform.Raylib;

/// <summary>
/// How many rows of a scaled copy to paint in the time a frame leaves before its deadline: whole bands of the
/// software renderer's tiles (it rasterises 64 by 64 pixel tiles, so a band of whole tiles costs no tile twice),
/// as many as fit at the pace measured so far with a margin kept for the sleep's waking, and none when not even
/// one band fits. The last rows of a copy are painted when they fit, however few.
/// </summary>
internal static class CopyBands
{
    /// <summary>Rows of one band of tiles.</summary>
    public const int TileRows = 64;

    /// <summary>Time kept free before the deadline: the sleep wakes up to a millisecond late.</summary>
    public const double MarginSeconds = 0.002;

    /// <summary>
    /// The pace guessed until a copy's second band was timed: what painting a deck sheet's copy through its
    /// smaller copies takes Mesa's software renderer on a busy machine (its threads paint while the frame
    /// sleeps; the frame itself waits a small part of that), so that a copy is painted in two or three frames.
    /// </summary>
    public const double FirstSecondsPerPixel = 8e-9;

    /// <summary>The least pace counted: a band that took no measurable time says little about the next.</summary>
    public const double FastestSecondsPerPixel = 1e-9;

    /// <param name="secondsLeft">Time to the frame's deadline; <see cref="int.MaxValue"/> paints every row left.</param>
    /// <param name="secondsPerRow">What one row took so far.</param>
    /// <param name="rowsLeft">Rows of the copy not painted yet.</param>
    /// <param name="atLeast">Rows painted however little time is left (a resting window has all the time there is).</param>
    public static int RowsToPaint(double secondsLeft, double secondsPerRow, int rowsLeft, int atLeast = 0) =>
        Math.Max(Fitting(secondsLeft, secondsPerRow, rowsLeft), Math.Min(atLeast, Math.Max(rowsLeft, 0)));

    private static int Fitting(double secondsLeft, double secondsPerRow, int rowsLeft)
    {
        if (rowsLeft <= 0)
            return 0;
        if (secondsLeft >= int.MaxValue)
            return rowsLeft;
        var usable = secondsLeft - MarginSeconds;
        if (usable <= 0 || secondsPerRow <= 0)
            return 0;
        var fitting = usable / secondsPerRow;
        if (fitting >= rowsLeft)
            return rowsLeft;
        return (int)(fitting / TileRows) * TileRows;
    }
}
