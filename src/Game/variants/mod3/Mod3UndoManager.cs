using Solitaire.Core;

namespace Solitaire.Variants.Mod3;

/// <summary>
/// Mod3's undo takes back exactly what the undone sequence scored: its opening card's move, once, however
/// many cards the sequence moved (a stock tap deals up to eight, the automatic Aces may be several).
/// </summary>
public sealed class Mod3UndoManager(Mod3GameController game) : UndoManager(game)
{
    public override void PerformUndo()
    {
        var opening = UndoRecords.FirstOrDefault(r => r.IsEndOfSequence());
        var scored = opening is null ? 0 : Mod3InGameStatistics.ScoreOfMove(opening.OriginContainer.Id, opening.Card.ContainerId);
        var hadSteps = UndoRecords.Count > 0;
        base.PerformUndo();
        if (hadSteps && game.Statistics is Mod3InGameStatistics statistics)
            statistics.TakeBack(scored);
    }
}
