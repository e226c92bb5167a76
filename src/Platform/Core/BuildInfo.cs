namespace Solitaire.Platform.Core;

/// <summary>Facts about this build of the program.</summary>
public sealed record BuildInfo
{
    /// <summary>A developer build offers the developer aids; release builds never do.</summary>
    public bool IsDeveloperBuild { get; init; }

    /// <summary>Whether the program runs inside an editor; never on the desktop.</summary>
    public bool IsEditor { get; init; }

    public string ApplicationIdentifier { get; init; } = "com.patience.collection";
    public string Version { get; init; } = "1.0.0";
}
