using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;

namespace Solitaire.Variants.Mod3;

/// <summary>
/// Mod3: two packs on 32 piles. Three rows of eight are built up in suit by threes (Two, Five, Eight, Jack;
/// Three, Six, Nine, Queen; Four, Seven, Ten, King); the fourth row is the tableau, where an empty pile takes
/// any card and each stock tap deals one card onto every pile. The Aces go to a single foundation, by
/// themselves while the auto-move option is on. The game is won when the tableau and the stock are empty.
/// </summary>
public sealed class Mod3GameController : BaseGameController
{
    private bool _isAutoMoveAcesAllowed;
    private readonly bool _useTestDeal;

    public Mod3GameController()
    {
        _useTestDeal = DebugConsole.Instance.UseTestDeal;
        _solitaireType = SolitaireType.MOD3;
        _rules = new Mod3Rules();
        Initialize();
        _isAutoMoveAcesAllowed = Singletons.Instance?.OptionsManager?.IsMod3AutoMove ?? true;
    }

    /// <summary>The auto-move option as the hub last reported it; the automatic Ace move itself asks the options.</summary>
    public bool IsAutoMoveAcesAllowed
    {
        get => _isAutoMoveAcesAllowed;
        set => _isAutoMoveAcesAllowed = value;
    }

    public Stock Stock => _stocks![0];

    public Foundation Foundation => _foundations![0];

    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK)
        {
            StockClicked(Stock);
            AutoMoveAcesToFoundation();
        }
        else
        {
            AutoMoveCard(card);
        }
    }

    /// <summary>Deals one card face up onto each tableau pile in turn while the stock lasts, as one undo sequence.</summary>
    public override void StockClicked(Stock stock)
    {
        if (Stock.IsEmpty)
            return;
        for (var id = Mod3Rules.FIRST_TABLEAU_PILE; id < Mod3Rules.PILES && Stock.TopCard is { } card; id++)
        {
            var isFirst = id == Mod3Rules.FIRST_TABLEAU_PILE;
            RecordMove(_piles![id], card, isFirst);
            card.Flip(true, true);
            Stock.RemoveCardFromTop();
            AddCardToTop(_piles[id], card, isFirst);
        }
        _uiManager.FlushMovement();
    }

    /// <summary>
    /// A top card outside the foundation and the stock. The stock's top card lies face down: it is dealt by a
    /// tap, never dragged, so its rank is not given away by drop-zone marks.
    /// </summary>
    public override bool IsDraggable(Card card) =>
        card.Position == CardPosition.TOP && card.Container is ContainerType.PILE;

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    /// <summary>An Ace the foundation; then, in id order, every pile the card may be laid on.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        if (!IsDraggable(card))
            return zones;
        if (card.Rank == Rank.ACE)
            zones.Add(Foundation);
        zones.AddRange(_piles!.Where(p => IsValidOnPile(card, p)));
        return zones;
    }

    /// <summary>The foundation first, else the lowest pile among the zones (an empty row pile beats an empty tableau pile).</summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION)
        ?? dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.PILE);

    /// <summary>A top card alone; nothing for a covered card.</summary>
    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        if (GetCardContainerObject(card) is not { } container || !ReferenceEquals(container.TopCard, card))
            return [];
        return type == GetCardsType.SIMULATION ? [card] : [container.RemoveCardFromTop()];
    }

    public override bool IsAutoCompletePossible() => false;

    public override void RunAutoComplete()
    {
    }

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination) => AutoMoveAcesToFoundation();

    public override void Hint() => _hintManager?.Hint(false);

    /// <summary>The foundation, then the piles; the stock is not scanned.</summary>
    public override List<BaseSolitaireObject> GetAllContainers() => [Foundation, .. _piles!];

    /// <summary>The tableau and the stock are empty: every other card then lies in a complete row or on the foundation.</summary>
    public override bool IsGameWon() => Stock.IsEmpty && _piles!.Skip(Mod3Rules.FIRST_TABLEAU_PILE).All(p => p.IsEmpty);

    public override UndoManager CreateUndoManager(BaseGameController game) => new Mod3UndoManager(this);

    public override InGameStatistics CreateInGameStatistics()
    {
        _rules.ScoreRules.SetRules(0, 0, 0, 0, -25, 0, 0, true);
        return new Mod3InGameStatistics(_solitaireType, _rules.ScoreRules, CumulativeScoreAtDeal());
    }

    /// <summary>
    /// With the deck c0 to c103: c103 face up on pile 0, c102 on pile 1 and so on to c72 on pile 31, and c0 to
    /// c71 face down in the stock with c71 on top. The Aces then go home as part of the deal.
    /// </summary>
    public override void DealCards()
    {
        var deck = _deck ?? throw new InvalidOperationException("The deal needs a deck: the game was not started with New.");
        _uiManager.NumberOfStockRedealsChanged(0);
        if (_useTestDeal)
        {
            TestDeal(deck);
            return;
        }
        deck.Cards.Reverse();
        foreach (var pile in _piles!)
        {
            var card = deck.DrawCard();
            card.Flip(true, true);
            AddCardToTop(pile, card, true);
        }
        deck.Cards.Reverse();
        FillStock(deck.DrawAllCards());
        _isDealCompleted = true;
        AutoMoveAcesToFoundation(isPartOfDeal: true);
    }

    /// <summary>
    /// While the auto-move option is on, every pile whose top card is an Ace sends it to the foundation, one
    /// undo sequence for them all. The Aces moved at the deal belong to the deal: no step, no move, no score.
    /// </summary>
    public void AutoMoveAcesToFoundation() => AutoMoveAcesToFoundation(isPartOfDeal: false);

    /// <summary>
    /// An empty row pile takes its base rank; a row pile that starts on it takes the card of the top card's
    /// suit three ranks higher; an empty tableau pile takes any card; a non-empty tableau pile nothing.
    /// </summary>
    public static bool IsValidOnPile(Card card, Pile pile)
    {
        if (Mod3Rules.IsTableau(pile.Id))
            return pile.IsEmpty;
        if (pile.TopCard is not { } top)
            return card.Rank == Mod3Rules.BaseRankOf(pile.Id);
        return Mod3Rules.ValidOrder(pile) && top.Suit == card.Suit && card.Rank == top.Rank + Mod3Rules.RANK_STEP;
    }

    /// <summary>
    /// The developer's position: the Twos, Threes and Fours start their rows, the Aces lie on the tableau (and
    /// go home at once with the option on), the other 72 cards lie in the stock by rank and suit, highest on top.
    /// </summary>
    public void TestDeal(Deck deck)
    {
        var cards = deck.DrawAllCards();
        var row = 0;
        foreach (var rank in new[] { Rank.TWO, Rank.THREE, Rank.FOUR, Rank.ACE })
        {
            var ofRank = cards.Where(c => c.Rank == rank).ToList();
            for (var k = 0; k < ofRank.Count; k++)
            {
                ofRank[k].Flip(true, true);
                AddCardToTop(_piles![row * Mod3Rules.ROW_PILES + k], ofRank[k], true);
            }
            cards.RemoveAll(ofRank.Contains);
            row++;
        }
        FillStock(cards.OrderBy(c => c.Rank).ThenBy(c => c.Suit).ToList());
        AutoMoveAcesToFoundation(isPartOfDeal: true);
        _isDealCompleted = true;
    }

    private void AutoMoveAcesToFoundation(bool isPartOfDeal)
    {
        if (Singletons.Instance?.OptionsManager?.IsMod3AutoMove != true)
            return;
        var piles = _piles!.Where(p => p.TopCard is { Rank: Rank.ACE }).ToList();
        if (piles.Count == 0)
            return;
        for (var i = 0; i < piles.Count; i++)
        {
            var ace = piles[i].TopCard!;
            if (!isPartOfDeal)
                RecordMove(Foundation, ace, i == 0);
            piles[i].RemoveCardFromTop();
            AddCardToTop(Foundation, ace, i == 0);
        }
        if (!isPartOfDeal)
            _uiManager.FlushMovement();
    }

    /// <summary>Puts the cards on the stock directly, first at the bottom, without moving them one by one on the table; the stock view is redrawn once.</summary>
    private void FillStock(List<Card> cards)
    {
        for (var i = 0; i < cards.Count; i++)
            Stock.AddCardToTop(cards[i], i == cards.Count - 1);
        Stock.UIConnector.Redraw();
    }
}
