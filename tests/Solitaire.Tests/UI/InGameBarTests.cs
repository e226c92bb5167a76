/*
 * Plays a tiny deal in a real table scene and reads the in-game bar as a player would see it.
 * Notices are timed by stepping the engine's clock, so the seconds in these tests are simulated
 * ones. The scene and its game are made anew for each case, and Bar reaches the manager through
 * the singletons that the scene sets up.
 */
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.UI;

/// <summary>The in-game bar on the real interface: counters that follow the game, the menu buttons, the timed notice.</summary>
public sealed class InGameBarTests : IDisposable
{
    private readonly TableSceneFixture _scene = new(720, 1280);
    private readonly TinyGame _game;

    public InGameBarTests() => _game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);

    public void Dispose() => _scene.Dispose();

    private static GameUIManager Bar => Singletons.Instance!.GameUIManager!;

    [Fact]
    public void A_timed_notice_stays_one_point_nine_durations_and_fades_over_the_next_tenth()
    {
        // With a duration of 2 s the notice stays full for 1.9 x 2 = 3.8 s and is gone at 4.0 s.
        // The looks below fall at about 3.77 s (full), 3.92 s (fading) and 4.07 s (gone).
        _scene.UI.notificationDuration = 2f;
        _scene.UI.ShowNotification(NotificationType.NO_HINTS);
        _scene.Engine.StepFrames(1);
        Assert.Equal(_scene.UI.Localization!.NoHintsText(), Bar.NoticeText);

        _scene.Engine.StepSeconds(3.75);
        Assert.Equal(1f, Bar.NotificationAlpha);
        _scene.Engine.StepSeconds(0.15);
        Assert.InRange(Bar.NotificationAlpha, 0.1f, 0.9f);
        _scene.Engine.StepSeconds(0.15);
        Assert.Null(Bar.NoticeText);
    }

    [Fact]
    public void A_second_notice_stops_the_first_and_keeps_its_own_full_time()
    {
        _scene.UI.notificationDuration = 1f;
        _scene.UI.ShowNotification(NotificationType.NO_HINTS);
        _scene.Engine.StepSeconds(1.5);
        // The first notice would have ended at 2.0 s. The next look comes 1.8 s after this call,
        // at 3.3 s, so a first timer still running would have cleared the second notice by then.
        _scene.UI.ShowNotification(NotificationType.CANT_DEAL_ON_EMPTY_PILE);
        _scene.Engine.StepSeconds(1.8);
        Assert.Equal(_scene.UI.Localization!.CantDealOnEmptyPilesText(), Bar.NoticeText);
        Assert.Equal(1f, Bar.NotificationAlpha);
        // This makes 2.1 s since the second notice, just past its own end at 2.0 s.
        _scene.Engine.StepSeconds(0.3);
        Assert.Null(Bar.NoticeText);
    }

    [Theory]
    [InlineData(ApplicationType.ANDROID_KLONDIKE, true)]
    [InlineData(ApplicationType.IOS_KLONDIKE, true)]
    [InlineData(ApplicationType.ANDROID_SPIDER, false)]
    [InlineData(ApplicationType.WINDOWS, false)]
    public void The_deal_from_the_stock_notice_uses_the_klondike_wording_only_in_the_klondike_editions(ApplicationType edition, bool isKlondike)
    {
        _scene.UI.applicationType = edition;
        var texts = _scene.UI.Localization!;
        Assert.Equal(isKlondike ? texts.DealFromStockKlondikeText() : texts.DealFromStockSpiderText(),
            _scene.UI.NotificationTextOf(NotificationType.DEAL_FROM_STOCK));
    }

    [Fact]
    public void The_counters_follow_the_running_game_and_the_undo_button_takes_a_move_back_with_its_event()
    {
        var analytics = AnalyticsProbe.Attach(_scene.Engine);
        var texts = _scene.UI.Localization!;
        _game.MoveWasAttempted();
        _game.AutoMoveCard(_game.Pile(0).TopCard!);
        _scene.Settle();
        // The bar shows whole seconds, so a little over two leaves a margin and still reads 0:02.
        _scene.Engine.StepSeconds(2.2);
        Assert.Contains($"{texts.ScoreText()}: {_game.Statistics.CumulativeScore}", Bar.StatisticsText);
        Assert.Contains($"{texts.MovesText()}: 1", Bar.StatisticsText);
        Assert.Contains($"{texts.TimeText()}: 0:02", Bar.StatisticsText);

        Bar.UndoButton.Click();
        _scene.Settle();
        Assert.Single(analytics.Sent("ui_undo_clicked"));
        // The event alone would not prove the move was taken back, so the game's own count of
        // undos is checked too.
        Assert.Equal(1, _game.Statistics.Undos);

        Bar.HintButton.Click();
        Bar.OptionsButton.Click();
        Assert.Equal(DisplayedScreen.OPTIONS, _scene.UI.DisplayedScreen);
        Assert.Single(analytics.Sent("ui_hint_clicked"));
        Assert.Single(analytics.Sent("ui_options_clicked"));
    }
}
