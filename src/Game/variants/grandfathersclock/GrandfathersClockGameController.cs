using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;

namespace Solitaire.Variants.GrandfathersClock;

/// <summary>
/// Grandfather's Clock: twelve foundations stand as a clock face, each started with a fixed card and built up
/// in suit (a King is followed by the Ace) until it shows the hour of its place; eight piles of five face-up
/// cards are built down by one rank whatever the suit. An ordered run moves as a whole when the empty piles
/// could carry it; only single cards go home. Auto-complete is offered only when sending pile tops home can
/// empty the table, and a step that finds nothing to send home gives play back to the player.
/// </summary>
public sealed class GrandfathersClockGameController : BaseGameController
{
    private readonly Rank[] _foundationCardOrder =
    [
        Rank.NINE, Rank.TEN, Rank.JACK, Rank.QUEEN, Rank.KING, Rank.TWO,
        Rank.THREE, Rank.FOUR, Rank.FIVE, Rank.SIX, Rank.SEVEN, Rank.EIGHT,
    ];

    private readonly Suit[] _foundationSuitOrder =
    [
        Suit.CLUB, Suit.HEART, Suit.SPADE, Suit.DIAMOND, Suit.CLUB, Suit.HEART,
        Suit.SPADE, Suit.DIAMOND, Suit.CLUB, Suit.HEART, Suit.SPADE, Suit.DIAMOND,
    ];

    private readonly Rank[] _targetFoundationCardOrder =
    [
        Rank.QUEEN, Rank.ACE, Rank.TWO, Rank.THREE, Rank.FOUR, Rank.FIVE,
        Rank.SIX, Rank.SEVEN, Rank.EIGHT, Rank.NINE, Rank.TEN, Rank.JACK,
    ];

    private readonly Suit[] _targetFoundationSuitOrder;

    private readonly bool _useTestDeal = DebugConsole.Instance.UseTestDeal;

    public GrandfathersClockGameController()
    {
        _targetFoundationSuitOrder = _foundationSuitOrder;
        _solitaireType = SolitaireType.GRANDFATHERS_CLOCK;
        _rules = new GrandfathersClockRules();
        Initialize();
    }

    public override void DealCards()
    {
        if (_useTestDeal)
            DealTestCards();
        else
            DealRandomCards();
        _isDealCompleted = true;
    }

    /// <summary>The deck is read backwards: the starting cards go home, then each pile takes the next five.</summary>
    public void DealRandomCards()
    {
        _deck!.Cards.Reverse();
        var cards = _deck.DrawAllCards();
        DealStartingCards(cards, isToPlayEverySFX: false);
        var next = 0;
        foreach (var pile in _piles!)
            for (var i = 0; i < 5; i++)
                DealCardTo(pile, cards[next++], false);
    }

    /// <summary>
    /// A developer's position: the starting cards home, the other cards one to each pile in turn, and last the
    /// Nine of hearts, Ten of spades and Jack of clubs on piles 0, 1 and 2.
    /// </summary>
    public void DealTestCards()
    {
        var cards = _deck!.DrawAllCards();
        DealStartingCards(cards, isToPlayEverySFX: true);
        var last = new[] { TakeOut(cards, Suit.HEART, Rank.NINE), TakeOut(cards, Suit.SPADE, Rank.TEN), TakeOut(cards, Suit.CLUB, Rank.JACK) };
        for (var n = 0; n < cards.Count; n++)
            DealCardTo(_piles![n % _piles.Count], cards[n], true);
        for (var p = 0; p < last.Length; p++)
            if (last[p] is { } card)
                DealCardTo(_piles![p], card, true);
    }

    public override void CardClicked(Card card)
    {
        if (IsDraggable(card))
            AutoMoveCard(card);
        else
            _uiManager.NonDraggableCardClicked(card.CardUIConnector);
    }

    public override void StockClicked(Stock stock)
    {
    }

    /// <summary>A pile card whose run is ordered and no longer than the empty piles plus one could carry.</summary>
    public override bool IsDraggable(Card card)
    {
        if (card.Container != ContainerType.PILE || GetCardContainerObject(card) is not Pile pile)
            return false;
        return IsSequenceOrdered(pile, card) && pile.GetCardsUntilTop(card).Count <= GetNumberOfFreeStacks();
    }

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        var run = GetCardsToMove(card, GetCardsType.SIMULATION);
        if (run.Count == 0)
            return zones;
        if (run.Count == 1)
            zones.AddRange(_foundations!.Where(f => f.TopCard is { } top && FollowsOnFoundation(top, card)));
        foreach (var pile in _piles!)
        {
            if (pile.Id == card.ContainerId)
                continue;
            if (pile.TopCard is not { } top || top.Rank == run[0].Rank + 1)
                zones.Add(pile);
        }
        return zones;
    }

    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION)
        ?? dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.PILE && !z.IsEmpty)
        ?? dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.PILE);

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        if (type == GetCardsType.UNDO)
            return GetCardContainerObject(card) is { } current ? current.RemoveCardsFromTop(card) : [card];
        if (!IsDraggable(card))
            return [];
        return TakeRunFrom(GetCardContainerObject(card)!, card, type);
    }

    /// <summary>
    /// Every pile is ordered, and sending pile tops home one by one would empty the table: a position where two
    /// piles wait on each other's buried cards is not offered, as auto-complete could not finish it.
    /// </summary>
    public override bool IsAutoCompletePossible()
    {
        if (!_isDealCompleted || IsGameWon())
            return false;
        if (!_piles!.Where(p => !p.IsEmpty).All(p => IsSequenceOrdered(p, p.BottomCard!)))
            return false;
        return CanSendEveryPileCardHome();
    }

    /// <summary>Sends the top card of the first pile that fits a foundation home; with none, auto-complete ends.</summary>
    public override void RunAutoComplete() => SendFirstPileTopHome(_piles!);

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
    }

    public override void Hint() => _hintManager?.Hint(false);

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!, .. _foundations!];

    /// <summary>Every foundation shows the card of its hour.</summary>
    public override bool IsGameWon()
    {
        for (var i = 0; i < _foundations!.Count; i++)
        {
            if (_foundations[i].TopCard is not { } top || top.Rank != _targetFoundationCardOrder[i] || top.Suit != _targetFoundationSuitOrder[i])
                return false;
        }
        return true;
    }

    /// <summary>The card's run lies in order: each card one rank below the card under it, suits ignored, no wrap.</summary>
    public static bool IsSequenceOrdered(Pile pile, Card startingCard)
    {
        var run = pile.GetCardsUntilTop(startingCard);
        for (var i = 1; i < run.Count; i++)
            if (run[i].Rank != run[i - 1].Rank - 1)
                return false;
        return run.Count > 0;
    }

    /// <summary>How long a run may move: the empty piles plus one.</summary>
    public int GetNumberOfFreeStacks() => _piles!.Count(p => p.IsEmpty) + 1;

    // A foundation grows by one rank in its suit; a King is followed by the Ace.
    private static bool FollowsOnFoundation(Card top, Card card) =>
        top.Suit == card.Suit && (int)card.Rank == ((int)top.Rank + 1) % 13;

    private bool CanSendEveryPileCardHome()
    {
        var tops = _foundations!.Select(f => f.TopCard is { } t ? (t.Suit, t.Rank) : ((Suit Suit, Rank Rank)?)null).ToArray();
        var piles = _piles!.Select(p => new Stack<Card>(p.Cards)).ToList();
        var left = piles.Sum(p => p.Count);
        var moved = true;
        while (left > 0 && moved)
        {
            moved = false;
            foreach (var pile in piles)
            {
                if (pile.Count == 0)
                    continue;
                var card = pile.Peek();
                var home = Array.FindIndex(tops, t => t is { } top && top.Suit == card.Suit && (int)card.Rank == ((int)top.Rank + 1) % 13);
                if (home < 0)
                    continue;
                tops[home] = (card.Suit, card.Rank);
                pile.Pop();
                left--;
                moved = true;
            }
        }
        return left == 0;
    }

    private void DealStartingCards(List<Card> cards, bool isToPlayEverySFX)
    {
        for (var i = 0; i < _foundations!.Count; i++)
            if (TakeOut(cards, _foundationSuitOrder[i], _foundationCardOrder[i]) is { } card)
                DealCardTo(_foundations[i], card, isToPlayEverySFX || i == 0);
    }

    private static Card? TakeOut(List<Card> cards, Suit suit, Rank rank)
    {
        var index = cards.FindIndex(c => c.Suit == suit && c.Rank == rank);
        if (index < 0)
            return null;
        var card = cards[index];
        cards.RemoveAt(index);
        return card;
    }

    private void DealCardTo(BaseSolitaireObject container, Card card, bool isToPlaySFX)
    {
        card.Flip(true, true);
        AddCardToTop(container, card, isToPlaySFX);
    }
}
