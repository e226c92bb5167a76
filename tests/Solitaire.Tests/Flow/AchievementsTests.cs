/*
 * Plays out wins and losses on a GolfPlayerStatisticsManager and checks which achievements they
 * unlock. Manager builds one, if wanted from stored counts, and Win and Lose feed it finished
 * games through RecordStatistics. The outcome shows in three places: the flags and counts in
 * manager.Achievements, the texts of the last game in EndGameStatistics, and the types collected
 * in _announced by the AchievementUnlocked callback. Starting from stored counts just below a
 * threshold saves playing hundreds of games.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Localization;
using Solitaire.Tests.Support;
using Xunit;
using Solitaire.Core;
using Solitaire.Variants.Golf;

namespace Solitaire.Tests.Flow;

public sealed class AchievementsTests : IDisposable
{
    private readonly RecordsFixture _fixture = new();
    private readonly List<AchievementsType> _announced = [];

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Stored achievements must be saved before the manager is constructed, since it starts from
    /// what is stored: 12 saved wins become 13 after one Win. Without an argument nothing is saved
    /// and the counts start at zero.
    /// </summary>
    private BasePlayerStatisticsManager Manager(Achievements? stored = null)
    {
        if (stored is { } achievements)
            _fixture.SaveLoad.SavePlayerStatistics(new PlayerStatistics(), achievements);
        var manager = new GolfPlayerStatisticsManager(_fixture.English);
        manager.AchievementUnlocked = (_, type) => _announced.Add(type);
        return manager;
    }

    /// <summary>
    /// Passing a daily challenge also switches the play mode, so the two cannot disagree. With
    /// undos left at 0 the win also counts towards the wins without undo.
    /// </summary>
    private static void Win(BasePlayerStatisticsManager m, int score = 10, int undos = 0, DailyChallenge? daily = null) =>
        m.RecordStatistics(true, daily is null ? PlayMode.RANDOM : PlayMode.DAILY_CHALLENGE, SolitaireType.GOLF,
            new EndedGameCounters(score, 30, 20, undos, true), daily);

    private static void Lose(BasePlayerStatisticsManager m, int score = 10, DailyChallenge? daily = null) =>
        m.RecordStatistics(false, daily is null ? PlayMode.RANDOM : PlayMode.DAILY_CHALLENGE, SolitaireType.GOLF,
            new EndedGameCounters(score, 30, 20, 0, true), daily);

    /// <summary>
    /// Challenges made here differ only in WasSolved, which separates a first solve from a replay.
    /// </summary>
    private static DailyChallenge Daily(bool wasSolved) => new(2461400, null) { WasSolved = wasSolved };

    [Fact]
    public void The_first_win_ever_unlocks_first_win_and_lists_its_text()
    {
        var manager = Manager();

        Win(manager);

        Assert.True(manager.Achievements.FirstWin);
        Assert.Equal(["First Win"], manager.EndGameStatistics!.Achievements);
        Assert.Equal([AchievementsType.FIRST_WIN], _announced);
        Assert.True(manager.EndGameStatistics.WasAchievementsUnlockedInThisGame());
    }

    [Fact]
    public void Achievement_texts_follow_the_screens_table_once_the_statistics_screen_was_shown()
    {
        var manager = Manager();
        // The manager was built with the fixture's English table, and swapping the host's table
        // does not affect its texts yet: the first win still reads "First Win".
        _fixture.TextHost.Localization = new RightToLeftTestTable(1f, 1f); // a table whose achievement texts are empty

        Win(manager);
        Assert.Equal(["First Win"], manager.EndGameStatistics!.Achievements);

        // From this call on, the texts come from the host's table. The second win unlocks nothing
        // and the third brings the streak to 3, so the last game lists one text.
        manager.GetDataForOutput("Ann", SolitaireType.GOLF);
        Win(manager);
        Win(manager);

        Assert.Equal([""], manager.EndGameStatistics!.Achievements);
        Assert.Equal(AchievementsType.WINS_STREAK_3, _announced[^1]);
    }

    /// <summary>
    /// The count has to land on the threshold: going from 12 to 13 passes over 10, and the flag
    /// stays false even though the player has more than ten wins.
    /// </summary>
    [Fact]
    public void A_stored_count_past_a_threshold_never_unlocks_it()
    {
        var manager = Manager(new Achievements { TotalWins = 12, FirstWin = true });

        Win(manager);

        Assert.Equal(13, manager.TotalWins);
        Assert.False(manager.Achievements.TenWins);
        Assert.Empty(manager.EndGameStatistics!.Achievements);
    }

    /// <summary>
    /// Each row puts one count a single win below its threshold and keeps the others away from
    /// theirs. In the fourth row the win gives 41 wins, a streak of 10 and 1 win without undo, so
    /// only the streak unlocks. FirstWin is already set, otherwise FIRST_WIN would be announced as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, AchievementsType.WINS_10)]
    [InlineData(99, 0, 0, AchievementsType.WINS_100)]
    [InlineData(499, 0, 0, AchievementsType.WINS_500)]
    [InlineData(40, 9, 0, AchievementsType.WINS_STREAK_10)]
    [InlineData(40, 0, 9, AchievementsType.WINS_WITHOUT_UNDO_10)]
    [InlineData(400, 0, 99, AchievementsType.WINS_WITHOUT_UNDO_100)]
    public void A_win_that_brings_a_count_to_its_threshold_unlocks_it(int wins, int streak, int withoutUndo, AchievementsType expected)
    {
        var manager = Manager(new Achievements { TotalWins = wins, WinningStreak = streak, WinsWithoutUndo = withoutUndo, FirstWin = true });

        Win(manager);

        Assert.Equal([expected], _announced);
        Assert.True(manager.Achievements.IsUnlocked(expected));
    }

    [Fact]
    public void A_streak_of_three_reached_again_after_a_loss_unlocks_nothing_new()
    {
        var manager = Manager();
        Win(manager);
        Win(manager);
        Win(manager);
        // The loss sets the streak back to zero, so the three wins after it reach 3 a second time;
        // the flag is already set by then, and nothing is announced again.
        Lose(manager);
        Win(manager);
        Win(manager);

        Win(manager);

        Assert.Equal(3, manager.Achievements.WinningStreak);
        Assert.Empty(manager.EndGameStatistics!.Achievements);
        Assert.Single(_announced, AchievementsType.WINS_STREAK_3);
    }

    [Fact]
    public void The_tenth_first_solve_of_a_daily_challenge_unlocks_ten_daily_wins()
    {
        var manager = Manager();
        for (var i = 0; i < 9; i++)
            Win(manager, daily: Daily(wasSolved: false));
        Assert.DoesNotContain(AchievementsType.DAILY_CHALLENGE_WINS_10, _announced);

        Win(manager, daily: Daily(wasSolved: false));

        // Ten straight wins can bring other counts to ten in the same game, so only the first text
        // is checked; the daily one must lead the list.
        Assert.Equal("10 Daily Challenge Wins", manager.EndGameStatistics!.Achievements[0]);
        Assert.Equal((10, 10), (manager.TotalDailyChallengeWins, manager.Achievements.DailyChallengeWinningStreak));
    }

    /// <summary>
    /// A replay adds to the total but not to the streak, and does not unlock the achievement. Nine
    /// first solves and a replay make the total 10 with the streak still at 9; the next first solve
    /// makes them 11 and 10. The total has then moved past 10, and a streak of 10 does not unlock
    /// it either.
    /// </summary>
    [Fact]
    public void When_the_tenth_daily_win_is_a_replay_the_achievement_waits_in_vain()
    {
        var manager = Manager();
        for (var i = 0; i < 9; i++)
            Win(manager, daily: Daily(wasSolved: false));

        Win(manager, daily: Daily(wasSolved: true));
        Win(manager, daily: Daily(wasSolved: false));

        Assert.Equal(11, manager.TotalDailyChallengeWins);
        Assert.False(manager.Achievements.TenDailyChallengeWins);
        Assert.Equal(10, manager.Achievements.DailyChallengeWinningStreak);
    }

    [Fact]
    public void A_daily_challenge_lost_with_moves_ends_the_daily_streak_and_weekly_flags_stay_clear()
    {
        var manager = Manager();
        for (var i = 0; i < 14; i++)
            Win(manager, daily: Daily(wasSolved: false));

        // The loss is recorded with a daily challenge, and that is what ends the daily streak
        // built up by the fourteen wins.
        Lose(manager, daily: Daily(wasSolved: false));

        Assert.Equal(0, manager.Achievements.DailyChallengeWinningStreak);
        Assert.False(manager.Achievements.OneWeekDailyChallengeWinsStreak);
        Assert.False(manager.Achievements.TwoWeeksDailyChallengeWinsStreak);
    }

    [Fact]
    public void One_win_can_pass_two_point_thresholds_after_the_hub_was_told_of_the_win()
    {
        var manager = Manager(new Achievements { TotalScore = 20000, TotalWins = 5, FirstWin = true });
        // Starts at -1 so that a callback that never ran cannot be mistaken for one that saw an
        // empty list.
        var achievementsWhenHubWasTold = -1;
        manager.EndGameStatisticsReady = end => achievementsWhenHubWasTold = end.Achievements.Count;

        // The total goes from 20,000 to 150,000 and passes both thresholds in one game.
        // EndGameStatisticsReady is called before the texts are added, so its receiver sees none
        // of them at that moment.
        Win(manager, score: 130000);

        Assert.Equal(0, achievementsWhenHubWasTold);
        Assert.Equal(["25,000 Points", "100,000 Points"], manager.EndGameStatistics!.Achievements);
        Assert.Equal([AchievementsType.POINTS_25000, AchievementsType.POINTS_100000], _announced);
    }

    /// <summary>
    /// The total must exceed 25,000: 24,990 + 10 is exactly 25,000 and stays locked, while 25,001
    /// unlocks. A loss adds its score too, even a negative one, and the check uses the new total:
    /// 25,010 - 20 = 24,990 unlocks nothing.
    /// </summary>
    [Theory]
    [InlineData(24990, 10, false)]
    [InlineData(24990, 11, true)]
    [InlineData(25010, -20, false)]
    public void Points_must_pass_the_threshold_and_a_loss_counts_its_running_score(int stored, int lossScore, bool unlocked)
    {
        var manager = Manager(new Achievements { TotalScore = stored });

        Lose(manager, score: lossScore);

        Assert.Equal(stored + lossScore, manager.Achievements.TotalScore);
        Assert.Equal(unlocked, manager.Achievements.TwentyFiveThousandPoints);
    }

    [Fact]
    public void The_achievements_are_stored_with_their_declared_keys()
    {
        Win(Manager());

        // The stored text is compared directly, so renaming a key, or moving the ones at the start
        // or the end, fails here. Those names are the saved format.
        var json = _fixture.Engine.Prefs.GetString(Constants.SAVED_ACHIEVEMENTS, "");
        Assert.StartsWith("{\"_totalWins\":1,\"_totalScore\":10,\"_winningStreak\":1,", json);
        Assert.Contains("\"_firstWin\":true,\"_10Wins\":false", json);
        Assert.EndsWith("\"_5MillionPoints\":false}", json);
    }
}
