using System.Collections;
using Solitaire.Platform.Core;
using Solitaire.UI.Screens;

namespace Solitaire.UI;

// Following the screen: the shape is classified once; the orientation is polled and, when it differs from the
// one laid out (and nothing is dragged or moving), the table and every shown screen are rebuilt for it. The
// desktop edition keeps one orientation and re-lays the table only when the window's size changes.
public abstract partial class BaseUIManager
{
    /// <summary>Seconds between two orientation readings.</summary>
    public const float ORIENTATION_POLL_SECONDS = 0.2f;

    // One wait for every reading: the poll runs for the life of the table, and a new wait each time is garbage.
    private static readonly Wait OrientationPoll = Wait.Seconds(ORIENTATION_POLL_SECONDS);

    /// <summary>Seconds after an interstitial closed before the screen size is compared again.</summary>
    public const float SCREEN_SIZE_CHECK_AFTER_AD_SECONDS = 3f;

    protected bool _isPortrait = true;
    protected ScreenOrientation? _previousOrientation;
    protected bool _layoutCurrentlyRebuilding;
    protected bool _isAllViewsOfTheGameExists;
    protected Routine? _orientationRoutine;
    protected int _screenWidthBeforeAdPresentation;
    protected int _screenHeightBeforeAdPresentation;

    // The window size the table was last laid out for; a change re-lays it.
    private (int Width, int Height) _laidOutScreenSize;

    // Whether a layout orientation was chosen yet (`_isPortrait` holds its starting value until then).
    private bool _isOrientationChosen;

    public bool IsPortrait => _isPortrait;

    /// <summary>The layout was built for this orientation; none forces a rebuild at the next check.</summary>
    public ScreenOrientation? LaidOutOrientation => _previousOrientation;

    /// <summary>The screen's class from its long side over its short side.</summary>
    public static AspectRatioType ClassifyAspectRatio(float width, float height)
    {
        var shorter = Math.Min(width, height);
        if (shorter <= 0)
            return AspectRatioType.REGULAR;
        var ratio = Math.Max(width, height) / shorter;
        if (ratio < 1.5f)
            return AspectRatioType.WIDE;
        return ratio <= 1.9f ? AspectRatioType.REGULAR : AspectRatioType.NARROW;
    }

    public static bool IsScreenPortrait(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>How the screen is held now: a window taller than wide is held in portrait.</summary>
    public virtual ScreenOrientation CurrentScreenOrientation() =>
        ScreenHeight > ScreenWidth ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    /// <summary>On a narrow screen the portrait canvases follow the width and the landscape ones the height.</summary>
    public void SetAspectRatioConfigurations()
    {
        if (AspectRatioType != AspectRatioType.NARROW)
            return;
        foreach (var canvas in new[]
                 {
                     newGamePortraitCanvas, gamePortraitCanvas, languagesPortraitCanvas, moreGamesPortraitCanvas,
                     optionsPortraitCanvas, dailyChallengePortraitCanvas, statisticsPortraitCanvas, leaderboardPortraitCanvas,
                     endGamePortraitCanvas,
                 })
            ScreenManagerOf(canvas)?.SetCanvasScalerMode(0);
        foreach (var canvas in new[]
                 {
                     newGameLandscapeCanvas, gameLandscapeCanvas, languagesLandscapeCanvas, moreGamesLandscapeCanvas,
                     optionsLandscapeCanvas, dailyChallengeLandscapeCanvas, statisticsLandscapeCanvas,
                     leaderboardLandscapeCanvas, endGameLandscapeCanvas,
                 })
            ScreenManagerOf(canvas)?.SetCanvasScalerMode(1);
    }

    public void StartOrientationChecks()
    {
        if (_orientationRoutine is { IsRunning: true } || !IsActiveAndEnabled)
            return;
        _orientationRoutine = StartRoutine(TimedOrientationChangeCheck());
    }

    /// <summary>
    /// While a game exists the orientation is read, then checked 0.2 s later; without one the cycle waits
    /// 0.2 s and a frame first, so it runs about every 0.4 s.
    /// </summary>
    private IEnumerator TimedOrientationChangeCheck()
    {
        while (true)
        {
            if (_game is null)
            {
                yield return OrientationPoll;
                yield return null;
            }
            var current = CurrentScreenOrientation();
            yield return OrientationPoll;
            CheckAndIfNeededChangeOrientation(current);
        }
    }

    /// <summary>
    /// Rebuilds the table for an orientation that differs from the one laid out (or when none is stored).
    /// Hints and the notice end at once; the rebuild waits while a drag or a card movement runs, and is tried
    /// again at the next poll. The desktop edition keeps its orientation and re-lays only a resized window.
    /// </summary>
    public void CheckAndIfNeededChangeOrientation(ScreenOrientation current)
    {
        if (_layoutCurrentlyRebuilding || !_isAllViewsOfTheGameExists)
            return;
        _layoutCurrentlyRebuilding = true;
        try
        {
            if (IsStandaloneDevice)
            {
                if (_laidOutScreenSize != (ScreenWidth, ScreenHeight) && CanRebuildLayout())
                    SetDefaultOrientation();
                return;
            }
            if (_previousOrientation is null || current != _previousOrientation || _laidOutScreenSize != (ScreenWidth, ScreenHeight))
            {
                TerminateHintsAndNotifications();
                if (CanRebuildLayout())
                {
                    ChooseOrientation(current);
                    AdjustToOrientation();
                    _previousOrientation = current;
                }
            }
        }
        finally
        {
            _layoutCurrentlyRebuilding = false;
        }
    }

    private bool CanRebuildLayout() => _layoutManager is not null && !IsDragInProcess && !IsMovementInProcess;

    public void ChooseOrientation(ScreenOrientation orientation)
    {
        if (IsScreenPortrait(orientation))
            UsePortraitLayout();
        else
            UseLandscapeLayout();
    }

    public void UsePortraitLayout()
    {
        _isPortrait = true;
        _isOrientationChosen = true;
        _layoutManager?.UsePortraitLayout();
    }

    public void UseLandscapeLayout()
    {
        _isPortrait = false;
        _isOrientationChosen = true;
        _layoutManager?.UseLandscapeLayout();
    }

    /// <summary>The desktop edition's layout: its game canvas and its fixed orientation.</summary>
    public void SetDefaultOrientation()
    {
        SetActiveGameCanvas();
        if (defaultOrientationIsLandscape)
            UseLandscapeLayout();
        else
            UsePortraitLayout();
        AdjustToOrientation();
    }

    /// <summary>Shows the game canvas of the edition and orientation (the only one of the three shown).</summary>
    public void SetActiveGameCanvas()
    {
        var canvas = IsStandaloneDevice && gameStandaloneCanvas is not null
            ? gameStandaloneCanvas
            : _isPortrait ? gamePortraitCanvas : gameLandscapeCanvas;
        foreach (var game in new[] { gamePortraitCanvas, gameLandscapeCanvas, gameStandaloneCanvas })
            if (game is { IsDestroyed: false } && game != canvas)
                game.SetActive(false);
        _gameCanvas = canvas;
        if (canvas is { IsDestroyed: false })
        {
            canvas.SetActive(true);
            if (_displayedScreen == DisplayedScreen.IN_GAME)
                _displayedScreenCanvas = canvas;
            if (gameArea is { IsDestroyed: false } area && area.Parent != canvas)
            {
                area.SetParent(canvas);
                area.SetAsFirstSibling();
            }
        }
    }

    /// <summary>Lays the screens, the game area and every table view out for the layout's orientation.</summary>
    public void AdjustToOrientation()
    {
        if (IsStandaloneDevice)
            SetCanvasesInStandaloneDevice();
        else
            AdjustCanvasesAccordingToOrientation();
        _scale = _layoutManager?.Scale ?? _scale;
        gameArea?.GetComponent<BaseUIConnector>()?.AdjustToLayout(_scale);
        ChangeLayoutOfSolitaireGameElements();
        _laidOutScreenSize = (ScreenWidth, ScreenHeight);
    }

    /// <summary>
    /// Every shown screen changes to its canvas of the new orientation, which is rebuilt from its record; the
    /// screens are visited so that the front-most shown one ends up as the displayed canvas.
    /// </summary>
    public void AdjustCanvasesAccordingToOrientation()
    {
        SetBackground(Solitaire.Flow.Singletons.Instance?.OptionsManager?.BackgroundId ?? _currentBackgroundId);
        SetActiveGameCanvas();
        _moreGamesCanvas = SetCanvasForOrientation(DisplayedScreen.MORE_GAMES, _moreGamesCanvas, moreGamesPortraitCanvas, moreGamesLandscapeCanvas);
        _dailyChallengeCanvas = SetCanvasForOrientation(DisplayedScreen.DAILY_CHALLENGE, _dailyChallengeCanvas, dailyChallengePortraitCanvas, dailyChallengeLandscapeCanvas);
        _newGameCanvas = SetCanvasForOrientation(DisplayedScreen.NEW_GAME, _newGameCanvas, newGamePortraitCanvas, newGameLandscapeCanvas);
        _statisticsCanvas = SetCanvasForOrientation(DisplayedScreen.PLAYER_STATISTICS, _statisticsCanvas, statisticsPortraitCanvas, statisticsLandscapeCanvas);
        _optionsCanvas = SetCanvasForOrientation(DisplayedScreen.OPTIONS, _optionsCanvas, optionsPortraitCanvas, optionsLandscapeCanvas);
        _languagesCanvas = SetCanvasForOrientation(DisplayedScreen.LANGUAGES, _languagesCanvas, languagesPortraitCanvas, languagesLandscapeCanvas);
        _leaderboardCanvas = SetCanvasForOrientation(DisplayedScreen.LEADERBOARD, _leaderboardCanvas, leaderboardPortraitCanvas, leaderboardLandscapeCanvas);
        _endGameCanvas = SetCanvasForOrientation(DisplayedScreen.END_GAME, _endGameCanvas, endGamePortraitCanvas, endGameLandscapeCanvas);
        CreateOutputForDisplayedScreen(DisplayedScreen.IN_GAME);
        ReopenPopupWindows();
    }

    /// <summary>
    /// A screen not shown just takes the canvas of the new orientation; a shown one is hidden, its other canvas
    /// shown (which registers its manager) and built again.
    /// </summary>
    public GameObject? SetCanvasForOrientation(DisplayedScreen screen, GameObject? current, GameObject? portrait, GameObject? landscape)
    {
        var next = _isPortrait ? portrait : landscape;
        if (current is not { IsDestroyed: false, ActiveSelf: true })
            return next;
        if (next == current)
            return current;
        current.SetActive(false);
        if (next is { IsDestroyed: false })
        {
            next.SetActive(true);
            _displayedScreenCanvas = next;
        }
        CreateOutputForDisplayedScreen(screen);
        return next;
    }

    /// <summary>The desktop edition's canvases: its own game, more-games and statistics ones, the landscape ones otherwise.</summary>
    public void SetCanvasesInStandaloneDevice()
    {
        _gameCanvas = gameStandaloneCanvas ?? gameLandscapeCanvas;
        _moreGamesCanvas = moreGamesStandaloneCanvas ?? moreGamesLandscapeCanvas;
        _dailyChallengeCanvas = dailyChallengeLandscapeCanvas;
        _newGameCanvas = newGameLandscapeCanvas;
        _statisticsCanvas = statisticsStandaloneCanvas ?? statisticsLandscapeCanvas;
        _optionsCanvas = optionsLandscapeCanvas;
        _languagesCanvas = languagesLandscapeCanvas;
        _leaderboardCanvas = leaderboardLandscapeCanvas;
        _endGameCanvas = endGameLandscapeCanvas;
        CreateOutputForDisplayedScreen(DisplayedScreen.IN_GAME);
    }

    /// <summary>Every view takes its place for the layout: the piles, stocks, wastes, cells, foundations, then the cards.</summary>
    public void ChangeLayoutOfSolitaireGameElements()
    {
        foreach (var list in new[] { _pilesUI, _stocksUI, _wastesUI, _cellsUI, _foundationsUI, _cardsUI })
            foreach (var view in list.ToArray())
                if (!view.IsDestroyed)
                    view.AdjustToLayout(_scale);
    }

    /// <summary>The right-handed option changed: the views take the places of the other hand (the layout knows them).</summary>
    public void ChangeLayoutDirection(bool isLeftHandedLayout) => ChangeLayoutOfSolitaireGameElements();

    /// <summary>
    /// Every view of a new or loaded deal exists: the desktop edition lays it out in its orientation, the phone
    /// editions for the orientation the screen is held in now. Then the cards still in the deck stand at the
    /// layout's deck position, where the deal takes them from: they were made before the layout knew the
    /// table's size, at its corner.
    /// </summary>
    public virtual void GameReadyForLayout()
    {
        _isAllViewsOfTheGameExists = true;
        if (IsStandaloneDevice || Engine.Build.IsEditor)
        {
            if (Engine.Build.IsEditor)
                defaultOrientationIsLandscape = !IsScreenPortrait(CurrentScreenOrientation());
            SetDefaultOrientation();
        }
        else
        {
            _previousOrientation = null;
            SetActiveGameCanvas();
            CheckAndIfNeededChangeOrientation(CurrentScreenOrientation());
        }
        PlaceUndealtCardsAtTheDeck();
    }

    /// <summary>Whether the next deal is laid out in portrait: as <see cref="GameReadyForLayout"/> will choose it.</summary>
    protected bool IsNextDealPortrait =>
        IsStandaloneDevice && !Engine.Build.IsEditor ? !defaultOrientationIsLandscape : IsScreenPortrait(CurrentScreenOrientation());

    /// <summary>
    /// A game of that type is to be dealt a few frames from now: the table may get ready for it in the frames
    /// between (the card table has its deck's picture made at the table's card size).
    /// </summary>
    public virtual void GetReadyToDeal(Core.SolitaireType type)
    {
    }

    private void PlaceUndealtCardsAtTheDeck()
    {
        if (_layoutManager is null)
            return;
        var deck = _layoutManager.GetCardPositionInDeck();
        foreach (var view in _cardsUI)
            if (view is CardUIConnector { IsDestroyed: false } card && card.card.Container == Core.ContainerType.DECK)
                card.WorldPosition = deck;
    }

    /// <summary>The hub is about to show an interstitial: the screen size is kept to compare with afterwards.</summary>
    public void PrepareForAdPresentation()
    {
        _screenWidthBeforeAdPresentation = ScreenWidth;
        _screenHeightBeforeAdPresentation = ScreenHeight;
    }

    /// <summary>Three seconds after an interstitial, a changed screen size makes the next poll rebuild the layout.</summary>
    public IEnumerator RebuildLayoutIfScreenSizeWillChange()
    {
        yield return Wait.Seconds(SCREEN_SIZE_CHECK_AFTER_AD_SECONDS);
        if (ScreenWidth != _screenWidthBeforeAdPresentation || ScreenHeight != _screenHeightBeforeAdPresentation)
            _previousOrientation = null;
    }
}
