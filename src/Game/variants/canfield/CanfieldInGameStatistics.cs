using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Canfield;

/// <summary>
/// Canfield scores a card move by its route: waste to foundation 45, tableau, reserve or stock to foundation
/// 60, waste to tableau 45, foundation to tableau -75, any other route 0. An undo names the move it takes
/// back (from where the card returns to, to where it lies) and subtracts the same value.
/// </summary>
public sealed class CanfieldInGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
    : InGameStatistics(solitaireType, gameScoreRules, cumulativeScoreAtGameStart)
{
    public override void CalculateScoreForAMove(BaseSolitaireObject destination, Card card, bool isUndo)
    {
        var from = isUndo ? destination.ContainerType : card.Container;
        var to = isUndo ? card.Container : destination.ContainerType;
        var value = (from, to) switch
        {
            (ContainerType.WASTE, ContainerType.FOUNDATION) => _gameScoreRules.ScoreForWasteToFoundation,
            (ContainerType.PILE or ContainerType.STOCK, ContainerType.FOUNDATION) => _gameScoreRules.ScoreForTableauToFoundation,
            (ContainerType.WASTE, ContainerType.PILE) => _gameScoreRules.ScoreForWasteToTableau,
            (ContainerType.FOUNDATION, ContainerType.PILE) => _gameScoreRules.ScoreForFoundationToTableau,
            _ => 0,
        };
        UpdateScore(isUndo ? -value : value);
    }
}
