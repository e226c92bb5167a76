/*
 * Holds one FreeCell position in plain arrays and changes it in place, so the search can step
 * forward with Apply and back with Undo without copying. Deal fills the arrays, GenerateMoves
 * lists the moves as packed integers with the most promising first, and Key condenses the position
 * for comparison. Places share one numbering: 0 to 7 are piles, 8 to 11 cells and 12 the
 * foundations. Moves must be undone in the reverse order of their application, and AppendSteps
 * must read a move before Apply carries it out.
 */
using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Freecell;

/// <summary>
/// Searches a FreeCell deal with the table's own rules: a run of alternating colours falling by one moves onto
/// a card of the other colour one rank higher when it is no longer than the empty piles and cells plus one (to
/// an empty pile: no longer than the empty piles and cells), a top card goes to a cell or to its foundation,
/// and no card comes back from a foundation (the strict setting). A card whose foundation move can never hurt
/// (both foundations of the other colour hold the rank below it) is sent home alone. Interchangeable piles and
/// cells are compared sorted. The medium and easy types start with Aces, or Aces to Threes, on the foundations.
/// </summary>
public sealed class FreecellSolver : DealSolver
{
    private const int PILES = 8;
    private const int CELLS = 4;
    private const int FOUNDATION = 12;
    private static readonly Suit[] FoundationSuits = [Suit.HEART, Suit.CLUB, Suit.DIAMOND, Suit.SPADE];

    private readonly int _dealtRanks;
    private readonly int[] _pileSizes;
    /// <summary>
    /// Index 0 is a pile's bottom card. Only entries below the pile's height count; codes above it
    /// are leftovers.
    /// </summary>
    private readonly int[,] _piles = new int[PILES, 64];
    private readonly int[] _heights = new int[PILES];
    /// <summary>
    /// A card code per cell, or -1 for an empty cell.
    /// </summary>
    private readonly int[] _cells = new int[CELLS];
    /// <summary>
    /// Cards home per suit. Ranks count from 0 for the Ace, so this is also the rank the suit needs
    /// next: 3 means the Four.
    /// </summary>
    private readonly int[] _home = new int[4];
    /// <summary>
    /// The foundation each suit occupies, or -1 before its first card. It only serves the reported
    /// steps; move rules look at the counts in _home.
    /// </summary>
    private readonly int[] _foundationOfSuit = new int[4];
    /// <summary>
    /// Cards sent home, latest on top. A packed move does not name its card, so Undo gets it from
    /// here.
    /// </summary>
    private readonly Stack<int> _homed = new();
    private readonly ulong[] _hashes = new ulong[PILES];
    private readonly int[] _sortedCells = new int[CELLS];
    private readonly List<int> _scores = [];
    /// <summary>
    /// Cards not yet home; the deal is won at 0.
    /// </summary>
    private int _left;

    /// <param name="dealtRanks">How many ranks of each suit start on the foundations (0, 1 or 3).</param>
    /// <param name="pileSizes">How many cards each of the eight piles is dealt.</param>
    public FreecellSolver(int dealtRanks, params int[] pileSizes)
    {
        _dealtRanks = dealtRanks;
        _pileSizes = pileSizes;
    }

    public static FreecellSolver Classic() => new(0, 7, 7, 7, 7, 6, 6, 6, 6);

    public static FreecellSolver Medium() => new(1, 6, 6, 6, 6, 6, 6, 6, 6);

    public static FreecellSolver Easy() => new(3, 5, 5, 5, 5, 5, 5, 5, 5);

    protected override void Deal(byte[] codes)
    {
        // A list of int, so that Remove below takes out a card by its code and not by its
        // position.
        var deck = codes.Select(c => (int)c).ToList();
        for (var s = 0; s < 4; s++)
        {
            _foundationOfSuit[s] = -1;
            _home[s] = _dealtRanks;
        }
        if (_dealtRanks > 0)
        {
            for (var f = 0; f < FoundationSuits.Length; f++)
            {
                _foundationOfSuit[(int)FoundationSuits[f]] = f;
                // A suit's codes start at (3 - suit) * 13 with the Ace. Medium drops 4 cards and
                // leaves 48, easy drops 12 and leaves 40, which the pile sizes must add up to.
                for (var rank = 0; rank < _dealtRanks; rank++)
                    deck.Remove((3 - (int)FoundationSuits[f]) * 13 + rank);
            }
        }
        var next = 0;
        for (var p = 0; p < PILES; p++)
        {
            _heights[p] = _pileSizes[p];
            for (var i = 0; i < _pileSizes[p]; i++)
                _piles[p, i] = deck[next++];
        }
        Array.Fill(_cells, -1);
        _homed.Clear();
        _left = deck.Count;
    }

    protected override bool IsWon() => _left == 0;

    protected override void GenerateMoves(List<int> moves)
    {
        var emptyPiles = 0;
        var emptyCells = 0;
        for (var p = 0; p < PILES; p++)
            if (_heights[p] == 0)
                emptyPiles++;
        foreach (var c in _cells)
            if (c < 0)
                emptyCells++;
        var free = emptyPiles + emptyCells;

        for (var s = 0; s < PILES + CELLS; s++)
        {
            var card = TopOf(s);
            if (card < 0 || _home[(int)SuitOf(card)] != RankOf(card))
                continue;
            // A harmless move home replaces the whole list, so the search does not branch here.
            if (IsSafeHome(card))
            {
                moves.Clear();
                moves.Add(Encode(s, FOUNDATION, 1));
                return;
            }
            moves.Add(Encode(s, FOUNDATION, 1));
        }
        for (var p = 0; p < PILES; p++)
        {
            var run = RunLength(p);
            for (var q = 0; q < PILES; q++)
            {
                // Empty piles are handled further down, where the length limit is one smaller.
                if (q == p || _heights[q] == 0)
                    continue;
                var target = _piles[q, _heights[q] - 1];
                // With two empty cells and one empty pile, free is 3 and up to 4 cards may move.
                // Ranks rise by one along the run, so at most one length fits a given target.
                for (var length = 1; length <= run && length <= free + 1; length++)
                {
                    var card = _piles[p, _heights[p] - length];
                    if (RankOf(card) + 1 == RankOf(target) && IsRed(card) != IsRed(target))
                        moves.Add(Encode(p, q, length));
                }
            }
        }
        // Empty piles are interchangeable, so trying the first one is enough; the same goes for
        // the first empty cell below.
        var firstEmptyPile = Array.IndexOf(_heights, 0);
        for (var c = 0; c < CELLS; c++)
        {
            var card = _cells[c];
            if (card < 0)
                continue;
            for (var q = 0; q < PILES; q++)
            {
                if (_heights[q] == 0)
                    continue;
                var target = _piles[q, _heights[q] - 1];
                if (RankOf(card) + 1 == RankOf(target) && IsRed(card) != IsRed(target))
                    moves.Add(Encode(PILES + c, q, 1));
            }
            if (firstEmptyPile >= 0)
                moves.Add(Encode(PILES + c, firstEmptyPile, 1));
        }
        if (firstEmptyPile >= 0)
        {
            for (var p = 0; p < PILES; p++)
            {
                // The target is itself one of the free places, so the limit is free and not free +
                // 1.
                var run = Math.Min(RunLength(p), free);
                for (var length = run; length >= 1; length--)
                    if (length < _heights[p])
                        moves.Add(Encode(p, firstEmptyPile, length));
            }
        }
        var firstEmptyCell = Array.IndexOf(_cells, -1);
        if (firstEmptyCell >= 0)
            for (var p = 0; p < PILES; p++)
                if (_heights[p] > 0)
                    moves.Add(Encode(p, PILES + firstEmptyCell, 1));
        OrderByPromise(moves);
    }

    // Tries each move and sorts them by how promising the position after it looks, best first (stable).
    private void OrderByPromise(List<int> moves)
    {
        _scores.Clear();
        foreach (var move in moves)
        {
            // Apply and Undo must be exact inverses, or scoring the moves would corrupt the
            // position being searched.
            Apply(move);
            _scores.Add(Promise());
            Undo(move);
        }
        // Insertion sort that shifts moves and scores together; the strict comparison keeps equal
        // scores in the order they were generated.
        for (var i = 1; i < moves.Count; i++)
        {
            var move = moves[i];
            var score = _scores[i];
            var j = i - 1;
            while (j >= 0 && _scores[j] < score)
            {
                moves[j + 1] = moves[j];
                _scores[j + 1] = _scores[j];
                j--;
            }
            moves[j + 1] = move;
            _scores[j + 1] = score;
        }
    }

    // Cards home count most; then how shallow the next card of each foundation lies, free places, and cards
    // already resting on their natural parent.
    private int Promise()
    {
        var score = -60 * _left;
        for (var c = 0; c < CELLS; c++)
            if (_cells[c] < 0)
                score += 12;
        for (var p = 0; p < PILES; p++)
        {
            var h = _heights[p];
            if (h == 0)
            {
                score += 25;
                continue;
            }
            for (var i = 0; i < h; i++)
            {
                var card = _piles[p, i];
                // The next card its foundation needs costs 8 for each card on top of it: at index
                // 2 in a pile of 7, four cards cover it and it costs 32.
                if (RankOf(card) == _home[(int)SuitOf(card)])
                    score -= 8 * (h - 1 - i);
                if (i > 0 && RankOf(_piles[p, i - 1]) == RankOf(card) + 1 && IsRed(_piles[p, i - 1]) != IsRed(card))
                    score += 3;
            }
        }
        return score;
    }

    protected override void Apply(int move)
    {
        var (from, to, length) = Decode(move);
        if (to == FOUNDATION)
        {
            var card = TakeTop(from);
            _homed.Push(card);
            var suit = (int)SuitOf(card);
            _home[suit]++;
            _left--;
            // The first card of a suit claims the lowest free foundation.
            if (_foundationOfSuit[suit] < 0)
                _foundationOfSuit[suit] = FreeFoundation();
            return;
        }
        if (from >= PILES)
        {
            // The cell is read before it is cleared; the other order would put -1 on the pile.
            PutTop(to, _cells[from - PILES]);
            _cells[from - PILES] = -1;
            return;
        }
        if (to >= PILES)
        {
            _cells[to - PILES] = TakeTop(from);
            return;
        }
        Shift(from, to, length);
    }

    protected override void Undo(int move)
    {
        var (from, to, length) = Decode(move);
        if (to == FOUNDATION)
        {
            var card = _homed.Pop();
            var suit = (int)SuitOf(card);
            _home[suit]--;
            _left++;
            PutBack(from, card);
            // Taking back a suit's first card releases its foundation. Suits dealt with cards at
            // home do not drop to 0, so they keep theirs.
            if (_home[suit] == 0)
                _foundationOfSuit[suit] = -1;
            return;
        }
        if (from >= PILES)
        {
            _cells[from - PILES] = TakeTop(to);
            return;
        }
        if (to >= PILES)
        {
            PutTop(from, _cells[to - PILES]);
            _cells[to - PILES] = -1;
            return;
        }
        Shift(to, from, length);
    }

    /// <summary>
    /// Foundation counts need no place in the key, because a card in no pile or cell must be home.
    /// Sorting the pile hashes and a copy of the cells gives equal keys to positions that differ
    /// only in their order.
    /// </summary>
    protected override UInt128 Key()
    {
        for (var p = 0; p < PILES; p++)
        {
            var hash = 0x77UL;
            for (var i = 0; i < _heights[p]; i++)
                hash = Mix(hash, (ulong)_piles[p, i]);
            _hashes[p] = hash;
        }
        Array.Sort(_hashes);
        _cells.CopyTo(_sortedCells, 0);
        Array.Sort(_sortedCells);
        ulong low = 3, high = 4;
        foreach (var hash in _hashes)
        {
            low = Mix(low, hash);
            high = Mix(high ^ 0x1234567, hash);
        }
        foreach (var cell in _sortedCells)
        {
            // An empty cell is -1, so adding 1 maps the values to 0 to 52 before the unsigned
            // cast.
            low = Mix(low, (ulong)(cell + 1));
            high = Mix(high, (ulong)(cell + 100));
        }
        return new UInt128(high, low);
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        var (from, to, length) = Decode(move);
        // For a run this is its deepest card, the one that lands on the target.
        var card = from >= PILES ? _cells[from - PILES] : _piles[from, _heights[from] - length];
        if (to == FOUNDATION)
        {
            var suit = (int)SuitOf(card);
            // A suit without a foundation gets the same one Apply will then assign.
            var foundation = _foundationOfSuit[suit] >= 0 ? _foundationOfSuit[suit] : FreeFoundation();
            steps.Add(SolverStep.Move(card, ContainerType.FOUNDATION, foundation));
        }
        else if (to >= PILES)
        {
            steps.Add(SolverStep.Move(card, ContainerType.CELL, to - PILES));
        }
        else
        {
            steps.Add(SolverStep.Move(card, ContainerType.PILE, to));
        }
    }

    /// <summary>
    /// A red Five (rank 4) is safe once both black suits have at least 4 cards home, since no black
    /// Four is left that could need it. Aces and Twos pass at once: only an Ace could rest on a
    /// Two, and an Ace can go home itself.
    /// </summary>
    private bool IsSafeHome(int card)
    {
        var rank = RankOf(card);
        if (rank <= 1)
            return true;
        var red = IsRed(card);
        for (var s = 0; s < 4; s++)
            if (IsRed((3 - s) * 13) != red && _home[s] < rank)
                return false;
        return true;
    }

    /// <summary>
    /// Called only for a suit that has no foundation yet, so at most three of the four are taken
    /// and one is found.
    /// </summary>
    private int FreeFoundation()
    {
        for (var f = 0; f < 4; f++)
            if (Array.IndexOf(_foundationOfSuit, f) < 0)
                return f;
        return -1;
    }

    /// <summary>
    /// Counts from the top down: with black Nine, red Five, black Four, red Three from bottom to
    /// top, the result is 3. An empty pile gives 0.
    /// </summary>
    private int RunLength(int pile)
    {
        var h = _heights[pile];
        if (h == 0)
            return 0;
        var length = 1;
        while (length < h)
        {
            var upper = _piles[pile, h - length];
            var lower = _piles[pile, h - length - 1];
            if (RankOf(lower) != RankOf(upper) + 1 || IsRed(lower) == IsRed(upper))
                break;
            length++;
        }
        return length;
    }

    /// <summary>
    /// An empty cell and an empty pile both give -1.
    /// </summary>
    private int TopOf(int source) =>
        source >= PILES ? _cells[source - PILES] : _heights[source] > 0 ? _piles[source, _heights[source] - 1] : -1;

    /// <summary>
    /// The source must hold a card: an empty pile would be read at index -1.
    /// </summary>
    private int TakeTop(int source)
    {
        if (source >= PILES)
        {
            var card = _cells[source - PILES];
            _cells[source - PILES] = -1;
            return card;
        }
        return _piles[source, --_heights[source]];
    }

    private void PutBack(int source, int card)
    {
        if (source >= PILES)
            _cells[source - PILES] = card;
        else
            _piles[source, _heights[source]++] = card;
    }

    private void PutTop(int pile, int card) => _piles[pile, _heights[pile]++] = card;

    /// <summary>
    /// Keeps the cards' order and needs two different piles. Undo calls it with the piles swapped.
    /// </summary>
    private void Shift(int from, int to, int length)
    {
        var start = _heights[from] - length;
        for (var i = 0; i < length; i++)
            _piles[to, _heights[to] + i] = _piles[from, start + i];
        _heights[to] += length;
        _heights[from] -= length;
    }

    /// <summary>
    /// Four bits each for source and target, the rest for the length: 3 cards from pile 2 to pile 5
    /// give 2 + 80 + 768 = 850.
    /// </summary>
    private static int Encode(int from, int to, int length) => from | to << 4 | length << 8;

    private static (int From, int To, int Length) Decode(int move) => (move & 15, (move >> 4) & 15, move >> 8);
}
