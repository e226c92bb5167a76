/*
 * Checks which record the deal reader returns for numbered, daily, easy and random requests, using
 * the shipped files. The expected text is cut straight from the file bytes by RecordOf, so it does
 * not depend on the reader. The reader keeps a file open together with the record size it had on
 * opening; a change of _recordLength counts only for a file opened later, which is why some tests
 * call ResetSolvableFile. Engine, log switch and host are shared static state that the logging
 * tests must put back.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Device;
using Solitaire.Platform.Headless;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Data;

public sealed class PremadeDealReaderTests : IDisposable
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "PremadeGamesDB");
    private readonly Engine _engine;
    private readonly List<LogEntry> _warnings = [];
    private readonly SaveLoadManager _reader;
    /// <summary>
    /// Read by the callback at the time of the call, so a test may change it after the constructor
    /// has run.
    /// </summary>
    private int _recordLength = 52;

    public PremadeDealReaderTests()
    {
        // The fixed seed makes the random draw repeatable; the random record test builds a second
        // source from the same number. The engine comes before the reader, which registers itself
        // with it.
        _engine = TestEngine.Create(seed: 4242);
        _reader = new SaveLoadManager();
        _engine.Log.LineWritten += e =>
        {
            if (e.Level == LogLevel.Warning)
                _warnings.Add(e);
        };
        _reader.CurrentGameRecordByteLength = () => _recordLength;
    }

    public void Dispose() => _engine.Dispose();

    private static string RecordOf(string fileName, int record, int length) =>
        RecordOf(File.ReadAllBytes(Path.Combine(Folder, fileName + "_bin")), record, length);

    /// <summary>
    /// Gives the codes as decimal numbers joined by commas, the form the reader returns. Record 2
    /// of length 52 is bytes 104 to 155.
    /// </summary>
    private static string RecordOf(byte[] file, int record, int length) =>
        string.Join(",", file.AsSpan(record * length, length).ToArray());

    /// <summary>
    /// Players count from 1 and records from 0, so game 32000 is record 31999, the last one in the
    /// file.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(32000, 31999)]
    public void Numbered_game_n_is_record_n_minus_1(int numberedGame, int record)
    {
        var deal = _reader.LoadSolvableGame("klondike1", numberedGame - 1);

        Assert.Equal(RecordOf("klondike1", record, 52), deal);
        Assert.Equal(52, deal!.Split(',').Length);
    }

    [Fact]
    public void A_record_of_104_bytes_gives_104_codes()
    {
        // Must be set before the first read, because the size is taken when the file is opened.
        _recordLength = 104;

        var codes = _reader.LoadSolvableGame("spider2", 17)!.Split(',').Select(int.Parse).ToList();

        Assert.Equal(Enumerable.Range(0, 104), codes.Order());
    }

    [Fact]
    public void The_first_daily_deal_is_record_0_and_a_day_before_it_is_no_deal()
    {
        // The second argument is a record index, counted in days from the first daily deal, and
        // the third is the number of days. Day 2458257 gives index 0.
        var firstDay = _reader.LoadDailyChallenges("freecellDailyChallenge", 2458257 - SaveLoadManager.FIRST_DAILY_DEAL_DAY, 1);
        // Starts at index -1 and asks for two days. The first has no deal and the second is record
        // 0, so one bad day does not spoil the rest of the list.
        var dayBefore = _reader.LoadDailyChallenges("freecellDailyChallenge", 2458256 - SaveLoadManager.FIRST_DAILY_DEAL_DAY, 2);

        Assert.Equal([RecordOf("freecellDailyChallenge", 0, 52)], firstDay);
        Assert.Equal([null, RecordOf("freecellDailyChallenge", 0, 52)], dayBefore);
        // Only the day before the start warns; the three reads of record 0 and its neighbours are
        // otherwise silent.
        Assert.Single(_warnings);
    }

    [Fact]
    public void Solvable_and_daily_reads_of_one_type_alternate_between_their_two_files()
    {
        var solvable = _reader.LoadSolvableGame("freecellNumberedDeals", 5);
        var daily = _reader.LoadDailyChallenges("freecellDailyChallenge", 5, 1)[0];
        var solvableAgain = _reader.LoadSolvableGame("freecellNumberedDeals", 5);

        Assert.Equal(RecordOf("freecellNumberedDeals", 5, 52), solvable);
        Assert.Equal(RecordOf("freecellDailyChallenge", 5, 52), daily);
        // Guards the test itself: if both files held the same record 5, mixing them up would go
        // unnoticed.
        Assert.NotEqual(solvable, daily);
        Assert.Equal(solvable, solvableAgain);
    }

    [Fact]
    public void After_a_change_of_type_the_new_file_is_opened_with_the_new_record_size()
    {
        Assert.NotNull(_reader.LoadSolvableGame("klondike1", 0));

        // The new size has to be in place before the next load, since that load opens the file
        // with it.
        _recordLength = 104;
        _reader.ResetSolvableFile();
        var spider = _reader.LoadSolvableGame("spider1", 3);

        Assert.Equal(RecordOf("spider1", 3, 104), spider);
    }

    [Fact]
    public void The_open_file_keeps_the_record_size_it_was_opened_with_until_the_reset()
    {
        var before = _reader.LoadSolvableGame("klondike3", 9);

        _recordLength = 104;
        // The callback already says 104, yet the open file still works with 52.
        var stillOpen = _reader.LoadSolvableGame("klondike3", 9);
        _reader.ResetSolvableFile();
        var reopened = _reader.LoadSolvableGame("klondike3", 9);

        Assert.Equal(before, stillOpen);
        // At 104 bytes a record spans two 52-card deals, so codes repeat instead of running once
        // from 0 to 103, and the record is refused.
        Assert.Null(reopened);
    }

    /// <summary>
    /// The file name "unused" matches no deal file, so these deals cannot come from disk. Classic
    /// and easy Freecell expect the same text for game 0.
    /// </summary>
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, 0, "26,25,22,21,24,45,48,10,43,49,28,11,44,20,34,27,47,3,31,39,9,19,35,40,12,13,6,4,42,16,14,38,5,50,37,46,41,23,7,2,51,33,30,0,8,29,32,36,18,15,1,17")]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, 1, "7,37,8,29,19,40,13,0,3,33,43,2,39,17,20,35,28,50,26,32,45,11,12,21,31,23,4,36,16,47,18,41,30,51,42,44,46,25,49,24,48,14,1,10,15,22,38,27,9,5,34,6")]
    [InlineData(SolitaireType.CLASSIC_FREECELL, 0, "12,37,32,11,47,38,41,19,30,49,43,26,14,45,3,29,31,36,51,1,5,25,50,27,40,28,0,13,2,15,10,17,24,23,46,35,22,34,9,21,39,18,20,42,8,33,7,4,6,44,16,48")]
    [InlineData(SolitaireType.EASY_FREECELL, 0, "12,37,32,11,47,38,41,19,30,49,43,26,14,45,3,29,31,36,51,1,5,25,50,27,40,28,0,13,2,15,10,17,24,23,46,35,22,34,9,21,39,18,20,42,8,33,7,4,6,44,16,48")]
    [InlineData(SolitaireType.MEDIUM_FREECELL, 1, "10,48,33,40,5,50,15,47,34,23,31,3,37,32,27,45,49,22,9,13,44,29,18,46,51,21,35,12,16,43,25,26,19,1,41,42,4,7,28,39,17,20,38,2,11,0,6,8,14,36,24,30")]
    public void The_first_two_games_of_the_easy_types_are_the_built_in_deals(SolitaireType type, int gameNumber, string expected)
    {
        Assert.Equal(expected, _reader.LoadEasySolvableGame("unused", type, gameNumber));
    }

    /// <summary>
    /// The last column says whether a built-in deal is expected. Game number -3 still gets one,
    /// game 2 of Klondike is past the two built-in deals, and Golf has none even for game 0.
    /// </summary>
    [Theory]
    [InlineData(SolitaireType.SPIDER_SUIT4, "spider4", 104, 0, true)]
    [InlineData(SolitaireType.SPIDER_SUIT1, "spider1", 104, -3, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, "klondike1", 52, 2, false)]
    [InlineData(SolitaireType.GOLF, "golfNumberedDeals", 52, 0, false)]
    public void Other_requests_for_easy_deals_take_a_random_record_below_19999(
        SolitaireType type, string file, int length, int gameNumber, bool builtIn)
    {
        _recordLength = length;

        var deal = _reader.LoadEasySolvableGame(file, type, gameNumber)!;

        // Read once and sliced in memory; the overload that takes a file name would read the whole
        // file again for each record.
        var bytes = File.ReadAllBytes(Path.Combine(Folder, file + "_bin"));
        var records = Enumerable.Range(0, SaveLoadManager.RANDOM_PREMADE_RECORD_COUNT).Select(r => RecordOf(bytes, r, _recordLength));
        // A built-in deal is recognised by its absence from the records a random pick can reach.
        Assert.Equal(!builtIn, records.Contains(deal));
        Assert.Equal(_recordLength, deal.Split(',').Length);
    }

    [Fact]
    public void Random_records_are_drawn_from_the_engine_random_source()
    {
        // Repeats the engine's first draw, so it holds only as long as nothing takes a number from
        // the engine's random source before the load.
        var drawn = new SystemRandomSource(4242).Range(0, SaveLoadManager.RANDOM_PREMADE_RECORD_COUNT);

        Assert.Equal(RecordOf("tripeaksNumberedDeals", drawn, 52), _reader.LoadRandomSolvableGame("tripeaksNumberedDeals"));
    }

    [Fact]
    public void A_daily_list_that_cannot_be_built_is_every_day_without_a_deal()
    {
        // The index passes int.MaxValue on the third of the 30 days. The caller must still get a
        // full list of 30 nulls, not an exception or a shorter list.
        var deals = _reader.LoadDailyChallenges("klondike1", int.MaxValue - 1, 30);

        Assert.Equal(30, deals.Count);
        Assert.All(deals, Assert.Null);
    }

    [Fact]
    public void Developer_builds_log_each_deal_read()
    {
        var lines = new List<string>();
        using var engine = new Engine(new HeadlessBackend(), new EngineOptions
        {
            AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"),
            Build = new BuildInfo { IsDeveloperBuild = true },
        });
        // Keeps these lines off the console; LineWritten subscribers still receive them, as the
        // assertions below need.
        engine.Log.ConsoleLevel = LogLevel.Exception;
        engine.Log.LineWritten += e => lines.Add(e.Message);
        // The host is swapped so that the reader, made under the other engine, logs through this
        // developer build.
        GameHost.Engine = engine;
        Log.Enabled = true;
        try
        {
            var deal = _reader.LoadSolvableGame("klondike1", 0);
            // A second read shows that there is one line per deal, not one per opened file.
            _reader.LoadSolvableGame("klondike1", 1);

            Assert.Equal(2, lines.Count(l => l.StartsWith("loaded deck: ", StringComparison.Ordinal)));
            Assert.Contains("loaded deck: " + deal, lines);
        }
        finally
        {
            // Both are static and outlive the test, so they are put back even when an assertion
            // fails.
            Log.Enabled = false;
            GameHost.Engine = _engine;
        }
    }

    [Fact]
    public void Release_builds_log_no_deal_read()
    {
        var lines = new List<string>();
        _engine.Log.LineWritten += e => lines.Add(e.Message);
        // Logging is switched on so that the missing line can only be due to the build kind, not
        // to a silent log.
        Log.Enabled = true;
        try
        {
            _reader.LoadSolvableGame("klondike1", 0);
        }
        finally
        {
            Log.Enabled = false;
        }

        Assert.DoesNotContain(lines, l => l.StartsWith("loaded deck: ", StringComparison.Ordinal));
    }
}
