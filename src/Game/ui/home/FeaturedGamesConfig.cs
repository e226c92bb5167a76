using System.Text.Json;

namespace Solitaire.UI.Home;

/// <summary>The featured list of the home screen, as the remote JSON document {"featuredGames": [...]} holds it.</summary>
public sealed class FeaturedGamesConfig
{
    public List<GameInfo> featuredGames = [];

    /// <summary>Reads the document.</summary>
    /// <exception cref="JsonException">The text is not JSON, has no featured list, or names an unknown game type.</exception>
    public static FeaturedGamesConfig Parse(string json) => new() { featuredGames = GameInfoJson.ReadList(json, nameof(featuredGames)) };
}
