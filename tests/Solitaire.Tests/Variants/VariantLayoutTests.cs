/*
 * Checks where the 2D layouts of four solitaire variants put their containers, mostly through
 * relations between positions such as order, equal coordinates and minimum gaps. Each test builds
 * its layout with Laid, which prepares the headless window and picks the orientation, then reads
 * positions with At. Y grows upwards, so a higher row has the larger Y. A position is taken as the
 * centre of a card, which is why half a card width is added or subtracted to get an edge.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.Variants.FortyEight;
using Solitaire.Variants.Freecell;
using Solitaire.Variants.GrandfathersClock;
using Solitaire.Variants.Maze;
using Xunit;

namespace Solitaire.Tests.Variants;

public sealed class VariantLayoutTests : IDisposable
{
    private readonly VariantTable _table = new(() => new FreecellOptionsManager());

    public void Dispose() => _table.Dispose();

    private T Laid<T>(bool portrait, AspectRatioType aspect = AspectRatioType.REGULAR) where T : Base2DLayoutManager, new()
    {
        // The window size and aspect ratio are set before the layout exists, so both are in place
        // when it is initialised and arranged.
        _table.Fixture.Engine.Headless().Resize(portrait ? 700 : 1400, portrait ? 1200 : 700);
        _table.UI.AspectRatioType = aspect;
        var layout = new T();
        layout.Initialize(new RectF(0, 0, 90, 125));
        if (portrait)
            layout.UsePortraitLayout();
        else
            layout.UseLandscapeLayout();
        return layout;
    }

    /// <summary>
    /// Unwraps the nullable position, so a container without a place throws here and fails the test
    /// at the lookup.
    /// </summary>
    private static Vector3 At(BaseLayoutManager layout, ContainerType kind, int id) => layout.GetPosition(kind, id)!.Value;

    [Theory]
    [InlineData(true, AspectRatioType.REGULAR, 0f, 1f)]
    [InlineData(false, AspectRatioType.WIDE, 0.1f, 0.9f)]
    [InlineData(false, AspectRatioType.NARROW, 0.2f, 0.8f)]
    public void FreeCell_spreads_its_piles_over_the_band_of_the_orientation_with_the_top_line_above(bool portrait, AspectRatioType aspect, float minX, float maxX)
    {
        var layout = Laid<BaseFreecell2DLayoutManager>(portrait, aspect);
        var width = portrait ? 700f : 1400f;
        var w = layout.CardWidthWithScale;

        var piles = Enumerable.Range(0, 8).Select(i => At(layout, ContainerType.PILE, i)).ToList();

        // The outer edges may stop up to one card width inside the band but pass it by only one
        // unit. In the wide landscape case the band runs from 140 to 1260, so the left edge must
        // lie between 139 and 140 + w.
        Assert.InRange(piles[0].X - w / 2, minX * width - 1, minX * width + w);
        Assert.InRange(piles[7].X + w / 2, maxX * width - w, maxX * width + 1);
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(At(layout, ContainerType.FOUNDATION, i).Y > piles[i].Y));
    }

    [Fact]
    public void FreeCell_puts_the_foundations_on_the_left_for_the_right_handed_and_on_the_right_otherwise()
    {
        var layout = Laid<BaseFreecell2DLayoutManager>(portrait: true);
        var middle = 350f;
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(At(layout, ContainerType.FOUNDATION, i).X < middle && At(layout, ContainerType.CELL, i).X > middle));

        // The layout is not arranged again after this flip, so the swap has to show in the very
        // next position lookups.
        _table.Options!.ChangeOption(OptionType.IS_RIGHT_HANDED);

        Assert.All(Enumerable.Range(0, 4), i => Assert.True(At(layout, ContainerType.FOUNDATION, i).X > middle && At(layout, ContainerType.CELL, i).X < middle));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Forty_Eight_stacks_stock_row_foundation_row_and_pile_row_from_the_top(bool portrait)
    {
        var layout = Laid<FortyEight2DLayoutManager>(portrait);
        var stock = At(layout, ContainerType.STOCK, 0);
        var waste = At(layout, ContainerType.WASTE, 0);

        Assert.Equal(stock.Y, waste.Y);
        Assert.True(waste.X < stock.X);
        Assert.Equal(At(layout, ContainerType.PILE, 6).X, waste.X, 3);
        Assert.Equal(stock.Y - layout.RowInterval(), At(layout, ContainerType.FOUNDATION, 3).Y, 3);
        Assert.Equal(stock.Y - 2 * layout.RowInterval(), At(layout, ContainerType.PILE, 3).Y, 3);
        // Row centres closer than one card height would make cards of neighbouring rows overlap.
        Assert.True(layout.RowInterval() > layout.CardHeightWithScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clock_starts_at_twelve_runs_clockwise_and_stands_above_the_piles_in_portrait_beside_them_in_landscape(bool portrait)
    {
        var layout = Laid<GrandfathersClock2DLayoutManager>(portrait);
        var clock = Enumerable.Range(0, 12).Select(i => At(layout, ContainerType.FOUNDATION, i)).ToList();
        var piles = Enumerable.Range(0, 8).Select(i => At(layout, ContainerType.PILE, i)).ToList();

        Assert.Equal(layout.GetFoundationCenterX(), clock[0].X, 2);
        Assert.Equal(clock.Max(p => p.Y), clock[0].Y);
        // With twelve at the top, having index 3 furthest right rather than index 9 is what proves
        // the clockwise direction.
        Assert.Equal(clock.Max(p => p.X), clock[3].X);
        Assert.Equal(clock.Min(p => p.Y), clock[6].Y, 2);
        if (portrait)
        {
            // The centres must be more than a full card height apart, so a pile's first card
            // clears the card at six o'clock.
            Assert.All(piles, p => Assert.True(p.Y < clock[6].Y - layout.CardHeightWithScale));
        }
        else
        {
            // The piles start right of three o'clock, level with twelve, and the fans have the whole height.
            Assert.All(piles, p => Assert.True(p.X - layout.CardWidthWithScale / 2 > clock[3].X + layout.CardWidthWithScale / 2));
            Assert.All(piles, p => Assert.Equal(clock[0].Y, p.Y, 2));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_maze_grid_reads_row_by_row_from_the_top_left_and_keeps_its_places_apart(bool portrait)
    {
        var layout = Laid<Maze2DLayoutManager>(portrait);
        var places = Enumerable.Range(0, 54).Select(i => At(layout, ContainerType.PILE, i)).ToList();

        // Nine places make a row: index 9 lies directly below index 0, index 45 opens the sixth
        // row and index 53 closes it.
        Assert.True(places[1].X - places[0].X >= layout.CardWidthWithScale);
        Assert.True(places[0].Y - places[9].Y >= layout.CardHeightWithScale);
        Assert.Equal(places[0].X, places[45].X, 3);
        Assert.Equal(places.Min(p => p.X), places[0].X);
        Assert.Equal(places.Max(p => p.Y), places[0].Y);
        Assert.Equal(places.Max(p => p.X), places[53].X);
    }
}
