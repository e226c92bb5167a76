using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public ApplicationType Edition { get; init; } = ApplicationType.WINDOWS;
    public string Scene { get; init; } = GameLaunchOptions.HomeScene;
    public string? DataFolder { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 800;
    public bool Headless { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotFile { get; init; }
    public string? InputFile { get; init; }
    public string? FontsFolder { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>A developer start: the developer aids are reachable (never in an ordinary start, whatever the build).</summary>
    public bool Developer { get; init; }

    /// <summary>The services' settings as given on the command line; the services read them (with their other sources) at start.</summary>
    public string? RemoteLogEndpoint { get; init; }
    public string? RemoteConfigFile { get; init; }
    public string? ConnectivityCheckUrl { get; init; }
    public bool FromReminder { get; init; }
    public string? Ads { get; init; }
}
