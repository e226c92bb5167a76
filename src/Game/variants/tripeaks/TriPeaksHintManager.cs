using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.TriPeaks;

/// <summary>TriPeaks' hints: a free peak card onto the waste. With none, it says there are no hints (never "deal from the stock").</summary>
public sealed class TriPeaksHintManager(BaseGameController game, BaseUIManager uiManager) : BaseHintManager(game, uiManager)
{
    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone) =>
        chosenDropZone.ContainerType == ContainerType.WASTE;

    public override bool IsHintOfMoveToEmptyPilePossible() => false;

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
