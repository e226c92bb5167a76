using System.Diagnostics;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The home screen left alone, as a player leaves it (no frame count, no script): the window rests and, on
/// the software renderer, the featured strip's steps redraw and present only the strip's band. What the screen
/// shows (read from the X server, not from the program's drawing buffer) after a step must be what a whole
/// frame draws: moving the pointer makes the program draw and present the whole window again, and not one
/// pixel may change.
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
    public void After_the_strip_steps_the_screen_shows_what_a_whole_frame_draws()
    {
        using var program = DesktopProgram.Start(["--size", $"{Width}x{Height}", "--data-dir", Path.Combine(_folder, "data")], fixture.Screen);
        var errors = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        using var screen = new ScreenPixels(fixture.Screen);
        try
        {
            var first = Settled(screen, TimeSpan.FromSeconds(60), _ => true)
                ?? throw new Xunit.Sdk.XunitException($"The home screen never came to rest.\n{Errors(program, errors)}");
            // The next picture at rest with another band: the strip has stepped to its next tile.
            var stepped = Settled(screen, TimeSpan.FromSeconds(20), shot => !SameBand(shot, first))
                ?? throw new Xunit.Sdk.XunitException($"The featured strip did not step.\n{Errors(program, errors)}");
            Keep(first, "first");
            Keep(stepped, "stepped");

            // After the step the strip shows a tile's picture from its left edge, on every row of the band.
            for (var y = BandTop; y <= BandBottom; y += 6)
                Assert.NotEqual(stepped[StripLeft - 1, y], stepped[StripLeft + 1, y]);
            Assert.True(Enumerable.Range(StripLeft + 1, 400).Any(x => stepped[x, BandTop + 60] != stepped[StripLeft + 1, BandTop + 60]),
                "the strip shows no picture at its left edge");

            // A pointer move is input: the program draws the whole window and presents all of it.
            screen.MovePointer(Width, Height, 20, 300);
            var whole = Settled(screen, TimeSpan.FromSeconds(2), _ => true)!;
            Keep(whole, "whole");
            Assert.True(whole.SamePixels(stepped), $"the screen after the step differs from the whole frame in {Differences(whole, stepped)}");
        }
        finally
        {
            program.Kill();
            program.WaitForExit();
        }
    }

    /// <summary>
    /// The first picture the screen keeps for half a second (four reads alike) that <paramref name="wanted"/>
    /// accepts, or null when none came in the time.
    /// </summary>
    private static PngImage? Settled(ScreenPixels screen, TimeSpan within, Func<PngImage, bool> wanted)
    {
        var clock = Stopwatch.StartNew();
        var last = screen.CentredWindow(Width, Height);
        var alike = 0;
        while (clock.Elapsed < within)
        {
            Thread.Sleep(125);
            var shot = screen.CentredWindow(Width, Height);
            alike = shot.SamePixels(last) ? alike + 1 : 0;
            last = shot;
            if (alike >= 4 && IsHome(shot) && wanted(shot))
                return shot;
        }
        return null;
    }

    /// <summary>The home screen with its featured strip: the header's dark green above, a picture in the band.</summary>
    private static bool IsHome(PngImage shot) =>
        shot[640, 110] is { G: > 25 and < 50 } && shot[StripLeft + 200, BandTop + 100] != shot[StripLeft - 10, BandTop + 100];

    private static bool SameBand(PngImage a, PngImage b)
    {
        for (var y = BandTop; y <= BandBottom; y += 3)
            for (var x = 0; x < Width; x += 3)
                if (a[x, y] != b[x, y])
                    return false;
        return true;
    }

    private static string Differences(PngImage a, PngImage b)
    {
        int count = 0, left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
                if (a[x, y] != b[x, y])
                {
                    count++;
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
        return $"{count} pixels between ({left}, {top}) and ({right}, {bottom})";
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
