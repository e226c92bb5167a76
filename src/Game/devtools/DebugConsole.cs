using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Services;
using Solitaire.UI;
using Solitaire.UI.Home;

namespace Solitaire.DevTools;

/// <summary>
/// The developer console: in a developer start a "DEV" button opens a panel that launches a game type of the
/// edition (with its fixed test deal when the test-deal switch is on), applies a language, and checks the card
/// views' movement. The variant controllers read <see cref="UseTestDeal"/> in every start; outside a developer
/// start no panel is built and every switch stays off. One console lives for the process, kept across scenes;
/// a second one placed in a later scene removes itself. <see cref="DebugConsoleMock"/> stands in when none is placed.
/// </summary>
public class DebugConsole : Component
{
    public const string DebugGameNameKey = "DebugGameName";
    public const string DebugGameLayoutKey = "DebugGameLayout";

    /// <summary>The languages of the language choice, in their order.</summary>
    public static readonly Language[] Languages =
        [Language.ENGLISH, Language.SPANISH, Language.PORTUGUESE, Language.ITALIAN, Language.FRENCH, Language.GERMAN, Language.HEBREW];

    private static DebugConsole? instance;

    public GameObject? debugPanel;
    public DebugChoice? gameDropdown;
    public UIInputField? layoutInputField;
    public UIButton? startGameButton;
    public DebugChoice? languageDropdown;
    public UIButton? applyLanguageButton;
    public UIToggle? UseTestDeckToggle;
    public UIButton? toggleDebugButton;
    public List<GameInfo> games = [];
    public List<SolitaireType> gameTypes = [];

    /// <summary>
    /// The live console: the kept one, else the one placed in the scene, else (after a warning) an inert mock on
    /// an object of its own, which then serves every later request.
    /// </summary>
    public static DebugConsole Instance
    {
        get
        {
            if (IsLive(instance))
                return instance!;
            instance = GameHost.HasEngine ? GameHost.Engine.FindObjectOfType<DebugConsole>() : null;
            if (instance is null)
            {
                if (!GameHost.HasEngine)
                    return instance = new DebugConsoleMock();
                GameHost.Engine.Log.Warning("No debug console is placed in the scene; an inert one stands in.");
                GameHost.Engine.CreateObject(nameof(DebugConsoleMock)).AddComponent<DebugConsoleMock>();
            }
            return instance!;
        }
    }

    /// <summary>Makes the variant controllers deal their fixed test position; off unless a developer turns it on.</summary>
    public virtual bool UseTestDeal { get; set; }

    /// <summary>The card-movement checker of the panel; none outside a developer start.</summary>
    public MovementChecker? Checker { get; private set; }

    // A console of an earlier engine (a finished test, a restarted program) is not the running scene's; a mock made
    // without an engine serves only while there is none.
    private static bool IsLive(DebugConsole? console) =>
        console is not null && (console.GameObject is null ? !GameHost.HasEngine : ServiceObjects.BelongsTo(console, GameHost.Engine));

    /// <summary>Forgets the kept console, so the next read looks again (a new scene, a test).</summary>
    internal static void ResetInstance() => instance = null;

    protected override void OnCreated()
    {
        if (instance is not null && instance != this && IsLive(instance))
        {
            // A placed console takes over from the inert stand-in; any other second console removes itself.
            if (instance is not DebugConsoleMock || this is DebugConsoleMock)
            {
                GameObject.Destroy();
                return;
            }
            instance.GameObject.Destroy();
        }
        instance = this;
        if (GameObject.Parent is null)
            GameObject.KeepAcrossScenes();
        if (this is DebugConsoleMock || !Engine.Build.IsDeveloperBuild)
            return;
        DebugConsolePanel.Build(this);
        Checker = GameObject.AddComponent<MovementChecker>();
        UseTestDeckToggle!.SetWithoutNotify(UseTestDeal);
        DebugConsolePanel.ShowTestDeal(UseTestDeckToggle);
        LoadGameInfos();
        debugPanel!.SetActive(false);
        toggleDebugButton!.AddListener(() => debugPanel.SetActive(!debugPanel.ActiveSelf));
        startGameButton!.AddListener(StartGame);
        applyLanguageButton!.AddListener(ApplyLanguage);
        UseTestDeckToggle.AddListener(UseTestDeckClicked);
        languageDropdown!.ClearOptions();
        languageDropdown.AddOptions(Languages.Select(l => l.ToString()));
    }

    /// <summary>Launches the chosen game type with the typed layout; nothing without a choice.</summary>
    public void StartGame()
    {
        if (gameDropdown is null || gameDropdown.value < 0 || gameDropdown.value >= gameTypes.Count)
            return;
        LaunchGame(gameTypes[gameDropdown.value].ToString(), layoutInputField?.Text ?? "");
    }

    /// <summary>
    /// Stores the game and layout for the developer, then deals that game: on the running table at once, or
    /// through the home screen's hand-over to the game scene.
    /// </summary>
    public void LaunchGame(string gameName, string layout)
    {
        Engine.Log.Debug("LaunchGame: " + gameName + " with layout: " + layout);
        Engine.Prefs.SetString(DebugGameNameKey, gameName);
        Engine.Prefs.SetString(DebugGameLayoutKey, layout);
        Engine.Prefs.Save();
        if (!Enum.TryParse<SolitaireType>(gameName, out var type) || !Enum.IsDefined(type))
        {
            Engine.Log.Warning($"LaunchGame: '{gameName}' is not a game type.");
            return;
        }
        if (Singletons.Instance?.GameManager is { IsDestroyed: false } hub)
        {
            hub.StartRandomGameRequested(type);
            return;
        }
        var loader = SceneLoader.Instance is { IsDestroyed: false } existing
            ? existing
            : Engine.CreateObject(nameof(SceneLoader)).AddComponent<SceneLoader>();
        loader.LoadGameScene(new GameInfo { type = type });
    }

    /// <summary>
    /// Gives the chosen language's text table to the home screen; on the table the hub changes the language.
    /// Nothing when the language has no table or neither is present.
    /// </summary>
    public void ApplyLanguage()
    {
        if (languageDropdown is null || languageDropdown.value >= Languages.Length)
            return;
        var language = Languages[languageDropdown.value];
        if (!LocalizationFactory.IsAvailable(language))
        {
            Engine.Log.Info($"ApplyLanguage: {language} has no text table.");
            return;
        }
        if (Engine.FindObjectOfType<HomeUIController>() is { } home)
            home.ChangeLanguage(LocalizationFactory.Create(language));
        else if (Singletons.Instance?.GameManager is { IsDestroyed: false } hub)
            hub.ChangeLanguage(language, false);
    }

    public void UseTestDeckClicked(bool isOn) => UseTestDeal = isOn;

    /// <summary>Fills the game choice with the edition's game types, in the catalogue's order.</summary>
    public void LoadGameInfos()
    {
        var edition = GameManager.SceneSettings.Edition;
        gameTypes = [.. Dictionaries.GameTypeDictionary[Dictionaries.ApplicationDictionary[edition].SolitaireGroupType].AllGames];
        games = [.. gameTypes.Select(type => new GameInfo { type = type })];
        gameDropdown?.ClearOptions();
        gameDropdown?.AddOptions(gameTypes.Select(t => t.ToString()));
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}
