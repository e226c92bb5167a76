/*
 * Drives a GypsyGameController headless on a VariantTable. Dealt gives the ordered deal of two
 * packs and Cleared the same game with an empty table, on which a test lays just the cards its
 * case needs. Tests then tap, move, undo or ask for a hint, and compare containers, score, move
 * count and what the UI recorded. After an undo or auto-complete they call CompleteAllMoves before
 * reading the table, so that pending moves are done.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Gypsy;
using Xunit;

namespace Solitaire.Tests.Variants.Gypsy;

/// <summary>Gypsy's deal, stock, moves, scoring, undo, auto-complete and hints, headless.</summary>
public sealed class GypsyPlayTests : IDisposable
{
    private readonly VariantTable _table = new(() => new GypsyOptionsManager());

    public void Dispose() => _table.Dispose();

    private GypsyGameController Dealt()
    {
        return _table.Deal<GypsyGameController>(VariantTable.OrderedDeal(104));
    }

    private GypsyGameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        return game;
    }

    [Fact]
    public void The_deal_gives_each_pile_two_face_up_cards_over_one_face_down_from_the_end_of_the_deal_order()
    {
        var game = Dealt();

        // The ordered deal lists two packs of hearts, clubs, diamonds, spades; the piles take the last 24 cards.
        Assert.Equal("~KS,QS,JS", VariantTable.Show(game.Piles![0]));
        Assert.Equal("~10S,9S,8S", VariantTable.Show(game.Piles[1]));
        Assert.Equal("~5D,4D,3D", VariantTable.Show(game.Piles[7]));
        Assert.All(game.Piles, p => Assert.Equal([false, true, true], p.Cards.Select(c => c.IsFacingFront)));
        Assert.Equal(80, game.Stock.CardsCount);
        Assert.Equal("~2D", VariantTable.Show(game.Stock.TopCard!));
        Assert.Equal(0, _table.UI.LastStockRedealsLeft);
        Assert.Equal(8, game.Foundations!.Count);
        Assert.Null(game.Wastes);
    }

    [Fact]
    public void Each_stock_tap_deals_one_card_onto_every_pile_as_one_move_and_ten_taps_empty_it()
    {
        var game = Dealt();
        _table.ClearTable(game);
        _table.Lay(game.Piles![0], "KS");
        // Nine cards, one more than there are piles, so a single tap must leave exactly the bottom
        // one, 2C.
        _table.Lay(game.Stock, "~2C,~3C,~4C,~5C,~6C,~7C,~8C,~9C,~10C");

        game.CardClicked(game.Stock.TopCard!);

        // The top card goes to pile 0, and the empty piles receive cards like the others.
        Assert.Equal("KS,10C", VariantTable.Show(game.Piles[0]));
        Assert.Equal(["9C", "8C", "7C", "6C", "5C", "4C", "3C"], game.Piles.Skip(1).Select(VariantTable.Show));
        Assert.Equal("~2C", VariantTable.Show(game.Stock));
        Assert.Equal(1, game.Statistics.Moves);

        // One undo has to bring back all eight cards in their old order and face down, because the
        // tap was recorded as one move.
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal("~2C,~3C,~4C,~5C,~6C,~7C,~8C,~9C,~10C", VariantTable.Show(game.Stock));
        Assert.Equal("KS", VariantTable.Show(game.Piles[0]));

        var dealt = Dealt();
        // 80 stock cards at eight a tap last for ten taps, and each pile grows from 3 to 13 cards.
        for (var tap = 0; tap < 10; tap++)
            dealt.CardClicked(dealt.Stock.TopCard!);
        Assert.True(dealt.Stock.IsEmpty);
        Assert.All(dealt.Piles!, p => Assert.Equal(13, p.CardsCount));
        Assert.Equal(10, dealt.Statistics.Moves);
        // A tap on the empty stock must add nothing: the undo list still holds ten finished
        // sequences, one for each tap that dealt.
        dealt.StockClicked(dealt.Stock);
        Assert.Equal(10, dealt.UndoManager.UndoRecords.Count(r => r.IsEndOfSequence()));
    }

    // The moving cards lie on pile 1 from the given card up; pile 0 (or foundation 0) holds the target.
    [Theory]
    [InlineData("pile", "9S", "8H,7C,6D", true)]
    [InlineData("pile", "", "8H,7C,6D", true)]
    [InlineData("pile", "9S", "8H,7D,6C", false)] // two reds together: the run cannot be picked up
    [InlineData("pile", "9H", "8D", false)]
    [InlineData("pile", "9S", "7H", false)]
    [InlineData("foundation", "AH,2H", "3H", true)]
    [InlineData("foundation", "AH,2H", "3H,2S", false)] // a run never goes home
    [InlineData("foundation", "AH", "3H", false)]
    [InlineData("foundation", "", "AD", true)]
    public void Ordered_runs_move_onto_the_other_colour_or_an_empty_pile_and_only_single_cards_go_home(
        string targetKind, string target, string run, bool isAccepted)
    {
        var game = Cleared();
        BaseSolitaireObject destination = targetKind == "pile" ? game.Piles![0] : game.Foundations![0];
        _table.Lay(destination, target);
        // The face-down King under the run shows whether the move happened: it turns up only when
        // the cards above it leave. It takes index 0, so the run starts at moving[1].
        var moving = _table.Lay(game.Piles![1], "~KC," + run);

        Assert.Equal(isAccepted, game.MoveCardToContainer(destination, moving[1], true));
        Assert.Equal(isAccepted, moving[0].IsFacingFront);
    }

    [Fact]
    public void Two_foundations_may_build_the_same_suit_and_only_a_foundations_top_card_moves_or_is_hinted()
    {
        // Foundation 0 holds AH,2H and foundation 1 a second Ace of hearts, which two packs allow.
        // The Ace under the Two must yield no drop zones and no cards to move.
        var game = Cleared();
        var first = _table.Lay(game.Foundations![0], "AH,2H");
        _table.Lay(game.Foundations[1], "AH");

        Assert.False(game.IsDraggable(first[0]));
        Assert.Empty(game.GetDropZones(first[0]));
        Assert.Empty(game.GetCardsToMove(first[0], GetCardsType.SIMULATION));
        // The top Two may go onto the other Ace of its suit or back onto a pile.
        Assert.Equal([game.Foundations[1], .. game.Piles!], game.GetDropZones(first[1]));

        // Both suggestions go to a foundation: the Two onto the other Ace, and that Ace to
        // foundation 2, the first empty one. The empty piles are legal targets for the Two, yet
        // they are not hinted.
        var hints = VariantChecks.AssertHintsAreGateMoves(game);
        Assert.DoesNotContain(hints, h => h.Card == first[0]);
        // Foundation cards are suggested only for foundations, and the buried Ace never.
        Assert.Equal(["2H>FOUNDATION 1", "AH>FOUNDATION 2"], hints.Select(h => $"{VariantTable.Show(h.Card)}>{h.Destination.ContainerType} {h.Destination.Id}"));
    }

    [Theory]
    [InlineData("fits a foundation and a pile", "foundation 0")]
    [InlineData("fits a pile and an empty pile", "pile 3")]
    [InlineData("fits only an empty pile", "pile 2")]
    public void A_tap_sends_a_card_home_else_to_the_first_pile_with_cards_else_to_the_first_empty_pile(string situation, string expected)
    {
        var game = Cleared();
        for (var p = 4; p < 8; p++)
            _table.Lay(game.Piles![p], new[] { "KC", "KD", "KS", "KH" }[p - 4]);
        // Pile 2 stays empty in each case. Pile 3 gets JC unless the Ten is to fit only an empty
        // pile; since it comes after pile 2, landing there shows that a pile with cards beats an
        // earlier empty one.
        _table.Lay(game.Piles![0], "QC");
        _table.Lay(game.Piles[1], "JS");
        // The foundation case lays JC on pile 3 as well, so the Ten has both choices and the tap
        // must prefer the Nine of hearts.
        if (situation.Contains("foundation"))
            _table.Lay(game.Foundations![0], "AH,2H,3H,4H,5H,6H,7H,8H,9H");
        if (!situation.Contains("only"))
            _table.Lay(game.Piles[3], "JC");
        var card = _table.Lay(game.Piles[1], "10H")[0];

        game.CardClicked(card);

        var now = game.GetCardContainerObject(card)!;
        Assert.Equal(expected, $"{now.ContainerType.ToString().ToLowerInvariant()} {now.Id}");
    }

    [Theory]
    [InlineData("to a foundation", 75)]
    [InlineData("off a foundation", -75)]
    [InlineData("uncovering a card", 50)]
    public void A_card_home_earns_75_a_reveal_50_and_an_undo_takes_the_move_back_for_25(string situation, int score)
    {
        var game = Cleared();
        Card card;
        BaseSolitaireObject destination;
        if (situation == "to a foundation")
        {
            _table.Lay(game.Foundations![0], "AS");
            // The Nine under the Two is already face up, so no reveal points mix with the 75 for
            // the foundation.
            card = _table.Lay(game.Piles![0], "9D,2S")[1];
            destination = game.Foundations[0];
        }
        else if (situation == "off a foundation")
        {
            card = _table.Lay(game.Foundations![0], "AS,2S")[1];
            _table.Lay(game.Piles![0], "3D");
            destination = game.Piles[0];
        }
        else
        {
            card = _table.Lay(game.Piles![0], "~4D,8H")[1];
            _table.Lay(game.Piles[1], "9C");
            destination = game.Piles[1];
        }
        // Taken before the move, with the "~" marks, so the comparison after the undo also proves
        // that a revealed card was turned down again.
        var before = VariantChecks.Containers(game).Select(VariantTable.Show).ToList();

        Assert.True(game.MoveCardToContainer(destination, card, true));
        Assert.Equal(score, game.Statistics.Score);

        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        // Undo reverses the move's own points and then costs 25: 75 - 75 - 25, -75 + 75 - 25 and
        // 50 - 50 - 25 all give -25. The score may go below zero, and the undo counts as the
        // second move.
        Assert.Equal((-25, 2), (game.Statistics.Score, game.Statistics.Moves));
        Assert.Equal(before, VariantChecks.Containers(game).Select(VariantTable.Show));
    }

    [Fact]
    public void Auto_complete_is_offered_for_face_up_piles_descending_by_one_whatever_the_colours_and_its_moves_count_and_score()
    {
        var game = Cleared();
        // Seven full suits and clubs up to the Nine make 7 * 13 + 9 = 100 cards, so only 10C, JC,
        // QC and KC are left for the piles.
        foreach (var (f, suit) in new[] { (0, 'H'), (1, 'H'), (2, 'S'), (3, 'S'), (4, 'D'), (5, 'D'), (6, 'C') })
            _table.Lay(game.Foundations![f], string.Join(",", "A,2,3,4,5,6,7,8,9,10,J,Q,K".Split(',').Select(r => r + suit)));
        _table.Lay(game.Foundations![7], "AC,2C,3C,4C,5C,6C,7C,8C,9C");
        // The clubs left lie face up in one colour; the Ten under the Queen breaks the descent.
        var ten = _table.Lay(game.Piles![0], "KC,QC,10C")[2];
        _table.Lay(game.Piles[1], "JC");
        Assert.False(game.IsAutoCompletePossible());

        // With the Ten on an empty pile, the piles read KC,QC then JC then 10C, and each descends
        // by one. The move itself must trigger the offer.
        Assert.True(game.MoveCardToContainer(game.Piles[2], ten, true));
        Assert.True(_table.UI.IsAutoCompleteShown);
        Assert.True(game.IsAutoCompletePossible());
        // Read after the manual move, so the difference below covers just the four automatic
        // moves, each worth 75 points and one move.
        var (score, moves) = (game.Statistics.Score, game.Statistics.Moves);

        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        Assert.Equal(1, _table.UI.GameEndedCalls);
        Assert.Equal((score + 4 * 75, moves + 4), (game.Statistics.Score, game.Statistics.Moves));
    }

    [Theory]
    [InlineData("a card in the stock", NotificationType.DEAL_FROM_STOCK)]
    [InlineData("an empty stock", NotificationType.NO_HINTS)]
    [InlineData("an empty pile", NotificationType.MOVE_CARDS_TO_EMPTY_PILE)]
    public void With_no_move_to_suggest_the_hint_tells_what_is_left_and_deals_from_the_stock_only_while_it_holds_cards(
        string situation, NotificationType expected)
    {
        var game = Cleared();
        // With all piles empty, the Two of hearts could only go down to a pile, which is not
        // hinted, so the empty piles are what is left to mention. In the other cases eight Kings
        // fill the piles; none fits another, and the stock decides between the two messages.
        if (situation == "an empty pile")
            _table.Lay(game.Foundations![0], "AH,2H");
        else
            foreach (var pile in game.Piles!)
                _table.Lay(pile, new[] { "KC", "KD", "KS", "KH" }[pile.Id % 4]);
        if (situation == "a card in the stock")
            _table.Lay(game.Stock, "~2C");

        game.Hint();

        Assert.Equal([expected], _table.UI.Notifications);
    }
}
