using Solitaire.Core;

namespace Solitaire.Variants.FortyEight;

/// <summary>The base undo, which also hands back the recycle of a waste turn it takes back.</summary>
public sealed class FortyEightUndoManager : UndoManager
{
    public FortyEightUndoManager(FortyEightGameController game)
        : base(game)
    {
    }

    public override void PerformUndo()
    {
        var redealsBefore = _game.Statistics.StockRedeals;
        base.PerformUndo();
        if (_game.Statistics.StockRedeals < redealsBefore)
            ((FortyEightGameController)_game).RecycleUndone();
    }
}
