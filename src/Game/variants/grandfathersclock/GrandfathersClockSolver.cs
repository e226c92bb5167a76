/*
 * Keeps one position in arrays of card codes and changes it in place. GenerateMoves packs each
 * move into an int, Apply plays it, Undo takes it back, and Key condenses the piles for
 * comparison. Moves must be undone in reverse order, because heights and the stack of homed cards
 * only fit the latest one.
 */
using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.GrandfathersClock;

/// <summary>
/// Searches a Grandfather's Clock deal: a pile's top card goes to the clock foundation of its suit that it
/// follows (King to Ace wraps), or a run of ranks falling by one (suits free) moves onto a card one rank
/// higher or to an empty pile, when it is no longer than the empty piles plus one. Each foundation's cards are
/// fixed by the deal, so the position is the piles alone, compared with the piles sorted. Won when the piles are empty.
/// </summary>
public sealed class GrandfathersClockSolver : DealSolver
{
    private const int PILES = 8;
    private const int FOUNDATIONS = 12;
    /// <summary>
    /// Indexed by foundation id, with ranks counted from 0 for the Ace, so 8 is the Nine.
    /// </summary>
    private static readonly int[] BaseRanks = [8, 9, 10, 11, 12, 1, 2, 3, 4, 5, 6, 7];
    private static readonly Suit[] BaseSuits =
        [Suit.CLUB, Suit.HEART, Suit.SPADE, Suit.DIAMOND, Suit.CLUB, Suit.HEART, Suit.SPADE, Suit.DIAMOND, Suit.CLUB, Suit.HEART, Suit.SPADE, Suit.DIAMOND];
    /// <summary>
    /// Foundation 0 runs from 8 to 11 and so takes three cards; foundation 1 runs from 9 over the
    /// King to 0 and takes four.
    /// </summary>
    private static readonly int[] TargetRanks = [11, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    /// <summary>
    /// Index 0 is a pile's bottom card; entries at or above its height are stale.
    /// </summary>
    private readonly int[,] _piles = new int[PILES, 52];
    private readonly int[] _heights = new int[PILES];
    private readonly int[] _foundationRanks = new int[FOUNDATIONS];
    private readonly ulong[] _hashes = new ulong[PILES];
    private readonly Stack<int> _homed = new();
    private int _left;

    /// <summary>The deal code of a card, as the deck reads codes.</summary>
    public static int CodeOf(Suit suit, int rank) => (3 - (int)suit) * 13 + rank;

    protected override void Deal(byte[] codes)
    {
        var bases = new HashSet<int>(Enumerable.Range(0, FOUNDATIONS).Select(f => CodeOf(BaseSuits[f], BaseRanks[f])));
        // Drops the twelve starting cards and leaves 40 in the order the controller deals them;
        // pile 2 takes indexes 10 to 14.
        var cards = Enumerable.Reverse(codes).Select(c => (int)c).Where(c => !bases.Contains(c)).ToList();
        BaseRanks.CopyTo(_foundationRanks, 0);
        for (var p = 0; p < PILES; p++)
        {
            _heights[p] = 5;
            for (var i = 0; i < 5; i++)
                _piles[p, i] = cards[5 * p + i];
        }
        _left = cards.Count;
        _homed.Clear();
    }

    protected override bool IsWon() => _left == 0;

    protected override void GenerateMoves(List<int> moves)
    {
        var empty = 0;
        for (var p = 0; p < PILES; p++)
            if (_heights[p] == 0)
                empty++;
        for (var p = 0; p < PILES; p++)
            if (_heights[p] > 0 && FoundationFor(Top(p)) is var f and >= 0)
                moves.Add(Encode(p, PILES + f, 1));
        // Empty piles are interchangeable, so one stands for all of them.
        var firstEmpty = Array.IndexOf(_heights, 0);
        for (var p = 0; p < PILES; p++)
        {
            var h = _heights[p];
            for (var length = 1; length <= Math.Min(h, empty + 1); length++)
            {
                // Once a rank breaks the run, every longer run is broken too.
                if (length > 1 && RankOf(_piles[p, h - length]) != RankOf(_piles[p, h - length + 1]) + 1)
                    break;
                var start = RankOf(_piles[p, h - length]);
                for (var q = 0; q < PILES; q++)
                    if (q != p && _heights[q] > 0 && RankOf(Top(q)) == start + 1)
                        moves.Add(Encode(p, q, length));
                // Moving a whole pile to an empty one would only swap two piles, which gives the
                // same key.
                if (firstEmpty >= 0 && length < h)
                    moves.Add(Encode(p, firstEmpty, length));
            }
        }
    }

    protected override void Apply(int move)
    {
        var (from, to, length) = Decode(move);
        if (to >= PILES)
        {
            _foundationRanks[to - PILES] = (_foundationRanks[to - PILES] + 1) % 13;
            _homed.Push(_piles[from, --_heights[from]]);
            _left--;
            return;
        }
        Shift(from, to, length);
    }

    protected override void Undo(int move)
    {
        var (from, to, length) = Decode(move);
        if (to >= PILES)
        {
            // Adding 12 modulo 13 steps back one rank without going negative: an Ace, 0, returns
            // to the King, 12.
            _foundationRanks[to - PILES] = (_foundationRanks[to - PILES] + 12) % 13;
            _piles[from, _heights[from]++] = _homed.Pop();
            _left++;
            return;
        }
        Shift(to, from, length);
    }

    /// <summary>
    /// Sorting the pile hashes makes the key ignore which pile stands where, while card order
    /// within a pile still counts.
    /// </summary>
    protected override UInt128 Key()
    {
        for (var p = 0; p < PILES; p++)
        {
            var hash = 0x5151UL;
            for (var i = 0; i < _heights[p]; i++)
                hash = Mix(hash, (ulong)_piles[p, i]);
            _hashes[p] = hash;
        }
        Array.Sort(_hashes);
        ulong low = 1, high = 2;
        foreach (var hash in _hashes)
        {
            low = Mix(low, hash);
            high = Mix(high ^ 0xABCDEF, hash);
        }
        return new UInt128(high, low);
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        // Reads the run's highest card from its source pile, so this must run before the move is
        // applied.
        var (from, to, length) = Decode(move);
        var card = _piles[from, _heights[from] - length];
        steps.Add(to >= PILES ? SolverStep.Move(card, ContainerType.FOUNDATION, to - PILES) : SolverStep.Move(card, ContainerType.PILE, to));
    }

    private int Top(int pile) => _piles[pile, _heights[pile] - 1];

    /// <summary>
    /// At most one foundation fits: clubs start at Nine, King and Five, and each stops just below
    /// the next start.
    /// </summary>
    private int FoundationFor(int card)
    {
        for (var f = 0; f < FOUNDATIONS; f++)
            if (BaseSuits[f] == SuitOf(card) && _foundationRanks[f] != TargetRanks[f] && (_foundationRanks[f] + 1) % 13 == RankOf(card))
                return f;
        return -1;
    }

    private void Shift(int from, int to, int length)
    {
        var start = _heights[from] - length;
        for (var i = 0; i < length; i++)
            _piles[to, _heights[to] + i] = _piles[from, start + i];
        _heights[to] += length;
        _heights[from] -= length;
    }

    /// <summary>
    /// Five bits each hold source and target, enough for targets up to 19; from 2 to 9 with length
    /// 1 gives 2 + 288 + 1024 = 1314.
    /// </summary>
    private static int Encode(int from, int to, int length) => from | to << 5 | length << 10;

    private static (int From, int To, int Length) Decode(int move) => (move & 31, (move >> 5) & 31, move >> 10);
}
