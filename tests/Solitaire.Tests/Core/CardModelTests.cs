/*
 * Checks the rules of cards and the containers that hold them: the place a card records, the order
 * of adding and removing runs, revealing, forced facing, and the text and stored forms. The
 * TableFixture must exist before any card is made, because a card gets its view from the
 * registered UI manager. Tests build cards with NewCard or Cards, put them into a container
 * directly or through Stack, and then look at both the model and the headless CardView, which
 * records what was drawn. Containers list their cards from the bottom up.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class CardModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fixture is set up before and disposed
    /// after every one.
    /// </summary>
    private readonly TableFixture _table = new();

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// The index serves as both id and rank, and all cards are spades. Each call makes new card
    /// objects, even where the ids repeat.
    /// </summary>
    private static Card[] Cards(int count, bool faceUp = false) =>
        Enumerable.Range(0, count).Select(i => TableFixture.NewCard(i, Suit.SPADE, (Rank)i, faceUp)).ToArray();

    [Fact]
    public void Positions_are_marked_only_by_the_refreshing_add()
    {
        var pile = new Pile(3);
        var cards = Cards(3);
        pile.AddCardToTop(cards[0], false);
        pile.AddCardToTop(cards[1], false);

        // An add without refresh records the container and its id at once but leaves the position
        // UNKNOWN.
        Assert.All(cards.Take(2), c => Assert.Equal(CardPosition.UNKNOWN, c.Position));
        Assert.All(cards.Take(2), c => Assert.Equal((ContainerType.PILE, 3), (c.Container, c.ContainerId)));

        pile.AddCardToTop(cards[2], true);
        // The refreshing add marks the whole pile, not just the new card: the two added earlier
        // become BOTTOM and the last one TOP.
        Assert.Equal([CardPosition.BOTTOM, CardPosition.BOTTOM, CardPosition.TOP], cards.Select(c => c.Position));
        Assert.Equal("PILE:3, TOP", cards[2].Place.ToString());
    }

    [Fact]
    public void Adding_a_list_puts_its_first_element_on_top()
    {
        var pile = new Pile(0);
        var cards = Cards(3);
        // The spread passes a new list, so the cards array stays as it was for the comparison
        // below.
        pile.AddCardsToTop([.. cards]);

        // The list goes in from its end: cards[2] lands at the bottom and cards[0] on top.
        Assert.Equal([cards[2], cards[1], cards[0]], pile.Cards);
        Assert.Equal(CardPosition.TOP, cards[0].Position);
    }

    [Fact]
    public void Removing_a_run_from_the_bottom_card_empties_a_pile_bottom_first_and_a_waste_top_first()
    {
        var pile = new Pile(0);
        var waste = new Waste(0);
        var pileCards = Cards(3);
        var wasteCards = Cards(3);
        TableFixture.Stack(pile, pileCards);
        TableFixture.Stack(waste, wasteCards);

        // A run is the named card with everything above it, so naming the bottom card takes all
        // three. The pile returns them in lying order, the waste in reverse, top card first.
        Assert.Equal(pileCards, pile.RemoveCardsFromTop(pileCards[0]));
        Assert.Equal(wasteCards.Reverse(), waste.RemoveCardsFromTop(wasteCards[0]));
        Assert.True(pile.IsEmpty);
        Assert.True(waste.IsEmpty);
    }

    [Fact]
    public void Removing_a_run_from_the_middle_leaves_the_rest_marked()
    {
        var pile = new Pile(0);
        var cards = Cards(4);
        TableFixture.Stack(pile, cards);

        var run = pile.RemoveCardsFromTop(cards[2]);

        Assert.Equal([cards[2], cards[3]], run);
        Assert.Equal([cards[0], cards[1]], pile.Cards);
        // Removal marks the remaining cards anew: cards[1], covered until now, becomes TOP.
        Assert.Equal(CardPosition.TOP, cards[1].Position);
        // The card left with the run, and asking for a card that is not in the pile gives an empty
        // run, not an exception.
        Assert.Empty(pile.RemoveCardsFromTop(cards[3]));
    }

    [Fact]
    public void Revealing_raises_the_notification_once_and_only_for_a_face_down_top_card()
    {
        var raised = 0;
        void Count() => raised++;
        // The event is static, so the handler is taken off in the finally block; otherwise it
        // would stay subscribed after the test, even a failed one.
        BaseSolitaireObject.TopCardRevealedEvent += Count;
        try
        {
            var pile = new Pile(0);
            // An empty pile has nothing to reveal, and the final count of 1 shows that this call
            // raised no event.
            Assert.Null(pile.RevealTopCard(true));

            var cards = Cards(2);
            TableFixture.Stack(pile, cards);
            Assert.Same(cards[1], pile.RevealTopCard(true));
            // The top card is face up by now, so a second reveal returns null and stays silent.
            Assert.Null(pile.RevealTopCard(true));

            Assert.Equal(1, raised);
            Assert.True(cards[1].IsFacingFront);
            Assert.True(((HeadlessUIManager.CardView)cards[1].CardUIConnector).IsShowingFace);
            Assert.False(cards[0].IsFacingFront);
        }
        finally
        {
            BaseSolitaireObject.TopCardRevealedEvent -= Count;
        }
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    public void A_foundation_is_full_at_exactly_thirteen_cards(int count, bool isFull)
    {
        var foundation = new Foundation(0);
        // All cards are aces and the suits cycle through four values, so the result rests on the
        // count alone: 13 is full, 12 and 14 are not.
        TableFixture.Stack(foundation, Enumerable.Range(0, count).Select(i => TableFixture.NewCard(i, (Suit)(i % 4), Rank.ACE)).ToArray());
        Assert.Equal(isFull, foundation.IsContainFullSuit());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Stock_and_waste_force_their_facing_while_the_flag_is_set(bool forceFlip, bool startFaceUp)
    {
        // With the flag set, the stock turns its card face down and the waste turns its card face
        // up. Without it, both cards keep the facing they came with. startFaceUp varies the waste
        // card only, as the stock's card starts face up in each case.
        var expectForced = forceFlip;
        var stock = new Stock(0) { ForceFlip = forceFlip };
        var waste = new Waste(0) { ForceFlip = forceFlip };
        var toStock = TableFixture.NewCard(0, Suit.HEART, Rank.ACE, isFacingFront: true);
        var toWaste = TableFixture.NewCard(1, Suit.HEART, Rank.TWO, isFacingFront: startFaceUp);

        stock.AddCardToTop(toStock, true);
        waste.AddCardToTop(toWaste, true);

        Assert.Equal(!expectForced, toStock.IsFacingFront);
        Assert.Equal(expectForced || startFaceUp, toWaste.IsFacingFront);
        var stockView = (HeadlessUIManager.CardView)toStock.CardUIConnector;
        // The view is redrawn once when the stock forces the facing, and not at all otherwise.
        Assert.Equal(expectForced ? 1 : 0, stockView.ImageChanges);
        Assert.Equal(toStock.IsFacingFront, stockView.IsShowingFace);
    }

    [Fact]
    public void A_stock_redraws_a_card_that_already_lay_face_down()
    {
        var stock = new Stock(0);
        var card = TableFixture.NewCard(0, Suit.CLUB, Rank.KING);
        stock.AddCardToTop(card, true);
        // One image change is expected although the facing stays the same, so the redraw does not
        // depend on the card having turned.
        Assert.Equal(1, ((HeadlessUIManager.CardView)card.CardUIConnector).ImageChanges);
    }

    [Theory]
    [InlineData(Suit.SPADE, 0, true)]
    [InlineData(Suit.DIAMOND, 1, false)]
    [InlineData(Suit.CLUB, 0, true)]
    [InlineData(Suit.HEART, 1, false)]
    public void Colour_and_evenness_of_the_suits(Suit suit, int colour, bool isEven)
    {
        // Spades and clubs have colour 0, diamonds and hearts colour 1. The evenness of the suit's
        // number runs along the same split, so renumbering the suits would break this.
        Assert.Equal(colour, Common.GetColor(suit));
        Assert.Equal(isEven, Common.IsEven((int)suit));
    }

    [Fact]
    public void Text_forms_name_the_card_and_its_place()
    {
        var pile = new Pile(3);
        var card = TableFixture.NewCard(17, Suit.DIAMOND, Rank.QUEEN, isFacingFront: true);
        pile.AddCardToTop(card, true);

        Assert.Equal("17: Suit = DIAMOND, Rank = QUEEN, Place=PILE:3, TOP", card.ToString());
        // The compact form puts numbers in place of names: 17 is the id, the two 3s stand for PILE
        // and the pile's id, and 11 is QUEEN, counted from ACE as 0.
        Assert.Equal("17-3-3-1-1-11-1", card.ToCompactString());
    }

    [Fact]
    public void A_stored_card_comes_back_as_it_was_without_the_creation_animation()
    {
        var pile = new Pile(2);
        var card = TableFixture.NewCard(40, Suit.CLUB, Rank.SEVEN, isFacingFront: true);
        pile.AddCardToTop(card, true);

        var rebuilt = new Card(card.ToSaveFormat());

        // Comparing compact strings covers id, place, suit, rank and facing in one check.
        Assert.Equal(card.ToCompactString(), rebuilt.ToCompactString());
        Assert.True(((HeadlessUIManager.CardView)card.CardUIConnector).WasCreatedWithAnimation);
        Assert.False(((HeadlessUIManager.CardView)rebuilt.CardUIConnector).WasCreatedWithAnimation);
    }

    [Fact]
    public void Making_a_card_without_a_registered_UI_manager_fails_clearly()
    {
        // The fixture has already registered a manager, so the entry is cleared just before the
        // card is made. The message is checked too, so that the error names what is missing.
        Singletons.Instance!.UIManager = null;
        var error = Assert.Throws<InvalidOperationException>(() => TableFixture.NewCard(0, Suit.SPADE, Rank.ACE));
        Assert.Contains("UI manager", error.Message);
    }
}
