using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.UI;

namespace Solitaire.UI;

// The card table's requests that every UI manager answers the same way: drags and taps relayed to the movement
// queue and the controller.
public abstract partial class BaseUIManager
{
    /// <summary>The picture of a card: its back when face down, else its face in the current deck design.</summary>
    public virtual Sprite? GetCardImage(Suit suit, Rank rank, bool isFacingFront) => null;

    /// <summary>Whether a queued move of that card has not finished.</summary>
    public bool IsCardHaveExecutingMovement(CardUIConnector cardUIConnector) =>
        Movement?.IsCardHaveExecutingMovement(cardUIConnector) ?? false;

    public void CardBeingDragged(Vector3 distanceToAdvance) => Movement?.CardBeingDragged(distanceToAdvance);

    public void CardBeingMoved(List<CardUIConnector> movedCards, Vector3 distanceToAdvance) =>
        Movement?.CardBeingMoved(movedCards, distanceToAdvance);

    public List<CardUIConnector> GetCardsToMove(CardUIConnector cardUIConnector) =>
        Movement?.GetCardsToMove(cardUIConnector) ?? [];

    /// <summary>A tap on the table where no card lies: hints and the notice end; in landscape on a phone the bars toggle.</summary>
    public void EmptyGameAreaClicked()
    {
        TerminateHintsAndNotifications();
        if (_layoutManager is { ShouldToggleMenuAndStatsBarOnTap: true } && Singletons.Instance?.GameUIManager is { IsMenuBarShown: true } gameUI)
            gameUI.ToggleFullMenu();
    }
}
