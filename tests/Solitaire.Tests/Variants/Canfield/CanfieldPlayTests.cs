/*
 * Checks Canfield's rules on a headless table, from the deal to auto-complete. Most tests call
 * Cleared for an empty table with a chosen base rank, lay a few cards and then tap or move through
 * the controller. A move can set off further steps, such as refilling a pile, turning the reserve
 * card or topping up the waste, and these belong to the same undo step. FillTableau keeps the
 * refill rule from disturbing tests about something else. In card texts the last card is the top
 * one and "~" means face down.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Solitaire.Variants.Canfield;
using Xunit;

namespace Solitaire.Tests.Variants.Canfield;

/// <summary>Canfield's deal, moves, after-move rules, scoring, undo, auto-complete and hints, headless.</summary>
public sealed class CanfieldPlayTests : IDisposable
{
    /// <summary>
    /// Owns the engine and UI behind the test and is disposed with it. Its options are read by a
    /// deal, so a test changes them before calling Dealt or Cleared.
    /// </summary>
    private readonly VariantTable _table = new(() => new CanfieldOptionsManager());

    public void Dispose() => _table.Dispose();

    private CanfieldGameController Dealt()
    {
        return _table.Deal<CanfieldGameController>(VariantTable.OrderedDeal(52));
    }

    /// <summary>A dealt game with an empty table and the given base rank (0 for the Ace).</summary>
    private CanfieldGameController Cleared(int baseRank = 0)
    {
        // The ordered deal would fix the base at King. Loading the stored form of the game's own
        // data puts the wanted rank in its place, counted from 0, so a Jack is 10. The deal's
        // sounds are dropped as well.
        var game = Dealt();
        _table.ClearTable(game);
        game.LoadGameSpecificDataJson($$"""{"FoundationBaseValue":{{baseRank}}}""");
        _table.UI.Sounds.Clear();
        return game;
    }

    /// <summary>Lays a King on every empty tableau pile, as in play, where an emptied pile is refilled at once.</summary>
    private void FillTableau(CanfieldGameController game)
    {
        // With the Ace as base, a lone King is neutral: it cannot go home yet and fits on no other
        // card. Call this after laying the test's own cards, because it skips piles that already
        // hold some.
        var kings = new Queue<string>(["KC", "KD", "KS", "KH"]);
        foreach (var pile in game.Piles!.Take(4).Where(p => p.IsEmpty))
            _table.Lay(pile, kings.Dequeue());
    }

    // The ordered deal lists hearts, clubs, diamonds, spades, each Ace to King; the deal draws from its end.
    [Theory]
    [InlineData(true, 13, "QS,JS,10S", "9S|8S|7S|6S", "~5S,~4S,~3S,~2S,~AS,~KD,~QD,~JD,~10D,~9D,~8D,~7D,6D", 31, "~5D")]
    [InlineData(false, 4, "QS", "JS|10S|9S|8S", "~7S,~6S,~5S,4S", 42, "~3S")]
    [InlineData(true, 7, "QS,JS,10S", "9S|8S|7S|6S", "~5S,~4S,~3S,~2S,~AS,~KD,QD", 37, "~JD")]
    public void The_first_card_dealt_fixes_the_base_and_the_options_set_the_waste_and_reserve(
        bool isDrawThree, int reserveSize, string waste, string tableau, string reserve, int stockCount, string stockTop)
    {
        // Draw three is on at the start, and ChangeOption without a value switches it over.
        if (!isDrawThree)
            _table.Options!.ChangeOption(OptionType.CANFIELD_DRAW_THREE);
        _table.Options!.ChangeOption(OptionType.CANFIELD_RESERVE_SIZE, reserveSize);

        var game = Dealt();

        // The first card drawn is the King of spades. It goes to foundation 0 and becomes the
        // base, stored as 12 because ranks count from 0.
        Assert.Equal((int)Rank.KING, game.FoundationBaseValue);
        Assert.Equal("KS", VariantTable.Show(game.Foundations![0]));
        Assert.Equal(waste, VariantTable.Show(game.Waste));
        Assert.Equal(tableau, string.Join("|", game.Piles!.Take(4).Select(VariantTable.Show)));
        Assert.Equal(reserve, VariantTable.Show(game.Reserve));
        // The stock is what remains of 52 after the base card, the waste, four tableau cards and
        // the reserve: 52 - 1 - 3 - 4 - 13 = 31, 52 - 1 - 1 - 4 - 4 = 42 and 52 - 1 - 3 - 4 - 7 =
        // 37.
        Assert.Equal(stockCount, game.Stock.CardsCount);
        Assert.All(game.Stock.Cards, c => Assert.False(c.IsFacingFront));
        Assert.Equal(stockTop, VariantTable.Show(game.Stock.TopCard!));
        Assert.Equal(100000, _table.UI.LastStockRedealsLeft);
        // The three foundations that are still empty show the base rank too, so the player knows
        // what may start them.
        Assert.All(game.Foundations, f => Assert.Equal(Rank.KING, ((HeadlessUIManager.FoundationView)f.FoundationUIConnector).PlaceholderRankShown));
        // Turning the reserve's top card up is part of the deal, not a scored reveal.
        Assert.Equal((0, 0), (game.Statistics.Score, game.Statistics.Moves));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    [InlineData(52)]
    public void A_stored_reserve_size_the_game_does_not_offer_deals_thirteen_with_a_log_line(int storedSize)
    {
        var warnings = new List<string>();
        // The handler is attached before the deal, which is when the stored size is checked and
        // the warning written.
        _table.Fixture.Engine.Log.LineWritten += e =>
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        };
        // Writes the size straight into the stored options, as a damaged or outdated save would
        // hold it.
        _table.Options!.Options.SetCanfieldReserveSize(storedSize);

        var game = Dealt();

        Assert.Equal(13, game.Reserve.CardsCount);
        Assert.Equal(31, game.Stock.CardsCount);
        Assert.Contains(warnings, w => w.Contains($"no reserve of {storedSize} cards"));
    }

    // With base Jack: the foundation's cards, the moving card (from the waste), and whether it goes up.
    [Theory]
    [InlineData("", "JH", true)]
    [InlineData("", "QH", false)]
    [InlineData("JH", "QH", true)]
    [InlineData("JH", "QD", false)]
    [InlineData("JH,QH,KH", "AH", true)]
    [InlineData("JH,QH,KH", "2H", false)]
    [InlineData("JH,QH,KH,AH", "2H", true)]
    public void A_foundation_starts_at_the_base_rank_and_builds_up_in_suit_turning_from_king_to_ace(string foundation, string card, bool isAccepted)
    {
        var game = Cleared((int)Rank.JACK);
        // An empty text lays nothing, which leaves the foundation ready for its first card. The
        // Jack starts it, and after the King comes the Ace, so a two at that point would skip a
        // rank.
        _table.Lay(game.Foundations![1], foundation);
        var moving = _table.Lay(game.Waste, card)[0];

        Assert.Equal(isAccepted, game.MoveCardToContainer(game.Foundations[1], moving, true));
    }

    // The tableau pile's cards, the moving card (from the waste), and whether the pile takes it.
    [Theory]
    [InlineData("", "5C", true)]
    [InlineData("9H", "8C", true)]
    [InlineData("9H", "8D", false)]
    [InlineData("9H", "7C", false)]
    [InlineData("AH", "KC", false)]
    [InlineData("2H", "AC", true)]
    public void A_tableau_pile_builds_down_in_alternating_colours_and_an_empty_one_takes_any_card(string pile, string card, bool isAccepted)
    {
        // The base is the Ace here. The tableau does not turn round: a King is refused on an Ace,
        // although foundations do pass from King to Ace.
        var game = Cleared();
        _table.Lay(game.Piles![0], pile);
        var moving = _table.Lay(game.Waste, card)[0];

        Assert.Equal(isAccepted, game.MoveCardToContainer(game.Piles[0], moving, true));
        // The reserve gives cards but takes none, whatever the moved card is.
        Assert.DoesNotContain(game.Reserve, game.GetDropZones(moving));
    }

    /// <summary>
    /// Going home earns 60 from the reserve or a pile and 45 from the waste. Uncovering a face-down
    /// reserve card adds 25, so 60 + 25 = 85. In the last case the refill takes the Nine of
    /// diamonds off the reserve, and that uncovers the Seven.
    /// </summary>
    [Theory]
    [InlineData("reserve to foundation", 60)]
    [InlineData("waste to foundation", 45)]
    [InlineData("foundation to tableau", -75)]
    [InlineData("waste to tableau", 45)]
    [InlineData("reserve to foundation uncovering a card", 85)]
    [InlineData("tableau to foundation refilled from the reserve", 85)]
    public void A_move_scores_by_its_route_and_one_undo_takes_it_back_with_its_rules_exactly(string situation, int score)
    {
        var game = Cleared();
        Card card;
        BaseSolitaireObject destination = game.Foundations![0];
        switch (situation)
        {
            case "reserve to foundation":
                card = _table.Lay(game.Reserve, "AH")[0];
                break;
            case "waste to foundation":
                card = _table.Lay(game.Waste, "AH")[0];
                break;
            case "foundation to tableau":
                card = _table.Lay(game.Foundations[0], "AH,2H")[1];
                _table.Lay(game.Piles![0], "3S");
                destination = game.Piles[0];
                break;
            case "waste to tableau":
                card = _table.Lay(game.Waste, "2H")[0];
                _table.Lay(game.Piles![0], "3S");
                destination = game.Piles[0];
                break;
            case "reserve to foundation uncovering a card":
                card = _table.Lay(game.Reserve, "~5C,AH")[1];
                break;
            default:
                card = _table.Lay(game.Piles![0], "AH")[0];
                _table.Lay(game.Reserve, "~7C,9D");
                break;
        }
        // Comes after the situation is laid and before the snapshot. In the last case the Ace
        // holds pile 0, so that pile gets no King and runs empty when the Ace leaves.
        FillTableau(game);
        var before = VariantChecks.Containers(game).Select(VariantTable.Show).ToList();

        Assert.True(game.MoveCardToContainer(destination, card, true));
        // The refill and the turned card add to the score but not to the count of moves.
        Assert.Equal((score, 1), (game.Statistics.Score, game.Statistics.Moves));
        if (situation.StartsWith("tableau"))
            Assert.Equal(["9D", "7C"], new[] { game.Piles![0], game.Reserve }.Select(VariantTable.Show));

        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        // Undo costs nothing here: it returns the score to exactly 0, even from -75.
        Assert.Equal(0, game.Statistics.Score);
        Assert.Equal(before, VariantChecks.Containers(game).Select(VariantTable.Show));
    }

    [Fact]
    public void An_emptied_tableau_pile_is_refilled_from_the_stock_once_the_reserve_is_empty()
    {
        var game = Cleared();
        var ace = _table.Lay(game.Piles![0], "AH")[0];
        _table.Lay(game.Stock, "~4C,~9S");
        // Pile 0 holds the Ace, so the Kings go to the other three piles and pile 0 alone needs a
        // refill.
        FillTableau(game);

        game.CardClicked(ace);

        // The refill takes the stock's top card; then the waste is topped up from the stock.
        Assert.Equal(("9S", "", "4C"), (VariantTable.Show(game.Piles[0]), VariantTable.Show(game.Stock), VariantTable.Show(game.Waste)));
    }

    [Fact]
    public void A_reserve_card_played_with_no_pile_to_refill_turns_the_next_reserve_card_up_at_once()
    {
        // Index 0 is the bottom card, the face-down Seven under the Ace.
        var game = Cleared();
        var seven = _table.Lay(game.Reserve, "~7D,AH")[0];
        FillTableau(game);

        // The Ace goes home and no tableau pile is empty, so no refill takes the Seven.
        game.CardClicked(game.Reserve.TopCard!);
        _table.UI.CompleteAllMoves();

        // The turn of the new top card is a sequence of its own that plays now, not with the next move.
        Assert.True(seven.IsFacingFront);
        // The card's state and its picture are separate; the view must have turned as well.
        Assert.True(((HeadlessUIManager.CardView)seven.CardUIConnector).IsShowingFace);
        Assert.All(_table.UI.Moves, m => Assert.True(m.IsCompleted));
    }

    [Fact]
    public void With_draw_one_a_move_that_empties_the_waste_tops_it_up_from_the_stock_in_the_same_undo_step()
    {
        // Switched before the deal inside Cleared, so that the game runs with draw one.
        _table.Options!.ChangeOption(OptionType.CANFIELD_DRAW_THREE);
        var game = Cleared();
        var ace = _table.Lay(game.Waste, "AH")[0];
        _table.Lay(game.Stock, "~5D,~6D");
        FillTableau(game);

        game.CardClicked(ace);
        // One card, the Six, comes up and the Five stays in the stock.
        Assert.Equal(("AH", "6D", "~5D"), (VariantTable.Show(game.Foundations![0]), VariantTable.Show(game.Waste), VariantTable.Show(game.Stock)));

        // A single undo returns both the Ace and the Six, with the Six face down again.
        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        Assert.Equal(("", "AH", "~5D,~6D"), (VariantTable.Show(game.Foundations[0]), VariantTable.Show(game.Waste), VariantTable.Show(game.Stock)));
    }

    [Fact]
    public void The_stock_deals_three_and_turning_the_waste_over_costs_200_and_a_redeal_which_undo_gives_back()
    {
        var game = Cleared();
        _table.Lay(game.Stock, "~2C,~3C,~4C,~5C");

        game.CardClicked(game.Stock.TopCard!);
        // The cards are turned one at a time, so the Three, drawn last, is on top of the waste.
        // The tableau is empty throughout, and the expected cards show that a stock tap does not
        // refill it.
        Assert.Equal(("~2C", "5C,4C,3C"), (VariantTable.Show(game.Stock), VariantTable.Show(game.Waste)));
        game.StockClicked(game.Stock);
        // Fewer than three cards are no obstacle: the last one is dealt alone.
        Assert.Equal(("", "5C,4C,3C,2C"), (VariantTable.Show(game.Stock), VariantTable.Show(game.Waste)));

        game.StockClicked(game.Stock);

        // The waste's bottom card lies on top of the stock again.
        Assert.Equal(("~2C,~3C,~4C,~5C", ""), (VariantTable.Show(game.Stock), VariantTable.Show(game.Waste)));
        // Two deals and the turning of the waste make three moves, of which the last costs the 200
        // points.
        Assert.Equal((-200, 1, 3), (game.Statistics.Score, game.Statistics.StockRedeals, game.Statistics.Moves));

        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        Assert.Equal(("", "5C,4C,3C,2C"), (VariantTable.Show(game.Stock), VariantTable.Show(game.Waste)));
        Assert.Equal((0, 0), (game.Statistics.Score, game.Statistics.StockRedeals));
        // An empty stock with an empty waste does nothing.
        _table.ClearTable(game);
        game.StockClicked(game.Stock);
        // With nothing to deal or turn over, the tap must not leave an empty undo step behind.
        Assert.Empty(game.UndoManager.UndoRecords);
    }

    /// <summary>
    /// In the first case the two of hearts leaves its foundation for the black Three. In the second
    /// the same card could go to either place, and the foundation is preferred.
    /// </summary>
    [Theory]
    [InlineData("a foundation card fitting a pile", "pile 0")]
    [InlineData("a waste card fitting a foundation and a pile", "foundation 0")]
    public void A_tap_sends_a_card_home_unless_it_lies_on_a_foundation(string situation, string expected)
    {
        var game = Cleared();
        Card card;
        if (situation.StartsWith("a foundation"))
        {
            card = _table.Lay(game.Foundations![0], "AH,2H")[1];
            _table.Lay(game.Piles![0], "3S");
        }
        else
        {
            _table.Lay(game.Foundations![0], "AH");
            _table.Lay(game.Piles![0], "3S");
            card = _table.Lay(game.Waste, "2H")[0];
        }

        game.CardClicked(card);

        var now = game.GetCardContainerObject(card)!;
        Assert.Equal(expected, $"{now.ContainerType.ToString().ToLowerInvariant()} {now.Id}");
    }

    [Fact]
    public void Auto_complete_is_offered_once_stock_waste_and_reserve_are_empty_and_the_piles_start_below_the_base_and_wins()
    {
        var game = Cleared();
        // Each foundation gets its suit from Ace to Jack, 11 cards, so the 44 cards here and the
        // eight Kings and Queens make a full pack.
        foreach (var (f, suit) in new[] { (0, 'H'), (1, 'S'), (2, 'D'), (3, 'C') })
            _table.Lay(game.Foundations![f], string.Join(",", "A,2,3,4,5,6,7,8,9,10,J".Split(',').Select(r => r + suit)));
        _table.Lay(game.Piles![0], "KH,QS");
        _table.Lay(game.Piles[1], "KS,QH");
        _table.Lay(game.Piles[2], "KD,QC");
        _table.Lay(game.Piles[3], "KC");
        var queen = _table.Lay(game.Waste, "QD")[0];
        // The Queen still on the waste is what holds auto-complete back.
        Assert.False(game.IsAutoCompletePossible());

        // The red Queen goes on the black King. Now the waste is empty, and all four piles start
        // with a King, the rank just below the base Ace when counting round.
        Assert.True(game.MoveCardToContainer(game.Piles[3], queen, true));
        Assert.True(_table.UI.IsAutoCompleteShown);

        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        Assert.Equal(1, _table.UI.GameEndedCalls);
        // 45 points for the Queen's move from the waste, then eight cards from the piles at 60
        // each: 525 points in nine moves.
        Assert.Equal((45 + 8 * 60, 9), (game.Statistics.Score, game.Statistics.Moves));
    }

    [Fact]
    public void Hints_are_gate_moves_with_the_moves_home_first()
    {
        var game = Cleared();
        _table.Lay(game.Foundations![0], "AH");
        _table.Lay(game.Piles![0], "3S");
        _table.Lay(game.Piles[1], "9C");
        // The Queen of diamonds would fit on the King of clubs that FillTableau lays, but it is
        // covered by the Eight and must not be suggested.
        _table.Lay(game.Reserve, "~QD,8H");
        _table.Lay(game.Waste, "2H");
        FillTableau(game);

        var hints = VariantChecks.AssertHintsAreGateMoves(game);

        // The two of hearts appears twice: first for its way home, then last for the black Three.
        // Among the pile moves the reserve's card comes before the waste's.
        Assert.Equal(["2H>FOUNDATION 0", "8H>PILE 1", "2H>PILE 0"],
            hints.Select(h => $"{VariantTable.Show(h.Card)}>{h.Destination.ContainerType} {h.Destination.Id}"));
    }
}
