using System.Text.Json.Serialization;

namespace Solitaire.Data;

/// <summary>
/// One day's challenge of one game type: its day number, its deal (none when the day's record cannot be read,
/// and then the game starts from a shuffled deck) and the player's best result for that day. Stored inside a
/// stored game, so a resumed challenge is still the one in play.
/// </summary>
public sealed class DailyChallenge
{
    public int id;
    public int date;

    /// <summary>The deal string; the empty text when the day has no deal.</summary>
    public string cards = "";

    public bool _wasSolved;
    public int _score;
    public int _moves;
    public int _time;

    /// <summary>An empty challenge, as the JSON reader fills it.</summary>
    public DailyChallenge()
    {
    }

    public DailyChallenge(int inputDate, string? inputCards)
    {
        date = inputDate;
        cards = inputCards ?? "";
        _wasSolved = false;
        _score = 0;
        _moves = 0;
        _time = 0;
    }

    [JsonIgnore] public int Id => id;
    [JsonIgnore] public int Date => date;

    /// <summary>The day's deal string, or null when it has none.</summary>
    [JsonIgnore] public string? Cards => string.IsNullOrEmpty(cards) ? null : cards;

    [JsonIgnore] public bool WasSolved { get => _wasSolved; set => _wasSolved = value; }
    [JsonIgnore] public int Score { get => _score; set => _score = value; }
    [JsonIgnore] public int Moves { get => _moves; set => _moves = value; }
    [JsonIgnore] public int Time { get => _time; set => _time = value; }

    public void SetWasChallengeSolved(bool wasSolved) => _wasSolved = wasSolved;
}
