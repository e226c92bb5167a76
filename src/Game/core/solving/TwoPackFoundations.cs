namespace Solitaire.Core.Solving;

/// <summary>
/// The eight foundations of a two-pack game built up in suit from the Ace, as a solver keeps them: each
/// foundation's suit and count, so a line names the very foundation a card goes to (an Ace takes the first
/// empty one; a card the lowest-numbered foundation of its suit that takes it). Its key part gives per suit
/// the two counts sorted, since the two foundations of a suit play alike.
/// </summary>
public sealed class TwoPackFoundations
{
    public const int COUNT = 8;

    private readonly int[] _suit = new int[COUNT];
    private readonly int[] _count = new int[COUNT];

    /// <summary>How many cards are home.</summary>
    public int Homed { get; private set; }

    public void Clear()
    {
        Array.Fill(_suit, -1);
        Array.Clear(_count);
        Homed = 0;
    }

    /// <summary>How many cards the foundation holds.</summary>
    public int CountOf(int foundation) => _count[foundation];

    /// <summary>The foundation the card goes to, or -1 when none takes it.</summary>
    public int FoundationFor(int card)
    {
        var suit = (int)DealSolver.SuitOf(card);
        var rank = DealSolver.RankOf(card);
        for (var f = 0; f < COUNT; f++)
            if (rank == 0 ? _count[f] == 0 : _suit[f] == suit && _count[f] == rank)
                return f;
        return -1;
    }

    public bool Takes(int card) => FoundationFor(card) >= 0;

    /// <summary>Puts the card on the foundation that takes it; answers that foundation.</summary>
    public int Add(int card)
    {
        var f = FoundationFor(card);
        _suit[f] = (int)DealSolver.SuitOf(card);
        _count[f]++;
        Homed++;
        return f;
    }

    /// <summary>Puts the card back on the foundation it came from (taking back a move off it).</summary>
    public void AddTo(int foundation, int card)
    {
        _suit[foundation] = (int)DealSolver.SuitOf(card);
        _count[foundation]++;
        Homed++;
    }

    /// <summary>Takes the top card off the foundation and answers its code.</summary>
    public int Remove(int foundation)
    {
        var top = TopOf(foundation);
        if (--_count[foundation] == 0)
            _suit[foundation] = -1;
        Homed--;
        return top;
    }

    /// <summary>
    /// Whether no lower-numbered foundation shows the same top card (the foundation must hold one): of two
    /// alike foundations only the first need offer its card back to the table.
    /// </summary>
    public bool IsFirstWithItsTop(int foundation)
    {
        var top = TopOf(foundation);
        for (var f = 0; f < foundation; f++)
            if (_count[f] > 0 && TopOf(f) == top)
                return false;
        return true;
    }

    /// <summary>The deal code (0 to 51) of the foundation's top card; the foundation must hold one.</summary>
    public int TopOf(int foundation) => SuitFoundations.CodeOf(_suit[foundation], _count[foundation] - 1);

    /// <summary>The lower of the suit's two foundation counts (0 while one of them is not started).</summary>
    public int LowerCountOf(int suit)
    {
        var counts = 0;
        var lower = 13;
        for (var f = 0; f < COUNT; f++)
        {
            if (_suit[f] != suit)
                continue;
            counts++;
            lower = Math.Min(lower, _count[f]);
        }
        return counts == 2 ? lower : 0;
    }

    /// <summary>
    /// Whether sending the card home can never hurt in a game built down in suit: it goes home, and it is an
    /// Ace or a Two, or both cards of its suit one rank below are home already (nothing is left to rest on it).
    /// </summary>
    public bool IsSafeHomeInSuit(int card)
    {
        if (!Takes(card))
            return false;
        var rank = DealSolver.RankOf(card);
        return rank <= 1 || LowerCountOf((int)DealSolver.SuitOf(card)) >= rank;
    }

    /// <summary>
    /// Whether sending the card home can never hurt in a game built down in alternating colours: it goes home,
    /// and it is an Ace or a Two, or all four cards of the other colour one rank below are home already.
    /// </summary>
    public bool IsSafeHomeAlternating(int card)
    {
        if (!Takes(card))
            return false;
        var rank = DealSolver.RankOf(card);
        if (rank <= 1)
            return true;
        var red = DealSolver.IsRed(card);
        for (var s = 0; s < 4; s++)
            if (DealSolver.IsRed(SuitFoundations.CodeOf(s, 0)) != red && LowerCountOf(s) < rank)
                return false;
        return true;
    }

    /// <summary>Per suit its two counts, lower first, 4 bits each: equal for foundations that play alike.</summary>
    public ulong Packed
    {
        get
        {
            ulong packed = 0;
            for (var s = 0; s < 4; s++)
            {
                int low = -1, high = -1;
                for (var f = 0; f < COUNT; f++)
                {
                    if (_suit[f] != s)
                        continue;
                    if (low < 0)
                        low = _count[f];
                    else
                        high = _count[f];
                }
                var (a, b) = (Math.Max(low, 0), Math.Max(high, 0));
                packed |= (ulong)(uint)(Math.Min(a, b) | (Math.Max(a, b) << 4)) << (8 * s);
            }
            return packed;
        }
    }
}
