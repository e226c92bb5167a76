using System.Diagnostics;
using System.Globalization;

namespace Solitaire.Bench;

/// <summary>
/// Processor time and resident memory of the program left alone in a real window (the home screen, a fresh
/// one-suit Spider table), beside the bare Raylib-cs floor drawing the same table in the same run: each is
/// started, given time to settle, then its processor time is read over the measured seconds, without input.
/// </summary>
public sealed class AtRestBenchmark : IBenchmark
{
    private const double SettleSeconds = 12;
    private const double MeasuredSeconds = 20;

    public string Name => "at-rest";
    public string Description => $"processor share of one core and resident memory, {MeasuredSeconds:0} s without input, beside the floor";

    public BenchResult Run()
    {
        if (DesktopRuns.CannotRunBothReason() is { } reason)
            return BenchResult.Skipped(reason);
        var floor = Sample(DesktopRuns.FloorPath, [], dataFolder: false);
        var home = Sample(DesktopRuns.ProgramPath, [], dataFolder: true);
        var table = Sample(DesktopRuns.ProgramPath, ["--edition", "ANDROID_SPIDER", "--scene", "scene1"], dataFolder: true);
        return new BenchResult([
            new BenchFigure("floor cpu", floor.CpuPercent, "% core"),
            new BenchFigure("home cpu", home.CpuPercent, "% core", Target: 2),
            new BenchFigure("home cpu / floor", home.CpuPercent / floor.CpuPercent, "x", Target: 0.1),
            new BenchFigure("spider table cpu", table.CpuPercent, "% core", Target: 2),
            new BenchFigure("spider table cpu / floor", table.CpuPercent / floor.CpuPercent, "x", Target: 0.1),
            new BenchFigure("floor resident", floor.ResidentMb, "MB"),
            new BenchFigure("spider table resident", table.ResidentMb, "MB"),
            new BenchFigure("spider table - floor", table.ResidentMb - floor.ResidentMb, "MB", Target: 40),
        ]);
    }

    private sealed record Figures(double CpuPercent, double ResidentMb);

    private static Figures Sample(string dll, string[] args, bool dataFolder)
    {
        var data = dataFolder ? Directory.CreateTempSubdirectory("bench-").FullName : null;
        try
        {
            using var process = DesktopRuns.Start(dll, args, data);
            _ = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            process.Refresh();
            var before = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
            process.Refresh();
            var cpu = (process.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds * 100;
            var resident = ResidentMb(process.Id);
            process.Kill();
            process.WaitForExit();
            return new Figures(cpu, resident);
        }
        finally
        {
            if (data is not null)
                Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The resident set of a process, in megabytes, as the kernel counts it.</summary>
    private static double ResidentMb(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        return double.NaN;
    }
}
