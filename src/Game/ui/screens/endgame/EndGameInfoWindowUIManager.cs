/*
 * Runs the notices of a finished game one at a time. ShowNotification starts a routine that fades
 * out whatever is shown, turns the panels off, fills and turns on the panel of the new type from
 * the current end-of-game record, fades in, waits and calls back; callers chain notices through
 * that callback. EnsureBuilt makes the widgets in code, at creation or at an earlier call that
 * needs them. SetLanguage writes the fixed texts and, on a landscape canvas, moves the score
 * columns. The routine handle and the area's alpha are shared by all notices, so only one routine
 * may run at a time.
 */
using System.Collections;
using System.Globalization;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The notice area under the numbers of the end-of-game window: at most one panel is shown, changed with a
/// fade-out and a fade-in of the whole area; each notice is held for a fixed time before its caller is told.
/// A new notice stops the running one, whose caller is then never told.
/// </summary>
public class EndGameInfoWindowUIManager : Component
{
    /// <summary>
    /// Anchor fractions of the score explanation's width, in pairs picked by
    /// ScoreExplanationColumns: MAX is where the value column ends, MIN where the bonus column
    /// begins. Keep MAX at or below MIN in each pair, or the columns overlap; the default pair
    /// meets exactly at 0.42, while German leaves a gap from 0.30 to 0.5.
    /// </summary>
    public const float ENGLISH_ANCHORX_MAX_SCORE_COLUMN = 0.335f;
    public const float ENGLISH_ANCHORX_MIN_BONUS_COLUMN = 0.45f;
    public const float SPANISH_ANCHORX_MAX_SCORE_COLUMN = 0.38f;
    public const float SPANISH_ANCHORX_MIN_BONUS_COLUMN = 0.43f;
    public const float PORTUGUESE_ANCHORX_MAX_SCORE_COLUMN = 0.38f;
    public const float PORTUGUESE_ANCHORX_MIN_BONUS_COLUMN = 0.42f;
    public const float FRENCH_ANCHORX_MAX_SCORE_COLUMN = 0.34f;
    public const float FRENCH_ANCHORX_MIN_BONUS_COLUMN = 0.38f;
    public const float GERMAN_ANCHORX_MAX_SCORE_COLUMN = 0.30f;
    public const float GERMAN_ANCHORX_MIN_BONUS_COLUMN = 0.5f;
    public const float HEBREW_ANCHORX_MAX_SCORE_COLUMN = 0.39f;
    public const float HEBREW_ANCHORX_MIN_BONUS_COLUMN = 0.63f;
    public const float DEFAULT_ANCHORX_MAX_SCORE_COLUMN = 0.42f;
    public const float DEFAULT_ANCHORX_MIN_BONUS_COLUMN = 0.42f;

    /// <summary>
    /// Must be set before SetLanguage runs, because the column anchors are moved only when this is
    /// false.
    /// </summary>
    public bool isPortraitCanvas = true;

    /// <summary>Seconds a notice is held after its fade-in.</summary>
    public float durationToShowNotification = 4f;

    /// <summary>Seconds of each fade-out and fade-in.</summary>
    public float durationOfNotificationFade = 0.3f;

    /// <summary>
    /// The fades work on this one alpha for the whole area, so a panel needs no fading of its own.
    /// </summary>
    public UIGroup notificationAreaGroup = null!;
    /// <summary>
    /// Null until EnsureBuilt has run, in spite of the declared types. scoreExplanationPanel is
    /// also the mark that building has begun, tested by EnsureBuilt and DisableAllPanels.
    /// </summary>
    public GameObject scoreExplanationPanel = null!, tipsPanel = null!, achievementsPanel = null!, loadingPanel = null!;
    public GameObject leaderboardEntryPanel = null!, SharePanel = null!, OtherAppsPanel = null!, LeaderboardRequestFailedPanel = null!;
    /// <summary>
    /// The four cells whose horizontal anchors depend on the language; the total score's row above
    /// them keeps its place.
    /// </summary>
    public UIRect timeArea = null!, timeBonusArea = null!, movesArea = null!, movesBonusArea = null!;
    public RichTextLabel gameScoreHeader = null!, gameScore = null!, timeHeader = null!, time = null!, timeBonusHeader = null!,
        timeBonus = null!, movesHeader = null!, moves = null!, movesBonusHeader = null!, movesBonus = null!;
    public RichTextLabel tipHeader = null!, tip = null!, achievementsHeader = null!, achievementsText = null!;
    public RichTextLabel leaderboardEntryHeader = null!, leaderboardEntryButtonText = null!, shareText = null!;
    public RichTextLabel otherAppsHeader = null!, otherAppsText = null!, loadingHeader = null!, LeaderboardRequestFailedText = null!;

    /// <summary>
    /// Set from the start of a notice until its hold ends; null means there is nothing to stop,
    /// though a panel may still be on show.
    /// </summary>
    private Routine? _notificationRoutine;
    private BaseUIManager? _uiManager;
    private readonly HighScoreType _currentCategory = HighScoreType.SCORE;

    /// <summary>The area's panels in the order they are hidden.</summary>
    private IEnumerable<GameObject> Panels =>
    [
        scoreExplanationPanel, tipsPanel, achievementsPanel, loadingPanel, leaderboardEntryPanel, SharePanel, OtherAppsPanel,
        LeaderboardRequestFailedPanel,
    ];

    /// <summary>
    /// Looked up anew at each use, so a record replaced between two notices is picked up by the
    /// next one. It is null while the registry, its UI manager or the record is missing.
    /// </summary>
    private static EndGameData? Record => Singletons.Instance?.UIManager?.EndGameDataToDisplay;

    protected override void OnCreated() => EnsureBuilt();

    protected override void OnEnabled() => _notificationRoutine = null;

    protected override void OnDisabled()
    {
        // With the panels off, the first notice after enabling finds none shown and goes straight
        // to its fade-in. This can also run before anything is built, which DisableAllPanels
        // allows for.
        DisableAllPanels();
        _notificationRoutine = null;
    }

    public void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        // The labels below have to exist, and this call may come before OnCreated has made them.
        EnsureBuilt();
        _uiManager = Singletons.Instance?.UIManager;
        SetScoreExplanationAnchors(localization.Language);
        gameScoreHeader.Text = localization.ScoreEndGameText();
        timeHeader.Text = localization.TimeEndGameText();
        timeBonusHeader.Text = localization.TimeBonusText();
        movesHeader.Text = localization.MovesEndGameText();
        movesBonusHeader.Text = localization.MovesBonusText();
        tipHeader.Text = localization.TodaysTipText();
        // Texts that come from the record are only emptied here; ShowPanelOf fills them each time
        // their notice comes up.
        tip.Text = "";
        achievementsHeader.Text = localization.NewAchievementText();
        achievementsText.Text = "";
        leaderboardEntryButtonText.Text = localization.LeaderboardText();
        leaderboardEntryHeader.Text = "";
        shareText.Text = localization.ShareWithAFriendText();
        otherAppsHeader.Text = localization.YouMayAlsoLike();
        otherAppsText.Text = "";
        loadingHeader.Text = localization.LoadingText();
        LeaderboardRequestFailedText.Text = localization.LeaderboardErrorLoadingText();
        foreach (var label in new[] { tipHeader, tip, achievementsHeader, achievementsText })
            label.IsRightToLeft = !localization.IsLeftToRight;
        // The panels are normally inactive, so inactive children are asked for too. The scale
        // multiplies the present size and not a stored base size: 30 at a scale of 0.9 becomes 27,
        // and a further call would start from 27.
        foreach (var label in GameObject.GetComponentsInChildren<RichTextLabel>(true))
            label.FontSize *= primaryFontScale;
    }

    /// <summary>The columns of the score explanation follow the language's word lengths, on the landscape canvas only.</summary>
    public void SetScoreExplanationAnchors(Language language)
    {
        // A portrait canvas keeps the anchors given in EnsureBuilt: value columns end at 0.42 and
        // bonus columns begin at 0.45.
        if (isPortraitCanvas)
            return;
        // For French this gives 0.34 and 0.38: the time and moves cells end at 34% of the width
        // and both bonus cells begin at 38%. Italian shares the Spanish pair, and a language
        // without a case gets the default one.
        var (max, min) = ScoreExplanationColumns(language);
        foreach (var area in new[] { timeArea, movesArea })
            area.AnchorMax = new(max, 1);
        foreach (var area in new[] { timeBonusArea, movesBonusArea })
            area.AnchorMin = new(min, 0);
    }

    /// <summary>The right edge of the value columns and the left edge of the bonus columns for a language.</summary>
    public static (float MaxScoreColumn, float MinBonusColumn) ScoreExplanationColumns(Language language) => language switch
    {
        Language.ENGLISH => (ENGLISH_ANCHORX_MAX_SCORE_COLUMN, ENGLISH_ANCHORX_MIN_BONUS_COLUMN),
        Language.SPANISH or Language.ITALIAN => (SPANISH_ANCHORX_MAX_SCORE_COLUMN, SPANISH_ANCHORX_MIN_BONUS_COLUMN),
        Language.PORTUGUESE => (PORTUGUESE_ANCHORX_MAX_SCORE_COLUMN, PORTUGUESE_ANCHORX_MIN_BONUS_COLUMN),
        Language.FRENCH => (FRENCH_ANCHORX_MAX_SCORE_COLUMN, FRENCH_ANCHORX_MIN_BONUS_COLUMN),
        Language.GERMAN => (GERMAN_ANCHORX_MAX_SCORE_COLUMN, GERMAN_ANCHORX_MIN_BONUS_COLUMN),
        Language.HEBREW => (HEBREW_ANCHORX_MAX_SCORE_COLUMN, HEBREW_ANCHORX_MIN_BONUS_COLUMN),
        _ => (DEFAULT_ANCHORX_MAX_SCORE_COLUMN, DEFAULT_ANCHORX_MIN_BONUS_COLUMN),
    };

    /// <summary>Replaces the running notice by this one; the callback runs once it has been held its time.</summary>
    public void ShowNotification(BaseLocalization? localization, EndGameNotificationType notificationType, Action? callback)
    {
        // The old routine has to stop first, since two of them would write the same alpha and
        // switch each other's panels off. On an inactive component nothing is started after this,
        // and the new callback is not called either.
        StopNotificationRoutine();
        if (IsActiveAndEnabled)
            _notificationRoutine = StartRoutine(NotificationRoutine(notificationType, callback));
    }

    public void StopNotificationRoutine()
    {
        // Only the timing stops: the panel on show and the alpha stay as they are, and the next
        // notice fades that panel out.
        StopRoutine(_notificationRoutine);
        _notificationRoutine = null;
    }

    public void SetNotificationAreaInvisible()
    {
        EnsureBuilt();
        // Hides by alpha only. The panels keep their active state, so the Is...Shown methods
        // answer as before.
        notificationAreaGroup.Alpha = 0;
    }

    public void DisableAllPanels()
    {
        // Before building, the panel fields are null and there is nothing to hide.
        if (scoreExplanationPanel is null)
            return;
        foreach (var panel in Panels)
            panel.SetActive(false);
    }

    /// <summary>
    /// Goes by the panel's active state and not by alpha or the routine. The answer therefore stays
    /// true after the hold has ended, until another notice has faded this panel out or the area is
    /// disabled.
    /// </summary>
    public bool IsLoadingPanelShown() => loadingPanel.ActiveInHierarchy;

    public bool IsScoreExplanationShown() => scoreExplanationPanel.ActiveInHierarchy;

    public bool IsAnyNotificationShown() => Panels.Any(p => p.ActiveInHierarchy);

    /// <summary>The area's alpha now, for the tests.</summary>
    public float Alpha => notificationAreaGroup.Alpha;

    public void LeaderBoardClicked()
    {
        // Only a game with a daily challenge has a leaderboard to open; for other games the tap
        // does nothing.
        if (Record?.DailyChallenge is { } challenge)
            Singletons.Instance?.GameManager?.DisplayLeaderboard(_currentCategory, challenge, false);
    }

    public void ShareUsClicked() => Common.ShareApp();

    public void OtherAppClicked()
    {
    }

    /// <summary>
    /// With the default durations a notice takes about 4.6 seconds when it replaces another (0.3
    /// out, 0.3 in, 4 held) and about 4.3 when the area was empty. Each yield of null waits for the
    /// next frame.
    /// </summary>
    private IEnumerator NotificationRoutine(EndGameNotificationType type, Action? callback)
    {
        var clock = Engine.Clock;
        if (IsAnyNotificationShown())
        {
            var start = clock.Time;
            while (clock.Time < start + durationOfNotificationFade)
            {
                // Falls in a straight line with time: 0.15 seconds into a fade of 0.3 the alpha is
                // 0.5. A duration of 0 fails the loop's test at once, so there is no division by
                // zero.
                notificationAreaGroup.Alpha = 1 - (float)((clock.Time - start) / durationOfNotificationFade);
                yield return null;
            }
        }
        // The switch comes between the two fades, while the area is at its faintest, so the change
        // of panels is not seen as a jump.
        DisableAllPanels();
        ShowPanelOf(type);
        var fadeStart = clock.Time;
        while (clock.Time < fadeStart + durationOfNotificationFade)
        {
            // The first pass runs in the same frame as the switch and writes 0, so the new panel
            // does not flash up at the alpha left by the old one.
            notificationAreaGroup.Alpha = (float)((clock.Time - fadeStart) / durationOfNotificationFade);
            yield return null;
        }
        // Nothing hides the panel after the hold; it stays up until the next notice replaces it or
        // the area is disabled.
        yield return Wait.Seconds(durationToShowNotification);
        // Cleared before the callback, because the callback may call ShowNotification and store a
        // new handle. Clearing afterwards would lose that handle, and the new notice could no
        // longer be stopped.
        _notificationRoutine = null;
        callback?.Invoke();
    }

    /// <summary>
    /// Reads the record when the panel comes up, after the fade-out, and not when the notice was
    /// asked for. Without a record the score and achievement cases do not match and no panel is
    /// turned on, yet the routine still holds its time and calls back.
    /// </summary>
    private void ShowPanelOf(EndGameNotificationType type)
    {
        var record = Record;
        switch (type)
        {
            case EndGameNotificationType.TIP:
                tip.Text = record?.Tip ?? "";
                tipsPanel.SetActive(true);
                break;
            case EndGameNotificationType.SCORE_EXPLANATION when record is not null:
                // Numbers are written with the invariant culture, so the device's regional
                // settings do not change their form.
                var culture = CultureInfo.InvariantCulture;
                gameScore.Text = record.GameScore.ToString(culture);
                time.Text = Common.ConvertTimeFromSecondsToMMDD(record.Timer);
                timeBonus.Text = record.TimeBonus.ToString(culture);
                moves.Text = record.Moves.ToString(culture);
                movesBonus.Text = record.MovesBonus.ToString(culture);
                scoreExplanationPanel.SetActive(true);
                break;
            case EndGameNotificationType.ACHIEVEMENT when record is not null:
                var index = record.CurrentlyDisplayedAchievement;
                // The index is moved on by the end-game manager between notices; one outside the
                // list gives an empty text instead of an exception.
                achievementsText.Text = index >= 0 && index < record.Achievements.Count ? record.Achievements[index] : "";
                achievementsPanel.SetActive(true);
                break;
            case EndGameNotificationType.LOADING:
                loadingPanel.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Does its work once and may be called from any entry point. The first panel is assigned
    /// early, so a repeated call returns at once.
    /// </summary>
    private void EnsureBuilt()
    {
        if (scoreExplanationPanel is not null)
            return;
        var area = GameObject;
        // A group already on the object is kept, so the area has a single alpha to fade.
        notificationAreaGroup = area.GetComponent<UIGroup>() ?? area.AddComponent<UIGroup>();

        // Each panel fills the whole area and they lie on top of one another, which is why just
        // one may be active. The four numbers are the left, right, bottom and top fractions of the
        // parent.
        scoreExplanationPanel = Area(area, "ScoreExplanation", 0, 1, 0, 1);
        var top = Area(scoreExplanationPanel, "GameScoreRow", 0, 1, 0.67f, 1);
        gameScoreHeader = Label(top, "Header", 0, 0.6f, 0, 1, 34, HorizontalAlignment.Left);
        gameScore = Label(top, "Value", 0.6f, 1, 0, 1, 34, HorizontalAlignment.Right);
        // Three bands share the height: the total score from 0.67 up, time from 0.34 to 0.67 and
        // moves from 0 to 0.33. In the lower two the value cell is on the left and its bonus cell
        // on the right.
        timeArea = UIRect.Of(Area(scoreExplanationPanel, "Time", 0, 0.42f, 0.34f, 0.67f));
        timeHeader = Label(timeArea.GameObject, "Header", 0, 0.6f, 0, 1, 30, HorizontalAlignment.Left);
        time = Label(timeArea.GameObject, "Value", 0.6f, 1, 0, 1, 30, HorizontalAlignment.Right);
        timeBonusArea = UIRect.Of(Area(scoreExplanationPanel, "TimeBonus", 0.45f, 1, 0.34f, 0.67f));
        timeBonusHeader = Label(timeBonusArea.GameObject, "Header", 0, 0.7f, 0, 1, 30, HorizontalAlignment.Left);
        timeBonus = Label(timeBonusArea.GameObject, "Value", 0.7f, 1, 0, 1, 30, HorizontalAlignment.Right);
        movesArea = UIRect.Of(Area(scoreExplanationPanel, "Moves", 0, 0.42f, 0, 0.33f));
        movesHeader = Label(movesArea.GameObject, "Header", 0, 0.6f, 0, 1, 30, HorizontalAlignment.Left);
        moves = Label(movesArea.GameObject, "Value", 0.6f, 1, 0, 1, 30, HorizontalAlignment.Right);
        movesBonusArea = UIRect.Of(Area(scoreExplanationPanel, "MovesBonus", 0.45f, 1, 0, 0.33f));
        movesBonusHeader = Label(movesBonusArea.GameObject, "Header", 0, 0.7f, 0, 1, 30, HorizontalAlignment.Left);
        movesBonus = Label(movesBonusArea.GameObject, "Value", 0.7f, 1, 0, 1, 30, HorizontalAlignment.Right);

        tipsPanel = Area(area, "Tips", 0, 1, 0, 1);
        tipHeader = Label(tipsPanel, "Header", 0, 1, 0.7f, 1, 36);
        tip = Label(tipsPanel, "Tip", 0, 1, 0, 0.7f, 30);

        achievementsPanel = Area(area, "Achievements", 0, 1, 0, 1);
        achievementsHeader = Label(achievementsPanel, "Header", 0, 1, 0.6f, 1, 36);
        achievementsText = Label(achievementsPanel, "Text", 0, 1, 0, 0.6f, 40);

        loadingPanel = Area(area, "Loading", 0, 1, 0, 1);
        loadingHeader = Label(loadingPanel, "Header", 0, 1, 0, 1, 36);

        leaderboardEntryPanel = Area(area, "LeaderboardEntry", 0, 1, 0, 1);
        leaderboardEntryHeader = Label<TextLabel>(leaderboardEntryPanel, "Header", 0, 1, 0.5f, 1, 32);
        (_, leaderboardEntryButtonText) = Button(leaderboardEntryPanel, "LeaderboardButton", 0.3f, 0.7f, 0.05f, 0.45f, "", LeaderBoardClicked);

        SharePanel = Area(area, "Share", 0, 1, 0, 1);
        (_, shareText) = Button(SharePanel, "ShareButton", 0.2f, 0.8f, 0.2f, 0.8f, "", ShareUsClicked);

        OtherAppsPanel = Area(area, "OtherApps", 0, 1, 0, 1);
        otherAppsHeader = Label(OtherAppsPanel, "Header", 0, 1, 0.6f, 1, 32);
        otherAppsText = Label(OtherAppsPanel, "Text", 0, 1, 0, 0.6f, 28);

        LeaderboardRequestFailedPanel = Area(area, "LeaderboardRequestFailed", 0, 1, 0, 1);
        LeaderboardRequestFailedText = Label(LeaderboardRequestFailedPanel, "Text", 0, 1, 0, 1, 30);

        // Has to come last, since it goes through all eight panel fields; the area then starts
        // with none on show.
        DisableAllPanels();
    }
}
