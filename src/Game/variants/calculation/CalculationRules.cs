using Solitaire.Core;

namespace Solitaire.Variants.Calculation;

/// <summary>
/// One full pack: a stock dealing one card at a time to a single waste, four foundations and four piles; no
/// redeal. A card entering a foundation earns 50 (leaving one costs 50), an undo costs 25, and the score
/// never goes below 0.
/// </summary>
public sealed class CalculationRules : BaseGameRules
{
    public CalculationRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _stocksAmountInGame = 1;
        _wastesAmountInGame = 1;
        _foundationsAmountInGame = 4;
        _pilesAmountInGame = 4;
        _stockCardsAmountToDeal = 1;
        _maximumStockRedealsAllowed = 0;
        _scoreRules.SetRules(0, 0, 50, 0, -25, -10, 0, false);
    }
}
