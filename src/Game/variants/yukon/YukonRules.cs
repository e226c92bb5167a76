using Solitaire.Core;

namespace Solitaire.Variants.Yukon;

/// <summary>
/// One full pack on 7 piles with 4 foundations; no stock, waste or cell. A card home from a pile earns 60, one
/// taken back onto a pile costs 75, a turned-up card earns 25, an undo costs 25; the score may go below 0.
/// </summary>
public sealed class YukonRules : BaseGameRules
{
    public YukonRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _foundationsAmountInGame = 4;
        _pilesAmountInGame = 7;
        _maximumStockRedealsAllowed = 0;
        _scoreRules.SetRules(0, 0, 60, 25, -25, 0, 0, true);
        _scoreRules.ScoreForTableauToFoundation = 60;
        _scoreRules.ScoreForFoundationToTableau = -75;
    }
}
