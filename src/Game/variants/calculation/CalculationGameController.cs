using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;

namespace Solitaire.Variants.Calculation;

/// <summary>
/// Calculation: an Ace, a Two, a Three and a Four start the four foundations, and foundation i is built in steps
/// of i + 1 regardless of suit, counting round from King to Ace, until its King. The other cards pass one at a
/// time through a single waste fed from the stock; the waste card goes to a foundation that takes it or onto
/// one of four piles, whose top cards may later go home. There is no redeal.
/// </summary>
public sealed class CalculationGameController : BaseGameController
{
    public const int FOUNDATION_CARDS = 13;
    private const int RANKS = 13;

    public CalculationGameController()
    {
        _solitaireType = SolitaireType.CALCULATION;
        _rules = new CalculationRules();
        Initialize();
    }

    public Stock Stock => _stocks![0];

    public Waste Waste => _wastes![0];

    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK)
            StockCardClicked();
        else
            AutoMoveCard(card);
    }

    /// <summary>A tap on the empty stock place does nothing: the stock is played by tapping its card.</summary>
    public override void StockClicked(Stock stock)
    {
    }

    public override bool IsDraggable(Card card) =>
        card.Position == CardPosition.TOP && card.Container is ContainerType.PILE or ContainerType.WASTE;

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    /// <summary>A waste card: every pile, then each foundation that takes it; a pile card: each foundation that takes it.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        if (card.Position != CardPosition.TOP)
            return zones;
        if (card.Container == ContainerType.WASTE)
            zones.AddRange(_piles!);
        if (card.Container is ContainerType.WASTE or ContainerType.PILE)
            zones.AddRange(_foundations!.Where(f => IsMoveValid(card, f)));
        return zones;
    }

    /// <summary>A waste card goes to the first foundation that takes it, else onto the shortest pile (the lowest among equals).</summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones)
    {
        if (dropZones.Count == 0)
            return null;
        if (card.Container != ContainerType.WASTE)
            return dropZones[0];
        return dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION) ?? ShortestPile(dropZones);
    }

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        if (card.Position != CardPosition.TOP || GetCardContainerObject(card) is not { } container)
            return [];
        return type switch
        {
            GetCardsType.SIMULATION => [card],
            GetCardsType.UNDO => [container.RemoveCardFromTop()],
            _ when card.Container is ContainerType.PILE or ContainerType.STOCK or ContainerType.WASTE => [container.RemoveCardFromTop()],
            _ => [],
        };
    }

    public override bool IsAutoCompletePossible() => false;

    public override void RunAutoComplete()
    {
    }

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    /// <summary>An emptied waste takes the stock's next card at once, in the same undo sequence as the play that emptied it.</summary>
    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
        if (!Waste.IsEmpty || Stock.IsEmpty)
            return;
        TurnStockCardToWaste();
        _uiManager.FlushMovement();
    }

    /// <summary>With no move found only the no-hints notice shows: the stock is played through the waste, never hinted.</summary>
    public override void Hint() => _hintManager?.Hint(false);

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!, .. _foundations!, Waste, Stock];

    public override bool IsGameWon() => _foundations!.All(f => f.CardsCount == FOUNDATION_CARDS);

    public override UndoManager CreateUndoManager(BaseGameController game) => new CalculationUndoManager(this);

    /// <summary>
    /// The first Ace, Two, Three and Four in deck order start foundations 0 to 3; of the other 48 cards, d0 to
    /// d46 go face down to the stock (d46 on top) and d47 face up to the waste. The test-deal switch is read at
    /// every deal, so turning it on or off applies to the next game.
    /// </summary>
    public override void DealCards()
    {
        var deck = _deck ?? throw new InvalidOperationException("The deal needs a deck: the game was not started with New.");
        if (DebugConsole.Instance.UseTestDeal)
        {
            DealTestCards(deck);
            return;
        }
        _uiManager.NumberOfStockRedealsChanged(0);
        foreach (var foundation in _foundations!)
        {
            var start = deck.Cards.First(c => (int)c.Rank == foundation.Id);
            deck.Cards.Remove(start);
            start.Flip(true, true);
            AddCardToTop(foundation, start, false);
        }
        while (deck.CardsCount >= 2)
            AddCardToTop(Stock, deck.DrawCard(), false);
        var last = deck.DrawCard();
        last.Flip(true, false);
        AddCardToTop(Waste, last, false);
        _isDealCompleted = true;
    }

    /// <summary>An empty foundation wants the rank of its id (Ace to Four); a King ends it; otherwise its top rank plus its id plus one, round from King to Ace.</summary>
    public override Rank? GetNextExpectedRankForFoundation(Foundation foundation) => GetNextExpectedRank(foundation);

    public Rank? GetNextExpectedRank(BaseSolitaireObject foundation)
    {
        if (foundation.TopCard is not { } top)
            return (Rank)foundation.Id;
        if (top.Rank == Rank.KING)
            return null;
        return (Rank)(((int)top.Rank + foundation.Id + 1) % RANKS);
    }

    /// <summary>Nothing of the game's own is stored; a loaded table shows each foundation's next rank again.</summary>
    public override void LoadGameSpecificDataJson(string json)
    {
        foreach (var foundation in _foundations!)
            _uiManager.UpdateFoundationNextRankDisplay(foundation, GetNextExpectedRankForFoundation(foundation));
    }

    /// <summary>
    /// Any container other than a foundation is valid; a foundation takes nothing while empty or ended by its
    /// King, otherwise the card whose rank lies its id + 1 above the top card's, round from King to Ace.
    /// </summary>
    public bool IsMoveValid(Card card, BaseSolitaireObject dropZone)
    {
        if (dropZone.ContainerType != ContainerType.FOUNDATION)
            return true;
        if (dropZone.TopCard is not { } top || top.Rank == Rank.KING)
            return false;
        var step = ((int)card.Rank - (int)top.Rank + RANKS) % RANKS;
        return step == dropZone.Id + 1;
    }

    /// <summary>
    /// The developer's position: every foundation holds the first twelve cards of its sequence in one suit
    /// (spades, hearts, diamonds, clubs), so each wants only its King; the King of clubs lies on the waste and
    /// the other three Kings in the stock. Four plays win.
    /// </summary>
    public void DealTestCards(Deck deck)
    {
        _uiManager.NumberOfStockRedealsChanged(0);
        Suit[] suits = [Suit.SPADE, Suit.HEART, Suit.DIAMOND, Suit.CLUB];
        foreach (var foundation in _foundations!)
        {
            for (var k = 0; k < FOUNDATION_CARDS - 1; k++)
            {
                var rank = (Rank)((foundation.Id + k * (foundation.Id + 1)) % RANKS);
                var card = deck.DrawCard(suits[foundation.Id], rank) ?? deck.Cards.First(c => c.Rank == rank);
                deck.Cards.Remove(card);
                card.Flip(true, true);
                AddCardToTop(foundation, card, false);
            }
        }
        var kingOfClubs = deck.DrawCard(Suit.CLUB, Rank.KING)!;
        foreach (var king in deck.DrawAllCards())
            AddCardToTop(Stock, king, false);
        kingOfClubs.Flip(true, true);
        AddCardToTop(Waste, kingOfClubs, false);
        _isDealCompleted = true;
    }

    /// <summary>
    /// A tap on a stock card: the waste card goes onto the shortest pile (the lowest among equals) and the
    /// stock's top card turns up on the waste, as one undo sequence. Nothing happens once the stock or the
    /// waste is empty. No win test follows.
    /// </summary>
    private void StockCardClicked()
    {
        MoveWasAttempted();
        if (Waste.TopCard is not { } wasteCard || Stock.IsEmpty)
            return;
        var pile = ShortestPile(_piles!)!;
        RecordMove(pile, wasteCard, true);
        Waste.RemoveCardFromTop();
        AddCardToTop(pile, wasteCard, true);
        TurnStockCardToWaste();
        _uiManager.FlushMovement();
    }

    private void TurnStockCardToWaste()
    {
        var card = Stock.TopCard!;
        RecordMove(Waste, card, false);
        card.Flip(true, true);
        Stock.RemoveCardFromTop();
        AddCardToTop(Waste, card, false);
    }

    private static BaseSolitaireObject? ShortestPile(IEnumerable<BaseSolitaireObject> zones) =>
        zones.Where(z => z.ContainerType == ContainerType.PILE).OrderBy(p => p.CardsCount).ThenBy(p => p.Id).FirstOrDefault();
}
