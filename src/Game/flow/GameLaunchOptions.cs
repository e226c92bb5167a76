using Solitaire.Core;
namespace Solitaire.Flow;

/// <summary>How the program was asked to start: the edition it runs as and the first scene.</summary>
public sealed record GameLaunchOptions
{
    public const string HomeScene = "Home";
    public const string GameScene = "scene1";

    public ApplicationType Edition { get; init; } = ApplicationType.WINDOWS;

    /// <summary><see cref="HomeScene"/> or <see cref="GameScene"/>.</summary>
    public string FirstScene { get; init; } = HomeScene;
}
