using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Services;

namespace Solitaire.Variants.Pyramid;

/// <summary>
/// Pyramid: 28 face-up cards in seven rows, a face-up stock whose top card can be drawn onto a waste, and one
/// foundation for the removed cards. A free King is removed alone, two free cards whose values add up to 13
/// are removed together: a tap selects a card and a tap on its partner removes the pair. A drag of a card onto
/// its partner removes the pair as well. The waste recycles into the stock as often as the option allows.
/// </summary>
/// <remarks>
/// Taps change the table outside the move gate, so after each tap removal or draw the game runs what the gate
/// runs after a move: the automatic rules (free Kings, refill of an empty waste), then the win test or the
/// offer of auto-complete. The selection is dropped whenever the table changes under it.
/// </remarks>
public sealed class PyramidGameController : BaseGameController
{
    public const int PYRAMID_ROWS = 7;
    public const string UNEXPECTED_RECYCLE_LINE = "unexpected!!!";

    public const int DEFAULT_NUMBER_OF_RECYCLES = 2;
    private const int UNLIMITED_RECYCLES = -1;

    // The options screen offers 0 to 3 recycles.
    private const int MAXIMUM_CHOSEN_RECYCLES = 3;

    private readonly int[] _stackAboveID = new int[28];
    private readonly List<Card> _cardsToMove = [];
    private readonly bool _useTestDeal = DebugConsole.Instance.UseTestDeal;
    private bool _isDifficultyHard;
    private bool _isAutoMoveKings;
    private int _numberOfRecycles;

    public PyramidGameController()
    {
        _solitaireType = SolitaireType.PYRAMID;
        _rules = new PyramidRules();
        Initialize();
        InitializeStackAboveIDs();
        var options = Singletons.Instance?.OptionsManager;
        _isDifficultyHard = options?.IsPyramidDifficultyHard ?? false;
        _isAutoMoveKings = options?.IsPyramidAutoMoveKings ?? true;
        _numberOfRecycles = ValidNumberOfRecycles(options?.PyramidNumberOfRecycles ?? DEFAULT_NUMBER_OF_RECYCLES);
    }

    /// <summary>
    /// The stored recycles to deal with: 0 to 3, or no limit; any other value becomes 2, with a log line.
    /// </summary>
    public static int ValidNumberOfRecycles(int numberOfRecycles)
    {
        if (numberOfRecycles is >= UNLIMITED_RECYCLES and <= MAXIMUM_CHOSEN_RECYCLES)
            return numberOfRecycles;
        if (GameHost.HasEngine)
            GameHost.Engine.Log.Warning($"Pyramid has no choice of {numberOfRecycles} recycles; {DEFAULT_NUMBER_OF_RECYCLES} are dealt.");
        return DEFAULT_NUMBER_OF_RECYCLES;
    }

    /// <summary>Whether the stock and the waste must be cleared as well; applies at the next test.</summary>
    public bool IsDifficultyHard
    {
        get => _isDifficultyHard;
        set => _isDifficultyHard = value;
    }

    public bool IsAutoMoveKings
    {
        get => _isAutoMoveKings;
        set => _isAutoMoveKings = value;
    }

    /// <summary>How many times the waste may go back to the stock (-1: no limit), counted against the recycles already made.</summary>
    public int NumberOfRecycles
    {
        get => _numberOfRecycles;
        set
        {
            _numberOfRecycles = value;
            if (_isDealCompleted)
                ShowRecyclesLeft();
        }
    }

    public Stock Stock => _stocks![0];

    public Waste Waste => _wastes![0];

    public Foundation Foundation => _foundations![0];

    /// <summary>The selected cards: one card, or none.</summary>
    public IReadOnlyList<Card> Selection => _cardsToMove;

    /// <summary>Selection and removal by tap; a card that cannot be taken only drops the selection.</summary>
    public override void CardClicked(Card card)
    {
        if (!IsDraggable(card))
        {
            ClearSelection();
            return;
        }
        if (card.Rank == Rank.KING)
        {
            ClearSelection();
            RemoveKing(card);
            AfterTapAction();
            return;
        }
        if (_cardsToMove.Count == 0)
        {
            Select(card);
            return;
        }
        var selected = _cardsToMove[0];
        if (ReferenceEquals(selected, card))
        {
            if (card.Container == ContainerType.STOCK)
                DrawSelectedStockCard(card);
            return;
        }
        if (IsDraggable(selected) && ArePartners(selected, card))
        {
            _cardsToMove.Add(card);
            List<Card> pair = [.. _cardsToMove];
            ClearSelection();
            MovePairToFoundation(pair);
            AfterTapAction();
            return;
        }
        ClearSelection();
        Select(card);
    }

    /// <summary>A tap on the stock's place turns the waste back onto the stock, within the recycle limit.</summary>
    public override void StockClicked(Stock stock)
    {
        if (IsGameWon())
            return;
        if (!Stock.IsEmpty)
        {
            Log.Error(UNEXPECTED_RECYCLE_LINE);
            return;
        }
        if (Waste.IsEmpty || (_numberOfRecycles != UNLIMITED_RECYCLES && _statistics.StockRedeals >= _numberOfRecycles))
            return;
        ClearSelection();
        _statistics.RecordStockRedeal();
        ShowRecyclesLeft();
        // The card actually moved is recorded, top first, so that undo puts every card back in its order.
        var taken = new List<Card>(Waste.CardsCount);
        while (Waste.TopCard is { } top)
        {
            RecordMove(Stock, top, taken.Count == 0);
            taken.Add(Waste.RemoveCardFromTop());
        }
        AddCardsToTop(Stock, taken, false);
        _uiManager.FlushMovement();
    }

    public override bool IsDraggable(Card card)
    {
        if (IsGameWon() || GetCardContainerObject(card) is not { } container)
            return false;
        return container.ContainerType switch
        {
            ContainerType.STOCK or ContainerType.WASTE => ReferenceEquals(container.TopCard, card),
            ContainerType.PILE => ReferenceEquals(container.TopCard, card) && StackIsFree(container.Id),
            _ => false,
        };
    }

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    /// <summary>A King: the foundation. Any other card: the container of each free partner, in id order, the waste last.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        if (!IsDraggable(card))
            return [];
        if (card.Rank == Rank.KING)
            return [Foundation];
        return GetDraggableCards()
            .Where(other => !ReferenceEquals(other, card) && ArePartners(other, card))
            .Select(other => GetCardContainerObject(other)!)
            .ToList();
    }

    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        card.Rank == Rank.KING ? dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION) : dropZones.FirstOrDefault();

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        if (type == GetCardsType.SIMULATION)
            return [card];
        return GetCardContainerObject(card) is { TopCard: not null } container ? [container.RemoveCardFromTop()] : [];
    }

    /// <summary>
    /// Offered (only in the hard difficulty, where a cleared pyramid is not yet a win) when removing Kings and
    /// stock-and-waste pairs, with the waste refilled from the stock, clears both.
    /// </summary>
    public override bool IsAutoCompletePossible() =>
        _isDealCompleted && !IsGameWon() && _piles!.All(p => p.IsEmpty) && CanStockAndWasteBeCleared();

    /// <summary>One removal through the move gate: a free King, else the stock's top card onto its partner on the waste; with neither, auto-complete ends.</summary>
    public override void RunAutoComplete()
    {
        if (new[] { Waste.TopCard, Stock.TopCard }.FirstOrDefault(c => c is { Rank: Rank.KING } && IsDraggable(c)) is { } king)
        {
            MoveCardToContainer(Foundation, king, true);
            return;
        }
        if (Stock.TopCard is { } top && Waste.TopCard is { } partner && ArePartners(top, partner))
        {
            MoveCardToContainer(Waste, top, true);
            return;
        }
        StopAutoComplete();
    }

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    /// <summary>After a gate move: the selection goes, a card dropped on its partner removes the pair, then the automatic rules run.</summary>
    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
        ClearSelection();
        RemovePairDroppedOn(destination);
        ApplyAutomaticRules();
    }

    public override void Hint() => _hintManager?.Hint(!Stock.IsEmpty);

    public override List<BaseSolitaireObject> GetAllContainers() => [Foundation, .. _piles!, Stock, Waste];

    public override bool IsGameWon() =>
        _piles!.All(p => p.IsEmpty) && (!_isDifficultyHard || (Stock.IsEmpty && Waste.IsEmpty));

    public override UndoManager CreateUndoManager(BaseGameController game) => new PyramidUndoManager(this);

    public override InGameStatistics CreateInGameStatistics() =>
        new PyramidInGameStatistics(_solitaireType, _rules.ScoreRules, CumulativeScoreAtDeal());

    public override bool IsthereAnEmptyCell() => false;

    /// <summary>From the deck in the order c0 to c51: pile k takes c(51 - k), the waste c23, the stock c0 at the bottom up to c22, all face up.</summary>
    public override void DealCards()
    {
        if (_useTestDeal)
        {
            DealTest();
            return;
        }
        _uiManager.NumberOfStockRedealsChanged(_numberOfRecycles);
        var deck = _deck ?? throw new InvalidOperationException("The Pyramid deal needs a deck: the game was not started with New.");
        deck.Cards.Reverse();
        KeepStockAndWasteFacing();
        foreach (var pile in _piles!)
            PutFaceUp(pile, deck.DrawCard());
        deck.Cards.Reverse();
        PutFaceUp(Stock, deck.DrawAllCards());
        AddCardToTop(Waste, Stock.RemoveCardFromTop(), false);
        _isDealCompleted = true;
    }

    /// <summary>Nothing of its own is stored; a loaded stock is turned face up again and the recycles left are shown.</summary>
    public override void LoadGameSpecificDataJson(string json)
    {
        foreach (var card in Stock.Cards)
            card.Flip(true, true);
        KeepStockAndWasteFacing();
        ShowRecyclesLeft();
    }

    /// <summary>A pile of the bottom row is free; a higher one when both piles covering it are empty.</summary>
    public bool StackIsFree(int pile)
    {
        if (pile is >= 21 and < 28)
            return true;
        if (pile is < 0 or >= 21)
            return false;
        var left = _stackAboveID[pile];
        return _piles![left].IsEmpty && _piles[left + 1].IsEmpty;
    }

    /// <summary>The free pile cards in id order, then the waste's top card when free.</summary>
    public List<Card> GetDraggableCards()
    {
        var cards = _piles!.Select(p => p.TopCard).Where(c => c is not null && IsDraggable(c)).Select(c => c!).ToList();
        if (Waste.TopCard is { } top && IsDraggable(top))
            cards.Add(top);
        return cards;
    }

    /// <summary>Removes a pair as one undo step: the first card counts the move and scores, the second joins its step.</summary>
    public void MovePairToFoundation(List<Card> cards)
    {
        if (cards.Count < 2 || GetCardContainerObject(cards[0]) is not { } first || GetCardContainerObject(cards[1]) is not { } second)
            return;
        RecordMove(Foundation, cards[0], true);
        AddCardToTop(Foundation, first.RemoveCardFromTop(), true);
        RecordMove(Foundation, cards[1], false);
        AddCardToTop(Foundation, second.RemoveCardFromTop(), false);
        _uiManager.FlushMovement();
    }

    public void InitializeStackAboveIDs()
    {
        for (var row = 0; row < PYRAMID_ROWS - 1; row++)
            for (var i = 0; i <= row; i++)
                _stackAboveID[row * (row + 1) / 2 + i] = (row + 1) * (row + 2) / 2 + i;
    }

    /// <summary>
    /// The developer's position: rows 0, 2, 4 and 6 end with a King, and otherwise every row is made of
    /// neighbouring pairs adding up to 13, so the pyramid clears row by row from the bottom.
    /// </summary>
    public void DealTest()
    {
        var deck = _deck ?? throw new InvalidOperationException("The Pyramid test deal needs a deck.");
        (Suit, Rank)[] named =
        [
            (Suit.SPADE, Rank.KING),
            (Suit.HEART, Rank.ACE), (Suit.HEART, Rank.QUEEN),
            (Suit.HEART, Rank.TWO), (Suit.HEART, Rank.JACK), (Suit.HEART, Rank.KING),
            (Suit.HEART, Rank.THREE), (Suit.HEART, Rank.TEN), (Suit.HEART, Rank.FOUR), (Suit.HEART, Rank.NINE),
            (Suit.HEART, Rank.FIVE), (Suit.HEART, Rank.EIGHT), (Suit.HEART, Rank.SIX), (Suit.HEART, Rank.SEVEN), (Suit.CLUB, Rank.KING),
            (Suit.CLUB, Rank.ACE), (Suit.CLUB, Rank.QUEEN), (Suit.CLUB, Rank.TWO), (Suit.CLUB, Rank.JACK), (Suit.CLUB, Rank.THREE), (Suit.CLUB, Rank.TEN),
            (Suit.CLUB, Rank.FOUR), (Suit.CLUB, Rank.NINE), (Suit.SPADE, Rank.FIVE), (Suit.SPADE, Rank.EIGHT), (Suit.DIAMOND, Rank.SIX), (Suit.DIAMOND, Rank.SEVEN), (Suit.DIAMOND, Rank.KING),
        ];
        var all = deck.DrawAllCards();
        for (var k = 0; k < named.Length; k++)
        {
            var card = all.First(c => c.Suit == named[k].Item1 && c.Rank == named[k].Item2);
            all.Remove(card);
            PutFaceUp(_piles![k], card);
        }
        KeepStockAndWasteFacing();
        _uiManager.NumberOfStockRedealsChanged(_rules.MaximumStockRedealsAllowed);
        PutFaceUp(Stock, all);
        AddCardToTop(Waste, Stock.RemoveCardFromTop(), false);
        _isDealCompleted = true;
    }

    /// <summary>Drops the selection and its mark.</summary>
    public void ClearSelection()
    {
        foreach (var card in _cardsToMove)
            card.CardUIConnector.SetSelected(false);
        _cardsToMove.Clear();
    }

    /// <summary>Shows the recycles left on the stock: the limit less the recycles made, or the unlimited picture.</summary>
    public void ShowRecyclesLeft() => _uiManager.NumberOfStockRedealsChanged(
        _numberOfRecycles == UNLIMITED_RECYCLES ? UNLIMITED_RECYCLES : Math.Max(0, _numberOfRecycles - _statistics.StockRedeals));

    /// <summary>Values from Ace 1 to Queen 12 adding up to 13; a King never pairs.</summary>
    public static bool ArePartners(Card first, Card second) => (int)first.Rank + (int)second.Rank == 11;

    private void Select(Card card)
    {
        _cardsToMove.Add(card);
        card.CardUIConnector.SetSelected(true);
    }

    private void RemoveKing(Card king)
    {
        var container = GetCardContainerObject(king)!;
        RecordMove(Foundation, king, true);
        AddCardToTop(Foundation, container.RemoveCardFromTop(), false);
        _uiManager.FlushMovement();
    }

    /// <summary>The second tap on the selected stock card draws it; it stays selected, now the waste's free top card.</summary>
    private void DrawSelectedStockCard(Card card)
    {
        RecordMove(Waste, card, true);
        AddCardToTop(Waste, Stock.RemoveCardFromTop(), true);
        _uiManager.FlushMovement();
        AfterTapAction();
        if (_cardsToMove.Count > 0 && !IsDraggable(_cardsToMove[0]))
            ClearSelection();
    }

    /// <summary>What the move gate runs after a move, for the taps that change the table without it.</summary>
    private void AfterTapAction()
    {
        ApplyAutomaticRules();
        _uiManager.UpdateAfterMoveCompleted();
        if (_isAutoCompleteInProgress)
            return;
        if (IsGameWon())
            EndGame();
        else if (IsAutoCompletePossible())
            _uiManager.ShowAutoComplete(true);
    }

    /// <summary>
    /// A card laid by the gate on a partner's container: both go to the foundation in the same undo step as
    /// the drop, which scores the removal once. Undo then lifts both back and returns the card to where it came from.
    /// </summary>
    private void RemovePairDroppedOn(BaseSolitaireObject destination)
    {
        if (destination.ContainerType == ContainerType.FOUNDATION || destination.CardsCount < 2)
            return;
        var dropped = destination.Cards[^1];
        var partner = destination.Cards[^2];
        if (!ArePartners(dropped, partner))
            return;
        _statistics.CalculateScoreForAMove(Foundation, dropped, false);
        RecordMove(Foundation, dropped, false);
        var first = destination.RemoveCardFromTop();
        RecordMove(Foundation, partner, false);
        var second = destination.RemoveCardFromTop();
        AddCardsToTop(Foundation, [first, second], !_isAutoCompleteInProgress);
        _uiManager.FlushMovement();
    }

    /// <summary>Free Kings go to the foundation (with the option), then an empty waste takes the stock's top card.</summary>
    private void ApplyAutomaticRules()
    {
        if (_isAutoMoveKings)
        {
            while (_piles!.FirstOrDefault(p => p.TopCard is { Rank: Rank.KING } king && IsDraggable(king)) is { } pile)
                RemoveKing(pile.TopCard!);
            if (new[] { Waste.TopCard, Stock.TopCard }.FirstOrDefault(c => c is { Rank: Rank.KING } && IsDraggable(c)) is { } king)
                RemoveKing(king);
        }
        if (!Stock.IsEmpty && Waste.IsEmpty)
        {
            RecordMove(Waste, Stock.TopCard!, true);
            AddCardToTop(Waste, Stock.RemoveCardFromTop(), true);
            _uiManager.FlushMovement();
        }
    }

    /// <summary>A dry run of auto-complete on the stock and waste alone.</summary>
    private bool CanStockAndWasteBeCleared()
    {
        var stock = new List<Card>(Stock.Cards);
        var waste = new List<Card>(Waste.Cards);
        while (true)
        {
            if (waste.Count > 0 && waste[^1].Rank == Rank.KING)
                waste.RemoveAt(waste.Count - 1);
            else if (stock.Count > 0 && stock[^1].Rank == Rank.KING)
                stock.RemoveAt(stock.Count - 1);
            else if (stock.Count > 0 && waste.Count > 0 && ArePartners(stock[^1], waste[^1]))
            {
                stock.RemoveAt(stock.Count - 1);
                waste.RemoveAt(waste.Count - 1);
            }
            else
                break;
            if (waste.Count == 0 && stock.Count > 0)
            {
                waste.Add(stock[^1]);
                stock.RemoveAt(stock.Count - 1);
            }
        }
        return stock.Count == 0 && waste.Count == 0;
    }

    private void KeepStockAndWasteFacing()
    {
        Stock.ForceFlip = false;
        Waste.ForceFlip = false;
    }

    private void PutFaceUp(BaseSolitaireObject container, Card card) => PutFaceUp(container, [card]);

    private void PutFaceUp(BaseSolitaireObject container, List<Card> cards)
    {
        foreach (var card in cards)
            card.Flip(true, true);
        AddCardsToTop(container, cards, false);
    }
}
