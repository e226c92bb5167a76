using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Services;

namespace Solitaire.Variants.AcesUp;

/// <summary>
/// Aces Up: four piles, each stock tap deals one face-up card onto every pile. A pile's top card is discarded
/// to the foundation when another pile shows a higher card of its suit on top (Aces highest); Aces are never
/// discarded. Any top card may move to an empty pile, and so may the foundation's top card. The game is won
/// when the stock is empty and only the four Aces remain, one on each pile.
/// </summary>
public sealed class AcesUpGameController : BaseGameController
{
    private const int PILES = 4;

    public AcesUpGameController()
    {
        _solitaireType = SolitaireType.ACES_UP;
        _rules = new AcesUpRules();
        Initialize();
    }

    public Stock Stock => _stocks![0];

    public Foundation Foundation => _foundations![0];

    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK)
            StockClicked(Stock);
        else
            AutoMoveCard(card);
    }

    /// <summary>
    /// Deals the stock's four top cards, the top one to pile 0, as one move. The last deal can leave only the
    /// Aces, so the win is tested here too.
    /// </summary>
    public override void StockClicked(Stock stock)
    {
        if (stock.CardsCount < PILES)
            return;
        for (var i = 0; i < PILES; i++)
        {
            var card = stock.TopCard!;
            RecordMove(_piles![i], card, i == 0);
            stock.RemoveCardFromTop();
            card.Flip(true, true);
            AddCardToTop(_piles[i], card, i == PILES - 1);
        }
        _uiManager.FlushMovement();
        _uiManager.UpdateAfterMoveCompleted();
        if (IsGameWon())
            EndGame();
    }

    public override bool IsDraggable(Card card)
    {
        if (card.Position != CardPosition.TOP)
            return false;
        return card.Container switch
        {
            ContainerType.PILE => IsthereAnEmptyPile() || (card.Rank != Rank.ACE && CanBeDiscarded(card)),
            ContainerType.FOUNDATION => IsthereAnEmptyPile(),
            _ => false,
        };
    }

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    /// <summary>A pile's top card: the foundation when it can be discarded, then every empty pile; the foundation's top card: every empty pile.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        if (card.Position != CardPosition.TOP)
            return zones;
        if (card.Container == ContainerType.PILE && card.Rank != Rank.ACE && CanBeDiscarded(card))
            zones.Add(Foundation);
        if (card.Container is ContainerType.PILE or ContainerType.FOUNDATION)
            zones.AddRange(_piles!.Where(p => p.IsEmpty));
        return zones;
    }

    /// <summary>A discard first; otherwise the first empty pile.</summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones)
    {
        var emptyPile = dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.PILE && z.IsEmpty);
        if (card.Container == ContainerType.FOUNDATION)
            return emptyPile;
        return dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION) ?? emptyPile;
    }

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        if (card.Position != CardPosition.TOP || card.Container is not (ContainerType.PILE or ContainerType.FOUNDATION))
            return [];
        if (type == GetCardsType.SIMULATION)
            return [card];
        return [GetCardContainerObject(card)!.RemoveCardFromTop()];
    }

    public override bool IsAutoCompletePossible() => false;

    public override void RunAutoComplete()
    {
    }

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
    }

    public override void Hint() => _hintManager?.Hint(!Stock.IsEmpty);

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!, Foundation, Stock];

    /// <summary>This stock is never dealt again, as its deal shows, whatever the rules' redeals.</summary>
    public override int StockRedealsShownOnLoad(int stockRedeals) => 0;

    public override bool IsGameWon() =>
        Stock.IsEmpty && _piles!.All(p => p.IsEmpty || (p.CardsCount == 1 && p.TopCard!.Rank == Rank.ACE));

    /// <summary>From the deck in the order c0 to c51: the stock takes c0 to c47 (c47 on top), piles 3, 2, 1, 0 take c48 to c51 face up.</summary>
    public override void DealCards()
    {
        _uiManager.NumberOfStockRedealsChanged(0);
        if (DebugConsole.Instance.UseTestDeal)
        {
            DealTestCards();
            return;
        }
        var deck = _deck ?? throw new InvalidOperationException("The Aces Up deal needs a deck: the game was not started with New.");
        while (deck.CardsCount > PILES)
            AddCardToTop(Stock, deck.DrawCard(), false);
        for (var pile = PILES - 1; pile >= 0; pile--)
        {
            var card = deck.DrawCard();
            card.Flip(true, true);
            AddCardToTop(_piles![pile], card, deck.CardsCount == 0);
        }
        _isDealCompleted = true;
    }

    /// <summary>
    /// The developer's position: the deck sorted by suit (spades, hearts, clubs, diamonds), each from the Two
    /// up to the King and then its Ace; the Two to Five of spades lie on the piles and the stock deals the rest
    /// in that order. A card missing from the deck is logged and left out.
    /// </summary>
    public void DealTestCards()
    {
        var deck = _deck ?? throw new InvalidOperationException("The Aces Up test deal needs a deck.");
        var ordered = new List<Card>();
        foreach (var suit in new[] { Suit.SPADE, Suit.HEART, Suit.CLUB, Suit.DIAMOND })
        {
            for (var rank = Rank.TWO; rank <= Rank.KING; rank++)
                Take(deck, suit, rank, ordered, $"Logic Error: Card not found in deck - {rank} of {suit}");
            Take(deck, suit, Rank.ACE, ordered, $"Logic Error: Card not found in deck - ACE of {suit}");
        }
        for (var pile = 0; pile < PILES && ordered.Count > 0; pile++)
        {
            var card = ordered[0];
            ordered.RemoveAt(0);
            card.Flip(true, true);
            AddCardToTop(_piles![pile], card, true);
        }
        ordered.Reverse();
        AddCardsToTop(Stock, ordered, false);
        _isDealCompleted = true;
    }

    /// <summary>Another pile shows a card of the same suit that is higher (an Ace counting highest).</summary>
    private bool CanBeDiscarded(Card card) => _piles!.Any(p => p.TopCard is { } top && !ReferenceEquals(top, card)
        && top.Suit == card.Suit && (top.Rank == Rank.ACE || top.Rank > card.Rank));

    private static void Take(Deck deck, Suit suit, Rank rank, List<Card> ordered, string missingLine)
    {
        if (deck.DrawCard(suit, rank) is { } card)
            ordered.Add(card);
        else
            Log.Error(missingLine);
    }
}
