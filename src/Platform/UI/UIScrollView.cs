using System.Numerics;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// A view onto content larger than its viewport. The content's top left sits at the viewport's top left when
/// scrolled to the start; dragging anywhere inside (also on a button, which then does not click) or turning
/// the wheel moves it, never past its ends. <see cref="NormalizedPosition"/> reads and sets the place as
/// fractions: horizontally 0 is the left end and 1 the right end, vertically 1 is the top and 0 the bottom.
/// </summary>
public sealed class UIScrollView : Component, IDragHandler, IWheelHandler
{
    private readonly List<Action<Vector2>> _listeners = [];

    /// <summary>The rectangle that clips the content; the object's own rectangle when not set.</summary>
    public UIRect? Viewport { get; set; }

    public UIRect? Content { get; set; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per step of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 60f;

    public bool IsDragging { get; private set; }

    /// <summary>Hands the wheel to the nearest scroll view above (a strip inside a page lets the wheel scroll the page).</summary>
    public bool PassesWheelToParent { get; set; }

    /// <summary>Builds a scroll view: a "ViewPort" child that clips, holding a "ScrollableArea" content child.</summary>
    public static UIScrollView Create(GameObject obj, bool vertical = true, bool horizontal = false)
    {
        UIRect.Of(obj);
        var viewport = obj.CreateChild("ViewPort");
        var viewportRect = UIRect.Of(viewport);
        viewportRect.Stretch();
        viewport.AddComponent<UIClip>();
        var hit = viewport.AddComponent<UIImage>();
        hit.Color = Backend.Color.Transparent; // catches drags that start between the lines
        var content = viewport.CreateChild("ScrollableArea");
        var contentRect = UIRect.Of(content);
        contentRect.AnchorMin = vertical && !horizontal ? new Vector2(0, 1) : new Vector2(0, 0);
        contentRect.AnchorMax = vertical && !horizontal ? new Vector2(1, 1) : new Vector2(0, 1);
        contentRect.Pivot = new Vector2(0, 1);
        contentRect.AnchoredPosition = Vector2.Zero;
        contentRect.SizeDelta = Vector2.Zero;
        var view = obj.AddComponent<UIScrollView>();
        view.Viewport = viewportRect;
        view.Content = contentRect;
        view.Vertical = vertical;
        view.Horizontal = horizontal;
        return view;
    }

    public void AddListener(Action<Vector2> listener) => _listeners.Add(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>How far the content can move, in canvas units (0 where it fits).</summary>
    public Vector2 Range
    {
        get
        {
            if (Content is null)
                return Vector2.Zero;
            var view = ViewportRect.Size;
            var content = Content.Size;
            return Vector2.Max(Vector2.Zero, content - view);
        }
    }

    public Vector2 NormalizedPosition
    {
        get
        {
            var range = Range;
            var offset = Offset;
            return new Vector2(
                range.X > 0 ? Math.Clamp(-offset.X / range.X, 0f, 1f) : 0f,
                range.Y > 0 ? Math.Clamp(1f - offset.Y / range.Y, 0f, 1f) : 1f);
        }
        set
        {
            var range = Range;
            SetOffset(new Vector2(-Math.Clamp(value.X, 0f, 1f) * range.X, (1f - Math.Clamp(value.Y, 0f, 1f)) * range.Y));
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>Moves the content by an amount in canvas units (y upwards), within its ends.</summary>
    public void ScrollBy(Vector2 delta) => SetOffset(Offset + new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0));

    public void OnDragBegan(PointerEvent e) => IsDragging = true;

    public void OnDragged(PointerEvent e) => ScrollBy(e.Delta / WorldScale());

    public void OnDragEnded(PointerEvent e) => IsDragging = false;

    public void OnWheel(PointerEvent e)
    {
        if (PassesWheelToParent)
        {
            for (var node = GameObject.Parent; node is not null; node = node.Parent)
            {
                if (node.GetComponent<IWheelHandler>() is { } outer && outer is not Component { IsActiveAndEnabled: false })
                {
                    outer.OnWheel(e);
                    return;
                }
            }
            return;
        }
        // The wheel scrolls down the list when turned towards the player; a horizontal-only view scrolls sideways.
        if (Vertical)
            ScrollBy(new Vector2(0, -e.Wheel * WheelStep));
        else if (Horizontal)
            SetOffset(Offset + new Vector2(e.Wheel * WheelStep, 0));
    }

    protected internal override void OnDisabled() => IsDragging = false;

    private UIRect ViewportRect => Viewport ?? UIRect.Of(GameObject);

    private Vector2 Offset => Content?.AnchoredPosition ?? Vector2.Zero;

    private void SetOffset(Vector2 offset)
    {
        if (Content is null)
            return;
        var range = Range;
        var clamped = new Vector2(Math.Clamp(offset.X, -range.X, 0f), Math.Clamp(offset.Y, 0f, range.Y));
        if (clamped == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = clamped;
        var position = NormalizedPosition;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(position);
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex, $"A listener of scroll view '{Name}' failed");
            }
        }
    }

    private float WorldScale()
    {
        var m = ViewportRect.WorldMatrix;
        var scale = new Vector2(m.M21, m.M22).Length();
        return scale > 0 ? scale : 1f;
    }
}
