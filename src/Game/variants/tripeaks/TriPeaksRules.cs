using Solitaire.Core;

namespace Solitaire.Variants.TriPeaks;

/// <summary>
/// One full pack on 28 one-card piles, one stock dealing a card at a time and one waste; no foundation and
/// no redeal. Only the undo cost of 25 takes effect among the score values: runs are scored by the game's
/// own statistics, and the score may go below 0.
/// </summary>
public sealed class TriPeaksRules : BaseGameRules
{
    public TriPeaksRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _stocksAmountInGame = 1;
        _wastesAmountInGame = 1;
        _pilesAmountInGame = 28;
        _stockCardsAmountToDeal = 1;
        _scoreRules.SetRules(0, 0, 50, 25, -25, 0, 0, true);
    }
}
