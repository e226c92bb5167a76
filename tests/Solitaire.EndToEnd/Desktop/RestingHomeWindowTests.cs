using System.Diagnostics;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The home screen left alone, as a player leaves it (no frame count, no script): the window rests and, on
/// the software renderer, the featured strip's steps redraw and present only the strip's band. What the screen
/// shows (read from the X server, not from the program's drawing buffer) after a step must be what a whole
/// frame draws: moving the pointer makes the program draw and present the whole window again, and not one
/// pixel may change. While the strip slides (its pixels moved in the window, only uncovered columns drawn),
/// every picture on the screen is the strip's picture before or after the step moved by whole pixels. Pixels
/// count as alike within one level of each colour: a picture cut at the strip's edge is sampled a hair away
/// from where the uncut one is, which may round a colour the other way.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class RestingHomeWindowTests(ScreenFixture fixture) : IDisposable
{
    private const int Width = 1280;
    private const int Height = 800;
    // The featured strip's band in a 1280x800 window (inside its edge rows) and its left edge.
    private const int BandTop = 176;
    private const int BandBottom = 454;
    private const int StripLeft = 40;

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-restinghome-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void After_the_strip_steps_the_screen_shows_what_a_whole_frame_draws() => AtHome((screen, first, output) =>
    {
        // The next picture at rest with another band: the strip has stepped to its next tile.
        var sliding = new List<PngImage>();
        var stepped = Settled(screen, TimeSpan.FromSeconds(20), shot => !SameBand(shot, first), sliding)
            ?? throw new Xunit.Sdk.XunitException($"The featured strip did not step.\n{output()}");
        // A pointer move is input: the program draws the whole window and presents all of it. Asked at once, within
        // the strip's pause; the screens of the slide are looked at afterwards.
        var whole = AfterPointerMove(screen, 300, TimeSpan.FromSeconds(2), output);
        Keep(first, "first");
        Keep(stepped, "stepped");
        Keep(whole, "whole");

        var moving = sliding.Where(shot => !SameBand(shot, first) && !SameBand(shot, stepped)).ToList();
        Assert.NotEmpty(moving);
        for (var i = 0; i < moving.Count; i++)
        {
            Keep(moving[i], $"sliding-{i}");
            Assert.True(IsMovedCopy(moving[i], first) || IsMovedCopy(moving[i], stepped),
                $"the screen read while the strip slid (kept as sliding-{i}) is not the strip's picture moved");
        }

        // After the step the strip shows a tile's picture from its left edge, on every row of the band.
        for (var y = BandTop; y <= BandBottom; y += 6)
            Assert.NotEqual(stepped[StripLeft - 1, y], stepped[StripLeft + 1, y]);
        Assert.True(Enumerable.Range(StripLeft + 1, 400).Any(x => stepped[x, BandTop + 60] != stepped[StripLeft + 1, BandTop + 60]),
            "the strip shows no picture at its left edge");

        Assert.True(Differences(whole, stepped) is var differences && differences.Count == 0,
            $"the screen after the step differs from the whole frame in {differences}");
    });

    [Fact]
    public void A_window_laid_over_the_strip_leaves_no_stale_pixels_while_it_lies_there_nor_once_it_is_gone() => AtHome((screen, first, output) =>
    {

        // A magenta window over the middle of the strip and the grid below it: the strip slides under it, and
        // the X server cannot move the pixels it hides into the columns the strip brings out beside it.
        using (screen.Cover(Width, Height, CoverLeft, CoverTop, CoverWidth, CoverHeight, 0xFF00FF))
        {
            var before = screen.CentredWindow(Width, Height);
            var sliding = new List<PngImage>();
            var stepped = Settled(screen, TimeSpan.FromSeconds(20), shot => !SameBand(shot, before), sliding)
                ?? throw new Xunit.Sdk.XunitException($"The featured strip did not step under the window.\n{output()}");
            var whole = AfterPointerMove(screen, 300, TimeSpan.FromSeconds(2), output);
            Keep(stepped, "covered-stepped");
            Keep(whole, "covered-whole");
            // While it is covered the strip is drawn on every frame, and the frame that ends the step may still
            // draw a picture from its full size where the settled screen draws it from its smaller copy, a shade
            // apart: a screen that nearly matches a settled one is that, not a screen of the slide.
            var moving = sliding.Where(shot => !NearlySameBand(shot, before) && !NearlySameBand(shot, stepped)).ToList();
            for (var i = 0; i < moving.Count; i++)
            {
                Keep(moving[i], $"covered-sliding-{i}");
                Assert.True(IsMovedCopy(moving[i], before, Covered) || IsMovedCopy(moving[i], stepped, Covered),
                    $"beside the covering window the screen read while the strip slid (kept as covered-sliding-{i}) is not the strip's picture moved");
            }
            Assert.True(Differences(whole, stepped) is var differences && differences.Count == 0,
                $"beside the covering window the screen after the step differs from the whole frame in {differences}");
        }

        // Gone: the part it hid (strip and grid) is the program's picture again, with no frame asked for.
        var uncovered = Settled(screen, TimeSpan.FromSeconds(5), _ => true)
            ?? throw new Xunit.Sdk.XunitException($"The screen did not settle once the window was gone.\n{output()}");
        // Compared below the strip only, so it may step meanwhile.
        var redrawn = AfterPointerMove(screen, 320, TimeSpan.FromSeconds(5), output);
        Keep(uncovered, "uncovered");
        Keep(redrawn, "uncovered-whole");
        Assert.DoesNotContain(Enumerable.Range(CoverLeft, CoverWidth), x => uncovered[x, CoverTop + CoverHeight / 2] == (255, 0, 255, 255));
        // Below the strip (which may have stepped on meanwhile), where only a whole frame draws.
        Assert.True(Differences(redrawn, uncovered, BandBottom + 2) is var left && left.Count == 0,
            $"where the window lay the screen differs from the whole frame in {left}");
    });

    // The covering window, in window pixels: over the middle of the strip and on down over the grid.
    private const int CoverLeft = 520;
    private const int CoverTop = BandTop + 80;
    private const int CoverWidth = 240;
    private const int CoverHeight = 300;

    private static bool Covered(int x, int y) =>
        x >= CoverLeft && x < CoverLeft + CoverWidth && y >= CoverTop && y < CoverTop + CoverHeight;

    /// <summary>
    /// Starts the program in a window of 1280x800 on the home screen, hands <paramref name="look"/> the screen at
    /// rest after the strip's first step and the program's error output (read once it is ended), and ends it.
    /// </summary>
    private void AtHome(Action<ScreenPixels, PngImage, Func<string>> look)
    {
        using var program = DesktopProgram.Start(["--size", $"{Width}x{Height}", "--data-dir", Path.Combine(_folder, "data")], fixture.Screen);
        var errors = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        using var screen = new ScreenPixels(fixture.Screen);
        try
        {
            look(screen, AfterFirstStep(screen, program, errors), () => Errors(program, errors));
        }
        finally
        {
            program.Kill();
            program.WaitForExit();
        }
    }

    /// <summary>
    /// The home screen at rest after the strip's first step. Still for a second and a half first (the strip pauses
    /// three): the tile pictures have all arrived. The first step is let by: a picture drawn at one size a while
    /// gets a smaller copy to draw from then, which redraws the strip a shade apart.
    /// </summary>
    private static PngImage AfterFirstStep(ScreenPixels screen, Process program, Task<string> errors)
    {
        var start = Settled(screen, TimeSpan.FromSeconds(60), _ => true, still: TimeSpan.FromSeconds(1.5))
            ?? throw new Xunit.Sdk.XunitException($"The home screen never came to rest.\n{Errors(program, errors)}");
        return Settled(screen, TimeSpan.FromSeconds(20), shot => !SameBand(shot, start))
            ?? throw new Xunit.Sdk.XunitException($"The featured strip did not step.\n{Errors(program, errors)}");
    }

    /// <summary>
    /// The first picture the screen keeps for half a second (or <paramref name="still"/>) that <paramref name="wanted"/>
    /// accepts, or null when none came in the time.
    /// </summary>
    private static PngImage? Settled(ScreenPixels screen, TimeSpan within, Func<PngImage, bool> wanted,
        List<PngImage>? seen = null, TimeSpan? still = null)
    {
        var clock = Stopwatch.StartNew();
        var last = screen.CentredWindow(Width, Height);
        var since = clock.Elapsed;
        while (clock.Elapsed < within)
        {
            Thread.Sleep(125);
            var shot = screen.CentredWindow(Width, Height);
            seen?.Add(shot);
            if (!shot.SamePixels(last))
                since = clock.Elapsed;
            last = shot;
            if (clock.Elapsed - since >= (still ?? TimeSpan.FromSeconds(0.5)) && IsHome(shot) && wanted(shot))
                return shot;
        }
        return null;
    }

    /// <summary>
    /// Moves the pointer to a point of the window's left margin, which the program takes as input, and returns the
    /// first picture the screen then keeps for half a second.
    /// </summary>
    private static PngImage AfterPointerMove(ScreenPixels screen, int y, TimeSpan within, Func<string> output)
    {
        screen.MovePointer(Width, Height, 20, y);
        return Settled(screen, within, _ => true)
            ?? throw new Xunit.Sdk.XunitException($"The screen did not come to rest after the pointer moved.\n{output()}");
    }

    /// <summary>The home screen with its featured strip: the header's dark green above, a picture in the band.</summary>
    private static bool IsHome(PngImage shot) =>
        shot[640, 110] is { G: > 25 and < 50 } && shot[StripLeft + 200, BandTop + 100] != shot[StripLeft - 10, BandTop + 100];

    /// <summary>
    /// Whether <paramref name="shot"/> shows the band of <paramref name="still"/> moved sideways by whole pixels
    /// (every column both show alike, on every row of the band), and the rest of the window as it is there.
    /// </summary>
    private static bool IsMovedCopy(PngImage shot, PngImage still, Func<int, int, bool>? hidden = null)
    {
        hidden ??= static (_, _) => false;
        for (var dx = -Width + 2 * StripLeft; dx < Width - 2 * StripLeft; dx++)
        {
            var left = Math.Max(StripLeft, StripLeft + dx);
            var right = Math.Min(Width - StripLeft, Width - StripLeft + dx);
            // A step moves the strip 540 pixels at most: the pictures share at least 600 columns (fewer could be
            // plain ground alike by chance).
            if (right - left >= 600 && SameColumns(shot, still, dx, left, right, BandTop, BandBottom + 1, hidden))
                return SameColumns(shot, still, 0, 0, Width, 0, BandTop - 1, hidden) && SameColumns(shot, still, 0, 0, Width, BandBottom + 2, Height, hidden);
        }
        return false;
    }

    /// <summary>
    /// Whether columns <paramref name="left"/> to <paramref name="right"/> of the rows of one are those of the other
    /// <paramref name="dx"/> to the left, but for pixels <paramref name="hidden"/> in either.
    /// </summary>
    private static bool SameColumns(PngImage shot, PngImage still, int dx, int left, int right, int top, int bottom, Func<int, int, bool> hidden)
    {
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (!Alike(shot[x, y], still[x - dx, y]) && !hidden(x, y) && !hidden(x - dx, y))
                    return false;
        return true;
    }

    private static bool SameBand(PngImage a, PngImage b)
    {
        for (var y = BandTop; y <= BandBottom; y += 3)
            for (var x = 0; x < Width; x += 3)
                if (a[x, y] != b[x, y])
                    return false;
        return true;
    }

    /// <summary>Whether nine in ten of the band's pixels (every third of every third row) are alike in both.</summary>
    private static bool NearlySameBand(PngImage a, PngImage b)
    {
        int looked = 0, apart = 0;
        for (var y = BandTop; y <= BandBottom; y += 3)
            for (var x = 0; x < Width; x += 3, looked++)
                if (!Alike(a[x, y], b[x, y]))
                    apart++;
        return apart * 10 < looked;
    }

    private static bool Alike((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b) =>
        Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1;

    private sealed record PixelDifferences(int Count, int Left, int Top, int Right, int Bottom)
    {
        public override string ToString() => $"{Count} pixels between ({Left}, {Top}) and ({Right}, {Bottom})";
    }

    private static PixelDifferences Differences(PngImage a, PngImage b, int fromRow = 0)
    {
        int count = 0, left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = fromRow; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
                if (!Alike(a[x, y], b[x, y]))
                {
                    count++;
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
        return new PixelDifferences(count, left, top, right, bottom);
    }

    private void Keep(PngImage shot, string name)
    {
        var path = Path.Combine(_folder, name + ".png");
        shot.Save(path);
        StoredPreferences.KeepForLooking(path, "resting-home-" + name);
    }

    private static string Errors(Process program, Task<string> errors)
    {
        if (!program.HasExited)
            program.Kill();
        program.WaitForExit();
        return errors.Result;
    }
}
