using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>Card functions shared by the controllers, the undo and the hint engine.</summary>
public static partial class Common
{
    /// <summary>The card's index in the container's list, by identity; -1 when it does not lie there.</summary>
    public static int GetCardPositionInContainer(BaseSolitaireObject container, Card card) => container.Cards.IndexOf(card);

    /// <summary>The card's index in the container its place names in the current game; -1 when absent.</summary>
    public static int GetCardPositionInContainer(Card card) =>
        Singletons.Instance?.Game?.GetCardContainerObject(card) is { } container ? container.Cards.IndexOf(card) : -1;

    /// <summary>The card directly below this one in its container; none for a bottom card or a card not found.</summary>
    public static Card? PreviousCardInContainer(Card card)
    {
        var container = Singletons.Instance?.Game?.GetCardContainerObject(card);
        var index = container?.Cards.IndexOf(card) ?? -1;
        return index >= 1 ? container!.Cards[index - 1] : null;
    }

    /// <summary>True for an even number; applied to a suit's number it is true for the black suits.</summary>
    public static bool IsEven(int number) => number % 2 == 0;

    /// <summary>1 for the red suits (diamond, heart), 0 for the black ones.</summary>
    public static int GetColor(Suit suit) => suit is Suit.DIAMOND or Suit.HEART ? 1 : 0;
}
