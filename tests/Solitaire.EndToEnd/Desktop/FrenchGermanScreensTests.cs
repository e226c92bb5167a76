using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The program started with French or German stored as the language, at 1280 x 800: the table with its bar, the
/// FreeCell numbered-game pop-up and the end-of-game window. The long words of these languages stay inside their
/// fields: no bar button's text reaches the button's edges, and the pop-up and the window show their texts.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class FrenchGermanScreensTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const int CLASSIC_FREECELL = 11;

    // The desktop bar: 0.21 of the height at the bottom, its six buttons a tenth of the width each (with a small
    // gap), 0.15-0.85 of the bar's height.
    private static readonly (int Top, int Bottom) ButtonRows = ((int)(HEIGHT * (1 - 0.21 * 0.85)) + 4, (int)(HEIGHT * (1 - 0.21 * 0.15)) - 4);
    private static readonly (int X, int Y) PlayButton = (WIDTH / 4, (int)(HEIGHT * (1 - 0.105)));
    private static readonly (int X, int Y) NumberedGameButton = (WIDTH / 2, (int)(HEIGHT * 0.75 - 0.42 * HEIGHT * 0.5));
    private static readonly (int X, int Y) AutoComplete = (WIDTH / 2, (int)(HEIGHT * (1 - (0.21 + 0.02 + 0.035))));

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-fr-de-").FullName;

    private string DataFolder => Path.Combine(_folder, "data");

    private string Preferences => Path.Combine(DataFolder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("french", 4)]
    [InlineData("german", 5)]
    public void Table_bar_pop_up_and_end_of_game_window_keep_their_texts_inside_their_fields(string name, int language)
    {
        Run(name + "-dealt", 150, []);
        StoredPreferences.SetLanguage(Preferences, language);
        var table = Run(name + "-table", 90, []);

        for (var slot = 0; slot < 6; slot++)
        {
            var left = (int)(WIDTH * (slot * 0.1 + 0.005));
            var right = (int)(WIDTH * ((slot + 1) * 0.1 - 0.005));
            Assert.True(InkColumns(table, left + 1, left + 6) == 0 && InkColumns(table, right - 6, right - 1) == 0,
                $"{name}: the text of bar button {slot} reaches the button's edge.");
            Assert.True(InkColumns(table, left, right) > 15, $"{name}: bar button {slot} shows no text.");
        }

        StoredPreferences.NearlyWonKlondike(Preferences);
        var won = Run(name + "-won", 330, [$"70 click {AutoComplete.X} {AutoComplete.Y}"]);
        Assert.True(LightPixels(won, WIDTH / 2 - 300, WIDTH / 2 + 300, HEIGHT / 2 - 300, HEIGHT / 2 + 300) > 500,
            $"{name}: the end-of-game window shows hardly any text.");

        StoredPreferences.SetNextGame(Preferences, CLASSIC_FREECELL);
        var popup = Run(name + "-popup", 150,
        [
            $"70 click {PlayButton.X} {PlayButton.Y}",
            $"100 click {NumberedGameButton.X} {NumberedGameButton.Y}",
        ]);
        // The pop-up's message fills its upper part, inside the window (0.28-0.72 of the width).
        var message = LightPixels(popup, (int)(WIDTH * 0.28), (int)(WIDTH * 0.72), HEIGHT / 2 - 90, HEIGHT / 2 - 20);
        Assert.True(message > 200, $"{name}: the numbered-game pop-up shows no message ({message} light pixels).");
        Assert.Equal(0, LightPixels(popup, (int)(WIDTH * 0.28) - 30, (int)(WIDTH * 0.28) - 2, HEIGHT / 2 - 90, HEIGHT / 2 - 20));
    }

    private static bool IsInk((byte R, byte G, byte B, byte A) pixel) => pixel.R > 180 && pixel.G > 180 && pixel.B > 170;

    /// <summary>The columns between left and right (inclusive) with text ink in the bar buttons' rows.</summary>
    private static int InkColumns(PngImage image, int left, int right)
    {
        var columns = 0;
        for (var x = left; x <= right; x++)
        {
            for (var y = ButtonRows.Top; y <= ButtonRows.Bottom; y++)
            {
                if (IsInk(image[x, y]))
                {
                    columns++;
                    break;
                }
            }
        }
        return columns;
    }

    private static int LightPixels(PngImage image, int left, int right, int top, int bottom)
    {
        var light = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (IsInk(image[x, y]))
                    light++;
        return light;
    }

    private PngImage Run(string name, int frames, string[] script)
    {
        var shot = Path.Combine(_folder, name + ".png");
        List<string> args = ["--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", frames.ToString(), "--data-dir", DataFolder, "--screenshot", shot];
        if (script.Length > 0)
            args.AddRange(["--input", DesktopProgram.WriteInputScript(_folder, script)]);
        var result = DesktopProgram.Run(args, fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        StoredPreferences.KeepForLooking(shot, name);
        return PngImage.Load(shot);
    }
}
