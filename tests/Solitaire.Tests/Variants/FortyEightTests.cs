/*
 * Exercises the Forty-Eight controller without a screen: the deal, accepted moves, taps, undo,
 * recycles of the waste, saving, auto-complete and hints. A test plays the ordered deal, or lets
 * Laid deal a game, empty it and put down the cards a short text names. Container and Where
 * translate between the place names in that text and the game's containers, so a theory row can
 * state start and expected end as text. Results are read from the game and from the UI object in
 * _table. Options that shape a game are changed before it is dealt.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.UI;
using Solitaire.Variants.FortyEight;
using Xunit;

namespace Solitaire.Tests.Variants;

public sealed class FortyEightTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each fact and each theory row, so no row sees
    /// another's table.
    /// </summary>
    private readonly VariantTable _table = new(() => new FortyEightOptionsManager());

    public void Dispose() => _table.Dispose();

    private FortyEightGameController Dealt()
    {
        return _table.Deal<FortyEightGameController>(VariantTable.OrderedDeal(104));
    }

    /// <summary>Lays a position given as "p0:KS,5H f0:AH w:3C" (piles, foundations, waste, stock).</summary>
    private FortyEightGameController Laid(string layout)
    {
        var game = Dealt();
        _table.ClearTable(game);
        foreach (var part in layout.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (where, cards) = (part[..part.IndexOf(':')], part[(part.IndexOf(':') + 1)..]);
            // Cards are laid in the order written, so the last one named becomes the top card:
            // "p0:KS,5H" leaves 5H playable.
            _table.Lay(Container(game, where), cards);
        }
        return game;
    }

    /// <summary>
    /// The digits after the letter are read for piles and foundations; waste and stock use index 0.
    /// An unknown letter falls through to the stock, so a mistyped row lays its cards there instead
    /// of failing here.
    /// </summary>
    private static BaseSolitaireObject Container(FortyEightGameController game, string where) => where[0] switch
    {
        'p' => game.Piles![int.Parse(where[1..])],
        'f' => game.Foundations![int.Parse(where[1..])],
        'w' => game.Wastes![0],
        _ => game.Stocks![0],
    };

    private static string Where(FortyEightGameController game, Card card) =>
        card.Container switch
        {
            ContainerType.PILE => "p" + card.ContainerId,
            ContainerType.FOUNDATION => "f" + card.ContainerId,
            ContainerType.WASTE => "w",
            _ => "s",
        };

    /// <summary>
    /// Stops as soon as the stock is empty, because one more click would turn the waste back over.
    /// The loop needs a click to shrink the stock at once; outstanding moves are completed together
    /// afterwards.
    /// </summary>
    private void DealWholeStock(FortyEightGameController game)
    {
        while (!game.Stocks![0].IsEmpty)
            game.StockClicked(game.Stocks[0]);
        _table.UI.CompleteAllMoves();
    }

    /// <summary>
    /// 104 cards split into 1 on the waste, 8 piles of 4 and 71 in the stock. After those first 33
    /// cards, read from the end of the deck, 6C comes next and so tops the stock. Show marks a
    /// face-down card with ~.
    /// </summary>
    [Fact]
    public void The_deal_reads_the_deck_backwards_onto_waste_and_piles_and_leaves_71_face_down_in_the_stock()
    {
        var game = Dealt();

        Assert.Equal("KS", VariantTable.Show(game.Wastes![0]));
        Assert.Equal("QS,JS,10S,9S", VariantTable.Show(game.Piles![0]));
        Assert.Equal("10C,9C,8C,7C", VariantTable.Show(game.Piles[7]));
        Assert.Equal(71, game.Stocks![0].CardsCount);
        Assert.All(game.Stocks[0].Cards, c => Assert.False(c.IsFacingFront));
        Assert.Equal("~6C", VariantTable.Show(game.Stocks[0].TopCard!));
        Assert.Equal(1, _table.UI.LastStockRedealsLeft);
    }

    /// <summary>
    /// "p0" as origin means the top card of pile 0, while "p0:0" picks the card at index 0 from the
    /// bottom: 5H, which would fit 6H but lies under KS. A refused card must still be in its old
    /// place.
    /// </summary>
    [Theory]
    [InlineData("p0:KS,5H p1:6H", "p0", "p1", true)]
    [InlineData("p0:KS,5H p1:6D", "p0", "p1", false)] // another suit
    [InlineData("p0:KS,5H p1:7H", "p0", "p1", false)] // two ranks apart
    [InlineData("p0:KS,5H", "p0", "p3", true)] // any card on an empty pile
    [InlineData("p0:5H,KS p1:6H", "p0:0", "p1", false)] // only top cards move
    [InlineData("p0:KS,AH", "p0", "f5", true)]
    [InlineData("p0:KS,2H f2:AH", "p0", "f2", true)]
    [InlineData("p0:KS,2H f2:AD", "p0", "f2", false)]
    [InlineData("f2:AH,2H,3H p0:4H", "f2", "p0", true)] // back from a foundation
    [InlineData("w:9C p4:10C", "w", "p4", true)]
    [InlineData("s:9C p4:10C", "s", "p4", false)] // the stock card is never played
    public void Single_top_cards_build_down_in_suit_and_up_from_the_Ace_home(string layout, string from, string to, bool isAccepted)
    {
        var game = Laid(layout);
        var parts = from.Split(':');
        var origin = Container(game, parts[0]);
        var card = parts.Length > 1 ? origin.Cards[int.Parse(parts[1])] : origin.TopCard!;

        Assert.Equal(isAccepted, game.MoveCardToContainer(Container(game, to), card, true));
        Assert.Equal(isAccepted ? to : parts[0], Where(game, card));
    }

    /// <summary>
    /// The 2H passes over a fitting 3H on p1 twice: for the Ace on f3 at 0 points and for the one
    /// on f6 at +45. With no other foundation open to it, it drops from f0 to p1 at -45.
    /// </summary>
    [Theory]
    [InlineData("f0:AH,2H f3:AH p1:3H p2:KS", "f3", 0)] // another foundation takes it at no cost
    [InlineData("f0:AH,2H p0:KS p1:3H p2:KS", "p1", -45)] // else the lowest pile that takes it
    [InlineData("p0:KS,2H p1:3H f6:AH", "f6", 45)] // a foundation before a pile
    public void A_tapped_card_goes_to_a_foundation_first_then_to_the_lowest_pile(string layout, string expected, int score)
    {
        var game = Laid(layout);
        // The layout text decides which card is tapped: one that begins with f0 taps that
        // foundation, any other taps pile 0. New rows must keep to this.
        var card = layout.StartsWith("f0") ? game.Foundations![0].TopCard! : game.Piles![0].TopCard!;

        game.CardClicked(card);

        Assert.Equal(expected, Where(game, card));
        Assert.Equal(score, game.Statistics.Score);
    }

    /// <summary>
    /// 5H tops the stock, so it follows 9C onto the waste. Play and refill count as one move, and a
    /// single undo returns both cards. The score then stands at -25, so it may fall below zero
    /// here.
    /// </summary>
    [Fact]
    public void Playing_the_waste_card_refills_the_waste_from_the_stock_in_the_same_undo_step()
    {
        var game = Laid("w:9C p4:10C s:2D,5H");
        var nine = game.Wastes![0].TopCard!;

        game.CardClicked(nine);
        Assert.Equal("5H", VariantTable.Show(game.Wastes[0]));
        Assert.Equal(1, game.Statistics.Moves);

        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        Assert.Equal("9C", VariantTable.Show(game.Wastes[0]));
        Assert.Equal("~2D,~5H", VariantTable.Show(game.Stocks![0]));
        Assert.Equal("10C", VariantTable.Show(game.Piles![4]));
        Assert.Equal(-25, game.Statistics.Score);
    }

    /// <summary>
    /// Dealing out the stock leaves 72 cards on the waste, and the next click turns them over for
    /// one recycle. The count runs 2, 1, back to 2 by the undo, then 1 and 0.
    /// </summary>
    [Fact]
    public void With_two_recycles_the_waste_turns_twice_and_an_undone_turn_gives_its_recycle_and_cards_back()
    {
        _table.Options!.ChangeOption(OptionType.FORTY_EIGHT_NUMBER_OF_RECYCLES, 2);
        var game = Dealt();
        Assert.Equal(2, _table.UI.LastStockRedealsLeft);
        DealWholeStock(game);
        var wasteOrder = VariantTable.Show(game.Wastes![0]);

        game.StockClicked(game.Stocks![0]);
        Assert.Equal((1, 1, 72), (game.RecyclesLeft, _table.UI.LastStockRedealsLeft, game.Stocks[0].CardsCount));
        // The card dealt first comes back on top.
        Assert.Equal("~KS", VariantTable.Show(game.Stocks[0].TopCard!));

        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal((2, 2, 0), (game.RecyclesLeft, _table.UI.LastStockRedealsLeft, game.Statistics.StockRedeals));
        Assert.Equal(wasteOrder, VariantTable.Show(game.Wastes[0]));

        for (var turn = 0; turn < 2; turn++)
        {
            game.StockClicked(game.Stocks[0]);
            DealWholeStock(game);
        }
        // A click on the empty stock with no recycles left must change nothing. Counting the
        // records and clearing the sounds beforehand makes a trace of the refused click visible.
        var records = game.UndoManager.UndoRecords.Count;
        _table.UI.Sounds.Clear();
        game.StockClicked(game.Stocks[0]);

        Assert.Equal((0, 0, 72), (game.RecyclesLeft, _table.UI.LastStockRedealsLeft, game.Wastes[0].CardsCount));
        Assert.Equal(records, game.UndoManager.UndoRecords.Count);
        Assert.Empty(_table.UI.Sounds);
    }

    /// <summary>
    /// ChangeOption without a value flips the option. Each round ends with a turn, so the stock
    /// holds all 72 cards after the fifth.
    /// </summary>
    [Fact]
    public void With_limited_recycles_off_the_waste_turns_without_limit()
    {
        _table.Options!.ChangeOption(OptionType.FORTY_EIGHT_LIMITED_RECYCLES);
        var game = Dealt();
        Assert.Equal(FortyEightGameController.UNLIMITED_RECYCLES, _table.UI.LastStockRedealsLeft);

        for (var turn = 0; turn < 5; turn++)
        {
            DealWholeStock(game);
            game.StockClicked(game.Stocks![0]);
        }

        Assert.Equal(5, game.Statistics.StockRedeals);
        Assert.Equal(72, game.Stocks![0].CardsCount);
        Assert.True(_table.UI.LastStockRedealsLeft > 3);
    }

    /// <summary>
    /// One turn out of 3 leaves 2 in the saved game; the option is then set to 1 so that the two
    /// sources give different numbers. Undoing the turn after loading must give 3. With unreadable
    /// data the result is 1 - 1 = 0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_recycles_left_are_stored_with_the_game_whatever_the_options_say_at_load(bool isDataReadable)
    {
        _table.Options!.ChangeOption(OptionType.FORTY_EIGHT_NUMBER_OF_RECYCLES, 3);
        var played = Dealt();
        DealWholeStock(played);
        played.StockClicked(played.Stocks![0]);
        _table.UI.CompleteAllMoves();
        _table.Store.SaveGame(played, false);
        _table.Options.ChangeOption(OptionType.FORTY_EIGHT_NUMBER_OF_RECYCLES, 1);

        var loaded = new FortyEightGameController();
        if (!isDataReadable)
        {
            // A broken record of its own: the game falls back to the options' count less the turns made.
            Assert.Equal("""{"_recyclesLeft":2}""", played.GetGameSpecificDataJson());
            _table.Store.LoadGame(loaded, false);
            loaded.LoadGameSpecificDataJson("{broken");
            Assert.Equal((0, 0), (loaded.RecyclesLeft, _table.UI.LastStockRedealsLeft));
            return;
        }
        Assert.Equal(LoadGameReturnCode.SUCCESS, _table.Store.LoadGame(loaded, false));

        Assert.Equal((2, 2), (loaded.RecyclesLeft, _table.UI.LastStockRedealsLeft));
        loaded.PerformUndo();
        Assert.Equal((3, 3), (loaded.RecyclesLeft, _table.UI.LastStockRedealsLeft));
    }

    /// <summary>
    /// The foundations hold 89 cards, seven piles 14 and the waste JS, 104 in all. JS is what holds
    /// auto-complete back; once tapped it goes onto the spades that end at 10. With it, 15 cards go
    /// home at 45 points each.
    /// </summary>
    [Fact]
    public void Auto_complete_starts_once_stock_waste_and_piles_allow_it_and_wins_through_the_controller()
    {
        var spades = string.Join(",", "A,2,3,4,5,6,7,8,9,10".Split(',').Select(r => r + "S"));
        // TakeWhile stops before top and Append adds it back, so Suit('S', "J") ends in 10S,JS.
        string Suit(char s, string top) => string.Join(",", "A,2,3,4,5,6,7,8,9,10,J,Q,K".Split(',').TakeWhile(r => r != top).Append(top).Select(r => r + s));
        var game = Laid($"f0:{Suit('S', "J")} f1:{spades} f2:{Suit('H', "J")} f3:{Suit('H', "J")} f4:{Suit('D', "J")} f5:{Suit('D', "J")} " +
                        $"f6:{Suit('C', "K")} f7:{Suit('C', "J")} p0:KS,QS p1:KS,QS p2:KH,QH p3:KH,QH p4:KD,QD p5:KD,QD p6:KC,QC w:JS");
        Assert.False(game.IsAutoCompletePossible());

        game.CardClicked(game.Wastes![0].TopCard!);
        _table.UI.CompleteAllMoves();
        Assert.True(_table.UI.IsAutoCompleteShown);

        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        Assert.Equal(15 * 45, game.Statistics.Score);
        Assert.Equal(1, _table.UI.GameEndedCalls);
    }

    /// <summary>
    /// The order of the hints is part of the check. Piles 3 to 7 are empty, yet pile 3 alone is
    /// named for them. AH is listed for a foundation and again for piles 0 and 3.
    /// </summary>
    [Fact]
    public void Hints_list_every_legal_move_home_first_and_say_to_deal_when_nothing_moves()
    {
        var game = Laid("p0:KS,2H p1:3H p2:5C,6C w:AH s:9D");

        var hints = VariantTable.HintsTheGateAccepts(game);

        Assert.Equal("AH>FOUNDATION0 2H>PILE1 2H>PILE3 3H>PILE3 6C>PILE3 AH>PILE0 AH>PILE3", string.Join(" ", hints));
        Assert.Empty(_table.UI.Notifications);

        // Kings cover all eight piles, there is no Ace, and 2D finds no 3D, so nothing moves while
        // the stock still has a card.
        var stuck = Laid("p0:KS p1:KS p2:KH p3:KH p4:KD p5:KD p6:KC p7:KC w:2D s:9D");
        Assert.Empty(VariantTable.HintsTheGateAccepts(stuck));
        Assert.Equal([NotificationType.DEAL_FROM_STOCK], _table.UI.Notifications);
    }
}
