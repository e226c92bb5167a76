using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Canfield;

/// <summary>
/// One pack; a stock and its waste, 4 foundations, 4 tableau piles (piles 0 to 3) and the reserve (pile 4).
/// The draw count comes from the player's option. Cards are scored by route (see
/// <see cref="CanfieldInGameStatistics"/>); a turned-up card earns 25, turning the waste over costs 200, an
/// undo costs nothing, and the score may go below 0.
/// </summary>
public sealed class CanfieldRules : BaseGameRules
{
    public CanfieldRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _stocksAmountInGame = 1;
        _wastesAmountInGame = 1;
        _foundationsAmountInGame = 4;
        _pilesAmountInGame = 5;
        _scoreRules.SetRules(0, 0, 45, 25, 0, -200, 0, true);
        _scoreRules.ScoreForWasteToFoundation = 45;
        _scoreRules.ScoreForTableauToFoundation = 60;
        _scoreRules.ScoreForWasteToTableau = 45;
        _scoreRules.ScoreForFoundationToTableau = -75;
    }

    /// <summary>
    /// An empty foundation takes a card of the base rank, of any suit; otherwise the same suit one rank up,
    /// turning from King to Ace.
    /// </summary>
    public static bool IsMoveToFoundationValid(Card card, BaseSolitaireObject foundation, int baseValue)
    {
        if (foundation.TopCard is not { } top)
            return (int)card.Rank == baseValue;
        if (top.Suit != card.Suit)
            return false;
        return top.Rank == Rank.KING ? card.Rank == Rank.ACE : card.Rank == top.Rank + 1;
    }

    /// <summary>An empty pile takes any card; otherwise the other colour one rank down, and nothing goes on an Ace.</summary>
    public static bool IsMoveToTableauValid(Card card, BaseSolitaireObject tableau) =>
        tableau.TopCard is not { } top
        || (Common.GetColor(top.Suit) != Common.GetColor(card.Suit) && card.Rank == top.Rank - 1);
}
