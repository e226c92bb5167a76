using System.Text.Json;
using System.Text.Json.Nodes;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// A Klondike table played in the real window through scripted input. The first run deals a game and keeps it;
/// the test then arranges its cards in the stored game (an ace alone on the first pile, a red five on the
/// second, a black six on the third) and every later run resumes it, plays one step and quits, which stores
/// the game again. Each step is checked in the stored game and in the screenshot the run leaves.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class TableTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const string SLOT = "KLONDIKE_TURN1_DECK1";

    // Stored card fields: container 1 stock, 2 waste, 3 pile, 4 foundation; suit 0 spade, 3 heart; rank 0 ace.
    private const int STOCK = 1;
    private const int WASTE = 2;
    private const int PILE = 3;
    private const int FOUNDATION = 4;

    // The loading screen has faded by frame 52; a card's travel takes at most half a second.
    private const int FIRST_INPUT_FRAME = 70;
    private const int FRAMES_PER_RUN = 150;

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-table-").FullName;

    private string DataFolder => Path.Combine(_folder, "data");

    private string Preferences => Path.Combine(DataFolder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_dealt_table_plays_by_taps_and_drags_and_undo_takes_a_stock_turn_back()
    {
        var dealt = Run("dealt", []);
        Assert.True(dealt.CountColours() > 100, "The dealt table is nearly flat.");
        Arrange();
        var table = Run("arranged", []);
        var piles = FindPiles(table);
        Assert.Equal(7, piles.Count);
        // The arranged cards are where the stored game puts them: the first pile is a single face-up card.
        Assert.Equal(0, Cards(PILE, 0).Single().Rank);

        // A tap on the ace sends it to a foundation.
        var ace = TopCardPoint(table, piles[0]);
        var tapped = Run("tap", [$"{FIRST_INPUT_FRAME} click {ace.X} {ace.Y}"]);
        Assert.Empty(Cards(PILE, 0));
        Assert.Contains(Cards(FOUNDATION), c => c is { Suit: 0, Rank: 0 });
        Assert.True(RegionChanged(table, tapped, piles[0], ace.Y), "The ace's place looks the same after the tap.");

        // A drag of the red five onto the black six moves it there.
        var five = TopCardPoint(tapped, piles[1]);
        var six = TopCardPoint(tapped, piles[2]);
        var step = (int)Math.Ceiling(CardHeight(table, piles[0]) * 0.32);
        var dragged = Run("drag", Drag(five, (six.X, six.Y + step)));
        Assert.Equal((3, 4), (Cards(PILE, 2)[^1].Suit, Cards(PILE, 2)[^1].Rank));
        Assert.True(Cards(PILE, 1).All(c => c.Suit != 3 || c.Rank != 4));
        Assert.True(RegionChanged(tapped, dragged, piles[1], five.Y), "The five's place looks the same after the drag.");

        // A drag of the fourth pile's top card onto the empty table brings it back.
        var before = Cards(PILE, 3);
        var fourth = TopCardPoint(dragged, piles[3]);
        var returned = Run("returned", Drag(fourth, (WIDTH / 2, HEIGHT * 3 / 4)));
        Assert.Equal(before, Cards(PILE, 3));
        Assert.False(RegionChanged(dragged, returned, piles[3], fourth.Y), "The returned card is not back in its place.");

        // A tap on the stock turns its top card onto the waste; the undo button takes it back.
        var stockCards = Cards(STOCK);
        var stock = FindStock(returned);
        var turned = Run("turned", [$"{FIRST_INPUT_FRAME} click {stock.X} {stock.Y}"]);
        Assert.Equal(stockCards.Count - 1, Cards(STOCK).Count);
        Assert.Equal(stockCards[^1] with { Container = WASTE, IsFacingFront = true }, Cards(WASTE).Single());
        Assert.True(RegionChanged(returned, turned, (stock.X - 200, stock.X - 80), stock.Y), "The waste looks the same after the stock was tapped.");

        var undo = (X: (int)(WIDTH * 0.31), Y: (int)(HEIGHT * (1 - 0.055)));
        var undone = Run("undone", [$"{FIRST_INPUT_FRAME} click {undo.X} {undo.Y}"]);
        Assert.Equal(stockCards, Cards(STOCK));
        Assert.Empty(Cards(WASTE));
        Assert.True(RegionChanged(turned, undone, (stock.X - 200, stock.X - 80), stock.Y), "The waste looks the same after the undo.");
    }

    /// <summary>Runs the game scene with an input script, then reads the screenshot of its last frame.</summary>
    private PngImage Run(string name, string[] script)
    {
        var shot = Path.Combine(_folder, name + ".png");
        List<string> args =
        [
            "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", FRAMES_PER_RUN.ToString(),
            "--data-dir", DataFolder, "--screenshot", shot,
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
        {
            var x = from.X + (to.X - from.X) * i / steps;
            var y = from.Y + (to.Y - from.Y) * i / steps;
            lines.Add($"{FIRST_INPUT_FRAME + i} move {x} {y}");
        }
        lines.Add($"{FIRST_INPUT_FRAME + steps + 2} up {to.X} {to.Y}");
        return [.. lines];
    }

    private sealed record StoredCard(int Id, int Container, int ContainerId, int Suit, int Rank, bool IsFacingFront);

    private JsonObject StoredSlot(out JsonObject preferences, out JsonObject game, out JsonArray cards)
    {
        preferences = JsonNode.Parse(File.ReadAllText(Preferences))!.AsObject();
        var slot = preferences[SLOT]!.AsObject();
        game = JsonNode.Parse(slot["s"]!.GetValue<string>())!.AsObject();
        var cardsRecord = JsonNode.Parse(game["savedCardsJson"]!.GetValue<string>())!.AsObject();
        cards = cardsRecord["savedCards"]!.AsArray();
        return cardsRecord;
    }

    private List<StoredCard> Cards(int container, int? containerId = null)
    {
        StoredSlot(out _, out _, out var cards);
        return cards.Select(c => new StoredCard((int)c!["id"]!, (int)c["container"]!, (int)c["containerId"]!, (int)c["suit"]!,
                (int)c["rank"]!, (bool)c["isFacingFront"]!))
            .Where(c => c.Container == container && (containerId is null || c.ContainerId == containerId))
            .ToList();
    }

    /// <summary>Puts the ace of spades alone on the first pile, the five of hearts on top of the second and the six of spades on top of the third.</summary>
    private void Arrange()
    {
        var record = StoredSlot(out var preferences, out var game, out var cards);
        JsonNode Top(int pile) => cards.Last(c => (int)c!["container"]! == PILE && (int)c["containerId"]! == pile)!;
        JsonNode Find(int suit, int rank) => cards.First(c => (int)c!["suit"]! == suit && (int)c["rank"]! == rank)!;
        void Swap(JsonNode place, JsonNode card)
        {
            foreach (var field in new[] { "id", "suit", "rank" })
                (place[field], card[field]) = (card[field]!.DeepClone(), place[field]!.DeepClone());
        }

        Swap(Top(0), Find(0, 0));
        Swap(Top(1), Find(3, 4));
        Swap(Top(2), Find(0, 5));
        game["savedCardsJson"] = record.ToJsonString();
        preferences[SLOT]!["s"] = game.ToJsonString();
        File.WriteAllText(Preferences, preferences.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    // The table is green; cards, faces and backs alike, are not.
    private static bool IsCard(PngImage image, int x, int y)
    {
        var (r, g, b, _) = image[x, y];
        return g <= Math.Max(r, b) + 10;
    }

    /// <summary>The horizontal spans of the seven piles, left to right, along a line through their first cards.</summary>
    private static List<(int Left, int Right)> FindPiles(PngImage image)
    {
        var y = (int)(image.Height * 0.3);
        var spans = new List<(int, int)>();
        var start = -1;
        for (var x = 0; x < image.Width; x++)
        {
            var card = IsCard(image, x, y);
            if (card && start < 0)
                start = x;
            if (!card && start >= 0)
            {
                if (x - start > 20)
                    spans.Add((start, x - 1));
                start = -1;
            }
        }
        return spans;
    }

    /// <summary>A point inside the lowest card of a pile: just above the pile's bottom edge.</summary>
    private static (int X, int Y) TopCardPoint(PngImage image, (int Left, int Right) pile)
    {
        var x = (pile.Left + pile.Right) / 2;
        var y = (int)(image.Height * 0.3);
        while (y < image.Height - 1 && IsCard(image, x, y + 1))
            y++;
        return (x, y - 15);
    }

    private static int CardHeight(PngImage image, (int Left, int Right) pile)
    {
        var x = (pile.Left + pile.Right) / 2;
        int top = (int)(image.Height * 0.3), bottom = top;
        while (top > 0 && IsCard(image, x, top - 1))
            top--;
        while (bottom < image.Height - 1 && IsCard(image, x, bottom + 1))
            bottom++;
        return bottom - top + 1;
    }

    /// <summary>The stock: the right-most card of the top row.</summary>
    private static (int X, int Y) FindStock(PngImage image)
    {
        var y = (int)(image.Height * 0.1);
        var right = image.Width - 1;
        while (right > 0 && !IsCard(image, right, y))
            right--;
        var left = right;
        while (left > 0 && IsCard(image, left - 1, y))
            left--;
        Assert.True(right - left > 20, "No stock was found in the top row.");
        return ((left + right) / 2, y);
    }

    /// <summary>Whether the pictures differ around a point of a column: the mean colour distance over a card-sized patch.</summary>
    private static bool RegionChanged(PngImage before, PngImage after, (int Left, int Right) column, int y)
    {
        long total = 0;
        var count = 0;
        for (var yy = Math.Max(0, y - 40); yy < Math.Min(before.Height, y + 10); yy++)
        {
            for (var x = Math.Max(0, column.Left); x <= Math.Min(before.Width - 1, column.Right); x++)
            {
                var (r1, g1, b1, _) = before[x, yy];
                var (r2, g2, b2, _) = after[x, yy];
                total += Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2);
                count++;
            }
        }
        return count > 0 && total / (double)count > 12;
    }
}
