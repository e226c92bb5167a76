using System.Text.Json.Serialization;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Data;

/// <summary>
/// The stored state of the game hub that outlives a run: who the player is, which game type comes next and
/// how it was chosen, the numbered games won, and the flags of the name, rating and language prompts. The
/// fields are the keys of the stored record, in this order; every decision that uses them is the hub's.
/// </summary>
public sealed class GameManagerData
{
    /// <summary>The platform's code for a system language it does not recognise.</summary>
    public const int UNKNOWN_SYSTEM_LANGUAGE = 43;

    public string _playerId = "";
    public int _currentGameId;
    public string _playerName = "";
    public int _numberOfGamesPlayedAfterInstallation;
    public PlayMode _playMode;
    public SolitaireType _nextGameSolitaireType;
    public int _currentlyPlayedNumberedGameId;
    public List<int> _solvedNumberedGamesIds = [];
    public bool _wasChangeNameSuggested;
    public bool _wasApplicationRated;
    public int _applicationRateSuggestionsCounter;
    public float _julianDateToSuggestToRateTheApp;
    public bool _didPlayerChangedLanguageManually;
    public int _previousOSLanguage = UNKNOWN_SYSTEM_LANGUAGE;

    /// <summary>An empty record, as the JSON reader fills it.</summary>
    public GameManagerData()
    {
    }

    /// <summary>A new player's record whose next game is <paramref name="defaultGame"/>.</summary>
    public GameManagerData(SolitaireType defaultGame)
    {
        _playerId = Guid.NewGuid().ToString();
        _currentGameId = 0;
        _numberOfGamesPlayedAfterInstallation = 0;
        _playMode = PlayMode.RANDOM;
        _nextGameSolitaireType = defaultGame;
        InitializePlayedNumberedGamesIds();
        _wasChangeNameSuggested = false;
        _wasApplicationRated = false;
        _applicationRateSuggestionsCounter = 0;
        _julianDateToSuggestToRateTheApp = Common.ConvertToJulianDate(Common.Now.AddDays(2));
        _didPlayerChangedLanguageManually = false;
        _previousOSLanguage = UNKNOWN_SYSTEM_LANGUAGE;
    }

    [JsonIgnore] public string PlayerId => _playerId;
    [JsonIgnore] public string PlayerName { get => _playerName; set => _playerName = value; }
    [JsonIgnore] public int CurrentGameId { get => _currentGameId; set => _currentGameId = value; }
    [JsonIgnore] public PlayMode PlayMode { get => _playMode; set => _playMode = value; }
    [JsonIgnore] public SolitaireType NextGameType { get => _nextGameSolitaireType; set => _nextGameSolitaireType = value; }

    [JsonIgnore]
    public int CurrentlyPlayedNumberedGameId
    {
        get => _currentlyPlayedNumberedGameId;
        set => _currentlyPlayedNumberedGameId = value;
    }

    [JsonIgnore]
    public int NumberOfEasyGamesAfterInstallation
    {
        get => _numberOfGamesPlayedAfterInstallation;
        set => _numberOfGamesPlayedAfterInstallation = value;
    }

    [JsonIgnore] public bool WasChangeNameSuggested { get => _wasChangeNameSuggested; set => _wasChangeNameSuggested = value; }
    [JsonIgnore] public bool WasApplicationRated { get => _wasApplicationRated; set => _wasApplicationRated = value; }

    [JsonIgnore]
    public int ApplicationRateSuggestionsCounter
    {
        get => _applicationRateSuggestionsCounter;
        set => _applicationRateSuggestionsCounter = value;
    }

    [JsonIgnore]
    public float JulianDateToSuggestToRateTheApp
    {
        get => _julianDateToSuggestToRateTheApp;
        set => _julianDateToSuggestToRateTheApp = value;
    }

    [JsonIgnore]
    public bool DidPlayerChangedLanguageManually
    {
        get => _didPlayerChangedLanguageManually;
        set => _didPlayerChangedLanguageManually = value;
    }

    [JsonIgnore] public int PreviousOSLanguage { get => _previousOSLanguage; set => _previousOSLanguage = value; }

    /// <summary>The numbered games won, in the order won; the list itself.</summary>
    [JsonIgnore] public List<int> PlayedNumberedGamesIds => _solvedNumberedGamesIds ??= [];

    /// <summary>The number after the last one won; 1 with none won or after the last of the 32000.</summary>
    [JsonIgnore]
    public int NextNumberedGameIdToPlay =>
        PlayedNumberedGamesIds.Count == 0 || PlayedNumberedGamesIds[^1] > Constants.NUMBER_OF_NUMBERED_GAMES - 1
            ? 1
            : PlayedNumberedGamesIds[^1] + 1;

    public void InitializePlayedNumberedGamesIds()
    {
        _currentlyPlayedNumberedGameId = 0;
        _solvedNumberedGamesIds = [];
    }

    /// <summary>Lists a won numbered game, also when it was won before.</summary>
    public void NumberedGameIdWasPlayed(int numberedGameId) => PlayedNumberedGamesIds.Add(numberedGameId);
}
