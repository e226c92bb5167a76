using System.Text.Json;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The home screen in the real window: its sections with their pictures, typed search, a tag filter, a tile
/// that opens its table, and a game left by quitting that comes back under "continue playing" with its cards.
/// Tiles are found in the screenshots by their cream colour; a tile's picture by the card faces and table
/// green inside it.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class HomeScreenTests(ScreenFixture fixture) : IDisposable
{
    private static readonly (byte R, byte G, byte B) TileColour = (250, 248, 240);
    private static readonly (byte R, byte G, byte B) ChosenTagColour = (235, 190, 70);

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-homescreen-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string DataFolder => Path.Combine(_folder, "data");

    private Dictionary<string, JsonElement> Store() =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Path.Combine(DataFolder, "preferences.json")))!;

    /// <summary>The cards of a stored game (the store keeps each text value under "s").</summary>
    private string StoredCards(string slot) =>
        JsonDocument.Parse(Store()[slot].GetProperty("s").GetString()!).RootElement.GetProperty("savedCardsJson").GetString()!;

    private PngImage Run(string name, int frames, params string[] script)
    {
        var shot = Path.Combine(_folder, name + ".png");
        List<string> args = ["--frames", frames.ToString(), "--screenshot", shot, "--size", "1280x800", "--data-dir", DataFolder];
        if (script.Length > 0)
            args.AddRange(["--input", DesktopProgram.WriteInputScript(_folder, script)]);
        var result = DesktopProgram.Run(args, fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        StoredPreferences.KeepForLooking(shot, $"{_shotPrefix}-{name}");
        return PngImage.Load(shot);
    }

    /// <summary>The start of the names under which the screenshots are kept for looking.</summary>
    private string _shotPrefix = "home";

    /// <summary>The tiles of the row with the most tiles: (left, right) of each cream run at least 150 pixels wide, and the row's y.</summary>
    private static (List<(int Left, int Right)> Tiles, int Y) WidestRow(PngImage image, int fromY = 130)
    {
        var best = (Tiles: new List<(int, int)>(), Y: -1);
        for (var y = fromY; y < image.Height; y += 2)
        {
            var runs = new List<(int, int)>();
            var start = -1;
            for (var x = 0; x <= image.Width; x++)
            {
                var isTile = x < image.Width && IsColour(image[x, y], TileColour, 3);
                if (isTile && start < 0)
                    start = x;
                else if (!isTile && start >= 0)
                {
                    if (x - start >= 150)
                        runs.Add((start, x - 1));
                    start = -1;
                }
            }
            if (runs.Count > best.Tiles.Count)
                best = (runs, y);
        }
        return best;
    }

    private static bool IsColour((byte R, byte G, byte B, byte A) pixel, (byte R, byte G, byte B) colour, int tolerance) =>
        Math.Abs(pixel.R - colour.R) <= tolerance && Math.Abs(pixel.G - colour.G) <= tolerance && Math.Abs(pixel.B - colour.B) <= tolerance;

    /// <summary>Whether a region holds a painted table: near-white card faces, table green, and many colours.</summary>
    private static void AssertPicture(PngImage image, int left, int top, int right, int bottom, string what)
    {
        var colours = new HashSet<(byte, byte, byte, byte)>();
        int white = 0, green = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var p = image[x, y];
                colours.Add(p);
                if (p is { R: > 235, G: > 235, B: > 225 })
                    white++;
                if (p.G > p.R + 30 && p.G > p.B + 10)
                    green++;
            }
        }
        var area = (right - left) * (bottom - top);
        Assert.True(colours.Count > 150, $"{what}: {colours.Count} colours");
        Assert.True(white > area / 50, $"{what}: {white} card-white pixels of {area}");
        Assert.True(green > area / 5, $"{what}: {green} table-green pixels of {area}");
    }

    // Hebrew (language 6) draws its texts right to left; the tiles and their pictures stand as in English.
    [Theory]
    [InlineData(null)]
    [InlineData(6)]
    public void A_game_left_by_quitting_is_shown_under_continue_playing_with_the_other_sections_and_resumes_with_its_cards(int? language)
    {
        // The first start: a Klondike tile of the grid opens its table; closing the window stores the game.
        Run("first", 150, "20 click 155 640");
        var cards = StoredCards("KLONDIKE_TURN1_DECK1");
        if (language is { } chosen)
        {
            StoredPreferences.SetLanguage(Path.Combine(DataFolder, "preferences.json"), chosen);
            _shotPrefix = $"home-language{chosen}";
        }

        // The next start shows the stored game first, then the featured strip, each tile with its picture.
        var home = Run("home", 200);
        var continueTile = FirstTileFrom(home, 125);
        Assert.InRange(continueTile.Top, 150, 230);
        Assert.Equal(1, CountTiles(home));
        AssertPicture(home, continueTile.Left + 10, continueTile.Top + 10, continueTile.Left + 160, continueTile.Top + 120, "continue-playing tile");
        AssertPicture(home, 60, continueTile.Top + 320, 600, continueTile.Top + 500, "featured tile");

        // The wheel scrolls the page down to the grid of all games, with its pictures too.
        var scrolled = Run("scrolled", 200, "100 move 640 500", "110 wheel -4", "120 wheel -4");
        var (row, y) = WidestRow(scrolled);
        Assert.Equal(6, row.Count);
        var gridTile = FirstTileFrom(scrolled, y - 240);
        AssertPicture(scrolled, gridTile.Left + 10, gridTile.Top + 10, gridTile.Left + 160, gridTile.Top + 120, "grid tile");

        // Choosing it resumes the same cards.
        Run("resumed", 150, $"20 click {continueTile.Left + 88} {continueTile.Top + 100}");
        var resumed = StoredCards("KLONDIKE_TURN1_DECK1");
        Assert.Equal(cards, resumed);
    }

    /// <summary>The first cream tile found going down from a line: its left edge and top.</summary>
    private static (int Left, int Top) FirstTileFrom(PngImage image, int fromY)
    {
        for (var y = Math.Max(0, fromY); y < image.Height; y++)
        {
            var run = 0;
            for (var x = 0; x < image.Width; x++)
            {
                run = IsColour(image[x, y], TileColour, 3) ? run + 1 : 0;
                if (run == 150)
                    return (x - 149, y);
            }
        }
        return (-1, -1);
    }

    [Fact]
    public void Typing_spider_in_the_search_leaves_only_the_spider_types_and_a_tile_opens_its_table()
    {
        var all = Run("all", 60);
        Assert.Equal(6, WidestRow(all).Tiles.Count);

        var found = Run("spider", 80, "10 click 530 35", "12 text spider");
        var (tiles, y) = WidestRow(found);
        Assert.Equal(4, tiles.Count);
        Assert.Equal(4, CountTiles(found));

        Run("open", 150, "10 click 530 35", "12 text spider", $"40 click {(tiles[0].Left + tiles[0].Right) / 2} {y}");
        var store = Store();
        Assert.Contains("SPIDER_SUIT1", store["SAVED_GAME_IDS"].ToString());
        Assert.DoesNotContain("KLONDIKE", store["SAVED_GAME_IDS"].ToString());
    }

    [Fact]
    public void A_tag_control_keeps_the_games_with_that_tag_and_shows_it_chosen()
    {
        // "Two Decks" is the fourth tag control after "All".
        var shot = Run("tag", 80, "10 click 519 87");
        Assert.True(IsColour(shot[519, 76], ChosenTagColour, 6), $"the chosen tag shows {shot[519, 76]}");
        Assert.Equal(10, CountTiles(shot));

        Run("open", 150, "10 click 519 87", $"40 click {WidestRow(shot).Tiles[0].Left + 88} {WidestRow(shot).Y}");
        Assert.Contains("KLONDIKE_TURN1_DECK2", Store()["SAVED_GAME_IDS"].ToString());
    }

    /// <summary>The cream tiles on the screen, each counted once by its bottom edge (cream above, not below).</summary>
    private static int CountTiles(PngImage image)
    {
        var tiles = 0;
        for (var y = 130; y < image.Height - 1; y++)
        {
            var run = 0;
            for (var x = 0; x < image.Width; x++)
            {
                var isEdge = IsColour(image[x, y], TileColour, 3) && IsColour(image[x, y - 8], TileColour, 3)
                             && !IsColour(image[x, y + 1], TileColour, 3);
                run = isEdge ? run + 1 : 0;
                if (run == 120)
                    tiles++;
            }
        }
        return tiles;
    }
}
