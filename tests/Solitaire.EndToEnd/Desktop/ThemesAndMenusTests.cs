using System.Text.Json.Nodes;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The options screen's themes chooser and text window, and the numbered game of the new-game menu, played in
/// the real window. Each run starts on a fresh data folder and quits at its last frame.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class ThemesAndMenusTests(ScreenFixture fixture) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-themes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_background_and_a_card_back_chosen_in_the_themes_chooser_show_on_the_table()
    {
        var before = Run("before", "WINDOWS", []);
        var after = Run("after", "WINDOWS",
        [
            "70 click 704 713",  // the bar's options button
            "90 click 640 309",  // the visual-style line
            "100 click 923 333", // background 3, dark blue
            "110 click 897 220", // the card-back category
            "120 click 433 351", // back 1, red
            "130 click 930 145", // the chooser's close button: back to the game
        ]);

        // A bare point of the table, and the stock's card back at the top right.
        Assert.True(IsGreen(before, 640, 520), "The table was not green before the choice.");
        Assert.True(IsBlue(after, 640, 520), "The table is not the dark blue background after the choice.");
        Assert.True(IsBlue(before, 1073, 86), "The stock's back was not blue before the choice.");
        Assert.True(IsRed(after, 1073, 86), "The stock's back is not red after the choice.");
    }

    [Fact]
    public void How_to_play_shows_the_klondike_rules_with_their_first_picture()
    {
        var shot = Run("rules", "WINDOWS", ["70 click 704 713", "90 click 358 84"]);

        // The first picture: three hearts fanned, the golden arrow, the four of hearts and a foundation place.
        Assert.True(Count(shot, 495, 590, 515, 535, (r, g, b) => r > 220 && g > 180 && b < 140) > 300, "No arrow in the rules picture.");
        Assert.True(Count(shot, 295, 465, 480, 570, (r, g, b) => r > 230 && g > 230 && b > 220) > 3000, "No cards in the rules picture.");
        Assert.True(Count(shot, 295, 465, 480, 570, (r, g, b) => r > 170 && g < 80 && b < 80) > 200, "No hearts in the rules picture.");
    }

    [Fact]
    public void Numbered_game_1234_deals_the_premade_record_1233()
    {
        // The phone FreeCell edition in a tall window, whose menu bar always shows: the play button opens the
        // menu, whose second button asks for a game number in a window with an input field and a start button.
        Run("numbered", "ANDROID_FREECELL",
        [
            "70 click 300 1206", "100 click 360 690",
            "120 click 360 670", "122 key Backspace", "123 key Backspace", "124 key Backspace", "126 text 1234",
            "130 click 360 778",
        ], "720x1280");

        var record = File.ReadAllBytes(Path.Combine(DesktopProgram.RepositoryRoot, "assets", "PremadeGamesDB", "freecellNumberedDeals_bin"))
            .AsSpan(1233 * 52, 52).ToArray();
        // FreeCell deals the record's cards in order, seven to each of the first four piles and six to the others;
        // a code c is the card c mod 52 = b of suit 3 - b / 13 and rank b mod 13.
        var expected = new List<string>();
        var next = 0;
        foreach (var count in new[] { 7, 7, 7, 7, 6, 6, 6, 6 })
        {
            expected.Add(string.Join(" ", record.Skip(next).Take(count).Select(c => $"{3 - c % 52 / 13}/{c % 52 % 13}")));
            next += count;
        }
        Assert.Equal(expected, StoredPiles("numbered"));
    }

    private PngImage Run(string name, string edition, string[] script, string size = "1280x800")
    {
        var shot = Path.Combine(_folder, name + ".png");
        List<string> args =
        [
            "--edition", edition, "--scene", "scene1", "--size", size, "--frames", "220",
            "--data-dir", Path.Combine(_folder, name), "--screenshot", shot,
        ];
        if (script.Length > 0)
            args.AddRange(["--input", DesktopProgram.WriteInputScript(_folder, script)]);
        var result = DesktopProgram.Run(args, fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        return PngImage.Load(shot);
    }

    /// <summary>The stored FreeCell game's piles, each as suit/rank pairs from the bottom card up.</summary>
    private List<string> StoredPiles(string name)
    {
        var preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, name, "preferences.json")))!.AsObject();
        var game = JsonNode.Parse(preferences["CLASSIC_FREECELL"]!["s"]!.GetValue<string>())!;
        var cards = JsonNode.Parse(game["savedCardsJson"]!.GetValue<string>())!["savedCards"]!.AsArray();
        return [.. cards.Where(c => (int)c!["container"]! == 3).GroupBy(c => (int)c!["containerId"]!).OrderBy(g => g.Key)
            .Select(g => string.Join(" ", g.Select(c => $"{(int)c!["suit"]!}/{(int)c["rank"]!}")))];
    }

    private static bool IsGreen(PngImage image, int x, int y) => image[x, y] is var (r, g, b, _) && g > r + 40 && g > b + 20;

    private static bool IsBlue(PngImage image, int x, int y) => image[x, y] is var (r, g, b, _) && b > r + 40 && b > g + 20;

    private static bool IsRed(PngImage image, int x, int y) => image[x, y] is var (r, g, b, _) && r > g + 60 && r > b + 60;

    private static int Count(PngImage image, int fromX, int toX, int fromY, int toY, Func<byte, byte, byte, bool> test)
    {
        var count = 0;
        for (var y = fromY; y <= toY; y++)
            for (var x = fromX; x <= toX; x++)
                if (image[x, y] is var (r, g, b, _) && test(r, g, b))
                    count++;
        return count;
    }
}
