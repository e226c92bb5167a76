/*
 * Shows the rankings of a daily challenge, one tab at a time. CreateOutput takes the record and
 * shows either the results or the waiting panel; when the lists come later,
 * CreateOutputOfHighscoresData completes the screen, and DisplayLeaderboardLoadFailed reports a
 * failure. The lists are read from the UI manager's LeaderboardDataToDisplay, which must be set
 * before them. Choosing a tab runs DisplayHighscoresForCategory, which rebuilds the list body and
 * its lines. Tab numbers and list positions differ, so GetDisplayOrderForCategory translates
 * between them.
 */
using System.Globalization;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The manager of one canvas of a daily challenge's leaderboard: three tabs (score, time, moves), the player's own
/// result for the chosen tab and the best results of all players, the player's own line in its own colour. Until
/// the lists arrive it shows a loading text, or the error text once the request failed.
/// </summary>
public class LeaderboardUIManager : BaseScreenUIManager
{
    /// <summary>
    /// The score tab. Tab ids are 0 for score, 1 for time and 2 for moves, the order in which
    /// CreateOutput fills _categories.
    /// </summary>
    public const int DEFAULT_CATEGORY = 0;

    /// <summary>At most this many elements of a list are read: a hundred lines of name and value.</summary>
    public const int MAX_ELEMENTS = 200;

    public bool isPortrait;
    public bool isGameDescriptionInSameLineWithHeader;
    public GameObject loadingPanel = null!;
    public RichTextLabel loadingText = null!, errorText = null!;
    public GameObject highscoresAreaTransform = null!, categoriesWrapperTransform = null!, playerData = null!;
    public RichTextLabel mainHeader = null!;
    public RichTextLabel? mainHeaderGameDescription;
    public RichTextLabel playerPerformanceHeader = null!, playerPerformanceValue = null!, playButton = null!, closeButton = null!;
    public UIButton playButtonButton = null!, closeButtonButton = null!;
    public Color playerHighscoreTextColor = new(250, 215, 90);
    public Color generalHighscoreTextColor = Ink;

    /// <summary>
    /// Tab captions; the index of a caption is the tab's id.
    /// </summary>
    private List<string> _categories = [];
    private readonly List<CategoryButtonConnector> _categoriesButtons = [];
    /// <summary>
    /// Source of the player's own results and the challenge that the play button starts; null until
    /// CreateOutput has run.
    /// </summary>
    private DailyChallenge? _dailyChallenge;
    private GameObject? _highscoresBody;
    /// <summary>
    /// The content object of the current scroll view, to which the lines are added; null while
    /// there is no list body.
    /// </summary>
    private GameObject? _scrollableAreaTransform;
    private readonly List<HighscoreLineConnector> _lines = [];

    public IReadOnlyList<HighscoreLineConnector> Lines => _lines;

    public IReadOnlyList<CategoryButtonConnector> CategoriesButtons => _categoriesButtons;

    /// <summary>
    /// The header is the first widget EnsureBuilt makes, so this turns true while the rest is still
    /// being built.
    /// </summary>
    public override bool IsBuilt => mainHeader is not null;

    protected override void Register(Singletons registry) => registry.LeaderboardUIManager = this;

    protected override void OnCreated() => EnsureBuilt();

    /// <summary>
    /// Tabs and lines are dropped when the screen is disabled. Since the tabs are made again when
    /// their list is empty, the next opening gets captions in the language then in use.
    /// </summary>
    protected override void OnDisabled()
    {
        DestroyHighscoresBody();
        DestroyCategoriesButtons();
    }

    public override void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        if (KeepsUntilBuilt(localization, primaryFontScale, secondaryFontScale, lineSpacingScale))
            return;
        base.SetLanguage(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        EnsureBuilt();
        // Writes one label in the primary font and scale; the last flag marks text that reads left
        // to right in every language, as the player's result does.
        void Write(RichTextLabel field, string text, bool isLeftToRight = false) =>
            Common.SetTextField(field, new LocalizationText(text, localization.PrimaryFont, primaryFontScale, isLeftToRight), false);
        Write(mainHeader, localization.LeaderboardText());
        if (isPortrait && mainHeaderGameDescription is not null)
            Write(mainHeaderGameDescription, "");
        // Both fields get their font and scale here but no words; FillPlayerPerformanceData writes
        // those when a tab is shown.
        Write(playerPerformanceHeader, "");
        Write(playerPerformanceValue, "", true);
        Write(playButton, localization.PlayButtonText());
        Write(closeButton, localization.CloseText());
        Write(loadingText, localization.LoadingText());
        Write(errorText, localization.LeaderboardErrorLoadingText());
    }

    /// <summary>
    /// With a null record or no localization the widgets are built but nothing is filled in.
    /// </summary>
    public void CreateOutput(DisplayableDataForLeaderboard? dataToDisplay)
    {
        EnsureBuilt();
        // The hub's current texts win over those kept from the last SetLanguage;
        // PlayerPerformanceValue and FillPlayerPerformanceData rely on this field being set.
        _localization = Singletons.Instance?.UIManager?.Localization ?? _localization;
        if (dataToDisplay is null || _localization is not { } t)
            return;
        _categories = [t.ScoreText(), t.TimeText(), t.MovesText()];
        if (isGameDescriptionInSameLineWithHeader)
            mainHeader.Text = t.LeaderboardText() + " - " + dataToDisplay.GameName;
        else if (mainHeaderGameDescription is not null)
            mainHeaderGameDescription.Text = dataToDisplay.GameName;
        _dailyChallenge = dataToDisplay.DailyChallenge;
        // The player's block stays hidden while waiting; CreateOutputOfHighscoresData shows it
        // again.
        playerData.SetActive(false);
        if (dataToDisplay.AllHighscores is not null)
        {
            CreateOutputOfHighscoresData();
            return;
        }
        // The two texts share one place on the panel, so exactly one of them is switched on.
        errorText.GameObject.SetActive(dataToDisplay.WasErrorLoadingLeaderboard);
        loadingText.GameObject.SetActive(!dataToDisplay.WasErrorLoadingLeaderboard);
        loadingPanel.SetActive(true);
    }

    /// <summary>The lists are in: the player's block and the tabs appear, on the starting tab.</summary>
    public void CreateOutputOfHighscoresData()
    {
        if (Singletons.Instance?.UIManager?.LeaderboardDataToDisplay is not { } data)
            return;
        playerData.SetActive(true);
        loadingPanel.SetActive(false);
        // The tabs are kept if they are already there, so a second call does not double them.
        if (_categoriesButtons.Count == 0)
            CreateCategoriesButtons();
        // Translates the starting category into a tab id: TIME opens tab 1, MOVES tab 2 and
        // everything else the score tab.
        DisplayHighscoresForCategory(data.StartingCategory switch
        {
            HighScoreType.TIME => 1,
            HighScoreType.MOVES => 2,
            _ => DEFAULT_CATEGORY,
        });
    }

    /// <summary>The request failed: the error text in place of the loading text.</summary>
    public void DisplayLeaderboardLoadFailed()
    {
        // Swaps the texts but does not show the panel, which CreateOutput has already done while
        // waiting.
        EnsureBuilt();
        errorText.GameObject.SetActive(true);
        loadingText.GameObject.SetActive(false);
    }

    public void CategoryChanged(int categoryId) => DisplayHighscoresForCategory(categoryId);

    public void PlayGameClicked()
    {
        if (_dailyChallenge is { } challenge)
            Singletons.Instance?.DailyChallengeManager?.StartDailyChallenge(challenge);
    }

    /// <summary>The list of a tab: the time tab (1) shows list 2, the moves tab (2) list 1, any other the score list.</summary>
    public static int GetDisplayOrderForCategory(int categoryId) => categoryId switch
    {
        2 => 1,
        1 => 2,
        _ => 0,
    };

    /// <summary>The player's own result on a tab; the no-play text for 0 or no challenge, nothing outside the tabs.</summary>
    public string? PlayerPerformanceValue(int categoryId)
    {
        var t = _localization!;
        var value = categoryId switch
        {
            0 => _dailyChallenge?.Score,
            1 => _dailyChallenge?.Time,
            2 => _dailyChallenge?.Moves,
            _ => (int?)null,
        };
        // Tested before the no-play case, because an id outside the tabs also has a null value: 3
        // gives null here, not the no-play text.
        if (categoryId is < 0 or > 2)
            return null;
        if (value is not { } result || result == 0)
            return t.WasntPlayedText();
        return categoryId == 1 ? ConvertTimeHighscoreToDisplayableFormat(result) : result.ToString(CultureInfo.InvariantCulture);
    }

    public void FillPlayerPerformanceData(int categoryId, string? playerPerformanceValueText)
    {
        var t = _localization!;
        // Switches on the list position, not the tab id: tab 1 becomes position 2 and so gets the
        // time heading.
        playerPerformanceHeader.Text = GetDisplayOrderForCategory(categoryId) switch
        {
            0 => t.YourScoreText(),
            1 => t.YourMovesText(),
            2 => t.YourTimeText(),
            _ => t.NoDataText(),
        };
        playerPerformanceValue.Text = playerPerformanceValueText ?? "";
    }

    /// <summary>
    /// Runs for the opening tab and for every tab click. The body is recreated before the lines are
    /// added, so those of the previous tab do not remain.
    /// </summary>
    public void DisplayHighscoresForCategory(int categoryId)
    {
        if (Singletons.Instance?.UIManager?.LeaderboardDataToDisplay is not { } data || _localization is null)
            return;
        var value = PlayerPerformanceValue(categoryId);
        HighlightChosenCategory(categoryId);
        FillPlayerPerformanceData(categoryId, value);
        CreateHighscoresBody();
        var list = GetDisplayOrderForCategory(categoryId);
        // Missing lists, or fewer lists than the position asks for, become an empty text, and the
        // tab then shows an empty body.
        var lists = data.AllHighscores ?? [];
        CreateHighscoresLines(categoryId == 1, list < lists.Count ? lists[list] : "", value ?? "");
    }

    public void HighlightChosenCategory(int categoryId)
    {
        for (var i = 0; i < _categoriesButtons.Count; i++)
            if (!_categoriesButtons[i].IsDestroyed)
                _categoriesButtons[i].Highlight(i == categoryId);
    }

    public void CreateCategoriesButtons()
    {
        // Divides the width evenly: with three tabs, tab 1 runs from 1/3 to 2/3. The cast to float
        // matters, since whole-number division would give 0 for the left edge of each tab.
        var n = _categories.Count;
        for (var i = 0; i < n; i++)
            CreateCategoryButton(i, _categories[i], i / (float)n, (i + 1) / (float)n);
    }

    public void CreateCategoryButton(int categoryId, string categoryText, float anchorXMin, float anchorXMax)
    {
        var button = CategoryButtonConnector.Create(categoriesWrapperTransform, "Category" + categoryId, 36);
        button.Initialize(CategoryChanged, categoryId, new LocalizationText(categoryText, FontType.PRIMARY), anchorXMin, anchorXMax);
        _categoriesButtons.Add(button);
    }

    public void CreateHighscoresBody()
    {
        DestroyHighscoresBody();
        _highscoresBody = Area(highscoresAreaTransform, "HighscoresBody", 0, 1, 0, 1);
        var scroll = UIScrollView.Create(_highscoresBody);
        _scrollableAreaTransform = scroll.Content!.GameObject;
        _scrollableAreaTransform.AddComponent<UIVerticalLayout>().Spacing = 6;
    }

    public void DestroyHighscoresBody()
    {
        // The lines are children of the body and go with it, so the references to them are cleared
        // as well.
        _highscoresBody?.Destroy();
        _highscoresBody = null;
        _scrollableAreaTransform = null;
        _lines.Clear();
    }

    public void DestroyCategoriesButtons()
    {
        // A button may already be gone by now, so destroyed ones are skipped before the list is
        // emptied.
        foreach (var button in _categoriesButtons)
            if (!button.IsDestroyed)
                button.GameObject.Destroy();
        _categoriesButtons.Clear();
    }

    /// <summary>
    /// The lines of one list: "~"-separated names and values, best first, at most a hundred lines; a last name
    /// without a value is left out. The player's line is the one whose name and value both equal theirs.
    /// </summary>
    public void CreateHighscoresLines(bool isTimeHighscore, string allHighscoresForCategory, string playerStatisticsValue)
    {
        if (string.IsNullOrEmpty(allHighscoresForCategory) || _scrollableAreaTransform is null)
            return;
        var elements = allHighscoresForCategory.Split(Constants.WEB_STRING_ELEMENTS_SEPERATOR);
        // Two elements make one line, and the division drops an odd last one: 7 elements give 3
        // lines, and 450 are cut to 200 and give 100.
        var count = Math.Min(elements.Length, MAX_ELEMENTS) / 2;
        var playerName = Singletons.Instance?.UIManager?.LeaderboardDataToDisplay?.PlayerName;
        for (var k = 0; k < count; k++)
        {
            var name = elements[2 * k];
            // A time that is not a whole number is shown as an empty value, but the line keeps its
            // place in the ranking.
            var value = isTimeHighscore ? ConvertTimeHighscoreToDisplayableFormat(elements[2 * k + 1]) : elements[2 * k + 1];
            // Compares the value as displayed, so the player's result has to be formatted by the
            // same method as the list. That is why both time forms end in the same conversion.
            var isPlayer = string.Equals(name, playerName, StringComparison.Ordinal) && string.Equals(value, playerStatisticsValue, StringComparison.Ordinal);
            CreateHighscoreLine(k + 1, name, value, isPlayer);
        }
        // The layout is applied once, after the last line has been added.
        _scrollableAreaTransform.GetComponent<UIVerticalLayout>()?.Apply();
    }

    /// <summary>
    /// Needs a body made by CreateHighscoresBody. The header argument is the player's name, and
    /// line numbers start at 1.
    /// </summary>
    public void CreateHighscoreLine(int lineNumber, string header, string value, bool isPlayerStatistic)
    {
        var line = HighscoreLineConnector.Create(_scrollableAreaTransform!);
        line.Initialize(lineNumber.ToString(CultureInfo.InvariantCulture) + ". ", header, value,
            isPlayerStatistic ? playerHighscoreTextColor : generalHighscoreTextColor);
        _lines.Add(line);
    }

    public static string ConvertTimeHighscoreToDisplayableFormat(int seconds) => Common.ConvertTimeFromSecondsToMMDD(seconds);

    /// <summary>The text read as whole seconds; an empty text when it is not a whole number.</summary>
    public static string ConvertTimeHighscoreToDisplayableFormat(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds)
            ? ConvertTimeHighscoreToDisplayableFormat(seconds)
            : "";

    /// <summary>
    /// Builds the widgets once; later calls return at once. OnCreated, SetLanguage and the output
    /// methods call it, so whichever comes first does the work.
    /// </summary>
    private void EnsureBuilt()
    {
        if (IsBuilt)
            return;
        var canvas = GameObject;
        if (canvas.FindChild("Panel/Title") is { } title)
            title.SetActive(false);
        // Taller than wide in the canvas's reference resolution means portrait; without a canvas
        // the landscape layout is used.
        isPortrait = UIRect.Of(canvas).Canvas is { } ui && ui.ReferenceResolution.X < ui.ReferenceResolution.Y;
        isGameDescriptionInSameLineWithHeader = !isPortrait;
        mainHeader = Label(canvas, "MainHeader", 0.05f, 0.95f, 0.91f, 0.98f, 56);
        if (isPortrait)
            mainHeaderGameDescription = Label(canvas, "GameDescription", 0.05f, 0.95f, 0.87f, 0.91f, 40);
        // The blocks hang below this height. In portrait, 0.86 puts the tabs at 0.795 to 0.855,
        // the player's row at 0.73 to 0.79 and the list at 0.13 to 0.72; landscape has no
        // description line, so they start higher.
        var top = isPortrait ? 0.86f : 0.9f;
        categoriesWrapperTransform = Area(canvas, "Categories", 0.05f, 0.95f, top - 0.065f, top - 0.005f);
        playerData = Area(canvas, "PlayerData", 0.05f, 0.95f, top - 0.13f, top - 0.07f);
        playerPerformanceHeader = Label(playerData, "Header", 0.02f, 0.6f, 0, 1, 38, HorizontalAlignment.Left);
        playerPerformanceValue = Label(playerData, "Value", 0.6f, 0.98f, 0, 1, 38, HorizontalAlignment.Right);
        highscoresAreaTransform = Area(canvas, "HighscoresArea", 0.05f, 0.95f, 0.13f, top - 0.14f);
        // Takes the same rectangle as the list area, so the waiting texts appear where the lines
        // will be.
        loadingPanel = Area(canvas, "LoadingPanel", 0.05f, 0.95f, 0.13f, top - 0.14f);
        loadingText = Label(loadingPanel, "LoadingText", 0, 1, 0.4f, 0.6f, 44);
        errorText = Label(loadingPanel, "ErrorText", 0, 1, 0.4f, 0.6f, 44);
        errorText.GameObject.SetActive(false);
        (playButtonButton, playButton) = Button(canvas, "Play", 0.05f, 0.48f, 0.025f, 0.1f, "Play", PlayGameClicked, AccentColor);
        (closeButtonButton, closeButton) = Button(canvas, "Close", 0.52f, 0.95f, 0.025f, 0.1f, "Close",
            () => Singletons.Instance?.UIManager?.ExitClicked());
        // Stands last because a language call made from here writes to the labels, all of which
        // must exist by then.
        MakeKeptLanguageCalls();
    }
}
