using System.Globalization;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Services;
using Solitaire.UI.Art;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The manager of one canvas of the options screen: one scrolling list of lines, built from line templates
/// each time the screen is shown (the general lines, the running game family's lines, the appearance lines,
/// the language button, the information lines and the version line), and two panels that take the list's
/// place while open, the themes chooser and the text window.
///
/// The screen never changes an option itself: every line calls the options manager, which changes the
/// record, raises the option's change event and stores it; the screen follows those events to redraw its
/// toggles and button rows. It registers when it is created (the toggle views read its pictures from the
/// registry) and again at each showing; both canvases carry the same toggle pictures.
/// </summary>
public partial class OptionsUIManager : BaseScreenUIManager
{
    public RichTextLabel header = null!, close = null!;
    public GameObject themesPanel = null!, textPanel = null!;
    public ThemesUIManager themesUIManager = null!;
    public TextWindowUIManager textWindowUIManager = null!;

    public Func<GameObject, GameObject> categoryLineTemplate = OptionsLineTemplates.CategoryLine;
    public Func<GameObject, GameObject> oneButtonLineTemplate = OptionsLineTemplates.OneButtonLine;
    public Func<GameObject, GameObject> languageButtonLineTemplate = OptionsLineTemplates.LanguageButtonLine;
    public Func<GameObject, GameObject> multiButtonLineTemplate = OptionsLineTemplates.MultiButtonLine;
    public Func<GameObject, GameObject> versionLineTemplate = OptionsLineTemplates.VersionLine;
    public Func<GameObject, GameObject> toggleLineTemplate = OptionsLineTemplates.ToggleLine;
    public Func<GameObject, GameObject> wideToggleLineTemplate = OptionsLineTemplates.WideToggleLine;

    /// <summary>The area that holds the list; hidden while a panel is open.</summary>
    public GameObject dataArea = null!;

    public Sprite? onSprite, offSprite;
    public UIScrollView scrollableBody = null!;

    /// <summary>The parent of every line, in creation order from top to bottom.</summary>
    public GameObject scrollableAreaTransform = null!;

    public UIButton closeButton = null!, howToPlayButton = null!, privacyPolicyButton = null!;

    private readonly List<GameObject> _lines = [];
    private BaseUIManager? _uiManager;
    private BaseOptionsManager? _optionsManager;
    private RichTextLabel _howToPlayLabel = null!, _privacyPolicyLabel = null!;

    private ToggleButtonUIConnector? _isSoundOn, _isToShowStatusBar, _isLeftHanded, _disableTap, _autoHideMenu, _isToShowDropZones,
        _isToMarkDraggableCards, _isToShowTime, _isToShowScore, _isToShowMoves;

    public Sprite? OnSprite => onSprite;

    public Sprite? OffSprite => offSprite;

    /// <summary>The lines of the list as built, top first (the hidden status-bar line included).</summary>
    public IReadOnlyList<GameObject> Lines => _lines;

    public bool IsDataAreaShown => dataArea.ActiveSelf;

    public override bool IsBuilt => dataArea is not null;

    protected override void Register(Singletons registry) => registry.UIOptionsManager = this;

    protected override void OnCreated()
    {
        if (Singletons.Instance is { } registry)
            Register(registry);
        _spiderNumberOfSuits = 0;
        EnsureBuilt();
    }

    /// <summary>
    /// Each showing enters the manager in its slot again, as every screen does, so the slot names the options
    /// screen on display; then it follows the option events and builds the list afresh.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        EnsureBuilt();
        SubscribeGeneralOptions(true);
        SubscribeGameTypeOptions(true);
        CreateOutput();
    }

    /// <summary>
    /// Leaving the screen: a panel that is open is only hidden, and stays marked open, so it is open again the
    /// next time the screen is shown. The screen switch that is running is not asked for a second one.
    /// </summary>
    protected override void OnDisabled()
    {
        SubscribeGeneralOptions(false);
        SubscribeGameTypeOptions(false);
        // When the scene is torn down the panels may be gone before the canvas.
        if (dataArea is null || dataArea.IsDestroyed || themesPanel.IsDestroyed || textPanel.IsDestroyed)
            return;
        var ui = _uiManager ?? Singletons.Instance?.UIManager;
        if (ui is not null && ui.ThemesDataToDisplay.IsOpen)
        {
            ui.ThemesDataToDisplay.CategoryId = themesUIManager.ActiveCategoryId;
            ShowList(true);
            themesPanel.SetActive(false);
        }
        if (ui is not null && ui.TextWindowDataToDisplay.IsOpen)
        {
            CloseTextWindow();
            ui.TextWindowDataToDisplay.IsOpen = true;
        }
        DestroyAllLines();
    }

    public override void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        if (KeepsUntilBuilt(localization, primaryFontScale, secondaryFontScale, lineSpacingScale))
            return;
        base.SetLanguage(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        EnsureBuilt();
        SetPermanentTextFieldValues(primaryFontScale);
        themesUIManager.SetLanguage(localization, primaryFontScale, secondaryFontScale);
        textWindowUIManager.SetLanguage(localization, primaryFontScale, secondaryFontScale);
        if (GameObject.ActiveInHierarchy)
        {
            DestroyAllLines();
            CreateOutput();
        }
    }

    private void SetPermanentTextFieldValues(float primaryFontScale)
    {
        if (_localization is not { } texts)
            return;
        Common.SetTextField(header, new LocalizationText(texts.OptionsText(), texts.PrimaryFont, primaryFontScale), false);
        Common.SetTextField(close, new LocalizationText(texts.CloseText(), texts.PrimaryFont, primaryFontScale), false);
        Common.SetTextField(_howToPlayLabel, new LocalizationText(texts.HowToPlayText(), texts.PrimaryFont, primaryFontScale), false);
        Common.SetTextField(_privacyPolicyLabel, new LocalizationText(texts.PrivacyPolicyText(), texts.PrimaryFont, primaryFontScale), false);
    }

    /// <summary>Builds the list; a panel that was open when the screen was last left is opened again.</summary>
    public void CreateOutput()
    {
        EnsureBuilt();
        _uiManager = Singletons.Instance?.UIManager;
        _optionsManager = Singletons.Instance?.OptionsManager;
        if (_uiManager?.Localization is not { } texts || _optionsManager is null)
            return;
        _localization = texts;
        DestroyAllLines();
        ShowList(true);
        CreateGeneralOptionsLines();
        if (_uiManager.ThemesDataToDisplay.IsOpen)
            OpenVisualStyles(_uiManager.ThemesDataToDisplay.CategoryId);
        if (_uiManager.TextWindowDataToDisplay.IsOpen)
            OpenTextWindow();
    }

    private void CreateGeneralOptionsLines()
    {
        var texts = _localization!;
        var options = _optionsManager!;
        CreateCategoryLine(texts.GeneralText());
        _isSoundOn = CreateToggleLine(texts.SoundText(), IsSoundOnClicked);
        _isSoundOn?.Toggle(options.IsSoundOn);
        CreateOneButtonLine(texts.VisualStyleText(), BackgroundsClicked);
        _isToShowStatusBar = CreateToggleLine(texts.StatusBarText(), IsToShowStatusBarClicked);
        _isToShowStatusBar?.Toggle(options.IsToShowStatusBar);
        // The status bar of a phone has no meaning here: the line is built and wired, then hidden.
        Log.Error("ShowStatusBar disabled");
        _isToShowStatusBar?.GameObject.Parent?.SetActive(false);
        _isLeftHanded = CreateToggleLine(texts.LeftHandedText(), IsLeftHandedClicked);
        _isLeftHanded?.Toggle(!options.IsRightHanded);
        _disableTap = CreateToggleLine(texts.DisableTapText(), texts.DisableTapDescText(), DisableTapClicked);
        _disableTap?.Toggle(options.DisableTap);
        if (Singletons.Instance?.Game is not null)
            CreateGameTypeOptionsLines();
        CreateCategoryLine(texts.AppearanceText());
        _autoHideMenu = CreateToggleLine(texts.AutoHideMenuText(), texts.AutoHideMenuDescText(), AutoHideMenuClicked);
        _autoHideMenu?.Toggle(options.AutoHideMenu);
        _isToShowDropZones = CreateToggleLine(texts.ShowDropZonesText(), texts.ShowDropZonesDescText(), IsToShowDropZonesClicked);
        _isToShowDropZones?.Toggle(options.IsToShowDropZones);
        if (options.IsToMarkDraggableCards is { } mark)
        {
            _isToMarkDraggableCards = CreateToggleLine(texts.MarkDraggableCardsText(), texts.MarkDraggableCardsDescText(), IsToMarkDraggableCardsClicked);
            _isToMarkDraggableCards?.Toggle(mark);
        }
        _isToShowTime = CreateToggleLine(texts.TimeText(), IsToShowTimeClicked);
        _isToShowTime?.Toggle(options.IsToShowTime);
        _isToShowScore = CreateToggleLine(texts.ScoreText(), IsToShowScoreClicked);
        _isToShowScore?.Toggle(options.IsToShowScore);
        _isToShowMoves = CreateToggleLine(texts.MovesText(), IsToShowMovesClicked);
        _isToShowMoves?.Toggle(options.IsToShowMoves);
        CreateLanguageButtonLine();
        CreateCategoryLine(texts.InformationText());
        CreateOneButtonLine(texts.ContactUs(), ContactUsClicked);
        CreateOneButtonLine(texts.SendFeedback(), SendFeedbackClicked);
        CreateVersionLine("v" + VersionText(Singletons.Instance?.GameManager?.Version ?? 0f));
    }

    /// <summary>The version as the program writes it everywhere, whatever the player's culture ("1.2", never "1,2").</summary>
    public static string VersionText(float version) => version.ToString(CultureInfo.InvariantCulture);

    // ---- Line creation --------------------------------------------------------------------------------

    private OptionsLineUIConnector NewLine(Func<GameObject, GameObject> template)
    {
        var obj = template(scrollableAreaTransform);
        obj.SetAsLastSibling();
        _lines.Add(obj);
        var line = obj.GetComponent<OptionsLineUIConnector>()!;
        if (_localization is { IsLeftToRight: false })
            line.MirrorForRightToLeft();
        return line;
    }

    private LocalizationText Primary(string text) => new(text, FontType.PRIMARY);

    public void CreateCategoryLine(string title) => NewLine(categoryLineTemplate).InitializeAsOnlyTextLine(Primary(title));

    public ToggleButtonUIConnector? CreateToggleLine(string title, Action action) =>
        NewLine(toggleLineTemplate).InitializeAsToggle(Primary(title), action);

    public ToggleButtonUIConnector? CreateToggleLine(string title, string description, Action action) =>
        NewLine(wideToggleLineTemplate).InitializeAsToggle(Primary(title),
            new LocalizationText(description, FontType.PRIMARY, _localization?.LineSpacingScale ?? 1f), action);

    public void CreateOneButtonLine(string title, Action action) => NewLine(oneButtonLineTemplate).InitializeAsButton(Primary(title), action);

    public void CreateLanguageButtonLine() =>
        NewLine(languageButtonLineTemplate).InitializeAsButton(Primary(_localization!.LanguageText()), () =>
        {
            Analytics.SendEvent("ui_language_button_clicked");
            Singletons.Instance?.GameManager?.DisplayLanguagesScreen();
        });

    public void CreateVersionLine(string title) => NewLine(versionLineTemplate).InitializeAsOnlyTextLine(new LocalizationText(title, FontType.SECONDARY, true));

    /// <summary>Destroys every line of the list.</summary>
    public void DestroyAllLines()
    {
        foreach (var line in _lines)
            if (!line.IsDestroyed)
                line.Destroy();
        _lines.Clear();
    }

    // ---- Panels ---------------------------------------------------------------------------------------

    /// <summary>Opens the themes chooser on a category: 0 backgrounds, 1 card fronts, 2 card backs.</summary>
    public void OpenVisualStyles(int categoryId)
    {
        ShowList(false);
        themesPanel.SetActive(true);
        if (Ui is { } ui)
            ui.ThemesDataToDisplay.IsOpen = true;
        themesUIManager.SetActiveCategory(categoryId);
    }

    /// <summary>The themes chooser's close control: back to the list, and from the options screen to the game.</summary>
    public void CloseVisualStyles()
    {
        ShowList(true);
        themesPanel.SetActive(false);
        if (Ui is not { } ui)
            return;
        ui.ThemesDataToDisplay.IsOpen = false;
        ui.ShowGameScreen();
    }

    public void OpenTextWindow()
    {
        ShowList(false);
        textPanel.SetActive(true);
        if (Ui is not { } ui)
            return;
        ui.TextWindowDataToDisplay.IsOpen = true;
        textWindowUIManager.CreateOutput(ui.TextWindowDataToDisplay);
    }

    /// <summary>The text window's close control: the list is shown again.</summary>
    public void CloseTextWindow()
    {
        ShowList(true);
        textPanel.SetActive(false);
        if (Ui is { } ui)
            ui.TextWindowDataToDisplay.IsOpen = false;
    }

    /// <summary>The rules of a family; the families without rules of their own show Klondike's.</summary>
    public void OpenHowToPlayWindow(SolitaireGroupType group)
    {
        if (Ui is not { } ui || (_localization ?? ui.Localization) is not { } texts)
            return;
        var (text, shown) = group switch
        {
            SolitaireGroupType.FREECELL => (texts.HowToPlayFreecellText(), SolitaireGroupType.FREECELL),
            SolitaireGroupType.SPIDER => (texts.HowToPlaySpiderText(), SolitaireGroupType.SPIDER),
            _ => (texts.HowToPlayKlondikeText(), SolitaireGroupType.KLONDIKE),
        };
        ui.TextWindowDataToDisplay.SetValues(texts.HowToPlayText(), text, shown, false);
        OpenTextWindow();
    }

    private BaseUIManager? Ui => _uiManager ??= Singletons.Instance?.UIManager;

    /// <summary>The list with the screen's own buttons, or neither while a panel with its own close control is open.</summary>
    private void ShowList(bool isShown)
    {
        dataArea.SetActive(isShown);
        closeButton.GameObject.SetActive(isShown);
        howToPlayButton.GameObject.SetActive(isShown);
        privacyPolicyButton.GameObject.SetActive(isShown);
    }

    // ---- Handlers -------------------------------------------------------------------------------------

    /// <summary>The common step of the toggles: the event with the value the option will have, then the change.</summary>
    private void ToggleOption(string optionName, bool newValue, OptionType type)
    {
        Analytics.SendEvent("ui_option_toggled", new Dictionary<string, string>
        {
            ["option_name"] = optionName,
            ["new_value"] = newValue ? "True" : "False",
        });
        _optionsManager?.ChangeOption(type);
    }

    public void IsSoundOnClicked() => ToggleOption("sound", !_optionsManager!.IsSoundOn, OptionType.IS_SOUND_ON);

    public void IsToShowStatusBarClicked() => ToggleOption("status_bar", !_optionsManager!.IsToShowStatusBar, OptionType.IS_TO_SHOW_STATUS_BAR);

    /// <summary>The player becomes left-handed exactly when now right-handed.</summary>
    public void IsLeftHandedClicked() => ToggleOption("left_handed", _optionsManager!.IsRightHanded, OptionType.IS_RIGHT_HANDED);

    public void DisableTapClicked() => ToggleOption("disable_tap", !_optionsManager!.DisableTap, OptionType.DISABLE_TAP);

    public void AutoHideMenuClicked() => ToggleOption("auto_hide_menu", !_optionsManager!.AutoHideMenu, OptionType.AUTO_HIDE_MENU);

    public void IsToShowDropZonesClicked() => ToggleOption("show_drop_zones", !_optionsManager!.IsToShowDropZones, OptionType.IS_TO_SHOW_DROP_ZONES);

    public void IsToMarkDraggableCardsClicked() =>
        ToggleOption("mark_draggable_cards", _optionsManager!.IsToMarkDraggableCards is { } mark && !mark, OptionType.IS_TO_MARK_DRAGGABLE_CARDS);

    public void IsToShowTimeClicked() => ToggleOption("show_time", !_optionsManager!.IsToShowTime, OptionType.IS_TO_SHOW_TIME);

    public void IsToShowScoreClicked() => ToggleOption("show_score", !_optionsManager!.IsToShowScore, OptionType.IS_TO_SHOW_SCORE);

    public void IsToShowMovesClicked() => ToggleOption("show_moves", !_optionsManager!.IsToShowMoves, OptionType.IS_TO_SHOW_MOVES);

    public void BackgroundsClicked()
    {
        Analytics.SendEvent("ui_customize_background_clicked");
        OpenVisualStyles(0);
    }

    public void CardsFrontClicked()
    {
        Analytics.SendEvent("ui_customize_card_front_clicked");
        OpenVisualStyles(1);
    }

    public void CardsBackClicked()
    {
        Analytics.SendEvent("ui_customize_card_back_clicked");
        OpenVisualStyles(2);
    }

    public void ContactUsClicked()
    {
        Analytics.SendEvent("ui_contact_us_clicked");
        MoreOptionsManager.Instance.ContactUsClicked();
    }

    /// <summary>The issue report runs on the mail composer, so it goes on while this screen is hidden for the picture.</summary>
    public void SendFeedbackClicked()
    {
        Analytics.SendEvent("ui_send_feedback_clicked");
        MoreOptionsManager.Instance.ReportIssueClicked(GameObject);
    }

    public void ChangeNameClicked() => Singletons.Instance?.GameManager?.ShowChangeNameOption(false);

    public void PrivacyPolicyClicked()
    {
        if (Ui is not { } ui || (_localization ?? ui.Localization) is not { } texts)
            return;
        ui.TextWindowDataToDisplay.SetValues(texts.PrivacyPolicyText(), texts.PrivacyPolicyBodyText(), null, true);
        OpenTextWindow();
    }

    public void HowToPlayClicked() =>
        OpenHowToPlayWindow(Singletons.Instance?.GameManager?.CurrentGameSolitaireGroupType ?? SolitaireGroupType.KLONDIKE);

    public void ShareClicked() => Common.ShareApp();

    /// <summary>
    /// The step before a change that deals a new game: without a game in process (none, not yet played, or
    /// won) the change is made at once; otherwise only on a yes to the question.
    /// </summary>
    public void AskIfToStartANewGameRightNow(Action yes)
    {
        var game = Singletons.Instance?.Game;
        if (game is null || !game.IsInProcess())
        {
            yes();
            return;
        }
        if (Ui is { } ui && (_localization ?? ui.Localization) is { } texts)
            ui.DisplayPopupQuestion(texts.DoYouWantToStartAGameNowText(), yes);
    }

    // ---- Refreshers -----------------------------------------------------------------------------------

    private static void Show(ToggleButtonUIConnector? view, bool isOn)
    {
        if (view is { IsDestroyed: false })
            view.Toggle(isOn);
    }

    public void SetIsSoundOn(bool isSoundOn) => Show(_isSoundOn, isSoundOn);

    public void SetIsToShowStatusBarValue(bool isToShow) => Show(_isToShowStatusBar, isToShow);

    /// <summary>Receives the right-handed value and shows its negation.</summary>
    public void SetIsLeftHandedValue(bool isRightHanded) => Show(_isLeftHanded, !isRightHanded);

    public void SetIsToShowTimeValue(bool isToShow) => Show(_isToShowTime, isToShow);

    public void SetIsToShowScoreValue(bool isToShow) => Show(_isToShowScore, isToShow);

    public void SetIsToShowMovesValue(bool isToShow) => Show(_isToShowMoves, isToShow);

    public void SetIsToShowDropZonesValue(bool isToShow) => Show(_isToShowDropZones, isToShow);

    public void SetDisableTapValue(bool disableTap) => Show(_disableTap, disableTap);

    public void SetAutoHideMenuValue(bool autoHide) => Show(_autoHideMenu, autoHide);

    public void SetIsToMarkDraggableCardsValue(bool isToMark) => Show(_isToMarkDraggableCards, isToMark);

    private void SubscribeGeneralOptions(bool subscribe)
    {
        if (subscribe)
        {
            BaseOptionsManager.IsSoundOnChangedEvent += SetIsSoundOn;
            BaseOptionsManager.DisplayStatusBarChangedEvent += SetIsToShowStatusBarValue;
            BaseOptionsManager.IsRightHandedChangedEvent += SetIsLeftHandedValue;
            BaseOptionsManager.DisplayTimeChangedEvent += SetIsToShowTimeValue;
            BaseOptionsManager.DisplayScoreChangedEvent += SetIsToShowScoreValue;
            BaseOptionsManager.DisplayMovesChangedEvent += SetIsToShowMovesValue;
            BaseOptionsManager.DisplayDropZonesChangedEvent += SetIsToShowDropZonesValue;
            BaseOptionsManager.DisableTapChangedEvent += SetDisableTapValue;
            BaseOptionsManager.AutoHideMenuChangedEvent += SetAutoHideMenuValue;
            BaseOptionsManager.MarkDraggableCardsChangedEvent += SetIsToMarkDraggableCardsValue;
        }
        else
        {
            BaseOptionsManager.IsSoundOnChangedEvent -= SetIsSoundOn;
            BaseOptionsManager.DisplayStatusBarChangedEvent -= SetIsToShowStatusBarValue;
            BaseOptionsManager.IsRightHandedChangedEvent -= SetIsLeftHandedValue;
            BaseOptionsManager.DisplayTimeChangedEvent -= SetIsToShowTimeValue;
            BaseOptionsManager.DisplayScoreChangedEvent -= SetIsToShowScoreValue;
            BaseOptionsManager.DisplayMovesChangedEvent -= SetIsToShowMovesValue;
            BaseOptionsManager.DisplayDropZonesChangedEvent -= SetIsToShowDropZonesValue;
            BaseOptionsManager.DisableTapChangedEvent -= SetDisableTapValue;
            BaseOptionsManager.AutoHideMenuChangedEvent -= SetAutoHideMenuValue;
            BaseOptionsManager.MarkDraggableCardsChangedEvent -= SetIsToMarkDraggableCardsValue;
        }
    }

    // ---- The frame ------------------------------------------------------------------------------------

    private bool IsLandscapeCanvas => GameObject.GetComponent<UICanvas>() is { } canvas && canvas.ReferenceResolution.X > canvas.ReferenceResolution.Y;

    private void EnsureBuilt()
    {
        if (IsBuilt)
            return;
        var canvas = GameObject;
        if (canvas.FindChild("Panel/Title") is { } title)
            title.SetActive(false);
        onSprite ??= GameArt.Picture(Engine, GameArt.IconPath(IconArt.Icon.SwitchOn));
        offSprite ??= GameArt.Picture(Engine, GameArt.IconPath(IconArt.Icon.SwitchOff));
        var (left, right) = IsLandscapeCanvas ? (0.18f, 0.82f) : (0.03f, 0.97f);

        header = Label(canvas, "Header", 0.25f, 0.75f, 0.92f, 0.985f, 60);
        (closeButton, close) = Button(canvas, "Close", right - 0.2f, right, 0.925f, 0.98f, "Close", () => Ui?.ExitFromOptionsScreen(), AccentColor, 36);
        (howToPlayButton, _howToPlayLabel) = Button(canvas, "HowToPlay", left, left + 0.2f, 0.87f, 0.915f, "How To Play", HowToPlayClicked, null, 30);
        (privacyPolicyButton, _privacyPolicyLabel) = Button(canvas, "PrivacyPolicy", right - 0.2f, right, 0.87f, 0.915f, "Privacy Policy",
            PrivacyPolicyClicked, null, 30);

        dataArea = Area(canvas, "DataArea", left, right, 0.02f, 0.86f);
        scrollableBody = UIScrollView.Create(dataArea);
        scrollableAreaTransform = scrollableBody.Content!.GameObject;
        var layout = scrollableAreaTransform.AddComponent<UIVerticalLayout>();
        layout.Spacing = 10;
        layout.PaddingBottom = 20;
        dataArea.AddComponent<ScrollableAreaUIConnector>().scrollRect = scrollableBody;

        // The chooser's panel is shut before its manager joins it, so the manager (and its grids) is made the
        // first time the panel opens, not with the scene.
        themesPanel = Area(canvas, "ThemesPanel", left, right, 0.02f, 0.86f);
        themesPanel.SetActive(false);
        themesUIManager = themesPanel.AddComponent<ThemesUIManager>();
        themesUIManager.closeAction = CloseVisualStyles;
        textPanel = Area(canvas, "TextPanel", left, right, 0.02f, 0.86f);
        textWindowUIManager = textPanel.AddComponent<TextWindowUIManager>();
        textWindowUIManager.closeAction = CloseTextWindow;
        textPanel.SetActive(false);
        MakeKeptLanguageCalls();
    }
}
