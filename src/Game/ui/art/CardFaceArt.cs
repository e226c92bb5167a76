using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Backend;

namespace Solitaire.UI.Art;

/// <summary>
/// Paints the face of a playing card: rank and suit in the top-left corner and, turned, in the bottom-right;
/// the pips of the number cards in their usual places (those of the lower half upside down); a large pip on
/// the ace; a framed double-headed figure on the jack, queen and king.
/// </summary>
public static class CardFaceArt
{
    public const int WIDTH = 200;
    public const int HEIGHT = 280;
    public const float CORNER_RADIUS = 14f;

    // Pip places as (column, row): columns 0 left, 1 middle, 2 right; rows 0 (top) to 4 (bottom).
    private static readonly (float Col, float Row)[][] PipPlaces =
    [
        [],
        [(1, 2)],
        [(1, 0), (1, 4)],
        [(1, 0), (1, 2), (1, 4)],
        [(0, 0), (2, 0), (0, 4), (2, 4)],
        [(0, 0), (2, 0), (1, 2), (0, 4), (2, 4)],
        [(0, 0), (2, 0), (0, 2), (2, 2), (0, 4), (2, 4)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2), (0, 4), (2, 4)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2), (1, 3), (0, 4), (2, 4)],
        [(0, 0), (2, 0), (0, 4f / 3), (2, 4f / 3), (1, 2), (0, 8f / 3), (2, 8f / 3), (0, 4), (2, 4)],
        [(0, 0), (2, 0), (1, 2f / 3), (0, 4f / 3), (2, 4f / 3), (0, 8f / 3), (2, 8f / 3), (1, 10f / 3), (0, 4), (2, 4)],
    ];

    public static Image Paint(DeckDesign design, Suit suit, Rank rank)
    {
        var canvas = new PixelCanvas(WIDTH, HEIGHT);
        PaintBlank(canvas, design);
        var ink = CardGlyphs.IsRed(suit) ? design.Red : design.Black;
        PaintIndex(canvas, design, suit, rank, ink);
        if (rank == Rank.ACE)
            PaintAce(canvas, design, suit, ink);
        else if (rank >= Rank.JACK)
            CourtArt.Paint(canvas, design, suit, rank, ink);
        else
            PaintPips(canvas, design, suit, (int)rank + 1, ink);
        return canvas.Image;
    }

    /// <summary>The card's white (or cream) rounded shape with its border.</summary>
    public static void PaintBlank(PixelCanvas canvas, DeckDesign design)
    {
        canvas.FillRoundedRect(0.5f, 0.5f, WIDTH - 1, HEIGHT - 1, CORNER_RADIUS, design.Border);
        canvas.FillRoundedRect(2.5f, 2.5f, WIDTH - 5, HEIGHT - 5, CORNER_RADIUS - 2, design.Face);
        if (design.HasDoubleBorder)
            canvas.StrokeRoundedRect(7, 7, WIDTH - 14, HEIGHT - 14, CORNER_RADIUS - 5, 1.5f, design.Border);
    }

    private static void PaintIndex(PixelCanvas canvas, DeckDesign design, Suit suit, Rank rank, Color ink)
    {
        var glyphHeight = design.IndexHeight * HEIGHT;
        var glyphWidth = glyphHeight * CardGlyphs.IndexWidth;
        var suitSize = glyphHeight * 0.62f;
        var left = 10f;
        var top = 12f;
        var rankShape = CardGlyphs.RankShape(rank);
        var suitShape = CardGlyphs.SuitShape(suit);
        var centreX = left + glyphWidth / 2;
        rankShape.Draw(canvas, new Vector2(left, top), glyphHeight, ink);
        suitShape.DrawCentred(canvas, new Vector2(centreX, top + glyphHeight + 4 + suitSize / 2), suitSize, ink);
        // The same index turned half round in the opposite corner.
        rankShape.Draw(canvas, new Vector2(WIDTH - left - glyphWidth, HEIGHT - top - glyphHeight), glyphHeight, ink, upsideDown: true);
        suitShape.DrawCentred(canvas, new Vector2(WIDTH - centreX, HEIGHT - top - glyphHeight - 4 - suitSize / 2), suitSize, ink, upsideDown: true);
    }

    private static void PaintAce(PixelCanvas canvas, DeckDesign design, Suit suit, Color ink)
    {
        var size = WIDTH * (suit == Suit.SPADE ? 0.46f : 0.38f);
        var centre = new Vector2(WIDTH / 2f, HEIGHT / 2f);
        if (suit == Suit.SPADE)
            canvas.FillShape(centre - new Vector2(size * 0.75f), centre + new Vector2(size * 0.75f),
                p => MathF.Abs(Vector2.Distance(p, centre) - size * 0.64f) - 1.2f, design.CourtTrim);
        CardGlyphs.SuitShape(suit).DrawCentred(canvas, centre, size, ink);
    }

    private static void PaintPips(PixelCanvas canvas, DeckDesign design, Suit suit, int count, Color ink)
    {
        var shape = CardGlyphs.SuitShape(suit);
        var size = design.PipSize * WIDTH;
        var columns = new[] { WIDTH * (0.5f - design.PipSpread), WIDTH * 0.5f, WIDTH * (0.5f + design.PipSpread) };
        var top = HEIGHT * 0.19f;
        var bottom = HEIGHT * 0.81f;
        foreach (var (col, row) in PipPlaces[count])
        {
            var y = top + (bottom - top) * row / 4f;
            shape.DrawCentred(canvas, new Vector2(columns[(int)col], y), size, ink, upsideDown: row > 2f);
        }
    }
}
