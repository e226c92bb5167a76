namespace Solitaire.UI.Home;

/// <summary>The home screen's remote-configuration defaults: the built-in featured list.</summary>
public static class DefaultHomeModuleDefaults
{
    public const string FEATURED_GAMES_JSON = "featured_games_json";

    /// <summary>The built-in featured games: Klondike, TriPeaks and Spider with their featured pictures.</summary>
    public const string FeaturedGamesJson =
        """
        {"featuredGames": [
          {"type": "KLONDIKE_TURN1_DECK1", "displayName": "Klondike", "imagePath": "Featured/Featured-Klondike", "tags": ["Classic"], "isHot": true},
          {"type": "TRIPEAKS", "displayName": "TriPeaks", "imagePath": "Featured/Featured-TriPeaks", "tags": ["Easy & Relaxing", "Quick Play"]},
          {"type": "SPIDER_SUIT1", "displayName": "Spider", "imagePath": "Featured/Featured-Spider", "tags": ["Classic", "Two Decks"]}
        ]}
        """;

    /// <summary>The map registered with remote configuration.</summary>
    public static IReadOnlyDictionary<string, object> Defaults { get; } = new Dictionary<string, object>
    {
        [FEATURED_GAMES_JSON] = FeaturedGamesJson,
    };
}
