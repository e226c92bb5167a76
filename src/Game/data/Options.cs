/*
 * Holds the player's settings in private fields that the JSON serializer reads and writes
 * directly, with public properties, Set methods and Toggle methods as views onto those same
 * fields. A change made through one of them is therefore seen at once through the others. Reading
 * a stored record constructs the object, which runs the field initialisers, and then overwrites
 * the fields whose keys are present; it does not pass through Initialize. Code that wants a new
 * player's defaults has to call Initialize itself after construction.
 */
using System.Text.Json.Serialization;
using Solitaire.Localization;

namespace Solitaire.Data;

/// <summary>
/// The player's stored settings. The fields are the stored keys, in stored order; a newly constructed record
/// holds zero or false everywhere except <c>_autoHideMenu</c> (true) and <c>_canfieldReserveSize</c> (13), which
/// is also what a key missing from a stored text reads as. <see cref="Initialize"/> gives the defaults of a
/// player who has no stored settings. No operation here stores or announces anything, and no range is checked.
/// </summary>
public sealed class Options
{
    /// <summary>
    /// JsonInclude is what brings a private field into the JSON, as the serializer skips private
    /// members otherwise. Renaming a field renames its key, so a record stored earlier would lose
    /// that setting and read as the initial value.
    /// </summary>
    [JsonInclude] private Language _language;
    [JsonInclude] private int _backgroundId;
    [JsonInclude] private int _cardFrontId;
    [JsonInclude] private int _cardBackId;
    [JsonInclude] private bool _isSoundOn;
    [JsonInclude] private bool _isToShowStatusBar;
    [JsonInclude] private bool _isRightHanded;
    [JsonInclude] private bool _isToShowTime;
    [JsonInclude] private bool _isToShowScore;
    [JsonInclude] private bool _isToShowMoves;
    [JsonInclude] private bool _isToShowDropZones;
    [JsonInclude] private bool _disableTap;
    /// <summary>
    /// The initialiser runs before the reader assigns anything, so a record without this key keeps
    /// true, while a stored false still replaces it.
    /// </summary>
    [JsonInclude] private bool _autoHideMenu = true;
    [JsonInclude] private bool _isToHighlightDraggableCards;
    [JsonInclude] private bool _isVegasRules;
    [JsonInclude] private bool _isVegasCumulative;
    [JsonInclude] private bool _isKlondikeDrawThree;
    [JsonInclude] private bool _isSpiderDealToEmptyPileAllowed;
    [JsonInclude] private bool _isSpiderAutoMoveOnDifferentSuit;
    [JsonInclude] private bool _isFreecellOneClickToCells;
    [JsonInclude] private bool _isFreecellAllowToMoveFromFoundation;
    /// <summary>
    /// Stays 0 on a newly constructed record until a stored key, a setter or Initialize fills it;
    /// the property hands out that 0 unchanged.
    /// </summary>
    [JsonInclude] private int _spiderNumberOfSuits;
    [JsonInclude] private int _spideretteNumberOfSuits;
    [JsonInclude] private bool _isCanfieldDrawThree;
    /// <summary>
    /// Starts at the same 13 that Initialize assigns, so a record without this key does not read as
    /// a reserve of 0 cards. Change both places together.
    /// </summary>
    [JsonInclude] private int _canfieldReserveSize = 13;
    [JsonInclude] private int _napoleonsTombAmountOfRecycles;
    [JsonInclude] private bool _isFortyEightLimitedRecycles;
    [JsonInclude] private int _fortyEightNumberOfRecycles;
    [JsonInclude] private bool _isGolfCycleMovesAllowed;
    [JsonInclude] private bool _isMod3AutoMove;
    [JsonInclude] private int _pyramidNumberOfRecycles;
    [JsonInclude] private bool _isPyramidDifficultyHard;
    [JsonInclude] private bool _isPyramidAutoMoveKings;
    [JsonInclude] private bool _isYukonRussianStyle;

    /// <summary>
    /// JsonIgnore keeps each property out of the JSON. Without it a setting would be written twice,
    /// here as Language beside _language, and on reading the key that came later in the text would
    /// win.
    /// </summary>
    [JsonIgnore] public Language Language { get => _language; set => _language = value; }
    [JsonIgnore] public int BackgroundId { get => _backgroundId; set => _backgroundId = value; }
    [JsonIgnore] public int CardFrontId { get => _cardFrontId; set => _cardFrontId = value; }
    [JsonIgnore] public int CardBackId { get => _cardBackId; set => _cardBackId = value; }
    [JsonIgnore] public bool IsSoundOn { get => _isSoundOn; set => _isSoundOn = value; }
    [JsonIgnore] public bool IsToShowStatusBar { get => _isToShowStatusBar; set => _isToShowStatusBar = value; }
    [JsonIgnore] public bool IsRightHanded { get => _isRightHanded; set => _isRightHanded = value; }
    [JsonIgnore] public bool IsToShowTime { get => _isToShowTime; set => _isToShowTime = value; }
    [JsonIgnore] public bool IsToShowScore { get => _isToShowScore; set => _isToShowScore = value; }
    [JsonIgnore] public bool IsToShowMoves { get => _isToShowMoves; set => _isToShowMoves = value; }
    [JsonIgnore] public bool IsToShowDropZones { get => _isToShowDropZones; set => _isToShowDropZones = value; }
    /// <summary>
    /// Runs opposite to the flags around it: true turns the feature off, so the zero value leaves
    /// tapping enabled.
    /// </summary>
    [JsonIgnore] public bool DisableTap { get => _disableTap; set => _disableTap = value; }
    [JsonIgnore] public bool AutoHideMenu { get => _autoHideMenu; set => _autoHideMenu = value; }
    /// <summary>
    /// The property says Mark where the field and the toggle say Highlight; all three are one
    /// setting, and the stored key follows the field.
    /// </summary>
    [JsonIgnore] public bool IsToMarkDraggableCards { get => _isToHighlightDraggableCards; set => _isToHighlightDraggableCards = value; }
    [JsonIgnore] public bool IsVegasRules { get => _isVegasRules; set => _isVegasRules = value; }
    [JsonIgnore] public bool IsVegasCumulative { get => _isVegasCumulative; set => _isVegasCumulative = value; }
    [JsonIgnore] public bool IsKlondikeDrawThree { get => _isKlondikeDrawThree; set => _isKlondikeDrawThree = value; }
    [JsonIgnore] public bool IsSpiderDealToEmptyPileAllowed { get => _isSpiderDealToEmptyPileAllowed; set => _isSpiderDealToEmptyPileAllowed = value; }
    [JsonIgnore] public bool IsSpiderAutoMoveOnDifferentSuit { get => _isSpiderAutoMoveOnDifferentSuit; set => _isSpiderAutoMoveOnDifferentSuit = value; }
    [JsonIgnore] public bool IsFreecellOneClickToCells { get => _isFreecellOneClickToCells; set => _isFreecellOneClickToCells = value; }
    [JsonIgnore] public bool IsFreecellAllowToMoveFromFoundation { get => _isFreecellAllowToMoveFromFoundation; set => _isFreecellAllowToMoveFromFoundation = value; }
    [JsonIgnore] public int SpiderNumberOfSuits { get => _spiderNumberOfSuits; set => _spiderNumberOfSuits = value; }
    [JsonIgnore] public int SpideretteNumberOfSuits { get => _spideretteNumberOfSuits; set => _spideretteNumberOfSuits = value; }
    [JsonIgnore] public bool IsCanfieldDrawThree { get => _isCanfieldDrawThree; set => _isCanfieldDrawThree = value; }
    [JsonIgnore] public int CanfieldReserveSize { get => _canfieldReserveSize; set => _canfieldReserveSize = value; }
    [JsonIgnore] public int NapoleonsTombAmountOfRecycles { get => _napoleonsTombAmountOfRecycles; set => _napoleonsTombAmountOfRecycles = value; }
    [JsonIgnore] public bool IsFortyEightLimitedRecycles { get => _isFortyEightLimitedRecycles; set => _isFortyEightLimitedRecycles = value; }
    [JsonIgnore] public int FortyEightNumberOfRecycles { get => _fortyEightNumberOfRecycles; set => _fortyEightNumberOfRecycles = value; }
    [JsonIgnore] public bool IsGolfCycleMovesAllowed { get => _isGolfCycleMovesAllowed; set => _isGolfCycleMovesAllowed = value; }
    [JsonIgnore] public bool IsMod3AutoMove { get => _isMod3AutoMove; set => _isMod3AutoMove = value; }
    [JsonIgnore] public int PyramidNumberOfRecycles { get => _pyramidNumberOfRecycles; set => _pyramidNumberOfRecycles = value; }
    [JsonIgnore] public bool IsPyramidDifficultyHard { get => _isPyramidDifficultyHard; set => _isPyramidDifficultyHard = value; }
    [JsonIgnore] public bool IsPyramidAutoMoveKings { get => _isPyramidAutoMoveKings; set => _isPyramidAutoMoveKings = value; }
    [JsonIgnore] public bool IsYukonRussianStyle { get => _isYukonRussianStyle; set => _isYukonRussianStyle = value; }

    /// <summary>Gives every field the default of a player without stored settings.</summary>
    public void Initialize()
    {
        // Assigns every stored field, including those whose default is zero or false, so it also
        // works as a full reset of a record already in use. A field added to the class needs a
        // line here too, or a reset would leave its old value standing.
        _language = Language.ENGLISH;
        _backgroundId = 0;
        _cardFrontId = 0;
        _cardBackId = 0;
        // Differs from a merely constructed record, where this flag is false; the same holds for
        // the other defaults of true below, except the menu's.
        _isSoundOn = true;
        _isToShowStatusBar = true;
        _isRightHanded = true;
        _isToShowTime = true;
        _isToShowScore = true;
        _isToShowMoves = true;
        _isToShowDropZones = true;
        _disableTap = false;
        _autoHideMenu = true;
        _isToHighlightDraggableCards = true;
        _isVegasRules = false;
        // Already on while Vegas rules are off, so a player who switches only the rules on starts
        // with the cumulative setting as well.
        _isVegasCumulative = true;
        _isKlondikeDrawThree = false;
        _isSpiderDealToEmptyPileAllowed = true;
        _isSpiderAutoMoveOnDifferentSuit = true;
        _isFreecellOneClickToCells = false;
        _isFreecellAllowToMoveFromFoundation = true;
        // Spider and Spiderette keep separate suit counts that merely start equal; changing one
        // leaves the other alone.
        _spiderNumberOfSuits = 1;
        _spideretteNumberOfSuits = 1;
        _isCanfieldDrawThree = true;
        _canfieldReserveSize = 13;
        // Has no Set method below, so after this the value changes only through its property or
        // the JSON reader.
        _napoleonsTombAmountOfRecycles = 3;
        // The flag and the count on the next line are independent fields: by default the limit is
        // on, with 1 recycle.
        _isFortyEightLimitedRecycles = true;
        _fortyEightNumberOfRecycles = 1;
        _isGolfCycleMovesAllowed = true;
        _isMod3AutoMove = true;
        _pyramidNumberOfRecycles = 2;
        _isPyramidDifficultyHard = false;
        _isPyramidAutoMoveKings = true;
        _isYukonRussianStyle = false;
    }

    /// <summary>
    /// Set methods store the argument as given, just as the property setters do.
    /// SetBackgroundId(-1), for example, leaves BackgroundId at -1, so the caller must pass a value
    /// that the setting's users can handle.
    /// </summary>
    public void SetLanguage(Language language) => _language = language;
    public void SetBackgroundId(int id) => _backgroundId = id;
    public void SetCardFrontId(int id) => _cardFrontId = id;
    public void SetCardBackId(int id) => _cardBackId = id;
    public void SetSpiderNumberOfSuits(int n) => _spiderNumberOfSuits = n;
    public void SetSpideretteNumberOfSuits(int n) => _spideretteNumberOfSuits = n;
    public void SetCanfieldReserveSize(int size) => _canfieldReserveSize = size;
    public void SetFortyEightNumberOfRecycles(int n) => _fortyEightNumberOfRecycles = n;
    public void SetPyramidNumberOfRecycles(int n) => _pyramidNumberOfRecycles = n;

    /// <summary>
    /// Each toggle inverts whatever is stored, so its result depends on the present state: after
    /// Initialize the first call gives false and the second gives true again. To reach a known
    /// value, assign the property instead.
    /// </summary>
    public void ToggleIsSoundOn() => _isSoundOn = !_isSoundOn;
    public void ToggleIsToShowStatusBar() => _isToShowStatusBar = !_isToShowStatusBar;
    public void ToggleIsRightHanded() => _isRightHanded = !_isRightHanded;
    public void ToggleIsToShowTime() => _isToShowTime = !_isToShowTime;
    public void ToggleIsToShowScore() => _isToShowScore = !_isToShowScore;
    public void ToggleIsToShowMoves() => _isToShowMoves = !_isToShowMoves;
    public void ToggleIsToShowDropZones() => _isToShowDropZones = !_isToShowDropZones;
    public void ToggleDisableTap() => _disableTap = !_disableTap;
    public void ToggleAutoHideMenu() => _autoHideMenu = !_autoHideMenu;
    public void ToggleIsToHighlightDraggableCards() => _isToHighlightDraggableCards = !_isToHighlightDraggableCards;
    /// <summary>
    /// Leaves the cumulative flag untouched, so that choice survives switching the rules off and
    /// on.
    /// </summary>
    public void ToggleIsVegasRules() => _isVegasRules = !_isVegasRules;
    public void ToggleIsVegasCumulative() => _isVegasCumulative = !_isVegasCumulative;
    public void ToggleIsFreecellOneClickToCells() => _isFreecellOneClickToCells = !_isFreecellOneClickToCells;
    public void ToggleIsFreecellAllowToMoveFromFoundation() => _isFreecellAllowToMoveFromFoundation = !_isFreecellAllowToMoveFromFoundation;
    public void ToggleIsSpiderDealToEmptyPileAllowed() => _isSpiderDealToEmptyPileAllowed = !_isSpiderDealToEmptyPileAllowed;
    public void ToggleIsSpiderAutoMoveOnDifferentSuit() => _isSpiderAutoMoveOnDifferentSuit = !_isSpiderAutoMoveOnDifferentSuit;
    public void ToggleIsMod3AutoMove() => _isMod3AutoMove = !_isMod3AutoMove;
    public void ToggleIsCanfieldDrawThree() => _isCanfieldDrawThree = !_isCanfieldDrawThree;
    /// <summary>
    /// Flips only the flag and keeps the count: from the defaults one call gives unlimited with 1
    /// still stored, and a second call restores the limit of 1.
    /// </summary>
    public void ToggleFortyEightLimitedRecycles() => _isFortyEightLimitedRecycles = !_isFortyEightLimitedRecycles;
    public void ToggleIsGolfCycleMovesAllowed() => _isGolfCycleMovesAllowed = !_isGolfCycleMovesAllowed;
    /// <summary>
    /// Does not adjust the number of Pyramid recycles; from the defaults that count remains 2 at
    /// either difficulty.
    /// </summary>
    public void ToggleIsPyramidDifficultyHard() => _isPyramidDifficultyHard = !_isPyramidDifficultyHard;
    public void ToggleIsPyramidAutoMoveKings() => _isPyramidAutoMoveKings = !_isPyramidAutoMoveKings;
    public void ToggleIsYukonRussianStyle() => _isYukonRussianStyle = !_isYukonRussianStyle;

    /// <summary>Switches Klondike between drawing one and drawing three.</summary>
    public void ToggleIsOneCardKlondike() => _isKlondikeDrawThree = !_isKlondikeDrawThree;
}
