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

    /// <summary>Turns the draggable mark on or off.</summary>
    public abstract void SetHighlight(bool isHighlight);

    /// <summary>
    /// Marks the card as chosen for a pair (Pyramid) or not. The mark must show over the draggable mark, which a
    /// free card already carries; a view without a mark of its own shows it as the draggable mark.
    /// </summary>
    public virtual void SetSelected(bool isSelected) => SetHighlight(isSelected);

    public abstract void SetVisible(bool visible);

    /// <summary>Where the view stands on the table now.</summary>
    public abstract Vector3 Position { get; }

    /// <summary>
    /// Shows the face or the back as the card's facing says: at once, reporting the move complete at once, or
    /// with a flip animation that reports it at its end.
    /// </summary>
    public abstract void ChangeCardImage(Move move, bool isToChangeInstantly);

    /// <summary>Comes to the front and travels to the destination, then reports the move to the UI manager.</summary>
    public abstract void StartMovement(Move move, Vector3 destination, float speed);

    /// <summary>The hint copy travels to the destination with the hint timing, fades out and reports the move.</summary>
    public abstract void StartHintMovement(Move move, Vector3 destination, float speed);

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
