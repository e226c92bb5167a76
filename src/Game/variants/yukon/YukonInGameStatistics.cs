using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Yukon;

/// <summary>
/// Yukon scores a card move by its route: pile to foundation 60, foundation to pile -75, and a King laid on an
/// empty pile 20. An undo names the move it takes back (the card returns to <c>destination</c> from where it
/// lies now) and subtracts the same value.
/// </summary>
public sealed class YukonInGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
    : InGameStatistics(solitaireType, gameScoreRules, cumulativeScoreAtGameStart)
{
    public const int SCORE_FOR_KING_TO_EMPTY_PILE = 20;

    // The undo (by its count) that last took a King bonus back. A move earns the bonus once, for the King that
    // heads the moved run, but an undo re-scores every card of the run; a second King in it takes nothing back.
    private int _undoThatTookKingBonusBack = -1;

    public override void CalculateScoreForAMove(BaseSolitaireObject destination, Card card, bool isUndo)
    {
        var from = isUndo ? destination.ContainerType : card.Container;
        var to = isUndo ? card.Container : destination.ContainerType;
        var value = (from, to) switch
        {
            (ContainerType.PILE, ContainerType.FOUNDATION) => _gameScoreRules.ScoreForTableauToFoundation,
            (ContainerType.FOUNDATION, ContainerType.PILE) => _gameScoreRules.ScoreForFoundationToTableau,
            (_, ContainerType.PILE) when card.Rank == Rank.KING && IsPileEmpty(isUndo ? PileTheCardLiesOn(card) : destination) =>
                SCORE_FOR_KING_TO_EMPTY_PILE,
            _ => 0,
        };
        if (isUndo && value == SCORE_FOR_KING_TO_EMPTY_PILE && to == ContainerType.PILE)
        {
            if (_undoThatTookKingBonusBack == Undos)
                value = 0;
            _undoThatTookKingBonusBack = Undos;
        }
        UpdateScore(isUndo ? -value : value);
    }

    // For a move the destination still lacks the King; for an undo the run has already been taken off its pile.
    private static bool IsPileEmpty(BaseSolitaireObject? pile) => pile is { IsEmpty: true };

    private static BaseSolitaireObject? PileTheCardLiesOn(Card card) => Singletons.Instance?.Game?.GetCardContainerObject(card);
}
