using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>
/// Napoleon's Tomb's hint filter: every move the engine finds is worth showing, and it never points at an
/// empty pile or cell when it finds none. Only foundation and pile cards are scanned, so the waste card is
/// never hinted.
/// </summary>
public sealed class NapoleonsTombHintManager(BaseGameController game, BaseUIManager uiManager) : BaseHintManager(game, uiManager)
{
    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone) => true;

    public override bool IsHintOfMoveToEmptyPilePossible() => false;

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
