using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Variants.Spider;

/// <summary>
/// The rule engine of Spider, Beetle and Scorpion: cards are built down by rank whatever their suit, only a
/// suited run moves as one, and a run from King to Ace of one suit at the top of a pile leaves at once for
/// the first empty foundation. A tap on the stock's top card deals one card onto every pile.
/// </summary>
/// <remarks>
/// The types differ only in their rules record, their deal and whether a row may be dealt while a pile is
/// empty. The family never offers auto-complete.
/// </remarks>
public abstract class BaseSpiderGameController : BaseGameController
{
    protected BaseSpiderGameController(SolitaireType solitaireType, BaseGameRules rules)
    {
        _solitaireType = solitaireType;
        _rules = rules;
        Initialize();
    }

    public Stock Stock => _stocks![0];

    /// <summary>
    /// Deals piles 0 to 3 six cards and piles 4 to 9 five from the deck's front, each pile's last card face up
    /// (every card in Beetle), then the rest to the stock; no redeal is left to show.
    /// </summary>
    public override void DealCards()
    {
        _uiManager.NumberOfStockRedealsChanged(0);
        var deck = DeckToDeal();
        foreach (var pile in _piles!)
        {
            var count = pile.Id < 4 ? 6 : 5;
            for (var k = 0; k < count; k++)
            {
                var card = deck.DrawCard();
                card.Flip(IsDealtFaceUp(pile.Id, k, count), true);
                AddCardToTop(pile, card, pile.Id == 0);
            }
        }
        AddCardsToTop(Stock, deck.DrawAllCards(), true);
        _isDealCompleted = true;
    }

    /// <summary>Whether the k-th of the pile's cards is dealt face up: in Spider only the pile's last card.</summary>
    protected virtual bool IsDealtFaceUp(int pileId, int cardIndex, int cardsInPile) => cardIndex == cardsInPile - 1;

    protected Deck DeckToDeal() =>
        _deck ?? throw new InvalidOperationException($"The {_solitaireType} deal needs a deck: the game was not started with New.");

    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK && ReferenceEquals(Stock.TopCard, card))
            DealRow(card);
        else
            AutoMoveCard(card);
    }

    /// <summary>A tap on the stock's place never deals; dealing is a tap on its top card.</summary>
    public override void StockClicked(Stock stock) => _uiManager.PlaySFX(SoundableActions.EMPTY_STOCK);

    public override bool IsDraggable(Card card)
    {
        if (!card.IsFacingFront || card.Container != ContainerType.PILE || GetCardContainerObject(card) is not { } pile)
            return false;
        return !IsGameWon() && SuitedRun.IsSuitedFrom(pile, card);
    }

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    /// <summary>Every pile, in id order, that is empty or shows a card one rank higher of any suit; foundations take only full suits, which the rules send.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        foreach (var pile in _piles!)
            if (pile.TopCard is not { } top || top.Rank == card.Rank + 1)
                zones.Add(pile);
        return zones;
    }

    /// <summary>
    /// Filters the zones in place by suit, then prefers a pile the move turns into a full suit, then a top of
    /// the card's suit, then the common choice among piles. A tap keeps only same-suit tops (and empty piles)
    /// unless the player allows moves onto another suit; a hint, and a tap with that option, leaves a card
    /// already resting in its suited run only on tops of its own suit.
    /// </summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones)
    {
        var isOtherSuitAllowed = isForHint || (Singletons.Instance?.OptionsManager?.IsSpiderAutoMoveOnDifferentSuit ?? true);
        if (GetCardContainerObject(card) is not { } container)
            return null;
        if (!isOtherSuitAllowed || SuitedRun.LiesOnItsSuitedParent(container, card))
            dropZones.RemoveAll(zone => zone.TopCard is { } top && top.Suit != card.Suit);
        if (dropZones.Count == 0)
            return null;
        if (FindIfExistsDropZoneThatWillCompleteStreak(card, dropZones) is { } completing)
            return completing;
        var sameSuit = dropZones.Where(zone => zone.TopCard is { } top && top.Suit == card.Suit).ToList();
        return ChooseDropZoneForAutoMoveInPiles(card, container, sameSuit.Count > 0 ? sameSuit : dropZones);
    }

    /// <summary>The first zone whose suited run from a King of the card's suit, with the cards that would move, makes exactly a full suit.</summary>
    public BaseSolitaireObject? FindIfExistsDropZoneThatWillCompleteStreak(Card card, List<BaseSolitaireObject> dropZones)
    {
        var moving = GetCardsToMove(card, GetCardsType.SIMULATION).Count;
        foreach (var zone in dropZones)
        {
            if (GetBottomDraggableCard(zone) is not { Rank: Rank.KING } king || king.Suit != card.Suit)
                continue;
            if (zone.CardsCount - zone.Cards.IndexOf(king) + moving == SuitedRun.FULL_SUIT_LENGTH)
                return zone;
        }
        return null;
    }

    /// <summary>A pile card carries its run and uncovers the card below; a foundation gives back its top card (undo takes a suit back card by card).</summary>
    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        var container = GetCardContainerObject(card);
        switch (container?.ContainerType)
        {
            case ContainerType.PILE:
                return TakeRunFrom(container, card, type);
            case ContainerType.FOUNDATION when container.TopCard is { } top:
                return type == GetCardsType.SIMULATION ? [top] : [container.RemoveCardFromTop()];
            default:
                return [];
        }
    }

    public override bool IsAutoCompletePossible() => false;

    public override void RunAutoComplete()
    {
    }

    /// <summary>A move that completes a full suit plays no pile sound: the suit's flight home sounds instead.</summary>
    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) =>
        destination is Pile pile && IsFullSuitInPile(pile);

    /// <summary>
    /// A full suit at the top of the pile leaves for the first empty foundation. Its thirteen records join the
    /// move that completed it, each made while its card still lies on the pile (so undo knows the facing of the
    /// card under the King), and the suit scores thirteen foundation cards at once.
    /// </summary>
    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
        if (destination is not Pile pile || !IsFullSuitInPile(pile) || GetEmptyFoundation() is not { } foundation)
            return;
        var suit = new List<Card>(SuitedRun.FULL_SUIT_LENGTH);
        for (var i = 0; i < SuitedRun.FULL_SUIT_LENGTH; i++)
        {
            RecordMove(foundation, pile.TopCard!, false, true);
            suit.Add(pile.RemoveCardFromTop());
        }
        _statistics.RecordFullSuitGoingToFoundation(false);
        AddFlipMoveIfTHereWasFlipToFront(pile.RevealTopCard(false));
        AddCardsToTop(foundation, suit, true);
        _uiManager.FlushMovement();
    }

    public override void Hint() => HintManager?.Hint(!Stock.IsEmpty && !IsthereAnEmptyPile());

    /// <summary>Hints start only from the piles.</summary>
    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!];

    public override bool IsGameWon() => IsAllFoundationsHaveFullSuits();

    /// <summary>Whether a row may be dealt while a pile is empty: the player's option, except that the desktop edition never allows it.</summary>
    public virtual bool IsDealToEmptyPileAllowed() =>
        _gameManager?.IsStandaloneDevice != true && (Singletons.Instance?.OptionsManager?.IsSpiderDealToEmptyPileAllowed ?? false);

    /// <summary>The pile's top card is an Ace and the twelve below it climb, face up and in its suit, to a King.</summary>
    public bool IsFullSuitInPile(Pile pile) => pile.TopCard is { Rank: Rank.ACE } && SuitedRun.IsFullSuitOnTop(pile, true);

    public Foundation? GetEmptyFoundation() => _foundations!.FirstOrDefault(f => f.IsEmpty);

    /// <summary>
    /// Deals one card face up onto each pile in id order while the stock lasts, as one undo step and one counted
    /// move; refused (a shake and a notice) while a pile is empty unless the type allows it. A dealt card may
    /// complete a suit, so every pile's after-move rules run; a deal never ends the game.
    /// </summary>
    protected void DealRow(Card tappedCard)
    {
        if (!IsDealToEmptyPileAllowed() && IsthereAnEmptyPile())
        {
            _uiManager.NonDraggableCardClicked(tappedCard.CardUIConnector);
            _uiManager.ShowNotification(NotificationType.CANT_DEAL_ON_EMPTY_PILE);
            return;
        }
        foreach (var pile in _piles!)
        {
            if (Stock.TopCard is not { } card)
                break;
            RecordMove(pile, card, pile.Id == 0);
            Stock.RemoveCardFromTop();
            card.Flip(true, true);
            AddCardToTop(pile, card, pile.Id == 0);
        }
        _uiManager.FlushMovement();
        foreach (var pile in _piles)
            AfterMoveRulesProcessing(pile);
        _uiManager.UpdateAfterMoveCompleted();
    }
}
