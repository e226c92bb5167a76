using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Gypsy;

/// <summary>
/// Gypsy's hint filter: moves home, and moves from pile to pile onto an empty pile or onto the other colour one
/// rank higher. With nothing to suggest, an empty pile is pointed at.
/// </summary>
public sealed class GypsyHintManager(BaseGameController game, BaseUIManager uiManager) : BaseHintManager(game, uiManager)
{
    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone)
    {
        if (chosenDropZone.ContainerType == ContainerType.FOUNDATION)
            return true;
        if (card.Container != ContainerType.PILE || chosenDropZone.ContainerType != ContainerType.PILE)
            return false;
        return GypsyGameController.IsValidMoveToPile(card, chosenDropZone);
    }

    public override bool IsHintOfMoveToEmptyPilePossible() => _game.IsthereAnEmptyPile();

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
