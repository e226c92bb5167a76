using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// A table that shows its cards at one scale lets the deck sheet's full-size picture go from the graphics card
/// after a couple of seconds and loads it again when the cards are drawn at another scale. The themes
/// chooser's card backs, drawn at their own scale, look the same opened early (the picture still there) and
/// opened late (the picture loaded again).
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class CardSheetReloadTests(ScreenFixture fixture) : IDisposable
{
    // The chooser's card backs in a 1280x800 window.
    private const int LEFT = 262, TOP = 285, RIGHT = 970, BOTTOM = 580;

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-sheet-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_chooser_s_card_backs_look_the_same_before_and_after_the_full_size_deck_left_the_graphics_card()
    {
        // At 60 frames a second, frame 70 comes about a second in; frame 400, well over the two seconds after
        // which only the table's copy of the deck is kept.
        var early = Chooser("early", 70);
        var late = Chooser("late", 400);

        var backs = 0;
        for (var y = TOP; y <= BOTTOM; y++)
        {
            for (var x = LEFT; x <= RIGHT; x++)
            {
                var (r, g, b, _) = early[x, y];
                var (r2, g2, b2, _) = late[x, y];
                Assert.True(Math.Abs(r - r2) <= 2 && Math.Abs(g - g2) <= 2 && Math.Abs(b - b2) <= 2,
                    $"({x}, {y}) is {(r, g, b)} early and {(r2, g2, b2)} late.");
                if (r > 150 && g < 80 && b < 80)
                    backs++;
            }
        }
        Assert.True(backs > 2000, "The chooser shows no red card back.");
    }

    /// <summary>The table of the desktop edition with the themes chooser's card backs opened from the given frame.</summary>
    private PngImage Chooser(string name, int frame)
    {
        var shot = Path.Combine(_folder, name + ".png");
        var script = DesktopProgram.WriteInputScript(_folder, [
            $"{frame} click 704 713",      // the bar's options button
            $"{frame + 20} click 640 309", // the visual-style line
            $"{frame + 40} click 897 220", // the card-back category
        ]);
        var result = DesktopProgram.Run([
            "--edition", "WINDOWS", "--scene", "scene1", "--size", "1280x800", "--frames", $"{frame + 100}",
            "--data-dir", Path.Combine(_folder, name), "--screenshot", shot, "--input", script,
        ], fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        return PngImage.Load(shot);
    }
}
