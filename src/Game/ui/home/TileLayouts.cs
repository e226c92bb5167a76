using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.UI.Home;

/// <summary>
/// The dealt table of each game type as a tile picture shows it: where the empty places and the face-down and
/// face-up cards lie right after the deal, in card widths (a card is 1 wide and <see cref="CARD_HEIGHT"/> high)
/// from the top left. It follows each family's own table: the stock and foundations, the piles with their
/// face-down and face-up cards, the cells, the peaks, pyramid, clock or maze.
/// </summary>
public static class TileLayouts
{
    public const float CARD_HEIGHT = 1.4f;

    private const float GAP = 0.2f;
    private const float DOWN_FAN = 0.18f;
    private const float UP_FAN = 0.3f;

    public enum Kind
    {
        Slot,
        FaceDown,
        FaceUp,
    }

    /// <summary>One place or card of a table.</summary>
    public readonly record struct Item(float X, float Y, Kind Kind);

    /// <summary>The table of a type, in drawing order (a card drawn later lies over the ones before it).</summary>
    public static List<Item> Of(SolitaireType type)
    {
        var items = new List<Item>();
        var name = type.ToString();
        if (name.StartsWith("KLONDIKE", StringComparison.Ordinal) || type == SolitaireType.VEGAS)
            Klondike(items, name.Contains("DECK3", StringComparison.Ordinal) ? 3 : name.Contains("DECK2", StringComparison.Ordinal) ? 2 : 1);
        else if (name.StartsWith("SPIDER_", StringComparison.Ordinal))
            Spider(items);
        else
            Family(items, type);
        return items;
    }

    private static void Family(List<Item> items, SolitaireType type)
    {
        switch (type)
        {
            case SolitaireType.EASTHAVEN:
                StockAndFoundations(items, 7, 4, waste: false);
                Piles(items, 7, i => (2, 1));
                break;
            case SolitaireType.CANFIELD:
                StockAndFoundations(items, 7, 4, waste: true);
                items.Add(new Item(0, CARD_HEIGHT + GAP, Kind.FaceUp));
                for (var i = 0; i < 4; i++)
                    items.Add(new Item((i + 2) * (1 + GAP), CARD_HEIGHT + GAP, Kind.FaceUp));
                items.Add(new Item(3 * (1 + GAP), 0, Kind.FaceUp));
                break;
            case SolitaireType.GYPSY:
                StockAndFoundations(items, 9, 8, waste: false);
                Piles(items, 8, i => (2, 1));
                break;
            case SolitaireType.YUKON:
                Foundations(items, 7, 4);
                Piles(items, 7, i => i == 0 ? (0, 1) : (i, 4), top: 0);
                break;
            case SolitaireType.BEETLE_SUIT1 or SolitaireType.BEETLE_SUIT2 or SolitaireType.BEETLE_SUIT4 or SolitaireType.WASP:
                StockAndFoundations(items, 7, 4, waste: false);
                Piles(items, 7, i => (0, 7));
                break;
            case SolitaireType.SCORPION or SolitaireType.EASY_SCORPION:
                StockAndFoundations(items, 7, 4, waste: false);
                Piles(items, 7, i => i < 4 ? (3, 4) : (0, 7));
                break;
            case SolitaireType.SIMPLE_SIMON:
                Foundations(items, 10, 4);
                Piles(items, 10, i => (0, i < 3 ? 8 : 10 - i));
                break;
            case SolitaireType.SPIDERETTE:
                StockAndFoundations(items, 7, 4, waste: false);
                Piles(items, 7, i => (i, 1));
                break;
            case SolitaireType.CLASSIC_FREECELL:
                CellsAndFoundations(items);
                Piles(items, 8, i => (0, i < 4 ? 7 : 6));
                break;
            case SolitaireType.MEDIUM_FREECELL:
                CellsAndFoundations(items, filledFoundations: 4);
                Piles(items, 8, i => (0, 6));
                break;
            case SolitaireType.EASY_FREECELL:
                CellsAndFoundations(items, filledFoundations: 4);
                Piles(items, 8, i => (0, 5));
                break;
            case SolitaireType.FORTY_EIGHT:
                StockAndFoundations(items, 8, 8, waste: true);
                Piles(items, 8, i => (0, 4));
                break;
            case SolitaireType.GRANDFATHERS_CLOCK:
                Clock(items);
                break;
            case SolitaireType.MAZE:
                for (var i = 0; i < 54; i++)
                    items.Add(new Item(i % 9 * (1 + GAP / 2), i / 9 * (CARD_HEIGHT + GAP / 2), i is 8 or 53 ? Kind.Slot : Kind.FaceUp));
                break;
            case SolitaireType.NAPOLEONS_TOMB:
                NapoleonsTomb(items);
                break;
            case SolitaireType.MOD3:
                for (var row = 0; row < 4; row++)
                    for (var i = 0; i < 8; i++)
                        items.Add(new Item((i + 1) * (1 + GAP), row * (CARD_HEIGHT + GAP), Kind.FaceUp));
                items.Add(new Item(0, 0, Kind.FaceDown));
                break;
            case SolitaireType.CALCULATION:
                StockAndFoundations(items, 6, 4, waste: true, filledFoundations: 4);
                for (var i = 0; i < 4; i++)
                    items.Add(new Item((i + 2) * (1 + GAP), CARD_HEIGHT + GAP, Kind.Slot));
                break;
            case SolitaireType.TRIPEAKS:
                TriPeaks(items);
                break;
            case SolitaireType.PYRAMID:
                Pyramid(items);
                break;
            case SolitaireType.GOLF:
                Piles(items, 7, i => (0, 5), top: 0);
                items.Add(new Item(2 * (1 + GAP), 4 * UP_FAN + 2 * CARD_HEIGHT, Kind.FaceDown));
                items.Add(new Item(4 * (1 + GAP), 4 * UP_FAN + 2 * CARD_HEIGHT, Kind.FaceUp));
                break;
            case SolitaireType.ACES_UP:
                items.Add(new Item(0, 0, Kind.FaceDown));
                Piles(items, 4, i => (0, 1), top: 0, left: 1.5f);
                items.Add(new Item(6.5f, 0, Kind.Slot));
                break;
            default:
                StockAndFoundations(items, 7, 4, waste: true);
                Piles(items, 7, i => (i, 1));
                break;
        }
    }

    private static void Klondike(List<Item> items, int decks)
    {
        var piles = 7 + 2 * (decks - 1);
        StockAndFoundations(items, piles, 4 * decks, waste: true);
        Piles(items, piles, i => (i % 7, 1));
    }

    private static void Spider(List<Item> items)
    {
        items.Add(new Item(0, 0, Kind.FaceDown));
        for (var i = 0; i < 8; i++)
            items.Add(new Item((i + 2) * (1 + GAP), 0, Kind.Slot));
        Piles(items, 10, i => (i < 4 ? 5 : 4, 1));
    }

    /// <summary>The stock at the left (with a waste place beside it), the foundations at the right of a row as wide as the piles.</summary>
    private static void StockAndFoundations(List<Item> items, int piles, int foundations, bool waste, int filledFoundations = 0)
    {
        items.Add(new Item(0, 0, Kind.FaceDown));
        if (waste)
            items.Add(new Item(1 + GAP, 0, Kind.Slot));
        Foundations(items, Math.Max(piles, foundations + 2), foundations, filledFoundations);
    }

    private static void Foundations(List<Item> items, int width, int foundations, int filled = 0)
    {
        for (var i = 0; i < foundations; i++)
            items.Add(new Item((width - foundations + i) * (1 + GAP), 0, i < filled ? Kind.FaceUp : Kind.Slot));
    }

    private static void CellsAndFoundations(List<Item> items, int filledFoundations = 0)
    {
        for (var i = 0; i < 4; i++)
            items.Add(new Item(i * (1 + GAP), 0, Kind.Slot));
        Foundations(items, 8, 4, filledFoundations);
    }

    /// <summary>A row of piles under the top row, each with its face-down cards under its face-up ones.</summary>
    private static void Piles(List<Item> items, int count, Func<int, (int Down, int Up)> cards, float top = CARD_HEIGHT + GAP, float left = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var (down, up) = cards(i);
            var x = left + i * (1 + GAP);
            var y = top;
            if (down + up == 0)
                items.Add(new Item(x, y, Kind.Slot));
            for (var c = 0; c < down; c++, y += DOWN_FAN)
                items.Add(new Item(x, y, Kind.FaceDown));
            for (var c = 0; c < up; c++, y += UP_FAN)
                items.Add(new Item(x, y, Kind.FaceUp));
        }
    }

    private static void Clock(List<Item> items)
    {
        // Twelve foundations round a dial, the eight piles of five below it.
        const float radius = 2.6f;
        for (var hour = 0; hour < 12; hour++)
        {
            var angle = hour * MathF.PI / 6;
            items.Add(new Item(4.2f + radius * MathF.Sin(angle) * 1.3f, radius + 0.2f - radius * MathF.Cos(angle), Kind.FaceUp));
        }
        Piles(items, 8, i => (0, 5), top: 2 * radius + CARD_HEIGHT + 2 * GAP);
    }

    private static void NapoleonsTomb(List<Item> items)
    {
        items.Add(new Item(0, 0, Kind.FaceDown));
        items.Add(new Item(0, CARD_HEIGHT + GAP, Kind.Slot));
        const float cx = 3.4f, cy = CARD_HEIGHT + GAP;
        items.Add(new Item(cx, cy, Kind.Slot));
        foreach (var (dx, dy) in new[] { (-1.2f, -1f), (1.2f, -1f), (-1.2f, 1f), (1.2f, 1f) })
            items.Add(new Item(cx + dx * 1.3f, cy + dy * (CARD_HEIGHT + GAP), Kind.Slot));
        foreach (var (dx, dy) in new[] { (0f, -1f), (-1.3f, 0f), (1.3f, 0f), (0f, 1f) })
            items.Add(new Item(cx + dx * 1.2f, cy + dy * (CARD_HEIGHT + GAP), Kind.FaceUp));
    }

    private static void TriPeaks(List<Item> items)
    {
        const float half = 0.5f, rowStep = CARD_HEIGHT * 0.55f;
        for (var peak = 0; peak < 3; peak++)
            items.Add(new Item(1.5f + peak * 3 + half, 0, Kind.FaceDown));
        for (var peak = 0; peak < 3; peak++)
            for (var i = 0; i < 2; i++)
                items.Add(new Item(1.5f + peak * 3 + i, rowStep, Kind.FaceDown));
        for (var i = 0; i < 9; i++)
            items.Add(new Item(1 + i + half - 0.5f, 2 * rowStep, Kind.FaceDown));
        for (var i = 0; i < 10; i++)
            items.Add(new Item(i, 3 * rowStep, Kind.FaceUp));
        items.Add(new Item(3.5f, 3 * rowStep + CARD_HEIGHT + GAP, Kind.FaceDown));
        items.Add(new Item(5.5f, 3 * rowStep + CARD_HEIGHT + GAP, Kind.FaceUp));
    }

    private static void Pyramid(List<Item> items)
    {
        const float rowStep = CARD_HEIGHT * 0.5f;
        for (var row = 0; row < 7; row++)
            for (var i = 0; i <= row; i++)
                items.Add(new Item(1.6f + (6 - row) * 0.55f + i * 1.1f, row * rowStep, Kind.FaceUp));
        items.Add(new Item(0, 0, Kind.FaceDown));
        items.Add(new Item(0, CARD_HEIGHT + GAP, Kind.Slot));
    }
}
