using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>
/// The hint engine each variant derives: it finds every legal move of every draggable card, drops the ones the
/// variant does not want shown, orders the rest and plays each suggestion as the cards' copies travelling to
/// the destination, one numbered suggestion after another. With nothing to suggest it shows a notification.
/// A variant decides which destinations are worth suggesting and whether to point at an empty pile or cell,
/// and may reorder the suggestions.
/// </summary>
public abstract class BaseHintManager
{
    protected readonly BaseGameController _game;
    protected List<HintUnit> _hintsForChangingCardContainer = [];
    protected int _hintUnitsCounter;
    protected readonly BaseUIManager _uiManager;
    protected bool _wasHintedAboutChangeContainer;

    /// <summary>Every variant's hint manager has a constructor of exactly these two arguments.</summary>
    protected BaseHintManager(BaseGameController game, BaseUIManager uiManager)
    {
        _game = game;
        _uiManager = uiManager;
    }

    /// <summary>The suggestions of the last request, in the order they were played.</summary>
    public IReadOnlyList<HintUnit> Hints => _hintsForChangingCardContainer;

    /// <summary>Whether a legal move of the card to the chosen destination is worth suggesting.</summary>
    public abstract bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone);

    /// <summary>With no move to suggest: whether to tell the player to move cards to an empty pile.</summary>
    public abstract bool IsHintOfMoveToEmptyPilePossible();

    /// <summary>With no move to suggest: whether to tell the player to move cards to an empty cell.</summary>
    public abstract bool IsHintOfMoveToEmptyCellPossible();

    /// <summary>The order in which suggestions play: to a foundation first, then those uncovering a face-down card, then the rest.</summary>
    public virtual List<HintUnit> SortHints(List<HintUnit> hints)
    {
        var toFoundation = new List<HintUnit>();
        var revealing = new List<HintUnit>();
        var rest = new List<HintUnit>();
        foreach (var hint in hints)
        {
            if (hint.DestinationConnector?.ContainerType == ContainerType.FOUNDATION)
                toFoundation.Add(hint);
            else if (hint.WillRevealCard)
                revealing.Add(hint);
            else
                rest.Add(hint);
        }
        return [.. toFoundation, .. revealing, .. rest];
    }

    /// <summary>
    /// The hint button: plays every suggestion, or else the first notification that applies (move to an empty
    /// pile, to an empty cell, deal from the stock, no hints). A won game shows nothing.
    /// </summary>
    public void Hint(bool isHintAboutDealingFromStockPossible)
    {
        _hintsForChangingCardContainer = [];
        if (_game.IsGameWon())
            return;
        _hintUnitsCounter = 0;
        _wasHintedAboutChangeContainer = false;
        PerformAllHintsForCards(_game.GetAllContainers());
        if (!_wasHintedAboutChangeContainer)
        {
            if (IsHintOfMoveToEmptyPilePossible())
                _uiManager.ShowNotification(NotificationType.MOVE_CARDS_TO_EMPTY_PILE);
            else if (IsHintOfMoveToEmptyCellPossible())
                _uiManager.ShowNotification(NotificationType.MOVE_CARDS_TO_EMPTY_CELL);
            else if (isHintAboutDealingFromStockPossible)
                _uiManager.ShowNotification(NotificationType.DEAL_FROM_STOCK);
            else
            {
                _uiManager.ShowNotification(NotificationType.NO_HINTS);
                return;
            }
        }
        _game.Statistics.RecordHint();
    }

    /// <summary>Collects, filters and orders the suggestions of the containers, then plays them.</summary>
    public void PerformAllHintsForCards(List<BaseSolitaireObject> allContainerTypeElements)
    {
        if (FindHints(allContainerTypeElements).Count == 0)
            return;
        SendHintsMovesToUI();
        _wasHintedAboutChangeContainer = true;
    }

    /// <summary>
    /// The suggestions of every draggable card of the containers, bottom card first, filtered and in playing
    /// order; nothing is queued yet.
    /// </summary>
    public List<HintUnit> FindHints(List<BaseSolitaireObject> allContainerTypeElements)
    {
        _hintsForChangingCardContainer = [];
        foreach (var container in allContainerTypeElements)
            foreach (var card in container.Cards.ToArray())
                if (_game.IsDraggable(card))
                    _hintsForChangingCardContainer.AddRange(CreateAllHintsForACard(card));
        FilterHints();
        if (_hintsForChangingCardContainer.Count > 0)
            _hintsForChangingCardContainer = SortHints(_hintsForChangingCardContainer);
        return _hintsForChangingCardContainer;
    }

    public List<HintUnit> CreateAllHintsForACard(Card card)
    {
        var dropZones = _game.GetDropZones(card);
        if (dropZones.Count == 0)
            return [];
        return CreateMovesUnitForDropZones(card, SortDropZonesAndFilterNotNeededOnes(card, dropZones));
    }

    /// <summary>
    /// Orders a card's destinations by asking the controller for the best of those remaining, again and again,
    /// keeping the ones worth suggesting. One empty pile or cell stands for every empty one of its kind.
    /// </summary>
    public List<BaseSolitaireObject> SortDropZonesAndFilterNotNeededOnes(Card card, List<BaseSolitaireObject> allDropZones)
    {
        var zones = new List<BaseSolitaireObject>(allDropZones);
        var chosen = new List<BaseSolitaireObject>();
        while (zones.Count > 0)
        {
            var chosenDropZone = _game.ChooseDropZoneForAutoMove(true, card, zones);
            // A choice outside the remaining zones would never shrink the list: the ordering ends there.
            if (chosenDropZone is null || !zones.Contains(chosenDropZone))
                break;
            if (IsToAddDropZoneToHints(card, chosenDropZone))
                chosen.Add(chosenDropZone);
            if (chosenDropZone.IsEmpty)
                zones.RemoveAll(zone => zone.IsEmpty && zone.ContainerType == chosenDropZone.ContainerType);
            else
                zones.Remove(chosenDropZone);
        }
        return chosen;
    }

    public List<HintUnit> CreateMovesUnitForDropZones(Card card, List<BaseSolitaireObject> dropZones)
    {
        var units = new List<HintUnit>(dropZones.Count);
        foreach (var zone in dropZones)
            units.Add(CreateHintUnit(card, zone));
        return units;
    }

    /// <summary>One suggestion: a hint move per card of the run, ending at consecutive places on top of the destination.</summary>
    public HintUnit CreateHintUnit(Card card, BaseSolitaireObject dropZone)
    {
        var origin = _game.GetCardContainerObject(card);
        var originView = origin?.UIConnector;
        var willRevealCard = Common.PreviousCardInContainer(card) is { IsFacingFront: false };
        var isDropZoneOfSameSuit = dropZone.TopCard is { } top && top.Suit == card.Suit;
        var unit = new HintUnit(originView, dropZone.UIConnector, willRevealCard, isDropZoneOfSameSuit);
        var run = _game.GetCardsToMove(card, GetCardsType.SIMULATION);
        for (var k = 0; k < run.Count; k++)
            unit.AddMove(new Move(MoveType.HINT_CHANGE_CONTAINER, false, run[k].CardUIConnector, originView,
                dropZone.UIConnector, dropZone.CardsCount + k));
        return unit;
    }

    /// <summary>Moves off a foundation are suggested only when nothing else can be.</summary>
    public void FilterHints()
    {
        if (_hintsForChangingCardContainer.Exists(hint => hint.Origin != ContainerType.FOUNDATION))
            _hintsForChangingCardContainer.RemoveAll(hint => hint.Origin == ContainerType.FOUNDATION);
    }

    /// <summary>Queues each suggestion as its own movement sequence of card copies, numbered among the suggestions.</summary>
    public void SendHintsMovesToUI()
    {
        var total = _hintsForChangingCardContainer.Count;
        foreach (var hint in _hintsForChangingCardContainer)
        {
            _hintUnitsCounter++;
            foreach (var move in hint.Moves)
            {
                var copy = _uiManager.CreateCardHintCopy(move.CardConnector);
                move.CompleteDataForHintMove(copy, _hintUnitsCounter, total);
                _uiManager.AddMove(move);
            }
            _uiManager.FlushMovement();
        }
    }
}
