/*
 * Checks the texts that describe achievement and play-mode values, and the parameters two events
 * carry when they reach the analytics sink. The description tests call static methods and need no
 * setup. The event test needs a running scene and a probe attached to its engine before anything
 * is sent, and it steps one frame before reading what arrived.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Services;

/// <summary>The game side's analytics events: their names, descriptions and parameters as the sinks receive them.</summary>
public sealed class AnalyticsManagerTests
{
    /// <summary>
    /// The numbers are cast to the enumeration, so the rows pin its numbering as well as the texts:
    /// 17 still has a description, while 18 and -1 give "Unknown".
    /// </summary>
    [Theory]
    [InlineData(0, "First Win")]
    [InlineData(4, "3 Wins Streak")]
    [InlineData(13, "25,000 Points")]
    [InlineData(17, "5,000,000 Points")]
    [InlineData(18, "Unknown")]
    [InlineData(-1, "Unknown")]
    public void Achievements_are_described_by_their_value(int value, string description) =>
        Assert.Equal(description, AnalyticsManager.GetAchievementDescription((AchievementsType)value));

    [Theory]
    [InlineData(PlayMode.RANDOM, "Random")]
    [InlineData(PlayMode.SOLVABLE, "Solvable")]
    [InlineData(PlayMode.DAILY_CHALLENGE, "Daily Challenge")]
    [InlineData(PlayMode.UNKNOWN, "Unknown")]
    public void Play_modes_are_described_by_their_value(PlayMode mode, string description) =>
        Assert.Equal(description, AnalyticsManager.GetPlayModeDescription(mode));

    [Fact]
    public void A_won_daily_Klondike_game_and_an_achievement_reach_the_sink_with_their_parameters()
    {
        using var scene = new TableSceneFixture();
        var analytics = AnalyticsProbe.Attach(scene.Engine);
        var manager = new AnalyticsManager();
        Assert.Same(manager, Singletons.Instance!.AnalyticsManager);

        manager.SendGameEndedEvent(SolitaireType.KLONDIKE_TURN1_DECK1, PlayMode.DAILY_CHALLENGE, true);
        manager.SendAchievementEvent("Achievement", SolitaireType.YUKON, AchievementsType.WINS_10);
        scene.Engine.StepFrames(1);

        var ended = Assert.Single(analytics.Sent("GameEnded_KLONDIKE_TURN1_DECK1"));
        Assert.Equal("Daily Challenge", ended["GameMode"]);
        // The boolean arrives as text in the .NET spelling, with a capital T.
        Assert.Equal("True", ended["DidWin"]);
        Assert.Equal(scene.Engine.Device.Model, ended["DeviceType"]);
        var achievement = Assert.Single(analytics.Sent("Achievement"));
        Assert.Equal("YUKON", achievement["Game Type"]);
        Assert.Equal("10 Wins", achievement["Achievement"]);
    }
}
