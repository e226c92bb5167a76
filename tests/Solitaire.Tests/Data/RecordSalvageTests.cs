/*
 * Damages stored records in the preference store and checks what the loader rescues from them.
 * Most tests follow one path: Damage serialises a good record, edits its JSON tree and stores the
 * result, then a Load method of the store reads it, and the values are compared.
 * AssertKeptAsideAndStoredAgain comes after the load, because the load is what writes the copy,
 * the warning and the repaired record. The last theory covers texts beyond rescue, where the
 * record's own key is removed instead of being written again.
 */
using System.Text.Json.Nodes;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Data;

/// <summary>
/// A stored record that is whole JSON but holds values of the wrong type keeps every value that can be read: the
/// refused ones start again from a new record's values, the whole text is kept aside, a warning names what was
/// refused, and the record as read is stored in its place.
/// </summary>
public sealed class RecordSalvageTests : IDisposable
{
    private readonly RecordsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private SaveLoadManager Store => _fixture.SaveLoad;

    // Stores a record, then changes its text as a hand edit would.
    private string Damage<T>(string key, T record, Action<JsonObject> edit)
    {
        // The edit works on the parsed tree, so the stored text stays whole JSON and only its
        // values are wrong. The exact text is returned for comparison with the copy kept aside.
        var root = JsonNode.Parse(StoredRecordJson.Serialize(record))!.AsObject();
        edit(root);
        var text = root.ToJsonString();
        _fixture.Engine.Prefs.SetString(key, text);
        return text;
    }

    private void AssertKeptAsideAndStoredAgain(string key, string text, string refusedPath)
    {
        Assert.Equal(text, _fixture.Engine.Prefs.GetString(key + SaveLoadManager.UNREADABLE_SUFFIX, ""));
        Assert.Contains(_fixture.Warnings, w => w.Contains(key) && w.Contains(refusedPath));
        // Counted before the second read: reading the repaired record must add no warning, which
        // shows that the refused values are really gone from the store.
        var warnings = _fixture.Warnings.Count;
        // An absent key would pass this line as well, since it reads as the empty default; the
        // read below is what proves that a record is there.
        Assert.NotEqual(text, _fixture.Engine.Prefs.GetString(key, ""));
        Assert.True(SaveLoadManager.TryReadRecord(key, out JsonObject _), "The record stored in its place does not read.");
        Assert.Equal(warnings, _fixture.Warnings.Count);
    }

    /// <summary>
    /// Each category gets numbers of its own (wins 10, 11, 12 and games 20, 21, 22), so a lost or
    /// shifted category shows in the sums that are compared.
    /// </summary>
    private static PlayerStatistics ThreeCategories()
    {
        var statistics = new PlayerStatistics();
        statistics.CreateGamesStatistics(3);
        for (var i = 0; i < 3; i++)
        {
            statistics.Games![i]._totalWins = 10 + i;
            statistics.Games[i]._totalPlayed = 20 + i;
        }
        return statistics;
    }

    [Fact]
    public void A_count_written_as_text_starts_again_from_0_and_every_other_statistic_is_kept()
    {
        var text = Damage(Constants.SAVED_PLAYER_STATS, ThreeCategories(), r => r["_games"]![1]!["_totalWins"] = "many");

        var games = Store.LoadPlayerStatistics().Games!;

        // Only the damaged win count of category 1 falls from 11 to 0; its 21 played games stay,
        // so the refusal reaches a single value and not the category around it.
        Assert.Equal([10, 0, 12], games.Select(g => g._totalWins));
        Assert.Equal([20, 21, 22], games.Select(g => g._totalPlayed));
        AssertKeptAsideAndStoredAgain(Constants.SAVED_PLAYER_STATS, text, "$._games[1]._totalWins");
    }

    [Fact]
    public void A_category_that_is_no_record_is_emptied_and_the_others_keep_their_places()
    {
        var text = Damage(Constants.SAVED_PLAYER_STATS, ThreeCategories(), r => r["_games"]![1] = 5);

        var statistics = Store.LoadPlayerStatistics();
        // Category 1 was refused whole, so the list is fitted to three categories before their
        // counts are read. The expected 10, 0, 12 shows that the place is held: were it closed up,
        // 12 would move to index 1.
        statistics.FitTo(3);

        Assert.Equal([10, 0, 12], statistics.Games!.Select(g => g._totalWins));
        AssertKeptAsideAndStoredAgain(Constants.SAVED_PLAYER_STATS, text, "$._games[1]");
    }

    [Fact]
    public void The_hub_record_keeps_the_player_and_the_solved_games_past_a_bad_language_code_and_a_bad_list_entry()
    {
        var hub = new GameManagerData(SolitaireType.CLASSIC_FREECELL) { PlayerName = "Ada" };
        hub.NumberedGameIdWasPlayed(4);
        hub.NumberedGameIdWasPlayed(9);
        // Two values are damaged in one record, and the load must get past both. Unlike a
        // category, the bad list entry is dropped with its place, so 4, "x", 9 reads as 4, 9.
        var text = Damage(Constants.SAVED_GAME_MANAGER_DATA, hub, r =>
        {
            r["_previousOSLanguage"] = "Klingon";
            r["_solvedNumberedGamesIds"] = new JsonArray(4, "x", 9);
        });

        var read = Store.LoadGameManager()!;

        Assert.Equal((hub.PlayerId, "Ada", SolitaireType.CLASSIC_FREECELL), (read.PlayerId, read.PlayerName, read.NextGameType));
        Assert.Equal([4, 9], read.PlayedNumberedGamesIds);
        Assert.Equal(GameManagerData.UNKNOWN_SYSTEM_LANGUAGE, read.PreviousOSLanguage);
        AssertKeptAsideAndStoredAgain(Constants.SAVED_GAME_MANAGER_DATA, text, "$._previousOSLanguage");
    }

    [Fact]
    public void A_player_id_that_is_no_text_becomes_a_new_id()
    {
        Damage(Constants.SAVED_GAME_MANAGER_DATA, new GameManagerData(SolitaireType.GOLF), r => r["_playerId"] = 12345);

        var read = Store.LoadGameManager()!;

        // The number 12345 must not be turned into text and kept: the id has to parse as a Guid,
        // as a newly made one does.
        Assert.True(Guid.TryParse(read.PlayerId, out _), $"The player id reads '{read.PlayerId}'.");
        Assert.Equal(SolitaireType.GOLF, read.NextGameType);
    }

    // The sound was switched off, background 3 and card design 2 chosen: each value of the wrong type takes a
    // new player's default, and every other choice stays.
    [Theory]
    [InlineData("_isSoundOn", "\"yes\"", true, 3, 2)]
    [InlineData("_backgroundId", "1.5", false, 0, 2)]
    [InlineData("_cardFrontId", "99999999999", false, 3, 0)]
    public void An_option_of_the_wrong_type_takes_its_default_and_the_other_options_are_kept(string field, string value,
        bool isSoundOn, int backgroundId, int cardFrontId)
    {
        var options = new Options();
        options.Initialize();
        options.Language = Language.GERMAN;
        options.IsToShowTime = false;
        options.IsSoundOn = false;
        options.BackgroundId = 3;
        options.CardFrontId = 2;
        // The value is parsed as JSON, so the first case is a text in quotes. The other two are
        // well-formed numbers that no int can hold: 1.5 has a fraction, and 99999999999 is above
        // 2,147,483,647.
        var text = Damage(Constants.SAVED_OPTIONS, options, r => r[field] = JsonNode.Parse(value));

        var read = Store.LoadOptions();

        Assert.Equal((isSoundOn, backgroundId, cardFrontId), (read.IsSoundOn, read.BackgroundId, read.CardFrontId));
        // IsToShowMoves was not set above, so its true comes from Initialize, while German and the
        // hidden time are choices that must outlive the damage.
        Assert.Equal((Language.GERMAN, false, true), (read.Language, read.IsToShowTime, read.IsToShowMoves));
        AssertKeptAsideAndStoredAgain(Constants.SAVED_OPTIONS, text, "$." + field);
    }

    [Fact]
    public void An_achievement_of_the_wrong_type_is_not_held_and_the_counters_are_kept()
    {
        var achievements = new Achievements { TotalWins = 7, WinningStreak = 3 };
        var text = Damage(Constants.SAVED_ACHIEVEMENTS, achievements, r => r["_firstWin"] = "yes");

        var read = Store.LoadAchievements();

        // A refused achievement reads as false, so the player may lose it but is never granted one
        // by a damaged value.
        Assert.Equal((7, 3, false), (read.TotalWins, read.WinningStreak, read._firstWin));
        AssertKeptAsideAndStoredAgain(Constants.SAVED_ACHIEVEMENTS, text, "$._firstWin");
    }

    // Text that is not whole JSON, a record that is no object, and more refused values than the salvage takes out.
    [Theory]
    [InlineData("{\"_games\":[{\"_totalWins\":")]
    [InlineData("[1, 2, 3]")]
    [InlineData(null)]
    public void A_record_that_cannot_be_salvaged_is_kept_aside_whole_and_read_as_a_new_one(string? text)
    {
        // Null stands for the case that is too long to write as inline data: one bad count in each
        // of MaximumDropped + 1 categories, which is one refusal more than the salvage accepts.
        if (text is null)
        {
            var statistics = new PlayerStatistics();
            statistics.CreateGamesStatistics(RecordSalvage.MaximumDropped + 1);
            var root = JsonNode.Parse(StoredRecordJson.Serialize(statistics))!.AsObject();
            foreach (var game in root["_games"]!.AsArray())
                game!["_totalWins"] = "many";
            text = root.ToJsonString();
        }
        _fixture.Engine.Prefs.SetString(Constants.SAVED_PLAYER_STATS, text);

        // A new record has no category list at all, so null here means that nothing was taken
        // over, not even the values that were still good.
        Assert.Null(Store.LoadPlayerStatistics().Games);
        Assert.Equal(text, _fixture.Engine.Prefs.GetString(Constants.SAVED_PLAYER_STATS + SaveLoadManager.UNREADABLE_SUFFIX, ""));
        Assert.False(_fixture.Engine.Prefs.HasKey(Constants.SAVED_PLAYER_STATS));
    }
}
