namespace Solitaire.Bench;

/// <summary>From the start of the program's process to its first presented frame in a real window.</summary>
public sealed class FirstFrameBenchmark : IBenchmark
{
    private const int Runs = 5;

    public string Name => "first-frame";
    public string Description => "process start to first presented frame (window, best and median of 5)";

    public BenchResult Run()
    {
        if (DesktopRuns.CannotRunReason() is { } reason)
            return BenchResult.Skipped(reason);
        var times = Enumerable.Range(0, Runs)
            .Select(_ => DesktopRuns.Run("--frames", "1").FirstFrameMs ?? double.NaN)
            .Order()
            .ToList();
        return new BenchResult([
            new BenchFigure("best", times[0], "ms", Target: 400),
            new BenchFigure("median", times[Runs / 2], "ms", Target: 400),
        ]);
    }
}
