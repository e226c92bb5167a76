using System.Text.Json;
using System.Text.Json.Nodes;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The table with its bar, and the end-of-game window of a Klondike game won by auto-complete, in a translated
/// language, against the same screens in English. The first run deals and stores a game in English; the test then
/// stores the language option and a nearly won game (every foundation from the Ace to the Queen, the four Kings
/// face up on the first four piles), so each later run starts in that language and its auto-complete button wins.
/// Set E2E_KEEP_SHOTS to a folder to keep the screenshots for a look.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class TranslatedScreensTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const string SLOT = "KLONDIKE_TURN1_DECK1";
    private const int PILE = 3;
    private const int FOUNDATION = 4;

    // The auto-complete button stands above the landscape bar, which takes the lowest 0.21 of the window.
    private static readonly (int X, int Y) AutoComplete = (WIDTH / 2, (int)(HEIGHT * (1 - (0.21 + 0.02 + 0.035))));
    private const int BarTop = (int)(HEIGHT * (1 - 0.21));
    private const int CardsBottom = (int)(HEIGHT * 0.41);

    // The end-of-game window (1100 x 960 on a 1920 x 1080 canvas matching width and height halfway) is centred.
    private static readonly double CanvasScale = Math.Sqrt(WIDTH / 1920.0 * (HEIGHT / 1080.0));
    private static readonly int WindowHalfWidth = (int)(1100 * CanvasScale / 2);
    private static readonly int WindowHalfHeight = (int)(960 * CanvasScale / 2);

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-translated-").FullName;

    private string DataFolder => Path.Combine(_folder, "data");

    private string Preferences => Path.Combine(DataFolder, "preferences.json");

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("E2E_KEEP_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            foreach (var shot in Directory.GetFiles(_folder, "*.png"))
                File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), overwrite: true);
        }
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(3, "italian")]
    [InlineData(2, "portuguese")]
    [InlineData(1, "spanish")]
    public void Table_and_end_of_game_window_are_drawn_in_the_stored_language(int language, string name)
    {
        Run("dealt", 150, []);
        ArrangeNearlyWon();
        var english = File.ReadAllText(Preferences);
        var englishTable = Run("english-table", 100, []);
        var englishWon = Run("english-won", 330, [$"70 click {AutoComplete.X} {AutoComplete.Y}"]);

        File.WriteAllText(Preferences, english);
        StoreLanguage(language);
        var table = Run(name + "-table", 100, []);
        var won = Run(name + "-won", 330, [$"70 click {AutoComplete.X} {AutoComplete.Y}"]);

        // The cards stand where they stood (the notice and the button below them speak the language); the bar's
        // words are others.
        Assert.True(Differing(table, englishTable, 0, CardsBottom) < 200, "The cards moved with the language.");
        Assert.True(Differing(table, englishTable, BarTop, HEIGHT) > 300, "The bar reads as in English.");
        // The window stands over the dimmed table with its texts, worded otherwise than in English.
        var face = won[WIDTH / 2 - WindowHalfWidth + 12, HEIGHT / 2];
        Assert.True(Math.Abs(face.R - 20) + Math.Abs(face.G - 48) + Math.Abs(face.B - 34) < 30, $"No end-of-game window: {face}");
        Assert.True(Differing(won, englishWon, HEIGHT / 2 - WindowHalfHeight, HEIGHT / 2 + WindowHalfHeight) > 500,
            "The end-of-game window reads as in English.");
        Assert.Equal(language, StoredLanguage());

        // No word spills out: each bar button's label stays inside its button, and nothing bright stands beside
        // the end-of-game window.
        var buttons = BarButtons(table);
        Assert.Equal(6, buttons.Count);
        foreach (var (left, right) in buttons)
        {
            var (first, last) = BrightColumns(table, left - 8, right + 8, BarTop + 40, HEIGHT - 40);
            Assert.True(first > left + 1 && last < right - 1,
                $"A bar label spans {first}-{last}, outside its button {left}-{right}.");
        }
        var (leftOfWindow, _) = BrightColumns(won, 0, WIDTH / 2 - WindowHalfWidth - 4, HEIGHT / 2 - WindowHalfHeight, HEIGHT / 2 + WindowHalfHeight);
        var (_, rightOfWindow) = BrightColumns(won, WIDTH / 2 + WindowHalfWidth + 4, WIDTH, HEIGHT / 2 - WindowHalfHeight, HEIGHT / 2 + WindowHalfHeight);
        Assert.True(leftOfWindow < 0 && rightOfWindow < 0, "Text stands outside the end-of-game window.");
    }

    /// <summary>The button faces along a row through the bar's buttons: runs lighter than the bar behind them.</summary>
    private static List<(int Left, int Right)> BarButtons(PngImage shot)
    {
        var y = BarTop + 36;
        var spans = new List<(int, int)>();
        var start = -1;
        for (var x = 0; x <= WIDTH; x++)
        {
            var isFace = x < WIDTH && shot[x, y].G > 60;
            if (isFace && start < 0)
                start = x;
            else if (!isFace && start >= 0)
            {
                if (x - start > 60)
                    spans.Add((start, x - 1));
                start = -1;
            }
        }
        return spans.Take(6).ToList();
    }

    /// <summary>The first and last column holding a bright (text-white) pixel in the box; -1, -1 when none does.</summary>
    private static (int First, int Last) BrightColumns(PngImage shot, int left, int right, int top, int bottom)
    {
        var (first, last) = (-1, -1);
        for (var x = Math.Max(0, left); x < Math.Min(WIDTH, right); x++)
            for (var y = Math.Max(0, top); y < Math.Min(HEIGHT, bottom); y++)
            {
                var pixel = shot[x, y];
                if (Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 200)
                {
                    if (first < 0)
                        first = x;
                    last = x;
                    break;
                }
            }
        return (first, last);
    }

    /// <summary>Pixels of the rows from <paramref name="top"/> to <paramref name="bottom"/> that differ clearly between two shots.</summary>
    private static int Differing(PngImage a, PngImage b, int top, int bottom)
    {
        var count = 0;
        for (var y = Math.Max(0, top); y < Math.Min(HEIGHT, bottom); y++)
            for (var x = 0; x < WIDTH; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                    count++;
            }
        return count;
    }

    private PngImage Run(string name, int frames, string[] script)
    {
        var shot = Path.Combine(_folder, name + ".png");
        List<string> args =
        [
            "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", frames.ToString(),
            "--data-dir", DataFolder, "--screenshot", shot,
        ];
        if (script.Length > 0)
            args.AddRange(["--input", DesktopProgram.WriteInputScript(_folder, script)]);
        var result = DesktopProgram.Run(args, fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        return PngImage.Load(shot);
    }

    private JsonObject ReadPreferences() => JsonNode.Parse(File.ReadAllText(Preferences))!.AsObject();

    private void WritePreferences(JsonObject preferences) =>
        File.WriteAllText(Preferences, preferences.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));

    private int StoredLanguage() =>
        (int)JsonNode.Parse(ReadPreferences()["SAVED_OPTIONS"]!["s"]!.GetValue<string>())!["_language"]!;

    private void StoreLanguage(int language)
    {
        var preferences = ReadPreferences();
        var options = JsonNode.Parse(preferences["SAVED_OPTIONS"]!["s"]!.GetValue<string>())!.AsObject();
        options["_language"] = language;
        preferences["SAVED_OPTIONS"]!["s"] = options.ToJsonString();
        WritePreferences(preferences);
    }

    /// <summary>Rewrites the stored cards: each foundation holds its suit from the Ace to the Queen, the Kings lie on four piles.</summary>
    private void ArrangeNearlyWon()
    {
        var preferences = ReadPreferences();
        var game = JsonNode.Parse(preferences[SLOT]!["s"]!.GetValue<string>())!.AsObject();
        var record = JsonNode.Parse(game["savedCardsJson"]!.GetValue<string>())!.AsObject();
        var ids = new Queue<int>(record["savedCards"]!.AsArray().Select(c => (int)c!["id"]!).Order());
        var cards = new JsonArray();
        foreach (var (suit, rank) in Enumerable.Range(0, 52).Select(i => (i / 13, i % 13)))
        {
            var isKing = rank == 12;
            cards.Add(new JsonObject
            {
                ["id"] = ids.Dequeue(),
                ["container"] = isKing ? PILE : FOUNDATION,
                ["containerId"] = suit,
                ["position"] = isKing || rank == 11 ? 1 : 2,
                ["suit"] = suit,
                ["rank"] = rank,
                ["isFacingFront"] = true,
            });
        }
        record["savedCards"] = cards;
        game["savedCardsJson"] = record.ToJsonString();
        preferences[SLOT]!["s"] = game.ToJsonString();
        WritePreferences(preferences);
    }
}
