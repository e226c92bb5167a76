using System.Text.Json.Nodes;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// A Napoleon's Tomb table in the real window. The first run deals and stores the game. The next runs resume
/// it: a drag of the face-down stock card onto an empty pile is refused, and a click on it deals it to the waste.
/// Each step is checked in the stored game.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class NapoleonsTombTableTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const string SLOT = "NAPOLEONS_TOMB";

    // Stored card fields: container 1 stock, 2 waste, 3 pile.
    private const int STOCK = 1;
    private const int WASTE = 2;
    private const int PILE = 3;

    private const int FIRST_INPUT_FRAME = 70;
    private const int FRAMES_PER_RUN = 150;

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-tomb-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_stock_card_cannot_be_dragged_away_but_a_click_deals_it_to_the_waste()
    {
        var dealt = Run("dealt", []);
        Assert.Equal((51, 1), (Count(STOCK), Count(WASTE)));
        var stock = FindCardBack(dealt);

        // The empty pile left of the centre lies near the left of the table's block, level with the centre.
        Run("dragged", Drag(stock, (WIDTH / 3, HEIGHT * 2 / 5)));
        Assert.Equal((51, 1, 0), (Count(STOCK), Count(WASTE), Count(PILE)));

        Run("clicked", [$"{FIRST_INPUT_FRAME} click {stock.X} {stock.Y}"]);
        Assert.Equal((50, 2), (Count(STOCK), Count(WASTE)));
    }

    private PngImage Run(string name, string[] script)
    {
        var shot = Path.Combine(_folder, name + ".png");
        List<string> args =
        [
            "--edition", "ANDROID_NAPOLEONS_TOMB", "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}",
            "--frames", FRAMES_PER_RUN.ToString(), "--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot,
        ];
        if (script.Length > 0)
            args.AddRange(["--input", DesktopProgram.WriteInputScript(_folder, script)]);
        var result = DesktopProgram.Run(args, fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        return PngImage.Load(shot);
    }

    private static string[] Drag((int X, int Y) from, (int X, int Y) to)
    {
        var lines = new List<string> { $"{FIRST_INPUT_FRAME} down {from.X} {from.Y}" };
        const int steps = 10;
        for (var i = 1; i <= steps; i++)
            lines.Add($"{FIRST_INPUT_FRAME + i} move {from.X + (to.X - from.X) * i / steps} {from.Y + (to.Y - from.Y) * i / steps}");
        lines.Add($"{FIRST_INPUT_FRAME + steps + 2} up {to.X} {to.Y}");
        return [.. lines];
    }

    /// <summary>The stored game's number of cards in one kind of container.</summary>
    private int Count(int container)
    {
        var preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, "data", "preferences.json")))!.AsObject();
        var game = JsonNode.Parse(preferences[SLOT]!["s"]!.GetValue<string>())!.AsObject();
        var cards = JsonNode.Parse(game["savedCardsJson"]!.GetValue<string>())!["savedCards"]!.AsArray();
        return cards.Count(c => (int)c!["container"]! == container);
    }

    /// <summary>The middle of the only card back on the table (the stock's top card): its blue pixels' centre.</summary>
    private static (int X, int Y) FindCardBack(PngImage image)
    {
        long sumX = 0, sumY = 0, count = 0;
        for (var y = 0; y < image.Height * 0.85; y += 2)
            for (var x = 0; x < image.Width; x += 2)
            {
                var (r, g, b, _) = image[x, y];
                if (b > r + 60 && b > g + 40)
                {
                    sumX += x;
                    sumY += y;
                    count++;
                }
            }
        Assert.True(count > 100, "No card back found on the table.");
        return ((int)(sumX / count), (int)(sumY / count));
    }
}
