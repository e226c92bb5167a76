/*
 * Checks how a statistics manager turns finished games into bonuses, per-category counters, ranked
 * standings, achievements and stored records. A test feeds games through Win and Lose, which call
 * RecordStatistics, then reads the category with CategoryOf and the last game from
 * EndGameStatistics. RecordsFixture holds the preferences, the warnings and a clock that tests can
 * move. Managers made on the same fixture share its store, so a second one shows what the first
 * has saved.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;
using Solitaire.Variants.Klondike;
using Solitaire.Variants.Spider;

namespace Solitaire.Tests.Flow;

/// <summary>
/// The expected numbers are worked out by hand from the games a test plays, so a change to a
/// scoring rule has to be worked through here as well.
/// </summary>
public sealed class PlayerStatisticsTests : IDisposable
{
    private readonly RecordsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// May be called more than once in a test: the new manager loads what the earlier one stored,
    /// which acts as a restart of the game.
    /// </summary>
    private BasePlayerStatisticsManager NewManager() => new KlondikePlayerStatisticsManager(_fixture.English);

    /// <summary>
    /// A game counts as played as soon as it has one move. Zero moves stand for a deal that was
    /// left untouched, which the manager treats differently on a loss.
    /// </summary>
    private static EndedGameCounters Game(int score, int timer, int moves, int undos = 0) =>
        new(score, timer, moves, undos, WasGamePlayed: moves > 0);

    private static void Win(BasePlayerStatisticsManager m, SolitaireType type, EndedGameCounters s) =>
        m.RecordStatistics(true, PlayMode.RANDOM, type, s, null);

    private static void Lose(BasePlayerStatisticsManager m, SolitaireType type, EndedGameCounters s) =>
        m.RecordStatistics(false, PlayMode.RANDOM, type, s, null);

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, 500, 100, 150, 1562, 180, 2242)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, 500, 785, 210, 0, 0, 500)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, 0, 0, 250, 2462, 0, 2462)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, 52, 10, 10, 0, 0, 52)]
    [InlineData(SolitaireType.GOLF, 300, 10, 10, 0, 0, 300)]
    [InlineData(SolitaireType.MAZE, 1200, 600, 100, 50, 240, 1490)]
    [InlineData(SolitaireType.MEDIUM_FREECELL, 100, 100, 170, 325 + 162 * 3 + 63 * 6, 0, 1289)]
    [InlineData(SolitaireType.SPIDER_SUIT4, 1000, 1199, 371, 1, 0, 1001)]
    public void A_win_is_paid_its_time_and_moves_bonuses(
        SolitaireType type, int score, int timer, int moves, int timeBonus, int movesBonus, int total)
    {
        // The total is score plus both bonuses: 500 + 1562 + 180 = 2242 in the first row. The
        // Klondike rows fit 3 points for each move under 210, so 150 moves give 180, and a time
        // limit of 785 seconds, at which nothing is paid. The Vegas and Golf rows get no bonus at
        // all.
        var final = NewManager().CalculateTotalWinScore(type, Game(score, timer, moves));

        Assert.Equal(new EndGameFinalScoreWithBonuses(timeBonus, movesBonus, total), final);
    }

    [Fact]
    public void A_win_in_no_time_fills_all_four_bands_and_leaves_two_seconds_unpaid()
    {
        var manager = NewManager();

        // The result is dropped because the call also leaves TimeBonus and BonusTime on the
        // manager, and those are checked here.
        manager.CalculateTotalWinScore(SolitaireType.KLONDIKE_TURN1_DECK1, Game(0, 0, 300));

        // The sums fit 392 seconds at 1 point, 196 at 3, 117 at 6 and 78 at 10. Together that is
        // 783 of the 785 seconds left, hence the 2 that remain in BonusTime.
        Assert.Equal(392 + 588 + 702 + 780, manager.TimeBonus);
        Assert.Equal(2, manager.BonusTime);
    }

    [Fact]
    public void A_run_of_wins_and_losses_gives_the_hand_worked_category()
    {
        var manager = NewManager();
        const SolitaireType k1 = SolitaireType.KLONDIKE_TURN1_DECK1;
        var now = _fixture.Now.ToUnixTimeSeconds();

        Win(manager, k1, Game(500, 100, 150));          // 2242 with bonuses
        Win(manager, k1, Game(300, 800, 220, undos: 2)); // no bonus: 300
        Lose(manager, k1, Game(50, 60, 10));
        Lose(manager, k1, Game(0, 5, 0));               // no move: counted only
        Win(manager, k1, Game(400, 700, 200));          // 85 + 30 bonus: 515

        var c = manager.CategoryOf(k1)!;
        // Five games were dealt, but the loss without a move is not counted as played, so four
        // were played and three won.
        Assert.Equal((5, 5, 4, 3), (c.TotalEasyGames, c.TotalDealt, c.TotalPlayed, c.TotalWins));
        Assert.Equal((1, 2), (c.CurrentWinningStreak, c.LongestWinningStreak));
        // Averages cover wins only and include bonuses: (2242 + 300 + 515) / 3 = 1019. For moves
        // it is (150 + 220 + 200) / 3 = 190.
        Assert.Equal((2242, 1019), (c.HighestScore, c.AverageScoreToWin));
        Assert.Equal((150, 190), (c.FewestMovesToWin, c.AverageMovesToWin));
        Assert.Equal((100, 1600f / 3), (c.FastestTimeToWin, c.AverageTimeToWin));
        // Totals include losses: the score is 3057 + 50 and the moves are 570 + 10. The time is
        // 1600 + 60 + 5, so even the deal without a move adds its 5 seconds.
        Assert.Equal((2, 3107, 580, 1665f), (c.TotalUndosInWonGames, c.TotalScore, c.TotalMoves, c.TotalTime));
        // Scores are ranked from high to low, times from low to high. The streak of 2 entered its
        // list when it was broken; the running streak of 1 is not in it yet.
        Assert.Equal([2242, 515, 300], c.ScoreStandings);
        Assert.Equal([100, 700, 800], c.TimeStandings);
        Assert.Equal([2], c.StreakStandings);
        Assert.Equal((now, now, now, now), (c.HighScoreDate, c.FewestMovesToWinDate, c.FastestTimeToWinDate, c.LongestWinStreakDate));
        Assert.Equal(0, manager.LosingStreak);

        var end = manager.EndGameStatistics!;
        Assert.Equal((400, 700, 200), (end.GameScore, end.Timer, end.Moves));
        Assert.Equal((85, 30, 515), (end.TimeBonus, end.MovesBonus, end.TotalScore));
        Assert.Equal((100, 2, 2242), (end.TimeAllTimeRecord, end.StreakAllTimeRecord, end.ScoreAllTimeRecord));
        // Standings are counted from 1: the score 515 and the time 700 are both second in their
        // lists, and the running streak of 1 would come second after the 2.
        Assert.Equal((1, 2, 2, 2), (end.Streak, end.ScoreStanding, end.TimeStanding, end.StreakStanding));

        var a = manager.Achievements;
        // The second win used two undos, so only two of the three wins count as won without undo.
        Assert.Equal((3, 3107, 1, 2), (a.TotalWins, a.TotalScore, a.WinningStreak, a.WinsWithoutUndo));
    }

    [Fact]
    public void A_running_game_is_recorded_by_its_own_score_without_the_vegas_total_it_started_from()
    {
        var manager = NewManager();
        manager.IsVegasCumulative = () => true;
        const SolitaireType vegas = SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES;
        // The game starts from a cumulative score of 100, so adding that in would show up as 60
        // instead of -40 in the checks below.
        var running = new InGameStatistics(vegas, new ScoreRules(), cumulativeScoreAtGameStart: 100)
        {
            Score = -40, Moves = 12, Timer = 90, Undos = 1,
        };

        manager.RecordStatistics(false, PlayMode.RANDOM, vegas, running, null);

        var c = manager.CategoryOf(vegas)!;
        Assert.Equal((-40, 12, 90f, 1), (c.TotalScore, c.TotalMoves, c.TotalTime, c.TotalPlayed));
        // The category's own running total starts at 0 and drops to -40, so the highest value
        // stays 0 and the lowest becomes -40.
        Assert.Equal((-40, 0, -40), (c.VegasCurrentCumulativeScore, c.VegasHighestCumulativeScore, c.VegasLowestCumulativeScore));
        Assert.Equal((-40, 90, 12), (manager.EndGameStatistics!.GameScore, manager.EndGameStatistics.Timer, manager.EndGameStatistics.Moves));
    }

    [Fact]
    public void A_later_win_with_more_moves_and_time_keeps_the_first_records_and_their_dates()
    {
        var manager = NewManager();
        Win(manager, SolitaireType.GOLF, Game(100, 50, 40));
        var firstDate = _fixture.Now.ToUnixTimeSeconds();
        // Moves the clock so that a date written by the second win can be told from one written by
        // the first.
        _fixture.Now = _fixture.Now.AddDays(3);

        Win(manager, SolitaireType.GOLF, Game(50, 90, 60));

        var c = manager.CategoryOf(SolitaireType.GOLF)!;
        Assert.Equal((40, 50, 100), (c.FewestMovesToWin, c.FastestTimeToWin, c.HighestScore));
        Assert.Equal((firstDate, firstDate, firstDate), (c.FewestMovesToWinDate, c.FastestTimeToWinDate, c.HighScoreDate));
        // The second win does set one record: the streak grows from 1 to 2, so this date moves on
        // while the other three stay.
        Assert.Equal(_fixture.Now.ToUnixTimeSeconds(), c.LongestWinStreakDate);
    }

    [Fact]
    public void Dates_after_2038_are_kept_whole_and_stored_as_plain_numbers()
    {
        _fixture.Now = new DateTimeOffset(2040, 6, 1, 12, 0, 0, TimeSpan.Zero);
        var manager = NewManager();

        Win(manager, SolitaireType.YUKON, Game(10, 10, 10));

        var expected = _fixture.Now.ToUnixTimeSeconds();
        // Guards the test itself: the chosen date has to lie beyond the range of a 32-bit integer,
        // or the checks below would prove nothing.
        Assert.True(expected > int.MaxValue);
        Assert.Equal(expected, manager.CategoryOf(SolitaireType.YUKON)!.HighScoreDate);
        // No quotation mark follows the colon, so the date must be stored as a JSON number and not
        // as a string.
        Assert.Contains($"\"_highestscoreDate\":{expected}", _fixture.Engine.Prefs.GetString(Constants.SAVED_PLAYER_STATS, ""));
        Assert.Equal(expected, NewManager().CategoryOf(SolitaireType.YUKON)!.HighScoreDate);
    }

    [Fact]
    public void A_loss_without_a_move_changes_only_the_general_counts()
    {
        var manager = NewManager();
        Win(manager, SolitaireType.PYRAMID, Game(100, 10, 10));
        Lose(manager, SolitaireType.PYRAMID, Game(20, 5, 3));

        // Only the dealt counts and the time may change. The losing streak stays at 1, no second
        // entry joins the streak standings, and the total time is 10 + 5 + 7 = 22.
        Lose(manager, SolitaireType.PYRAMID, Game(0, 7, 0));

        var c = manager.CategoryOf(SolitaireType.PYRAMID)!;
        Assert.Equal(1, manager.LosingStreak);
        Assert.Equal([1], c.StreakStandings);
        Assert.Equal((3, 3, 2, 120), (c.TotalDealt, c.TotalEasyGames, c.TotalPlayed, c.TotalScore));
        Assert.Equal((13, 22f), (c.TotalMoves, c.TotalTime));
    }

    [Fact]
    public void Ten_losses_after_a_streak_of_three_enter_three_and_nine_zeros()
    {
        var manager = NewManager();
        for (var i = 0; i < 3; i++)
            Win(manager, SolitaireType.CANFIELD, Game(10, 10, 10));
        for (var i = 0; i < 10; i++)
            Lose(manager, SolitaireType.CANFIELD, Game(1, 1, 1));

        // The first loss enters the streak of three. Each of the nine losses after it ends a
        // streak of length zero and enters a 0.
        Assert.Equal([3, 0, 0, 0, 0, 0, 0, 0, 0, 0], manager.CategoryOf(SolitaireType.CANFIELD)!.StreakStandings);
        Assert.Equal(10, manager.LosingStreak);
    }

    [Theory]
    [InlineData(5000, 0)]
    [InlineData(5001, 1)]
    public void A_full_list_of_standings_takes_only_a_better_value(int score, int standing)
    {
        var manager = NewManager();
        var c = manager.CategoryOf(SolitaireType.GOLF)!;
        // CategoryOf hands out the manager's own object, so a list set here is the one the next
        // win is ranked in. The test expects it to stay at 100 entries.
        c.ScoreStandings = Enumerable.Repeat(5000, 100).ToList();

        Win(manager, SolitaireType.GOLF, Game(score, 10, 10));

        // 5000 ranks after the hundred equal values and falls off the end, which is reported as 0.
        // 5001 goes to the front, is reported as 1 and pushes the last value out.
        Assert.Equal(standing, manager.EndGameStatistics!.ScoreStanding);
        Assert.Equal(100, c.ScoreStandings.Count);
        Assert.Equal(score, c.ScoreStandings[0]);
    }

    [Theory]
    [InlineData(new[] { 9, 5, 3 }, 5, true, 2, new[] { 9, 5, 5, 3 })]
    [InlineData(new[] { 9, 5, 3 }, 10, true, 0, new[] { 10, 9, 5, 3 })]
    [InlineData(new[] { 9, 5, 3 }, 1, true, 3, new[] { 9, 5, 3, 1 })]
    [InlineData(new[] { 10, 20 }, 20, false, 2, new[] { 10, 20, 20 })]
    [InlineData(new[] { 10, 20 }, 15, false, 1, new[] { 10, 15, 20 })]
    [InlineData(new int[0], 4, false, 0, new[] { 4 })]
    public void A_value_enters_the_standings_after_its_equals(int[] before, int value, bool higherIsBetter, int index, int[] after)
    {
        var list = before.ToList();

        // Changes the list in place and returns an index counted from 0, unlike the standings in
        // EndGameStatistics. A 5 put into 9, 5, 3 lands at index 2, behind the older 5.
        Assert.Equal(index, new GameStatistics().AddValueToAllTimeRecordsAndReturnItPosition(list, value, higherIsBetter));
        Assert.Equal(after, list);
    }

    [Theory]
    [InlineData(new int[0], 3, 0)]
    [InlineData(new[] { 5, 2 }, 3, 1)]
    [InlineData(new[] { 5, 2 }, 1, 2)]
    public void A_running_streak_is_placed_without_entering_the_standings(int[] standings, int streak, int position)
    {
        var c = new GameStatistics { StreakStandings = standings.ToList() };

        // Only asks where the streak would go, as it may still grow: 3 against 5 and 2 gives index
        // 1. The next line checks that the list was left alone.
        Assert.Equal(position, c.GetStreakPositionInAllTimeRecords(streak));
        Assert.Equal(standings, c.StreakStandings);
    }

    [Fact]
    public void A_full_list_of_longer_streaks_places_a_running_streak_nowhere()
    {
        var c = new GameStatistics { StreakStandings = Enumerable.Repeat(4, 100).ToList() };

        // An equal streak ranks behind its equals, so 4 would come at index 100, past the last
        // place of the full list, and -1 says that it has none.
        Assert.Equal(-1, c.GetStreakPositionInAllTimeRecords(4));
    }

    [Fact]
    public void A_reset_keeps_the_easy_deal_count_and_the_achievements()
    {
        var manager = NewManager();
        Win(manager, SolitaireType.KLONDIKE_TURN1_DECK1, Game(10, 10, 10));
        Lose(manager, SolitaireType.KLONDIKE_TURN1_DECK1, Game(10, 10, 10));

        manager.Reset();

        // Reads the store again, so the test proves that Reset also saved its result and did not
        // just clear the manager in memory.
        var again = NewManager();
        var c = again.CategoryOf(SolitaireType.KLONDIKE_TURN1_DECK1)!;
        Assert.Equal(2, again.NumberOfEasyGamesDealt(SolitaireType.KLONDIKE_TURN1_DECK1));
        Assert.Equal((0, 0, 0), (c.TotalDealt, c.TotalWins, c.ScoreStandings.Count));
        // The wins on the manager survive along with the achievements, while the wins of the
        // category are back at 0.
        Assert.Equal(1, again.TotalWins);
        Assert.True(again.Achievements.FirstWin);
    }

    [Fact]
    public void A_new_manager_reads_every_stored_category_and_the_achievements()
    {
        var manager = NewManager();
        Win(manager, SolitaireType.SPIDER_SUIT2, Game(900, 100, 100));
        Lose(manager, SolitaireType.TRIPEAKS, Game(30, 10, 5));

        // A different manager class reads the records written by the Klondike one, so both have to
        // agree on the order of the 25 categories.
        var again = new SpiderPlayerStatisticsManager(_fixture.English);

        Assert.Same(again, Singletons.Instance!.PlayerStatisticsManager);
        Assert.Equal(25, again.PlayerStatistics.Games!.Count);
        Assert.Equal(1, again.CategoryOf(SolitaireType.SPIDER_SUIT2)!.TotalWins);
        Assert.Equal(30, again.CategoryOf(SolitaireType.TRIPEAKS)!.TotalScore);
        Assert.Equal(manager.Achievements, again.Achievements);
        // The last game was a loss, yet the count starts at 0: the losing streak is not carried
        // over to a new manager.
        Assert.Equal(0, again.LosingStreak);
    }

    [Fact]
    public void The_desktop_manager_appends_its_nine_categories_to_a_stored_list_of_25()
    {
        var phone = NewManager();
        Win(phone, SolitaireType.YUKON, Game(10, 10, 10));

        var desktop = new StandalonePlayerStatisticsManager(_fixture.English);
        Win(desktop, SolitaireType.BEETLE_SUIT2, Game(10, 10, 10));

        // The 25 stored categories keep their ids and the nine new ones take 25 to 33, so Yukon's
        // win is still found. Putting a category in between would shift the records behind it.
        Assert.Equal(34, desktop.PlayerStatistics.Games!.Count);
        Assert.Equal(32, desktop.GetCategoryId(SolitaireType.BEETLE_SUIT2));
        Assert.Equal(1, desktop.CategoryOf(SolitaireType.YUKON)!.TotalWins);
        Assert.Equal(1, desktop.CategoryOf(SolitaireType.BEETLE_SUIT2)!.TotalWins);
        Assert.Equal(SolitaireType.EASTHAVEN, desktop.GetSolitaireTypeForCategoryId(29));
        // A phone manager that loads the longer list must keep the nine categories it has no ids
        // for, or the desktop results would be lost.
        Assert.Equal(34, NewManager().PlayerStatistics.Games!.Count);
    }

    [Fact]
    public void A_phone_manager_does_not_record_a_type_without_a_category()
    {
        var manager = NewManager();

        Win(manager, SolitaireType.EASTHAVEN, Game(10, 10, 10));

        // -1 marks a type without a category; the win is then dropped with a warning and is not
        // added to the total wins either.
        Assert.Equal(-1, manager.GetCategoryId(SolitaireType.EASTHAVEN));
        Assert.Equal(0, manager.TotalWins);
        Assert.Contains(_fixture.Warnings, w => w.Contains("EASTHAVEN"));
        // The lookup by id has no such marker and falls back to the first Klondike type for an id
        // out of range.
        Assert.Equal(SolitaireType.KLONDIKE_TURN1_DECK1, manager.GetSolitaireTypeForCategoryId(77));
    }

    [Fact]
    public void The_vegas_total_runs_on_only_while_the_option_says_so()
    {
        var manager = NewManager();
        bool? cumulative = true;
        // The lambda captures the variable and not its value, so the later assignments to
        // cumulative change what the manager is told.
        manager.IsVegasCumulative = () => cumulative;
        const SolitaireType vegas = SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES;

        Lose(manager, vegas, Game(-52, 10, 10));
        Win(manager, vegas, Game(100, 10, 10));

        var c = manager.CategoryOf(vegas)!;
        // The total runs -52, then -52 + 100 = 48, which is also the highest value, while -52
        // stays as the lowest.
        Assert.Equal((48, 48, -52), (c.VegasCurrentCumulativeScore, c.VegasHighestCumulativeScore, c.VegasLowestCumulativeScore));
        Assert.Equal(48, manager.GetCurrentCumulativeScore(vegas));
        Assert.Equal(100, manager.EndGameStatistics!.TotalScore);

        // With the option at null, the total reads as 0 but the stored 48 is left untouched, even
        // by NullifyCumulativeScore. Only false lets that call clear it.
        cumulative = null;
        manager.NullifyCumulativeScore(vegas);
        Assert.Equal(0, manager.GetCurrentCumulativeScore(vegas));
        Assert.Equal(48, c.VegasCurrentCumulativeScore);

        cumulative = false;
        manager.NullifyCumulativeScore(vegas);
        Assert.Equal(0, c.VegasCurrentCumulativeScore);
    }

    [Fact]
    public void A_corrupt_stored_statistics_record_is_kept_aside_and_play_goes_on()
    {
        _fixture.Engine.Prefs.SetString(Constants.SAVED_PLAYER_STATS, "{\"_games\":[{\"_totalWins\":");
        _fixture.Engine.Prefs.SetString(Constants.SAVED_ACHIEVEMENTS, "");

        var manager = NewManager();
        Win(manager, SolitaireType.GOLF, Game(10, 10, 10));

        Assert.Equal(1, manager.CategoryOf(SolitaireType.GOLF)!.TotalWins);
        // The unreadable text is kept word for word under a second key, because the win above has
        // already written a new record over the first one.
        Assert.Equal("{\"_games\":[{\"_totalWins\":", _fixture.Engine.Prefs.GetString(Constants.SAVED_PLAYER_STATS + "_UNREADABLE", ""));
        Assert.Single(_fixture.Warnings);
    }

    [Fact]
    public void Negative_counts_of_a_damaged_record_start_again_from_zero_and_the_rest_is_kept()
    {
        var first = NewManager();
        Win(first, SolitaireType.GOLF, Game(300, 50, 20));
        var stored = first.CategoryOf(SolitaireType.GOLF)!;
        stored._fastestTimeToWin = -5;
        stored._totalTime = -1e30f;
        stored._totalWins = -2;
        // Only the negative entry of a list is to be dropped; the valid 50 next to it has to stay.
        stored._timeStandings = [-5, 50];
        // A negative score is legal, as a lost Vegas game shows, so this value has to be kept as
        // it is.
        stored._totalScore = -40;
        var achievements = first.Achievements;
        achievements._totalWins = -3;
        achievements._totalScore = -40;
        // Saves past the manager's own recording, so the damaged values reach the store exactly as
        // set.
        _fixture.SaveLoad.SavePlayerStatistics(first.PlayerStatistics, achievements);

        var manager = NewManager();
        var c = manager.CategoryOf(SolitaireType.GOLF)!;
        Assert.Equal((0, 0f, 0, -40), (c._fastestTimeToWin, c._totalTime, c._totalWins, c._totalScore));
        Assert.Equal([50], c.TimeStandings);
        Assert.Equal(300, c._highestScore);
        Assert.Equal((0, -40), (manager.Achievements._totalWins, manager.Achievements._totalScore));
        // One warning for the Golf category and one for the achievements, although several fields
        // of the category were repaired.
        Assert.Equal(2, _fixture.Warnings.Count);
        Assert.Contains(_fixture.Warnings, w => w.Contains("GOLF") && w.Contains("_fastestTimeToWin"));
        Assert.Contains(_fixture.Warnings, w => w.Contains("achievements") && w.Contains("_totalWins"));

        // The next win is the fastest again and is counted from there.
        Win(manager, SolitaireType.GOLF, Game(100, 70, 20));
        // A fastest time of 0 means that there is none yet, so 70 becomes the record instead of
        // losing to 0, and both win counts go from 0 to 1.
        Assert.Equal((70, 1, 1), (c._fastestTimeToWin, c._totalWins, manager.Achievements._totalWins));
    }

    [Fact]
    public void The_statistics_screen_data_opens_on_the_category_of_the_type()
    {
        var manager = NewManager();
        Win(manager, SolitaireType.MOD3, Game(10, 10, 10));

        var data = manager.GetDataForOutput("Ann", SolitaireType.MOD3);

        // The type is turned into its group and its category id, 19 for MOD3, so the screen can
        // open on the right page.
        Assert.Equal(("Ann", SolitaireGroupType.MOD3, 19, false), (data.PlayerName, data.DefaultCategoryGroup, data.DefaultCategoryId, data.DisplayAchievements));
        Assert.Equal(1, data.Achievements.TotalWins);
        // The data holds the live statistics and not a copy, so games recorded later show in it
        // too.
        Assert.Same(manager.PlayerStatistics, data.PlayerStatistics);
    }
}
