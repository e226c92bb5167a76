using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// Something drawn in a user-interface object's rectangle (a picture, a text). Elements draw in tree order:
/// a parent before its children, siblings in sibling order, so later siblings lie in front. An element that is
/// a <see cref="HitTarget"/> catches the pointer over its rectangle, hiding whatever lies behind it.
/// </summary>
public abstract class UIElement : Component
{
    /// <summary>The colour the element is tinted with; its alpha multiplies with the groups' alpha.</summary>
    public Color Color { get; set; } = Color.White;

    private bool _hitTarget = true;

    /// <summary>Whether the element catches the pointer; the drawing walk reads it, so a change tells the object.</summary>
    public bool HitTarget { get => _hitTarget; set => SetDrawn(ref _hitTarget, value); }

    public UIRect Rect => UIRect.Of(GameObject);

    /// <summary>Draws the element; <paramref name="context"/> knows where its rectangle lies on screen.</summary>
    protected internal abstract void Draw(UIDrawContext context);
}
