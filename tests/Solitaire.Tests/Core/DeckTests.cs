/*
 * Checks how a deck is built, either from a comma-separated string of deal codes or by shuffling
 * whole packs, and how cards are then drawn from it. A helper turns a suit count into rules, and
 * each test builds a deck from them and reads its cards in dealt order. Ids are given while the
 * deck is built, so they tell a card's build position even after a shuffle. xUnit makes a new
 * instance of the class per test, so the table fixture is set up before each deck and disposed
 * after it.
 */
using Solitaire.Core;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class DeckTests : IDisposable
{
    private readonly TableFixture _table = new();

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// The suit flags are cumulative: 2 turns on the first two, 4 turns on all four, and 0 leaves
    /// every suit off.
    /// </summary>
    private static DeckRules Rules(int suits, int packs = 1, bool aces = true)
    {
        var rules = new DeckRules();
        rules.SetRules(packs, aces, suits >= 1, suits >= 2, suits >= 3, suits >= 4);
        return rules;
    }

    /// <summary>
    /// Code / 13 picks heart, club, diamond or spade and code % 13 the rank, so 30 is 2 x 13 + 4,
    /// the five of diamonds. One suit wraps the code at 13 and two suits at 26, so 51 becomes 25,
    /// the king of clubs. The rows for 0, 3 and 4 suits use the full 52: with three suits 45 is
    /// still a spade.
    /// </summary>
    public static TheoryData<int, int, Suit, Rank> DealCodes => new()
    {
        // suits included, code, suit and rank it names
        { 4, 0, Suit.HEART, Rank.ACE },
        { 4, 12, Suit.HEART, Rank.KING },
        { 4, 13, Suit.CLUB, Rank.ACE },
        { 4, 30, Suit.DIAMOND, Rank.FIVE },
        { 4, 51, Suit.SPADE, Rank.KING },
        { 4, 52, Suit.HEART, Rank.ACE },
        { 3, 45, Suit.SPADE, Rank.SEVEN },
        { 2, 25, Suit.CLUB, Rank.KING },
        { 2, 26, Suit.HEART, Rank.ACE },
        { 2, 51, Suit.CLUB, Rank.KING },
        { 1, 13, Suit.HEART, Rank.ACE },
        { 1, 51, Suit.HEART, Rank.KING },
        { 0, 40, Suit.SPADE, Rank.TWO },
    };

    [Theory]
    [MemberData(nameof(DealCodes))]
    public void A_deal_code_names_its_suit_and_rank_by_the_pack_size(int suits, int code, Suit suit, Rank rank)
    {
        // The code under test stands second, behind a fixed 7, so the id of 1 asserted below comes
        // from the place in the string.
        var deck = new Deck(Rules(suits), $"7,{code}");
        var card = deck.Cards[1];
        Assert.Equal((suit, rank), (card.Suit, card.Rank));
        Assert.Equal(1, card.Id);
    }

    [Fact]
    public void A_deal_string_of_a_whole_pack_gives_hearts_clubs_diamonds_spades_in_string_order()
    {
        var deck = new Deck(Rules(4), string.Join(",", Enumerable.Range(0, 52)));

        Assert.Equal(Enumerable.Range(0, 52), deck.Cards.Select(c => c.Id));
        // The cast from 0-12 relies on Rank running from ace to king in that order.
        Assert.Equal(
            new[] { Suit.HEART, Suit.CLUB, Suit.DIAMOND, Suit.SPADE }.SelectMany(s => Enumerable.Range(0, 13).Select(r => (s, (Rank)r))),
            deck.Cards.Select(c => (c.Suit, c.Rank)));
        Assert.All(deck.Cards, c => Assert.Equal((ContainerType.DECK, 0, CardPosition.UNKNOWN, false),
            (c.Container, c.ContainerId, c.Position, c.IsFacingFront)));
    }

    [Theory]
    [InlineData("1,2,x")]
    [InlineData("1,,2")]
    [InlineData("1,-2")]
    [InlineData("1,2,")]
    public void A_deal_string_with_a_piece_that_is_no_code_is_refused(string cardsData)
    {
        // An empty piece counts as a bad one, even after a trailing comma, and -2 is refused
        // although it parses as an integer.
        Assert.Throws<FormatException>(() => new Deck(Rules(4), cardsData));
    }

    /// <summary>
    /// The count is suits x packs x 13, or x 12 without aces: 1 x 8 x 13 = 104 and 4 x 1 x 12 = 48.
    /// Zero packs give an empty deck, not an error.
    /// </summary>
    [Theory]
    [InlineData(4, 1, true, 52)]
    [InlineData(4, 2, true, 104)]
    [InlineData(4, 1, false, 48)]
    [InlineData(1, 8, true, 104)]
    [InlineData(2, 4, true, 104)]
    [InlineData(4, 0, true, 0)]
    public void A_shuffled_deck_holds_each_card_of_its_packs_once(int suits, int packs, bool aces, int count)
    {
        var rules = Rules(suits, packs, aces);
        var deck = new Deck(rules);

        Assert.Equal(count, deck.CardsCount);
        Assert.Equal(Enumerable.Range(0, count), deck.Cards.Select(c => c.Id).Order());
        // Every suit and rank appears as often as there are packs of it.
        var perCard = deck.Cards.GroupBy(c => (c.Suit, c.Rank)).Select(g => g.Count()).Distinct().ToList();
        // An empty deck has no groups to compare with the pack count, so it is let through
        // separately.
        Assert.True(count == 0 || perCard.SequenceEqual([packs]));
        Assert.Equal(aces && count > 0, deck.Cards.Any(c => c.Rank == Rank.ACE));
    }

    [Fact]
    public void Ids_follow_the_build_order_not_the_shuffled_order()
    {
        // Without aces a suit has 12 cards, so ids 0 to 11 are the spades from two to king and id
        // 12 opens the hearts.
        var deck = new Deck(Rules(4, aces: false));
        var first = deck.Cards.Single(c => c.Id == 0);
        var fourteenth = deck.Cards.Single(c => c.Id == 12);
        var thirteenth = deck.Cards.Single(c => c.Id == 11);

        Assert.Equal((Suit.SPADE, Rank.TWO), (first.Suit, first.Rank));
        Assert.Equal((Suit.SPADE, Rank.KING), (thirteenth.Suit, thirteenth.Rank));
        Assert.Equal((Suit.HEART, Rank.TWO), (fourteenth.Suit, fourteenth.Rank));
        Assert.NotEqual(Enumerable.Range(0, 48), deck.Cards.Select(c => c.Id));
    }

    [Fact]
    public void Shuffles_follow_the_engine_random_source()
    {
        int[] Order(int seed)
        {
            // Each call seeds a fixture of its own before the deck is built, so both calls with 7
            // start from the same random state.
            using var table = new TableFixture(seed);
            return new Deck(Rules(4)).Cards.Select(c => c.Id).ToArray();
        }

        Assert.Equal(Order(7), Order(7));
        Assert.NotEqual(Order(7), Order(8));
    }

    [Fact]
    public void Drawing_a_named_card_takes_the_first_match_and_nothing_when_absent()
    {
        // Code 5 occurs twice, as ids 0 and 3, so the named draw has to choose between two sixes
        // of hearts.
        var deck = new Deck(Rules(4), "5,1,18,5,70");

        var drawn = deck.DrawCard(Suit.HEART, Rank.SIX);
        Assert.Equal(0, drawn!.Id);
        Assert.Null(deck.DrawCard(Suit.SPADE, Rank.ACE));
        Assert.Equal(4, deck.CardsCount);

        // A draw without a name takes the front card, and on an empty deck it throws, where a
        // named draw that finds nothing returns null.
        Assert.Equal(1, deck.DrawCard().Id);
        var rest = deck.DrawAllCards();
        Assert.Equal([2, 3, 4], rest.Select(c => c.Id));
        Assert.Equal(0, deck.CardsCount);
        Assert.Throws<InvalidOperationException>(() => deck.DrawCard());
    }
}
