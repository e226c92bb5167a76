using Solitaire.Core;
namespace Solitaire.Flow;

/// <summary>The values a game scene gives its hub: the edition, the mode, the application version and the store build.</summary>
public sealed record GameSceneSettings
{
    public ApplicationType Edition { get; init; } = ApplicationType.WINDOWS;
    public GameManagerMode Mode { get; init; } = GameManagerMode.HOME_AND_SCENE1;
    public float Version { get; init; } = 1.0f;
    public bool IsAmazonBuild { get; init; }
}
