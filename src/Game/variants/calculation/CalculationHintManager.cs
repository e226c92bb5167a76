using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Calculation;

/// <summary>Calculation's hint filter: every move the engine finds is shown; with none, only the no-hints notice.</summary>
public sealed class CalculationHintManager(BaseGameController game, BaseUIManager uiManager) : BaseHintManager(game, uiManager)
{
    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone) => true;

    public override bool IsHintOfMoveToEmptyPilePossible() => false;

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
