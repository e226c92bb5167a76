using Solitaire.Flow;

namespace Solitaire.Core;

public abstract partial class BaseGameController
{
    /// <summary>Whether the card goes next on a foundation built up in suit from the Ace: an Ace on an empty one, else the next rank of its suit.</summary>
    public static bool IsNextInSuitFromAce(Card card, BaseSolitaireObject foundation) => foundation.TopCard is not { } top
        ? card.Rank == Rank.ACE
        : top.Suit == card.Suit && card.Rank == top.Rank + 1;

    /// <summary>Whether the card may lie on <paramref name="top"/> in a pile built down in alternating colours.</summary>
    public static bool IsOneBelowInOtherColour(Card card, Card top) =>
        Common.GetColor(top.Suit) != Common.GetColor(card.Suit) && card.Rank == top.Rank - 1;

    /// <summary>Whether the card and every card above it form a run down by one rank in alternating colours (a top card alone does).</summary>
    public bool IsRunInAlternatingColoursFrom(Card card)
    {
        var run = GetCardContainerObject(card)?.GetCardsUntilTop(card) ?? [];
        for (var i = 1; i < run.Count; i++)
            if (!IsOneBelowInOtherColour(run[i], run[i - 1]))
                return false;
        return run.Count > 0;
    }

    /// <summary>
    /// The drop zones of the games whose runs move from pile to pile while only single cards go home: for a
    /// draggable card, the foundations built from the Ace that take it when it moves alone, then every other
    /// pile that <paramref name="isPileAccepting"/> allows, each in id order.
    /// </summary>
    protected List<BaseSolitaireObject> SingleCardsHomeThenOtherPiles(Card card, Func<Card, BaseSolitaireObject, bool> isPileAccepting)
    {
        var zones = new List<BaseSolitaireObject>();
        if (!IsDraggable(card))
            return zones;
        if (GetCardsToMove(card, GetCardsType.SIMULATION).Count == 1)
            zones.AddRange(_foundations!.Where(f => IsNextInSuitFromAce(card, f)));
        var own = GetCardContainerObject(card);
        zones.AddRange(_piles!.Where(p => !ReferenceEquals(p, own) && isPileAccepting(card, p)));
        return zones;
    }
}
