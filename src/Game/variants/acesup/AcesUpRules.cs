using Solitaire.Core;

namespace Solitaire.Variants.AcesUp;

/// <summary>One full pack on 4 piles with one stock and one foundation for the discards; the common score values (+20 a discard, -1 an undo, never below 0).</summary>
public sealed class AcesUpRules : BaseGameRules
{
    public AcesUpRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _foundationsAmountInGame = 1;
        _pilesAmountInGame = 4;
        _stocksAmountInGame = 1;
    }
}
