using System.Diagnostics;
using System.Text.Json.Nodes;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The options screen opened from the bar in the real window: its switches act on the table at once and a
/// new suit count deals a game of it. Each run starts on a fresh data folder, plays its script and quits.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class OptionsScreenTests(ScreenFixture fixture) : IDisposable
{
    // Window points of the 1280 by 800 desktop window: the bar's options button, the options screen's close
    // button, the left-handed switch of the list as it opens, and the score switch once the list is scrolled
    // to its end.
    private const string OPEN_OPTIONS = "70 click 704 713";
    private const string CLOSE_OPTIONS = "120 click 921 35";

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-options-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_left_handed_switch_moves_the_stock_to_the_left_and_the_foundations_to_the_right()
    {
        var right = Run("right", "WINDOWS", []);
        var left = Run("left", "WINDOWS", [OPEN_OPTIONS, "90 click 983 397", CLOSE_OPTIONS]);

        // Right-handed: the stock's back at the top right, the first foundation's empty place at the top left.
        Assert.True(IsCardBack(right, 1073, 86), "No stock at the top right before the switch.");
        Assert.True(IsTable(right, 205, 86), "The top left is not bare before the switch.");
        // Left-handed: the stock stands at the top left and the foundations' empty places fill the right.
        Assert.True(IsCardBack(left, 205, 86), "No stock at the top left after the switch.");
        Assert.False(IsCardBack(left, 1073, 86), "The stock is still at the top right after the switch.");
        // Between the piles' middle and the right the table was bare; a foundation's lighter place lies there now.
        Assert.True(IsTable(right, 750, 86), "The top middle is not bare before the switch.");
        Assert.True(Brightness(left, 750, 86) > Brightness(right, 750, 86) + 30, "No foundation place in the top middle after the switch.");
    }

    [Fact]
    public async Task Clicks_made_through_the_window_system_while_the_deal_moves_reach_the_options_screen()
    {
        // A window left alone (no frame count, no script), clicked as a mouse clicks: the bar's options button
        // while the first deal still moves and the frames are paced, then the left-handed switch and the close
        // button, each as soon as the one before has shown its effect.
        using var program = DesktopProgram.Start(
            ["--edition", "WINDOWS", "--scene", "scene1", "--size", "1280x800", "--data-dir", Path.Combine(_folder, "real")], fixture.Screen);
        var errors = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        using var screen = new ScreenPixels(fixture.Screen);
        try
        {
            Shows(screen, TimeSpan.FromSeconds(60), shot => IsCardBack(shot, 1073, 86), "the stock at the top right", errors);
            // The bar takes clicks once the deal has begun, as the stock shows; its cards travel for over a second.
            Thread.Sleep(300);
            screen.Click(1280, 800, 704, 713);
            Shows(screen, TimeSpan.FromSeconds(10), shot => IsCardBack(shot, 921, 35), "the options screen's close button", errors);
            screen.Click(1280, 800, 983, 397);
            Shows(screen, TimeSpan.FromSeconds(10), shot => Brightness(shot, 985, 397) > 600, "the left-handed switch on", errors);
            screen.Click(1280, 800, 921, 35);
            Shows(screen, TimeSpan.FromSeconds(10), shot => IsCardBack(shot, 205, 86) && !IsCardBack(shot, 1073, 86), "the stock at the top left", errors);
        }
        finally
        {
            program.Kill();
            program.WaitForExit();
        }
        var output = await errors;
        Assert.DoesNotContain("[Error]", output);
        Assert.DoesNotContain("[Exception]", output);
    }

    /// <summary>Waits until the screen shows what <paramref name="wanted"/> looks for, reading it every 50 ms.</summary>
    private static void Shows(ScreenPixels screen, TimeSpan within, Func<PngImage, bool> wanted, string what, Task<string> errors)
    {
        var clock = Stopwatch.StartNew();
        while (!wanted(screen.CentredWindow(1280, 800)))
        {
            if (clock.Elapsed > within)
                throw new Xunit.Sdk.XunitException($"The screen did not show {what} in {within.TotalSeconds} s.{(errors.IsCompleted ? "\n" + errors.Result : "")}");
            Thread.Sleep(50);
        }
    }

    [Fact]
    public void Switching_the_score_off_clears_it_from_the_bar_and_leaves_the_time()
    {
        var shown = Run("shown", "WINDOWS", []);
        var hidden = Run("hidden", "WINDOWS",
            [OPEN_OPTIONS, "85 move 640 400", "86 wheel -10", "87 wheel -10", "88 wheel -10", "100 click 983 250", CLOSE_OPTIONS]);

        Assert.True(TextPixels(shown, 850, 955) > 40, "No score in the bar before the switch.");
        Assert.True(TextPixels(hidden, 850, 955) < 5, "The score is still in the bar after the switch.");
        Assert.True(TextPixels(hidden, 965, 1090) > 40, "The time left the bar with the score.");
    }

    [Fact]
    public void Two_suits_chosen_in_spider_deal_a_two_suit_game()
    {
        // The phone Spider edition in a tall window, whose menu bar always shows: its options button, then the
        // options screen's close button or the suits line's second button.
        const string openOptions = "70 click 660 1206";
        var one = Run("one", "ANDROID_SPIDER", [openOptions, "100 click 626 58"], "720x1280");
        var two = Run("two", "ANDROID_SPIDER", [openOptions, "100 click 518 683"], "720x1280");

        // Suits as stored: 2 clubs, 3 hearts.
        Assert.Equal([3], StoredSuits("one", "SPIDER_SUIT1"));
        Assert.Equal([2, 3], StoredSuits("two", "SPIDER_SUIT2"));
        // Black pips now lie among the red ones on the piles' top cards.
        Assert.True(DarkPixels(two) > DarkPixels(one) + 500, $"No black suit on the table: {DarkPixels(one)} then {DarkPixels(two)}.");
    }

    private PngImage Run(string name, string edition, string[] script, string size = "1280x800")
    {
        var shot = Path.Combine(_folder, name + ".png");
        List<string> args =
        [
            "--edition", edition, "--scene", "scene1", "--size", size, "--frames", "260",
            "--data-dir", Path.Combine(_folder, name), "--screenshot", shot,
        ];
        if (script.Length > 0)
            args.AddRange(["--input", DesktopProgram.WriteInputScript(_folder, script)]);
        var result = DesktopProgram.Run(args, fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        return PngImage.Load(shot);
    }

    private JsonObject Preferences(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, name, "preferences.json")))!.AsObject();

    /// <summary>The suits of the cards of the game stored under a slot when the program quit, in order.</summary>
    private List<int> StoredSuits(string name, string slotName)
    {
        var slot = Preferences(name)[slotName] ?? throw new Xunit.Sdk.XunitException($"No game stored under {slotName}.");
        var game = JsonNode.Parse(slot["s"]!.GetValue<string>())!;
        var cards = JsonNode.Parse(game["savedCardsJson"]!.GetValue<string>())!["savedCards"]!.AsArray();
        return [.. cards.Select(c => (int)c!["suit"]!).Distinct().Order()];
    }

    private static bool IsCardBack(PngImage image, int x, int y)
    {
        var (r, g, b, _) = image[x, y];
        return b > r + 60 && b > g + 40;
    }

    private static int Brightness(PngImage image, int x, int y)
    {
        var (r, g, b, _) = image[x, y];
        return r + g + b;
    }

    private static bool IsTable(PngImage image, int x, int y)
    {
        var (r, g, b, _) = image[x, y];
        return g > r + 40 && g > b + 20;
    }

    /// <summary>Light pixels of the bar's counters between two x positions, on the line of their text.</summary>
    private static int TextPixels(PngImage image, int fromX, int toX)
    {
        var count = 0;
        for (var y = 700; y <= 726; y++)
            for (var x = fromX; x <= toX; x++)
                if (image[x, y] is var (r, g, b, _) && r > 180 && g > 180 && b > 180)
                    count++;
        return count;
    }

    /// <summary>Nearly black pixels on the row of the piles' face-up cards of the tall window.</summary>
    private static int DarkPixels(PngImage image)
    {
        var count = 0;
        for (var y = 220; y <= 420; y++)
            for (var x = 0; x < image.Width; x++)
                if (image[x, y] is var (r, g, b, _) && r < 70 && g < 70 && b < 70)
                    count++;
        return count;
    }
}
