using System.Diagnostics;
using System.Globalization;

namespace Solitaire.Bench;

/// <summary>
/// From a click on a game tile of the home screen to the first presented frame of that game's deal, in a real
/// window run as a player runs it (resting between frames; the click comes through the X server): in a fresh
/// process whose data folder is empty (no card art kept yet), and in one whose cache folder already holds the
/// card art and the tile pictures of an earlier start (and nothing else, so the home screen looks the same).
/// The click's moment is taken here, the deal's first frame is printed by the program (SOLITAIRE_TIMINGS),
/// both counted from the program's process start.
/// </summary>
public sealed class ClickToDealBenchmark : IBenchmark
{
    private const int Runs = 5;
    private const int WindowWidth = 1280;
    private const int WindowHeight = 800;

    // The first tile of the all-games grid, under the featured strip: Klondike draw one.
    private const int TileX = 155;
    private const int TileY = 640;

    /// <summary>Time for the home screen to settle after its first frame (its pictures are painted meanwhile).</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(30);

    public string Name => "click-to-deal";
    public string Description => $"click on a home tile to the first frame of its deal (window, median of {Runs}), empty and filled cache";

    public BenchResult Run()
    {
        if (DesktopRuns.CannotRunReason() is { } reason)
            return BenchResult.Skipped(reason);
        var folder = Directory.CreateTempSubdirectory("bench-deal-").FullName;
        try
        {
            var empty = new List<double>();
            var filled = new List<double>();
            for (var run = 0; run < Runs; run++)
            {
                var fresh = Path.Combine(folder, $"fresh{run}");
                var emptyMs = ClickToDeal(fresh);
                if (double.IsNaN(emptyMs))
                {
                    // A start that showed no first frame or no deal in time (a busy shared machine) leaves no cache
                    // to start the later one from: the pair is left out and said so, the other pairs still count.
                    Console.Error.WriteLine($"click-to-deal: start {run + 1} showed no deal within {GiveUp.TotalSeconds:0} s; left out");
                    continue;
                }
                empty.Add(emptyMs);
                // A later start finds the cache of the first and no stored game, so the same tile is clicked.
                var later = Path.Combine(folder, $"later{run}");
                CopyFolder(Path.Combine(fresh, "cache"), Path.Combine(later, "cache"));
                if (ClickToDeal(later) is var filledMs && !double.IsNaN(filledMs))
                    filled.Add(filledMs);
                else
                    Console.Error.WriteLine($"click-to-deal: later start {run + 1} showed no deal within {GiveUp.TotalSeconds:0} s; left out");
            }
            return new BenchResult([
                new BenchFigure("empty cache, median", Median(empty), "ms", Target: 300),
                new BenchFigure("empty cache, best", Best(empty), "ms"),
                new BenchFigure("filled cache, median", Median(filled), "ms", Target: 150),
                new BenchFigure("filled cache, best", Best(filled), "ms"),
            ]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the program on the data folder, clicks the tile once home has settled, and reads the deal's first frame.</summary>
    private static double ClickToDeal(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        using var process = DesktopRuns.Start(DesktopRuns.ProgramPath, ["--size", $"{WindowWidth}x{WindowHeight}"], dataFolder);
        var firstFrame = new TaskCompletionSource();
        var dealFrame = new TaskCompletionSource<double>();
        process.ErrorDataReceived += (_, line) =>
        {
            var parts = line.Data?.Trim().Split(' ');
            if (parts is ["timing", "first-frame-ms", _])
                firstFrame.TrySetResult();
            else if (parts is ["timing", "deal-frame-ms", var ms])
                dealFrame.TrySetResult(double.Parse(ms, CultureInfo.InvariantCulture));
        };
        process.BeginErrorReadLine();
        _ = process.StandardOutput.ReadToEndAsync();
        try
        {
            if (!firstFrame.Task.Wait(GiveUp))
                return double.NaN;
            Thread.Sleep(Settle);
            var clicked = (DateTime.Now - process.StartTime).TotalMilliseconds;
            XTestPointer.ClickInCentredWindow(WindowWidth, WindowHeight, TileX, TileY);
            return dealFrame.Task.Wait(GiveUp) ? dealFrame.Task.Result - clicked : double.NaN;
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>The median of the starts that showed a deal; not a number when none did.</summary>
    private static double Median(List<double> values) => values.Count == 0 ? double.NaN : values.Order().ElementAt(values.Count / 2);

    private static double Best(List<double> values) => values.Count == 0 ? double.NaN : values.Min();

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
