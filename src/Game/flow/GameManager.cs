using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.UI;

namespace Solitaire.Flow;

/// <summary>
/// The hub of the game scene. It owns, for the life of the scene, the analytics glue, the persistence service,
/// the options manager, the hub record, the text table, the statistics and daily-challenge managers, the game
/// clock and the running controller, and everything else reaches it through <see cref="Singletons"/>.
/// <para>Its life follows the scene: created (registry, services, options, hub record, language and text table;
/// <see cref="ApplicationSetup"/>), enabled (option handlers subscribed), started (the UI manager is set up
/// with the text table), then <see cref="UIReady"/> from the UI manager (managers, clock, and in
/// <see cref="GameManagerMode.SINGLE_SCENE1"/> the first game), disabled (handlers unsubscribed) and destroyed
/// (every routine stops). The other duties live in the partial files: starting games, the end of a game and
/// the requests for the next one, the variant change with the option handlers, the clock, pause and quit,
/// and the requests of the screens.</para>
/// </summary>
public partial class GameManager : Component
{
    /// <summary>
    /// The values a scene gives its hub before it is created: edition, mode, version and store build. The
    /// scene builder sets them; a hub made without them runs as the desktop edition and waits for a request.
    /// </summary>
    public static GameSceneSettings SceneSettings { get; set; } = new();

    private float version;
    private ApplicationType _applicationType;
    private bool isAmazonBuild;

    private AnalyticsManager _analyticsManager = null!;
    private ApplicationParameters _applicationDictionary = null!;
    private GameManagerData _baseData = null!;
    private BaseDailyChallengeManager? _dailyChallengeManager;
    private EndGameData? _endGameStatistics;
    private BaseGameController? _game;
    private BaseLocalization _localization = null!;
    private NextGameAfterAd _nextGame;
    private int _numberedGameId;
    private BaseOptionsManager _optionsManager = null!;
    private BasePlayerStatisticsManager? _playerStatisticsManager;
    private SaveLoadManager _saveLoadManager = null!;
    private SolitaireGameParameters? _solitaireGameDictionary;
    private SolitaireGameTypeParameters _solitaireGameTypeDictionary = null!;
    private BaseUIManager? _uiManager;

    // Set once UIReady has set the hub up; requests that arrive earlier wait for it.
    private bool _isSetUp;
    private readonly List<Action> _requestsWaitingForSetUp = [];

    /// <summary>Where the controller of a game type comes from: the catalogue row, unless a test gives its own.</summary>
    public Func<SolitaireGameParameters?, SolitaireType, BaseGameController?>? ControllerFactory { get; set; }

    public GameManagerMode Mode { get; set; }
    public float Version => version;
    public ApplicationType ApplicationType => _applicationType;
    public bool IsStandaloneDevice => _applicationType == ApplicationType.WINDOWS;
    public string PlayerId => _baseData.PlayerId;
    public string PlayerName => _baseData.PlayerName;
    public string PlatformAppId => _applicationDictionary.PlatformAppId;
    public SolitaireGroupType SolitaireGroupType => _applicationDictionary.SolitaireGroupType;
    public DeviceType DeviceType => _applicationDictionary.DeviceType;
    public string DeviceTypeCode => ((int)_applicationDictionary.DeviceType).ToString(System.Globalization.CultureInfo.InvariantCulture);
    public string SolitaireTypeCode => ((int)_baseData.NextGameType).ToString(System.Globalization.CultureInfo.InvariantCulture);
    public SolitaireGameTypeParameters GameTypeDictionary => _solitaireGameTypeDictionary;
    public SolitaireGameParameters? GameDictionary => _solitaireGameDictionary;
    public int PremadeGameRecordLength => _solitaireGameDictionary?.PremadeGameRecordLength ?? 0;
    public int PremadeGameRecordByteLength => _solitaireGameDictionary?.PremadeGameRecordByteLength ?? 0;

    /// <summary>The controller of the running game: the hub's own, else one registered by its maker; none before the first deal.</summary>
    public BaseGameController? Game => _game ?? Singletons.Instance?.Game;

    /// <summary>The hub record.</summary>
    public GameManagerData Data => _baseData;

    public BaseOptionsManager OptionsManager => _optionsManager;
    public SaveLoadManager SaveLoadManager => _saveLoadManager;
    public BaseLocalization Localization => _localization;
    public BasePlayerStatisticsManager? PlayerStatisticsManager => _playerStatisticsManager;
    public BaseDailyChallengeManager? DailyChallengeManager => _dailyChallengeManager;

    /// <summary>True once <see cref="UIReady"/> has set the hub up.</summary>
    public bool IsSetUp => _isSetUp;

    /// <summary>The family group of the running game: the first family row listing its type, else KLONDIKE.</summary>
    public SolitaireGroupType CurrentGameSolitaireGroupType =>
        Dictionaries.FindGroupOf(_game?.Type ?? _baseData.NextGameType) ?? SolitaireGroupType.KLONDIKE;

    private static Engine HostEngine => GameHost.Engine;

    // ---- Creation ------------------------------------------------------------------------------------

    protected override void OnCreated()
    {
        var settings = SceneSettings;
        version = settings.Version;
        _applicationType = settings.Edition;
        isAmazonBuild = settings.IsAmazonBuild;
        Mode = settings.Mode;
        // The collections' options manager offers Spider's deal to an empty pile in every edition but the desktop one.
        var edition = _applicationType;
        StandaloneOptionsManager.ApplicationTypeSource = () => edition;

        if (Engine.Build.IsDeveloperBuild)
        {
            Engine.Log.Debug("BundleId: " + Engine.Build.ApplicationIdentifier + " " + _applicationType);
            Engine.Log.Debug("Memory: " + Engine.Device.MemoryMegabytes + " MB");
            DeletePrefs();
        }
        Singletons.Instance!.GameManager = this;
        _analyticsManager = new AnalyticsManager();
        _saveLoadManager = new SaveLoadManager { CurrentGameRecordByteLength = () => PremadeGameRecordByteLength };
        ApplicationSetup();
        _endGameStatistics = null;
        _numberedGameId = 0;
    }

    public void ApplicationSetup()
    {
        Engine.VerticalSync = false;
        Engine.TargetFrameRate = Constants.FRAMES_PER_SECONDS_RATE;
        if (Engine.Build.IsDeveloperBuild && !Engine.Build.IsEditor)
            SetDebugApplication();

        _applicationDictionary = Dictionaries.ApplicationDictionary[_applicationType];
        _solitaireGameTypeDictionary = Dictionaries.GameTypeDictionary[_applicationDictionary.SolitaireGroupType];
        _optionsManager = Dictionaries.Create<BaseOptionsManager>(_applicationDictionary.OptionsManager, $"The options manager of {_applicationType}")
            ?? new StandaloneOptionsManager();

        var isNewRecord = !_saveLoadManager.IsSavedGameManagerExists();
        if (isNewRecord || !LoadGameManagerData())
            Initialize();
        SetLanguage(isNewRecord);
        SetLocalization();
        // A record written by the home screen before the first game scene has no name yet: it takes the default too.
        if (isNewRecord || _baseData.PlayerName.Length == 0)
            _baseData.PlayerName = _localization.DefaultPlayerNameText();
    }

    /// <summary>Reads the stored hub record; false when it cannot be read, so a new one is made.</summary>
    public bool LoadGameManagerData()
    {
        if (_saveLoadManager.LoadGameManager() is not { } stored)
            return false;
        _baseData = stored;
        if (!Enum.IsDefined(_baseData.NextGameType))
        {
            Engine.Log.Warning($"The stored next game type {(int)_baseData.NextGameType} is unknown; {_solitaireGameTypeDictionary.DefaultGame} is dealt.");
            _baseData.NextGameType = _solitaireGameTypeDictionary.DefaultGame;
        }
        return true;
    }

    /// <summary>A new hub record for the group's default game.</summary>
    public void Initialize() => _baseData = new GameManagerData(_solitaireGameTypeDictionary.DefaultGame);

    /// <summary>Follows the device language unless the player chose one; a new record always takes it.</summary>
    public void SetLanguage() => SetLanguage(isNewRecord: false);

    private void SetLanguage(bool isNewRecord)
    {
        if (_baseData.DidPlayerChangedLanguageManually)
            return;
        if (isNewRecord || SystemLanguageCode(Engine.Device.SystemLanguage) != _baseData.PreviousOSLanguage)
            _optionsManager.ChangeOption(OptionType.LANGUAGE, ChooseSupportedLanguage());
    }

    /// <summary>The game's language for the device language; English for every language the game lacks.</summary>
    public Language ChooseSupportedLanguage() => ChooseSupportedLanguage(Engine.Device.SystemLanguage);

    public static Language ChooseSupportedLanguage(string systemLanguage) => systemLanguage switch
    {
        "Spanish" => Language.SPANISH,
        "Portuguese" => Language.PORTUGUESE,
        "Italian" => Language.ITALIAN,
        "French" => Language.FRENCH,
        "German" => Language.GERMAN,
        "Hebrew" => Language.HEBREW,
        _ => Language.ENGLISH,
    };

    /// <summary>The platform's number of a system language, as the hub record keeps it; 43 for any other.</summary>
    public static int SystemLanguageCode(string systemLanguage) => systemLanguage switch
    {
        "English" => 10,
        "French" => 14,
        "German" => 15,
        "Hebrew" => 17,
        "Italian" => 21,
        "Portuguese" => 28,
        "Spanish" => 34,
        _ => GameManagerData.UNKNOWN_SYSTEM_LANGUAGE,
    };

    /// <summary>A new text table of the options' language.</summary>
    public void SetLocalization() =>
        _localization = LocalizationFactory.Create((Singletons.Instance?.OptionsManager ?? _optionsManager).Language);

    // ---- Set-up after the interface ------------------------------------------------------------------

    protected override void OnStarted()
    {
        _uiManager = Singletons.Instance?.UIManager;
        if (_uiManager is null)
        {
            Engine.Log.Error("The game scene has no UI manager; no game can be dealt.");
            return;
        }
        _uiManager.Initialize(_localization);
    }

    /// <summary>The UI manager's set-up has finished: the managers, the clock and (alone in the scene) the first game.</summary>
    public void UIReady()
    {
        if (_isSetUp)
            return;
        GameSetup();
        InitializeAdsManager();
        _isSetUp = true;
        var waiting = _requestsWaitingForSetUp.ToArray();
        _requestsWaitingForSetUp.Clear();
        foreach (var request in waiting)
            request();
    }

    public void GameSetup()
    {
        InitializeSolitaireGameParameters();
        _game = null;
        _dailyChallengeManager = Dictionaries.Create<BaseDailyChallengeManager>(_solitaireGameTypeDictionary.DailyChallengeManager,
            $"The daily-challenge manager of {_applicationDictionary.SolitaireGroupType}");
        if (_dailyChallengeManager is not null)
        {
            _dailyChallengeManager.StartDailyChallengeGame = StartDailyChallengeGame;
            _dailyChallengeManager.HighscoreCheckRequested = CheckIfHighscore;
        }
        if (Mode == GameManagerMode.HOME_AND_SCENE1)
            return;
        // A failed resume has already dealt its fallback, with its own start event.
        if (HasStoredGame(_baseData.NextGameType))
        {
            if (LoadGame(false))
                ReportGameStartEvent(false);
        }
        else
        {
            StartRandomGame();
        }
    }

    /// <summary>The catalogue row of the next game type and a new statistics manager for it.</summary>
    public void InitializeSolitaireGameParameters()
    {
        _solitaireGameDictionary = Dictionaries.GamesDictionary.GetValueOrDefault(_baseData.NextGameType);
        _playerStatisticsManager = Dictionaries.CreateStatisticsManager(_solitaireGameTypeDictionary.StatisticsManager, _localization,
            $"The statistics manager of {_applicationDictionary.SolitaireGroupType}");
        if (_playerStatisticsManager is not null)
        {
            _playerStatisticsManager.EndGameStatisticsReady = EndGameStatisticsReady;
            _playerStatisticsManager.AchievementUnlocked = (type, achievement) =>
                _analyticsManager.SendAchievementEvent(Constants.ACHIEVEMENT_ANALYTICS_EVENT_NAME, type, achievement);
        }
    }

    /// <summary>Creates the interstitial glue (with no ad identifiers) and asks it for the first interstitial.</summary>
    public void InitializeAdsManager()
    {
        try
        {
            _adsManager = new AdsManager("", "");
        }
        catch (Exception ex)
        {
            _adsManager = null;
            Common.LogException(ExceptionSource.INIT_ADS_MANAGER, ex, "");
        }
        _adsManager?.GetAd();
    }

    private AdsManager? _adsManager;

    /// <summary>The interstitial glue; none before the interface is ready or when its creation failed.</summary>
    public AdsManager? AdsManager => _adsManager;

    /// <summary>Runs the request now when the hub is set up, else as soon as <see cref="UIReady"/> has run.</summary>
    private void WhenSetUp(Action request)
    {
        if (_isSetUp)
            request();
        else
            _requestsWaitingForSetUp.Add(request);
    }

    protected override void OnDestroyed()
    {
        StopAllRoutines();
        if (ReferenceEquals(Singletons.Instance?.GameManager, this))
            Singletons.Instance!.GameManager = null;
    }

    // ---- Developer-build switches --------------------------------------------------------------------

    public const string APP_TYPE_FOR_DEVELOPEMENT_ONLY = "APP_TYPE_FOR_DEVELOPEMENT_ONLY";

    /// <summary>Developer builds: when asked to at the last run, wipes the store but keeps the chosen edition.</summary>
    public void DeletePrefs()
    {
        if (!Engine.Build.IsDeveloperBuild || !Engine.Prefs.HasKey(Constants.IS_TO_DELETE_PREFS))
            return;
        var edition = Engine.Prefs.GetString(APP_TYPE_FOR_DEVELOPEMENT_ONLY, "");
        Engine.Prefs.DeleteAll();
        Engine.Prefs.SetString(APP_TYPE_FOR_DEVELOPEMENT_ONLY, edition);
    }

    /// <summary>Developer builds: the stored edition text chooses the edition; KLONDIKE when none is stored.</summary>
    public void SetDebugApplication()
    {
        var text = Engine.Prefs.HasKey(APP_TYPE_FOR_DEVELOPEMENT_ONLY) ? Engine.Prefs.GetString(APP_TYPE_FOR_DEVELOPEMENT_ONLY, "") : "KLONDIKE";
        _applicationType = text switch
        {
            "KLONDIKE" => ApplicationType.ANDROID_KLONDIKE,
            "SPIDER" => ApplicationType.ANDROID_SPIDER,
            "ACES_UP" => ApplicationType.ANDROID_ACES_UP,
            "NAPOLEONS_TOMB" => ApplicationType.ANDROID_NAPOLEONS_TOMB,
            "GOLF" => ApplicationType.ANDROID_GOLF,
            "GYPSY" => ApplicationType.ANDROID_GYPSY,
            "FREECELL" => ApplicationType.ANDROID_FREECELL,
            "MAZE" => ApplicationType.ANDROID_MAZE,
            "PYRAMID" => ApplicationType.ANDROID_PYRAMID,
            "SIMPLESIMON" => ApplicationType.ANDROID_SIMPLE_SIMON,
            "SPIDERETTE" => ApplicationType.ANDROID_SPIDERETTE,
            "TRIPEAKS" => ApplicationType.ANDROID_TRIPEAKS,
            "YUKON" => ApplicationType.ANDROID_YUKON,
            "CANFIELD" => ApplicationType.ANDROID_CANFIELD,
            _ => _applicationType,
        };
    }

    public void DeletePrefsClicked() => Engine.Prefs.SetString(Constants.IS_TO_DELETE_PREFS, "true");

    private void DebugEditionClicked(string edition)
    {
        DeletePrefsClicked();
        Engine.Prefs.SetString(APP_TYPE_FOR_DEVELOPEMENT_ONLY, edition);
        Engine.Quit();
    }

    public void KlondikeClicked() => DebugEditionClicked("KLONDIKE");
    public void SpiderClicked() => DebugEditionClicked("SPIDER");
    public void GypsyClicked() => DebugEditionClicked("GYPSY");
    public void FreecellClicked() => DebugEditionClicked("FREECELL");
    public void GolfClicked() => DebugEditionClicked("GOLF");
    public void TriPeaksClicked() => DebugEditionClicked("TRIPEAKS");
    public void SpideretteClicked() => DebugEditionClicked("SPIDERETTE");
    public void SimpleSimonClicked() => DebugEditionClicked("SIMPLESIMON");
    public void MazeClicked() => DebugEditionClicked("MAZE");
}
