namespace Solitaire.UI;

/// <summary>The notice the end-of-game window shows first.</summary>
public enum EndGameNotificationType
{
    TIP = 0,
    SCORE_EXPLANATION = 1,
    ACHIEVEMENT = 2,
    LEADERBOARD_ENTRY = 3,
    RATE_US = 4,
    SUGGEST_APP = 5,
    SHARE = 6,
    LOADING = 7,
    LOADING_LEADERBOARD_FAILED = 8,
}
