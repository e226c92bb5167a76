using Solitaire.UI;

namespace Solitaire.Flow;

public static partial class Common
{
    /// <summary>
    /// Whether an ended game might enter the leaderboard: its total score beats the lowest listed score, or it
    /// took fewer moves or less time than the most listed.
    /// </summary>
    public static bool IsPerformanceHasAChangeEnteringLeaderboard(EndGameData endGameData, int minScore, int maxMoves, int maxTime) =>
        endGameData.TotalScore > minScore || endGameData.Moves < maxMoves || endGameData.Timer < maxTime;
}
