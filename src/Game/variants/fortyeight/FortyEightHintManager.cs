using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.FortyEight;

/// <summary>Forty Eight's hints: every legal move, those home first; with none, an empty pile is pointed at.</summary>
public sealed class FortyEightHintManager : BaseHintManager
{
    public FortyEightHintManager(BaseGameController game, BaseUIManager uiManager)
        : base(game, uiManager)
    {
    }

    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone) => true;

    public override bool IsHintOfMoveToEmptyPilePossible() => _game.IsthereAnEmptyPile();

    public override bool IsHintOfMoveToEmptyCellPossible() => false;

    /// <summary>Moves home first, then the others, each group in the order found.</summary>
    public override List<HintUnit> SortHints(List<HintUnit> hints) =>
    [
        .. hints.Where(h => h.DestinationConnector?.ContainerType == ContainerType.FOUNDATION),
        .. hints.Where(h => h.DestinationConnector?.ContainerType != ContainerType.FOUNDATION),
    ];
}
