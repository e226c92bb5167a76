using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Variants.Klondike;

/// <summary>
/// The rule engine of every Klondike type: one stock beside one waste, foundations built up in suit from the
/// Ace, piles built down in alternating colours with only a King (or a run headed by one) on an empty pile.
/// A tap on the stock's top card turns cards onto the waste; a tap on the stock itself turns the waste over.
/// </summary>
/// <remarks>
/// The base plays the six classic types (unlimited redeals). A type class only names its rules record and
/// stock indicator; the Vegas types also limit the redeals, keep the stock indicator counting the passes left
/// and answer the hint engine's question about the stock in their own way.
/// </remarks>
public abstract class BaseKlondikeGameController : BaseGameController
{
    /// <summary>The stock indicator's value for "redeal without limit".</summary>
    protected const int UNLIMITED_REDEALS_INDICATOR = 100000;

    /// <summary>Taken from the developer console when the controller is made: deal the test position instead.</summary>
    protected readonly bool _useTestDeal;

    protected BaseKlondikeGameController(SolitaireType solitaireType, BaseGameRules rules)
    {
        _useTestDeal = DebugConsole.Instance.UseTestDeal;
        _solitaireType = solitaireType;
        _rules = rules;
        Initialize();
    }

    public Stock Stock => _stocks![0];

    public Waste Waste => _wastes![0];

    /// <summary>What the stock indicator shows once the cards are dealt.</summary>
    protected virtual int StockIndicatorAtDeal => UNLIMITED_REDEALS_INDICATOR;

    /// <summary>Deals pile i its i + 1 cards from the deck's front, the last one face up, and the rest to the stock in deck order.</summary>
    public override void DealCards()
    {
        _uiManager.NumberOfStockRedealsChanged(StockIndicatorAtDeal);
        var deck = _deck ?? throw new InvalidOperationException("The Klondike deal needs a deck: the game was not started with New.");
        if (_useTestDeal)
        {
            DealTestCards(deck);
            return;
        }
        foreach (var pile in _piles!)
        {
            var cards = new List<Card>(pile.Id + 1);
            for (var i = 0; i <= pile.Id; i++)
            {
                var card = deck.DrawCard();
                card.Flip(i == pile.Id, true);
                cards.Add(card);
            }
            AddCardsToTop(pile, cards, true);
        }
        AddCardsToTop(Stock, deck.DrawAllCards(), false);
        _isDealCompleted = true;
    }

    /// <summary>
    /// The developer's position: every foundation holds one suit from the Ace to the Queen (hearts, clubs,
    /// diamonds, spades, pack after pack) and the Kings lie face down in the stock, so a few stock taps and
    /// taps on the waste win the game.
    /// </summary>
    protected void DealTestCards(Deck deck)
    {
        Suit[] suits = [Suit.HEART, Suit.CLUB, Suit.DIAMOND, Suit.SPADE];
        foreach (var foundation in _foundations!)
        {
            var suit = suits[foundation.Id % suits.Length];
            var cards = new List<Card>();
            for (var rank = Rank.ACE; rank < Rank.KING; rank++)
            {
                var card = deck.DrawCard(suit, rank)
                    ?? throw new InvalidOperationException($"The test deal found no {rank} of {suit} left in the deck.");
                card.Flip(true, true);
                cards.Add(card);
            }
            AddCardsToTop(foundation, cards, false);
        }
        AddCardsToTop(Stock, deck.DrawAllCards(), false);
        _isDealCompleted = true;
    }

    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK && ReferenceEquals(Stock.TopCard, card))
            DealFromStockToWaste();
        else
            AutoMoveCard(card);
    }

    /// <summary>The classic types turn the waste over whenever the stock has run out; otherwise the tap only sounds.</summary>
    public override void StockClicked(Stock stock)
    {
        if (Waste.IsEmpty || !Stock.IsEmpty)
            _uiManager.PlaySFX(SoundableActions.EMPTY_STOCK);
        else
            RedealWasteToStock();
    }

    public override bool IsDraggable(Card card)
    {
        if (!card.IsFacingFront || GetCardContainerObject(card) is not { } container)
            return false;
        if (!ReferenceEquals(container.TopCard, card) && container.ContainerType != ContainerType.PILE)
            return false;
        return !IsGameWon();
    }

    /// <summary>Every Klondike pile card keeps its look whether or not draggable cards are marked.</summary>
    public override bool ShouldHighlight(Card card) => true;

    /// <summary>Piles (by colour and rank), then foundations for a top card, then the waste for the stock's top card.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        foreach (var pile in _piles!)
            if (IsPileAccepting(pile, card))
                zones.Add(pile);
        var container = GetCardContainerObject(card);
        if (container is null || !ReferenceEquals(container.TopCard, card))
            return zones;
        if (container.ContainerType is ContainerType.WASTE or ContainerType.PILE or ContainerType.FOUNDATION)
        {
            foreach (var foundation in _foundations!)
                if (IsFoundationAccepting(foundation, card))
                    zones.Add(foundation);
        }
        else if (container.ContainerType == ContainerType.STOCK)
        {
            zones.Add(Waste);
        }
        return zones;
    }

    /// <summary>A foundation first, unless the card already lies on one; otherwise the common choice among piles.</summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones)
    {
        if (card.Container != ContainerType.FOUNDATION && dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION) is { } foundation)
            return foundation;
        return GetCardContainerObject(card) is { } container ? ChooseDropZoneForAutoMoveInPiles(card, container, dropZones) : null;
    }

    /// <summary>A pile card carries every card above it (and uncovers the one below); elsewhere only the top card moves.</summary>
    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        var container = GetCardContainerObject(card)
            ?? throw new InvalidOperationException($"Card {card} lies in no container of the game, so it cannot move.");
        if (container.ContainerType == ContainerType.PILE)
            return TakeRunFrom(container, card, type);
        if (container.TopCard is not { } top)
            return [];
        return type == GetCardsType.SIMULATION ? [top] : [container.RemoveCardFromTop()];
    }

    public override bool IsAutoCompletePossible()
    {
        if (!_isDealCompleted || !Stock.IsEmpty || !Waste.IsEmpty || IsGameWon())
            return false;
        return _piles!.All(pile => pile.Cards.All(card => card.IsFacingFront));
    }

    /// <summary>
    /// One step: the top card of the lowest-numbered pile that some foundation takes goes up through the move
    /// gate as a sequence of its own. Each pile of an auto-complete position is one descending run, so the
    /// lowest card on the table is always a pile's top card and a step always finds a move.
    /// </summary>
    public override void RunAutoComplete()
    {
        // The table does not change between scans that move nothing, so scanning it again could find nothing
        // new: one scan answers as many would.
        foreach (var pile in _piles!)
            if (pile.TopCard is { } top && _foundations!.Any(f => IsFoundationAccepting(f, top)) && AttemptToMoveCardToFoundation(top))
                return;
    }

    /// <summary>Every move to a waste, pile or foundation plays its own sound.</summary>
    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    /// <summary>With stock and waste both empty nothing is left to redeal, whatever the limit.</summary>
    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
        if (Stock.IsEmpty && Waste.IsEmpty)
            _uiManager.NumberOfStockRedealsChanged(0);
    }

    public override void Hint() => HintManager?.Hint(IsHintAboutDealingFromStockPossible());

    /// <summary>The stock is left out, so it never originates a hint.</summary>
    public override List<BaseSolitaireObject> GetAllContainers() => [Waste, .. _foundations!, .. _piles!];

    public override bool IsGameWon() => IsAllFoundationsHaveFullSuits();

    /// <summary>Whether a stock tap could still do something, so the hint engine may point at the stock when it finds no move.</summary>
    protected virtual bool IsHintAboutDealingFromStockPossible() => !Stock.IsEmpty || !Waste.IsEmpty;

    /// <summary>
    /// Turns up to the draw count of cards from the stock onto the waste as one undo sequence: the card that was
    /// on top of the stock lies lowest, the last one taken becomes the waste's top card.
    /// </summary>
    protected void DealFromStockToWaste()
    {
        var count = Math.Min(_rules.StockCardsAmountToDeal, Stock.CardsCount);
        var taken = new List<Card>(count);
        for (var k = 0; k < count; k++)
        {
            RecordMove(Waste, Stock.TopCard!, k == 0);
            taken.Add(Stock.RemoveCardFromTop());
        }
        AddCardsToTop(Waste, taken, true);
        _uiManager.FlushMovement();
        UpdateIfNeededNumberOfStocksRedeals();
    }

    /// <summary>
    /// Turns the whole waste back onto the stock, face down, as one undo sequence marked as a redeal; the next
    /// pass deals the cards in the same order as the last.
    /// </summary>
    protected void RedealWasteToStock()
    {
        if (Stock.IsEmpty)
            _statistics.RecordStockRedeal();
        _uiManager.PlaySFX(SoundableActions.WASTE_BACK_TO_STOCK);
        var taken = new List<Card>(Waste.CardsCount);
        while (Waste.TopCard is { } card)
        {
            RecordMove(Stock, card, taken.Count == 0);
            taken.Add(Waste.RemoveCardFromTop());
        }
        AddCardsToTop(Stock, taken, false);
        _uiManager.FlushMovement();
    }

    /// <summary>An empty pile takes only a King; otherwise the card must be of the other colour and one rank lower than the pile's top card.</summary>
    protected bool IsPileAccepting(Pile pile, Card card)
    {
        if (pile.TopCard is not { } top)
            return card.Rank == Rank.KING;
        return !IsSameColor(top, card) && top.Rank == card.Rank + 1;
    }

    /// <summary>An empty foundation takes only an Ace; otherwise the card must be of the top card's suit and one rank higher.</summary>
    protected static bool IsFoundationAccepting(Foundation foundation, Card card)
    {
        if (foundation.TopCard is not { } top)
            return card.Rank == Rank.ACE;
        return top.Suit == card.Suit && top.Rank + 1 == card.Rank;
    }
}
