using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Pyramid;

/// <summary>
/// Pyramid scores 50 for every removal: a King alone, or a pair (whose second card joins the first card's
/// step and scores nothing). An undo takes back exactly what the removal earned: 50 for a King, and 25 for
/// each card of a pair, which always leaves the foundation together with its partner.
/// </summary>
public sealed class PyramidInGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
    : InGameStatistics(solitaireType, gameScoreRules, cumulativeScoreAtGameStart)
{
    public const int SCORE_PER_REMOVAL = 50;

    public override void CalculateScoreForAMove(BaseSolitaireObject destination, Card card, bool isUndo)
    {
        var difference = 0;
        if (!isUndo && destination.ContainerType == ContainerType.FOUNDATION)
            difference = SCORE_PER_REMOVAL;
        else if (isUndo && card.Container == ContainerType.FOUNDATION)
            difference = card.Rank == Rank.KING ? -SCORE_PER_REMOVAL : -SCORE_PER_REMOVAL / 2;
        UpdateScore(difference);
    }
}
