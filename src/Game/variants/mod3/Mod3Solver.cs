using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Mod3;

/// <summary>
/// Searches a Mod3 deal under the table's own rules: a pile's top card moves alone to the first empty pile of
/// its row when it is the row's base rank, onto a row pile started on its base rank whose top is of its suit
/// three ranks below, or onto an empty tableau pile; an Ace goes to the foundation; a tap on the stock deals
/// one card onto every tableau pile. The deal is won when the tableau and the stock are empty.
/// </summary>
/// <remarks>
/// An uncovered Ace goes home at once and alone (nothing is ever built on an Ace, and the automatic move of
/// the table does the same). A card on a row pile started on its base rank already lies where it belongs and
/// never moves again; of the empty piles of a row, and of the tableau, only the first is offered; a tableau
/// pile's only card never moves to another empty tableau pile. These are judgements, so an exhausted search
/// answers undecided. The piles of each row are compared sorted, the tableau piles once the stock is empty.
/// Cards of the same suit and rank are interchangeable, so each step names its card by its place.
/// </remarks>
public sealed class Mod3Solver : DealSolver
{
    private const int PILES = Mod3Rules.PILES;
    private const int ROW = Mod3Rules.ROW_PILES;
    private const int TABLEAU = Mod3Rules.FIRST_TABLEAU_PILE;
    private const int MAX_HEIGHT = 16;
    private const int FOUNDATION = 32;
    private const int DEAL = 0xFFFF;

    private readonly int[,] _cards = new int[PILES, MAX_HEIGHT];
    private readonly int[] _heights = new int[PILES];
    private readonly int[] _stock = new int[72];
    private readonly Stack<int> _moved = new();
    private readonly List<(int Move, int Priority)> _candidates = [];
    private readonly ulong[] _pileHashes = new ulong[PILES];
    private int _stockCount;
    private int _acesHome;

    /// <summary>From the record's end, one code onto each pile in turn; the stock holds the first 72 codes, the 72nd on top.</summary>
    protected override void Deal(byte[] codes)
    {
        var next = codes.Length - 1;
        for (var p = 0; p < PILES; p++)
        {
            _cards[p, 0] = codes[next--] % 52;
            _heights[p] = 1;
        }
        _stockCount = next + 1;
        for (var i = 0; i < _stockCount; i++)
            _stock[i] = codes[i] % 52;
        _acesHome = 0;
        _moved.Clear();
    }

    protected override bool IsExhaustive => false;

    protected override bool IsWon()
    {
        if (_stockCount > 0)
            return false;
        for (var p = TABLEAU; p < PILES; p++)
            if (_heights[p] > 0)
                return false;
        return true;
    }

    protected override void GenerateMoves(List<int> moves)
    {
        for (var p = 0; p < PILES; p++)
        {
            if (_heights[p] > 0 && RankOf(_cards[p, _heights[p] - 1]) == 0)
            {
                moves.Add(Encode(p, FOUNDATION));
                return;
            }
        }
        _candidates.Clear();
        var firstEmptyTableau = FirstEmpty(TABLEAU, PILES);
        for (var p = 0; p < PILES; p++)
        {
            var height = _heights[p];
            if (height == 0 || (p < TABLEAU && IsStarted(p)))
                continue;
            var card = _cards[p, height - 1];
            var fromTableau = p >= TABLEAU;
            var toRow = fromTableau ? (height == 1 ? 95 : 90) : 85;
            var (row, level) = PlaceOf(card);
            if (level == 0)
            {
                if (FirstEmpty(row * ROW, (row + 1) * ROW) is var empty and >= 0)
                    _candidates.Add((Encode(p, empty), toRow));
            }
            else
            {
                for (var q = row * ROW; q < (row + 1) * ROW; q++)
                    if (q != p && _heights[q] == level && IsStarted(q) && _cards[q, level - 1] == card - 3 && IsFirstWithTop(q, row))
                        _candidates.Add((Encode(p, q), toRow));
            }
            if (firstEmptyTableau >= 0 && (!fromTableau || height > 1))
                _candidates.Add((Encode(p, firstEmptyTableau), fromTableau ? 30 : 50));
        }
        if (_stockCount > 0)
            _candidates.Add((DEAL, 20));
        AddByPriority(_candidates, moves);
    }

    // The row (0 Twos, 1 Threes, 2 Fours) a card of rank Two or above belongs to, and its height there (0 the base).
    private static (int Row, int Level) PlaceOf(int card) => ((RankOf(card) - 1) % 3, (RankOf(card) - 1) / 3);

    // Whether a row pile starts on its row's base rank (every card on it then lies where it belongs).
    private bool IsStarted(int p) => _heights[p] > 0 && PlaceOf(_cards[p, 0]) is (var row, 0) && row == p / ROW;

    // Of a row's started piles with the same top card, only the first is offered.
    private bool IsFirstWithTop(int q, int row)
    {
        for (var r = row * ROW; r < q; r++)
            if (_heights[r] == _heights[q] && IsStarted(r) && _cards[r, _heights[r] - 1] == _cards[q, _heights[q] - 1])
                return false;
        return true;
    }

    private int FirstEmpty(int from, int to)
    {
        for (var p = from; p < to; p++)
            if (_heights[p] == 0)
                return p;
        return -1;
    }

    protected override void Apply(int move)
    {
        if (move == DEAL)
        {
            for (var q = TABLEAU; q < PILES && _stockCount > 0; q++)
                _cards[q, _heights[q]++] = _stock[--_stockCount];
            return;
        }
        var (from, to) = Decode(move);
        var card = _cards[from, --_heights[from]];
        if (to == FOUNDATION)
            _acesHome++;
        else
            _cards[to, _heights[to]++] = card;
        _moved.Push(card);
    }

    protected override void Undo(int move)
    {
        if (move == DEAL)
        {
            // The stock's 72 cards deal in nine full rows, so every deal reached every tableau pile.
            for (var q = PILES - 1; q >= TABLEAU; q--)
                _stock[_stockCount++] = _cards[q, --_heights[q]];
            return;
        }
        var (from, to) = Decode(move);
        var card = _moved.Pop();
        if (to == FOUNDATION)
            _acesHome--;
        else
            _heights[to]--;
        _cards[from, _heights[from]++] = card;
    }

    protected override UInt128 Key()
    {
        for (var p = 0; p < PILES; p++)
        {
            var hash = Mix((ulong)(p / ROW), p >= TABLEAU && _stockCount > 0 ? (ulong)p : 99UL);
            for (var i = 0; i < _heights[p]; i++)
                hash = Mix(hash, (ulong)_cards[p, i]);
            _pileHashes[p] = hash;
        }
        for (var row = 0; row < 4; row++)
            Array.Sort(_pileHashes, row * ROW, ROW);
        var low = Mix(0x3333UL, (ulong)(_stockCount | (_acesHome << 8)));
        var high = Mix(low, 0x5A5A5A5AUL);
        foreach (var hash in _pileHashes)
        {
            low = Mix(low, hash);
            high = Mix(high ^ 0xA5A5A5A5UL, hash);
        }
        return new UInt128(high, low);
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        if (move == DEAL)
        {
            steps.Add(SolverStep.TapStock());
            return;
        }
        var (from, to) = Decode(move);
        var index = _heights[from] - 1;
        steps.Add(SolverStep.Pick(ContainerType.PILE, from, index));
        steps.Add(to == FOUNDATION
            ? SolverStep.Move(_cards[from, index], ContainerType.FOUNDATION)
            : SolverStep.Move(_cards[from, index], ContainerType.PILE, to));
    }

    private static int Encode(int from, int to) => from | (to << 6);

    private static (int From, int To) Decode(int move) => (move & 63, move >> 6);
}
