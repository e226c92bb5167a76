using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Canfield;

/// <summary>
/// Searches a Canfield deal under one setting of the draw count and the reserve size (both change the deal
/// itself, so a record is searched once per setting), under the table's own rules: a tableau pile's card moves
/// with every card above it onto a top card one rank higher of the other colour, or onto an empty pile; the top
/// card of a pile, the reserve or the waste goes to its foundation (up in suit from the base rank, turning from
/// King to Ace) or onto a pile; a foundation's top card may come back onto a pile; the stock deals one or three
/// cards to the waste, and an empty stock takes the waste back, without limit. After every move the table's
/// own rules run as the game runs them: the first empty pile is refilled from the reserve, else from the stock,
/// and after it the waste is topped up by one card from the stock while it holds fewer than the draw count.
/// </summary>
/// <remarks>
/// Every move is offered (the stock's turns are also folded into the move that plays the waste card they reach,
/// played on the table as the taps that reach it), so an exhausted search proves the deal unwinnable under the
/// setting. Inside, a card is held by its code relative to the base rank (the base rank becomes 0), so the
/// foundations are those of an Ace-based game. The stock and the waste are one row of cards in dealing order
/// (the waste first, its top last) with the count of the waste's cards: dealing, turning over and the
/// after-move rules only move that count or take a card out of the row, so the row's cards and the count name
/// them. Piles are compared sorted, as the rules never tell them apart (the first empty one is refilled first,
/// and which one that is only renames the piles).
/// </remarks>
public sealed class CanfieldSolver : DealSolver
{
    private const int PILES = 4;
    private const int MAX_HEIGHT = 16;
    private const int FOUNDATION = 4;
    private const int FROM_RESERVE = 5;
    private const int FROM_TALON = 6;
    private const int FROM_FOUNDATION = 7;
    private const int TAP = 15;

    private readonly int _draw;
    private readonly int _reserveSize;
    private readonly int[,] _cards = new int[PILES, MAX_HEIGHT];
    private readonly int[] _heights = new int[PILES];
    private readonly int[] _down = new int[PILES];
    private readonly int[] _reserve = new int[13];
    private readonly int[] _talon = new int[52];
    private readonly SuitFoundations _foundations = new();
    private readonly Stack<Change> _changes = new();
    private readonly List<(int Move, int Priority)> _candidates = [];
    private readonly List<int> _reach = [];
    private readonly bool[] _visited = new bool[53];
    private readonly ulong[] _pileHashes = new ulong[PILES];
    private int _base;
    private int _reserveCount;
    private int _talonCount;
    private int _cursor;

    /// <param name="draw">How many cards a tap on the stock deals: 1 or 3.</param>
    /// <param name="reserveSize">How many cards the reserve is dealt: 4, 7, 10 or 13.</param>
    public CanfieldSolver(int draw, int reserveSize)
    {
        _draw = draw;
        _reserveSize = reserveSize;
    }

    /// <summary>
    /// What a move changed besides its own cards: the waste's count before it, the card taken out of the row
    /// (with its place) by a play from the waste, the pile an after-move rule refilled and from where, and
    /// whether the move home gave the card's suit its foundation.
    /// </summary>
    private readonly record struct Change(int Cursor, int Card, int Refilled, int RefillCard, int RefillIndex, bool AssignedFoundation);

    /// <summary>
    /// The deal draws from the record's end: the base card to the first foundation, the draw count to the
    /// waste, one card to each pile, the reserve, and the rest to the stock, the next card on top.
    /// </summary>
    protected override void Deal(byte[] codes)
    {
        var next = codes.Length - 1;
        _base = RankOf(codes[next]);
        _foundations.Clear();
        _foundations.Add(Relative(codes[next--]));
        _talonCount = 0;
        for (var i = 0; i < _draw; i++)
            _talon[_talonCount++] = Relative(codes[next--]);
        _cursor = _talonCount;
        for (var p = 0; p < PILES; p++)
        {
            _cards[p, 0] = Relative(codes[next--]);
            _heights[p] = 1;
        }
        _reserveCount = 0;
        for (var i = 0; i < _reserveSize; i++)
            _reserve[_reserveCount++] = Relative(codes[next--]);
        while (next >= 0)
            _talon[_talonCount++] = Relative(codes[next--]);
        _changes.Clear();
    }

    protected override bool IsWon() => _foundations.Homed == 52;

    protected override void GenerateMoves(List<int> moves)
    {
        _candidates.Clear();
        var firstEmpty = Array.IndexOf(_heights, 0);
        if (_reserveCount > 0)
            AddTopCardMoves(FROM_RESERVE, 0, _reserve[_reserveCount - 1], firstEmpty, 100, 85);
        for (var p = 0; p < PILES; p++)
            AddPileMoves(p, firstEmpty);
        FillReach();
        foreach (var t in _reach)
            AddTopCardMoves(FROM_TALON, t, _talon[t], firstEmpty, t == _cursor - 1 ? 80 : 75, t == _cursor - 1 ? 60 : 55);
        for (var s = 0; s < 4; s++)
        {
            if (_foundations[s] == 0)
                continue;
            var card = _foundations.TopOf(s);
            for (var q = 0; q < PILES; q++)
                if (_heights[q] > 0 ? Fits(card, _cards[q, _heights[q] - 1]) : q == firstEmpty)
                    _candidates.Add((Encode(FROM_FOUNDATION + s, q, 1), 10));
        }
        if (_talonCount > 0)
            _candidates.Add((Encode(TAP, 0, 0), 5));
        AddByPriority(_candidates, moves);
    }

    private void AddTopCardMoves(int from, int index, int card, int firstEmpty, int home, int onPile)
    {
        if (_foundations.Takes(card))
            _candidates.Add((Encode(from, FOUNDATION, index), home));
        for (var q = 0; q < PILES; q++)
            if (_heights[q] > 0 ? Fits(card, _cards[q, _heights[q] - 1]) : q == firstEmpty)
                _candidates.Add((Encode(from, q, index), _heights[q] > 0 ? onPile : onPile - 30));
    }

    private void AddPileMoves(int p, int firstEmpty)
    {
        var height = _heights[p];
        if (height == 0)
            return;
        if (_foundations.Takes(_cards[p, height - 1]))
            _candidates.Add((Encode(p, FOUNDATION, 1), 90));
        for (var i = 0; i < height; i++)
        {
            var card = _cards[p, i];
            // A whole pile moved empties it for a refill; part of one mostly so that the card it uncovers can go home.
            var priority = i == 0 ? 70 : _foundations.Takes(_cards[p, i - 1]) ? 65 : 30;
            for (var q = 0; q < PILES; q++)
            {
                if (q == p)
                    continue;
                if (_heights[q] > 0 ? Fits(card, _cards[q, _heights[q] - 1]) : q == firstEmpty && i > 0)
                    _candidates.Add((Encode(p, q, height - i), _heights[q] > 0 ? priority : 20));
            }
        }
    }

    // The waste tops the stock can reach: each waste count the taps pass through names its top card.
    private void FillReach()
    {
        _reach.Clear();
        if (_talonCount == 0)
            return;
        Array.Clear(_visited);
        var cursor = _cursor;
        while (!_visited[cursor])
        {
            _visited[cursor] = true;
            if (cursor > 0)
                _reach.Add(cursor - 1);
            cursor = NextCursor(cursor);
        }
    }

    private int NextCursor(int cursor) => cursor == _talonCount ? 0 : Math.Min(cursor + _draw, _talonCount);

    protected override void Apply(int move)
    {
        var (from, to, count) = Decode(move);
        var cursor = _cursor;
        if (from == TAP)
        {
            _cursor = NextCursor(_cursor);
            _changes.Push(new Change(cursor, -1, -1, -1, -1, false));
            return;
        }
        var assigned = false;
        int moved;
        if (from < PILES)
        {
            var start = _heights[from] - count;
            moved = _cards[from, start];
            for (var i = 0; i < count; i++)
                Place(_cards[from, start + i], to, ref assigned);
            _heights[from] = start;
        }
        else if (from == FROM_RESERVE)
        {
            moved = _reserve[--_reserveCount];
            Place(moved, to, ref assigned);
        }
        else if (from == FROM_TALON)
        {
            moved = TakeFromTalon(count);
            _cursor = count;
            Place(moved, to, ref assigned);
        }
        else
        {
            moved = _foundations.TopOf(from - FROM_FOUNDATION);
            _foundations.Remove(moved, false);
            Place(moved, to, ref assigned);
        }
        // The table's after-move rules: refill the first empty pile, then top the waste up by one card.
        var refilled = Array.IndexOf(_heights, 0);
        int refillCard = -1, refillIndex = -1;
        if (refilled >= 0 && _reserveCount > 0)
        {
            refillCard = _reserve[--_reserveCount];
        }
        else if (refilled >= 0 && _cursor < _talonCount)
        {
            refillIndex = _cursor;
            refillCard = TakeFromTalon(_cursor);
        }
        if (refillCard >= 0)
            _cards[refilled, _heights[refilled]++] = refillCard;
        else
            refilled = -1;
        if (_cursor < _talonCount && _cursor < _draw)
            _cursor++;
        _changes.Push(new Change(cursor, moved, refilled, refillCard, refillIndex, assigned));
    }

    protected override void Undo(int move)
    {
        var (from, to, count) = Decode(move);
        var change = _changes.Pop();
        if (from != TAP)
        {
            if (change.Refilled >= 0)
            {
                _heights[change.Refilled]--;
                if (change.RefillIndex >= 0)
                    PutBackInTalon(change.RefillIndex, change.RefillCard);
                else
                    _reserve[_reserveCount++] = change.RefillCard;
            }
            if (from < PILES && to != FOUNDATION)
            {
                var start = _heights[to] - count;
                for (var i = 0; i < count; i++)
                    _cards[from, _heights[from]++] = _cards[to, start + i];
                _heights[to] = start;
            }
            else
            {
                if (to == FOUNDATION)
                    _foundations.Remove(change.Card, change.AssignedFoundation);
                else
                    _heights[to]--;
                if (from < PILES)
                    _cards[from, _heights[from]++] = change.Card;
                else if (from == FROM_RESERVE)
                    _reserve[_reserveCount++] = change.Card;
                else if (from == FROM_TALON)
                    PutBackInTalon(count, change.Card);
                else
                    _foundations.Add(change.Card);
            }
        }
        _cursor = change.Cursor;
    }

    private int TakeFromTalon(int index)
    {
        var card = _talon[index];
        Array.Copy(_talon, index + 1, _talon, index, _talonCount - index - 1);
        _talonCount--;
        return card;
    }

    private void PutBackInTalon(int index, int card)
    {
        Array.Copy(_talon, index, _talon, index + 1, _talonCount - index);
        _talon[index] = card;
        _talonCount++;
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
        var state = CardMask(_talon, _talonCount) | ((ulong)(uint)_cursor << 52) | ((ulong)(uint)_reserveCount << 58);
        return PileKey.Of(_cards, _heights, _down, _pileHashes, Mix(state, _foundations.Packed));
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        var (from, to, count) = Decode(move);
        if (from == TAP)
        {
            AppendTap(_cursor, steps);
            return;
        }
        int card;
        if (from < PILES)
        {
            card = _cards[from, _heights[from] - count];
        }
        else if (from == FROM_RESERVE)
        {
            card = _reserve[_reserveCount - 1];
        }
        else if (from == FROM_TALON)
        {
            card = _talon[count];
            for (var cursor = _cursor; cursor != count + 1; cursor = NextCursor(cursor))
                AppendTap(cursor, steps);
        }
        else
        {
            card = _foundations.TopOf(from - FROM_FOUNDATION);
        }
        steps.Add(to == FOUNDATION
            ? SolverStep.Move(Absolute(card), ContainerType.FOUNDATION, _foundations.FoundationFor(card))
            : SolverStep.Move(Absolute(card), ContainerType.PILE, to));
    }

    // A tap on the stock's top card deals; with the stock empty, the tap on the stock turns the waste over.
    private void AppendTap(int cursor, List<SolverStep> steps) =>
        steps.Add(cursor == _talonCount ? SolverStep.TapStock() : SolverStep.Tap(Absolute(_talon[cursor])));

    private int Relative(int code) => code - RankOf(code) + (RankOf(code) - _base + 13) % 13;

    private int Absolute(int card) => card - RankOf(card) + (RankOf(card) + _base) % 13;

    // Piles build down by the cards' own ranks (no turn from Ace to King) in alternating colours.
    private bool Fits(int card, int onto) =>
        (RankOf(card) + _base) % 13 + 1 == (RankOf(onto) + _base) % 13 && IsRed(card) != IsRed(onto);

    private static int Encode(int from, int to, int count) => from | (to << 4) | (count << 8);

    private static (int From, int To, int Count) Decode(int move) => (move & 15, (move >> 4) & 15, move >> 8);
}
