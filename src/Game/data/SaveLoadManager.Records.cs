using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Data;

/// <summary>
/// The stored player records: the hub record, the statistics with the achievements, and the best daily
/// results. A record that cannot be read is logged and kept aside (see <c>TryReadRecord</c>) and read as a new
/// one, so play goes on and nothing stored is lost; one whose values are only in places of the wrong type keeps
/// the values that can be read.
/// </summary>
public partial class SaveLoadManager
{
    public void SaveGameManager(GameManagerData gameManagerData) => WriteRecord(Constants.SAVED_GAME_MANAGER_DATA, gameManagerData);

    /// <summary>The stored hub record, or null when none is stored or it cannot be read.</summary>
    public GameManagerData? LoadGameManager()
    {
        if (!TryReadHubRecord(out var data))
            return null;
        if (!Enum.IsDefined(data._playMode))
            data._playMode = FallBack(data._playMode, PlayMode.RANDOM);
        return data;
    }

    // A value of the wrong type takes a new player's value; a player id that cannot be read becomes a new id.
    private static bool TryReadHubRecord(out GameManagerData data) =>
        TryReadRecord(Constants.SAVED_GAME_MANAGER_DATA, out data, salvagesValues: true,
            fresh: () => new GameManagerData(SolitaireType.KLONDIKE_TURN1_DECK1));

    public bool IsSavedGameManagerExists() => Prefs.HasKey(Constants.SAVED_GAME_MANAGER_DATA);

    public bool IsSavedPlayerStatsExists() => Prefs.HasKey(Constants.SAVED_PLAYER_STATS);

    /// <summary>Stores the statistics, then the achievements, always together, and asks for them on disk at the end of the frame.</summary>
    public void SavePlayerStatistics(PlayerStatistics playerStatistics, Achievements achievements)
    {
        WriteRecord(Constants.SAVED_PLAYER_STATS, playerStatistics);
        WriteRecord(Constants.SAVED_ACHIEVEMENTS, achievements);
        Prefs.RequestSave();
    }

    /// <summary>The stored statistics, or a record without categories when none can be read.</summary>
    public PlayerStatistics LoadPlayerStatistics() =>
        TryReadRecord(Constants.SAVED_PLAYER_STATS, out PlayerStatistics statistics, salvagesValues: true) ? statistics : new PlayerStatistics();

    /// <summary>The stored achievements; all zero when none are stored or they cannot be read.</summary>
    public Achievements LoadAchievements() =>
        TryReadRecord(Constants.SAVED_ACHIEVEMENTS, out Achievements achievements, salvagesValues: true) ? achievements : default;

    public bool IsSavedSolvedDailyChallengesExists() => Prefs.HasKey(Constants.SAVED_SOLVED_DAILY_CHALLENGE);

    public void SaveSolvedDailyChallenges(AllSolvedDailyChallenges solvedDailyChallenges) =>
        WriteRecord(Constants.SAVED_SOLVED_DAILY_CHALLENGE, solvedDailyChallenges);

    /// <summary>The stored best daily results, or null when none are stored or they cannot be read.</summary>
    public AllSolvedDailyChallenges? LoadSolvedDailyChallenges() =>
        TryReadRecord(Constants.SAVED_SOLVED_DAILY_CHALLENGE, out AllSolvedDailyChallenges solved, salvagesValues: true) ? solved : null;

    private static T FallBack<T>(T unknown, T fallback) where T : struct, Enum
    {
        WarnBadInput($"A stored {typeof(T).Name} of {Convert.ToInt64(unknown)} is not defined; {fallback} is used.");
        return fallback;
    }
}
