using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Freecell;

/// <summary>
/// FreeCell's hints: every move home (except an Ace from one foundation to another), and moves onto non-empty
/// piles while auto-complete cannot yet finish the game, never with an Ace. Moves into empty piles and cells
/// are not suggested; with nothing to suggest the player is pointed at an empty pile, else an empty cell.
/// </summary>
public sealed class FreecellHintManager : BaseHintManager
{
    public FreecellHintManager(BaseGameController game, BaseUIManager uiManager)
        : base(game, uiManager)
    {
    }

    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone)
    {
        if (chosenDropZone.ContainerType == ContainerType.FOUNDATION)
            return !(card.Rank == Rank.ACE && card.Container == ContainerType.FOUNDATION);
        return !_game.IsAutoCompletePossible() && card.Rank != Rank.ACE && !chosenDropZone.IsEmpty;
    }

    public override bool IsHintOfMoveToEmptyPilePossible() => _game.IsthereAnEmptyPile();

    public override bool IsHintOfMoveToEmptyCellPossible() => _game.IsthereAnEmptyCell();
}
