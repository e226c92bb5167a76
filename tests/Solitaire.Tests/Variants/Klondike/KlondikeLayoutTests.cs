/*
 * Checks where the Klondike layouts place piles, foundations, stock and waste, and how large the
 * cards become, for both orientations, both hands and several aspect ratios. Each test builds a
 * Laid, which sets up a table, screen and options and then runs the layout. The expected positions
 * are worked out again from the band limits, gaps and card widths. Horizontal limits are fractions
 * of the screen width, vertical ones fractions of the game area's height, and Y grows upwards.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.Variants.Klondike;
using Xunit;

namespace Solitaire.Tests.Variants.Klondike;

public sealed class KlondikeLayoutTests
{
    /// <summary>
    /// Card width at scale 1. Initialize receives it as the template and ScaleForLine divides by
    /// it, so both must use the same value.
    /// </summary>
    private const int TEMPLATE_WIDTH = 90;
    private const int TEMPLATE_HEIGHT = 125;

    /// <summary>The type's table laid out by the layout its catalogue row names, on a screen of that size.</summary>
    private sealed class Laid : IDisposable
    {
        /// <summary>
        /// Screen size, hand and aspect are all set before the layout is created and told its
        /// orientation, because the positions depend on them.
        /// </summary>
        public Laid(SolitaireType type, bool portrait, bool rightHanded = true, AspectRatioType aspect = AspectRatioType.WIDE)
        {
            Table = new KlondikeTable(type);
            (_width, _height) = portrait ? (700, 1200) : (1600, 900);
            Table.Engine.Headless().Resize(_width, _height);
            // Built only for what its constructor does; the instance itself is not kept here.
            _ = new SaveLoadManager();
            var options = new KlondikeOptionsManager();
            // ChangeOption toggles, so a single call turns the right-handed default into
            // left-handed.
            if (!rightHanded)
                options.ChangeOption(OptionType.IS_RIGHT_HANDED);
            Table.UI.AspectRatioType = aspect;
            Layout = Dictionaries.Create<BaseKlondike2DLayoutManager>(Dictionaries.GamesDictionary[type].LayoutManager, "the layout")!;
            Layout.Initialize(new RectF(0, 0, TEMPLATE_WIDTH, TEMPLATE_HEIGHT));
            if (portrait)
                Layout.UsePortraitLayout();
            else
                Layout.UseLandscapeLayout();
        }

        private readonly int _width;
        private readonly int _height;

        public KlondikeTable Table { get; }

        public BaseKlondike2DLayoutManager Layout { get; }

        public float W => _width;

        /// <summary>
        /// Height of the game area, not of the screen: the share between the two vertical anchors
        /// times the screen height. Anchors at 0 and 0.9 on a 1200 high screen would give 1080.
        /// </summary>
        public float H => (Layout.GameAreaAnchors.MaxY - Layout.GameAreaAnchors.MinY) * _height;

        public float CardWidth => Layout.CardWidthWithScale;

        public Vector3 Pile(int i) => Layout.GetPilePosition(i)!.Value;

        public Vector3 Foundation(int i) => Layout.GetFoundationPosition(i)!.Value;

        public Vector3 Stock => Layout.GetStockPosition(0)!.Value;

        public Vector3 Waste => Layout.GetWastePosition(0)!.Value;

        /// <summary>
        /// Distance between the centres of neighbouring piles, which is one card width plus one
        /// gap.
        /// </summary>
        public float Step => Pile(1).X - Pile(0).X;

        public void Dispose() => Table.Dispose();
    }

    /// <summary>
    /// Expected scale when a line of cards fills the band from minX to maxX. Each card gets an
    /// equal slot, less 3% of it times cards / (cards - 1) for the gaps. Seven cards over a width
    /// of 700 have slots of 100, lose 3.5 and are 96.5 wide, a scale of about 1.072. The line needs
    /// at least two cards, or the division is by zero.
    /// </summary>
    private static float ScaleForLine(int cards, float minX, float maxX, float width)
    {
        var slot = (maxX - minX) * width / cards;
        return (slot - slot * 0.03f * cards / (cards - 1)) / TEMPLATE_WIDTH;
    }

    [Theory]
    [InlineData(true, AspectRatioType.WIDE, 0f, 1f)]
    [InlineData(false, AspectRatioType.WIDE, 0.06f, 0.84f)]
    [InlineData(false, AspectRatioType.REGULAR, 0.2f, 0.8f)]
    [InlineData(false, AspectRatioType.NARROW, 0.2f, 0.8f)]
    public void Seven_piles_span_the_band_of_the_orientation_and_aspect_at_one_card_height_and_two_margins_below_the_top(
        bool portrait, AspectRatioType aspect, float minX, float maxX)
    {
        using var laid = new Laid(SolitaireType.KLONDIKE_TURN1_DECK1, portrait, aspect: aspect);

        Assert.Equal(ScaleForLine(7, minX, maxX, laid.W), laid.Layout.Scale, 4);
        // The width left over by seven cards is shared by eight gaps, one at each end and six
        // between. In portrait that is (700 - 675.5) / 8, about 3.06, which puts the centre of the
        // first pile at about 51.3.
        var gap = ((maxX - minX) * laid.W - 7 * laid.CardWidth) / 8;
        Assert.Equal(minX * laid.W + gap + laid.CardWidth / 2, laid.Pile(0).X, 2);
        Assert.Equal(maxX * laid.W - gap - laid.CardWidth / 2, laid.Pile(6).X, 2);
        // The top row stands at 0.98 of the height, so the piles lie one card height and a further
        // 0.02 of the height below it.
        Assert.Equal(laid.H - laid.Layout.CardHeightWithScale - 0.04f * laid.H, laid.Pile(3).Y, 2);
    }

    // Two and three packs take the wide band on a regular and a narrow screen too: in the middle band thirteen
    // piles would be cards a sixth of the table's height, a fifth of the width bare on either side.
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK2, 9, AspectRatioType.REGULAR, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK3, 13, AspectRatioType.REGULAR, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK3, 13, AspectRatioType.NARROW, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK3, 13, AspectRatioType.REGULAR, false)]
    public void Several_packs_spread_their_piles_over_the_wide_band_in_every_landscape(SolitaireType type, int piles, AspectRatioType aspect, bool rightHanded)
    {
        using var laid = new Laid(type, portrait: false, rightHanded, aspect);
        // The left-handed band is the right-handed one moved by 0.1. Both are 0.78 of the width.
        var (minX, maxX) = rightHanded ? (0.06f, 0.84f) : (0.16f, 0.94f);

        // The right-handed limits serve both hands, because only the width of the band affects the
        // scale. Thirteen piles on 1248 units have slots of 96 and cards 92.88 wide, a scale of
        // 1.032.
        Assert.Equal(ScaleForLine(piles, 0.06f, 0.84f, laid.W), laid.Layout.Scale, 4);
        var gap = ((maxX - minX) * laid.W - piles * laid.CardWidth) / (piles + 1);
        Assert.Equal(minX * laid.W + gap + laid.CardWidth / 2, laid.Pile(0).X, 2);
        Assert.Equal(maxX * laid.W - gap - laid.CardWidth / 2, laid.Pile(piles - 1).X, 2);
        // The stock, a card further out, still stands inside the table.
        Assert.InRange(laid.Stock.X, laid.CardWidth / 2, laid.W - laid.CardWidth / 2);
    }

    [Fact]
    public void A_left_handed_wide_landscape_table_moves_the_piles_a_tenth_of_the_width_right_at_the_same_scale()
    {
        using var right = new Laid(SolitaireType.KLONDIKE_TURN1_DECK1, portrait: false);
        using var left = new Laid(SolitaireType.KLONDIKE_TURN1_DECK1, portrait: false, rightHanded: false);

        Assert.Equal(right.Layout.Scale, left.Layout.Scale);
        // The shift is 160 units on the 1600 wide screen and the same for each pile, so the gaps
        // between piles do not change.
        for (var i = 0; i < 7; i++)
            Assert.Equal(right.Pile(i).X + 0.1f * right.W, left.Pile(i).X, 2);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_one_pack_top_row_puts_the_foundations_on_the_far_side_and_waste_and_stock_on_the_players_side(bool portrait, bool rightHanded)
    {
        using var laid = new Laid(SolitaireType.KLONDIKE_TURN3_DECK1, portrait, rightHanded);
        // In landscape the stock and waste stand a card width beyond the pile they belong to,
        // right for a right-handed player and left for a left-handed one. In portrait they stand
        // straight over it.
        var outward = portrait ? 0 : rightHanded ? laid.CardWidth : -laid.CardWidth;

        // Indexes of the piles under the stock, the waste and the first foundation. Right-handed,
        // the foundations cover piles 0 to 3, the waste 5 and the stock 6; left-handed, the order
        // is stock 0, waste 1 and foundations 3 to 6.
        var (stockOver, wasteOver, firstFoundationOver) = rightHanded ? (6, 5, 0) : (0, 1, 3);
        Assert.Equal(laid.Pile(stockOver).X + outward, laid.Stock.X, 2);
        Assert.Equal(laid.Pile(wasteOver).X + outward, laid.Waste.X, 2);
        for (var f = 0; f < 4; f++)
            Assert.Equal(laid.Pile(firstFoundationOver + f).X, laid.Foundation(f).X, 2);
        Assert.All([laid.Stock, laid.Waste, laid.Foundation(0)], p => Assert.Equal(0.98f * laid.H, p.Y, 2));
        Assert.Equal((0f, 1f), (laid.Stock.Z, laid.Foundation(0).Z));
    }

    [Fact]
    public void Two_packs_drawing_three_scale_ten_cards_across_6_to_84_percent_and_put_the_stock_one_step_past_the_last_pile_in_landscape()
    {
        using var laid = new Laid(SolitaireType.KLONDIKE_TURN3_DECK2, portrait: false);

        // Eight foundations, the waste and the stock make a top row of ten, one more than the nine
        // piles, so the row sets the scale. The slots are 124.8 wide and the cards 120.64.
        Assert.Equal(ScaleForLine(10, 0.06f, 0.84f, laid.W), laid.Layout.Scale, 4);
        Assert.Equal(laid.Pile(8).X + laid.CardWidth, laid.Waste.X, 2);
        // There is no tenth pile to measure from, so the place is one step past pile 8, plus the
        // same card width outwards as the waste.
        Assert.Equal(laid.Pile(8).X + laid.Step + laid.CardWidth, laid.Stock.X, 2);
        Assert.Equal(laid.Pile(7).X, laid.Foundation(7).X, 2);
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK2, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK2, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK3, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK3, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK3, false)]
    public void In_portrait_several_packs_lay_foundations_waste_and_stock_in_a_row_of_their_own_across_the_width(SolitaireType type, bool rightHanded)
    {
        using var laid = new Laid(type, portrait: true, rightHanded);
        var foundations = laid.Table.Game.Foundations!.Count;
        // The places are listed from left to right for the hand in play, so the checks below serve
        // both hands and a wrong order shows up as a negative or uneven step.
        List<Vector3> row = rightHanded
            ? [.. Enumerable.Range(0, foundations).Select(laid.Foundation), laid.Waste, laid.Stock]
            : [laid.Stock, laid.Waste, .. Enumerable.Range(0, foundations).Select(laid.Foundation)];
        // Taken from the first two places and then required between all the others.
        var step = row[1].X - row[0].X;

        // One even row, left to right, every card inside the width and apart from its neighbours.
        Assert.True(step >= laid.CardWidth);
        Assert.All(Enumerable.Range(1, row.Count - 1), i => Assert.Equal(step, row[i].X - row[i - 1].X, 2));
        Assert.True(row[0].X - laid.CardWidth / 2 >= 0 && row[^1].X + laid.CardWidth / 2 <= laid.W);
        Assert.All(row, p => Assert.Equal(0.98f * laid.H, p.Y, 2));
        // The piles keep their line under it.
        Assert.True(laid.Pile(0).X - laid.CardWidth / 2 >= 0 && laid.Pile(laid.Table.Game.Piles!.Count - 1).X + laid.CardWidth / 2 <= laid.W);
    }

    // Drawing three, the row is a slot longer than the pile line: the left-handed stock stands a step before the
    // first pile and the waste over it, so the waste's fan, opening to the right, clears the first foundation.
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK2, 1, 0)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK2, 1, -1)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK3, 1, -1)]
    public void Left_handed_several_packs_put_the_foundations_over_the_last_piles_in_landscape(SolitaireType type, int firstSlot, int stockSlot)
    {
        using var laid = new Laid(type, portrait: false, rightHanded: false);
        var foundations = laid.Table.Game.Foundations!.Count;

        // Slots count steps from pile 0, so a first slot of 1 puts foundation f over pile f + 1.
        for (var f = 0; f < foundations; f++)
            Assert.Equal(laid.Pile(0).X + (firstSlot + f) * laid.Step, laid.Foundation(f).X, 2);
        // Stock and waste stand a card width further out than their slots.
        Assert.Equal(laid.Pile(0).X + stockSlot * laid.Step - laid.CardWidth, laid.Stock.X, 2);
        Assert.Equal(laid.Pile(0).X + (stockSlot + 1) * laid.Step - laid.CardWidth, laid.Waste.X, 2);
        // Right edge of the top card when three lie in the waste. Left-handed, the fan has moved
        // that card 0.8 of a card to the right when three are drawn.
        var fannedEdge = laid.Waste.X + laid.Layout.GetCardPositionInWaste(2, 3, type).X + laid.CardWidth / 2;
        // Drawing one, the waste's right edge and the foundation's left edge fall on the same X,
        // pile 0 plus one step less half a card. The half unit keeps rounding from failing that
        // case.
        Assert.True(fannedEdge < laid.Foundation(0).X - laid.CardWidth / 2 + 0.5f, "the waste's fan covers the first foundation");
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, true, 5, new[] { -0.8f, -0.8f, -0.8f, -0.4f, 0f })]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, false, 5, new[] { 0f, 0f, 0f, 0.4f, 0.8f })]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, true, 2, new[] { -0.4f, 0f })]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, false, 2, new[] { 0f, 0.4f })]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, true, 4, new[] { 0f, 0f, 0f, 0f })]
    public void A_draw_three_waste_fans_its_top_three_cards_four_tenths_of_a_card_apart(SolitaireType type, bool rightHanded, int cards, float[] offsets)
    {
        // Right-handed, the top card stays at offset 0 and the two before it fan out to the left;
        // left-handed, the lowest of the three stays and the others go right. Older cards lie at
        // the same offset as the lowest of the three. Two cards make only one step of 0.4.
        using var laid = new Laid(type, portrait: true, rightHanded);

        var positions = Enumerable.Range(0, cards).Select(i => laid.Layout.GetCardPositionInWaste(i, cards, type)).ToList();

        // Dividing by the card width turns the positions into the fractions given in the rows,
        // whatever the scale.
        Assert.Equal(offsets, positions.Select(p => MathF.Round(p.X / laid.CardWidth, 3)));
        // Z equals the card's index, so a later card lies above an earlier one.
        Assert.Equal(Enumerable.Range(0, cards).Select(i => (float)i), positions.Select(p => p.Z));
    }

    public static TheoryData<SolitaireType, bool> EveryTypeAndHand()
    {
        var data = new TheoryData<SolitaireType, bool>();
        foreach (var type in KlondikeTypes.All)
        {
            data.Add(type, true);
            data.Add(type, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTypeAndHand))]
    public void In_a_wide_landscape_window_every_type_keeps_its_top_row_on_screen_without_two_places_overlapping(SolitaireType type, bool rightHanded)
    {
        using var laid = new Laid(type, portrait: false, rightHanded);
        var game = laid.Table.Game;

        var topRow = Enumerable.Range(0, game.Foundations!.Count).Select(laid.Foundation).Append(laid.Stock).Append(laid.Waste).ToList();

        // A centre at least half a card from either edge keeps the whole card on the screen.
        Assert.All(topRow, p => Assert.InRange(p.X, laid.CardWidth / 2, laid.W - laid.CardWidth / 2));
        // Once sorted by X, only neighbours need comparing: if each pair is a card width apart, no
        // two places overlap. The 0.01 allows for float rounding.
        var xs = topRow.Select(p => p.X).Order().ToList();
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.True(pair.Second - pair.First >= laid.CardWidth - 0.01f, $"{type}: two top-row places overlap"));
    }
}
