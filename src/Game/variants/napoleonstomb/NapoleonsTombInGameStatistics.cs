using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>
/// Napoleon's Tomb scores a card move by its route: from a pile or the waste to a foundation the move-home
/// score (0), from a foundation back to a pile or the waste the foundation-to-tableau score (-75), anything
/// else 0. An undo names the move it takes back (the card returns to <c>destination</c> from where it lies now)
/// and subtracts the same value.
/// </summary>
public sealed class NapoleonsTombInGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
    : InGameStatistics(solitaireType, gameScoreRules, cumulativeScoreAtGameStart)
{
    public override void CalculateScoreForAMove(BaseSolitaireObject destination, Card card, bool isUndo)
    {
        var from = isUndo ? destination.ContainerType : card.Container;
        var to = isUndo ? card.Container : destination.ContainerType;
        var value = (from, to) switch
        {
            (ContainerType.PILE or ContainerType.WASTE, ContainerType.FOUNDATION) => _gameScoreRules.ScoreForMoveToFoundation,
            (ContainerType.FOUNDATION, ContainerType.PILE or ContainerType.WASTE) => _gameScoreRules.ScoreForFoundationToTableau,
            _ => 0,
        };
        UpdateScore(isUndo ? -value : value);
    }
}
