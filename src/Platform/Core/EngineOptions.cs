using Solitaire.Platform.Device;

namespace Solitaire.Platform.Core;

/// <summary>What the engine needs to start: where data and assets live, and the services tests replace.</summary>
public sealed record EngineOptions
{
    /// <summary>The player's data folder; null keeps the preference store in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The packaged assets folder; defaults to "assets" beside the executable.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 800;
    public string Title { get; init; } = "Patience";

    public IRandomSource? Random { get; init; }
    public BuildInfo Build { get; init; } = new();

    /// <summary>Overrides the system language the device reports ("English", "Hebrew", ...).</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The folder to load fonts from; null uses the system's fonts.</summary>
    public string? FontsFolder { get; init; }

    /// <summary>Whether the opener may start the desktop's programs; off for tests.</summary>
    public bool LaunchPrograms { get; init; } = true;
}
