using System.Numerics;
using Solitaire.Platform.Backend;

namespace Solitaire.UI.Art;

/// <summary>
/// Paints the card backs: a white margin round a coloured field with a repeating pattern (lattice, diamonds,
/// dots or stripes) and a framed middle. Every deck design offers the same list of backs.
/// </summary>
public static class CardBackArt
{
    public const int COUNT = 8;

    private enum Pattern
    {
        Lattice,
        Diamonds,
        Dots,
        Stripes,
    }

    private static readonly (Color Main, Color Light, Pattern Pattern)[] Backs =
    [
        (new Color(30, 70, 160), new Color(90, 140, 220), Pattern.Lattice),
        (new Color(170, 30, 40), new Color(230, 100, 100), Pattern.Diamonds),
        (new Color(20, 110, 60), new Color(90, 180, 120), Pattern.Dots),
        (new Color(90, 40, 130), new Color(160, 110, 200), Pattern.Stripes),
        (new Color(10, 110, 120), new Color(80, 190, 190), Pattern.Diamonds),
        (new Color(200, 100, 20), new Color(250, 180, 90), Pattern.Lattice),
        (new Color(20, 30, 70), new Color(90, 110, 170), Pattern.Stripes),
        (new Color(110, 20, 50), new Color(190, 90, 120), Pattern.Dots),
    ];

    /// <summary>The main colour of a back's field, which a plain stand-in of the back shows.</summary>
    public static Color MainColour(int backId) => Backs[Math.Clamp(backId, 0, COUNT - 1)].Main;

    public static Image Paint(int backId)
    {
        var (main, light, pattern) = Backs[Math.Clamp(backId, 0, COUNT - 1)];
        const int w = CardFaceArt.WIDTH;
        const int h = CardFaceArt.HEIGHT;
        var canvas = new PixelCanvas(w, h);
        CardFaceArt.PaintBlank(canvas, DeckDesign.Classic);
        const float margin = 11f;
        canvas.FillRoundedRect(margin, margin, w - 2 * margin, h - 2 * margin, 8, main);
        var field = new Vector2(margin + 4, margin + 4);
        var fieldEnd = new Vector2(w - margin - 4, h - margin - 4);
        PaintPattern(canvas, pattern, light, field, fieldEnd);
        canvas.StrokeRoundedRect(margin + 3, margin + 3, w - 2 * margin - 6, h - 2 * margin - 6, 6, 2f, light);
        // A medallion in the middle, as printed backs often have.
        var centre = new Vector2(w / 2f, h / 2f);
        canvas.FillCircle(centre, 34, main);
        canvas.FillShape(centre - new Vector2(36), centre + new Vector2(36), p => MathF.Abs(Vector2.Distance(p, centre) - 31) - 2.5f, light);
        CardGlyphs.SuitShape(Core.Suit.SPADE).DrawCentred(canvas, centre, 34, light);
        return canvas.Image;
    }

    private static void PaintPattern(PixelCanvas canvas, Pattern pattern, Color light, Vector2 min, Vector2 max)
    {
        var soft = light with { A = 150 };
        canvas.FillShape(min, max, p =>
        {
            // Distance to the pattern's lines or spots, cut to the field.
            var q = p - min;
            var d = pattern switch
            {
                Pattern.Lattice => MathF.Min(Tri(q.X + q.Y, 16f), Tri(q.X - q.Y, 16f)) - 1.2f,
                Pattern.Diamonds => MathF.Abs(Tri(q.X, 20f) + Tri(q.Y, 28f) * 0.72f - 5f) - 1.3f,
                Pattern.Dots => Vector2.Distance(new Vector2(Mod(q.X, 14f), Mod(q.Y, 14f)), new Vector2(7f)) - 3f,
                _ => Tri(q.X + q.Y * 0.5f, 12f) - 2f,
            };
            var inside = Sdf.RoundedBox(p, (min + max) / 2, (max - min) / 2, 6f);
            return MathF.Max(d, inside);
        }, soft);
    }

    /// <summary>Distance to the nearest multiple of a period.</summary>
    private static float Tri(float v, float period) => MathF.Abs(Mod(v + period / 2, period) - period / 2);

    private static float Mod(float v, float m) => v - m * MathF.Floor(v / m);
}
