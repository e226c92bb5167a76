using System.Numerics;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// Places the active children in cells of one size, row by row from the top left, a fixed number of columns
/// wide (or as many as fit the width when <see cref="Columns"/> is 0). With <see cref="FitsContent"/> the
/// object's own height grows to hold the rows, and with a fixed column count its width to hold the columns.
/// </summary>
public sealed class UIGridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingLeft { get; set; }
    public bool FitsContent { get; set; } = true;

    /// <summary>The number of columns in use for the current width.</summary>
    public int ColumnCount
    {
        get
        {
            if (Columns > 0)
                return Columns;
            var width = UIRect.Of(GameObject).Size.X - PaddingLeft;
            return Math.Max(1, (int)MathF.Floor((width + Spacing.X) / (CellSize.X + Spacing.X)));
        }
    }

    /// <summary>
    /// Places the children. It runs every frame, so when neither its settings, nor its parent's or the window's
    /// size, nor anything on or below its object changed since it last placed them (a revision that changes
    /// with every child added, moved, switched or placed elsewhere), the children stand where it put them.
    /// </summary>
    public void Apply()
    {
        var key = new Placing(CellSize, Spacing, Columns, PaddingTop, PaddingLeft, FitsContent,
            GameObject.GetComponent<UIRect>()?.ParentRect?.Size, Engine.ScreenWidth, Engine.ScreenHeight);
        if (_placed == key && _placedRevision == GameObject.DrawRevision)
            return;
        Place();
        Placings++;
        // What the placing itself changed belongs to it.
        (_placed, _placedRevision) = (key, GameObject.DrawRevision);
    }

    /// <summary>How many times <see cref="Apply"/> placed the children.</summary>
    internal int Placings { get; private set; }

    private Placing? _placed;
    private int _placedRevision;

    /// <summary>What the children's places are made from, besides the objects' own revision.</summary>
    private readonly record struct Placing(Vector2 CellSize, Vector2 Spacing, int Columns, float PaddingTop, float PaddingLeft,
        bool FitsContent, Vector2? ParentSize, int ScreenWidth, int ScreenHeight);

    /// <summary>Places the children now, whatever changed or not.</summary>
    internal void Place()
    {
        var columns = ColumnCount;
        var index = 0;
        // Over the span: it runs every frame, and an enumerator of the children's list interface is garbage.
        foreach (var child in GameObject.ChildSpan)
        {
            if (!child.ActiveSelf || child.GetComponent<UIRect>() is not { } rect)
                continue;
            var column = index % columns;
            var row = index / columns;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = new Vector2(
                PaddingLeft + column * (CellSize.X + Spacing.X),
                -PaddingTop - row * (CellSize.Y + Spacing.Y));
            index++;
        }
        if (!FitsContent)
            return;
        var own = UIRect.Of(GameObject);
        var rows = (index + columns - 1) / columns;
        var used = Math.Min(index, columns);
        var height = PaddingTop + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        var width = PaddingLeft + used * CellSize.X + Math.Max(0, used - 1) * Spacing.X;
        var span = (own.AnchorMax - own.AnchorMin) * (own.ParentRect?.Size ?? new Vector2(Engine.ScreenWidth, Engine.ScreenHeight));
        own.SizeDelta = new Vector2(Columns > 0 ? width - span.X : own.SizeDelta.X, height - span.Y);
    }

    protected internal override void OnLateUpdate() => Apply();
}
