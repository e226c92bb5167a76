/*
 * Checks what SaveLoadManager does with stored values it cannot read or only partly understands.
 * The tests plant a damaged value directly in the fixture's Prefs, load through the manager, and
 * then look at the result, at the copy kept under the key plus UNREADABLE_SUFFIX, and at the
 * warnings. Where a whole start matters, Restart gives a new manager over the same stored
 * preferences.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Tests.Support;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Data;

public sealed class UnreadableRecordTests : IDisposable
{
    /// <summary>
    /// Readable JSON for a neighbouring key, used to show that setting one record aside leaves
    /// another key's text as it was.
    /// </summary>
    private const string OtherRecord = """{"_someField":1}""";

    private readonly PersistenceFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    // A value of the wrong type in whole JSON is salvaged instead (RecordSalvageTests).
    public static TheoryData<string> BrokenOptionTexts()
    {
        // Taken from a real Options record, so the half-length cut below is a truncated record
        // whatever fields Options has.
        var full = StoredRecordJson.Serialize(new Options());
        // Some rows are not JSON at all, while an array, a bare null and an object with a repeated
        // property are well formed but still have to count as unreadable.
        return new TheoryData<string>
        {
            "{",
            "not json at all",
            full[..(full.Length / 2)],
            "[1,2,3]",
            "null",
            """{"_isSoundOn":true,"_isSoundOn":false}""",
        };
    }

    [Theory]
    [MemberData(nameof(BrokenOptionTexts))]
    public void Unreadable_options_fall_back_to_the_defaults_and_are_kept_aside(string broken)
    {
        _fixture.Prefs.SetString(Constants.SAVED_OPTIONS, broken);
        _fixture.Prefs.SetString(Constants.SAVED_PLAYER_STATS, OtherRecord);

        var options = _fixture.SaveLoadManager.LoadOptions();

        var defaults = new Options();
        defaults.Initialize();
        // The two objects are compared through their serialized text, so each stored field takes
        // part. The defaults need Initialize first, because the fallback returned by LoadOptions
        // is an initialized record.
        Assert.Equal(StoredRecordJson.Serialize(defaults), StoredRecordJson.Serialize(options));
        Assert.Equal(broken, _fixture.Prefs.GetString(Constants.SAVED_OPTIONS + SaveLoadManager.UNREADABLE_SUFFIX));
        // The damaged text is moved, not copied: the key itself is gone afterwards, so the next
        // load finds no options instead of the same broken text.
        Assert.False(_fixture.Prefs.HasKey(Constants.SAVED_OPTIONS));
        Assert.Equal(OtherRecord, _fixture.Prefs.GetString(Constants.SAVED_PLAYER_STATS));
        Assert.Contains(_fixture.Warnings, w => w.Contains(Constants.SAVED_OPTIONS) && w.Contains("could not be read"));
    }

    [Theory]
    [InlineData(7, "7")]
    [InlineData(2.5f, "2.5")]
    public void A_key_that_holds_a_number_instead_of_a_text_is_logged_and_its_number_kept_aside(object number, string kept)
    {
        // A boxed value can only be unboxed to its exact type, so the int is tested first and the
        // rest is cast to float. A row with a double such as 2.5 would throw here; it has to be
        // written 2.5f.
        if (number is int whole)
            _fixture.Prefs.SetInt(Constants.SAVED_OPTIONS, whole);
        else
            _fixture.Prefs.SetFloat(Constants.SAVED_OPTIONS, (float)number);

        var options = _fixture.SaveLoadManager.LoadOptions();

        Assert.True(options.IsSoundOn);
        // The copy kept aside is a text although the key held a number: 2.5f is kept as "2.5",
        // with a point.
        Assert.Equal(kept, _fixture.Prefs.GetString(Constants.SAVED_OPTIONS + SaveLoadManager.UNREADABLE_SUFFIX));
        Assert.False(_fixture.Prefs.HasKey(Constants.SAVED_OPTIONS));
        Assert.Contains(_fixture.Warnings, w => w.Contains(Constants.SAVED_OPTIONS) && w.Contains("holds a number"));
    }

    [Theory]
    [InlineData("42", Language.ENGLISH, true)]
    [InlineData("-3", Language.ENGLISH, true)]
    [InlineData("\"KLINGON\"", Language.ENGLISH, true)]
    [InlineData("\"FRENCH\"", Language.FRENCH, false)]
    [InlineData("\"6\"", Language.HEBREW, false)]
    [InlineData("4", Language.FRENCH, false)]
    public void An_unknown_language_name_or_number_falls_back_to_English_and_keeps_the_other_fields(string stored, Language expected, bool isLogged)
    {
        // With two dollar signs only doubled braces insert a value, so the single ones stay part
        // of the JSON. Each row brings its own quotes: "\"FRENCH\"" gives "_language":"FRENCH",
        // while "42" is inserted as a bare number.
        _fixture.Prefs.SetString(Constants.SAVED_OPTIONS, $$"""{"_language":{{stored}},"_backgroundId":5,"_isSoundOn":true}""");

        var options = _fixture.SaveLoadManager.LoadOptions();

        Assert.Equal(expected, options.Language);
        // A bad language must not cost the rest of the record, so the background and the sound
        // setting are checked in the failing rows too.
        Assert.Equal(5, options.BackgroundId);
        Assert.True(options.IsSoundOn);
        Assert.Equal(isLogged, _fixture.Warnings.Any(w => w.Contains("Language") || w.Contains("language")));
    }

    [Fact]
    public void An_unreadable_slot_list_is_rebuilt_from_the_stored_games_and_kept_aside()
    {
        // The bodies are empty objects, so the rebuilt list has to come from which slot keys
        // exist. GOLF has only a restart slot, which must not count as a saved game.
        _fixture.Prefs.SetString(SaveLoadManager.SlotOf(SolitaireType.YUKON), "{}");
        _fixture.Prefs.SetString(SaveLoadManager.SlotOf(SolitaireType.SPIDER_SUIT2), "{}");
        _fixture.Prefs.SetString(SaveLoadManager.RestartSlotOf(SolitaireType.GOLF), "{}");
        _fixture.Prefs.SetString(SaveLoadManager.SAVED_GAME_IDS_KEY, """{"ids":["YUK""");

        var service = _fixture.Restart();

        // SPIDER_SUIT2 comes first although YUKON was stored first, so the rebuilt order does not
        // depend on the order of writing.
        Assert.Equal(["SPIDER_SUIT2", "YUKON"], service.GetAllSavedGameIds());
        Assert.Equal("""{"ids":["YUK""", _fixture.Prefs.GetString(SaveLoadManager.SAVED_GAME_IDS_KEY + SaveLoadManager.UNREADABLE_SUFFIX));
        Assert.Equal("""{"ids":["SPIDER_SUIT2","YUKON"]}""", _fixture.Prefs.GetString(SaveLoadManager.SAVED_GAME_IDS_KEY));
    }

    [Fact]
    public void Different_unreadable_texts_of_one_key_are_all_kept_and_a_repeated_one_once()
    {
        // The first "{1" goes under the plain suffix and "{2" under the suffix with "_2". The
        // second "{1" matches a text already kept, so nothing is added and "_3" stays absent.
        foreach (var broken in new[] { "{1", "{2", "{1" })
        {
            _fixture.Prefs.SetString(Constants.SAVED_OPTIONS, broken);
            _fixture.SaveLoadManager.LoadOptions();
        }

        var aside = Constants.SAVED_OPTIONS + SaveLoadManager.UNREADABLE_SUFFIX;
        Assert.Equal("{1", _fixture.Prefs.GetString(aside));
        Assert.Equal("{2", _fixture.Prefs.GetString(aside + "_2"));
        Assert.False(_fixture.Prefs.HasKey(aside + "_3"));
    }

    /// <summary>
    /// Each row breaks one key of an otherwise complete set of records and replays a start. The set
    /// covers each key named in the rows, so a new kind of record needs both a row and a write in
    /// the setup.
    /// </summary>
    [Theory]
    [InlineData(SaveLoadManager.SAVED_GAME_IDS_KEY)]
    [InlineData("YUKON")]
    [InlineData(Constants.SAVED_OPTIONS)]
    [InlineData(Constants.SAVED_GAME_MANAGER_DATA)]
    [InlineData(Constants.SAVED_PLAYER_STATS)]
    [InlineData(Constants.SAVED_ACHIEVEMENTS)]
    [InlineData(Constants.SAVED_SOLVED_DAILY_CHALLENGE)]
    public void One_broken_record_neither_stops_a_start_nor_touches_the_others(string brokenKey)
    {
        const string broken = "{\"_cut\":";
        var service = _fixture.SaveLoadManager;
        var options = new Options();
        options.Initialize();
        options.BackgroundId = 4;
        service.SaveOptions(options);
        service.SaveGameManager(new GameManagerData(SolitaireType.YUKON));
        service.SavePlayerStatistics(new PlayerStatistics(), new Achievements { _totalWins = 3 });
        service.SaveSolvedDailyChallenges(new AllSolvedDailyChallenges());
        _fixture.Prefs.SetString("YUKON", StoredRecordJson.Serialize(new SavedGame { gameType = SolitaireType.YUKON, timestamp = 5 }));
        _fixture.Prefs.SetString(SaveLoadManager.SAVED_GAME_IDS_KEY, """{"ids":["YUKON"]}""");
        // Taken while all records are still whole, so it holds the texts that must survive. It has
        // to come before the broken text is planted.
        var before = _fixture.Prefs.Keys.ToDictionary(key => key, key => _fixture.Prefs.GetString(key));
        _fixture.Prefs.SetString(brokenKey, broken);

        // Every read of a start, in the order the game scene makes them.
        var restarted = _fixture.Restart();
        // Created only after Restart, so that it gets its options from the state the new start
        // finds.
        var optionsManager = new StandaloneOptionsManager();
        var hubRecord = restarted.LoadGameManager();
        restarted.LoadPlayerStatistics();
        var achievements = restarted.LoadAchievements();
        restarted.LoadSolvedDailyChallenges();
        var games = restarted.GetSavedGames("time", false);

        Assert.Equal(broken, _fixture.Prefs.GetString(brokenKey + SaveLoadManager.UNREADABLE_SUFFIX));
        Assert.Contains(_fixture.Warnings, w => w.Contains(brokenKey) && w.Contains("could not be read"));
        // The slot list forgets a slot that was set aside; every other stored text stays as it was.
        var changedWithIt = brokenKey == "YUKON" ? SaveLoadManager.SAVED_GAME_IDS_KEY : brokenKey;
        // Both the broken key and the one allowed to change with it are left out. When YUKON is
        // broken that second key is the slot list; in the other rows it is the broken key itself.
        foreach (var (key, text) in before.Where(p => p.Key != brokenKey && p.Key != changedWithIt))
            Assert.Equal(text, _fixture.Prefs.GetString(key));
        // From here on each value differs only in the row that breaks its own record. The setup
        // stored 4 for the background and 3 for the wins, so reading 0 means that record fell back
        // to its defaults.
        Assert.Equal(brokenKey == Constants.SAVED_OPTIONS ? 0 : 4, optionsManager.BackgroundId);
        // Unlike the options and achievements, a broken game manager record is answered with null
        // rather than with a default object.
        Assert.Equal(brokenKey == Constants.SAVED_GAME_MANAGER_DATA, hubRecord is null);
        Assert.Equal(brokenKey == Constants.SAVED_ACHIEVEMENTS ? 0 : 3, achievements._totalWins);
        Assert.Equal(brokenKey == "YUKON" ? 0 : 1, games.Count);
    }
}
