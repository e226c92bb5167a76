namespace Solitaire.Core;

public abstract partial class BaseGameController
{
    /// <summary>
    /// The card and every card above it, bottom card first: a copy for a simulation, otherwise taken off the
    /// container; a move of the player also turns up a face-down card it uncovers, with its flip queued.
    /// </summary>
    protected List<Card> TakeRunFrom(BaseSolitaireObject container, Card card, GetCardsType type)
    {
        if (type == GetCardsType.SIMULATION)
            return container.GetCardsUntilTop(card);
        var run = container.RemoveCardsFromTop(card);
        if (type == GetCardsType.GAMEPLAY)
            AddFlipMoveIfTHereWasFlipToFront(container.RevealTopCard(false));
        return run;
    }
}
