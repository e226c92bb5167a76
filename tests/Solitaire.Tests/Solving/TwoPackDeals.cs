namespace Solitaire.Tests.Solving;

/// <summary>
/// Two-pack deal records laid out by hand for Gypsy, Forty Eight and Mod3, written the way each game deals a
/// record, so a test can say where each card lies. Cards are named "QS" (first pack) and "QS'" (second pack).
/// </summary>
public static class TwoPackDeals
{
    public static byte[] For(string position) => position switch
    {
        "Gypsy: every pile and every row of the stock going home" => GypsyStraight(),
        "Gypsy: each Two of hearts over its own Ace, laid on a Three of the other colour" => GypsyTwosOverTheirAces(),
        "Gypsy: every Ace face down under a Queen and a King" => GypsyAcesUnderKings(),
        "Forty Eight: every card going home as it comes" => FortyEightStraight(),
        "Forty Eight: a King over the first Ace of hearts" => FortyEightKingOverAce(),
        "Forty Eight: every Ace under a Jack, a Queen and a King" => FortyEightAcesUnderKings(),
        "Mod3: every row started, the stock building them in turn" => Mod3Straight(),
        "Mod3: a King on the first row's first pile, its Two on the tableau" => Mod3KingOnTheRow(),
        "Mod3: every row pile holding a Jack, Queen or King" => Mod3RowsBlocked(),
        _ => throw new ArgumentException($"No hand-made deal '{position}'."),
    };

    /// <summary>The record code of a card: hearts, clubs, diamonds, spades by thirteens, 52 more in the second pack.</summary>
    public static byte Code(string card)
    {
        var second = card.EndsWith('\'');
        var name = second ? card[..^1] : card;
        var rank = Array.IndexOf(Ranks, name[..^1]);
        var suit = "HCDS".IndexOf(name[^1]);
        if (rank < 0 || suit < 0)
            throw new ArgumentException($"No card '{card}'.");
        return (byte)(suit * 13 + rank + (second ? 52 : 0));
    }

    private static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    // The eight suits of the two packs: hearts, clubs, diamonds, spades of the first pack, then of the second.
    private static readonly string[] Suits = ["H", "C", "D", "S", "H'", "C'", "D'", "S'"];

    private static string Name(int rank, int suitOfPacks) => Ranks[rank] + Suits[suitOfPacks];

    // Each rank from `from` to `to`, the eight suits of a rank in turn.
    private static IEnumerable<string> ByRank(int from, int to) =>
        Enumerable.Range(from, to - from + 1).SelectMany(rank => Enumerable.Range(0, 8).Select(s => Name(rank, s)));

    private static byte[] Record(string?[] codes)
    {
        if (codes.Any(c => c is null))
            throw new InvalidOperationException("The hand-made deal leaves a place empty.");
        return codes.Select(c => Code(c!)).ToArray();
    }

    // Gypsy deals from the record's end: pile p takes places 103 - 3p (face down) to 101 - 3p; the stock's
    // k-th card dealt is place 79 - k (each deal one card to every pile, pile 0 first).
    private static byte[] Gypsy(string[][] piles, IReadOnlyList<string> dealt)
    {
        var codes = new string?[104];
        for (var p = 0; p < 8; p++)
            for (var k = 0; k < 3; k++)
                codes[103 - 3 * p - k] = piles[p][k];
        for (var k = 0; k < 80; k++)
            codes[79 - k] = dealt[k];
        return Record(codes);
    }

    // Pile p of suit p: its Three face down under its Two and Ace; the stock deals rank by rank, each pile its suit.
    private static byte[] GypsyStraight() =>
        Gypsy(Enumerable.Range(0, 8).Select(s => new[] { Name(2, s), Name(1, s), Name(0, s) }).ToArray(), ByRank(3, 12).ToList());

    // As the straight deal, but the two piles of hearts hold each Two over its own Ace (so neither Two can go
    // home first): a Two must first go onto a black Three that another pile turns up.
    private static byte[] GypsyTwosOverTheirAces()
    {
        var piles = Enumerable.Range(0, 8).Select(s => new[] { Name(2, s), Name(1, s), Name(0, s) }).ToArray();
        piles[0] = ["3H", "AH", "2H"];
        piles[4] = ["3H'", "AH'", "2H'"];
        return Gypsy(piles, ByRank(3, 12).ToList());
    }

    // Every Ace lies face down under a Queen and a King, which can never move (no pile ever empties); the
    // stock deals a rank a row in an order where no card ever fits on another.
    private static byte[] GypsyAcesUnderKings()
    {
        var piles = Enumerable.Range(0, 8).Select(s => new[] { Name(0, s), Name(11, s), Name(12, s) }).ToArray();
        var dealt = new[] { 10, 8, 6, 4, 2, 9, 7, 5, 3, 1 }.SelectMany(rank => ByRank(rank, rank)).ToList();
        return Gypsy(piles, dealt);
    }

    // Forty Eight deals from the record's end: place 103 to the waste, pile p takes places 102 - 4p (lowest)
    // to 99 - 4p; the stock's k-th card dealt is place 70 - k.
    private static byte[] FortyEight(string waste, string[][] piles, IReadOnlyList<string> dealt)
    {
        var codes = new string?[104];
        codes[103] = waste;
        for (var p = 0; p < 8; p++)
            for (var k = 0; k < 4; k++)
                codes[102 - 4 * p - k] = piles[p][k];
        for (var k = 0; k < 71; k++)
            codes[70 - k] = dealt[k];
        return Record(codes);
    }

    private static string[][] FourToAce() =>
        Enumerable.Range(0, 8).Select(s => new[] { Name(3, s), Name(2, s), Name(1, s), Name(0, s) }).ToArray();

    // Every pile falls from a Four to its Ace, the waste holds a Five and the stock deals the rest rank by rank.
    private static byte[] FortyEightStraight() => FortyEight("5H", FourToAce(), ByRank(4, 12).Where(c => c != "5H").ToList());

    // The first pile's King of clubs covers the first Ace, Two and Three of hearts (the Four waits in the
    // waste): the King must first go to a pile emptied by the others, since the clubs under it wait for hearts.
    private static byte[] FortyEightKingOverAce()
    {
        var piles = FourToAce();
        piles[0] = ["3H", "2H", "AH", "KC"];
        return FortyEight("4H", piles, ByRank(4, 12).Where(c => c != "KC").ToList());
    }

    // Every pile holds an Ace under a Jack, a Queen and a King, so no pile ever empties and no card of the
    // stock, Two to Ten, ever finds a place.
    private static byte[] FortyEightAcesUnderKings()
    {
        var piles = Enumerable.Range(0, 8).Select(s => new[] { Name(0, s), Name(10, s), Name(11, s), Name(12, s) }).ToArray();
        var talon = ByRank(1, 9).ToList();
        return FortyEight(talon[^1], piles, talon[..^1]);
    }

    // Mod3 deals from the record's end: pile p takes place 103 - p; the stock's k-th card dealt is place 71 - k
    // (each tap one card to each tableau pile, pile 24 first).
    private static byte[] Mod3(string[] piles, IReadOnlyList<string> dealt)
    {
        var codes = new string?[104];
        for (var p = 0; p < 32; p++)
            codes[103 - p] = piles[p];
        for (var k = 0; k < 72; k++)
            codes[71 - k] = dealt[k];
        return Record(codes);
    }

    // The rows hold the Twos, Threes and Fours, the tableau the Aces; the stock deals from the Fives up.
    private static byte[] Mod3Straight() => Mod3([.. ByRank(1, 3), .. ByRank(0, 0)], ByRank(4, 12).ToList());

    // The first row's first pile holds the King of hearts, the first tableau pile the Two of hearts: the King
    // must go to a tableau pile the Aces leave empty before the Two can start the row; the first Ace of hearts
    // comes with the last tap instead.
    private static byte[] Mod3KingOnTheRow()
    {
        var piles = ByRank(1, 3).Concat(ByRank(0, 0)).ToArray();
        piles[0] = "KH";
        piles[24] = "2H";
        var dealt = ByRank(4, 12).Select(c => c == "KH" ? "AH" : c).ToList();
        return Mod3(piles, dealt);
    }

    // Jacks, Queens and Kings on every row pile and Tens on the tableau: no row can ever start.
    private static byte[] Mod3RowsBlocked() => Mod3([.. ByRank(10, 12), .. ByRank(9, 9)], ByRank(0, 8).ToList());
}
