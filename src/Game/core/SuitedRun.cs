namespace Solitaire.Core;

/// <summary>
/// Runs built down in suit, which the games of the Spider kind move together and send home once they reach
/// from King to Ace. A run is suited when every card of it lies on a card of its own suit one rank higher.
/// </summary>
public static class SuitedRun
{
    /// <summary>The cards of a full suit, King down to Ace.</summary>
    public const int FULL_SUIT_LENGTH = 13;

    /// <summary>Whether <paramref name="upper"/> may lie on <paramref name="lower"/> in a suited run.</summary>
    public static bool IsSuitedStep(Card lower, Card upper) => lower.Suit == upper.Suit && lower.Rank == upper.Rank + 1;

    /// <summary>Whether the card lies directly on a face-up card of its suit one rank higher, so that it already sits in a suited run.</summary>
    public static bool LiesOnItsSuitedParent(BaseSolitaireObject container, Card card)
    {
        var index = container.Cards.IndexOf(card);
        if (index < 1)
            return false;
        var below = container.Cards[index - 1];
        return below.IsFacingFront && IsSuitedStep(below, card);
    }

    /// <summary>Whether the card and every card above it in its container form a suited run; false for a card that is not there.</summary>
    public static bool IsSuitedFrom(BaseSolitaireObject container, Card card)
    {
        var cards = container.Cards;
        var index = cards.IndexOf(card);
        if (index < 0)
            return false;
        for (var i = index + 1; i < cards.Count; i++)
            if (!IsSuitedStep(cards[i - 1], cards[i]))
                return false;
        return true;
    }

    /// <summary>
    /// Whether the container's top thirteen cards run from a King down to an Ace in one suit; the cards under
    /// them are not looked at. With <paramref name="isFacingTested"/> every one of the thirteen must also lie face up.
    /// </summary>
    public static bool IsFullSuitOnTop(BaseSolitaireObject container, bool isFacingTested)
    {
        var cards = container.Cards;
        if (cards.Count < FULL_SUIT_LENGTH)
            return false;
        var start = cards.Count - FULL_SUIT_LENGTH;
        if (cards[start].Rank != Rank.KING)
            return false;
        for (var i = start; i < cards.Count; i++)
        {
            if (isFacingTested && !cards[i].IsFacingFront)
                return false;
            if (i > start && !IsSuitedStep(cards[i - 1], cards[i]))
                return false;
        }
        return true;
    }
}
