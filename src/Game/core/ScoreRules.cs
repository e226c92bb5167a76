namespace Solitaire.Core;

/// <summary>
/// What each scoring event of a variant is worth. The four per-route extras are read only by the variants
/// that score by route; the time interval is fixed and read by nothing.
/// </summary>
public sealed class ScoreRules
{
    public int StartingScore { get; set; }

    /// <summary>Added for every scored card move whose card does not leave a foundation.</summary>
    public int AnyMoveScore { get; set; }

    /// <summary>Added when a card lands on a foundation, taken off when one leaves it.</summary>
    public int ScoreForMoveToFoundation { get; set; } = 20;

    public int ScoreForWasteToFoundation { get; set; }

    public int ScoreForTableauToFoundation { get; set; }

    public int ScoreForWasteToTableau { get; set; }

    public int ScoreForFoundationToTableau { get; set; }

    public int ScoreForTimeInterval { get; set; }

    public int IntervalInSecondsForScoreUpdate { get; } = 9999999;

    public int ScoreForRevealCard { get; set; }

    public int ScoreForUndo { get; set; } = -1;

    public int ScoreForStockRedeal { get; set; } = -10;

    /// <summary>When false, the score is clamped at 0 after every scored event.</summary>
    public bool IsNegativeScoreAllowed { get; set; }

    /// <summary>Sets the eight named values; the per-route extras keep theirs.</summary>
    public void SetRules(int startingScore, int anyMoveScore, int scoreForMoveToFoundation, int scoreForRevealCard,
        int undoScore, int scoreForStockRedeal, int scoreForTimeInterval, bool isNegativeScoreAllowed)
    {
        StartingScore = startingScore;
        AnyMoveScore = anyMoveScore;
        ScoreForMoveToFoundation = scoreForMoveToFoundation;
        ScoreForRevealCard = scoreForRevealCard;
        ScoreForUndo = undoScore;
        ScoreForStockRedeal = scoreForStockRedeal;
        ScoreForTimeInterval = scoreForTimeInterval;
        IsNegativeScoreAllowed = isNegativeScoreAllowed;
    }
}
