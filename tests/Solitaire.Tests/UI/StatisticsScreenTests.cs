/*
 * Checks the statistics screen from recorded games to shown text. Each test builds a scene, which
 * supplies the singletons that Statistics and Screen read, records games through Play, opens the
 * screen with Show and then reads Screen.Lines and Screen.CategoriesButtons. The scene has to come
 * first, and games are recorded before Show so that the page is built from them. Play moves the
 * static wall clock and the constructor changes the current culture, so Dispose puts both back
 * after each test.
 */
using System.Globalization;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Tests.Support;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The statistics and achievements screen on the real interface, after a scripted run of won and lost games.</summary>
public sealed class StatisticsScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture of the test
    /// runner and not the invariant one set below.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// The expected texts, such as "2,100" and "Mar 2026", are written for the invariant culture
    /// and would differ on a machine with other separators or month names.
    /// </summary>
    public StatisticsScreenTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        // Both values are static and outlive this instance. Left as they are, a later test would
        // run with the invariant culture and a clock stopped in March 2026.
        CultureInfo.CurrentCulture = _culture;
        Common.WallClock = () => DateTimeOffset.Now;
    }

    /// <summary>
    /// Looked up on each use, so the value belongs to the scene alive at that moment; it can only
    /// be used once a scene has been built.
    /// </summary>
    private static BasePlayerStatisticsManager Statistics => Singletons.Instance!.PlayerStatisticsManager!;

    /// <summary>
    /// Also looked up on each use. After a change of orientation it answers with another object, so
    /// a test that needs the earlier screen must keep its own reference.
    /// </summary>
    private static StatisticsUIManager Screen => Singletons.Instance!.StatisticsUIManager!;

    /// <summary>A win or a loss of the type on the given day; wins take more than the bonus limits, so their scores stay as given.</summary>
    private static void Play(SolitaireType type, bool won, int score, int seconds, int moves, int day, int undos = 1)
    {
        // Noon UTC on the given day of March 2026, the same instant that Epoch computes; the two
        // must change together or the expected dates no longer match.
        Common.WallClock = () => new DateTimeOffset(2026, 3, day, 12, 0, 0, TimeSpan.Zero);
        // The last counter is false for a game without moves, which keeps it out of the games
        // played. The sixth scripted game therefore leaves the percentage at 3 of 5, 60%, and not
        // 3 of 6, 50%.
        Statistics.RecordStatistics(won, PlayMode.RANDOM, type, new EndedGameCounters(score, seconds, moves, undos, moves > 0), null);
    }

    /// <summary>
    /// Three wins and two losses with moves. Winning scores add up to 4,800, times to 2,700 seconds
    /// and moves to 780, so the averages come out whole: 1,600, 15:00 and 260. The two losses add
    /// 80 points, 240 seconds and 60 moves to the lifetime figures. The loss on day 5 cuts the
    /// first streak at one, so the longest is the two wins of days 6 and 7.
    /// </summary>
    private static void PlayScriptedKlondike()
    {
        const SolitaireType type = SolitaireType.KLONDIKE_TURN1_DECK1;
        Play(type, true, 1500, 900, 250, 5);
        Play(type, false, 40, 120, 30, 5);
        Play(type, true, 1200, 800, 230, 6);
        Play(type, true, 2100, 1000, 300, 7);
        Play(type, false, 40, 120, 30, 7);
        // Dealt and left without a move: counted as dealt, not as played.
        Play(type, false, 0, 0, 0, 7);
    }

    /// <summary>The game scene with a table dealt, as a player sees it before opening any screen.</summary>
    private static TableSceneFixture NewScene(ApplicationType edition = ApplicationType.ANDROID_COLLECTION)
    {
        var scene = new TableSceneFixture(edition: edition);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        return scene;
    }

    /// <summary>Opens the screen through the hub; its views take the pointer from the next frame on.</summary>
    private static void Show(TableSceneFixture scene)
    {
        // Goes through the hub as a player's request does, and it may be called again on the same
        // scene after the screen was closed.
        scene.Hub.DisplayPlayerStatistics();
        scene.Engine.Step();
    }

    /// <summary>
    /// Joins header and value so that one comparison covers both the wording and the order of the
    /// lines. A line without a value, such as an unlocked achievement, gives an empty text after
    /// the equals sign instead of failing.
    /// </summary>
    private static string[] Texts(IEnumerable<StatisticLineUIConnector> lines) =>
        [.. lines.Select(l => l.header.Text + " = " + (l.value?.Text ?? ""))];

    [Fact]
    public void The_klondike_page_shows_the_hand_worked_figures_then_the_vegas_section()
    {
        using var scene = NewScene();
        PlayScriptedKlondike();
        Show(scene);
        var t = scene.UI.Localization!;

        Assert.Equal(DisplayedScreen.PLAYER_STATISTICS, scene.UI.DisplayedScreen);
        var lines = Screen.Lines;
        // A heading, 16 figures, the Vegas heading, two lines only Vegas has, and 16 figures
        // again: 36 lines. The indexes used below follow from this: the classic figures are 1 to
        // 16, the Vegas heading is 17 and the Vegas figures start at 20.
        Assert.Equal(1 + 16 + 1 + 2 + 16, lines.Count);
        Assert.Equal(t.ClassicKlondikeText(), lines[0].header.Text);
        // The current streak is 0 because the last played game was a loss. The fastest win, 800
        // seconds or 13:20, and the fewest moves, 230, both belong to the win of day 6, while the
        // highest score and the end of the longest streak fall on day 7.
        Assert.Equal(
        [
            t.GamesWonText() + " = 3 (60%)",
            t.CurrentWinningStreakText() + " = 0",
            t.LongestWinningStreakText() + " = 2",
            t.HighestScoreText() + " = 2,100",
            t.FastestTimeToWinText() + " = 13:20",
            t.FewestMoveToWinText() + " = 230",
            t.AverageScoreToWinText() + " = 1,600",
            t.AverageTimeToWinText() + " = 15:00",
            t.AverageMovestoWinText() + " = 260",
            t.LifetimeScoreText() + " = 4,880",
            t.LifetimePlayingTimeText() + " = 49:00",
            t.LifetimeMovesText() + " = 840",
            t.LongestStreakDateText() + " = " + t.ConvertEpochToDisplayableDate(Epoch(7)),
            t.HighestScoreDateText() + " = " + t.ConvertEpochToDisplayableDate(Epoch(7)),
            t.FastestTimeDateText() + " = " + t.ConvertEpochToDisplayableDate(Epoch(6)),
            t.FewestMovesDateText() + " = " + t.ConvertEpochToDisplayableDate(Epoch(6)),
        ], Texts(lines.Skip(1).Take(16)));
        Assert.Contains("Mar 2026", lines[13].value!.Text);
        Assert.Equal(t.VegasKlondikeText(), lines[17].header.Text);
        Assert.Equal(t.CumulativeHighestScore() + " = 0", Texts([lines[18]])[0]);
        // The Vegas draw-one category was never played: only 0, and the no-data text for every "none" value.
        var none = t.NoStatisticsDataText();
        // Counts and scores start at 0, but a best time, an average or a date has no value before
        // a game is played. The order is that of the 16 classic figures above.
        Assert.Equal(["0", "0", "0", "0", none, none, none, none, none, "0", none, "0", none, none, none, none],
            lines.Skip(20).Select(l => l.value!.Text));
        // The group's two tabs, draw one chosen; the Klondike main button shown as chosen.
        Assert.Equal([(0, true), (1, false)], Screen.CategoriesButtons.Select(b => (b.CategoryId, b.Button.IsHighlighted)));
        // A chosen main button is told by its image colour, while a chosen tab is told by
        // IsHighlighted.
        Assert.Equal(Screen.displayedMainCategoryBackgroundColor, Screen.klondikeButtonConnector.image!.Color);
        Assert.Equal(t.OneCardText(), Screen.CategoriesButtons[0].Button.category!.Text);
    }

    // A damaged record: a lifetime playing time longer than any span of time, and dates no calendar holds.
    [Theory]
    [InlineData(1e30f, long.MaxValue, "10675199.02:48:05.4775807", "9999")]
    [InlineData(-1e30f, long.MinValue, "-10675199.02:48:05.4775808", " 1")]
    public void A_record_with_times_beyond_any_calendar_still_shows_its_page(float lifetime, long date, string shownTime, string shownYear)
    {
        using var scene = NewScene();
        PlayScriptedKlondike();
        var category = Statistics.CategoryOf(SolitaireType.KLONDIKE_TURN1_DECK1)!;
        // Written straight into the recorded category after the games, since no played game could
        // yield such values. The expected texts are the largest and smallest TimeSpan, and the
        // years 9999 and 1 are the ends of the DateTime range, so values beyond them are held at
        // the nearest limit.
        category._totalTime = lifetime;
        category._longestWinStreakDate = date;

        Show(scene);

        Assert.Equal(DisplayedScreen.PLAYER_STATISTICS, scene.UI.DisplayedScreen);
        var t = scene.UI.Localization!;
        var lines = Texts(Screen.Lines.Skip(1).Take(16));
        Assert.Contains(t.LifetimePlayingTimeText() + " = " + shownTime, lines);
        Assert.Contains(lines, l => l.StartsWith(t.LongestStreakDateText() + " = ", StringComparison.Ordinal) && l.EndsWith(shownYear, StringComparison.Ordinal));
        // A figure that was not damaged still shows its right value, so the bad fields cost
        // nothing else on the page.
        Assert.Contains(t.LifetimeMovesText() + " = 840", lines);
    }

    private static long Epoch(int day) => new DateTimeOffset(2026, 3, day, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// Fractions go up, as 2 of 3 is 66.67 and shows 67, and 1 of 3 shows 34. Exact results must
    /// stay: 11 of 20 is 55, although 0.55 times 100 in double arithmetic lies just above 55 and a
    /// plain ceiling would give 56. No wins gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 75)]
    [InlineData(2, 3, 67)]
    [InlineData(3, 5, 60)]
    [InlineData(11, 20, 55)]
    [InlineData(1, 1, 100)]
    [InlineData(0, 7, 0)]
    [InlineData(1, 3, 34)]
    public void The_win_percentage_is_the_whole_number_rounded_up(int wins, int played, int percent) =>
        Assert.Equal(percent, StatisticsUIManager.WinPercentage(wins, played));

    [Fact]
    public void The_main_buttons_and_tabs_choose_a_family_and_its_types_and_the_desktop_edition_has_no_tabs()
    {
        // Each scene is disposed before the next is built, because Screen and Statistics reach
        // whichever scene the shared singletons hold.
        using (var scene = NewScene())
        {
            // Recorded under two suits, so the one-suit tab that the Spider button opens on must
            // show "0", and only the second tab, category 5, shows the win.
            Play(SolitaireType.SPIDER_SUIT2, true, 900, 2000, 400, 9);
            Show(scene);
            Screen.spiderButtonConnector.button.Click();
            // Spider has one section of 16 figures with no heading, so the games won are at index
            // 0 here and not at 1 as on the Klondike page.
            Assert.Equal(16, Screen.Lines.Count);
            Assert.Equal([(4, true), (5, false), (6, false)], Screen.CategoriesButtons.Select(b => (b.CategoryId, b.Button.IsHighlighted)));
            Assert.Equal("0", Screen.Lines[0].value!.Text);

            Screen.CategoriesButtons[1].Button.button!.Click();
            Assert.Equal("1 (100%)", Screen.Lines[0].value!.Text);
            Assert.True(Screen.CategoriesButtons[1].Button.IsHighlighted);
            Assert.False(Screen.CategoriesButtons[0].Button.IsHighlighted);

            Screen.freecellButtonConnector.button.Click();
            Assert.Equal([7, 8, 9], Screen.CategoriesButtons.Select(b => b.CategoryId));
            Assert.Equal(Screen.displayedMainCategoryBackgroundColor, Screen.freecellButtonConnector.image!.Color);
            // Choosing FreeCell must also take the highlight off the family chosen before it.
            Assert.Equal(Screen.notDisplayedMainCategoryBackgroundColor, Screen.spiderButtonConnector.image!.Color);
        }
        using (var desktop = NewScene(ApplicationType.WINDOWS))
        {
            Show(desktop);
            Assert.Empty(Screen.CategoriesButtons);
            // Without tabs the desktop page is a single section too: its first line is already a
            // figure and not a heading.
            Assert.Equal(16, Screen.Lines.Count);
            Assert.Equal(desktop.UI.Localization!.GamesWonText(), Screen.Lines[0].header.Text);
        }
    }

    [Fact]
    public void Achievements_show_locked_lines_with_what_is_left_and_unlocked_ones_cycling_their_pictures()
    {
        using var scene = NewScene();
        // Seven wins in a row on days 10 to 16, at 100 points each. That is enough for the first
        // win and the streak of three, but leaves ten wins and the longer streak three short, and
        // the 25,000 points 24,300 short.
        for (var i = 0; i < 7; i++)
            Play(SolitaireType.KLONDIKE_TURN3_DECK1, true, 100, 900, 250, 10 + i);
        Show(scene);
        Screen.achievementsButtonConnector.button.Click();
        var t = scene.UI.Localization!;

        // The tabs divide a family into its types and have no use for achievements, so their
        // wrapper is hidden.
        Assert.False(Screen.categoriesWrapperTransform.ActiveSelf);
        var lines = Screen.Lines;
        Assert.Equal(16, lines.Count);
        // First win and three-wins streak unlocked, in the first two pictures; no info line.
        Assert.Equal(t.FirstWinText(), lines[0].header.Text);
        Assert.Null(lines[0].value);
        Assert.Same(Screen.unlockedAchievements[0], lines[0].image!.Sprite);
        // Row 4 shows the second picture and not a fifth, so the picture index is not simply the
        // row number.
        Assert.Same(Screen.unlockedAchievements[1], lines[4].image!.Sprite);
        Assert.Equal(Screen.unlockedAchievementTextColor, lines[4].header.Color);
        // Ten wins locked: three left.
        Assert.Same(Screen.lockedAchievement, lines[1].image!.Sprite);
        Assert.Equal(t.LeftToUnlockText(3), lines[1].value!.Text);
        Assert.Equal(t.LeftToUnlockText(3), lines[5].value!.Text);
        Assert.Equal(t.LeftToUnlockText(25000 - 700), lines[11].value!.Text);
        Assert.Equal(Screen.lockedAchievementTextColor, lines[1].header.Color);
        Assert.Equal(Screen.displayedMainCategoryBackgroundColor, Screen.achievementsButtonConnector.image!.Color);

        // Back to a family: the tabs return.
        Screen.klondikeButtonConnector.button.Click();
        Assert.True(Screen.categoriesWrapperTransform.ActiveSelf);
        Assert.Equal(2, Screen.CategoriesButtons.Count);
    }

    [Theory]
    [InlineData(Language.ENGLISH, new int[0])]
    [InlineData(Language.FRENCH, new[] { 9, 10 })]
    [InlineData(Language.GERMAN, new[] { 6, 7, 8 })]
    [InlineData(Language.SPANISH, new[] { 6, 7, 8 })]
    [InlineData(Language.ITALIAN, new[] { 6, 7, 8 })]
    [InlineData(Language.HEBREW, new int[0])]
    public void Some_languages_give_some_achievements_two_text_lines(Language language, int[] twoLineRows)
    {
        using var scene = NewScene();
        // The rows are built with the scene's own localization in each case; only the language
        // handed to IsTwoLines differs, so the answer depends on that argument and not on the
        // wording of the rows.
        var rows = StatisticsUIManager.AchievementRows(default, scene.UI.Localization!);
        Assert.Equal(twoLineRows, Enumerable.Range(0, rows.Count).Where(i => rows[i].IsTwoLines(language)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reset_asks_first_and_only_yes_clears_every_category(bool confirm)
    {
        using var scene = NewScene();
        PlayScriptedKlondike();
        // A second family is needed to show that Yes clears more than the page on display.
        Play(SolitaireType.SPIDER_SUIT1, true, 900, 2000, 400, 9);
        Show(scene);
        Screen.resetStatisticsButton.Click();
        // Exactly one question may be open, and it must be taken from the window list before a
        // button is clicked.
        var question = Assert.Single(scene.UI.PopupWindows).View!;
        Assert.Equal(scene.UI.Localization!.AreYouSureYouWantToResetStatisticsText(), question.message.Text);

        (confirm ? question.yesButton : question.noButton)!.Click();

        // Index 1 is the games won, below the heading at 0. After Yes the open page must already
        // show the cleared figure, without being opened again.
        Assert.Equal(confirm ? "0" : "3 (60%)", Screen.Lines[1].value!.Text);
        Assert.Equal(confirm ? 0 : 1, Statistics.CategoryOf(SolitaireType.SPIDER_SUIT1)!.TotalWins);
        Assert.Equal(DisplayedScreen.PLAYER_STATISTICS, scene.UI.DisplayedScreen);
    }

    [Fact]
    public void The_close_button_and_the_back_key_return_to_the_table()
    {
        using var scene = NewScene();
        Show(scene);
        Screen.closeButton.Click();
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
        // Opened a second time so that the back key is tried from the same state as the close
        // button.
        Show(scene);
        scene.UI.ExitClicked();
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
        // Closing also empties the list, so no line views are left behind while the table is
        // shown.
        Assert.Empty(Screen.Lines);
    }

    [Fact]
    public void A_change_of_orientation_rebuilds_the_screen_on_the_other_canvas_from_the_default_category()
    {
        using var scene = NewScene();
        Show(scene);
        // Kept in a variable because Screen answers with the new object once the window has
        // turned.
        var landscape = Screen;
        landscape.CategoriesButtons[1].Button.button!.Click();
        Assert.True(landscape.CategoriesButtons[1].Button.IsHighlighted);

        // Width and height change places in their order, which makes the window portrait; half a
        // second of frames then lets the layout follow.
        scene.Backend.Resize(720, 1280);
        scene.Engine.StepSeconds(0.5);

        Assert.NotSame(landscape, Screen);
        Assert.Same(scene.UI.statisticsPortraitCanvas, Screen.GameObject);
        Assert.Equal(36, Screen.Lines.Count);
        // The chosen tab lived only in the old body: the new one opens on the default category.
        Assert.Equal([true, false], Screen.CategoriesButtons.Select(b => b.Button.IsHighlighted));
        // The screen left behind must drop its lines, or two sets would exist at once.
        Assert.Empty(landscape.Lines);
    }

    [Fact]
    public void The_list_scrolls_by_drag_and_by_wheel()
    {
        using var scene = NewScene();
        Show(scene);
        scene.Engine.Step();
        var body = Screen.Body!;
        // 1 is the top of the list, and the value falls as the list is scrolled towards its end.
        Assert.Equal(1f, body.VerticalNormalizedPosition);

        // Pointer Y grows downwards, so going from 600 to 300 is a drag up, which brings later
        // lines into view.
        scene.Drag(new System.Numerics.Vector2(640, 600), new System.Numerics.Vector2(640, 300));
        var dragged = body.VerticalNormalizedPosition;
        Assert.True(dragged < 1f, "A drag up did not move the list.");

        scene.Backend.MovePointer(640, 400);
        // A positive wheel amount scrolls back towards the top, so the position must rise above
        // the one the drag left.
        scene.Backend.ScrollWheel(2);
        scene.Engine.Step();
        Assert.True(body.VerticalNormalizedPosition > dragged, "The wheel turned away did not move the list back up.");
    }

    [Fact]
    public void In_french_the_wins_without_undo_take_two_lines_and_in_hebrew_the_values_read_left_to_right()
    {
        using var scene = NewScene();
        scene.UI.ChangeLanguage(new FrenchLocalization());
        Show(scene);
        Screen.achievementsButtonConnector.button.Click();
        var heights = Screen.Lines.Select(l => l.GetComponent<Solitaire.Platform.UI.UIRect>()!.SizeDelta.Y).ToList();
        // The same rows 9 and 10 that IsTwoLines names for French, checked here by the height the
        // lines really have.
        Assert.Equal([9, 10], Enumerable.Range(0, 16).Where(i => heights[i] == StatisticLineUIConnector.TWO_LINES_ACHIEVEMENT_HEIGHT));

        scene.UI.ChangeLanguage(new HebrewLocalization());
        // The screen is left and opened again after the language change, and the lines are read
        // only from the reopened page.
        scene.UI.ShowGameScreen();
        Show(scene);
        Screen.klondikeButtonConnector.button.Click();
        var line = Screen.Lines[1];
        Assert.True(line.header.IsRightToLeft);
        // Figures such as times and percentages keep their left-to-right order even beside a
        // right-to-left header.
        Assert.False(line.value!.IsRightToLeft);
    }

    [Fact]
    public void A_vegas_draw_three_game_opens_on_the_draw_three_page_and_the_spider_button_on_one_suit()
    {
        using var scene = NewScene();
        Play(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, true, -20, 900, 250, 20);
        // The screen opens on the type of the game on the table, so the dealt table is replaced by
        // a Vegas draw-three game before Show.
        scene.Hub.StartRandomGameRequested(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES);
        scene.Settle();
        Assert.Equal(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, Singletons.Instance!.Game!.Type);
        Show(scene);

        Assert.Equal([(0, false), (1, true)], Screen.CategoriesButtons.Select(b => (b.CategoryId, b.Button.IsHighlighted)));
        // The Vegas section is the draw-three one, which holds the recorded Vegas win.
        Assert.Equal("1 (100%)", Screen.Lines[20].value!.Text);
        // The classic draw-three section stays at "0": the Vegas win is recorded in its own
        // category, although both share a tab.
        Assert.Equal("0", Screen.Lines[1].value!.Text);

        Screen.spiderButtonConnector.button.Click();
        Assert.Equal(16, Screen.Lines.Count);
        Assert.Equal([(4, true), (5, false), (6, false)], Screen.CategoriesButtons.Select(b => (b.CategoryId, b.Button.IsHighlighted)));
    }
}
