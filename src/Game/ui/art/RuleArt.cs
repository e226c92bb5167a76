using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Backend;

namespace Solitaire.UI.Art;

/// <summary>
/// The pictures of the how-to-play texts, each showing the rule its paragraph explains, made from the
/// classic deck's faces at half size, card backs, empty places and arrows on a clear ground. The texts of
/// each family place them with <c>&lt;sprite=N&gt;</c>: Klondike and FreeCell three pictures, Spider two.
/// </summary>
public static class RuleArt
{
    public enum Family
    {
        Klondike,
        Spider,
        Freecell,
    }

    public const int WIDTH = 720;
    public const int HEIGHT = 300;
    private const int CARD_WIDTH = CardFaceArt.WIDTH / 2;
    private const int CARD_HEIGHT = CardFaceArt.HEIGHT / 2;
    private const int STEP = 34;

    private static readonly Color ArrowColor = new(250, 215, 90);

    /// <summary>How many pictures a family's text shows.</summary>
    public static int CountOf(Family family) => family == Family.Spider ? 2 : 3;

    public static Image Paint(Family family, int picture)
    {
        var canvas = new PixelCanvas(WIDTH, HEIGHT);
        canvas.Fill(Color.Transparent);
        switch (family, picture)
        {
            // Each foundation is built up in suit from the Ace.
            case (Family.Klondike, 0):
                Fan(canvas, 40, 80, (Suit.HEART, Rank.ACE), (Suit.HEART, Rank.TWO), (Suit.HEART, Rank.THREE));
                Arrow(canvas, new Vector2(330, 150), new Vector2(440, 150));
                Card(canvas, 470, 80, Suit.HEART, Rank.FOUR);
                Place(canvas, 600, 80, TableArt.Slot.Foundation);
                break;
            // Down in alternate colours: a red nine onto a black ten, a black jack onto a red queen.
            case (Family.Klondike, 1):
            case (Family.Freecell, 2):
                Column(canvas, 80, 20, (Suit.SPADE, Rank.TEN), (Suit.HEART, Rank.NINE));
                Column(canvas, 300, 20, (Suit.DIAMOND, Rank.QUEEN), (Suit.CLUB, Rank.JACK));
                Card(canvas, 540, 140, Suit.DIAMOND, Rank.NINE);
                Arrow(canvas, new Vector2(530, 190), new Vector2(200, 100));
                break;
            // The stock turns its cards onto the waste.
            case (Family.Klondike, 2):
                Back(canvas, 60, 80);
                Arrow(canvas, new Vector2(190, 150), new Vector2(320, 150));
                Fan(canvas, 350, 80, (Suit.CLUB, Rank.SEVEN), (Suit.DIAMOND, Rank.JACK), (Suit.SPADE, Rank.FOUR));
                break;
            // An ordered set of one suit moves onto any card one higher.
            case (Family.Spider, 0):
                Column(canvas, 80, 20, (Suit.SPADE, Rank.SIX));
                Column(canvas, 420, 20, (Suit.HEART, Rank.FIVE), (Suit.HEART, Rank.FOUR), (Suit.HEART, Rank.THREE));
                Arrow(canvas, new Vector2(410, 100), new Vector2(200, 100));
                break;
            // An ordered set: one suit, each card one lower than the card under it.
            case (Family.Spider, 1):
                Column(canvas, 80, 20, (Suit.SPADE, Rank.KING), (Suit.SPADE, Rank.QUEEN), (Suit.SPADE, Rank.JACK), (Suit.SPADE, Rank.TEN));
                Column(canvas, 420, 20, (Suit.HEART, Rank.EIGHT));
                Card(canvas, 560, 140, Suit.CLUB, Rank.SEVEN);
                Arrow(canvas, new Vector2(550, 190), new Vector2(540, 100));
                break;
            // The table: four cells and four foundations above eight piles of face-up cards.
            case (Family.Freecell, 0):
                for (var i = 0; i < 4; i++)
                    Place(canvas, 10 + i * 84, 10, TableArt.Slot.Cell, 0.8f);
                for (var i = 0; i < 4; i++)
                    Place(canvas, 380 + i * 84, 10, TableArt.Slot.Foundation, 0.8f);
                (Suit, Rank)[] piles = [(Suit.SPADE, Rank.KING), (Suit.HEART, Rank.FIVE), (Suit.CLUB, Rank.NINE), (Suit.DIAMOND, Rank.TWO)];
                for (var i = 0; i < piles.Length; i++)
                    Column(canvas, 40 + i * 170, 120, (Suit.CLUB, (Rank)((i * 3 + 4) % 13)), piles[i]);
                break;
            // Any single card can wait in an empty cell.
            case (Family.Freecell, 1):
                Column(canvas, 80, 20, (Suit.SPADE, Rank.JACK), (Suit.DIAMOND, Rank.SEVEN));
                Arrow(canvas, new Vector2(200, 150), new Vector2(430, 120));
                Place(canvas, 460, 60, TableArt.Slot.Cell);
                Place(canvas, 580, 60, TableArt.Slot.Cell);
                break;
        }
        return canvas.Image;
    }

    private static void Fan(PixelCanvas canvas, int x, int y, params (Suit Suit, Rank Rank)[] cards)
    {
        for (var i = 0; i < cards.Length; i++)
            Card(canvas, x + i * (CARD_WIDTH * 3 / 4), y, cards[i].Suit, cards[i].Rank);
    }

    /// <summary>A pile: each card a step lower than the one under it.</summary>
    private static void Column(PixelCanvas canvas, int x, int y, params (Suit Suit, Rank Rank)[] cards)
    {
        for (var i = 0; i < cards.Length; i++)
            Card(canvas, x, y + i * STEP, cards[i].Suit, cards[i].Rank);
    }

    private static void Card(PixelCanvas canvas, int x, int y, Suit suit, Rank rank) =>
        Blit(canvas, CardFaceArt.Paint(DeckDesign.Classic, suit, rank), x, y, 0.5f);

    private static void Back(PixelCanvas canvas, int x, int y) => Blit(canvas, CardBackArt.Paint(0), x, y, 0.5f);

    private static void Place(PixelCanvas canvas, int x, int y, TableArt.Slot slot, float scale = 1f) =>
        Blit(canvas, TableArt.PaintSlot(slot), x, y, 0.5f * scale);

    private static void Arrow(PixelCanvas canvas, Vector2 from, Vector2 to)
    {
        canvas.StrokeLine(from, to, 8, ArrowColor);
        var direction = Vector2.Normalize(to - from);
        var side = new Vector2(-direction.Y, direction.X);
        canvas.FillPolygon([to + direction * 14, to - direction * 14 + side * 16, to - direction * 14 - side * 16], ArrowColor);
    }

    /// <summary>Draws a picture scaled down over the canvas, each target pixel the average of the source pixels it covers.</summary>
    private static void Blit(PixelCanvas canvas, Image source, int x, int y, float scale)
    {
        var width = (int)(source.Width * scale);
        var height = (int)(source.Height * scale);
        var span = 1f / scale;
        for (var ty = 0; ty < height; ty++)
            for (var tx = 0; tx < width; tx++)
            {
                int x0 = (int)(tx * span), x1 = Math.Min(source.Width, (int)((tx + 1) * span));
                int y0 = (int)(ty * span), y1 = Math.Min(source.Height, (int)((ty + 1) * span));
                float r = 0, g = 0, b = 0, a = 0;
                for (var sy = y0; sy < y1; sy++)
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var c = source.GetPixel(sx, sy);
                        var alpha = c.A / 255f;
                        r += c.R * alpha;
                        g += c.G * alpha;
                        b += c.B * alpha;
                        a += alpha;
                    }
                var count = Math.Max(1, (x1 - x0) * (y1 - y0));
                if (a <= 0)
                    continue;
                var colour = new Color((byte)(r / a), (byte)(g / a), (byte)(b / a), 255);
                canvas.Blend(x + tx, y + ty, colour, a / count);
            }
    }
}
