using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The program started with Hebrew stored as the player's language: the home screen, the table with its bar, the
/// FreeCell numbered-game pop-up and the end-of-game window show the Hebrew table right to left. The bar's score
/// reads "ניקוד: 0": drawn right to left, its digit stands at the left end of the text, where English
/// ("Score: 0") has it at the right end, and both texts stay anchored on the right of their field.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class HebrewTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const int HEBREW = 6;
    private const int CLASSIC_FREECELL = 11;

    // The desktop bar holds 0.21 of the height at the bottom; its right part (0.6-1 of the width) the counters,
    // the score first (0.02-0.32 of that part), its text in the middle 0.8 of the bar's height.
    private static readonly (int Left, int Right, int Top, int Bottom) ScoreField =
        ((int)(WIDTH * (0.6 + 0.4 * 0.02)), (int)(WIDTH * (0.6 + 0.4 * 0.32)), (int)(HEIGHT * (1 - 0.21 * 0.9)), (int)(HEIGHT * (1 - 0.21 * 0.1)));

    // Bar buttons are a tenth of the width each; Play is the third. The new-game menu spans 0.25-0.75 of the height,
    // its second button (numbered game for FreeCell) 0.35-0.49 of the menu's.
    private static readonly (int X, int Y) PlayButton = (WIDTH / 4, (int)(HEIGHT * (1 - 0.105)));
    private static readonly (int X, int Y) NumberedGameButton = (WIDTH / 2, (int)(HEIGHT * 0.75 - 0.42 * HEIGHT * 0.5));
    private static readonly (int X, int Y) AutoComplete = (WIDTH / 2, (int)(HEIGHT * (1 - (0.21 + 0.02 + 0.035))));

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-hebrew-").FullName;

    private string DataFolder => Path.Combine(_folder, "data");

    private string Preferences => Path.Combine(DataFolder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Table_and_bar_read_right_to_left_anchored_on_the_right_and_the_numbered_game_pop_up_opens_in_hebrew()
    {
        var english = Run("english", ["--scene", "scene1"], 60, []);
        StoredPreferences.SetLanguage(Preferences, HEBREW);
        var hebrew = Run("hebrew", ["--scene", "scene1"], 60, []);

        var englishGlyphs = Glyphs(english);
        var hebrewGlyphs = Glyphs(hebrew);
        Assert.True(englishGlyphs.Count >= 6 && hebrewGlyphs.Count >= 5, $"No score text: {englishGlyphs.Count} and {hebrewGlyphs.Count} glyphs");
        // Anchored on the right: both texts end near the right edge of the field.
        Assert.InRange(ScoreField.Right - englishGlyphs[^1].Right, 0, 12);
        Assert.InRange(ScoreField.Right - hebrewGlyphs[^1].Right, 0, 12);
        // The digit 0 ends the English text on the right and stands at the left end of the Hebrew one.
        Assert.True(SameGlyph(english, englishGlyphs[^1], hebrew, hebrewGlyphs[0]), "The Hebrew score does not begin with the digit on the left.");
        Assert.False(SameGlyph(hebrew, hebrewGlyphs[0], hebrew, hebrewGlyphs[^1]), "The Hebrew score ends with the digit on the right.");

        var home = Run("home", [], 8, []);
        Assert.True(home.CountColours() > 20, "The home screen shows nothing.");
        StoredPreferences.SetNextGame(Preferences, CLASSIC_FREECELL);
        var popup = Run("popup", ["--scene", "scene1"], 150,
        [
            $"70 click {PlayButton.X} {PlayButton.Y}",
            $"100 click {NumberedGameButton.X} {NumberedGameButton.Y}",
        ]);
        // The pop-up's window (its panel colour) over the dimmed table, in the middle of the screen.
        Assert.True(Near(popup[(int)(WIDTH * 0.3), HEIGHT / 2], (20, 48, 34), 40), $"No pop-up window: {popup[(int)(WIDTH * 0.3), HEIGHT / 2]}");
    }

    [Fact]
    public void End_of_game_window_shows_the_hebrew_texts()
    {
        Run("dealt", ["--scene", "scene1"], 150, []);
        StoredPreferences.SetLanguage(Preferences, HEBREW);
        StoredPreferences.NearlyWonKlondike(Preferences);
        var won = Run("won", ["--scene", "scene1"], 330, [$"70 click {AutoComplete.X} {AutoComplete.Y}"]);

        var windowHalfWidth = (int)(1100 * Math.Sqrt(WIDTH / 1920.0 * (HEIGHT / 1080.0)) / 2);
        Assert.True(Near(won[WIDTH / 2 - windowHalfWidth + 12, HEIGHT / 2], (20, 48, 34), 30), "No end-of-game window in the middle.");
        var light = 0;
        for (var y = HEIGHT / 2 - 300; y < HEIGHT / 2 + 300; y += 2)
            for (var x = WIDTH / 2 - windowHalfWidth; x < WIDTH / 2 + windowHalfWidth; x += 2)
                if (won[x, y].R > 200 && won[x, y].G > 200)
                    light++;
        Assert.True(light > 500, $"The window shows hardly any text: {light} light pixels.");
    }

    private static bool IsInk((byte R, byte G, byte B, byte A) pixel) => pixel.R > 150 && pixel.G > 150 && pixel.B > 150;

    /// <summary>The column ranges of the score text's glyphs (runs of columns with ink), left to right.</summary>
    private static List<(int Left, int Right)> Glyphs(PngImage image)
    {
        var glyphs = new List<(int, int)>();
        var start = -1;
        for (var x = ScoreField.Left; x <= ScoreField.Right + 1; x++)
        {
            var ink = false;
            for (var y = ScoreField.Top; y < ScoreField.Bottom && !ink; y++)
                ink = IsInk(image[x, y]);
            if (ink && start < 0)
                start = x;
            else if (!ink && start >= 0)
            {
                glyphs.Add((start, x));
                start = -1;
            }
        }
        return glyphs;
    }

    /// <summary>Whether two glyphs have the same width and nearly the same ink, pixel for pixel.</summary>
    private static bool SameGlyph(PngImage a, (int Left, int Right) glyphA, PngImage b, (int Left, int Right) glyphB)
    {
        if (glyphA.Right - glyphA.Left != glyphB.Right - glyphB.Left)
            return false;
        int same = 0, all = 0;
        for (var dx = 0; dx < glyphA.Right - glyphA.Left; dx++)
            for (var y = ScoreField.Top; y < ScoreField.Bottom; y++)
            {
                var inkA = IsInk(a[glyphA.Left + dx, y]);
                var inkB = IsInk(b[glyphB.Left + dx, y]);
                if (inkA || inkB)
                {
                    all++;
                    if (inkA == inkB)
                        same++;
                }
            }
        return all > 0 && same >= all * 0.9;
    }

    private static bool Near((byte R, byte G, byte B, byte A) pixel, (int R, int G, int B) colour, int tolerance) =>
        Math.Abs(pixel.R - colour.R) + Math.Abs(pixel.G - colour.G) + Math.Abs(pixel.B - colour.B) < tolerance;

    private PngImage Run(string name, string[] options, int frames, string[] script)
    {
        var shot = Path.Combine(_folder, name + ".png");
        List<string> args = [.. options, "--size", $"{WIDTH}x{HEIGHT}", "--frames", frames.ToString(), "--data-dir", DataFolder, "--screenshot", shot];
        if (script.Length > 0)
            args.AddRange(["--input", DesktopProgram.WriteInputScript(_folder, script)]);
        var result = DesktopProgram.Run(args, fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        StoredPreferences.KeepForLooking(shot, "hebrew-" + name);
        return PngImage.Load(shot);
    }
}
