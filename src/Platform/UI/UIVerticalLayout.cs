using System.Numerics;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// Stacks the active children from the top down, each at its own height, with a gap between them; inactive
/// children take no room. Children are stretched to the width inside the padding. With
/// <see cref="FitsContent"/> the object's own height grows to hold them (the content of a scroll view).
/// The layout is applied every frame after the components' updates, and at once by <see cref="Apply"/>.
/// </summary>
public sealed class UIVerticalLayout : Component
{
    public float Spacing { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public bool StretchesWidth { get; set; } = true;
    public bool FitsContent { get; set; } = true;

    public void Apply()
    {
        var own = UIRect.Of(GameObject);
        var y = -PaddingTop;
        var placed = 0;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<UIRect>() is not { } rect)
                continue;
            if (placed++ > 0)
                y -= Spacing;
            var height = rect.SizeDelta.Y;
            rect.AnchorMin = new Vector2(StretchesWidth ? 0 : rect.AnchorMin.X, 1);
            rect.AnchorMax = new Vector2(StretchesWidth ? 1 : rect.AnchorMin.X, 1);
            rect.Pivot = new Vector2(rect.Pivot.X, 1);
            if (StretchesWidth)
            {
                rect.SizeDelta = new Vector2(-PaddingLeft - PaddingRight, height);
                rect.AnchoredPosition = new Vector2(PaddingLeft - rect.Pivot.X * (PaddingLeft + PaddingRight), y);
            }
            else
            {
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
            }
            y -= height;
        }
        if (FitsContent)
        {
            var total = -y + PaddingBottom;
            var span = (own.AnchorMax.Y - own.AnchorMin.Y) * ParentHeight(own);
            own.SizeDelta = new Vector2(own.SizeDelta.X, total - span);
        }
    }

    protected internal override void OnLateUpdate() => Apply();

    private static float ParentHeight(UIRect rect) => rect.ParentRect?.Size.Y ?? rect.Engine.ScreenHeight;
}
