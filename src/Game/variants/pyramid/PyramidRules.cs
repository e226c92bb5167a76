using Solitaire.Core;

namespace Solitaire.Variants.Pyramid;

/// <summary>
/// One full pack: 28 one-card piles in a pyramid, one stock and one waste (both face up) and one foundation
/// that takes the removed cards. A recycle costs 200 and an undo 25; removals are scored by the game's own
/// statistics. The score may go below 0. The game's own recycle limit is an option, not this record's.
/// </summary>
public sealed class PyramidRules : BaseGameRules
{
    public PyramidRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _stocksAmountInGame = 1;
        _wastesAmountInGame = 1;
        _foundationsAmountInGame = 1;
        _pilesAmountInGame = 28;
        _stockCardsAmountToDeal = 1;
        _scoreRules.SetRules(0, 0, 0, 0, -25, -200, 0, true);
    }
}
