using System.Diagnostics;

namespace Solitaire.EndToEnd.Harness;

/// <summary>
/// A virtual X screen (Xvfb) for the program's window. Xvfb chooses a free display number itself and
/// reports it, so several test runs on one machine never race for the same number.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 1920;
    public const int Height = 1200;

    private readonly Process _server;

    public VirtualScreen()
    {
        var xvfb = FindProgram("Xvfb") ?? throw new InvalidOperationException(
            "Xvfb was not found, so the end-to-end tests cannot open a window: install the Debian package xvfb " +
            "(./test installs it when run as root).");
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(arg);
        _server = Process.Start(start)!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();

        var line = _server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb started but did not report a display within 20 s.");
        }
        Display = ":" + line.Result.Trim();
    }

    /// <summary>The value for DISPLAY, such as ":99".</summary>
    public string Display { get; }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }

    private static string? FindProgram(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator).Append("/usr/bin"))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
