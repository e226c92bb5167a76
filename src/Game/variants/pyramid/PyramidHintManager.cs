using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Pyramid;

/// <summary>Pyramid's hints: every removal the table offers (a free King to the foundation, a free card onto its partner).</summary>
public sealed class PyramidHintManager(BaseGameController game, BaseUIManager uiManager) : BaseHintManager(game, uiManager)
{
    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone) => true;

    public override bool IsHintOfMoveToEmptyPilePossible() => false;

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
