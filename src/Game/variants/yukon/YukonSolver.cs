using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Yukon;

/// <summary>
/// Searches a Yukon deal under the table's own rules: any face-up pile card moves with every card above it onto
/// a top card one rank higher of the other colour (of the same suit in the Russian style), a King so headed onto
/// an empty pile; a pile's top card goes to its foundation, and a foundation's top card may come back onto a pile.
/// </summary>
/// <remarks>
/// Moves that can never be needed are left out, so an exhausted search proves the deal unwinnable: a card whose
/// foundation move can never hurt (Aces and Twos; otherwise when every foundation that could take the cards one
/// rank below it already holds them) is sent home alone and never taken back; a King already lowest on its
/// pile never moves to another empty pile; a card resting on its natural parent moves to the parent's twin only
/// when the parent can go home next (the parent gains nothing else, as its twin accepts the same cards). Piles
/// without face-down cards are compared sorted.
/// </remarks>
public sealed class YukonSolver : DealSolver
{
    private const int PILES = 7;
    private const int MAX_HEIGHT = 52;
    private const int FOUNDATION = 7;
    private const int FROM_FOUNDATION = 8;

    private readonly bool _inSuit;
    private readonly int[,] _cards = new int[PILES, MAX_HEIGHT];
    private readonly int[] _heights = new int[PILES];
    private readonly int[] _down = new int[PILES];
    private readonly SuitFoundations _foundations = new();
    private readonly Stack<Change> _changes = new();
    private readonly List<(int Move, int Priority)> _candidates = [];
    private readonly ulong[] _pileHashes = new ulong[PILES];

    /// <param name="inSuit">Whether piles build down in suit (the Russian style) rather than in alternating colours.</param>
    public YukonSolver(bool inSuit) => _inSuit = inSuit;

    private readonly record struct Change(int Card, bool Flipped, bool AssignedFoundation);

    /// <summary>Pile 0 is the record's first card; piles 1 to 6 take i + 5 cards each from the record's end, the first i face down.</summary>
    protected override void Deal(byte[] codes)
    {
        var next = codes.Length - 1;
        for (var p = 1; p < PILES; p++)
        {
            for (var k = 0; k < p + 5; k++)
                _cards[p, k] = codes[next--];
            _heights[p] = p + 5;
            _down[p] = p;
        }
        _cards[0, 0] = codes[0];
        _heights[0] = 1;
        _down[0] = 0;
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
        _candidates.Clear();
        var firstEmpty = Array.IndexOf(_heights, 0);
        for (var p = 0; p < PILES; p++)
            AddPileMoves(p, firstEmpty);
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
            if (i > down && Fits(card, _cards[p, i - 1]) && !GoesHome(_cards[p, i - 1]))
                continue;
            var priority = i == down ? (down > 0 ? 70 + down : 45) : 50;
            for (var q = 0; q < PILES; q++)
                if (q != p && _heights[q] > 0 && Fits(card, _cards[q, _heights[q] - 1]))
                    _candidates.Add((Encode(p, q, height - i), priority));
            if (i > 0 && firstEmpty >= 0 && RankOf(card) == 12)
                _candidates.Add((Encode(p, firstEmpty, height - i), priority));
        }
    }

    protected override void Apply(int move)
    {
        var (from, to, count) = Decode(move);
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
        else
        {
            moved = _foundations.TopOf(from - FROM_FOUNDATION);
            _foundations.Remove(moved, false);
            Place(moved, to, ref assigned);
        }
        _changes.Push(new Change(moved, flipped, assigned));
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
                return;
            }
            var start = _heights[to] - count;
            for (var i = 0; i < count; i++)
                _cards[from, _heights[from]++] = _cards[to, start + i];
            _heights[to] = start;
            return;
        }
        _heights[to]--;
        _foundations.Add(change.Card);
    }

    private void Place(int card, int to, ref bool assigned)
    {
        if (to == FOUNDATION)
            assigned = _foundations.Add(card);
        else
            _cards[to, _heights[to]++] = card;
    }

    protected override UInt128 Key() => PileKey.Of(_cards, _heights, _down, _pileHashes, Mix(0x1234UL, _foundations.Packed));

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        var (from, to, count) = Decode(move);
        var card = from < PILES ? _cards[from, _heights[from] - count] : _foundations.TopOf(from - FROM_FOUNDATION);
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

    // In suit, every card that could rest on one going home (its suit's rank below) is home already.
    private bool IsSafeHome(int card) => _inSuit ? _foundations.Takes(card) : _foundations.IsSafeHome(card);

    private bool Fits(int card, int onto) =>
        RankOf(card) + 1 == RankOf(onto) && (_inSuit ? SuitOf(card) == SuitOf(onto) : IsRed(card) != IsRed(onto));

    private static int Encode(int from, int to, int count) => from | (to << 4) | (count << 8);

    private static (int From, int To, int Count) Decode(int move) => (move & 15, (move >> 4) & 15, move >> 8);
}
