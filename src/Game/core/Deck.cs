using System.Globalization;
using Solitaire.Services;

namespace Solitaire.Core;

/// <summary>
/// The undealt cards of a game, drawn from the front. Built shuffled from the deck rules, or in the exact order
/// of a deal string. Every card gets the next creation number as its id, lies in the deck and faces down.
/// </summary>
public sealed class Deck
{
    private readonly List<Card> _cards = [];
    private int _cardsNumerator;

    /// <summary>Builds the rules' packs (suits in the order spade, heart, diamond, club; ace or two up to king) and shuffles them.</summary>
    public Deck(DeckRules rules)
    {
        var suits = new List<Suit>();
        if (rules.IsWithSpades)
            suits.Add(Suit.SPADE);
        if (rules.IsWithHearts)
            suits.Add(Suit.HEART);
        if (rules.IsWithDiamonds)
            suits.Add(Suit.DIAMOND);
        if (rules.IsWithClubs)
            suits.Add(Suit.CLUB);
        var lowest = rules.IsWithAces ? Rank.ACE : Rank.TWO;
        for (var pack = 0; pack < rules.PacksAmount; pack++)
            foreach (var suit in suits)
                for (var rank = lowest; rank <= Rank.KING; rank++)
                    _cards.Add(CreateCard(suit, rank));
        Shuffle();
    }

    /// <summary>
    /// Builds one card per code of a deal string ("5,17,0,..."), in string order, unshuffled. A code v names
    /// the card b = v mod P (P the pack size of the rules): suit 3 - b / 13, rank b mod 13. A piece that is not
    /// a non-negative decimal integer throws <see cref="FormatException"/>.
    /// </summary>
    public Deck(DeckRules rules, string cardsData)
    {
        Log.Debug("initial deck: " + cardsData);
        var packSize = CalcMaxCardIdInAPack(rules);
        foreach (var piece in cardsData.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var code))
                throw new FormatException($"The deal string holds '{piece}', which is not a card code.");
            var b = code % packSize;
            _cards.Add(CreateCard((Suit)(3 - b / 13), (Rank)(b % 13)));
        }
    }

    public int CardsCount => _cards.Count;

    /// <summary>The live list; index 0 is the next card drawn.</summary>
    public List<Card> Cards => _cards;

    /// <summary>The pack size by which deal-string codes are reduced: 13, 26 or 52 for one, two or more suits (52 also for none).</summary>
    public static int CalcMaxCardIdInAPack(DeckRules rules) => rules.IncludedSuitsCount switch
    {
        1 => 13,
        2 => 26,
        _ => 52,
    };

    public Card DrawCard()
    {
        if (_cards.Count == 0)
            throw new InvalidOperationException("The deck has no card left to draw.");
        var card = _cards[0];
        _cards.RemoveAt(0);
        return card;
    }

    /// <summary>The first card of that suit and rank in deck order, or none (and then nothing is removed).</summary>
    public Card? DrawCard(Suit suit, Rank rank)
    {
        var index = _cards.FindIndex(c => c.Suit == suit && c.Rank == rank);
        if (index < 0)
            return null;
        var card = _cards[index];
        _cards.RemoveAt(index);
        return card;
    }

    public List<Card> DrawAllCards()
    {
        var all = new List<Card>(_cards);
        _cards.Clear();
        return all;
    }

    /// <summary>Sets every card's facing without redrawing any view.</summary>
    public void FlipAllCards(bool faceUp)
    {
        foreach (var card in _cards)
            card.IsFacingFront = faceUp;
    }

    /// <summary>Draws the cards one by one at uniformly random places of what is left, with the engine's random source.</summary>
    public void Shuffle()
    {
        var working = new List<Card>(_cards);
        _cards.Clear();
        var random = GameHost.Engine.Random;
        while (working.Count > 0)
        {
            var index = random.Range(0, working.Count);
            _cards.Add(working[index]);
            working.RemoveAt(index);
        }
    }

    private Card CreateCard(Suit suit, Rank rank) =>
        new(_cardsNumerator++, ContainerType.DECK, 0, CardPosition.UNKNOWN, suit, rank, false);
}
