namespace Solitaire.Core.Solving;

/// <summary>
/// The foundations of a one-pack game built up in suit from the Ace, as a solver keeps them: how many cards of
/// each suit are home, and which foundation each suit took (the first empty one when its Ace went up), so a
/// line names the foundation the table's move gate expects.
/// </summary>
public sealed class SuitFoundations
{
    private readonly int[] _home = new int[4];
    private readonly int[] _foundationOf = new int[4];
    private int _used;

    /// <summary>How many cards are home.</summary>
    public int Homed { get; private set; }

    public void Clear()
    {
        Array.Clear(_home);
        Array.Fill(_foundationOf, -1);
        _used = 0;
        Homed = 0;
    }

    /// <summary>How many cards of the suit are home.</summary>
    public int this[int suit] => _home[suit];

    public bool Takes(int card) => _home[(int)DealSolver.SuitOf(card)] == DealSolver.RankOf(card);

    /// <summary>The foundation the card goes to: its suit's, or the next empty one.</summary>
    public int FoundationFor(int card) => _foundationOf[(int)DealSolver.SuitOf(card)] is var f and >= 0 ? f : _used;

    /// <summary>The top card of the suit's foundation (the suit must have a card home).</summary>
    public int TopOf(int suit) => CodeOf(suit, _home[suit] - 1);

    /// <summary>Puts the card home; answers whether its suit took a foundation with it (an Ace's first move).</summary>
    public bool Add(int card)
    {
        var suit = (int)DealSolver.SuitOf(card);
        var assigned = false;
        if (_foundationOf[suit] < 0)
        {
            _foundationOf[suit] = _used++;
            assigned = true;
        }
        _home[suit]++;
        Homed++;
        return assigned;
    }

    /// <summary>Takes the card back off its foundation, giving the foundation back when its move had taken one.</summary>
    public void Remove(int card, bool assigned)
    {
        var suit = (int)DealSolver.SuitOf(card);
        _home[suit]--;
        Homed--;
        if (assigned)
        {
            _foundationOf[suit] = -1;
            _used--;
        }
    }

    /// <summary>
    /// Whether sending the card home can never hurt: it goes home, and it is an Ace or a Two or both
    /// foundations of the other colour hold the rank below it, so no card that could rest on it is left.
    /// </summary>
    public bool IsSafeHome(int card)
    {
        if (!Takes(card))
            return false;
        var rank = DealSolver.RankOf(card);
        if (rank <= 1)
            return true;
        var red = DealSolver.IsRed(card);
        for (var s = 0; s < 4; s++)
            if (DealSolver.IsRed(CodeOf(s, 0)) != red && _home[s] < rank)
                return false;
        return true;
    }

    /// <summary>The four counts in one number, 4 bits each.</summary>
    public ulong Packed => (ulong)(uint)(_home[0] | (_home[1] << 4) | (_home[2] << 8) | (_home[3] << 12));

    /// <summary>The deal code of a suit's card of a rank (0 for the Ace).</summary>
    public static int CodeOf(int suit, int rank) => (3 - suit) * 13 + rank;
}
