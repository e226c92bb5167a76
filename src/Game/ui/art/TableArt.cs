using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Backend;

namespace Solitaire.UI.Art;

/// <summary>
/// Paints the pictures of the card table other than the cards: the outlined places of empty piles, cells,
/// wastes and foundations (a foundation shows the rank it starts at), the stock's five deals-left pictures, and the drop-zone
/// marker. All are card-sized and light on a transparent ground, so they sit on any background.
/// </summary>
public static class TableArt
{
    private static readonly Color Line = new(255, 255, 255, 150);
    private static readonly Color Wash = new(255, 255, 255, 36);

    public enum Slot
    {
        Pile,
        Cell,
        Waste,
        Foundation,
        DropZone,
    }

    public enum DealsLeft
    {
        Unlimited,
        Three,
        Two,
        One,
        None,
    }

    public static Image PaintSlot(Slot slot)
    {
        var canvas = Outline(slot == Slot.DropZone ? new Color(255, 236, 120, 110) : Wash,
            slot == Slot.DropZone ? new Color(255, 220, 60, 230) : Line);
        var centre = new Vector2(CardFaceArt.WIDTH / 2f, CardFaceArt.HEIGHT / 2f);
        switch (slot)
        {
            case Slot.Foundation:
                return PaintFoundation(Rank.ACE);
            case Slot.Cell:
                canvas.StrokeRoundedRect(40, 60, CardFaceArt.WIDTH - 80, CardFaceArt.HEIGHT - 120, 8, 3f, Line with { A = 90 });
                break;
        }
        return canvas.Image;
    }

    /// <summary>An empty foundation that starts at the rank: the outlined place with the rank in its middle.</summary>
    public static Image PaintFoundation(Rank rank)
    {
        var canvas = Outline(Wash, Line);
        CardGlyphs.RankShape(rank).DrawCentred(canvas, new Vector2(CardFaceArt.WIDTH / 2f, CardFaceArt.HEIGHT / 2f), 90, Line);
        return canvas.Image;
    }

    public static Image PaintDealsLeft(DealsLeft dealsLeft)
    {
        var canvas = Outline(Wash, Line);
        var centre = new Vector2(CardFaceArt.WIDTH / 2f, CardFaceArt.HEIGHT / 2f);
        switch (dealsLeft)
        {
            case DealsLeft.None:
                canvas.StrokeLine(centre - new Vector2(40), centre + new Vector2(40), 14, Line);
                canvas.StrokeLine(centre + new Vector2(-40, 40), centre + new Vector2(40, -40), 14, Line);
                break;
            case DealsLeft.Unlimited:
                // A circling arrow: the stock can be turned again and again.
                canvas.FillShape(centre - new Vector2(60), centre + new Vector2(60), p =>
                {
                    var d = MathF.Abs(Vector2.Distance(p, centre) - 46) - 7;
                    var angle = MathF.Atan2(p.Y - centre.Y, p.X - centre.X);
                    return angle is > -1.9f and < -1.2f ? float.MaxValue : d;
                }, Line);
                canvas.FillPolygon([centre + new Vector2(-8, -66), centre + new Vector2(24, -46), centre + new Vector2(-8, -26)], Line);
                break;
            default:
                var rank = dealsLeft switch { DealsLeft.Three => Rank.THREE, DealsLeft.Two => Rank.TWO, _ => Rank.ACE };
                // The digit 1 reads better than an A here.
                if (dealsLeft == DealsLeft.One)
                    canvas.StrokeLine(centre + new Vector2(4, -45), centre + new Vector2(4, 45), 14, Line);
                else
                    CardGlyphs.RankShape(rank).DrawCentred(canvas, centre, 100, Line);
                break;
        }
        return canvas.Image;
    }

    private static PixelCanvas Outline(Color fill, Color line)
    {
        var canvas = new PixelCanvas(CardFaceArt.WIDTH, CardFaceArt.HEIGHT);
        canvas.FillRoundedRect(3, 3, CardFaceArt.WIDTH - 6, CardFaceArt.HEIGHT - 6, CardFaceArt.CORNER_RADIUS, fill);
        canvas.StrokeRoundedRect(3, 3, CardFaceArt.WIDTH - 6, CardFaceArt.HEIGHT - 6, CardFaceArt.CORNER_RADIUS, 4f, line);
        return canvas;
    }
}
