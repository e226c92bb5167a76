/*
 * Starts the program twice on one folder and compares the deck each run reports. Run plays 300
 * headless frames, Store reads the preferences left behind, and DealtDecks reads the analytics
 * file, to which both runs append. FirebaseHelper keeps static state that outlives a run within
 * one process, so it is reset before each run and again in Dispose.
 */
using System.Text.Json;
using Solitaire.Desktop;
using Solitaire.Services;
using Xunit;

namespace Solitaire.Tests.Desktop;

/// <summary>The executable's game scene run alone, twice on one data folder, as a player closing and reopening it.</summary>
public sealed class GameSceneRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("scene1-").FullName;

    public void Dispose()
    {
        FirebaseHelper.Backend = null;
        FirebaseHelper.ResetForTests();
        Directory.Delete(_folder, recursive: true);
    }

    private int Run()
    {
        // Each run is a new start of the program: the analytics client starts afresh on this data folder.
        FirebaseHelper.Backend = null;
        FirebaseHelper.ResetForTests();
        return Program.Main(["--headless", "--scene", "scene1", "--frames", "300", "--data-dir", _folder]);
    }

    /// <summary>
    /// Values stay as raw JSON elements, so keys holding different kinds of value can share one
    /// map.
    /// </summary>
    private Dictionary<string, JsonElement> Store() =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Path.Combine(_folder, "preferences.json")))!;

    /// <summary>
    /// Each line of the file is a JSON document of its own. Single throws if a game_start event has
    /// no loadedDeck or has two, so a malformed event fails the test instead of being skipped.
    /// </summary>
    private List<string> DealtDecks() =>
        [.. File.ReadAllLines(Path.Combine(_folder, "analytics-events.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("name").GetString() == "game_start")
            .Select(e => e.GetProperty("parameters").EnumerateArray().Single(p => p.GetProperty("key").GetString() == "loadedDeck")
                .GetProperty("value").GetString()!)];

    [Fact]
    public void A_fresh_run_deals_and_stores_its_game_and_the_next_run_resumes_the_same_cards()
    {
        Assert.Equal(0, Run());
        var store = Store();
        Assert.Contains("SAVED_GAME_MANAGER_DATA", store.Keys);
        Assert.Contains("SAVED_OPTIONS", store.Keys);
        Assert.Contains("KLONDIKE_TURN1_DECK1", store.Keys);
        Assert.Contains("KLONDIKE_TURN1_DECK1", store["SAVED_GAME_IDS"].ToString());

        Assert.Equal(0, Run());

        var decks = DealtDecks();
        // A resumed game reports game_start as well, hence two events. Equal decks show that the
        // second run did not deal anew.
        Assert.Equal(2, decks.Count);
        Assert.Equal(decks[0], decks[1]);
    }
}
