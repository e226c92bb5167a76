/*
 * Holds one resolution-free shape for each suit and rank, built once when the class is first used
 * and then looked up by SuitShape and RankShape. The card painters draw the same shape at several
 * sizes and also upside down. Coordinates are fractions of the shape's box with y running
 * downwards, so the spade's tip is at 0.02 and its foot at 0.98.
 */
using System.Numerics;
using Solitaire.Core;

namespace Solitaire.UI.Art;

/// <summary>
/// The drawn shapes of the cards: the four suit symbols in a unit square and the rank indices
/// (A, 2 to 10, J, Q, K) as strokes in a box 0.7 wide and 1 high.
/// </summary>
public static class CardGlyphs
{
    /// <summary>
    /// CardFaceArt multiplies the glyph height by this to centre the suit under the rank and to
    /// place the turned index, so it must stay the width of the box the ranks are built in.
    /// </summary>
    public const float IndexWidth = 0.7f;
    private const float Stroke = 0.15f;

    /// <summary>
    /// Each symbol is put together from overlapping simple parts. The club's fourth, small circle
    /// fills the gap its three leaves leave around the middle.
    /// </summary>
    private static readonly Dictionary<Suit, UnitShape> Suits = new()
    {
        [Suit.HEART] = new UnitShape(Vector2.One)
            .Circle(0.28f, 0.32f, 0.25f).Circle(0.72f, 0.32f, 0.25f)
            .Polygon(0.05f, 0.42f, 0.95f, 0.42f, 0.5f, 0.96f),
        [Suit.DIAMOND] = new UnitShape(Vector2.One)
            .Polygon(0.5f, 0.02f, 0.88f, 0.5f, 0.5f, 0.98f, 0.12f, 0.5f),
        [Suit.SPADE] = new UnitShape(Vector2.One)
            .Circle(0.29f, 0.58f, 0.23f).Circle(0.71f, 0.58f, 0.23f)
            .Polygon(0.07f, 0.5f, 0.93f, 0.5f, 0.5f, 0.02f)
            .Polygon(0.5f, 0.6f, 0.3f, 0.98f, 0.7f, 0.98f),
        [Suit.CLUB] = new UnitShape(Vector2.One)
            .Circle(0.5f, 0.27f, 0.21f).Circle(0.26f, 0.6f, 0.21f).Circle(0.74f, 0.6f, 0.21f)
            .Circle(0.5f, 0.55f, 0.12f)
            .Polygon(0.5f, 0.5f, 0.3f, 0.98f, 0.7f, 0.98f),
    };

    private static readonly Dictionary<Rank, UnitShape> Ranks = BuildRanks();

    /// <summary>
    /// Returns the shared shape, not a new one; a suit without an entry in the table throws
    /// KeyNotFoundException.
    /// </summary>
    public static UnitShape SuitShape(Suit suit) => Suits[suit];

    public static UnitShape RankShape(Rank rank) => Ranks[rank];

    /// <summary>Hearts and diamonds are red.</summary>
    public static bool IsRed(Suit suit) => suit is Suit.HEART or Suit.DIAMOND;

    /// <summary>
    /// Arcs are given by centre, radii and angles in degrees, with 270 at the top. An end written
    /// as 360 + 20 keeps the angle growing, so the arc of the 2 runs from the left over the top to
    /// the right.
    /// </summary>
    private static Dictionary<Rank, UnitShape> BuildRanks()
    {
        var box = new Vector2(IndexWidth, 1f);
        UnitShape New() => new(box);
        // These are centre lines of strokes: half the 0.15 stroke is 0.075, so ink centred on 0.08
        // begins at 0.005, just inside the box.
        const float l = 0.1f, r = 0.6f, t = 0.08f, b = 0.92f, m = 0.35f;

        // The 9 is the 6 turned half round: the tail's centre (0.6, 0.68) becomes (0.1, 0.32). The
        // 10 uses thinner strokes, as two digits share the width of one.
        var ranks = new Dictionary<Rank, UnitShape>
        {
            [Rank.ACE] = New().Stroke(Stroke, 0.05f, b, m, t, 0.65f, b).Stroke(Stroke * 0.9f, 0.17f, 0.64f, 0.53f, 0.64f),
            [Rank.TWO] = New()
                .Stroke(Stroke, Concat(UnitShape.Arc(m, 0.3f, 0.25f, 0.22f, 190, 360 + 20), [new(l, b), new(r + 0.04f, b)])),
            [Rank.THREE] = New()
                .Stroke(Stroke, UnitShape.Arc(m, 0.28f, 0.24f, 0.2f, 200, 360 + 90))
                .Stroke(Stroke, UnitShape.Arc(m, 0.7f, 0.27f, 0.22f, 270, 360 + 160)),
            [Rank.FOUR] = New().Stroke(Stroke, 0.48f, b, 0.48f, t, 0.04f, 0.66f, 0.66f, 0.66f),
            [Rank.FIVE] = New()
                .Stroke(Stroke, Concat([new(r, t), new(0.16f, t), new(0.13f, 0.44f)], UnitShape.Arc(m, 0.65f, 0.26f, 0.26f, 235, 360 + 150))),
            [Rank.SIX] = New()
                .Stroke(Stroke, UnitShape.Arc(m, 0.68f, 0.25f, 0.24f, 0, 360, 24))
                .Stroke(Stroke, UnitShape.Arc(0.6f, 0.68f, 0.5f, 0.6f, 180, 265)),
            [Rank.SEVEN] = New().Stroke(Stroke, l, t, r, t, 0.25f, b),
            [Rank.EIGHT] = New()
                .Stroke(Stroke, UnitShape.Arc(m, 0.28f, 0.21f, 0.19f, 0, 360, 24))
                .Stroke(Stroke, UnitShape.Arc(m, 0.7f, 0.25f, 0.22f, 0, 360, 24)),
            [Rank.NINE] = New()
                .Stroke(Stroke, UnitShape.Arc(m, 0.32f, 0.25f, 0.24f, 0, 360, 24))
                .Stroke(Stroke, UnitShape.Arc(0.1f, 0.32f, 0.5f, 0.6f, 0, 85)),
            [Rank.TEN] = New()
                .Stroke(Stroke * 0.85f, 0.02f, 0.22f, 0.14f, t, 0.14f, b)
                .Stroke(Stroke * 0.85f, UnitShape.Arc(0.47f, 0.5f, 0.17f, 0.41f, 0, 360, 24)),
            [Rank.JACK] = New()
                .Stroke(Stroke, Concat([new(0.26f, t), new(r, t), new(0.5f, t), new(0.5f, 0.68f)], UnitShape.Arc(m - 0.03f, 0.68f, 0.2f, 0.23f, 0, 160))),
            [Rank.QUEEN] = New()
                .Stroke(Stroke, UnitShape.Arc(m, 0.48f, 0.27f, 0.4f, 0, 360, 28))
                .Stroke(Stroke, 0.38f, 0.7f, 0.66f, 0.97f),
            [Rank.KING] = New().Stroke(Stroke, 0.1f, t, 0.1f, b).Stroke(Stroke, r + 0.02f, t, 0.14f, 0.58f)
                .Stroke(Stroke, 0.3f, 0.44f, r + 0.04f, b),
        };
        return ranks;
    }

    /// <summary>
    /// Joins straight points and arc points into one list, so that a glyph such as the 2 or the 5
    /// is drawn as a single unbroken stroke.
    /// </summary>
    private static List<Vector2> Concat(IEnumerable<Vector2> a, IEnumerable<Vector2> b) => [.. a, .. b];
}
