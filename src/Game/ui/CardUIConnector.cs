using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Core;

namespace Solitaire.UI;

/// <summary>
/// The view of one card: shows its face or back, runs the travel, hint and flip animations the movement queue
/// asks for and reports each finished one to the UI manager.
/// </summary>
public abstract class CardUIConnector : BaseUIConnector
{
    /// <summary>The bound card; set by <see cref="BaseUIConnector.Init"/>.</summary>
    public Card card = null!;

    /// <summary>Moving, dragged or shaking.</summary>
    public bool IsInMovement { get; protected set; }

    /// <summary>The running shake, kept so that it can be stopped.</summary>
    public Routine? NonDraggableAnimation { get; protected set; }

    /// <summary>Shows the face or the back, as the card's facing says, at once.</summary>
    public abstract void ChangeCardImage();

    /// <summary>Shows the facing at once (reporting completion at once) or with a flip that reports at its end.</summary>
    public abstract void ChangeCardImage(Move move, bool isToChangeInstantly);

    /// <summary>Travels to the destination and reports the move complete when it arrives.</summary>
    public abstract void StartMovement(Move move, Vector3 destination, float speed);

    /// <summary>Moves the card's hint copy to the destination, fades it out and reports the move complete.</summary>
    public abstract void StartHintMovement(Move move, Vector3 destination, float speed);

    /// <summary>Turns the draggable or selection mark on or off.</summary>
    public abstract void SetHighlight(bool isHighlight);

    public abstract void SetVisible(bool visible);


    /// <summary>Stops a running travel where it is.</summary>
    public abstract void TerminateMovement();

    /// <summary>Remembers the current position, comes to the front and counts as moving.</summary>
    public abstract void AddToDragGroup();

    /// <summary>Shifts the view by the given distance.</summary>
    public abstract void ChangePosition(Vector3 distanceToAdvance);

    public virtual void MovementEnded() => IsInMovement = false;

    public virtual void NonDraggableAnimationStarted(Routine routine)
    {
        NonDraggableAnimation = routine;
        IsInMovement = true;
    }

    /// <summary>Forgets the shake, goes back to the remembered position and no longer counts as moving.</summary>
    public virtual void NonDraggableAnimationFinished()
    {
        NonDraggableAnimation = null;
        IsInMovement = false;
    }
}
