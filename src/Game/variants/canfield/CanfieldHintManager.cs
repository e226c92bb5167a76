using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Canfield;

/// <summary>Canfield suggests every legal move, those to a foundation first; it never points at an empty pile, which refills at once.</summary>
public sealed class CanfieldHintManager(BaseGameController game, BaseUIManager uiManager) : BaseHintManager(game, uiManager)
{
    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone) => true;

    public override bool IsHintOfMoveToEmptyPilePossible() => false;

    public override bool IsHintOfMoveToEmptyCellPossible() => false;

    public override List<HintUnit> SortHints(List<HintUnit> hints) =>
    [
        .. hints.Where(h => h.DestinationConnector?.ContainerType == ContainerType.FOUNDATION),
        .. hints.Where(h => h.DestinationConnector?.ContainerType != ContainerType.FOUNDATION),
    ];
}
