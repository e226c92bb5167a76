using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The desktop edition in a window of 800x1280: the landscape table is scaled to the window's width, so the
/// stock, the waste and every pile stand inside the window and no card runs off its right edge; the bar puts
/// its counters above the six buttons, whose labels stay readable in German.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class TallDesktopWindowTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 800;
    private const int HEIGHT = 1280;

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-tall-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_container_of_Klondike_stands_inside_a_tall_desktop_window()
    {
        var shot = Path.Combine(_folder, "tall.png");
        var result = DesktopProgram.Run(
        [
            "--edition", "WINDOWS", "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", "100",
            "--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot,
        ], fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((WIDTH, HEIGHT), (image.Width, image.Height));

        // The table above the bar: the card faces (white) and the stock's back (blue).
        var white = new List<(int X, int Y)>();
        var blue = new List<(int X, int Y)>();
        for (var y = 0; y < HEIGHT * 3 / 4; y++)
            for (var x = 0; x < WIDTH; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (r > 235 && g > 235 && b > 235)
                    white.Add((x, y));
                else if (b > r + 60 && b > g + 40)
                    blue.Add((x, y));
            }

        Assert.True(white.Count > 5000, "no card faces found on the table");
        Assert.True(blue.Count > 1000, "no stock found on the table");
        Assert.True(white.Max(p => p.X) < WIDTH - 4, $"a card runs off the right edge (x {white.Max(p => p.X)})");
        Assert.True(blue.Max(p => p.X) < WIDTH - 4, $"the stock runs off the right edge (x {blue.Max(p => p.X)})");
        Assert.True(white.Min(p => p.X) > 3, "a card runs off the left edge");
    }

    [Fact]
    public void In_german_the_bar_shows_its_counters_above_buttons_whose_labels_can_be_read()
    {
        var data = Path.Combine(_folder, "data");
        Assert.True(Run(data, null).ExitCode == 0);
        StoredPreferences.SetLanguage(Path.Combine(data, "preferences.json"), 5);
        var shot = Path.Combine(_folder, "german.png");
        var result = Run(data, shot);
        Assert.True(result.ExitCode == 0, result.ToString());
        StoredPreferences.KeepForLooking(shot, "tall-german");
        var image = PngImage.Load(shot);

        // The bar is the window's lowest 0.21: the counters take its top 0.3, the buttons (a sixth of the width
        // each) 0.06-0.68 of it. "Rückgängig", the longest label, is drawn in the fourth button.
        var barTop = (int)(HEIGHT * (1 - 0.21));
        var buttonsTop = (int)(HEIGHT - 0.21 * HEIGHT * 0.68) + 2;
        var buttonsBottom = (int)(HEIGHT - 0.21 * HEIGHT * 0.06) - 2;
        var counterInk = InkRows(image, 0, WIDTH - 1, barTop, buttonsTop - 4);
        Assert.True(counterInk > 10, $"The counters' row above the buttons shows no text ({counterInk} rows with ink).");
        var undoInk = InkRows(image, WIDTH / 2 + 4, WIDTH * 2 / 3 - 8, buttonsTop, buttonsBottom);
        Assert.True(undoInk >= 16, $"The undo button's label is {undoInk} pixels high.");
    }

    private ProgramResult Run(string data, string? screenshot)
    {
        List<string> args = ["--edition", "WINDOWS", "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", "100", "--data-dir", data];
        if (screenshot is not null)
            args.AddRange(["--screenshot", screenshot]);
        return DesktopProgram.Run(args, fixture.Screen);
    }

    // The rows between top and bottom that hold text ink (near white) between left and right.
    private static int InkRows(PngImage image, int left, int right, int top, int bottom)
    {
        var rows = 0;
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (r > 180 && g > 180 && b > 170)
                {
                    rows++;
                    break;
                }
            }
        return rows;
    }
}
