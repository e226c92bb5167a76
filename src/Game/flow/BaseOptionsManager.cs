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
/// this class, overrides the getters of exactly the options it offers, implements
/// <see cref="GameTypeChanged"/>, handles its own option types in <c>ChangeOption</c> (change, raise its own
/// static event, store) and passes every other value on to the base.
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

    /// <summary>Called by the hub when the player chooses another game type, so that options that follow from the type match it.</summary>
    public abstract void GameTypeChanged(SolitaireType nextGameType);

    // ---- Changes -------------------------------------------------------------------------------------

    /// <summary>Toggles the general option that the value names and raises its event; then stores the record, whatever the value.</summary>
    public virtual void ChangeOption(OptionType optionAction)
    {
        switch (optionAction)
        {
            case OptionType.IS_TO_SHOW_STATUS_BAR: ToggleIsToShowStatusBar(); break;
            case OptionType.IS_TO_SHOW_TIME: ToggleIsToShowTime(); break;
            case OptionType.IS_TO_SHOW_SCORE: ToggleIsToShowScore(); break;
            case OptionType.IS_TO_SHOW_MOVES: ToggleIsToShowMoves(); break;
            case OptionType.IS_TO_MARK_DRAGGABLE_CARDS: ToggleIsToMarkDraggableCards(); break;
            case OptionType.IS_TO_SHOW_DROP_ZONES: ToggleIsToShowDropZones(); break;
            case OptionType.IS_RIGHT_HANDED: ToggleIsRightHanded(); break;
            case OptionType.IS_SOUND_ON: ToggleIsSoundOn(); break;
            case OptionType.DISABLE_TAP: ToggleDisableTap(); break;
            case OptionType.AUTO_HIDE_MENU: ToggleAutoHideMenu(); break;
        }
        Save();
    }

    /// <summary>No edition has a boolean-valued change; kept so that callers have one shape for every option.</summary>
    public virtual void ChangeOption(OptionType optionAction, bool optionValue)
    {
    }

    /// <summary>Sets the background, card face or card back that the value names and raises its event; then stores the record.</summary>
    public virtual void ChangeOption(OptionType optionAction, int optionValue)
    {
        switch (optionAction)
        {
            case OptionType.BACKGROUND: SetBackgroundId(optionValue); break;
            case OptionType.CARD_FRONT: SetCardFrontId(optionValue); break;
            case OptionType.CARD_BACK: SetCardBackId(optionValue); break;
        }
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

    protected void SetBackgroundId(int id)
    {
        _options.SetBackgroundId(id);
        BackgroundChangedEvent?.Invoke(id);
    }

    protected void SetCardFrontId(int id)
    {
        _options.SetCardFrontId(id);
        CardFrontChangedEvent?.Invoke(id, _options.CardBackId);
    }

    protected void SetCardBackId(int id)
    {
        _options.SetCardBackId(id);
        CardBackChangedEvent?.Invoke(id);
    }

    protected void ToggleIsToShowStatusBar()
    {
        _options.ToggleIsToShowStatusBar();
        DisplayStatusBarChangedEvent?.Invoke(_options.IsToShowStatusBar);
    }

    protected void ToggleIsToShowTime()
    {
        _options.ToggleIsToShowTime();
        DisplayTimeChangedEvent?.Invoke(_options.IsToShowTime);
    }

    protected void ToggleIsToShowScore()
    {
        _options.ToggleIsToShowScore();
        DisplayScoreChangedEvent?.Invoke(_options.IsToShowScore);
    }

    protected void ToggleIsToShowMoves()
    {
        _options.ToggleIsToShowMoves();
        DisplayMovesChangedEvent?.Invoke(_options.IsToShowMoves);
    }

    protected void ToggleIsToMarkDraggableCards()
    {
        _options.ToggleIsToHighlightDraggableCards();
        MarkDraggableCardsChangedEvent?.Invoke(_options.IsToMarkDraggableCards);
    }

    protected void ToggleIsToShowDropZones()
    {
        _options.ToggleIsToShowDropZones();
        DisplayDropZonesChangedEvent?.Invoke(_options.IsToShowDropZones);
    }

    protected void ToggleIsRightHanded()
    {
        _options.ToggleIsRightHanded();
        IsRightHandedChangedEvent?.Invoke(_options.IsRightHanded);
    }

    protected void ToggleIsSoundOn()
    {
        _options.ToggleIsSoundOn();
        IsSoundOnChangedEvent?.Invoke(_options.IsSoundOn);
    }

    protected void ToggleDisableTap()
    {
        _options.ToggleDisableTap();
        DisableTapChangedEvent?.Invoke(_options.DisableTap);
    }

    protected void ToggleAutoHideMenu()
    {
        _options.ToggleAutoHideMenu();
        AutoHideMenuChangedEvent?.Invoke(_options.AutoHideMenu);
    }
}
