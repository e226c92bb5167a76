using Solitaire.Data;
using Solitaire.Flow;

namespace Solitaire.UI;

/// <summary>
/// What the daily-challenge leaderboard shows: the player, the worded game name, the tab to open first and the
/// challenge. The three lists (score, moves, time) and the failure mark arrive later through the UI manager.
/// </summary>
public sealed class DisplayableDataForLeaderboard(string playerName, string gameName, HighScoreType startingCategory, DailyChallenge? dailyChallenge)
{
    public string PlayerName { get; } = playerName;

    public string GameName { get; } = gameName;

    public HighScoreType StartingCategory { get; } = startingCategory;

    public DailyChallenge? DailyChallenge { get; } = dailyChallenge;

    /// <summary>The three leaderboard lists; none until they arrive.</summary>
    public List<string>? AllHighscores { get; set; }

    public bool WasErrorLoadingLeaderboard { get; set; }
}
