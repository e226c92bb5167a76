using System.Text.Json.Serialization;
using Solitaire.Flow;

namespace Solitaire.Data;

/// <summary>
/// The lifetime statistics of one category (one game type). Dates are whole seconds since 1970-01-01 00:00 UTC,
/// kept in 64 bits so they run past 2038 (0 means none yet); the stored JSON holds them as plain numbers. The
/// three standings are best-first lists of at most <see cref="Constants.NUMBER_OF_ALL_TIME_RECORDS_TO_KEEP"/>.
/// </summary>
public sealed class GameStatistics
{
    /// <summary>Games of the category recorded, won or not; decides the easy deals; a reset leaves it.</summary>
    public int _totalEasyGames;

    /// <summary>Games of the category recorded, won or not.</summary>
    public int _totalDealt;

    /// <summary>Recorded games in which a move was made.</summary>
    public int _totalPlayed;

    /// <summary>Games won.</summary>
    public int _totalWins;

    /// <summary>Wins since the last recorded loss.</summary>
    public int _currentWinningStreak;

    /// <summary>Longest winning streak.</summary>
    public int _longestWinningStreak;

    /// <summary>Highest final score of a win.</summary>
    public int _highestScore;

    /// <summary>Mean final score of wins.</summary>
    public int _averageScoreToWin;

    /// <summary>Fewest moves of a win.</summary>
    public int _fewestMovesToWin;

    /// <summary>Mean moves of wins.</summary>
    public int _averageMovesToWin;

    /// <summary>Undos made in won games.</summary>
    public int _totalUndosInWonGames;

    /// <summary>Final scores of wins plus running scores of losses.</summary>
    public int _totalScore;

    /// <summary>Moves of all recorded games.</summary>
    public int _totalMoves;

    /// <summary>Shortest time of a win, seconds.</summary>
    public int _fastestTimeToWin;

    /// <summary>Mean time of wins, seconds.</summary>
    public float _averageTimeToWin;

    /// <summary>Time of all recorded games, seconds.</summary>
    public float _totalTime;

    /// <summary>When the longest streak last grew.</summary>
    public long _longestWinStreakDate;

    /// <summary>When the highest score was made.</summary>
    public long _highestscoreDate;

    /// <summary>When the fewest moves were made.</summary>
    public long _fewestMovesToWinDate;

    /// <summary>When the fastest time was made.</summary>
    public long _fastestTimeToWinDate;

    /// <summary>Running total of the Vegas scores.</summary>
    public int _vegasCurrentCumulativeScore;

    /// <summary>Highest running total reached.</summary>
    public int _vegasHighestCumulativeScore;

    /// <summary>Lowest running total reached.</summary>
    public int _vegasLowestCumulativeScore;

    /// <summary>The best win times, fastest first.</summary>
    public List<int> _timeStandings = [];

    /// <summary>The longest ended winning streaks, longest first.</summary>
    public List<int> _streakStandings = [];

    /// <summary>The best final win scores, highest first.</summary>
    public List<int> _scoreStandings = [];

    [JsonIgnore] public int TotalEasyGames { get => _totalEasyGames; set => _totalEasyGames = value; }
    [JsonIgnore] public int TotalDealt { get => _totalDealt; set => _totalDealt = value; }
    [JsonIgnore] public int TotalPlayed { get => _totalPlayed; set => _totalPlayed = value; }
    [JsonIgnore] public int TotalWins { get => _totalWins; set => _totalWins = value; }
    [JsonIgnore] public int CurrentWinningStreak { get => _currentWinningStreak; set => _currentWinningStreak = value; }
    [JsonIgnore] public int LongestWinningStreak { get => _longestWinningStreak; set => _longestWinningStreak = value; }
    [JsonIgnore] public int HighestScore { get => _highestScore; set => _highestScore = value; }
    [JsonIgnore] public int AverageScoreToWin { get => _averageScoreToWin; set => _averageScoreToWin = value; }
    [JsonIgnore] public int FewestMovesToWin { get => _fewestMovesToWin; set => _fewestMovesToWin = value; }
    [JsonIgnore] public int AverageMovesToWin { get => _averageMovesToWin; set => _averageMovesToWin = value; }
    [JsonIgnore] public int TotalUndosInWonGames { get => _totalUndosInWonGames; set => _totalUndosInWonGames = value; }
    [JsonIgnore] public int TotalScore { get => _totalScore; set => _totalScore = value; }
    [JsonIgnore] public int TotalMoves { get => _totalMoves; set => _totalMoves = value; }
    [JsonIgnore] public int FastestTimeToWin { get => _fastestTimeToWin; set => _fastestTimeToWin = value; }
    [JsonIgnore] public float AverageTimeToWin { get => _averageTimeToWin; set => _averageTimeToWin = value; }
    [JsonIgnore] public float TotalTime { get => _totalTime; set => _totalTime = value; }
    [JsonIgnore] public long LongestWinStreakDate { get => _longestWinStreakDate; set => _longestWinStreakDate = value; }
    [JsonIgnore] public long HighScoreDate { get => _highestscoreDate; set => _highestscoreDate = value; }
    [JsonIgnore] public long FewestMovesToWinDate { get => _fewestMovesToWinDate; set => _fewestMovesToWinDate = value; }
    [JsonIgnore] public long FastestTimeToWinDate { get => _fastestTimeToWinDate; set => _fastestTimeToWinDate = value; }
    [JsonIgnore] public int VegasCurrentCumulativeScore { get => _vegasCurrentCumulativeScore; set => _vegasCurrentCumulativeScore = value; }
    [JsonIgnore] public int VegasHighestCumulativeScore { get => _vegasHighestCumulativeScore; set => _vegasHighestCumulativeScore = value; }
    [JsonIgnore] public int VegasLowestCumulativeScore { get => _vegasLowestCumulativeScore; set => _vegasLowestCumulativeScore = value; }
    [JsonIgnore] public List<int> TimeStandings { get => _timeStandings ??= []; set => _timeStandings = value; }
    [JsonIgnore] public List<int> StreakStandings { get => _streakStandings ??= []; set => _streakStandings = value; }
    [JsonIgnore] public List<int> ScoreStandings { get => _scoreStandings ??= []; set => _scoreStandings = value; }

    /// <summary>The longest ended winning streak on record, or 0.</summary>
    [JsonIgnore] public int StreakAllTimeRecord => StreakStandings.Count > 0 ? StreakStandings[0] : 0;

    /// <summary>Zeroes every count, record and date and empties the standings; the easy-deal count stays.</summary>
    public void Initialize()
    {
        _totalDealt = 0;
        _totalPlayed = 0;
        _totalWins = 0;
        _currentWinningStreak = 0;
        _longestWinningStreak = 0;
        _highestScore = 0;
        _averageScoreToWin = 0;
        _fewestMovesToWin = 0;
        _averageMovesToWin = 0;
        _totalUndosInWonGames = 0;
        _totalScore = 0;
        _totalMoves = 0;
        _fastestTimeToWin = 0;
        _averageTimeToWin = 0;
        _totalTime = 0;
        _longestWinStreakDate = 0;
        _highestscoreDate = 0;
        _fewestMovesToWinDate = 0;
        _fastestTimeToWinDate = 0;
        _vegasCurrentCumulativeScore = 0;
        _vegasHighestCumulativeScore = 0;
        _vegasLowestCumulativeScore = 0;
        _timeStandings = [];
        _streakStandings = [];
        _scoreStandings = [];
    }

    /// <summary>
    /// Sets each count and time that a damaged record holds below zero to 0 ("none yet") and names them; scores
    /// (a Vegas game's may be negative) and dates are kept. A negative fastest time would otherwise never be
    /// beaten and would read "0:0-5".
    /// </summary>
    public List<string> ZeroNegativeCounts()
    {
        List<string> zeroed = [];
        NegativeCounts.Zero(ref _totalEasyGames, nameof(_totalEasyGames), zeroed);
        NegativeCounts.Zero(ref _totalDealt, nameof(_totalDealt), zeroed);
        NegativeCounts.Zero(ref _totalPlayed, nameof(_totalPlayed), zeroed);
        NegativeCounts.Zero(ref _totalWins, nameof(_totalWins), zeroed);
        NegativeCounts.Zero(ref _currentWinningStreak, nameof(_currentWinningStreak), zeroed);
        NegativeCounts.Zero(ref _longestWinningStreak, nameof(_longestWinningStreak), zeroed);
        NegativeCounts.Zero(ref _fewestMovesToWin, nameof(_fewestMovesToWin), zeroed);
        NegativeCounts.Zero(ref _averageMovesToWin, nameof(_averageMovesToWin), zeroed);
        NegativeCounts.Zero(ref _totalUndosInWonGames, nameof(_totalUndosInWonGames), zeroed);
        NegativeCounts.Zero(ref _totalMoves, nameof(_totalMoves), zeroed);
        NegativeCounts.Zero(ref _fastestTimeToWin, nameof(_fastestTimeToWin), zeroed);
        NegativeCounts.Zero(ref _averageTimeToWin, nameof(_averageTimeToWin), zeroed);
        NegativeCounts.Zero(ref _totalTime, nameof(_totalTime), zeroed);
        if (TimeStandings.RemoveAll(t => t < 0) > 0)
            zeroed.Add(nameof(_timeStandings));
        if (StreakStandings.RemoveAll(t => t < 0) > 0)
            zeroed.Add(nameof(_streakStandings));
        return zeroed;
    }

    /// <summary>
    /// Enters a value into a best-first list and gives its index: before the first entry it beats, so a value
    /// equal to an entry goes after it. With no entry beaten, a full list is left alone and gives -1, and a
    /// shorter one gets the value at its end. The list never holds more than the standings' limit.
    /// </summary>
    public int AddValueToAllTimeRecordsAndReturnItPosition(List<int> records, int currentValue, bool isBestResultIsHighValue)
    {
        for (var i = 0; i < records.Count; i++)
        {
            var beaten = isBestResultIsHighValue ? records[i] < currentValue : currentValue < records[i];
            if (!beaten)
                continue;
            records.Insert(i, currentValue);
            if (records.Count > Constants.NUMBER_OF_ALL_TIME_RECORDS_TO_KEEP)
                records.RemoveRange(Constants.NUMBER_OF_ALL_TIME_RECORDS_TO_KEEP, records.Count - Constants.NUMBER_OF_ALL_TIME_RECORDS_TO_KEEP);
            return i;
        }
        if (records.Count >= Constants.NUMBER_OF_ALL_TIME_RECORDS_TO_KEEP)
            return -1;
        records.Add(currentValue);
        return records.Count - 1;
    }

    public int AddScoreToAllTimeRecordsAndReturnItPosition(int score) =>
        AddValueToAllTimeRecordsAndReturnItPosition(ScoreStandings, score, isBestResultIsHighValue: true);

    public int AddTimeToAllTimeRecordsAndReturnItPosition(int time) =>
        AddValueToAllTimeRecordsAndReturnItPosition(TimeStandings, time, isBestResultIsHighValue: false);

    public void AddStreakToAllTimeRecords(int streak) =>
        AddValueToAllTimeRecordsAndReturnItPosition(StreakStandings, streak, isBestResultIsHighValue: true);

    /// <summary>
    /// Where a running streak would stand among the ended ones, without entering it: 0 for no standings, else
    /// the first index whose entry it beats, else the end of a list that is not full, else -1.
    /// </summary>
    public int GetStreakPositionInAllTimeRecords(int currentStreak)
    {
        var standings = StreakStandings;
        if (standings.Count == 0)
            return 0;
        for (var i = 0; i < standings.Count; i++)
            if (standings[i] < currentStreak)
                return i;
        return standings.Count < Constants.NUMBER_OF_ALL_TIME_RECORDS_TO_KEEP ? standings.Count : -1;
    }
}
