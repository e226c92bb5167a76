using System.Collections.Concurrent;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.UI.Art;

namespace Solitaire.UI.Home;

/// <summary>The look a tile picture is painted in: the player's table background, deck design and card back.</summary>
public readonly record struct TableLook(int BackgroundId, int DeckDesignId, int CardBackId)
{
    /// <summary>The look with every id inside the art's ranges (a stored id out of range falls back to the first).</summary>
    public TableLook Checked() => new(
        BackgroundId is >= 0 and < BackgroundArt.COUNT ? BackgroundId : 0,
        DeckDesignId is >= 0 and < DeckDesign.COUNT ? DeckDesignId : 0,
        CardBackId is >= 0 and < CardBackArt.COUNT ? CardBackId : 0);
}

/// <summary>
/// Paints a tile picture: a miniature of a game's table just after the deal (<see cref="TileLayouts"/>) on the
/// chosen background, with the chosen deck's faces and backs. The face-up cards come from a shuffle fixed for
/// each game type, so a picture never changes between runs. Safe to call from worker threads. The cards and
/// places are kept at the sizes they are drawn at; the full-size faces, backs and backgrounds they are shrunk
/// from are kept only while something still uses them, so they do not stay in memory once the tiles are made.
/// </summary>
public static class TileMiniature
{
    private const float MARGIN = 0.07f;

    private static readonly ConcurrentDictionary<string, Lazy<Image>> Pictures = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, WeakReference<Image>> Sources = new(StringComparer.Ordinal);

    /// <param name="reservedBottom">The share of the height at the bottom kept free of cards (where a tile lays its title over the picture).</param>
    public static Image Paint(SolitaireType type, int width, int height, TableLook look, float reservedBottom = 0f)
    {
        look = look.Checked();
        var image = Cover(Source($"background{look.BackgroundId}", () => BackgroundArt.Paint(look.BackgroundId, portrait: false)), width, height);
        var items = TileLayouts.Of(type);
        var right = items.Max(i => i.X) + 1;
        var bottom = items.Max(i => i.Y) + TileLayouts.CARD_HEIGHT;
        var usedHeight = height * (1 - Math.Clamp(reservedBottom, 0f, 0.8f));
        var scale = Math.Min(width * (1 - 2 * MARGIN) / right, (usedHeight - 2 * MARGIN * height) / bottom);
        var left = (width - right * scale) / 2;
        var top = (usedHeight - bottom * scale) / 2;
        var cardWidth = Math.Max(4, (int)MathF.Round(scale));
        var cardHeight = Math.Max(6, (int)MathF.Round(scale * TileLayouts.CARD_HEIGHT));
        var faces = Shuffled(type);
        var next = 0;
        foreach (var item in items)
        {
            var x = (int)MathF.Round(left + item.X * scale);
            var y = (int)MathF.Round(top + item.Y * scale);
            var card = item.Kind switch
            {
                TileLayouts.Kind.Slot => Slot(cardWidth, cardHeight),
                TileLayouts.Kind.FaceDown => Small($"back{look.CardBackId}", () => CardBackArt.Paint(look.CardBackId), cardWidth, cardHeight),
                _ => Face(look.DeckDesignId, faces[next++ % faces.Length], cardWidth, cardHeight),
            };
            DrawOver(image, card, x, y);
        }
        return image;
    }

    private static Image Face(int designId, (Suit Suit, Rank Rank) card, int width, int height) =>
        Small($"deck{designId}-{card.Suit}-{card.Rank}", () => CardFaceArt.Paint(DeckDesign.ById(designId), card.Suit, card.Rank), width, height);

    private static Image Picture(string key, Func<Image> paint) =>
        Pictures.GetOrAdd(key, _ => new Lazy<Image>(paint, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static Image Small(string key, Func<Image> paint, int width, int height) =>
        Picture($"{key}@{width}x{height}", () => Shrink(Source(key, paint), width, height));

    /// <summary>A full-size picture to shrink: painted again only when no one holds the last one painted.</summary>
    private static Image Source(string key, Func<Image> paint)
    {
        if (Sources.TryGetValue(key, out var kept) && kept.TryGetTarget(out var picture))
            return picture;
        picture = paint();
        Sources[key] = new WeakReference<Image>(picture);
        return picture;
    }

    /// <summary>An empty place: a faint rounded frame.</summary>
    private static Image Slot(int width, int height) => Picture($"slot@{width}x{height}", () =>
    {
        var canvas = new PixelCanvas(width, height);
        var radius = Math.Max(1.5f, width * 0.08f);
        canvas.FillRoundedRect(0, 0, width, height, radius, new Color(255, 255, 255, 28));
        canvas.StrokeRoundedRect(0.5f, 0.5f, width - 1, height - 1, radius, Math.Max(1f, width / 24f), new Color(255, 255, 255, 110));
        return canvas.Image;
    });

    /// <summary>Changes whenever the miniatures are drawn differently, so that pictures cached before are painted again.</summary>
    public const int ART_VERSION = 3;

    /// <summary>
    /// The suits a game type deals: the one- and two-suit Spider and Beetle games keep to theirs, and Spiderette
    /// shows its one-suit deal of the default options.
    /// </summary>
    public static IReadOnlyList<Suit> SuitsOf(SolitaireType type) => type switch
    {
        SolitaireType.SPIDER_SUIT1 or SolitaireType.BEETLE_SUIT1 => [Suit.HEART],
        SolitaireType.SPIDERETTE => [Suit.SPADE],
        SolitaireType.SPIDER_SUIT2 or SolitaireType.BEETLE_SUIT2 => [Suit.CLUB, Suit.HEART],
        _ => GameArt.SuitListOrder,
    };

    /// <summary>The cards of the type's suits in a shuffle fixed by the game type.</summary>
    private static (Suit, Rank)[] Shuffled(SolitaireType type)
    {
        var cards = (from suit in SuitsOf(type) from rank in Enum.GetValues<Rank>() select (suit, rank)).ToArray();
        var state = (uint)type * 2654435761u + 12345u;
        for (var i = cards.Length - 1; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var j = (int)(state % (uint)(i + 1));
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
        return cards;
    }

    /// <summary>The picture scaled to fill the size, cut at the sides or at top and bottom to keep its shape.</summary>
    private static Image Cover(Image source, int width, int height)
    {
        var scale = Math.Max((float)width / source.Width, (float)height / source.Height);
        var cropWidth = width / scale;
        var cropHeight = height / scale;
        return Resample(source, (source.Width - cropWidth) / 2, (source.Height - cropHeight) / 2, cropWidth, cropHeight, width, height);
    }

    private static Image Shrink(Image source, int width, int height) => Resample(source, 0, 0, source.Width, source.Height, width, height);

    /// <summary>Averages the source pixels under each target pixel (alpha-weighted), so a picture shrinks without sparkle.</summary>
    private static Image Resample(Image source, float x0, float y0, float sourceWidth, float sourceHeight, int width, int height)
    {
        var target = new Image(width, height);
        var src = source.Pixels;
        var dst = target.Pixels;
        var stepX = sourceWidth / width;
        var stepY = sourceHeight / height;
        for (var y = 0; y < height; y++)
        {
            var sy0 = (int)(y0 + y * stepY);
            var sy1 = Math.Clamp((int)MathF.Ceiling(y0 + (y + 1) * stepY), sy0 + 1, source.Height);
            for (var x = 0; x < width; x++)
            {
                var sx0 = (int)(x0 + x * stepX);
                var sx1 = Math.Clamp((int)MathF.Ceiling(x0 + (x + 1) * stepX), sx0 + 1, source.Width);
                float r = 0, g = 0, b = 0, a = 0;
                var count = 0;
                for (var sy = sy0; sy < sy1; sy++)
                {
                    for (var sx = sx0; sx < sx1; sx++)
                    {
                        var i = (sy * source.Width + sx) * 4;
                        var alpha = src[i + 3];
                        r += src[i] * alpha;
                        g += src[i + 1] * alpha;
                        b += src[i + 2] * alpha;
                        a += alpha;
                        count++;
                    }
                }
                var o = (y * width + x) * 4;
                if (a > 0)
                {
                    dst[o] = (byte)(r / a);
                    dst[o + 1] = (byte)(g / a);
                    dst[o + 2] = (byte)(b / a);
                }
                dst[o + 3] = (byte)(a / Math.Max(1, count));
            }
        }
        return target;
    }

    /// <summary>Draws a picture over an opaque image at a place, blending by the picture's alpha.</summary>
    private static void DrawOver(Image target, Image picture, int left, int top)
    {
        var dst = target.Pixels;
        var src = picture.Pixels;
        for (var y = 0; y < picture.Height; y++)
        {
            var ty = top + y;
            if ((uint)ty >= (uint)target.Height)
                continue;
            for (var x = 0; x < picture.Width; x++)
            {
                var tx = left + x;
                if ((uint)tx >= (uint)target.Width)
                    continue;
                var s = (y * picture.Width + x) * 4;
                var a = src[s + 3];
                if (a == 0)
                    continue;
                var d = (ty * target.Width + tx) * 4;
                for (var c = 0; c < 3; c++)
                    dst[d + c] = (byte)((src[s + c] * a + dst[d + c] * (255 - a)) / 255);
                dst[d + 3] = 255;
            }
        }
    }
}
