using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;
using Solitaire.Variants.Klondike;

namespace Solitaire.Variants.Easthaven;

/// <summary>
/// Easthaven: seven piles of three cards on Klondike's foundations, but a tap on the stock deals one card onto
/// every pile, any card or ordered run may go to an empty pile, and the stock is never turned over. The waste
/// exists for the Klondike table and never receives a card.
/// </summary>
public sealed class EasthavenGameController : BaseKlondikeGameController
{
    private const int CARDS_PER_PILE = 3;

    public EasthavenGameController()
        : base(SolitaireType.EASTHAVEN, new KlondikeTurn1Deck1Rules())
    {
    }

    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK && ReferenceEquals(Stock.TopCard, card))
            DealOntoPiles();
        else
            AutoMoveCard(card);
    }

    /// <summary>There is no redeal: a tap on the stock's place only sounds.</summary>
    public override void StockClicked(Stock stock) => _uiManager.PlaySFX(SoundableActions.EMPTY_STOCK);

    /// <summary>A face-up top card anywhere, or a pile card heading a run down in alternating colours.</summary>
    public override bool IsDraggable(Card card)
    {
        if (IsGameWon() || !card.IsFacingFront)
            return false;
        if (card.Position == CardPosition.TOP)
            return true;
        return card.Container == ContainerType.PILE && IsRunInAlternatingColoursFrom(card);
    }

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    /// <summary>Piles (an empty one takes any card), then, for the top card of a pile or foundation, the foundations.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        if (!IsDraggable(card))
            return zones;
        zones.AddRange(_piles!.Where(p => p.TopCard is not { } top || IsOneBelowInOtherColour(card, top)));
        if (card.Position == CardPosition.TOP && card.Container is ContainerType.PILE or ContainerType.FOUNDATION)
            zones.AddRange(_foundations!.Where(f => IsFoundationAccepting(f, card)));
        return zones;
    }

    /// <summary>With the stock empty, every pile face up and one run down in alternating colours, whatever its bottom card.</summary>
    public override bool IsAutoCompletePossible()
    {
        if (!_isDealCompleted || !Stock.IsEmpty || IsGameWon())
            return false;
        return _piles!.All(p => p.BottomCard is not { } bottom || (p.Cards.All(c => c.IsFacingFront) && IsRunInAlternatingColoursFrom(bottom)));
    }

    /// <summary>A resumed table shows the stock's picture of the deal, whatever the rules' redeals.</summary>
    public override int StockRedealsShownOnLoad(int stockRedeals) => 1;

    public override void Hint() => HintManager?.Hint(!Stock.IsEmpty);

    /// <summary>Pile by pile three cards from the deck's front, two face down under one face up; the other 31 to the stock.</summary>
    public override void DealCards()
    {
        _uiManager.NumberOfStockRedealsChanged(1);
        var deck = _deck ?? throw new InvalidOperationException("The Easthaven deal needs a deck: the game was not started with New.");
        foreach (var pile in _piles!)
        {
            var cards = new List<Card>(CARDS_PER_PILE);
            for (var i = 0; i < CARDS_PER_PILE; i++)
            {
                var card = deck.DrawCard();
                card.Flip(i == CARDS_PER_PILE - 1, true);
                cards.Add(card);
            }
            AddCardsToTop(pile, cards, true);
        }
        AddCardsToTop(Stock, deck.DrawAllCards(), false);
        _isDealCompleted = true;
    }

    /// <summary>
    /// One face-up card from the stock onto each pile in turn, empty ones too, as one move; no after-move rule,
    /// win test or auto-complete test follows.
    /// </summary>
    public void DealOntoPiles()
    {
        var count = Math.Min(Stock.CardsCount, _piles!.Count);
        for (var i = 0; i < count; i++)
        {
            var card = Stock.TopCard!;
            RecordMove(_piles[i], card, i == 0);
            Stock.RemoveCardFromTop();
            card.Flip(true, true);
            AddCardToTop(_piles[i], card, i == 0);
        }
        _uiManager.FlushMovement();
        _uiManager.UpdateAfterMoveCompleted();
    }
}
