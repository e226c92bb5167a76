namespace Solitaire.Bench;

/// <summary>
/// Processor time per frame of the idle first scene in a real window: the difference between a short and a
/// long run, so that start-up cancels out. On a virtual screen the graphics library draws in software,
/// which is counted too.
/// </summary>
public sealed class IdleWindowBenchmark : IBenchmark
{
    private const int ShortRun = 60;
    private const int LongRun = 360;

    public string Name => "idle-window";
    public string Description => $"processor time per frame of the idle first scene in a window ({LongRun - ShortRun} frames)";

    public BenchResult Run()
    {
        if (DesktopRuns.CannotRunReason() is { } reason)
            return BenchResult.Skipped(reason);
        var brief = DesktopRuns.Run("--frames", ShortRun.ToString());
        var full = DesktopRuns.Run("--frames", LongRun.ToString());
        var perFrame = (full.CpuMs - brief.CpuMs) / (full.Frames - brief.Frames);
        return new BenchResult([new BenchFigure("cpu per frame", perFrame, "ms", Target: 1.0)]);
    }
}
