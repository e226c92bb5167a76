using System.Text.Json;
using System.Text.Json.Nodes;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// A Klondike game won in the real window. The first run deals and stores a game; the test then turns the stored
/// game into a nearly won one (every foundation holds its suit from the Ace to the Queen, the four Kings lie face
/// up on the first four piles, stock and waste are empty), so the resumed table offers auto-complete. Its button
/// wins the game, the end-of-game window rises over the dimmed table, and its new-game button, through the
/// new-game menu, deals the next game.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class EndGameTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const string SLOT = "KLONDIKE_TURN1_DECK1";
    private const int STOCK = 1;
    private const int PILE = 3;
    private const int FOUNDATION = 4;
    private const int FIRST_INPUT_FRAME = 70;

    // The desktop game canvas is in window pixels: the auto-complete button spans 0.35-0.65 of the width and stands
    // 0.02 above the landscape menu bar (0.21 of the height), 0.07 high.
    private static readonly (int X, int Y) AutoComplete = (WIDTH / 2, (int)(HEIGHT * (1 - (0.21 + 0.02 + 0.035))));

    // The end-of-game window (1100 x 960 on a 1920 x 1080 canvas that matches width and height halfway) sits in the middle.
    private static readonly double CanvasScale = Math.Sqrt(WIDTH / 1920.0 * (HEIGHT / 1080.0));
    private static readonly int WindowHalfWidth = (int)(1100 * CanvasScale / 2);
    private static readonly int WindowHalfHeight = (int)(960 * CanvasScale / 2);
    private static readonly (int X, int Y) PlayButton = (WIDTH / 2, HEIGHT / 2 + WindowHalfHeight - (int)(0.075 * 2 * WindowHalfHeight));

    // The new-game menu spans 0.25-0.75 of the canvas height; its new-game button 0.52-0.66 of the menu's.
    private static readonly (int X, int Y) NewGameButton = (WIDTH / 2, (int)(HEIGHT * 0.75 - 0.59 * HEIGHT * 0.5));

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-endgame-").FullName;

    private ProgramResult? _last;

    private string DataFolder => Path.Combine(_folder, "data");

    private string Preferences => Path.Combine(DataFolder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Auto_complete_wins_a_nearly_won_game_the_window_shows_it_and_its_new_game_button_deals_the_next()
    {
        Run("dealt", 150, []);
        ArrangeNearlyWon();
        var nearlyWon = File.ReadAllText(Preferences);
        var table = Run("table", 100, []);

        var won = Run("won", 330, [$"{FIRST_INPUT_FRAME} click {AutoComplete.X} {AutoComplete.Y}"]);
        // Inside the window's edge its face colour; beside it the table, dimmed.
        var face = won[WIDTH / 2 - WindowHalfWidth + 12, HEIGHT / 2];
        Assert.True(Near(face, (20, 48, 34)), $"No end-of-game window in the middle: {face}");
        var beside = won[WIDTH / 2 - WindowHalfWidth - 40, HEIGHT / 2];
        var before = table[WIDTH / 2 - WindowHalfWidth - 40, HEIGHT / 2];
        Assert.True(beside.G < before.G / 2, $"The table beside the window is not dimmed: {beside} against {before}");
        Assert.True(CountColours(won, WIDTH / 2 - WindowHalfWidth, WIDTH / 2 + WindowHalfWidth) > 20, "The window shows no texts.");
        // The run ended with the window up: closing the program then is clean, with no crash report left behind.
        var crashReports = Path.Combine(DataFolder, "crash-reports.jsonl");
        Assert.False(File.Exists(crashReports), File.Exists(crashReports) ? File.ReadAllText(crashReports) : "");
        Assert.False(_last!.Errors.Contains("[Exception]"), _last.Errors);

        File.WriteAllText(Preferences, nearlyWon);
        var next = Run("next", 480,
        [
            $"{FIRST_INPUT_FRAME} click {AutoComplete.X} {AutoComplete.Y}",
            $"330 click {PlayButton.X} {PlayButton.Y}",
            $"360 click {NewGameButton.X} {NewGameButton.Y}",
        ]);
        // A fresh deal: 28 cards on the piles, 24 in the stock, none home.
        Assert.Equal(28, Cards(PILE).Count);
        Assert.Equal(24, Cards(STOCK).Count);
        Assert.Empty(Cards(FOUNDATION));
        var middle = next[WIDTH / 2 - WindowHalfWidth - 40, HEIGHT / 2];
        Assert.True(middle.G > beside.G * 2, "The table is still dimmed after the next game was dealt.");
    }

    [Fact]
    public void With_simulated_ads_a_placeholder_interstitial_shows_after_a_won_game_and_closing_it_deals_the_next()
    {
        Run("dealt", 150, []);
        ArrangeNearlyWon();
        string[] winThenNewGame =
        [
            $"{FIRST_INPUT_FRAME} click {AutoComplete.X} {AutoComplete.Y}",
            $"330 click {PlayButton.X} {PlayButton.Y}",
            $"360 click {NewGameButton.X} {NewGameButton.Y}",
        ];
        var nearlyWon = File.ReadAllText(Preferences);

        var ad = Run("ad", 420, winThenNewGame, "--ads", "simulated");
        var shade = ad[WIDTH / 10, HEIGHT / 2];
        Assert.True(shade.R < 30 && shade.G < 30 && shade.B < 40, $"No placeholder over the table: {shade}");
        Assert.True(Near(ad[WIDTH / 2, HEIGHT / 2 - 100], (20, 48, 34)), "The placeholder has no panel in the middle.");
        Assert.True(CountColours(ad, WIDTH / 2 - 300, WIDTH / 2 + 300) > 10, "The placeholder panel shows no texts.");

        // The close control at the top right works once the three-second countdown has run out.
        File.WriteAllText(Preferences, nearlyWon);
        var next = Run("after-ad", 720, [.. winThenNewGame, $"640 click {(int)(WIDTH * 0.94)} {(int)(HEIGHT * 0.075)}"], "--ads", "simulated");
        Assert.Equal(28, Cards(PILE).Count);
        Assert.Equal(24, Cards(STOCK).Count);
        var middle = next[WIDTH / 10, HEIGHT / 2];
        Assert.True(middle.G > 60, $"The placeholder or the dimming is still over the table: {middle}");
    }

    private static bool Near((byte R, byte G, byte B, byte A) pixel, (int R, int G, int B) colour) =>
        Math.Abs(pixel.R - colour.R) + Math.Abs(pixel.G - colour.G) + Math.Abs(pixel.B - colour.B) < 30;

    private static int CountColours(PngImage image, int left, int right)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = HEIGHT / 2 - 200; y < HEIGHT / 2 + 200; y += 2)
            for (var x = left; x < right; x += 2)
                colours.Add((image[x, y].R, image[x, y].G, image[x, y].B));
        return colours.Count;
    }

    private PngImage Run(string name, int frames, string[] script, params string[] extra)
    {
        var shot = Path.Combine(_folder, name + ".png");
        List<string> args =
        [
            "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", frames.ToString(),
            "--data-dir", DataFolder, "--screenshot", shot,
        ];
        if (script.Length > 0)
            args.AddRange(["--input", DesktopProgram.WriteInputScript(_folder, script)]);
        args.AddRange(extra);
        var result = DesktopProgram.Run(args, fixture.Screen);
        _last = result;
        Assert.True(result.ExitCode == 0, result.ToString());
        return PngImage.Load(shot);
    }

    private List<JsonNode> Cards(int container)
    {
        var preferences = JsonNode.Parse(File.ReadAllText(Preferences))!.AsObject();
        var game = JsonNode.Parse(preferences[SLOT]!["s"]!.GetValue<string>())!.AsObject();
        var cards = JsonNode.Parse(game["savedCardsJson"]!.GetValue<string>())!["savedCards"]!.AsArray();
        return cards.Where(c => (int)c!["container"]! == container).Select(c => c!).ToList();
    }

    /// <summary>Rewrites the stored cards: foundation f holds suit f from the Ace to the Queen, pile k the King of suit k, face up.</summary>
    private void ArrangeNearlyWon()
    {
        var preferences = JsonNode.Parse(File.ReadAllText(Preferences))!.AsObject();
        var game = JsonNode.Parse(preferences[SLOT]!["s"]!.GetValue<string>())!.AsObject();
        var record = JsonNode.Parse(game["savedCardsJson"]!.GetValue<string>())!.AsObject();
        var ids = record["savedCards"]!.AsArray().Select(c => (int)c!["id"]!).Order().ToList();
        var cards = new JsonArray();
        var next = 0;
        JsonObject Card(int container, int containerId, bool isTop, int suit, int rank) => new()
        {
            ["id"] = ids[next++], ["container"] = container, ["containerId"] = containerId, ["position"] = isTop ? 1 : 2,
            ["suit"] = suit, ["rank"] = rank, ["isFacingFront"] = true,
        };
        for (var suit = 0; suit < 4; suit++)
            for (var rank = 0; rank < 12; rank++)
                cards.Add(Card(FOUNDATION, suit, rank == 11, suit, rank));
        for (var suit = 0; suit < 4; suit++)
            cards.Add(Card(PILE, suit, true, suit, 12));
        record["savedCards"] = cards;
        game["savedCardsJson"] = record.ToJsonString();
        preferences[SLOT]!["s"] = game.ToJsonString();
        File.WriteAllText(Preferences, preferences.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }
}
