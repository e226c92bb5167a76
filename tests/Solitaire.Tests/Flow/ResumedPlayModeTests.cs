using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.Flow;

/// <summary>
/// The hub keeps one play mode, that of the game started last. A stored game resumed after a game of another
/// type was started plays as what it was: a daily challenge as a daily challenge, an ordinary game as an
/// ordinary one, whatever the other game was.
/// </summary>
public sealed class ResumedPlayModeTests
{
    private const SolitaireType Klondike = SolitaireType.KLONDIKE_TURN1_DECK1;
    private const SolitaireType Other = SolitaireType.SPIDER_SUIT1;

    /// <summary>The tiny patience as a game of another type, so that it has a slot of its own.</summary>
    private sealed class OtherPatience : TinyGame
    {
        public OtherPatience() => _solitaireType = Other;
    }

    private static void PlayBothTypes(HubFixture scene)
    {
        var klondike = scene.Hub.ControllerFactory!;
        scene.Hub.ControllerFactory = (row, type) => type == Other ? new OtherPatience() : klondike(row, type);
    }

    /// <summary>Leaves the game scene for home, as the player does between the two games.</summary>
    private static void BackHome(HubFixture scene)
    {
        scene.Restart();
        PlayBothTypes(scene);
    }

    /// <summary>Today's challenge, dealt as the tiny patience's thirteen hearts in a fixed order.</summary>
    private static DailyChallenge Today() => new(Common.ConvertToJulianDate(Common.Now), "12,0,5,3,7,1,9,2,4,6,8,10,11");

    [Fact]
    public void An_ordinary_game_resumed_after_another_type_s_daily_challenge_is_won_as_an_ordinary_game()
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        PlayBothTypes(scene);
        scene.Hub.StartRandomGameRequested(Klondike);
        scene.StepPastDelay();
        scene.Game.StockClicked(scene.Game.Stock);
        BackHome(scene);
        scene.Hub.StartRandomGameRequested(Other);
        scene.StepPastDelay();
        scene.Hub.StartDailyChallengeGame(Today());
        var other = (OtherPatience)scene.Hub.Game!;
        other.StockClicked(other.Stock);
        BackHome(scene);

        scene.Hub.ContinueGameRequested(Klondike);
        scene.StepPastDelay();

        Assert.Equal(Klondike, scene.Hub.Game!.Type);
        Assert.Equal(PlayMode.RANDOM, scene.Hub.Data.PlayMode);
        Assert.Equal(PlayMode.RANDOM, scene.Hub.SaveLoadManager.LoadGameManager()!.PlayMode);
        scene.Game.Win();
        scene.Engine.StepFrames(1);
        Assert.Empty(scene.UI.Popups);
        Assert.Single(scene.UI.EndGames);
        Assert.Equal(0, scene.Hub.PlayerStatisticsManager!.Achievements._totalDailyChallengeWins);
    }

    [Fact]
    public void A_daily_challenge_resumed_after_another_type_s_ordinary_game_is_filed_under_its_day_when_won()
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        PlayBothTypes(scene);
        scene.Hub.StartRandomGameRequested(Klondike);
        scene.StepPastDelay();
        var challenge = Today();
        scene.Hub.StartDailyChallengeGame(challenge);
        scene.Game.StockClicked(scene.Game.Stock);
        BackHome(scene);
        scene.Hub.StartRandomGameRequested(Other);
        scene.StepPastDelay();
        var other = (OtherPatience)scene.Hub.Game!;
        other.StockClicked(other.Stock);
        BackHome(scene);

        scene.Hub.ContinueGameRequested(Klondike);
        scene.StepPastDelay();

        Assert.Equal(PlayMode.DAILY_CHALLENGE, scene.Hub.Data.PlayMode);
        scene.Game.Win();
        scene.Engine.StepFrames(1);
        Assert.Equal(PopupWindowType.INPUT_CHANGE_NAME, Assert.Single(scene.UI.Popups).Kind);
        scene.UI.Popups[0].Close!();
        var daily = scene.Hub.DailyChallengeManager!;
        Assert.Contains(daily.SolvedDailyChallenges.ListAt(daily.PositionOf(Klondike)), s => s.Date == challenge.Date);
        Assert.Equal(1, scene.Hub.PlayerStatisticsManager!.Achievements._totalDailyChallengeWins);
    }
}
