using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.FortyEight;

/// <summary>
/// Searches a Forty Eight deal under the table's own rules with one turn of the waste (the strictest setting:
/// a line won so wins under any number of turns): a top card of a pile, of the waste or of a foundation moves
/// alone onto a card of its suit one rank higher, onto an empty pile, or home; the stock deals one card at a
/// time to the waste, and an emptied waste is refilled from the stock after every move.
/// </summary>
/// <remarks>
/// Stock taps are folded into the move that plays the card they bring to the waste's top (a tap that plays
/// nothing changes no pile), and the last taps and the turn of the waste make one move. A run of one suit
/// falling by one moves as one move, as far as the empty piles let it go card by card. A card whose foundation
/// move can never hurt (an Ace or a Two, or one whose two possible resting cards are home) goes home alone; of
/// the empty piles only the first is offered, and a pile's only card never moves to an empty pile. Piles are
/// compared sorted. A waste card is played only while its place fits in a step, so an exhausted search
/// answers undecided. Cards of the same suit and rank are interchangeable, so each step names its card by its place.
/// </remarks>
public sealed class FortyEightSolver : DealSolver
{
    private const int PILES = 8;
    private const int MAX_HEIGHT = 104;
    private const int TALON = 72;
    private const int WASTE = 8;
    private const int FROM_FOUNDATION = 9;
    private const int FOUNDATION = 8;
    private const int RECYCLE = 0xFFFFF;
    private const int RECYCLES = 1;

    private readonly int[,] _cards = new int[PILES, MAX_HEIGHT];
    private readonly int[] _heights = new int[PILES];
    private readonly int[] _down = new int[PILES];
    private readonly int[] _stock = new int[TALON];
    private readonly int[] _waste = new int[TALON];
    private readonly TwoPackFoundations _foundations = new();
    private readonly Stack<Change> _changes = new();
    private readonly List<(int Move, int Priority)> _candidates = [];
    private readonly ulong[] _pileHashes = new ulong[PILES];
    private int _stockCount;
    private int _wasteCount;
    private int _recyclesLeft;

    // What a move changed besides its cards: the foundation it used, whether the emptied waste was refilled,
    // and for the turn of the waste how many taps emptied the stock first.
    private readonly record struct Change(int Foundation, bool Refilled, int Dealt = 0);

    /// <summary>
    /// From the record's end: the last code to the waste, then four to each pile in turn (lowest first); the
    /// stock holds the first 71 codes, the 71st on top.
    /// </summary>
    protected override void Deal(byte[] codes)
    {
        var next = codes.Length - 1;
        _waste[0] = codes[next--] % 52;
        _wasteCount = 1;
        for (var p = 0; p < PILES; p++)
        {
            for (var k = 0; k < 4; k++)
                _cards[p, k] = codes[next--] % 52;
            _heights[p] = 4;
        }
        _stockCount = next + 1;
        for (var i = 0; i < _stockCount; i++)
            _stock[i] = codes[i] % 52;
        _recyclesLeft = RECYCLES;
        _foundations.Clear();
        _changes.Clear();
    }

    protected override bool IsExhaustive => false;

    protected override bool IsWon() => _foundations.Homed == 104;

    protected override void GenerateMoves(List<int> moves)
    {
        for (var p = 0; p < PILES; p++)
        {
            if (_heights[p] > 0 && _foundations.IsSafeHomeInSuit(_cards[p, _heights[p] - 1]))
            {
                moves.Add(Encode(p, FOUNDATION, 1));
                return;
            }
        }
        if (_wasteCount > 0 && _foundations.IsSafeHomeInSuit(_waste[_wasteCount - 1]))
        {
            moves.Add(Encode(WASTE, FOUNDATION, 0));
            return;
        }
        _candidates.Clear();
        var firstEmpty = Array.IndexOf(_heights, 0);
        var empty = 0;
        for (var p = 0; p < PILES; p++)
            empty += _heights[p] == 0 ? 1 : 0;
        for (var p = 0; p < PILES; p++)
        {
            if (_heights[p] == 0)
                continue;
            if (_foundations.Takes(_cards[p, _heights[p] - 1]))
                _candidates.Add((Encode(p, FOUNDATION, 1), 90));
            AddRunMoves(p, empty, firstEmpty);
        }
        // The waste's top now, or the card that k taps on the stock bring to the top; every tap buries the
        // waste's cards deeper, so a play after taps comes well after the plays of the table.
        for (var k = 0; k <= _stockCount && _wasteCount + k - 1 < 64; k++)
        {
            if (k == 0 && _wasteCount == 0)
                continue;
            var card = k == 0 ? _waste[_wasteCount - 1] : _stock[_stockCount - k];
            var later = Math.Min(10 * k, 50);
            if (_foundations.Takes(card))
                _candidates.Add((Encode(WASTE, FOUNDATION, k), 85 - later));
            AddPlacesOnPiles(card, WASTE, k, 65 - later, 30 - later / 3, firstEmpty);
        }
        if (_recyclesLeft > 0 && _stockCount + _wasteCount > 0)
            _candidates.Add((RECYCLE, 5));
        for (var f = 0; f < TwoPackFoundations.COUNT; f++)
        {
            if (_foundations.CountOf(f) == 0 || !_foundations.IsFirstWithItsTop(f))
                continue;
            var card = _foundations.TopOf(f);
            if (!_foundations.IsSafeHomeInSuit(card))
                AddPlacesOnPiles(card, FROM_FOUNDATION + f, 0, 2, 1, firstEmpty);
        }
        AddByPriority(_candidates, moves);
    }

    // The pile's top card, or a run of its suit falling to it, onto a card one rank above the run's lowest or
    // onto an empty pile, as far as the empty piles let it move card by card.
    private void AddRunMoves(int p, int empty, int firstEmpty)
    {
        var height = _heights[p];
        for (var n = 1; n <= height; n++)
        {
            var start = height - n;
            if (n > 1 && !Fits(_cards[p, start + 1], _cards[p, start]))
                break;
            var card = _cards[p, start];
            var uncovers = start > 0 && _foundations.Takes(_cards[p, start - 1]);
            if (n <= 1 << empty)
                for (var q = 0; q < PILES; q++)
                    if (q != p && _heights[q] > 0 && Fits(card, _cards[q, _heights[q] - 1]))
                        _candidates.Add((Encode(p, q, n), uncovers ? 80 : start == 0 ? 75 : 55));
            if (start > 0 && firstEmpty >= 0 && n <= 1 << (empty - 1))
                _candidates.Add((Encode(p, firstEmpty, n), uncovers ? 45 : 35));
        }
    }

    private void AddPlacesOnPiles(int card, int from, int deals, int onCard, int onEmpty, int firstEmpty)
    {
        for (var q = 0; q < PILES; q++)
            if (q != from && _heights[q] > 0 && Fits(card, _cards[q, _heights[q] - 1]))
                _candidates.Add((Encode(from, q, deals), onCard));
        if (onEmpty >= 0 && firstEmpty >= 0)
            _candidates.Add((Encode(from, firstEmpty, deals), onEmpty));
    }

    protected override void Apply(int move)
    {
        if (move == RECYCLE)
        {
            var dealt = _stockCount;
            while (_stockCount > 0)
                _waste[_wasteCount++] = _stock[--_stockCount];
            // The waste's lowest card comes back on top, so the next pass deals in the order of the first.
            for (var i = 0; i < _wasteCount; i++)
                _stock[i] = _waste[_wasteCount - 1 - i];
            _stockCount = _wasteCount;
            _wasteCount = 0;
            _recyclesLeft--;
            _changes.Push(new Change(-1, false, dealt));
            return;
        }
        var (from, to, deals) = Decode(move);
        if (from < PILES && to < PILES)
        {
            MoveRun(from, to, deals);
            _changes.Push(new Change(-1, Refill()));
            return;
        }
        if (from == WASTE)
            for (var k = 0; k < deals; k++)
                _waste[_wasteCount++] = _stock[--_stockCount];
        var card = from switch
        {
            WASTE => _waste[--_wasteCount],
            >= FROM_FOUNDATION => _foundations.Remove(from - FROM_FOUNDATION),
            _ => _cards[from, --_heights[from]],
        };
        var foundation = from >= FROM_FOUNDATION ? from - FROM_FOUNDATION : -1;
        if (to == FOUNDATION)
            foundation = _foundations.Add(card);
        else
            _cards[to, _heights[to]++] = card;
        _changes.Push(new Change(foundation, Refill()));
    }

    // After every move the table refills an emptied waste from the stock.
    private bool Refill()
    {
        if (_wasteCount > 0 || _stockCount == 0)
            return false;
        _waste[_wasteCount++] = _stock[--_stockCount];
        return true;
    }

    private void MoveRun(int from, int to, int count)
    {
        var start = _heights[from] - count;
        for (var i = 0; i < count; i++)
            _cards[to, _heights[to]++] = _cards[from, start + i];
        _heights[from] = start;
    }

    protected override void Undo(int move)
    {
        var change = _changes.Pop();
        if (move == RECYCLE)
        {
            _recyclesLeft++;
            for (var i = 0; i < _stockCount; i++)
                _waste[i] = _stock[_stockCount - 1 - i];
            _wasteCount = _stockCount;
            _stockCount = 0;
            // The taps that emptied the stock before the turn are taken back too.
            for (var k = 0; k < change.Dealt; k++)
                _stock[_stockCount++] = _waste[--_wasteCount];
            return;
        }
        var (from, to, deals) = Decode(move);
        if (change.Refilled)
            _stock[_stockCount++] = _waste[--_wasteCount];
        if (from < PILES && to < PILES)
        {
            MoveRun(to, from, deals);
            return;
        }
        var card = to == FOUNDATION ? _foundations.Remove(change.Foundation) : _cards[to, --_heights[to]];
        switch (from)
        {
            case WASTE:
                _waste[_wasteCount++] = card;
                break;
            case >= FROM_FOUNDATION:
                _foundations.AddTo(change.Foundation, card);
                break;
            default:
                _cards[from, _heights[from]++] = card;
                break;
        }
        if (from == WASTE)
            for (var k = 0; k < deals; k++)
                _stock[_stockCount++] = _waste[--_wasteCount];
    }

    protected override UInt128 Key()
    {
        var talon = Mix(Mix(0x4848UL, _foundations.Packed), (ulong)(_stockCount | (_wasteCount << 8) | (_recyclesLeft << 16)));
        for (var i = 0; i < _wasteCount; i++)
            talon = Mix(talon, (ulong)_waste[i]);
        // Before the turn the stock is the dealt stock's lowest cards, known by their count.
        if (_recyclesLeft < RECYCLES)
            for (var i = 0; i < _stockCount; i++)
                talon = Mix(talon, (ulong)_stock[i] + 64);
        return PileKey.Of(_cards, _heights, _down, _pileHashes, talon);
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        if (move == RECYCLE)
        {
            for (var k = 0; k <= _stockCount; k++)
                steps.Add(SolverStep.TapStock());
            return;
        }
        var (from, to, deals) = Decode(move);
        if (from < PILES && to < PILES)
        {
            var frees = new List<int>();
            for (var q = 0; q < PILES; q++)
                if (_heights[q] == 0 && q != to)
                    frees.Add(q);
            AppendRun(deals, from, to, frees, steps);
            // The steps were played on this table to name each card's place; the run goes back as it came.
            MoveRun(to, from, deals);
            return;
        }
        if (from == WASTE)
            for (var k = 0; k < deals; k++)
                steps.Add(SolverStep.TapStock());
        int card;
        switch (from)
        {
            case WASTE:
                card = deals == 0 ? _waste[_wasteCount - 1] : _stock[_stockCount - deals];
                steps.Add(SolverStep.Pick(ContainerType.WASTE, 0, _wasteCount + deals - 1));
                break;
            case >= FROM_FOUNDATION:
                card = _foundations.TopOf(from - FROM_FOUNDATION);
                steps.Add(SolverStep.Pick(ContainerType.FOUNDATION, from - FROM_FOUNDATION, _foundations.CountOf(from - FROM_FOUNDATION) - 1));
                break;
            default:
                card = _cards[from, _heights[from] - 1];
                steps.Add(SolverStep.Pick(ContainerType.PILE, from, _heights[from] - 1));
                break;
        }
        steps.Add(to == FOUNDATION
            ? SolverStep.Move(card, ContainerType.FOUNDATION, _foundations.FoundationFor(card))
            : SolverStep.Move(card, ContainerType.PILE, to));
    }

    // A run of n cards goes card by card: its upper half to an empty pile, its lower half to the destination,
    // then the upper half after it, each half by the same means with one empty pile fewer (so 2^e cards move
    // with e empty piles). Each single move is played here to know the next card's place.
    private void AppendRun(int count, int from, int to, List<int> frees, List<SolverStep> steps)
    {
        if (count == 1)
        {
            var index = _heights[from] - 1;
            steps.Add(SolverStep.Pick(ContainerType.PILE, from, index));
            steps.Add(SolverStep.Move(_cards[from, index], ContainerType.PILE, to));
            MoveRun(from, to, 1);
            return;
        }
        var spare = frees[^1];
        var rest = frees.GetRange(0, frees.Count - 1);
        var upper = count / 2;
        AppendRun(upper, from, spare, rest, steps);
        AppendRun(count - upper, from, to, rest, steps);
        AppendRun(upper, spare, to, rest, steps);
    }

    private static bool Fits(int card, int onto) => RankOf(card) + 1 == RankOf(onto) && SuitOf(card) == SuitOf(onto);

    private static int Encode(int from, int to, int deals) => from | (to << 5) | (deals << 10);

    private static (int From, int To, int Deals) Decode(int move) => (move & 31, (move >> 5) & 31, move >> 10);
}
