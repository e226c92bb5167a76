using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Spiderette;

/// <summary>
/// Spiderette's hint filter: once auto-complete is possible no pile move is worth showing; otherwise an Ace
/// may be shown going anywhere, any other card only onto a card. With nothing to suggest, an empty pile is
/// pointed at first.
/// </summary>
public sealed class SpideretteHintManager : BaseHintManager
{
    public SpideretteHintManager(BaseGameController game, BaseUIManager uiManager)
        : base(game, uiManager)
    {
    }

    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone)
    {
        if (chosenDropZone.ContainerType == ContainerType.FOUNDATION)
            return true;
        if (_game.IsAutoCompletePossible())
            return false;
        if (card.Rank == Rank.ACE && card.Container != ContainerType.FOUNDATION)
            return true;
        return !chosenDropZone.IsEmpty;
    }

    public override bool IsHintOfMoveToEmptyPilePossible() => _game.IsthereAnEmptyPile();

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
