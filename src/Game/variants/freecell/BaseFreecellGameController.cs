using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Freecell;

/// <summary>
/// The rules of the three FreeCell types; they differ only in their deal. Runs built down in alternating
/// colours move as a whole, as long as the free spaces (empty piles and empty cells) could carry them card by
/// card: onto a pile with k &lt;= free + 1, into an empty pile with k &lt;= free. Only top cards go to cells and
/// foundations. Both player options are read at each test, so a change applies at the next tap or drag.
/// </summary>
public abstract class BaseFreecellGameController : BaseGameController
{
    private const int MAX_AUTO_COMPLETE_SCANS = 10000;

    public override void CardClicked(Card card) => AutoMoveCard(card);

    public override void StockClicked(Stock stock)
    {
    }

    public override bool IsDraggable(Card card)
    {
        if (IsGameWon() || GetCardContainerObject(card) is not { } container)
            return false;
        if (card.Position == CardPosition.TOP)
            return container.ContainerType != ContainerType.FOUNDATION || IsAllowToMoveFromFoundation;
        return container.ContainerType == ContainerType.PILE && IsAllCardsOnTopOfCardOrdered(card);
    }

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        if (!IsDraggable(card))
            return zones;
        var k = GetCardsToMove(card, GetCardsType.SIMULATION).Count;
        var free = FreeCellsAmount();
        foreach (var pile in _piles!)
        {
            if (pile.TopCard is not { } top)
            {
                if (k <= free)
                    zones.Add(pile);
            }
            else if (Common.GetColor(top.Suit) != Common.GetColor(card.Suit) && top.Rank == card.Rank + 1 && k <= free + 1)
            {
                zones.Add(pile);
            }
        }
        if (card.Position != CardPosition.TOP)
            return zones;
        foreach (var foundation in _foundations!)
        {
            var top = foundation.TopCard;
            if ((top is null && card.Rank == Rank.ACE) || (top is not null && top.Suit == card.Suit && top.Rank == card.Rank - 1))
                zones.Add(foundation);
        }
        zones.AddRange(_cells!.Where(c => c.IsEmpty));
        return zones;
    }

    /// <summary>
    /// A tap sends a top card home first, then onto a non-empty pile, then into an empty pile (never the bottom
    /// card of a pile), and into a cell only with the one-click option; a card in a cell never goes to another cell.
    /// </summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones)
    {
        var container = GetCardContainerObject(card);
        if (container is null)
            return null;
        var isTop = card.Position == CardPosition.TOP;
        if (isTop && container.ContainerType != ContainerType.FOUNDATION
            && dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION) is { } foundation)
            return foundation;
        if (ChooseDropZoneForAutoMoveInPiles(card, container, dropZones.Where(z => !z.IsEmpty).ToList()) is { } occupied)
            return occupied;
        if (ChooseDropZoneForAutoMoveInPiles(card, container, dropZones.Where(z => z.IsEmpty).ToList()) is { } empty)
            return empty;
        if (container.ContainerType == ContainerType.CELL)
            return null;
        if (isTop && IsOneClickToCells)
            return dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.CELL);
        return null;
    }

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        var container = GetCardContainerObject(card);
        switch (container?.ContainerType)
        {
            case ContainerType.PILE:
                return TakeRunFrom(container, card, type);
            case ContainerType.CELL or ContainerType.FOUNDATION when container.TopCard is { } top:
                return type == GetCardsType.SIMULATION ? [top] : [container.RemoveCardFromTop()];
            default:
                return [];
        }
    }

    public override bool IsAutoCompletePossible() =>
        _isDealCompleted && !IsGameWon() && _piles!.All(IsAllCardsInPileInDescendingOrder);

    /// <summary>Sends one card home: the first cell, else the first pile, whose top card a foundation takes.</summary>
    public override void RunAutoComplete()
    {
        for (var scan = 0; scan < MAX_AUTO_COMPLETE_SCANS && !IsGameWon(); scan++)
        {
            foreach (BaseSolitaireObject container in _cells!.Concat<BaseSolitaireObject>(_piles!))
                if (container.TopCard is { } top && AttemptToMoveCardToFoundation(top))
                    return;
        }
    }

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
    }

    // The game has no stock, so a hint never suggests dealing.
    public override void Hint() => _hintManager?.Hint(false);

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _foundations!, .. _piles!, .. _cells!];

    public override bool IsGameWon() => IsAllFoundationsHaveFullSuits();

    public override bool IsthereAnEmptyCell() => _cells!.Any(c => c.IsEmpty);

    /// <summary>The card's run lies in alternating colours, each card one rank below the card under it.</summary>
    public bool IsAllCardsOnTopOfCardOrdered(Card card)
    {
        var run = GetCardContainerObject(card)?.GetCardsUntilTop(card) ?? [];
        for (var i = 1; i < run.Count; i++)
            if (Common.GetColor(run[i].Suit) == Common.GetColor(run[i - 1].Suit) || run[i].Rank != run[i - 1].Rank - 1)
                return false;
        return run.Count > 0;
    }

    public static int EmptyContainersAmount(IEnumerable<BaseSolitaireObject> containers) => containers.Count(c => c.IsEmpty);

    /// <summary>The free spaces: empty piles plus empty cells.</summary>
    public int FreeCellsAmount() => EmptyContainersAmount(_piles!) + EmptyContainersAmount(_cells!);

    /// <summary>Ranks never rise from the bottom card to the top card; suits and colours are not looked at.</summary>
    public static bool IsAllCardsInPileInDescendingOrder(Pile pile)
    {
        for (var i = 1; i < pile.CardsCount; i++)
            if (pile.Cards[i].Rank > pile.Cards[i - 1].Rank)
                return false;
        return true;
    }

    /// <summary>Puts cards face up on one pile after another, the pile's sound with its first card only.</summary>
    protected void DealPiles(params int[] cardsPerPile)
    {
        for (var pile = 0; pile < cardsPerPile.Length; pile++)
            for (var i = 0; i < cardsPerPile[pile]; i++)
                DealCardTo(_piles![pile], _deck!.DrawCard(), i == 0);
    }

    /// <summary>Takes the named cards out of the deck onto the foundations: hearts on 0, clubs on 1, diamonds on 2, spades on 3.</summary>
    protected void DealFoundationsUpTo(Rank highestRank)
    {
        Suit[] suits = [Suit.HEART, Suit.CLUB, Suit.DIAMOND, Suit.SPADE];
        for (var f = 0; f < suits.Length; f++)
            for (var rank = Rank.ACE; rank <= highestRank; rank++)
                if (_deck!.DrawCard(suits[f], rank) is { } card)
                    DealCardToFoundation(_foundations![f], card);
    }

    public void DealCardToFoundation(Foundation foundation, Card card) => DealCardTo(foundation, card, false);

    private void DealCardTo(BaseSolitaireObject container, Card card, bool isToPlaySFX)
    {
        card.Flip(true, true);
        AddCardToTop(container, card, isToPlaySFX);
    }

    private static bool IsOneClickToCells => Singletons.Instance?.OptionsManager?.IsFreecellOneClickToCells ?? false;

    private static bool IsAllowToMoveFromFoundation => Singletons.Instance?.OptionsManager?.IsFreecellAllowToMoveFromFoundation ?? true;
}
