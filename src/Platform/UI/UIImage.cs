using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>A picture stretched over the object's rectangle, tinted by <see cref="UIElement.Color"/>; a plain colour without a sprite.</summary>
public sealed class UIImage : UIElement
{
    private FrameHashRenderer.KeptCalls<DrawnAs>? _kept;

    public Sprite? Sprite { get; set; }

    /// <summary>Rounds the corners of a plain colour fill, in canvas units.</summary>
    public float CornerRadius { get; set; }

    protected internal override void Draw(UIDrawContext context)
    {
        var color = Button() is { } button ? Color.Multiply(button.StateTint) : Color;
        if (color.A == 0)
            return;
        // A resting window's comparing pass: the same picture, texture, colour, place and clip make the same
        // calls, so the ones of the last pass are noted again.
        if (context.Renderer is FrameHashRenderer hash && DrawnAsNow(context, color) is { } drawnAs)
        {
            _kept ??= new FrameHashRenderer.KeptCalls<DrawnAs>();
            if (hash.Replay(_kept, drawnAs))
                return;
            var from = hash.KeepingFrom;
            DrawIn(context, color);
            hash.Keep(_kept, from, drawnAs);
            return;
        }
        DrawIn(context, color);
    }

    /// <summary>
    /// The button on the object, looked up again only when the object's revision changed (a component added or
    /// removed changes it): the image is drawn, or compared, every frame.
    /// </summary>
    private UIButton? Button()
    {
        var revision = GameObject.DrawRevision;
        if (!_buttonKnown || revision != _buttonRevision)
            (_button, _buttonRevision, _buttonKnown) = (GameObject.GetComponent<UIButton>(), revision, true);
        return _button;
    }

    private UIButton? _button;
    private int _buttonRevision;
    private bool _buttonKnown;

    private void DrawIn(UIDrawContext context, Color color)
    {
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

    /// <summary>
    /// Everything the drawing reads: for a picture the texture it draws from now (a sheet's stand-in gives way
    /// to its picture, a texture to its scaled copy). Null where it draws nothing or reads what no field here
    /// holds: a box of no width or height, and a turned fill (drawn with the shared white picture).
    /// </summary>
    private DrawnAs? DrawnAsNow(UIDrawContext context, Color color)
    {
        var (min, max) = (context.LocalMin, context.LocalMax);
        if (min.X == max.X || min.Y == max.Y)
            return null;
        ITexture? texture = null;
        var source = default(RectF);
        if (Sprite is { } sprite)
            texture = sprite.Sheet.GetTexture(context.Backend, sprite.Source, out source);
        else if (context.ToScreen.M12 != 0)
            return null;
        return new DrawnAs(Sprite, texture, source, texture?.Variant ?? 0, CornerRadius, color,
            context.ToScreen, min, max, context.Alpha, context.Clip);
    }

    private readonly record struct DrawnAs(Sprite? Sprite, ITexture? Texture, RectF Source, int Variant, float CornerRadius,
        Color Color, Matrix3x2 ToScreen, Vector2 Min, Vector2 Max, float Alpha, RectF? Clip);
}
