using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.UI.Screens;

namespace Solitaire.UI;

// The screens of the game scene: one canvas per screen and orientation (three screens also have a desktop
// canvas), the switcher that shows one of them over the game canvas, the back key and the records the screens
// are built from. A manager without canvases (the headless one) runs the same steps and shows nothing.
public abstract partial class BaseUIManager
{
    /// <summary>The orientation the desktop edition lays every deal out in.</summary>
    public bool defaultOrientationIsLandscape = true;

    public GameObject? loadingCanvasPortrait;
    public GameObject? loadingCanvasLandscape;

    /// <summary>The view that holds the card table.</summary>
    public GameObject? gameArea;

    public GameObject? gamePortraitCanvas;
    public GameObject? gameLandscapeCanvas;
    public GameObject? gameStandaloneCanvas;
    public GameObject? languagesPortraitCanvas;
    public GameObject? languagesLandscapeCanvas;
    public GameObject? moreGamesPortraitCanvas;
    public GameObject? moreGamesLandscapeCanvas;
    public GameObject? moreGamesStandaloneCanvas;
    public GameObject? optionsPortraitCanvas;
    public GameObject? optionsLandscapeCanvas;
    public GameObject? dailyChallengePortraitCanvas;
    public GameObject? dailyChallengeLandscapeCanvas;
    public GameObject? statisticsPortraitCanvas;
    public GameObject? statisticsLandscapeCanvas;
    public GameObject? statisticsStandaloneCanvas;
    public GameObject? leaderboardPortraitCanvas;
    public GameObject? leaderboardLandscapeCanvas;
    public GameObject? newGamePortraitCanvas;
    public GameObject? newGameLandscapeCanvas;
    public GameObject? endGamePortraitCanvas;
    public GameObject? endGameLandscapeCanvas;

    /// <summary>The full-screen picture of the table background.</summary>
    public UIImage? background;

    /// <summary>Base duration of the timed in-game notice, in seconds.</summary>
    public float notificationDuration = 2f;

    protected GameObject? _gameCanvas;
    protected GameObject? _moreGamesCanvas;
    protected GameObject? _dailyChallengeCanvas;
    protected GameObject? _newGameCanvas;
    protected GameObject? _statisticsCanvas;
    protected GameObject? _optionsCanvas;
    protected GameObject? _languagesCanvas;
    protected GameObject? _leaderboardCanvas;
    protected GameObject? _endGameCanvas;
    protected GameObject? _loadingCanvas;

    /// <summary>Whether the loading screen still stands over the table (it fades out after start-up).</summary>
    public bool IsLoadingScreenShown => _loadingCanvas is { IsDestroyed: false, ActiveSelf: true };

    protected DisplayedScreen _displayedScreen = DisplayedScreen.IN_GAME;
    protected GameObject? _displayedScreenCanvas;

    protected DisplayableDataForLanguage? _languagesDataToDisplay;
    protected DisplayableDataForMoreGames? _moreGamesDataToDisplay;

    protected BaseLocalization? _localization;
    protected BaseGameController? _game;
    protected BaseLayoutManager? _layoutManager;
    protected float _scale;

    /// <summary>Seconds between the end of the last card movement and the end-of-game window.</summary>
    public const float END_GAME_DISPLAY_DELAY_SECONDS = 0.3f;

    public DisplayableThemesData ThemesDataToDisplay { get; set; } = new(false, 0);

    public DisplayableTextWindowData TextWindowDataToDisplay { get; set; } = new();

    public DisplayedScreen DisplayedScreen => _displayedScreen;

    /// <summary>The canvas shown last; new pop-ups go on it.</summary>
    public GameObject? DisplayedScreenCanvas => _displayedScreenCanvas;

    public BaseLocalization? Localization => _localization;

    /// <summary>The current text table, by the name the hub reads it under.</summary>
    public BaseLocalization? localization => _localization;

    public bool IsTextLeftToRight => _localization?.IsLeftToRight ?? true;

    public float NotificationDuration => notificationDuration;

    /// <summary>The current game's layout; none before the first deal.</summary>
    public BaseLayoutManager? LayoutManager => _layoutManager;

    /// <summary>The card scale of the last layout; 0 before the first.</summary>
    public float Scale => _scale;

    /// <summary>
    /// The desktop edition lays its deals out in a fixed orientation and uses its desktop canvases; the layout
    /// knows the kind of device from the edition's row.
    /// </summary>
    public virtual bool IsStandaloneDevice => BaseLayoutManager.CurrentDeviceType == DeviceType.STANDALONE;

    public bool IsDragInProcess => Movement?.IsDragInProcess ?? false;

    public bool IsMovementInProcess => Movement?.IsMovementInProgress ?? false;

    public bool ShouldToggleMenuAndStatsBarOnTap => _layoutManager?.ShouldToggleMenuAndStatsBarOnTap ?? false;

    /// <summary>The eighteen overlay canvases; the game and loading canvases are not among them.</summary>
    private IEnumerable<GameObject?> OverlayCanvases =>
    [
        languagesPortraitCanvas, languagesLandscapeCanvas, moreGamesPortraitCanvas, moreGamesLandscapeCanvas,
        moreGamesStandaloneCanvas, optionsPortraitCanvas, optionsLandscapeCanvas, dailyChallengePortraitCanvas,
        dailyChallengeLandscapeCanvas, statisticsPortraitCanvas, statisticsLandscapeCanvas, statisticsStandaloneCanvas,
        leaderboardPortraitCanvas, leaderboardLandscapeCanvas, newGamePortraitCanvas, newGameLandscapeCanvas,
        endGamePortraitCanvas, endGameLandscapeCanvas,
    ];

    public void DisableAllCanvases() => DisableAllCanvasesBut(null);

    private void DisableAllCanvasesBut(GameObject? keptCanvas)
    {
        foreach (var canvas in OverlayCanvases)
            if (canvas is { IsDestroyed: false } && canvas != keptCanvas)
                canvas.SetActive(false);
    }

    /// <summary>
    /// Shows a screen: the game clock pauses when the game screen is left and resumes when it is shown again,
    /// every overlay is hidden, then the screen's current canvas is shown (the languages over the options).
    /// The switch builds no output: the display operations build it afterwards, through the manager that
    /// showing the canvas has registered.
    /// </summary>
    public void DisplayRelevantCanvas(DisplayedScreen newGameScreen)
    {
        PauseOrResumeGameIfNeeded(newGameScreen);
        DisableAllCanvasesBut(OptionsCanvasKeptBehindLanguages(newGameScreen));
        switch (newGameScreen)
        {
            case DisplayedScreen.IN_GAME:
                _displayedScreenCanvas = IsStandaloneDevice ? gameStandaloneCanvas ?? _gameCanvas : _gameCanvas;
                break;
            case DisplayedScreen.LANGUAGES:
                SetCanvasAsActive(_optionsCanvas);
                SetCanvasAsActive(_languagesCanvas);
                break;
            case DisplayedScreen.PLAYER_STATISTICS:
                SetCanvasAsActive(IsStandaloneDevice ? statisticsStandaloneCanvas ?? _statisticsCanvas : _statisticsCanvas);
                break;
            case DisplayedScreen.MORE_GAMES:
                SetCanvasAsActive(IsStandaloneDevice ? moreGamesStandaloneCanvas ?? _moreGamesCanvas : _moreGamesCanvas);
                break;
            default:
                SetCanvasAsActive(CurrentCanvasOf(newGameScreen));
                break;
        }
        _displayedScreen = newGameScreen;
    }

    /// <summary>
    /// The options canvas when it is on screen and stays there: the language chooser opens over it and closes
    /// back to it. Hiding and showing it again would build its list afresh and put it back at its top, so the
    /// line the player scrolled to would be lost behind the chooser.
    /// </summary>
    private GameObject? OptionsCanvasKeptBehindLanguages(DisplayedScreen newGameScreen) =>
        _displayedScreen is DisplayedScreen.OPTIONS or DisplayedScreen.LANGUAGES
        && newGameScreen is DisplayedScreen.OPTIONS or DisplayedScreen.LANGUAGES
        && _optionsCanvas is { IsDestroyed: false, ActiveSelf: true }
            ? _optionsCanvas
            : null;

    public void PauseOrResumeGameIfNeeded(DisplayedScreen newGameScreen)
    {
        if (_game is null || newGameScreen == _displayedScreen)
            return;
        if (_displayedScreen == DisplayedScreen.IN_GAME)
            _game.PauseGame();
        else if (newGameScreen == DisplayedScreen.IN_GAME)
            _game.ResumeGame();
    }

    public void SetCanvasAsActive(GameObject? canvas)
    {
        if (canvas is null || canvas.IsDestroyed)
            return;
        canvas.SetActive(true);
        _displayedScreenCanvas = canvas;
    }

    /// <summary>The canvas of a screen for the orientation in force.</summary>
    protected GameObject? CurrentCanvasOf(DisplayedScreen screen) => screen switch
    {
        DisplayedScreen.IN_GAME => _gameCanvas,
        DisplayedScreen.OPTIONS => _optionsCanvas,
        DisplayedScreen.DAILY_CHALLENGE => _dailyChallengeCanvas,
        DisplayedScreen.PLAYER_STATISTICS => _statisticsCanvas,
        DisplayedScreen.LEADERBOARD => _leaderboardCanvas,
        DisplayedScreen.END_GAME => _endGameCanvas,
        DisplayedScreen.NEW_GAME => _newGameCanvas,
        DisplayedScreen.MORE_GAMES => _moreGamesCanvas,
        DisplayedScreen.LANGUAGES => _languagesCanvas,
        _ => null,
    };

    /// <summary>The back key: the leaderboard goes back to the calendar, any other overlay to the game, the game to the background.</summary>
    public void ExitClicked()
    {
        switch (_displayedScreen)
        {
            case DisplayedScreen.LEADERBOARD:
                DisplayDailyChallenges();
                break;
            case DisplayedScreen.IN_GAME:
                QuitApplication();
                break;
            default:
                ShowGameScreen();
                break;
        }
    }

    /// <summary>Runs the hub's quit actions, which move the program to the background.</summary>
    protected virtual void QuitApplication() => Singletons.Instance?.GameManager?.QuitApplication();

    public void ShowGameScreen() => DisplayRelevantCanvas(DisplayedScreen.IN_GAME);

    public void ExitFromOptionsScreen() => ShowGameScreen();

    public void ExitFromDailyChallengeScreen() => ShowGameScreen();

    public void DisplayOptionsScreen() => DisplayRelevantCanvas(DisplayedScreen.OPTIONS);

    public void DisplayNewGameMenu()
    {
        DisplayRelevantCanvas(DisplayedScreen.NEW_GAME);
        CreateOutputForDisplayedScreen(DisplayedScreen.NEW_GAME);
    }

    public void DisplayLanguagesScreen(DisplayableDataForLanguage data)
    {
        _languagesDataToDisplay = data;
        DisplayRelevantCanvas(DisplayedScreen.LANGUAGES);
        CreateOutputForDisplayedScreen(DisplayedScreen.LANGUAGES);
    }

    public void DisplayMoreGames(DisplayableDataForMoreGames data)
    {
        _moreGamesDataToDisplay = data;
        DisplayRelevantCanvas(DisplayedScreen.MORE_GAMES);
        CreateOutputForDisplayedScreen(DisplayedScreen.MORE_GAMES);
    }

    /// <summary>Shows the calendar again, built from the record it showed last.</summary>
    public void DisplayDailyChallenges()
    {
        DisplayRelevantCanvas(DisplayedScreen.DAILY_CHALLENGE);
        CreateOutputForDisplayedScreen(DisplayedScreen.DAILY_CHALLENGE);
    }

    public void DisplayPlayerStatistics()
    {
        DisplayRelevantCanvas(DisplayedScreen.PLAYER_STATISTICS);
        CreateOutputForDisplayedScreen(DisplayedScreen.PLAYER_STATISTICS);
    }

    /// <summary>The end-of-game window, once the last card movement has ended and 0.3 s more have passed.</summary>
    protected System.Collections.IEnumerator DisplayEndGameWhenMovementEnds()
    {
        while (IsMovementInProcess)
            yield return null;
        _audioManager?.StopPlayingSound();
        yield return Wait.Seconds(END_GAME_DISPLAY_DELAY_SECONDS);
        DisplayRelevantCanvas(DisplayedScreen.END_GAME);
        CreateOutputForDisplayedScreen(DisplayedScreen.END_GAME);
    }

    /// <summary>Builds the output the shown screen is made from: the game screen from the running game's state.</summary>
    public void CreateOutputForDisplayedScreen(DisplayedScreen screen)
    {
        if (screen == DisplayedScreen.IN_GAME && _game is not null && Singletons.Instance?.GameUIManager is { IsDestroyed: false } gameUI)
            gameUI.CreateOutput(new DisplayableDataForInGame(_game.IsAutoCompletePossible(), _game.Statistics));
        else if (screen == DisplayedScreen.END_GAME && Singletons.Instance?.EndGameUIManager is { IsDestroyed: false } endGameUI)
            endGameUI.CreateOutput(EndGameDataToDisplay);
        else if (screen == DisplayedScreen.PLAYER_STATISTICS && Singletons.Instance?.StatisticsUIManager is { IsDestroyed: false } statisticsUI)
            statisticsUI.CreateOutput(StatisticsDataToDisplay);
        else if (screen == DisplayedScreen.MORE_GAMES && Singletons.Instance?.MoreGamesUIManager is { IsDestroyed: false } moreGamesUI)
            moreGamesUI.CreateOutput(_moreGamesDataToDisplay);
        else if (screen == DisplayedScreen.DAILY_CHALLENGE && Singletons.Instance?.DailyChallengeUIManager is { IsDestroyed: false } dailyUI)
            dailyUI.CreateOutput();
        else if (screen == DisplayedScreen.LEADERBOARD && Singletons.Instance?.LeaderboardUIManager is { IsDestroyed: false } leaderboardUI)
            leaderboardUI.CreateOutput(LeaderboardDataToDisplay);
        else if (screen == DisplayedScreen.LANGUAGES && _languagesDataToDisplay is { } languages
            && Singletons.Instance?.LanguageUIManager is { IsDestroyed: false } languageUI)
            languageUI.CreateOutput(languages);
        else if (screen == DisplayedScreen.NEW_GAME && Singletons.Instance?.NewGameUIManager is { IsDestroyed: false } newGameUI)
            newGameUI.CreateOutput();
    }

    /// <summary>Writes the fixed texts of every screen in the current table, scaled by the given factors.</summary>
    public void SetLanguageInAllScreens(float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        if (_localization is null)
            return;
        IEnumerable<GameObject?> canvases =
        [
            languagesPortraitCanvas, languagesLandscapeCanvas, optionsPortraitCanvas, optionsLandscapeCanvas,
            newGamePortraitCanvas, newGameLandscapeCanvas, dailyChallengePortraitCanvas, dailyChallengeLandscapeCanvas,
            .. IsStandaloneDevice
                ? new[] { gameStandaloneCanvas, statisticsStandaloneCanvas, moreGamesStandaloneCanvas }
                : [gamePortraitCanvas, gameLandscapeCanvas, statisticsPortraitCanvas, statisticsLandscapeCanvas,
                    moreGamesPortraitCanvas, moreGamesLandscapeCanvas],
            leaderboardPortraitCanvas, leaderboardLandscapeCanvas, endGamePortraitCanvas, endGameLandscapeCanvas,
        ];
        foreach (var canvas in canvases)
            ScreenManagerOf(canvas)?.SetLanguage(_localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
    }

    /// <summary>
    /// A new text table: every screen is worded again, its texts scaled by the ratios of the new table's factors
    /// over the old one's, and the game screens word the running game's counters again.
    /// </summary>
    public virtual void ChangeLanguage(BaseLocalization localization)
    {
        var old = _localization;
        _localization = localization;
        if (old is null)
        {
            SetLanguageInAllScreens(localization.PrimaryFontScale, localization.SecondaryFontScale, localization.LineSpacingScale);
        }
        else
        {
            SetLanguageInAllScreens(1f / old.PrimaryFontScale * localization.PrimaryFontScale,
                1f / old.SecondaryFontScale * localization.SecondaryFontScale,
                1f / old.LineSpacingScale * localization.LineSpacingScale);
        }
        if (_game is null)
            return;
        var gameCanvases = IsStandaloneDevice ? new[] { gameStandaloneCanvas } : [gamePortraitCanvas, gameLandscapeCanvas];
        foreach (var canvas in gameCanvases)
            canvas?.GetComponent<GameUIManager>()?.SetStatistics(_game.Statistics);
    }

    protected static BaseScreenUIManager? ScreenManagerOf(GameObject? canvas) =>
        canvas is { IsDestroyed: false } ? canvas.GetComponent<BaseScreenUIManager>() : null;
}
