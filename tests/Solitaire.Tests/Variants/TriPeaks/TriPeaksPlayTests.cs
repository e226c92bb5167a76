/*
 * Plays TriPeaks through a real TriPeaksGameController on the headless table of VariantTable. A
 * test either deals the ordered deck or deals and then empties the table, lays a few named cards,
 * taps them with CardClicked, and reads the containers, the score and the run counter. After a
 * deal, an undo or an uncovering move, the tests call CompleteAllMoves before they look at the
 * cards. In card texts a leading "~" means face down, and of several cards laid on one container
 * the last is the top one. Tests that resume a game store it from one controller and load it into
 * a fresh one.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Platform.Backend;
using Solitaire.UI;
using Solitaire.Tests.Support;
using Solitaire.Variants.TriPeaks;
using Xunit;

namespace Solitaire.Tests.Variants.TriPeaks;

/// <summary>TriPeaks' deal, moves, run scoring, undo of uncovered cards, storage, hints and a won game, headless.</summary>
public sealed class TriPeaksPlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own table
    /// and options, and an option changed in one does not reach the next.
    /// </summary>
    private readonly VariantTable _table = new(() => new TriPeaksOptionsManager());

    /// <summary>
    /// The console instance outlives a single test, so it is reset both before and after each one;
    /// a leftover UseTestDeal would replace the ordered deal the other tests count on.
    /// </summary>
    public TriPeaksPlayTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    /// <summary>
    /// Starts a game from the given deal, or from the ordered one, and finishes its pending moves
    /// so that callers see the table at rest.
    /// </summary>
    private TriPeaksGameController Dealt(string? deal = null)
    {
        var game = new TriPeaksGameController();
        game.New(deal ?? VariantTable.OrderedDeal(52));
        _table.UI.CompleteAllMoves();
        return game;
    }

    /// <summary>
    /// Deals first so that the controller has its containers, then empties them; a test can lay
    /// just the cards its rule needs.
    /// </summary>
    private TriPeaksGameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        return game;
    }

    private static TriPeaksInGameStatistics Stats(TriPeaksGameController game) => (TriPeaksInGameStatistics)game.Statistics;

    /// <summary>
    /// Pile k gets code 51 - k, and a code counts ranks from the Ace within its suit. Pile 17 gets
    /// 34, which is 26 + 8 and so the Nine of diamonds; pile 27 gets 24, which is 13 + 11 and so
    /// the Queen of clubs. Codes 22 down to 0 are left for the stock.
    /// </summary>
    [Fact]
    public void The_deal_puts_card_51_minus_k_on_pile_k_the_bottom_row_face_up_card_23_on_the_waste_and_the_rest_in_the_stock()
    {
        var game = Dealt();

        // The ordered deal lists hearts, clubs, diamonds, spades: code 51 is the King of spades, 23 the Jack of clubs.
        Assert.Equal("~KS", VariantTable.Show(game.Piles![0]));
        Assert.Equal("~9D", VariantTable.Show(game.Piles[17]));
        Assert.Equal("8D", VariantTable.Show(game.Piles[18]));
        Assert.Equal("QC", VariantTable.Show(game.Piles[27]));
        Assert.All(game.Piles, p => Assert.Equal(1, p.CardsCount));
        // The three upper rows hold 3 + 6 + 9 = 18 cards, which are the covered ones.
        Assert.Equal(18, game.Piles.Count(p => !p.TopCard!.IsFacingFront));
        Assert.All(game.Piles.Skip(18), p => Assert.True(p.TopCard!.IsFacingFront));
        Assert.Equal("JC", VariantTable.Show(game.Waste));
        // 52 cards less 28 on the piles and one on the waste leave 23.
        Assert.Equal(23, game.Stock.CardsCount);
        Assert.Equal("~AH", VariantTable.Show(game.Stock.BottomCard!));
        Assert.Equal("~10C", VariantTable.Show(game.Stock.TopCard!));
        Assert.Equal(0, _table.UI.LastStockRedealsLeft);
        Assert.All(game.Piles, p => Assert.Equal(Color.Transparent, ((HeadlessUIManager.PileView)p.UIConnector).BackgroundColor));
    }

    [Theory]
    [InlineData("2H", "3S", true)]
    [InlineData("2H", "AS", true)]
    [InlineData("AH", "KS", true)] // King and Ace are neighbours both ways
    [InlineData("KH", "AS", true)]
    [InlineData("AH", "QS", false)]
    [InlineData("5H", "5S", false)]
    [InlineData("5H", "7D", false)]
    public void A_free_card_goes_to_the_waste_when_one_rank_from_its_top_card(string wasteTop, string card, bool isAccepted)
    {
        var game = Cleared();
        _table.Lay(game.Waste, wasteTop);
        // Pile 20 is in the bottom row, where nothing covers a card, so only the rank decides
        // whether the move is accepted.
        var played = _table.Lay(game.Piles![20], card)[0];

        Assert.Equal(isAccepted, game.MoveCardToContainer(game.Waste, played, true));
        Assert.Equal(isAccepted ? card : wasteTop, VariantTable.Show(game.Waste.TopCard!));
    }

    /// <summary>
    /// The Six of spades always fits the Five of hearts by rank, so a refusal can come only from
    /// the card's facing or from a covering pile. A refused tap must leave the waste as it was and
    /// must not shake the card either.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]  // face down
    [InlineData(false, true, false)]  // one covering pile still holds a card
    [InlineData(false, false, true)]
    public void A_card_is_free_only_face_up_with_both_covering_piles_empty_and_a_tap_on_a_card_that_is_not_does_nothing(
        bool isFaceDown, bool isCovered, bool isFree)
    {
        var game = Cleared();
        _table.Lay(game.Waste, "5H");
        // Pile 9 is covered by piles 18 and 19.
        var card = _table.Lay(game.Piles![9], (isFaceDown ? "~" : "") + "6S")[0];
        if (isCovered)
            _table.Lay(game.Piles[19], "KD");

        Assert.Equal(isFree, game.IsDraggable(card));
        game.CardClicked(card);

        Assert.Equal(isFree ? "6S" : "5H", VariantTable.Show(game.Waste.TopCard!));
        Assert.Empty(_table.UI.ShakenCards);
    }

    /// <summary>
    /// The nth card of a run scores 50 times n. An undo takes back the points of the card's place
    /// and costs 25 more: 300 - 150 - 25 = 125, with the counter back at 2.
    /// </summary>
    [Fact]
    public void A_run_scores_fifty_times_its_length_a_draw_ends_it_and_undo_takes_back_the_last_place_with_the_undo_cost()
    {
        var game = Cleared();
        _table.Lay(game.Stock, "~KH,~QH");
        _table.Lay(game.Waste, "5H");
        var run = new[] { "6S", "7S", "8S", "9S", "10S" }.Select((c, i) => _table.Lay(game.Piles![18 + i], c)[0]).ToList();
        var later = _table.Lay(game.Piles![27], "JH")[0];

        foreach (var card in run.Take(3))
            game.CardClicked(card);
        // The score is read straight after the taps, without completing the moves, so it has to be
        // counted at the tap itself.
        Assert.Equal((50 + 100 + 150, 3), (game.Statistics.Score, Stats(game).RunCounter));

        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal((300 - 150 - 25, 2), (game.Statistics.Score, Stats(game).RunCounter));
        Assert.Equal("8S", VariantTable.Show(game.Piles![20]));

        foreach (var card in run.Skip(2))
            game.CardClicked(card);
        // The run goes on from its second card: 150, 200, 250.
        Assert.Equal((125 + 150 + 200 + 250, 5), (game.Statistics.Score, Stats(game).RunCounter));

        // The draw scores nothing and sets the counter to 0, so the Jack played next on the drawn
        // Queen is again a first place, worth 50.
        game.CardClicked(game.Stock.TopCard!);
        Assert.Equal((725, 0), (game.Statistics.Score, Stats(game).RunCounter));
        Assert.Equal("QH", VariantTable.Show(game.Waste.TopCard!));

        game.CardClicked(later);
        Assert.Equal((775, 1), (game.Statistics.Score, Stats(game).RunCounter));
    }

    /// <summary>
    /// A draw counts as a move but earns no points, so its undo has only the cost of 25 to take,
    /// and the score may fall below zero.
    /// </summary>
    [Fact]
    public void Undoing_a_draw_puts_the_card_back_face_down_and_leaves_the_run_counter()
    {
        var game = Cleared();
        _table.Lay(game.Stock, "~9C");
        _table.Lay(game.Waste, "5H");
        _table.Lay(game.Piles![18], "JD");

        game.CardClicked(game.Stock.TopCard!);
        Assert.Equal((0, 1), (game.Statistics.Score, game.Statistics.Moves));
        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        Assert.Equal("~9C", VariantTable.Show(game.Stock));
        Assert.Equal("5H", VariantTable.Show(game.Waste));
        Assert.Equal((-25, 0), (game.Statistics.Score, Stats(game).RunCounter));
    }

    /// <summary>
    /// The undone draw leaves the counter at 0, so it no longer tells which place a card had; each
    /// undo has to use the place kept for that step. The score goes from 275 to 100, -25 and -100
    /// while the counter is set to 2, 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Undoing_a_run_after_its_draw_was_undone_takes_back_what_each_card_scored(bool isResumedBetween)
    {
        var game = Cleared();
        _table.Lay(game.Stock, "~KH");
        _table.Lay(game.Waste, "5H");
        var run = new[] { "6S", "7S", "8S" }.Select((c, i) => _table.Lay(game.Piles![18 + i], c)[0]).ToList();
        // A card left on the peaks keeps the game from being won.
        _table.Lay(game.Piles![27], "2C");
        foreach (var card in run)
            game.CardClicked(card);
        game.CardClicked(game.Stock.TopCard!);
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        // The undone draw leaves the counter where the draw put it.
        Assert.Equal((300 - 25, 0), (game.Statistics.Score, Stats(game).RunCounter));
        if (isResumedBetween)
        {
            // The later undos run on the loaded controller, which knows the places only from the
            // stored game.
            var fresh = new TriPeaksGameController();
            VariantChecks.AssertStoredGameLoadsBackEqual(game, fresh);
            game = fresh;
        }

        // Each undo takes back the card's own place in the run (150, 100, 50) and the undo cost: playing and
        // undoing again never gains points.
        var expected = new[] { (275 - 150 - 25, 2), (100 - 100 - 25, 1), (-25 - 50 - 25, 0) };
        foreach (var step in expected)
        {
            game.PerformUndo();
            _table.UI.CompleteAllMoves();
            Assert.Equal(step, (game.Statistics.Score, Stats(game).RunCounter));
        }
        Assert.Equal("6S", VariantTable.Show(game.Piles![18]));
    }

    /// <summary>Lays pile 9 face down under piles 18 and 19, plays both, and returns the uncovered card.</summary>
    private Card PlayTwoUncoveringPile9(TriPeaksGameController game)
    {
        _table.Lay(game.Waste, "5H");
        var covered = _table.Lay(game.Piles![9], "~KD")[0];
        var first = _table.Lay(game.Piles[18], "6S")[0];
        var second = _table.Lay(game.Piles[19], "7S")[0];
        game.CardClicked(first);
        // Pile 19 still holds its card after the first play, and one empty covering pile is not
        // enough to turn the card up.
        Assert.False(covered.IsFacingFront);
        game.CardClicked(second);
        _table.UI.CompleteAllMoves();
        Assert.True(covered.IsFacingFront);
        return covered;
    }

    [Fact]
    public void A_card_uncovered_by_a_move_turns_up_and_undoing_that_move_turns_it_down_again()
    {
        var game = Cleared();
        var covered = PlayTwoUncoveringPile9(game);
        // The turn must also reach the table view as a FLIP move for this card's connector,
        // besides changing the card's own facing.
        Assert.Contains(_table.UI.Moves, m => m.Type == MoveType.FLIP && m.CardConnector == covered.CardUIConnector);

        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        Assert.False(covered.IsFacingFront);
        Assert.Equal("7S", VariantTable.Show(game.Piles![19]));
        Assert.False(game.IsDraggable(covered));
    }

    /// <summary>
    /// The undo runs in a controller that never saw the moves, so both the card to turn down and
    /// the run counter have to come from the stored data.
    /// </summary>
    [Fact]
    public void A_resumed_game_keeps_its_run_counter_and_undo_still_turns_the_uncovered_card_face_down()
    {
        var game = Cleared();
        PlayTwoUncoveringPile9(game);
        var json = game.GetGameSpecificDataJson()!;
        Assert.Contains("\"RunCounter\":2", json);

        var fresh = new TriPeaksGameController();
        VariantChecks.AssertStoredGameLoadsBackEqual(game, fresh);
        Assert.Equal(2, Stats(fresh).RunCounter);

        fresh.PerformUndo();
        _table.UI.CompleteAllMoves();

        Assert.Equal("~KD", VariantTable.Show(fresh.Piles![9]));
        Assert.Equal("7S", VariantTable.Show(fresh.Piles[19]));
        Assert.Equal(1, Stats(fresh).RunCounter);
    }

    /// <summary>
    /// The first two rows cannot be read as JSON and leave the counter alone. The other two can be
    /// read, so their counter of 4 is taken, while their entries, such as step 99 or card 5000, do
    /// not fit a game without moves and are dropped.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("{\"RunCounter\":4,\"FlippedCards\":[{\"Step\":99,\"Cards\":[1]},{\"Step\":0,\"Cards\":[5000]}]}")]
    [InlineData("{\"RunCounter\":4,\"RunPlaces\":[{\"Step\":99,\"Place\":1},{\"Step\":0,\"Place\":0}]}")]
    public void Missing_unreadable_or_stale_game_data_never_fails_the_load(string json)
    {
        var game = Cleared();
        // A counter other than zero shows whether unreadable data leaves the old value in place or
        // resets it.
        Stats(game).RunCounter = 3;

        game.LoadGameSpecificDataJson(json);

        // The start {" picks out the two readable rows; "{not json" lacks the quote.
        Assert.Equal(json.StartsWith("{\"") ? 4 : 3, Stats(game).RunCounter);
        Assert.Empty(((TriPeaksUndoManager)game.UndoManager).SaveFlippedCards());
        Assert.Empty(((TriPeaksUndoManager)game.UndoManager).SaveRunPlaces());
    }

    [Fact]
    public void The_test_deal_is_won_by_one_run_of_28_through_the_controller_while_the_stock_still_holds_cards()
    {
        // The switch must be on before the deal. It then takes precedence over the ordered deck
        // that Dealt passes in, as the King of clubs on the waste shows instead of the Jack.
        _table.Fixture.Engine.CreateObject("Debug console").AddComponent<DebugConsole>().UseTestDeal = true;
        var game = Dealt();
        Assert.Equal("KC", VariantTable.Show(game.Waste));
        Assert.Equal(23, game.Stock.CardsCount);

        // Covering piles have higher numbers than the piles they cover, so going from 27 down to 0
        // frees each card before its turn.
        for (var pile = 27; pile >= 0; pile--)
        {
            Assert.False(game.IsGameWon());
            var card = game.Piles![pile].TopCard!;
            Assert.True(game.ShouldHighlight(card), $"pile {pile}: {card}");
            game.CardClicked(card);
            _table.UI.CompleteAllMoves();
        }

        Assert.True(game.IsGameWon());
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.Equal(1, _table.UI.GameEndedCalls);
        // No draw breaks the run, so the score is 50 times the sum of 1 to 28: 50 * 406 = 20300.
        Assert.Equal((50 * 28 * 29 / 2, 28, 28), (game.Statistics.Score, game.Statistics.Moves, Stats(game).RunCounter));
        Assert.Equal(23, game.Stock.CardsCount);
        Assert.False(game.IsDraggable(game.Waste.TopCard!));
    }

    [Fact]
    public void Hints_are_gate_moves_to_the_waste_and_with_none_the_hint_says_there_are_none()
    {
        var game = Dealt();
        var hints = VariantChecks.AssertHintsAreGateMoves(game);
        // On the Jack of clubs only the Queen of clubs of the bottom row plays; the Ten of diamonds is covered.
        Assert.Equal(["QC>WASTE"], hints.Select(h => $"{VariantTable.Show(h.Card)}>{h.Destination.ContainerType}"));

        // Nine and Five are not neighbours, so no peak card can be played. The stock still holds a
        // card, yet the answer is NO_HINTS: a draw is not offered as a hint.
        _table.ClearTable(game);
        _table.Lay(game.Stock, "~3C");
        _table.Lay(game.Waste, "5H");
        _table.Lay(game.Piles![18], "9S");
        game.Hint();
        Assert.Equal([NotificationType.NO_HINTS], _table.UI.Notifications);
    }

    /// <summary>
    /// The Six would be accepted on the Five by rank and is uncovered, so only the option can hold
    /// it back. Drawing has to go on working, since it is also done by a tap.
    /// </summary>
    [Fact]
    public void With_tap_moves_off_a_peak_card_tap_does_nothing_but_the_stock_still_draws()
    {
        _table.Options!.ChangeOption(OptionType.DISABLE_TAP);
        var game = Cleared();
        _table.Lay(game.Stock, "~9C");
        _table.Lay(game.Waste, "5H");
        var card = _table.Lay(game.Piles![18], "6S")[0];

        game.CardClicked(card);
        Assert.Equal("5H", VariantTable.Show(game.Waste.TopCard!));

        game.CardClicked(game.Stock.TopCard!);
        Assert.Equal("9C", VariantTable.Show(game.Waste.TopCard!));
    }
}
