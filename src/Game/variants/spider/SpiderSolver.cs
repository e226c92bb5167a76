using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Spider;

/// <summary>
/// Searches a Spider deal of one, two or four suits under the table's own rules: a run of one suit falling by
/// one (all of it or its upper part) moves onto a card one rank higher of any suit or onto an empty pile, a tap
/// on the stock deals a card onto every pile while no pile is empty (the strict setting), and a King-to-Ace run
/// of one suit on a pile's top leaves for a foundation at once, as on the table.
/// </summary>
/// <remarks>
/// The upper part of a run moves off its suited parent only onto a card of its own suit or onto an empty pile
/// (onto another suit it would give up a suited link and only uncover a parent whose twin it now covers); a
/// whole pile never moves to an empty pile. Piles without face-down cards are compared sorted. Cards of the
/// same suit and rank are interchangeable, so each step names its card by its place on the table.
/// </remarks>
public sealed class SpiderSolver : DealSolver
{
    private const int PILES = 10;
    private const int MAX_HEIGHT = 104;
    private const int DEAL = 255;
    private const int SUIT = 13;

    private readonly int _packSize;
    private readonly int[,] _cards = new int[PILES, MAX_HEIGHT];
    private readonly int[] _heights = new int[PILES];
    private readonly int[] _down = new int[PILES];
    private readonly int[] _stock = new int[50];
    private readonly Stack<Change> _changes = new();
    private readonly List<(int Move, int Priority)> _candidates = [];
    private readonly ulong[] _pileHashes = new ulong[PILES];
    private int _stockCount;
    private int _suitsHome;

    /// <param name="packSize">The deal's code range of one pack: 13, 26 or 52 for one, two or four suits.</param>
    public SpiderSolver(int packSize) => _packSize = packSize;

    // What a move changed besides its cards: the source pile's flip, and per pile a full suit sent home (its
    // suit) and whether the card under it turned up.
    private readonly record struct Change(bool Flipped, ulong Completed);

    /// <summary>Piles 0 to 3 take six cards and piles 4 to 9 five from the record's front, the last face up; the stock is the rest, the record's last card on top.</summary>
    protected override void Deal(byte[] codes)
    {
        var next = 0;
        for (var p = 0; p < PILES; p++)
        {
            var count = p < 4 ? 6 : 5;
            for (var k = 0; k < count; k++)
                _cards[p, k] = codes[next++] % _packSize;
            _heights[p] = count;
            _down[p] = count - 1;
        }
        _stockCount = codes.Length - next;
        for (var i = 0; i < _stockCount; i++)
            _stock[i] = codes[next + i] % _packSize;
        _suitsHome = 0;
        _changes.Clear();
    }

    protected override bool IsWon() => _suitsHome == 8;

    protected override void GenerateMoves(List<int> moves)
    {
        _candidates.Clear();
        var firstEmpty = Array.IndexOf(_heights, 0);
        for (var p = 0; p < PILES; p++)
        {
            var height = _heights[p];
            if (height == _down[p])
                continue;
            var low = RunStart(p);
            // A step names the card by its place, which must fit in six bits.
            for (var i = Math.Min(height - 1, 63); i >= low; i--)
            {
                var card = _cards[p, i];
                var onParent = i > low;
                var reveals = i == _down[p] && _down[p] > 0;
                for (var q = 0; q < PILES; q++)
                {
                    if (q == p || _heights[q] == 0)
                        continue;
                    var top = _cards[q, _heights[q] - 1];
                    if (RankOf(top) != RankOf(card) + 1)
                        continue;
                    var suited = SuitOf(top) == SuitOf(card);
                    if (onParent && !suited)
                        continue;
                    var priority = reveals ? 80 + _down[p] : suited ? (i == 0 ? 75 : 70) : i == 0 ? 60 : 40;
                    _candidates.Add((Encode(p, q, height - i), priority));
                }
                if (firstEmpty >= 0 && i > 0)
                    _candidates.Add((Encode(p, firstEmpty, height - i), reveals ? 50 : 30));
            }
        }
        if (_stockCount > 0 && firstEmpty < 0)
            _candidates.Add((DEAL, 10));
        for (var priority = 100; priority >= 0; priority--)
            foreach (var (move, p) in _candidates)
                if (p == priority)
                    moves.Add(move);
    }

    // The lowest place of the suited run falling to the pile's top card.
    private int RunStart(int p)
    {
        var i = _heights[p] - 1;
        while (i > _down[p] && IsSuitedParent(_cards[p, i - 1], _cards[p, i]))
            i--;
        return i;
    }

    private static bool IsSuitedParent(int parent, int card) => SuitOf(parent) == SuitOf(card) && RankOf(parent) == RankOf(card) + 1;

    protected override void Apply(int move)
    {
        ulong completed = 0;
        var flipped = false;
        if (move == DEAL)
        {
            for (var q = 0; q < PILES; q++)
                _cards[q, _heights[q]++] = _stock[--_stockCount];
            for (var q = 0; q < PILES; q++)
                completed |= SendSuitHome(q);
        }
        else
        {
            var (from, to, count) = Decode(move);
            var start = _heights[from] - count;
            for (var i = 0; i < count; i++)
                _cards[to, _heights[to]++] = _cards[from, start + i];
            _heights[from] = start;
            if (start > 0 && start == _down[from])
            {
                _down[from]--;
                flipped = true;
            }
            completed = SendSuitHome(to);
        }
        _changes.Push(new Change(flipped, completed));
    }

    // A King-to-Ace run of one suit on the pile's top leaves for a foundation; the change is 6 bits per pile:
    // 1 + the suit, and 32 when the card under it turned up.
    private ulong SendSuitHome(int q)
    {
        var height = _heights[q];
        if (height - _down[q] < SUIT || RankOf(_cards[q, height - 1]) != 0)
            return 0;
        for (var k = 1; k < SUIT; k++)
            if (!IsSuitedParent(_cards[q, height - 1 - k], _cards[q, height - k]))
                return 0;
        var suit = (ulong)SuitOf(_cards[q, height - 1]);
        _heights[q] -= SUIT;
        _suitsHome++;
        var bits = 1 + suit;
        if (_heights[q] > 0 && _heights[q] == _down[q])
        {
            _down[q]--;
            bits |= 32;
        }
        return bits << (6 * q);
    }

    protected override void Undo(int move)
    {
        var change = _changes.Pop();
        for (var q = 0; q < PILES; q++)
        {
            var bits = (int)((change.Completed >> (6 * q)) & 63);
            if (bits == 0)
                continue;
            if ((bits & 32) != 0)
                _down[q]++;
            var code = (3 - ((bits & 31) - 1)) * 13;
            for (var rank = 12; rank >= 0; rank--)
                _cards[q, _heights[q]++] = code + rank;
            _suitsHome--;
        }
        if (move == DEAL)
        {
            for (var q = PILES - 1; q >= 0; q--)
                _stock[_stockCount++] = _cards[q, --_heights[q]];
            return;
        }
        var (from, to, count) = Decode(move);
        if (change.Flipped)
            _down[from]++;
        var start = _heights[to] - count;
        for (var i = 0; i < count; i++)
            _cards[from, _heights[from]++] = _cards[to, start + i];
        _heights[to] = start;
    }

    protected override UInt128 Key() =>
        PileKey.Of(_cards, _heights, _down, _pileHashes, Mix(0x5713UL, (ulong)(uint)(_stockCount | (_suitsHome << 8))));

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        if (move == DEAL)
        {
            steps.Add(SolverStep.Pick(ContainerType.STOCK, 0, _stockCount - 1));
            steps.Add(SolverStep.Tap(_stock[_stockCount - 1]));
            return;
        }
        var (from, to, count) = Decode(move);
        var index = _heights[from] - count;
        steps.Add(SolverStep.Pick(ContainerType.PILE, from, index));
        steps.Add(SolverStep.Move(_cards[from, index], ContainerType.PILE, to));
    }

    private static int Encode(int from, int to, int count) => from | (to << 4) | (count << 8);

    private static (int From, int To, int Count) Decode(int move) => (move & 15, (move >> 4) & 15, move >> 8);
}
