using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.SimpleSimon;

/// <summary>
/// Simple Simon's score: a full suit earns 200 once, through the one record of its King, and an undo of it
/// takes back exactly that. The undo hands back all thirteen cards, so only the King, which lies at the
/// bottom of every foundation, carries the score back.
/// </summary>
public sealed class SimpleSimonInGameStatistics : InGameStatistics
{
    public SimpleSimonInGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
        : base(solitaireType, gameScoreRules, cumulativeScoreAtGameStart)
    {
    }

    public override void CalculateScoreForAMove(BaseSolitaireObject destination, Card card, bool isUndo)
    {
        var suitScore = _gameScoreRules.ScoreForTableauToFoundation;
        if (!isUndo)
            UpdateScore(destination.ContainerType == ContainerType.FOUNDATION ? suitScore : 0);
        else
            UpdateScore(card.Container == ContainerType.FOUNDATION && card.Rank == Rank.KING ? -suitScore : 0);
    }
}
