using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Tests.Solving;

/// <summary>
/// Deal records laid out by hand, written the way each game deals a record, so a test can say where each card
/// lies. Cards are named "QS", "10H" (see <see cref="Code"/>).
/// </summary>
public static class HandMadeDeals
{
    public static byte[] For(string position) => position switch
    {
        "FreeCell: each suit falling to its Ace over two piles" => FreecellFallingSuits(),
        "TriPeaks: one unbroken run from the waste" => TriPeaksRun(),
        "Pyramid: pairs row by row, the stock in pairs" => PyramidInPairs(),
        "Pyramid: the apex Six with every Seven under it" => PyramidBlockedApex(),
        "Pyramid: the Sevens for the apex Six buried in the waste" => PyramidSevensInWaste(),
        "Grandfather's Clock: every pile falling onto its clock" => ClockFalling(),
        "Grandfather's Clock: no top card fits anywhere" => ClockStuck(),
        "Golf: an Ace over the four Twos" => GolfBuriedTwos(),
        "Calculation: every card drawn goes home" => CalculationStraight(),
        "Maze: one card away from the finished ring" => MazeOneAway(),
        "Klondike: a Ten freed only by a waste Jack played to a pile" => KlondikeWasteJack(),
        "Klondike: the Aces and Queens face down under Twos and Kings" => KlondikeBuriedAces(),
        "Yukon: every pile rising from its top card" => YukonRising(),
        "Spider one suit: eight Kings built down by the deals" => SpiderKingsBuiltDown(),
        "Spider one suit: Nine-to-Four runs split onto King-to-Eight piles" => SpiderSplitRuns(),
        "Spiderette: the rows build each suit down on its King" => SpideretteSuitsOnKings(),
        "Simple Simon: every pile one suited run" => SimpleSimonSuitedRuns(),
        "Simple Simon: no top card fits on another" => SimpleSimonStuck(),
        _ => throw new ArgumentException($"No hand-made deal '{position}'."),
    };

    /// <summary>The deal code of a card named like "QS" or "10H": hearts, clubs, diamonds, spades by thirteens.</summary>
    public static byte Code(string card)
    {
        var rank = Array.IndexOf(Ranks, card[..^1]);
        var suit = "HCDS".IndexOf(card[^1]);
        if (rank < 0 || suit < 0)
            throw new ArgumentException($"No card '{card}'.");
        return (byte)(suit * 13 + rank);
    }

    private static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    private static byte[] Codes(params string[] cards) => cards.Select(Code).ToArray();

    private static IEnumerable<byte> Rest(IEnumerable<byte> used) => Enumerable.Range(0, 52).Select(c => (byte)c).Except(used);

    // Piles 0 to 3 hold the Kings down to the Sevens of hearts, clubs, diamonds and spades (bottom first), piles
    // 4 to 7 the Sixes down to the Aces; the piles are dealt in order, seven cards to each of the first four.
    private static byte[] FreecellFallingSuits()
    {
        var record = new List<byte>();
        foreach (var low in new[] { false, true })
            foreach (var suit in "HCDS")
                for (var rank = low ? 5 : 12; rank >= (low ? 0 : 6); rank--)
                    record.Add(Code(Ranks[rank] + suit));
        return [.. record];
    }

    // Record codes 24 to 51 lie on piles 27 down to 0: the bottom row from the Queen of clubs, whose uncovering
    // cards follow the run; the King of clubs is the waste (code 23).
    private static byte[] TriPeaksRun()
    {
        var named = new List<string>();
        for (var rank = 11; rank >= 0; rank--)
            named.Add(Ranks[rank] + "C");
        for (var rank = 1; rank <= 12; rank++)
            named.Add(Ranks[rank] + "D");
        named.AddRange(["AD", "2H", "3H", "4H"]);
        var peaks = Codes([.. named]);
        var waste = Code("KC");
        var stock = Rest([.. peaks, waste]).ToArray();
        return [.. stock, waste, .. peaks];
    }

    // Pile k takes record code 51 - k; the rows pair up from the bottom (every row a King or pairs adding up to
    // 13), and the stock and waste hold twelve more pairs, drawn pair by pair.
    private static byte[] PyramidInPairs()
    {
        var piles = Codes("KS", "AH", "QH", "2H", "JH", "KH", "3H", "10H", "4H", "9H", "5H", "8H", "6H", "7H", "KC",
            "AC", "QC", "2C", "JC", "3C", "10C", "4C", "9C", "5S", "8S", "6D", "7D", "KD");
        var rest = Rest(piles).ToList();
        var stock = new List<byte>();
        while (rest.Count > 0)
        {
            var card = rest[0];
            var partner = rest.First(c => DealSolver.RankOf(c) + DealSolver.RankOf(card) == 11);
            rest.Remove(card);
            rest.Remove(partner);
            stock.AddRange([card, partner]);
        }
        return [.. stock, .. Enumerable.Reverse(piles)];
    }

    private static byte[] PyramidBlockedApex()
    {
        var piles = Codes("6H", "7H", "7C", "7D", "7S").Concat(Enumerable.Range(0, 52).Select(c => (byte)c)
            .Where(c => DealSolver.RankOf(c) is not 5 and not 6).Take(23)).ToArray();
        var rest = Rest(piles).ToArray();
        return [.. rest, .. Enumerable.Reverse(piles)];
    }

    // The apex Six of spades needs a Seven; all four come early from the stock, between the four Jacks and the
    // four Twos, the Jacks' only partners. The Five of spades on the bottom row holds the pyramid until an Eight
    // comes, after the Sevens are buried, so only a second pass through the stock reaches a Seven again.
    private static byte[] PyramidSevensInWaste()
    {
        var piles = Codes("6S", "AH", "QH", "KH", "3H", "10H", "4H", "9H", "AC", "QC", "3C", "10C", "KC", "4C", "9C",
            "AD", "QD", "3D", "10D", "KD", "4S", "9S", "5S", "AS", "QS", "3S", "10S", "KS");
        var drawn = Codes("JH", "JC", "JD", "JS", "7H", "7C", "7D", "7S", "2H", "2C", "2D", "2S", "6H", "6C", "6D",
            "8H", "8C", "8D", "8S", "5H", "5C", "5D", "4D", "9D");
        // The first card drawn is the waste (code 23), the next the stock's top (code 22), and so on down.
        return [.. Enumerable.Reverse(drawn), .. Enumerable.Reverse(piles)];
    }

    private static readonly string[] ClockBases = ["9C", "10H", "JS", "QD", "KC", "2H", "3S", "4D", "5C", "6H", "7S", "8D"];

    // The piles (bottom first, five each) come from the record read backwards, the clock's twelve cards left out.
    private static byte[] ClockDeal(IReadOnlyList<byte> piles) => [.. piles.Concat(Codes(ClockBases)).Reverse()];

    // Each pile holds, bottom first, the later cards of one clock above its earlier ones, so every top card goes home.
    private static byte[] ClockFalling()
    {
        var order = new List<byte>();
        foreach (var start in ClockBases)
        {
            var code = Code(start);
            for (var step = 1; step <= 4; step++)
            {
                var next = (byte)(code / 13 * 13 + (code % 13 + step) % 13);
                if (ClockBases.Contains(Name(next)))
                    break;
                order.Add(next);
            }
        }
        // Fill the piles so that the cards each clock takes first lie on top.
        var piles = new List<byte>();
        var chunks = order.Chunk(5).ToList();
        foreach (var chunk in chunks)
            piles.AddRange(Enumerable.Reverse(chunk));
        return ClockDeal(piles);
    }

    // The tops (2C, 2D, 2S, 4C, 7C, 7D, QC, QH) go to no clock and onto no other top, and the card under each
    // top is never one rank above it (those ranks lie lowest), so no run moves either.
    private static byte[] ClockStuck()
    {
        var tops = Codes("2C", "2D", "2S", "4C", "7C", "7D", "QC", "QH");
        var rest = Rest([.. tops, .. Codes(ClockBases)]).OrderBy(c => DealSolver.RankOf(c) is 2 or 4 or 7 or 12 ? 0 : 1).ToList();
        var piles = new byte[40];
        var next = 0;
        for (var position = 0; position < 4; position++)
            for (var p = 0; p < 8; p++)
                piles[5 * p + position] = rest[next++];
        for (var p = 0; p < 8; p++)
            piles[5 * p + 4] = tops[p];
        return ClockDeal(piles);
    }

    // Pile k card i (bottom first) is record code 50 - 5k - i; the waste is code 51 and the stock codes 0 to 15.
    private static byte[] GolfBuriedTwos()
    {
        var record = new byte[52];
        var pile0 = Codes("2H", "2C", "2D", "2S", "AH");
        var rest = Rest([.. pile0]).ToList();
        for (var i = 0; i < 5; i++)
            record[50 - i] = pile0[i];
        var slots = Enumerable.Range(0, 52).Where(s => s is < 46 or > 50).ToList();
        for (var i = 0; i < slots.Count; i++)
            record[slots[i]] = rest[i];
        return record;
    }

    // The first Ace, Two, Three and Four of the record start the foundations; of the other 48 (in record
    // order) the last is the waste and the rest the stock, its top the one before. The foundations are fed in
    // turn, so the waste and then each stock card in draw order is the card the next foundation wants.
    private static byte[] CalculationStraight()
    {
        var starts = Codes("AH", "2H", "3H", "4H");
        var pool = Rest(starts).ToList();
        var counts = new[] { 1, 1, 1, 1 };
        var play = new List<byte>();
        while (play.Count < 48)
        {
            for (var f = 0; f < 4; f++)
            {
                if (counts[f] == 13)
                    continue;
                var rank = (f + counts[f] * (f + 1)) % 13;
                var card = pool.First(c => c % 13 == rank);
                pool.Remove(card);
                play.Add(card);
                counts[f]++;
            }
        }
        return [.. starts, .. Enumerable.Reverse(play)];
    }

    // The deal lays the record read backwards from place 1 (places 8 and 17 and the last four left empty) and
    // its first card on place 0. The ring Ace to Queen of hearts, clubs, diamonds and spades fills the places
    // in order but for the Four of clubs, which lies on place 0 and belongs in the gap at place 17.
    private static byte[] MazeOneAway()
    {
        var ring = Enumerable.Range(0, 52).Where(c => c % 13 != 12).Select(c => (byte)c).ToList();
        var stray = Code("4C");
        var index = ring.IndexOf(stray);
        ring.RemoveAt(index);
        return [stray, .. Enumerable.Reverse(ring)];
    }

    // Pile p takes record codes p(p+1)/2 to p(p+1)/2 + p (bottom first, the last face up); the stock is the rest,
    // the record's last card on top. Pile 0 is the Queen of diamonds; pile 2 holds the Two of diamonds and the Ace
    // of hearts face down under the Ten of diamonds, which can go home only after the Two: it must go onto a
    // black Jack, and both lie in the stock, so one must be played from the waste onto the Queen first.
    private static byte[] KlondikeWasteJack()
    {
        var piles = new byte[28];
        piles[0] = Code("QD");
        var pile2 = Codes("2D", "AH", "10D");
        pile2.CopyTo(piles, 3);
        var stock = Codes("JS", "JC");
        var high = Rest([piles[0], .. pile2, .. stock]).OrderByDescending(c => DealSolver.RankOf(c)).ToList();
        var slots = Enumerable.Range(0, 28).Where(i => i is not 0 and not (>= 3 and <= 5)).ToList();
        for (var i = 0; i < slots.Count; i++)
            piles[slots[i]] = high[i];
        // The stock, low cards first to turn, the two black Jacks among them.
        var rest = high.Skip(slots.Count).Concat(stock).OrderBy(c => DealSolver.RankOf(c)).ToList();
        return [.. piles, .. Enumerable.Reverse(rest)];
    }

    // The piles show the four Twos and three Kings; the Aces and Queens, all that could go onto them, lie face
    // down, so no card can ever go home or onto a pile, and no pile can empty.
    private static byte[] KlondikeBuriedAces()
    {
        var record = new byte[52];
        var tops = new Queue<byte>(Codes("2H", "2C", "2D", "2S", "KH", "KD", "KC"));
        var under = Codes("AH", "AC", "AD", "AS", "QH", "QC", "QD", "QS");
        var rest = Rest([.. tops, .. under]).ToList();
        var down = new Queue<byte>([.. under, .. rest.Take(13)]);
        var next = 0;
        for (var p = 0; p < 7; p++)
            for (var i = 0; i <= p; i++)
                record[next++] = i == p ? tops.Dequeue() : down.Dequeue();
        foreach (var card in rest.Skip(13))
            record[next++] = card;
        return record;
    }

    // The pack in rank order (Aces first) goes round the piles from the top down, so every pile rises from its
    // top card and the lowest card left always lies on a top. Pile 0 is the record's first card; piles 1 to 6
    // take 6 to 11 cards each from the record's end, bottom first.
    private static byte[] YukonRising()
    {
        int[] sizes = [1, 6, 7, 8, 9, 10, 11];
        var piles = sizes.Select(n => new byte[n]).ToArray();
        var ordered = new Queue<byte>(Enumerable.Range(0, 52).Select(c => (byte)c).OrderBy(c => c % 13).ThenBy(c => c));
        for (var depth = 0; depth < 11; depth++)
            for (var p = 0; p < 7; p++)
                if (depth < sizes[p])
                    piles[p][sizes[p] - 1 - depth] = ordered.Dequeue();
        var record = new byte[52];
        record[0] = piles[0][0];
        var next = 51;
        for (var p = 1; p < 7; p++)
            foreach (var card in piles[p])
                record[next--] = card;
        return record;
    }

    // One suit (codes 0 to 12 are the ranks). Piles 0 to 3 take six cards and 4 to 9 five from the record's
    // front, the last face up; the stock deals rows from the record's end. Piles 0 to 7 show a King and piles
    // 8 and 9 a Seven, and the five rows deal Queen to Eight onto the Kings and Six to Two onto the Sevens; an
    // Ace lies just under each Seven, the rest face down in rank order.
    private static byte[] SpiderKingsBuiltDown()
    {
        var down = new List<byte>();
        for (var rank = 1; rank <= 6; rank++)
            down.AddRange(Enumerable.Repeat((byte)rank, 6));
        down.AddRange(Enumerable.Repeat((byte)0, 6));
        var record = new List<byte>();
        var next = 0;
        for (var p = 0; p < 10; p++)
        {
            var count = p < 4 ? 6 : 5;
            for (var k = 0; k < count - 1; k++)
                record.Add(p >= 8 && k == count - 2 ? (byte)0 : down[next++]);
            record.Add(p < 8 ? (byte)12 : (byte)6);
        }
        var rows = new List<byte>();
        for (var row = 0; row < 5; row++)
            for (var p = 0; p < 10; p++)
                rows.Add((byte)(p < 8 ? 11 - row : 5 - row));
        // The record's last card is dealt first.
        rows.Reverse();
        // Each rank's copies take the codes rank, rank + 13, ... (a code names its rank modulo 13).
        var copies = new int[13];
        return record.Concat(rows).Select(rank => (byte)(rank + 13 * copies[rank]++)).ToArray();
    }

    // One suit, as in SpiderKingsBuiltDown. The rows build King to Eight on piles 0 to 5, King to Ten under a
    // Three and a Two on piles 6 and 7, and Nine to Four on piles 8 and 9. Once the rows are out, every Ten is
    // covered and the first moves a Nine-to-Four run can make are splits: its Seven, with what lies on it,
    // leaves its Eight for a pile ending in an Eight. The face-down cards are the rest, lowest at the bottom.
    private static byte[] SpiderSplitRuns()
    {
        int[][] upper = [[12, 11, 10, 9, 8, 7], [12, 11, 10, 9, 2, 1], [8, 7, 6, 5, 4, 3]];
        int[] kind = [0, 0, 0, 0, 0, 0, 1, 1, 2, 2];
        var left = new int[13];
        Array.Fill(left, 8);
        foreach (var p in kind)
            foreach (var rank in upper[p])
                left[rank]--;
        var down = new List<byte>();
        for (var rank = 0; rank < 13; rank++)
            down.AddRange(Enumerable.Repeat((byte)rank, left[rank]));
        var ranks = FourSuitSpiderDeals.Lay(kind.Select(k => upper[k].Select(r => (byte)r).ToArray()).ToArray(), down);
        var copies = new int[13];
        return ranks.Select(rank => (byte)(rank + 13 * copies[rank]++)).ToArray();
    }

    // Spiderette's layout read from the record: pile i takes i + 1 cards from the record's end (the last face
    // up); codes 3 to 9, 10 to 16 and 17 to 23 are the rows of stocks 3, 2 and 1 (dealt in that order, onto piles
    // 0 to 6), codes 2, 1, 0 the last row, onto piles 0, 1 and 2.
    private static byte[] SpideretteDeal(IReadOnlyList<IReadOnlyList<byte>> piles, IReadOnlyList<IReadOnlyList<byte>> rows)
    {
        var record = new byte[52];
        var next = 51;
        foreach (var pile in piles)
            foreach (var card in pile)
                record[next--] = card;
        for (var row = 0; row < 3; row++)
            for (var p = 0; p < 7; p++)
                record[3 + row * 7 + p] = rows[row][p];
        for (var p = 0; p < 3; p++)
            record[2 - p] = rows[3][p];
        return record;
    }

    // The Kings on piles 0 to 3 and a Nine and two Eights on piles 4 to 6; the rows build each King down to its
    // Ten (and Nine), and the short runs on piles 4 to 6, which go onto them; the face-down cards are the low
    // cards, the Spades falling in order on pile 6.
    private static byte[] SpideretteSuitsOnKings()
    {
        IReadOnlyList<IReadOnlyList<byte>> piles =
        [
            Codes("KS"), Codes("4H", "KH"), Codes("3H", "4D", "KD"), Codes("2H", "3D", "5C", "KC"),
            Codes("AH", "2D", "4C", "2S", "9C"), Codes("AD", "3C", "2C", "AC", "AS", "8D"),
            Codes("3S", "4S", "5S", "6S", "7S", "8S", "8H"),
        ];
        IReadOnlyList<IReadOnlyList<byte>> rows =
        [
            Codes("QS", "QH", "QD", "QC", "8C", "7D", "7H"), Codes("JS", "JH", "JD", "JC", "7C", "6D", "6H"),
            Codes("10S", "10H", "10D", "10C", "6C", "5D", "5H"), Codes("9S", "9H", "9D"),
        ];
        return SpideretteDeal(piles, rows);
    }

    // Piles 0 to 9 (one to eight cards, bottom first) come from the record read backwards.
    private static byte[] SimpleSimonDeal(params string[][] piles) => [.. piles.SelectMany(p => Codes(p)).Reverse()];

    // Every pile falls in one suit: joining the runs finishes the suits.
    private static byte[] SimpleSimonSuitedRuns() => SimpleSimonDeal(
        ["AH"], ["2D", "AD"], ["5D", "4D", "3D"], ["5H", "4H", "3H", "2H"], ["5S", "4S", "3S", "2S", "AS"],
        ["6C", "5C", "4C", "3C", "2C", "AC"], ["KC", "QC", "JC", "10C", "9C", "8C", "7C"],
        ["KS", "QS", "JS", "10S", "9S", "8S", "7S", "6S"], ["KH", "QH", "JH", "10H", "9H", "8H", "7H", "6H"],
        ["KD", "QD", "JD", "10D", "9D", "8D", "7D", "6D"]);

    // The top cards are Kings, Jacks, Nines and Sevens, none one rank below another, each on a card of another
    // suit, and no pile is empty: no move is legal.
    private static byte[] SimpleSimonStuck()
    {
        string[] tops = ["KH", "KC", "KD", "KS", "JH", "JC", "9H", "9C", "7H", "7C"];
        var under = Rest(Codes(tops)).OrderBy(c => "SDCH".IndexOf(Name(c)[^1])).Select(Name).ToList();
        int[] sizes = [1, 2, 3, 4, 5, 6, 7, 8, 8, 8];
        var piles = new string[10][];
        var next = 0;
        for (var p = 0; p < 10; p++)
        {
            piles[p] = [.. under.Skip(next).Take(sizes[p] - 1), tops[p]];
            next += sizes[p] - 1;
        }
        return SimpleSimonDeal(piles);
    }

    private static string Name(byte code) => Ranks[code % 13] + "HCDS"[code / 13];
}
