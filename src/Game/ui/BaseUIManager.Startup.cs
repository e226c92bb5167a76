using System.Collections;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Services;
using Solitaire.UI.Screens;
using Solitaire.UI.Table;

namespace Solitaire.UI;

// Start-up of the interface: the loading screen, the hand-over of the text table, the options that shape the
// table (deck, background, status bar), the 50-frame fade and the call back to the hub; and the background.
public abstract partial class BaseUIManager : ITextTableHost
{
    /// <summary>The path of the packaged background holders: "Backgrounds/" + "Background" + id + "Sprites".</summary>
    public const string BACKGROUNDS_FOLDER = "Backgrounds/";

    private const int LOADING_FADE_START = 100;
    private const int LOADING_FADE_STEP = 2;

    protected AudioManager? _audioManager;
    protected bool _isUIPerformingInitialization = true;
    protected GameObject? _backgroundSpritesGO;
    protected int _currentBackgroundId;

    /// <summary>The fonts the text tables take theirs from: 0 and 1 Latin, 2 with Hebrew letters.</summary>
    public List<UIFont> fontList = [];

    public IReadOnlyList<UIFont> fonts => fontList;

    public IReadOnlyList<UIFont> Fonts => fontList;

    public bool IsInitialized => !_isUIPerformingInitialization;

    /// <summary>The background shown now.</summary>
    public int CurrentBackgroundId => _currentBackgroundId;

    /// <summary>
    /// The creation steps: only the loading canvas of the screen's orientation shows, the screen's shape is
    /// classified once, and the manager starts with the game screen, no game and no stored orientation.
    /// </summary>
    private void PrepareScreens()
    {
        DisableAllCanvases();
        _loadingCanvas = IsScreenPortrait(CurrentScreenOrientation()) ? loadingCanvasPortrait : loadingCanvasLandscape;
        foreach (var loading in new[] { loadingCanvasPortrait, loadingCanvasLandscape })
            loading?.SetActive(loading == _loadingCanvas);
        AspectRatioType = ClassifyAspectRatio(ScreenWidth, ScreenHeight);
    }

    protected override void OnEnabled()
    {
        BaseOptionsManager.BackgroundChangedEvent += SetBackground;
        BaseOptionsManager.DisplayStatusBarChangedEvent += ShowStatusBar;
        BaseOptionsManager.IsRightHandedChangedEvent += ChangeLayoutDirection;
        BaseOptionsManager.MarkDraggableCardsChangedEvent += MarkDraggableCards;
    }

    protected override void OnDisabled()
    {
        BaseOptionsManager.BackgroundChangedEvent -= SetBackground;
        BaseOptionsManager.DisplayStatusBarChangedEvent -= ShowStatusBar;
        BaseOptionsManager.IsRightHandedChangedEvent -= ChangeLayoutDirection;
        BaseOptionsManager.MarkDraggableCardsChangedEvent -= MarkDraggableCards;
        StopAllRoutines();
    }

    /// <summary>
    /// The start-up, called by the hub once the scene runs: the text table, the sound player, the canvas
    /// scalers of narrow screens, every screen's texts, the deck, background and status-bar options, and the
    /// orientation poll. One frame later the loading screen starts to fade and the hub is told.
    /// </summary>
    public virtual void Initialize(BaseLocalization localization)
    {
        _localization = localization;
        var registry = Singletons.Instance;
        _audioManager = registry?.AudioManager;
        _audioManager?.Initialize();
        SetAspectRatioConfigurations();
        SetLanguageInAllScreens(localization.PrimaryFontScale, localization.SecondaryFontScale, localization.LineSpacingScale);
        var options = registry?.OptionsManager;
        SetDeckImagesForCards(options?.CardFrontId ?? 0, options?.CardBackId ?? 0);
        SetBackground(options?.BackgroundId ?? 0);
        SetStatusBar(options?.IsToShowStatusBar ?? false);
        StartOrientationChecks();
    }

    /// <summary>Loads a deck design and shows it on every card; the table manager has the art.</summary>
    public virtual void SetDeckImagesForCards(int cardFrontId, int cardBackId)
    {
    }

    /// <summary>Shows another back on every face-down card.</summary>
    public virtual void SetCardBack(int cardBackId)
    {
    }

    /// <summary>Marks the pile cards that can be picked up (or, with false, every pile card).</summary>
    public virtual void MarkDraggableCards(bool isToMark)
    {
    }

    /// <summary>The handler of the status-bar option: it counts only once start-up has ended.</summary>
    public void ShowStatusBar(bool isToShowStatusBar)
    {
        if (!_isUIPerformingInitialization)
            SetStatusBar(isToShowStatusBar);
    }

    public void SetStatusBar(bool isToShowStatusBar)
    {
        if (IsActiveAndEnabled)
            StartRoutine(AdjustLayoutToStatusBarVisibilityRoutine(isToShowStatusBar));
    }

    /// <summary>
    /// One frame after a status-bar change the screen is as it will stay: during start-up this ends the start-up,
    /// afterwards the next orientation poll lays the table out for the screen as it now is.
    /// </summary>
    private IEnumerator AdjustLayoutToStatusBarVisibilityRoutine(bool isToShowStatusBar)
    {
        yield return null;
        if (Engine.Build.IsDeveloperBuild)
            Log.Debug($"{DateTime.Now:HH:mm:ss.fff} SetStatusBar2: width - {ScreenWidth}, height: {ScreenHeight}");
        if (_isUIPerformingInitialization)
            InitializationFinished();
        else
            _previousOrientation = null;
    }

    /// <summary>Start-up has ended: the loading screen begins to fade, then the hub sets up the game.</summary>
    public void InitializationFinished()
    {
        _isUIPerformingInitialization = false;
        if (IsActiveAndEnabled)
            StartRoutine(FadeLoadingScreen());
        Singletons.Instance?.GameManager?.UIReady();
    }

    /// <summary>
    /// The loading canvas's alpha runs 1.00, 0.98, ... 0.02 over 50 frames (the first step at once) and the
    /// canvas is hidden on the 51st.
    /// </summary>
    private IEnumerator FadeLoadingScreen()
    {
        var group = _loadingCanvas is { IsDestroyed: false } canvas ? UIGroupOf(canvas) : null;
        for (var opacity = LOADING_FADE_START; opacity > 0; opacity -= LOADING_FADE_STEP)
        {
            if (group is not null)
                group.Alpha = opacity / 100f;
            yield return Wait.EndOfFrame;
        }
        if (group is not null)
            group.Alpha = 0f;
        if (_loadingCanvas is { IsDestroyed: false } loading)
            loading.SetActive(false);
    }

    private static UIGroup UIGroupOf(GameObject canvas) => canvas.GetComponent<UIGroup>() ?? canvas.AddComponent<UIGroup>();

    /// <summary>
    /// Shows a table background: an id outside 1 to 11 shows background 0. The holder is loaded anew only when
    /// the id changes (or during start-up); otherwise the held one gives the sprite of the current orientation.
    /// </summary>
    public void SetBackground(int backgroundId)
    {
        if (!_isUIPerformingInitialization && backgroundId == _currentBackgroundId && _backgroundSpritesGO is { IsDestroyed: false } held)
        {
            held.SetActive(true);
            SetBackground();
            return;
        }
        var name = BackgroundHolderName(backgroundId);
        if (_backgroundSpritesGO is { IsDestroyed: false } previous)
            previous.Destroy();
        _backgroundSpritesGO = InstantiateTemplate(BACKGROUNDS_FOLDER + name);
        UnloadUnusedAssets();
        SetBackground();
        _currentBackgroundId = backgroundId;
    }

    /// <summary>The background picture takes the held background's sprite for the current orientation.</summary>
    public void SetBackground()
    {
        if (_backgroundSpritesGO is not { IsDestroyed: false } holder)
            return;
        if (background is { IsDestroyed: false } image && holder.GetComponent<BackgroundsSprites>() is { } sprites)
        {
            image.Sprite = ShowsPortraitBackground ? sprites.PortraitBackground : sprites.LandscapeBackground;
            // The plain colour shown before any picture must not tint the picture.
            if (image.Sprite is not null)
                image.Color = Solitaire.Platform.Backend.Color.White;
        }
        holder.SetActive(false);
    }

    /// <summary>
    /// Whether the background shows its portrait picture: the one of the orientation laid out. Before the first
    /// layout `_isPortrait` still holds its starting true while the loading screen covers the table; an edition
    /// that lays the table out for the window's orientation shows that orientation's picture from the start, so
    /// a landscape window never draws (and uploads, 2.25 MB) the portrait picture the first layout replaces.
    /// The desktop edition keeps the portrait picture it lays every table out with.
    /// </summary>
    private bool ShowsPortraitBackground =>
        !_isOrientationChosen && !IsStandaloneDevice ? IsScreenPortrait(CurrentScreenOrientation()) : _isPortrait;

    /// <summary>"Background1Sprites" to "Background11Sprites" for their ids, "Background0Sprites" for any other.</summary>
    public static string BackgroundHolderName(int backgroundId) =>
        backgroundId is >= 1 and <= 11 ? $"Background{backgroundId}Sprites" : "Background0Sprites";

    /// <summary>Builds a packaged template under this manager's object; none when it is not registered.</summary>
    protected GameObject? InstantiateTemplate(string name)
    {
        if (!Engine.Templates.IsRegistered(name))
        {
            Log.Error($"No view template is registered under '{name}'.");
            return null;
        }
        return Engine.Templates.Instantiate(name, GameObject);
    }

    /// <summary>Releases packaged assets no longer referenced; sprites here are released by their owners, so nothing is left to do.</summary>
    public void UnloadUnusedAssets()
    {
    }

    protected int ScreenWidth => Engine.ScreenWidth;

    protected int ScreenHeight => Engine.ScreenHeight;

    /// <summary>Whether the back key went down this frame.</summary>
    protected bool IsBackKeyPressed => Engine.GetSystem<UISystem>()?.BackPressedThisFrame ?? false;

    protected override void OnUpdate()
    {
        if (IsBackKeyPressed)
            ExitClicked();
    }
}
