using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Tests.Support;

/// <summary>
/// The hint engine of <see cref="TinyGame"/>: every legal move is worth suggesting except an ace going anywhere
/// but the foundation. Whether an empty pile or cell is worth pointing at is set by the test.
/// </summary>
public sealed class TinyHints(BaseGameController game, BaseUIManager uiManager) : BaseHintManager(game, uiManager)
{
    public bool SuggestsEmptyPile { get; set; }

    public bool SuggestsEmptyCell { get; set; }

    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone) =>
        card.Rank != Rank.ACE || chosenDropZone.ContainerType == ContainerType.FOUNDATION;

    public override bool IsHintOfMoveToEmptyPilePossible() => SuggestsEmptyPile;

    public override bool IsHintOfMoveToEmptyCellPossible() => SuggestsEmptyCell;
}
