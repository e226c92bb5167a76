using System.Collections;
using System.Numerics;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.UI;

namespace Solitaire.Core;

// The drag of a card group and the shake of a card that cannot move.
public partial class MovementManager
{
    /// <summary>Shake amplitude as a share of the scaled card width.</summary>
    public float scaleOfShakingOfNonDraggableAnimation = 0.08f;

    /// <summary>Seconds of game time of each of the shake's four legs.</summary>
    public float[] durationOfNonDraggableAnimation = [0.05f, 0.08f, 0.08f, 0.05f];

    private const int SHAKE_LEGS = 4;

    private List<CardUIConnector> _draggedCards = [];
    // The running shakes by the card that was tapped, with the group each one moves.
    private readonly Dictionary<CardUIConnector, (Routine Routine, List<CardUIConnector> Group)> _shakes = [];

    public bool IsDragInProcess { get; private set; }

    /// <summary>The views of the cards that move with the card, bottom first, as the controller says.</summary>
    public List<CardUIConnector> GetCardsToMove(CardUIConnector draggedCardConnector)
    {
        var views = new List<CardUIConnector>();
        foreach (var card in Game.GetCardsToMove(draggedCardConnector.card, GetCardsType.SIMULATION))
            views.Add(card.CardUIConnector);
        return views;
    }

    /// <summary>
    /// The group that moves with a card (the card alone when it lies in a stock); each member remembers its
    /// position and comes to the front.
    /// </summary>
    public List<CardUIConnector> CreateMovedCardsGroup(CardUIConnector mainMovedCardConnector)
    {
        var group = mainMovedCardConnector.card.Container == ContainerType.STOCK
            ? [mainMovedCardConnector]
            : GetCardsToMove(mainMovedCardConnector);
        foreach (var view in group)
            view.AddToDragGroup();
        return group;
    }

    public void DragStarted(CardUIConnector mainMovedCardConnector)
    {
        IsDragInProcess = true;
        _draggedCards = CreateMovedCardsGroup(mainMovedCardConnector);
    }

    /// <summary>Shifts the dragged group by the pointer's movement.</summary>
    public void CardBeingDragged(Vector3 distanceToAdvance) => CardBeingMoved(_draggedCards, distanceToAdvance);

    public void CardBeingMoved(List<CardUIConnector> movedCards, Vector3 distanceToAdvance)
    {
        foreach (var view in movedCards)
            view.ChangePosition(distanceToAdvance);
    }

    /// <summary>
    /// Ends a drag: dropped on a zone the card passes the move gate with a new undo sequence; dropped off every
    /// zone, or refused by the gate, the group travels back to its slots.
    /// </summary>
    public void DragEnded(CardUIConnector movedCardConnector, BaseSolitaireObject? destinationDropZone)
    {
        var group = _draggedCards;
        EndMovedCardsMovement(group, false);
        IsDragInProcess = false;
        var moved = destinationDropZone is not null && Game.MoveCardToContainer(destinationDropZone, movedCardConnector.card, true);
        if (!moved)
            ReturnCardsToOriginalPositionBeforeDrag(group);
        _draggedCards = [];
    }

    /// <summary>Each card travels back to its own slot in the container it lies in, as one sequence, with the drag-reverted sound.</summary>
    public void ReturnCardsToOriginalPositionBeforeDrag(List<CardUIConnector> movedCards)
    {
        foreach (var view in movedCards)
        {
            var container = Game.GetCardContainerObject(view.card)?.UIConnector;
            UIManager.AddMove(new Move(MoveType.CHANGE_CONTAINER, false, view, container, container, true));
        }
        UIManager.PlaySFX(SoundableActions.DRAG_REVERTED);
        UIManager.FlushMovement();
    }

    /// <summary>Every view ends its movement; after a shake each also goes back to where the group was formed.</summary>
    public void EndMovedCardsMovement(List<CardUIConnector> movedCards, bool isShake)
    {
        foreach (var view in movedCards)
        {
            view.MovementEnded();
            if (isShake)
                view.NonDraggableAnimationFinished();
        }
    }

    /// <summary>
    /// Shakes a card that cannot move, with the cards it would carry, unless a move to or from its container is
    /// still playing; a shake running in the same container stops first.
    /// </summary>
    public void NonDraggableCardClicked(CardUIConnector cardUIConnector)
    {
        var container = Game.GetCardContainerObject(cardUIConnector.card);
        if (container is not null && IsThereMovementToOrFromContainer(container.UIConnector))
            return;
        StopShakingInContainer(cardUIConnector);
        var group = CreateMovedCardsGroup(cardUIConnector);
        if (!group.Contains(cardUIConnector))
            return;
        var routine = StartRoutine(Shake(cardUIConnector));
        if (!routine.IsRunning)
            return;
        _shakes[cardUIConnector] = (routine, group);
        cardUIConnector.NonDraggableAnimationStarted(routine);
    }

    /// <summary>
    /// Walks the card's container from the bottom: a shake found on a moving card is stopped and its group put
    /// back; the walk ends at the first moving card that is not shaking.
    /// </summary>
    public void StopShakingInContainer(CardUIConnector cardUIConnector)
    {
        var container = Game.GetCardContainerObject(cardUIConnector.card);
        if (container is null)
            return;
        foreach (var card in container.Cards.ToArray())
        {
            var view = card.CardUIConnector;
            if (!view.IsInMovement)
                continue;
            if (view.NonDraggableAnimation is not { } shake)
                return;
            shake.Stop();
            _shakes.Remove(view);
            foreach (var member in GetCardsToMove(view))
                member.NonDraggableAnimationFinished();
        }
    }

    private IEnumerator Shake(CardUIConnector cardUIConnector)
    {
        UIManager.PlaySFX(SoundableActions.UNMOVEABLE_CARD_CLICKED);
        var group = CreateMovedCardsGroup(cardUIConnector);
        var amplitude = ((_layoutManager ??= Singletons.Instance?.LayoutManager)?.CardWidthWithScale ?? 0f) * scaleOfShakingOfNonDraggableAnimation;
        var origin = cardUIConnector.Position;
        // The legs begin on the next frame, so the view holds the running shake before any leg can end it.
        yield return null;
        var start = origin;
        for (var leg = 0; leg < SHAKE_LEGS; leg++)
        {
            var target = origin with { X = ShakeTargetX(leg, origin.X, amplitude) };
            var duration = leg < durationOfNonDraggableAnimation.Length ? durationOfNonDraggableAnimation[leg] : 0f;
            var legStart = Engine.Clock.Time;
            while (true)
            {
                var t = duration <= 0 ? 1f : (float)Math.Clamp((Engine.Clock.Time - legStart) / duration, 0, 1);
                var point = start + (target - start) * t;
                CardBeingMoved(group, point - cardUIConnector.Position);
                if (t >= 1f)
                    break;
                yield return null;
            }
            start = target;
        }
        _shakes.Remove(cardUIConnector);
        EndMovedCardsMovement(group, true);
    }

    // Right, left, right, and back to the start.
    private static float ShakeTargetX(int leg, float x0, float amplitude) => leg switch
    {
        0 or 2 => x0 + amplitude,
        1 => x0 - amplitude,
        _ => x0,
    };

    /// <summary>Stops every running shake and puts its group back where it stood.</summary>
    protected void FinishAllShakes()
    {
        foreach (var (routine, group) in _shakes.Values.ToArray())
        {
            routine.Stop();
            // At the scene's end some views may already be gone.
            EndMovedCardsMovement(group.FindAll(view => !view.IsDestroyed), true);
        }
        _shakes.Clear();
    }
}
