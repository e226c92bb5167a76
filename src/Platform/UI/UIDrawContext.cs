using System.Numerics;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.UI;

/// <summary>Where and how one element draws this frame: its rectangle on screen, the alpha of its groups.</summary>
public sealed class UIDrawContext
{
    internal UIDrawContext(IBackend backend, UISystem system)
    {
        Backend = backend;
        System = system;
    }

    public IBackend Backend { get; }
    public UISystem System { get; }
    public IRenderer Renderer { get; internal set; } = null!;

    /// <summary>From the element's own coordinates (y upwards) to window pixels (y downwards).</summary>
    public Matrix3x2 ToScreen { get; internal set; }

    /// <summary>The element's rectangle in its own coordinates.</summary>
    public Vector2 LocalMin { get; internal set; }
    public Vector2 LocalMax { get; internal set; }

    /// <summary>The product of the alphas of the groups above the element.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The clip the element's drawing is cut to, in window pixels, or null.</summary>
    public RectF? Clip { get; internal set; }

    /// <summary>Window pixels per unit along the element's vertical axis, for text sizes.</summary>
    public float VerticalScale => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    /// <summary>The element's rectangle on screen when it is not turned in its plane.</summary>
    public ScreenQuad Quad => ScreenQuad.From(ToScreen, LocalMin, LocalMax);

    public Color Tint(Color color) => Alpha >= 1f ? color : color.WithAlphaFactor(Alpha);

    /// <summary>Draws a sprite stretched over a local rectangle, turned and narrowed as the element is.</summary>
    public void DrawSprite(Sprite sprite, Vector2 min, Vector2 max, Color color)
    {
        var quad = ScreenQuad.From(ToScreen, min, max);
        if (quad.Width < 0.01f || quad.Height < 0.01f)
            return;
        // A sheet whose picture is still being made draws its stand-in rather than waiting.
        var texture = sprite.Sheet.GetTexture(Backend, sprite.Source, out var source);
        var dest = new RectF(quad.Center.X - quad.Width / 2, quad.Center.Y - quad.Height / 2, quad.Width, quad.Height);
        Renderer.DrawTexture(texture, source, dest, new Vector2(quad.Width / 2, quad.Height / 2), quad.RotationDegrees, Tint(color));
    }

    /// <summary>Fills a local rectangle with a colour.</summary>
    public void FillRect(Vector2 min, Vector2 max, Color color)
    {
        var quad = ScreenQuad.From(ToScreen, min, max);
        if (MathF.Abs(quad.RotationDegrees) > 0.01f)
        {
            DrawSprite(System.WhiteSprite, min, max, color);
            return;
        }
        Renderer.FillRect(quad.Bounds, Tint(color));
    }
}

/// <summary>A rectangle on screen: its centre, its size in pixels and its turn (degrees, clockwise on screen).</summary>
public readonly record struct ScreenQuad(Vector2 Center, float Width, float Height, float RotationDegrees)
{
    /// <summary>The unturned rectangle with this centre and size.</summary>
    public RectF Bounds => new(Center.X - Width / 2, Center.Y - Height / 2, Width, Height);

    public static ScreenQuad From(Matrix3x2 toScreen, Vector2 min, Vector2 max)
    {
        var center = Vector2.Transform((min + max) / 2, toScreen);
        var axisX = new Vector2(toScreen.M11, toScreen.M12);
        var axisY = new Vector2(toScreen.M21, toScreen.M22);
        var size = max - min;
        var rotation = MathF.Atan2(toScreen.M12, toScreen.M11) * 180f / MathF.PI;
        if (toScreen.M11 < 0 && MathF.Abs(toScreen.M12) < 1e-6f)
            rotation = 0f; // narrowed past the half turn of a flip: mirrored, not turned
        return new ScreenQuad(center, axisX.Length() * MathF.Abs(size.X), axisY.Length() * MathF.Abs(size.Y), rotation);
    }
}
