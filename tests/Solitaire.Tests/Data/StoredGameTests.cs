/*
 * Covers how a game is stored, listed, loaded and deleted through SaveLoadManager, with a tiny
 * thirteen-card game on a headless table. PlayedGame supplies a game with moves and undo steps,
 * which tests save under its slot key and load into a fresh game. Equality is judged on serialised
 * cards, statistics and undo steps. Failure cases save a good game first, then change its text in
 * the preferences and load again. Log lines are gathered in a list for the tests that check
 * messages, and tests that move the static clock put it back.
 */
using System.Text.Json.Nodes;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;
using Solitaire.Variants.Klondike;

namespace Solitaire.Tests.Data;

public sealed class StoredGameTests : IDisposable
{
    /// <summary>
    /// The slot key is the name of the game type, and the restart copy adds a suffix to it.
    /// </summary>
    private const string Slot = "KLONDIKE_TURN1_DECK1";

    // Thirteen hearts in a fixed order, so every run deals the same table.
    private const string Deal = "12,0,5,3,7,1,9,2,4,6,8,10,11";

    private readonly TableFixture _table = new();
    private readonly List<LogEntry> _lines = [];
    private readonly SaveLoadManager _service;

    public StoredGameTests()
    {
        // Field initialisers run before this body, so the engine exists by now. The log is hooked
        // before the service is made, so lines written while it is being built are caught too.
        _table.Engine.Log.LineWritten += _lines.Add;
        _service = new SaveLoadManager();
    }

    public void Dispose()
    {
        // Log.Enabled is static and some tests turn it on, so it is turned off here to keep it
        // from reaching later tests.
        Log.Enabled = false;
        _table.Dispose();
    }

    private PreferenceStore Prefs => _table.Engine.Prefs;

    /// <summary>A tiny game that also keeps data of its own, as some variants do.</summary>
    private sealed class GameWithOwnData : TinyGame
    {
        public string? OwnData { get; set; }

        /// <summary>
        /// The text goes out and comes back unparsed, so a test can compare it letter by letter.
        /// </summary>
        public override string? GetGameSpecificDataJson() => OwnData;

        public override void LoadGameSpecificDataJson(string json) => OwnData = json;
    }

    /// <summary>Deals and plays a few moves: two stock taps, a move to a pile, and one undo.</summary>
    private GameWithOwnData PlayedGame()
    {
        var game = new GameWithOwnData { OwnData = """{"RunCounter":3}""" };
        game.New(Deal);
        // Finishes the moves still under way, so that the cards lie in their places before the
        // next step or comparison.
        _table.UI.CompleteAllMoves();
        game.MoveWasAttempted();
        game.StockClicked(game.Stock);
        game.StockClicked(game.Stock);
        var waste = game.Waste.TopCard!;
        // Tries the drop zones in turn and stops at the first that takes the card, so at most one
        // such move is made.
        foreach (var zone in game.GetDropZones(waste))
        {
            if (game.MoveCardToContainer(zone, waste, true))
                break;
        }
        // This third tap is made only to be taken back: the stored game then has an undo behind it
        // and still holds earlier steps that can be undone.
        game.StockClicked(game.Stock);
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        return game;
    }

    /// <summary>
    /// Serialised text stands in for field-by-field equality: two games match when everything they
    /// would store matches.
    /// </summary>
    private static string Stats(BaseGameController game) => StoredRecordJson.Serialize(game.Statistics.ToSaveFormat());

    private static string Undos(BaseGameController game) => StoredRecordJson.Serialize(game.UndoManager.ToSaveFormat());

    [Fact]
    public void A_running_game_is_stored_and_loaded_back_equal()
    {
        var played = PlayedGame();
        _service.SaveGame(played, false);
        var (cards, stats, undos) = (_service.PrepareCardsForSave(played, false), Stats(played), Undos(played));
        // Guards the comparison below: two empty undo lists would be equal even if no step had
        // been stored.
        Assert.NotEqual("""{"savedUndos":[]}""", undos);

        var loaded = new GameWithOwnData();
        var result = _service.LoadGame(loaded, false);

        Assert.Equal(LoadGameReturnCode.SUCCESS, result);
        Assert.Equal(cards, _service.PrepareCardsForSave(loaded, false));
        Assert.Equal(stats, Stats(loaded));
        Assert.Equal(undos, Undos(loaded));
        Assert.Equal("""{"RunCounter":3}""", loaded.OwnData);
        Assert.Equal(SolitaireGameState.DURING_GAME, loaded.SolitaireGameState);
        Assert.Equal(Slot, _service.LastSavedGameName);
    }

    [Fact]
    public void A_loaded_game_undoes_exactly_as_the_stored_one_would()
    {
        var played = PlayedGame();
        _service.SaveGame(played, false);
        // The stored copy was taken before this undo, so both games take the same step back from
        // the same position, one from memory and one from the store.
        played.PerformUndo();
        _table.UI.CompleteAllMoves();
        var (expectedCards, expectedStats) = (_service.PrepareCardsForSave(played, false), Stats(played));

        var loaded = new GameWithOwnData();
        _service.LoadGame(loaded, false);
        loaded.PerformUndo();
        _table.UI.CompleteAllMoves();

        Assert.Equal(expectedCards, _service.PrepareCardsForSave(loaded, false));
        Assert.Equal(expectedStats, Stats(loaded));
    }

    [Fact]
    public void The_stored_game_holds_its_parts_as_texts_under_the_declared_keys()
    {
        var hubRecord = new GameManagerData(SolitaireType.KLONDIKE_TURN1_DECK1);
        // The hub record is stored first because the game's userId is expected to be the player id
        // in it.
        _service.SaveGameManager(hubRecord);
        var played = PlayedGame();
        _service.SaveGame(played, false);

        var stored = JsonNode.Parse(Prefs.GetString(Slot))!.AsObject();

        // The sequences are compared in order, so moving a key breaks this test just as renaming
        // one does.
        Assert.Equal(
            ["gameSpecificDataJson", "gameType", "timestamp", "userId", "version", "savedCardsJson", "savedStatsJson", "savedUndosJson", "savedDailyChallengeJson"],
            stored.Select(p => p.Key));
        Assert.Equal(0, stored["gameType"]!.GetValue<int>());
        Assert.Equal(hubRecord.PlayerId, stored["userId"]!.GetValue<string>());
        Assert.Equal("", stored["savedDailyChallengeJson"]!.GetValue<string>());
        // Each part is a JSON text inside the JSON record, so it takes a second parse to reach the
        // cards; the undo steps and statistics below are read the same way.
        var cards = JsonNode.Parse(stored["savedCardsJson"]!.GetValue<string>())!["savedCards"]!.AsArray();
        Assert.Equal(13, cards.Count);
        Assert.Equal(["id", "container", "containerId", "position", "suit", "rank", "isFacingFront"], cards[0]!.AsObject().Select(p => p.Key));
        var undo = JsonNode.Parse(stored["savedUndosJson"]!.GetValue<string>())!["savedUndos"]!.AsArray()[0]!.AsObject();
        Assert.Equal(["cardId", "container", "containerId", "wasPreviousCardFacingFront", "_wasStockRedealed", "numerator"], undo.Select(p => p.Key));
        var stats = JsonNode.Parse(stored["savedStatsJson"]!.GetValue<string>())!.AsObject();
        Assert.Equal(["score", "moves", "undos", "stockRedeals", "wasGamePlayed", "time"], stats.Select(p => p.Key));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_daily_challenge_is_stored_with_its_game_and_an_ordinary_game_brings_back_none(bool isDaily)
    {
        var manager = new KlondikeDailyChallengeManager();
        var challenge = new DailyChallenge(2461400, Deal) { Score = 120, Moves = 33 };
        manager.SetDailyChallenge(isDaily ? challenge : null);
        _service.SaveGame(PlayedGame(), false);
        // Whatever the scene holds meanwhile, the load brings back what was stored with the game.
        manager.SetDailyChallenge(isDaily ? null : challenge);

        var result = _service.LoadGame(new GameWithOwnData(), false);

        Assert.Equal(LoadGameReturnCode.SUCCESS, result);
        var stored = JsonNode.Parse(Prefs.GetString(Slot))!["savedDailyChallengeJson"]!.GetValue<string>();
        if (isDaily)
        {
            Assert.Equal(2461400, JsonNode.Parse(stored)!["date"]!.GetValue<int>());
            Assert.Equal(StoredRecordJson.Serialize(challenge), StoredRecordJson.Serialize(manager.DailyChallenge));
        }
        else
        {
            // An ordinary game stores an empty text for the challenge, and loading it must clear
            // the one set on the manager just before the load.
            Assert.Equal("", stored);
            Assert.Null(manager.DailyChallenge);
        }
    }

    [Fact]
    public void A_game_stored_twice_and_its_restart_copy_leave_one_slot_in_the_list()
    {
        var played = PlayedGame();

        _service.SaveGame(played, true);
        _service.SaveGame(played, false);
        _service.SaveGame(played, false);
        _service.SaveGame(played, true);

        // The list names the slot once, without the restart suffix, however often either copy is
        // saved. LastSavedGameName differs: it follows the latest save, suffix included.
        Assert.Equal([Slot], _service.GetAllSavedGameIds());
        Assert.Equal("""{"ids":["KLONDIKE_TURN1_DECK1"]}""", Prefs.GetString(SaveLoadManager.SAVED_GAME_IDS_KEY));
        Assert.True(Prefs.HasKey(Slot + "_FOR_RESTART"));
        Assert.Equal(Slot + "_FOR_RESTART", _service.LastSavedGameName);
        // A second manager has nothing in memory, so this shows that the list is read back from
        // the preferences.
        Assert.Equal([Slot], new SaveLoadManager().GetAllSavedGameIds());
    }

    [Fact]
    public void The_restart_copy_loads_the_dealt_position()
    {
        var game = new GameWithOwnData();
        game.New(Deal);
        _table.UI.CompleteAllMoves();
        var dealt = _service.PrepareCardsForSave(game, false);
        _service.SaveGame(game, true);
        game.StockClicked(game.Stock);
        // The ordinary save after the stock tap goes to the other key, so the restart copy must
        // still hold the cards as dealt.
        _service.SaveGame(game, false);

        var restarted = new GameWithOwnData();

        Assert.Equal(LoadGameReturnCode.SUCCESS, _service.LoadGame(restarted, true));
        Assert.Equal(dealt, _service.PrepareCardsForSave(restarted, false));
    }

    [Fact]
    public void A_stored_game_of_another_type_loads_nothing_and_logs_both_names()
    {
        Log.Enabled = true;
        _service.SaveGame(PlayedGame(), false);
        var stored = JsonNode.Parse(Prefs.GetString(Slot))!.AsObject();
        stored["gameType"] = (int)SolitaireType.SPIDER_SUIT2;
        Prefs.SetString(Slot, stored.ToJsonString());

        var fresh = new GameWithOwnData();
        var result = _service.LoadGame(fresh, false);

        Assert.Equal(LoadGameReturnCode.GAME_TYPE_MISMATCH, result);
        // No card and no own data reached the fresh game, so the type is compared before any part
        // is applied.
        Assert.Equal("""{"savedCards":[]}""", _service.PrepareCardsForSave(fresh, false));
        Assert.Null(fresh.OwnData);
        Assert.Contains(_lines, l => l.Message.Contains("universeCode23: KLONDIKE_TURN1_DECK1 SPIDER_SUIT2"));
    }

    /// <summary>
    /// Each row replaces one part. The second and third card rows are well-formed JSON with one
    /// number out of place: containerId 9 where a readable card has 0, and suit 7, beyond the four
    /// suits. The undo row is valid JSON too, but an array where an object is expected.
    /// </summary>
    public static TheoryData<string, string> BrokenParts() => new()
    {
        { "savedCardsJson", "{\"savedCards\":[" },
        { "savedCardsJson", """{"savedCards":[{"id":1,"container":3,"containerId":9,"position":1,"suit":3,"rank":0,"isFacingFront":true}]}""" },
        { "savedCardsJson", """{"savedCards":[{"id":1,"container":3,"containerId":0,"position":1,"suit":7,"rank":0,"isFacingFront":true}]}""" },
        { "savedCardsJson", """{"savedCards":[{"id":1,"container":"PYRAMID","containerId":0,"position":1,"suit":3,"rank":0,"isFacingFront":true}]}""" },
        { "savedStatsJson", "" },
        { "savedStatsJson", """{"score":"high"}""" },
        { "savedUndosJson", "[]" },
        { "savedDailyChallengeJson", "{\"date\":" },
    };

    [Theory]
    [MemberData(nameof(BrokenParts))]
    public void A_part_that_cannot_be_read_stops_the_load_with_an_unknown_exception(string part, string text)
    {
        Log.Enabled = true;
        _service.SaveGame(PlayedGame(), false);
        var stored = JsonNode.Parse(Prefs.GetString(Slot))!.AsObject();
        // Only the inner text is broken and the record around it still parses, so the load gets
        // past the slot and its type and fails at the part.
        stored[part] = text;
        Prefs.SetString(Slot, stored.ToJsonString());

        var result = _service.LoadGame(new GameWithOwnData(), false);

        Assert.Equal(LoadGameReturnCode.UNKNOWN_EXCEPTION, result);
        // Both names in the message are the same here because the type did match, unlike in the
        // test with another game type.
        Assert.Contains(_lines, l => l.Message.StartsWith("universeCode10: ") && l.Message.Contains("KLONDIKE_TURN1_DECK1 KLONDIKE_TURN1_DECK1"));
        Assert.Contains(_lines, l => l.Level == LogLevel.Warning && l.Message.Contains("could not be loaded"));
    }

    /// <summary>
    /// A stored table where one card stands in for another (the same suit and rank twice in a one-pack deck) or
    /// two cards share an id could never be won, and undo steps find their cards by id: it is kept aside and the
    /// load fails as for any part that cannot be read. A card taken away passes (some games deal fewer cards).
    /// </summary>
    [Theory]
    [InlineData("doubled card", false)]
    [InlineData("doubled id", false)]
    [InlineData("card taken away", true)]
    public void A_stored_table_with_a_card_twice_is_kept_aside_and_not_resumed(string damage, bool isResumed)
    {
        Log.Enabled = true;
        _service.SaveGame(PlayedGame(), false);
        var stored = JsonNode.Parse(Prefs.GetString(Slot))!.AsObject();
        var cards = JsonNode.Parse(stored["savedCardsJson"]!.GetValue<string>())!["savedCards"]!.AsArray();
        var first = cards[0]!.AsObject();
        var last = cards[^1]!.AsObject();
        // Each kind of damage leaves the other rule intact: the doubled card keeps its own id, and
        // the doubled id keeps its suit and rank. So neither check can pass on the strength of the
        // other.
        switch (damage)
        {
            case "doubled card":
                first["suit"] = last["suit"]!.GetValue<int>();
                first["rank"] = last["rank"]!.GetValue<int>();
                break;
            case "doubled id":
                first["id"] = last["id"]!.GetValue<int>();
                break;
            default:
                cards.RemoveAt(0);
                break;
        }
        // A JsonNode can have only one parent and this array still belongs to the tree it was
        // parsed from, so adding it without a clone would throw.
        stored["savedCardsJson"] = new JsonObject { ["savedCards"] = cards.DeepClone() }.ToJsonString();
        var text = stored.ToJsonString();
        Prefs.SetString(Slot, text);

        var result = _service.LoadGame(new GameWithOwnData(), false);

        if (isResumed)
        {
            Assert.Equal(LoadGameReturnCode.SUCCESS, result);
            return;
        }
        Assert.Equal(LoadGameReturnCode.UNKNOWN_EXCEPTION, result);
        // The whole record is kept, not just its cards, and the slot stops counting as a saved
        // game, so it is not offered again.
        Assert.Equal(text, Prefs.GetString(Slot + SaveLoadManager.UNREADABLE_SUFFIX));
        Assert.False(_service.IsSavedGameExists(SolitaireType.KLONDIKE_TURN1_DECK1));
        Assert.Contains(_lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no deck of this game") && l.Message.Contains("appears 2 times"));
    }

    [Fact]
    public void An_absent_slot_fails_the_load_and_an_unreadable_one_is_kept_aside_and_unlisted()
    {
        // A slot that is absent or unreadable as a whole throws, whereas a broken part inside a
        // readable record gives a return code; callers have to handle both.
        Assert.Throws<InvalidDataException>(() => _service.LoadGame(new GameWithOwnData(), false));

        _service.SaveGame(PlayedGame(), false);
        Prefs.SetString(Slot, "{\"gameType\":0,\"savedCardsJs");

        Assert.Throws<InvalidDataException>(() => _service.LoadGame(new GameWithOwnData(), false));
        Assert.Equal("{\"gameType\":0,\"savedCardsJs", Prefs.GetString(Slot + SaveLoadManager.UNREADABLE_SUFFIX));
        Assert.Empty(_service.GetAllSavedGameIds());
        Assert.False(_service.IsSavedGameExists(SolitaireType.KLONDIKE_TURN1_DECK1));
    }

    [Fact]
    public void Stored_games_are_listed_newest_first_or_by_name_and_deleted_keys_are_skipped()
    {
        var game = PlayedGame();
        // The moments and slot names are chosen so that saving order, time order and name order
        // all differ, and no sort can pass by accident.
        var moments = new[] { 1_700_000_300, 1_700_000_100, 1_700_000_200 };
        var slots = new[] { "YUKON", "GOLF", "SPIDER_SUIT2" };
        var wallClock = Common.WallClock;
        try
        {
            for (var i = 0; i < slots.Length; i++)
            {
                // Declared inside the loop, so each clock function holds its own moment.
                var moment = DateTimeOffset.FromUnixTimeSeconds(moments[i]);
                Common.WallClock = () => moment;
                _service.SaveGame(game, slots[i]);
                // Each slot holds a game of its own type, so that sorting by name has names to sort.
                var stored = JsonNode.Parse(Prefs.GetString(slots[i]))!.AsObject();
                stored["gameType"] = (int)Enum.Parse<SolitaireType>(slots[i]);
                Prefs.SetString(slots[i], stored.ToJsonString());
            }
        }
        finally
        {
            // The clock is static, so it is put back even when a save throws; later tests would
            // otherwise store games at a made-up time.
            Common.WallClock = wallClock;
        }
        // Saved and then deleted behind the service's back, so the list still names a slot that
        // has no text; the listings below must pass over it.
        _service.SaveGame(game, "CANFIELD");
        Prefs.DeleteKey("CANFIELD");

        var newestFirst = _service.GetSavedGames("time", false).Select(g => g.timestamp);
        var byName = _service.GetSavedGames("name", true).Select(g => g.timestamp);
        var listOrder = _service.GetSavedGames("other", true).Select(g => g.timestamp);

        Assert.Equal([1_700_000_300L, 1_700_000_200L, 1_700_000_100L], newestFirst);
        // By name the order is GOLF (…100), SPIDER_SUIT2 (…200), YUKON (…300).
        Assert.Equal([1_700_000_100L, 1_700_000_200L, 1_700_000_300L], byName);
        // A sort key that is neither time nor name leaves the games in the order they were first
        // saved, and the ascending flag changes nothing.
        Assert.Equal([1_700_000_300L, 1_700_000_100L, 1_700_000_200L], listOrder);
    }

    [Fact]
    public void A_game_stored_after_2038_keeps_its_time_and_sorts_after_older_ones()
    {
        var game = PlayedGame();
        var wallClock = Common.WallClock;
        try
        {
            Common.WallClock = () => DateTimeOffset.FromUnixTimeSeconds(1_700_000_000);
            _service.SaveGame(game, "GOLF");
            // This moment is more than 2,147,483,647 seconds after 1970. In a 32-bit number it
            // would wrap to a negative time and sort as the oldest game.
            Common.WallClock = () => new DateTimeOffset(2040, 6, 1, 0, 0, 0, TimeSpan.Zero);
            _service.SaveGame(game, "YUKON");
        }
        finally
        {
            Common.WallClock = wallClock;
        }

        var newestFirst = _service.GetSavedGames("time", false).Select(g => g.timestamp);

        Assert.Equal([new DateTimeOffset(2040, 6, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), 1_700_000_000L], newestFirst);
    }

    [Fact]
    public void A_stored_daily_challenge_loads_as_an_ordinary_game_where_no_daily_manager_exists()
    {
        var manager = new KlondikeDailyChallengeManager();
        manager.SetDailyChallenge(new DailyChallenge(2461400, Deal));
        _service.SaveGame(PlayedGame(), false);
        // The manager is taken away after the save, so the stored game carries a challenge that
        // the load has nowhere to put. The game itself must still load, with a warning that names
        // the day.
        Singletons.Instance!.DailyChallengeManager = null;

        var result = _service.LoadGame(new GameWithOwnData(), false);

        Assert.Equal(LoadGameReturnCode.SUCCESS, result);
        Assert.Contains(_lines, l => l.Level == LogLevel.Warning && l.Message.Contains("day 2461400") && l.Message.Contains("ordinary game"));
    }

    [Fact]
    public void Deleting_a_game_removes_its_key_and_entry_but_a_missing_key_leaves_the_entry()
    {
        var game = PlayedGame();
        _service.SaveGame(game, false);
        _service.SaveGame(game, "YUKON");
        // The key goes but the list entry stays, so the delete below finds no text to remove and
        // leaves the entry alone.
        Prefs.DeleteKey("YUKON");

        _service.DeleteSavedGame(SolitaireType.KLONDIKE_TURN1_DECK1);
        _service.DeleteSavedGame(SolitaireType.YUKON);

        Assert.False(Prefs.HasKey(Slot));
        Assert.Equal(["YUKON"], _service.GetAllSavedGameIds());
        // Still true although the key is gone: this question is answered from the list of ids, not
        // from the stored text.
        Assert.True(_service.IsSavedGameExists(SolitaireType.YUKON));
    }

    [Fact]
    public void The_card_summary_turns_back_into_the_stored_cards()
    {
        var game = PlayedGame();

        var summary = _service.PrepareCardsForAnalytics(game);

        Assert.Equal(13, summary.Split(';').Length);
        // The summary has one item per card, split by semicolons, and must lead to the very text
        // that a save would produce, with either value of the flag.
        Assert.Equal(_service.PrepareCardsForSave(game, false), _service.ConvertAnalyticsDeckToJson(summary, false));
        Assert.Equal(_service.PrepareCardsForSave(game, true), _service.ConvertAnalyticsDeckToJson(summary, true));
    }

    /// <summary>
    /// An item has seven numbers: id, container, containerId, position, suit, rank and 1 for face
    /// up. So 5-3-0-1-3-4-1 is card 5, face up. Items of six or eight numbers are dropped while
    /// their neighbours stay.
    /// </summary>
    [Theory]
    [InlineData("", "{}")]
    [InlineData(null, "{}")]
    [InlineData("5-3-0-1-3-4", """{"savedCards":[]}""")]
    [InlineData("5-3-0-1-3-4-1;6-3-0-2-3-5-0-9", """{"savedCards":[{"id":5,"container":3,"containerId":0,"position":1,"suit":3,"rank":4,"isFacingFront":true}]}""")]
    [InlineData("5-3-x-1-3-4-1;7-4-0-1-2-0-0", """{"savedCards":[{"id":7,"container":4,"containerId":0,"position":1,"suit":2,"rank":0,"isFacingFront":false}]}""")]
    public void A_card_summary_skips_items_it_cannot_read(string? summary, string expected)
    {
        Log.Enabled = true;

        Assert.Equal(expected, _service.ConvertAnalyticsDeckToJson(summary, false));
        // The parse error is expected only for the row with an x, where a field is no number; an
        // item with the wrong count of fields is passed over without that message.
        Assert.Equal(summary?.Contains('x') == true, _lines.Any(l => l.Message.StartsWith("Error parsing card string: 5-3-x-1-3-4-1. Exception: ")));
    }

    [Fact]
    public void The_developer_slot_is_inert_outside_developer_builds()
    {
        var game = PlayedGame();

        _service.SaveGameForDebug(game);
        var fresh = new GameWithOwnData();
        var result = _service.LoadGameForDebug(fresh);

        Assert.False(Prefs.HasKey(Constants.SAVED_GAME_FOR_DEBUG));
        // SUCCESS does not mean that a game was loaded here: nothing was stored, and the fresh
        // game still has no cards.
        Assert.Equal(LoadGameReturnCode.SUCCESS, result);
        Assert.Equal("""{"savedCards":[]}""", _service.PrepareCardsForSave(fresh, false));
    }
}
