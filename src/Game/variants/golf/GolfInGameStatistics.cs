/*
 * Turns each move into a score change of 50, -50 or 0 from where the card is and where it goes,
 * and hands it to UpdateScore.
 */
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Golf;

/// <summary>Golf scores 50 for every pile card played to the waste; undoing it takes the 50 back.</summary>
public sealed class GolfInGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
    : InGameStatistics(solitaireType, gameScoreRules, cumulativeScoreAtGameStart)
{
    public const int SCORE_PER_PILE_CARD = 50;

    /// <summary>
    /// The card's Container must still name the place it is leaving. A stock draw matches neither
    /// case and scores 0.
    /// </summary>
    public override void CalculateScoreForAMove(BaseSolitaireObject destination, Card card, bool isUndo)
    {
        var difference = 0;
        if (!isUndo && card.Container == ContainerType.PILE && destination.ContainerType == ContainerType.WASTE)
            difference = SCORE_PER_PILE_CARD;
        else if (isUndo && destination.ContainerType == ContainerType.PILE && card.Container == ContainerType.WASTE)
            difference = -SCORE_PER_PILE_CARD;
        UpdateScore(difference);
    }
}
