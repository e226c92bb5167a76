/*
 * Builds the option lines of one solitaire family, handles their clicks and keeps them in step
 * with the stored options. CreateGameTypeOptionsLines chooses the family and keeps the created
 * toggle views and multi-button lines in fields. A click handler does not redraw its line: it
 * passes the change to the options manager, at once or after a question, and the manager's change
 * event reaches a Set method that redraws through the stored field. Convert methods translate
 * between option values and button numbers in both directions. SubscribeGameTypeOptions attaches
 * the Set methods to the static events and has to be called again with false to detach them.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Variants.Canfield;
using Solitaire.Variants.FortyEight;
using Solitaire.Variants.Freecell;
using Solitaire.Variants.Golf;
using Solitaire.Variants.Klondike;
using Solitaire.Variants.Mod3;
using Solitaire.Variants.NapoleonsTomb;
using Solitaire.Variants.Pyramid;
using Solitaire.Variants.Spider;
using Solitaire.Variants.Spiderette;
using Solitaire.Variants.Yukon;

namespace Solitaire.UI.Screens;

// The lines of the running game's family, between the disable-tap line and the appearance lines. A line is
// shown only when the edition's options manager offers its option: an optional value that has a value, a
// suit count above 0. Klondike, Spider, FreeCell and Spiderette are worded by the text table; the other
// families' lines carry fixed English texts. A change that needs a new game asks first when a game is in
// process; the Spiderette suits and the Napoleon's Tomb and Pyramid recycles change at once.
public partial class OptionsUIManager
{
    /// <summary>
    /// Views of the toggle lines, filled in when their line is created. Since one call builds one
    /// family's lines, the fields of families that were not built stay null, and their change
    /// events may still arrive.
    /// </summary>
    private ToggleButtonUIConnector? _isVegasCumulative, _isSpiderDealToEmptyPileAllowed, _isSpiderAutoMoveOnDifferentSuit,
        _isFreecellOneClickToCells, _isFreecellAllowToMoveFromFoundation, _isCanfieldDrawThree, _isFortyEightLimitedRecycles,
        _isGolfCycleMovesAllowed, _isMod3AutoMove, _isPyramidDifficultyHard, _isPyramidAutoMoveKings, _isYukonRussianStyle;

    // No line shows these two; their refreshers are kept for the events that carry them.
    private readonly ToggleButtonUIConnector? _isVegasRules = null, _isDrawThreeKlondike = null;

    /// <summary>
    /// For multi-button lines the line's connector is kept, because HighlightButton redraws the
    /// whole row of buttons at once.
    /// </summary>
    private OptionsLineUIConnector? _spiderNumberOfSuitsLine, _canfieldReserveSizeLine, _napoleonsTombAmountOfRecyclesLine,
        _fortyEightNumberOfRecyclesLine, _pyramidRecyclesLine, _spideretteNumberOfSuitsLine;

    /// <summary>The values chosen while the new-game question is open.</summary>
    private int _spiderNumberOfSuits, _canfieldReserveSize, _fortyEightNumberOfRecycles;

    /// <summary>
    /// The position of a label is its button number, so the order has to agree with
    /// ConvertButtonNumberToReserveSize: button 2 reads "10" and converts to 4 + 3 * 2 = 10.
    /// </summary>
    private static readonly string[] ReserveSizeLabels = ["4", "7", "10", "13"];
    /// <summary>
    /// Three labels for a template of four buttons: the fourth keeps the template's empty label and
    /// is therefore hidden by the line's layout.
    /// </summary>
    private static readonly string[] FortyEightRecyclesLabels = ["1", "2", "3"];
    /// <summary>
    /// Starts at "0", so the button number and the number of recycles are the same. That is why the
    /// recycles conversions for Napoleon's Tomb and Pyramid return their argument.
    /// </summary>
    private static readonly string[] RecyclesLabels = ["0", "1", "2", "3"];

    /// <summary>
    /// Needs the localization and the options manager to be set beforehand, as both are read
    /// without a null check. The order of the Create calls is the order of the lines in the list,
    /// with the family heading first.
    /// </summary>
    public void CreateGameTypeOptionsLines()
    {
        var texts = _localization!;
        var options = _optionsManager!;
        var hub = Singletons.Instance?.GameManager;
        // Without a game manager the Klondike lines are chosen.
        var family = hub?.CurrentGameSolitaireGroupType ?? SolitaireGroupType.KLONDIKE;
        // Called in a branch once it is known that at least one line will follow, so that no
        // heading stands alone.
        void Category() => CreateCategoryLine(texts.ShortApplicationNameText(family));
        // There is no default case: a family that is not listed, or whose "when" guard fails, adds
        // neither heading nor lines.
        switch (family)
        {
            // The guard covers the reset line as well: when the cumulative option has no value,
            // both lines are left out.
            case SolitaireGroupType.KLONDIKE when options.IsVegasCumulative is { } cumulative:
                Category();
                _isVegasCumulative = CreateToggleLine(texts.VegasCumulativeScoreText(), IsVegasCumulativeClicked);
                // Creating a toggle line passes on its texts and click action but not the option's
                // value, so the starting state is drawn in a separate step. Multi-button lines
                // differ: they receive the chosen button on creation.
                _isVegasCumulative?.Toggle(cumulative);
                CreateOneButtonLine(texts.ResetCumulativeScoreText(), ResetCumulativeScoreClicked);
                break;
            case SolitaireGroupType.SPIDER:
                // The suits line is dropped on a standalone device even if a suit count is set.
                // The hub cannot be null in this branch, because a missing hub would have selected
                // Klondike above.
                var isSuitsLineShown = hub is not { IsStandaloneDevice: true } && options.SpiderNumberOfSuits > 0;
                // The three Spider options are independent, so any one of them is enough to call
                // for the heading. This condition has to be extended along with any line added
                // below.
                if (isSuitsLineShown || options.IsSpiderDealToEmptyPileAllowed.HasValue || options.IsSpiderAutoMoveOnDifferentSuit.HasValue)
                    Category();
                if (isSuitsLineShown)
                    CreateSpiderNumberOfSuitsLine();
                // The pattern tests for a value, not for true: an option that is offered but
                // switched off still gets its line, drawn as off.
                if (options.IsSpiderDealToEmptyPileAllowed is { } dealToEmpty)
                {
                    _isSpiderDealToEmptyPileAllowed = CreateToggleLine(texts.DealToEmptyPilesText(), texts.DealToEmptyPilesDescText(),
                        IsSpiderDealToEmptyPileClicked);
                    _isSpiderDealToEmptyPileAllowed?.Toggle(dealToEmpty);
                }
                if (options.IsSpiderAutoMoveOnDifferentSuit is { } differentSuit)
                {
                    _isSpiderAutoMoveOnDifferentSuit = CreateToggleLine(texts.TapToDifferentSuitText(), texts.TapToDifferentSuitDescText(),
                        IsSpiderAutoMoveOnDifferentSuitClicked);
                    _isSpiderAutoMoveOnDifferentSuit?.Toggle(differentSuit);
                }
                break;
            case SolitaireGroupType.FREECELL:
                // As in Spider, either option may be missing by itself, so the heading depends on
                // both and each line checks its own.
                if (options.IsFreecellOneClickToCells.HasValue || options.IsFreecellAllowToMoveFromFoundation.HasValue)
                    Category();
                if (options.IsFreecellOneClickToCells is { } toCells)
                {
                    _isFreecellOneClickToCells = CreateToggleLine(texts.TapCanSendToCellText(), texts.TapCanSendToCellDescText(),
                        IsFreecellOneClickToCellsClicked);
                    _isFreecellOneClickToCells?.Toggle(toCells);
                }
                if (options.IsFreecellAllowToMoveFromFoundation is { } fromFoundation)
                {
                    _isFreecellAllowToMoveFromFoundation = CreateToggleLine(texts.MoveFromFoundationText(), texts.MoveFromFoundationDescText(),
                        IsFreecellAllowToMoveFromFoundationClicked);
                    _isFreecellAllowToMoveFromFoundation?.Toggle(fromFoundation);
                }
                break;
            case SolitaireGroupType.CANFIELD when options.IsCanfieldDrawThree is { } drawThree:
                Category();
                _isCanfieldDrawThree = CreateToggleLine("Draw 3 Cards", IsCanfieldDrawThreeClicked);
                _isCanfieldDrawThree?.Toggle(drawThree);
                // The reserve size has no check of its own; it appears whenever the draw-three
                // option is offered. A size without a matching button leaves the buttons plain.
                CreateCanfieldReserveSizeLine();
                break;
            case SolitaireGroupType.FORTY_EIGHT when options.IsFortyEightLimitedRecycles is { } limited:
                Category();
                _isFortyEightLimitedRecycles = CreateToggleLine("Limited Recycles", IsFortyEightLimitedRecyclesClicked);
                _isFortyEightLimitedRecycles?.Toggle(limited);
                // Shown whether the limit is on or off, since the guard asks only that the limit
                // option has a value.
                CreateFortyEightNumberOfRecyclesLine();
                break;
            case SolitaireGroupType.GOLF when options.IsGolfCycleMovesAllowed is { } cycle:
                Category();
                _isGolfCycleMovesAllowed = CreateToggleLine("Cycle Moves", IsGolfCycleMovesAllowedClicked);
                _isGolfCycleMovesAllowed?.Toggle(cycle);
                break;
            case SolitaireGroupType.MOD3 when options.IsMod3AutoMove is { } autoMove:
                Category();
                _isMod3AutoMove = CreateToggleLine("Automatic movement", "Automatically move Aces to the discard stack, when possible",
                    IsMod3AutoMoveClicked);
                _isMod3AutoMove?.Toggle(autoMove);
                break;
            // Zero recycles is a valid setting with its own button, so the guard tests for a value
            // and not for a number above 0.
            case SolitaireGroupType.NAPOLEONS_TOMB when options.NapoleonsTombAmountOfRecycles.HasValue:
                Category();
                CreateNapoleonsTombAmountOfRecyclesLine();
                break;
            // The difficulty option decides for all three Pyramid lines; the two others are
            // created without a guard of their own.
            case SolitaireGroupType.PYRAMID when options.IsPyramidDifficultyHard is { } hard:
                Category();
                _isPyramidDifficultyHard = CreateToggleLine("Hard Difficulty",
                    "Easy: Game is won when tableau is empty; Hard: Game is won when tableau and stock are empty ", IsPyramidDifficultyHardClicked);
                _isPyramidDifficultyHard?.Toggle(hard);
                _isPyramidAutoMoveKings = CreateToggleLine("Automatic movement", "Automatically move Kings to the waste, when possible",
                    IsPyramidAutoMoveKingsClicked);
                // A missing value is drawn as off here, because the line is created either way.
                _isPyramidAutoMoveKings?.Toggle(options.IsPyramidAutoMoveKings ?? false);
                CreatePyramidRecyclesLine();
                break;
            // Here the count itself signals availability: 0 means that the option is not offered.
            // A count such as 3 would still show the line, but with no button highlighted.
            case SolitaireGroupType.SPIDERETTE when options.SpideretteNumberOfSuits > 0:
                Category();
                CreateSpideretteNumberOfSuitsLine();
                break;
            case SolitaireGroupType.YUKON when options.IsYukonRussianStyle is { } russian:
                Category();
                _isYukonRussianStyle = CreateToggleLine("Build by same suit (Russian style)", IsYukonRussianStyleClicked);
                _isYukonRussianStyle?.Toggle(russian);
                break;
        }
    }

    // ---- Multi-button lines ---------------------------------------------------------------------------

    private OptionsLineUIConnector CreateMultiButtonLine(string title, int chosenButton, Action<int> onClick, IReadOnlyList<string>? labels)
    {
        // Initialising adds click listeners, so it is done once on a newly made line; doing it
        // again on the same line would run the action twice per click.
        var line = NewLine(multiButtonLineTemplate);
        var header = new LocalizationText(title, FontType.PRIMARY);
        // Null keeps the labels of the template, "1", "2", "4" and a hidden fourth, which are the
        // suit counts. Other rows pass their own labels, and these are written before the
        // highlight and the listeners are set.
        if (labels is null)
            line.InitializeAsMultiButtons(header, chosenButton, onClick);
        else
            line.InitializeAsMultiButtons(header, chosenButton, onClick, labels);
        return line;
    }

    /// <summary>
    /// Passes no labels, as the template's own already name the suit counts. The current count is
    /// turned into a button number: 4 suits highlight button 2.
    /// </summary>
    public void CreateSpiderNumberOfSuitsLine() => _spiderNumberOfSuitsLine = CreateMultiButtonLine(_localization!.NumberOfSuitsText(),
        ConvertNumberOfSuitsToButtonsNumber(_optionsManager!.SpiderNumberOfSuits), SpiderNumberOfSuitsClicked, null);

    /// <summary>
    /// The current size picks the highlighted button, for example 7 picks button 1. The four labels
    /// fill all four buttons of the template.
    /// </summary>
    public void CreateCanfieldReserveSizeLine() => _canfieldReserveSizeLine = CreateMultiButtonLine("Reserve Size",
        ConvertReserveSizeToButtonNumber(_optionsManager!.CanfieldReserveSize), CanfieldReserveSizeClicked, ReserveSizeLabels);

    /// <summary>
    /// A missing amount becomes -1, which matches no button, so the line starts with all of them
    /// plain.
    /// </summary>
    public void CreateNapoleonsTombAmountOfRecyclesLine() => _napoleonsTombAmountOfRecyclesLine = CreateMultiButtonLine("Amount of recycles",
        ConvertAmountOfRecyclesToButtonNumber(_optionsManager!.NapoleonsTombAmountOfRecycles ?? -1), NapoleonsTombAmountOfRecyclesClicked, RecyclesLabels);

    /// <summary>
    /// The count is shifted by one for the highlight, since the labels start at "1": 3 recycles
    /// highlight button 2.
    /// </summary>
    public void CreateFortyEightNumberOfRecyclesLine() => _fortyEightNumberOfRecyclesLine = CreateMultiButtonLine("Number of Recycles",
        ConvertNumberOfRecyclesToButtonNumber(_optionsManager!.FortyEightNumberOfRecycles), FortyEightNumberOfRecyclesClicked, FortyEightRecyclesLabels);

    /// <summary>
    /// As for Napoleon's Tomb, a missing number becomes -1 and highlights nothing, while 0
    /// highlights the first button.
    /// </summary>
    public void CreatePyramidRecyclesLine() => _pyramidRecyclesLine = CreateMultiButtonLine("Amount of recycles",
        ConvertRecyclesToButtonNumber(_optionsManager!.PyramidNumberOfRecycles ?? -1), PyramidRecyclesClicked, RecyclesLabels);

    /// <summary>
    /// Uses the same conversion and template labels as the Spider row but has its own field, so
    /// that a Spider event does not change this line.
    /// </summary>
    public void CreateSpideretteNumberOfSuitsLine() => _spideretteNumberOfSuitsLine = CreateMultiButtonLine(_localization!.NumberOfSuitsText(),
        ConvertNumberOfSuitsToButtonsNumber(_optionsManager!.SpideretteNumberOfSuits), SpideretteNumberOfSuitsClicked, null);

    // ---- The mappings between values and buttons -----------------------------------------------------

    public static int ConvertNumberOfSuitsToButtonsNumber(int numberOfSuits) => numberOfSuits switch { 1 => 0, 2 => 1, 4 => 2, _ => -1 };

    /// <summary>
    /// The inverse of the mapping above for buttons 0 to 2. Button 3, which has no label in the
    /// suit rows, gives -1.
    /// </summary>
    public static int ConvertButtonNumberToNumberOfSuits(int button) => button switch { 0 => 1, 1 => 2, 2 => 4, _ => -1 };

    /// <summary>
    /// Sizes are matched exactly: 10 gives button 2, whereas 5 lies between two labels and gives
    /// -1, which leaves the row without a highlight.
    /// </summary>
    public static int ConvertReserveSizeToButtonNumber(int reserveSize) => reserveSize switch { 4 => 0, 7 => 1, 10 => 2, 13 => 3, _ => -1 };

    /// <summary>
    /// The sizes rise in steps of three from 4, so buttons 0 to 3 give 4, 7, 10 and 13. Changing
    /// the labels means changing this formula and the mapping above too.
    /// </summary>
    public static int ConvertButtonNumberToReserveSize(int button) => button is >= 0 and <= 3 ? 4 + 3 * button : -1;

    /// <summary>
    /// Counts start at 1 and buttons at 0: 1 gives button 0 and 3 gives button 2. A count of 0 has
    /// no button and gives -1.
    /// </summary>
    public static int ConvertNumberOfRecyclesToButtonNumber(int numberOfRecycles) => numberOfRecycles is >= 1 and <= 3 ? numberOfRecycles - 1 : -1;

    /// <summary>
    /// The inverse for buttons 0 to 2: button 2 gives 3 recycles, and any other number gives -1.
    /// </summary>
    public static int ConvertButtonNumberToNumberOfRecycles(int button) => button is >= 0 and <= 2 ? button + 1 : -1;

    /// <summary>
    /// No range check is needed for drawing: a value outside 0 to 3, including the -1 for a missing
    /// option, equals no button index and leaves the row plain.
    /// </summary>
    public static int ConvertRecyclesToButtonNumber(int recycles) => recycles;

    public static int ConvertAmountOfRecyclesToButtonNumber(int amountOfRecycles) => amountOfRecycles;

    public static int ConvertButtonNumberToRecycles(int button) => button;

    public static int ConvertButtonNumberToAmountOfRecycles(int button) => button;

    // ---- Handlers -------------------------------------------------------------------------------------

    private void Change(OptionType type) => _optionsManager?.ChangeOption(type);

    /// <summary>
    /// The form with a value serves the multi-button lines. The form without one passes just the
    /// option type and leaves the new value to the manager. Both do nothing when there is no
    /// manager.
    /// </summary>
    private void Change(OptionType type, int value) => _optionsManager?.ChangeOption(type, value);

    /// <summary>
    /// Asks the hub for a random deal of a new game; without a hub nothing happens.
    /// </summary>
    private static void StartNewGame() => Singletons.Instance?.GameManager?.StartRandomGameRequested();

    /// <summary>
    /// Runs the action only on a yes. If there is no UI to show the question, the action is dropped
    /// rather than run unasked.
    /// </summary>
    private void Ask(string question, Action yes)
    {
        if (Ui is { } ui)
            ui.DisplayPopupQuestion(question, yes);
    }

    public void IsVegasCumulativeClicked()
    {
        // Reads the manager's current value and not the picture on the line. If the option has no
        // value, the click is ignored.
        if (_optionsManager?.IsVegasCumulative is not { } cumulative)
            return;
        // The two directions differ: switching the cumulative score off asks for confirmation with
        // the reset question, while switching it on takes effect at once.
        if (cumulative)
            Ask(_localization!.ResetCumulativeScoreConfirmationText(), IsVegasCumulativeApproved);
        else
            Change(OptionType.IS_VEGAS_CUMULATIVE);
    }

    /// <summary>
    /// The answer to the question leads to the same change as the unasked path, so the line is
    /// redrawn by the same event.
    /// </summary>
    public void IsVegasCumulativeApproved() => Change(OptionType.IS_VEGAS_CUMULATIVE);

    /// <summary>
    /// Shows the same question as switching the cumulative score off, but a yes leads to a
    /// different change.
    /// </summary>
    public void ResetCumulativeScoreClicked() => Ask(_localization!.ResetCumulativeScoreConfirmationText(), ResetVegasCumulativeScoreApproved);

    /// <summary>
    /// The reset is sent through ChangeOption like an option, although it is a one-time action with
    /// no value and no refresher here.
    /// </summary>
    public void ResetVegasCumulativeScoreApproved() => Change(OptionType.RESET_CUMULATIVE_SCORE);

    /// <summary>
    /// The approval action takes no argument, so the chosen count is kept in a field until it runs.
    /// The highlight is not moved here; it follows the change event, so a choice that is not
    /// approved leaves the old button lit.
    /// </summary>
    public void SpiderNumberOfSuitsClicked(int button)
    {
        _spiderNumberOfSuits = ConvertButtonNumberToNumberOfSuits(button);
        AskIfToStartANewGameRightNow(SpiderNumberOfSuitsApproved);
    }

    public void SpiderNumberOfSuitsApproved()
    {
        // The option is changed before the deal is requested, so that the new game is dealt with
        // the new number of suits.
        Change(OptionType.NUMBER_OF_SUIT_IN_SPIDER, _spiderNumberOfSuits);
        StartNewGame();
    }

    public void IsSpiderDealToEmptyPileClicked() => Change(OptionType.IS_SPIDER_DEAL_TO_EMPTY_PILE);

    public void IsSpiderAutoMoveOnDifferentSuitClicked() => Change(OptionType.IS_SPIDER_AUTO_MOVE_ON_DIFFERENT_SUIT);

    public void IsFreecellOneClickToCellsClicked() => Change(OptionType.IS_FREECELL_ON_CLICK_TO_CELLS);

    public void IsFreecellAllowToMoveFromFoundationClicked() => Change(OptionType.IS_FREECELL_ALLOW_MOVING_FROM_FOUNDATION);

    /// <summary>
    /// Changes at once, with neither a question nor a new deal, unlike the reserve size in the same
    /// family.
    /// </summary>
    public void IsCanfieldDrawThreeClicked() => Change(OptionType.CANFIELD_DRAW_THREE);

    public void CanfieldReserveSizeClicked(int button)
    {
        // Button 3 stores 13, for example; the stored size is read again in
        // CanfieldReserveSizeApproved.
        _canfieldReserveSize = ConvertButtonNumberToReserveSize(button);
        AskIfToStartANewGameRightNow(CanfieldReserveSizeApproved);
    }

    public void CanfieldReserveSizeApproved()
    {
        // Same order as for the Spider suits: the stored size goes to the manager first, then the
        // new deal that depends on it is requested.
        Change(OptionType.CANFIELD_RESERVE_SIZE, _canfieldReserveSize);
        StartNewGame();
    }

    /// <summary>
    /// Switches the limit without asking; the number of recycles below goes through the new-game
    /// question.
    /// </summary>
    public void IsFortyEightLimitedRecyclesClicked() => Change(OptionType.FORTY_EIGHT_LIMITED_RECYCLES);

    public void FortyEightNumberOfRecyclesClicked(int button)
    {
        // The stored value is the number of recycles, not the button: the first button stores 1.
        _fortyEightNumberOfRecycles = ConvertButtonNumberToNumberOfRecycles(button);
        AskIfToStartANewGameRightNow(FortyEightNumberOfRecyclesApproved);
    }

    public void FortyEightNumberOfRecyclesApproved()
    {
        // The new number has to reach the manager before the deal, otherwise the game would start
        // with the previous one.
        Change(OptionType.FORTY_EIGHT_NUMBER_OF_RECYCLES, _fortyEightNumberOfRecycles);
        StartNewGame();
    }

    public void IsGolfCycleMovesAllowedClicked() => Change(OptionType.IS_GOLF_CYCLE_MOVES_ALLOWED);

    public void IsMod3AutoMoveClicked() => Change(OptionType.IS_MOD3_AUTO_MOVE);

    /// <summary>
    /// No question and no stored field: the button number, which equals the amount, is passed on
    /// directly.
    /// </summary>
    public void NapoleonsTombAmountOfRecyclesClicked(int button) =>
        Change(OptionType.NAPOLEONS_TOMB_AMOUNT_OF_RECYCLES, ConvertButtonNumberToAmountOfRecycles(button));

    public void IsPyramidDifficultyHardClicked() => Change(OptionType.IS_PYRAMID_DIFFICULTY_HARD);

    public void IsPyramidAutoMoveKingsClicked() => Change(OptionType.IS_PYRAMID_AUTO_MOVE_KINGS);

    public void PyramidRecyclesClicked(int button) => Change(OptionType.PYRAMID_NUMBER_OF_RECYCLES, ConvertButtonNumberToRecycles(button));

    /// <summary>
    /// Shares the suits conversion with Spider, but applies the count immediately and requests no
    /// deal.
    /// </summary>
    public void SpideretteNumberOfSuitsClicked(int button) =>
        Change(OptionType.SPIDERETTE_NUMBER_OF_SUITS, ConvertButtonNumberToNumberOfSuits(button));

    public void IsYukonRussianStyleClicked() => Change(OptionType.IS_YUKON_RUSSIAN_STYLE);

    /// <summary>Vegas rules have no line: a yes deals at once with them, a no only switches them for the next deal.</summary>
    public void IsVegasRulesClicked() => AskIfToStartANewGameRightNow(VegasRulesApproved);

    /// <summary>
    /// Passed as the action for going ahead with a new game; the rules are switched first so that
    /// this deal already follows them.
    /// </summary>
    public void VegasRulesApproved()
    {
        Change(OptionType.IS_VEGAS_RULES);
        StartNewGame();
    }

    public void VegasRulesNotApproved() => Change(OptionType.IS_VEGAS_RULES);

    public void IsKlondikeDrawThreeClicked() => AskIfToStartANewGameRightNow(IsKlondikeDrawThreeApproved);

    public void IsKlondikeDrawThreeApproved()
    {
        // The draw count is switched before the deal is requested, as in the other approval
        // methods.
        Change(OptionType.KLONDIKE_DRAW_THREE);
        StartNewGame();
    }

    // ---- Refreshers -----------------------------------------------------------------------------------

    private static void ShowValue(ToggleButtonUIConnector? view, bool? value)
    {
        // Null means that the event carries no value for this option, so the view keeps its state
        // instead of being drawn as off.
        if (value is { } isOn)
            Show(view, isOn);
    }

    private static void Highlight(OptionsLineUIConnector? line, int button)
    {
        // The pattern fails for null as well as for a destroyed line. Both can occur, because the
        // events are static and are not tied to the life of a line or to the family being shown.
        if (line is { IsDestroyed: false })
            line.HighlightButton(button);
    }

    /// <summary>
    /// The Set methods below are event handlers: their parameters match the events, so that they
    /// can be attached and detached by name. They redraw and do not write to the options manager,
    /// so a refresh cannot set off another change.
    /// </summary>
    public void SetIsVegasRules(bool? value) => ShowValue(_isVegasRules, value);
    public void SetIsVegasCumulative(bool? value) => ShowValue(_isVegasCumulative, value);
    public void SetIsDrawThreeKlondike(bool? value) => ShowValue(_isDrawThreeKlondike, value);
    /// <summary>
    /// The event carries a suit count, which has to be converted before it can highlight: 2 suits
    /// light button 1. An unmatched count clears the highlight.
    /// </summary>
    public void SetSpiderNumberOfSuits(int numberOfSuits) => Highlight(_spiderNumberOfSuitsLine, ConvertNumberOfSuitsToButtonsNumber(numberOfSuits));
    public void SetIsSpiderDealToEmptyPile(bool? value) => ShowValue(_isSpiderDealToEmptyPileAllowed, value);
    public void SetIsSpiderAutoMoveOnDifferentSuit(bool? value) => ShowValue(_isSpiderAutoMoveOnDifferentSuit, value);
    public void SetIsFreecellOneClickToCells(bool? value) => ShowValue(_isFreecellOneClickToCells, value);
    public void SetIsFreecellAllowToMoveFromFoundation(bool? value) => ShowValue(_isFreecellAllowToMoveFromFoundation, value);
    public void SetIsCanfieldDrawThree(bool? value) => ShowValue(_isCanfieldDrawThree, value);
    /// <summary>
    /// A size of 13 lights button 3; a size that is not among the labels leaves the row plain.
    /// </summary>
    public void SetCanfieldReserveSize(int size) => Highlight(_canfieldReserveSizeLine, ConvertReserveSizeToButtonNumber(size));
    public void SetIsFortyEightLimitedRecycles(bool? value) => ShowValue(_isFortyEightLimitedRecycles, value);
    /// <summary>
    /// Converts with the mapping that starts at 1, unlike the recycles of Napoleon's Tomb and
    /// Pyramid, which start at 0.
    /// </summary>
    public void SetFortyEightNumberOfRecycles(int number) => Highlight(_fortyEightNumberOfRecyclesLine, ConvertNumberOfRecyclesToButtonNumber(number));
    public void SetIsMod3AutoMove(bool? value) => ShowValue(_isMod3AutoMove, value);
    public void SetIsPyramidDifficultyHard(bool? value) => ShowValue(_isPyramidDifficultyHard, value);
    public void SetIsPyramidAutoMoveKings(bool? value) => ShowValue(_isPyramidAutoMoveKings, value);
    public void SetIsYukonRussianStyle(bool? value) => ShowValue(_isYukonRussianStyle, value);
    public void SetIsGolfCycleMovesAllowed(bool? value) => ShowValue(_isGolfCycleMovesAllowed, value);
    public void SetSpideretteNumberOfSuits(int numberOfSuits) => Highlight(_spideretteNumberOfSuitsLine, ConvertNumberOfSuitsToButtonsNumber(numberOfSuits));

    public void SetNapoleonsTombAmountOfRecycles(int? amount)
    {
        // Null leaves the present highlight alone, whereas 0 is a real amount and lights the first
        // button.
        if (amount is { } value)
            Highlight(_napoleonsTombAmountOfRecyclesLine, ConvertAmountOfRecyclesToButtonNumber(value));
    }

    public void SetPyramidRecycles(int? recycles)
    {
        // Null is skipped here too, although the creation of the line turns a missing number into
        // -1 and shows no highlight.
        if (recycles is { } value)
            Highlight(_pyramidRecyclesLine, ConvertRecyclesToButtonNumber(value));
    }

    /// <summary>
    /// Follows the change events of the one-game editions' managers and of the collections' manager. The
    /// collections raise their own events for every family they list, so both are followed for each line.
    /// </summary>
    private void SubscribeGameTypeOptions(bool subscribe)
    {
        // Has to be called in pairs. A second call with true would attach the handlers twice and
        // redraw twice per change, and without the call with false the static events would keep
        // this screen reachable and go on calling it.
        if (subscribe)
        {
            KlondikeOptionsManager.IsVegasRulesChangedEvent += SetIsVegasRules;
            KlondikeOptionsManager.IsVegasCumulativeChangedEvent += SetIsVegasCumulative;
            KlondikeOptionsManager.IsDrawThreeChangedEvent += SetIsDrawThreeKlondike;
            SpiderOptionsManager.SpiderNumberOfSuitsChangedEvent += SetSpiderNumberOfSuits;
            SpiderOptionsManager.IsSpiderDealToEmptyPileAllowedChangedEvent += SetIsSpiderDealToEmptyPile;
            SpiderOptionsManager.IsSpiderAutoMoveOnDifferentSuitChangedEvent += SetIsSpiderAutoMoveOnDifferentSuit;
            FreecellOptionsManager.IsFreecellOneClickToCellsChangedEvent += SetIsFreecellOneClickToCells;
            FreecellOptionsManager.IsFreecellAllowToMoveFromFoundationChangedEvent += SetIsFreecellAllowToMoveFromFoundation;
            // The collections' events go to the same handlers as those of the single-game
            // managers, so a line is redrawn alike whichever manager raised the change.
            StandaloneOptionsManager.IsVegasRulesChangedEvent += SetIsVegasRules;
            StandaloneOptionsManager.IsVegasCumulativeChangedEvent += SetIsVegasCumulative;
            StandaloneOptionsManager.IsDrawThreeChangedEvent += SetIsDrawThreeKlondike;
            StandaloneOptionsManager.SpiderNumberOfSuitsChangedEvent += SetSpiderNumberOfSuits;
            StandaloneOptionsManager.IsSpiderDealToEmptyPileAllowedChangedEvent += SetIsSpiderDealToEmptyPile;
            StandaloneOptionsManager.IsSpiderAutoMoveOnDifferentSuitChangedEvent += SetIsSpiderAutoMoveOnDifferentSuit;
            StandaloneOptionsManager.IsFreecellOneClickToCellsChangedEvent += SetIsFreecellOneClickToCells;
            StandaloneOptionsManager.IsFreecellAllowToMoveFromFoundationChangedEvent += SetIsFreecellAllowToMoveFromFoundation;
            StandaloneOptionsManager.IsCanfieldDrawThreeChangedEvent += SetIsCanfieldDrawThree;
            StandaloneOptionsManager.CanfieldReserveSizeChangedEvent += SetCanfieldReserveSize;
            CanfieldOptionsManager.IsCanfieldDrawThreeChangedEvent += SetIsCanfieldDrawThree;
            CanfieldOptionsManager.CanfieldReserveSizeChangedEvent += SetCanfieldReserveSize;
            NapoleonsTombOptionsManager.NapoleonsTombAmountOfRecyclesChangedEvent += SetNapoleonsTombAmountOfRecycles;
            StandaloneOptionsManager.NapoleonsTombAmountOfRecyclesChangedEvent += SetNapoleonsTombAmountOfRecycles;
            FortyEightOptionsManager.LimitedRecyclesChangedEvent += SetIsFortyEightLimitedRecycles;
            FortyEightOptionsManager.NumberOfRecyclesChangedEvent += SetFortyEightNumberOfRecycles;
            // These two event names do not mention a family, but they belong to the Forty Eight
            // lines, as the handlers show.
            StandaloneOptionsManager.LimitedRecyclesChangedEvent += SetIsFortyEightLimitedRecycles;
            StandaloneOptionsManager.NumberOfRecyclesChangedEvent += SetFortyEightNumberOfRecycles;
            Mod3OptionsManager.IsMod3AutoMoveChangedEvent += SetIsMod3AutoMove;
            StandaloneOptionsManager.IsMod3AutoMoveChangedEvent += SetIsMod3AutoMove;
            PyramidOptionsManager.IsPyramidDifficultyHardChangedEvent += SetIsPyramidDifficultyHard;
            PyramidOptionsManager.IsPyramidAutoMoveKingsChangedEvent += SetIsPyramidAutoMoveKings;
            PyramidOptionsManager.PyramidNumberOfRecyclesChangedEvent += SetPyramidRecycles;
            StandaloneOptionsManager.IsPyramidDifficultyHardChangedEvent += SetIsPyramidDifficultyHard;
            StandaloneOptionsManager.IsPyramidAutoMoveKingsChangedEvent += SetIsPyramidAutoMoveKings;
            StandaloneOptionsManager.PyramidNumberOfRecyclesChangedEvent += SetPyramidRecycles;
            SpideretteOptionsManager.SpideretteNumberOfSuitsChangedEvent += SetSpideretteNumberOfSuits;
            StandaloneOptionsManager.SpideretteNumberOfSuitsChangedEvent += SetSpideretteNumberOfSuits;
            YukonOptionsManager.IsYukonRussianStyleChangedEvent += SetIsYukonRussianStyle;
            StandaloneOptionsManager.IsYukonRussianStyleChangedEvent += SetIsYukonRussianStyle;
            GolfOptionsManager.IsGolfCycleMovesAllowedChangedEvent += SetIsGolfCycleMovesAllowed;
            StandaloneOptionsManager.IsGolfCycleMovesAllowedChangedEvent += SetIsGolfCycleMovesAllowed;
        }
        else
        {
            // Mirrors the list above entry by entry. Removal works because the same named methods
            // are given, and removing a handler that is not attached does nothing. An event added
            // to one list needs its counterpart in the other.
            KlondikeOptionsManager.IsVegasRulesChangedEvent -= SetIsVegasRules;
            KlondikeOptionsManager.IsVegasCumulativeChangedEvent -= SetIsVegasCumulative;
            KlondikeOptionsManager.IsDrawThreeChangedEvent -= SetIsDrawThreeKlondike;
            SpiderOptionsManager.SpiderNumberOfSuitsChangedEvent -= SetSpiderNumberOfSuits;
            SpiderOptionsManager.IsSpiderDealToEmptyPileAllowedChangedEvent -= SetIsSpiderDealToEmptyPile;
            SpiderOptionsManager.IsSpiderAutoMoveOnDifferentSuitChangedEvent -= SetIsSpiderAutoMoveOnDifferentSuit;
            FreecellOptionsManager.IsFreecellOneClickToCellsChangedEvent -= SetIsFreecellOneClickToCells;
            FreecellOptionsManager.IsFreecellAllowToMoveFromFoundationChangedEvent -= SetIsFreecellAllowToMoveFromFoundation;
            StandaloneOptionsManager.IsVegasRulesChangedEvent -= SetIsVegasRules;
            StandaloneOptionsManager.IsVegasCumulativeChangedEvent -= SetIsVegasCumulative;
            StandaloneOptionsManager.IsDrawThreeChangedEvent -= SetIsDrawThreeKlondike;
            StandaloneOptionsManager.SpiderNumberOfSuitsChangedEvent -= SetSpiderNumberOfSuits;
            StandaloneOptionsManager.IsSpiderDealToEmptyPileAllowedChangedEvent -= SetIsSpiderDealToEmptyPile;
            StandaloneOptionsManager.IsSpiderAutoMoveOnDifferentSuitChangedEvent -= SetIsSpiderAutoMoveOnDifferentSuit;
            StandaloneOptionsManager.IsFreecellOneClickToCellsChangedEvent -= SetIsFreecellOneClickToCells;
            StandaloneOptionsManager.IsFreecellAllowToMoveFromFoundationChangedEvent -= SetIsFreecellAllowToMoveFromFoundation;
            StandaloneOptionsManager.IsCanfieldDrawThreeChangedEvent -= SetIsCanfieldDrawThree;
            StandaloneOptionsManager.CanfieldReserveSizeChangedEvent -= SetCanfieldReserveSize;
            CanfieldOptionsManager.IsCanfieldDrawThreeChangedEvent -= SetIsCanfieldDrawThree;
            CanfieldOptionsManager.CanfieldReserveSizeChangedEvent -= SetCanfieldReserveSize;
            NapoleonsTombOptionsManager.NapoleonsTombAmountOfRecyclesChangedEvent -= SetNapoleonsTombAmountOfRecycles;
            StandaloneOptionsManager.NapoleonsTombAmountOfRecyclesChangedEvent -= SetNapoleonsTombAmountOfRecycles;
            FortyEightOptionsManager.LimitedRecyclesChangedEvent -= SetIsFortyEightLimitedRecycles;
            FortyEightOptionsManager.NumberOfRecyclesChangedEvent -= SetFortyEightNumberOfRecycles;
            StandaloneOptionsManager.LimitedRecyclesChangedEvent -= SetIsFortyEightLimitedRecycles;
            StandaloneOptionsManager.NumberOfRecyclesChangedEvent -= SetFortyEightNumberOfRecycles;
            Mod3OptionsManager.IsMod3AutoMoveChangedEvent -= SetIsMod3AutoMove;
            StandaloneOptionsManager.IsMod3AutoMoveChangedEvent -= SetIsMod3AutoMove;
            PyramidOptionsManager.IsPyramidDifficultyHardChangedEvent -= SetIsPyramidDifficultyHard;
            PyramidOptionsManager.IsPyramidAutoMoveKingsChangedEvent -= SetIsPyramidAutoMoveKings;
            PyramidOptionsManager.PyramidNumberOfRecyclesChangedEvent -= SetPyramidRecycles;
            StandaloneOptionsManager.IsPyramidDifficultyHardChangedEvent -= SetIsPyramidDifficultyHard;
            StandaloneOptionsManager.IsPyramidAutoMoveKingsChangedEvent -= SetIsPyramidAutoMoveKings;
            StandaloneOptionsManager.PyramidNumberOfRecyclesChangedEvent -= SetPyramidRecycles;
            SpideretteOptionsManager.SpideretteNumberOfSuitsChangedEvent -= SetSpideretteNumberOfSuits;
            StandaloneOptionsManager.SpideretteNumberOfSuitsChangedEvent -= SetSpideretteNumberOfSuits;
            YukonOptionsManager.IsYukonRussianStyleChangedEvent -= SetIsYukonRussianStyle;
            StandaloneOptionsManager.IsYukonRussianStyleChangedEvent -= SetIsYukonRussianStyle;
            GolfOptionsManager.IsGolfCycleMovesAllowedChangedEvent -= SetIsGolfCycleMovesAllowed;
            StandaloneOptionsManager.IsGolfCycleMovesAllowedChangedEvent -= SetIsGolfCycleMovesAllowed;
        }
    }
}
