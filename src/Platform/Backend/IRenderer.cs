using System.Numerics;

namespace Solitaire.Platform.Backend;

/// <summary>Drawing primitives of one frame. Coordinates are window pixels, origin top left.</summary>
public interface IRenderer
{
    void Clear(Color color);
    void FillRect(RectF rect, Color color);
    void FillRoundedRect(RectF rect, float radius, Color color);
    void DrawRectOutline(RectF rect, float thickness, Color color);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>
    /// Draws part of a texture into <paramref name="dest"/>, rotated by <paramref name="rotationDegrees"/>
    /// about <paramref name="origin"/> (relative to the destination's top left).
    /// </summary>
    void DrawTexture(ITexture texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Color tint);

    /// <summary>Draws one line of text with its top left at <paramref name="position"/>.</summary>
    void DrawText(IFont font, string text, Vector2 position, float size, float spacing, Color color);

    /// <summary>Width and height of one line of text as <see cref="DrawText"/> would draw it.</summary>
    Vector2 MeasureText(IFont font, string text, float size, float spacing);

    /// <summary>Restricts drawing to a rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(RectF rect);
    void PopClip();
}
