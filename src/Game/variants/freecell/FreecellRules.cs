using Solitaire.Core;

namespace Solitaire.Variants.Freecell;

/// <summary>One full pack on 8 piles, with 4 cells and 4 foundations; no stock. Default scoring.</summary>
public sealed class FreecellRules : BaseGameRules
{
    public FreecellRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _foundationsAmountInGame = 4;
        _pilesAmountInGame = 8;
        _cellsAmountInGame = 4;
    }
}
