/*
 * Lays small positions on a cleared one-pack table and plays them through the game's own entry
 * points: MoveCardToContainer for a drop, CardClicked for a tap and PerformUndo for taking back,
 * with GetDropZones and IsDraggable asked directly. Cards are written as rank and suit, a leading
 * ~ means face down, and the last card of a list is on top. xUnit builds a new instance for each
 * case, so every case starts with a table of its own, which Dispose releases.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Xunit;

namespace Solitaire.Tests.Variants.Klondike;

/// <summary>Which moves the gate takes, and where a tap sends a card.</summary>
public sealed class KlondikeMoveTests : IDisposable
{
    private readonly KlondikeTable _table = new KlondikeTable(SolitaireType.KLONDIKE_TURN1_DECK1).Cleared();

    public void Dispose() => _table.Dispose();

    // Pile 0 holds the target cards, pile 1 the moving card and whatever lies on it; the moving card is the
    // one at the given index of pile 1.
    [Theory]
    [InlineData("KS", "QH", 0, true)]
    [InlineData("KC", "QD", 0, true)]
    [InlineData("KH", "QD", 0, false)]
    [InlineData("KS", "QC", 0, false)]
    [InlineData("KS", "JH", 0, false)]
    [InlineData("QS", "KH", 0, false)]
    [InlineData("", "KH", 0, true)]
    [InlineData("", "QH", 0, false)]
    [InlineData("", "AS", 0, false)]
    [InlineData("KS", "~5C,QH,JS,10D", 1, true)]
    [InlineData("", "~5C,KD,QS", 1, true)]
    [InlineData("", "~5C,QD,JS", 1, false)]
    [InlineData("9C", "~5C,8H,7S", 1, true)]
    [InlineData("9C", "~5C,8H,7S", 2, false)]
    public void A_pile_takes_the_other_colour_one_rank_lower_and_an_empty_pile_only_a_king(string target, string moving, int movingIndex, bool accepted)
    {
        _table.Lay(_table.Pile(0), target);
        var pile1 = _table.Lay(_table.Pile(1), moving);
        var card = pile1[movingIndex];
        // The moving card and everything on it travel together: index 1 of "~5C,QH,JS,10D" gives
        // QH, JS and 10D.
        var run = pile1.Skip(movingIndex).ToList();

        var moved = _table.Game.MoveCardToContainer(_table.Pile(0), card, true);

        Assert.Equal(accepted, moved);
        // The run must end up on top of pile 0 in its old order, and must not be there after a
        // refusal.
        Assert.Equal(accepted, _table.Pile(0).Cards.TakeLast(run.Count).SequenceEqual(run));
        // The card just uncovered has to face up, as 5C does once QH has left it.
        if (accepted && movingIndex > 0)
            Assert.True(pile1[movingIndex - 1].IsFacingFront);
    }

    // Foundation 0 holds the target cards; the moving card is the top card of the waste, or the card at the
    // given index of pile 1.
    [Theory]
    [InlineData("", "AH", -1, true)]
    [InlineData("", "2H", -1, false)]
    [InlineData("AH", "2H", -1, true)]
    [InlineData("AH", "2D", -1, false)]
    [InlineData("AH", "3H", -1, false)]
    [InlineData("AH,2H", "2H", -1, false)]
    [InlineData("AH", "~9C,2H", 1, true)]
    [InlineData("AH", "~9C,2H,AS", 1, false)]
    public void A_foundation_takes_an_ace_when_empty_else_the_next_rank_of_its_suit_and_only_a_top_card(string target, string moving, int pileIndex, bool accepted)
    {
        _table.Lay(_table.Foundation(0), target);
        // An index of -1 means the moving card is the top of the waste. In the last row 2H would
        // fit on AH but has AS on it, so it is refused.
        var card = pileIndex < 0 ? _table.Lay(_table.Game.Waste, moving)[^1] : _table.Lay(_table.Pile(1), moving)[pileIndex];

        var moved = _table.Game.MoveCardToContainer(_table.Foundation(0), card, true);

        Assert.Equal(accepted, moved);
        // Compared by reference, because the row with two 2H cards already has an equal card on
        // top of the foundation. A comparison by rank and suit would take that for a move.
        Assert.Equal(accepted, ReferenceEquals(_table.Foundation(0).TopCard, card));
    }

    [Fact]
    public void Drop_zones_list_the_piles_then_the_foundations()
    {
        _table.Lay(_table.Pile(3), "2S");
        _table.Lay(_table.Pile(5), "2C");
        var ace = _table.Lay(_table.Game.Waste, "AH")[0];

        var zones = _table.Game.GetDropZones(ace);

        // AH fits both black Twos and all four empty foundations. The order counts too: piles by
        // index, then foundations by index.
        BaseSolitaireObject[] expected = [_table.Pile(3), _table.Pile(5), .. _table.Game.Foundations!];
        Assert.Equal(expected, zones);
    }

    [Fact]
    public void Only_face_up_cards_that_are_on_top_or_in_a_pile_can_be_dragged_and_nothing_once_the_game_is_won()
    {
        var pile = _table.Lay(_table.Pile(0), "~9C,8H,7S");
        var waste = _table.Lay(_table.Game.Waste, "4D,5D");
        var stock = _table.Lay(_table.Game.Stock, "3C");

        // 8H can be dragged although 7S covers it, since a pile card takes its run along. In the
        // waste the covered 4D cannot.
        Assert.Equal([false, true, true], pile.Select(_table.Game.IsDraggable));
        Assert.Equal([false, true], waste.Select(_table.Game.IsDraggable));
        Assert.False(_table.Game.IsDraggable(stock[0]));

        // Four complete suits win the game even though other cards still lie on the table.
        foreach (var (foundation, suit) in _table.Game.Foundations!.Zip("HCDS"))
            _table.LaySuit(foundation, suit);
        // 7S was draggable above, so only the win can account for the refusal.
        Assert.False(_table.Game.IsDraggable(pile[2]));
    }

    [Fact]
    public void A_tapped_waste_card_that_fits_a_pile_and_a_foundation_goes_to_the_foundation()
    {
        // The black Two gives the red Ace a pile to go to, so the tap has a real choice to make.
        _table.Lay(_table.Pile(2), "2S");
        var ace = _table.Lay(_table.Game.Waste, "AH")[0];

        _table.Game.CardClicked(ace);

        Assert.Same(_table.Foundation(0), _table.Game.GetCardContainerObject(ace));
    }

    [Fact]
    public void A_tapped_foundation_card_that_fits_a_pile_goes_to_the_pile_never_to_another_foundation()
    {
        _table.Lay(_table.Pile(4), "3S");
        // Only pile 4 fits 2H, since the other piles are empty and an empty pile takes nothing but
        // a King.
        var two = _table.Lay(_table.Foundation(1), "AH,2H")[1];

        _table.Game.CardClicked(two);

        Assert.Same(_table.Pile(4), _table.Game.GetCardContainerObject(two));
    }

    // Pile 2 holds "~4C,5H" with the Five tapped (a non-bottom card); the other piles hold what the row lays.
    [Theory]
    [InlineData(new[] { "6S", "", "", "6C", "6S", "", "" }, 3)]
    [InlineData(new[] { "6S", "6C", "", "", "", "", "" }, 0)]
    [InlineData(new[] { "", "", "", "", "", "6C", "" }, 5)]
    [InlineData(new[] { "KD", "", "", "", "", "", "" }, -1)]
    public void A_tapped_pile_card_goes_to_the_nearest_fitting_pile_on_its_right_else_the_lowest_on_its_left(string[] piles, int expectedPile)
    {
        // Pile 2 is skipped because the tapped card is laid there afterwards. With Sixes on piles
        // 0, 3 and 4 the Five goes to 3, the first on its right. With Sixes on 0 and 1 it goes to
        // 0, although 1 is nearer.
        for (var i = 0; i < piles.Length; i++)
            if (i != 2)
                _table.Lay(_table.Pile(i), piles[i]);
        var five = _table.Lay(_table.Pile(2), "~4C,5H")[1];

        _table.Game.CardClicked(five);

        // -1 stands for no fitting pile: the card stays in pile 2, and the last check wants it
        // shaken in that case only.
        var expected = expectedPile < 0 ? _table.Pile(2) : _table.Pile(expectedPile);
        Assert.Same(expected, _table.Game.GetCardContainerObject(five));
        Assert.Equal(expectedPile < 0, _table.UI.ShakenCards.Contains(five.CardUIConnector));
    }

    // Pile 3 is the only empty pile.
    [Theory]
    [InlineData("~4C,KH", true)]
    [InlineData("KH", false)]
    public void A_tapped_king_takes_an_empty_pile_only_when_it_is_not_the_bottom_card_of_its_pile(string pile0, bool takesTheEmptyPile)
    {
        var king = _table.Lay(_table.Pile(0), pile0)[^1];
        // A face-down card in each of these piles leaves pile 3 as the only empty one. A King
        // alone in its pile would merely swap one empty pile for another, so it stays.
        foreach (var i in new[] { 1, 2, 4, 5, 6 })
            _table.Lay(_table.Pile(i), "~2C");

        _table.Game.CardClicked(king);

        Assert.Same(takesTheEmptyPile ? _table.Pile(3) : _table.Pile(0), _table.Game.GetCardContainerObject(king));
    }

    [Fact]
    public void Moving_away_the_cards_over_a_face_down_card_turns_it_up_with_a_flip_and_undo_turns_it_down_again()
    {
        _table.Lay(_table.Pile(0), "KS");
        var pile1 = _table.Lay(_table.Pile(1), "~5C,QH,JS");

        // Moving QH takes JS with it, which leaves the face-down 5C on top of pile 1.
        _table.Game.MoveCardToContainer(_table.Pile(0), pile1[1], true);

        Assert.True(pile1[0].IsFacingFront);
        Assert.Contains(_table.UI.Moves, m => m.Type == MoveType.FLIP && m.CardConnector == pile1[0].CardUIConnector);
        Assert.Equal("KS,QH,JS", KlondikeTable.Names(_table.Pile(0).Cards));

        _table.Game.PerformUndo();

        // A single undo has to take back both the move and the flip that came with it.
        Assert.False(pile1[0].IsFacingFront);
        Assert.Equal(pile1, _table.Pile(1).Cards);
        Assert.Equal("KS", KlondikeTable.Names(_table.Pile(0).Cards));
    }

    [Fact]
    public void With_several_packs_a_card_goes_to_any_foundation_one_rank_below_in_its_suit_and_an_ace_to_any_empty_one()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN1_DECK2).Cleared();
        table.Lay(table.Foundation(0), "AH,2H,3H");
        table.Lay(table.Foundation(5), "AH");
        var two = table.Lay(table.Pile(0), "2H")[0];
        var ace = table.Lay(table.Pile(1), "AH")[0];

        var zonesOfTwo = table.Game.GetDropZones(two);
        var zonesOfAce = table.Game.GetDropZones(ace);

        // Foundation 0 already shows 3H, so only foundation 5 with its lone AH can take the second
        // 2H. OfType leaves out the piles, which are drop zones as well.
        Assert.Equal([table.Foundation(5)], zonesOfTwo.OfType<Foundation>());
        // The second AH may go to every foundation except 0 and 5, and the zones keep the
        // foundations' order.
        Assert.Equal(table.Game.Foundations!.Where(f => f.IsEmpty), zonesOfAce.OfType<Foundation>());
    }
}
