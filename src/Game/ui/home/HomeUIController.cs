using Solitaire.DevTools;
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Services;

namespace Solitaire.UI.Home;

/// <summary>
/// The home scene's game chooser. It keeps its own copy of the options, its own text table and save manager,
/// and shows three sections of tiles: continue playing (the stored games, newest first), featured (a list from
/// remote configuration, with a built-in default, that scrolls by itself) and all games (the packaged list,
/// searchable by name and filtered by tag). Choosing a tile hands the game to <see cref="SceneLoader"/>, which
/// opens the game scene with it; a continue-playing tile resumes its stored game.
/// </summary>
public sealed partial class HomeUIController : Component
{
    public const string ContinuePlayingSource = "continue_playing";
    public const string FeaturedSource = "featured";
    public const string AllGamesSource = "all_games";

    public string playedCardTemplate = HomeTemplates.PLAYED_CARD;
    public string featuredCardTemplate = HomeTemplates.FEATURED_CARD;
    public string cardTemplate = HomeTemplates.CARD;

    public GameObject continuePlayingSection = null!;
    public GameObject featuredSection = null!;
    public GameObject allSection = null!;
    public GameObject continuePlayingContent = null!;
    public GameObject featuredGamesContent = null!;
    public GameObject allGamesGridContent = null!;
    public UIScrollView featuredScrollRect = null!;
    public UIGridLayout allGamesGrid = null!;
    public RichTextLabel continuePlayingText = null!;
    public RichTextLabel featuredText = null!;
    public RichTextLabel allText = null!;

    /// <summary>Featured auto-scroll speed: the share of one step made per second.</summary>
    public float autoScrollSpeed = 1f;

    /// <summary>The pause between two auto-scroll steps, in seconds.</summary>
    public float pauseDuration = 3f;

    /// <summary>At the end of the strip turn back instead of jumping to its start.</summary>
    public bool autoScrollReverse;

    public UIInputField searchInput = null!;
    public UIButton settingsButton = null!;
    public SettingsUIController settings = null!;
    public HomeUIManager_deprecated homeUIManager = null!;
    public GameInfos allGamesConfig = new();

    public List<GameInfo> allGamesList = [];
    public List<GameInfo> recentlyPlayedList = [];
    public List<GameInfo> featuredGamesList = [];

    private int _currentTargetIndex;
    private int _scrollDirection = 1;
    private bool _isScrolling;
    private double _timeOnScreen;
    private bool _gameStarted;
    private int _firstFrame = -1;
    private Routine? _autoScroll;
    private SaveLoadManager _saveLoadManager = null!;
    private BaseLocalization _localization = null!;
    private Options _options = null!;
    private TilePictures _pictures = null!;

    // The header sizes before any language factor, so a change of language sets them afresh.
    private float _headerBaseSize;

    public int CurrentTargetIndex => _currentTargetIndex;
    public int ScrollDirection => _scrollDirection;
    public bool IsScrolling => _isScrolling;
    public BaseLocalization Localization => _localization;
    public Options Options => _options;

    /// <summary>The picture finder of the tiles (made when the controller is created).</summary>
    public TilePictures Pictures => _pictures;

    /// <summary>The player's cache folder: "cache" in the data folder, or none when the engine keeps no files.</summary>
    public static string? CacheFolder(Engine engine) =>
        engine.Options.DataFolder is { } data ? Path.Combine(data, "cache") : null;

    protected override void OnCreated()
    {
        _timeOnScreen = Engine.Clock.Time;
        RemoteConfigManager.Instance.RegisterDefaults(DefaultHomeModuleDefaults.Defaults);
        var registry = Singletons.Instance!;
        homeUIManager = GameObject.CreateChild(nameof(HomeUIManager_deprecated)).AddComponent<HomeUIManager_deprecated>();
        var sans = UISystem.For(Engine).Fonts.Sans;
        homeUIManager.fontList = [sans, sans, sans];
        if (registry.UIManager is not { IsDestroyed: false })
            registry.UIManager = homeUIManager;
        _saveLoadManager = registry.SaveLoadManager ?? new SaveLoadManager();
        if (_saveLoadManager.IsSavedOptionsExists())
        {
            _options = _saveLoadManager.LoadOptions();
        }
        else
        {
            _options = new Options();
            _options.Initialize();
        }
        _localization = LocalizationFactory.Create(_options.Language);
        registry.UIManager!.Initialize(_localization);
        allGamesConfig = GameInfos.Load(Engine.Resources, Engine.Log);
        _pictures = new TilePictures(Engine, new TableLook(_options.BackgroundId, _options.CardFrontId, _options.CardBackId), CacheFolder(Engine));
        HomeTemplates.Register(Engine);
        BuildView();
        settings.Options = _options;
        SetLanguage(_localization, _localization.PrimaryFontScale, _localization.SecondaryFontScale, _localization.LineSpacingScale);
    }

    protected override void OnStarted()
    {
        _firstFrame = Engine.Clock.FrameCount;
        settingsButton.RemoveAllListeners();
        settingsButton.AddListener(OnSettingsClicked);
        settingsButton.AddListener(settings.OpenSettings);
        searchInput.RemoveAllListeners();
        searchInput.AddChangedListener(OnSearchChanged);

        allGamesList = [.. OfferedOnly(Test.Enabled ? Test.allGamesList : allGamesConfig.games, "all-games list")];
        recentlyPlayedList.Clear();
        foreach (var saved in _saveLoadManager.GetSavedGames("time", false))
            if (allGamesList.FirstOrDefault(g => g.type == saved.gameType) is { } entry)
                recentlyPlayedList.Add(entry);
        FillSection(continuePlayingContent, playedCardTemplate, recentlyPlayedList, ContinuePlayingSource, continuePlayingSection);

        featuredGamesList = [.. OfferedOnly(ReadFeatured(FeaturedJson(), Engine.Log), "featured list")];
        FillSection(featuredGamesContent, featuredCardTemplate, featuredGamesList, FeaturedSource, featuredSection);
        FillSection(allGamesGridContent, cardTemplate, allGamesList, AllGamesSource, null);

        allGamesGrid.CellSize = HomeTemplates.CardSize;
        foreach (var tile in Tiles(continuePlayingContent))
            UIRect.Of(tile.GameObject).SizeDelta = HomeTemplates.CardSize;
        if (Tiles(featuredGamesContent).FirstOrDefault() is { } first)
        {
            var size = UIRect.Of(first.GameObject).SizeDelta;
            var height = 568f * (size.Y / size.X);
            foreach (var tile in Tiles(featuredGamesContent))
                UIRect.Of(tile.GameObject).SizeDelta = new System.Numerics.Vector2(568f, height);
        }
        LayoutPage();
        if (Tiles(featuredGamesContent).Count > 1)
            _autoScroll = StartRoutine(AutoScroll());
        StartRoutine(PrepareTableAfterFirstFrame());
    }

    /// <summary>Once the home screen is shown, the table the player opens from here is prepared, in the player's background.</summary>
    private IEnumerator PrepareTableAfterFirstFrame()
    {
        yield return null;
        var likelyGame = recentlyPlayedList.Concat(allGamesList).FirstOrDefault()?.type ?? Core.SolitaireType.KLONDIKE_TURN1_DECK1;
        TablePreparation = GameStartup.PrepareTable(Engine, _options.BackgroundId, _options.CardFrontId, likelyGame, _pictures.WhenIdle());
    }

    /// <summary>The table's preparation this screen started once shown (it may still be writing the deck into the cache), or null before.</summary>
    internal Task? TablePreparation { get; private set; }

    /// <summary>The featured list's JSON: the remote value, or the built-in default when that is empty.</summary>
    private string FeaturedJson()
    {
        if (Test.Enabled)
            return Test.featuredGamesJson;
        var json = RemoteConfigManager.Instance.GetString(DefaultHomeModuleDefaults.FEATURED_GAMES_JSON, "");
        return string.IsNullOrEmpty(json) ? DefaultHomeModuleDefaults.FeaturedGamesJson : json;
    }

    /// <summary>The featured entries of a JSON text; any failure gives an empty list (logged).</summary>
    public static List<GameInfo> ReadFeatured(string json, EngineLog log)
    {
        try
        {
            return FeaturedGamesConfig.Parse(json).featuredGames;
        }
        catch (JsonException ex)
        {
            log.Warning($"The featured games could not be read ({ex.Message}); no featured games are shown.");
            return [];
        }
    }

    /// <summary>The entries whose type the edition offers; the others are left out with a log line.</summary>
    private IEnumerable<GameInfo> OfferedOnly(IEnumerable<GameInfo> games, string listName)
    {
        var edition = GameManager.SceneSettings.Edition;
        var offered = Dictionaries.ApplicationDictionary.TryGetValue(edition, out var application)
                      && Dictionaries.GameTypeDictionary.TryGetValue(application.SolitaireGroupType, out var group)
            ? group.AllGames
            : null;
        foreach (var game in games)
        {
            if (offered is null || offered.Contains(game.type))
                yield return game;
            else
                Engine.Log.Info($"The {listName} entry {game.type} is left out: the edition {edition} does not offer it.");
        }
    }

    /// <summary>
    /// Keeps the new text table and shows every text in it (the developer console's language switch). The
    /// headers are laid out again from their base size, so the new table's own scales apply, not a ratio of scales
    /// that would compound over several changes.
    /// </summary>
    public void ChangeLanguage(BaseLocalization localization)
    {
        _localization = localization;
        SetLanguageInAllScreens(localization.PrimaryFontScale, localization.SecondaryFontScale, localization.LineSpacingScale);
    }

    /// <summary>Applies a language's scales to the section headers and tells every tile, hidden ones included.</summary>
    public void SetLanguageInAllScreens(float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        SetLanguage(_localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        foreach (var tile in GameObject.GetComponentsInChildren<GameCard>(includeInactive: true))
            tile.ChangeLocalization(_localization);
    }

    /// <summary>The three headers show their texts in the primary font at the scale, from their base size.</summary>
    public void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        _localization = localization;
        foreach (var (label, text) in new[]
                 {
                     (continuePlayingText, localization.ContinuePlayingText()),
                     (featuredText, localization.FeaturedText()),
                     (allText, localization.AllText()),
                 })
        {
            label.FontSize = _headerBaseSize;
            Common.SetTextField(label, new LocalizationText(text, localization.PrimaryFont, primaryFontScale), false);
        }
    }

    /// <summary>Destroys a section's tiles and makes one per entry; a section with a holder shows only when it has tiles.</summary>
    private void FillSection(GameObject content, string template, List<GameInfo> games, string source, GameObject? section)
    {
        foreach (var child in content.Children.ToArray())
            child.Destroy();
        foreach (var info in games)
        {
            var tile = Engine.Templates.Instantiate(template, content);
            var card = tile.GetComponent<GameCard>()!;
            card.Init(info, _localization, () => StartGame(info, source), LoadImage);
        }
        section?.SetActive(content.Children.Count > 0);
    }

    private static List<GameCard> Tiles(GameObject content) =>
        [.. content.Children.Select(c => c.GetComponent<GameCard>()).OfType<GameCard>()];

    /// <summary>The tiles of the all-games grid, in order.</summary>
    public List<GameCard> AllGamesTiles => Tiles(allGamesGridContent);

    public List<GameCard> ContinuePlayingTiles => Tiles(continuePlayingContent);

    public List<GameCard> FeaturedTiles => Tiles(featuredGamesContent);

    /// <summary>The grid shows every game whose type name holds the keyword, letter case ignored (all of them for none).</summary>
    public void OnSearchChanged(string keyword)
    {
        _selectedTag = null;
        var games = string.IsNullOrEmpty(keyword)
            ? allGamesList
            : [.. allGamesList.Where(g => g.type.ToString().Contains(keyword, StringComparison.OrdinalIgnoreCase))];
        FillSection(allGamesGridContent, cardTemplate, games, AllGamesSource, null);
        ShowResults();
    }

    /// <summary>The grid shows the games carrying exactly this tag (letter case counts).</summary>
    public void FilterByTag(string tag)
    {
        Analytics.SendEvent("ui_filter_by_tag", new Dictionary<string, string> { ["tag"] = tag });
        _selectedTag = tag;
        FillSection(allGamesGridContent, cardTemplate, [.. allGamesList.Where(g => g.tags?.Contains(tag, StringComparer.Ordinal) == true)],
            AllGamesSource, null);
        ShowResults();
    }

    public void OnSettingsClicked()
    {
        Engine.Log.Info("Settings Clicked");
        Analytics.SendEvent("ui_interaction", new Dictionary<string, string> { ["element"] = "settings_button" });
    }

    /// <summary>
    /// Starts loading a tile picture (see <see cref="TilePictures"/>). The tiles made for the home screen's first
    /// frame start theirs once that frame is on the screen: it shows their own pictures anyway (no picture is
    /// read, decoded or painted within one frame), and the workers doing that would take the processor from it.
    /// </summary>
    public void LoadImage(string imagePath, UIImage targetImage)
    {
        var load = _pictures.Load(imagePath, targetImage);
        StartRoutine(Engine.Clock.FrameCount == _firstFrame ? AfterFirstFrame(load) : load);
    }

    private IEnumerator AfterFirstFrame(IEnumerator load)
    {
        while (Engine.Clock.FrameCount == _firstFrame)
            yield return null;
        yield return load;
    }

    /// <summary>Hands the game to the scene loader, once.</summary>
    public void StartGame(GameInfo game, string source)
    {
        if (_gameStarted)
            return;
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "Start Game: {0} from {1}", game.type, source));
        _gameStarted = true;
        Analytics.SendEvent("home_screen_exit", new Dictionary<string, string>
        {
            ["game_type"] = game.type.ToString(),
            ["source"] = source,
            ["time_spent_seconds"] = TimeSpent(),
            ["exit_action"] = "start_game",
        });
        var loader = SceneLoader.Instance is { IsDestroyed: false } existing && existing.Engine == Engine
            ? existing
            : Engine.CreateObject(nameof(SceneLoader)).AddComponent<SceneLoader>();
        loader.LoadGameScene(game, source == ContinuePlayingSource);
    }

    /// <summary>
    /// Moves the featured strip one tile at a time: a pause, then an eased move of 1 / speed seconds, forwards to
    /// the end and then back to the start (or, reversing, back step by step). A drag by the player holds it; it
    /// then goes on from the tile nearest to where the strip was left.
    /// </summary>
    private IEnumerator AutoScroll()
    {
        var count = Tiles(featuredGamesContent).Count;
        if (count < 2)
            yield break;
        yield return Wait.EndOfFrame;
        featuredScrollRect.HorizontalNormalizedPosition = 0;
        _currentTargetIndex = 0;
        _scrollDirection = 1;
        while (true)
        {
            var paused = 0.0;
            var wasDragged = false;
            while (paused < pauseDuration)
            {
                yield return null;
                wasDragged |= featuredScrollRect.IsDragging;
                paused = featuredScrollRect.IsDragging ? 0.0 : paused + Engine.Clock.DeltaTime;
            }
            // The strip stops at each tile, and last where its last tile ends at the right edge.
            count = StopCount();
            if (count < 2)
                continue;
            if (wasDragged || _currentTargetIndex >= count)
                _currentTargetIndex = NearestTile(count);
            var next = _currentTargetIndex + _scrollDirection;
            if (next >= count || next < 0)
            {
                if (autoScrollReverse)
                {
                    _scrollDirection = -_scrollDirection;
                    next = _currentTargetIndex + _scrollDirection;
                }
                else
                {
                    _scrollDirection = 1;
                    next = 0;
                }
            }
            var target = StopPosition(next);
            var start = featuredScrollRect.HorizontalNormalizedPosition;
            _isScrolling = true;
            var t = 0.0;
            var isInterrupted = false;
            var isFirstFrame = true;
            var shown = float.NaN;
            while (true)
            {
                // The move's first frame counts at most one frame's time: the time since the frame before belongs
                // to the pause, and a resting window looks at a paused strip only every quarter of a second, which
                // would otherwise start the move with a jump and cut its second short.
                var frameTime = isFirstFrame ? Math.Min(Engine.Clock.DeltaTime, 1.0 / Constants.FRAMES_PER_SECONDS_RATE) : Engine.Clock.DeltaTime;
                isFirstFrame = false;
                t += frameTime * autoScrollSpeed;
                var e = (float)Math.Clamp(t, 0.0, 1.0);
                var eased = start + (3 * e * e - 2 * e * e * e) * (target - start);
                var position = t >= 1.0 ? target : OnWholePixels(eased, start, target, ref shown);
                featuredScrollRect.HorizontalNormalizedPosition = position;
                if (t >= 1.0 || position == target)
                    break;
                yield return null;
                if (featuredScrollRect.IsDragging)
                {
                    isInterrupted = true;
                    break;
                }
            }
            _isScrolling = false;
            if (isInterrupted)
            {
                while (featuredScrollRect.IsDragging)
                    yield return null;
                _currentTargetIndex = NearestTile(count);
                continue;
            }
            featuredScrollRect.HorizontalNormalizedPosition = target;
            _currentTargetIndex = next;
        }
    }

    /// <summary>
    /// The position for a frame of a move from <paramref name="start"/> to <paramref name="target"/>, on a whole
    /// window pixel from the strip's start, so that from one frame to the next the strip's picture moves by whole
    /// pixels (a window that can move what it shows then draws only the columns uncovered). Each frame moves at
    /// least one pixel on from the last (<paramref name="shown"/>, in pixels) and stops at least one short of the
    /// target, which the move's last frame reaches exactly: no frame of the move looks like the one before, which
    /// a resting window would take for the strip's pause. Frames that come close together near the end (a busy
    /// machine's) can use up the pixels short of the target before the move's time is out: the move then ends on
    /// the target at once, instead of drawing the strip between two pixels. A move too short for whole pixels at
    /// all is left as it is.
    /// </summary>
    private float OnWholePixels(float eased, float start, float target, ref float shown)
    {
        var toScreen = (featuredScrollRect.Viewport ?? UIRect.Of(featuredScrollRect.GameObject)).WorldMatrix;
        var pixels = featuredScrollRect.Range.X * MathF.Sqrt(toScreen.M11 * toScreen.M11 + toScreen.M12 * toScreen.M12);
        var direction = MathF.Sign(target - start);
        if (pixels <= 1 || direction == 0)
            return eased;
        var from = (float.IsNaN(shown) ? MathF.Round(start * pixels) : shown) + direction;
        var last = direction > 0 ? MathF.Ceiling(target * pixels) - 1 : MathF.Floor(target * pixels) + 1;
        if ((last - from) * direction < 0)
            return float.IsNaN(shown) ? eased : target;
        var wanted = MathF.Round(eased * pixels);
        shown = direction > 0 ? Math.Clamp(wanted, from, last) : Math.Clamp(wanted, last, from);
        return shown / pixels;
    }

    /// <summary>The width of one step of the strip: a tile and the space after it.</summary>
    private float StepWidth => FeaturedTileSize().X + TILE_SPACING;

    /// <summary>The strip's stops: one at each tile's left edge, the last where the last tile ends at the right edge.</summary>
    private int StopCount()
    {
        var range = featuredScrollRect.Range.X;
        return range <= 0 ? 1 : (int)MathF.Ceiling(range / StepWidth - 0.001f) + 1;
    }

    private float StopPosition(int stop)
    {
        var range = featuredScrollRect.Range.X;
        return range <= 0 ? 0f : MathF.Min(1f, stop * StepWidth / range);
    }

    private int NearestTile(int count) =>
        Math.Clamp((int)MathF.Round(featuredScrollRect.HorizontalNormalizedPosition * featuredScrollRect.Range.X / StepWidth), 0, count - 1);

    protected override void OnUpdate()
    {
        if (!UISystem.For(Engine).BackPressedThisFrame)
            return;
        // Escape closes the settings panel, else clears the search; the home screen itself stays.
        if (settings.IsOpen)
            settings.CloseSettings();
        else if (searchInput.Text.Length > 0 || searchInput.IsFocused)
            ClearSearch();
    }

    protected override void OnDestroyed()
    {
        StopRoutine(_autoScroll);
        if (!_gameStarted)
            Analytics.SendEvent("home_screen_exit", new Dictionary<string, string>
            {
                ["time_spent_seconds"] = TimeSpent(),
                ["exit_action"] = "quit_app",
            });
        _pictures.Dispose();
    }

    private string TimeSpent() => (Engine.Clock.Time - _timeOnScreen).ToString("F2", CultureInfo.InvariantCulture);
}
