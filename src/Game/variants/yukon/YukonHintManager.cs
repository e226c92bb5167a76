using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Yukon;

/// <summary>
/// Yukon's hint filter: a King that already heads its pile is not sent to another empty pile, and an Ace is
/// only ever suggested for a foundation. With nothing to suggest, an empty pile is pointed at.
/// </summary>
public sealed class YukonHintManager(BaseGameController game, BaseUIManager uiManager) : BaseHintManager(game, uiManager)
{
    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone)
    {
        if (card.Rank == Rank.KING && chosenDropZone.IsEmpty && _game.GetCardContainerObject(card)?.BottomCard == card)
            return false;
        return card.Rank != Rank.ACE || chosenDropZone.ContainerType != ContainerType.PILE;
    }

    public override bool IsHintOfMoveToEmptyPilePossible() => _game.IsthereAnEmptyPile();

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
