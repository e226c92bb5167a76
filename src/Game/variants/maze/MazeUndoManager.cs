using Solitaire.Core;

namespace Solitaire.Variants.Maze;

/// <summary>The base undo, after which the score is read from the table again, so it shows at once what the position is worth.</summary>
public sealed class MazeUndoManager : UndoManager
{
    public MazeUndoManager(MazeGameController game)
        : base(game)
    {
    }

    public override void PerformUndo()
    {
        var hadSomethingToUndo = UndoRecords.Count > 0;
        base.PerformUndo();
        if (hadSomethingToUndo)
            ((MazeGameController)_game).UpdateScore();
    }
}
