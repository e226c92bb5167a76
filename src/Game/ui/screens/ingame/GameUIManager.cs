using System.Collections;
using System.Globalization;
using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The manager of one game canvas: the menu bar (home, games, play, undo, hint, options), the statistics bar
/// (score, time, moves), the auto-complete button and a one-line notice over the table. It applies the options
/// that show the counters and hide the menu; in landscape on a phone with the auto-hiding menu the menu bar and
/// the statistics bar share the bottom of the screen and slide in and out in turn.
/// </summary>
public class GameUIManager : BaseScreenUIManager
{
    private static readonly Color BarColor = new(0, 0, 0, 150);
    private static readonly Color NoticePanelColor = new(16, 24, 20, 215);

    /// <summary>The auto-complete button's gap above the menu bar and its height, in fractions of the screen height.</summary>
    public const float AUTO_COMPLETE_GAP = 0.02f;
    public const float AUTO_COMPLETE_HEIGHT = 0.07f;

    /// <summary>Seconds the menu bar stays up when it hides by itself.</summary>
    public float menuBarVisisbilityDuration = 4f;

    /// <summary>Seconds of one bar slide.</summary>
    public float fullMenuAnimationDuration = 0.25f;

    public GameObject menuBar = null!, statsBar = null!, moves = null!, score = null!, time = null!, miniMenu = null!, autoComplete = null!,
        notification = null!;
    public UIImage statsBarBackground = null!;
    public UIRect menuBarTransform = null!, statsBarTransform = null!;
    public RichTextLabel autoCompleteText = null!, optionsText = null!, gamesText = null!, homeText = null!, playText = null!, hintText = null!,
        undoText = null!, scoreText = null!, movesText = null!, timeText = null!;
    public TextLabel notificationText = null!;

    /// <summary>The dark panel behind the notice's text, fitted to the text, so that the notice reads over any table.</summary>
    public UIImage notificationPanel = null!;

    private Routine? _barMovementRoutine;
    private Routine? _menuBarTimedVisibilityRoutine;
    private BaseLayoutManager? _layoutManager;
    private BaseUIManager? _uiManager;
    private float _menuBarYAnchorsDistance;
    private float _statsBarYAnchorsDistance;
    private UIGroup _notificationGroup = null!;

    // The six button labels share one size, and so do the three counters (set in EnsureBuilt).
    private LabelRowSize _buttonLabels = null!;
    private LabelRowSize _counterLabels = null!;

    // Whether the desktop bar is arranged in two rows; null until it is first arranged.
    private bool? _isTwoRowBar;

    public bool IsMenuBarShown { get; set; } = true;

    public bool IsAutoCompleteShown => autoComplete.ActiveSelf;

    /// <summary>The menu bar, for the placement tests and the end-to-end scripts.</summary>
    public UIRect MenuBar => menuBarTransform;

    public UIButton HomeButton { get; private set; } = null!;
    public UIButton GamesButton { get; private set; } = null!;
    public UIButton PlayButton { get; private set; } = null!;
    public UIButton UndoButton { get; private set; } = null!;
    public UIButton HintButton { get; private set; } = null!;
    public UIButton OptionsButton { get; private set; } = null!;
    public UIButton AutoCompleteButton { get; private set; } = null!;
    public UIButton StatsBarButton { get; private set; } = null!;

    /// <summary>The notice shown now, or null.</summary>
    public string? NoticeText => notification.ActiveSelf ? notificationText.Text : null;

    public float NotificationAlpha => _notificationGroup.Alpha;

    /// <summary>The score, time and moves as shown, joined by spaces.</summary>
    public string StatisticsText => string.Join("   ", new[] { score, time, moves }.Where(e => e.ActiveSelf)
        .Select(e => e.GetComponentInChildren<RichTextLabel>()!.Text));

    protected override void Register(Singletons registry) => registry.GameUIManager = this;

    protected override void OnCreated() => EnsureBuilt();

    /// <summary>
    /// A window that turned taller than wide, or back, rearranges the desktop bar; a field that changed size (the
    /// window resized, a bar slid, a counter shown) resizes its row's labels.
    /// </summary>
    protected override void OnLateUpdate()
    {
        ArrangeDesktopBar();
        FitLabelRows();
    }

    /// <summary>
    /// The desktop bar holds the six buttons and the three counters in one row. In a window taller than wide that
    /// row leaves each button a tenth of a narrow window, and the one size that fits "Rückgängig" or "Startseite"
    /// there cannot be read; the bar, tall in such a window, then puts the counters in a row above the buttons,
    /// which share its whole width.
    /// </summary>
    private void ArrangeDesktopBar()
    {
        if (!IsDesktop)
            return;
        var window = UIRect.Of(GameObject).Size;
        var isTwoRows = window.X < window.Y;
        if (_isTwoRowBar == isTwoRows)
            return;
        _isTwoRowBar = isTwoRows;
        var (width, buttonsMinY, buttonsMaxY) = isTwoRows ? (1f / 6, 0.06f, 0.68f) : (0.1f, 0.15f, 0.85f);
        UIButton[] buttons = [HomeButton, GamesButton, PlayButton, UndoButton, HintButton, OptionsButton];
        for (var slot = 0; slot < buttons.Length; slot++)
            UIRect.Of(buttons[slot].GameObject).SetAnchors(slot * width + 0.005f, (slot + 1) * width - 0.005f, buttonsMinY, buttonsMaxY);
        if (isTwoRows)
            statsBarTransform.SetAnchors(0, 1, 0.7f, 1);
        else
            statsBarTransform.SetAnchors(0.6f, 1, 0, 1);
    }

    private void FitLabelRows()
    {
        _buttonLabels.Apply();
        _counterLabels.Apply();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        BaseOptionsManager.DisplayTimeChangedEvent += ShowTime;
        BaseOptionsManager.DisplayScoreChangedEvent += ShowScore;
        BaseOptionsManager.DisplayMovesChangedEvent += ShowMoves;
        BaseOptionsManager.AutoHideMenuChangedEvent += MenuAndStatsBarsInitialization;
    }

    protected override void OnDisabled()
    {
        BaseOptionsManager.DisplayTimeChangedEvent -= ShowTime;
        BaseOptionsManager.DisplayScoreChangedEvent -= ShowScore;
        BaseOptionsManager.DisplayMovesChangedEvent -= ShowMoves;
        BaseOptionsManager.AutoHideMenuChangedEvent -= MenuAndStatsBarsInitialization;
        _barMovementRoutine = null;
        _menuBarTimedVisibilityRoutine = null;
    }

    public override void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        base.SetLanguage(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        EnsureBuilt();
        optionsText.Text = NonEmpty(localization.OptionsText(), "Options");
        gamesText.Text = NonEmpty(localization.GameButtonText(), "Games");
        homeText.Text = NonEmpty(localization.HomeButtonText(), "Home");
        playText.Text = NonEmpty(localization.PlayButtonText(), "Play");
        hintText.Text = NonEmpty(localization.HintButtonText(), "Hint");
        undoText.Text = NonEmpty(localization.UndoButtonText(), "Undo");
        autoCompleteText.Text = NonEmpty(localization.AutoCompleteText(), "Auto");
        _buttonLabels.Scale(secondaryFontScale);
        _counterLabels.Scale(secondaryFontScale);
        autoCompleteText.FontSize *= primaryFontScale;
        if (CurrentStatistics is { } statistics)
            SetStatistics(statistics);
        FitLabelRows();
    }

    /// <summary>Fills the screen from its record: the auto-complete button, the counters, and the bars as the options say.</summary>
    public void CreateOutput(DisplayableDataForInGame data)
    {
        EnsureBuilt();
        _uiManager = Singletons.Instance?.UIManager;
        _layoutManager = _uiManager?.LayoutManager;
        ShowAutoComplete(data.IsToShowAutoComplete);
        SetStatistics(data.Statistics);
        InitializeOptionsControlledFeatures();
    }

    public void ShowAutoComplete(bool isToShow)
    {
        EnsureBuilt();
        autoComplete.SetActive(isToShow);
        autoComplete.SetAsLastSibling();
    }

    public void SetStatistics(InGameStatistics statistics)
    {
        ChangeTimer(statistics.Timer);
        ChangeMovesAndScore(statistics);
    }

    /// <summary>The elapsed time; skipped while the statistics bar is hidden, which shows it again when it rises.</summary>
    public void ChangeTimer(int seconds)
    {
        if (statsBar is not { ActiveSelf: true })
            return;
        // A right-to-left label draws the clock's digits from the right, so they are stored reversed.
        var clock = Common.ConvertTimeFromSecondsToMMDD(seconds);
        timeText.Text = Caption(_localization?.TimeText(), "Time") + (IsRightToLeftTable ? Common.ReverseString(clock) : clock);
        _counterLabels.Apply();
    }

    public void ChangeMovesAndScore(InGameStatistics statistics)
    {
        if (statsBar is not { ActiveSelf: true })
            return;
        // The table words the counters, so a right-to-left one gets its numbers stored reversed.
        scoreText.Text = _localization?.ScoreText(statistics.CumulativeScore)
            ?? Caption(null, "Score") + statistics.CumulativeScore.ToString(CultureInfo.InvariantCulture);
        movesText.Text = _localization?.MovesText(statistics.Moves)
            ?? Caption(null, "Moves") + statistics.Moves.ToString(CultureInfo.InvariantCulture);
        _counterLabels.Apply();
    }

    public void InitializeOptionsControlledFeatures()
    {
        if (Singletons.Instance?.OptionsManager is not { } options)
            return;
        time.SetActive(options.IsToShowTime);
        ShowScore(options.IsToShowScore);
        ShowMoves(options.IsToShowMoves);
        MenuAndStatsBarsInitialization(options.AutoHideMenu);
    }

    public void ShowTime(bool isToShow) => time.SetActive(isToShow);

    /// <summary>The score follows its option only while the menu hides by itself.</summary>
    public void ShowScore(bool isToShow)
    {
        if (Singletons.Instance?.OptionsManager?.AutoHideMenu is true)
            score.SetActive(isToShow);
    }

    public void ShowMoves(bool isToShow)
    {
        if (_layoutManager?.IsMovesVisible() is true)
            moves.SetActive(isToShow);
    }

    public void MenuAndStatsBarsInitialization(bool shouldAutoHideMenu)
    {
        EnsureBuilt();
        _layoutManager ??= Singletons.Instance?.UIManager?.LayoutManager;
        _barMovementRoutine = null;
        IsMenuBarShown = true;
        menuBar.SetActive(true);
        if (_layoutManager is null)
            return;
        var menuAnchors = _layoutManager.MenuBarAnchors;
        _menuBarYAnchorsDistance = Math.Abs(menuAnchors.MaxY - menuAnchors.MinY);
        menuBarTransform.AnchorMin = new Vector2(menuAnchors.MinX, menuAnchors.MinY);
        menuBarTransform.AnchorMax = new Vector2(menuAnchors.MaxX, menuAnchors.MaxY);
        PlaceAutoCompleteAbove(menuAnchors.MaxY);
        if (IsDesktop)
            return;
        var ui = _uiManager ?? Singletons.Instance?.UIManager;
        if (ui is { IsPortrait: false })
        {
            statsBar.SetActive(!shouldAutoHideMenu);
            score.SetActive(shouldAutoHideMenu && Singletons.Instance?.OptionsManager?.IsToShowScore is true);
            miniMenu.SetActive(shouldAutoHideMenu);
            statsBarBackground.Enabled = shouldAutoHideMenu;
            if (!shouldAutoHideMenu)
            {
                SetFixedMenuAndStatsBarInLandscape();
                return;
            }
        }
        MenuAndStatsBarsInitialization();
    }

    public void MenuAndStatsBarsInitialization()
    {
        if (_layoutManager is null)
            return;
        var statsAnchors = _layoutManager.StatsBarAnchors;
        if (_uiManager?.ShouldToggleMenuAndStatsBarOnTap ?? _layoutManager.ShouldToggleMenuAndStatsBarOnTap)
        {
            statsBar.SetActive(false);
            _statsBarYAnchorsDistance = Math.Abs(statsAnchors.MaxY - statsAnchors.MinY);
            statsBarTransform.AnchorMin = new Vector2(statsAnchors.MinX, 0 - statsAnchors.MaxY);
            statsBarTransform.AnchorMax = new Vector2(statsAnchors.MaxX, 0);
            statsBarTransform.AnchoredPosition = Vector2.Zero;
            SetHorizontalAnchors(UIRect.Of(time), 0.58f, 0.78f);
            StartMenuBarTimedVisibilityRoutine();
        }
        else
        {
            statsBar.SetActive(true);
            statsBarTransform.AnchorMin = new Vector2(statsAnchors.MinX, statsAnchors.MinY);
            statsBarTransform.AnchorMax = new Vector2(statsAnchors.MaxX, statsAnchors.MaxY);
        }
    }

    /// <summary>Landscape without the auto-hiding menu: the statistics bar stands above the menu bar at a fixed height.</summary>
    public void SetFixedMenuAndStatsBarInLandscape()
    {
        if (_layoutManager is null)
            return;
        var statsAnchors = _layoutManager.StatsBarAnchors;
        statsBarTransform.AnchorMin = new Vector2(statsAnchors.MinX, 0);
        statsBarTransform.AnchorMax = new Vector2(statsAnchors.MaxX, 0);
        statsBarTransform.AnchoredPosition = new Vector2(0, 205);
        SetHorizontalAnchors(UIRect.Of(time), 0.88f, 1f);
    }

    /// <summary>With the auto-hiding menu: the bar shown slides down and the other rises.</summary>
    public void ToggleFullMenu()
    {
        if (Singletons.Instance?.OptionsManager?.AutoHideMenu is not true || _layoutManager is null)
            return;
        IsMenuBarShown = !IsMenuBarShown;
        StopBarMovementRoutine();
        var (bar, anchors, distance) = IsMenuBarShown
            ? (statsBarTransform, _layoutManager.StatsBarAnchors, _statsBarYAnchorsDistance)
            : (menuBarTransform, _layoutManager.MenuBarAnchors, _menuBarYAnchorsDistance);
        if (!bar.GameObject.ActiveSelf)
        {
            RaiseBar();
            return;
        }
        _barMovementRoutine = StartRoutine(BarMovementRoutine(bar, anchors.MinX, anchors.MaxX, bar.AnchorMax.Y, 0, distance, true));
    }

    public void RaiseBar()
    {
        StopBarMovementRoutine();
        if (_layoutManager is null)
            return;
        if (IsMenuBarShown)
        {
            menuBar.SetActive(true);
            var anchors = _layoutManager.MenuBarAnchors;
            var slide = BarMovementRoutine(menuBarTransform, anchors.MinX, anchors.MaxX, menuBarTransform.AnchorMax.Y, anchors.MaxY,
                _menuBarYAnchorsDistance, false);
            StartMenuBarTimedVisibilityRoutine();
            _barMovementRoutine = StartRoutine(slide);
        }
        else
        {
            statsBar.SetActive(true);
            SetStatsBarValues();
            var anchors = _layoutManager.StatsBarAnchors;
            _barMovementRoutine = StartRoutine(BarMovementRoutine(statsBarTransform, anchors.MinX, anchors.MaxX, statsBarTransform.AnchorMax.Y,
                anchors.MaxY, _statsBarYAnchorsDistance, false));
        }
    }

    public void SetStatsBarValues()
    {
        if (Singletons.Instance?.Game is { } game)
            SetStatistics(game.Statistics);
    }

    public IEnumerator BarMovementRoutine(UIRect bar, float minX, float maxX, float startMaxY, float endMaxY, float barYAnchorsDistance, bool isBarMovingDown)
    {
        var clock = Engine.Clock;
        var start = clock.Time;
        while (clock.Time - start < fullMenuAnimationDuration)
        {
            var t = Math.Clamp((float)(clock.Time - start) / fullMenuAnimationDuration, 0, 1);
            PlaceBar(bar, minX, maxX, startMaxY + t * (endMaxY - startMaxY), barYAnchorsDistance);
            yield return null;
        }
        PlaceBar(bar, minX, maxX, endMaxY, barYAnchorsDistance);
        _barMovementRoutine = null;
        if (isBarMovingDown)
        {
            bar.GameObject.SetActive(false);
            RaiseBar();
        }
    }

    public IEnumerator MenuBarTimedVisibilityRoutine()
    {
        yield return Wait.Seconds(menuBarVisisbilityDuration);
        _menuBarTimedVisibilityRoutine = null;
        if (IsMenuBarShown)
            ToggleFullMenu();
    }

    public void StartMenuBarTimedVisibilityRoutine()
    {
        StopMenuBarTimedVisibilityRoutine();
        if (IsActiveAndEnabled)
            _menuBarTimedVisibilityRoutine = StartRoutine(MenuBarTimedVisibilityRoutine());
    }

    public void StopMenuBarTimedVisibilityRoutine()
    {
        StopRoutine(_menuBarTimedVisibilityRoutine);
        _menuBarTimedVisibilityRoutine = null;
    }

    public void StopBarMovementRoutine()
    {
        StopRoutine(_barMovementRoutine);
        _barMovementRoutine = null;
    }

    public void ResetMenuBarVisibilityTimer()
    {
        if (_uiManager?.ShouldToggleMenuAndStatsBarOnTap is true)
            StartMenuBarTimedVisibilityRoutine();
    }

    /// <summary>A notice held fully visible for 1.9 times the notice duration, then faded out over the next 0.1 times.</summary>
    public IEnumerator ShowTimedNotification(string text)
    {
        var d = Singletons.Instance?.UIManager?.NotificationDuration ?? 2f;
        _notificationGroup.Alpha = 1;
        SetNotification(text);
        yield return Wait.Seconds(d);
        yield return Wait.Seconds(0.9f * d);
        var clock = Engine.Clock;
        var start = clock.Time;
        while (clock.Time - start < 0.1f * d)
        {
            _notificationGroup.Alpha = 1 - (float)(clock.Time - start) / (0.1f * d);
            yield return null;
        }
        notification.SetActive(false);
    }

    /// <summary>An untimed notice; it stays until <see cref="TerminateNotification"/>.</summary>
    public void ShowNotification(string text)
    {
        EnsureBuilt();
        _notificationGroup.Alpha = 1;
        SetNotification(text);
    }

    /// <summary>
    /// A plain notice; a right-to-left table reverses its characters, as the label draws left to right. The label
    /// never wraps (a long notice shrinks to its line instead), because wrapped lines of a reversed text would
    /// come out in the wrong order.
    /// </summary>
    public void SetNotification(string text)
    {
        notificationText.Text = IsRightToLeftTable ? Common.ReverseString(text) : text;
        notification.SetActive(true);
        FitNoticePanel();
    }

    /// <summary>The panel spans the text's line with a margin of half the text's height on each side, never wider than the notice area.</summary>
    private void FitNoticePanel()
    {
        var area = notificationText.Rect.Size;
        var line = notificationText.Layout.Lines.Select(l => l.Width).DefaultIfEmpty(0f).Max();
        if (area.X <= 0)
            return;
        var half = Math.Min(0.5f, (line / 2 + area.Y / 2) / area.X);
        UIRect.Of(notificationPanel.GameObject).SetAnchors(0.5f - half, 0.5f + half, -0.15f, 1.15f);
    }

    public void TerminateNotification()
    {
        EnsureBuilt();
        notification.SetActive(false);
    }

    public void StatsBarClicked() => ToggleFullMenu();

    public void MenuClicked() => Singletons.Instance?.UIManager?.EmptyGameAreaClicked();

    private static InGameStatistics? CurrentStatistics => Singletons.Instance?.Game?.Statistics;

    private bool IsRightToLeftTable => _localization is { IsLeftToRight: false };

    private static bool IsDesktop => BaseLayoutManager.CurrentDeviceType == DeviceType.STANDALONE;

    private static string Caption(string? caption, string fallback) => NonEmpty(caption, fallback) + ": ";

    /// <summary>The auto-complete button stands just above the menu bar, in the middle.</summary>
    private void PlaceAutoCompleteAbove(float menuBarTop)
    {
        var rect = UIRect.Of(autoComplete);
        rect.AnchorMin = new Vector2(0.35f, menuBarTop + AUTO_COMPLETE_GAP);
        rect.AnchorMax = new Vector2(0.65f, menuBarTop + AUTO_COMPLETE_GAP + AUTO_COMPLETE_HEIGHT);
    }

    private static void SetHorizontalAnchors(UIRect rect, float minX, float maxX)
    {
        rect.AnchorMin = new Vector2(minX, rect.AnchorMin.Y);
        rect.AnchorMax = new Vector2(maxX, rect.AnchorMax.Y);
    }

    private static void PlaceBar(UIRect bar, float minX, float maxX, float maxY, float distance)
    {
        bar.AnchorMax = new Vector2(maxX, maxY);
        bar.AnchorMin = new Vector2(minX, maxY - distance);
    }

    private void EnsureBuilt()
    {
        if (menuBar is not null)
            return;
        var canvas = GameObject;
        var ui = () => Singletons.Instance?.UIManager;

        // On the desktop the counters sit in the menu bar's right part; on a phone they have a bar of their own.
        menuBar = Area(canvas, "MenuBar", 0, 1, 0, BaseLayoutManager.PORTRAIT_MENU_BAR_MAX_Y);
        menuBarTransform = UIRect.Of(menuBar);
        menuBar.AddComponent<UIImage>().Color = BarColor;
        var width = IsDesktop ? 0.1f : 1f / 6;
        (HomeButton, homeText) = BarButton(0, "Home", () => ui()?.HomeClicked());
        (GamesButton, gamesText) = BarButton(1, "Games", () => ui()?.MoreGamesClicked());
        (PlayButton, playText) = BarButton(2, "Play", () => ui()?.PlayClicked());
        (UndoButton, undoText) = BarButton(3, "Undo", () => ui()?.UndoClicked());
        (HintButton, hintText) = BarButton(4, "Hint", () => ui()?.HintClicked());
        (OptionsButton, optionsText) = BarButton(5, "Options", () => ui()?.OptionsClicked());

        statsBar = IsDesktop ? Area(menuBar, "StatsBar", 0.6f, 1, 0, 1) : Area(canvas, "StatsBar", 0, 1, 0.96f, 0.99f);
        statsBarTransform = UIRect.Of(statsBar);
        statsBarBackground = statsBar.AddComponent<UIImage>();
        statsBarBackground.Color = IsDesktop ? Color.Transparent : BarColor;
        statsBarBackground.Enabled = !IsDesktop;
        StatsBarButton = statsBar.AddComponent<UIButton>();
        StatsBarButton.AddListener(StatsBarClicked);
        // On the desktop the three counters share the bar's right part equally: their texts are about as long
        // ("Time: 12:34", "Moves: 123"), so no one of them has to shrink further than the others.
        var (timeMin, timeMax) = IsDesktop ? (0.35f, 0.65f) : (0.38f, 0.62f);
        score = Area(statsBar, "Score", 0.02f, IsDesktop ? 0.32f : 0.36f, 0, 1);
        scoreText = Label(score, "Text", 0, 1, 0.1f, 0.9f, 28, HorizontalAlignment.Right);
        time = Area(statsBar, "Time", timeMin, timeMax, 0, 1);
        timeText = Label(time, "Text", 0, 1, 0.1f, 0.9f, 28, HorizontalAlignment.Right);
        moves = Area(statsBar, "Moves", IsDesktop ? 0.68f : 0.64f, 0.98f, 0, 1);
        movesText = Label(moves, "Text", 0, 1, 0.1f, 0.9f, 28, HorizontalAlignment.Right);
        foreach (var label in new[] { scoreText, timeText, movesText })
            label.WordWrap = false;
        _buttonLabels = new LabelRowSize(homeText, gamesText, playText, undoText, hintText, optionsText);
        _counterLabels = new LabelRowSize(scoreText, timeText, movesText);
        miniMenu = Area(statsBar, "MiniMenu", 0, 0.06f, 0, 1);
        var miniButton = miniMenu.AddComponent<UIButton>();
        miniButton.AddListener(StatsBarClicked);
        Label(miniMenu, "Label", 0, 1, 0, 1, 28).Text = "≡";
        miniMenu.SetActive(false);

        autoComplete = Area(canvas, "AutoComplete", 0.35f, 0.65f, 0.13f, 0.2f);
        var face = autoComplete.AddComponent<UIImage>();
        face.Color = AccentColor;
        face.CornerRadius = 10;
        AutoCompleteButton = autoComplete.AddComponent<UIButton>();
        AutoCompleteButton.AddListener(() => ui()?.AutoCompleteClicked());
        autoCompleteText = Label(autoComplete, "Label", 0, 1, 0, 1, 28);
        autoCompleteText.Text = "Auto";
        autoComplete.SetActive(false);

        notification = Area(canvas, "Notice", 0.1f, 0.9f, 0.5f, 0.56f);
        _notificationGroup = notification.AddComponent<UIGroup>();
        _notificationGroup.CatchesInput = false;
        var panel = notification.CreateChild("Panel");
        UIRect.Of(panel).SetAnchors(0, 1, -0.15f, 1.15f);
        UIRect.Of(panel).SizeDelta = Vector2.Zero;
        notificationPanel = panel.AddComponent<UIImage>();
        notificationPanel.Color = NoticePanelColor;
        notificationPanel.CornerRadius = 12;
        notificationPanel.HitTarget = false;
        notificationText = Label<TextLabel>(notification, "Text", 0, 1, 0, 1, 28);
        notificationText.WordWrap = false;
        notification.SetActive(false);

        (UIButton, RichTextLabel) BarButton(int slot, string name, Action onClick)
        {
            var (button, label) = Button(menuBar, name, slot * width + 0.005f, (slot + 1) * width - 0.005f, 0.15f, 0.85f, name, onClick, null, 28);
            label.WordWrap = false;
            // A long word ("Startseite", "Rückgängig") shrinks to keep a margin inside the button, not to touch its edges.
            UIRect.Of(label.GameObject).SetAnchors(0.06f, 0.94f, 0, 1);
            return (button, label);
        }
    }
}
