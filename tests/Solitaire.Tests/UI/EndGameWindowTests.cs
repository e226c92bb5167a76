/*
 * Plays the end-of-game window through stepped engine time. Show deals a small table, hands over a
 * record and steps until the window is at rest; a test then steps on by durations read from the
 * window itself, so each check falls in a known phase. WonRecord supplies the numbers whose final
 * texts are checked. EndGameShutdownTests uses both helpers too, so a change to either reaches it.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.UI;

/// <summary>The end-of-game window on the real interface: its rise, its counters' final texts and its notices.</summary>
public sealed class EndGameWindowTests
{
    /// <summary>
    /// The bonuses add up: score 900, time bonus 300 and moves bonus 34 give the final 1234, and
    /// 754 seconds reads as 12:34. The zeros are deliberate edge cases: a record time of 0 and a
    /// streak standing of 0 each have a text of their own. Without achievements the window falls
    /// back to the tip.
    /// </summary>
    internal static EndGameData WonRecord(PlayMode mode = PlayMode.RANDOM, params string[] achievements)
    {
        var record = new EndGameData(mode, null, 900, 754, 120);
        record.SetFinalScoreWithBonuses(new EndGameFinalScoreWithBonuses(300, 34, 1234));
        record.SetAllTimeRecords(0, 4, 2000);
        record.Streak = 5;
        record.TimeStanding = 1;
        record.StreakStanding = 0;
        record.ScoreStanding = 12;
        record.Tip = "Move aces up first.";
        foreach (var achievement in achievements)
            record.AddAchievement(achievement);
        return record;
    }

    /// <summary>
    /// Returns once the window is at rest but with its counters still running. A caller that wants
    /// the final texts must step durationOfRunningNumbers further.
    /// </summary>
    internal static EndGameUIManager Show(TableSceneFixture scene, EndGameData record)
    {
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        scene.UI.DisplayEndGame(record);
        // 0.3 s delay, the dimming, the rise and its settling, then the counters.
        scene.Engine.StepSeconds(0.4);
        var window = Singletons.Instance!.EndGameUIManager!;
        // The durations are read from the live window, so retuning them needs no change here. Half
        // a rise more covers the settling, and 0.1 s is the margin.
        scene.Engine.StepSeconds(window.backgroundPanelFadeInDuration + window.screenRasingAnimationDuration * 1.5 + 0.1);
        Assert.True(window.IsOutputBuilt, "The window did not come to rest.");
        return window;
    }

    [Fact]
    public void A_won_game_opens_the_window_whose_counters_end_on_the_record()
    {
        using var scene = new TableSceneFixture(720, 1280);
        var window = Show(scene, WonRecord());
        Assert.Equal(DisplayedScreen.END_GAME, scene.UI.DisplayedScreen);
        Assert.Contains(SoundableActions.GAME_WON, scene.UI.Sounds);
        // While the numbers run, each shows a value drawn below its bound.
        Assert.True(int.Parse(window.mainHeaderFinalScoreValue.Text) < 999);

        scene.Engine.StepSeconds(window.durationOfRunningNumbers + 0.1);
        var noData = scene.UI.Localization!.NoDataText();
        // After the final score come three groups of value, standing and record: time (12:34, #1,
        // none), streak (5, #100>, 4) and score (1234, #12, 2000). The record time of 0 gives the
        // no-data text, and the streak standing of 0 gives "#100>".
        Assert.Equal(["1234", "12:34", "#1", noData, "5", "#100>", "4", "1234", "#12", "2000"], window.ValueFields.Select(f => f.Text));
        Assert.Equal(0.5f, window.mainWindowTransform.AnchorMin.Y);
        // No achievement: the tip is shown and stays.
        scene.Engine.StepSeconds(10);
        Assert.True(window.infoWindowUIManager.tipsPanel.ActiveSelf);
        Assert.Equal("Move aces up first.", window.infoWindowUIManager.tip.Text);
    }

    /// <summary>
    /// The bound is all nines, with as many digits as the value: 7 gives 9, 10 gives 99 and 250
    /// gives 999. Zero and negative values take the one-digit bound, and 100000 shows that it stops
    /// growing at 999.
    /// </summary>
    [Theory]
    [InlineData(-3, 9)]
    [InlineData(0, 9)]
    [InlineData(7, 9)]
    [InlineData(10, 99)]
    [InlineData(99, 99)]
    [InlineData(250, 999)]
    [InlineData(100000, 999)]
    public void A_counter_draws_below_a_bound_set_by_the_size_of_its_value(int value, int bound) =>
        Assert.Equal(bound, EndGameUIManager.MaxNumberToRandomallyGenerate(value));

    [Fact]
    public void Several_achievements_are_shown_in_turn_again_and_again_until_the_score_explanation_is_asked_for()
    {
        using var scene = new TableSceneFixture(720, 1280);
        var record = WonRecord(PlayMode.RANDOM, "First Win", "3 Wins Streak", "10 Wins");
        var window = Show(scene, record);
        var area = window.infoWindowUIManager;
        // One notice's whole turn: fade in, stay, fade out.
        var hold = area.durationToShowNotification + 2 * area.durationOfNotificationFade;

        var shown = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            // This step and the one closing the loop add up to exactly one turn, so each pass
            // looks 0.05 s after a fade-in ends. Five passes over three achievements show the
            // order starting again.
            scene.Engine.StepSeconds(area.durationOfNotificationFade + 0.05);
            Assert.True(area.achievementsPanel.ActiveSelf);
            shown.Add(area.achievementsText.Text);
            scene.Engine.StepSeconds(hold - area.durationOfNotificationFade - 0.05);
        }
        Assert.Equal(["First Win", "3 Wins Streak", "10 Wins", "First Win", "3 Wins Streak"], shown);

        window.ScoreExplanationClicked();
        // Three turns are long enough for the achievements to come back if the explanation had not
        // stopped their rotation.
        scene.Engine.StepSeconds(hold * 3);
        Assert.True(area.IsScoreExplanationShown());
        Assert.False(area.achievementsPanel.ActiveSelf);
        Assert.Equal(["900", "12:34", "300", "120", "34"],
            new[] { area.gameScore, area.time, area.timeBonus, area.moves, area.movesBonus }.Select(l => l.Text));
    }

    [Fact]
    public void A_daily_win_waits_on_the_loading_notice_until_the_leaderboard_answer_arrives()
    {
        using var scene = new TableSceneFixture(720, 1280);
        var record = WonRecord(PlayMode.DAILY_CHALLENGE);
        var window = Show(scene, record);
        var area = window.infoWindowUIManager;
        // Far longer than a notice's usual stay, to show that the loading notice does not give way
        // with time.
        scene.Engine.StepSeconds(10);
        Assert.True(area.IsLoadingPanelShown());

        // Ready means that an answer has come, not that it succeeded: a failure without a list
        // sets both flags and lets the tip take over.
        scene.UI.DisplayLeaderboardPerformanceInEndGame(false, null);
        Assert.True(record.IsHighscoreReady);
        Assert.True(record.WasErrorLoadingHighscores);
        // One fade takes the loading notice out and a second brings the tip in.
        scene.Engine.StepSeconds(area.durationOfNotificationFade * 2 + 0.1);
        Assert.True(area.tipsPanel.ActiveSelf);
        Assert.False(area.IsLoadingPanelShown());
    }

    [Fact]
    public void A_notice_fades_out_then_the_next_fades_in_and_a_replaced_notice_never_calls_back()
    {
        using var scene = new TableSceneFixture(720, 1280);
        var window = Show(scene, WonRecord());
        var area = window.infoWindowUIManager;
        scene.Engine.StepSeconds(area.durationOfNotificationFade + 0.05);
        var called = 0;
        area.ShowNotification(null, EndGameNotificationType.LOADING, () => called++);
        // Halfway through the fade-out the old tip is still the active panel, with alpha near 0.5;
        // the loading notice is only waiting.
        scene.Engine.StepSeconds(area.durationOfNotificationFade / 2);
        Assert.InRange(area.Alpha, 0.3f, 0.7f);
        Assert.True(area.tipsPanel.ActiveSelf);
        area.ShowNotification(null, EndGameNotificationType.SCORE_EXPLANATION, null);
        // Long enough for the loading notice to have faded in, stayed and called back, had it not
        // been replaced.
        scene.Engine.StepSeconds(area.durationToShowNotification + area.durationOfNotificationFade * 3);
        Assert.Equal(0, called);
        Assert.True(area.IsScoreExplanationShown());
        Assert.Equal(1, area.Alpha, 0.1f);
    }

    [Fact]
    public void The_play_button_sends_its_event_and_opens_the_new_game_menu()
    {
        using var scene = new TableSceneFixture(720, 1280);
        var window = Show(scene, WonRecord());
        var analytics = AnalyticsProbe.Attach(scene.Engine);
        window.playButton.Click();
        Assert.Single(analytics.Sent("ui_endgame_play_clicked"));
        Assert.Equal(DisplayedScreen.NEW_GAME, scene.UI.DisplayedScreen);
    }

    [Fact]
    public void A_change_of_orientation_during_the_counters_starts_the_rise_and_the_counters_again_on_the_other_canvas()
    {
        using var scene = new TableSceneFixture(720, 1280);
        var portrait = Show(scene, WonRecord());
        scene.Backend.Resize(1280, 720);
        // Long enough for the other canvas to take over, too short for its rise to end, hence the
        // false IsOutputBuilt below.
        scene.Engine.StepSeconds(0.5);

        // The singleton must be read again, since each orientation has its own manager.
        var landscape = Singletons.Instance!.EndGameUIManager!;
        Assert.NotSame(portrait, landscape);
        Assert.Same(scene.UI.endGameLandscapeCanvas, landscape.GameObject);
        Assert.False(landscape.IsOutputBuilt);
        // No margin is added, because the half second already stepped counts towards the same
        // sequence.
        scene.Engine.StepSeconds(landscape.backgroundPanelFadeInDuration + landscape.screenRasingAnimationDuration * 1.5 + landscape.durationOfRunningNumbers);
        Assert.True(landscape.IsOutputBuilt);
        Assert.Equal("1234", landscape.finalScore.Text);
    }

    /// <summary>
    /// The pair is (max, min) in that order, and min may be the larger, as with 0.38 and 0.43 for
    /// Italian. The cast 99 checks the values given to a language without a case of its own.
    /// </summary>
    [Theory]
    [InlineData(Solitaire.Localization.Language.ITALIAN, 0.38f, 0.43f)]
    [InlineData(Solitaire.Localization.Language.GERMAN, 0.30f, 0.5f)]
    [InlineData((Solitaire.Localization.Language)99, 0.42f, 0.42f)]
    public void The_score_explanation_columns_follow_the_language(Solitaire.Localization.Language language, float max, float min) =>
        Assert.Equal((max, min), EndGameInfoWindowUIManager.ScoreExplanationColumns(language));
}
