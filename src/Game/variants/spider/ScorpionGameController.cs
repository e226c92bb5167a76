using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Spider;

/// <summary>
/// Scorpion: one pack on seven piles of seven, the first three cards of piles 0 to 3 face down, and three
/// cards in the stock that one tap deals onto piles 0, 1 and 2, empty piles or not.
/// </summary>
public sealed class ScorpionGameController : BaseSpiderGameController
{
    private const int CARDS_PER_PILE = 7;
    private const int FACE_DOWN_PILES = 4;
    private const int FACE_DOWN_CARDS = 3;

    public ScorpionGameController()
        : base(SolitaireType.SCORPION, new BaseScorpionRules())
    {
    }

    /// <summary>
    /// Deals the seven piles pile by pile from the deck's front, then the rest to the stock. The stock is dealt
    /// once and never again, so its picture shows that no deal is left, as the resumed game's does; left as it
    /// was, it offered the unlimited redeals of the table's start or of the game before.
    /// </summary>
    public override void DealCards()
    {
        _uiManager.NumberOfStockRedealsChanged(_rules.MaximumStockRedealsAllowed);
        var deck = DeckToDeal();
        foreach (var pile in _piles!)
        {
            for (var k = 0; k < CARDS_PER_PILE; k++)
            {
                var card = deck.DrawCard();
                card.Flip(pile.Id >= FACE_DOWN_PILES || k >= FACE_DOWN_CARDS, true);
                AddCardToTop(pile, card, pile.Id == 0);
            }
        }
        AddCardsToTop(Stock, deck.DrawAllCards(), true);
        _isDealCompleted = true;
    }

    public override bool IsDealToEmptyPileAllowed() => true;
}
