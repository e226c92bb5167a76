using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Spiderette;

/// <summary>
/// Spiderette: seven piles dealt as a triangle, built down by rank whatever the suit; only suited runs move
/// as one, and a run from King to Ace of one suit at the top of a pile leaves for a foundation as an undo
/// step of its own. Four small stocks each deal one row, the highest non-empty one first, onto every pile.
/// </summary>
public sealed class SpideretteGameController : BaseGameController
{
    private const int FULL_SUIT = SuitedRun.FULL_SUIT_LENGTH;

    /// <summary>The suit count comes from the stored options when the game is made; a change applies from the next deal.</summary>
    public SpideretteGameController()
    {
        _solitaireType = SolitaireType.SPIDERETTE;
        _rules = new SpideretteRules(Singletons.Instance?.OptionsManager?.SpideretteNumberOfSuits ?? 1);
        Initialize();
    }

    public SpideretteRules SpideretteRules => (SpideretteRules)_rules;

    /// <summary>The non-empty stock with the highest id, which deals next; none once every stock is empty.</summary>
    public Stock? LastStock => _stocks!.LastOrDefault(s => !s.IsEmpty);

    public override InGameStatistics CreateInGameStatistics() =>
        new SpideretteInGameStatistics(_solitaireType, _rules.ScoreRules, CumulativeScoreAtDeal());

    /// <summary>
    /// The deck reversed deals pile i its i + 1 cards (the top one face up); reversed again, the cards left over
    /// after three rows go to stock 0; reversed once more, seven cards go to each of stocks 1 to 3, all silently.
    /// </summary>
    public override void DealCards()
    {
        HideStockBackgroundImages();
        var deck = _deck ?? throw new InvalidOperationException("The Spiderette deal needs a deck: the game was not started with New.");
        deck.Cards.Reverse();
        foreach (var pile in _piles!)
        {
            for (var k = 0; k <= pile.Id; k++)
                AddCardToTop(pile, deck.DrawCard(), k == 0);
            pile.TopCard!.Flip(true, true);
        }
        deck.Cards.Reverse();
        var rowsInStocks = _stocks!.Count - 1;
        var leftOver = deck.CardsCount - rowsInStocks * _rules.PilesAmount;
        for (var k = 0; k < leftOver; k++)
            AddCardToTop(_stocks[0], deck.DrawCard(), false);
        deck.Cards.Reverse();
        foreach (var stock in _stocks.Skip(1))
            for (var k = 0; k < _rules.PilesAmount && deck.CardsCount > 0; k++)
                AddCardToTop(stock, deck.DrawCard(), false);
        _isDealCompleted = true;
    }

    /// <summary>A stored game hides the stocks' empty places as a dealt one does.</summary>
    public override void LoadGameSpecificDataJson(string json)
    {
        base.LoadGameSpecificDataJson(json);
        HideStockBackgroundImages();
    }

    public override void UpdateIfNeededNumberOfStocksRedeals() =>
        _stocks![0].StockUIConnector.SetImage(_rules.MaximumStockRedealsAllowed - _statistics.StockRedeals);

    /// <summary>A card of the last stock deals that stock; a card of any other stock does nothing; any other card moves by tap.</summary>
    public override void CardClicked(Card card)
    {
        if (card.Container != ContainerType.STOCK)
        {
            AutoMoveCard(card);
            return;
        }
        if (LastStock is { } stock && stock.Id == card.ContainerId)
            CardInStockClicked(stock);
    }

    public override void StockClicked(Stock stock)
    {
    }

    public override bool IsDraggable(Card card) =>
        card.IsFacingFront && card.Container == ContainerType.PILE && !IsGameWon()
        && GetCardContainerObject(card) is { } pile && SuitedRun.IsSuitedFrom(pile, card);

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    /// <summary>Every empty pile, and every pile showing a card one rank higher of any suit when the card's run is suited.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var isSuited = GetCardContainerObject(card) is { } container && SuitedRun.IsSuitedFrom(container, card);
        var zones = new List<BaseSolitaireObject>();
        foreach (var pile in _piles!)
            if (pile.TopCard is not { } top || (isSuited && top.Rank == card.Rank + 1))
                zones.Add(pile);
        return zones;
    }

    /// <summary>A foundation if one is offered, else the first pile showing the card's suit, else the first pile offered.</summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones)
    {
        if (dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION) is { } foundation)
            return foundation;
        var piles = dropZones.Where(z => z.ContainerType == ContainerType.PILE).ToList();
        return piles.FirstOrDefault(p => p.TopCard is { } top && top.Suit == card.Suit) ?? piles.FirstOrDefault();
    }

    /// <summary>The card's run, wherever it lies, when the run is suited; a player's move uncovers the card below.</summary>
    public override List<Card> GetCardsToMove(Card card, GetCardsType type) =>
        GetCardContainerObject(card) is { } container && SuitedRun.IsSuitedFrom(container, card) ? TakeRunFrom(container, card, type) : [];

    public override bool IsAutoCompletePossible() =>
        _isDealCompleted && !IsGameWon() && _stocks!.All(s => s.IsEmpty)
        && _piles!.All(p => p.BottomCard is not { } bottom || (p.Cards.All(c => c.IsFacingFront) && SuitedRun.IsSuitedFrom(p, bottom)));

    /// <summary>
    /// One step: a full suit still lying on a pile (a stock row may have completed one) goes home; otherwise the
    /// first pile whose bottom card fits on another pile's top card of its suit moves there whole, through the
    /// gate. Each join empties a pile, so the steps end; when none is left to make, play goes back to the player.
    /// </summary>
    public override void RunAutoComplete()
    {
        var allPiles = _piles!;
        if (allPiles.Any(HasFullSuitOnTop) && _foundations!.Any(f => f.IsEmpty))
        {
            AfterMoveRulesProcessing(allPiles[0]);
            return;
        }
        var piles = allPiles.Where(p => !p.IsEmpty).ToList();
        foreach (var pile in piles)
        {
            var bottom = pile.BottomCard!;
            if (piles.FirstOrDefault(d => d != pile && d.TopCard!.Suit == bottom.Suit && d.TopCard.Rank == bottom.Rank + 1) is { } destination
                && MoveCardToContainer(destination, bottom, true))
                return;
        }
        StopAutoComplete();
    }

    /// <summary>Cards reaching a foundation play no sound of their own.</summary>
    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => destination.ContainerType == ContainerType.FOUNDATION;

    /// <summary>
    /// Every pile ending in a full suit sends it to the first empty foundation, Ace at the bottom, as an undo
    /// step of its own: the Ace's record opens it, counts one move and scores 200. Each record is made while
    /// its card still lies on the pile, so undo knows the facing of the card under the King: it turns that
    /// card face down again and takes back the 25 its uncovering scored.
    /// </summary>
    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
        foreach (var pile in _piles!)
        {
            if (!HasFullSuitOnTop(pile) || _foundations!.FirstOrDefault(f => f.IsEmpty) is not { } foundation)
                continue;
            var suit = new List<Card>(FULL_SUIT);
            for (var i = 0; i < FULL_SUIT; i++)
            {
                RecordMove(foundation, pile.TopCard!, i == 0);
                suit.Add(pile.RemoveCardFromTop());
            }
            AddCardsToTop(foundation, suit, false);
            AddFlipMoveIfTHereWasFlipToFront(pile.RevealTopCard(false));
            _uiManager.FlushMovement();
        }
    }

    /// <summary>The hint may point at the stocks only while one of them still holds cards.</summary>
    public override void Hint() => HintManager?.Hint(_stocks!.Any(s => !s.IsEmpty));

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!, .. _foundations!, .. _stocks!];

    public override bool IsGameWon() => _foundations!.All(f => f.CardsCount == FULL_SUIT);

    /// <summary>Switches off the empty-place picture of every stock view.</summary>
    public void HideStockBackgroundImages()
    {
        foreach (var stock in _stocks!)
            stock.StockUIConnector.SetBackgroundImageVisible(false);
    }

    /// <summary>
    /// Deals the last stock face up onto piles 0, 1, 2 ... (empty piles too) as one undo step and one counted
    /// move. No after-move rule runs: a suit a row completes leaves at the next move of the player.
    /// </summary>
    public void CardInStockClicked(Stock stock)
    {
        if (LastStock is not { } last)
            return;
        var count = last.CardsCount;
        for (var i = 0; i < count; i++)
        {
            var card = last.TopCard!;
            var pile = _piles![i];
            RecordMove(pile, card, i == 0);
            card.Flip(true, true);
            last.RemoveCardFromTop();
            AddCardToTop(pile, card, i == 0);
        }
        _uiManager.FlushMovement();
    }

    // The top thirteen cards run from a King down to an Ace in one suit; their facing is not looked at.
    private static bool HasFullSuitOnTop(Pile pile) => SuitedRun.IsFullSuitOnTop(pile, false);
}
