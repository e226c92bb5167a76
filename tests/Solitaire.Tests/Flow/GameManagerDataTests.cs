/*
 * Checks the hub's stored record: the JSON it writes, its player id, the first rating date and the
 * choice of the next numbered game. Records are built directly or read from JSON text, without a
 * running hub, while a RecordsFixture supplies the fixed day that the rating date is measured
 * from.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Storage;
using Solitaire.Tests.Support;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Flow;

public sealed class GameManagerDataTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own fixture, set to the
    /// same moment.
    /// </summary>
    private readonly RecordsFixture _fixture = new(new DateTimeOffset(2026, 12, 26, 23, 30, 0, TimeSpan.Zero));

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_new_record_stored_at_once_names_its_default_game_and_the_unknown_device_language()
    {
        var json = StoredJson.Serialize(new GameManagerData(SolitaireType.SPIDER_SUIT2));
        var stored = StoredJson.Deserialize<GameManagerData>(json)!;

        // These names and numbers are the stored format; renaming a field or renumbering an enum
        // would break records already saved.
        Assert.StartsWith("{\"_playerId\":\"", json);
        Assert.Contains("\"_playMode\":0", json);
        Assert.Contains("\"_nextGameSolitaireType\":7", json);
        Assert.Contains("\"_solvedNumberedGamesIds\":[]", json);
        Assert.Contains("\"_previousOSLanguage\":43", json);
        // The search is case-sensitive, so _playerId passes and only a property written beside its
        // field would fail.
        Assert.DoesNotContain("PlayerId", json);
        Assert.Equal(PlayMode.RANDOM, stored.PlayMode);
        Assert.Equal(SolitaireType.SPIDER_SUIT2, stored.NextGameType);
        Assert.True(Guid.TryParse(stored.PlayerId, out _));
        Assert.Equal(_fixture.Today + 2, stored.JulianDateToSuggestToRateTheApp);
    }

    [Fact]
    public void Two_new_records_have_different_player_ids()
    {
        Assert.NotEqual(new GameManagerData(SolitaireType.GOLF).PlayerId, new GameManagerData(SolitaireType.GOLF).PlayerId);
    }

    /// <summary>
    /// The last entry decides, not the highest: 7 then 3 gives 4. After 32000, the last game, the
    /// count wraps to 1, which is also the start when none is won.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 7, 3 }, 4)]
    [InlineData(new[] { 5, 31999 }, 32000)]
    [InlineData(new[] { 32000 }, 1)]
    public void The_next_numbered_game_follows_the_last_one_won(int[] won, int next)
    {
        var data = new GameManagerData(SolitaireType.CLASSIC_FREECELL);
        foreach (var id in won)
            data.NumberedGameIdWasPlayed(id);

        Assert.Equal(next, data.NextNumberedGameIdToPlay);
    }

    [Fact]
    public void Winning_the_same_numbered_game_twice_lists_it_twice()
    {
        var data = new GameManagerData(SolitaireType.CLASSIC_FREECELL);
        data.NumberedGameIdWasPlayed(12);
        data.NumberedGameIdWasPlayed(12);

        Assert.Equal([12, 12], data.PlayedNumberedGamesIds);
    }

    [Fact]
    public void A_stored_record_with_a_null_list_reads_as_none_won()
    {
        var data = StoredJson.Deserialize<GameManagerData>("{\"_solvedNumberedGamesIds\":null}")!;

        Assert.Equal(1, data.NextNumberedGameIdToPlay);
        // Adding must work as well as reading, so the null has to give way to a usable list.
        data.NumberedGameIdWasPlayed(9);
        Assert.Equal(10, data.NextNumberedGameIdToPlay);
    }
}
