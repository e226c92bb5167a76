using Solitaire.Core;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.Variants.Canfield;
using Solitaire.Variants.Easthaven;
using Solitaire.Variants.FortyEight;
using Solitaire.Variants.Freecell;
using Solitaire.Variants.GrandfathersClock;
using Solitaire.Variants.Gypsy;
using Solitaire.Variants.Klondike;
using Solitaire.Variants.Maze;
using Solitaire.Variants.Yukon;
using Xunit;

namespace Solitaire.Tests.Variants;

/// <summary>
/// Every container of a table lies inside the game area and apart from every other, in both orientations and
/// over window shapes from four by three to the long phones. A fanning pile is taken as its whole column down to
/// the bottom of the game area, where its cards may run.
/// </summary>
public sealed class TableFitTests : IDisposable
{
    private readonly VariantTable _table = new(() => new FreecellOptionsManager());

    public void Dispose() => _table.Dispose();

    /// <summary>A table: its layout and the game whose containers it places (the game also registers itself, as some layouts read its rules).</summary>
    public sealed record Table(string Name, Func<BaseLayoutManager> Create, Func<BaseGameController> Game, bool PilesFan = true)
    {
        public override string ToString() => Name;
    }

    private static readonly Table[] Tables =
    [
        new("Grandfather's Clock", () => new GrandfathersClock2DLayoutManager(), () => new GrandfathersClockGameController()),
        new("Klondike", () => new KlondikeTurn1Deck1DLayoutManager(), () => new KlondikeTurn1Deck1GameController()),
        new("Double Klondike draw one", () => new KlondikeTurn1Deck2DLayoutManager(), () => new KlondikeTurn1Deck2GameController()),
        new("Triple Klondike draw one", () => new KlondikeTurn1Deck3DLayoutManager(), () => new KlondikeTurn1Deck3GameController()),
        new("Double Klondike draw three", () => new KlondikeTurn3Deck2DLayoutManager(), () => new KlondikeTurn3Deck2GameController()),
        new("Triple Klondike draw three", () => new KlondikeTurn3Deck3DLayoutManager(), () => new KlondikeTurn3Deck3GameController()),
        new("Easthaven", () => new KlondikeTurn1Deck1DLayoutManager(), () => new EasthavenGameController()),
        new("Yukon", () => new Yukon2DLayoutManager(), () => new YukonGameController()),
        new("FreeCell", () => new BaseFreecell2DLayoutManager(), () => new ClassicFreecellGameController()),
        new("Forty Eight", () => new FortyEight2DLayoutManager(), () => new FortyEightGameController()),
        new("Gypsy", () => new Gypsy2DLayoutManager(), () => new GypsyGameController()),
        new("Canfield", () => new Canfield2DLayoutManager(), () => new CanfieldGameController()),
        new("Maze", () => new Maze2DLayoutManager(), () => new MazeGameController(), PilesFan: false),
    ];

    private static readonly (int Width, int Height)[] Windows =
    [
        (1280, 800), (1024, 768), (2340, 1080), (800, 1280), (720, 1280), (1080, 2340),
    ];

    public static TheoryData<Table, int, int> Cases()
    {
        var cases = new TheoryData<Table, int, int>();
        foreach (var table in Tables)
            foreach (var (width, height) in Windows)
                cases.Add(table, width, height);
        return cases;
    }

    private readonly record struct Box(string Name, float Left, float Right, float Bottom, float Top)
    {
        public bool Overlaps(Box other) =>
            Left < other.Right - 0.5f && other.Left < Right - 0.5f && Bottom < other.Top - 0.5f && other.Bottom < Top - 0.5f;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_container_lies_inside_the_game_area_and_apart_from_the_others(Table table, int width, int height)
    {
        var portrait = height > width;
        _table.Fixture.Engine.Headless().Resize(width, height);
        _table.UI.AspectRatioType = BaseUIManager.ClassifyAspectRatio(width, height);
        var game = table.Game();
        var layout = table.Create();
        layout.Initialize(new RectF(0, 0, 90, 125));
        if (portrait)
            layout.UsePortraitLayout();
        else
            layout.UseLandscapeLayout();
        var w = layout.CardWidthWithScale;
        var h = layout.CardHeightWithScale;
        var area = layout.GameAreaAnchors;
        var areaWidth = width * (area.MaxX - area.MinX);
        var areaHeight = height * (area.MaxY - area.MinY);

        var boxes = new List<Box>();
        void Add(ContainerType kind, int count, bool fans = false)
        {
            for (var id = 0; id < count; id++)
            {
                var at = layout.GetPosition(kind, id);
                Assert.True(at is not null, $"{kind} {id} has no place.");
                var p = at!.Value;
                boxes.Add(new Box($"{kind} {id}", p.X - w / 2, p.X + w / 2, fans ? 0 : p.Y - h, p.Y));
            }
        }
        Add(ContainerType.FOUNDATION, game.Foundations?.Count ?? 0);
        Add(ContainerType.PILE, game.Piles?.Count ?? 0, table.PilesFan);
        Add(ContainerType.CELL, game.Cells?.Count ?? 0);
        Add(ContainerType.STOCK, game.Stocks?.Count ?? 0);
        Add(ContainerType.WASTE, game.Wastes?.Count ?? 0);
        Assert.True(boxes.Count > 1);

        Assert.True(w >= 0.03f * Math.Min(areaWidth, areaHeight), $"The cards are only {w:0} wide.");
        foreach (var box in boxes)
            Assert.True(box.Left >= -0.5f && box.Right <= areaWidth + 0.5f && box.Top - h >= -0.5f && box.Top <= areaHeight + 0.5f,
                $"{box.Name} ({box.Left:0}..{box.Right:0} x {box.Top - h:0}..{box.Top:0}) leaves the game area {areaWidth:0} x {areaHeight:0}.");
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Overlaps(boxes[j]), $"{boxes[i].Name} overlaps {boxes[j].Name}.");
    }
}
