using System.Text.Json.Nodes;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// Every game type of the desktop edition's catalogue, chosen in turn on the home screen by its name in the
/// search field and a tap on the one tile left, is dealt in the real window, played to rest, and left through the
/// bar's home button, which stores it; no run logs an error or an exception. A few runs share the types out, so
/// that a failure names a short list.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class EveryGameFromHomeTests(ScreenFixture fixture) : IDisposable
{
    // In window pixels at 1280x800: the home screen's search field, the first tile of its all-games grid, and the
    // table bar's home button.
    private static readonly (int X, int Y) SearchField = (530, 35);
    private static readonly (int X, int Y) FirstGridTile = (155, 640);
    private static readonly (int X, int Y) HomeButton = (64, 713);

    // Frames from the tap on the search field to the tap on the tile, to the tap on the home button (the deal has
    // landed well before), and to the next game's search.
    private const int TILE_AFTER = 15;
    private const int HOME_AFTER = 100;
    private const int NEXT_AFTER = 120;

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-every-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static readonly string[][] TypesOfEachRun =
    [
        [
            "KLONDIKE_TURN1_DECK1", "KLONDIKE_TURN3_DECK1", "KLONDIKE_TURN1_DECK2", "KLONDIKE_TURN1_DECK3",
            "KLONDIKE_TURN3_DECK2", "KLONDIKE_TURN3_DECK3", "KLONDIKE_TURN1_DECK1_VEGAS_RULES", "KLONDIKE_TURN3_DECK1_VEGAS_RULES",
            "EASTHAVEN", "CANFIELD", "GYPSY", "YUKON",
        ],
        [
            "SPIDER_SUIT1", "SPIDER_SUIT2", "SPIDER_SUIT4", "BEETLE_SUIT1", "BEETLE_SUIT2", "BEETLE_SUIT4",
            "SCORPION", "SIMPLE_SIMON", "SPIDERETTE", "CLASSIC_FREECELL", "MEDIUM_FREECELL", "EASY_FREECELL",
        ],
        [
            "FORTY_EIGHT", "GRANDFATHERS_CLOCK", "MAZE", "NAPOLEONS_TOMB", "MOD3", "CALCULATION",
            "TRIPEAKS", "PYRAMID", "GOLF", "ACES_UP",
        ],
    ];

    public static TheoryData<string[]> Groups() => [.. TypesOfEachRun];

    [Fact]
    public void The_runs_cover_every_game_type_of_the_home_list()
    {
        var listed = JsonNode.Parse(File.ReadAllText(Path.Combine(DesktopProgram.RepositoryRoot, "assets", "Home", "AllGames.json")))!
            ["games"]!.AsArray().Select(g => (string)g!["type"]!);
        Assert.Equal(listed.Order(), TypesOfEachRun.SelectMany(types => types).Order());
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_game_chosen_at_home_deals_and_is_stored_without_an_error(string[] types)
    {
        var script = new List<string>();
        for (var i = 0; i < types.Length; i++)
        {
            // The search keeps the tiles whose type name holds the text; a type whose name begins another's
            // (draw one and its Vegas rules) stands first, as the list has it.
            var start = 10 + i * NEXT_AFTER;
            script.Add($"{start} click {SearchField.X} {SearchField.Y}");
            script.Add($"{start + 2} text {types[i].ToLowerInvariant()}");
            script.Add($"{start + TILE_AFTER} click {FirstGridTile.X} {FirstGridTile.Y}");
            script.Add($"{start + HOME_AFTER} click {HomeButton.X} {HomeButton.Y}");
        }
        var data = Path.Combine(_folder, "data");
        var run = DesktopProgram.Run(
        [
            "--size", "1280x800", "--frames", (20 + types.Length * NEXT_AFTER).ToString(), "--data-dir", data,
            "--input", DesktopProgram.WriteInputScript(_folder, [.. script]),
        ], fixture.Screen, TimeSpan.FromMinutes(4));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[Error]", run.Errors);
        Assert.DoesNotContain("[Exception]", run.Errors);
        var preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")))!.AsObject();
        var stored = JsonNode.Parse((string)preferences["SAVED_GAME_IDS"]!["s"]!)!["ids"]!.AsArray().Select(id => (string)id!);
        Assert.Equal(types.Order(), stored.Order());
        foreach (var type in types)
        {
            var game = JsonNode.Parse((string)preferences[type]!["s"]!)!;
            var cards = JsonNode.Parse((string)game["savedCardsJson"]!)!["savedCards"]!.AsArray();
            Assert.True(cards.Count >= 48, $"{type} was stored with {cards.Count} cards.");
        }
    }
}
