/*
 * Paints the court picture in the middle of a card straight onto the caller's canvas. Paint works
 * out the frame from the card size and the design, asks Figure for a list of coloured shapes in
 * unit coordinates, then scales each one into the upper half and again, upside down, into the
 * lower. Nothing is kept between calls, and the order of the list is the painting order, so later
 * shapes cover earlier ones.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Backend;

namespace Solitaire.UI.Art;

/// <summary>
/// The picture of a jack, queen or king: a frame holding a half figure (head with crown or cap, robe, a
/// sceptre or sword) and the same half figure turned upside down below the middle line.
/// </summary>
public static class CourtArt
{
    private static readonly Color Skin = new(246, 214, 178);
    private static readonly Color Hair = new(120, 70, 30);
    private static readonly Color Dark = new(40, 30, 30);

    public static void Paint(PixelCanvas canvas, DeckDesign design, Suit suit, Rank rank, Color ink)
    {
        const float w = CardFaceArt.WIDTH;
        const float h = CardFaceArt.HEIGHT;
        // The frame keeps clear of the corner indices, which are larger in some designs.
        var left = MathF.Max(w * 0.2f, 16f + design.IndexHeight * h * CardGlyphs.IndexWidth);
        // A wider left margin narrows the frame from both sides, but the figure's scale comes from
        // the frame's height alone, so the figure keeps its size.
        var top = h * 0.13f;
        var frameW = w - 2 * left;
        var frameH = h * 0.74f;
        canvas.FillRoundedRect(left, top, frameW, frameH, 6, PixelCanvas.Lerp(design.Face, design.CourtTrim, 0.18f));
        canvas.StrokeRoundedRect(left, top, frameW, frameH, 6, 2.5f, design.CourtFrame);
        var half = new Vector2(frameW, frameH / 2);
        var upper = Figure(rank, design, ink);
        var scale = half.Y;
        var origin = new Vector2(left + (frameW - upper.Size.X * scale) / 2, top);
        foreach (var (shape, color) in upper.Layers)
        {
            // Both boxes meet at the middle line, waist to waist, because the second origin lies
            // exactly one scaled box height lower.
            shape.Draw(canvas, origin, scale, color);
            shape.Draw(canvas, origin + new Vector2(0, half.Y), scale, color, upsideDown: true);
        }
        // Drawn after the figures so that it stays visible over the seam where their hems meet.
        canvas.StrokeLine(new Vector2(left + 4, top + frameH / 2), new Vector2(left + frameW - 4, top + frameH / 2), 1.5f, design.CourtFrame);
        var pip = CardGlyphs.SuitShape(suit);
        pip.DrawCentred(canvas, new Vector2(left + 16, top + 18), 22, ink);
        pip.DrawCentred(canvas, new Vector2(left + frameW - 16, top + frameH - 18), 22, ink, upsideDown: true);
    }

    private sealed record Layered(Vector2 Size, List<(UnitShape Shape, Color Color)> Layers);

    /// <summary>The upper half figure in a box about 0.9 wide and 1 high; its waist is the box's bottom edge.</summary>
    private static Layered Figure(Rank rank, DeckDesign design, Color ink)
    {
        var size = new Vector2(0.9f, 1f);
        UnitShape S() => new(size);
        var layers = new List<(UnitShape, Color)>
        {
            // Robe, its trim and the collar.
            (S().Polygon(0.08f, 1f, 0.2f, 0.6f, 0.7f, 0.6f, 0.82f, 1f), design.CourtMain),
            (S().Polygon(0.36f, 0.6f, 0.54f, 0.6f, 0.58f, 1f, 0.32f, 1f), design.CourtTrim),
            (S().Polygon(0.08f, 0.92f, 0.82f, 0.92f, 0.82f, 1f, 0.08f, 1f), ink),
            (S().Polygon(0.28f, 0.58f, 0.62f, 0.58f, 0.45f, 0.7f), Color.White),
        };
        // The hair must come before the face: its outline encloses the whole face circle (x 0.31
        // to 0.59, y 0.28 to 0.56) and would hide it if added later.
        if (rank == Rank.QUEEN)
            layers.Add((S().Polygon(0.29f, 0.26f, 0.61f, 0.26f, 0.66f, 0.6f, 0.24f, 0.6f), Hair));
        layers.Add((S().Circle(0.45f, 0.42f, 0.14f), Skin));
        layers.Add((S().Circle(0.4f, 0.41f, 0.018f).Circle(0.5f, 0.41f, 0.018f), Dark));
        // The first number is the stroke's width, the rest are x, y pairs; y grows downwards, so
        // the middle point at 0.5 curves the mouth into a smile.
        layers.Add((S().Stroke(0.02f, 0.41f, 0.49f, 0.45f, 0.5f, 0.49f, 0.49f), new Color(170, 60, 60)));
        switch (rank)
        {
            case Rank.KING:
                // The beard starts at y 0.48 and is added after the mouth, so it covers it.
                layers.Add((S().Polygon(0.36f, 0.48f, 0.54f, 0.48f, 0.45f, 0.6f), new Color(150, 130, 120)));
                layers.Add((S().Polygon(0.3f, 0.31f, 0.3f, 0.12f, 0.37f, 0.21f, 0.45f, 0.07f, 0.53f, 0.21f, 0.6f, 0.12f, 0.6f, 0.31f),
                    design.CourtTrim));
                layers.Add((S().Stroke(0.035f, 0.8f, 0.98f, 0.76f, 0.28f).Circle(0.76f, 0.25f, 0.05f), design.CourtTrim));
                break;
            case Rank.QUEEN:
                layers.Add((S().Polygon(0.33f, 0.3f, 0.33f, 0.2f, 0.57f, 0.2f, 0.57f, 0.3f)
                    .Circle(0.33f, 0.19f, 0.035f).Circle(0.45f, 0.15f, 0.04f).Circle(0.57f, 0.19f, 0.035f), design.CourtTrim));
                layers.Add((S().Stroke(0.03f, 0.14f, 0.98f, 0.16f, 0.55f).Circle(0.16f, 0.5f, 0.06f), design.CourtTrim));
                break;
            // Every rank other than king and queen gets the jack's cap, feather and sword.
            default:
                layers.Add((S().Polygon(0.29f, 0.33f, 0.35f, 0.17f, 0.64f, 0.2f, 0.63f, 0.33f), design.CourtMain));
                layers.Add((S().Stroke(0.03f, 0.6f, 0.2f, 0.74f, 0.06f), design.CourtTrim));
                // The cross stroke at y 0.44 leaves 0.08 of the upright above it as the hilt.
                layers.Add((S().Stroke(0.04f, 0.78f, 0.98f, 0.78f, 0.36f).Stroke(0.04f, 0.7f, 0.44f, 0.86f, 0.44f), new Color(150, 150, 165)));
                break;
        }
        return new Layered(size, layers);
    }
}
