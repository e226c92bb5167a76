namespace Solitaire.Tests.Solving;

/// <summary>
/// Four-suit Spider deals laid out by hand. A card is named as in <see cref="HandMadeDeals"/>, with its pack
/// (0 or 1): the second pack's codes are the first's plus 52. Piles 0 to 3 take six cards from the record's
/// front and piles 4 to 9 five, the last face up; the five rows follow, the record's last card dealt first onto
/// pile 0.
/// </summary>
public static class FourSuitSpiderDeals
{
    // The upper six cards of each pile once the rows are out: the face-up card, then a card from each row.
    // Piles 0 to 5 build King to Eight in one suit each; piles 6 and 7 King to Ten of clubs and diamonds of the
    // second pack, each under a Three and a Two of other suits (no Three is in reach for the Two); piles 8 and 9
    // Nine to Four of the second pack's clubs and diamonds. Once the rows are out every Ten is covered, so the
    // first move a Nine-to-Four run can make is a split: its Seven, with what lies on it, leaves its Eight for
    // the pile ending in the Eight of its suit.
    private static readonly (string Suit, int Pack, int[] Ranks)[] SplitUpper =
    [
        ("S", 0, [12, 11, 10, 9, 8, 7]), ("H", 0, [12, 11, 10, 9, 8, 7]), ("C", 0, [12, 11, 10, 9, 8, 7]),
        ("D", 0, [12, 11, 10, 9, 8, 7]), ("S", 1, [12, 11, 10, 9, 8, 7]), ("H", 1, [12, 11, 10, 9, 8, 7]),
        ("C", 1, [12, 11, 10, 9]), ("D", 1, [12, 11, 10, 9]),
        ("C", 1, [8, 7, 6, 5, 4, 3]), ("D", 1, [8, 7, 6, 5, 4, 3]),
    ];

    /// <summary>The four-suit deal whose Nine-to-Four runs must split (see <see cref="SplitUpper"/>); the face-down cards are the rest, each pile's lowest ranks at the bottom.</summary>
    public static byte[] SplitRuns()
    {
        var upper = new List<byte>[10];
        for (var p = 0; p < 10; p++)
        {
            var (suit, pack, ranks) = SplitUpper[p];
            upper[p] = ranks.Select(r => Card(r, suit, pack)).ToList();
        }
        upper[6].AddRange([Card(2, "S", 1), Card(1, "H", 1)]);
        upper[7].AddRange([Card(2, "H", 1), Card(1, "S", 1)]);
        var used = upper.SelectMany(u => u).ToHashSet();
        var down = Enumerable.Range(0, 104).Select(c => (byte)c).Where(c => !used.Contains(c))
            .OrderBy(c => c % 13).ThenBy(c => c).ToList();
        return Lay(upper, down);
    }

    // The tops of every row are of two ranks that are not one apart, and no row falls one rank below the one
    // before it, so no card ever fits on another: the rows are dealt and nothing else moves.
    private static readonly (int Rank, int Count)[][] StuckRows =
    [
        [(0, 8), (6, 2)], [(2, 8), (9, 2)], [(4, 8), (11, 2)], [(8, 8), (12, 2)], [(10, 8), (6, 2)], [(3, 8), (1, 2)],
    ];

    /// <summary>The four-suit deal where no card ever fits on another (see <see cref="StuckRows"/>); the face-down cards are the rest.</summary>
    public static byte[] Stuck()
    {
        var copies = new int[13];
        byte Next(int rank) => (byte)(rank + 13 * copies[rank]++);
        var upper = Enumerable.Range(0, 10).Select(_ => new List<byte>()).ToArray();
        foreach (var row in StuckRows)
        {
            var p = 0;
            foreach (var (rank, count) in row)
                for (var k = 0; k < count; k++)
                    upper[p++].Add(Next(rank));
        }
        var down = new List<byte>();
        for (var rank = 0; rank < 13; rank++)
            while (copies[rank] < 8)
                down.Add(Next(rank));
        return Lay(upper, down);
    }

    private static byte Card(int rank, string suit, int pack) => (byte)(HandMadeDeals.Code("A" + suit) + rank + 52 * pack);

    /// <summary>
    /// A Spider record: the face-down cards laid out pile by pile (in the order given), each pile's first upper
    /// card face up on them, and the rows from the other upper cards, the first row dealt first.
    /// </summary>
    public static byte[] Lay(IReadOnlyList<IReadOnlyList<byte>> upper, IReadOnlyList<byte> down)
    {
        var record = new List<byte>();
        var next = 0;
        for (var p = 0; p < 10; p++)
        {
            var count = p < 4 ? 6 : 5;
            for (var k = 0; k < count - 1; k++)
                record.Add(down[next++]);
            record.Add(upper[p][0]);
        }
        var rows = new List<byte>();
        for (var row = 1; row <= 5; row++)
            for (var p = 0; p < 10; p++)
                rows.Add(upper[p][row]);
        // The record's last card is dealt first.
        rows.Reverse();
        return [.. record, .. rows];
    }
}
