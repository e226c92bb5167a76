using Solitaire.Core.Solving;

namespace Solitaire.Tests.Solving;

/// <summary>
/// Deal records laid out by hand for positions that call for more than straight play: a long run moved through
/// an emptied pile, a waste that must be turned back, a greedy first choice or the taps' own placing that loses. Cards are named as in
/// <see cref="HandMadeDeals"/>.
/// </summary>
public static class HandMadePositions
{
    public static byte[] For(string position) => position switch
    {
        "FreeCell: a run of six onto the Ten of clubs through the emptied pile" => FreecellLongRun(),
        "Napoleon's Tomb: every card goes home as it is dealt" => NapoleonsTombStraight(),
        "Napoleon's Tomb: the Eights and Nines buried under the high cards" => NapoleonsTombBuried(),
        "Napoleon's Tomb: the Kings left in the waste so that the Eights find the piles" => NapoleonsTombKingsLeft(),
        "Calculation: the last Six drawn after the Kings" => CalculationSixLast(),
        "Napoleon's Tomb: the centre's low cards rank by rank under the Sixes" => NapoleonsTombLowUnderSixes(),
        _ => throw new ArgumentException($"No hand-made position '{position}'."),
    };

    /// <summary>The run's cards, the head first, lying on the Ace of spades in pile 0.</summary>
    public static readonly string[] LongRun = ["9H", "8S", "7H", "6S", "5H", "4S"];

    // Piles are dealt in record order, bottom first, seven cards to piles 0 to 3 and six to 4 to 7. Pile 0 holds
    // the Ace of spades under a run of six; pile 1 ends in the Ten of clubs; pile 7 holds the red and club Aces
    // and Twos, which go home at once and leave it empty. The six can then move as one onto the Ten (four empty
    // cells and one empty pile allow six), and everything else lies in falling ranks, spades at the bottom.
    private static byte[] FreecellLongRun()
    {
        var pile0 = Codes(["AS", .. LongRun]);
        var pile7 = Codes("2D", "2C", "2H", "AD", "AC", "AH");
        var ten = HandMadeDeals.Code("10C");
        var rest = Rest([.. pile0, .. pile7, ten])
            .OrderBy(c => DealSolver.SuitOf(c) == Solitaire.Core.Suit.SPADE ? 0 : 1)
            .ThenByDescending(c => DealSolver.RankOf(c)).ToList();
        var pile1 = rest.Take(6).Append(ten);
        var middle = rest.Skip(6);
        return [.. pile0, .. pile1, .. middle, .. pile7];
    }

    // The game deals the record's last card first: the corners' cards rank by rank from the Sevens, then the
    // centre's runs.
    private static byte[] NapoleonsTombStraight() =>
        Dealt(Ranks("7", "8", "9", "10", "J", "Q", "K"), CentreRuns());

    // The Nines come first, then the Eights, buried by the sixteen
    // Kings, Queens, Jacks and Tens; the Sevens and then the centre's Six-to-Ace runs come last. Four piles hold
    // only four of the eight low corner cards, so without turning the waste back the corners stop at Eight;
    // with one turn, the Eights and then the Nines come round again.
    private static byte[] NapoleonsTombBuried() =>
        Dealt(Ranks("9", "8", "K", "Q", "J", "10", "7"), CentreRuns());

    // The Kings come first, then the Eights, the Queens over them, the Sevens, the centre's runs, and the Nines
    // to Jacks. Put into the piles as they come (the first free place a tap finds), the Kings leave no room for
    // the Eights, which the Queens then bury; left in the waste, the Kings wait for the end.
    private static byte[] NapoleonsTombKingsLeft() =>
        Dealt(Ranks("K", "8", "Q", "7"), CentreRuns(), Ranks("9", "10", "J"));

    // The deal in which every card goes home as it is drawn, but with foundation 3's Six (the last Six it
    // draws) drawn last of all, after the four Kings. Foundation 3 then waits from its Six on while the other
    // three finish: its Ten, Ace, Five and Nine and the four Kings pile up. Put where a tap sends them (the
    // shortest pile), a King comes to lie on the Five; stacked with each card over the ones wanted after it,
    // every one is free when its turn comes. The record's cards after the four bases are drawn last first.
    private static byte[] CalculationSixLast()
    {
        var record = HandMadeDeals.For("Calculation: every card drawn goes home").ToList();
        var six = record.FindIndex(c => DealSolver.RankOf(c) == (int)Solitaire.Core.Rank.SIX);
        var card = record[six];
        record.RemoveAt(six);
        record.Insert(4, card);
        return [.. record];
    }

    // The corners' cards go home as they come; then the Aces, Twos, Threes, Fours and Fives, and the Sixes last.
    // Nothing goes to the centre before a Six, and then the waste gives its cards a rank at a time, Fives first:
    // each run of the centre takes one card of a rank, and four piles cannot hold the cards that must wait
    // (three Fives, then three Fours...). Turned back, the waste comes round in runs the centre takes.
    private static byte[] NapoleonsTombLowUnderSixes() =>
        Dealt(Ranks("7", "8", "9", "10", "J", "Q", "K"), Ranks("A", "2", "3", "4", "5"), Ranks("6"));

    private static byte[] Dealt(params IEnumerable<string>[] inOrder)
    {
        var dealt = Codes([.. inOrder.SelectMany(c => c)]);
        return [.. dealt.Reverse()];
    }

    private static IEnumerable<string> Ranks(params string[] ranks) => ranks.SelectMany(r => "HCDS".Select(s => r + s));

    private static IEnumerable<string> CentreRuns() =>
        "HCDS".SelectMany(s => new[] { "6", "5", "4", "3", "2", "A" }.Select(r => r + s));

    private static byte[] Codes(params string[] cards) => cards.Select(HandMadeDeals.Code).ToArray();

    private static IEnumerable<byte> Rest(IEnumerable<byte> used) => Enumerable.Range(0, 52).Select(c => (byte)c).Except(used);
}
