using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Maze;

/// <summary>Maze's hints: every legal move; with none, the player is told to move cards to an empty place.</summary>
public sealed class MazeHintManager : BaseHintManager
{
    public MazeHintManager(BaseGameController game, BaseUIManager uiManager)
        : base(game, uiManager)
    {
    }

    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone) => true;

    public override bool IsHintOfMoveToEmptyPilePossible() => true;

    public override bool IsHintOfMoveToEmptyCellPossible() => false;
}
