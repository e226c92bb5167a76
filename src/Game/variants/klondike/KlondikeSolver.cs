using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Klondike;

/// <summary>
/// Searches a one-pack Klondike deal drawing one or three cards with unlimited redeals, under the table's own
/// rules: a pile's face-up run from any of its cards moves onto a card of the other colour one rank higher (a
/// King-headed run onto an empty pile), a pile's top card or the waste's top card goes to its foundation or onto
/// a pile, and a foundation's top card may come back onto a pile. The turns of the stock are folded into the
/// move that plays the card they uncover: every waste card the stock can reach (every one when drawing one, the
/// draw cycle's when drawing three) is offered as one move, played on the table as the taps that reach it.
/// </summary>
/// <remarks>
/// Moves that can never be needed are left out, so an exhausted search proves the deal unwinnable: a card
/// whose foundation move can never hurt (both foundations of the other colour hold the rank below) is sent
/// home alone and never taken back; a King-headed run that already fills a pile alone never moves to another
/// empty pile; a part of a run moves off its face-up parent only when the parent can go home next (the only
/// thing the parent gains, as the run's new parent accepts the same cards). Piles without face-down cards are
/// compared sorted; where every waste card is always in reach (drawing one), the stock's position is ignored.
/// </remarks>
public sealed class KlondikeSolver : DealSolver
{
    private const int PILES = 7;
    private const int TALON = 24;
    private const int MAX_HEIGHT = 20;
    private const int FOUNDATION = 7;
    private const int FROM_TALON = 7;
    private const int FROM_FOUNDATION = 8;

    private readonly int _draw;
    private readonly int[,] _cards = new int[PILES, MAX_HEIGHT];
    private readonly int[] _heights = new int[PILES];
    private readonly int[] _down = new int[PILES];
    private readonly SuitFoundations _foundations = new();
    private readonly int[] _talon = new int[TALON];
    private readonly Stack<Change> _changes = new();
    private readonly List<(int Move, int Priority)> _candidates = [];
    private readonly List<int> _reach = [];
    private readonly bool[] _visited = new bool[TALON + 1];
    private readonly ulong[] _pileHashes = new ulong[PILES];
    private int _talonCount;
    private int _cursor;

    /// <param name="draw">How many cards a tap on the stock turns: 1 or 3.</param>
    public KlondikeSolver(int draw) => _draw = draw;

    /// <summary>
    /// Drawing one, a deal the full search does not decide is searched again reaching only the waste cards
    /// that drawing three would (every third from the stock's position): far fewer choices, every one of them
    /// legal drawing one, so a win is found far more often, though an exhausted search proves nothing.
    /// </summary>
    protected override int Passes => _draw == 1 ? 2 : 1;

    protected override bool IsExhaustive => Pass == 0;

    // How far apart the reachable waste cards lie in this search.
    private int Stride => Pass == 0 ? _draw : 3;

    private readonly record struct Change(int Cursor, int Card, bool Flipped, bool AssignedFoundation);

    protected override void Deal(byte[] codes)
    {
        var next = 0;
        for (var p = 0; p < PILES; p++)
        {
            for (var i = 0; i <= p; i++)
                _cards[p, i] = codes[next++];
            _heights[p] = p + 1;
            _down[p] = p;
        }
        // The stock is laid from the rest in record order, so the record's last card is on top and turned first.
        _talonCount = codes.Length - next;
        for (var i = 0; i < _talonCount; i++)
            _talon[i] = codes[codes.Length - 1 - i];
        _cursor = 0;
        _foundations.Clear();
        _changes.Clear();
    }

    protected override bool IsWon() => _foundations.Homed == 52;

    protected override void GenerateMoves(List<int> moves)
    {
        for (var p = 0; p < PILES; p++)
        {
            if (_heights[p] > _down[p] && IsSafeHome(_cards[p, _heights[p] - 1]))
            {
                moves.Add(Encode(p, FOUNDATION, 1));
                return;
            }
        }
        if (_cursor > 0 && IsSafeHome(_talon[_cursor - 1]))
        {
            moves.Add(Encode(FROM_TALON, FOUNDATION, _cursor - 1));
            return;
        }
        _candidates.Clear();
        var firstEmpty = Array.IndexOf(_heights, 0);
        for (var p = 0; p < PILES; p++)
            AddPileMoves(p, firstEmpty);
        FillReach();
        foreach (var t in _reach)
        {
            var card = _talon[t];
            if (GoesHome(card))
                _candidates.Add((Encode(FROM_TALON, FOUNDATION, t), 80));
            for (var q = 0; q < PILES; q++)
                if (_heights[q] > 0 && Fits(card, _cards[q, _heights[q] - 1]))
                    _candidates.Add((Encode(FROM_TALON, q, t), 60));
            if (firstEmpty >= 0 && RankOf(card) == 12)
                _candidates.Add((Encode(FROM_TALON, firstEmpty, t), 55));
        }
        for (var s = 0; s < 4; s++)
        {
            if (_foundations[s] == 0)
                continue;
            var card = _foundations.TopOf(s);
            if (IsSafeHome(card))
                continue;
            for (var q = 0; q < PILES; q++)
                if (_heights[q] > 0 ? Fits(card, _cards[q, _heights[q] - 1]) : q == firstEmpty && RankOf(card) == 12)
                    _candidates.Add((Encode(FROM_FOUNDATION + s, q, 1), 10));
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
        if (GoesHome(top))
            _candidates.Add((Encode(p, FOUNDATION, 1), height - 1 == down && down > 0 ? 100 : 90));
        for (var i = down; i < height; i++)
        {
            var card = _cards[p, i];
            var whole = i == down;
            if (!whole && !GoesHome(_cards[p, i - 1]))
                continue;
            var priority = whole ? (down > 0 ? 70 + down : 50) : 65;
            for (var q = 0; q < PILES; q++)
                if (q != p && _heights[q] > 0 && Fits(card, _cards[q, _heights[q] - 1]))
                    _candidates.Add((Encode(p, q, height - i), priority));
            if (whole && down > 0 && firstEmpty >= 0 && RankOf(card) == 12)
                _candidates.Add((Encode(p, firstEmpty, height - i), priority));
        }
    }

    // The waste positions the stock can reach: each cursor the taps pass through names its waste top.
    private void FillReach()
    {
        _reach.Clear();
        if (_talonCount == 0)
            return;
        if (Stride == 1)
        {
            for (var t = 0; t < _talonCount; t++)
                _reach.Add(t);
            return;
        }
        Array.Clear(_visited);
        var cursor = _cursor;
        while (!_visited[cursor])
        {
            _visited[cursor] = true;
            if (cursor > 0)
                _reach.Add(cursor - 1);
            cursor = NextCursor(cursor, Stride);
        }
    }

    private int NextCursor(int cursor, int draw) => cursor == _talonCount ? 0 : Math.Min(cursor + draw, _talonCount);

    protected override void Apply(int move)
    {
        var (from, to, count) = Decode(move);
        var cursor = _cursor;
        var assigned = false;
        var flipped = false;
        int moved;
        if (from < PILES)
        {
            var start = _heights[from] - count;
            moved = _cards[from, start];
            for (var i = 0; i < count; i++)
                Place(_cards[from, start + i], to, ref assigned);
            _heights[from] = start;
            if (start > 0 && start == _down[from])
            {
                _down[from]--;
                flipped = true;
            }
        }
        else if (from == FROM_TALON)
        {
            moved = _talon[count];
            Array.Copy(_talon, count + 1, _talon, count, _talonCount - count - 1);
            _talonCount--;
            _cursor = count;
            Place(moved, to, ref assigned);
        }
        else
        {
            moved = _foundations.TopOf(from - FROM_FOUNDATION);
            _foundations.Remove(moved, false);
            Place(moved, to, ref assigned);
        }
        _changes.Push(new Change(cursor, moved, flipped, assigned));
    }

    protected override void Undo(int move)
    {
        var (from, to, count) = Decode(move);
        var change = _changes.Pop();
        if (from < PILES)
        {
            if (change.Flipped)
                _down[from]++;
            if (to == FOUNDATION)
            {
                _foundations.Remove(change.Card, change.AssignedFoundation);
                _cards[from, _heights[from]++] = change.Card;
            }
            else
            {
                var start = _heights[to] - count;
                for (var i = 0; i < count; i++)
                    _cards[from, _heights[from]++] = _cards[to, start + i];
                _heights[to] = start;
            }
        }
        else
        {
            if (to == FOUNDATION)
                _foundations.Remove(change.Card, change.AssignedFoundation);
            else
                _heights[to]--;
            if (from == FROM_TALON)
            {
                Array.Copy(_talon, count, _talon, count + 1, _talonCount - count);
                _talon[count] = change.Card;
                _talonCount++;
            }
            else
            {
                _foundations.Add(change.Card);
            }
        }
        _cursor = change.Cursor;
    }

    private void Place(int card, int to, ref bool assigned)
    {
        if (to == FOUNDATION)
            assigned = _foundations.Add(card);
        else
            _cards[to, _heights[to]++] = card;
    }

    protected override UInt128 Key()
    {
        ulong talon = 0;
        for (var i = 0; i < _talonCount; i++)
            talon |= 1UL << _talon[i];
        var state = talon | ((_foundations.Packed & 0xFFF) << 52);
        return PileKey.Of(_cards, _heights, _down, _pileHashes,
            Mix(state, (_foundations.Packed >> 12) | (ulong)(uint)(Stride == 1 ? 0 : _cursor << 4)));
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        var (from, to, count) = Decode(move);
        int card;
        if (from < PILES)
        {
            card = _cards[from, _heights[from] - count];
        }
        else if (from == FROM_TALON)
        {
            card = _talon[count];
            var cursor = _cursor;
            while (cursor != count + 1)
            {
                steps.Add(cursor == _talonCount ? SolverStep.TapStock() : SolverStep.Tap(_talon[cursor]));
                cursor = NextCursor(cursor, _draw);
            }
        }
        else
        {
            card = _foundations.TopOf(from - FROM_FOUNDATION);
        }
        if (to == FOUNDATION)
        {
            steps.Add(SolverStep.Move(card, ContainerType.FOUNDATION, _foundations.FoundationFor(card)));
        }
        else
        {
            steps.Add(SolverStep.Move(card, ContainerType.PILE, to));
        }
    }

    private bool GoesHome(int card) => _foundations.Takes(card);

    private bool IsSafeHome(int card) => _foundations.IsSafeHome(card);

    private static bool Fits(int card, int onto) => RankOf(card) + 1 == RankOf(onto) && IsRed(card) != IsRed(onto);

    private static int Encode(int from, int to, int count) => from | (to << 4) | (count << 8);

    private static (int From, int To, int Count) Decode(int move) => (move & 15, (move >> 4) & 15, move >> 8);
}
