using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.UI;

/// <summary>
/// The end-of-game record of one ended game, filled by the statistics manager (results, bonuses, standings,
/// records, achievements) and the hub (notices), and shown by the end-of-game window.
/// </summary>
public sealed class EndGameData
{
    private readonly List<string> _achievements = [];

    public EndGameData(PlayMode playMode, DailyChallenge? dailyChallenge, int gameScore, int timer, int moves)
    {
        PlayMode = playMode;
        DailyChallenge = dailyChallenge;
        GameScore = gameScore;
        Timer = timer;
        Moves = moves;
    }

    public PlayMode PlayMode { get; }
    public DailyChallenge? DailyChallenge { get; }

    /// <summary>The running score when the game ended, before any bonus.</summary>
    public int GameScore { get; }

    public int Timer { get; }
    public int Moves { get; }

    public int Streak { get; set; }
    public int TimeStanding { get; set; }
    public int StreakStanding { get; set; }
    public int ScoreStanding { get; set; }

    public int TimeBonus { get; private set; }
    public int MovesBonus { get; private set; }

    /// <summary>The final score of a win: the running score plus the bonuses; 0 until they are set.</summary>
    public int TotalScore { get; private set; }

    public int TimeAllTimeRecord { get; private set; }
    public int StreakAllTimeRecord { get; private set; }
    public int ScoreAllTimeRecord { get; private set; }

    /// <summary>The texts of the achievements this game unlocked, in the order unlocked.</summary>
    public IReadOnlyList<string> Achievements => _achievements;

    /// <summary>The index of the achievement notice the window shows next.</summary>
    public int CurrentlyDisplayedAchievement { get; set; }

    public EndGameNotificationType DefaultNotificationType { get; set; }

    /// <summary>The tip of the day; none when the game unlocked an achievement.</summary>
    public string? Tip { get; set; }

    public bool IsHighscoreReady { get; set; }
    public bool WasErrorLoadingHighscores { get; set; }

    /// <summary>
    /// One congratulation per leaderboard list the daily result entered (score, moves, time in this order), or
    /// the one loading-error text; none when the answer was that it entered no list, which readers take as empty.
    /// </summary>
    public List<(HighScoreType Category, string Text)>? HighscoresNotifications { get; set; } = [];

    /// <summary>The index of the leaderboard notice the window shows next.</summary>
    public int CurrentlyDisplayedHighscore { get; set; }

    /// <summary>Another edition to suggest; nothing gives it a value.</summary>
    public ApplicationType? AppToSuggest { get; set; }

    public bool ShouldDisplayRateUsWindow { get; set; }

    public void SetFinalScoreWithBonuses(EndGameFinalScoreWithBonuses finalScore)
    {
        TimeBonus = finalScore.TimeBonus;
        MovesBonus = finalScore.MovesBonus;
        TotalScore = finalScore.TotalScore;
    }

    /// <summary>The category's records as they stood before this game.</summary>
    public void SetAllTimeRecords(int timeAllTimeRecord, int streaksAllTimeRecord, int scoreAllTimeRecord)
    {
        TimeAllTimeRecord = timeAllTimeRecord;
        StreakAllTimeRecord = streaksAllTimeRecord;
        ScoreAllTimeRecord = scoreAllTimeRecord;
    }

    public void AddAchievement(string achievementText) => _achievements.Add(achievementText);

    public bool WasAchievementsUnlockedInThisGame() => _achievements.Count > 0;
}
