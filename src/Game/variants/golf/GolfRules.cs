using Solitaire.Core;

namespace Solitaire.Variants.Golf;

/// <summary>One full pack on 7 piles, one stock and one waste; no redeal. Every score value is 0 (pile cards are scored by the game's own statistics) and the score never falls below 0.</summary>
public sealed class GolfRules : BaseGameRules
{
    public GolfRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _stocksAmountInGame = 1;
        _wastesAmountInGame = 1;
        _pilesAmountInGame = 7;
        _scoreRules.SetRules(0, 0, 0, 0, 0, 0, 0, false);
    }
}
