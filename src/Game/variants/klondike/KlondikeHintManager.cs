using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Klondike;

/// <summary>
/// The hint filter of the Klondike family: an Ace is only ever hinted onto a foundation, a Two never off one,
/// and once auto-complete is possible only moves to a foundation are worth showing. It never points at an
/// empty pile or cell when it finds no move.
/// </summary>
public class KlondikeHintManager : BaseHintManager
{
    public KlondikeHintManager(BaseGameController game, BaseUIManager uiManager)
        : base(game, uiManager)
    {
    }

    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone)
    {
        var isToFoundation = chosenDropZone.ContainerType == ContainerType.FOUNDATION;
        if (card.Rank == Rank.TWO && card.Container == ContainerType.FOUNDATION)
            return false;
        if (card.Rank == Rank.ACE && !isToFoundation)
            return false;
        return isToFoundation || !_game.IsAutoCompletePossible();
    }

    public override bool IsHintOfMoveToEmptyPilePossible() => false;

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
