using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Golf;

/// <summary>Golf's hints: every pile top that plays onto the waste; with none, a draw from the stock while it holds cards.</summary>
public sealed class GolfHintManager(BaseGameController game, BaseUIManager uiManager) : BaseHintManager(game, uiManager)
{
    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone) => true;

    public override bool IsHintOfMoveToEmptyPilePossible() => false;

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
