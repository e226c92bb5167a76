using System.Text.Json;
using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.DevTools;

/// <summary>
/// Sample lists the home screen can show in place of its own (for trying its layout with other data). Nothing
/// switches <see cref="Enabled"/> on, so ordinary play never sees them. The "local://" pictures name no source,
/// and the featured pictures are on a placeholder host that never answers, so their tiles keep their own pictures.
/// </summary>
public static class Test
{
    public const string PlaceholderHost = "https://example.invalid";

    public static bool Enabled { get; set; }

    public static List<GameInfo> allGamesList => Samples.AllGames;

    public static string featuredGamesJson => Samples.FeaturedJson;

    public static string recentlyPlayedGamesJson => Samples.RecentlyPlayedJson;

    /// <summary>
    /// The samples themselves, made the first time one is asked for: asking whether the switch is on (every
    /// home screen does) must not build them, which costs the start a JSON writer's first use.
    /// </summary>
    private static class Samples
    {
        public static readonly List<GameInfo> AllGames =
        [
            Entry(SolitaireType.KLONDIKE_TURN1_DECK1, "Classic solitaire for everyone.", "klondike", "classic"),
            Entry(SolitaireType.SPIDER_SUIT1, "Two-deck challenge.", "spider", "difficult"),
            Entry(SolitaireType.MEDIUM_FREECELL, "Every deal is solvable.", "freecell", "strategy"),
            Entry(SolitaireType.ACES_UP, "Simple but addictive.", "acesup", "new"),
            Entry(SolitaireType.GOLF, "Relaxing solitaire game.", "golf", "relaxing"),
            Entry(SolitaireType.MAZE, "A twisty solitaire.", "maze", "featured"),
            Entry(SolitaireType.PYRAMID, "Pair cards to 13.", "pyramid", "math"),
            Entry(SolitaireType.TRIPEAKS, "Climb the peaks!", "tripeaks", "fast"),
            Entry(SolitaireType.CALCULATION, "Precise and logical.", "calculation", "logic"),
            Entry(SolitaireType.GRANDFATHERS_CLOCK, "Clock pattern solitaire.", "clock", "classic"),
            Entry(SolitaireType.MOD3, "A fun number solitaire.", "mod3", "number"),
            Entry(SolitaireType.SIMPLE_SIMON, "Simplified Spider variant.", "simplesimon", "easy"),
            Entry(SolitaireType.FORTY_EIGHT, "Fast-paced game.", "fortyeight", "quick"),
            Entry(SolitaireType.GYPSY, "Classic variant.", "gypsy", "classic"),
            Entry(SolitaireType.NAPOLEONS_TOMB, "Strategic challenge.", "napoleon", "strategy"),
            Entry(SolitaireType.SPIDERETTE, "Short Spider game.", "spiderette", "short"),
            Entry(SolitaireType.YUKON, "Classic and challenging.", "yukon", "classic"),
        ];

        public static readonly string FeaturedJson = JsonSerializer.Serialize(new
        {
            featuredGames = new object[]
            {
                Featured(SolitaireType.ACES_UP, "Remove cards until only Aces remain.", "acesup", ["featured", "new"], isNew: true, isHot: true),
                Featured(SolitaireType.MAZE, "A solitaire with a clever twist!", "maze", ["featured"]),
                Featured(SolitaireType.CALCULATION, "Mathematically precise solitaire.", "calculation", ["logic"], isHot: true),
                Featured(SolitaireType.GRANDFATHERS_CLOCK, "Arrange cards in a clock pattern.", "grandfather", ["featured"]),
            },
        }, new JsonSerializerOptions { WriteIndented = true });

        public static readonly string RecentlyPlayedJson = JsonSerializer.Serialize(new
        {
            games = new[]
            {
                SolitaireType.KLONDIKE_TURN1_DECK1, SolitaireType.SPIDER_SUIT1, SolitaireType.EASY_FREECELL,
                SolitaireType.GOLF, SolitaireType.PYRAMID, SolitaireType.TRIPEAKS,
            }.Select(type => new { type = type.ToString() }),
        });
    }

    /// <summary>A list of games; nothing uses it.</summary>
    public sealed class GameListWrapper
    {
        public List<GameInfo> games = [];
    }

    private static GameInfo Entry(SolitaireType type, string description, string picture, string tag) => new()
    {
        type = type,
        description = description,
        imagePath = "local://icons/" + picture + ".png",
        tags = [tag],
    };

    private static object Featured(SolitaireType type, string description, string picture, string[] tags, bool isNew = false, bool isHot = false) => new
    {
        type = type.ToString(),
        description,
        imagePath = PlaceholderHost + "/images/" + picture + ".png",
        tags,
        isNew,
        isHot,
    };
}
