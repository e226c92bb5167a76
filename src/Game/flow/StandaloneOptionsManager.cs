/*
 * Connects option choices to the stored options record and to the listeners that apply the rules.
 * A choice arrives at ChangeOption, which answers the score reset itself and hands the rest to the
 * base class; OwnToggles and OwnSetters supply one action per option, and each action changes the
 * record before it raises the matching static event. The getters read the record on every call, so
 * a change shows at the next read. GameTypeChanged is a second way in: it sets Klondike and Spider
 * options from a chosen game type and saves them without an event.
 */
using Solitaire.Data;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The options manager of the three collection editions (the desktop edition and the two phone collections).
/// It answers every rule getter from the record, except that the desktop edition does not offer Spider's
/// deal to an empty pile. Its rule events are its own, separate from the one-game managers' events of the
/// same names.
///
/// The collections list Canfield, Napoleon's Tomb, Golf, Mod3, Pyramid, Spiderette and Yukon, and the options
/// screen offers their rule lines from the getters here; so every one of those choices is carried out too
/// (change, raise this manager's event, store), and a stored Canfield reserve size is honoured in every
/// collection. A line the screen offers never stores a choice that the game then ignores.
/// </summary>
public class StandaloneOptionsManager : BaseOptionsManager
{
    /// <summary>
    /// The delegates for on/off options take a nullable bool, the same type as the getters, so a
    /// handler has to accept null as well as true and false.
    /// </summary>
    public delegate void IsVegasRulesChanged(bool? isVegasRules);
    public delegate void IsVegasCumulativeChanged(bool? isVegasCumulative);
    public delegate void ResetVegasCumulativeScore();
    /// <summary>
    /// Concerns Klondike only; Canfield's draw-three choice has its own delegate and event, so a
    /// listener for one hears nothing of the other.
    /// </summary>
    public delegate void IsDrawThreeChanged(bool? isDrawThreeChanged);

    /// <summary>The parameter carries the new number of suits.</summary>
    public delegate void SpiderNumberOfSuitsChanged(int solitaireType);

    public delegate void IsSpiderDealToEmptyPileAllowedChanged(bool? IsSpiderDealToEmptyPileAllowed);
    public delegate void IsSpiderAutoMoveOnDifferentSuitChanged(bool? isSpiderAutoMoveOnDifferentSuit);
    public delegate void IsFreecellOneClickToCellsChanged(bool? isFreecellOneClickToCells);
    public delegate void IsFreecellAllowToMoveFromFoundationChanged(bool? IsFreecellAllowToMoveFromFoundation);
    public delegate void IsCanfieldDrawThreeChanged(bool? isCanfieldDrawThree);
    public delegate void CanfieldReserveSizeChanged(int newSize);
    /// <summary>
    /// This delegate and the next serve Forty Eight, although their names do not say so: they are
    /// raised from the FORTY_EIGHT entries of the two tables below.
    /// </summary>
    public delegate void LimitedRecyclesChanged(bool? limitedRecycles);
    public delegate void NumberOfRecyclesChanged(int numberOfRecycles);

    /// <summary>
    /// The number is nullable like the getter's, but the setter table passes a plain int, so the
    /// event raised there carries a number.
    /// </summary>
    public delegate void NapoleonsTombAmountOfRecyclesChanged(int? amountOfRecycles);
    public delegate void IsGolfCycleMovesAllowedChanged(bool? isGolfCycleMovesAllowed);
    public delegate void IsMod3AutoMoveChanged(bool? isMod3AutoMove);
    public delegate void PyramidNumberOfRecyclesChanged(int? numberOfRecycles);
    public delegate void IsPyramidAutoMoveKingsChanged(bool? isPyramidAutoMoveKings);
    public delegate void SpideretteNumberOfSuitsChanged(int numberOfSuits);

    /// <summary>
    /// The events are static, so a subscription is tied to no manager object: it survives a change
    /// of manager and keeps its subscriber reachable until it is removed. A handler with a shorter
    /// life than the process must unsubscribe. Only code inside this class can raise them.
    /// </summary>
    public static event IsVegasRulesChanged? IsVegasRulesChangedEvent;
    public static event IsVegasCumulativeChanged? IsVegasCumulativeChangedEvent;
    public static event ResetVegasCumulativeScore? ResetVegasCumulativeScoreEvent;
    public static event IsDrawThreeChanged? IsDrawThreeChangedEvent;
    /// <summary>
    /// Raised from the setter table only. GameTypeChanged also changes the number of suits, but
    /// silently, so a listener that needs the current number after a change of game must read the
    /// getter.
    /// </summary>
    public static event SpiderNumberOfSuitsChanged? SpiderNumberOfSuitsChangedEvent;
    public static event IsSpiderDealToEmptyPileAllowedChanged? IsSpiderDealToEmptyPileAllowedChangedEvent;
    public static event IsSpiderAutoMoveOnDifferentSuitChanged? IsSpiderAutoMoveOnDifferentSuitChangedEvent;
    public static event IsFreecellOneClickToCellsChanged? IsFreecellOneClickToCellsChangedEvent;
    public static event IsFreecellAllowToMoveFromFoundationChanged? IsFreecellAllowToMoveFromFoundationChangedEvent;
    public static event IsCanfieldDrawThreeChanged? IsCanfieldDrawThreeChangedEvent;
    public static event CanfieldReserveSizeChanged? CanfieldReserveSizeChangedEvent;
    public static event LimitedRecyclesChanged? LimitedRecyclesChangedEvent;
    public static event NumberOfRecyclesChanged? NumberOfRecyclesChangedEvent;
    public static event NapoleonsTombAmountOfRecyclesChanged? NapoleonsTombAmountOfRecyclesChangedEvent;
    public static event IsGolfCycleMovesAllowedChanged? IsGolfCycleMovesAllowedChangedEvent;
    public static event IsMod3AutoMoveChanged? IsMod3AutoMoveChangedEvent;
    public static event PyramidNumberOfRecyclesChanged? PyramidNumberOfRecyclesChangedEvent;
    public static event IsPyramidDifficultyHardChanged? IsPyramidDifficultyHardChangedEvent;
    public static event IsPyramidAutoMoveKingsChanged? IsPyramidAutoMoveKingsChangedEvent;
    public static event SpideretteNumberOfSuitsChanged? SpideretteNumberOfSuitsChangedEvent;
    public static event IsYukonRussianStyleChanged? IsYukonRussianStyleChangedEvent;

    /// <summary>
    /// The edition the program runs as, which the Spider deal-to-empty-pile getter depends on. The hub points it at its own edition
    /// when it starts; until then the desktop edition is assumed.
    /// </summary>
    public static Func<ApplicationType> ApplicationTypeSource { get; set; } = () => ApplicationType.WINDOWS;

    public override bool? IsToMarkDraggableCards => _options.IsToMarkDraggableCards;
    public override bool? IsVegasRules => _options.IsVegasRules;
    public override bool? IsVegasCumulative => _options.IsVegasCumulative;
    public override bool? IsKlondikeDrawThree => _options.IsKlondikeDrawThree;

    /// <summary>
    /// Null here means the rule is not offered, which differs from false, the rule being switched
    /// off. The source is asked on each read, so pointing it at another edition takes effect at
    /// once; the stored choice is left alone and shows again in an edition that offers it.
    /// </summary>
    public override bool? IsSpiderDealToEmptyPileAllowed =>
        ApplicationTypeSource() == ApplicationType.WINDOWS ? null : _options.IsSpiderDealToEmptyPileAllowed;

    public override bool? IsSpiderAutoMoveOnDifferentSuit => _options.IsSpiderAutoMoveOnDifferentSuit;
    public override int SpiderNumberOfSuits => _options.SpiderNumberOfSuits;
    public override bool? IsFreecellOneClickToCells => _options.IsFreecellOneClickToCells;
    public override bool? IsFreecellAllowToMoveFromFoundation => _options.IsFreecellAllowToMoveFromFoundation;
    public override bool? IsCanfieldDrawThree => _options.IsCanfieldDrawThree;

    public override int CanfieldReserveSize => _options.CanfieldReserveSize;

    /// <summary>
    /// Nullable, unlike the Forty Eight count below, so callers must handle a record that holds no
    /// number here.
    /// </summary>
    public override int? NapoleonsTombAmountOfRecycles => _options.NapoleonsTombAmountOfRecycles;
    public override bool? IsFortyEightLimitedRecycles => _options.IsFortyEightLimitedRecycles;
    public override int FortyEightNumberOfRecycles => _options.FortyEightNumberOfRecycles;
    public override bool? IsGolfCycleMovesAllowed => _options.IsGolfCycleMovesAllowed;
    public override bool? IsMod3AutoMove => _options.IsMod3AutoMove;
    public override int? PyramidNumberOfRecycles => _options.PyramidNumberOfRecycles;
    public override bool? IsPyramidDifficultyHard => _options.IsPyramidDifficultyHard;
    public override bool? IsPyramidAutoMoveKings => _options.IsPyramidAutoMoveKings;
    public override int SpideretteNumberOfSuits => _options.SpideretteNumberOfSuits;
    public override bool? IsYukonRussianStyle => _options.IsYukonRussianStyle;

    /// <summary>Makes the Klondike and Spider rule options match the chosen type, and stores the record; raises nothing.</summary>
    public override void GameTypeChanged(SolitaireType nextGameType)
    {
        // Types without a case, such as CANFIELD or KLONDIKE_TURN1_DECK2, leave the rule options
        // as they were.
        switch (nextGameType)
        {
            case SolitaireType.KLONDIKE_TURN1_DECK1:
            case SolitaireType.KLONDIKE_TURN3_DECK1:
            case SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES:
            case SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES:
                // Both Klondike flags are assigned for each of the four types, never just switched
                // on, so leaving a Vegas or draw-three game clears what it had set.
                // KLONDIKE_TURN3_DECK1_VEGAS_RULES gives true and true; KLONDIKE_TURN1_DECK1 after
                // it gives false and false.
                _options.IsVegasRules = nextGameType is SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES
                    or SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES;
                _options.IsKlondikeDrawThree = nextGameType is SolitaireType.KLONDIKE_TURN3_DECK1
                    or SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES;
                break;
            // The suit count goes straight to the record, not through the setter table, which
            // would raise the event as well: SPIDER_SUIT4 stores 4 and no listener is called.
            case SolitaireType.SPIDER_SUIT1: _options.SetSpiderNumberOfSuits(1); break;
            case SolitaireType.SPIDER_SUIT2: _options.SetSpiderNumberOfSuits(2); break;
            case SolitaireType.SPIDER_SUIT4: _options.SetSpiderNumberOfSuits(4); break;
        }
        // Stands after the switch, so it runs for every type, including those that changed nothing
        // above.
        Save();
    }

    /// <summary>
    /// Each read builds a new dictionary, but its actions look up _options only when they run, so
    /// they act on the record current at that moment. Within an action the order matters: the
    /// toggle comes first and the event then carries the value read back from the record, so
    /// listeners get the new state. With no listeners the event is skipped. An exception from a
    /// listener leaves the action with the record already changed. No entry calls Save itself.
    /// </summary>
    protected override IReadOnlyDictionary<OptionType, Action> OwnToggles => new Dictionary<OptionType, Action>
    {
        [OptionType.IS_VEGAS_RULES] = () => { _options.ToggleIsVegasRules(); IsVegasRulesChangedEvent?.Invoke(_options.IsVegasRules); },
        [OptionType.IS_VEGAS_CUMULATIVE] = () => { _options.ToggleIsVegasCumulative(); IsVegasCumulativeChangedEvent?.Invoke(_options.IsVegasCumulative); },
        [OptionType.KLONDIKE_DRAW_THREE] = () => { _options.ToggleIsOneCardKlondike(); IsDrawThreeChangedEvent?.Invoke(_options.IsKlondikeDrawThree); },
        [OptionType.IS_SPIDER_DEAL_TO_EMPTY_PILE] = () => { _options.ToggleIsSpiderDealToEmptyPileAllowed(); IsSpiderDealToEmptyPileAllowedChangedEvent?.Invoke(_options.IsSpiderDealToEmptyPileAllowed); },
        [OptionType.IS_SPIDER_AUTO_MOVE_ON_DIFFERENT_SUIT] = () => { _options.ToggleIsSpiderAutoMoveOnDifferentSuit(); IsSpiderAutoMoveOnDifferentSuitChangedEvent?.Invoke(_options.IsSpiderAutoMoveOnDifferentSuit); },
        [OptionType.IS_FREECELL_ON_CLICK_TO_CELLS] = () => { _options.ToggleIsFreecellOneClickToCells(); IsFreecellOneClickToCellsChangedEvent?.Invoke(_options.IsFreecellOneClickToCells); },
        [OptionType.IS_FREECELL_ALLOW_MOVING_FROM_FOUNDATION] = () => { _options.ToggleIsFreecellAllowToMoveFromFoundation(); IsFreecellAllowToMoveFromFoundationChangedEvent?.Invoke(_options.IsFreecellAllowToMoveFromFoundation); },
        [OptionType.CANFIELD_DRAW_THREE] = () => { _options.ToggleIsCanfieldDrawThree(); IsCanfieldDrawThreeChangedEvent?.Invoke(_options.IsCanfieldDrawThree); },
        [OptionType.FORTY_EIGHT_LIMITED_RECYCLES] = () => { _options.ToggleFortyEightLimitedRecycles(); LimitedRecyclesChangedEvent?.Invoke(_options.IsFortyEightLimitedRecycles); },
        [OptionType.IS_GOLF_CYCLE_MOVES_ALLOWED] = () => { _options.ToggleIsGolfCycleMovesAllowed(); IsGolfCycleMovesAllowedChangedEvent?.Invoke(_options.IsGolfCycleMovesAllowed); },
        [OptionType.IS_MOD3_AUTO_MOVE] = () => { _options.ToggleIsMod3AutoMove(); IsMod3AutoMoveChangedEvent?.Invoke(_options.IsMod3AutoMove); },
        [OptionType.IS_PYRAMID_DIFFICULTY_HARD] = () => { _options.ToggleIsPyramidDifficultyHard(); IsPyramidDifficultyHardChangedEvent?.Invoke(_options.IsPyramidDifficultyHard); },
        [OptionType.IS_PYRAMID_AUTO_MOVE_KINGS] = () => { _options.ToggleIsPyramidAutoMoveKings(); IsPyramidAutoMoveKingsChangedEvent?.Invoke(_options.IsPyramidAutoMoveKings); },
        [OptionType.IS_YUKON_RUSSIAN_STYLE] = () => { _options.ToggleIsYukonRussianStyle(); IsYukonRussianStyleChangedEvent?.Invoke(_options.IsYukonRussianStyle); },
    };

    /// <summary>
    /// Options with a number instead of an on/off state. The record is set before the event, so a
    /// listener that reads a getter already finds the change. Unlike the toggles, these events
    /// carry the requested n itself, not a value read back. A new numeric option needs an entry
    /// here as well as its event and getter.
    /// </summary>
    protected override IReadOnlyDictionary<OptionType, Action<int>> OwnSetters => new Dictionary<OptionType, Action<int>>
    {
        [OptionType.NUMBER_OF_SUIT_IN_SPIDER] = n => { _options.SetSpiderNumberOfSuits(n); SpiderNumberOfSuitsChangedEvent?.Invoke(n); },
        [OptionType.CANFIELD_RESERVE_SIZE] = n => { _options.SetCanfieldReserveSize(n); CanfieldReserveSizeChangedEvent?.Invoke(n); },
        [OptionType.FORTY_EIGHT_NUMBER_OF_RECYCLES] = n => { _options.SetFortyEightNumberOfRecycles(n); NumberOfRecyclesChangedEvent?.Invoke(n); },
        [OptionType.NAPOLEONS_TOMB_AMOUNT_OF_RECYCLES] = n => { _options.NapoleonsTombAmountOfRecycles = n; NapoleonsTombAmountOfRecyclesChangedEvent?.Invoke(n); },
        [OptionType.PYRAMID_NUMBER_OF_RECYCLES] = n => { _options.SetPyramidNumberOfRecycles(n); PyramidNumberOfRecyclesChangedEvent?.Invoke(n); },
        [OptionType.SPIDERETTE_NUMBER_OF_SUITS] = n => { _options.SetSpideretteNumberOfSuits(n); SpideretteNumberOfSuitsChangedEvent?.Invoke(n); },
    };

    /// <summary>The reset of the Vegas total is a request, not a setting: nothing in the record changes, so nothing is stored.</summary>
    public override void ChangeOption(OptionType optionAction)
    {
        // Neither table has an entry for the reset, so it must be caught here, before the base
        // class gets the option. Listeners of the event do the actual reset; with none subscribed,
        // the request has no effect.
        if (optionAction == OptionType.RESET_CUMULATIVE_SCORE)
            ResetVegasCumulativeScoreEvent?.Invoke();
        else
            base.ChangeOption(optionAction);
    }
}
