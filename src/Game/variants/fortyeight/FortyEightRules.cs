using Solitaire.Core;

namespace Solitaire.Variants.FortyEight;

/// <summary>Two packs; 8 piles, 8 foundations, one stock and one waste. 45 per card home, -25 per undo.</summary>
public sealed class FortyEightRules : BaseGameRules
{
    public FortyEightRules()
    {
        _deckRules.SetRules(2, true, true, true, true, true);
        _pilesAmountInGame = 8;
        _foundationsAmountInGame = 8;
        _stocksAmountInGame = 1;
        _wastesAmountInGame = 1;
        _scoreRules.SetRules(0, 0, 45, 60, -25, 0, -200, true);
    }
}
