/*
 * Checks the daily-challenge calendar by opening it in a real table scene, clicking its buttons
 * and reading back its texts, sprites and rectangles. Opened deals a small table, switches the
 * language where a case asks for another, shows thirty daily deals ending on the given day and
 * steps one frame. The tests then work through Screen, which reads the shared Singletons, so a
 * scene has to be alive whenever it is used. The layout tests end in AssertNothingOverlapsInside,
 * which reduces labels to the rectangle of their drawn text and compares the parts pair by pair in
 * window coordinates.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The daily-challenge calendar on the real interface: cells, blanks, solved marks, the chosen day and the month buttons.</summary>
public sealed class DailyChallengeScreenTests
{
    /// <summary>
    /// Looked up again at each use, so after a resize or a reopening it gives the calendar
    /// registered at that moment, not one remembered from before.
    /// </summary>
    private static DailyChallengeUIManager Screen => Singletons.Instance!.DailyChallengeUIManager!;

    /// <summary>The thirty daily deals ending on the given day, oldest first; the listed days of the month are solved.</summary>
    private static List<DailyChallenge> ThirtyDaysTo(DateTime today, params int[] solvedDays)
    {
        // Both ends are included, so the oldest day is 29 before the last: for 1 March 2026 the
        // list runs from 31 January, over all 28 days of February, to 1 March.
        var last = Common.ConvertToJulianDate(today);
        return [.. Enumerable.Range(last - 29, 30).Select(day =>
        {
            var challenge = new DailyChallenge(day, "");
            var date = Common.ConvertJulianDateToDateTime(day);
            // The month is compared because the list reaches into earlier months, where the same
            // day number must stay unsolved. The year needs no check, as thirty days cannot reach
            // the same month of another year.
            challenge.SetWasChallengeSolved(date.Month == today.Month && solvedDays.Contains(date.Day));
            return challenge;
        })];
    }

    /// <summary>
    /// Landscape Android in English unless told otherwise. The solved days follow the sizes, so a
    /// caller that keeps the default size has to pass them by name.
    /// </summary>
    private static TableSceneFixture Opened(DateTime today, int width = 1280, int height = 800, params int[] solvedDays) =>
        Opened(today, width, height, ApplicationType.ANDROID_COLLECTION, Language.ENGLISH, solvedDays);

    private static TableSceneFixture Opened(DateTime today, int width, int height, ApplicationType edition, Language language,
        params int[] solvedDays)
    {
        var scene = new TableSceneFixture(width, height, edition);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        // English cases keep the localization the scene starts with. Another language is set
        // before the calendar is shown, so its first display is already in that language.
        if (language != Language.ENGLISH)
            scene.UI.ChangeLanguage(LocalizationFactory.Create(language));
        // The 12 is the count of lifetime wins, which the month test reads back from allTimeValue.
        scene.UI.DisplayDailyChallenges(new DisplayableDataForDailyChallenges(today, "Klondike", ThirtyDaysTo(today, solvedDays), 12));
        scene.Engine.Step();
        return scene;
    }

    /// <summary>
    /// Judged by the sprite the cell really shows, not by the chosen challenge in the data, so a
    /// mark left behind on an old cell is found too.
    /// </summary>
    private static bool IsChosen(DailyChallengeConnector cell) => cell.image.Sprite == Screen.chosenChallengeSprite;

    [Theory]
    [InlineData(Language.HEBREW)]
    [InlineData(Language.GERMAN)]
    [InlineData(Language.ENGLISH)]
    public void A_calendar_built_when_first_shown_reads_as_one_built_with_the_scene(Language language)
    {
        using var scene = new TableSceneFixture(1280, 800);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var shown = scene.UI.dailyChallengeLandscapeCanvas!.GetComponent<DailyChallengeUIManager>()!;
        // Dealing a table must not build the calendar; the same check after the language change
        // shows that this does not build it either.
        Assert.False(shown.IsBuilt);
        // A calendar of the same shape built at once, given the language calls the scene's calendars are given.
        var english = scene.UI.Localization!;
        var eager = UICanvas.Create(scene.Engine, "EagerCalendar", GameSceneUI.LandscapeReference).GameObject.AddComponent<DailyChallengeUIManager>();
        eager.CreateOutput();
        Assert.True(eager.IsBuilt);
        // The first call hands over the full English scales, and the later one only the ratio of
        // new to old, as these scales are already applied. Going from a scale of 1.25 to 1.5 would
        // pass 1.2.
        eager.SetLanguage(english, english.PrimaryFontScale, english.SecondaryFontScale, english.LineSpacingScale);

        var next = LocalizationFactory.Create(language);
        scene.UI.ChangeLanguage(next);
        eager.SetLanguage(next, 1f / english.PrimaryFontScale * next.PrimaryFontScale, 1f / english.SecondaryFontScale * next.SecondaryFontScale,
            1f / english.LineSpacingScale * next.LineSpacingScale);
        Assert.False(shown.IsBuilt);
        var today = new DateTime(2026, 3, 14, 20, 0, 0);
        scene.UI.DisplayDailyChallenges(new DisplayableDataForDailyChallenges(today, "Klondike", ThirtyDaysTo(today, 3, 9), 12));
        scene.Engine.Step();
        // Run again now that there are challenges to display, because Labels also compares the
        // texts that come from them.
        eager.CreateOutput();

        Assert.Same(shown, Screen);
        Assert.True(shown.IsBuilt);
        Assert.Equal(Labels(eager), Labels(shown));
        Assert.Equal(next.PlayButtonText(), shown.playButtonText.Text);
    }

    /// <summary>
    /// The list keeps the order of the component search, so two calendars are equal only if they
    /// have the same labels in the same order, with the same text, size, direction and line
    /// spacing.
    /// </summary>
    private static List<(string, string, float, bool, float)> Labels(DailyChallengeUIManager screen) =>
        [.. screen.GameObject.GetComponentsInChildren<RichTextLabel>()
            .Select(label => (label.GameObject.Name, label.Text, label.FontSize, label.IsRightToLeft, label.LineSpacing))];

    /// <summary>
    /// The blanks are the weekday number of the month's first day, with Sunday as 0. The seven
    /// months cover each weekday once: 1 February 2026 is a Sunday and gives 0, 1 August is a
    /// Saturday and gives 6.
    /// </summary>
    [Theory]
    [InlineData(2026, 2, 0)]
    [InlineData(2026, 6, 1)]
    [InlineData(2026, 9, 2)]
    [InlineData(2026, 4, 3)]
    [InlineData(2026, 1, 4)]
    [InlineData(2026, 5, 5)]
    [InlineData(2026, 8, 6)]
    public void A_month_starts_after_one_blank_per_weekday_before_it_and_only_the_offered_days_are_playable(int year, int month, int blanks)
    {
        var today = new DateTime(year, month, 15, 20, 0, 0);
        using var scene = Opened(today, solvedDays: 10);
        var cells = Screen.Cells;
        var days = DateTime.DaysInMonth(year, month);

        Assert.Equal(DisplayedScreen.DAILY_CHALLENGE, scene.UI.DisplayedScreen);
        Assert.Equal(blanks + days, cells.Count);
        Assert.All(cells.Take(blanks), c => Assert.Equal("", c.date.Text));
        Assert.Equal(Enumerable.Range(1, days).Select(d => d.ToString()), cells.Skip(blanks).Select(c => c.date.Text));
        // Days 1 to 15 are playable; the later ones are plain numbered cells.
        Assert.Equal(Enumerable.Range(1, 15).Select(d => d.ToString()), cells.Where(c => c.DailyChallenge is not null).Select(c => c.date.Text));
        // A cell has a mark object only when its day is solved, so a day merely played or offered
        // must have null here.
        Assert.Equal(["10"], cells.Where(c => c.SolvedMark is not null).Select(c => c.date.Text));
        // Today is chosen; the info line words it.
        var chosen = Assert.Single(cells, IsChosen);
        Assert.Equal("15", chosen.date.Text);
        Assert.Equal(scene.UI.Localization!.WasSolvedText(today.Date, false), Screen.info.Text);
        // Thirty days ending on the 15th always begin in the month before, so there is a month to
        // go back to, while nothing is offered after today.
        Assert.True(Screen.previousButton.IsEnabled);
        Assert.False(Screen.nextButton.IsEnabled);
        Assert.Equal(scene.UI.Localization.LifetimeWinsText(12), Screen.allTimeValue.Text);
        Assert.Equal(scene.UI.Localization.DailyChallengeText() + " - Klondike", Screen.header.Text);
        // In landscape a month that begins on a Saturday has half the vertical spacing of the sized grid.
        var c = Screen.calendarArea.Size.X / 7f;
        // It is the Saturday start that halves the spacing, not the number of weeks: May has 5 +
        // 31 = 36 cells and needs six rows just as August does with 37, yet it keeps 0.2 of a
        // column.
        Assert.Equal(blanks == 6 ? 0.1f * c : 0.2f * c, Screen.daysOfcalendarGridLayout.Spacing.Y, 2);
        Assert.Equal(0.8f * c, Screen.daysOfcalendarGridLayout.CellSize.X, 2);
    }

    [Fact]
    public void The_month_buttons_move_between_the_months_that_hold_challenges_and_choose_the_first_or_last()
    {
        // The thirty days start on 12 December 2025, so the calendar also has to cross a year
        // boundary.
        var today = new DateTime(2026, 1, 10, 9, 0, 0);
        using var scene = Opened(today);
        Screen.previousButton.button.Click();

        Assert.Equal(12, scene.UI.DailyChallengesDataToDisplay!.DisplayedMonth.Month);
        var chosen = Assert.Single(Screen.Cells, IsChosen);
        // Going back to the earliest month chooses the oldest challenge of all, 12 December, and
        // not the day nearest to the month just left.
        Assert.Equal(Common.ConvertToJulianDate(today) - 29, chosen.DailyChallenge!.Date);
        Assert.False(Screen.previousButton.IsEnabled);
        Assert.True(Screen.nextButton.IsEnabled);

        Screen.nextButton.button.Click();
        Assert.Equal(1, scene.UI.DailyChallengesDataToDisplay.DisplayedMonth.Month);
        Assert.Equal("10", Assert.Single(Screen.Cells, IsChosen).date.Text);
    }

    [Fact]
    public void A_chosen_day_outside_the_month_marks_no_cell_and_a_later_choice_marks_only_the_new_one()
    {
        // Viewed in March, the thirty days hold 31 January, all of February and 1 March.
        var today = new DateTime(2026, 3, 1, 12, 0, 0);
        using var scene = Opened(today);
        Screen.previousButton.button.Click();
        Assert.Equal(2, scene.UI.DailyChallengesDataToDisplay!.DisplayedMonth.Month);
        // February is neither the earliest nor the latest of the three months, so moving to it
        // picks no day there, although each of its days is offered.
        Assert.DoesNotContain(Screen.Cells, IsChosen);

        var fourteenth = Screen.Cells.First(c => c.date.Text == "14");
        fourteenth.button!.Click();
        Assert.Same(fourteenth, Assert.Single(Screen.Cells, IsChosen));
        Assert.Same(fourteenth, scene.UI.DailyChallengesDataToDisplay.ChosenChallengeConnector);
        Assert.Equal(scene.UI.Localization!.WasSolvedText(new DateTime(2026, 2, 14), false), Screen.info.Text);

        Screen.previousButton.button.Click();
        Assert.Equal(1, scene.UI.DailyChallengesDataToDisplay.DisplayedMonth.Month);
        // The choice of 14 February is not carried along: January offers only its 31st, which is
        // the oldest challenge and so becomes the chosen one.
        Assert.Equal("31", Assert.Single(Screen.Cells, IsChosen).date.Text);
    }

    [Fact]
    public void Play_reports_the_chosen_day_then_starts_that_challenge_and_close_returns_to_the_table()
    {
        var today = new DateTime(2026, 6, 15, 20, 0, 0);
        using var scene = Opened(today);
        // Attached before the clicks, so that the event sent by the play button is caught.
        var analytics = AnalyticsProbe.Attach(scene.Engine);
        Screen.Cells.First(c => c.date.Text == "3").button!.Click();

        Screen.playButton.Click();
        scene.Settle();

        var sent = Assert.Single(analytics.Sent("ui_daily_challenge_play_clicked"));
        // The event carries the Julian day number as text, the same number that identifies the
        // challenge started below.
        Assert.Equal(Common.ConvertToJulianDate(new DateTime(2026, 6, 3)).ToString(), sent["challenge_date"]);
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
        Assert.Equal(sent["challenge_date"], Singletons.Instance!.DailyChallengeManager!.DailyChallenge!.Date.ToString());

        scene.UI.DisplayDailyChallenges();
        Screen.closeButton.Click();
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
        // Closing empties the list of cells, so a cell taken from Cells belongs to one showing
        // only.
        Assert.Empty(Screen.Cells);
    }

    [Fact]
    public void The_portrait_canvas_keeps_its_own_sizes_and_names_the_game_on_its_own_line()
    {
        using var scene = Opened(new DateTime(2026, 8, 15), 720, 1280);
        Assert.True(Screen.isPortrait);
        Assert.Equal("Klondike", Screen.headerGameDescription!.Text);
        Assert.Equal(6 + 31, Screen.Cells.Count);
        // A month that begins on a Saturday keeps the full spacing, and the cells are no wider than a seventh of the
        // reference calendar.
        var grid = Screen.daysOfcalendarGridLayout;
        // A quarter of the cell is the full spacing, 0.2 / 0.8 of a column; the halved landscape
        // spacing would give 0.125.
        Assert.Equal(0.25f * grid.CellSize.Y, grid.Spacing.Y, 2);
        Assert.InRange(grid.CellSize.X, 0.7f * 972 / 7f, 0.8f * 972 / 7f);
    }

    [Theory]
    [InlineData(ApplicationType.WINDOWS, 800, 1100, Language.ENGLISH)]
    [InlineData(ApplicationType.WINDOWS, 720, 1280, Language.GERMAN)]
    [InlineData(ApplicationType.WINDOWS, 1280, 800, Language.ENGLISH)]
    [InlineData(ApplicationType.WINDOWS, 1920, 1080, Language.HEBREW)]
    [InlineData(ApplicationType.WINDOWS, 1024, 768, Language.ENGLISH)]
    [InlineData(ApplicationType.WINDOWS, 1920, 640, Language.ENGLISH)]
    [InlineData(ApplicationType.WINDOWS, 480, 360, Language.GERMAN)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 800, 1100, Language.ENGLISH)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 720, 1280, Language.GERMAN)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 1000, 1100, Language.HEBREW)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 480, 1200, Language.ENGLISH)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 1280, 800, Language.ENGLISH)]
    public void A_month_of_six_weeks_overlaps_no_line_or_button_and_stays_in_the_window(ApplicationType edition, int width, int height,
        Language language)
    {
        // May 2026 begins on a Friday: five blanks and 31 days make six weeks, at the full spacing.
        using var scene = Opened(new DateTime(2026, 5, 15, 20, 0, 0), width, height, edition, language);
        // Five rows hold 35 cells, so the 36th forces the sixth row. The count makes sure the
        // tallest grid is really what gets measured.
        Assert.Equal(5 + 31, Screen.Cells.Count);
        AssertNothingOverlapsInside(width, height);
    }

    [Theory]
    [InlineData(ApplicationType.WINDOWS, 1280, 800, 800, 1100)]
    [InlineData(ApplicationType.WINDOWS, 800, 1100, 1920, 640)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 720, 1280, 1000, 1100)]
    public void A_window_resized_while_the_calendar_shows_lays_it_out_for_its_new_shape(ApplicationType edition, int width, int height,
        int newWidth, int newHeight)
    {
        using var scene = Opened(new DateTime(2026, 5, 15, 20, 0, 0), width, height, edition, Language.ENGLISH);
        scene.Backend.Resize(newWidth, newHeight);
        // The new layout is given two frames before it is measured, and Screen is read only after
        // them.
        scene.Engine.StepFrames(2);
        Assert.Equal(DisplayedScreen.DAILY_CHALLENGE, scene.UI.DisplayedScreen);
        AssertNothingOverlapsInside(newWidth, newHeight);
    }

    /// <summary>No text, button or day of the shown calendar overlaps another or leaves the window, and the weeks stand centred.</summary>
    private static void AssertNothingOverlapsInside(int width, int height)
    {
        var screen = Screen;
        // Labels count with their drawn text, because their boxes may be larger than the words in
        // them; buttons and cells count with their whole rectangle. Names must be unique, as the
        // pairing below goes by them.
        var parts = new List<(string Name, (Vector2 Min, Vector2 Max) Bounds)>
        {
            ("header", TextBounds(screen.header)),
            ("month", TextBounds(screen.month)),
            ("previous", Bounds(screen.previousButton.GameObject)),
            ("next", Bounds(screen.nextButton.GameObject)),
            ("wins", TextBounds(screen.allTimeValue)),
            ("info", TextBounds(screen.info)),
            ("play", Bounds(screen.playButton.GameObject)),
            ("leaderboard", Bounds(screen.leaderboardButton.GameObject)),
            ("close", Bounds(screen.closeButton.GameObject)),
        };
        // Where there is no separate line for the game, as in landscape, its name is part of the
        // header and is measured with it.
        if (screen.headerGameDescription is { } game)
            parts.Add(("game", TextBounds(game)));
        parts.AddRange(screen.daysOfTheWeek.Select((head, d) => ("weekday" + d, TextBounds(head))));
        parts.AddRange(screen.Cells.Select((cell, i) => ("cell" + i, Bounds(cell.GameObject))));

        // The ordinal order takes each pair once and keeps a part from being compared with itself.
        var overlaps = from a in parts
                       from b in parts
                       where string.CompareOrdinal(a.Name, b.Name) < 0 && Overlap(a.Bounds, b.Bounds)
                       select $"{a.Name} {a.Bounds} and {b.Name} {b.Bounds}";
        Assert.True(!overlaps.Any(), string.Join("\n", overlaps));
        var outside = parts.Where(p => p.Bounds.Min.X < -0.5f || p.Bounds.Min.Y < -0.5f || p.Bounds.Max.X > width + 0.5f || p.Bounds.Max.Y > height + 0.5f);
        Assert.Empty(outside.Select(p => $"{p.Name} {p.Bounds}"));
        // The weeks stand in the middle of the calendar's area, under the heads of their days.
        var area = screen.calendarArea.WorldBounds;
        // Cells 0 and 6 are the ends of the first week, blanks included. In May 2026 they are a
        // blank and day 2.
        var (first, last) = (Bounds(screen.Cells[0].GameObject), Bounds(screen.Cells[6].GameObject));
        Assert.Equal(first.Min.X - area.Min.X, area.Max.X - last.Max.X, 1);
        Assert.Equal((first.Min.X + first.Max.X) / 2, (Bounds(screen.daysOfTheWeek[0].GameObject).Min.X + Bounds(screen.daysOfTheWeek[0].GameObject).Max.X) / 2, 1);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(GameObject obj) => UIRect.Of(obj).WorldBounds;

    /// <summary>Where a label's laid-out text stands in the window, by its alignment in its box.</summary>
    private static (Vector2 Min, Vector2 Max) TextBounds(RichTextLabel label)
    {
        var (min, max) = label.Rect.WorldBounds;
        // The layout is measured in the label's own units, so it is scaled to the window by the
        // ratio of the box's widths. A box 400 units wide shown from 100 to 300 gives 0.5; a
        // centred text of 100 units is then 50 wide and runs from 175 to 225.
        var scale = (max.X - min.X) / label.Rect.Size.X;
        var (w, h) = (label.Layout.Width * scale, label.Layout.Height * scale);
        var left = label.HorizontalAlignment switch
        {
            HorizontalAlignment.Center => (min.X + max.X - w) / 2,
            HorizontalAlignment.Right => max.X - w,
            _ => min.X,
        };
        // Y grows upwards here, so a text aligned to the bottom starts at the minimum and one at
        // the top hangs from the maximum.
        var bottom = label.VerticalAlignment switch
        {
            VerticalAlignment.Middle => (min.Y + max.Y - h) / 2,
            VerticalAlignment.Bottom => min.Y,
            _ => max.Y - h,
        };
        return (new Vector2(left, bottom), new Vector2(left + w, bottom + h));
    }

    /// <summary>
    /// Parts may touch or intrude by up to half a pixel. With one ending at 10, a neighbour
    /// starting at 9.6 passes and one starting at 9 overlaps, provided they also meet on the other
    /// axis.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;
}
