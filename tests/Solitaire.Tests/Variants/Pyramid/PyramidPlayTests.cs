/*
 * Exercises the Pyramid controller headlessly, from single taps to whole games. A test deals,
 * usually clears the table and lays the few cards it needs, then plays through taps, drops or undo
 * and checks containers, selection, score and UI records. Piles are numbered row by row from the
 * apex, 0, to the bottom row, 21 to 27, and a card is free once both piles covering it from the
 * next row are empty. Removed cards collect on one foundation, in the order they were taken.
 */
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.UI;
using Solitaire.Tests.Support;
using Solitaire.Variants.Pyramid;
using Xunit;

namespace Solitaire.Tests.Variants.Pyramid;

/// <summary>Pyramid's deal, taps, pairs, drops, recycles, undo, auto-complete, hints and storage, headless.</summary>
public sealed class PyramidPlayTests : IDisposable
{
    /// <summary>
    /// Built anew for each test, as xUnit makes one instance of the class per test, so recorded
    /// notifications and game-end calls start from nothing.
    /// </summary>
    private readonly VariantTable _table = new(() => new PyramidOptionsManager());

    public PyramidPlayTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        // The console is static. Without this reset, the test deal switched on by one test would
        // replace the deals of the next.
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    /// <summary>
    /// Without an argument the ordered deal is used. A debug console with UseTestDeal set overrides
    /// either one, which the test that clears a whole game relies on.
    /// </summary>
    private PyramidGameController Dealt(string? deal = null)
    {
        var game = new PyramidGameController();
        game.New(deal ?? VariantTable.OrderedDeal(52));
        _table.UI.CompleteAllMoves();
        return game;
    }

    /// <summary>An empty table but for a free Five of diamonds on the apex, so that the game is not won; no Eight is laid with it.</summary>
    private PyramidGameController Cleared()
    {
        var game = Dealt();
        // Dealing first gives the controller its piles, stock, waste and foundation; clearing then
        // removes only the cards.
        _table.ClearTable(game);
        _table.Lay(game.Piles![0], "5D");
        return game;
    }

    /// <summary>
    /// Gives container type and number, such as "pile 15", so a failed assertion says where the
    /// card really is. A card in no container gives "nowhere".
    /// </summary>
    private static string Where(PyramidGameController game, Card card) =>
        game.GetCardContainerObject(card) is { } c ? $"{c.ContainerType.ToString().ToLowerInvariant()} {c.Id}" : "nowhere";

    [Fact]
    public void The_deal_puts_card_51_minus_k_on_pile_k_card_23_on_the_waste_and_the_rest_face_up_in_the_stock()
    {
        var game = Dealt();

        // Pile 0 holds card 51, KS, and pile 27 holds card 24, QC. Card 23, JC, opens the waste
        // and cards 0 to 22 form the stock with card 22, 10C, on top: 28 + 1 + 23 = 52.
        Assert.Equal("KS", VariantTable.Show(game.Piles![0]));
        Assert.Equal("QC", VariantTable.Show(game.Piles[27]));
        Assert.All(game.Piles, p => Assert.Equal(1, p.CardsCount));
        Assert.All(game.Piles, p => Assert.True(p.TopCard!.IsFacingFront));
        Assert.Equal("JC", VariantTable.Show(game.Waste));
        Assert.Equal(23, game.Stock.CardsCount);
        Assert.Equal("AH", VariantTable.Show(game.Stock.BottomCard!));
        Assert.Equal("10C", VariantTable.Show(game.Stock.TopCard!));
        Assert.All(game.Stock.Cards, c => Assert.True(c.IsFacingFront));
        Assert.Equal(2, _table.UI.LastStockRedealsLeft);
        Assert.True(game.Foundation.IsEmpty);
    }

    /// <summary>
    /// An Ace counts 1, a Jack 11 and a Queen 12, so 10C with 3D makes 13, while two Sixes make 12
    /// and Queen with Two makes 14. When the sum is wrong the second card replaces the first as the
    /// selection and nothing is scored.
    /// </summary>
    [Theory]
    [InlineData("QS", "AH", true)]
    [InlineData("JS", "2H", true)]
    [InlineData("7S", "6H", true)]
    [InlineData("10C", "3D", true)]
    [InlineData("6S", "6H", false)]
    [InlineData("QS", "2H", false)]
    public void A_tap_on_a_free_card_then_on_its_partner_removes_both_when_their_values_add_up_to_13(string first, string second, bool isPair)
    {
        var game = Cleared();
        var a = _table.Lay(game.Piles![21], first)[0];
        var b = _table.Lay(game.Piles[22], second)[0];

        game.CardClicked(a);
        Assert.Equal([a], game.Selection);
        game.CardClicked(b);

        Assert.Equal(isPair ? 2 : 0, game.Foundation.CardsCount);
        Assert.Equal(isPair ? [] : [b], game.Selection);
        Assert.Equal(isPair ? (50, 1) : (0, 0), (game.Statistics.Score, game.Statistics.Moves));
        // The first card loses its highlight either way: it has been removed, or the selection has
        // passed to the second card.
        Assert.False(((HeadlessUIManager.CardView)a.CardUIConnector).IsHighlighted);
    }

    [Fact]
    public void A_free_king_is_removed_by_one_tap_and_a_covered_card_cannot_be_taken()
    {
        var game = Cleared();
        var covered = _table.Lay(game.Piles![15], "QH")[0];
        _table.Lay(game.Piles[21], "4C");
        var king = _table.Lay(game.Piles[22], "KC")[0];
        var ace = _table.Lay(game.Piles[23], "AS")[0];

        // Ace and Queen add up to 13, so only the cards lying over the Queen keep this pair from
        // being taken.
        game.CardClicked(ace);
        game.CardClicked(covered);  // pile 15 lies under piles 21 and 22: not free, the selection goes
        Assert.Empty(game.Selection);
        Assert.Equal("pile 15", Where(game, covered));

        // A King counts 13 alone, so it needs no partner and scores the same 50 as a pair.
        game.CardClicked(king);
        Assert.Equal("foundation 0", Where(game, king));
        Assert.Equal((50, 1), (game.Statistics.Score, game.Statistics.Moves));
        // The King has left pile 22, but 4C on pile 21 still covers the Queen, so she has nowhere
        // to go.
        Assert.Empty(game.GetDropZones(covered));
    }

    [Fact]
    public void A_second_tap_on_the_selected_stock_card_draws_it_and_keeps_it_selected_for_its_partner()
    {
        var game = Cleared();
        _table.Lay(game.Stock, "9D,3H");
        _table.Lay(game.Waste, "6C");
        var partner = _table.Lay(game.Piles![21], "10S")[0];
        var three = game.Stock.TopCard!;

        var apex = game.Piles![0].TopCard!;
        game.CardClicked(apex);
        game.CardClicked(apex);  // the selected pile card stays selected, nothing happens
        Assert.Equal([apex], game.Selection);
        // The first tap moves the selection from the Five to the Three, since 5 + 3 is not 13. The
        // second tap draws the Three onto the waste.
        game.CardClicked(three);
        game.CardClicked(three);
        Assert.Equal("3H", VariantTable.Show(game.Waste.TopCard!));
        Assert.Equal([three], game.Selection);

        game.CardClicked(partner);

        Assert.Equal("3H,10S", VariantTable.Show(game.Foundation));
        Assert.Equal("6C", VariantTable.Show(game.Waste));
        // The draw and the pair count as one move each, but only the pair scores.
        Assert.Equal((50, 2), (game.Statistics.Score, game.Statistics.Moves));
    }

    [Fact]
    public void Undoing_a_pair_takes_back_exactly_its_score_and_puts_both_cards_back()
    {
        var game = Cleared();
        _table.Lay(game.Stock, "2C");
        _table.Lay(game.Waste, "JD");
        var pileCard = _table.Lay(game.Piles![21], "9S")[0];
        var other = _table.Lay(game.Piles[22], "4H")[0];
        // ToList takes the snapshot now. Left lazy, the query would run at the comparison and
        // check the table against itself.
        var before = VariantChecks.Containers(game).Select(VariantTable.Show).ToList();

        game.CardClicked(pileCard);
        game.CardClicked(other);
        Assert.Equal(50, game.Statistics.Score);
        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        // The undo takes back the pair's 50 and charges 25, leaving -25. The second pair and its
        // undo below cost another 25, for -50.
        Assert.Equal(50 - 50 - 25, game.Statistics.Score);
        Assert.Equal(before, VariantChecks.Containers(game).Select(VariantTable.Show));

        // A pair of the stock's and the waste's top cards comes back the same way.
        game.CardClicked(game.Stock.TopCard!);
        game.CardClicked(game.Waste.TopCard!);
        Assert.Equal("2C,JD", VariantTable.Show(game.Foundation));
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal(-25 + 50 - 50 - 25, game.Statistics.Score);
        Assert.Equal(before, VariantChecks.Containers(game).Select(VariantTable.Show));
    }

    [Fact]
    public void A_drop_on_a_partner_removes_the_pair_and_its_undo_restores_both()
    {
        var game = Cleared();
        var dragged = _table.Lay(game.Piles![21], "QS")[0];
        var partner = _table.Lay(game.Piles[25], "AD")[0];
        var before = VariantChecks.Containers(game).Select(VariantTable.Show).ToList();

        // The partner's pile is the only drop zone. The free Five on the apex makes 17 with the
        // Queen and is not offered.
        Assert.Equal([game.Piles[25]], game.GetDropZones(dragged));
        Assert.True(game.MoveCardToContainer(game.Piles[25], dragged, true));

        // Although the move names pile 25 as its destination, both cards end on the foundation,
        // the dragged one first.
        Assert.Equal("QS,AD", VariantTable.Show(game.Foundation));
        Assert.True(game.Piles[25].IsEmpty);
        Assert.Equal((50, 1), (game.Statistics.Score, game.Statistics.Moves));

        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal(before, VariantChecks.Containers(game).Select(VariantTable.Show));
        Assert.Equal(-25, game.Statistics.Score);
        Assert.Equal("pile 21", Where(game, dragged));
        Assert.Equal("pile 25", Where(game, partner));
    }

    [Fact]
    public void The_selection_is_dropped_by_undo_and_by_any_change_of_the_table()
    {
        var game = Cleared();
        var upper = _table.Lay(game.Piles![15], "4S")[0];
        var left = _table.Lay(game.Piles[21], "KH")[0];
        _table.Lay(game.Piles[26], "QD");
        var nine = _table.Lay(game.Piles[27], "9C")[0];
        // The King has to stay on pile 21 until it is tapped, so Kings must not go home by
        // themselves here.
        game.IsAutoMoveKings = false;
        // Removing the King frees pile 15 only while pile 22 is empty, as it is here.
        game.CardClicked(left);
        game.CardClicked(upper);
        Assert.Equal([upper], game.Selection);

        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        // The King covers the Four again: the stale selection must not remove it with the Nine.
        Assert.Empty(game.Selection);
        // Four and Nine add up to 13. A selection that survived the undo would remove the Four
        // from under the King; instead the Nine simply becomes the new selection.
        game.CardClicked(nine);
        Assert.Equal("pile 15", Where(game, upper));
        Assert.Equal([nine], game.Selection);

        // A drag (a gate move) drops the selection too.
        Assert.True(game.MoveCardToContainer(game.Foundation, left, true));
        Assert.Empty(game.Selection);
        Assert.False(((HeadlessUIManager.CardView)nine.CardUIConnector).IsHighlighted);
    }

    [Fact]
    public void A_game_cleared_by_taps_is_won_once_with_kings_and_the_waste_refill_following_each_tap()
    {
        // Has to come before Dealt. The ordered deal would put QC on pile 27, so the KD found
        // there below shows that the test deal is in play.
        _table.Fixture.Engine.CreateObject("Debug console").AddComponent<DebugConsole>().UseTestDeal = true;
        var game = Dealt();
        Assert.Equal("KS", VariantTable.Show(game.Piles![0]));
        Assert.Equal("KD", VariantTable.Show(game.Piles[27]));

        // A pair or a King goes at each step, so 16 steps are enough. The limit of 40 turns a game
        // that stops progressing into a failed assertion, not an endless loop.
        for (var step = 0; step < 40 && !game.IsGameWon(); step++)
        {
            // Collects the uncovered pile cards anew at each step, because each removal can free
            // cards in the row above. Emptied piles have no top card and are skipped.
            var free = game.Piles.Select(p => p.TopCard).Where(c => c is not null && game.IsDraggable(c)).Select(c => c!).ToList();
            // Kings go first because they have no partner and would otherwise keep covering the
            // row above.
            if (free.FirstOrDefault(c => c.Rank == Rank.KING) is { } king)
            {
                game.CardClicked(king);
                continue;
            }
            // Each row pairs neighbours: a free card with the free card of the next pile.
            var first = free.First(c => free.Any(o => o.ContainerId == c.ContainerId + 1 && PyramidGameController.ArePartners(c, o)));
            game.CardClicked(first);
            game.CardClicked(free.First(o => o.ContainerId == first.ContainerId + 1));
            _table.UI.CompleteAllMoves();
        }

        Assert.True(game.IsGameWon());
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.Equal(1, _table.UI.GameEndedCalls);
        // 12 pairs and 4 Kings.
        Assert.Equal(16 * 50, game.Statistics.Score);
        // The 12 pairs and 4 Kings make 28 cards, the whole pyramid; stock and waste need not be
        // cleared for this win.
        Assert.Equal(28, game.Foundation.CardsCount);
    }

    [Fact]
    public void A_tap_that_empties_the_waste_refills_it_from_the_stock_and_frees_kings_automatically()
    {
        var game = Cleared();
        _table.Lay(game.Stock, "KC,3D");
        _table.Lay(game.Waste, "5S");
        var eight = _table.Lay(game.Piles![21], "8H")[0];
        // Pile 15 is covered by piles 21 and 22, so removing the Eight alone does not free this
        // King; the Two has to go as well.
        _table.Lay(game.Piles[15], "KH");
        _table.Lay(game.Piles[22], "2S");
        var jack = _table.Lay(game.Piles[23], "JC")[0];

        // Five and Eight make 13 and leave the waste empty, so the stock's top card, 3D, is turned
        // onto it without a further tap.
        game.CardClicked(game.Waste.TopCard!);
        game.CardClicked(eight);
        Assert.Equal("3D", VariantTable.Show(game.Waste));
        Assert.Equal("KC", VariantTable.Show(game.Stock));

        // The Jack and the Two free the King of hearts on pile 15, which goes home by itself.
        game.CardClicked(jack);
        game.CardClicked(game.Piles[22].TopCard!);
        // Then the King of clubs, now the stock's free top card, follows.
        Assert.True(game.Piles[15].IsEmpty);
        Assert.Equal("5S,8H,JC,2S,KH,KC", VariantTable.Show(game.Foundation));
        Assert.True(game.Stock.IsEmpty);
    }

    /// <summary>
    /// With 2 recycles the third tap is refused, with 0 the first one is, and -1 means no limit, so
    /// all five taps count.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(0, 1)]
    [InlineData(-1, 5)]
    public void The_waste_recycles_as_often_as_the_option_allows_at_200_each(int recycles, int taps)
    {
        var game = Cleared();
        game.NumberOfRecycles = recycles;
        _table.Lay(game.Waste, "3C,4C");

        for (var i = 0; i < taps; i++)
        {
            game.StockClicked(game.Stock);
            // Drawing takes two taps per card, one to select it and one to move it to the waste.
            // The stock must be emptied this way before the next tap can recycle.
            while (game.Stock.TopCard is { } top)
            {
                game.CardClicked(top);
                game.CardClicked(top);
            }
        }

        var made = recycles == -1 ? taps : Math.Min(taps, recycles);
        Assert.Equal(made, game.Statistics.StockRedeals);
        Assert.Equal(-200 * made, game.Statistics.Score);
        // Without a limit the stock keeps showing -1 instead of counting down.
        Assert.Equal(recycles == -1 ? -1 : 0, _table.UI.LastStockRedealsLeft);
    }

    [Fact]
    public void Undoing_a_recycle_puts_every_card_back_in_its_place_and_order_and_gives_the_recycle_back()
    {
        var game = Cleared();
        _table.Lay(game.Waste, "2C,6H,9S,JD");
        var before = VariantChecks.Containers(game).Select(VariantTable.Show).ToList();

        game.StockClicked(game.Stock);
        // The order is reversed, which puts 2C, the waste's bottom card, on top of the stock. The
        // waste stays empty: a recycle does not trigger the refill that follows a removed pair.
        Assert.Equal("JD,9S,6H,2C", VariantTable.Show(game.Stock));
        Assert.Equal((-200, 1), (game.Statistics.Score, _table.UI.LastStockRedealsLeft));

        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        Assert.Equal(before, VariantChecks.Containers(game).Select(VariantTable.Show));
        // The 200 for the recycle is returned and the undo costs 25, so the score is -25 and
        // adding 25 gives the 0 compared here.
        Assert.Equal((0, 0, 2), (game.Statistics.StockRedeals, game.Statistics.Score + 25, _table.UI.LastStockRedealsLeft));
    }

    [Fact]
    public void A_tap_on_the_stocks_place_while_it_holds_cards_changes_nothing()
    {
        var game = Cleared();
        _table.Lay(game.Stock, "4D");
        _table.Lay(game.Waste, "2C");

        // The waste is recycled only when the stock is empty. Drawing goes through a tap on the
        // card itself, not on the stock's place.
        game.StockClicked(game.Stock);

        Assert.Equal(("4D", "2C", 0), (VariantTable.Show(game.Stock), VariantTable.Show(game.Waste), game.Statistics.StockRedeals));
    }

    [Fact]
    public void In_the_hard_difficulty_a_cleared_pyramid_wins_only_with_stock_and_waste_cleared_and_auto_complete_is_offered_only_where_it_finishes()
    {
        var game = Cleared();
        game.IsDifficultyHard = true;
        _table.Lay(game.Stock, "5C,KS,QH");
        _table.Lay(game.Waste, "8C,AS");
        var last = _table.Lay(game.Piles![21], "8H")[0];

        // The Five on the apex and this Eight are the last pyramid cards. Removing them would win
        // an ordinary game, but in this difficulty the five cards in stock and waste still count.
        game.CardClicked(game.Piles[0].TopCard!);
        game.CardClicked(last);
        Assert.False(game.IsGameWon());
        // Queen and Ace, then the King, then the Five (drawn by the refill) with the Eight.
        Assert.True(game.IsAutoCompletePossible());
        Assert.True(_table.UI.IsAutoCompleteShown);

        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        Assert.Equal(1, _table.UI.GameEndedCalls);
    }

    [Fact]
    public void Auto_complete_is_not_offered_where_it_would_stall_and_a_step_that_finds_no_move_gives_play_back()
    {
        var game = Dealt();
        // Set before the table is cleared, because in the ordinary game an empty pyramid already
        // counts as won.
        game.IsDifficultyHard = true;
        _table.ClearTable(game);
        _table.Lay(game.Stock, "2C,3C");
        _table.Lay(game.Waste, "4C");

        Assert.False(game.IsGameWon());
        // The sums available among 2C, 3C and 4C reach at most 7, so no pair can be made and
        // auto-complete could not finish.
        Assert.False(game.IsAutoCompletePossible());

        // Started all the same, to check that a first step without a move switches auto-complete
        // off and leaves the game playable.
        game.StartAutoComplete();

        Assert.False(game.IsAutoCompleteInProgress);
        Assert.Equal(SolitaireGameState.DURING_GAME, game.SolitaireGameState);
        // Select, then draw: 3C goes onto the waste, which shows that taps work again, and the
        // undo below takes it back.
        game.CardClicked(game.Stock.TopCard!);
        game.CardClicked(game.Stock.TopCard!);
        Assert.Equal("4C,3C", VariantTable.Show(game.Waste));
        game.PerformUndo();
        Assert.Equal("4C", VariantTable.Show(game.Waste));
    }

    [Fact]
    public void Hints_are_gate_moves_kings_to_the_foundation_and_cards_onto_their_partners()
    {
        var game = Dealt();
        var hints = VariantChecks.AssertHintsAreGateMoves(game);
        Assert.NotEmpty(hints);

        _table.ClearTable(game);
        _table.Lay(game.Piles![0], "5D");
        _table.Lay(game.Stock, "AC");
        _table.Lay(game.Waste, "QD");
        _table.Lay(game.Piles[21], "KS");
        hints = VariantChecks.AssertHintsAreGateMoves(game);
        // The pair is named once, from the stock card to the waste, and not a second time the
        // other way round. The Five finds no Eight and gives no hint.
        Assert.Equal(["KS>FOUNDATION 0", "AC>WASTE 0"],
            hints.Select(h => $"{VariantTable.Show(h.Card)}>{h.Destination.ContainerType} {h.Destination.Id}"));

        _table.ClearTable(game);
        _table.Lay(game.Piles[0], "5D");
        // Only the Five is left and stock and waste are empty, so there is neither a pair nor a
        // card to draw.
        game.Hint();
        Assert.Equal([NotificationType.NO_HINTS], _table.UI.Notifications);
    }

    [Fact]
    public void A_stored_game_loads_back_equal_with_its_stock_face_up_and_its_recycles_left()
    {
        var game = Dealt();
        game.CardClicked(game.Piles![0].TopCard!);  // the King of spades
        // Two taps draw 10C onto JC, so the stored game has 22 cards in the stock and 2 on the
        // waste. The fresh controller's top waste card is checked against this draw at the end.
        game.CardClicked(game.Stock.TopCard!);
        game.CardClicked(game.Stock.TopCard!);
        _table.UI.CompleteAllMoves();

        var fresh = new PyramidGameController();
        VariantChecks.AssertStoredGameLoadsBackEqual(game, fresh);

        // The stock has to come back face up, because its top card is open to pairing without
        // being drawn first.
        Assert.All(fresh.Stock.Cards, c => Assert.True(c.IsFacingFront));
        Assert.False(fresh.Stock.ForceFlip);
        Assert.False(fresh.Waste.ForceFlip);
        Assert.Equal(2, _table.UI.LastStockRedealsLeft);
        Assert.Equal("10C", VariantTable.Show(fresh.Waste.TopCard!));
    }
}
