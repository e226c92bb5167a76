using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Mod3;

/// <summary>
/// Mod3 scores a move by the ids of the containers alone (the stock and the foundation count as id 0, like
/// pile 0): within one row 0, into a row or the foundation +50, from a row to the tableau -75, anything else 0.
/// Only the opening card of a sequence is scored; an undo takes that same value back once, through
/// <see cref="TakeBack"/>, so the cards an undo moves are not scored one by one.
/// </summary>
public sealed class Mod3InGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
    : InGameStatistics(solitaireType, gameScoreRules, cumulativeScoreAtGameStart)
{
    public const int SCORE_INTO_A_ROW = 50;
    public const int SCORE_ROW_TO_TABLEAU = -75;

    public override void CalculateScoreForAMove(BaseSolitaireObject destination, Card card, bool isUndo)
    {
        if (!isUndo)
            UpdateScore(ScoreOfMove(card.ContainerId, destination.Id));
    }

    /// <summary>Takes back what an undone sequence scored when it was played.</summary>
    public void TakeBack(int scoredValue) => UpdateScore(-scoredValue);

    /// <summary>The value of a move from container id <paramref name="from"/> to container id <paramref name="to"/>.</summary>
    public static int ScoreOfMove(int from, int to)
    {
        var isRow = (int id) => id < Mod3Rules.FIRST_TABLEAU_PILE;
        if (isRow(from) && isRow(to) && Mod3Rules.RowOf(from) == Mod3Rules.RowOf(to))
            return 0;
        if (isRow(to))
            return SCORE_INTO_A_ROW;
        return isRow(from) ? SCORE_ROW_TO_TABLEAU : 0;
    }
}
