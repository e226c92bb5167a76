using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The more-games chooser in a desktop window taller than wide (720x1280): its buttons stand in as many columns
/// as the window's width holds, so that none is cut by the list's right edge.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class TallWindowChooserTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 720;
    private const int HEIGHT = 1280;

    // The bar's second button (Games) in the tall window's bar, and the running game's highlighted button.
    private static readonly (int X, int Y) GamesBar = (180, 1180);
    private static readonly (int R, int G, int B) Chosen = (235, 225, 160);

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-tall-chooser-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void No_game_button_is_cut_by_the_right_edge_of_the_list_in_a_tall_window()
    {
        var shot = Path.Combine(_folder, "chooser.png");
        var result = DesktopProgram.Run(
        [
            "--edition", "WINDOWS", "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", "140",
            "--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot,
            "--input", DesktopProgram.WriteInputScript(_folder, [$"80 click {GamesBar.X} {GamesBar.Y}"]),
        ], fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        StoredPreferences.KeepForLooking(shot, "tall-chooser");
        var image = PngImage.Load(shot);

        // The running game's button (the first) is highlighted; its row holds the first buttons of the list.
        var chosen = new List<(int X, int Y)>();
        for (var y = 0; y < HEIGHT; y++)
            for (var x = 0; x < WIDTH; x++)
                if (Near(image[x, y], Chosen))
                    chosen.Add((x, y));
        Assert.True(chosen.Count > 1000, "The running game's button is not shown highlighted.");
        Assert.True(chosen.Max(p => p.X) < WIDTH / 2, "The first button is wider than half the window.");
        var row = (int)chosen.Average(p => p.Y);

        // The list spans 0.03 to 0.97 of the width and clips what runs beyond; its buttons keep an inset of 16
        // canvas units (of 1080 across) on each side. Along that row the list's last pixels show the dimmed table,
        // as its first ones do: no button is cut by its right edge.
        var (listLeft, listRight) = ((int)Math.Ceiling(0.03 * WIDTH), (int)(0.97 * WIDTH));
        var left = image[listLeft + 3, row];
        for (var x = listRight - 8; x < listRight - 1; x++)
        {
            var (r, g, b, _) = image[x, row];
            Assert.True(Math.Abs(r - left.R) < 14 && Math.Abs(g - left.G) < 14 && Math.Abs(b - left.B) < 14,
                $"A button is cut by the list's right edge: ({r}, {g}, {b}) at x {x}, against the left inset's {left}.");
        }
    }

    private static bool Near((byte R, byte G, byte B, byte A) pixel, (int R, int G, int B) colour) =>
        Math.Abs(pixel.R - colour.R) < 16 && Math.Abs(pixel.G - colour.G) < 16 && Math.Abs(pixel.B - colour.B) < 16;
}
