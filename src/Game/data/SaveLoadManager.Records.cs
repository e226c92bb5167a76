using System.Text.Json;
using Solitaire.Flow;
using Solitaire.Platform.Storage;

namespace Solitaire.Data;

/// <summary>
/// The stored player records: statistics with achievements, and the best daily results. A record that cannot
/// be read is logged, kept aside under a key of its own, and read as a new record, so play goes on and nothing
/// stored is lost.
/// </summary>
public partial class SaveLoadManager
{
    public bool IsSavedPlayerStatsExists() => GameHost.Engine.Prefs.HasKey(Constants.SAVED_PLAYER_STATS);

    /// <summary>Stores the statistics and the achievements together.</summary>
    public void SavePlayerStatistics(PlayerStatistics playerStatistics, Achievements achievements)
    {
        StoreRecord(Constants.SAVED_PLAYER_STATS, playerStatistics);
        StoreRecord(Constants.SAVED_ACHIEVEMENTS, achievements);
    }

    public PlayerStatistics LoadPlayerStatistics() =>
        LoadStoredRecord<PlayerStatistics>(Constants.SAVED_PLAYER_STATS) ?? new PlayerStatistics();

    /// <summary>The stored achievements; all zero when none are stored or they cannot be read.</summary>
    public Achievements LoadAchievements() => LoadStoredRecord<Achievements?>(Constants.SAVED_ACHIEVEMENTS) ?? default;

    public bool IsSavedSolvedDailyChallengesExists() => GameHost.Engine.Prefs.HasKey(Constants.SAVED_SOLVED_DAILY_CHALLENGE);

    public void SaveSolvedDailyChallenges(AllSolvedDailyChallenges solvedDailyChallenges) =>
        StoreRecord(Constants.SAVED_SOLVED_DAILY_CHALLENGE, solvedDailyChallenges);

    /// <summary>The stored best daily results, or null when none are stored or they cannot be read.</summary>
    public AllSolvedDailyChallenges? LoadSolvedDailyChallenges() =>
        LoadStoredRecord<AllSolvedDailyChallenges>(Constants.SAVED_SOLVED_DAILY_CHALLENGE);

    private static void StoreRecord<T>(string key, T record) =>
        GameHost.Engine.Prefs.SetString(key, StoredJson.Serialize(record));

    private static T? LoadStoredRecord<T>(string key)
    {
        var prefs = GameHost.Engine.Prefs;
        if (!prefs.HasKey(key))
            return default;
        var text = prefs.GetString(key, "");
        if (string.IsNullOrWhiteSpace(text))
            return default;
        try
        {
            return StoredJson.Deserialize<T>(text);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            var aside = key + "_UNREADABLE";
            prefs.SetString(aside, text);
            GameHost.Engine.Log.Warning(
                $"The stored {key} cannot be read ({ex.Message}); it is kept under {aside} and a new record is used.");
            return default;
        }
    }
}
