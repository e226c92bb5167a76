namespace Solitaire.Flow;

/// <summary>The category of a highscore line and of the leaderboard's starting tab.</summary>
public enum HighScoreType
{
    SCORE = 0,
    MOVES = 1,
    TIME = 2,
    DEFAULT = 3,
}
