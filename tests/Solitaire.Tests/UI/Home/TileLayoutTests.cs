using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Home;
using Xunit;

namespace Solitaire.Tests.UI.Home;

/// <summary>
/// A tile's miniature is arranged as its game's table is drawn: dealt headless in the desktop's 1280x800 window,
/// every two kinds of container the tile shows (stock, waste, foundations, cells, piles) stand on the same sides
/// of each other as on the table, left and right, above and below.
/// </summary>
public sealed class TileLayoutTests
{
    // Places nearer than this, in card widths, count as side by side or in line.
    private const float IN_LINE = 0.5f;

    public static TheoryData<SolitaireType> Types() => [.. Dictionaries.GamesDictionary.Keys];

    [Theory]
    [MemberData(nameof(Types))]
    public void The_miniature_puts_each_kind_of_place_on_the_side_the_table_does(SolitaireType type)
    {
        var table = TablePlaces(type);
        var tile = TileLayouts.Of(type).GroupBy(item => item.Container)
            .ToDictionary(g => g.Key, g => Anchor(g.Select(i => (i.X, i.X + 1, i.Y))));

        Assert.All(tile.Keys, kind => Assert.True(table.ContainsKey(kind), $"{type}: the tile shows a {kind} the table has not"));
        foreach (var a in tile.Keys)
        foreach (var b in tile.Keys.Where(b => b > a))
        {
            var onTable = table[b] - table[a];
            var onTile = tile[b] - tile[a];
            AssertSameSide(type, $"{b} against {a}, left to right", onTable.X, onTile.X);
            AssertSameSide(type, $"{b} against {a}, top to bottom", onTable.Y, onTile.Y);
        }
    }

    private static void AssertSameSide(SolitaireType type, string what, float onTable, float onTile)
    {
        if (MathF.Abs(onTable) <= IN_LINE)
            Assert.True(MathF.Abs(onTile) <= 2 * IN_LINE, $"{type}: {what}: in line on the table ({onTable:0.00}), {onTile:0.00} apart on the tile");
        else
            Assert.True(MathF.Sign(onTile) == MathF.Sign(onTable) && MathF.Abs(onTile) > IN_LINE / 2,
                $"{type}: {what}: {onTable:0.00} on the table, {onTile:0.00} on the tile");
    }

    /// <summary>A group of places: the middle of its width, and its top.</summary>
    private static Vector2 Anchor(IEnumerable<(float Left, float Right, float Top)> places)
    {
        var list = places.ToList();
        return new Vector2((list.Min(p => p.Left) + list.Max(p => p.Right)) / 2, list.Min(p => p.Top));
    }

    /// <summary>The table's places of each kind, in card widths from the window's top left, y downwards.</summary>
    private static Dictionary<ContainerType, Vector2> TablePlaces(SolitaireType type)
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartGameWithDeck(type, null);
        scene.Settle();
        var game = scene.Hub.Game!;
        var containers = new IEnumerable<BaseSolitaireObject>?[] { game.Stocks, game.Wastes, game.Foundations, game.Piles, game.Cells }
            .Where(list => list is not null).SelectMany(list => list!);
        // Every game has piles, and a pile's view is a card's size.
        var (pileMin, pileMax) = ((BaseUIConnector)game.Piles![0].UIConnector).Transform.WorldBounds;
        var cardWidth = pileMax.X - pileMin.X;
        return containers.GroupBy(c => c.ContainerType).ToDictionary(g => g.Key, g => Anchor(g.Select(c =>
        {
            var (min, max) = ((BaseUIConnector)c.UIConnector).Transform.WorldBounds;
            return (min.X / cardWidth, max.X / cardWidth, (scene.Engine.ScreenHeight - max.Y) / cardWidth);
        })));
    }
}
