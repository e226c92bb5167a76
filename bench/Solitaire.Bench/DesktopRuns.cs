using System.Diagnostics;
using System.Globalization;

namespace Solitaire.Bench;

/// <summary>Starts the built desktop program with its timing lines switched on and reads them back.</summary>
public static class DesktopRuns
{
    public sealed record Timing(double? FirstFrameMs, int Frames, double CpuMs);

    /// <summary>Why the program cannot be run here, or null when it can.</summary>
    public static string? CannotRunReason()
    {
        if (!File.Exists(ProgramPath))
            return $"the program is not built ({ProgramPath}); build it with: dotnet build -c Release src/Desktop";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display; run the benchmarks under xvfb-run -a";
        return null;
    }

    /// <summary>The program of the same configuration as this benchmark build.</summary>
    public static string ProgramPath
    {
        get
        {
            var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var configuration = framework.Parent!.Name;
            return Path.Combine(FindRoot(), "src", "Desktop", "bin", configuration, framework.Name, "Solitaire.Desktop.dll");
        }
    }

    /// <summary>The bare Raylib-cs floor program of the same configuration.</summary>
    public static string FloorPath
    {
        get
        {
            var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            return Path.Combine(FindRoot(), "bench", "Floor", "bin", framework.Parent!.Name, framework.Name, "Floor.dll");
        }
    }

    /// <summary>Why the floor cannot be run beside the program here, or null when it can.</summary>
    public static string? CannotRunBothReason() =>
        CannotRunReason() ?? (File.Exists(FloorPath) ? null : $"the floor is not built ({FloorPath}); build bench/Floor in this configuration");

    public static Timing Run(params string[] args) => Run(ProgramPath, args);

    /// <summary>Runs the floor program (it has no data folder) and reads its timing lines.</summary>
    public static Timing RunFloor(params string[] args) => Run(FloorPath, args);

    /// <summary>A process of the program or the floor with its timing lines on; the caller ends it.</summary>
    public static Process Start(string dll, IEnumerable<string> args, string? dataFolder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(dll);
        foreach (var arg in dataFolder is null ? args : args.Concat(["--data-dir", dataFolder]))
            start.ArgumentList.Add(arg);
        start.Environment["SOLITAIRE_TIMINGS"] = "1";
        return Process.Start(start)!;
    }

    private static Timing Run(string dll, string[] args)
    {
        var data = Directory.CreateTempSubdirectory("bench-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(dll);
            foreach (var arg in dll == FloorPath ? args : args.Concat(["--data-dir", data]))
                start.ArgumentList.Add(arg);
            start.Environment["SOLITAIRE_TIMINGS"] = "1";
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"The program exited with {process.ExitCode}: {errors.Result}");
            return Parse(errors.Result);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static Timing Parse(string lines)
    {
        double? firstFrame = null;
        int frames = 0;
        double cpu = 0;
        foreach (var line in lines.Split('\n'))
        {
            var parts = line.Trim().Split(' ');
            if (parts is ["timing", "first-frame-ms", var ms])
                firstFrame = double.Parse(ms, CultureInfo.InvariantCulture);
            else if (parts is ["timing", "frames", var count, "cpu-ms", var cpuMs])
            {
                frames = int.Parse(count, CultureInfo.InvariantCulture);
                cpu = double.Parse(cpuMs, CultureInfo.InvariantCulture);
            }
        }
        return new Timing(firstFrame, frames, cpu);
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Solitaire.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("The benchmarks run from inside the repository.");
    }
}
