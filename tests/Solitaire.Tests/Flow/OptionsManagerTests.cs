/*
 * Checks that an options manager applies a change to its options record, raises the matching event
 * and only then writes the record to the preferences. A test makes a manager, mostly through
 * NewCollectionManager, which hooks handlers onto the static events; a handler calls Record, which
 * turns the payload, the manager's value and the stored value into one line of _events. The test
 * then calls ChangeOption or GameTypeChanged and compares _events and StoredOptions with the
 * expected text. The events and ApplicationTypeSource are static and outlive a test, so On queues
 * an unsubscribe action for Dispose, and Dispose also puts the WINDOWS edition back.
 */
using System.Text.Json.Nodes;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Tests.Support;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Flow;

/// <summary>
/// xUnit makes a new instance for every test case, data rows included, so the fixture and both
/// lists start fresh each time. Static state does not, which is why the class is disposable.
/// </summary>
public sealed class OptionsManagerTests : IDisposable
{
    /// <summary>
    /// Holds the preferences that the managers read and write, so a test can plant a stored text or
    /// read one back without going through a manager. As a field initializer it runs before the
    /// constructor body and before any manager is made.
    /// </summary>
    private readonly PersistenceFixture _fixture = new();
    /// <summary>
    /// Lines written by Record in the order the events arrive. Tests compare the whole list, so an
    /// extra, missing or repeated event fails them as well as a wrong value.
    /// </summary>
    private readonly List<string> _events = [];
    /// <summary>
    /// Undo actions, one for each subscription made through On. They must run before the next test,
    /// or its events would also reach handlers that still hold this test's manager.
    /// </summary>
    private readonly List<Action> _unsubscribe = [];

    /// <summary>
    /// The edition is read through a static delegate, so it is set here before a test makes a
    /// manager. Tests that don't choose an edition depend on WINDOWS.
    /// </summary>
    public OptionsManagerTests() => StandaloneOptionsManager.ApplicationTypeSource = () => ApplicationType.WINDOWS;

    /// <summary>
    /// xUnit calls this after each test case, also after a failed one, so a failing assertion does
    /// not leave handlers on the static events.
    /// </summary>
    public void Dispose()
    {
        foreach (var undo in _unsubscribe)
            undo();
        // Needed after the edition test, which swaps this delegate for one that returns its own
        // data row.
        StandaloneOptionsManager.ApplicationTypeSource = () => ApplicationType.WINDOWS;
        // Comes last, so the handlers that read the fixture's preferences are already detached
        // when it goes.
        _fixture.Dispose();
    }

    /// <summary>
    /// Parses the stored text anew on each call, so a call made inside an event handler shows the
    /// store as it is at that moment. Null means that no record has been written yet, which tests
    /// use to prove that nothing was stored; a text that is not valid JSON throws.
    /// </summary>
    private JsonObject? StoredOptions() =>
        _fixture.Prefs.HasKey(Constants.SAVED_OPTIONS) ? JsonNode.Parse(_fixture.Prefs.GetString(Constants.SAVED_OPTIONS))!.AsObject() : null;

    /// <summary>Records each event with its payload, the manager's value at that moment and whether the change was already stored.</summary>
    private void Record(string name, object? payload, Func<object?> managerValue, string storedKey) =>
        _events.Add($"{name}({payload}) manager={managerValue()} stored={StoredOptions()?[storedKey]?.ToJsonString() ?? "none"}");

    /// <summary>
    /// T is the event's delegate type. An event can only be used with += or -= outside its own
    /// class and cannot be passed as an argument, so callers hand over two small lambdas that do
    /// the adding and the removing.
    /// </summary>
    private void On<T>(Action<T> subscribe, Action<T> unsubscribe, T handler)
    {
        subscribe(handler);
        // Captures the same delegate instance that was subscribed. Removal compares delegates, so
        // writing the handler lambda a second time for the -= would not be a reliable way to
        // detach it.
        _unsubscribe.Add(() => unsubscribe(handler));
    }

    /// <summary>
    /// Hooks the events that BaseOptionsManager declares for the general options. The events are
    /// static and carry no sender, so the manager whose values are to be recorded has to be passed
    /// in and is captured by the handlers.
    /// </summary>
    private void SubscribeGeneral(BaseOptionsManager manager)
    {
        // The manager's value is passed as a lambda so that Record reads it while the event is
        // running. Turning sound off with no stored record gives "IsSoundOn(False) manager=False
        // stored=none", which shows that the field was set before the event and the store was not
        // yet written.
        On<BaseOptionsManager.IsSoundOnChanged>(h => BaseOptionsManager.IsSoundOnChangedEvent += h, h => BaseOptionsManager.IsSoundOnChangedEvent -= h,
            v => Record("IsSoundOn", v, () => manager.IsSoundOn, "_isSoundOn"));
        On<BaseOptionsManager.DisplayStatusBarChanged>(h => BaseOptionsManager.DisplayStatusBarChangedEvent += h, h => BaseOptionsManager.DisplayStatusBarChangedEvent -= h,
            v => Record("DisplayStatusBar", v, () => manager.IsToShowStatusBar, "_isToShowStatusBar"));
        On<BaseOptionsManager.IsRightHandedChanged>(h => BaseOptionsManager.IsRightHandedChangedEvent += h, h => BaseOptionsManager.IsRightHandedChangedEvent -= h,
            v => Record("IsRightHanded", v, () => manager.IsRightHanded, "_isRightHanded"));
        On<BaseOptionsManager.DisplayTimeChanged>(h => BaseOptionsManager.DisplayTimeChangedEvent += h, h => BaseOptionsManager.DisplayTimeChangedEvent -= h,
            v => Record("DisplayTime", v, () => manager.IsToShowTime, "_isToShowTime"));
        On<BaseOptionsManager.DisplayScoreChanged>(h => BaseOptionsManager.DisplayScoreChangedEvent += h, h => BaseOptionsManager.DisplayScoreChangedEvent -= h,
            v => Record("DisplayScore", v, () => manager.IsToShowScore, "_isToShowScore"));
        On<BaseOptionsManager.DisplayMovesChanged>(h => BaseOptionsManager.DisplayMovesChangedEvent += h, h => BaseOptionsManager.DisplayMovesChangedEvent -= h,
            v => Record("DisplayMoves", v, () => manager.IsToShowMoves, "_isToShowMoves"));
        On<BaseOptionsManager.DisplayDropZonesChanged>(h => BaseOptionsManager.DisplayDropZonesChangedEvent += h, h => BaseOptionsManager.DisplayDropZonesChangedEvent -= h,
            v => Record("DisplayDropZones", v, () => manager.IsToShowDropZones, "_isToShowDropZones"));
        On<BaseOptionsManager.DisableTapChanged>(h => BaseOptionsManager.DisableTapChangedEvent += h, h => BaseOptionsManager.DisableTapChangedEvent -= h,
            v => Record("DisableTap", v, () => manager.DisableTap, "_disableTap"));
        On<BaseOptionsManager.AutoHideMenuChanged>(h => BaseOptionsManager.AutoHideMenuChangedEvent += h, h => BaseOptionsManager.AutoHideMenuChangedEvent -= h,
            v => Record("AutoHideMenu", v, () => manager.AutoHideMenu, "_autoHideMenu"));
        // The names differ here: the delegate type and the stored key say highlight, while the
        // event and the property say mark. The stored key has to match the JSON exactly, because a
        // wrong key would read as "none" and look like a change that was not stored yet.
        On<BaseOptionsManager.HighlightDraggabeCardsChanged>(h => BaseOptionsManager.MarkDraggableCardsChangedEvent += h, h => BaseOptionsManager.MarkDraggableCardsChangedEvent -= h,
            v => Record("MarkDraggableCards", v, () => manager.IsToMarkDraggableCards, "_isToHighlightDraggableCards"));
        On<BaseOptionsManager.BackgroundChanged>(h => BaseOptionsManager.BackgroundChangedEvent += h, h => BaseOptionsManager.BackgroundChangedEvent -= h,
            v => Record("Background", v, () => manager.BackgroundId, "_backgroundId"));
        // This event carries two values, the new front and a card back, joined with a comma to fit
        // the single payload of Record. Front 2 with back 1 is recorded as "CardFront(2,1)".
        On<BaseOptionsManager.CardFrontChanged>(h => BaseOptionsManager.CardFrontChangedEvent += h, h => BaseOptionsManager.CardFrontChangedEvent -= h,
            (v, back) => Record("CardFront", $"{v},{back}", () => manager.CardFrontId, "_cardFrontId"));
        On<BaseOptionsManager.CardBackChanged>(h => BaseOptionsManager.CardBackChangedEvent += h, h => BaseOptionsManager.CardBackChangedEvent -= h,
            v => Record("CardBack", v, () => manager.CardBackId, "_cardBackId"));
    }

    /// <summary>
    /// Hooks the events for the rules of the single games. It takes the derived
    /// StandaloneOptionsManager because these events are reached through that class.
    /// </summary>
    private void SubscribeCollection(StandaloneOptionsManager manager)
    {
        On<StandaloneOptionsManager.IsVegasRulesChanged>(h => StandaloneOptionsManager.IsVegasRulesChangedEvent += h, h => StandaloneOptionsManager.IsVegasRulesChangedEvent -= h,
            v => Record("IsVegasRules", v, () => manager.IsVegasRules, "_isVegasRules"));
        On<StandaloneOptionsManager.IsVegasCumulativeChanged>(h => StandaloneOptionsManager.IsVegasCumulativeChangedEvent += h, h => StandaloneOptionsManager.IsVegasCumulativeChangedEvent -= h,
            v => Record("IsVegasCumulative", v, () => manager.IsVegasCumulative, "_isVegasCumulative"));
        // There is no payload and no field to compare, so null is passed for both and prints as
        // nothing: "ResetVegasCumulativeScore() manager= stored=none". The key only serves to show
        // whether a record exists at that moment.
        On<StandaloneOptionsManager.ResetVegasCumulativeScore>(h => StandaloneOptionsManager.ResetVegasCumulativeScoreEvent += h, h => StandaloneOptionsManager.ResetVegasCumulativeScoreEvent -= h,
            () => Record("ResetVegasCumulativeScore", null, () => null, "_isVegasCumulative"));
        On<StandaloneOptionsManager.IsDrawThreeChanged>(h => StandaloneOptionsManager.IsDrawThreeChangedEvent += h, h => StandaloneOptionsManager.IsDrawThreeChangedEvent -= h,
            v => Record("IsDrawThree", v, () => manager.IsKlondikeDrawThree, "_isKlondikeDrawThree"));
        On<StandaloneOptionsManager.SpiderNumberOfSuitsChanged>(h => StandaloneOptionsManager.SpiderNumberOfSuitsChangedEvent += h, h => StandaloneOptionsManager.SpiderNumberOfSuitsChangedEvent -= h,
            v => Record("SpiderNumberOfSuits", v, () => manager.SpiderNumberOfSuits, "_spiderNumberOfSuits"));
        // Reads the value from the options record and not from the manager's property of the same
        // name. That property answers null under the WINDOWS edition these tests run with, so it
        // would print as empty and hide the change.
        On<StandaloneOptionsManager.IsSpiderDealToEmptyPileAllowedChanged>(h => StandaloneOptionsManager.IsSpiderDealToEmptyPileAllowedChangedEvent += h, h => StandaloneOptionsManager.IsSpiderDealToEmptyPileAllowedChangedEvent -= h,
            v => Record("IsSpiderDealToEmptyPileAllowed", v, () => manager.Options.IsSpiderDealToEmptyPileAllowed, "_isSpiderDealToEmptyPileAllowed"));
        On<StandaloneOptionsManager.IsSpiderAutoMoveOnDifferentSuitChanged>(h => StandaloneOptionsManager.IsSpiderAutoMoveOnDifferentSuitChangedEvent += h, h => StandaloneOptionsManager.IsSpiderAutoMoveOnDifferentSuitChangedEvent -= h,
            v => Record("IsSpiderAutoMoveOnDifferentSuit", v, () => manager.IsSpiderAutoMoveOnDifferentSuit, "_isSpiderAutoMoveOnDifferentSuit"));
        On<StandaloneOptionsManager.IsFreecellOneClickToCellsChanged>(h => StandaloneOptionsManager.IsFreecellOneClickToCellsChangedEvent += h, h => StandaloneOptionsManager.IsFreecellOneClickToCellsChangedEvent -= h,
            v => Record("IsFreecellOneClickToCells", v, () => manager.IsFreecellOneClickToCells, "_isFreecellOneClickToCells"));
        On<StandaloneOptionsManager.IsFreecellAllowToMoveFromFoundationChanged>(h => StandaloneOptionsManager.IsFreecellAllowToMoveFromFoundationChangedEvent += h, h => StandaloneOptionsManager.IsFreecellAllowToMoveFromFoundationChangedEvent -= h,
            v => Record("IsFreecellAllowToMoveFromFoundation", v, () => manager.IsFreecellAllowToMoveFromFoundation, "_isFreecellAllowToMoveFromFoundation"));
        On<StandaloneOptionsManager.IsCanfieldDrawThreeChanged>(h => StandaloneOptionsManager.IsCanfieldDrawThreeChangedEvent += h, h => StandaloneOptionsManager.IsCanfieldDrawThreeChangedEvent -= h,
            v => Record("IsCanfieldDrawThree", v, () => manager.IsCanfieldDrawThree, "_isCanfieldDrawThree"));
        // Also reads the options record directly, so the line shows the field that the change sets
        // and not what the manager's property makes of it.
        On<StandaloneOptionsManager.CanfieldReserveSizeChanged>(h => StandaloneOptionsManager.CanfieldReserveSizeChangedEvent += h, h => StandaloneOptionsManager.CanfieldReserveSizeChangedEvent -= h,
            v => Record("CanfieldReserveSize", v, () => manager.Options.CanfieldReserveSize, "_canfieldReserveSize"));
        On<StandaloneOptionsManager.LimitedRecyclesChanged>(h => StandaloneOptionsManager.LimitedRecyclesChangedEvent += h, h => StandaloneOptionsManager.LimitedRecyclesChangedEvent -= h,
            v => Record("LimitedRecycles", v, () => manager.IsFortyEightLimitedRecycles, "_isFortyEightLimitedRecycles"));
        On<StandaloneOptionsManager.NumberOfRecyclesChanged>(h => StandaloneOptionsManager.NumberOfRecyclesChangedEvent += h, h => StandaloneOptionsManager.NumberOfRecyclesChangedEvent -= h,
            v => Record("NumberOfRecycles", v, () => manager.FortyEightNumberOfRecycles, "_fortyEightNumberOfRecycles"));
        On<StandaloneOptionsManager.NapoleonsTombAmountOfRecyclesChanged>(h => StandaloneOptionsManager.NapoleonsTombAmountOfRecyclesChangedEvent += h, h => StandaloneOptionsManager.NapoleonsTombAmountOfRecyclesChangedEvent -= h,
            v => Record("NapoleonsTombAmountOfRecycles", v, () => manager.NapoleonsTombAmountOfRecycles, "_napoleonsTombAmountOfRecycles"));
        On<StandaloneOptionsManager.IsGolfCycleMovesAllowedChanged>(h => StandaloneOptionsManager.IsGolfCycleMovesAllowedChangedEvent += h, h => StandaloneOptionsManager.IsGolfCycleMovesAllowedChangedEvent -= h,
            v => Record("IsGolfCycleMovesAllowed", v, () => manager.IsGolfCycleMovesAllowed, "_isGolfCycleMovesAllowed"));
        On<StandaloneOptionsManager.IsMod3AutoMoveChanged>(h => StandaloneOptionsManager.IsMod3AutoMoveChangedEvent += h, h => StandaloneOptionsManager.IsMod3AutoMoveChangedEvent -= h,
            v => Record("IsMod3AutoMove", v, () => manager.IsMod3AutoMove, "_isMod3AutoMove"));
        On<StandaloneOptionsManager.PyramidNumberOfRecyclesChanged>(h => StandaloneOptionsManager.PyramidNumberOfRecyclesChangedEvent += h, h => StandaloneOptionsManager.PyramidNumberOfRecyclesChangedEvent -= h,
            v => Record("PyramidNumberOfRecycles", v, () => manager.PyramidNumberOfRecycles, "_pyramidNumberOfRecycles"));
        // The delegate type is named through BaseOptionsManager and the event through
        // StandaloneOptionsManager. T must be the exact delegate type of the event, or the += does
        // not compile.
        On<BaseOptionsManager.IsPyramidDifficultyHardChanged>(h => StandaloneOptionsManager.IsPyramidDifficultyHardChangedEvent += h, h => StandaloneOptionsManager.IsPyramidDifficultyHardChangedEvent -= h,
            v => Record("IsPyramidDifficultyHard", v, () => manager.IsPyramidDifficultyHard, "_isPyramidDifficultyHard"));
        On<StandaloneOptionsManager.IsPyramidAutoMoveKingsChanged>(h => StandaloneOptionsManager.IsPyramidAutoMoveKingsChangedEvent += h, h => StandaloneOptionsManager.IsPyramidAutoMoveKingsChangedEvent -= h,
            v => Record("IsPyramidAutoMoveKings", v, () => manager.IsPyramidAutoMoveKings, "_isPyramidAutoMoveKings"));
        On<StandaloneOptionsManager.SpideretteNumberOfSuitsChanged>(h => StandaloneOptionsManager.SpideretteNumberOfSuitsChangedEvent += h, h => StandaloneOptionsManager.SpideretteNumberOfSuitsChangedEvent -= h,
            v => Record("SpideretteNumberOfSuits", v, () => manager.SpideretteNumberOfSuits, "_spideretteNumberOfSuits"));
        On<BaseOptionsManager.IsYukonRussianStyleChanged>(h => StandaloneOptionsManager.IsYukonRussianStyleChangedEvent += h, h => StandaloneOptionsManager.IsYukonRussianStyleChangedEvent -= h,
            v => Record("IsYukonRussianStyle", v, () => manager.IsYukonRussianStyle, "_isYukonRussianStyle"));
    }

    /// <summary>
    /// Subscribes only after the constructor has finished, so the list holds what a later call
    /// raises and not anything raised during construction. Making a manager also registers it in
    /// Singletons.
    /// </summary>
    private StandaloneOptionsManager NewCollectionManager()
    {
        var manager = new StandaloneOptionsManager();
        SubscribeGeneral(manager);
        SubscribeCollection(manager);
        return manager;
    }

    [Fact]
    public void A_first_start_takes_the_defaults_registers_and_stores_nothing()
    {
        // Made without handlers, on preferences that hold no options yet, so the values below are
        // the defaults of a new record.
        var manager = new StandaloneOptionsManager();

        // The constructor itself puts the manager into Singletons; no separate call registers it.
        Assert.Same(manager, Singletons.Instance!.OptionsManager);
        Assert.True(manager.IsSoundOn);
        Assert.True(manager.IsRightHanded);
        Assert.Equal(1, manager.SpiderNumberOfSuits);
        // Loading defaults must not write them back. The tests that expect "stored=none" during
        // the first event depend on this too.
        Assert.Null(StoredOptions());
    }

    [Fact]
    public void A_manager_made_before_the_persistence_service_is_a_programming_error()
    {
        // Takes away the service that the constructor needs to load the options, which leaves
        // Singletons itself in place.
        Singletons.Instance!.SaveLoadManager = null;

        // Assert.Throws accepts exactly this exception type, so a NullReferenceException from
        // using the missing service would fail the test.
        var failure = Assert.Throws<InvalidOperationException>(() => new StandaloneOptionsManager());

        // The message has to name the missing service, so that a wrong start order can be
        // recognised from the error alone.
        Assert.Contains("SaveLoadManager", failure.Message);
    }

    [Fact]
    public void Unreadable_stored_options_give_a_manager_with_the_defaults()
    {
        // A JSON text cut off after the first key, as an interrupted write might leave it. The
        // constructor has to get over the parse error and start with default options.
        _fixture.Prefs.SetString(Constants.SAVED_OPTIONS, """{"_isSoundOn":""");

        var manager = new StandaloneOptionsManager();

        Assert.True(manager.IsSoundOn);
        // A second default besides the sound option, and a number instead of a flag, to show that
        // the whole record falls back.
        Assert.Equal(13, manager.Options.CanfieldReserveSize);
    }

    // Every row: the change changes the field, the event carries the new value and sees the manager's new value
    // while the store still holds the old one; after the call the store holds the new one.
    [Theory]
    [InlineData(OptionType.IS_SOUND_ON, "IsSoundOn(False) manager=False stored=none", "_isSoundOn", "false")]
    [InlineData(OptionType.IS_TO_SHOW_STATUS_BAR, "DisplayStatusBar(False) manager=False stored=none", "_isToShowStatusBar", "false")]
    [InlineData(OptionType.IS_TO_SHOW_TIME, "DisplayTime(False) manager=False stored=none", "_isToShowTime", "false")]
    [InlineData(OptionType.IS_TO_SHOW_SCORE, "DisplayScore(False) manager=False stored=none", "_isToShowScore", "false")]
    [InlineData(OptionType.IS_TO_SHOW_MOVES, "DisplayMoves(False) manager=False stored=none", "_isToShowMoves", "false")]
    [InlineData(OptionType.IS_TO_MARK_DRAGGABLE_CARDS, "MarkDraggableCards(False) manager=False stored=none", "_isToHighlightDraggableCards", "false")]
    [InlineData(OptionType.IS_TO_SHOW_DROP_ZONES, "DisplayDropZones(False) manager=False stored=none", "_isToShowDropZones", "false")]
    [InlineData(OptionType.IS_RIGHT_HANDED, "IsRightHanded(False) manager=False stored=none", "_isRightHanded", "false")]
    [InlineData(OptionType.DISABLE_TAP, "DisableTap(True) manager=True stored=none", "_disableTap", "true")]
    [InlineData(OptionType.AUTO_HIDE_MENU, "AutoHideMenu(False) manager=False stored=none", "_autoHideMenu", "false")]
    [InlineData(OptionType.IS_VEGAS_RULES, "IsVegasRules(True) manager=True stored=none", "_isVegasRules", "true")]
    [InlineData(OptionType.IS_VEGAS_CUMULATIVE, "IsVegasCumulative(False) manager=False stored=none", "_isVegasCumulative", "false")]
    [InlineData(OptionType.KLONDIKE_DRAW_THREE, "IsDrawThree(True) manager=True stored=none", "_isKlondikeDrawThree", "true")]
    [InlineData(OptionType.IS_SPIDER_DEAL_TO_EMPTY_PILE, "IsSpiderDealToEmptyPileAllowed(False) manager=False stored=none", "_isSpiderDealToEmptyPileAllowed", "false")]
    [InlineData(OptionType.IS_SPIDER_AUTO_MOVE_ON_DIFFERENT_SUIT, "IsSpiderAutoMoveOnDifferentSuit(False) manager=False stored=none", "_isSpiderAutoMoveOnDifferentSuit", "false")]
    [InlineData(OptionType.IS_FREECELL_ON_CLICK_TO_CELLS, "IsFreecellOneClickToCells(True) manager=True stored=none", "_isFreecellOneClickToCells", "true")]
    [InlineData(OptionType.IS_FREECELL_ALLOW_MOVING_FROM_FOUNDATION, "IsFreecellAllowToMoveFromFoundation(False) manager=False stored=none", "_isFreecellAllowToMoveFromFoundation", "false")]
    [InlineData(OptionType.CANFIELD_DRAW_THREE, "IsCanfieldDrawThree(False) manager=False stored=none", "_isCanfieldDrawThree", "false")]
    [InlineData(OptionType.FORTY_EIGHT_LIMITED_RECYCLES, "LimitedRecycles(False) manager=False stored=none", "_isFortyEightLimitedRecycles", "false")]
    [InlineData(OptionType.IS_GOLF_CYCLE_MOVES_ALLOWED, "IsGolfCycleMovesAllowed(False) manager=False stored=none", "_isGolfCycleMovesAllowed", "false")]
    [InlineData(OptionType.IS_MOD3_AUTO_MOVE, "IsMod3AutoMove(False) manager=False stored=none", "_isMod3AutoMove", "false")]
    [InlineData(OptionType.IS_PYRAMID_DIFFICULTY_HARD, "IsPyramidDifficultyHard(True) manager=True stored=none", "_isPyramidDifficultyHard", "true")]
    [InlineData(OptionType.IS_PYRAMID_AUTO_MOVE_KINGS, "IsPyramidAutoMoveKings(False) manager=False stored=none", "_isPyramidAutoMoveKings", "false")]
    [InlineData(OptionType.IS_YUKON_RUSSIAN_STYLE, "IsYukonRussianStyle(True) manager=True stored=none", "_isYukonRussianStyle", "true")]
    public void A_toggle_changes_the_field_then_raises_its_event_then_stores(OptionType option, string expectedEvent, string key, string storedValue)
    {
        // The toggle takes no value, so the expected result is the opposite of the default: sound
        // starts on and becomes False, DISABLE_TAP starts off and becomes True.
        var manager = NewCollectionManager();

        manager.ChangeOption(option);

        // Comparing with a list of one entry also proves that a toggle raises no second event. The
        // text has C# "False", while the stored value below is JSON "false".
        Assert.Equal([expectedEvent], _events);
        Assert.Equal(storedValue, StoredOptions()![key]!.ToJsonString());
    }

    [Theory]
    [InlineData(OptionType.BACKGROUND, 7, "Background(7) manager=7 stored=none", "_backgroundId")]
    [InlineData(OptionType.CARD_FRONT, 2, "CardFront(2,1) manager=2 stored=none", "_cardFrontId")]
    [InlineData(OptionType.CARD_BACK, 3, "CardBack(3) manager=3 stored=none", "_cardBackId")]
    [InlineData(OptionType.NUMBER_OF_SUIT_IN_SPIDER, 2, "SpiderNumberOfSuits(2) manager=2 stored=none", "_spiderNumberOfSuits")]
    [InlineData(OptionType.CANFIELD_RESERVE_SIZE, 4, "CanfieldReserveSize(4) manager=4 stored=none", "_canfieldReserveSize")]
    [InlineData(OptionType.FORTY_EIGHT_NUMBER_OF_RECYCLES, 3, "NumberOfRecycles(3) manager=3 stored=none", "_fortyEightNumberOfRecycles")]
    [InlineData(OptionType.NAPOLEONS_TOMB_AMOUNT_OF_RECYCLES, 1, "NapoleonsTombAmountOfRecycles(1) manager=1 stored=none", "_napoleonsTombAmountOfRecycles")]
    [InlineData(OptionType.PYRAMID_NUMBER_OF_RECYCLES, 0, "PyramidNumberOfRecycles(0) manager=0 stored=none", "_pyramidNumberOfRecycles")]
    [InlineData(OptionType.SPIDERETTE_NUMBER_OF_SUITS, 4, "SpideretteNumberOfSuits(4) manager=4 stored=none", "_spideretteNumberOfSuits")]
    public void A_numbered_change_sets_the_field_then_raises_its_event_then_stores(OptionType option, int value, string expectedEvent, string key)
    {
        var manager = NewCollectionManager();
        // Set on the record directly, which raises no event and stores nothing, so the expected
        // list still has one entry and "stored=none". It gives the CARD_FRONT row a known back,
        // the 1 in "CardFront(2,1)". The CARD_BACK row changes it from 1 to 3.
        manager.Options.SetCardBackId(1);

        manager.ChangeOption(option, value);

        Assert.Equal([expectedEvent], _events);
        // GetValue<int> throws if the property is not a JSON number, so this checks the stored
        // form as well as the value.
        Assert.Equal(value, StoredOptions()![key]!.GetValue<int>());
    }

    [Theory]
    [InlineData(OptionType.RESTART)]
    [InlineData(OptionType.INIT)]
    [InlineData(OptionType.SHOW_STATISTICS)]
    [InlineData(OptionType.DAILY_CHALLENGE)]
    public void An_option_type_without_a_change_raises_nothing_and_stores_the_record_unchanged(OptionType option)
    {
        var manager = NewCollectionManager();
        // Serialized with StoredRecordJson so that it can be compared as text with what the
        // manager writes. One changed field would make the two texts differ.
        var before = StoredRecordJson.Serialize(manager.Options);

        // Goes through all three forms of ChangeOption, without a value, with a number and with a
        // flag, because each has to let these option types pass without an event.
        manager.ChangeOption(option);
        manager.ChangeOption(option, 2);
        manager.ChangeOption(option, true);

        Assert.Empty(_events);
        // The record is written although nothing changed. The key was absent before, so this also
        // shows that a store took place.
        Assert.Equal(before, _fixture.Prefs.GetString(Constants.SAVED_OPTIONS));
    }

    [Fact]
    public void Resetting_the_cumulative_score_raises_its_event_and_stores_nothing()
    {
        var manager = NewCollectionManager();

        // Unlike the option types above, this one raises an event but does not write the options,
        // since no option changes. The stored part is "none" during the event and there is still
        // no record after it.
        manager.ChangeOption(OptionType.RESET_CUMULATIVE_SCORE);

        Assert.Equal(["ResetVegasCumulativeScore() manager= stored=none"], _events);
        Assert.Null(StoredOptions());
    }

    [Fact]
    public void The_language_is_stored_without_an_event()
    {
        var manager = NewCollectionManager();

        // The language has its own overload of ChangeOption, and the test expects no event among
        // those subscribed to.
        manager.ChangeOption(OptionType.LANGUAGE, Language.GERMAN);

        Assert.Empty(_events);
        Assert.Equal(Language.GERMAN, manager.Language);
        // The enum is stored as its number, so renumbering the members of Language would change
        // the meaning of options already stored.
        Assert.Equal((int)Language.GERMAN, StoredOptions()!["_language"]!.GetValue<int>());
    }

    [Fact]
    public void A_change_made_without_subscribers_is_stored_and_a_new_manager_starts_from_it()
    {
        // Made directly and not through NewCollectionManager, so this test adds no handlers and
        // the changes must work with nobody listening.
        var manager = new StandaloneOptionsManager();

        manager.ChangeOption(OptionType.NUMBER_OF_SUIT_IN_SPIDER, 2);
        // The second change writes the whole record again, so the assertions below also show that
        // it keeps the number of suits set before it.
        manager.ChangeOption(OptionType.IS_SOUND_ON);
        _fixture.Restart();
        // Reads what the first manager stored, and takes its place in Singletons, as the last
        // assertion shows.
        var next = new StandaloneOptionsManager();

        Assert.Equal(2, next.SpiderNumberOfSuits);
        Assert.False(next.IsSoundOn);
        Assert.Same(next, Singletons.Instance!.OptionsManager);
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, false, false, 1)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, false, true, 1)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, true, false, 1)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, true, true, 1)]
    [InlineData(SolitaireType.SPIDER_SUIT2, false, false, 2)]
    [InlineData(SolitaireType.SPIDER_SUIT4, false, false, 4)]
    public void Choosing_a_game_type_sets_the_options_it_decides_stores_and_raises_nothing(SolitaireType type, bool vegas, bool drawThree, int suits)
    {
        // Starts from the defaults: no Vegas rules, draw one, one suit. A Klondike row therefore
        // expects one suit and a Spider row expects both flags off, because the type leaves those
        // options as they were.
        var manager = NewCollectionManager();

        manager.GameTypeChanged(type);

        Assert.Equal((vegas, drawThree, suits), (manager.IsVegasRules, manager.IsKlondikeDrawThree, manager.SpiderNumberOfSuits));
        // Choosing a type sets the same options as ChangeOption does but without an event, so code
        // that listens for changes is not told about them here.
        Assert.Empty(_events);
        Assert.Equal(vegas, StoredOptions()!["_isVegasRules"]!.GetValue<bool>());
        Assert.Equal(suits, StoredOptions()!["_spiderNumberOfSuits"]!.GetValue<int>());
    }

    [Fact]
    public void Choosing_a_type_that_decides_no_option_only_stores_the_record()
    {
        var manager = NewCollectionManager();
        // Both values differ from the defaults, so a reset by GameTypeChanged would show. They are
        // set on the record itself, which stores nothing, so the stored value checked at the end
        // can only come from GameTypeChanged.
        manager.Options.IsVegasRules = true;
        manager.Options.SetSpiderNumberOfSuits(4);

        manager.GameTypeChanged(SolitaireType.CANFIELD);

        Assert.True(manager.IsVegasRules);
        Assert.Equal(4, manager.SpiderNumberOfSuits);
        Assert.True(StoredOptions()!["_isVegasRules"]!.GetValue<bool>());
    }

    [Theory]
    [InlineData(ApplicationType.WINDOWS, null)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, true)]
    [InlineData(ApplicationType.IOS_COLLECTION, true)]
    public void Only_the_desktop_edition_leaves_out_a_collection_option_and_every_collection_honours_the_reserve_size(ApplicationType edition, bool? dealToEmptyPile)
    {
        // Set before the manager is made, so it holds whether the edition is asked for in the
        // constructor or later. Dispose restores WINDOWS.
        StandaloneOptionsManager.ApplicationTypeSource = () => edition;
        var manager = new StandaloneOptionsManager();
        manager.ChangeOption(OptionType.CANFIELD_RESERVE_SIZE, 7);

        // Null means that the edition does not offer the option, which is different from false.
        // Only the WINDOWS row expects it; the two mobile collections answer the default, true.
        Assert.Equal(dealToEmptyPile, manager.IsSpiderDealToEmptyPileAllowed);
        // The changed value 7 has to come through in all three editions and not the default of 13.
        Assert.Equal(7, manager.CanfieldReserveSize);
        Assert.True(manager.IsYukonRussianStyle.HasValue);
        Assert.Equal(3, manager.NapoleonsTombAmountOfRecycles);
    }

    /// <summary>
    /// Overrides nothing but GameTypeChanged, and that with an empty body, so each property read in
    /// the test gets the answer of BaseOptionsManager.
    /// </summary>
    private sealed class ManagerWithoutRuleOptions : BaseOptionsManager
    {
        public override void GameTypeChanged(SolitaireType nextGameType)
        {
        }
    }

    [Fact]
    public void A_manager_that_offers_no_rule_options_answers_the_base_values()
    {
        var manager = new ManagerWithoutRuleOptions();
        // Both values are put into the record to show that the base properties don't read it: the
        // answers below are 0 suits and a reserve of 13, not 4 and 4.
        manager.Options.SetSpiderNumberOfSuits(4);
        manager.Options.SetCanfieldReserveSize(4);

        bool?[] optional =
        [
            manager.IsVegasRules, manager.IsVegasCumulative, manager.IsKlondikeDrawThree, manager.IsSpiderDealToEmptyPileAllowed,
            manager.IsSpiderAutoMoveOnDifferentSuit, manager.IsFreecellOneClickToCells, manager.IsFreecellAllowToMoveFromFoundation,
            manager.IsCanfieldDrawThree, manager.IsFortyEightLimitedRecycles, manager.IsGolfCycleMovesAllowed, manager.IsMod3AutoMove,
            manager.IsPyramidDifficultyHard, manager.IsPyramidAutoMoveKings, manager.IsYukonRussianStyle,
        ];
        Assert.All(optional, value => Assert.Null(value));
        // These two counts are nullable, so a missing option is null. The counts in the next tuple
        // are plain integers and have to use a number: 0 for three of them and 13 for the reserve
        // size.
        Assert.Null(manager.NapoleonsTombAmountOfRecycles);
        Assert.Null(manager.PyramidNumberOfRecycles);
        Assert.Equal((0, 0, 0, 13), (manager.SpiderNumberOfSuits, manager.SpideretteNumberOfSuits, manager.FortyEightNumberOfRecycles, manager.CanfieldReserveSize));
        // Marking cards is a general option and not a rule of one game, so the base class answers
        // it with the default, true.
        Assert.True(manager.IsToMarkDraggableCards);
    }
}
