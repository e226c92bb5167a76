/*
 * Tells the base hint manager which moves count as hints and in what order, while the game
 * controller decides what may move.
 */
using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.GrandfathersClock;

/// <summary>Grandfather's Clock's hints: every legal move, those home first, then those onto piles.</summary>
public sealed class GrandfathersClockHintManager : BaseHintManager
{
    public GrandfathersClockHintManager(BaseGameController game, BaseUIManager uiManager)
        : base(game, uiManager)
    {
    }

    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone) =>
        chosenDropZone.ContainerType is ContainerType.PILE or ContainerType.FOUNDATION;

    /// <summary>
    /// A pile's top card is a run of one, which is draggable even with no empty pile.
    /// </summary>
    public override bool IsHintOfMoveToEmptyPilePossible() =>
        _game.IsthereAnEmptyPile() && _game.Piles!.Any(p => p.TopCard is { } top && _game.IsDraggable(top));

    public override bool IsHintOfMoveToEmptyCellPossible() => false;

    /// <summary>
    /// Hints with another or no destination are dropped; each group keeps its incoming order.
    /// </summary>
    public override List<HintUnit> SortHints(List<HintUnit> hints) =>
    [
        .. hints.Where(h => h.DestinationConnector?.ContainerType == ContainerType.FOUNDATION),
        .. hints.Where(h => h.DestinationConnector?.ContainerType == ContainerType.PILE),
    ];
}
