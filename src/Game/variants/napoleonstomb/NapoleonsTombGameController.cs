using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>
/// Napoleon's Tomb: the whole pack starts in the stock and passes one card at a time to the waste. The four
/// corner foundations build up from a Seven to the King, the centre builds down from a Six to the Ace four
/// times over, suits ignored; the four piles each keep one card in reserve. The waste may be turned back onto
/// the stock as many times as the recycles option allows (3 by default).
/// </summary>
public sealed class NapoleonsTombGameController : BaseGameController
{
    public const int DEFAULT_AMOUNT_OF_RECYCLES = 3;
    public const int CORNERS = 4;
    public const int CENTRE = 4;
    public const int CARDS_ON_A_CORNER = 7;
    public const int CARDS_ON_THE_CENTRE = 24;

    private int _amountOfRecycles;
    private readonly bool _useTestDeal;

    public NapoleonsTombGameController()
    {
        _useTestDeal = DebugConsole.Instance.UseTestDeal;
        _solitaireType = SolitaireType.NAPOLEONS_TOMB;
        _rules = new NapoleonsTombRules();
        Initialize();
        _amountOfRecycles = ValidAmountOfRecycles(Singletons.Instance?.OptionsManager?.NapoleonsTombAmountOfRecycles ?? DEFAULT_AMOUNT_OF_RECYCLES);
    }

    /// <summary>The stored recycles to deal with: 0 to 3; any other value becomes 3, with a log line.</summary>
    public static int ValidAmountOfRecycles(int amountOfRecycles)
    {
        if (amountOfRecycles is >= 0 and <= DEFAULT_AMOUNT_OF_RECYCLES)
            return amountOfRecycles;
        if (GameHost.HasEngine)
            GameHost.Engine.Log.Warning($"Napoleon's Tomb has no choice of {amountOfRecycles} recycles; {DEFAULT_AMOUNT_OF_RECYCLES} are dealt.");
        return DEFAULT_AMOUNT_OF_RECYCLES;
    }

    /// <summary>How many times the waste may be turned back onto the stock; the hub sets it when the option changes.</summary>
    public int AmountOfRecycles
    {
        get => _amountOfRecycles;
        set
        {
            _amountOfRecycles = value;
            if (_isDealCompleted)
                ShowRecyclesLeft();
        }
    }

    public Stock Stock => _stocks![0];

    public Waste Waste => _wastes![0];

    public Foundation Centre => _foundations![CENTRE];

    public int RecyclesLeft => Math.Max(0, _amountOfRecycles - _statistics.StockRedeals);

    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK && ReferenceEquals(Stock.TopCard, card))
            DealOneCard();
        else
            AutoMoveCard(card);
    }

    /// <summary>The redeal: allowed once the stock has run out, while the waste holds cards and recycles are left; otherwise only a sound.</summary>
    public override void StockClicked(Stock stock)
    {
        if (Waste.IsEmpty || !Stock.IsEmpty || _statistics.StockRedeals >= _amountOfRecycles)
        {
            _uiManager.PlaySFX(SoundableActions.EMPTY_STOCK);
            return;
        }
        _statistics.RecordStockRedeal();
        _uiManager.PlaySFX(SoundableActions.WASTE_BACK_TO_STOCK);
        var taken = new List<Card>(Waste.CardsCount);
        while (Waste.TopCard is { } card)
        {
            RecordMove(Stock, card, taken.Count == 0);
            card.Flip(false, true);
            taken.Add(Waste.RemoveCardFromTop());
        }
        AddCardsToTop(Stock, taken, false);
        _uiManager.FlushMovement();
        ShowRecyclesLeft();
    }

    /// <summary>
    /// Every top card outside the stock. The stock's top card lies face down: it is dealt by a tap, never
    /// dragged, so its rank is not given away by drop-zone marks.
    /// </summary>
    public override bool IsDraggable(Card card) =>
        card.Position == CardPosition.TOP && card.Container is not (ContainerType.STOCK or ContainerType.DECK);

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    public override List<BaseSolitaireObject> GetDropZones(Card card) =>
        IsDraggable(card) ? GetAllContainers().Where(c => IsValidMove(card, c)).ToList() : [];

    /// <summary>The first foundation among the zones, else the first zone (an empty pile).</summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION) ?? dropZones.FirstOrDefault();

    /// <summary>Always the one top card of the card's container.</summary>
    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        if (GetCardContainerObject(card) is not { TopCard: { } top } container)
            return [];
        return type == GetCardsType.SIMULATION ? [top] : [container.RemoveCardFromTop()];
    }

    /// <summary>
    /// Offered once the stock and the waste are empty and sending pile cards home one by one fills the
    /// foundations; a position the automatic steps could not finish is left to the player.
    /// </summary>
    public override bool IsAutoCompletePossible() =>
        _isDealCompleted && !IsGameWon() && Stock.IsEmpty && Waste.IsEmpty && CanPileCardsAllGoHome();

    /// <summary>One step: the card of the lowest pile that a foundation takes goes home; with none, auto-complete ends.</summary>
    public override void RunAutoComplete() => SendFirstPileTopHome(_piles!);

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
    }

    /// <summary>With no move found, the stock is pointed at only while a deal or a recycle is left.</summary>
    public override void Hint() => _hintManager?.Hint(IsDealOrRecycleLeft());

    /// <summary>The foundations, then the piles; the stock and the waste are not scanned.</summary>
    public override List<BaseSolitaireObject> GetAllContainers() => [.. _foundations!, .. _piles!];

    public override bool IsGameWon() =>
        _foundations!.Take(CORNERS).All(f => f.CardsCount == CARDS_ON_A_CORNER) && Centre.CardsCount == CARDS_ON_THE_CENTRE;

    public override UndoManager CreateUndoManager(BaseGameController game) => new NapoleonsTombUndoManager(this);

    public override InGameStatistics CreateInGameStatistics() =>
        new NapoleonsTombInGameStatistics(_solitaireType, _rules.ScoreRules, CumulativeScoreAtDeal());

    /// <summary>The whole pack to the stock in deck order; its top card (the deck's last) face up to the waste.</summary>
    public override void DealCards()
    {
        var deck = _deck ?? throw new InvalidOperationException("The deal needs a deck: the game was not started with New.");
        _uiManager.NumberOfStockRedealsChanged(_amountOfRecycles);
        if (_useTestDeal)
        {
            DealTest(deck);
            return;
        }
        SetupFoundationBackgrounds();
        AddCardsToTop(Stock, deck.DrawAllCards(), false);
        var top = Stock.RemoveCardFromTop();
        top.Flip(true, true);
        AddCardToTop(Waste, top, false);
        _isDealCompleted = true;
    }

    public override void UpdateIfNeededNumberOfStocksRedeals()
    {
        if (!Stock.IsEmpty)
            return;
        ShowRecyclesLeft();
        _stockRedealsUpdated = true;
    }

    /// <summary>Nothing is stored of the game's own; a loaded table gets its foundation pictures and its recycles left.</summary>
    public override void LoadGameSpecificDataJson(string json)
    {
        base.LoadGameSpecificDataJson(json);
        SetupFoundationBackgrounds();
        ShowRecyclesLeft();
    }

    /// <summary>
    /// A corner takes a Seven when empty, else the rank above its top (nothing after a King); the centre a Six
    /// when empty or topped by an Ace, else the rank below its top; an empty pile any card; suits never matter.
    /// </summary>
    public bool IsValidMove(Card card, BaseSolitaireObject container) => container.ContainerType switch
    {
        ContainerType.FOUNDATION => IsValidOnFoundation(container.Id, container.TopCard?.Rank, card.Rank),
        ContainerType.PILE => container.IsEmpty,
        _ => false,
    };

    public static bool IsValidOnFoundation(int foundationId, Rank? top, Rank card)
    {
        if (foundationId == CENTRE)
            return top is null or Rank.ACE ? card == Rank.SIX : card == top - 1;
        return top is null ? card == Rank.SEVEN : card == top + 1;
    }

    /// <summary>The corners show the Seven's empty-place picture, the centre the Six's.</summary>
    public void SetupFoundationBackgrounds()
    {
        foreach (var foundation in _foundations!)
            if (foundation.UIConnector is FoundationUIConnector view)
                view.SetPlaceholderForRank(foundation.Id == CENTRE ? Rank.SIX : Rank.SEVEN);
    }

    /// <summary>Shows the recycles left on the stock view.</summary>
    public void ShowRecyclesLeft() => _uiManager.NumberOfStockRedealsChanged(RecyclesLeft);

    /// <summary>
    /// The developer's position: Seven to King of spades, diamonds, clubs and hearts on the corners, the
    /// spade, diamond and club of each rank from Six down to Ace on the centre, and the hearts Ace to Six in the
    /// stock (the Six on top); dealing them and building them on the centre wins.
    /// </summary>
    public void DealTest(Deck deck)
    {
        Suit[] corners = [Suit.SPADE, Suit.DIAMOND, Suit.CLUB, Suit.HEART];
        for (var i = 0; i < corners.Length; i++)
            for (var rank = Rank.SEVEN; rank <= Rank.KING; rank++)
                AddCardToTop(_foundations![i], FaceUp(deck, corners[i], rank), true);
        for (var rank = Rank.SIX; rank >= Rank.ACE; rank--)
            foreach (var suit in new[] { Suit.SPADE, Suit.DIAMOND, Suit.CLUB })
                AddCardToTop(Centre, FaceUp(deck, suit, rank), true);
        var hearts = new List<Card>();
        for (var rank = Rank.ACE; rank <= Rank.SIX; rank++)
            hearts.Add(Take(deck, Suit.HEART, rank));
        AddCardsToTop(Stock, hearts, false);
        deck.DrawAllCards();
        _isDealCompleted = true;
    }

    private void DealOneCard()
    {
        var card = Stock.TopCard!;
        RecordMove(Waste, card, true);
        card.Flip(true, true);
        Stock.RemoveCardFromTop();
        AddCardToTop(Waste, card, true);
        _uiManager.FlushMovement();
        _uiManager.UpdateAfterMoveCompleted();
    }

    private bool IsDealOrRecycleLeft() => !Stock.IsEmpty || (!Waste.IsEmpty && _statistics.StockRedeals < _amountOfRecycles);

    /// <summary>A dry run of auto-complete on the ranks alone: pile cards go home while any fits; true when the foundations fill.</summary>
    private bool CanPileCardsAllGoHome()
    {
        var piles = _piles!.Select(p => new Stack<Rank>(p.Cards.Select(c => c.Rank))).ToList();
        var tops = _foundations!.Select(f => f.TopCard?.Rank).ToArray();
        var counts = _foundations!.Select(f => f.CardsCount).ToArray();
        var moved = true;
        while (moved)
        {
            moved = false;
            foreach (var pile in piles)
            {
                if (!pile.TryPeek(out var rank))
                    continue;
                var f = Enumerable.Range(0, tops.Length).FirstOrDefault(id => IsValidOnFoundation(id, tops[id], rank), -1);
                if (f < 0)
                    continue;
                tops[f] = pile.Pop();
                counts[f]++;
                moved = true;
            }
        }
        return counts.Take(CORNERS).All(c => c == CARDS_ON_A_CORNER) && counts[CENTRE] == CARDS_ON_THE_CENTRE;
    }

    private static Card Take(Deck deck, Suit suit, Rank rank) =>
        deck.DrawCard(suit, rank) ?? throw new InvalidOperationException($"The test deal found no {rank} of {suit} left in the deck.");

    private static Card FaceUp(Deck deck, Suit suit, Rank rank)
    {
        var card = Take(deck, suit, rank);
        card.Flip(true, true);
        return card;
    }
}
