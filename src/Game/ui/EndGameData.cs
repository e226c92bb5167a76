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
    private readonly List<string> _highscoreNotices = [];

    public EndGameData(PlayMode playMode, DailyChallenge? dailyChallenge, int gameScore, int timer, int moves)
    {
        PlayMode = playMode;
        DailyChallenge = dailyChallenge;
        GameScore = gameScore;
        Timer = timer;
        Moves = moves;
        TotalScore = gameScore;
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

    /// <summary>The final score: the running score plus the bonuses of a win; the running score otherwise.</summary>
    public int TotalScore { get; private set; }

    public int TimeAllTimeRecord { get; private set; }
    public int StreakAllTimeRecord { get; private set; }
    public int ScoreAllTimeRecord { get; private set; }

    /// <summary>The texts of the achievements this game unlocked, in the order unlocked.</summary>
    public IReadOnlyList<string> Achievements => _achievements;

    public IReadOnlyList<string> HighscoreNotices => _highscoreNotices;

    public bool IsHighscoreReady { get; set; }
    public bool WasErrorLoadingHighscores { get; set; }
    public int AchievementDisplayIndex { get; set; }
    public int HighscoreDisplayIndex { get; set; }
    public bool ShouldDisplayRateUsWindow { get; set; }
    public EndGameNotificationType DefaultNotificationType { get; set; }
    public string Tip { get; set; } = "";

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

    public void AddHighscoreNotice(string notice) => _highscoreNotices.Add(notice);

    public bool WasAchievementsUnlockedInThisGame() => _achievements.Count > 0;
}
