using Solitaire.Data;
using Solitaire.Localization;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The settings service of the game scene: owns the <see cref="Options"/> record, answers every question about
/// a setting and carries out every change request. One exists per game scene, registered in the registry.
///
/// A change always runs in the same order: the field changes, the option's static event is raised with the
/// new value (subscribers run at once and may read the manager), and then the record is stored. The events
/// are static so that subscribers need no reference to the manager and stay subscribed when it is replaced.
///
/// Rule options are optional values: no value means the edition does not offer the option (the options
/// screen hides its line and the game applies its own default). A one-game edition's manager derives from
/// this class, overrides the getters of exactly the options it offers and, where a type follows from its
/// options, <see cref="GameTypeChanged"/>, and lists its own option types in <see cref="OwnToggles"/> and
/// <see cref="OwnSetters"/> (each entry changes the field and raises its own static event); the base runs the
/// entry and stores the record, so the order change, raise, store is written once.
/// </summary>
public abstract class BaseOptionsManager
{
    public delegate void BackgroundChanged(int id);
    public delegate void CardFrontChanged(int id, int cardBackId);
    public delegate void CardBackChanged(int id);
    public delegate void IsSoundOnChanged(bool isSoundOn);
    public delegate void DisplayStatusBarChanged(bool isToDisplayStatusBar);
    public delegate void IsRightHandedChanged(bool isRightHanded);
    public delegate void DisplayTimeChanged(bool isToShowTime);
    public delegate void DisplayScoreChanged(bool isToShowScore);
    public delegate void DisplayMovesChanged(bool isToShowMoves);
    public delegate void DisplayDropZonesChanged(bool isToShowDropZones);
    public delegate void DisableTapChanged(bool disableTap);
    public delegate void AutoHideMenuChanged(bool isToAutoHideMenu);
    public delegate void HighlightDraggabeCardsChanged(bool isHighlightDraggabeCards);

    /// <summary>Used by the Pyramid edition's manager for its own event.</summary>
    public delegate void IsPyramidDifficultyHardChanged(bool? isPyramidDifficultyHard);

    /// <summary>Used by the Yukon edition's manager for its own event.</summary>
    public delegate void IsYukonRussianStyleChanged(bool? isRussianStyle);

    public static event BackgroundChanged? BackgroundChangedEvent;
    public static event CardFrontChanged? CardFrontChangedEvent;
    public static event CardBackChanged? CardBackChangedEvent;
    public static event IsSoundOnChanged? IsSoundOnChangedEvent;
    public static event DisplayStatusBarChanged? DisplayStatusBarChangedEvent;
    public static event IsRightHandedChanged? IsRightHandedChangedEvent;
    public static event DisplayTimeChanged? DisplayTimeChangedEvent;
    public static event DisplayScoreChanged? DisplayScoreChangedEvent;
    public static event DisplayMovesChanged? DisplayMovesChangedEvent;
    public static event DisplayDropZonesChanged? DisplayDropZonesChangedEvent;
    public static event DisableTapChanged? DisableTapChangedEvent;
    public static event AutoHideMenuChanged? AutoHideMenuChangedEvent;
    public static event HighlightDraggabeCardsChanged? MarkDraggableCardsChangedEvent;

    protected Options _options;

    /// <summary>
    /// Registers the manager, then takes the stored options when "SAVED_OPTIONS" exists, else the defaults
    /// (which are not stored until the first change). The save manager must be registered first.
    /// </summary>
    protected BaseOptionsManager()
    {
        var registry = Singletons.Instance
            ?? throw new InvalidOperationException($"{GetType().Name} was created after the registry was destroyed.");
        var saveLoadManager = registry.SaveLoadManager
            ?? throw new InvalidOperationException($"{GetType().Name} was created before a SaveLoadManager was registered.");
        registry.OptionsManager = this;
        _options = new Options();
        if (saveLoadManager.IsSavedOptionsExists())
            _options = saveLoadManager.LoadOptions();
        else
            _options.Initialize();
    }

    /// <summary>The record itself, for the screens that show it.</summary>
    public Options Options => _options;

    // ---- General options -----------------------------------------------------------------------------

    public Language Language => _options.Language;
    public int BackgroundId => _options.BackgroundId;
    public int CardFrontId => _options.CardFrontId;
    public int CardBackId => _options.CardBackId;
    public bool IsSoundOn => _options.IsSoundOn;
    public bool IsToShowStatusBar => _options.IsToShowStatusBar;
    public bool IsRightHanded => _options.IsRightHanded;
    public bool IsToShowTime => _options.IsToShowTime;
    public bool IsToShowScore => _options.IsToShowScore;
    public bool IsToShowMoves => _options.IsToShowMoves;
    public bool IsToShowDropZones => _options.IsToShowDropZones;
    public bool DisableTap => _options.DisableTap;
    public bool AutoHideMenu => _options.AutoHideMenu;

    // ---- Rule options: no value unless the edition offers the option ---------------------------------

    public virtual bool? IsToMarkDraggableCards => _options.IsToMarkDraggableCards;
    public virtual bool? IsVegasRules => null;
    public virtual bool? IsVegasCumulative => null;
    public virtual bool? IsKlondikeDrawThree => null;
    public virtual bool? IsSpiderDealToEmptyPileAllowed => null;
    public virtual bool? IsSpiderAutoMoveOnDifferentSuit => null;
    public virtual int SpiderNumberOfSuits => 0;
    public virtual bool? IsFreecellOneClickToCells => null;
    public virtual bool? IsFreecellAllowToMoveFromFoundation => null;
    public virtual bool? IsCanfieldDrawThree => null;
    public virtual int CanfieldReserveSize => 13;
    public virtual int? NapoleonsTombAmountOfRecycles => null;
    public virtual bool? IsFortyEightLimitedRecycles => null;
    public virtual int FortyEightNumberOfRecycles => 0;
    public virtual bool? IsGolfCycleMovesAllowed => null;
    public virtual bool? IsMod3AutoMove => null;
    public virtual int? PyramidNumberOfRecycles => null;
    public virtual bool? IsPyramidDifficultyHard => null;
    public virtual bool? IsPyramidAutoMoveKings => null;
    public virtual int SpideretteNumberOfSuits => 0;
    public virtual bool? IsYukonRussianStyle => null;

    /// <summary>
    /// Called by the hub when the player chooses another game type, so that options that follow from the type match
    /// it; an edition of one game type has nothing to follow and keeps this empty answer.
    /// </summary>
    public virtual void GameTypeChanged(SolitaireType nextGameType)
    {
    }

    // ---- Changes -------------------------------------------------------------------------------------

    /// <summary>
    /// The edition's own toggled options: each entry changes the record's field and raises that option's event
    /// with the new value. <see cref="ChangeOption(OptionType)"/> runs the entry and then stores the record.
    /// </summary>
    protected virtual IReadOnlyDictionary<OptionType, Action> OwnToggles { get; } = new Dictionary<OptionType, Action>();

    /// <summary>The edition's own valued options, run by <see cref="ChangeOption(OptionType, int)"/> in the same way.</summary>
    protected virtual IReadOnlyDictionary<OptionType, Action<int>> OwnSetters { get; } = new Dictionary<OptionType, Action<int>>();

    /// <summary>
    /// Toggles the option that the value names (the edition's own, else a general one) and raises its event; then
    /// stores the record, whatever the value.
    /// </summary>
    public virtual void ChangeOption(OptionType optionAction)
    {
        if (OwnToggles.TryGetValue(optionAction, out var toggle))
            toggle();
        else if (GeneralToggles.TryGetValue(optionAction, out var general))
            general(this);
        Save();
    }

    /// <summary>No edition has a boolean-valued change; kept so that callers have one shape for every option.</summary>
    public virtual void ChangeOption(OptionType optionAction, bool optionValue)
    {
    }

    /// <summary>
    /// Sets the option that the value names (the edition's own, else the background, card face or card back) and
    /// raises its event; then stores the record.
    /// </summary>
    public virtual void ChangeOption(OptionType optionAction, int optionValue)
    {
        if (OwnSetters.TryGetValue(optionAction, out var set))
            set(optionValue);
        else if (GeneralSetters.TryGetValue(optionAction, out var general))
            general(this, optionValue);
        Save();
    }

    /// <summary>Sets the language, whatever the option type (the hub passes LANGUAGE), and stores the record. The language has no event.</summary>
    public void ChangeOption(OptionType optionAction, Language newLanguage)
    {
        _options.SetLanguage(newLanguage);
        Save();
    }

    /// <summary>Stores the record under "SAVED_OPTIONS".</summary>
    public void Save() => CurrentSaveLoadManager().SaveOptions(_options);

    // The registry's current service is used, as it is the one every other manager of the scene writes through.
    private static SaveLoadManager CurrentSaveLoadManager() =>
        Singletons.Instance?.SaveLoadManager
        ?? throw new InvalidOperationException("The options were stored while no SaveLoadManager was registered.");

    // The general options every edition offers: the change of the record's field, then the event with the new value.
    private static readonly Dictionary<OptionType, Action<BaseOptionsManager>> GeneralToggles = new()
    {
        [OptionType.IS_TO_SHOW_STATUS_BAR] = m => { m._options.ToggleIsToShowStatusBar(); DisplayStatusBarChangedEvent?.Invoke(m._options.IsToShowStatusBar); },
        [OptionType.IS_TO_SHOW_TIME] = m => { m._options.ToggleIsToShowTime(); DisplayTimeChangedEvent?.Invoke(m._options.IsToShowTime); },
        [OptionType.IS_TO_SHOW_SCORE] = m => { m._options.ToggleIsToShowScore(); DisplayScoreChangedEvent?.Invoke(m._options.IsToShowScore); },
        [OptionType.IS_TO_SHOW_MOVES] = m => { m._options.ToggleIsToShowMoves(); DisplayMovesChangedEvent?.Invoke(m._options.IsToShowMoves); },
        [OptionType.IS_TO_MARK_DRAGGABLE_CARDS] = m => { m._options.ToggleIsToHighlightDraggableCards(); MarkDraggableCardsChangedEvent?.Invoke(m._options.IsToMarkDraggableCards); },
        [OptionType.IS_TO_SHOW_DROP_ZONES] = m => { m._options.ToggleIsToShowDropZones(); DisplayDropZonesChangedEvent?.Invoke(m._options.IsToShowDropZones); },
        [OptionType.IS_RIGHT_HANDED] = m => { m._options.ToggleIsRightHanded(); IsRightHandedChangedEvent?.Invoke(m._options.IsRightHanded); },
        [OptionType.IS_SOUND_ON] = m => { m._options.ToggleIsSoundOn(); IsSoundOnChangedEvent?.Invoke(m._options.IsSoundOn); },
        [OptionType.DISABLE_TAP] = m => { m._options.ToggleDisableTap(); DisableTapChangedEvent?.Invoke(m._options.DisableTap); },
        [OptionType.AUTO_HIDE_MENU] = m => { m._options.ToggleAutoHideMenu(); AutoHideMenuChangedEvent?.Invoke(m._options.AutoHideMenu); },
    };

    private static readonly Dictionary<OptionType, Action<BaseOptionsManager, int>> GeneralSetters = new()
    {
        [OptionType.BACKGROUND] = (m, id) => { m._options.SetBackgroundId(id); BackgroundChangedEvent?.Invoke(id); },
        [OptionType.CARD_FRONT] = (m, id) => { m._options.SetCardFrontId(id); CardFrontChangedEvent?.Invoke(id, m._options.CardBackId); },
        [OptionType.CARD_BACK] = (m, id) => { m._options.SetCardBackId(id); CardBackChangedEvent?.Invoke(id); },
    };
}
