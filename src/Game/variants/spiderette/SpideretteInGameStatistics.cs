using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Spiderette;

/// <summary>
/// Spiderette's score: a full suit earns 200 once, through the record of its Ace, and its undo takes back
/// exactly that; uncovering a card scores through the common reveal notice.
/// </summary>
public sealed class SpideretteInGameStatistics : FullSuitInGameStatistics
{
    public SpideretteInGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
        : base(solitaireType, gameScoreRules, cumulativeScoreAtGameStart)
    {
    }

    /// <summary>A suit goes home Ace first, so the Ace lies at the bottom of its foundation.</summary>
    protected override Rank ScoredRank => Rank.ACE;
}
