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

    private static HubFixture Scene()
    {
        var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        PlayBothTypes(scene);
        return scene;
    }

    /// <summary>
    /// Opens a game of the type from home (a daily challenge of it when one is given), makes one move and goes
    /// back home, as the player does between the two games.
    /// </summary>
    private static void PlayAndLeave(HubFixture scene, SolitaireType type, DailyChallenge? daily)
    {
        scene.Hub.StartRandomGameRequested(type);
        scene.StepPastDelay();
        if (daily is not null)
            scene.Hub.StartDailyChallengeGame(daily);
        var game = (TinyGame)scene.Hub.Game!;
        Assert.Equal(type, game.Type);
        game.StockClicked(game.Stock);
        scene.Restart();
        PlayBothTypes(scene);
    }

    /// <summary>Today's challenge, dealt as the tiny patience's thirteen hearts in a fixed order.</summary>
    private static DailyChallenge Today() => new(Common.ConvertToJulianDate(Common.Now), "12,0,5,3,7,1,9,2,4,6,8,10,11");

    [Fact]
    public void An_ordinary_game_resumed_after_another_type_s_daily_challenge_is_won_as_an_ordinary_game()
    {
        using var scene = Scene();
        PlayAndLeave(scene, Klondike, null);
        PlayAndLeave(scene, Other, Today());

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
        using var scene = Scene();
        var challenge = Today();
        PlayAndLeave(scene, Klondike, challenge);
        PlayAndLeave(scene, Other, null);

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
