/*
 * Sets the screen size, builds the layout of Golf, Pyramid or TriPeaks and checks the positions it
 * returns, without dealing a game. Tables crosses the games with the screen sizes, LayoutFor
 * prepares each layout, and DealtCards lists where the cards of a deal would stand. A second test
 * compares the two outer peaks of TriPeaks.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Tests.Support;
using Solitaire.Variants.Golf;
using Solitaire.Variants.Pyramid;
using Solitaire.Variants.TriPeaks;
using Xunit;

namespace Solitaire.Tests.Variants;

/// <summary>Golf, Pyramid and TriPeaks keep every container and dealt card inside the game area, clear of the bars.</summary>
public sealed class FlatTableFitTests : IDisposable
{
    private readonly VariantTable _table = new();

    public void Dispose() => _table.Dispose();

    public static TheoryData<string, int, int> Tables()
    {
        // Three games on five screens make 15 cases, three of the screens being landscape and two
        // portrait.
        var data = new TheoryData<string, int, int>();
        foreach (var game in new[] { "golf", "pyramid", "tripeaks" })
        foreach (var (w, h) in new[] { (1280, 800), (1280, 720), (1920, 1080), (720, 1280), (800, 1280) })
            data.Add(game, w, h);
        return data;
    }

    private BaseLayoutManager LayoutFor(string game, int width, int height)
    {
        // The screen is resized before the layout is created, so the layout works from the size
        // under test.
        _table.Fixture.Engine.Headless().Resize(width, height);
        BaseLayoutManager layout = game switch
        {
            "golf" => new Golf2DLayoutManager(),
            "pyramid" => new Pyramid2DLayoutManager(),
            _ => new TriPeaks2DLayoutManager(),
        };
        layout.Initialize(new Solitaire.Platform.Backend.RectF(0, 0, 90, 125));
        // The orientation is derived from the sides; a square screen would count as landscape.
        if (height > width)
            layout.UsePortraitLayout();
        else
            layout.UseLandscapeLayout();
        return layout;
    }

    // Every card the deal shows: the top of each pile's fan (Golf's five face up), the stock and the waste.
    private static IEnumerable<(string Name, Vector3 TopCentre)> DealtCards(string game, BaseLayoutManager layout)
    {
        // Golf has 7 columns of five cards, 35 in all. Pyramid and TriPeaks give every card its
        // own pile, 28 each.
        var piles = game switch { "golf" => 7, _ => 28 };
        var cardsPerPile = game == "golf" ? 5 : 1;
        var faceUp = Enumerable.Repeat(true, cardsPerPile).ToList();
        for (var p = 0; p < piles; p++)
        {
            var pile = layout.GetPilePosition(p)!.Value;
            // The offset within the fan is added to the pile's own position, so Golf's lowest card
            // is checked against the bar and not just its column's start.
            for (var c = 0; c < cardsPerPile; c++)
                yield return ($"pile {p} card {c}", pile + layout.GetCardPositionInPile(c, faceUp, 1f));
        }
        yield return ("stock", layout.GetStockPosition(0)!.Value);
        yield return ("waste", layout.GetWastePosition(0)!.Value);
        // Only Pyramid's foundation is listed; the other two games yield just piles, stock and
        // waste.
        if (game == "pyramid")
            yield return ("foundation", layout.GetFoundationPosition(0)!.Value);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_card_lies_inside_the_game_area_above_the_bar(string game, int width, int height)
    {
        var layout = LayoutFor(game, width, height);
        var area = layout.GameAreaAnchors;
        // The anchors are fractions of the screen, so their difference times the screen side gives
        // the area in pixels.
        var areaWidth = width * (area.MaxX - area.MinX);
        var areaHeight = height * (area.MaxY - area.MinY);
        var w = layout.CardWidthWithScale;
        var h = layout.CardHeightWithScale;
        // Without a least size, a layout could pass the bounds below simply by shrinking its
        // cards.
        Assert.True(w > 20 && h > 20, $"{game}: cards of {w} by {h} are too small to play");
        foreach (var (name, top) in DealtCards(game, layout))
        {
            // A card stands by the middle of its top edge; y rises from the game area's bottom, just above the bar.
            Assert.True(top.X - w / 2 >= -0.5f && top.X + w / 2 <= areaWidth + 0.5f, $"{game} {width}x{height}: {name} leaves the sides at x {top.X}");
            Assert.True(top.Y <= areaHeight + 0.5f, $"{game} {width}x{height}: {name} rises above the table: top {top.Y} of {areaHeight}");
            // The bottom edge lies one card height below the position. Half a pixel of slack, as
            // on the other edges, allows for rounding.
            Assert.True(top.Y - h >= -0.5f, $"{game} {width}x{height}: {name} runs under the bar: bottom {top.Y - h}");
        }
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(720, 1280)]
    public void The_right_peak_repeats_the_left_peak_card_for_card(int width, int height)
    {
        var layout = LayoutFor("tripeaks", width, height);
        // Piles are numbered row by row across the three peaks: tops 0 to 2, then two per peak
        // from 3, then three per peak from 9. The middle peak's 1, 5, 6 and 12 to 14 are left out.
        int[] left = [0, 3, 4, 9, 10, 11];
        int[] right = [2, 7, 8, 15, 16, 17];
        // The shift is measured between the two tops, so the first pair matches by definition and
        // the other five do the real checking.
        var shift = layout.GetPilePosition(2)!.Value - layout.GetPilePosition(0)!.Value;
        // Guards against peaks drawn on top of each other, which would also repeat card for card.
        Assert.True(shift.X > 5 * layout.CardWidthWithScale);
        for (var i = 0; i < left.Length; i++)
        {
            var expected = layout.GetPilePosition(left[i])!.Value + shift;
            var actual = layout.GetPilePosition(right[i])!.Value;
            Assert.Equal(expected.X, actual.X, 0.01f);
            Assert.Equal(expected.Y, actual.Y, 0.01f);
            // Z is compared too, so cards must overlap in the same order in both peaks.
            Assert.Equal(expected.Z, actual.Z, 0.01f);
        }
    }
}
