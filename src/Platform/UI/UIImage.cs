using Solitaire.Platform.Backend;

namespace Solitaire.Platform.UI;

/// <summary>A picture stretched over the object's rectangle, tinted by <see cref="UIElement.Color"/>; a plain colour without a sprite.</summary>
public sealed class UIImage : UIElement
{
    public Sprite? Sprite { get; set; }

    /// <summary>Rounds the corners of a plain colour fill, in canvas units.</summary>
    public float CornerRadius { get; set; }

    protected internal override void Draw(UIDrawContext context)
    {
        var color = GameObject.GetComponent<UIButton>() is { } button ? Color.Multiply(button.StateTint) : Color;
        if (color.A == 0)
            return;
        if (Sprite is { } sprite)
        {
            context.DrawSprite(sprite, context.LocalMin, context.LocalMax, color);
            return;
        }
        if (CornerRadius > 0)
        {
            var quad = context.Quad;
            context.Renderer.FillRoundedRect(quad.Bounds, CornerRadius * context.VerticalScale, context.Tint(color));
            return;
        }
        context.FillRect(context.LocalMin, context.LocalMax, color);
    }
}
