using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.UI.Table;

namespace Solitaire.Variants.Golf;

/// <summary>
/// Golf: seven piles of five face-up cards. A pile's top card goes to the waste when its rank is one above or
/// below the waste's top card (King and Ace neighbours only with cycle moves). A tap on the stock draws one
/// card onto the waste; the stock is never turned over. The game is won when every pile is empty.
/// </summary>
public sealed class GolfGameController : BaseGameController
{
    /// <summary>The developer's deal: the Ace of hearts on the waste; it can be cleared only with cycle moves.</summary>
    public static readonly string EasyAutoComplete =
        "7,2,3,4,5,6,8,9,10,15,16,17,18,19,20,21,22,23,28,29,30,31,32,33,34,35,36,41,42,43,44,45,46,47,48,49,1,11,12,13,14,24,25,26,27,37,38,39,40,50,51,52";

    private const int CARDS_PER_PILE = 5;

    private readonly bool useTestDeal = DebugConsole.Instance.UseTestDeal;
    private bool _isCycleMovesAllowed;

    public GolfGameController()
    {
        _solitaireType = SolitaireType.GOLF;
        _rules = new GolfRules();
        Initialize();
        _isCycleMovesAllowed = Singletons.Instance?.OptionsManager?.IsGolfCycleMovesAllowed ?? true;
    }

    /// <summary>Whether a King plays on an Ace and an Ace on a King; read at every test, so a change applies at the next move.</summary>
    public bool IsCycleMovesAllowed
    {
        get => _isCycleMovesAllowed;
        set => _isCycleMovesAllowed = value;
    }

    public Stock Stock => _stocks![0];

    public Waste Waste => _wastes![0];

    /// <summary>A stock card draws (even with tap moves off); a pile's top card moves by tap; other cards do nothing.</summary>
    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK)
            StockClicked(Stock);
        else if (IsDraggable(card))
            AutoMoveCard(card);
    }

    /// <summary>Draws the stock's top card onto the waste as a move of its own; there is no win test on this path.</summary>
    public override void StockClicked(Stock stock)
    {
        MoveWasAttempted();
        if (stock.TopCard is not { } top)
            return;
        RecordMove(Waste, top, true);
        var card = stock.RemoveCardFromTop();
        card.Flip(true, true);
        AddCardToTop(Waste, card, true);
        _uiManager.FlushMovement();
    }

    public override bool IsDraggable(Card card) =>
        card.IsFacingFront && card.Position == CardPosition.TOP && card.Container == ContainerType.PILE;

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    /// <summary>The waste, for a pile's top card one rank from the waste's top card; suits play no part.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        if (!IsDraggable(card) || Waste.TopCard is not { } top)
            return [];
        return AreNeighbours(card.Rank, top.Rank) ? [Waste] : [];
    }

    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        dropZones.FirstOrDefault();

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        if (type == GetCardsType.SIMULATION)
            return [card];
        return GetCardContainerObject(card) is { TopCard: not null } container ? [container.RemoveCardFromTop()] : [];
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

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!, Waste, Stock];

    /// <summary>This stock is never dealt again, as its deal shows, whatever the rules' redeals.</summary>
    public override int StockRedealsShownOnLoad(int stockRedeals) => 0;

    public override bool IsGameWon() => _piles!.All(p => p.IsEmpty);

    public override InGameStatistics CreateInGameStatistics() =>
        new GolfInGameStatistics(_solitaireType, _rules.ScoreRules, CumulativeScoreAtDeal());

    /// <summary>
    /// From the deck in the order c0 to c51: the waste takes c51, pile k c(50 - 5k) at the bottom up to
    /// c(46 - 5k) on top, all face up, and the stock c0 at the bottom up to c15 on top, face down.
    /// </summary>
    public override void DealCards()
    {
        _uiManager.NumberOfStockRedealsChanged(0);
        if (useTestDeal)
        {
            if (_uiManager is UIManager2D table)
                table.DestroyCurrentGame(true);
            _deck = new Deck(_rules.DeckRules, EasyAutoComplete);
        }
        var deck = _deck ?? throw new InvalidOperationException("The Golf deal needs a deck: the game was not started with New.");
        deck.Cards.Reverse();
        var first = deck.DrawCard();
        first.Flip(true, true);
        AddCardToTop(Waste, first, true);
        foreach (var pile in _piles!)
        {
            var cards = new List<Card>(CARDS_PER_PILE);
            for (var i = 0; i < CARDS_PER_PILE; i++)
            {
                var card = deck.DrawCard();
                card.Flip(true, true);
                cards.Add(card);
            }
            AddCardsToTop(pile, cards, false);
        }
        deck.Cards.Reverse();
        AddCardsToTop(Stock, deck.DrawAllCards(), false);
        _isDealCompleted = true;
    }

    private bool AreNeighbours(Rank a, Rank b) =>
        Math.Abs(a - b) == 1 || (_isCycleMovesAllowed && ((a == Rank.KING && b == Rank.ACE) || (a == Rank.ACE && b == Rank.KING)));
}
