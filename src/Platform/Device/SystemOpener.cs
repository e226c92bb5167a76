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
            _log.Warning($"Refused to open '{Shortened(address)}': only http, https and mailto addresses are opened.");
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
            _log.Warning($"Could not open '{Described(uri)}': {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// The address as a log line names it: without its query, which for a mail holds the whole subject and body
    /// (the player's own words, a game's cards), so the log stays short and keeps nothing the player wrote.
    /// </summary>
    public static string Described(Uri uri) =>
        uri.Scheme == "mailto" ? uri.AbsoluteUri.Split('?')[0] : uri.GetLeftPart(UriPartial.Path);

    private static string Shortened(string address) => address.Length <= 120 ? address : address[..120] + "...";

    /// <summary>The opener program with the address as its one argument; no shell sees it.</summary>
    internal ProcessStartInfo CreateStartInfo(Uri uri)
    {
        var start = new ProcessStartInfo(_openerProgram) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }
}
