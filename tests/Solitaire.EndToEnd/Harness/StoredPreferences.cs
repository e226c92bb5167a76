using System.Text.Json;
using System.Text.Json.Nodes;

namespace Solitaire.EndToEnd.Harness;

/// <summary>
/// Changes to the preference file a run left, for the next run to start from: the player's language, and the
/// stored Klondike game turned into a nearly won one.
/// </summary>
public static class StoredPreferences
{
    /// <summary>The stored options name the language (by its number), chosen by the player so the device language does not replace it.</summary>
    public static void SetLanguage(string preferencesFile, int language) => Edit(preferencesFile, preferences =>
    {
        EditRecord(preferences, "SAVED_OPTIONS", options => options["_language"] = language);
        EditRecord(preferences, "SAVED_GAME_MANAGER_DATA", hub => hub["_didPlayerChangedLanguageManually"] = true);
    });

    /// <summary>The game type (by its number) the next start of the card table deals.</summary>
    public static void SetNextGame(string preferencesFile, int gameType) => Edit(preferencesFile, preferences =>
        EditRecord(preferences, "SAVED_GAME_MANAGER_DATA", hub => hub["_nextGameSolitaireType"] = gameType));

    /// <summary>
    /// The stored Klondike draw-one game with every suit on its foundation from the Ace to the Queen and the four
    /// Kings face up on the first four piles: auto-complete wins it.
    /// </summary>
    public static void NearlyWonKlondike(string preferencesFile) => Edit(preferencesFile, preferences =>
        EditRecord(preferences, "KLONDIKE_TURN1_DECK1", game =>
        {
            var record = JsonNode.Parse(game["savedCardsJson"]!.GetValue<string>())!.AsObject();
            var ids = new Queue<int>(record["savedCards"]!.AsArray().Select(c => (int)c!["id"]!).Order());
            const int pile = 3, foundation = 4;
            var cards = new JsonArray();
            foreach (var (container, containerId, suit, rank, isTop) in
                     Enumerable.Range(0, 48).Select(i => (foundation, i / 12, i / 12, i % 12, i % 12 == 11))
                         .Concat(Enumerable.Range(0, 4).Select(suit => (pile, suit, suit, 12, true))))
            {
                cards.Add(new JsonObject
                {
                    ["id"] = ids.Dequeue(), ["container"] = container, ["containerId"] = containerId, ["position"] = isTop ? 1 : 2,
                    ["suit"] = suit, ["rank"] = rank, ["isFacingFront"] = true,
                });
            }
            record["savedCards"] = cards;
            game["savedCardsJson"] = record.ToJsonString();
        }));

    /// <summary>The rank (Ace 0 to King 12) of the card that the stored Canfield game dealt as its foundations' base.</summary>
    public static int CanfieldBaseRank(string preferencesFile)
    {
        var preferences = JsonNode.Parse(File.ReadAllText(preferencesFile))!.AsObject();
        var game = JsonNode.Parse(preferences["CANFIELD"]!["s"]!.GetValue<string>())!;
        return (int)JsonNode.Parse(game["gameSpecificDataJson"]!.GetValue<string>())!["FoundationBaseValue"]!;
    }

    /// <summary>
    /// The stored Canfield game with another base rank: the base card on the first foundation trades its suit
    /// and rank with a card of that rank elsewhere, so the deck stays whole, and the game's base follows.
    /// </summary>
    public static void SetCanfieldBaseRank(string preferencesFile, int rank) => Edit(preferencesFile, preferences =>
        EditRecord(preferences, "CANFIELD", game =>
        {
            const int foundation = 4;
            var record = JsonNode.Parse(game["savedCardsJson"]!.GetValue<string>())!.AsObject();
            var cards = record["savedCards"]!.AsArray().Select(c => c!.AsObject()).ToList();
            var baseCard = cards.Single(c => (int)c["container"]! == foundation && (int)c["containerId"]! == 0);
            var other = cards.First(c => (int)c["rank"]! == rank && !ReferenceEquals(c, baseCard));
            (baseCard["suit"], other["suit"]) = ((int)other["suit"]!, (int)baseCard["suit"]!);
            (baseCard["rank"], other["rank"]) = ((int)other["rank"]!, (int)baseCard["rank"]!);
            game["savedCardsJson"] = record.ToJsonString();
            game["gameSpecificDataJson"] = new JsonObject { ["FoundationBaseValue"] = rank }.ToJsonString();
        }));

    /// <summary>Copies a screenshot to the folder named by E2E_KEEP_SCREENSHOTS, when set, for a person to look at.</summary>
    public static void KeepForLooking(string screenshot, string name)
    {
        var folder = Environment.GetEnvironmentVariable("E2E_KEEP_SCREENSHOTS");
        if (!string.IsNullOrEmpty(folder))
            File.Copy(screenshot, Path.Combine(folder, name + ".png"), overwrite: true);
    }

    private static void Edit(string preferencesFile, Action<JsonObject> change)
    {
        var preferences = JsonNode.Parse(File.ReadAllText(preferencesFile))!.AsObject();
        change(preferences);
        File.WriteAllText(preferencesFile, preferences.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    // Each stored record is a JSON text under "s".
    private static void EditRecord(JsonObject preferences, string key, Action<JsonObject> change)
    {
        var record = JsonNode.Parse(preferences[key]!["s"]!.GetValue<string>())!.AsObject();
        change(record);
        preferences[key]!["s"] = record.ToJsonString();
    }
}
