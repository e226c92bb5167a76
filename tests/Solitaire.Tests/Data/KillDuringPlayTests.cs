using System.Text.Json;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Data;

/// <summary>
/// What a kill leaves on disk: the file as it is after some frames of play, read without the quit steps ever
/// running. It must hold the game as played up to about a second ago, and every finished game's statistics.
/// </summary>
public sealed class KillDuringPlayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kill-").FullName;
    private readonly HubFixture _scene;

    public KillDuringPlayTests() => _scene = new HubFixture(dataFolder: _folder).Started();

    public void Dispose()
    {
        _scene.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The store as the next start would find it if the process were killed now.</summary>
    private PreferenceStore OnDisk()
    {
        _scene.Engine.Prefs.WaitForPendingWrites();
        return new PreferenceStore(Path.Combine(_folder, Engine.PreferenceFileName), new EngineLog());
    }

    private static SavedStats? StoredCounters(PreferenceStore store, string slot) =>
        store.HasKey(slot)
            ? JsonSerializer.Deserialize<SavedStats>(JsonSerializer.Deserialize<SavedGame>(store.GetString(slot), StoredRecordJson.Options)!.savedStatsJson, StoredRecordJson.Options)
            : null;

    [Fact]
    public void Moves_reach_the_disk_within_a_second_and_never_wait_for_the_quit()
    {
        var slot = SaveLoadManager.SlotOf(SolitaireType.KLONDIKE_TURN1_DECK1);
        for (var move = 1; move <= 5; move++)
        {
            _scene.Game.Statistics.Moves = move;
            _scene.Engine.StepSeconds(1.0);
            Assert.Equal(move, StoredCounters(OnDisk(), slot)?.moves);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ended_game_leaves_its_slot_and_its_statistics_are_on_disk_at_the_end_of_that_frame(bool isWon)
    {
        var slot = SaveLoadManager.SlotOf(SolitaireType.KLONDIKE_TURN1_DECK1);
        _scene.Game.Statistics.Moves = 3;
        _scene.Engine.StepSeconds(1.0);
        Assert.True(OnDisk().HasKey(slot));

        if (isWon)
            _scene.Game.Win();
        else
            _scene.Hub.StartRandomGame();
        _scene.Engine.Step();

        // A kill now must not resume the ended game: it would be played and counted a second time.
        var store = OnDisk();
        Assert.False(store.HasKey(slot));
        var statistics = StoredRecordJson.Deserialize<PlayerStatistics>(store.GetString(Constants.SAVED_PLAYER_STATS))!;
        Assert.Equal(isWon ? 1 : 0, statistics.Games!.Sum(g => g._totalWins));
        Assert.Equal(1, statistics.Games!.Sum(g => g._totalDealt));
    }

    [Theory]
    [InlineData("home")]
    [InlineData("escape")]
    [InlineData("focus")]
    public void Leaving_the_table_writes_the_game_at_the_end_of_that_frame(string moment)
    {
        _scene.Engine.StepSeconds(1.0);
        _scene.Game.Statistics.Moves = 7;
        switch (moment)
        {
            case "home": _scene.Hub.GoToHomeScene(); break;
            case "escape": _scene.Hub.QuitApplication(); break;
            case "focus": _scene.Engine.SetFocus(false); break;
        }
        _scene.Engine.Step();

        Assert.Equal(7, StoredCounters(OnDisk(), SaveLoadManager.SlotOf(SolitaireType.KLONDIKE_TURN1_DECK1))?.moves);
    }

    [Fact]
    public void An_option_change_is_on_disk_at_the_end_of_that_frame()
    {
        _scene.Engine.StepSeconds(1.0);
        var options = _scene.Hub.SaveLoadManager.LoadOptions();
        options.IsSoundOn = !options.IsSoundOn;
        _scene.Hub.SaveLoadManager.SaveOptions(options);
        _scene.Engine.Step();

        Assert.Equal(options.IsSoundOn, StoredRecordJson.Deserialize<Options>(OnDisk().GetString(Constants.SAVED_OPTIONS))!.IsSoundOn);
    }
}
