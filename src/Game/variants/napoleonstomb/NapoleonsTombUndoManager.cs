using Solitaire.Core;

namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>
/// Napoleon's Tomb's undo: after any undo the stock shows the recycles left by the game's own limit (the base
/// would show the rules' ceiling, which reads as unlimited).
/// </summary>
public sealed class NapoleonsTombUndoManager(NapoleonsTombGameController game) : UndoManager(game)
{
    public override void PerformUndo()
    {
        var hadSteps = UndoRecords.Count > 0;
        base.PerformUndo();
        if (hadSteps)
            game.ShowRecyclesLeft();
    }
}
