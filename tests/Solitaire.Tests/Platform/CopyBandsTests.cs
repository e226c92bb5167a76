using Solitaire.Platform.Raylib;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>How much of a scaled copy a frame's time left paints: whole bands of tiles that fit, the last rows however few.</summary>
public sealed class CopyBandsTests
{
    [Theory]
    // 10 ms left at 10 us a row: 8 ms after the margin fit 800 rows, 12 whole bands of 64.
    [InlineData(0.010, 10e-6, 1000, 768)]
    // All that is left fits.
    [InlineData(0.010, 10e-6, 500, 500)]
    [InlineData(0.010, 10e-6, 37, 37)]
    // Less than a band fits: nothing, rather than a sliver that costs a tile row anyway.
    [InlineData(0.0025, 10e-6, 1000, 0)]
    // Nothing left before the margin, or past the deadline.
    [InlineData(0.002, 1e-9, 1000, 0)]
    [InlineData(-0.005, 1e-9, 1000, 0)]
    // Nothing to paint.
    [InlineData(0.010, 10e-6, 0, 0)]
    // A draw that needs the copy now paints every row left.
    [InlineData(int.MaxValue, 10e-6, 783, 783)]
    public void Rows_to_paint(double secondsLeft, double secondsPerRow, int rowsLeft, int expected)
    {
        Assert.Equal(expected, CopyBands.RowsToPaint(secondsLeft, secondsPerRow, rowsLeft));
    }

    [Theory]
    // A resting window paints a band even where its pace fits none in the time given, so it never waits on nothing.
    [InlineData(0.0025, 10e-6, 1000, 64)]
    [InlineData(-0.005, 1e-3, 1000, 64)]
    [InlineData(0.0025, 10e-6, 20, 20)]
    [InlineData(0.0025, 10e-6, 0, 0)]
    // Where more fits, more is painted.
    [InlineData(0.010, 10e-6, 1000, 768)]
    public void Rows_to_paint_at_least_a_band(double secondsLeft, double secondsPerRow, int rowsLeft, int expected)
    {
        Assert.Equal(expected, CopyBands.RowsToPaint(secondsLeft, secondsPerRow, rowsLeft, CopyBands.TileRows));
    }
}
