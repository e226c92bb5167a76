using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.SimpleSimon;

/// <summary>Simple Simon's score: a full suit earns 200 once, through the one record of its King, and its undo takes back exactly that.</summary>
public sealed class SimpleSimonInGameStatistics : FullSuitInGameStatistics
{
    public SimpleSimonInGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
        : base(solitaireType, gameScoreRules, cumulativeScoreAtGameStart)
    {
    }

    /// <summary>A suit goes home King first, so the King lies at the bottom of its foundation.</summary>
    protected override Rank ScoredRank => Rank.KING;
}
