using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// Games chosen on the home screen open dealt, with their cards where the table's layout puts them in the
/// 1280 by 800 window: each listed point lies on a card, and the marked free point shows the bare table.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class ChosenTablesTests(ScreenFixture fixture) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-chosen-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The home screen's search field, and the first tile of its all-games grid (the only one left by a search
    // that names a single game type), in window pixels.
    private static readonly (int X, int Y) SearchField = (530, 35);
    private static readonly (int X, int Y) FirstGridTile = (155, 640);

    public static TheoryData<string, string, int[], int[]> Games() => new()
    {
        // The clock stands on the left (twelve, three, six and nine o'clock), the piles run along the top of
        // the right part (first and last), and the clock's middle is bare.
        { "Grandfather's Clock", "grandfathers", [307, 60, 549, 315, 307, 565, 64, 315, 643, 200, 1211, 200], [307, 315] },
        // Eight piles of six or seven cards under the foundations and cells.
        { "Classic FreeCell", "classic_freecell", [305, 470, 593, 470, 880, 430, 975, 430], [640, 640] },
        // Seven piles along the top: the first of one card, the middle and the last of up to eleven.
        { "Yukon", "yukon", [205, 130, 578, 330, 950, 350], [640, 620] },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_chosen_at_home_opens_with_its_cards_in_place(string game, string search, int[] cardPoints, int[] barePoint)
    {
        var shot = Path.Combine(_folder, "table.png");
        var script = DesktopProgram.WriteInputScript(_folder,
            $"10 click {SearchField.X} {SearchField.Y}", $"12 text {search}", $"40 click {FirstGridTile.X} {FirstGridTile.Y}");
        var run = DesktopProgram.Run(
            ["--size", "1280x800", "--frames", "220", "--input", script, "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data")],
            fixture.Screen);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        for (var i = 0; i < cardPoints.Length; i += 2)
            Assert.True(CardShare(image, cardPoints[i], cardPoints[i + 1]) > 0.8,
                $"{game}: no card at ({cardPoints[i]}, {cardPoints[i + 1]}).");
        Assert.True(CardShare(image, barePoint[0], barePoint[1]) < 0.05, $"{game}: the table is not bare at ({barePoint[0]}, {barePoint[1]}).");
    }

    // The table is green; cards, faces and backs alike, are not.
    private static bool IsCard(PngImage image, int x, int y)
    {
        var (r, g, b, _) = image[x, y];
        return g <= Math.Max(r, b) + 10;
    }

    /// <summary>The share of card pixels in the 21 by 21 patch around a point.</summary>
    private static double CardShare(PngImage image, int x, int y)
    {
        int cards = 0, all = 0;
        for (var yy = y - 10; yy <= y + 10; yy++)
            for (var xx = x - 10; xx <= x + 10; xx++)
            {
                all++;
                if (IsCard(image, xx, yy))
                    cards++;
            }
        return cards / (double)all;
    }
}
