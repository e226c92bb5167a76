/*
 * Checks the geometry that the base card layout works out: bar and game areas, card scale, gaps in
 * a line, fan steps in a pile and the squeeze of a long pile. Laid is the way in for these tests:
 * it resizes the headless screen, initialises a LineLayout with a card template 90 wide and
 * applies an orientation. Tests of card distances fix the scale at 1, so that the expected numbers
 * follow directly from the template's size. The device type is static state shared between tests,
 * so a test that needs a certain device sets it before calling Laid, and Dispose puts it back.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class BaseLayoutManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with an
    /// engine created for it.
    /// </summary>
    private readonly Engine _engine = TestEngine.Create();

    /// <summary>
    /// The static device type outlives the test instance. Without this reset an ANDROID or IOS case
    /// would carry over into later cases that set no device.
    /// </summary>
    public void Dispose() => BaseLayoutManager.CurrentDeviceType = DeviceType.STANDALONE;

    /// <summary>A variant-like layout: seven cards across the whole width, or a fixed scale when one is given.</summary>
    private sealed class LineLayout(float? fixedScale = null) : Base2DLayoutManager
    {
        /// <summary>
        /// Without a fixed scale the cards are sized to let seven fit across the area. A fixed
        /// scale of 1 keeps a template 100 high at exactly 100.
        /// </summary>
        public override void CalculateScale() => _scale = fixedScale ?? CalculateScaleForLine(7, 0, 1);

        public float GameAreaWidth => _gameAreaWidth;
        public float GameAreaHeight => _gameAreaHeight;
    }

    /// <summary>
    /// The template is 90 wide in each test; only its height can be chosen. The screen sides and
    /// the orientation are separate arguments, so a test can ask for a portrait layout on a screen
    /// that is wider than tall.
    /// </summary>
    private LineLayout Laid(int screenWidth, int screenHeight, bool portrait, float? fixedScale = null, float templateHeight = 125)
    {
        _engine.Headless().Resize(screenWidth, screenHeight);
        var layout = new LineLayout(fixedScale);
        layout.Initialize(new RectF(0, 0, 90, templateHeight));
        if (portrait)
            layout.UsePortraitLayout();
        else
            layout.UseLandscapeLayout();
        return layout;
    }

    /// <summary>
    /// The order must match the arrays in the InlineData rows, which hold plain floats because an
    /// attribute cannot take an Anchors value.
    /// </summary>
    private static float[] Of(Anchors a) => [a.MinX, a.MaxX, a.MinY, a.MaxY];

    [Theory]
    [InlineData(true, new[] { 0f, 1f, 0.96f, 0.99f }, new[] { 0f, 1f, 0f, 0.11f }, new[] { 0f, 1f, 0.11f, 0.96f })]
    [InlineData(false, new[] { 0f, 1f, 0f, 0.11f }, new[] { 0f, 1f, 0f, 0.21f }, new[] { 0f, 1f, 0.21f, 1f })]
    public void Bars_and_game_area_follow_the_orientation(bool portrait, float[] stats, float[] menu, float[] game)
    {
        var layout = Laid(700, 1200, portrait);

        Assert.Equal(stats, Of(layout.StatsBarAnchors));
        Assert.Equal(menu, Of(layout.MenuBarAnchors));
        Assert.Equal(game, Of(layout.GameAreaAnchors));
    }

    // A phone's layout takes the sides by orientation; the desktop edition's landscape table in a window taller
    // than wide takes the window as it is, so that the table fits the window's width.
    [Theory]
    [InlineData(DeviceType.ANDROID, 700, 1200, true, 700f, 1020f)]
    [InlineData(DeviceType.ANDROID, 1200, 700, true, 700f, 1020f)]
    [InlineData(DeviceType.ANDROID, 700, 1200, false, 1200f, 553f)]
    [InlineData(DeviceType.ANDROID, 1200, 700, false, 1200f, 553f)]
    [InlineData(DeviceType.STANDALONE, 1200, 700, false, 1200f, 553f)]
    [InlineData(DeviceType.STANDALONE, 700, 1200, false, 700f, 948f)]
    public void The_layout_takes_the_screen_sides_by_orientation_not_by_how_the_device_is_held(
        DeviceType device, int screenWidth, int screenHeight, bool portrait, float areaWidth, float areaHeight)
    {
        BaseLayoutManager.CurrentDeviceType = device;
        var layout = Laid(screenWidth, screenHeight, portrait);

        // The height is the game area's share of the side taken as height: 0.85 of 1200 is 1020 in
        // portrait, while in landscape 0.79 of 700 is 553 and 0.79 of 1200 is 948.
        Assert.Equal(areaWidth, layout.GameAreaWidth, 3);
        Assert.Equal(areaHeight, layout.GameAreaHeight, 3);
        Assert.Equal(new Vector3(areaWidth * 0.5f, 0, 0), layout.GetCardPositionInDeck());
    }

    [Fact]
    public void An_initialised_layout_is_the_registry_s_current_one()
    {
        var first = Laid(700, 1200, portrait: true);
        Assert.Same(first, Singletons.Instance!.LayoutManager);

        // A second layout takes the first one's place in the registry, so code that asks for the
        // current layout gets the one set up last.
        var second = Laid(700, 1200, portrait: false);
        Assert.Same(second, Singletons.Instance!.LayoutManager);
    }

    [Fact]
    public void Seven_cards_over_a_700_wide_area_scale_a_90_wide_template_by_1_0722()
    {
        var layout = Laid(700, 1200, portrait: true);

        // Seven cards share 700, which gives each 100. A margin of 3.5 leaves 96.5 for a template
        // 90 wide, and 96.5 / 90 is 1.0722.
        Assert.Equal((100f - 3.5f) / 90f, layout.Scale, 5);
        Assert.Equal(1.0722f, layout.Scale, 4);
        Assert.Equal(3.5f, layout.CalcMargin(100, 7), 5);
        Assert.Equal(0f, layout.CalcMargin(100, 1));
    }

    [Theory]
    [InlineData(0, 53.75f)]
    [InlineData(1, 152.5f)]
    [InlineData(6, 646.25f)]
    public void A_line_of_seven_cards_has_equal_gaps_between_them_and_at_both_ends(int elementId, float x)
    {
        var layout = Laid(700, 1200, portrait: true, fixedScale: 1f);

        // Seven cards of 90 take 630 of the 700, and the remaining 70 makes eight gaps of 8.75.
        // The first card's centre is at 8.75 + 45 = 53.75 and each next one is 98.75 further, so
        // the last is at 646.25.
        Assert.Equal(new Vector3(x, 40, 1), layout.GetHorizontalLinePosition(elementId, 7, 0, 1, 40));
    }

    [Theory]
    [InlineData(100f, true, 12f, 32f)]
    [InlineData(100f, false, 7f, 32f)]
    [InlineData(101f, true, 12f, 33f)]
    [InlineData(101f, false, 7f, 33f)]
    public void Fan_steps_truncate_after_face_down_cards_and_round_up_after_face_up_ones(
        float cardHeight, bool portrait, float narrow, float wide)
    {
        var layout = Laid(700, 1200, portrait, fixedScale: 1f, templateHeight: cardHeight);

        // Raising the card height from 100 to 101 lifts the wide step from 32 to 33 but leaves the
        // narrow one alone. Only the narrow step depends on the orientation: 12 in portrait, 7 in
        // landscape.
        Assert.Equal(narrow, layout.GetNarrowMarginBetweenCardsInPile());
        Assert.Equal(wide, layout.GetWideMarginBetweenCardsInPile());
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, -24f)]
    [InlineData(4, -88f)]
    [InlineData(6, -152f)]
    public void Pile_cards_fan_downwards_with_a_short_step_after_each_face_down_card(int index, float y)
    {
        var layout = Laid(700, 1200, portrait: true, fixedScale: 1f, templateHeight: 100);
        // Facings known for the first four cards only; the others count as face up.
        bool[] facings = [false, false, true, true];

        // Two face-down cards give two steps of 12, so card 2 lies at -24. Two face-up steps of 32
        // bring card 4 to -88, and two more bring card 6 to -152.
        Assert.Equal(new Vector3(0, y, index), layout.GetCardPositionInPile(index, facings, 1f));
        // The factor shrinks the vertical steps only; the depth stays the card's index, which
        // keeps the stacking order.
        Assert.Equal(new Vector3(0, y / 2, index), layout.GetCardPositionInPile(index, facings, 0.5f));
    }

    // Cards 100 high with face-up steps of 32: a pile of n cards reaches 32 (n - 1) + 100 below its top.
    [Theory]
    [InlineData(8, 1000f, 1f)]
    [InlineData(8, 324f, 1f)]
    [InlineData(8, 256f, 156f / 224f)]
    [InlineData(12, 196f, 96f / 352f)]
    [InlineData(7, 292f, 1f)]
    [InlineData(7, 250f, 150f / 192f)]
    [InlineData(7, 90f, 1f)]
    public void A_pile_whose_last_card_would_run_below_the_bottom_is_squeezed_to_end_there(int cards, float pileY, float factor)
    {
        var layout = Laid(700, 1200, portrait: true, fixedScale: 1f, templateHeight: 100);
        var facings = Enumerable.Repeat(true, cards).ToArray();

        // The room for steps is pileY less one card height. Eight cards need 7 x 32 = 224: at 324
        // they just fit, at 256 only 156 is left, so the factor is 156 / 224. At 90 there is not
        // even room for one card, and the factor stays 1.
        var squeeze = layout.CalculateMarginFactorBetweenCardsInPile(new Vector3(300, pileY, 0), facings);

        Assert.Equal(factor, squeeze, 5);
        if (squeeze < 1f)
        {
            // The squeezed fan's last card ends exactly at the bottom, never in the bar below it.
            var last = layout.GetCardPositionInPile(cards - 1, facings, squeeze);
            // With eight cards and pileY 256 the last card starts at -156 and, being 100 high,
            // ends at -256.
            Assert.Equal(-pileY, last.Y - layout.CardHeightWithScale, 3);
        }
    }

    [Fact]
    public void Only_stocks_foundations_and_cells_stack_their_cards_and_the_base_places_no_container()
    {
        var layout = Laid(700, 1200, portrait: true);

        foreach (var kind in new[] { ContainerType.STOCK, ContainerType.FOUNDATION, ContainerType.CELL })
        {
            // Stacked cards share one point and differ only in depth, which is the card's index.
            Assert.Equal(Vector3.Zero, layout.GetCardPosition(kind, 0));
            Assert.Equal(new Vector3(0, 0, 5), layout.GetCardPosition(kind, 5));
        }
        // Index 5 shows that the base class gives waste and pile cards no offset, not even in
        // depth.
        Assert.Equal(Vector3.Zero, layout.GetCardPosition(ContainerType.WASTE, 5));
        Assert.Equal(Vector3.Zero, layout.GetCardPosition(ContainerType.PILE, 5));
        Assert.All(Enum.GetValues<ContainerType>(), kind => Assert.Null(layout.GetPosition(kind, 0)));
    }

    [Theory]
    [InlineData(DeviceType.STANDALONE, true, false, true)]
    [InlineData(DeviceType.STANDALONE, false, false, false)]
    [InlineData(DeviceType.ANDROID, true, false, true)]
    [InlineData(DeviceType.ANDROID, false, true, false)]
    [InlineData(DeviceType.IOS, false, true, false)]
    public void Bars_toggle_on_a_tap_only_in_landscape_on_a_phone_or_tablet(
        DeviceType device, bool portrait, bool toggles, bool movesVisible)
    {
        BaseLayoutManager.CurrentDeviceType = device;
        var layout = Laid(700, 1200, portrait);

        // The two answers are separate: portrait alone decides whether the moves are visible,
        // while toggling needs both landscape and a mobile device. A landscape desktop window
        // therefore has neither.
        Assert.Equal(toggles, layout.ShouldToggleMenuAndStatsBarOnTap);
        Assert.Equal(movesVisible, layout.IsMovesVisible());
    }
}
