using System.Numerics;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// The rectangle of a user-interface object inside its parent's rectangle. Units are canvas units; x grows to
/// the right and y upwards, so an anchor of (0, 0) is the parent's bottom left and (1, 1) its top right.
/// The object's own origin is its pivot point: children, scale and rotation are relative to it.
/// World coordinates are window pixels with y growing upwards from the bottom edge.
/// </summary>
public sealed class UIRect : Component
{
    // Each setting the drawing walk reads tells the object when it changes.
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localRotation;

    public Vector2 AnchorMin { get => _anchorMin; set => SetDrawn(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => SetDrawn(ref _anchorMax, value); }

    /// <summary>The point of the rectangle, as fractions of its size, that sits at the anchored position.</summary>
    public Vector2 Pivot { get => _pivot; set => SetDrawn(ref _pivot, value); }

    /// <summary>Offset of the pivot from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => SetDrawn(ref _anchoredPosition, value); }

    /// <summary>Size added to the span between the anchors; with both anchors equal it is the size.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => SetDrawn(ref _sizeDelta, value); }

    public Vector3 LocalScale { get => _localScale; set => SetDrawn(ref _localScale, value); }

    /// <summary>
    /// Rotation in degrees: <c>Z</c> turns the rectangle in its plane (counter-clockwise on screen), <c>Y</c>
    /// turns it about its vertical axis, which narrows it like a card being flipped. <c>X</c> is kept but not drawn.
    /// </summary>
    public Vector3 LocalRotation { get => _localRotation; set => SetDrawn(ref _localRotation, value); }

    /// <summary>A depth value carried for the callers' own use; drawing order follows sibling order only.</summary>
    public float Depth { get; set; }

    /// <summary>The rectangle of the nearest ancestor that has one, or null at the top of a tree.</summary>
    public UIRect? ParentRect
    {
        get
        {
            for (var p = GameObject.Parent; p is not null; p = p.Parent)
                if (p.GetComponent<UIRect>() is { } rect)
                    return rect;
            return null;
        }
    }

    /// <summary>Gets the object's rectangle, adding one when it has none.</summary>
    public static UIRect Of(GameObject obj) => obj.GetComponent<UIRect>() ?? obj.AddComponent<UIRect>();

    /// <summary>Sets both anchors, the size between them stretching with the parent.</summary>
    public void SetAnchors(float minX, float maxX, float minY, float maxY)
    {
        AnchorMin = new Vector2(minX, minY);
        AnchorMax = new Vector2(maxX, maxY);
    }

    /// <summary>Fills the parent: anchors at its corners, no offset, no extra size.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Places the rectangle at a distance from its parent's top left corner, with a fixed size.</summary>
    public void PlaceFromTopLeft(float left, float top, float width, float height)
    {
        AnchorMin = AnchorMax = new Vector2(0, 1);
        Pivot = new Vector2(0, 1);
        AnchoredPosition = new Vector2(left, -top);
        SizeDelta = new Vector2(width, height);
    }

    /// <summary>Size of the rectangle in canvas units.</summary>
    public Vector2 Size
    {
        get => (AnchorMax - AnchorMin) * ParentSize() + SizeDelta;
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentSize();
    }

    /// <summary>The rectangle in its own coordinates: origin at the pivot, y upwards.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            var size = Size;
            var min = -size * Pivot;
            return (min, min + size);
        }
    }

    /// <summary>The pivot's position in the parent's own coordinates.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference() + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference();
    }

    /// <summary>The pivot's position in window pixels, y upwards.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            Matrix3x2.Invert(ParentWorldMatrix(), out var inverse);
            LocalPosition = Vector2.Transform(value, inverse);
        }
    }

    /// <summary>From the object's own coordinates to window pixels (y upwards).</summary>
    public Matrix3x2 WorldMatrix => LocalMatrix * ParentWorldMatrix();

    /// <summary>From the object's own coordinates to its parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (parentMin, parentSize) = ParentFrame();
            return LocalMatrixIn(parentMin, parentSize);
        }
    }

    /// <summary>The canvas this rectangle is drawn on, or null.</summary>
    public UICanvas? Canvas
    {
        get
        {
            for (var p = GameObject; p is not null; p = p.Parent)
                if (p.GetComponent<UICanvas>() is { } canvas)
                    return canvas;
            return null;
        }
    }

    /// <summary>The window-pixel box (y upwards) that holds the transformed rectangle.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var (min, max) = LocalBounds;
            var m = WorldMatrix;
            Span<Vector2> corners =
            [
                Vector2.Transform(min, m), Vector2.Transform(new Vector2(max.X, min.Y), m),
                Vector2.Transform(max, m), Vector2.Transform(new Vector2(min.X, max.Y), m),
            ];
            var lo = corners[0];
            var hi = corners[0];
            foreach (var c in corners)
            {
                lo = Vector2.Min(lo, c);
                hi = Vector2.Max(hi, c);
            }
            return (lo, hi);
        }
    }

    /// <summary>Whether a window-pixel point (y upwards) lies inside the transformed rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse))
            return false;
        var local = Vector2.Transform(world, inverse);
        var (min, max) = LocalBounds;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>The size for a parent of the given size; the drawing pass uses it to avoid walking up the tree.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + SizeDelta;

    /// <summary>The local matrix for a parent frame, as <see cref="LocalMatrix"/> but without walking up the tree.</summary>
    internal Matrix3x2 LocalMatrixIn(Vector2 parentMin, Vector2 parentSize)
    {
        var position = parentMin + Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * parentSize + AnchoredPosition;
        var flip = MathF.Cos(LocalRotation.Y * MathF.PI / 180f);
        return Matrix3x2.CreateScale(LocalScale.X * flip, LocalScale.Y)
               * Matrix3x2.CreateRotation(LocalRotation.Z * MathF.PI / 180f)
               * Matrix3x2.CreateTranslation(position);
    }

    private Vector2 AnchorReference()
    {
        var (parentMin, parentSize) = ParentFrame();
        var anchor = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        return parentMin + anchor * parentSize;
    }

    private Vector2 ParentSize() => ParentFrame().Size;

    /// <summary>The parent's rectangle in the parent's own coordinates; the whole canvas at the top.</summary>
    private (Vector2 Min, Vector2 Size) ParentFrame()
    {
        if (ParentRect is { } parent)
        {
            var (min, max) = parent.LocalBounds;
            return (min, max - min);
        }
        return (Vector2.Zero, TopLevelSize());
    }

    private Matrix3x2 ParentWorldMatrix()
    {
        if (ParentRect is { } parent)
            return parent.WorldMatrix;
        return Matrix3x2.CreateScale(TopLevelScale());
    }

    private Vector2 TopLevelSize()
    {
        var scale = TopLevelScale();
        return new Vector2(Engine.ScreenWidth, Engine.ScreenHeight) / scale;
    }

    private float TopLevelScale() => GameObject.GetComponent<UICanvas>()?.ScaleFactor ?? 1f;
}
