using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI;

/// <summary>
/// The base of every table view bound to a model object (a card or a container). Views never decide rules:
/// they show the model and pass the player's input on to the controller.
/// <para>
/// Positions are table coordinates: units of the game area, whose origin is its bottom-left corner, y upwards;
/// the third component is the view's depth (its card index), carried along but not deciding the drawing order,
/// which follows the order of the views among their siblings.
/// </para>
/// </summary>
public abstract class BaseUIConnector : Component
{
    private static int _viewsMade;

    private UIRect? _transform;

    /// <summary>
    /// The order in which the views were made. A game makes its containers in id order, so in tables where
    /// places overlap (rows of a pyramid or of peaks) a later container is one that covers earlier ones.
    /// </summary>
    public int MadeOrder { get; } = Interlocked.Increment(ref _viewsMade);

    /// <summary>The kind of the bound model object; UNKNOWN for a card.</summary>
    public virtual ContainerType ContainerType => ContainerType.UNKNOWN;

    /// <summary>The view's rectangle: its place, scale, rotation and size.</summary>
    public UIRect Transform => _transform ??= UIRect.Of(GameObject);

    /// <summary>The view's place on the table, with its depth.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var rect = Transform;
            var local = rect.LocalPosition;
            return new Vector3(local.X, local.Y, rect.Depth);
        }
        set
        {
            var rect = Transform;
            rect.LocalPosition = new Vector2(value.X, value.Y);
            rect.Depth = value.Z;
        }
    }

    /// <summary>The scene's UI manager, from the registry.</summary>
    protected BaseUIManager? UIManager => Singletons.Instance?.UIManager;

    /// <summary>The running game's controller, from the registry.</summary>
    protected BaseGameController? Game => Singletons.Instance?.Game;

    /// <summary>The current game's layout; the views ask for it each time they place something.</summary>
    protected static BaseLayoutManager Layout =>
        Singletons.Instance?.LayoutManager ?? throw new InvalidOperationException("A table view was placed before any layout existed.");

    /// <summary>Binds the view to its model object at the given card scale.</summary>
    public abstract void Init(BaseSolitaireObject model, float scale);

    /// <summary>Puts the card views of the bound container where the layout wants them.</summary>
    public abstract void Redraw();

    /// <summary>Places and scales the view after a change of layout; views that are not laid out do nothing.</summary>
    public virtual void AdjustToLayout(float scale)
    {
    }

    /// <summary>The view's answer to a tap.</summary>
    public virtual void HandleClick(PointerEvent pointerEvent)
    {
    }

    /// <summary>The table position of the card at that index of the bound container.</summary>
    public virtual Vector3 GetPositionForCard(int cardPositionInContainer) => Vector3.Zero;

    /// <summary>Where a card put on top of the bound container would lie; none for views that hold no cards.</summary>
    public virtual Vector3? GetNextTopCardPosition() => null;

    /// <summary>Stops a shake running in the bound container; only piles shake.</summary>
    public virtual void StopNonDraggableAnimations()
    {
    }

    /// <summary>Tints the view's own picture, when it has one.</summary>
    public virtual void SetBackgroundColor(Color color)
    {
        if (GetComponent<UIImage>() is { } image)
            image.Color = color;
    }

    public void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, 1);

    /// <summary>Stands where the layout puts the container of that kind and id, at the given scale.</summary>
    public void SetTransform(ContainerType type, int containerId, float scale)
    {
        var position = Layout.GetPosition(type, containerId)
                       ?? throw new InvalidOperationException($"The layout has no place for {type} {containerId}.");
        WorldPosition = position;
        SetScale(scale);
    }

    /// <summary>Where the card at that index of a stacking container lies: on the view, offset as the layout says.</summary>
    protected Vector3 StackedPosition(ContainerType type, int cardIndex) => WorldPosition + Layout.GetCardPosition(type, cardIndex);

    /// <summary>
    /// Puts every card of the container at its stacked place, bottom first, and orders the card views so each
    /// lies over the one below it.
    /// </summary>
    public void Redraw(BaseSolitaireObject container)
    {
        var cards = container.Cards;
        for (var i = 0; i < cards.Count; i++)
            PlaceCard(cards[i], StackedPosition(container.ContainerType, i));
    }

    /// <summary>Puts a card's view at a place and in front of the views drawn so far.</summary>
    protected static void PlaceCard(Card card, Vector3 position)
    {
        var view = card.CardUIConnector;
        if (view.IsDestroyed)
            return;
        view.WorldPosition = position;
        view.GameObject.SetAsLastSibling();
    }

    /// <summary>Puts a drop-zone marker where a card put on top of this container would lie.</summary>
    public void AddDropZone(BaseUIConnector marker)
    {
        var position = GetNextTopCardPosition()
                       ?? throw new InvalidOperationException($"{GetType().Name} takes no drop-zone marker: it has no top-card place.");
        marker.WorldPosition = position;
    }

    /// <summary>Walks the container from the bottom and stops the shake of the first card found moving.</summary>
    public static void StopNonDraggableAnimations(BaseSolitaireObject container)
    {
        foreach (var card in container.Cards)
        {
            var view = card.CardUIConnector;
            if (!view.IsInMovement)
                continue;
            view.NonDraggableAnimation?.Stop();
            view.NonDraggableAnimationFinished();
            return;
        }
    }
}
