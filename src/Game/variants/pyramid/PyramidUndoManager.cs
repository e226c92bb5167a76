using Solitaire.Core;

namespace Solitaire.Variants.Pyramid;

/// <summary>
/// Pyramid's undo: the selection is dropped before the table changes back (the selected card might no longer
/// be free), and the stock shows the recycles left by the game's own limit.
/// </summary>
public sealed class PyramidUndoManager(PyramidGameController game) : UndoManager(game)
{
    public override void PerformUndo()
    {
        var hadSteps = UndoRecords.Count > 0;
        game.ClearSelection();
        base.PerformUndo();
        if (hadSteps)
            game.ShowRecyclesLeft();
    }
}
