using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>
/// Searches a Napoleon's Tomb deal with a given number of recycles, under the table's own rules: the stock's top
/// card is dealt to the waste one at a time; the top card of the waste, of a pile or of a foundation goes to a
/// foundation that takes it (a corner a Seven when empty, else the rank above its top up to the King; the centre
/// a Six when empty or topped by an Ace, else the rank below its top) or onto an empty pile; the empty stock
/// takes the waste back while recycles are left. With no recycle (the strict setting) a won line never turns the
/// waste, so it wins under every setting of the option.
/// </summary>
/// <remarks>
/// Every move is offered, so an exhausted search proves the deal unwinnable. Suits never matter in this game,
/// so the position's key reads ranks alone: the stock and waste are one row in dealing order (the waste first,
/// its top last), keyed by the ranks of its cards and the waste's count; the piles, and the corners, are
/// compared sorted, as they take the same cards. Foundation cards are never offered back onto a pile: with suits
/// of no account, taking a card off a foundation and putting one of its rank up instead only swaps alike cards.
/// </remarks>
public sealed class NapoleonsTombSolver : DealSolver
{
    private const int PILES = 4;
    private const int CORNERS = NapoleonsTombGameController.CORNERS;
    private const int CENTRE = NapoleonsTombGameController.CENTRE;
    private const int FOUNDATIONS = 5;
    private const int EMPTY = -1;
    private const int FROM_TALON = 9;
    private const int TAP = 10;
    private const int RECYCLE = 11;
    private const int FOUNDATION_BASE = 4;

    private readonly int _recycles;
    private readonly int[] _piles = new int[PILES];
    private readonly int[] _talon = new int[52];
    private readonly Stack<int>[] _foundations = [new(), new(), new(), new(), new()];
    private readonly List<(int Move, int Priority)> _candidates = [];
    private readonly Stack<int> _cursors = new();
    private readonly int[] _sorted = new int[PILES];
    private int _talonCount;
    private int _cursor;
    private int _recycled;
    private int _homed;
    private ulong _rowHash;

    /// <param name="recycles">How many times the waste may be turned back onto the stock.</param>
    public NapoleonsTombSolver(int recycles) => _recycles = recycles;

    /// <summary>The whole pack goes to the stock, the record's last card on top, and that top card is turned to the waste.</summary>
    protected override void Deal(byte[] codes)
    {
        _talonCount = codes.Length;
        for (var i = 0; i < _talonCount; i++)
            _talon[i] = codes[codes.Length - 1 - i];
        _cursor = 1;
        _rowHash = RowHash();
        _recycled = 0;
        _homed = 0;
        Array.Fill(_piles, EMPTY);
        foreach (var foundation in _foundations)
            foundation.Clear();
        _cursors.Clear();
    }

    protected override bool IsWon() => _homed == 52;

    // Moves: source (0-3 piles, 4-8 foundations, 9 waste) | destination (0-3 piles, 4-8 foundations) << 4, or a tap or recycle.
    protected override void GenerateMoves(List<int> moves)
    {
        _candidates.Clear();
        if (_cursor > 0)
            AddCardMoves(FROM_TALON, _talon[_cursor - 1], 100, 40);
        for (var p = 0; p < PILES; p++)
            if (_piles[p] != EMPTY)
                AddCardMoves(p, _piles[p], 90, -1);
        for (var f = 0; f < FOUNDATIONS; f++)
            if (_foundations[f].Count > 0)
                AddCardMoves(FOUNDATION_BASE + f, _foundations[f].Peek(), 20, -1);
        if (_cursor < _talonCount)
            _candidates.Add((TAP, 50));
        else if (_cursor > 0 && _recycled < _recycles)
            _candidates.Add((RECYCLE, 5));
        AddByPriority(_candidates, moves);
    }

    private void AddCardMoves(int from, int card, int home, int onPile)
    {
        var rank = RankOf(card);
        for (var f = 0; f < FOUNDATIONS; f++)
        {
            if (from == FOUNDATION_BASE + f || !Takes(f, rank))
                continue;
            // A Seven leaving a corner for an empty one changes nothing.
            if (from >= FOUNDATION_BASE && from < FROM_TALON && _foundations[f].Count == 0 && _foundations[from - FOUNDATION_BASE].Count == 1)
                continue;
            _candidates.Add((from | ((FOUNDATION_BASE + f) << 4), home));
        }
        if (onPile < 0)
            return;
        var empty = Array.IndexOf(_piles, EMPTY);
        if (empty >= 0)
            _candidates.Add((from | (empty << 4), onPile));
    }

    private bool Takes(int foundation, int rank)
    {
        var pile = _foundations[foundation];
        if (foundation == CENTRE)
            return pile.Count < NapoleonsTombGameController.CARDS_ON_THE_CENTRE &&
                   (pile.Count == 0 || RankOf(pile.Peek()) == 0 ? rank == 5 : rank == RankOf(pile.Peek()) - 1);
        return pile.Count == 0 ? rank == 6 : rank == RankOf(pile.Peek()) + 1;
    }

    protected override void Apply(int move)
    {
        _cursors.Push(_cursor);
        if (move == TAP)
        {
            _cursor++;
            return;
        }
        if (move == RECYCLE)
        {
            _cursor = 0;
            _recycled++;
            return;
        }
        var from = move & 15;
        var to = move >> 4;
        var card = Take(from);
        if (to < PILES)
            _piles[to] = card;
        else
            _foundations[to - FOUNDATION_BASE].Push(card);
        if (to >= PILES)
            _homed++;
        if (from >= FOUNDATION_BASE && from < FROM_TALON)
            _homed--;
    }

    private int Take(int from)
    {
        if (from < PILES)
        {
            var card = _piles[from];
            _piles[from] = EMPTY;
            return card;
        }
        if (from < FROM_TALON)
            return _foundations[from - FOUNDATION_BASE].Pop();
        var top = _talon[--_cursor];
        Array.Copy(_talon, _cursor + 1, _talon, _cursor, _talonCount - _cursor - 1);
        _talonCount--;
        _rowHash = RowHash();
        return top;
    }

    protected override void Undo(int move)
    {
        var cursor = _cursors.Pop();
        if (move == RECYCLE)
            _recycled--;
        if (move is TAP or RECYCLE)
        {
            _cursor = cursor;
            return;
        }
        var from = move & 15;
        var to = move >> 4;
        int card;
        if (to < PILES)
        {
            card = _piles[to];
            _piles[to] = EMPTY;
        }
        else
        {
            card = _foundations[to - FOUNDATION_BASE].Pop();
            _homed--;
        }
        if (from < PILES)
        {
            _piles[from] = card;
        }
        else if (from < FROM_TALON)
        {
            _foundations[from - FOUNDATION_BASE].Push(card);
            _homed++;
        }
        else
        {
            Array.Copy(_talon, cursor - 1, _talon, cursor, _talonCount - cursor + 1);
            _talon[cursor - 1] = card;
            _talonCount++;
            _rowHash = RowHash();
        }
        _cursor = cursor;
    }

    protected override UInt128 Key()
    {
        for (var p = 0; p < PILES; p++)
            _sorted[p] = _piles[p] == EMPTY ? 15 : RankOf(_piles[p]);
        Array.Sort(_sorted);
        ulong tables = 0;
        foreach (var rank in _sorted)
            tables = (tables << 4) | (uint)rank;
        // A corner is named by its count alone (it holds the Seven up to the rank below its count); sorted too.
        for (var f = 0; f < CORNERS; f++)
            _sorted[f] = _foundations[f].Count;
        Array.Sort(_sorted);
        foreach (var count in _sorted)
            tables = (tables << 4) | (uint)count;
        tables = (tables << 5) | (uint)_foundations[CENTRE].Count;
        tables = (tables << 6) | (uint)_cursor;
        tables = (tables << 2) | (uint)_recycled;
        return new UInt128(tables, _rowHash);
    }

    // The row's ranks in order: it changes only when a card leaves the waste, so it is kept, not made per key.
    private ulong RowHash()
    {
        var hash = (ulong)_talonCount;
        for (var i = 0; i < _talonCount; i++)
            hash = Mix(hash, (ulong)(uint)RankOf(_talon[i]));
        return hash;
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        if (move == TAP)
        {
            steps.Add(SolverStep.Tap(_talon[_cursor]));
            return;
        }
        if (move == RECYCLE)
        {
            steps.Add(SolverStep.TapStock());
            return;
        }
        var from = move & 15;
        var to = move >> 4;
        var card = from < PILES ? _piles[from] : from < FROM_TALON ? _foundations[from - FOUNDATION_BASE].Peek() : _talon[_cursor - 1];
        steps.Add(to < PILES
            ? SolverStep.Move(card, ContainerType.PILE, to)
            : SolverStep.Move(card, ContainerType.FOUNDATION, to - FOUNDATION_BASE));
    }
}
