using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;

namespace Solitaire.Variants.Maze;

/// <summary>
/// Maze: the 48 cards of a pack without Kings lie face up on a grid of 6 rows of 9 one-card places, read row by
/// row as one closed ring. A card moves into an empty place right after the card it follows (same suit, one
/// rank up; any Ace after a Queen) or right before the card that follows it. The score is 25 for each pair of
/// neighbours in order, read again after every move and every undo; the ring read Ace to Queen suit after
/// suit (48 pairs, 1200) wins.
/// </summary>
public sealed class MazeGameController : BaseGameController
{
    public static readonly int ROWS = 6;
    public static readonly int COLS = 9;

    private const int SCORE_PER_ORDERED_PAIR = 25;
    private const int CARDS_IN_RING = 48;

    private readonly bool _useTestDeal = DebugConsole.Instance.UseTestDeal;

    public MazeGameController()
    {
        _solitaireType = SolitaireType.MAZE;
        _rules = new MazeRules();
        Initialize();
    }

    public override UndoManager CreateUndoManager(BaseGameController game) => new MazeUndoManager(this);

    /// <summary>
    /// Lays the deck, read backwards, from row 0, column 1: rows 0 and 1 end at column 7, so places 8 and 17
    /// stay empty; a King is hidden and leaves its place empty; the last card goes to place 0.
    /// </summary>
    public override void DealCards()
    {
        if (_useTestDeal)
        {
            DealTest();
            return;
        }
        _deck!.Cards.Reverse();
        _deck.FlipAllCards(true);
        var (row, column) = (0, 1);
        var isFirst = true;
        while (_deck.CardsCount > 1)
        {
            var card = _deck.DrawCard();
            if (card.Rank == Rank.KING)
            {
                card.CardUIConnector.SetVisible(false);
            }
            else
            {
                Place(_piles![row * COLS + column], card, isFirst);
                isFirst = false;
            }
            var lastColumn = row < 2 ? COLS - 2 : COLS - 1;
            (row, column) = column == lastColumn ? (row + 1, 0) : (row, column + 1);
        }
        _isDealCompleted = true;
        var last = _deck.DrawCard();
        if (last.Rank == Rank.KING)
            last.CardUIConnector.SetVisible(false);
        else
            Place(_piles![0], last, false);
        UpdateScore();
    }

    /// <summary>A developer's position: the finished ring with four cards, chosen at random, moved to random places of the last row.</summary>
    public void DealTest()
    {
        var cards = _deck!.DrawAllCards();
        foreach (var king in cards.Where(c => c.Rank == Rank.KING))
            king.CardUIConnector.SetVisible(false);
        var ring = cards.Where(c => c.Rank != Rank.KING).OrderBy(c => c.Suit).ThenBy(c => c.Rank).ToList();
        var random = GameHost.Engine.Random;
        var chosen = DrawDistinct(random, 4, 0, ring.Count);
        var lastRow = DrawDistinct(random, 4, CARDS_IN_RING, _piles!.Count);
        for (var k = 0; k < ring.Count; k++)
        {
            var index = chosen.IndexOf(k);
            Place(_piles[index < 0 ? k : lastRow[index]], ring[k], true);
        }
        _isDealCompleted = true;
        UpdateScore();
    }

    public override void CardClicked(Card card) => AutoMoveCard(card);

    public override void StockClicked(Stock stock)
    {
    }

    public override bool IsDraggable(Card card) => true;

    public override bool ShouldHighlight(Card card) => true;

    /// <summary>Every empty place whose left neighbour the card follows, or whose right neighbour (not an Ace) follows the card.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        if (card.Container != ContainerType.PILE)
            return zones;
        var count = _piles!.Count;
        foreach (var pile in _piles)
        {
            if (!pile.IsEmpty)
                continue;
            var left = _piles[(pile.Id + count - 1) % count].TopCard;
            var right = _piles[(pile.Id + 1) % count].TopCard;
            if ((left is not null && AreCardsInOrder(left, card))
                || (right is not null && right.Rank != Rank.ACE && AreCardsInOrder(card, right)))
                zones.Add(pile);
        }
        return zones;
    }

    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        dropZones.FirstOrDefault();

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        if (card.Container != ContainerType.PILE || GetCardContainerObject(card) is not { TopCard: { } top } pile)
            return [];
        return type == GetCardsType.SIMULATION ? [top] : [pile.RemoveCardFromTop()];
    }

    public override bool IsAutoCompletePossible() => false;

    public override void RunAutoComplete()
    {
    }

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination) => UpdateScore();

    public override void Hint() => _hintManager?.Hint(false);

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!];

    public override bool IsGameWon() => CountCardsInOrder() == CARDS_IN_RING;

    /// <summary>The second card continues the first: one rank up in its suit, or any Ace after a Queen; nothing follows a King.</summary>
    public static bool AreCardsInOrder(Card first, Card second)
    {
        if (first.Rank == Rank.QUEEN)
            return second.Rank == Rank.ACE;
        return second.Suit == first.Suit && second.Rank == first.Rank + 1;
    }

    /// <summary>The neighbours in order around the ring, empty places skipped and the last card compared with the first.</summary>
    public int CountCardsInOrder()
    {
        var cards = _piles!.Where(p => !p.IsEmpty).Select(p => p.TopCard!).ToList();
        if (cards.Count < 2)
            return 0;
        var count = 0;
        for (var k = 0; k < cards.Count; k++)
            if (AreCardsInOrder(cards[k], cards[(k + 1) % cards.Count]))
                count++;
        return count;
    }

    /// <summary>The score becomes 25 for each pair in order.</summary>
    public void UpdateScore() => _statistics.UpdateScore(SCORE_PER_ORDERED_PAIR * CountCardsInOrder() - _statistics.Score);

    private void Place(Pile pile, Card card, bool isToPlaySFX)
    {
        card.Flip(true, true);
        card.CardUIConnector.SetVisible(true);
        AddCardToTop(pile, card, isToPlaySFX);
    }

    private static List<int> DrawDistinct(Solitaire.Platform.Device.IRandomSource random, int count, int min, int maxExclusive)
    {
        var drawn = new List<int>();
        while (drawn.Count < count)
        {
            var next = random.Range(min, maxExclusive);
            if (!drawn.Contains(next))
                drawn.Add(next);
        }
        return drawn;
    }
}
