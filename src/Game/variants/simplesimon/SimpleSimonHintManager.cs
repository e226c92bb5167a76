using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.SimpleSimon;

/// <summary>
/// Simple Simon's hint filter: no Ace onto a pile, nothing onto an empty pile, and once auto-complete is
/// possible only full suits going home. With nothing to suggest the notice is "no hints".
/// </summary>
public sealed class SimpleSimonHintManager : BaseHintManager
{
    public SimpleSimonHintManager(BaseGameController game, BaseUIManager uiManager)
        : base(game, uiManager)
    {
    }

    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone)
    {
        if (chosenDropZone.ContainerType == ContainerType.FOUNDATION)
            return !(card.Rank == Rank.ACE && card.Container == ContainerType.FOUNDATION);
        return !_game.IsAutoCompletePossible() && card.Rank != Rank.ACE && !chosenDropZone.IsEmpty;
    }

    public override bool IsHintOfMoveToEmptyPilePossible() => false;

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
