using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// Three desktop tables in the 1280 by 800 window, as a player sees them once dealt: Scorpion's seven-card piles
/// end above the bar, Triple Klondike's thirteen piles are cards of a playable size spread over the table, and
/// the Spider table stands centred, its piles and stock as far from the left edge as from the right.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class LandscapeTablesFitTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;

    // The bar takes the lowest 0.21 of the window; the table ends at its top edge.
    private const int BAR_TOP = 632;

    private const int SPIDER_SUIT1 = 6;
    private const int SCORPION = 9;
    private const int TRIPLE_KLONDIKE = 3;

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-fit-").FullName;

    private string Preferences => Path.Combine(_folder, "data", "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Scorpions_dealt_piles_end_above_the_bar()
    {
        var table = Dealt("scorpion", SCORPION);

        // The seven piles stand left of the stock; their lowest card pixels reach down the table, not into the bar.
        var lowest = Enumerable.Range(0, BAR_TOP + 12).Where(y => Enumerable.Range(10, 1070).Any(x => IsCard(table, x, y))).Max();
        Assert.True(lowest > BAR_TOP - 120, $"the piles end at y {lowest}, high above the bar: the seven-card piles are not dealt");
        Assert.True(lowest < BAR_TOP - 2, $"a pile runs into the bar (its lowest card pixel at y {lowest})");
    }

    [Fact]
    public void Triple_Klondike_shows_cards_of_a_playable_size_across_the_table()
    {
        var table = Dealt("triple-klondike", TRIPLE_KLONDIKE);

        // Rows through the piles' top cards: the longest run of card pixels in the left part is one card's width
        // (neighbouring piles stand a few green pixels apart).
        var widest = Enumerable.Range(140, 80).Max(y => LongestRun(table, y, x => IsCard(table, x, y)));
        Assert.True(widest is >= 66 and < 120, $"the cards are {widest} pixels wide");
        var cardColumns = Enumerable.Range(0, WIDTH).Where(x => Enumerable.Range(20, 300).Any(y => IsCard(table, x, y))).ToList();
        Assert.True(cardColumns.Min() < WIDTH / 10, $"the table starts at x {cardColumns.Min()}, leaving a wide bare margin");
        Assert.True(cardColumns.Max() > WIDTH * 85 / 100, $"the table ends at x {cardColumns.Max()}, leaving a wide bare margin");
    }

    [Fact]
    public void The_Spider_table_stands_centred()
    {
        var table = Dealt("spider", SPIDER_SUIT1);

        var cardColumns = Enumerable.Range(0, WIDTH).Where(x => Enumerable.Range(10, BAR_TOP - 20).Any(y => IsCard(table, x, y))).ToList();
        var (left, right) = (cardColumns.Min(), WIDTH - 1 - cardColumns.Max());
        Assert.True(left > 4 && right > 4, $"the table touches an edge (margins {left} and {right})");
        Assert.True(Math.Abs(left - right) <= 6, $"the table is off centre: {left} pixels bare on the left, {right} on the right");
    }

    /// <summary>Deals the game type in the window (a first start writes the player's files, the second deals the type) and loads the screenshot.</summary>
    private PngImage Dealt(string name, int gameType)
    {
        Run(name + "-first", 20);
        StoredPreferences.SetNextGame(Preferences, gameType);
        var shot = Run(name, 200);
        StoredPreferences.KeepForLooking(shot, "fit-" + name);
        return PngImage.Load(shot);
    }

    private string Run(string name, int frames)
    {
        var shot = Path.Combine(_folder, name + ".png");
        var result = DesktopProgram.Run(
        [
            "--edition", "WINDOWS", "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", frames.ToString(),
            "--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot,
        ], fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain("[Error]", result.Errors);
        return shot;
    }

    // The table is green; cards, faces and backs alike, are not.
    private static bool IsCard(PngImage image, int x, int y)
    {
        var (r, g, b, _) = image[x, y];
        return g <= Math.Max(r, b) + 10;
    }

    /// <summary>The longest run of neighbouring pixels of a row, from the left fifth of the window, that pass the test.</summary>
    private static int LongestRun(PngImage image, int y, Func<int, bool> passes)
    {
        int longest = 0, run = 0;
        for (var x = 0; x < image.Width / 5; x++)
        {
            run = passes(x) ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }
}
