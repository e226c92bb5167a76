using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Mod3;

/// <summary>
/// Mod3's hint filter: a move between two tableau piles is never shown, nor a lone card's move to an empty
/// tableau pile or to an empty pile of its own row (nothing would change). With nothing to suggest, an empty
/// pile is pointed at.
/// </summary>
public sealed class Mod3HintManager(BaseGameController game, BaseUIManager uiManager) : BaseHintManager(game, uiManager)
{
    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone)
    {
        if (chosenDropZone.ContainerType != ContainerType.PILE || _game.GetCardContainerObject(card) is not Pile own)
            return true;
        if (Mod3Rules.IsTableau(own.Id) && Mod3Rules.IsTableau(chosenDropZone.Id))
            return false;
        if (!chosenDropZone.IsEmpty || own.CardsCount > 1)
            return true;
        return !Mod3Rules.IsTableau(chosenDropZone.Id) && Mod3Rules.RowOf(chosenDropZone.Id) != Mod3Rules.RowOf(own.Id);
    }

    public override bool IsHintOfMoveToEmptyPilePossible() => _game.IsthereAnEmptyPile();

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
