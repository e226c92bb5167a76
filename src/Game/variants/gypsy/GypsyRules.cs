using Solitaire.Core;

namespace Solitaire.Variants.Gypsy;

/// <summary>
/// Two packs on 8 piles with 8 foundations and a stock that deals one card onto every pile; no waste, no
/// redeal. A card home earns 75 (and loses it coming back), a turned-up card earns 50, an undo costs 25; the
/// score may go below 0.
/// </summary>
public sealed class GypsyRules : BaseGameRules
{
    public GypsyRules()
    {
        _deckRules.SetRules(2, true, true, true, true, true);
        _stocksAmountInGame = 1;
        _foundationsAmountInGame = 8;
        _pilesAmountInGame = 8;
        _stockCardsAmountToDeal = 8;
        _scoreRules.SetRules(0, 0, 75, 50, -25, 0, 0, true);
    }
}
