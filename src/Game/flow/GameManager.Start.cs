using System.Globalization;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Services;
using Solitaire.UI;

namespace Solitaire.Flow;

/// <summary>
/// The start paths of a game: random, solvable, numbered, daily challenge, restart and resumption, the rules by
/// which a random or solvable request chooses its deal, and the common tail that builds the controller, deals,
/// sends the start event and keeps the deal as the restart copy. A deal is a deal string, or none for a
/// shuffled deck; a premade deal that cannot be read is none.
/// </summary>
public partial class GameManager
{
    private SolitaireType NextGameType => _baseData.NextGameType;

    private string SolvableFileName => _solitaireGameDictionary?.SolvableGamesFileName ?? "";

    /// <summary>An unwon game with a controller is ended as a loss; a won or absent game is left alone.</summary>
    public void EndPreviousGame()
    {
        if (_game is not null && !_game.IsGameWon())
            GameEnded(false);
    }

    /// <summary>Whether a stored game of the type can be resumed.</summary>
    public bool HasStoredGame(SolitaireType gameType) => _saveLoadManager.IsSavedGameStored(gameType);

    public void StartRandomGame()
    {
        BeginNewDeal(PlayMode.RANDOM);
        if (IsStandaloneDevice)
        {
            StartGame(null);
            ShowNotification(NotificationType.GAME_STARTED);
            return;
        }
        var easyGamesDealt = NumberOfEasyGamesDealt();
        if (easyGamesDealt <= 1 && _solitaireGameDictionary?.DoesHaveSolvableGames == true)
            StartEasySolvableGame(easyGamesDealt);
        else
            StartRandomOrSolvableInstead();
    }

    /// <summary>Easy deal <paramref name="gameNumber"/> of the next type (a built-in one where the type has them).</summary>
    public void StartEasySolvableGame(int gameNumber)
    {
        StartGame(_saveLoadManager.LoadEasySolvableGame(SolvableFileName, NextGameType, gameNumber));
        ShowNotification(NotificationType.GAME_STARTED);
        _baseData.NumberOfEasyGamesAfterInstallation = Saturating.Add(_baseData.NumberOfEasyGamesAfterInstallation, 1);
    }

    /// <summary>A shuffled deck, or a random premade deal after more than one loss in a row.</summary>
    public void StartRandomOrSolvableInstead()
    {
        string? deck = null;
        if ((_playerStatisticsManager?.LosingStreak ?? 0) > 1 && _solitaireGameDictionary?.DoesHaveSolvableGames == true)
            deck = _saveLoadManager.LoadRandomSolvableGame(SolvableFileName);
        StartGame(deck);
        ShowNotification(NotificationType.GAME_STARTED);
    }

    public void StartSolvableGame()
    {
        BeginNewDeal(PlayMode.SOLVABLE);
        var easyGamesDealt = NumberOfEasyGamesDealt();
        if (easyGamesDealt < Constants.MAX_EASY_GAMES_AFTER_INSTALLATION)
        {
            StartEasySolvableGame(easyGamesDealt);
            return;
        }
        StartGame(_saveLoadManager.LoadRandomSolvableGame(SolvableFileName));
        ShowNotification(NotificationType.GAME_STARTED);
    }

    /// <summary>
    /// Numbered game n is premade record n - 1. When that record cannot be read, the shuffled deck dealt in its
    /// place is not game n: it starts as a random game, so neither the notice nor the hub record, nor a win of
    /// it, claims the number.
    /// </summary>
    public void StartNumberedGame(int numberedGameId)
    {
        var deck = _saveLoadManager.LoadSolvableGame(SolvableFileName, numberedGameId - 1);
        if (deck is null)
        {
            Engine.Log.Warning($"Numbered game {numberedGameId} of {NextGameType} has no readable deal; a random game is dealt instead.");
            BeginNewDeal(PlayMode.RANDOM);
            StartGame(null);
            ShowNotification(NotificationType.GAME_STARTED);
            return;
        }
        BeginNewDeal(PlayMode.SOLVABLE);
        StartGame(deck);
        if (_game is not null)
            _uiManager?.ShowNumberedGameNotification(_game.Type, numberedGameId);
        _baseData.CurrentlyPlayedNumberedGameId = numberedGameId;
        SaveGameManagerData();
    }

    /// <summary>Deals the challenge's cards at once, without an interstitial.</summary>
    public void StartDailyChallengeGame(DailyChallenge dailyChallenge)
    {
        EndPreviousGame();
        SetPlayMode(PlayMode.DAILY_CHALLENGE);
        _dailyChallengeManager?.SetDailyChallenge(dailyChallenge);
        StartGame(dailyChallenge.Cards);
        ShowNotification(NotificationType.DAILY_CHALLENGE_STARTED);
    }

    /// <summary>
    /// Deals the running game's cards again from its restart copy, seen travelling from the deck as a new deal
    /// is; the clock stands at the deal's time until the first move. An unwon game is first ended as a loss; a
    /// won game was recorded when it was won and is not recorded again.
    /// </summary>
    public void RestartGame()
    {
        if (_game is not null && !_game.IsGameWon())
            GameEnded(false);
        if (!LoadGame(true))
            return;
        _game!.WaitForFirstMove();
        _game.DealAgainFromDeck();
        ReportGameStartEvent(true);
        ShowNotification(_baseData.PlayMode == PlayMode.DAILY_CHALLENGE ? NotificationType.DAILY_CHALLENGE_STARTED : NotificationType.GAME_STARTED);
    }

    /// <summary>
    /// Resumes the stored game of the next type, or its restart copy. True on success; on failure the half-built
    /// controller is dropped, the failure is logged and a random game is dealt instead.
    /// </summary>
    public bool LoadGame(bool isLoadedForRestart)
    {
        LoadGameReturnCode result;
        try
        {
            if (!CreateSolitaireGame())
                return false;
            result = _saveLoadManager.LoadGame(_game!, isLoadedForRestart);
        }
        catch (Exception ex)
        {
            GameLoadFailed(ex);
            return false;
        }
        if (result != LoadGameReturnCode.SUCCESS)
        {
            GameLoadFailed(null);
            return false;
        }
        FollowResumedDailyChallenge();
        if (_baseData.PlayMode == PlayMode.DAILY_CHALLENGE)
            ShowNotification(NotificationType.DAILY_CHALLENGE_STARTED);
        else if (_baseData.PlayMode == PlayMode.SOLVABLE && _applicationType is ApplicationType.ANDROID_FREECELL or ApplicationType.IOS_FREECELL)
            _uiManager?.ShowNumberedGameNotification(_game!.Type, _baseData.CurrentlyPlayedNumberedGameId);
        else
            ShowNotification(NotificationType.GAME_STARTED);
        return true;
    }

    /// <summary>
    /// The play mode is the hub's, set by the game started last, which may be another type's: a resumed game
    /// brings back its own daily challenge or none, and the mode follows it, so that a daily challenge is won as
    /// one and filed under its day, and an ordinary game is not taken for a daily challenge. A numbered or
    /// solvable mode stays as it is: a stored game does not say which it was.
    /// </summary>
    private void FollowResumedDailyChallenge()
    {
        if (_dailyChallengeManager is null)
            return;
        var isDaily = _dailyChallengeManager.DailyChallenge is not null;
        if (isDaily && _baseData.PlayMode != PlayMode.DAILY_CHALLENGE)
            SetPlayMode(PlayMode.DAILY_CHALLENGE);
        else if (!isDaily && _baseData.PlayMode == PlayMode.DAILY_CHALLENGE)
            SetPlayMode(PlayMode.RANDOM);
    }

    /// <summary>A stored game did not load: it is dropped, so nothing counts it, and a random game takes its place.</summary>
    public void GameLoadFailed(Exception? exception)
    {
        DropGame();
        if (exception is not null)
            Common.LogException(ExceptionSource.LOAD_GAME, exception, "");
        Engine.Log.Warning($"The stored game of {NextGameType} could not be resumed; a new game is dealt.");
        StartRandomGame();
    }

    /// <summary>The common tail of every new deal: a new controller, the deal, the start event and the restart copy.</summary>
    public void StartGame(string? loadedDeck)
    {
        if (!CreateSolitaireGame())
            return;
        _game!.New(loadedDeck);
        ReportGameStartEvent(false);
        SaveGame(true);
    }

    /// <summary>Sets the next game type and deals the given deck of it.</summary>
    public void StartGameWithDeck(SolitaireType gameType, string? loadedDeck)
    {
        _baseData.NextGameType = gameType;
        NextGameTypeChanged(true);
        StartGame(loadedDeck);
    }

    /// <summary>
    /// Replaces the controller with a new one of the next type's row: the old table's views go first. False,
    /// with an error line, when this build has no controller for the type; there is then no game.
    /// </summary>
    public bool CreateSolitaireGame()
    {
        if (_game is not null)
            _uiManager?.DestroyCurrentGame(false);
        DropGame();
        _game = ControllerFactory is { } factory
            ? factory(_solitaireGameDictionary, NextGameType)
            : Dictionaries.Create<BaseGameController>(_solitaireGameDictionary?.SolitaireGameType, $"The controller of {NextGameType}");
        if (_game is not null)
            return true;
        Engine.Log.Error($"No game of {NextGameType} can be dealt: this build has no controller for it.");
        return false;
    }

    /// <summary>Counts the start and sends the start event with the dealt cards.</summary>
    public void ReportGameStartEvent(bool isRetarted)
    {
        _baseData.CurrentGameId = Saturating.Add(_baseData.CurrentGameId, 1);
        SaveGameManagerData();
        if (_game is null)
            return;
        Analytics.SendEvent("game_start", new Dictionary<string, string>
        {
            ["gameId"] = _baseData.CurrentGameId.ToString(CultureInfo.InvariantCulture),
            ["playerId"] = _baseData.PlayerId,
            ["isRestarted"] = isRetarted ? "True" : "False",
            ["loadedDeck"] = _saveLoadManager.PrepareCardsForAnalytics(_game),
        });
    }

    public void SaveGame(bool isSavedForRestart)
    {
        if (_game is not null)
            _saveLoadManager.SaveGame(_game, isSavedForRestart);
    }

    public void SaveGameManagerData() => _saveLoadManager.SaveGameManager(_baseData);

    public void SetPlayMode(PlayMode playMode)
    {
        _baseData.PlayMode = playMode;
        SaveGameManagerData();
    }

    public void ShowNotification(NotificationType notificationType) => _uiManager?.ShowNotification(notificationType);

    public void DestroyCurrentGame(bool shouldDestroyOnlyTheCards) => _uiManager?.DestroyCurrentGame(shouldDestroyOnlyTheCards);

    /// <summary>Developer builds: stores the running game in the debug slot.</summary>
    public void SaveDebug()
    {
        if (Engine.Build.IsDeveloperBuild && _game is not null)
            _saveLoadManager.SaveGameForDebug(_game);
    }

    /// <summary>Developer builds: a new controller filled from the debug slot.</summary>
    public void LoadDebug()
    {
        if (Engine.Build.IsDeveloperBuild && CreateSolitaireGame())
            _saveLoadManager.LoadGameForDebug(_game!);
    }

    /// <summary>The first steps of every new deal but a daily challenge: end the old game, set the play mode, no challenge.</summary>
    private void BeginNewDeal(PlayMode playMode)
    {
        EndPreviousGame();
        SetPlayMode(playMode);
        _dailyChallengeManager?.SetDailyChallenge(null);
    }

    private int NumberOfEasyGamesDealt() => _playerStatisticsManager?.NumberOfEasyGamesDealt(NextGameType) ?? 0;

    /// <summary>Forgets the controller, in the hub and in the registry, so that nothing counts it any more.</summary>
    private void DropGame()
    {
        if (_game is null)
            return;
        if (Singletons.Instance is { } registry && ReferenceEquals(registry.Game, _game))
            registry.Game = null;
        _game = null;
    }
}
