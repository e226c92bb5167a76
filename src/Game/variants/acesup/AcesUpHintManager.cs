using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.AcesUp;

/// <summary>
/// Aces Up's hints: discards, and moves to an empty pile. With none, it points at an empty pile if there is
/// one, else at the stock while it holds cards.
/// </summary>
public sealed class AcesUpHintManager(BaseGameController game, BaseUIManager uiManager) : BaseHintManager(game, uiManager)
{
    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone) => chosenDropZone.ContainerType switch
    {
        ContainerType.FOUNDATION => true,
        ContainerType.PILE => chosenDropZone.IsEmpty,
        _ => false,
    };

    public override bool IsHintOfMoveToEmptyPilePossible() => _game.IsthereAnEmptyPile();

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
