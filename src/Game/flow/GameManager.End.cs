using System.Collections;
using System.Globalization;
using Solitaire.Data;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.UI;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The end of a game and the way to the next one. A game ends won when its controller reports the win, unwon
/// when a new game replaces it or a restart discards it; the hub sends the end events, stops the clock and
/// hands the result to the statistics, which hand a won game's end-of-game record back. Every request for a
/// new game but a daily challenge clears the cards, shows the game screen and offers an interstitial; this
/// build has no ad service, so the requested game starts after the short delay.
/// </summary>
public partial class GameManager
{
    private static readonly char[] NotAllowedInNames = ['~', '\\', '\''];

    /// <summary>The controller reports a won game.</summary>
    public void GameWon()
    {
        if (_baseData.PlayMode == PlayMode.SOLVABLE
            && (CurrentGameSolitaireGroupType == SolitaireGroupType.FREECELL
                || _applicationType is ApplicationType.ANDROID_FREECELL or ApplicationType.IOS_FREECELL))
        {
            _baseData.NumberedGameIdWasPlayed(_baseData.CurrentlyPlayedNumberedGameId);
            SaveGameManagerData();
        }
        GameEnded(true);
    }

    public void GameLost() => GameEnded(false);

    /// <summary>Ends the running game: end events, clock, statistics (and, for a win, the end-of-game window), table.</summary>
    public void GameEnded(bool wasGameWon)
    {
        var game = Game;
        if (game is null)
        {
            StopTimer();
            (_uiManager ?? Singletons.Instance?.UIManager)?.GameEnded();
            return;
        }
        var statistics = game.Statistics;
        Analytics.SendEvent("game_end", new Dictionary<string, string>
        {
            ["gameId"] = _baseData.CurrentGameId.ToString(CultureInfo.InvariantCulture),
            ["playerId"] = _baseData.PlayerId,
            ["wasGameWon"] = wasGameWon ? "True" : "False",
            ["score"] = statistics.Score.ToString(CultureInfo.InvariantCulture),
            ["time"] = statistics.Timer.ToString(CultureInfo.InvariantCulture),
            ["moves"] = statistics.Moves.ToString(CultureInfo.InvariantCulture),
        });
        StopTimer();
        _analyticsManager.SendGameEndedEvent(game.Type, _baseData.PlayMode, wasGameWon);
        _playerStatisticsManager?.RecordStatistics(wasGameWon, _baseData.PlayMode, game.Type,
            new EndedGameCounters(statistics.Score, statistics.Timer, statistics.Moves, statistics.Undos, statistics.WasGamePlayed),
            _dailyChallengeManager?.DailyChallenge);
        ForgetEndedGame(game);
        (_uiManager ?? Singletons.Instance?.UIManager)?.GameEnded();
    }

    /// <summary>The statistics hand back a won game's end-of-game record.</summary>
    public void EndGameStatisticsReady(EndGameData endGameStatistics)
    {
        if (!endGameStatistics.WasAchievementsUnlockedInThisGame())
            ChooseDefaultNotification(endGameStatistics);
        if (_baseData.PlayMode != PlayMode.DAILY_CHALLENGE)
        {
            _uiManager?.DisplayEndGame(endGameStatistics);
            return;
        }
        _endGameStatistics = endGameStatistics;
        if (ShouldSuggestToChangePlayerName(endGameStatistics))
            ShowChangeNameOption(true);
        else
            EndWonDailyChallengeGame();
    }

    /// <summary>No rating prompt, and a tip of the game drawn at random.</summary>
    public EndGameData ChooseDefaultNotification(EndGameData endGameData)
    {
        endGameData.ShouldDisplayRateUsWindow = false;
        endGameData.DefaultNotificationType = EndGameNotificationType.TIP;
        var tips = (_uiManager?.Localization ?? _localization).GetAllTips(SolitaireGroupType, Game?.Type ?? NextGameType);
        endGameData.Tip = tips.Count == 0 ? "" : tips[Engine.Random.Range(0, tips.Count)];
        return endGameData;
    }

    /// <summary>Whether the result can enter the daily leaderboard: a higher score, or fewer moves, or a shorter time than the limits.</summary>
    private bool CanEnterLeaderboard(EndGameData endGameData) =>
        _solitaireGameDictionary is { } row
        && (endGameData.TotalScore > row.MinScoreForLeaderboard
            || endGameData.Moves < row.MaxMovesForLeaderboard
            || endGameData.Timer < row.MaxTimeForLeaderboard);

    public bool ShouldSuggestToChangePlayerName(EndGameData endGameStatistics)
    {
        if (!CanEnterLeaderboard(endGameStatistics))
            return false;
        if (!_baseData.WasChangeNameSuggested)
            return true;
        return (_playerStatisticsManager?.TotalDailyChallengeWins ?? 0) switch
        {
            Constants.NUMBER_OF_CHALLENGE_WINS_FOR_FIRST_CHANGE_NAME_SUGGESTION
                or Constants.NUMBER_OF_CHALLENGE_WINS_FOR_SECOND_CHANGE_NAME_SUGGESTION
                or Constants.NUMBER_OF_CHALLENGE_WINS_FOR_THIRD_CHANGE_NAME_SUGGESTION
                => _baseData.PlayerName == _localization.DefaultPlayerNameText(),
            _ => false,
        };
    }

    public bool ShouldToSendToServer() => _endGameStatistics is { } record && CanEnterLeaderboard(record);

    /// <summary>The name pop-up: after a daily win it fades in and ends the win when closed; from the options it opens at once.</summary>
    public void ShowChangeNameOption(bool isFromChangeNameSuggestion)
    {
        if (_uiManager is not { } ui)
            return;
        var texts = ui.Localization ?? _localization;
        if (isFromChangeNameSuggestion)
        {
            StartRoutine(ui.DisplayPopupWithInputFieldWithFadeIn(PopupWindowType.INPUT_CHANGE_NAME, false, texts.EnterNewNameText(),
                _baseData.PlayerName, SetPlayerNameFromSuggestion, texts.UpdateText(), true, EndWonDailyChallengeGame));
        }
        else
        {
            ui.DisplayPopupWithInputField(PopupWindowType.INPUT_CHANGE_NAME, false, texts.EnterNewNameText(),
                _baseData.PlayerName, SetPlayerName, texts.UpdateText(), true, null);
        }
        _baseData.WasChangeNameSuggested = true;
        SaveGameManagerData();
    }

    /// <summary>The first failing check shows its reason in a message pop-up: too long, too short, a character not allowed.</summary>
    public bool CheckIfPlayerNameIsValid(string playerName)
    {
        var texts = _uiManager?.Localization ?? _localization;
        string? reason = null;
        if (playerName.Length > Constants.MAX_PLAYER_NAME_LENGTH)
            reason = texts.TheNameIsTooLongText(Constants.MAX_PLAYER_NAME_LENGTH);
        else if (playerName.Length < Constants.MIN_PLAYER_NAME_LENGTH)
            reason = texts.TheNameIsTooShortText(Constants.MIN_PLAYER_NAME_LENGTH);
        else if (NotAllowedInNames.FirstOrDefault(playerName.Contains) is var character and not '\0')
            reason = texts.IsNotAllowedInTheNameText(character);
        if (reason is null)
            return true;
        _uiManager?.DisplayPopupMessage(reason);
        return false;
    }

    public void SetPlayerName(string playerName)
    {
        if (!CheckIfPlayerNameIsValid(playerName))
            return;
        _uiManager?.ClosePopupWindowWithoutCallingCloseCallbackFunction();
        _baseData.PlayerName = playerName;
        _baseData.WasChangeNameSuggested = true;
        SaveGameManagerData();
    }

    public void SetPlayerNameFromSuggestion(string playerName)
    {
        if (!CheckIfPlayerNameIsValid(playerName))
            return;
        SetPlayerName(playerName);
        EndWonDailyChallengeGame();
    }

    /// <summary>Opens the end-of-game window of the won challenge and files its result under the challenge's game type.</summary>
    public void EndWonDailyChallengeGame()
    {
        if (_endGameStatistics is not { } record)
            return;
        _uiManager?.DisplayEndGame(record);
        var shouldSend = ShouldToSendToServer();
        record.IsHighscoreReady = !shouldSend;
        if (_dailyChallengeManager is { } daily)
        {
            var gameType = Game?.Type ?? NextGameType;
            daily.GameWasEnded(record, shouldSend, gameType);
            if (daily.DailyChallenge is { } challenge && daily.GetDailyChallengeStatistics(challenge) is { } best)
            {
                challenge.Time = best.Time;
                challenge.Score = best.Score;
                challenge.Moves = best.Moves;
            }
        }
        _endGameStatistics = null;
    }

    /// <summary>
    /// The score server of this build answers every request at once with a failure, so a qualifying daily win
    /// shows the loading error rather than waiting for an answer that never comes.
    /// </summary>
    public void CheckIfHighscore(DailyChallenge dailyChallenge, EndGameData endGameData) =>
        NotifyPlayerAboutDailyChallengeHighscores(false, "");

    // ---- Requests for the next game ------------------------------------------------------------------

    public void StartRandomGameRequested()
    {
        Analytics.SendEvent("ui_new_game_clicked", new Dictionary<string, string> { ["source"] = "in_game_menu" });
        GameRequestedAction(NextGameAfterAd.RANDOM);
    }

    public void RestartGameRequested()
    {
        Analytics.SendEvent("ui_restart_game_clicked", new Dictionary<string, string>());
        GameRequestedAction(NextGameAfterAd.RESTART);
    }

    /// <summary>The numbered-game window for the types with numbered deals, the Vegas question, else a solvable game.</summary>
    public void StartSolvableGameRequested()
    {
        switch (NextGameType)
        {
            case SolitaireType.CLASSIC_FREECELL or SolitaireType.EASY_FREECELL or SolitaireType.MEDIUM_FREECELL
                or SolitaireType.ACES_UP or SolitaireType.TRIPEAKS:
                _uiManager?.DisplayNumberedGameWindow(_baseData.NextNumberedGameIdToPlay);
                break;
            case SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES or SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES:
                _uiManager?.DisplayPopupQuestion((_uiManager.Localization ?? _localization).IsToSwitchToOtherGameMode(),
                    StartClassisKlondikeInsteadVegasSolvableGame);
                break;
            default:
                GameRequestedAction(NextGameAfterAd.SOLVABLE);
                break;
        }
    }

    public void StartClassisKlondikeInsteadVegasSolvableGame()
    {
        SetIsVegasRuleKlondike(false);
        NextGameTypeChanged(true);
        GameRequestedAction(NextGameAfterAd.SOLVABLE);
    }

    public void StartNumberedGameRequested(int numberedGameId)
    {
        _numberedGameId = numberedGameId;
        GameRequestedAction(NextGameAfterAd.NUMBERED);
    }

    public void StartSolvableGameAskAd() => GameRequestedAction(NextGameAfterAd.SOLVABLE);

    /// <summary>
    /// A game of the type from a menu or the home screen: it becomes the next type, and a random or a solvable
    /// game of it is requested. A request that arrives before the interface is ready waits for it.
    /// </summary>
    public void StartRandomGameRequested(SolitaireType solitaireType) => WhenSetUp(() =>
    {
        _baseData.NextGameType = solitaireType;
        NextGameTypeChanged(true);
        if (IsStandaloneDevice || solitaireType is SolitaireType.CLASSIC_FREECELL or SolitaireType.EASY_FREECELL
                or SolitaireType.MEDIUM_FREECELL or SolitaireType.ACES_UP or SolitaireType.TRIPEAKS
                or SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES or SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES)
            StartRandomGameRequested();
        else
            StartSolvableGameRequested();
    });

    /// <summary>
    /// The home screen's "continue playing" for the type: the stored game of the type is resumed when one is
    /// stored, else a new game of it is requested. Waits for the interface like every request from home.
    /// </summary>
    public void ContinueGameRequested(SolitaireType solitaireType) => WhenSetUp(() =>
    {
        if (!HasStoredGame(solitaireType))
        {
            StartRandomGameRequested(solitaireType);
            return;
        }
        EndPreviousGame();
        _baseData.NextGameType = solitaireType;
        // The options follow the resumed game's type only once it is resumed: a failed resume deals a fresh
        // game in its place and leaves every option of the player's as it was.
        NextGameTypeChanged(false);
        if (!LoadGame(false))
            return;
        _optionsManager.GameTypeChanged(NextGameType);
        ReportGameStartEvent(false);
    });

    /// <summary>Clears the cards, shows the game screen, remembers what to start and offers an interstitial.</summary>
    public void GameRequestedAction(NextGameAfterAd nextGameAfterAd) => WhenSetUp(() =>
    {
        _uiManager?.DestroyCurrentGame(true);
        _uiManager?.ShowGameScreen();
        _uiManager?.GetReadyToDeal(NextGameType);
        _nextGame = nextGameAfterAd;
        _uiManager?.PrepareForAdPresentation();
        ShowAd();
    });

    /// <summary>Offers an interstitial through the ads glue; without one the requested game starts after the short delay.</summary>
    public void ShowAd()
    {
        if (_adsManager is not null)
            _adsManager.ShowAd();
        else
            NoAdWasShown();
    }

    public void NoAdWasShown() => StartRoutine(StartNextGameWithDelay(false));

    public void AdClosed() => StartRoutine(StartNextGameWithDelay(true));

    /// <summary>Starts the requested kind of game after 0.5 s following an interstitial, else after 0.05 s.</summary>
    public IEnumerator StartNextGameWithDelay(bool wasAdDisplayedBeforeThisGame)
    {
        if (wasAdDisplayedBeforeThisGame)
        {
            yield return Wait.Seconds(0.5f);
            if (_uiManager is not null)
                StartRoutine(_uiManager.RebuildLayoutIfScreenSizeWillChange());
        }
        else
        {
            yield return Wait.Seconds(Constants.FREQUENCY_IN_SECONDS_OF_DELAY_BEFORE_NEW_GAME);
        }
        switch (_nextGame)
        {
            case NextGameAfterAd.NUMBERED:
                StartNumberedGame(_numberedGameId);
                break;
            case NextGameAfterAd.SOLVABLE:
                StartSolvableGame();
                break;
            case NextGameAfterAd.RESTART:
                RestartGame();
                break;
            default:
                StartRandomGame();
                break;
        }
    }
}
