/*
 * Each call to Paint makes one blank canvas, runs the case for the requested icon and hands back
 * the canvas's image, so no picture is shared between calls. A case layers shapes in pixel
 * coordinates, with y growing downwards, mostly through signed distances that are negative inside
 * the shape. Holes are made by Erase, which lowers the alpha of what is already painted, so it has
 * to run after the fills it cuts into. Where a distance function returns float.MaxValue the pixel
 * is left out, which cuts a ring or bar off with a hard edge.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Backend;

namespace Solitaire.UI.Art;

/// <summary>
/// Paints the icons of the menus and screens: white shapes on a transparent ground, so that an image's tint
/// colours them. Each is <see cref="SIZE"/> pixels square with a small margin.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// The coordinates in Paint are mostly literals laid out for 96 pixels; only shapes placed from
    /// the centre c follow this value, so changing it alone would pull the icons apart.
    /// </summary>
    public const int SIZE = 96;

    public enum Icon
    {
        Home,
        Games,
        NewGame,
        Hint,
        Undo,
        Options,
        Close,
        Statistics,
        Calendar,
        Check,
        Lock,
        Star,
        ArrowLeft,
        ArrowRight,
        Spinner,
        Trophy,
        SoundOn,
        SoundOff,
        SwitchOn,
        SwitchOff,
    }

    private static readonly Color Ink = Color.White;

    /// <summary>
    /// A value without a case falls through the switch and returns the canvas with nothing painted
    /// on it.
    /// </summary>
    public static Image Paint(Icon icon)
    {
        var canvas = new PixelCanvas(SIZE, SIZE);
        var c = new Vector2(SIZE / 2f);
        switch (icon)
        {
            case Icon.Home:
                canvas.FillPolygon([new(48, 12), new(86, 46), new(10, 46)], Ink);
                canvas.FillRect(20, 44, 56, 40, Ink);
                // The door spans x 39 to 57 and y 61 to 85, one pixel past the wall's foot at 84,
                // so it opens through the bottom edge instead of leaving a sill.
                Erase(canvas, new Vector2(38, 58), new Vector2(58, 86), p => Sdf.RoundedBox(p, new Vector2(48, 73), new Vector2(9, 12), 3));
                break;
            case Icon.Games:
                // Three fanned cards.
                foreach (var (dx, angle) in new[] { (-18f, -0.35f), (0f, 0f), (18f, 0.35f) })
                    FillTurnedBox(canvas, c + new Vector2(dx, 4), new Vector2(17, 26), angle, 4, dx == 0f ? Ink : Ink with { A = 200 });
                var heart = CardGlyphs.SuitShape(Suit.HEART);
                var origin = c + new Vector2(-10, -6);
                // The glyph is measured in a unit square: dividing by 20 maps the pixel into it,
                // and multiplying by 20 turns the distance back into pixels, which the edge
                // smoothing needs. The 20-pixel square is centred on (48, 52), the middle card's
                // centre.
                Erase(canvas, origin, origin + new Vector2(20), p => heart.Distance((p - origin) / 20) * 20);
                break;
            case Icon.NewGame:
                canvas.FillPolygon([new(30, 16), new(82, 48), new(30, 80)], Ink);
                break;
            case Icon.Hint:
                canvas.FillCircle(new Vector2(48, 40), 26, Ink);
                canvas.FillRoundedRect(36, 58, 24, 18, 3, Ink);
                canvas.FillRoundedRect(39, 80, 18, 6, 3, Ink);
                break;
            case Icon.Undo:
                // Three quarters of a ring, open at the bottom left, with the arrow's head at its left end.
                canvas.FillShape(new Vector2(8), new Vector2(88), p =>
                    p.Y > 50 && p.X < 50 ? float.MaxValue : MathF.Abs(Vector2.Distance(p, new Vector2(50, 50)) - 28) - 7, Ink);
                // The ring's middle radius is 28 about x 50, so its left end is centred on x 22,
                // the same as this head. Starting at y 46, the head overlaps the hard cut at y 50.
                canvas.FillPolygon([new(6, 46), new(38, 46), new(22, 70)], Ink);
                break;
            case Icon.Options:
                canvas.FillShape(new Vector2(4), new Vector2(92), p =>
                {
                    var d = p - c;
                    var angle = MathF.Atan2(d.Y, d.X);
                    // The cosine peaks eight times a turn, giving eight teeth. At a peak the term
                    // is 2.2 - 1.2 = 1 and the radius 38; once the cosine drops below about 0.55
                    // the maximum holds it at 30, the flat between teeth.
                    var radius = 30 + 8 * MathF.Max(0f, MathF.Cos(angle * 8) * 2.2f - 1.2f);
                    // The larger of two distances keeps only what is inside both: within the
                    // toothed rim and outside the hub hole of radius 13.
                    return MathF.Max(d.Length() - MathF.Min(radius, 40), -(d.Length() - 13));
                }, Ink);
                break;
            case Icon.Close:
                canvas.StrokeLine(new Vector2(22), new Vector2(74), 12, Ink);
                canvas.StrokeLine(new Vector2(22, 74), new Vector2(74, 22), 12, Ink);
                break;
            case Icon.Statistics:
                canvas.FillRect(14, 52, 16, 32, Ink);
                canvas.FillRect(40, 30, 16, 54, Ink);
                canvas.FillRect(66, 14, 16, 70, Ink);
                break;
            case Icon.Calendar:
                canvas.StrokeRoundedRect(14, 20, 68, 64, 8, 7, Ink);
                canvas.FillRect(14, 20, 68, 18, Ink);
                canvas.FillRoundedRect(28, 10, 8, 18, 3, Ink);
                canvas.FillRoundedRect(60, 10, 8, 18, 3, Ink);
                for (var row = 0; row < 2; row++)
                    for (var col = 0; col < 3; col++)
                        canvas.FillRect(26 + col * 16, 46 + row * 16, 10, 10, Ink);
                break;
            case Icon.Check:
                canvas.StrokeLine(new Vector2(16, 50), new Vector2(40, 74), 13, Ink);
                canvas.StrokeLine(new Vector2(40, 74), new Vector2(82, 24), 13, Ink);
                break;
            case Icon.Lock:
                // The shackle is an arch with radii 12 to 24 about (48, 38), then two legs centred
                // on x 30 and 66, which is 48 minus and plus the arch's middle radius of 18. The
                // body starts at y 44 and covers the legs' lower ends.
                canvas.FillShape(new Vector2(20, 6), new Vector2(76, 50), p =>
                    p.Y > 44 ? float.MaxValue : MathF.Abs(Vector2.Distance(p, new Vector2(48, 38)) - 18) - 6, Ink);
                canvas.FillShape(new Vector2(20, 6), new Vector2(76, 50), p =>
                    p.Y < 38 || p.Y > 50 ? float.MaxValue : MathF.Min(MathF.Abs(p.X - 30), MathF.Abs(p.X - 66)) - 6, Ink);
                canvas.FillRoundedRect(16, 44, 64, 44, 8, Ink);
                break;
            case Icon.Star:
                // A star reaches less far down than up: with radius 42 the tip is at y 10 and the
                // lower points near y 86. The shift of 4 makes the top and bottom margins equal.
                canvas.FillPolygon(StarPoints(c + new Vector2(0, 4), 42, 18), Ink);
                break;
            case Icon.ArrowLeft:
                canvas.FillPolygon([new(62, 12), new(26, 48), new(62, 84), new(72, 74), new(46, 48), new(72, 22)], Ink);
                break;
            case Icon.ArrowRight:
                canvas.FillPolygon([new(34, 12), new(70, 48), new(34, 84), new(24, 74), new(50, 48), new(24, 22)], Ink);
                break;
            case Icon.Spinner:
                // A ring that fades round its circle, for a turning "loading" mark.
                for (var i = 0; i < 12; i++)
                {
                    var (sin, cos) = MathF.SinCos(i * MathF.PI / 6);
                    // Alpha climbs from 40 at the right-hand dot to 40 + 11 * 18 = 238 clockwise,
                    // which still fits a byte; more dots or a larger step could wrap round.
                    canvas.FillCircle(c + new Vector2(cos, sin) * 34, 7, Ink with { A = (byte)(40 + i * 18) });
                }
                break;
            case Icon.Trophy:
                // A cup (a bowl rounded below its rim) with two handles, on a stem and a base.
                canvas.FillShape(new Vector2(20, 10), new Vector2(76, 62), p =>
                    MathF.Max(Vector2.Distance(p, new Vector2(48, 16)) - 30, 14 - p.Y), Ink);
                canvas.FillShape(new Vector2(4, 12), new Vector2(92, 52), p =>
                {
                    // Each handle is a ring of radius 11, of which only the half facing away from
                    // the cup is kept.
                    var left = MathF.Abs(Vector2.Distance(p, new Vector2(22, 28)) - 11) - 3.5f;
                    var right = MathF.Abs(Vector2.Distance(p, new Vector2(74, 28)) - 11) - 3.5f;
                    return MathF.Min(p.X < 22 ? left : float.MaxValue, p.X > 74 ? right : float.MaxValue);
                }, Ink);
                // The stem starts at y 44, two pixels above the bowl's lowest point at 46, so the
                // two join without a gap.
                canvas.FillRect(43, 44, 10, 26, Ink);
                canvas.FillRoundedRect(28, 70, 40, 14, 3, Ink);
                break;
            case Icon.SoundOn:
            case Icon.SoundOff:
                canvas.FillPolygon([new(12, 36), new(28, 36), new(50, 16), new(50, 80), new(28, 60), new(12, 60)], Ink);
                if (icon == Icon.SoundOn)
                {
                    foreach (var radius in new[] { 12f, 26f })
                        canvas.FillShape(new Vector2(54, 10), new Vector2(92, 86), p =>
                            p.X < 58 ? float.MaxValue : MathF.Abs(Vector2.Distance(p, new Vector2(52, 48)) - radius) - 3.5f, Ink);
                }
                else
                {
                    canvas.StrokeLine(new Vector2(60, 34), new Vector2(86, 62), 8, Ink);
                    canvas.StrokeLine(new Vector2(60, 62), new Vector2(86, 34), 8, Ink);
                }
                break;
            case Icon.SwitchOn:
            case Icon.SwitchOff:
            {
                // A sliding switch: a filled track with its knob at the right when on, an outline with the knob
                // at the left when off.
                var isOn = icon == Icon.SwitchOn;
                if (isOn)
                    canvas.FillRoundedRect(6, 28, 84, 40, 20, Ink);
                else
                    canvas.StrokeRoundedRect(8, 30, 80, 36, 18, 4, Ink);
                // Each knob shares its centre with the track's rounded end (90 - 20 = 70, 8 + 18 =
                // 26), which keeps the rim round it even.
                var knob = new Vector2(isOn ? 70 : 26, 48);
                if (isOn)
                    Erase(canvas, knob - new Vector2(16), knob + new Vector2(16), p => Vector2.Distance(p, knob) - 14);
                else
                    canvas.FillCircle(knob, 12, Ink);
                break;
            }
        }
        return canvas.Image;
    }

    /// <summary>Makes a shape of the picture transparent again (a door, a pip cut out of a card).</summary>
    private static void Erase(PixelCanvas canvas, Vector2 min, Vector2 max, Func<Vector2, float> distance)
    {
        var px = canvas.Image.Pixels;
        // Unlike FillShape, this adds no margin to the box, so callers must pass bounds that
        // already take in the soft edge.
        for (var y = Math.Max(0, (int)min.Y); y < Math.Min(canvas.Height, (int)max.Y + 1); y++)
            for (var x = Math.Max(0, (int)min.X); x < Math.Min(canvas.Width, (int)max.X + 1); x++)
            {
                // Sampled at the pixel's centre: a distance of -0.5 or less clears it fully, 0
                // clears half, 0.5 or more leaves it alone.
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                var i = (y * canvas.Width + x) * 4 + 3;
                // Only alpha changes, scaled by what remains: 200 at half coverage becomes 100, so
                // translucent paint is thinned in proportion.
                px[i] = (byte)(px[i] * (1f - coverage));
            }
    }

    private static void FillTurnedBox(PixelCanvas canvas, Vector2 centre, Vector2 half, float angle, float radius, Color color)
    {
        // The sample point is turned back by the angle instead of turning the box, so the plain
        // upright box distance can be used. A positive angle leans the box clockwise on screen.
        var (sin, cos) = MathF.SinCos(-angle);
        // Half the diagonal covers the box at any angle; the 2 leaves room for the smoothed edge.
        var reach = new Vector2(half.Length() + 2);
        canvas.FillShape(centre - reach, centre + reach, p =>
        {
            var d = p - centre;
            var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            return Sdf.RoundedBox(local, Vector2.Zero, half, radius);
        }, color);
    }

    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, with even points on the outer radius and
            // odd ones on the inner, so the outline runs in order round the star.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }
}
