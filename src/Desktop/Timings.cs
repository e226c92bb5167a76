using System.Diagnostics;
using Solitaire.Platform.Core;

namespace Solitaire.Desktop;

/// <summary>
/// Figures for the benchmarks, printed to standard error when SOLITAIRE_TIMINGS=1: the time from the
/// process's start to its first presented frame, and at the end the frames run and the processor time used.
/// With SOLITAIRE_TIMINGS=frames every presented frame also prints its number, so that a tool that kills the
/// program (tools/KillStress) knows how far it had played.
/// </summary>
public static class Timings
{
    public const string EnvironmentVariable = "SOLITAIRE_TIMINGS";

    public static bool IsRequested => Environment.GetEnvironmentVariable(EnvironmentVariable) is "1" or "frames";

    private static bool IsEveryFrameRequested => Environment.GetEnvironmentVariable(EnvironmentVariable) == "frames";

    public static void Attach(Engine engine)
    {
        var everyFrame = IsEveryFrameRequested;
        void OnFrame(int frame)
        {
            if (everyFrame)
                Print($"frame {frame}");
            if (frame != 1)
                return;
            if (!everyFrame)
                engine.FramePresented -= OnFrame;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Print($"first-frame-ms {sinceStart.TotalMilliseconds:0.0}");
        }
        engine.FramePresented += OnFrame;
    }

    public static void Finish(Engine engine) =>
        Print($"frames {engine.Clock.FrameCount} cpu-ms {Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds:0.0}");

    private static void Print(FormattableString line) =>
        Console.Error.WriteLine("timing " + FormattableString.Invariant(line));
}
