using System.Globalization;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Services;
using Solitaire.UI.Art;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The manager of one canvas of the daily-challenge screen: a month's calendar from Sunday, with a cell for every
/// day (a playable one for each day of the offered challenges, marked when solved and highlighted when chosen),
/// the month's name between the month buttons, the week-day heads, the game's name, the player's daily wins and a
/// line about the chosen day; then play, leaderboard and close. Every output rebuilds all cells; the chosen day
/// lives in the UI manager's record.
/// </summary>
public class DailyChallengeUIManager : BaseScreenUIManager
{
    private const float MONTH_ROW_HEIGHT = 100;
    /// <summary>The calendar's usual distance from the canvas's top.</summary>
    private const float CALENDAR_TOP_PORTRAIT = 300, CALENDAR_TOP_LANDSCAPE = 130;
    /// <summary>The gap between the week-day heads and the first week.</summary>
    private const float DAYS_GAP = 10;
    /// <summary>The week-day heads (half a cell) and six weeks (cells of 0.8 with 0.2 between), in cells.</summary>
    private const float CALENDAR_HEIGHT_IN_CELLS = 0.5f + 6 * 0.8f + 5 * 0.2f;

    public bool isPortrait;
    public Sprite? nonChosenChallengeSprite, chosenChallengeSprite;
    public LeafingButton previousButton = null!, nextButton = null!;
    public UIRect calendarArea = null!;
    public UIGridLayout daysOfWeekGridLayout = null!, daysOfcalendarGridLayout = null!;
    public RichTextLabel header = null!, month = null!, allTimeValue = null!, info = null!;
    public RichTextLabel? headerGameDescription;
    public RichTextLabel playButtonText = null!, leaderboardButtonText = null!, closeButtonText = null!;
    public UIButton playButton = null!, leaderboardButton = null!, closeButton = null!;
    public RichTextLabel[] daysOfTheWeek = [];
    public GameObject dailyChallengesTransform = null!;

    private readonly List<DailyChallengeConnector> _challengesConnectors = [];
    private DisplayableDataForDailyChallenges? _dataToDisplay;
    private float _originalCalendarGridSpacingY;
    /// <summary>The canvas's size when the grids were last sized.</summary>
    private System.Numerics.Vector2 _sizedForCanvas;
    private BaseUIManager? _uiManager;

    /// <summary>Every cell of the shown month in creation order, blanks included.</summary>
    public IReadOnlyList<DailyChallengeConnector> Cells => _challengesConnectors;

    protected override void Register(Singletons registry)
    {
        registry.DailyChallengeUIManager = this;
        _uiManager = registry.UIManager;
    }

    public override bool IsBuilt => header is not null;

    protected override void OnCreated() => EnsureBuilt();

    protected override void OnDisabled() => DestroyDailyChallenges();

    protected override void OnDestroyed()
    {
        nonChosenChallengeSprite?.Dispose();
        chosenChallengeSprite?.Dispose();
    }

    public override void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        if (KeepsUntilBuilt(localization, primaryFontScale, secondaryFontScale, lineSpacingScale))
            return;
        base.SetLanguage(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        void Write(RichTextLabel field, string text) =>
            Common.SetTextField(field, new LocalizationText(text, localization.PrimaryFont, primaryFontScale), false);
        Write(header, localization.DailyChallengeText());
        if (isPortrait && headerGameDescription is not null)
            Write(headerGameDescription, "");
        Write(playButtonText, localization.PlayButtonText());
        Write(leaderboardButtonText, localization.LeaderboardText());
        Write(closeButtonText, localization.CloseText());
        Write(info, "");
        Write(allTimeValue, "");
        Write(month, "");
        for (var d = 0; d < daysOfTheWeek.Length; d++)
            Write(daysOfTheWeek[d], localization.WeekDaysText(d, true));
    }

    /// <summary>Builds the calendar from the UI manager's record.</summary>
    public void CreateOutput()
    {
        EnsureBuilt();
        _uiManager = Singletons.Instance?.UIManager ?? _uiManager;
        _localization = _uiManager?.Localization ?? _localization;
        if (_uiManager?.DailyChallengesDataToDisplay is not { } data || _localization is not { } t)
            return;
        _dataToDisplay = data;
        // The grid is sized before the cells are made, so the rule for a month that begins on a Saturday below
        // is not overwritten by the sizing.
        SizeForCanvas();
        allTimeValue.Text = t.LifetimeWinsText(data.AllTimeSolvedChallenges);
        if (isPortrait && headerGameDescription is not null)
            headerGameDescription.Text = data.GameName;
        else
            header.Text = t.DailyChallengeText() + " - " + data.GameName;
        var shown = MonthOf(data.DisplayedMonth);
        previousButton.SetIsEnabled(data.DailyChallenges.Count > 0 && MonthOf(DateOf(data.DailyChallenges[0])) < shown);
        nextButton.SetIsEnabled(data.DailyChallenges.Count > 0 && MonthOf(DateOf(data.DailyChallenges[^1])) > shown);
        month.Text = t.MonthText(data.DisplayedMonth, false);
        for (var d = 0; d < daysOfTheWeek.Length; d++)
            daysOfTheWeek[d].Text = t.WeekDaysText(d, true);
        CreateCalendar(data);
    }

    private void CreateCalendar(DisplayableDataForDailyChallenges data)
    {
        DestroyDailyChallenges();
        var first = FirstOfMonth(data);
        var weekDay = (int)first.DayOfWeek;
        ApplyMonthSpacing(weekDay);
        for (var i = 0; i < weekDay; i++)
            _challengesConnectors.Add(DailyChallengeConnector.Create(dailyChallengesTransform, false));
        for (var day = first; day.Month == first.Month; day = day.AddDays(1))
        {
            var number = day.Day.ToString(CultureInfo.InvariantCulture);
            if (FindChallenge(Common.ConvertToJulianDate(day)) is { } challenge)
            {
                _challengesConnectors.Add(PlayableCell(challenge, number));
            }
            else
            {
                var cell = DailyChallengeConnector.Create(dailyChallengesTransform, false);
                cell.Initialize(number);
                _challengesConnectors.Add(cell);
            }
        }
        daysOfcalendarGridLayout.Apply();
    }

    private static DateTime FirstOfMonth(DisplayableDataForDailyChallenges data) =>
        new(data.DisplayedMonth.Year, data.DisplayedMonth.Month, 1);

    /// <summary>Landscape: a month that begins on a Saturday has half the vertical spacing, for its sixth week.</summary>
    private void ApplyMonthSpacing(int firstWeekDay)
    {
        if (isPortrait)
            return;
        var spacing = daysOfcalendarGridLayout.Spacing;
        daysOfcalendarGridLayout.Spacing = spacing with { Y = firstWeekDay == 6 ? _originalCalendarGridSpacingY * 0.5f : _originalCalendarGridSpacingY };
    }

    /// <summary>Sizes the grids for the canvas's current shape, by the canvas's own rule.</summary>
    private void SizeForCanvas()
    {
        if (isPortrait)
            FitPortraitCalendar();
        else
            SizeCalendarGrids();
        _sizedForCanvas = UIRect.Of(GameObject).Size;
    }

    /// <summary>A window resized while the calendar shows: its grids are sized again for the canvas's new shape.</summary>
    protected override void OnUpdate()
    {
        if (_challengesConnectors.Count == 0 || _dataToDisplay is not { } data || UIRect.Of(GameObject).Size == _sizedForCanvas)
            return;
        SizeForCanvas();
        ApplyMonthSpacing((int)FirstOfMonth(data).DayOfWeek);
        daysOfcalendarGridLayout.Apply();
    }

    private DailyChallengeConnector PlayableCell(DailyChallenge challenge, string number)
    {
        var data = _dataToDisplay!;
        var cell = DailyChallengeConnector.Create(dailyChallengesTransform, true);
        var isChosen = data.ChosenChallenge is { } chosen && chosen.Date == challenge.Date;
        if (isChosen)
        {
            data.ChosenChallengeConnector = cell;
            info.Text = _localization!.WasSolvedText(DateOf(challenge), challenge.WasSolved);
        }
        cell.Initialize(challenge, number, challenge.WasSolved, isChosen ? chosenChallengeSprite : nonChosenChallengeSprite, SolvedMark, DayWasChosen);
        return cell;
    }

    /// <summary>The first offered challenge of that day number, or none.</summary>
    public DailyChallenge? FindChallenge(int julianDate) => _dataToDisplay?.DailyChallenges.FirstOrDefault(c => c.Date == julianDate);

    /// <summary>A day's cell was pressed: it becomes the chosen one, the previous one plain again.</summary>
    public void DayWasChosen(int date)
    {
        if (_dataToDisplay is not { } data || _localization is not { } t)
            return;
        if (data.ChosenChallengeConnector is { IsDestroyed: false } previous)
            previous.SetSprite(nonChosenChallengeSprite);
        foreach (var cell in _challengesConnectors)
        {
            if (cell.DailyChallenge is not { } challenge || challenge.Date != date)
                continue;
            data.SetChosenChallenge(cell);
            cell.SetSprite(chosenChallengeSprite);
            info.Text = t.WasSolvedText(DateOf(challenge), challenge.WasSolved);
        }
    }

    /// <summary>The next month chooses the last challenge, the previous month the first; then the calendar is built again.</summary>
    public void ChangeMonthClicked(bool isNextMonth)
    {
        if (_dataToDisplay is not { } data || data.DailyChallenges.Count == 0)
            return;
        data.ChosenChallenge = isNextMonth ? data.DailyChallenges[^1] : data.DailyChallenges[0];
        data.DisplayedMonth = data.DisplayedMonth.AddMonths(isNextMonth ? 1 : -1);
        CreateOutput();
    }

    public void PlayClicked()
    {
        if (_dataToDisplay?.ChosenChallenge is not { } challenge)
            return;
        Analytics.SendEvent("ui_daily_challenge_play_clicked",
            new Dictionary<string, string> { ["challenge_date"] = challenge.Date.ToString(CultureInfo.InvariantCulture) });
        Singletons.Instance?.GameManager?.StartDailyChallengeGame(challenge);
    }

    public void LeaderboardClicked() =>
        Singletons.Instance?.GameManager?.DisplayLeaderboard(HighScoreType.DEFAULT, _dataToDisplay?.ChosenChallenge, true);

    public void ExitClicked() => (Singletons.Instance?.UIManager ?? _uiManager)?.ExitFromDailyChallengeScreen();

    /// <summary>Does nothing: the calendar shows no days of the month before.</summary>
    public void CreatePreviousMonthSlots()
    {
    }

    public void DestroyDailyChallenges()
    {
        foreach (var cell in _challengesConnectors)
            if (!cell.IsDestroyed)
                cell.GameObject.Destroy();
        _challengesConnectors.Clear();
    }

    /// <summary>
    /// Landscape: the calendar's width follows the screen's aspect class, and the week-day heads and day cells are
    /// sized from a seventh of it (smaller where six weeks of such cells would run below the close button, in a
    /// window much wider than tall).
    /// </summary>
    public void SizeCalendarGrids()
    {
        var (minX, maxX) = (_uiManager?.AspectRatioType ?? AspectRatioType.REGULAR) switch
        {
            AspectRatioType.NARROW => (0.09f, 0.41f),
            AspectRatioType.WIDE => (0.05f, 0.5f),
            _ => (0.05f, 0.45f),
        };
        calendarArea.AnchorMin = new System.Numerics.Vector2(minX, 1);
        calendarArea.AnchorMax = new System.Numerics.Vector2(maxX, 1);
        PlaceCalendarBelow(header, CALENDAR_TOP_LANDSCAPE);
        ApplyCellSize(FittingCell(UIRect.Of(closeButton.GameObject).AnchorMin.Y));
        _originalCalendarGridSpacingY = daysOfcalendarGridLayout.Spacing.Y;
    }

    /// <summary>
    /// Portrait: the calendar stands below the game's name, and its cells take its width, or less where six weeks
    /// of them would reach the line of daily wins below.
    /// </summary>
    private void FitPortraitCalendar()
    {
        PlaceCalendarBelow(headerGameDescription ?? header, CALENDAR_TOP_PORTRAIT);
        ApplyCellSize(FittingCell(UIRect.Of(allTimeValue.GameObject).AnchorMax.Y));
    }

    /// <summary>
    /// The calendar's top at its usual distance from the canvas's top, or lower where the line above it, whose
    /// height follows the canvas's, ends lower (a window taller for its width than the canvas's reference).
    /// </summary>
    private void PlaceCalendarBelow(RichTextLabel lineAbove, float top)
    {
        var lineBottom = UIRect.Of(GameObject).Size.Y * (1 - UIRect.Of(lineAbove.GameObject).AnchorMin.Y);
        calendarArea.AnchoredPosition = calendarArea.AnchoredPosition with { Y = -Math.Max(top, lineBottom) };
    }

    /// <summary>
    /// A seventh of the calendar's width, or the largest cell whose month row, week-day heads and six weeks end
    /// above the given height (a fraction of the canvas's height from its bottom).
    /// </summary>
    private float FittingCell(float bottom)
    {
        var canvasHeight = UIRect.Of(GameObject).Size.Y;
        var room = canvasHeight * (1 - bottom) + calendarArea.AnchoredPosition.Y - MONTH_ROW_HEIGHT - DAYS_GAP;
        return Math.Max(1, Math.Min(calendarArea.Size.X / 7f, room / CALENDAR_HEIGHT_IN_CELLS));
    }

    private void ApplyCellSize(float c)
    {
        // A cell smaller than a seventh of the width leaves the calendar centred in its area.
        var inset = Math.Max(0, (calendarArea.Size.X - 7 * c) / 2);
        daysOfWeekGridLayout.CellSize = new System.Numerics.Vector2(c, 0.5f * c);
        daysOfWeekGridLayout.PaddingLeft = inset;
        daysOfcalendarGridLayout.Spacing = new System.Numerics.Vector2(0.2f * c, 0.2f * c);
        daysOfcalendarGridLayout.CellSize = new System.Numerics.Vector2(0.8f * c, 0.8f * c);
        daysOfcalendarGridLayout.PaddingLeft = inset + 0.1f * c;
        var daysTop = MONTH_ROW_HEIGHT + 0.5f * c + DAYS_GAP;
        UIRect.Of(daysOfWeekGridLayout.GameObject).AnchoredPosition = new System.Numerics.Vector2(0, -MONTH_ROW_HEIGHT);
        UIRect.Of(dailyChallengesTransform).AnchoredPosition = new System.Numerics.Vector2(0, -daysTop);
        calendarArea.SizeDelta = calendarArea.SizeDelta with { Y = daysTop + 6 * c };
    }

    private static DateTime DateOf(DailyChallenge challenge) => Common.ConvertJulianDateToDateTime(challenge.Date);

    private static int MonthOf(DateTime date) => date.Year * 12 + date.Month - 1;

    private GameObject SolvedMark(GameObject cell)
    {
        var mark = Area(cell, "SolvedMark", 0.55f, 0.98f, 0.55f, 0.98f);
        var image = mark.AddComponent<UIImage>();
        image.Sprite = GameArt.Picture(Engine, GameArt.IconPath(IconArt.Icon.Check));
        image.Color = new Color(40, 150, 70);
        image.HitTarget = false;
        return mark;
    }

    private static Sprite CellPicture(Color color)
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.FillRoundedRect(1, 1, 62, 62, 12, color);
        return new Sprite(canvas.Image, "DailyChallengeCell");
    }

    private void EnsureBuilt()
    {
        if (IsBuilt)
            return;
        Build();
        MakeKeptLanguageCalls();
    }

    private void Build()
    {
        var canvas = GameObject;
        if (canvas.FindChild("Panel/Title") is { } title)
            title.SetActive(false);
        isPortrait = UIRect.Of(canvas).Canvas is { } ui && ui.ReferenceResolution.X < ui.ReferenceResolution.Y;
        nonChosenChallengeSprite = CellPicture(new Color(225, 232, 226));
        chosenChallengeSprite = CellPicture(new Color(240, 200, 80));
        header = Label(canvas, "Header", 0.05f, 0.95f, 0.91f, 0.98f, 56);
        if (isPortrait)
            headerGameDescription = Label(canvas, "GameDescription", 0.05f, 0.95f, 0.86f, 0.91f, 40);

        var area = Area(canvas, "CalendarArea", 0.05f, 0.95f, 1f, 1f);
        calendarArea = UIRect.Of(area);
        calendarArea.Pivot = new System.Numerics.Vector2(0.5f, 1);
        calendarArea.AnchoredPosition = new System.Numerics.Vector2(0, -(isPortrait ? CALENDAR_TOP_PORTRAIT : CALENDAR_TOP_LANDSCAPE));
        var monthRow = area.CreateChild("MonthRow");
        var monthRect = UIRect.Of(monthRow);
        monthRect.AnchorMin = new System.Numerics.Vector2(0, 1);
        monthRect.AnchorMax = new System.Numerics.Vector2(1, 1);
        monthRect.Pivot = new System.Numerics.Vector2(0.5f, 1);
        monthRect.SizeDelta = new System.Numerics.Vector2(0, MONTH_ROW_HEIGHT - 10);
        month = Label(monthRow, "Month", 0.16f, 0.84f, 0, 1, 48);
        previousButton = Leafing(monthRow, "Previous", 0, 0.14f, IconArt.Icon.ArrowLeft, () => ChangeMonthClicked(false));
        nextButton = Leafing(monthRow, "Next", 0.86f, 1, IconArt.Icon.ArrowRight, () => ChangeMonthClicked(true));

        daysOfWeekGridLayout = TopGrid(area, "DaysOfWeek");
        daysOfTheWeek = new RichTextLabel[7];
        for (var d = 0; d < 7; d++)
        {
            var head = daysOfWeekGridLayout.GameObject.CreateChild("Day" + d);
            UIRect.Of(head);
            daysOfTheWeek[d] = Label(head, "Label", 0, 1, 0, 1, 30);
        }
        daysOfcalendarGridLayout = TopGrid(area, "Days");
        dailyChallengesTransform = daysOfcalendarGridLayout.GameObject;
        ApplyCellSize(isPortrait ? 972 / 7f : 768 / 7f);

        float x0 = isPortrait ? 0.1f : 0.55f, x1 = isPortrait ? 0.9f : 0.95f;
        allTimeValue = Label(canvas, "AllTimeValue", x0, x1, isPortrait ? 0.3f : 0.7f, isPortrait ? 0.35f : 0.78f, 40);
        info = Label(canvas, "Info", x0, x1, isPortrait ? 0.22f : 0.55f, isPortrait ? 0.3f : 0.68f, 40);
        (playButton, playButtonText) = Button(canvas, "Play", x0, x1, isPortrait ? 0.14f : 0.38f, isPortrait ? 0.2f : 0.48f, "Play", PlayClicked, AccentColor, 42);
        if (isPortrait)
        {
            (leaderboardButton, leaderboardButtonText) = Button(canvas, "Leaderboard", 0.1f, 0.49f, 0.05f, 0.11f, "Leaderboard", LeaderboardClicked);
            (closeButton, closeButtonText) = Button(canvas, "Close", 0.51f, 0.9f, 0.05f, 0.11f, "Close", ExitClicked);
        }
        else
        {
            (leaderboardButton, leaderboardButtonText) = Button(canvas, "Leaderboard", x0, x1, 0.25f, 0.35f, "Leaderboard", LeaderboardClicked);
            (closeButton, closeButtonText) = Button(canvas, "Close", x0, x1, 0.1f, 0.2f, "Close", ExitClicked);
        }
    }

    private static LeafingButton Leafing(GameObject parent, string name, float minX, float maxX, IconArt.Icon icon, Action onClick)
    {
        var obj = Area(parent, name, minX, maxX, 0, 1);
        var image = obj.AddComponent<UIImage>();
        image.Sprite = GameArt.Picture(obj.Engine, GameArt.IconPath(icon));
        var view = obj.AddComponent<LeafingButton>();
        view.button = obj.AddComponent<UIButton>();
        view.button.AddListener(onClick);
        return view;
    }

    private static UIGridLayout TopGrid(GameObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        var rect = UIRect.Of(obj);
        rect.AnchorMin = new System.Numerics.Vector2(0, 1);
        rect.AnchorMax = new System.Numerics.Vector2(1, 1);
        rect.Pivot = new System.Numerics.Vector2(0.5f, 1);
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        var grid = obj.AddComponent<UIGridLayout>();
        grid.Columns = 7;
        grid.FitsContent = false;
        return grid;
    }
}
