using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;

namespace Solitaire.Variants.Gypsy;

/// <summary>
/// Gypsy: two packs, eight piles of three cards and eight foundations built up in suit from the Ace. Piles
/// build down in alternating colours and ordered runs move as a whole; any card or run may go to an empty
/// pile. A tap on the stock deals one card onto every pile; there is no redeal.
/// </summary>
public sealed class GypsyGameController : BaseGameController
{
    private readonly bool _useTestDeal;

    public GypsyGameController()
    {
        _useTestDeal = DebugConsole.Instance.UseTestDeal;
        _solitaireType = SolitaireType.GYPSY;
        _rules = new GypsyRules();
        Initialize();
    }

    public Stock Stock => _stocks![0];

    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK)
            DealFromStock();
        else
            AutoMoveCard(card);
    }

    /// <summary>A tap on the stock's own area does nothing; its cards deal.</summary>
    public override void StockClicked(Stock stock)
    {
    }

    /// <summary>A face-up pile card heading an ordered run, or the top card of a foundation.</summary>
    public override bool IsDraggable(Card card)
    {
        if (!card.IsFacingFront)
            return false;
        if (card.Container == ContainerType.PILE)
            return IsRunInAlternatingColoursFrom(card);
        return card.Position == CardPosition.TOP;
    }

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    public override List<BaseSolitaireObject> GetDropZones(Card card) => SingleCardsHomeThenOtherPiles(card, IsValidMoveToPile);

    /// <summary>Home first, then the first pile with cards, then the first empty pile.</summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION)
        ?? dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.PILE && !z.IsEmpty)
        ?? dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.PILE);

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        // An undo takes back exactly what a move put there, so it is not asked whether the card could move.
        if (type != GetCardsType.UNDO && !IsDraggable(card))
            return [];
        var container = GetCardContainerObject(card);
        switch (container?.ContainerType)
        {
            case ContainerType.PILE:
                return TakeRunFrom(container, card, type);
            case not null when container.TopCard is { } top:
                return type == GetCardsType.SIMULATION ? [top] : [container.RemoveCardFromTop()];
            default:
                return [];
        }
    }

    /// <summary>With the stock empty and every pile face up and descending by one rank, whatever the colours: pile tops then always go home.</summary>
    public override bool IsAutoCompletePossible() =>
        _isDealCompleted && !IsGameWon() && Stock.IsEmpty && _piles!.All(IsFaceUpAndDescending);

    /// <summary>One step, a move like any other: the first pile top a foundation takes goes home; with none, auto-complete ends.</summary>
    public override void RunAutoComplete() => SendFirstPileTopHome(_piles!);

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
    }

    /// <summary>With nothing to suggest, dealing from the stock is suggested only while it holds cards.</summary>
    public override void Hint() => _hintManager?.Hint(!Stock.IsEmpty);

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!, .. _foundations!, Stock];

    /// <summary>This stock is never dealt again, as its deal shows, whatever the rules' redeals.</summary>
    public override int StockRedealsShownOnLoad(int stockRedeals) => 0;

    public override bool IsGameWon() => _foundations!.All(f => f.CardsCount == 13);

    /// <summary>
    /// From the end of the deal order: pile by pile three cards (one face down under two face up), the rest
    /// onto the stock in deal order, 80 cards.
    /// </summary>
    public override void DealCards()
    {
        if (_useTestDeal)
        {
            DealTest();
            return;
        }
        var deck = _deck!;
        deck.Cards.Reverse();
        _uiManager.NumberOfStockRedealsChanged(0);
        foreach (var pile in _piles!)
        {
            for (var i = 0; i < 3; i++)
            {
                var card = deck.DrawCard();
                card.Flip(i > 0, true);
                AddCardToTop(pile, card, i == 0);
            }
        }
        var rest = deck.DrawAllCards();
        rest.Reverse();
        AddCardsToTop(Stock, rest, false);
        _isDealCompleted = true;
    }

    /// <summary>One card onto every pile, empty or not, as one move; no win test follows.</summary>
    public void DealFromStock()
    {
        if (Stock.IsEmpty)
            return;
        for (var i = 0; i < _piles!.Count && !Stock.IsEmpty; i++)
        {
            var card = Stock.TopCard!;
            RecordMove(_piles[i], card, i == 0);
            Stock.RemoveCardFromTop();
            card.Flip(true, true);
            AddCardToTop(_piles[i], card, true);
        }
        _uiManager.FlushMovement();
        _uiManager.UpdateAfterMoveCompleted();
    }

    public static bool IsValidMoveToFoundation(Card card, BaseSolitaireObject foundation) => IsNextInSuitFromAce(card, foundation);

    /// <summary>An empty pile takes any card or run; otherwise the other colour one rank down.</summary>
    public static bool IsValidMoveToPile(Card card, BaseSolitaireObject pile) => pile.TopCard is not { } top || IsOneBelowInOtherColour(card, top);

    /// <summary>
    /// The developer's position: each suit of each pack in the order the deck first shows it; pile i takes its
    /// group's Three and Two face down under its Ace, and the stock holds the rest by rank, Kings on top.
    /// </summary>
    public void DealTest()
    {
        var cards = _deck!.DrawAllCards();
        var groups = cards.GroupBy(c => (c.Suit, Pack: c.Id / 52)).Select(g => g.OrderBy(c => c.Rank).ToList()).ToList();
        var used = new HashSet<Card>();
        for (var i = 0; i < _piles!.Count && i < groups.Count; i++)
        {
            foreach (var rank in new[] { Rank.THREE, Rank.TWO, Rank.ACE })
            {
                var card = groups[i].First(c => c.Rank == rank);
                card.Flip(rank == Rank.ACE, true);
                AddCardToTop(_piles[i], card, false);
                used.Add(card);
            }
        }
        var stock = cards.Where(c => !used.Contains(c)).OrderBy(c => c.Rank).ThenBy(c => c.Suit).ThenBy(c => c.Id).ToList();
        AddCardsToTop(Stock, stock, false);
        _isDealCompleted = true;
    }

    private static bool IsFaceUpAndDescending(Pile pile)
    {
        var cards = pile.Cards;
        for (var i = 0; i < cards.Count; i++)
            if (!cards[i].IsFacingFront || (i > 0 && cards[i].Rank != cards[i - 1].Rank - 1))
                return false;
        return true;
    }
}
