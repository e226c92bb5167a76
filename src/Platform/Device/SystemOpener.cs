using System.Diagnostics;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.Device;

/// <summary>
/// Opens a web address or a mail in the desktop's browser or mail program. The address is passed as one
/// argument to the opener program, never through a shell, and only http, https and mailto addresses are opened.
/// </summary>
public sealed class SystemOpener
{
    private readonly EngineLog _log;
    private readonly string _openerProgram;

    public SystemOpener(EngineLog log, string openerProgram = "xdg-open")
    {
        _log = log;
        _openerProgram = openerProgram;
    }

    /// <summary>The addresses handed to the opener, newest last (kept for tests and logs).</summary>
    public List<string> Opened { get; } = [];

    /// <summary>When false the opener only records the address (tests, headless runs).</summary>
    public bool LaunchesPrograms { get; set; } = true;

    public bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            _log.Warning($"Refused to open '{address}': only http, https and mailto addresses are opened.");
            return false;
        }
        Opened.Add(uri.AbsoluteUri);
        if (!LaunchesPrograms)
            return true;
        try
        {
            using var process = Process.Start(CreateStartInfo(uri));
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warning($"Could not open '{uri.AbsoluteUri}': {ex.Message}");
            return false;
        }
    }

    /// <summary>The opener program with the address as its one argument; no shell sees it.</summary>
    internal ProcessStartInfo CreateStartInfo(Uri uri)
    {
        var start = new ProcessStartInfo(_openerProgram) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }
}
