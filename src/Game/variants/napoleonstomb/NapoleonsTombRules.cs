using Solitaire.Core;

namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>
/// One full pack: a stock and a waste, five foundations (four corners built Seven up to King, a centre built
/// Six down to Ace four times over) and four one-card piles. Moves home score nothing; a card taken back off a
/// foundation costs 75, a redeal 200 and an undo 25, so the score only falls and may go below 0. The redeal
/// limit here is only a ceiling: the game's own limit is the recycles option.
/// </summary>
public sealed class NapoleonsTombRules : BaseGameRules
{
    public NapoleonsTombRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _stocksAmountInGame = 1;
        _wastesAmountInGame = 1;
        _foundationsAmountInGame = 5;
        _pilesAmountInGame = 4;
        _stockCardsAmountToDeal = 1;
        _maximumStockRedealsAllowed = 1000;
        _scoreRules.SetRules(0, 0, 0, 0, -25, -200, 0, true);
        _scoreRules.ScoreForFoundationToTableau = -75;
    }
}
