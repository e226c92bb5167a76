using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The daily-challenge calendar on the real interface: cells, blanks, solved marks, the chosen day and the month buttons.</summary>
public sealed class DailyChallengeScreenTests
{
    private static DailyChallengeUIManager Screen => Singletons.Instance!.DailyChallengeUIManager!;

    /// <summary>The thirty daily deals ending on the given day, oldest first; the listed days of the month are solved.</summary>
    private static List<DailyChallenge> ThirtyDaysTo(DateTime today, params int[] solvedDays)
    {
        var last = Common.ConvertToJulianDate(today);
        return [.. Enumerable.Range(last - 29, 30).Select(day =>
        {
            var challenge = new DailyChallenge(day, "");
            var date = Common.ConvertJulianDateToDateTime(day);
            challenge.SetWasChallengeSolved(date.Month == today.Month && solvedDays.Contains(date.Day));
            return challenge;
        })];
    }

    private static TableSceneFixture Opened(DateTime today, int width = 1280, int height = 800, params int[] solvedDays)
    {
        var scene = new TableSceneFixture(width, height);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        scene.UI.DisplayDailyChallenges(new DisplayableDataForDailyChallenges(today, "Klondike", ThirtyDaysTo(today, solvedDays), 12));
        scene.Engine.Step();
        return scene;
    }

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
        Assert.False(shown.IsBuilt);
        // A calendar of the same shape built at once, given the language calls the scene's calendars are given.
        var english = scene.UI.Localization!;
        var eager = UICanvas.Create(scene.Engine, "EagerCalendar", GameSceneUI.LandscapeReference).GameObject.AddComponent<DailyChallengeUIManager>();
        eager.CreateOutput();
        Assert.True(eager.IsBuilt);
        eager.SetLanguage(english, english.PrimaryFontScale, english.SecondaryFontScale, english.LineSpacingScale);

        var next = LocalizationFactory.Create(language);
        scene.UI.ChangeLanguage(next);
        eager.SetLanguage(next, 1f / english.PrimaryFontScale * next.PrimaryFontScale, 1f / english.SecondaryFontScale * next.SecondaryFontScale,
            1f / english.LineSpacingScale * next.LineSpacingScale);
        Assert.False(shown.IsBuilt);
        var today = new DateTime(2026, 3, 14, 20, 0, 0);
        scene.UI.DisplayDailyChallenges(new DisplayableDataForDailyChallenges(today, "Klondike", ThirtyDaysTo(today, 3, 9), 12));
        scene.Engine.Step();
        eager.CreateOutput();

        Assert.Same(shown, Screen);
        Assert.True(shown.IsBuilt);
        Assert.Equal(Labels(eager), Labels(shown));
        Assert.Equal(next.PlayButtonText(), shown.playButtonText.Text);
    }

    private static List<(string, string, float, bool, float)> Labels(DailyChallengeUIManager screen) =>
        [.. screen.GameObject.GetComponentsInChildren<RichTextLabel>()
            .Select(label => (label.GameObject.Name, label.Text, label.FontSize, label.IsRightToLeft, label.LineSpacing))];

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
        Assert.Equal(["10"], cells.Where(c => c.SolvedMark is not null).Select(c => c.date.Text));
        // Today is chosen; the info line words it.
        var chosen = Assert.Single(cells, IsChosen);
        Assert.Equal("15", chosen.date.Text);
        Assert.Equal(scene.UI.Localization!.WasSolvedText(today.Date, false), Screen.info.Text);
        Assert.True(Screen.previousButton.IsEnabled);
        Assert.False(Screen.nextButton.IsEnabled);
        Assert.Equal(scene.UI.Localization.LifetimeWinsText(12), Screen.allTimeValue.Text);
        Assert.Equal(scene.UI.Localization.DailyChallengeText() + " - Klondike", Screen.header.Text);
        // In landscape a month that begins on a Saturday has half the vertical spacing of the sized grid.
        var c = Screen.calendarArea.Size.X / 7f;
        Assert.Equal(blanks == 6 ? 0.1f * c : 0.2f * c, Screen.daysOfcalendarGridLayout.Spacing.Y, 2);
        Assert.Equal(0.8f * c, Screen.daysOfcalendarGridLayout.CellSize.X, 2);
    }

    [Fact]
    public void The_month_buttons_move_between_the_months_that_hold_challenges_and_choose_the_first_or_last()
    {
        var today = new DateTime(2026, 1, 10, 9, 0, 0);
        using var scene = Opened(today);
        Screen.previousButton.button.Click();

        Assert.Equal(12, scene.UI.DailyChallengesDataToDisplay!.DisplayedMonth.Month);
        var chosen = Assert.Single(Screen.Cells, IsChosen);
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
        Assert.DoesNotContain(Screen.Cells, IsChosen);

        var fourteenth = Screen.Cells.First(c => c.date.Text == "14");
        fourteenth.button!.Click();
        Assert.Same(fourteenth, Assert.Single(Screen.Cells, IsChosen));
        Assert.Same(fourteenth, scene.UI.DailyChallengesDataToDisplay.ChosenChallengeConnector);
        Assert.Equal(scene.UI.Localization!.WasSolvedText(new DateTime(2026, 2, 14), false), Screen.info.Text);

        Screen.previousButton.button.Click();
        Assert.Equal(1, scene.UI.DailyChallengesDataToDisplay.DisplayedMonth.Month);
        Assert.Equal("31", Assert.Single(Screen.Cells, IsChosen).date.Text);
    }

    [Fact]
    public void Play_reports_the_chosen_day_then_starts_that_challenge_and_close_returns_to_the_table()
    {
        var today = new DateTime(2026, 6, 15, 20, 0, 0);
        using var scene = Opened(today);
        var analytics = AnalyticsProbe.Attach(scene.Engine);
        Screen.Cells.First(c => c.date.Text == "3").button!.Click();

        Screen.playButton.Click();
        scene.Settle();

        var sent = Assert.Single(analytics.Sent("ui_daily_challenge_play_clicked"));
        Assert.Equal(Common.ConvertToJulianDate(new DateTime(2026, 6, 3)).ToString(), sent["challenge_date"]);
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
        Assert.Equal(sent["challenge_date"], Singletons.Instance!.DailyChallengeManager!.DailyChallenge!.Date.ToString());

        scene.UI.DisplayDailyChallenges();
        Screen.closeButton.Click();
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
        Assert.Empty(Screen.Cells);
    }

    [Fact]
    public void The_portrait_canvas_keeps_its_own_sizes_and_names_the_game_on_its_own_line()
    {
        using var scene = Opened(new DateTime(2026, 8, 15), 720, 1280);
        Assert.True(Screen.isPortrait);
        Assert.Equal("Klondike", Screen.headerGameDescription!.Text);
        Assert.Equal(6 + 31, Screen.Cells.Count);
        Assert.Equal(0.2f * 972 / 7f, Screen.daysOfcalendarGridLayout.Spacing.Y, 2);
    }
}
