using System.Text.Json.Serialization;

namespace Solitaire.Data;

/// <summary>The best results of one solved date: the entry itself means the date was solved.</summary>
public sealed class SolvedDailyChallenge
{
    public int _date;
    public bool _wasSolved;
    public int _score;
    public int _moves;
    public int _time;

    /// <summary>An empty entry, as the JSON reader fills it.</summary>
    public SolvedDailyChallenge()
    {
    }

    public SolvedDailyChallenge(int date, int score, int moves, int time)
    {
        _date = date;
        _score = score;
        _moves = moves;
        _time = time;
    }

    [JsonIgnore] public int Date => _date;
    [JsonIgnore] public int Score => _score;
    [JsonIgnore] public int Moves => _moves;
    [JsonIgnore] public int Time => _time;

    /// <summary>
    /// Keeps the best of each value on its own: the highest score, the fewest moves, the shortest time. A stored
    /// value of 0 counts as none, so any result replaces it.
    /// </summary>
    public void UpdateStatistics(int score, int moves, int time)
    {
        if (_score == 0 || _score < score)
            _score = score;
        if (_moves == 0 || _moves > moves)
            _moves = moves;
        if (_time == 0 || _time > time)
            _time = time;
    }
}
