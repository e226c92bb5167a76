using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;
using Solitaire.Variants.Easthaven;
using Xunit;

namespace Solitaire.Tests.Variants.Easthaven;

/// <summary>Easthaven's deal, stock, runs, empty piles, scoring, undo, auto-complete, hints and stored game, headless.</summary>
public sealed class EasthavenTests : IDisposable
{
    private readonly VariantTable _table = new(() => new StandaloneOptionsManager());

    public void Dispose() => _table.Dispose();

    private EasthavenGameController Dealt()
    {
        return _table.Deal<EasthavenGameController>(VariantTable.OrderedDeal(52));
    }

    /// <summary>
    /// Starts from a real deal, so the game is under way before its cards are taken off. The
    /// recorded sounds are dropped so that a test sees only those it causes.
    /// </summary>
    private EasthavenGameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        _table.UI.Sounds.Clear();
        return game;
    }

    [Fact]
    public void The_deal_gives_each_pile_one_face_up_card_over_two_face_down_and_the_stock_31()
    {
        var game = Dealt();

        // Pile p takes deck cards 3p to 3p + 2, counted from 0. Pile 6 thus starts at card 18, the
        // Six of clubs, after the 13 hearts.
        Assert.Equal("~AH,~2H,3H", VariantTable.Show(game.Piles![0]));
        Assert.Equal("~4H,~5H,6H", VariantTable.Show(game.Piles[1]));
        Assert.Equal("~6C,~7C,8C", VariantTable.Show(game.Piles[6]));
        // Seven piles of three use 21 of the 52 cards.
        Assert.Equal(31, game.Stock.CardsCount);
        Assert.Equal("~KS", VariantTable.Show(game.Stock.TopCard!));
        Assert.True(game.Waste.IsEmpty);
        Assert.Equal(1, _table.UI.LastStockRedealsLeft);
    }

    [Fact]
    public void Stock_taps_deal_a_card_onto_every_pile_as_one_move_seven_at_a_time_and_never_redeal()
    {
        var game = Dealt();
        var dealt = new List<int>();
        while (!game.Stock.IsEmpty)
        {
            // The count is taken before and after each tap, so the list shows how many cards one
            // tap deals: 31 gives four full rounds and a last one of three.
            var before = game.Stock.CardsCount;
            game.CardClicked(game.Stock.TopCard!);
            dealt.Add(before - game.Stock.CardsCount);
        }

        Assert.Equal([7, 7, 7, 7, 3], dealt);
        Assert.Equal(5, game.Statistics.Moves);
        // The short last round fills from pile 0, so piles 0 to 2 get a fifth card and the others
        // stay at four.
        Assert.Equal([3 + 5, 3 + 5, 3 + 5, 3 + 4, 3 + 4, 3 + 4, 3 + 4], game.Piles!.Select(p => p.CardsCount));
        Assert.True(game.Waste.IsEmpty);

        _table.UI.Sounds.Clear();
        // A tap on the empty stock gives only a sound. It is not counted as a move either, as the
        // total of 6 after the undo shows.
        game.StockClicked(game.Stock);
        Assert.Equal([SoundableActions.EMPTY_STOCK], _table.UI.Sounds);
        Assert.True(game.Stock.IsEmpty);

        // The last tap is one undo step: its three cards go back onto the stock face down.
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal("~9C,~10C,~JC", VariantTable.Show(game.Stock));
        // An undo adds to the moves instead of taking one off: five taps and one undo make 6.
        Assert.Equal((6, 1), (game.Statistics.Moves, game.Statistics.Undos));
    }

    // Pile 1 holds a face-down card and then the run from its first card; pile 0 holds the target.
    [Theory]
    [InlineData("6S", "5H,4C,3D,2S", true)]
    [InlineData("6S", "5H,4C,3C", false)] // an unordered run cannot be picked up
    [InlineData("6S", "5H,3C", false)]
    [InlineData("", "5H,4C", true)] // any card, not only a King, to an empty pile
    [InlineData("6H", "5D", false)]
    public void Ordered_runs_move_onto_the_other_colour_one_rank_higher_or_onto_an_empty_pile(string target, string run, bool isAccepted)
    {
        var game = Cleared();
        _table.Lay(game.Piles![0], target);
        // Index 0 is the covered King and index 1 the first card of the run, the one that is
        // picked up.
        var moving = _table.Lay(game.Piles[1], "~KC," + run);
        for (var p = 2; p < 7; p++)
            _table.Lay(game.Piles[p], new[] { "KD", "KH", "KS", "QC", "QS" }[p - 2]);

        // The move is tried only if the run can be picked up. 5H,4C,3C stops at the first check,
        // while 5D can be lifted but is refused by the red Six.
        Assert.Equal(isAccepted, game.IsDraggable(moving[1]) && game.MoveCardToContainer(game.Piles[0], moving[1], true));
        // The King turns up only when the run has left, so a refused move must also leave the pile
        // unchanged.
        Assert.Equal(isAccepted, moving[0].IsFacingFront);
    }

    [Theory]
    [InlineData("a top card with a pile and an empty pile", "pile 2")]
    [InlineData("a top card with only an empty pile", "pile 1")]
    [InlineData("a bottom card with only an empty pile", "pile 0")]
    [InlineData("a top card fitting a foundation", "foundation 0")]
    public void A_tap_sends_a_card_to_an_empty_pile_only_when_no_pile_with_cards_takes_it_and_it_is_not_a_bottom_card(string situation, string expected)
    {
        var game = Cleared();
        // A bottom card lies alone in pile 0; otherwise a King lies under it, so that moving it to
        // an empty pile uncovers something.
        var card = situation.StartsWith("a bottom")
            ? _table.Lay(game.Piles![0], "9D")[0]
            : _table.Lay(game.Piles![0], "KC,9D")[1];
        // None of these takes a red Nine, which needs a black Ten. Pile 1 stays empty in every
        // case, and pile 2 too unless the Ten of spades is laid there.
        for (var p = 3; p < 7; p++)
            _table.Lay(game.Piles[p], new[] { "KH", "KS", "QD", "QH" }[p - 3]);
        if (situation.Contains("a pile and"))
            _table.Lay(game.Piles[2], "10S");
        if (situation.Contains("foundation"))
        {
            // The Ten of spades is laid in this case as well, so the result shows that a
            // foundation is preferred to a fitting pile.
            _table.Lay(game.Foundations![0], "AD,2D,3D,4D,5D,6D,7D,8D");
            _table.Lay(game.Piles[2], "10S");
        }

        game.CardClicked(card);

        var now = game.GetCardContainerObject(card)!;
        Assert.Equal(expected, $"{now.ContainerType.ToString().ToLowerInvariant()} {now.Id}");
    }

    [Fact]
    public void A_card_home_scores_20_taking_it_back_costs_20_and_an_undo_1_never_below_zero()
    {
        var game = Cleared();
        _table.Lay(game.Foundations![0], "AS");
        var two = _table.Lay(game.Piles![0], "~9D,2S")[1];
        _table.Lay(game.Piles[1], "3H");
        for (var p = 2; p < 7; p++)
            _table.Lay(game.Piles[p], new[] { "KD", "KH", "QH", "QD", "JD" }[p - 2]);

        game.CardClicked(two);
        Assert.Equal((20, 1), (game.Statistics.Score, game.Statistics.Moves));
        // The Two goes back onto a red Three, which takes off the 20 points just gained and leaves
        // 0 after two moves.
        Assert.True(game.MoveCardToContainer(game.Piles[1], two, true));
        Assert.Equal(0, game.Statistics.Score);

        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        // Undoing the move back restores the 20 points and charges 1, so 0 becomes 19; the undo
        // itself is the third move.
        Assert.Equal((19, 3), (game.Statistics.Score, game.Statistics.Moves));
        Assert.Equal("AS,2S", VariantTable.Show(game.Foundations[0]));
        // Only the second move was undone, so the Nine uncovered by the first stays face up.
        Assert.Equal("9D", VariantTable.Show(game.Piles[0]));
    }

    [Fact]
    public void Auto_complete_is_offered_once_the_stock_is_empty_and_every_pile_is_one_ordered_run_and_wins()
    {
        var game = Cleared();
        // The foundations hold 32 cards, the piles 19 and the stock 1, so the full deck is on the
        // table and the game can really be won.
        foreach (var (f, suit) in new[] { (0, 'H'), (1, 'S'), (2, 'D'), (3, 'C') })
            _table.Lay(game.Foundations![f], string.Join(",", "A,2,3,4,5,6,7,8".Split(',').Select(r => r + suit)));
        _table.Lay(game.Piles![0], "KH,QS,JH,10S,9H");
        _table.Lay(game.Piles[1], "QH,JS,10H,9S");
        _table.Lay(game.Piles[2], "KD,QC,JD,10C,9D");
        _table.Lay(game.Piles[3], "KC,QD,JC,10D");
        _table.Lay(game.Piles[4], "KS");
        _table.Lay(game.Stock, "~9C");
        // Every pile is already one ordered run, so the single stock card is all that prevents the
        // offer.
        Assert.False(game.IsAutoCompletePossible());

        // The stock's last card lands on pile 0 and breaks its run; laid on the Ten of diamonds it mends it.
        game.CardClicked(game.Stock.TopCard!);
        // Now the stock is empty but the Nine of clubs lies on the Nine of hearts, so the other
        // condition is tested by itself.
        Assert.False(game.IsAutoCompletePossible());
        Assert.False(_table.UI.IsAutoCompleteShown);
        Assert.True(game.MoveCardToContainer(game.Piles[3], game.Piles[0].TopCard!, true));
        // Pile 1's run starts from a Queen: any bottom rank will do.
        Assert.True(_table.UI.IsAutoCompleteShown);

        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        // The last cards go home in one sweep, and the end must be announced once, not once per
        // card.
        Assert.Equal(1, _table.UI.GameEndedCalls);
    }

    [Theory]
    [InlineData(true, NotificationType.DEAL_FROM_STOCK)]
    [InlineData(false, NotificationType.NO_HINTS)]
    public void With_no_move_to_suggest_the_hint_points_at_the_stock_while_it_holds_cards(bool hasStock, NotificationType expected)
    {
        var game = Cleared();
        // All the cards are red and none is an Ace, so no pile and no empty foundation takes any
        // of them.
        foreach (var pile in game.Piles!)
            _table.Lay(pile, new[] { "2H", "2D", "4H", "4D", "6H", "6D", "8H" }[pile.Id]);
        if (hasStock)
            _table.Lay(game.Stock, "~KC");

        game.Hint();

        Assert.Equal([expected], _table.UI.Notifications);
    }

    [Fact]
    public void Hints_are_gate_moves_an_ordered_run_included()
    {
        var game = Cleared();
        // The Four of spades has no place of its own, so the only way to use it is to move the run
        // from the Five onto the Six of spades.
        _table.Lay(game.Piles![0], "~KC,5H,4S");
        _table.Lay(game.Piles[1], "6S");
        _table.Lay(game.Piles[2], "AD");
        for (var p = 3; p < 7; p++)
            _table.Lay(game.Piles[p], new[] { "KD", "KH", "QH", "QD" }[p - 3]);

        var hints = VariantChecks.AssertHintsAreGateMoves(game);

        // A hint for a run names its lowest-lying card, the Five; the Four above it gets no hint
        // of its own.
        Assert.Equal(["AD>FOUNDATION 0", "5H>PILE 1"], hints.Select(h => $"{VariantTable.Show(h.Card)}>{h.Destination.ContainerType} {h.Destination.Id}"));
    }

    [Fact]
    public void A_played_game_is_stored_and_loads_back_equal()
    {
        var game = Dealt();
        // Two taps and an undo take the game away from a fresh deal, with 31 - 14 + 7 = 24 cards
        // in the stock, so stored counters left at their defaults would show up.
        game.CardClicked(game.Stock.TopCard!);
        game.CardClicked(game.Stock.TopCard!);
        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        VariantChecks.AssertStoredGameLoadsBackEqual(game, new EasthavenGameController());
    }
}
