namespace Solitaire.Bench;

/// <summary>From the start of the program's process to its first presented frame in a real window.</summary>
public sealed class FirstFrameBenchmark : IBenchmark
{
    private const int Runs = 5;

    public string Name => "first-frame";
    public string Description => "process start to first presented frame (window, best and median of 5, beside the floor)";

    public BenchResult Run()
    {
        if (DesktopRuns.CannotRunReason() is { } reason)
            return BenchResult.Skipped(reason);
        // With the floor built, each run of the program is paired with one of the floor, and the ratio taken pair by pair.
        var withFloor = DesktopRuns.CannotRunBothReason() is null;
        var pairs = Enumerable.Range(0, Runs)
            .Select(_ => (Program: DesktopRuns.Run("--frames", "1").FirstFrameMs ?? double.NaN,
                Floor: withFloor ? DesktopRuns.RunFloor("--frames", "1").FirstFrameMs ?? double.NaN : double.NaN))
            .ToList();
        var times = pairs.Select(p => p.Program).Order().ToList();
        List<BenchFigure> figures =
        [
            new BenchFigure("best", times[0], "ms", Target: 400),
            new BenchFigure("median", times[Runs / 2], "ms", Target: 400),
        ];
        if (withFloor)
        {
            figures.Add(new BenchFigure("floor median", pairs.Select(p => p.Floor).Order().ElementAt(Runs / 2), "ms"));
            figures.Add(new BenchFigure("program / floor (median of pairs)",
                pairs.Select(p => p.Program / p.Floor).Order().ElementAt(Runs / 2), "x", Target: 1.5));
        }
        return new BenchResult(figures);
    }
}
