/*
 * Runs the statistics and achievements screen, from building its controls to filling its list.
 * CreateOutput takes the data, colours the main buttons, remakes the tabs and passes the default
 * category to CreateOutputForCategory, which replaces the scrolling body. A main button changes
 * the stored data object and goes through CreateOutput again, while a tab goes straight to
 * CreateOutputForCategory. The helpers that add lines rely on the data, the localization and the
 * content object being set by then. The words and numbers of the lines come from StatisticsTexts
 * and AchievementRows.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.UI.Art;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The manager of one canvas of the statistics and achievements screen. Four main buttons choose the Klondike,
/// Spider or FreeCell statistics or the achievements; under a family, tabs choose its game type (none in the
/// desktop edition); the body is a scrolling list of statistics lines (the Klondike page with a classic and a
/// Vegas section) or of the achievement lines. Reset asks first, then the hub clears every category.
/// </summary>
public partial class StatisticsUIManager : BaseScreenUIManager
{
    public GameObject statisticsAreaTransform = null!;
    public GameObject categoriesWrapperTransform = null!;
    public GameButtonUIConnector klondikeButtonConnector = null!, spiderButtonConnector = null!;
    public GameButtonUIConnector freecellButtonConnector = null!, achievementsButtonConnector = null!;
    public Sprite? lockedAchievement;

    /// <summary>The pictures of unlocked achievements, used in turn.</summary>
    public Sprite?[] unlockedAchievements = new Sprite?[4];

    public Color displayedMainCategoryTextColor = new(20, 40, 30);
    public Color displayedMainCategoryBackgroundColor = new(235, 225, 160, 240);
    public Color notDisplayedMainCategoryTextColor = Ink;
    public Color notDisplayedMainCategoryBackgroundColor = ButtonColor;
    public Color lockedAchievementTextColor = new(150, 160, 150);
    public Color unlockedAchievementTextColor = new(250, 215, 90);
    public RichTextLabel header = null!, resetStatistics = null!, close = null!;
    public UIButton resetStatisticsButton = null!, closeButton = null!;

    /// <summary>
    /// Copied from the data by CreateOutput, as is _playerStatistics, so new data reaches the lines
    /// only through that method.
    /// </summary>
    private Achievements _achievements;
    /// <summary>
    /// The id is the position of the type's row in the data's categories, which is also its index
    /// in the player's list of games. Empty in the desktop edition.
    /// </summary>
    private readonly List<(int CategoryId, CategoryButtonConnector Button)> _categoriesButtons = [];
    private DisplayableDataForStatistics? _dataToDisplay;
    private PlayerStatistics? _playerStatistics;
    /// <summary>
    /// The content object inside the scroll view of _statisticsBody, and the parent of the lines.
    /// The two are set together and dropped together.
    /// </summary>
    private GameObject? _scrollableAreaTransform;
    private GameObject? _statisticsBody;
    /// <summary>
    /// Counts only unlocked lines, to choose the next picture; it starts again at zero for each
    /// achievements body.
    /// </summary>
    private int _unlockedAchievementsCounter;
    private readonly List<StatisticLineUIConnector> _lines = [];

    /// <summary>The lines of the body shown, top to bottom.</summary>
    public IReadOnlyList<StatisticLineUIConnector> Lines => _lines;

    /// <summary>The tab buttons with their categories, in creation order.</summary>
    public IReadOnlyList<(int CategoryId, CategoryButtonConnector Button)> CategoriesButtons => _categoriesButtons;

    /// <summary>The scroll view of the body shown; none before the first output.</summary>
    public UIScrollView? Body => _statisticsBody?.GetComponent<UIScrollView>();

    /// <summary>
    /// The header is null until EnsureBuilt makes it, so it doubles as the mark that the screen is
    /// built.
    /// </summary>
    public override bool IsBuilt => header is not null;

    protected override void Register(Singletons registry) => registry.StatisticsUIManager = this;

    protected override void OnCreated() => EnsureBuilt();

    /// <summary>
    /// Only the body goes when the screen is disabled; the tabs and the stored data stay. The list
    /// returns with the next CreateOutput or CreateOutputForCategory.
    /// </summary>
    protected override void OnDisabled() => DestroyBody();

    public override void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        // When the call is kept for later, no label is touched now; EnsureBuilt ends by making the
        // kept calls.
        if (KeepsUntilBuilt(localization, primaryFontScale, secondaryFontScale, lineSpacingScale))
            return;
        base.SetLanguage(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        EnsureBuilt();
        // Uses the scale passed in, not the one the localization carries.
        LocalizationText Primary(string text) => new(text, localization.PrimaryFont, primaryFontScale);
        Common.SetTextField(header, Primary(localization.PlayerStatisticsText()), false);
        Common.SetTextField(resetStatistics, Primary(localization.ResetStatisticsText()), false);
        Common.SetTextField(close, Primary(localization.CloseText()), false);
        klondikeButtonConnector.SetText(Primary(localization.ShortApplicationNameText(SolitaireGroupType.KLONDIKE)));
        spiderButtonConnector.SetText(Primary(localization.ShortApplicationNameText(SolitaireGroupType.SPIDER)));
        freecellButtonConnector.SetText(Primary(localization.ShortApplicationNameText(SolitaireGroupType.FREECELL)));
        achievementsButtonConnector.SetText(Primary(localization.AchievementsText()));
    }

    /// <summary>Builds the screen from the data: the main buttons' colours, the tabs and the default category's body.</summary>
    public void CreateOutput(DisplayableDataForStatistics? dataToDisplay)
    {
        // Comes before the null check, so a call without data still builds the controls and leaves
        // the list as it is.
        EnsureBuilt();
        if (dataToDisplay is null)
            return;
        // Prefers the table the UI manager holds now and falls back to the one this screen already
        // has.
        _localization = Singletons.Instance?.UIManager?.Localization ?? _localization;
        // Stored before anything else is built, because HighlightMainButtons, the tabs and
        // CategoryIdOf all read this field.
        _dataToDisplay = dataToDisplay;
        _playerStatistics = dataToDisplay.PlayerStatistics;
        _achievements = dataToDisplay.Achievements;
        HighlightMainButtons();
        if (dataToDisplay.DisplayAchievements)
        {
            // The tabs are only hidden here; they are replaced the next time a family is shown.
            categoriesWrapperTransform.SetActive(false);
        }
        else
        {
            categoriesWrapperTransform.SetActive(true);
            if (IsStandalone)
                CreateCategoriesButtonsForStandalone();
            else
                CreateCategoriesButtonsForMobile();
        }
        // A Vegas game opens on the Klondike page of its draw, which holds the Vegas section.
        if (Singletons.Instance?.Game?.Type is { } running && dataToDisplay.DefaultCategoryGroup == SolitaireGroupType.KLONDIKE)
        {
            // Vegas types get no tab, so the default moves to the classic type with the same draw.
            // This also overrides the 0 set by the Klondike main button: during a three-card Vegas
            // game that button opens the three-card page. The change is written into the caller's
            // data object.
            if (running == SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES)
                dataToDisplay.DefaultCategoryId = CategoryIdOf(SolitaireType.KLONDIKE_TURN1_DECK1);
            else if (running == SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES)
                dataToDisplay.DefaultCategoryId = CategoryIdOf(SolitaireType.KLONDIKE_TURN3_DECK1);
        }
        CreateOutputForCategory(dataToDisplay.DefaultCategoryId);
    }

    /// <summary>A main button: 0 Klondike, 1 Spider, 2 FreeCell, any other the achievements.</summary>
    public void MainCategoryChanged(int mainCategoryId)
    {
        // Does nothing until CreateOutput has received data.
        if (_dataToDisplay is not { } data)
            return;
        // Cleared first, so that the three family cases leave the achievements view; only the
        // default case sets it again.
        data.DisplayAchievements = false;
        switch (mainCategoryId)
        {
            // The second value of each pair is the category opened first. It has to be the
            // position of a type in that family, since it selects both the tab to highlight and
            // the statistics to read.
            case 0:
                (data.DefaultCategoryGroup, data.DefaultCategoryId) = (SolitaireGroupType.KLONDIKE, 0);
                break;
            case 1:
                (data.DefaultCategoryGroup, data.DefaultCategoryId) = (SolitaireGroupType.SPIDER, 4);
                break;
            case 2:
                (data.DefaultCategoryGroup, data.DefaultCategoryId) = (SolitaireGroupType.FREECELL, 7);
                break;
            default:
                // The family and category keep their last values, so code that reads the family
                // must test this flag first.
                data.DisplayAchievements = true;
                break;
        }
        CreateOutput(data);
    }

    /// <summary>A tab: shows its category; the data's default category stays.</summary>
    public void CategoryChanged(int categoryId) => CreateOutputForCategory(categoryId);

    public void ResetStatisticsClicked()
    {
        // Without a localization there is no question to show, so nothing happens. The reset is
        // handed over as the popup's action and does not run here.
        if (_localization is { } table)
            Singletons.Instance?.UIManager?.DisplayPopupQuestion(table.AreYouSureYouWantToResetStatisticsText(), ResetStatisticsConfirmed);
    }

    /// <summary>
    /// Resets without asking; the question belongs to ResetStatisticsClicked.
    /// </summary>
    public void ResetStatisticsConfirmed() => Singletons.Instance?.GameManager?.ResetPlayerStatistics();

    /// <summary>The desktop edition has no tabs: only the old ones are destroyed.</summary>
    public void CreateCategoriesButtonsForStandalone() => DestroyCategoriesButtons();

    /// <summary>
    /// Without a game manager the screen behaves as the mobile edition, with tabs.
    /// </summary>
    private bool IsStandalone => Singletons.Instance?.GameManager?.IsStandaloneDevice ?? false;

    /// <summary>
    /// A type without a row gives 0, which is also a valid position, so the result alone does not
    /// show that the type was found.
    /// </summary>
    private int CategoryIdOf(SolitaireType type) =>
        _dataToDisplay?.Categories.TryGetValue(type, out var row) == true ? row.Position : 0;

    /// <summary>
    /// The reverse of CategoryIdOf, by a search through the rows. The fallback after ?? applies
    /// only when there is no data; a position without a row gives the enum's default value.
    /// </summary>
    private SolitaireType TypeOfCategory(int categoryId) =>
        _dataToDisplay?.Categories.FirstOrDefault(pair => pair.Value.Position == categoryId).Key ?? SolitaireType.KLONDIKE_TURN1_DECK1;

    /// <summary>
    /// Null for a position outside the list or before data arrives; CreateStatisticsLines turns
    /// that into an empty category.
    /// </summary>
    private GameStatistics? StatisticsOf(int categoryId) =>
        _playerStatistics?.Games is { } games && categoryId >= 0 && categoryId < games.Count ? games[categoryId] : null;

    private void HighlightMainButtons()
    {
        var data = _dataToDisplay!;
        // Achievements are tested before the family, because the data still names the last family
        // while they are shown. Any family other than FreeCell and Spider counts as Klondike.
        GameButtonUIConnector? displayed = data.DisplayAchievements ? achievementsButtonConnector
            : data.DefaultCategoryGroup switch
            {
                SolitaireGroupType.FREECELL => freecellButtonConnector,
                SolitaireGroupType.SPIDER => spiderButtonConnector,
                _ => klondikeButtonConnector,
            };
        foreach (var button in new[] { klondikeButtonConnector, spiderButtonConnector, freecellButtonConnector, achievementsButtonConnector })
        {
            if (button == displayed)
                button.Highlight(displayedMainCategoryBackgroundColor, displayedMainCategoryTextColor);
            else
                button.Highlight(notDisplayedMainCategoryBackgroundColor, notDisplayedMainCategoryTextColor);
        }
    }

    private void CreateCategoriesButtonsForMobile()
    {
        // The old tabs go first; otherwise they would stay under the wrapper and in the list
        // beside the new ones.
        DestroyCategoriesButtons();
        var data = _dataToDisplay!;
        // Keeps the types of the chosen family in the order the data lists them. The Vegas types
        // are left out because their numbers appear on the classic Klondike pages.
        var entries = data.Categories
            .Where(pair => pair.Value.SolitaireGroupType == data.DefaultCategoryGroup
                && pair.Key is not (SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES or SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES))
            .ToList();
        // Each tab takes an equal share of the width: two entries give 0.5, so the tabs span 0 to
        // 0.5 and 0.5 to 1. With no entries the loop does not run and the value goes unused.
        var step = entries.Count == 0 ? 1f : 1f / entries.Count;
        var x = 0f;
        foreach (var (type, row) in entries)
        {
            var button = CategoryButtonConnector.Create(categoriesWrapperTransform, "Category" + row.Position, 34);
            // The tab hands its own position to CategoryChanged, so this id must be the same one
            // stored in _categoriesButtons for the highlight to match.
            button.Initialize(CategoryChanged, row.Position, new LocalizationText(GetCategoryDescription(type), FontType.PRIMARY), x, x + step);
            _categoriesButtons.Add((row.Position, button));
            x += step;
        }
    }

    /// <summary>The tab text of a game type; empty for the types of one-game families.</summary>
    public string GetCategoryDescription(SolitaireType type)
    {
        // Without a localization the tabs still get made, with empty text.
        if (_localization is not { } t)
            return "";
        return type switch
        {
            SolitaireType.KLONDIKE_TURN1_DECK1 => t.OneCardText(),
            SolitaireType.KLONDIKE_TURN3_DECK1 => t.ThreeCardsText(),
            SolitaireType.SPIDER_SUIT1 => t.OneSuitText(),
            SolitaireType.SPIDER_SUIT2 => t.TwoSuitsText(),
            SolitaireType.SPIDER_SUIT4 => t.FourSuitsText(),
            SolitaireType.CLASSIC_FREECELL => t.ClassicFreecellText(),
            SolitaireType.EASY_FREECELL => t.EasyFreecellText(),
            SolitaireType.MEDIUM_FREECELL => t.MediumFreecellText(),
            _ => "",
        };
    }

    private void DestroyCategoriesButtons()
    {
        foreach (var (_, button) in _categoriesButtons)
            if (!button.IsDestroyed)
                button.GameObject.Destroy();
        // Emptied so that later highlighting does not reach for destroyed buttons.
        _categoriesButtons.Clear();
    }

    /// <summary>
    /// Runs on disabling and before each new body. It can be called when there is no body, and
    /// afterwards Body is null and Lines is empty.
    /// </summary>
    private void DestroyBody()
    {
        _statisticsBody?.Destroy();
        _statisticsBody = null;
        _scrollableAreaTransform = null;
        _lines.Clear();
    }

    /// <summary>Shows one category: its tab highlighted and a new body of its lines, or of the achievements.</summary>
    public void CreateOutputForCategory(int categoryId)
    {
        // The line helpers use the data and the localization without checking them, so both are
        // tested here before anything is destroyed or built.
        if (_dataToDisplay is not { } data || _localization is not { } t)
            return;
        // An id that matches no tab leaves them all without highlight.
        foreach (var (id, button) in _categoriesButtons)
            if (!button.IsDestroyed)
                button.Highlight(id == categoryId);
        // Has to come before the new body is stored: it destroys whatever _statisticsBody holds
        // and clears the line list.
        DestroyBody();
        _statisticsBody = ScreenWidgets.Area(statisticsAreaTransform, data.DisplayAchievements ? "AchievementsBody" : "StatisticsBody", 0, 1, 0, 1);
        var scroll = UIScrollView.Create(_statisticsBody);
        _scrollableAreaTransform = scroll.Content!.GameObject;
        var layout = _scrollableAreaTransform.AddComponent<UIVerticalLayout>();
        layout.Spacing = 6;
        if (data.DisplayAchievements)
        {
            // The category id plays no part here; achievements are not kept per category.
            CreateAchievements();
        }
        else if (data.DefaultCategoryGroup != SolitaireGroupType.KLONDIKE || IsStandalone)
        {
            // Every family but Klondike, and the whole desktop edition, shows a single section
            // without section heads.
            CreateStatisticsLines(StatisticsOf(categoryId));
        }
        else
        {
            // The Klondike page stacks two sections: a head and sixteen classic lines, then a
            // head, two cumulative scores and sixteen Vegas lines, 36 entries in all.
            SubHeader(t.ClassicKlondikeText());
            CreateStatisticsLines(StatisticsOf(categoryId));
            SubHeader(t.VegasKlondikeText());
            // Pairs the classic category with the Vegas type of the same draw. Any category other
            // than the one-card type is taken as three-card.
            var vegasType = TypeOfCategory(categoryId) == SolitaireType.KLONDIKE_TURN1_DECK1
                ? SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES
                : SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES;
            var vegas = StatisticsOf(CategoryIdOf(vegasType));
            // These two come from the Vegas category alone and read 0 when it has no statistics.
            StatisticsLine(t.CumulativeHighestScore(), Plain(vegas?.VegasHighestCumulativeScore ?? 0));
            StatisticsLine(t.CumulativeLowestScore(), Plain(vegas?.VegasLowestCumulativeScore ?? 0));
            CreateStatisticsLines(vegas);
        }
        // Runs after the last line is added, so that the layout covers them all.
        layout.Apply();
    }

    private void SubHeader(string text)
    {
        var line = StatisticLineUIConnector.CreateSubHeaderLine(_scrollableAreaTransform!);
        line.InitializeAsStatisticsSubHeader(new LocalizationText(text, FontType.SECONDARY));
        // Each helper that makes a line also adds it here, which keeps Lines in the order shown on
        // screen.
        _lines.Add(line);
    }

    private void StatisticsLine(string head, string value)
    {
        var line = StatisticLineUIConnector.CreateStatisticsLine(_scrollableAreaTransform!);
        line.InitializeAsStatistics(new LocalizationText(head, FontType.STATISTIC_LINE), new LocalizationText(value, FontType.STATISTIC_LINE, true));
        _lines.Add(line);
    }

    /// <summary>The sixteen lines of one category.</summary>
    private void CreateStatisticsLines(GameStatistics? statistics)
    {
        // A missing category is shown as an empty one, so the list keeps its full set of lines
        // instead of turning blank.
        foreach (var (head, value) in StatisticsTexts(statistics ?? EmptyCategory(), _localization!))
            StatisticsLine(head, value);
    }

    private static GameStatistics EmptyCategory()
    {
        var empty = new GameStatistics();
        empty.Initialize();
        return empty;
    }

    /// <summary>The sixteen locked or unlocked achievement lines; the unlocked ones take the four pictures in turn.</summary>
    private void CreateAchievements()
    {
        var t = _localization!;
        // Restarted for each body, so the first unlocked line takes the first picture again.
        _unlockedAchievementsCounter = 0;
        var language = t.Language;
        foreach (var (head, isUnlocked, left, isTwoLines) in AchievementRows(_achievements, t))
        {
            // Whether a head needs two text lines depends on the language, and this sets the
            // height of the line.
            var twoLines = isTwoLines(language);
            // The info line is asked for only while the achievement is locked, since only then is
            // there a remaining count to show.
            var line = StatisticLineUIConnector.CreateAchievementLine(_scrollableAreaTransform!, twoLines, !isUnlocked);
            if (isUnlocked)
            {
                // The remainder wraps round the pictures: with four of them, the fifth unlocked
                // line has counter 4 and takes picture 0 again.
                line.InitializeAsAchievement(unlockedAchievements[_unlockedAchievementsCounter % unlockedAchievements.Length],
                    new LocalizationText(head, FontType.PRIMARY), unlockedAchievementTextColor);
                // Raised for unlocked lines only, so locked ones in between do not use up a
                // picture.
                _unlockedAchievementsCounter++;
            }
            else
            {
                // The first win has no count and gets an empty info text. For the others it is the
                // goal minus the progress: 7 wins towards ten leave 3.
                line.InitializeAsAchievement(lockedAchievement, new LocalizationText(head, FontType.PRIMARY),
                    new LocalizationText(left is { } count ? t.LeftToUnlockText(count) : "", FontType.PRIMARY), lockedAchievementTextColor);
            }
            _lines.Add(line);
        }
    }

    /// <summary>
    /// Builds the controls once. OnCreated, SetLanguage and CreateOutput all call it, so whichever
    /// comes first does the work and the others return at once.
    /// </summary>
    private void EnsureBuilt()
    {
        if (IsBuilt)
            return;
        var canvas = GameObject;
        // A title already on the canvas is hidden, as the header made below takes its place.
        if (canvas.FindChild("Panel/Title") is { } title)
            title.SetActive(false);
        var engine = canvas.Engine;
        lockedAchievement = GameArt.Picture(engine, GameArt.IconPath(IconArt.Icon.Lock));
        unlockedAchievements =
        [
            GameArt.Picture(engine, GameArt.IconPath(IconArt.Icon.Trophy)), GameArt.Picture(engine, GameArt.IconPath(IconArt.Icon.Star)),
            GameArt.Picture(engine, GameArt.IconPath(IconArt.Icon.Check)), GameArt.Picture(engine, GameArt.IconPath(IconArt.Icon.Statistics)),
        ];
        // From this assignment on IsBuilt is true, although the controls below do not exist yet.
        header = Label(canvas, "Header", 0.05f, 0.95f, 0.91f, 0.98f, 56);
        var mainButtons = Area(canvas, "MainButtons", 0.03f, 0.97f, 0.83f, 0.9f);
        // The id does two jobs: it places the button in one of four equal columns, so 1 spans 0.25
        // to 0.5, and it is the number passed to MainCategoryChanged. Changing the order means
        // changing the cases there too.
        GameButtonUIConnector Main(int id, string name, string text)
        {
            var obj = Area(mainButtons, name, id / 4f, (id + 1) / 4f, 0, 1);
            // Makes each column 12 units narrower than its share, which leaves a gap between
            // neighbours.
            UIRect.Of(obj).SizeDelta = new System.Numerics.Vector2(-12, 0);
            var button = GameButtonUIConnector.Create(obj, "Button", 34);
            button.text!.Text = text;
            button.button.AddListener(() => MainCategoryChanged(id));
            return button;
        }
        // These fixed names show only until SetLanguage writes the localized ones.
        klondikeButtonConnector = Main(0, "Klondike", "Klondike");
        spiderButtonConnector = Main(1, "Spider", "Spider");
        freecellButtonConnector = Main(2, "FreeCell", "FreeCell");
        achievementsButtonConnector = Main(3, "Achievements", "Achievements");
        categoriesWrapperTransform = Area(canvas, "Categories", 0.03f, 0.97f, 0.76f, 0.82f);
        statisticsAreaTransform = Area(canvas, "StatisticsArea", 0.03f, 0.97f, 0.12f, 0.75f);
        (resetStatisticsButton, resetStatistics) = Button(canvas, "ResetStatistics", 0.05f, 0.45f, 0.025f, 0.095f, "Reset", ResetStatisticsClicked);
        (closeButton, close) = Button(canvas, "Close", 0.55f, 0.95f, 0.025f, 0.095f, "Close",
            () => Singletons.Instance?.UIManager?.ShowGameScreen(), AccentColor);
        // Stays last, because applying a language writes to the header, the main buttons and the
        // two lower buttons, which must all exist by then.
        MakeKeptLanguageCalls();
    }
}
