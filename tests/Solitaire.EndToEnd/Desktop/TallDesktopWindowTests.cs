using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The desktop edition in a window of 800x1280: the landscape table is scaled to the window's width, so the
/// stock, the waste and every pile stand inside the window and no card runs off its right edge.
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
}
