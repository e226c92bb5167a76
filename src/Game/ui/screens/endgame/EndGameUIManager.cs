/*
 * Shows the results of a finished game and steers the notices beneath them. CreateOutput empties
 * the fields and starts RaiseRoutine, which dims the table, lifts the window into place and ends
 * in BuildOutput; that starts one counter per value field and asks for the first notice. Notices
 * then chain through callbacks from the notice area, with the progress kept as indexes in the
 * shared end-of-game record. For a daily challenge still waiting for its answer the chain begins
 * only when DisplayLeaderboardEntry is called. The widgets must exist before any of this, so the
 * entry points that write to them call EnsureBuilt first.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Services;
using static Solitaire.UI.Screens.ScreenWidgets;
using Solitaire.Core;

namespace Solitaire.UI.Screens;

/// <summary>
/// The manager of one canvas of the end-of-game window. Over the dimmed table a window rises into place and
/// shows the final score, time and winning streak beside their places in the standings and the records as they
/// stood before the game; every number first runs through random values. Under them the notice area shows the
/// unlocked achievements in turn, or else the tip, or a loading notice while a daily challenge's leaderboard
/// answer is awaited. The window always reads the UI manager's current end-of-game record.
/// </summary>
public class EndGameUIManager : BaseScreenUIManager
{
    /// <summary>
    /// Durations are in seconds. The background needs 0.3, the rise 0.5 and the settling half of
    /// the rise's time, so the numbers start to run about 1.05 seconds after CreateOutput.
    /// </summary>
    public float backgroundPanelFadeInDuration = 0.3f;
    /// <summary>
    /// The alpha the dimming fades towards, so a higher value makes the table darker.
    /// </summary>
    public float backgroundPanelTransparency = 0.7f;
    public float screenRasingAnimationDuration = 0.5f;
    /// <summary>
    /// The three heights are anchors in fractions of the canvas height: the window starts half a
    /// height below the bottom edge, overshoots the middle to 0.53 and settles back at 0.5.
    /// </summary>
    public float screenRasingStartMaxY = -0.5f;
    public float screenRasingMiddleMaxY = 0.53f;
    public float screenRasingEndMaxY = 0.5f;
    public float durationOfRunningNumbers = 1f;

    public EndGameInfoWindowUIManager infoWindowUIManager = null!;
    public UIRect mainWindowTransform = null!;
    public UIImage backgroundPanelImage = null!;
    public UIButton playButton = null!;
    public UIButton scoreExplanationButton = null!;

    public RichTextLabel mainHeaderFinalScoreText = null!, mainHeaderFinalScoreValue = null!, thisGameHeader = null!, allTimeHeader = null!;
    public RichTextLabel timeHeader = null!, time = null!, timeStanding = null!, timeAllTimeRecord = null!;
    public RichTextLabel streaksHeader = null!, streak = null!, streakStanding = null!, streakAllTimeRecord = null!;
    public RichTextLabel finalScoreHeader = null!, finalScore = null!, finalScoreStanding = null!, finalScoreAllTimeRecord = null!;
    public RichTextLabel playButtonText = null!;

    private readonly List<Routine> _counters = [];

    /// <summary>The record shown: the UI manager's, never one of the window's own.</summary>
    private static EndGameData? R => Singletons.Instance?.UIManager?.EndGameDataToDisplay;

    /// <summary>The ten value fields in the order of the layout's rows.</summary>
    public IReadOnlyList<RichTextLabel> ValueFields =>
    [
        mainHeaderFinalScoreValue, time, timeStanding, timeAllTimeRecord, streak, streakStanding, streakAllTimeRecord,
        finalScore, finalScoreStanding, finalScoreAllTimeRecord,
    ];

    /// <summary>Whether the window has come to rest and its counters started.</summary>
    public bool IsOutputBuilt { get; private set; }

    /// <summary>
    /// Turns true in the middle of EnsureBuilt, as soon as the window's rect is stored, so calls to
    /// EnsureBuilt made during the rest of the building return at once.
    /// </summary>
    public override bool IsBuilt => mainWindowTransform is not null;

    protected override void Register(Singletons registry) => registry.EndGameUIManager = this;

    protected override void OnCreated() => EnsureBuilt();

    protected override void OnDisabled()
    {
        // Ends the rise and the counters wherever they stand; showing the results again takes a
        // new CreateOutput.
        StopAllRoutines();
        _counters.Clear();
    }

    public override void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        // A call that comes before the window is built is put off here; EnsureBuilt makes the kept
        // calls at its end.
        if (KeepsUntilBuilt(localization, primaryFontScale, secondaryFontScale, lineSpacingScale))
            return;
        base.SetLanguage(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        EnsureBuilt();
        // Kept for later use by the notices and by NoData; the UI manager's own localization goes
        // before the argument.
        _localization = Singletons.Instance?.UIManager?.Localization ?? localization;
        mainHeaderFinalScoreText.Text = _localization.FinalScoreTitleText();
        thisGameHeader.Text = _localization.ThisGameText();
        allTimeHeader.Text = _localization.AllTimeRecordText();
        timeHeader.Text = _localization.TimeEndGameText();
        streaksHeader.Text = _localization.WinsStreakText();
        finalScoreHeader.Text = _localization.FinalScoreText();
        playButtonText.Text = _localization.NewGameButtonText();
        // Only headers and the button are scaled; the ten value fields keep their built size. The
        // factor applies to the present size, so it adds up over repeated calls.
        foreach (var label in new[] { mainHeaderFinalScoreText, thisGameHeader, allTimeHeader, timeHeader, streaksHeader, finalScoreHeader, playButtonText })
            label.FontSize *= primaryFontScale;
        infoWindowUIManager.SetLanguage(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
    }

    /// <summary>Starts the whole sequence anew from the UI manager's record: indexes back to 0, raise, counters, notices.</summary>
    public void CreateOutput(EndGameData? dataToDisplay)
    {
        EnsureBuilt();
        // The indexes live in the record and not in this class, so a record shown before would
        // otherwise go on from its last achievement.
        if (R is { } record)
        {
            record.CurrentlyDisplayedAchievement = 0;
            record.CurrentlyDisplayedHighscore = 0;
        }
        Initialize();
        // A rise or counters from an earlier call would keep moving the window and writing into
        // the fields just emptied.
        StopAllRoutines();
        _counters.Clear();
        // An inactive window is only emptied and has its indexes reset; no rise begins, and
        // enabling it later does not start one.
        if (IsActiveAndEnabled)
            StartRoutine(RaiseRoutine());
    }

    /// <summary>Empties the ten value fields.</summary>
    public void Initialize()
    {
        IsOutputBuilt = false;
        foreach (var field in ValueFields)
            field.Text = "";
    }

    /// <summary>The leaderboard answer for the record arrived: when the loading notice is shown, the notices follow.</summary>
    public void DisplayLeaderboardEntry()
    {
        // An answer that arrives during the rise, or while another notice is up, changes nothing
        // here; BuildOutput looks at IsHighscoreReady itself when the window has settled.
        if (infoWindowUIManager.IsLoadingPanelShown())
            DisplayNextNotification();
    }

    /// <summary>The achievements in turn, again from the first when there are several; else the default notice once.</summary>
    public void DisplayNextNotification()
    {
        // With two achievements the index goes 0, 1, 2; at 2 all are shown, it returns to 0 and
        // the first comes again. With one it stops at 1: the sum is below 2, so nothing is reset,
        // neither branch below applies and that achievement stays on show. With none, and both
        // indexes at 0, the default notice is shown.
        if (R is not { } record)
            return;
        var achievements = record.Achievements;
        var highscores = record.HighscoresNotifications ?? [];
        // High scores count as the finished list only when there are no achievements; otherwise
        // the achievements alone decide.
        var isAllShown = (highscores.Count > 0 && highscores.Count == record.CurrentlyDisplayedHighscore && achievements.Count == 0)
                         || (achievements.Count > 0 && achievements.Count == record.CurrentlyDisplayedAchievement);
        if (isAllShown && record.CurrentlyDisplayedHighscore + record.CurrentlyDisplayedAchievement >= 2)
        {
            record.CurrentlyDisplayedAchievement = 0;
            record.CurrentlyDisplayedHighscore = 0;
        }
        if (achievements.Count > 0 && record.CurrentlyDisplayedAchievement < achievements.Count)
            infoWindowUIManager.ShowNotification(_localization, EndGameNotificationType.ACHIEVEMENT, AchievementWasDisplayed);
        else if (record.CurrentlyDisplayedAchievement == 0 && record.CurrentlyDisplayedHighscore == 0)
            DisplayDefaultNotification();
    }

    public void DisplayDefaultNotification()
    {
        // A missing record, or a default type other than RATE_US, comes out as TIP.
        var type = R?.DefaultNotificationType == EndGameNotificationType.RATE_US ? EndGameNotificationType.RATE_US : EndGameNotificationType.TIP;
        infoWindowUIManager.ShowNotification(_localization, type, LastNotificationShown);
    }

    public void AchievementWasDisplayed()
    {
        // Called when an achievement's hold is over. The index must move before the next notice is
        // asked for, or the same achievement would be shown again.
        if (R is { } record)
            record.CurrentlyDisplayedAchievement++;
        DisplayNextNotification();
    }

    public void HighscoreWasDisplayed()
    {
        if (R is { } record)
            record.CurrentlyDisplayedHighscore++;
        DisplayNextNotification();
    }

    /// <summary>The callback that ends a chain of notices.</summary>
    public void LastNotificationShown()
    {
    }

    public void ScoreExplanationClicked()
    {
        // A tap while the explanation is up is ignored, as it would only fade out and in again.
        // Otherwise the explanation takes over the area and ends a running round of achievements:
        // the replaced notice's callback is dropped, and the one passed here does nothing.
        if (!infoWindowUIManager.IsScoreExplanationShown())
            infoWindowUIManager.ShowNotification(_localization, EndGameNotificationType.SCORE_EXPLANATION, LastNotificationShown);
    }

    public void PlayButtonPressed()
    {
        Analytics.SendEvent("ui_endgame_play_clicked");
        Singletons.Instance?.UIManager?.DisplayNewGameMenu();
    }

    /// <summary>The upper bound (excluded) of a counter's random values: 9, 99 or 999 by the size of the final value.</summary>
    public static int MaxNumberToRandomallyGenerate(int value) => value switch
    {
        <= 9 => 9,
        <= 99 => 99,
        _ => 999,
    };

    /// <summary>A standing's final text: "#" and the place, or "#100>" when the value stayed outside the kept ones.</summary>
    public static string PlaceText(int place) =>
        "#" + (place == 0 ? "100>" : place.ToString(CultureInfo.InvariantCulture));

    private IEnumerator RaiseRoutine()
    {
        var clock = Engine.Clock;
        var start = clock.Time;
        // The notice area is a child of the window and goes off with it, so a notice cannot start
        // before the window is shown again.
        mainWindowTransform.GameObject.SetActive(false);
        SetPanelAlpha(0);
        infoWindowUIManager.SetNotificationAreaInvisible();
        while (clock.Time < start + backgroundPanelFadeInDuration)
        {
            // Half-way through the default fade this is 0.5 * 0.7 = 0.35.
            SetPanelAlpha(Math.Clamp((float)(clock.Time - start) / backgroundPanelFadeInDuration, 0, 1) * backgroundPanelTransparency);
            yield return null;
        }
        Singletons.Instance?.UIManager?.PlaySFX(SoundableActions.GAME_WON);
        start = clock.Time;
        // Placed at the start before it is made visible, or the window would show for a moment
        // where it last stood.
        AnchorWindowAt(screenRasingStartMaxY);
        mainWindowTransform.GameObject.SetActive(true);
        while (clock.Time < start + screenRasingAnimationDuration)
        {
            var s = SmoothStep((float)(clock.Time - start) / screenRasingAnimationDuration);
            // Blends the two heights by the eased progress: after 0.25 of 0.5 seconds s is 0.5 and
            // the anchor 0.5 * 0.53 - 0.5 * 0.5 = 0.015, just above the bottom edge.
            AnchorWindowAt(s * screenRasingMiddleMaxY + (1 - s) * screenRasingStartMaxY);
            yield return null;
        }
        // The way back from 0.53 to 0.5 is short, so it gets half the time of the rise.
        var settling = screenRasingAnimationDuration / 2;
        start = clock.Time;
        while (clock.Time < start + settling)
        {
            var s = SmoothStep((float)(clock.Time - start) / settling);
            AnchorWindowAt(s * screenRasingEndMaxY + (1 - s) * screenRasingMiddleMaxY);
            yield return null;
        }
        // The loop's last frame falls a little short of the end, so the resting height is set
        // exactly.
        AnchorWindowAt(screenRasingEndMaxY);
        // Comes after the window was made active, because ShowNotification starts nothing in an
        // inactive area.
        BuildOutput();
    }

    private void BuildOutput()
    {
        // Set even when there is no record; the fields then stay empty and no notice is asked for.
        IsOutputBuilt = true;
        if (R is not { } record)
            return;
        StartNumberCounter(mainHeaderFinalScoreValue, record.TotalScore);
        StartTimeCounter(time, record.Timer);
        StartPlaceCounter(timeStanding, record.TimeStanding);
        StartTimeCounter(timeAllTimeRecord, record.TimeAllTimeRecord);
        StartNumberCounter(streak, record.Streak);
        StartPlaceCounter(streakStanding, record.StreakStanding);
        StartNumberCounter(streakAllTimeRecord, record.StreakAllTimeRecord);
        StartNumberCounter(finalScore, record.TotalScore);
        StartPlaceCounter(finalScoreStanding, record.ScoreStanding);
        StartNumberCounter(finalScoreAllTimeRecord, record.ScoreAllTimeRecord);
        // Only a daily challenge whose IsHighscoreReady is still false waits behind the loading
        // notice; other games, and a daily one that is ready, go straight to their notices.
        if (record.PlayMode != PlayMode.DAILY_CHALLENGE || record.IsHighscoreReady)
            DisplayNextNotification();
        else
            infoWindowUIManager.ShowNotification(_localization, EndGameNotificationType.LOADING, LastNotificationShown);
    }

    /// <summary>
    /// Falls back to a dash when there is no localized text. The counters read it when they finish,
    /// so a language set while they run is the one used.
    /// </summary>
    private string NoData => NonEmpty(_localization?.NoDataText(), "-");

    /// <summary>
    /// A value of 42 runs through 0 to 98 and ends as 42; 1250 runs through 0 to 998 and ends as
    /// 1250. A final 0 is taken as having no value and shows the no-data text.
    /// </summary>
    private void StartNumberCounter(RichTextLabel field, int value) =>
        StartCounter(field, () => Random(MaxNumberToRandomallyGenerate(value)).ToString(CultureInfo.InvariantCulture),
            () => value == 0 ? NoData : value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Here 0 is a result and not missing data: it runs as #0 to #8 and ends as #100&gt;, while
    /// place 12 runs as #0 to #98 and ends as #12.
    /// </summary>
    private void StartPlaceCounter(RichTextLabel field, int value) =>
        StartCounter(field, () => "#" + Random(MaxNumberToRandomallyGenerate(value)).ToString(CultureInfo.InvariantCulture),
            () => PlaceText(value));

    private void StartTimeCounter(RichTextLabel field, int seconds)
    {
        // The bound goes by whole minutes: 754 seconds are 12 minutes, so the running minutes stay
        // between 0 and 98.
        var bound = MaxNumberToRandomallyGenerate(seconds / 60);
        StartCounter(field, () =>
        {
            var s = Random(59);
            var m = Random(bound);
            // Seconds below 10 get a leading zero, so 7 and 5 give 7:05 and the text keeps the
            // shape of a time while it runs.
            return string.Create(CultureInfo.InvariantCulture, $"{m}{(s < 10 ? ":0" : ":")}{s}");
        }, () => seconds == 0 ? NoData : Common.ConvertTimeFromSecondsToMMDD(seconds));
    }

    private int Random(int bound) => Engine.Random.Range(0, bound);

    private void StartCounter(RichTextLabel field, Func<string> runningText, Func<string> finalText) =>
        _counters.Add(StartRoutine(Counter(field, runningText, finalText)));

    /// <summary>
    /// A new random text is written each frame until the time is up. The final text stands after
    /// the loop, so it is written even with a duration of 0; a counter stopped early leaves its
    /// last random text until Initialize empties the field.
    /// </summary>
    private IEnumerator Counter(RichTextLabel field, Func<string> runningText, Func<string> finalText)
    {
        var end = Engine.Clock.Time + durationOfRunningNumbers;
        while (Engine.Clock.Time < end)
        {
            field.Text = runningText();
            yield return null;
        }
        field.Text = finalText();
    }

    private static float SmoothStep(float t)
    {
        // Frame times can run past the duration, and beyond 1 the curve would turn back down.
        t = Math.Clamp(t, 0, 1);
        // Starts and ends with no speed, so the movement has no jerk: 0.25 gives about 0.156, 0.5
        // gives 0.5 and 1 gives 1.
        return 3 * t * t - 2 * t * t * t;
    }

    private void AnchorWindowAt(float y)
    {
        // Both anchors are the same point, so moving them shifts the window without stretching it;
        // its size comes from SizeDelta.
        mainWindowTransform.AnchorMin = new Vector2(0.5f, y);
        mainWindowTransform.AnchorMax = new Vector2(0.5f, y);
    }

    private void SetPanelAlpha(float alpha)
    {
        var c = backgroundPanelImage.Color;
        // Keeps the colour and replaces only its alpha: 0.35 becomes 89 of 255. The clamp keeps
        // the value within what a byte can hold.
        backgroundPanelImage.Color = c with { A = (byte)Math.Round(Math.Clamp(alpha, 0, 1) * 255) };
    }

    /// <summary>The window is made in code: the canvas's panel dims the table, the window sits over it.</summary>
    private void EnsureBuilt()
    {
        if (IsBuilt)
            return;
        var canvas = GameObject;
        // The canvas's name decides the layout, and the case of the letters counts: without
        // "Portrait" in it the landscape sizes are used.
        var isPortrait = canvas.Name.Contains("Portrait", StringComparison.Ordinal);
        // A title already on the canvas's panel is turned off, since the window brings its own
        // heading.
        if (canvas.FindChild("Panel/Title") is { } title)
            title.SetActive(false);
        // An image already on the panel is used for the dimming; a black one over the whole canvas
        // is made only when none is found.
        backgroundPanelImage = canvas.FindChild("Panel")?.GetComponent<UIImage>() ?? Panel(canvas, "Panel", 0, 1, 0, 1, Color.Black);
        // Fully transparent until RaiseRoutine fades it in.
        backgroundPanelImage.Color = new Color(0, 0, 0, 0);

        var window = canvas.CreateChild("Window");
        mainWindowTransform = UIRect.Of(window);
        mainWindowTransform.SizeDelta = isPortrait ? new Vector2(980, 1100) : new Vector2(1100, 960);
        AnchorWindowAt(screenRasingEndMaxY);
        var face = window.AddComponent<UIImage>();
        face.Color = PanelColor;
        face.CornerRadius = 24;

        mainHeaderFinalScoreText = Label(window, "FinalScoreTitle", 0.05f, 0.95f, 0.9f, 0.97f, 48);
        mainHeaderFinalScoreValue = Label(window, "FinalScoreValue", 0.05f, 0.95f, 0.8f, 0.9f, 72);
        (scoreExplanationButton, _) = Button(window, "ScoreExplanation", 0.85f, 0.95f, 0.81f, 0.89f, "?", ScoreExplanationClicked);
        thisGameHeader = Label(window, "ThisGameHeader", 0.36f, 0.6f, 0.71f, 0.78f, 30);
        allTimeHeader = Label(window, "AllTimeHeader", 0.74f, 0.98f, 0.71f, 0.78f, 30);
        (timeHeader, time, timeStanding, timeAllTimeRecord) = Row(window, "Time", 0.62f, 0.7f);
        (streaksHeader, streak, streakStanding, streakAllTimeRecord) = Row(window, "Streak", 0.53f, 0.61f);
        (finalScoreHeader, finalScore, finalScoreStanding, finalScoreAllTimeRecord) = Row(window, "FinalScore", 0.44f, 0.52f);

        var notices = Area(window, "NoticeArea", 0.05f, 0.95f, 0.15f, 0.42f);
        infoWindowUIManager = notices.AddComponent<EndGameInfoWindowUIManager>();
        // Has to be set before the kept language calls below, because its default of true would
        // make the landscape score columns stay where they were built.
        infoWindowUIManager.isPortraitCanvas = isPortrait;

        (playButton, playButtonText) = Button(window, "PlayButton", 0.3f, 0.7f, 0.03f, 0.12f, "New Game", PlayButtonPressed, AccentColor, 44);
        // Comes last, because SetLanguage writes to the labels and to the notice area made above.
        MakeKeptLanguageCalls();
    }

    private static (RichTextLabel Header, RichTextLabel Value, RichTextLabel Place, RichTextLabel Record) Row(GameObject window, string name,
        float minY, float maxY)
    {
        // The columns are fractions of the row, which itself spans 0.03 to 0.97 of the window. The
        // value column from 0.35 to 0.6 thus lies at about 0.36 to 0.59, under the this-game
        // header, and the record column begins near 0.73, under the all-time header; change them
        // together.
        var row = Area(window, name, 0.03f, 0.97f, minY, maxY);
        return (Label(row, "Header", 0, 0.35f, 0, 1, 34, HorizontalAlignment.Left), Label(row, "Value", 0.35f, 0.6f, 0, 1, 38),
            Label(row, "Place", 0.6f, 0.74f, 0, 1, 34), Label(row, "Record", 0.74f, 1, 0, 1, 38));
    }
}
