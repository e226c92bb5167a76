using Solitaire.Core;

namespace Solitaire.Variants.Klondike;

/// <summary>
/// The table of every Klondike type: one stock beside one waste, foundations and piles, no cells; one, two or
/// three full packs; unlimited redeals and the default scoring unless a type says otherwise.
/// </summary>
public abstract class BaseKlondikeRules : BaseGameRules
{
    protected BaseKlondikeRules(int packsAmount, int pilesAmount, int foundationsAmount, int stockCardsAmountToDeal)
    {
        _deckRules.PacksAmount = packsAmount;
        _stocksAmountInGame = 1;
        _wastesAmountInGame = 1;
        _pilesAmountInGame = pilesAmount;
        _foundationsAmountInGame = foundationsAmount;
        _stockCardsAmountToDeal = stockCardsAmountToDeal;
    }

    /// <summary>
    /// Vegas scoring: the game is bought for 52 points and every card on a foundation pays 5; undo and
    /// redeals cost nothing, the score may fall below 0 and the waste may go back only so many times.
    /// </summary>
    protected void UseVegasScoring(int maximumStockRedealsAllowed)
    {
        _maximumStockRedealsAllowed = maximumStockRedealsAllowed;
        _scoreRules.StartingScore = -52;
        _scoreRules.ScoreForMoveToFoundation = 5;
        _scoreRules.ScoreForUndo = 0;
        _scoreRules.ScoreForStockRedeal = 0;
        _scoreRules.IsNegativeScoreAllowed = true;
    }
}
