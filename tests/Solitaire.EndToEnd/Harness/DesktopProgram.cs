using System.Diagnostics;

namespace Solitaire.EndToEnd.Harness;

/// <summary>What a finished run of the program left: its exit code and what it printed.</summary>
public sealed record ProgramResult(int ExitCode, string Output, string Errors, TimeSpan Duration)
{
    public override string ToString() => $"exit {ExitCode} after {Duration.TotalSeconds:0.0} s\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}

/// <summary>
/// Starts the built desktop program (the build of the same configuration as these tests) as a separate
/// process, on a virtual screen when one is given, and waits for it to end.
/// </summary>
public static class DesktopProgram
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(90);

    /// <summary>The repository's root folder: the first folder above the tests that holds the solution.</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>The program's main assembly, as the build of this configuration left it.</summary>
    public static string ProgramPath
    {
        get
        {
            // The tests live in tests/Solitaire.EndToEnd/bin/CONFIGURATION/FRAMEWORK/.
            var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var configuration = framework.Parent!.Name;
            return Path.Combine(RepositoryRoot, "src", "Desktop", "bin", configuration, framework.Name, "Solitaire.Desktop.dll");
        }
    }

    /// <summary>
    /// Runs the program with the arguments; <paramref name="screen"/> null runs it without a display, or with
    /// DISPLAY set to <paramref name="display"/> when that is given (such as a display nobody serves).
    /// </summary>
    public static ProgramResult Run(IEnumerable<string> args, VirtualScreen? screen, TimeSpan? timeout = null, string? display = null)
    {
        var clock = Stopwatch.StartNew();
        using var process = Start(args, screen, display);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var limit = timeout ?? DefaultTimeout;
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The program did not end within {limit.TotalSeconds} s.\n{errors.Result}");
        }
        process.WaitForExit();
        return new ProgramResult(process.ExitCode, output.Result, errors.Result, clock.Elapsed);
    }

    /// <summary>
    /// Starts the program and leaves it running (a window left alone, as a player leaves it); the caller reads
    /// its output and ends it.
    /// </summary>
    public static Process Start(IEnumerable<string> args, VirtualScreen? screen, string? display = null)
    {
        if (!File.Exists(ProgramPath))
            throw new InvalidOperationException($"The program was not built: {ProgramPath} is missing.");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProgramPath);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if ((screen?.Display ?? display) is { } name)
            start.Environment["DISPLAY"] = name;
        return Process.Start(start)!;
    }

    /// <summary>Writes an input script (see the README's "Input scripts") to a file in the folder and returns its path.</summary>
    public static string WriteInputScript(string folder, params string[] lines)
    {
        var path = Path.Combine(folder, $"input-{Guid.NewGuid():N}.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Solitaire.slnx")))
                return dir.FullName;
        throw new InvalidOperationException($"No Solitaire.slnx was found above {AppContext.BaseDirectory}.");
    }
}
