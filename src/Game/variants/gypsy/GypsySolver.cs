using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Gypsy;

/// <summary>
/// Searches a Gypsy deal under the table's own rules: a run down by one in alternating colours (all of it or
/// its upper part) moves onto a card one rank higher of the other colour or onto an empty pile, a pile's top
/// card or a foundation's goes home or comes back, and a tap on the stock deals one card onto every pile.
/// </summary>
/// <remarks>
/// A card whose foundation move can never hurt (an Ace or a Two, or one whose four possible resting cards are
/// all home) goes home alone. A run is split off a card it rests on naturally only when that card can go home
/// next; a whole pile never moves to an empty pile; of the empty piles only the first is offered. These are
/// judgements (twin cards make other splits matter now and then), so an exhausted search answers undecided.
/// Piles are compared sorted once the stock is empty (until then each deal's cards go to particular piles).
/// Cards of the same suit and rank are interchangeable, so each step names its card by its place.
/// </remarks>
public sealed class GypsySolver : DealSolver
{
    private const int PILES = 8;
    private const int MAX_HEIGHT = 104;
    private const int FOUNDATION = 8;
    private const int FROM_FOUNDATION = 8;
    private const int DEAL = 0xFFFFF;

    private readonly int[,] _cards = new int[PILES, MAX_HEIGHT];
    private readonly int[] _heights = new int[PILES];
    private readonly int[] _down = new int[PILES];
    private readonly int[] _stock = new int[80];
    private readonly TwoPackFoundations _foundations = new();
    private readonly Stack<Change> _changes = new();
    private readonly List<(int Move, int Priority)> _candidates = [];
    private readonly ulong[] _pileHashes = new ulong[PILES];
    private int _stockCount;

    // What a move changed besides its cards: the source pile's turned-up card, and the foundation it used.
    private readonly record struct Change(bool Flipped, int Foundation);

    /// <summary>
    /// From the record's end, pile by pile, three cards each (the lowest face down); the stock holds the first
    /// 80 codes, the 80th on top.
    /// </summary>
    protected override void Deal(byte[] codes)
    {
        var next = codes.Length - 1;
        for (var p = 0; p < PILES; p++)
        {
            for (var k = 0; k < 3; k++)
                _cards[p, k] = codes[next--] % 52;
            _heights[p] = 3;
            _down[p] = 1;
        }
        _stockCount = next + 1;
        for (var i = 0; i < _stockCount; i++)
            _stock[i] = codes[i] % 52;
        _foundations.Clear();
        _changes.Clear();
    }

    protected override bool IsExhaustive => false;

    protected override bool IsWon() => _foundations.Homed == 104;

    protected override void GenerateMoves(List<int> moves)
    {
        for (var p = 0; p < PILES; p++)
        {
            if (_heights[p] > _down[p] && _foundations.IsSafeHomeAlternating(_cards[p, _heights[p] - 1]))
            {
                moves.Add(Encode(p, FOUNDATION, 1));
                return;
            }
        }
        _candidates.Clear();
        var firstEmpty = Array.IndexOf(_heights, 0);
        for (var p = 0; p < PILES; p++)
            AddPileMoves(p, firstEmpty);
        if (_stockCount > 0)
            _candidates.Add((DEAL, 20));
        for (var f = 0; f < TwoPackFoundations.COUNT; f++)
        {
            if (_foundations.CountOf(f) == 0)
                continue;
            var card = _foundations.TopOf(f);
            if (_foundations.IsSafeHomeAlternating(card) || !_foundations.IsFirstWithItsTop(f))
                continue;
            for (var q = 0; q < PILES; q++)
                if (_heights[q] > 0 ? Fits(card, _cards[q, _heights[q] - 1]) : q == firstEmpty)
                    _candidates.Add((Encode(FROM_FOUNDATION + f, q, 1), 10));
        }
        AddByPriority(_candidates, moves);
    }

    private void AddPileMoves(int p, int firstEmpty)
    {
        var height = _heights[p];
        var down = _down[p];
        if (height == down)
            return;
        var top = _cards[p, height - 1];
        if (_foundations.Takes(top))
            _candidates.Add((Encode(p, FOUNDATION, 1), height - 1 == down && down > 0 ? 100 : 90));
        // A step names the card by its place, which must fit in six bits.
        for (var i = height - 1; i >= down && i < 64; i--)
        {
            var card = _cards[p, i];
            if (i < height - 1 && !Fits(_cards[p, i + 1], card))
                break;
            if (i > down && Fits(card, _cards[p, i - 1]) && !_foundations.Takes(_cards[p, i - 1]))
                continue;
            var reveals = i == down && down > 0;
            for (var q = 0; q < PILES; q++)
                if (q != p && _heights[q] > 0 && Fits(card, _cards[q, _heights[q] - 1]))
                    _candidates.Add((Encode(p, q, height - i), reveals ? 80 : i == 0 ? 70 : 50));
            if (i > 0 && firstEmpty >= 0)
                _candidates.Add((Encode(p, firstEmpty, height - i), reveals ? 60 : 30));
        }
    }

    protected override void Apply(int move)
    {
        if (move == DEAL)
        {
            for (var q = 0; q < PILES && _stockCount > 0; q++)
                _cards[q, _heights[q]++] = _stock[--_stockCount];
            _changes.Push(new Change(false, -1));
            return;
        }
        var (from, to, count) = Decode(move);
        if (from >= FROM_FOUNDATION)
        {
            var f = from - FROM_FOUNDATION;
            _cards[to, _heights[to]++] = _foundations.Remove(f);
            _changes.Push(new Change(false, f));
            return;
        }
        var start = _heights[from] - count;
        var foundation = -1;
        if (to == FOUNDATION)
            foundation = _foundations.Add(_cards[from, start]);
        else
            for (var i = 0; i < count; i++)
                _cards[to, _heights[to]++] = _cards[from, start + i];
        _heights[from] = start;
        var flipped = start > 0 && start == _down[from];
        if (flipped)
            _down[from]--;
        _changes.Push(new Change(flipped, foundation));
    }

    protected override void Undo(int move)
    {
        var change = _changes.Pop();
        if (move == DEAL)
        {
            // The stock's 80 cards deal in ten full rows, so every deal reached every pile.
            for (var q = PILES - 1; q >= 0; q--)
                _stock[_stockCount++] = _cards[q, --_heights[q]];
            return;
        }
        var (from, to, count) = Decode(move);
        if (from >= FROM_FOUNDATION)
        {
            _foundations.AddTo(change.Foundation, _cards[to, --_heights[to]]);
            return;
        }
        if (change.Flipped)
            _down[from]++;
        if (to == FOUNDATION)
        {
            _cards[from, _heights[from]++] = _foundations.Remove(change.Foundation);
            return;
        }
        var start = _heights[to] - count;
        for (var i = 0; i < count; i++)
            _cards[from, _heights[from]++] = _cards[to, start + i];
        _heights[to] = start;
    }

    protected override UInt128 Key() =>
        PileKey.Of(_cards, _heights, _down, _pileHashes, Mix(Mix(0x6795UL, _foundations.Packed), (ulong)_stockCount), _stockCount > 0);

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        if (move == DEAL)
        {
            // Any stock card deals when tapped; the lowest always has a place that fits in a step.
            steps.Add(SolverStep.Pick(ContainerType.STOCK, 0, 0));
            steps.Add(SolverStep.Tap(_stock[0]));
            return;
        }
        var (from, to, count) = Decode(move);
        if (from >= FROM_FOUNDATION)
        {
            var f = from - FROM_FOUNDATION;
            steps.Add(SolverStep.Pick(ContainerType.FOUNDATION, f, _foundations.CountOf(f) - 1));
            steps.Add(SolverStep.Move(_foundations.TopOf(f), ContainerType.PILE, to));
            return;
        }
        var index = _heights[from] - count;
        var card = _cards[from, index];
        steps.Add(SolverStep.Pick(ContainerType.PILE, from, index));
        steps.Add(to == FOUNDATION
            ? SolverStep.Move(card, ContainerType.FOUNDATION, _foundations.FoundationFor(card))
            : SolverStep.Move(card, ContainerType.PILE, to));
    }

    private static bool Fits(int card, int onto) => RankOf(card) + 1 == RankOf(onto) && IsRed(card) != IsRed(onto);

    private static int Encode(int from, int to, int count) => from | (to << 4) | (count << 8);

    private static (int From, int To, int Count) Decode(int move) => (move & 15, (move >> 4) & 15, move >> 8);
}
