/*
 * Tests the daily challenge managers: building a thirty-day calendar from premade deals, filing
 * won days by game type, merging repeated results and dropping old ones. RecordsFixture holds the
 * clock, the record length and the storage the managers work with, so a test sets these before it
 * calls a manager. A typical test sets or starts a challenge, passes a won EndGameData to
 * GameWasEnded and reads SolvedDailyChallenges, or builds a calendar with a second manager to see
 * what was stored.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;
using Solitaire.Core;
using Solitaire.Variants.Freecell;
using Solitaire.Variants.Golf;
using Solitaire.Variants.Klondike;
using Solitaire.Variants.Spider;
using Solitaire.Variants.TriPeaks;
using Solitaire.Variants.Yukon;

namespace Solitaire.Tests.Flow;

public sealed class DailyChallengeTests : IDisposable
{
    private const string FILE = "klondike1";
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "PremadeGamesDB");
    /// <summary>
    /// The clock starts on 17 June 2018, the day on which the calendar begins exactly at record 0;
    /// tests that need another day move it.
    /// </summary>
    private readonly RecordsFixture _fixture = new(new DateTimeOffset(2018, 6, 17, 20, 0, 0, TimeSpan.Zero));

    public void Dispose() => _fixture.Dispose();

    private static string Record(int record)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Folder, FILE + "_bin"));
        // A record is 52 bytes, one card id per byte, so record 29 starts at byte 29 * 52 = 1508.
        // The ids are joined with commas to match the form of DailyChallenge.Cards.
        return string.Join(",", bytes.AsSpan(record * 52, 52).ToArray());
    }

    /// <summary>A won challenge whose final score is its running score (no bonuses).</summary>
    private static EndGameData Won(DailyChallenge challenge, int score, int moves, int time)
    {
        var record = new EndGameData(PlayMode.DAILY_CHALLENGE, challenge, score, time, moves);
        record.SetFinalScoreWithBonuses(new EndGameFinalScoreWithBonuses(0, 0, score));
        return record;
    }

    [Fact]
    public void On_17_June_2018_the_calendar_holds_records_0_to_29()
    {
        var calendar = new KlondikeDailyChallengeManager().GetDailyChallenges(FILE, SolitaireType.KLONDIKE_TURN1_DECK1);

        Assert.Equal(30, calendar.Count);
        // 2458257 is 19 May 2018, and 29 days later is 17 June, so entry i of this calendar holds
        // record i.
        Assert.Equal(Enumerable.Range(2458257, 30), calendar.Select(c => c.Date));
        Assert.Equal(Record(0), calendar[0].Cards);
        Assert.Equal(Record(29), calendar[29].Cards);
        Assert.All(calendar, c => Assert.False(c.WasSolved));
    }

    [Fact]
    public void A_day_later_the_first_day_before_the_files_has_no_deal_and_the_rest_shift()
    {
        _fixture.Now = _fixture.Now.AddDays(-1);

        var calendar = new KlondikeDailyChallengeManager().GetDailyChallenges(FILE, SolitaireType.KLONDIKE_TURN1_DECK1);

        Assert.Equal(2458256, calendar[0].Date);
        Assert.Null(calendar[0].Cards);
        // The calendar now starts on 18 May, a day before record 0. Entry i therefore takes record
        // i - 1, and the last entry gets record 28.
        Assert.Equal(Record(28), calendar[29].Cards);
        Assert.Single(_fixture.Warnings);
    }

    [Theory]
    [InlineData(2026, 12, 26)]
    [InlineData(2060, 12, 31)]
    [InlineData(2024, 2, 29)]
    public void Any_calendar_lists_thirty_consecutive_days_ending_today(int year, int month, int day)
    {
        _fixture.Now = new DateTimeOffset(year, month, day, 8, 0, 0, TimeSpan.Zero);
        // Spider is played with two packs, so its records are 104 bytes long; the length must be
        // set before the calendar is built.
        _fixture.RecordLength = 104;

        var calendar = new SpiderDailyChallengeManager().GetDailyChallenges("spider2", SolitaireType.SPIDER_SUIT2);

        Assert.Equal(Enumerable.Range(_fixture.Today - 29, 30), calendar.Select(c => c.Date));
        Assert.All(calendar, c => Assert.NotNull(c.Cards));
    }

    [Fact]
    public void A_file_that_cannot_be_read_lists_every_day_without_a_deal()
    {
        // A length of 0 makes the deals unreadable, yet the calendar must keep its thirty days
        // with null cards.
        _fixture.RecordLength = 0;

        var calendar = new GolfDailyChallengeManager().GetDailyChallenges("golfDailyChallenge", SolitaireType.GOLF);

        Assert.Equal(30, calendar.Count);
        Assert.All(calendar, c => Assert.Null(c.Cards));
    }

    [Fact]
    public void Winning_a_day_twice_keeps_the_best_of_each_result()
    {
        var manager = new KlondikeDailyChallengeManager();
        var today = manager.GetDailyChallenges(FILE, SolitaireType.KLONDIKE_TURN3_DECK1)[^1];
        manager.StartDailyChallenge(today);

        manager.GameWasEnded(Won(today, 900, 150, 400), shouldSendToServer: false);
        // This win is worse in score and time but better in moves, so the merged result takes 900
        // and 400 from the first win and 120 from this one.
        manager.GameWasEnded(Won(today, 800, 120, 500), shouldSendToServer: false);

        // A new manager has to read the results from storage, which proves that they were saved.
        var again = new KlondikeDailyChallengeManager().GetDailyChallenges(FILE, SolitaireType.KLONDIKE_TURN3_DECK1)[^1];
        Assert.True(again.WasSolved);
        Assert.Equal((900, 120, 400), (again.Score, again.Moves, again.Time));
        // Position 0 belongs to another game type, so a win of the turn 3 game must leave it
        // empty.
        Assert.Empty(new KlondikeDailyChallengeManager().SolvedDailyChallenges.ChallengesForGameType[0].Challenges);
    }

    /// <summary>
    /// A higher score is better, but fewer moves and less time are. Without the rule for zero, the
    /// smaller of 0 and 9 moves would keep 0 for good. The second row brings a worse result and
    /// changes nothing; the third improves all three values.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 5, 9, 7, 5, 9, 7)]
    [InlineData(5, 9, 7, 4, 10, 8, 5, 9, 7)]
    [InlineData(5, 9, 7, 6, 8, 6, 6, 8, 6)]
    public void A_stored_zero_counts_as_no_result(int score, int moves, int time, int newScore, int newMoves, int newTime,
        int bestScore, int bestMoves, int bestTime)
    {
        var solved = new SolvedDailyChallenge(1, score, moves, time);

        solved.UpdateStatistics(newScore, newMoves, newTime);

        Assert.Equal((bestScore, bestMoves, bestTime), (solved.Score, solved.Moves, solved.Time));
    }

    /// <summary>
    /// The limit is inclusive: a result exactly 30 days old stays and one of 31 days goes.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void Results_older_than_thirty_days_are_dropped_at_the_next_win_of_the_type(int age, bool kept)
    {
        var stored = AllSolvedDailyChallenges.WithPositions(3);
        stored.ListAt(1).Add(new SolvedDailyChallenge(_fixture.Today - age, 10, 10, 10));
        // This entry is past the limit too, but lies in another type's list. It must survive,
        // because a win cleans the list of its own type only.
        stored.ListAt(2).Add(new SolvedDailyChallenge(_fixture.Today - 40, 10, 10, 10));
        _fixture.SaveLoad.SaveSolvedDailyChallenges(stored);
        var manager = new FreecellDailyChallengeManager();

        var today = new DailyChallenge(_fixture.Today, null);
        manager.SetDailyChallenge(today);
        manager.GameWasEnded(Won(today, 10, 10, 10), false, SolitaireType.MEDIUM_FREECELL);

        var medium = manager.SolvedDailyChallenges.ChallengesForGameType[1].Challenges.Select(c => c.Date);
        Assert.Equal(kept, medium.Contains(_fixture.Today - age));
        Assert.Single(manager.SolvedDailyChallenges.ChallengesForGameType[2].Challenges);
    }

    /// <summary>
    /// A position has meaning only together with its manager: SPIDER_SUIT2 is at 3 in the mobile
    /// collection and at 1 in Spider's own manager.
    /// </summary>
    [Theory]
    [InlineData(typeof(MobileCollectionDailyChallengeManager), SolitaireType.SPIDER_SUIT2, 3)]
    [InlineData(typeof(SpiderDailyChallengeManager), SolitaireType.SPIDER_SUIT2, 1)]
    [InlineData(typeof(StandaloneDailyChallengeManager), SolitaireType.SPIDERETTE, 22)]
    [InlineData(typeof(YukonDailyChallengeManager), SolitaireType.YUKON, 0)]
    public void A_won_challenge_is_filed_at_its_game_type_position(Type managerType, SolitaireType gameType, int position)
    {
        var manager = (BaseDailyChallengeManager)Activator.CreateInstance(managerType)!;
        var challenge = new DailyChallenge(_fixture.Today, null);
        manager.SetDailyChallenge(challenge);

        manager.GameWasEnded(Won(challenge, 10, 10, 10), false, gameType);

        Assert.Equal(position, manager.GamePosition);
        Assert.Equal(challenge.Date, manager.SolvedDailyChallenges.ListAt(position).Single().Date);
    }

    [Fact]
    public void A_challenge_of_a_type_without_a_position_is_not_filed_under_another_type()
    {
        var manager = new MobileCollectionDailyChallengeManager();
        // This manager has no position for golf but still builds the calendar. The win must then
        // be left out of all lists, not put into the first one.
        var calendar = manager.GetDailyChallenges("golfDailyChallenge", SolitaireType.GOLF);
        manager.StartDailyChallenge(calendar[^1]);

        manager.GameWasEnded(Won(calendar[^1], 10, 10, 10), false);

        Assert.All(manager.SolvedDailyChallenges.ChallengesForGameType, list => Assert.Empty(list.Challenges));
        Assert.Equal(30, calendar.Count);
    }

    [Fact]
    public void A_challenge_resumed_from_a_stored_game_is_filed_under_its_date()
    {
        // Today is entry 29 of the calendar, so three days ago is entry 26, the one checked below.
        var stored = new DailyChallenge(_fixture.Today - 3, Record(26));
        var manager = new SpiderDailyChallengeManager();
        manager.PopulateFromLoad(stored);

        manager.GameWasEnded(Won(stored, 70, 80, 90), false, SolitaireType.SPIDER_SUIT4);

        var calendar = new SpiderDailyChallengeManager().GetDailyChallenges("spider4", SolitaireType.SPIDER_SUIT4);
        Assert.True(calendar[26].WasSolved);
        Assert.Equal(70, calendar[26].Score);
        Assert.Same(stored, manager.DailyChallenge);
    }

    [Fact]
    public void A_qualifying_win_is_offered_to_the_score_server()
    {
        var manager = new TriPeaksDailyChallengeManager();
        var challenge = new DailyChallenge(_fixture.Today, null);
        manager.StartDailyChallenge(challenge);
        var offered = new List<DailyChallenge>();
        // The callback records the offers, so the test needs no score server.
        manager.HighscoreCheckRequested = (c, _) => offered.Add(c);

        manager.GameWasEnded(Won(challenge, 10, 10, 10), shouldSendToServer: false);
        manager.GameWasEnded(Won(challenge, 10, 10, 10), shouldSendToServer: true);

        // Both wins have the same results; only the call with shouldSendToServer set may make an
        // offer.
        Assert.Equal([challenge], offered);
    }

    [Fact]
    public void A_stored_record_with_fewer_lists_than_positions_gains_empty_ones()
    {
        // One list is stored, but EASY_FREECELL is at position 7. The manager has to grow the
        // record to eight lists before it can file the win.
        _fixture.SaveLoad.SaveSolvedDailyChallenges(AllSolvedDailyChallenges.WithPositions(1));
        var manager = new MobileCollectionDailyChallengeManager();
        var challenge = new DailyChallenge(_fixture.Today, null);
        manager.SetDailyChallenge(challenge);

        manager.GameWasEnded(Won(challenge, 10, 10, 10), false, SolitaireType.EASY_FREECELL);

        Assert.Equal(8, manager.SolvedDailyChallenges.ChallengesForGameType.Count);
        Assert.Single(manager.SolvedDailyChallenges.ChallengesForGameType[7].Challenges);
    }
}
