/*
 * Drives a daily challenge's leaderboard through a table scene with a tiny deal. Show opens the
 * screen for a challenge and then hands over the lists, and Shown turns the resulting lines back
 * into strings to compare. Each list is one string of alternating names and values joined by "~".
 * Tests that go through the hub or the calendar button meet the error state first, while those
 * that call the UI directly stay in the loading state until lists arrive.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>A daily challenge's leaderboard on the real interface: the loading and error states, the tabs and the lines of the "~" lists.</summary>
public sealed class LeaderboardScreenTests
{
    /// <summary>
    /// Looked up anew on each access, so after a change of orientation it gives the manager of the
    /// canvas now in use. Keep a local copy to compare the two.
    /// </summary>
    private static LeaderboardUIManager Screen => Singletons.Instance!.LeaderboardUIManager!;

    private static TableSceneFixture Scene()
    {
        var scene = new TableSceneFixture();
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        return scene;
    }

    /// <summary>
    /// Filling in score, time and moves gives the screen a performance to show; a challenge built
    /// without them gets the no-play text.
    /// </summary>
    private static DailyChallenge Played(int score, int time, int moves)
    {
        var challenge = new DailyChallenge(Common.ConvertToJulianDate(new DateTime(2026, 6, 15)), "");
        (challenge.Score, challenge.Time, challenge.Moves) = (score, time, moves);
        return challenge;
    }

    /// <summary>Shows the leaderboard of the challenge, then hands it the three lists (score, moves, time).</summary>
    private static void Show(TableSceneFixture scene, DailyChallenge? challenge, HighScoreType start, params string[] lists)
    {
        // "Bob" is the player's name here, so a list line counts as the player's own if it names
        // Bob and carries the challenge's result. The screen has to be opened before the lists are
        // handed over.
        scene.UI.DisplayLeaderboard(new DisplayableDataForLeaderboard("Bob", "Klondike", start, challenge));
        scene.Engine.Step();
        // Fewer than three lists may be passed; the line limit test hands over the score list
        // alone.
        scene.UI.DisplayLeaderboard([.. lists]);
    }

    /// <summary>
    /// A line reads like "2. Bob 1400 *". The rank label already ends in ". ", and the star stands
    /// for a value drawn in the player's highlight colour.
    /// </summary>
    private static string[] Shown() => [.. Screen.Lines.Select(l => l.rank.Text + l.playerName.Text + " " + l.scoreValue.Text
        + (l.scoreValue.Color == Screen.playerHighscoreTextColor ? " *" : ""))];

    [Fact]
    public void Opened_from_the_calendar_it_leaves_the_loading_state_at_once_with_the_error_of_the_failing_score_client()
    {
        using var scene = Scene();
        scene.Hub.DisplayDailyChallenges();
        scene.Engine.Step();
        Singletons.Instance!.DailyChallengeUIManager!.leaderboardButton.Click();

        Assert.Equal(DisplayedScreen.LEADERBOARD, scene.UI.DisplayedScreen);
        // No frame is stepped after the click, so the error must be set within the click itself.
        Assert.True(scene.UI.LeaderboardDataToDisplay!.WasErrorLoadingLeaderboard);
        // The panel stays up in the error state as well; what changes is which of its two texts is
        // active.
        Assert.True(Screen.loadingPanel.ActiveSelf);
        Assert.True(Screen.errorText.GameObject.ActiveSelf);
        Assert.False(Screen.loadingText.GameObject.ActiveSelf);
        Assert.Equal(scene.UI.Localization!.LeaderboardErrorLoadingText(), Screen.errorText.Text);
        Assert.False(Screen.playerData.ActiveSelf);

        // Close (and the back key) return to the calendar.
        scene.Engine.Step();
        Screen.closeButtonButton.Click();
        Assert.Equal(DisplayedScreen.DAILY_CHALLENGE, scene.UI.DisplayedScreen);
    }

    [Fact]
    public void Before_the_lists_arrive_the_screen_shows_its_loading_text()
    {
        using var scene = Scene();
        scene.UI.DisplayLeaderboard(new DisplayableDataForLeaderboard("Bob", "Klondike", HighScoreType.DEFAULT, Played(1, 1, 1)));
        Assert.True(Screen.loadingText.GameObject.ActiveSelf);
        Assert.False(Screen.errorText.GameObject.ActiveSelf);
        // The tabs do not exist until the lists arrive, so nothing may index them before that.
        Assert.Empty(Screen.CategoriesButtons);
    }

    [Fact]
    public void The_score_tab_lists_the_places_and_marks_the_players_own_line()
    {
        using var scene = Scene();
        // Bob stands twice in the score list, but the challenge's score is 1400, so the 1300 line
        // must stay unmarked: the name alone is not enough.
        Show(scene, Played(1400, 754, 120), HighScoreType.DEFAULT, "Ann~1500~Bob~1400~Bob~1300", "Cy~90~Bob~120", "Ann~700~Bob~754");

        Assert.False(Screen.loadingPanel.ActiveSelf);
        Assert.True(Screen.playerData.ActiveSelf);
        Assert.Equal(["1. Ann 1500", "2. Bob 1400 *", "3. Bob 1300"], Shown());
        Assert.Equal(scene.UI.Localization!.YourScoreText(), Screen.playerPerformanceHeader.Text);
        Assert.Equal("1400", Screen.playerPerformanceValue.Text);
        Assert.Equal([true, false, false], Screen.CategoriesButtons.Select(b => b.IsHighlighted));

        // The time tab reads the third list in minutes and seconds, the moves tab the second.
        Screen.CategoriesButtons[1].button!.Click();
        // 700 seconds are 11 × 60 + 40, shown as 11:40, and 754 are 12 × 60 + 34, shown as 12:34.
        // The mark still finds Bob's line because it goes by the challenge's time on this tab.
        Assert.Equal(["1. Ann 11:40", "2. Bob 12:34 *"], Shown());
        Assert.Equal(scene.UI.Localization.YourTimeText(), Screen.playerPerformanceHeader.Text);
        Screen.CategoriesButtons[2].button!.Click();
        Assert.Equal(["1. Cy 90", "2. Bob 120 *"], Shown());
        Assert.Equal([false, false, true], Screen.CategoriesButtons.Select(b => b.IsHighlighted));
    }

    [Theory]
    [InlineData(HighScoreType.SCORE, 0)]
    [InlineData(HighScoreType.DEFAULT, 0)]
    [InlineData(HighScoreType.TIME, 1)]
    [InlineData(HighScoreType.MOVES, 2)]
    public void The_starting_category_chooses_the_first_tab(HighScoreType start, int tab)
    {
        using var scene = Scene();
        // Three empty lists are enough to build the tabs.
        Show(scene, Played(1, 1, 1), start, "", "", "");
        // Single also fails when two tabs are highlighted or none is.
        Assert.Equal(tab, Screen.CategoriesButtons.Select((b, i) => (b, i)).Single(p => p.b.IsHighlighted).i);
    }

    [Theory]
    [InlineData(250, 100)]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void At_most_a_hundred_lines_are_shown_and_a_last_name_without_a_value_is_left_out(int elements, int lines)
    {
        using var scene = Scene();
        // Even places hold names and odd places values. Three elements give "P0~4999~P2", where P2
        // has no value and one line remains; 250 elements make 125 pairs, cut to 100; none gives
        // an empty string and no line.
        var list = string.Join("~", Enumerable.Range(0, elements).Select(i => i % 2 == 0 ? "P" + i : (5000 - i).ToString()));
        Show(scene, Played(1, 1, 1), HighScoreType.SCORE, list);
        Assert.Equal(lines, Screen.Lines.Count);
        // The last rank equals the count, so the places are numbered from 1 without a gap. An
        // empty list has no last line to read.
        if (lines > 0)
            Assert.Equal(lines + ". ", Screen.Lines[^1].rank.Text);
    }

    [Fact]
    public void A_name_holding_mark_up_is_shown_as_typed_and_a_time_that_is_no_number_shows_empty()
    {
        using var scene = Scene();
        Show(scene, Played(1, 1, 1), HighScoreType.TIME, "", "", "<b>Eve</b>~abc~Zed~61");
        Assert.Equal("<b>Eve</b>", Screen.Lines[0].playerName.Text);
        Assert.IsType<TextLabel>(Screen.Lines[0].playerName);
        Assert.True(Screen.Lines[0].playerName.IsPlainText);
        // The value "abc" cannot be read as seconds, yet its line is kept with an empty value, and
        // the line after it is unaffected: 61 seconds show as 1:01.
        Assert.Equal("", Screen.Lines[0].scoreValue.Text);
        Assert.Equal("1:01", Screen.Lines[1].scoreValue.Text);
    }

    [Fact]
    public void A_challenge_never_played_shows_the_no_play_text_on_every_tab()
    {
        using var scene = Scene();
        // The lists are filled, so the text can come from nothing but the challenge's missing
        // results.
        Show(scene, new DailyChallenge(2461000, ""), HighScoreType.SCORE, "Ann~1500", "Ann~90", "Ann~700");
        var wasnt = scene.UI.Localization!.WasntPlayedText();
        foreach (var tab in Screen.CategoriesButtons)
        {
            tab.button!.Click();
            Assert.Equal(wasnt, Screen.playerPerformanceValue.Text);
        }
        Assert.Equal("Leaderboard - Klondike".Replace("Leaderboard", scene.UI.Localization.LeaderboardText()), Screen.mainHeader.Text);
    }

    [Fact]
    public void After_a_change_of_orientation_the_other_canvas_shows_the_same_error_and_lists_arriving_later_fill_it()
    {
        using var scene = Scene();
        scene.Hub.DisplayLeaderboard(HighScoreType.DEFAULT, Played(1400, 754, 120), false);
        var landscape = Screen;
        scene.Backend.Resize(720, 1280);
        // Half a second of frames lets the resized window switch to its portrait canvas.
        scene.Engine.StepSeconds(0.5);

        Assert.NotSame(landscape, Screen);
        Assert.True(Screen.isPortrait);
        Assert.True(Screen.errorText.GameObject.ActiveSelf);
        Assert.False(Screen.loadingText.GameObject.ActiveSelf);
        Assert.Equal(scene.UI.LeaderboardDataToDisplay!.GameName, Screen.mainHeaderGameDescription!.Text);
        Assert.NotEqual("", Screen.mainHeaderGameDescription.Text);

        // All three lists come in one string here: "~~" parts the lists and "~" the elements. It
        // splits into the score list "Ann~1500~Bob~1400", the moves list "Cy~90" and the time list
        // "Ann~700".
        scene.Hub.LeaderboardHighscoresReady("Ann~1500~Bob~1400~~Cy~90~~Ann~700");
        Assert.False(Screen.loadingPanel.ActiveSelf);
        Assert.Equal(["1. Ann 1500", "2. Bob 1400"], Screen.Lines.Select(l => l.rank.Text + l.playerName.Text + " " + l.scoreValue.Text));
    }

    [Fact]
    public void Play_starts_the_challenge_of_the_leaderboard()
    {
        using var scene = Scene();
        var challenge = Played(1400, 754, 120);
        scene.Hub.DisplayLeaderboard(HighScoreType.DEFAULT, challenge, false);
        scene.Engine.Step();

        Screen.playButtonButton.Click();
        scene.Settle();

        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
        // The very same object must reach the manager, not an equal copy, so that results of the
        // new play land on the challenge the leaderboard was opened for.
        Assert.Same(challenge, Singletons.Instance!.DailyChallengeManager!.DailyChallenge);
    }
}
