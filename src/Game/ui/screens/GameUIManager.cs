/*
 * Builds and updates the in-game overlay of one canvas. OnCreated makes the widgets, CreateOutput
 * fills them from a record, and the Change methods then update single values as play goes on. The
 * counters share one text line, so a change to the time or to the moves and score is first stored
 * in _seconds or _shownStatistics, and WriteStatistics then composes the whole line anew. Button
 * clicks are passed to the UI manager found through Singletons.
 */
using System.Globalization;
using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// The manager of one game canvas: a menu bar along the bottom with the hint, undo and home buttons, the score, time
/// and moves beside them, the auto-complete button above the bar and a one-line notice over the table.
/// </summary>
public class GameUIManager : BaseScreenUIManager
{
    private static readonly Color BarColor = new(0, 0, 0, 150);
    private static readonly Color ButtonColor = new(255, 255, 255, 40);
    private static readonly Color Ink = new(245, 245, 235);

    private RichTextLabel _statistics = null!;
    private RichTextLabel _notice = null!;
    private GameObject _autoComplete = null!;
    private RichTextLabel _hintLabel = null!;
    private RichTextLabel _undoLabel = null!;
    private RichTextLabel _autoCompleteLabel = null!;
    private RichTextLabel _homeLabel = null!;
    /// <summary>
    /// The pending hide of the current notice; null when no timer is running.
    /// </summary>
    private Routine? _noticeRoutine;
    /// <summary>
    /// Kept apart from _shownStatistics because the timer is updated on its own through
    /// ChangeTimer.
    /// </summary>
    private int _seconds;
    /// <summary>
    /// The last record shown, kept so that a timer tick or a language change can rewrite the line;
    /// null until the first one arrives, and the line is not written before that.
    /// </summary>
    private InGameStatistics? _shownStatistics;

    /// <summary>The menu bar, for the placement tests and the end-to-end scripts.</summary>
    public UIRect MenuBar { get; private set; } = null!;

    public UIButton HintButton { get; private set; } = null!;

    public UIButton UndoButton { get; private set; } = null!;

    public UIButton HomeButton { get; private set; } = null!;

    public UIButton AutoCompleteButton { get; private set; } = null!;

    public bool IsAutoCompleteShown => _autoComplete.ActiveSelf;

    public bool IsMenuBarShown => MenuBar.GameObject.ActiveSelf;

    /// <summary>The notice shown now, or null.</summary>
    public string? NoticeText => _notice.GameObject.ActiveSelf ? _notice.Text : null;

    public string StatisticsText => _statistics.Text;

    protected override void Register(Singletons registry) => registry.GameUIManager = this;

    /// <summary>
    /// Order matters on the bar: Hint, Undo, Home and the counters take 0.02 to 0.2, 0.22 to 0.4,
    /// 0.42 to 0.54 and 0.56 to 0.98 of its width, so widening one means moving its neighbours.
    /// </summary>
    protected override void OnCreated()
    {
        var bar = GameObject.CreateChild("MenuBar");
        MenuBar = UIRect.Of(bar);
        MenuBar.SetAnchors(0, 1, 0, BaseLayoutManager.PORTRAIT_MENU_BAR_MAX_Y);
        // With a zero SizeDelta the anchors alone set the size, so the bar scales with the canvas.
        MenuBar.SizeDelta = Vector2.Zero;
        bar.AddComponent<UIImage>().Color = BarColor;

        (HintButton, _hintLabel) = AddButton(bar, "Hint", 0.02f, 0.2f, () => UIManager?.HintClicked());
        (UndoButton, _undoLabel) = AddButton(bar, "Undo", 0.22f, 0.4f, () => UIManager?.UndoClicked());
        (HomeButton, _homeLabel) = AddButton(bar, "Home", 0.42f, 0.54f, () => UIManager?.HomeClicked());

        var stats = bar.CreateChild("Statistics");
        _statistics = AddLabel(stats, 0.56f, 0.98f, 0.1f, 0.9f, HorizontalAlignment.Right);

        _autoComplete = GameObject.CreateChild("AutoComplete");
        var autoRect = UIRect.Of(_autoComplete);
        autoRect.SetAnchors(0.35f, 0.65f, 0.13f, 0.2f);
        autoRect.SizeDelta = Vector2.Zero;
        _autoComplete.AddComponent<UIImage>().Color = new Color(30, 90, 170, 230);
        AutoCompleteButton = _autoComplete.AddComponent<UIButton>();
        AutoCompleteButton.AddListener(() => UIManager?.AutoCompleteClicked());
        _autoCompleteLabel = AddLabel(_autoComplete.CreateChild("Label"), 0, 1, 0, 1, HorizontalAlignment.Center);
        _autoCompleteLabel.Text = "Auto";
        // Hidden until CreateOutput or ShowAutoComplete turns it on.
        _autoComplete.SetActive(false);

        var notice = GameObject.CreateChild("Notice");
        _notice = AddLabel(notice, 0.1f, 0.9f, 0.5f, 0.56f, HorizontalAlignment.Center);
        // The notice lies over the table, so clicks have to pass through it to the cards.
        _notice.HitTarget = false;
        notice.SetActive(false);
    }

    public override void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        base.SetLanguage(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        // A call that comes before OnCreated stops here, as there are no labels to write to yet.
        if (_hintLabel is null)
            return;
        _hintLabel.Text = NonEmpty(localization.HintButtonText(), "Hint");
        _undoLabel.Text = NonEmpty(localization.UndoButtonText(), "Undo");
        _autoCompleteLabel.Text = NonEmpty(localization.AutoCompleteText(), "Auto");
        _homeLabel.Text = NonEmpty(localization.HomeButtonText(), "Home");
        // The words for score, time and moves are part of the composed line, so the line is
        // written again with the last record.
        if (_shownStatistics is { } statistics)
            ChangeMovesAndScore(statistics);
    }

    /// <summary>Fills the screen from its record: the auto-complete button and the counters.</summary>
    public void CreateOutput(DisplayableDataForInGame data)
    {
        ShowAutoComplete(data.IsToShowAutoComplete);
        // Set before ChangeMovesAndScore, which writes the line with _seconds and does not read
        // the record's Timer itself.
        _seconds = data.Statistics.Timer;
        ChangeMovesAndScore(data.Statistics);
    }

    /// <summary>
    /// Does nothing before OnCreated has made the button.
    /// </summary>
    public void ShowAutoComplete(bool isToShow) => _autoComplete?.SetActive(isToShow);

    public void ChangeTimer(int seconds)
    {
        _seconds = seconds;
        WriteStatistics();
    }

    /// <summary>
    /// The time on the line stays at the last value of _seconds, even if the record carries another
    /// Timer.
    /// </summary>
    public void ChangeMovesAndScore(InGameStatistics statistics)
    {
        _shownStatistics = statistics;
        WriteStatistics();
    }

    /// <summary>Words the counters again in the current language.</summary>
    public void SetStatistics(InGameStatistics statistics) => ChangeMovesAndScore(statistics);

    /// <summary>Shows a one-line notice for the given time, then hides it.</summary>
    public void ShowNotification(string text, float duration)
    {
        // Stops the timer of an earlier notice, which would otherwise hide this one too soon: with
        // a first notice of 3 seconds and a second one shown after 2, the second would vanish
        // after 1.
        TerminateNotification();
        _notice.Text = text;
        _notice.GameObject.SetActive(true);
        // The timer is started only while this component is active; otherwise the notice stays set
        // until TerminateNotification or the timer of a later notice clears it.
        if (IsActiveAndEnabled)
            _noticeRoutine = StartRoutine(HideAfter(duration));
    }

    /// <summary>
    /// May be called with no notice showing; the label is then simply set inactive again.
    /// </summary>
    public void TerminateNotification()
    {
        StopRoutine(_noticeRoutine);
        _noticeRoutine = null;
        _notice.GameObject.SetActive(false);
    }

    /// <summary>
    /// Flips the bar alone: the auto-complete button and the notice are children of the canvas, not
    /// of the bar, and keep their state.
    /// </summary>
    public void ToggleFullMenu() => MenuBar.GameObject.SetActive(!MenuBar.GameObject.ActiveSelf);

    private System.Collections.IEnumerator HideAfter(float duration)
    {
        yield return Wait.Seconds(duration);
        // Forgets the routine as it ends, so that a later TerminateNotification does not try to
        // stop a finished one.
        _noticeRoutine = null;
        _notice.GameObject.SetActive(false);
    }

    private void WriteStatistics()
    {
        // Reached from ChangeTimer too, which may run before any record or before the label
        // exists.
        if (_shownStatistics is not { } statistics || _statistics is null)
            return;
        // The invariant culture keeps the numbers written the same way whatever the device's
        // regional settings are.
        var culture = CultureInfo.InvariantCulture;
        var score = NonEmpty(_localization?.ScoreText(), "Score");
        var time = NonEmpty(_localization?.TimeText(), "Time");
        var moves = NonEmpty(_localization?.MovesText(), "Moves");
        _statistics.Text = string.Create(culture,
            $"{score}: {statistics.CumulativeScore}   {time}: {Common.ConvertTimeFromSecondsToMMDD(_seconds)}   {moves}: {statistics.Moves}");
    }

    /// <summary>
    /// Looked up at each click rather than stored, so a click made while no manager is registered
    /// is ignored.
    /// </summary>
    private static BaseUIManager? UIManager => Singletons.Instance?.UIManager;

    /// <summary>
    /// Covers both a missing localization and an empty entry in it, so a label is not left blank.
    /// </summary>
    private static string NonEmpty(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;

    /// <summary>
    /// The name serves both as the object's name and as the label's first text, which SetLanguage
    /// later replaces.
    /// </summary>
    private (UIButton, RichTextLabel) AddButton(GameObject bar, string name, float minX, float maxX, Action onClick)
    {
        var obj = bar.CreateChild(name);
        var rect = UIRect.Of(obj);
        rect.SetAnchors(minX, maxX, 0.15f, 0.85f);
        rect.SizeDelta = Vector2.Zero;
        obj.AddComponent<UIImage>().Color = ButtonColor;
        var button = obj.AddComponent<UIButton>();
        button.AddListener(onClick);
        var label = AddLabel(obj.CreateChild("Label"), 0, 1, 0, 1, HorizontalAlignment.Center);
        label.Text = name;
        label.HitTarget = false;
        return (button, label);
    }

    /// <summary>
    /// Sets the anchors of the object it is given, so pass a child made for the label and not the
    /// button or bar itself.
    /// </summary>
    private RichTextLabel AddLabel(GameObject obj, float minX, float maxX, float minY, float maxY, HorizontalAlignment alignment)
    {
        var rect = UIRect.Of(obj);
        rect.SetAnchors(minX, maxX, minY, maxY);
        rect.SizeDelta = Vector2.Zero;
        var label = obj.AddComponent<RichTextLabel>();
        label.Color = Ink;
        label.HorizontalAlignment = alignment;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.AutoSize = true;
        label.FontSize = 28;
        label.WordWrap = false;
        label.HitTarget = false;
        return label;
    }
}
