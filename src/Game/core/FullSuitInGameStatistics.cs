using Solitaire.Flow;

namespace Solitaire.Core;

/// <summary>
/// The score of a game whose foundations only ever take whole suits at once: a card landing on a foundation
/// scores the suit's value, and every other move nothing. The suit's departure records the one scored card
/// of the thirteen as the start of its own undo step, while an undo hands back all thirteen; so on undo only
/// that one card, at the bottom of its foundation, takes the suit's value back, exactly once.
/// </summary>
public abstract class FullSuitInGameStatistics : InGameStatistics
{
    protected FullSuitInGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
        : base(solitaireType, gameScoreRules, cumulativeScoreAtGameStart)
    {
    }

    /// <summary>The rank of the card that lies at the bottom of every foundation and carries the suit's score.</summary>
    protected abstract Rank ScoredRank { get; }

    public override void CalculateScoreForAMove(BaseSolitaireObject destination, Card card, bool isUndo)
    {
        var suitScore = _gameScoreRules.ScoreForTableauToFoundation;
        if (!isUndo)
            UpdateScore(destination.ContainerType == ContainerType.FOUNDATION ? suitScore : 0);
        else
            UpdateScore(card.Container == ContainerType.FOUNDATION && card.Rank == ScoredRank ? -suitScore : 0);
    }
}
