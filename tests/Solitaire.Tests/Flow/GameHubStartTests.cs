/*
 * Checks how the hub starts up and picks the cards for each kind of start: random, solvable,
 * numbered, daily challenge, restart and resume. A HubFixture runs the hub with a small test
 * patience, a store, a stepped clock and an event log. Tests compare the dealt cards with a deal
 * string or premade record, or tell a shuffled deck by its size. The start methods whose names end
 * in Requested act only after a delay, so StepPastDelay comes before the new game is read, while
 * the direct ones deal within the call. The fixture's Restart leaves the hub and starts it again
 * over the same store.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.Flow;

/// <summary>The hub's start-up and its start paths, each choosing its deal by the rules of the edition and the player's record.</summary>
public sealed class GameHubStartTests
{
    /// <summary>
    /// The type a default start deals, and the one whose slots, statistics and premade file the
    /// tests below read.
    /// </summary>
    private const SolitaireType Klondike = SolitaireType.KLONDIKE_TURN1_DECK1;

    // A shuffled deck of the test patience holds its 13 cards; a deal string of Klondike's 52 codes holds 52.
    private const int ShuffledDeckSize = 13;

    [Fact]
    public void A_first_start_with_an_empty_store_deals_the_default_game_and_stores_the_hub_record()
    {
        using var scene = new HubFixture().Started();

        Assert.Equal(Klondike, scene.Game.Type);
        Assert.Equal(ShuffledDeckSize, scene.Game.DealtCards.Count);
        var stored = scene.Hub.SaveLoadManager.LoadGameManager()!;
        Assert.Equal(Klondike, stored.NextGameType);
        Assert.Equal(1, stored.CurrentGameId);
        Assert.Equal(scene.Hub.Localization.DefaultPlayerNameText(), stored.PlayerName);
        Assert.NotEqual("", stored.PlayerId);
        // The restart slot must be filled as soon as the cards are dealt, before any move.
        Assert.True(scene.Engine.Prefs.HasKey(SaveLoadManager.RestartSlotOf(Klondike)));
        var start = Assert.Single(scene.Events("game_start"));
        Assert.Equal("False", start.Parameters.Single(p => p.Name == "isRestarted").Text);
    }

    [Fact]
    public void In_the_home_mode_the_set_up_deals_nothing_and_a_request_made_before_it_waits_for_it()
    {
        // Started() is not called, so the hub is still setting up when the request arrives. One
        // frame later nothing is dealt; two more frames finish the set-up, and the usual delay
        // still has to pass.
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1);
        scene.Hub.StartRandomGameRequested(Klondike);
        scene.Engine.StepFrames(1);
        Assert.Empty(scene.Games);

        scene.Engine.StepFrames(2);
        Assert.True(scene.Hub.IsSetUp);
        scene.StepPastDelay();

        // One game in all: the request is served once, and the home mode adds none of its own.
        var game = Assert.Single(scene.Games);
        Assert.Same(game, scene.Hub.Game);
        Assert.NotNull(scene.Hub.PlayerStatisticsManager);
    }

    [Fact]
    public void On_the_desktop_every_random_game_is_a_shuffled_deck()
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        // Three rounds reach past the first two games, which on the Klondike edition would be the
        // easy deals.
        for (var i = 0; i < 3; i++)
        {
            scene.Hub.StartRandomGame();
            Assert.Equal(ShuffledDeckSize, scene.Game.DealtCards.Count);
        }
    }

    [Fact]
    public void Random_games_deal_the_two_easy_deals_then_shuffled_decks_then_premade_deals_after_two_losses_in_a_row()
    {
        using var scene = new HubFixture(ApplicationType.ANDROID_KLONDIKE, GameManagerMode.HOME_AND_SCENE1).Started();
        var hub = scene.Hub;

        hub.StartRandomGame();
        Assert.Equal(scene.Game.CardsOf(Constants.KLONDIKE_TURN1_FIRST_EASY_GAME), scene.Game.DealtCards);
        hub.StartRandomGame();
        Assert.Equal(scene.Game.CardsOf(Constants.KLONDIKE_TURN1_SECOND_EASY_GAME), scene.Game.DealtCards);
        hub.StartRandomGame();
        // Both easy deals are used up by now. The size tells the sources apart: a deal string
        // gives 52 cards, a shuffled deck 13.
        Assert.Equal(ShuffledDeckSize, scene.Game.DealtCards.Count);

        // Two games left with a move each are two losses in a row.
        for (var i = 0; i < 2; i++)
        {
            scene.Game.StockClicked(scene.Game.Stock);
            hub.StartRandomGame();
        }
        // Exactly 2, although four games were left: the two easy deals were left without a move
        // and so do not count as losses.
        Assert.Equal(2, hub.PlayerStatisticsManager!.LosingStreak);
        Assert.Contains(Deal(scene), PremadeRecords(scene));

        // The win ends the losing streak, so the next random game goes back to a shuffled deck.
        scene.Game.Win();
        hub.StartRandomGame();
        Assert.Equal(ShuffledDeckSize, scene.Game.DealtCards.Count);
    }

    [Fact]
    public void Solvable_games_take_the_easy_deals_first_then_random_premade_records()
    {
        using var scene = new HubFixture(ApplicationType.ANDROID_KLONDIKE, GameManagerMode.HOME_AND_SCENE1).Started();
        scene.Hub.StartSolvableGame();
        Assert.Equal(scene.Game.CardsOf(Constants.KLONDIKE_TURN1_FIRST_EASY_GAME), scene.Game.DealtCards);
        Assert.Equal(PlayMode.SOLVABLE, scene.Hub.Data.PlayMode);
        scene.Hub.StartSolvableGame();
        scene.Hub.StartSolvableGame();

        Assert.Contains(Deal(scene), PremadeRecords(scene));
        // Three games were started, but the counter stops at 2 because the third came from the
        // premade records.
        Assert.Equal(2, scene.Hub.Data.NumberOfEasyGamesAfterInstallation);
    }

    /// <summary>
    /// Games count from 1 and records from 0: game 1 is record 0, and game 32000, the last one, is
    /// record 31999.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(32000)]
    public void Numbered_game_n_is_premade_record_n_minus_1_and_its_number_is_kept(int number)
    {
        using var scene = new HubFixture(ApplicationType.ANDROID_KLONDIKE, GameManagerMode.HOME_AND_SCENE1).Started();
        var expected = scene.Hub.SaveLoadManager.LoadSolvableGame("klondike1", number - 1)!;

        scene.Hub.StartNumberedGameRequested(number);
        scene.StepPastDelay();

        Assert.Equal(scene.Game.CardsOf(expected), scene.Game.DealtCards);
        Assert.Equal(number, scene.Hub.SaveLoadManager.LoadGameManager()!.CurrentlyPlayedNumberedGameId);
        Assert.Equal((Klondike, number), Assert.Single(scene.UI.NumberedGameNotifications));
    }

    // Numbered game 32001 lies past the end of the packaged file; a file cut short holds no whole record.
    [Theory]
    [InlineData(32001, false)]
    [InlineData(5, true)]
    public void A_numbered_game_whose_deal_cannot_be_read_starts_as_a_random_game_that_claims_no_number(int number, bool isFileCut)
    {
        // Game 5 is record 4, which would begin at byte 4 * 52 = 208, past the 100 bytes the cut
        // file keeps.
        var assets = isFileCut ? AssetsWithCutDealFile("klondike1_bin") : null;
        try
        {
            // The FreeCell edition files every won numbered game as solved; its tables here are the test patience.
            using var scene = new HubFixture(ApplicationType.ANDROID_FREECELL, GameManagerMode.HOME_AND_SCENE1, assetsFolder: assets).Started();
            // The type is set before the hub is told of the change, so that the numbered game is
            // looked up among Klondike's deals and not FreeCell's.
            scene.Hub.Data.NextGameType = Klondike;
            scene.Hub.NextGameTypeChanged(true);
            // Drops whatever the start-up and the type change reported, since the check below
            // compares the complete list.
            scene.UI.Notifications.Clear();

            scene.Hub.StartNumberedGameRequested(number);
            scene.StepPastDelay();

            Assert.Equal(ShuffledDeckSize, scene.Game.DealtCards.Count);
            Assert.Empty(scene.UI.NumberedGameNotifications);
            Assert.Equal([NotificationType.GAME_STARTED], scene.UI.Notifications);
            var stored = scene.Hub.SaveLoadManager.LoadGameManager()!;
            Assert.Equal(PlayMode.RANDOM, stored.PlayMode);
            Assert.NotEqual(number, stored.CurrentlyPlayedNumberedGameId);
            Assert.Contains(scene.Warnings, w => w.Contains($"Numbered game {number} of {Klondike} has no readable deal"));

            // A win of the stand-in deck is no win of game n: the next number proposed stays 1.
            scene.Game.Win();
            Assert.Empty(scene.Hub.Data.PlayedNumberedGamesIds);
            Assert.Equal(1, scene.Hub.Data.NextNumberedGameIdToPlay);
        }
        finally
        {
            // The scene is declared inside the try block, so it is disposed before its assets
            // folder goes. Deleting the copy removes only the links in it, not the packaged files
            // they point to.
            if (assets is not null)
                Directory.Delete(assets, recursive: true);
        }
    }

    [Fact]
    public void A_daily_challenge_deals_its_own_cards_at_once()
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        var deal = scene.Hub.SaveLoadManager.LoadSolvableGame("klondike1", 7)!;

        // No frame is stepped after this call, so the cards must be on the table when it returns.
        scene.Hub.StartDailyChallengeGame(new DailyChallenge(SaveLoadManager.FIRST_DAILY_DEAL_DAY + 7, deal));

        Assert.Equal(scene.Game.CardsOf(deal), scene.Game.DealtCards);
        Assert.Equal(PlayMode.DAILY_CHALLENGE, scene.Hub.Data.PlayMode);
        Assert.Equal(SaveLoadManager.FIRST_DAILY_DEAL_DAY + 7, scene.Hub.DailyChallengeManager!.DailyChallenge!.Date);
    }

    [Fact]
    public void A_restart_counts_an_unwon_game_with_moves_as_a_loss_and_deals_the_same_cards_from_the_deal()
    {
        using var scene = new HubFixture().Started();
        var first = scene.Game;
        // The stock clicks count as moves, and without a move the restart would not record a loss.
        first.StockClicked(first.Stock);
        first.StockClicked(first.Stock);

        scene.Hub.RestartGameRequested();
        scene.StepPastDelay();

        var restarted = scene.Game;
        Assert.NotSame(first, restarted);
        Assert.Equal(first.Table().Count, restarted.Table().Count);
        Assert.Equal(0, restarted.Statistics.Moves);
        // The piles hold the first six dealt cards in deal order, so a reshuffle would show here.
        // Ranks are enough to compare, as the test patience has a single suit.
        Assert.Equal(first.DealtCards.Take(6).Select(c => c.Item2), restarted.Piles!.SelectMany(p => p.Cards).Select(c => c.Rank));
        Assert.Equal(1, scene.Hub.PlayerStatisticsManager!.LosingStreak);
        Assert.Equal("True", scene.Events("game_start").Last().Parameters.Single(p => p.Name == "isRestarted").Text);
    }

    [Fact]
    public void A_restart_of_a_won_game_does_not_record_it_again()
    {
        using var scene = new HubFixture().Started();
        scene.Game.StockClicked(scene.Game.Stock);
        scene.Game.Win();
        var category = scene.Hub.PlayerStatisticsManager!.CategoryOf(Klondike)!;
        // Copied as plain numbers before the restart, because the same category object is read
        // again afterwards.
        var (dealt, wins) = (category._totalDealt, category._totalWins);

        scene.Hub.RestartGame();

        Assert.Equal((dealt, wins), (category._totalDealt, category._totalWins));
        Assert.Equal(0, scene.Hub.PlayerStatisticsManager.LosingStreak);
        // The one end event comes from the win; a restart that recorded the game again would add a
        // second.
        Assert.Single(scene.Events("game_end"));
    }

    [Fact]
    public void Leaving_stores_the_game_and_the_next_start_resumes_it_with_its_moves()
    {
        using var scene = new HubFixture().Started();
        scene.Game.StockClicked(scene.Game.Stock);
        var table = scene.Game.Table();

        scene.Restart();

        // Resuming builds a second game object, so equal tables show that the state came from the
        // store and was not kept in memory.
        Assert.Equal(2, scene.Games.Count);
        Assert.Equal(table, scene.Game.Table());
        Assert.Equal(1, scene.Game.Statistics.Moves);
        Assert.Equal(["False", "False"], scene.Events("game_start").Select(e => e.Parameters.Single(p => p.Name == "isRestarted").Text));
        // Leaving and resuming an unfinished game adds nothing to the dealt total, even though a
        // move was made.
        Assert.Equal(0, scene.Hub.PlayerStatisticsManager!.CategoryOf(Klondike)!._totalDealt);
    }

    [Theory]
    [InlineData("not a stored game")]
    [InlineData(null)]
    public void A_stored_game_that_cannot_be_resumed_is_replaced_without_a_phantom_game_or_a_second_start_event(string? storedText)
    {
        using var scene = new HubFixture().Started();
        var slot = SaveLoadManager.SlotOf(Klondike);
        var category = scene.Hub.PlayerStatisticsManager!.CategoryOf(Klondike)!;
        var dealtBefore = category._totalDealt;

        // The callback runs between leaving and the next start. Changed any earlier, the slot
        // would be overwritten when leaving stores the game.
        scene.Restart(whileAway: () =>
        {
            if (storedText is null)
                scene.Engine.Prefs.DeleteKey(slot);
            else
                scene.Engine.Prefs.SetString(slot, storedText);
        });

        Assert.Equal(ShuffledDeckSize, scene.Game.DealtCards.Count);
        // One event for each of the two starts; a third would mean that the failed resume had
        // announced a game too.
        Assert.Equal(2, scene.Events("game_start").Count());
        Assert.Empty(scene.Events("game_end"));
        Assert.Equal(dealtBefore, scene.Hub.PlayerStatisticsManager!.CategoryOf(Klondike)!._totalDealt);
        // A deleted slot must also vanish from the list of saved games, or the list would name a
        // game that cannot be loaded.
        if (storedText is null)
            Assert.DoesNotContain(slot, scene.Hub.SaveLoadManager.GetAllSavedGameIds());
    }

    [Fact]
    public void The_clock_starts_at_the_first_move_attempt_and_its_seconds_are_stored_with_the_game()
    {
        using var scene = new HubFixture().Started();
        scene.Engine.StepSeconds(2);
        Assert.Equal(0, scene.Game.Statistics.Timer);

        scene.Game.MoveWasAttempted();
        scene.Engine.StepSeconds(3.5);
        // Only whole seconds count, so 3.5 seconds read as 3.
        Assert.Equal(3, scene.Game.Statistics.Timer);

        scene.Restart();
        Assert.Equal(3, scene.Game.Statistics.Timer);
        // The resumed clock runs on without a new move attempt. The half second lost on leaving is
        // not carried over: 3 + 2.5 reads as 5, where 3.5 + 2.5 would read as 6.
        scene.Engine.StepSeconds(2.5);
        Assert.Equal(5, scene.Game.Statistics.Timer);
    }

    // The test patience has one suit, so a deal string's code c gives the card of rank c mod 13.
    // A copy of the packaged assets in which one deal file is cut to 100 bytes, less than two whole records.
    private static string AssetsWithCutDealFile(string resourceName)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "assets");
        var copy = Path.Combine(Path.GetTempPath(), "cut-deals-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // Keeps the subfolders, so that resources are found under the same relative paths as
            // in the packaged folder. The caller owns the copy and has to delete it.
            var target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Only the cut file is written out; the others are linked, which saves copying them
            // and leaves the source folder unchanged.
            if (Path.GetFileName(file) == resourceName)
                File.WriteAllBytes(target, File.ReadAllBytes(file)[..100]);
            else
                File.CreateSymbolicLink(target, file);
        }
        return copy;
    }

    /// <summary>
    /// Joined into one string so that deals compare by value in a HashSet, which would compare
    /// arrays by reference.
    /// </summary>
    private static string Deal(HubFixture scene) => string.Join(",", scene.Game.DealtCards.Select(c => (int)c.Item2));

    // Every record that a random premade deal is drawn from, in the form of Deal.
    private static HashSet<string> PremadeRecords(HubFixture scene)
    {
        var bytes = scene.Engine.Resources.LoadBytes("PremadeGamesDB/klondike1_bin")!;
        var records = new HashSet<string>();
        // Stops at the record limit or at the last whole 52-byte record, whichever comes first.
        // The remainder folds the four suits into one: codes 1, 14, 27 and 40 all become 1.
        for (var record = 0; record < SaveLoadManager.RANDOM_PREMADE_RECORD_COUNT && (record + 1) * 52 <= bytes.Length; record++)
            records.Add(string.Join(",", bytes.AsSpan(record * 52, 52).ToArray().Select(code => code % 13)));
        return records;
    }

    // A new game and a restarted one both wait for the first move before the clock runs.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_clock_of_a_new_or_restarted_game_waits_for_the_first_move(bool isRestart)
    {
        using var scene = new HubFixture().Started();
        if (isRestart)
        {
            // Lets the clock of the first game run, about 5 seconds for 300 frames, so that a
            // restart which kept the old time or left the clock running would be noticed.
            scene.Hub.Game!.MoveWasAttempted();
            scene.Engine.StepFrames(5 * 60);
            Assert.True(scene.Hub.Game.Statistics.Timer >= 4);
            scene.Hub.RestartGame();
        }
        else
            scene.Hub.StartRandomGame();
        // Read only after the branch, because either start puts a new game in the hub.
        var game = scene.Hub.Game!;

        scene.Engine.StepFrames(3 * 60);
        Assert.Equal(0, game.Statistics.Timer);

        game.MoveWasAttempted();
        scene.Engine.StepFrames(3 * 60);
        // 180 frames are about 3 seconds; the range allows for a last second that is not quite
        // complete.
        Assert.InRange(game.Statistics.Timer, 2, 3);
    }
}
