using Solitaire.Data;
using Solitaire.UI;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The daily challenges of a game group: the calendar of the last 30 days of each game type's daily deals, the
/// challenge being played, and the best result of every solved day, filed per game type ("position") and
/// stored as one record. Each subclass names its game types and their positions.
/// </summary>
public abstract class BaseDailyChallengeManager
{
    /// <summary>The position of a game type that the manager has none for: it neither reads nor files results.</summary>
    public const int NO_POSITION = -1;

    public readonly int STARTING_JULIAN_DATE_OF_DAILY_CHALLENGES;

    private DailyChallenge? _dailyChallenge;
    private int _gamePosition;
    private readonly IReadOnlyDictionary<SolitaireType, int> _gamesPositions;
    private SaveLoadManager _saveLoadManager = null!;
    private AllSolvedDailyChallenges _solvedDailyChallenges = new();

    protected BaseDailyChallengeManager(IReadOnlyDictionary<SolitaireType, int> gamesPositions)
    {
        STARTING_JULIAN_DATE_OF_DAILY_CHALLENGES = SaveLoadManager.FIRST_DAILY_DEAL_DAY;
        _gamesPositions = gamesPositions;
        Initialize();
    }

    /// <summary>The challenge being played, or none when the current game is no daily challenge.</summary>
    public DailyChallenge? DailyChallenge => _dailyChallenge;

    /// <summary>The game types of this manager and their positions.</summary>
    public IReadOnlyDictionary<SolitaireType, int> GamesPositions => _gamesPositions;

    /// <summary>The position of the game type of the last calendar built (or of the last challenge filed).</summary>
    public int GamePosition => _gamePosition;

    public AllSolvedDailyChallenges SolvedDailyChallenges => _solvedDailyChallenges;

    /// <summary>
    /// Told when a won challenge qualifies for the score server, with the challenge and its end-of-game record;
    /// the hub points it at the score-server client.
    /// </summary>
    public Action<DailyChallenge, EndGameData>? HighscoreCheckRequested { get; set; }

    /// <summary>Asks the hub to start the challenge's game; the hub points it at its own start path.</summary>
    public Action<DailyChallenge>? StartDailyChallengeGame { get; set; }

    public void Initialize()
    {
        var registry = Singletons.Instance;
        if (registry is not null)
            registry.DailyChallengeManager = this;
        _saveLoadManager = registry?.SaveLoadManager ?? new SaveLoadManager();
        PopulateSolvedDailyChallenges();
    }

    /// <summary>The position of a game type in this manager, or <see cref="NO_POSITION"/>.</summary>
    public int PositionOf(SolitaireType gameType) => _gamesPositions.TryGetValue(gameType, out var p) ? p : NO_POSITION;

    /// <summary>
    /// The 30 challenges of the last 30 days, oldest first and today last, each with its deal (none for a day
    /// whose record cannot be read: its game starts from a shuffled deck) and the best result of a solved day.
    /// </summary>
    public List<DailyChallenge> GetDailyChallenges(string dailyChallengeFileName, SolitaireType gameType)
    {
        _gamePosition = PositionOf(gameType);
        if (_gamePosition == NO_POSITION)
            GameHost.Engine.Log.Warning($"{gameType} has no daily-challenge results here; its calendar shows no solved day.");
        var days = Constants.NUMBER_OF_DAILY_CHALLENGES_TO_DISPLAY;
        var first = Today() - (days - 1);
        var deals = _saveLoadManager.LoadDailyChallenges(dailyChallengeFileName, first - STARTING_JULIAN_DATE_OF_DAILY_CHALLENGES, days);
        var challenges = new List<DailyChallenge>(days);
        for (var i = 0; i < days; i++)
            challenges.Add(CompleteDailyChallengeSavedStatistics(new DailyChallenge(first + i, i < deals.Count ? deals[i] : null)));
        return challenges;
    }

    /// <summary>Marks the challenge solved, with its best results, when its date has a stored entry.</summary>
    public DailyChallenge CompleteDailyChallengeSavedStatistics(DailyChallenge dailyChallenge)
    {
        if (GetDailyChallengeStatistics(dailyChallenge) is { } best)
        {
            dailyChallenge.SetWasChallengeSolved(true);
            dailyChallenge.Score = best.Score;
            dailyChallenge.Moves = best.Moves;
            dailyChallenge.Time = best.Time;
        }
        else
        {
            dailyChallenge.SetWasChallengeSolved(false);
        }
        return dailyChallenge;
    }

    /// <summary>The best results of the challenge's date at the current position, or none.</summary>
    public SolvedDailyChallenge? GetDailyChallengeStatistics(DailyChallenge dailyChallenge)
    {
        if (_gamePosition < 0 || _gamePosition >= _solvedDailyChallenges.ChallengesForGameType.Count)
            return null;
        return _solvedDailyChallenges.ListAt(_gamePosition).FirstOrDefault(s => s.Date == dailyChallenge.Date);
    }

    public void StartDailyChallenge(DailyChallenge dailyChallenge)
    {
        _dailyChallenge = dailyChallenge;
        StartDailyChallengeGame?.Invoke(dailyChallenge);
    }

    public void SetDailyChallenge(DailyChallenge? dailyChallenge) => _dailyChallenge = dailyChallenge;

    /// <summary>Brings back the challenge of a stored game, so its win is filed under its date.</summary>
    public void PopulateFromLoad(DailyChallenge? dailyChallenge) => _dailyChallenge = dailyChallenge;

    /// <summary>A won daily challenge ended: its result is filed at the position of the last calendar built.</summary>
    public void GameWasEnded(EndGameData endGameData, bool shouldSendToServer) =>
        FileWin(endGameData, shouldSendToServer);

    /// <summary>
    /// A won daily challenge of <paramref name="gameType"/> ended: its result is filed under that game type, also
    /// when no calendar of it was built since the manager was made (a challenge resumed from storage).
    /// </summary>
    public void GameWasEnded(EndGameData endGameData, bool shouldSendToServer, SolitaireType gameType)
    {
        _gamePosition = PositionOf(gameType);
        FileWin(endGameData, shouldSendToServer);
    }

    /// <summary>Files the result at the current position: a better value of a known date, or a new date.</summary>
    public void SaveDailyChallengeStatistics(DailyChallenge dailyChallenge, EndGameData endGameData)
    {
        var list = _solvedDailyChallenges.ListAt(_gamePosition);
        if (list.FirstOrDefault(s => s.Date == dailyChallenge.Date) is { } known)
            known.UpdateStatistics(endGameData.TotalScore, endGameData.Moves, endGameData.Timer);
        else
            list.Add(new SolvedDailyChallenge(dailyChallenge.Date, endGameData.TotalScore, endGameData.Moves, endGameData.Timer));
    }

    /// <summary>Drops the current position's dates older than 30 days before today (31 days stay).</summary>
    public void DeleteOldSavedDailyChallenges()
    {
        var oldest = Today() - Constants.NUMBER_OF_DAILY_CHALLENGES_TO_DISPLAY;
        _solvedDailyChallenges.ListAt(_gamePosition).RemoveAll(s => s.Date < oldest);
    }

    /// <summary>The stored best results as they are, or a new record of one empty list per position.</summary>
    public void PopulateSolvedDailyChallenges()
    {
        _solvedDailyChallenges = _saveLoadManager.IsSavedSolvedDailyChallengesExists()
            ? LoadSolvedDailyChallenges()
            : AllSolvedDailyChallenges.WithPositions(_gamesPositions.Count);
    }

    public AllSolvedDailyChallenges LoadSolvedDailyChallenges() =>
        _saveLoadManager.LoadSolvedDailyChallenges() ?? AllSolvedDailyChallenges.WithPositions(_gamesPositions.Count);

    public void SaveSolvedDailyChallenges() => _saveLoadManager.SaveSolvedDailyChallenges(_solvedDailyChallenges);

    private void FileWin(EndGameData endGameData, bool shouldSendToServer)
    {
        if (_dailyChallenge is not { } challenge)
        {
            GameHost.Engine.Log.Warning("A daily challenge was reported won while none is in play; nothing is filed.");
            return;
        }
        if (_gamePosition == NO_POSITION)
        {
            GameHost.Engine.Log.Warning("A daily challenge of a game type without daily results was won; nothing is filed.");
            return;
        }
        SaveDailyChallengeStatistics(challenge, endGameData);
        DeleteOldSavedDailyChallenges();
        SaveSolvedDailyChallenges();
        if (shouldSendToServer)
            HighscoreCheckRequested?.Invoke(challenge, endGameData);
    }

    private static int Today() => Common.ConvertToJulianDate(Common.Now);
}
