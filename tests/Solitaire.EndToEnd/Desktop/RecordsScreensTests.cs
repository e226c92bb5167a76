using System.Text.Json.Nodes;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The records screens in the real window, opened from a table as a player would: the statistics and the
/// achievements through the new-game menu, the more-games chooser from the bar (starting another game), the daily
/// calendar (starting today's challenge) and its leaderboard, which shows the score server's failure.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class RecordsScreensTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const int FIRST_INPUT_FRAME = 70;

    // The desktop bar's buttons take a tenth of the width each; the new-game menu's two top buttons sit right of the date.
    private static readonly (int X, int Y) GamesBar = (192, 712), PlayBar = (320, 712);
    private static readonly (int X, int Y) MenuDaily = (632, 272), MenuStatistics = (878, 272);

    // The statistics screen's four main buttons share the top row (the checks look beside their texts); the
    // calendar's buttons stand right of the calendar.
    private static readonly (int X, int Y) AchievementsMain = (1090, 105);
    private static readonly (int X, int Y) KlondikeFace = (55, 125), AchievementsFace = (960, 125);
    private static readonly (int X, int Y) CalendarPlay = (730, 470), CalendarLeaderboard = (960, 557);
    private static readonly (int R, int G, int B) Chosen = (235, 225, 160), ChosenDay = (240, 200, 80), Accent = (30, 90, 170);

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-records-").FullName;

    private string DataFolder => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Statistics_then_achievements_open_from_the_new_game_menu()
    {
        var statistics = Run("statistics", 130, [$"{FIRST_INPUT_FRAME} click {PlayBar.X} {PlayBar.Y}", $"90 click {MenuStatistics.X} {MenuStatistics.Y}"]);
        Assert.True(Near(statistics[KlondikeFace.X, KlondikeFace.Y], Chosen), $"Klondike is not shown as chosen: {statistics[KlondikeFace.X, KlondikeFace.Y]}");
        Assert.False(Near(statistics[AchievementsFace.X, AchievementsFace.Y], Chosen));
        Assert.True(TextRows(statistics, 60, 300) >= 8, "The statistics lines are missing.");

        var achievements = Run("achievements", 150,
        [
            $"{FIRST_INPUT_FRAME} click {PlayBar.X} {PlayBar.Y}", $"90 click {MenuStatistics.X} {MenuStatistics.Y}",
            $"120 click {AchievementsMain.X} {AchievementsMain.Y}",
        ]);
        Assert.True(Near(achievements[AchievementsFace.X, AchievementsFace.Y], Chosen), "The achievements button is not chosen.");
        Assert.False(Near(achievements[KlondikeFace.X, KlondikeFace.Y], Chosen));
        Assert.True(TextRows(achievements, 150, 400) >= 5, "The achievement lines are missing.");
    }

    [Fact]
    public void The_more_games_chooser_starts_another_game()
    {
        // The desktop edition's one area lists every game, four to a row; Spider 1 Suit is the second of the third row.
        var chooser = Run("chooser", 110, [$"{FIRST_INPUT_FRAME} click {GamesBar.X} {GamesBar.Y}"]);
        Assert.True(Near(chooser[60, 230], Chosen), "The running Klondike game is not highlighted.");
        Run("spider", 200, [$"{FIRST_INPUT_FRAME} click {GamesBar.X} {GamesBar.Y}", "100 click 483 376"]);
        var stored = JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, "preferences.json")))!.AsObject();
        Assert.True(stored.ContainsKey("SPIDER_SUIT1"), "No Spider game was started and stored: " + string.Join(", ", stored.Select(p => p.Key)));
    }

    [Fact]
    public void The_calendar_starts_todays_challenge_and_its_leaderboard_shows_the_loading_error()
    {
        string[] calendar = [$"{FIRST_INPUT_FRAME} click {PlayBar.X} {PlayBar.Y}", $"90 click {MenuDaily.X} {MenuDaily.Y}"];
        var shown = Run("calendar", 130, calendar);
        // Today's cell may stand in any of the six week rows a month can take (the last days of a month that begins
        // late in the week stand in the sixth, just above the bar).
        Assert.True(Count(shown, ChosenDay, 40, 600, 180, 640) > 500, "Today's cell is not shown chosen.");

        Assert.True(Near(shown[CalendarPlay.X, CalendarPlay.Y], Accent));

        // The score server of this build fails every request: the leaderboard shows its error line alone.
        var leaderboard = Run("leaderboard", 150, [.. calendar, $"120 click {CalendarLeaderboard.X} {CalendarLeaderboard.Y}"]);
        Assert.False(Near(leaderboard[CalendarPlay.X, CalendarPlay.Y], Accent), "The calendar is still shown.");
        Assert.Equal(1, TextRows(leaderboard, 460, 820, 150, 680));

        var played = Run("played", 200, [.. calendar, $"120 click {CalendarPlay.X} {CalendarPlay.Y}"]);
        Assert.True(played.CountColours() > 100, "No table after starting the challenge.");
        var hub = JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, "preferences.json")))!["SAVED_GAME_MANAGER_DATA"]!["s"]!;
        Assert.Equal(2, JsonNode.Parse(hub.GetValue<string>())!["_playMode"]!.GetValue<int>());
    }

    [Fact]
    public void A_phone_edition_shows_the_statistics_with_tabs_and_the_calendar_in_portrait()
    {
        // The phone bar has six buttons across; the menu's two top buttons sit right of the date.
        string[] menu = ["70 click 187 752"];
        var statistics = Run("phone-statistics", 130, [.. menu, "90 click 309 272"], "ANDROID_KLONDIKE", 450);
        Assert.True(Near(statistics[22, 128], Chosen), $"Klondike is not chosen: {statistics[22, 128]}");
        Assert.True(Near(statistics[20, 185], Chosen), $"The draw-one tab is not chosen: {statistics[20, 185]}");
        Assert.False(Near(statistics[235, 185], Chosen), "The draw-three tab is shown chosen too.");

        var calendar = Run("phone-calendar", 130, [.. menu, "90 click 222 272"], "ANDROID_KLONDIKE", 450);
        // Today's cell in any of the six week rows, above the lifetime wins.
        Assert.True(Count(calendar, ChosenDay, 20, 430, 190, 530) > 300, "Today's cell is not shown chosen.");
        // Four rows of weeks at the least (a February that begins on a Sunday).
        Assert.True(TextRows(calendar, 20, 430, 190, 480) >= 4, "The calendar's weeks are missing.");
    }

    private static bool Near((byte R, byte G, byte B, byte A) pixel, (int R, int G, int B) colour) =>
        Math.Abs(pixel.R - colour.R) + Math.Abs(pixel.G - colour.G) + Math.Abs(pixel.B - colour.B) < 50;

    private static int Count(PngImage image, (int R, int G, int B) colour, int x0, int x1, int y0, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (Near(image[x, y], colour))
                    count++;
        return count;
    }

    /// <summary>Rows of the window holding light text pixels between two columns, counted once per run of rows.</summary>
    private static int TextRows(PngImage image, int x0, int x1, int y0 = 150, int y1 = 700)
    {
        var runs = 0;
        var inRun = false;
        for (var y = y0; y < y1; y++)
        {
            var light = false;
            for (var x = x0; x < x1 && !light; x++)
                light = image[x, y] is { R: > 200, G: > 200, B: > 190 };
            if (light && !inRun)
                runs++;
            inRun = light;
        }
        return runs;
    }

    private PngImage Run(string name, int frames, string[] script, string edition = "WINDOWS", int width = WIDTH)
    {
        var shot = Path.Combine(_folder, name + ".png");
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        List<string> args =
        [
            "--scene", "scene1", "--edition", edition, "--size", $"{width}x{HEIGHT}", "--frames", frames.ToString(),
            "--data-dir", DataFolder, "--screenshot", shot,
        ];
        if (script.Length > 0)
            args.AddRange(["--input", DesktopProgram.WriteInputScript(_folder, script)]);
        var result = DesktopProgram.Run(args, fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        StoredPreferences.KeepForLooking(shot, "records-" + name);
        return PngImage.Load(shot);
    }
}
