using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Calculation;

/// <summary>
/// Searches a Calculation deal: the waste card goes to a foundation that takes it or onto one of the four
/// piles, a pile's top card goes to a foundation that takes it, and an emptied waste takes the stock's next
/// card at once, as the table does. Foundation i is built in steps of i + 1 from its Ace, Two, Three or Four
/// to its King, so its next rank follows from how many cards it holds. No rule looks at a suit, so positions
/// that differ only in the suits of their cards play alike and share a key; interchangeable piles are compared
/// sorted. By judgement a card that can go home goes home before any card is laid on a pile, and a waste card
/// is tried on the few piles where it holds back the fewest cards wanted sooner (see <see cref="Passes"/>).
/// </summary>
public sealed class CalculationSolver : DealSolver
{
    private const int PILES = 4;
    private const int FOUNDATIONS = 4;
    private const int WASTE = PILES;
    private const int CARDS_PER_FOUNDATION = 13;
    private const ulong EMPTY_PILE_HASH = 0x3131;

    private static readonly int[,] Positions = FoundationPositions();

    private readonly int[,] _piles = new int[PILES, 52];
    private readonly List<int> _pileScores = new(PILES);
    private readonly int[] _heights = new int[PILES];
    private readonly int[] _counts = new int[FOUNDATIONS];
    private readonly int[] _stock = new int[47];
    private readonly ulong[] _hashes = new ulong[PILES];
    // The hash of pile p's ranks from the bottom up to height h, kept as cards are laid and taken.
    private readonly ulong[,] _pileHashes = new ulong[PILES, 53];
    private readonly Stack<(int Card, bool Refilled)> _undo = new();
    private int _stockLeft;
    private int _waste;
    private int _left;

    /// <summary>Only the most promising piles are tried for each waste card, so an exhausted search is undecided.</summary>
    protected override bool IsExhaustive => false;

    /// <summary>
    /// The first search lays each waste card on its best pile only, the second tries the best two, the third the
    /// best three. Piles equally good are tried in pile order, so two positions alike but for suits or the order
    /// of their piles may differ in the piles tried, and a key of ranks alone can pass over a win: the last
    /// search tries the best two piles again with positions told apart by their cards.
    /// </summary>
    protected override int Passes => 4;

    private bool IsByCards => Pass == 3;

    protected override void Deal(byte[] codes)
    {
        var cards = codes.Select(c => (int)c).ToList();
        for (var f = 0; f < FOUNDATIONS; f++)
        {
            cards.Remove(cards.First(c => RankOf(c) == f));
            _counts[f] = 1;
        }
        for (var i = 0; i < _stock.Length; i++)
            _stock[i] = cards[i];
        _stockLeft = _stock.Length;
        _waste = cards[47];
        Array.Clear(_heights);
        for (var p = 0; p < PILES; p++)
            _pileHashes[p, 0] = EMPTY_PILE_HASH;
        _left = 48;
        _undo.Clear();
    }

    protected override bool IsWon() => _left == 0;

    protected override void GenerateMoves(List<int> moves)
    {
        for (var source = 0; source <= WASTE; source++)
        {
            var card = CardAt(source);
            if (card < 0)
                continue;
            for (var f = 0; f < FOUNDATIONS; f++)
                if (NextRank(f) == RankOf(card))
                    moves.Add(Encode(source, PILES + f));
        }
        if (_waste < 0 || moves.Count > 0)
            return;
        // The waste card best lies on a card wanted later than itself, the closest such first; an empty pile
        // comes next, then the piles whose top card it would hold back.
        var first = moves.Count;
        var triedEmpty = false;
        var wanted = TurnsUntilWanted(_waste);
        _pileScores.Clear();
        for (var p = 0; p < PILES; p++)
        {
            int score;
            if (_heights[p] == 0)
            {
                if (triedEmpty)
                    continue;
                triedEmpty = true;
                score = 50;
            }
            else
            {
                var below = TurnsUntilWanted(_piles[p, _heights[p] - 1]);
                score = below >= wanted ? 100 - (below - wanted) : wanted - below > 0 ? -(wanted - below) : 0;
            }
            var at = first + _pileScores.Count;
            while (at > first && _pileScores[at - 1 - first] < score)
                at--;
            _pileScores.Insert(at - first, score);
            moves.Insert(at, Encode(WASTE, p));
        }
        var places = IsByCards ? 2 : Pass + 1;
        if (moves.Count - first > places)
            moves.RemoveRange(first + places, moves.Count - first - places);
    }

    // How many cards a foundation must take before it wants this card's rank (the nearest foundation).
    private int TurnsUntilWanted(int card)
    {
        var best = CARDS_PER_FOUNDATION;
        for (var f = 0; f < FOUNDATIONS; f++)
        {
            var turns = Positions[f, RankOf(card)] - _counts[f];
            if (turns >= 0 && turns < best)
                best = turns;
        }
        return best;
    }

    private static int[,] FoundationPositions()
    {
        var positions = new int[FOUNDATIONS, 13];
        for (var f = 0; f < FOUNDATIONS; f++)
            for (var k = 0; k < CARDS_PER_FOUNDATION; k++)
                positions[f, (f + k * (f + 1)) % 13] = k;
        return positions;
    }

    protected override void Apply(int move)
    {
        var (from, to) = Decode(move);
        var card = CardAt(from);
        if (from == WASTE)
            _waste = -1;
        else
            _heights[from]--;
        if (to >= PILES)
        {
            _counts[to - PILES]++;
            _left--;
        }
        else
        {
            Lay(to, card);
        }
        var refilled = _waste < 0 && _stockLeft > 0;
        if (refilled)
            _waste = _stock[--_stockLeft];
        _undo.Push((card, refilled));
    }

    protected override void Undo(int move)
    {
        var (from, to) = Decode(move);
        var (card, refilled) = _undo.Pop();
        if (refilled)
        {
            _stockLeft++;
            _waste = -1;
        }
        if (to >= PILES)
        {
            _counts[to - PILES]--;
            _left++;
        }
        else
        {
            _heights[to]--;
        }
        if (from == WASTE)
            _waste = card;
        else
            Lay(from, card);
    }

    private void Lay(int pile, int card)
    {
        var height = _heights[pile]++;
        _piles[pile, height] = card;
        _pileHashes[pile, height + 1] = Mix(_pileHashes[pile, height], (ulong)RankOf(card));
    }

    protected override UInt128 Key()
    {
        for (var p = 0; p < PILES; p++)
            _hashes[p] = IsByCards ? CardsHash(p) : _pileHashes[p, _heights[p]];
        Array.Sort(_hashes);
        ulong low = (ulong)(uint)_stockLeft, high = (ulong)(uint)(IsByCards ? _waste + 1 : _waste < 0 ? 13 : RankOf(_waste));
        for (var f = 0; f < FOUNDATIONS; f++)
            low = Mix(low, (ulong)(uint)_counts[f]);
        foreach (var hash in _hashes)
        {
            low = Mix(low, hash);
            high = Mix(high ^ 0x5A5A, hash);
        }
        return new UInt128(high, low);
    }

    private ulong CardsHash(int pile)
    {
        var hash = EMPTY_PILE_HASH;
        for (var i = 0; i < _heights[pile]; i++)
            hash = Mix(hash, (ulong)_piles[pile, i]);
        return hash;
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        var (from, to) = Decode(move);
        var card = CardAt(from);
        steps.Add(to >= PILES ? SolverStep.Move(card, ContainerType.FOUNDATION, to - PILES) : SolverStep.Move(card, ContainerType.PILE, to));
    }

    // The rank foundation f wants next, or -1 once its King is on.
    private int NextRank(int f) => _counts[f] >= CARDS_PER_FOUNDATION ? -1 : (f + _counts[f] * (f + 1)) % 13;

    private int CardAt(int source) => source == WASTE ? _waste : _heights[source] > 0 ? _piles[source, _heights[source] - 1] : -1;

    private static int Encode(int from, int to) => from | to << 4;

    private static (int From, int To) Decode(int move) => (move & 15, move >> 4);
}
