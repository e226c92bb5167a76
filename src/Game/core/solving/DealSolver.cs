using System.Diagnostics;

namespace Solitaire.Core.Solving;

/// <summary>
/// The search every game's solver shares: depth first from the dealt position, over the moves the game allows,
/// with a table of the positions already searched (so a position is searched once, and a finite game is
/// searched to its end), under a node and time budget. A game supplies its compact position, its legal moves
/// (best first; a move that is always safe may be offered alone), how to make and take back a move, and how a
/// move is played on the real table. Not thread safe: one solver per thread.
/// </summary>
public abstract class DealSolver
{
    private readonly HashSet<UInt128> _seen = [];
    private readonly List<List<int>> _frames = [];
    private readonly List<int> _next = [];
    private readonly List<int> _path = [];
    private readonly List<Node> _nodes = [];
    private readonly List<PriorityQueue<int, long>> _opens = [];
    private readonly List<int> _route = [];
    private int _at;

    // A position of the best-first search: the position it was reached from and the move that reached it.
    private readonly record struct Node(int Parent, int Move, int Depth);

    /// <summary>
    /// Whether the moves offered are all the game allows (or leave out only moves that can never be needed), so
    /// that a search run to its end proves the deal unwinnable; a solver that prunes by judgement says no, and its
    /// exhausted searches answer undecided.
    /// </summary>
    protected virtual bool IsExhaustive => true;

    /// <summary>
    /// How many searches a deal gets, each with the whole budget, until one wins: a game may search first with a
    /// narrower choice of moves, where the search is far more likely to find a win, then with every move.
    /// </summary>
    protected virtual int Passes => 1;

    /// <summary>
    /// Whether the search expands the most promising position found so far (by <see cref="Score"/>, less a cost
    /// per move made) instead of going depth first. It searches the same positions, so an exhausted search still
    /// proves the deal unwinnable, and finds far shorter lines in games where depth first wanders.
    /// </summary>
    protected virtual bool IsBestFirst => false;

    /// <summary>How much promise a move made costs in the best-first search (a small cost keeps lines short).</summary>
    protected virtual int MoveCost => 1;

    /// <summary>
    /// How many stages the best-first search goes through (a game with a stock: one per row still to deal, and
    /// the last with the stock empty). Each stage gets its share of the budget: when it is spent, the search goes
    /// on from the best positions the stage reached in the next one, so that a search is never lost among the
    /// countless rearrangements before a row.
    /// </summary>
    protected virtual int Stages => 1;

    /// <summary>The stage of the current position, from 0 up to <see cref="Stages"/> - 1; a move never lowers it.</summary>
    protected virtual int Stage => 0;

    /// <summary>The promise of the current position for the best-first search: higher is searched first.</summary>
    protected virtual int Score() => 0;

    /// <summary>The search under way, from 0 up to <see cref="Passes"/> - 1.</summary>
    protected int Pass { get; private set; }

    /// <summary>
    /// The nodes the current pass may search, of the deal's whole budget: every pass gets all of it unless a
    /// game shares it out (short searches first, so that an easy deal is won at a small part of the budget).
    /// </summary>
    protected virtual long PassNodes(long maxNodes) => maxNodes;

    /// <summary>Searches the deal of the record (one card code per byte, in dealing order).</summary>
    public SolverResult Solve(ReadOnlySpan<byte> record, SolverBudget budget)
    {
        var codes = record.ToArray();
        long nodes = 0;
        for (Pass = 0; Pass < Passes; Pass++)
        {
            Deal(codes);
            var passBudget = budget with { MaxNodes = PassNodes(budget.MaxNodes) };
            var result = IsBestFirst ? SearchBestFirst(passBudget, out var won) : Search(passBudget, out won);
            nodes += result.Nodes;
            if (won)
                return WinningResult(codes, result with { Nodes = nodes });
            if (Pass == Passes - 1 || result.Verdict == SolverVerdict.UNWINNABLE)
                return result with { Nodes = nodes };
        }
        throw new InvalidOperationException("A solver needs at least one pass.");
    }

    private SolverResult WinningResult(byte[] codes, SolverResult result)
    {
        Deal(codes);
        var line = new List<SolverStep>();
        foreach (var move in _path)
        {
            AppendSteps(move, line);
            Apply(move);
        }
        return result with { Line = line };
    }

    /// <summary>Lays the dealt position out of the record's codes.</summary>
    protected abstract void Deal(byte[] codes);

    protected abstract bool IsWon();

    /// <summary>Adds the moves of the current position, best first.</summary>
    protected abstract void GenerateMoves(List<int> moves);

    protected abstract void Apply(int move);

    /// <summary>Takes back the last move applied (moves are taken back in reverse order).</summary>
    protected abstract void Undo(int move);

    /// <summary>The position's key: equal for positions that play alike (piles or cells that are interchangeable sorted).</summary>
    protected abstract UInt128 Key();

    /// <summary>The player actions that make the move on the real table, from the current position (before it is applied).</summary>
    protected abstract void AppendSteps(int move, List<SolverStep> steps);

    private SolverResult Search(SolverBudget budget, out bool won)
    {
        won = false;
        _seen.Clear();
        _path.Clear();
        _frames.ForEach(f => f.Clear());
        _next.Clear();
        var clock = Stopwatch.StartNew();
        long nodes = 0;
        if (IsWon())
        {
            won = true;
            return new SolverResult(SolverVerdict.WINNABLE, [], 0);
        }
        _seen.Add(Key());
        Push();
        while (_next.Count > 0)
        {
            var depth = _next.Count - 1;
            var moves = _frames[depth];
            var index = _next[depth];
            if (index == moves.Count)
            {
                _next.RemoveAt(depth);
                moves.Clear();
                if (_path.Count > 0)
                {
                    Undo(_path[^1]);
                    _path.RemoveAt(_path.Count - 1);
                }
                continue;
            }
            if (nodes >= budget.MaxNodes || ((nodes & 1023) == 0 && clock.Elapsed > budget.TimeLimit))
                return new SolverResult(SolverVerdict.UNDECIDED, [], nodes, nodes < budget.MaxNodes);
            _next[depth] = index + 1;
            var move = moves[index];
            Apply(move);
            nodes++;
            if (IsWon())
            {
                _path.Add(move);
                won = true;
                return new SolverResult(SolverVerdict.WINNABLE, [], nodes);
            }
            if (!_seen.Add(Key()))
            {
                Undo(move);
                continue;
            }
            _path.Add(move);
            Push();
        }
        return new SolverResult(IsExhaustive ? SolverVerdict.UNWINNABLE : SolverVerdict.UNDECIDED, [], nodes);
    }

    // The open positions wait in a queue by promise; a position is reached from the one expanded last by taking
    // moves back to the two positions' common ancestor and making the moves down to it.
    private SolverResult SearchBestFirst(SolverBudget budget, out bool won)
    {
        won = false;
        _seen.Clear();
        _path.Clear();
        _nodes.Clear();
        while (_opens.Count < Stages)
            _opens.Add(new PriorityQueue<int, long>());
        _opens.ForEach(o => o.Clear());
        var clock = Stopwatch.StartNew();
        long nodes = 0;
        if (IsWon())
        {
            won = true;
            return new SolverResult(SolverVerdict.WINNABLE, [], 0);
        }
        _seen.Add(Key());
        _nodes.Add(new Node(-1, -1, 0));
        _at = 0;
        _opens[Stage].Enqueue(0, 0);
        var moves = new List<int>();
        var cut = false;
        for (var stage = 0; stage < Stages; stage++)
        {
            // A stage may spend an even share of what is left; the last spends the rest.
            var limit = nodes + (budget.MaxNodes - nodes) / (Stages - stage);
            var open = _opens[stage];
            var spent = false;
            while (!spent && open.TryDequeue(out var id, out _))
            {
                GoTo(id);
                moves.Clear();
                GenerateMoves(moves);
                var depth = _nodes[id].Depth + 1;
                foreach (var move in moves)
                {
                    if ((nodes & 1023) == 0 && clock.Elapsed > budget.TimeLimit)
                    {
                        GoTo(0);
                        return new SolverResult(SolverVerdict.UNDECIDED, [], nodes, true);
                    }
                    if (nodes >= limit)
                    {
                        spent = true;
                        break;
                    }
                    Apply(move);
                    nodes++;
                    if (IsWon())
                    {
                        Undo(move);
                        GoTo(0);
                        for (var n = id; n > 0; n = _nodes[n].Parent)
                            _path.Add(_nodes[n].Move);
                        _path.Reverse();
                        _path.Add(move);
                        won = true;
                        return new SolverResult(SolverVerdict.WINNABLE, [], nodes);
                    }
                    if (_seen.Add(Key()))
                    {
                        _nodes.Add(new Node(id, move, depth));
                        _opens[Stage].Enqueue(_nodes.Count - 1, (long)MoveCost * depth - Score());
                    }
                    Undo(move);
                }
            }
            cut |= spent;
        }
        GoTo(0);
        return new SolverResult(IsExhaustive && !cut ? SolverVerdict.UNWINNABLE : SolverVerdict.UNDECIDED, [], nodes);
    }

    // Takes moves back from the current position up to the common ancestor, then makes the moves down to the target.
    private void GoTo(int target)
    {
        _route.Clear();
        var from = _at;
        var to = target;
        while (from != to)
        {
            if (_nodes[from].Depth >= _nodes[to].Depth)
            {
                Undo(_nodes[from].Move);
                from = _nodes[from].Parent;
            }
            else
            {
                _route.Add(_nodes[to].Move);
                to = _nodes[to].Parent;
            }
        }
        for (var i = _route.Count - 1; i >= 0; i--)
            Apply(_route[i]);
        _at = target;
    }

    private void Push()
    {
        var depth = _next.Count;
        if (_frames.Count == depth)
            _frames.Add([]);
        GenerateMoves(_frames[depth]);
        _next.Add(0);
    }

    /// <summary>Adds the candidate moves to the list, the highest priority (100 down to 0) first, keeping the order they were found in among equals.</summary>
    protected static void AddByPriority(List<(int Move, int Priority)> candidates, List<int> moves)
    {
        for (var priority = 100; priority >= 0; priority--)
            foreach (var (move, p) in candidates)
                if (p == priority)
                    moves.Add(move);
    }

    /// <summary>The first <paramref name="count"/> cards as a set: bit c stands for code c (0 to 51).</summary>
    protected static ulong CardMask(int[] cards, int count)
    {
        ulong mask = 0;
        for (var i = 0; i < count; i++)
            mask |= 1UL << cards[i];
        return mask;
    }

    /// <summary>The suit of a deal code, as the deck reads it: hearts, clubs, diamonds, spades by thirteens.</summary>
    public static Suit SuitOf(int code) => (Suit)(3 - code % 52 / 13);

    /// <summary>The rank of a deal code, 0 for the Ace up to 12 for the King.</summary>
    public static int RankOf(int code) => code % 13;

    public static bool IsRed(int code) => SuitOf(code) is Suit.HEART or Suit.DIAMOND;

    /// <summary>Mixes a value into a running hash (a fast, well spread 64-bit step).</summary>
    public static ulong Mix(ulong hash, ulong value)
    {
        var z = (hash ^ value) + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
