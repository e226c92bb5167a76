/*
 * Plays games through a HubFixture scene and checks what follows their end. A test clicks the
 * stock to make a move, forces a win or starts another game, then reads the hub's managers, the
 * recorded windows and the analytics events. After the daily challenge wins here a name pop-up
 * comes first and the end-of-game window waits for it, so those tests step a frame and then close
 * the pop-up or shut the engine down over it.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Flow;

/// <summary>The end of a game through the hub: statistics, achievements, the end-of-game window and the daily results.</summary>
public sealed class GameHubEndTests
{
    private const SolitaireType Klondike = SolitaireType.KLONDIKE_TURN1_DECK1;

    [Fact]
    public void A_won_game_ends_once_into_the_statistics_the_achievements_and_the_end_of_game_window()
    {
        using var scene = new HubFixture().Started();
        // The stock click is the one move that the end-of-game window reports below.
        scene.Game.StockClicked(scene.Game.Stock);
        scene.Game.Win();
        // Starting the next game must not end the won one again; the checks for a single win,
        // window and game_end event rely on this step.
        scene.Hub.StartRandomGame();

        var statistics = scene.Hub.PlayerStatisticsManager!;
        Assert.Equal(1, statistics.CategoryOf(Klondike)!._totalWins);
        Assert.Equal(1, statistics.TotalWins);
        var endGame = Assert.Single(scene.UI.EndGames);
        Assert.NotEmpty(endGame.Achievements);
        Assert.Equal(1, endGame.Moves);
        var end = Assert.Single(scene.Events("game_end"));
        Assert.Equal("True", end.Parameters.Single(p => p.Name == "wasGameWon").Text);
        Assert.Single(scene.Events("GameEnded_KLONDIKE_TURN1_DECK1"));
        Assert.Contains(scene.Events(Constants.ACHIEVEMENT_ANALYTICS_EVENT_NAME),
            e => e.Parameters.Any(p => p.Name == "Achievement" && p.Text == "First Win"));
        Assert.True(scene.Engine.Prefs.HasKey(Constants.SAVED_PLAYER_STATS));
    }

    [Fact]
    public void A_second_win_without_new_achievements_gets_a_tip_of_its_game()
    {
        using var scene = new HubFixture().Started();
        // The first win earns the achievements, so the second has none left to show and its window
        // falls back to a tip.
        scene.Game.Win();
        scene.Hub.StartRandomGame();
        scene.Game.Win();

        var second = scene.UI.EndGames[1];
        Assert.Empty(second.Achievements);
        Assert.Equal(EndGameNotificationType.TIP, second.DefaultNotificationType);
        // Which tip is chosen stays open; it only has to be one of this game's tips.
        Assert.Contains(second.Tip, scene.Hub.Localization.GetAllTips(SolitaireGroupType.COMPLETE_COLLECTION, Klondike));
        Assert.False(second.ShouldDisplayRateUsWindow);
    }

    [Fact]
    public void An_unfinished_game_with_moves_counts_as_a_loss_when_the_next_starts_and_one_without_moves_does_not()
    {
        using var scene = new HubFixture().Started();
        // The game left here had no moves, so it counts as dealt but does not start a losing
        // streak.
        scene.Hub.StartRandomGame();
        var category = scene.Hub.PlayerStatisticsManager!.CategoryOf(Klondike)!;
        Assert.Equal((1, 0), (category._totalDealt, scene.Hub.PlayerStatisticsManager.LosingStreak));

        // A single move is enough to turn the abandoned game into a loss.
        scene.Game.StockClicked(scene.Game.Stock);
        scene.Hub.StartRandomGame();

        Assert.Equal((2, 1), (category._totalDealt, scene.Hub.PlayerStatisticsManager.LosingStreak));
        // Both abandoned games send game_end, including the one without moves.
        Assert.Equal(["False", "False"], scene.Events("game_end").Select(e => e.Parameters.Single(p => p.Name == "wasGameWon").Text));
    }

    [Fact]
    public void A_won_daily_challenge_is_filed_under_its_own_game_type_after_the_name_pop_up_closes()
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        var daily = scene.Hub.DailyChallengeManager!;
        // The last calendar built is another game's; the win must still be filed under Klondike's position.
        daily.GetDailyChallenges("spider1", SolitaireType.SPIDER_SUIT1);
        var day = Common.ConvertToJulianDate(Common.Now);
        scene.Hub.StartDailyChallengeGame(new DailyChallenge(day, scene.Hub.SaveLoadManager.LoadSolvableGame("klondike1", 3)));
        scene.Game.StockClicked(scene.Game.Stock);

        scene.Game.Win();
        // The pop-up is looked for only after a frame has run, as it need not open within the call
        // to Win.
        scene.Engine.StepFrames(1);
        var popup = Assert.Single(scene.UI.Popups);
        Assert.Equal(PopupWindowType.INPUT_CHANGE_NAME, popup.Kind);
        Assert.Empty(scene.UI.EndGames);
        // Closing the pop-up lets the end of the game go on; until then no end-of-game window may
        // be open.
        popup.Close!();

        Assert.Single(scene.UI.EndGames);
        var position = daily.PositionOf(Klondike);
        Assert.Contains(daily.SolvedDailyChallenges.ListAt(position), s => s.Date == day);
        Assert.DoesNotContain(daily.SolvedDailyChallenges.ListAt(daily.PositionOf(SolitaireType.SPIDER_SUIT1)), s => s.Date == day);
        Assert.True(scene.Hub.Data.WasChangeNameSuggested);
        // The score server of this build answers at once with a failure, shown as the loading error.
        var notice = Assert.Single(scene.UI.EndGameLeaderboardNotices);
        Assert.False(notice.WasServerRequestSuccessful);
    }

    [Fact]
    public void A_daily_challenge_won_when_the_window_closes_over_the_name_pop_up_is_filed_as_solved()
    {
        // Two fixtures use this folder in turn, so the second reads what the first left behind.
        // The finally block removes it even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("daily-quit-").FullName;
        try
        {
            var day = Common.ConvertToJulianDate(Common.Now);
            using (var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1, dataFolder: folder).Started())
            {
                scene.Hub.StartDailyChallengeGame(new DailyChallenge(day, scene.Hub.SaveLoadManager.LoadSolvableGame("klondike1", 3)));
                scene.Game.StockClicked(scene.Game.Stock);
                scene.Game.Win();
                scene.Engine.StepFrames(1);
                Assert.Equal(PopupWindowType.INPUT_CHANGE_NAME, Assert.Single(scene.UI.Popups).Kind);

                // The pop-up is still open and the test never calls its Close, so the win has to
                // be stored on the way out, without a leaderboard notice.
                scene.Engine.Shutdown();
                Assert.Empty(scene.UI.EndGameLeaderboardNotices);
            }

            // The first scene is disposed by now, so this hub can know the win only from the data
            // folder.
            using var next = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1, dataFolder: folder).Started();
            var daily = next.Hub.DailyChallengeManager!;
            var solved = Assert.Single(daily.SolvedDailyChallenges.ListAt(daily.PositionOf(Klondike)), s => s.Date == day);
            Assert.Equal(1, solved.Moves);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Length is checked before characters: the 26-character name with a tilde is refused as too
    /// long, not for the tilde. Names of 3 to 25 characters pass, as Ann and the 25-letter row
    /// show.
    /// </summary>
    [Theory]
    [InlineData("ab", "too short")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "too long")]
    [InlineData("abcdefghijklmnopqrstuvwx~z", "too long")]
    [InlineData("tilde~", "~")]
    [InlineData("back\\slash", "\\")]
    [InlineData("it's", "'")]
    [InlineData("abcdefghijklmnopqrstuvwxy", null)]
    [InlineData("Ann", null)]
    public void Player_names_are_checked_in_order_and_a_valid_one_is_stored(string name, string? reason)
    {
        using var scene = new HubFixture().Started();
        var texts = scene.Hub.Localization;
        // The two phrases are keys for localized texts with their limits; any other reason is the
        // forbidden character itself, read as reason[0].
        var expected = reason switch
        {
            "too short" => texts.TheNameIsTooShortText(3),
            "too long" => texts.TheNameIsTooLongText(25),
            null => null,
            _ => texts.IsNotAllowedInTheNameText(reason[0]),
        };

        scene.Hub.ShowChangeNameOption(false);
        scene.UI.Popups.Single().Button!(name);

        if (expected is null)
        {
            // A valid name closes the pop-up and is read back from storage, not from the hub's
            // memory.
            Assert.Empty(scene.UI.Popups);
            Assert.Equal(name, scene.Hub.SaveLoadManager.LoadGameManager()!.PlayerName);
        }
        else
        {
            Assert.Equal(expected, scene.UI.Popups.Last().Text);
            // A refusal adds a second pop-up with the reason and leaves the default name in place.
            Assert.Equal(2, scene.UI.Popups.Count);
            Assert.Equal(texts.DefaultPlayerNameText(), scene.Hub.PlayerName);
        }
    }
}
