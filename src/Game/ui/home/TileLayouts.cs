using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.UI.Home;

/// <summary>
/// The dealt table of each game type as a tile picture shows it: where the empty places and the face-down and
/// face-up cards lie right after the deal, in card widths (a card is 1 wide and <see cref="CARD_HEIGHT"/> high)
/// from the top left. Each table is arranged as the game draws it by default in a window wider than tall (the
/// right-handed table, in every language): the stock, foundations, cells and piles stand where the game puts
/// them, with the piles' face-down and face-up cards of the deal. A place the table does not draw while it is
/// empty (Spider's foundations) is left out.
/// </summary>
public static class TileLayouts
{
    public const float CARD_HEIGHT = 1.4f;

    private const float GAP = 0.2f;
    private const float DOWN_FAN = 0.18f;
    private const float UP_FAN = 0.3f;

    /// <summary>The step between neighbouring places of a row, as most tables space them.</summary>
    private const float STEP = 1.05f;

    /// <summary>The top of the pile row under a row of stock and foundations.</summary>
    private const float SECOND_ROW = CARD_HEIGHT + GAP;

    public enum Kind
    {
        Slot,
        FaceDown,
        FaceUp,
    }

    /// <summary>One place or card of a table, and the kind of container it shows.</summary>
    public readonly record struct Item(float X, float Y, Kind Kind, ContainerType Container);

    /// <summary>The table of a type, in drawing order (a card drawn later lies over the ones before it).</summary>
    public static List<Item> Of(SolitaireType type)
    {
        var items = new List<Item>();
        var name = type.ToString();
        if (name.StartsWith("KLONDIKE", StringComparison.Ordinal) || type == SolitaireType.VEGAS)
        {
            var decks = name.Contains("DECK3", StringComparison.Ordinal) ? 3 : name.Contains("DECK2", StringComparison.Ordinal) ? 2 : 1;
            Klondike(items, decks, isDrawThree: name.Contains("TURN3", StringComparison.Ordinal));
        }
        else if (name.StartsWith("SPIDER_", StringComparison.Ordinal) || name.StartsWith("BEETLE_", StringComparison.Ordinal))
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
                Foundations(items, 4, STEP);
                WasteAndStock(items, 6 * STEP, 7 * STEP, 0);
                Piles(items, 7, STEP, i => (2, 1));
                break;
            case SolitaireType.CANFIELD:
                Foundations(items, 4, 1.5f, filled: 1);
                for (var i = 0; i < 3; i++)
                    items.Add(new Item(7.4f + i * 0.4f, 0, Kind.FaceUp, ContainerType.WASTE));
                items.Add(new Item(8.9f, 0, Kind.FaceDown, ContainerType.STOCK));
                Piles(items, 4, 1.77f, i => (0, 1), top: 2.2f, left: 0.3f);
                Piles(items, 1, 1, i => (12, 1), top: 2.2f, left: 8.7f);
                break;
            case SolitaireType.GYPSY:
                Foundations(items, 8, STEP);
                items.Add(new Item(8.4f, 0, Kind.FaceDown, ContainerType.STOCK));
                Piles(items, 8, 1.14f, i => (2, 1), top: 1.7f, left: 0.1f);
                break;
            case SolitaireType.YUKON:
                Piles(items, 7, 1.35f, i => i == 0 ? (0, 1) : (i, 4), top: 0);
                for (var i = 0; i < 4; i++)
                    items.Add(new Item(9.4f, i * 1.55f, Kind.Slot, ContainerType.FOUNDATION));
                break;
            case SolitaireType.SCORPION or SolitaireType.EASY_SCORPION:
                Piles(items, 7, STEP, i => i < 4 ? (3, 4) : (0, 7), top: 0);
                items.Add(new Item(7.4f, 2.7f, Kind.FaceDown, ContainerType.STOCK));
                break;
            case SolitaireType.SIMPLE_SIMON:
                Foundations(items, 4, STEP, left: 3 * STEP);
                Piles(items, 10, STEP, i => (0, Math.Min(i + 1, 8)));
                break;
            case SolitaireType.SPIDERETTE:
                Foundations(items, 4, STEP);
                for (var i = 0; i < 4; i++)
                    items.Add(new Item(5.2f + i * 0.27f, 0, Kind.FaceDown, ContainerType.STOCK));
                Piles(items, 7, STEP, i => (i, 1));
                break;
            case SolitaireType.CLASSIC_FREECELL:
                FreeCell(items, filledFoundations: 0, i => i < 4 ? 7 : 6);
                break;
            case SolitaireType.MEDIUM_FREECELL:
                FreeCell(items, filledFoundations: 1, i => 6);
                break;
            case SolitaireType.EASY_FREECELL:
                FreeCell(items, filledFoundations: 3, i => 5);
                break;
            case SolitaireType.FORTY_EIGHT:
                WasteAndStock(items, 9.1f, 10.6f, 0);
                Foundations(items, 8, 1.51f, top: 1.7f);
                Piles(items, 8, 1.51f, i => (0, 4), top: 3.3f);
                break;
            case SolitaireType.GRANDFATHERS_CLOCK:
                Clock(items);
                break;
            case SolitaireType.MAZE:
                for (var i = 0; i < 54; i++)
                    items.Add(new Item(i % 9 * 1.03f, i / 9 * 1.45f, i is 8 or 53 ? Kind.Slot : Kind.FaceUp, ContainerType.PILE));
                break;
            case SolitaireType.NAPOLEONS_TOMB:
                NapoleonsTomb(items);
                break;
            case SolitaireType.MOD3:
                for (var row = 0; row < 4; row++)
                    for (var i = 0; i < 8; i++)
                        items.Add(new Item(i * 1.5f, row * 2.6f, Kind.FaceUp, ContainerType.PILE));
                for (var i = 0; i < 2; i++)
                    items.Add(new Item(12f, 1.3f + i * UP_FAN, Kind.FaceUp, ContainerType.FOUNDATION));
                items.Add(new Item(12f, 6.5f, Kind.FaceDown, ContainerType.STOCK));
                break;
            case SolitaireType.CALCULATION:
                Foundations(items, 4, 1.23f, filled: 4);
                items.Add(new Item(6f, 0, Kind.FaceUp, ContainerType.WASTE));
                items.Add(new Item(7.5f, 0, Kind.FaceDown, ContainerType.STOCK));
                for (var i = 0; i < 4; i++)
                    items.Add(new Item(i * 1.23f, 1.9f, Kind.Slot, ContainerType.PILE));
                break;
            case SolitaireType.TRIPEAKS:
                TriPeaks(items);
                break;
            case SolitaireType.PYRAMID:
                Pyramid(items);
                break;
            case SolitaireType.GOLF:
                items.Add(new Item(7.1f, 0, Kind.FaceUp, ContainerType.WASTE));
                items.Add(new Item(8.6f, 0, Kind.FaceDown, ContainerType.STOCK));
                Piles(items, 7, 1.43f, i => (0, 5), top: 2.2f);
                break;
            case SolitaireType.ACES_UP:
                items.Add(new Item(0, 0, Kind.FaceDown, ContainerType.STOCK));
                Piles(items, 4, STEP, i => (0, 1), top: 0, left: 2 * STEP);
                items.Add(new Item(7 * STEP, 0, Kind.Slot, ContainerType.FOUNDATION));
                break;
            default:
                Klondike(items, 1, isDrawThree: false);
                break;
        }
    }

    /// <summary>
    /// The foundations from the left of the top row, the waste and the stock at its right end: over the last pile
    /// and one step past it, or a step further where three packs or two draw three cards, whose waste needs room.
    /// </summary>
    private static void Klondike(List<Item> items, int decks, bool isDrawThree)
    {
        var piles = decks switch { 1 => 7, 2 => 9, _ => 13 };
        var waste = piles - 1 + (isDrawThree && decks > 1 ? 1 : 0);
        Foundations(items, 4 * decks, STEP);
        WasteAndStock(items, waste * STEP, (waste + 1) * STEP, 0);
        Piles(items, piles, STEP, i => (i, 1));
    }

    /// <summary>The ten piles along the top, the stock's deals stacked at the bottom right.</summary>
    private static void Spider(List<Item> items)
    {
        Piles(items, 10, STEP, i => (i < 4 ? 5 : 4, 1), top: 0);
        for (var deal = 4; deal >= 0; deal--)
            items.Add(new Item(11f, 4.5f + deal * 0.12f, Kind.FaceDown, ContainerType.STOCK));
    }

    /// <summary>The foundations at the left of the top row, the free cells at its right, the piles below between them.</summary>
    private static void FreeCell(List<Item> items, int filledFoundations, Func<int, int> cards)
    {
        Foundations(items, 4, STEP, filled: filledFoundations);
        for (var i = 0; i < 4; i++)
            items.Add(new Item(5.1f + i * STEP, 0, Kind.Slot, ContainerType.CELL));
        Piles(items, 8, STEP, i => (0, cards(i)), left: 0.5f);
    }

    private static void WasteAndStock(List<Item> items, float wasteX, float stockX, float y)
    {
        items.Add(new Item(wasteX, y, Kind.Slot, ContainerType.WASTE));
        items.Add(new Item(stockX, y, Kind.FaceDown, ContainerType.STOCK));
    }

    /// <summary>A row of foundations, the first <paramref name="filled"/> of them with a card.</summary>
    private static void Foundations(List<Item> items, int count, float step, int filled = 0, float left = 0, float top = 0)
    {
        for (var i = 0; i < count; i++)
            items.Add(new Item(left + i * step, top, i < filled ? Kind.FaceUp : Kind.Slot, ContainerType.FOUNDATION));
    }

    /// <summary>A row of piles, each with its face-down cards under its face-up ones.</summary>
    private static void Piles(List<Item> items, int count, float step, Func<int, (int Down, int Up)> cards, float top = SECOND_ROW, float left = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var (down, up) = cards(i);
            var x = left + i * step;
            var y = top;
            if (down + up == 0)
                items.Add(new Item(x, y, Kind.Slot, ContainerType.PILE));
            for (var c = 0; c < down; c++, y += DOWN_FAN)
                items.Add(new Item(x, y, Kind.FaceDown, ContainerType.PILE));
            for (var c = 0; c < up; c++, y += UP_FAN)
                items.Add(new Item(x, y, Kind.FaceUp, ContainerType.PILE));
        }
    }

    private static void Clock(List<Item> items)
    {
        // Twelve foundations round a dial at the left, the eight piles of five at the right.
        const float radius = 3.1f;
        for (var hour = 0; hour < 12; hour++)
        {
            var angle = hour * MathF.PI / 6;
            items.Add(new Item(radius + radius * MathF.Sin(angle), radius - radius * MathF.Cos(angle), Kind.FaceUp, ContainerType.FOUNDATION));
        }
        Piles(items, 8, 1.04f, i => (0, 5), top: 0, left: 7.3f);
    }

    private static void NapoleonsTomb(List<Item> items)
    {
        // The four piles round the centre foundation, the four corner foundations between them, the stock and
        // the waste in a column at the right.
        foreach (var (x, y) in new[] { (1.7f, 0f), (0f, 2.2f), (3.4f, 2.2f), (1.7f, 4.5f) })
            items.Add(new Item(x, y, Kind.Slot, ContainerType.PILE));
        foreach (var (x, y) in new[] { (0.5f, 0.7f), (2.9f, 0.7f), (1.7f, 2.2f), (0.5f, 3.8f), (2.9f, 3.8f) })
            items.Add(new Item(x, y, Kind.Slot, ContainerType.FOUNDATION));
        items.Add(new Item(4.5f, 1.5f, Kind.FaceDown, ContainerType.STOCK));
        items.Add(new Item(4.5f, 3.0f, Kind.FaceUp, ContainerType.WASTE));
    }

    private static void TriPeaks(List<Item> items)
    {
        for (var peak = 0; peak < 3; peak++)
            items.Add(new Item(1.65f + peak * 3.25f, 0, Kind.FaceDown, ContainerType.PILE));
        for (var peak = 0; peak < 3; peak++)
            for (var i = 0; i < 2; i++)
                items.Add(new Item(1.1f + peak * 3.3f + i * 1.1f, 0.55f, Kind.FaceDown, ContainerType.PILE));
        for (var i = 0; i < 9; i++)
            items.Add(new Item(0.55f + i * 1.09f, 1.1f, Kind.FaceDown, ContainerType.PILE));
        for (var i = 0; i < 10; i++)
            items.Add(new Item(i * 1.1f, 1.65f, Kind.FaceUp, ContainerType.PILE));
        items.Add(new Item(4.2f, 3.6f, Kind.FaceUp, ContainerType.WASTE));
        items.Add(new Item(5.7f, 3.6f, Kind.FaceDown, ContainerType.STOCK));
    }

    /// <summary>The pyramid of seven rows, and below it the foundation at the left and the waste and the (face-up) stock.</summary>
    private static void Pyramid(List<Item> items)
    {
        for (var row = 0; row < 7; row++)
            for (var i = 0; i <= row; i++)
                items.Add(new Item(3.6f - row * 0.6f + i * 1.2f, row * 0.7f, Kind.FaceUp, ContainerType.PILE));
        items.Add(new Item(0.6f, 6.1f, Kind.Slot, ContainerType.FOUNDATION));
        items.Add(new Item(4.1f, 6.1f, Kind.FaceUp, ContainerType.WASTE));
        items.Add(new Item(5.3f, 6.1f, Kind.FaceUp, ContainerType.STOCK));
    }
}
