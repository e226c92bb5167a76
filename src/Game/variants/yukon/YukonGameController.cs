using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;

namespace Solitaire.Variants.Yukon;

/// <summary>
/// Yukon: seven piles from one pack, most cards face up. Any face-up pile card moves with every card above it,
/// in sequence or not; it lands on a top card one rank higher of the other colour (of the same suit in the
/// Russian style), or on an empty pile when it is a King. Foundations build up in suit from the Ace, and a
/// foundation's top card may come back onto a pile.
/// </summary>
public sealed class YukonGameController : BaseGameController
{
    private bool _isRussianStyle;
    private readonly bool _useTestDeal;

    public YukonGameController()
    {
        _useTestDeal = DebugConsole.Instance.UseTestDeal;
        _solitaireType = SolitaireType.YUKON;
        _rules = new YukonRules();
        _isRussianStyle = Singletons.Instance?.OptionsManager?.IsYukonRussianStyle ?? false;
        Initialize();
    }

    /// <summary>Whether piles build down in suit; read at every test, so the hub's change applies at the next move.</summary>
    public bool IsRussianStyle
    {
        get => _isRussianStyle;
        set => _isRussianStyle = value;
    }

    public override void CardClicked(Card card) => AutoMoveCard(card);

    public override void StockClicked(Stock stock)
    {
    }

    /// <summary>Any face-up card, except one buried under others on a foundation.</summary>
    public override bool IsDraggable(Card card)
    {
        if (!card.IsFacingFront)
            return false;
        return card.Container != ContainerType.FOUNDATION || card.Position == CardPosition.TOP;
    }

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    public override List<BaseSolitaireObject> GetDropZones(Card card) => SingleCardsHomeThenOtherPiles(card, IsValidMoveToPile);

    /// <summary>Foundations first, then piles, each in id order.</summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION)
        ?? dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.PILE);

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        if (!card.IsFacingFront)
            return [];
        var container = GetCardContainerObject(card);
        switch (container?.ContainerType)
        {
            case ContainerType.PILE:
                return TakeRunFrom(container, card, type);
            case ContainerType.FOUNDATION when container.TopCard is not null:
                return type == GetCardsType.SIMULATION ? [card] : [container.RemoveCardFromTop()];
            default:
                return [];
        }
    }

    /// <summary>
    /// Offered once every pile card lies face up and sending pile tops home one by one clears the table; a
    /// position where a card lies above a lower card of its suit is left for the player to untangle.
    /// </summary>
    public override bool IsAutoCompletePossible() =>
        _isDealCompleted && !IsGameWon() && _piles!.All(p => p.Cards.All(c => c.IsFacingFront)) && CanPileTopsAllGoHome();

    /// <summary>One step: the top card of the lowest pile a foundation takes goes home; with none, auto-complete ends.</summary>
    public override void RunAutoComplete() => SendFirstPileTopHome(_piles!);

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
    }

    public override void Hint() => _hintManager?.Hint(false);

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!, .. _foundations!];

    public override bool IsGameWon() => _foundations!.All(f => f.CardsCount == 13);

    public override InGameStatistics CreateInGameStatistics() =>
        new YukonInGameStatistics(_solitaireType, _rules.ScoreRules, CumulativeScoreAtDeal());

    /// <summary>
    /// Pile i (1 to 6) takes i + 5 cards from the end of the deal order, the first i face down; the first card
    /// of the order goes face up onto pile 0.
    /// </summary>
    public override void DealCards()
    {
        if (_useTestDeal)
        {
            DealTest();
            return;
        }
        var cards = _deck!.DrawAllCards();
        for (var i = 1; i < _piles!.Count; i++)
        {
            for (var k = 0; k < i + 5; k++)
            {
                var card = cards[^1];
                cards.RemoveAt(cards.Count - 1);
                card.Flip(k >= i, true);
                AddCardToTop(_piles[i], card, false);
            }
        }
        cards[0].Flip(true, true);
        AddCardToTop(_piles[0], cards[0], false);
        _isDealCompleted = true;
    }

    /// <summary>An empty foundation takes an Ace; otherwise the next rank of the top card's suit.</summary>
    public bool IsValidMoveToFoundation(Card card, BaseSolitaireObject foundation) => IsNextInSuitFromAce(card, foundation);

    /// <summary>An empty pile takes a King; otherwise a card one rank below the top, of the other colour (of its suit in the Russian style).</summary>
    public bool IsValidMoveToPile(Card card, BaseSolitaireObject pile)
    {
        if (pile.TopCard is not { } top)
            return card.Rank == Rank.KING;
        if (top.Rank != card.Rank + 1)
            return false;
        return _isRussianStyle ? top.Suit == card.Suit : !IsSameColor(top, card);
    }

    /// <summary>The developer's position: the four Kings alone on piles 0 to 3, Ace to Queen of each suit on the foundations; four moves win.</summary>
    public void DealTest()
    {
        var allCards = _deck!.DrawAllCards();
        Suit[] suits = [Suit.HEART, Suit.DIAMOND, Suit.CLUB, Suit.SPADE];
        for (var i = 0; i < suits.Length; i++)
        {
            PlaceCardOnPile(allCards, suits[i], Rank.KING, i);
            PlaceSuitOnFoundation(allCards, suits[i], i);
        }
        _isDealCompleted = true;
    }

    public void PlaceCardOnPile(List<Card> allCards, Suit suit, Rank rank, int pileIndex)
    {
        if (TakeCard(allCards, suit, rank) is { } card)
            AddCardToTop(_piles![pileIndex], card, false);
    }

    public void PlaceSuitOnFoundation(List<Card> allCards, Suit suit, int foundationIndex)
    {
        for (var rank = Rank.ACE; rank < Rank.KING; rank++)
            if (TakeCard(allCards, suit, rank) is { } card)
                AddCardToTop(_foundations![foundationIndex], card, false);
    }

    private static Card? TakeCard(List<Card> allCards, Suit suit, Rank rank)
    {
        var card = allCards.FirstOrDefault(c => c.Suit == suit && c.Rank == rank);
        if (card is null)
            return null;
        allCards.Remove(card);
        card.Flip(true, true);
        return card;
    }

    /// <summary>A dry run of auto-complete on the ranks alone: pile tops go home while any fits; true when every pile empties.</summary>
    private bool CanPileTopsAllGoHome()
    {
        var piles = _piles!.Select(p => new Stack<Card>(p.Cards)).ToList();
        var tops = _foundations!.Select(f => f.TopCard is { } t ? (t.Suit, t.Rank) : ((Suit Suit, Rank Rank)?)null).ToList();
        var moved = true;
        while (moved)
        {
            moved = false;
            foreach (var pile in piles)
            {
                if (!pile.TryPeek(out var card))
                    continue;
                var f = tops.FindIndex(t => t is { } top ? top.Suit == card.Suit && card.Rank == top.Rank + 1 : card.Rank == Rank.ACE);
                if (f < 0)
                    continue;
                tops[f] = (card.Suit, card.Rank);
                pile.Pop();
                moved = true;
            }
        }
        return piles.All(p => p.Count == 0);
    }
}
