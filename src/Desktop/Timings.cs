using System.Diagnostics;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.Desktop;

/// <summary>
/// Figures for the benchmarks, printed to standard error when SOLITAIRE_TIMINGS=1: the time from the
/// process's start to its first presented frame; after the first click, the first frame that shows a deal (from the
/// process's start, and from the press itself); and at the end the frames run and the processor time used.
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
        var started = Process.GetCurrentProcess().StartTime;
        var press = new PressMoment(started);
        engine.AddSystem(press);
        var dealSeen = false;
        void OnFrame(int frame)
        {
            var sinceStart = (DateTime.Now - started).TotalMilliseconds;
            if (everyFrame)
                Print($"frame {frame}");
            if (frame == 1)
                Print($"first-frame-ms {sinceStart:0.0}");
            // The first press, counted from the moment it was read (a resting window wakes for it at once), to the
            // first frame that shows a game's deal moving.
            if (!dealSeen && press.At is { } at && Singletons.Instance?.UIManager is { IsMovementInProcess: true })
            {
                dealSeen = true;
                Print($"deal-frame-ms {sinceStart:0.0}");
                Print($"click-to-deal-ms {sinceStart - at:0.0}");
            }
            if (frame > 1 && dealSeen && !everyFrame)
                engine.FramePresented -= OnFrame;
        }
        engine.FramePresented += OnFrame;
    }

    public static void Finish(Engine engine) =>
        Print($"frames {engine.Clock.FrameCount} cpu-ms {Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds:0.0}");

    /// <summary>
    /// Notes when the first press was read: at the start of its frame, right after the input, so that the time the
    /// frame then takes counts, and the rest before it does not.
    /// </summary>
    private sealed class PressMoment(DateTime started) : EngineSystem
    {
        public double? At { get; private set; }

        public override void ProcessInput(InputSnapshot input)
        {
            if (At is null && input.PointerPressedThisFrame)
                At = (DateTime.Now - started).TotalMilliseconds;
        }
    }

    private static void Print(FormattableString line) =>
        Console.Error.WriteLine("timing " + FormattableString.Invariant(line));
}
