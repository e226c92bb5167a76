using System.Text.Json;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Platform.Backend;

namespace Solitaire.Variants.TriPeaks;

/// <summary>
/// TriPeaks: 28 one-card piles in three overlapping peaks of four rows, the bottom row face up. A card that
/// no other card covers goes to the waste when its rank is one above or below the waste's top card (King and
/// Ace are neighbours). A tap on the stock draws its top card onto the waste and ends the run. The game is
/// won when every peak card is gone, whatever is left in the stock.
/// </summary>
public sealed class TriPeaksGameController : BaseGameController
{
    private const int FIRST_UNCOVERED_PILE = 18;

    // For each pile of the upper three rows, the left one of the two piles that cover it (the other is the next id).
    private static readonly int[] LeftCoveringPiles = [3, 5, 7, 9, 10, 12, 13, 15, 16, 18, 19, 20, 21, 22, 23, 24, 25, 26];

    private readonly Dictionary<int, int> _dependencyMap = LeftCoveringPiles.Select((m, id) => (id, m)).ToDictionary(p => p.id, p => p.m);
    private readonly bool _useTestDeal = DebugConsole.Instance.UseTestDeal;

    public TriPeaksGameController()
    {
        _solitaireType = SolitaireType.TRIPEAKS;
        _rules = new TriPeaksRules();
        Initialize();
    }

    public Stock Stock => _stocks![0];

    public Waste Waste => _wastes![0];

    private TriPeaksInGameStatistics RunStatistics => (TriPeaksInGameStatistics)_statistics;

    private TriPeaksUndoManager TriPeaksUndo => (TriPeaksUndoManager)UndoManager;

    /// <summary>A stock card draws; a free peak card moves by tap (unless taps are off); anything else does nothing, not even a shake.</summary>
    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK)
            CardInStockClicked(Stock);
        else if (IsDraggable(card))
            AutoMoveCard(card);
    }

    public override void StockClicked(Stock stock)
    {
    }

    public override bool IsDraggable(Card card) => !IsGameWon() && card.IsFacingFront && IsCardUncovered(card);

    public override bool ShouldHighlight(Card card) => IsDraggable(card) && GetDropZones(card).Count > 0;

    /// <summary>The waste, when the card is free and one rank from the waste's top card; suits play no part.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        if (!IsDraggable(card) || Waste.TopCard is not { } top)
            return [];
        return AreNeighbours(card.Rank, top.Rank) ? [Waste] : [];
    }

    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.WASTE);

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        if (card.Position != CardPosition.TOP || GetCardContainerObject(card) is not { TopCard: { } top } container)
            return [];
        return type == GetCardsType.SIMULATION ? [top] : [container.RemoveCardFromTop()];
    }

    public override bool IsAutoCompletePossible() => false;

    public override void RunAutoComplete()
    {
    }

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    /// <summary>After a card reaches the waste, every face-down card it uncovered turns up; undo remembers which.</summary>
    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
        if (destination.ContainerType != ContainerType.WASTE)
            return;
        var flipped = new List<Card>();
        foreach (var pile in _piles!)
        {
            if (pile.TopCard is not { IsFacingFront: false } top || !IsCardUncovered(top))
                continue;
            top.Flip(true, false);
            AddFlipMoveIfTHereWasFlipToFront(top);
            flipped.Add(top);
        }
        if (flipped.Count == 0)
            return;
        TriPeaksUndo.RegisterFlippedCards(flipped);
        _uiManager.FlushMovement();
    }

    /// <summary>With no card to play the hint says so; it never points at the stock.</summary>
    public override void Hint() => _hintManager?.Hint(false);

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!, Stock, Waste];

    public override bool IsGameWon() => _piles!.All(p => p.IsEmpty);

    public override UndoManager CreateUndoManager(BaseGameController game) => new TriPeaksUndoManager(game);

    public override InGameStatistics CreateInGameStatistics() =>
        new TriPeaksInGameStatistics(_solitaireType, _rules.ScoreRules, CumulativeScoreAtDeal());

    /// <summary>
    /// From the deck in the order c0 to c51: pile k takes c(51 - k), the bottom row (piles 18 to 27) face up, the
    /// waste c23 face up, and the stock c0 at the bottom up to c22 on top.
    /// </summary>
    public override void DealCards()
    {
        _uiManager.NumberOfStockRedealsChanged(0);
        if (_useTestDeal)
        {
            DealTestCards();
            return;
        }
        var deck = _deck ?? throw new InvalidOperationException("The TriPeaks deal needs a deck: the game was not started with New.");
        deck.Cards.Reverse();
        foreach (var pile in _piles!)
            PutOnPile(pile, deck.DrawCard());
        TurnBottomRowUp();
        AddCardToTop(Waste, deck.DrawCard(), false);
        deck.Cards.Reverse();
        AddCardsToTop(Stock, deck.DrawAllCards(), false);
        _isDealCompleted = true;
    }

    /// <summary>This stock is never dealt again, as its deal shows, whatever the rules' redeals.</summary>
    public override int StockRedealsShownOnLoad(int stockRedeals) => 0;

    /// <summary>Takes the run counter, the remembered turns and the run places of a stored game; a missing or unreadable text changes nothing.</summary>
    public override void LoadGameSpecificDataJson(string json)
    {
        base.LoadGameSpecificDataJson(json);
        if (string.IsNullOrEmpty(json))
            return;
        TriPeaksSpecificData? data;
        try
        {
            data = StoredRecordJson.Deserialize<TriPeaksSpecificData>(json);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            GameHost.Engine.Log.Warning($"The stored TriPeaks data could not be read ({ex.Message}); the run counter stays {RunStatistics.RunCounter}.");
            return;
        }
        if (data is null)
            return;
        RunStatistics.RunCounter = Math.Max(0, data.RunCounter);
        TriPeaksUndo.LoadFlippedCards(data.FlippedCards ?? [], VariantCards());
        TriPeaksUndo.LoadRunPlaces(data.RunPlaces ?? []);
    }

    public override string? GetGameSpecificDataJson() => StoredRecordJson.Serialize(new TriPeaksSpecificData
    {
        RunCounter = RunStatistics.RunCounter,
        FlippedCards = TriPeaksUndo.SaveFlippedCards(),
        RunPlaces = TriPeaksUndo.SaveRunPlaces(),
    });

    /// <summary>Draws the stock's top card onto the waste as a move of its own; it ends the run. Taps on the stock work even with tap moves off.</summary>
    public void CardInStockClicked(Stock stock)
    {
        if (stock.TopCard is not { } top)
            return;
        RunStatistics.ResetRunCounter();
        RecordMove(Waste, top, true);
        AddCardToTop(Waste, stock.RemoveCardFromTop(), true);
        _uiManager.FlushMovement();
        _uiManager.UpdateAfterMoveCompleted();
    }

    /// <summary>Free: the top card of a bottom-row pile, or of a pile whose two covering piles are both empty.</summary>
    public bool IsCardUncovered(Card card)
    {
        if (card.Container != ContainerType.PILE || card.Position != CardPosition.TOP)
            return false;
        if (card.ContainerId >= FIRST_UNCOVERED_PILE)
            return true;
        if (!_dependencyMap.TryGetValue(card.ContainerId, out var left))
            return false;
        return _piles![left].IsEmpty && _piles[left + 1].IsEmpty;
    }

    /// <summary>
    /// The developer's position: one unbroken run of 28 from the King of clubs on the waste, through the bottom
    /// row from the Queen down to the Three of clubs, the Two and Ace of clubs, the diamonds Two to King and Ace,
    /// and the hearts Two to Four.
    /// </summary>
    public void DealTestCards()
    {
        var deck = _deck ?? throw new InvalidOperationException("The TriPeaks test deal needs a deck.");
        var named = new List<(Suit, Rank)>();
        for (var rank = Rank.QUEEN; rank >= Rank.ACE; rank--)
            named.Add((Suit.CLUB, rank));
        for (var rank = Rank.TWO; rank <= Rank.KING; rank++)
            named.Add((Suit.DIAMOND, rank));
        named.Add((Suit.DIAMOND, Rank.ACE));
        named.AddRange([(Suit.HEART, Rank.TWO), (Suit.HEART, Rank.THREE), (Suit.HEART, Rank.FOUR)]);
        var cards = named.Select(n => deck.DrawCard(n.Item1, n.Item2)
            ?? throw new InvalidOperationException($"The TriPeaks test deal needs the {n.Item2} of {n.Item1}.")).ToList();
        cards.Reverse();
        for (var k = 0; k < cards.Count; k++)
            PutOnPile(_piles![k], cards[k]);
        TurnBottomRowUp();
        AddCardToTop(Waste, deck.DrawCard(Suit.CLUB, Rank.KING)!, false);
        AddCardsToTop(Stock, deck.DrawAllCards(), false);
        _isDealCompleted = true;
    }

    private static bool AreNeighbours(Rank a, Rank b) =>
        Math.Abs(a - b) == 1 || (a == Rank.KING && b == Rank.ACE) || (a == Rank.ACE && b == Rank.KING);

    private void PutOnPile(Pile pile, Card card)
    {
        AddCardToTop(pile, card, false);
        pile.UIConnector.SetBackgroundColor(Color.Transparent);
    }

    private void TurnBottomRowUp()
    {
        for (var k = FIRST_UNCOVERED_PILE; k < _piles!.Count; k++)
            _piles[k].TopCard?.Flip(true, true);
    }

    private List<Card> VariantCards() => [.. _piles!.SelectMany(p => p.Cards), .. Stock.Cards, .. Waste.Cards];

    /// <summary>The game's own part of a stored game: the run counter, which cards each remembered move turned up, and each played peak card's place in its run.</summary>
    public sealed class TriPeaksSpecificData
    {
        public int RunCounter;
        public List<TriPeaksFlippedCards>? FlippedCards;
        public List<TriPeaksRunPlace>? RunPlaces;
    }
}
