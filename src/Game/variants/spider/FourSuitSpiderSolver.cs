using Solitaire.Core.Solving;

namespace Solitaire.Variants.Spider;

/// <summary>
/// Searches a four-suit Spider deal: the same table, rows and moves as <see cref="SpiderSolver"/>, but with far
/// fewer moves offered per position, so that a budget reaches much deeper. Moves are grouped: a sequence of
/// several suited runs falling by rank moves as one move through the empty piles (each run parked on its own
/// empty pile, the lowest run moved, the parked runs put back on it). A run goes onto a card of its own suit
/// where it can, else onto the one card of the right rank whose covering costs least; a run is never moved from
/// a card one rank higher onto another of the same standing unless the card it leaves can take a run of its
/// suit or go onto one; a run is split only onto a card of its suit or an empty pile; of the empty piles only
/// the first is offered. Since those choices are judgement, an exhausted search answers undecided.
/// </summary>
public sealed class FourSuitSpiderSolver : SpiderSolver
{
    // A grouped move keeps its count of runs from this bit up (a plain move has none).
    private const int RUNS_SHIFT = 16;
    private const int PLAIN_MASK = (1 << RUNS_SHIFT) - 1;

    private readonly Stack<int[]> _groups = new();
    private readonly List<(int Move, int Priority)> _candidates = [];
    private readonly List<int> _parts = [];
    private readonly int[] _empties;
    private readonly int[] _parked;

    public FourSuitSpiderSolver() : base(52)
    {
        _empties = new int[PileCount];
        _parked = new int[PileCount];
    }

    // The searches a deal gets, each with its share of the budget, short ones first: an easy deal is won at a
    // small part of the budget, a hard one gets restarts that look at the table with other weights. A staged
    // search goes through a stage per row still to deal (see DealSolver.Stages); a plain one over every position.
    private static readonly SearchPass[] Schedule =
    [
        new(true, false, 2), new(false, false, 2), new(true, false, 6), new(false, true, 6),
        new(true, true, 6), new(true, false, 20), new(true, true, 20), new(true, false, 38),
    ];

    // The weights of a position's promise: the usual ones, and the other set (empty piles and broken links
    // weigh less, a pile without face-down cards counts) that wins many deals the first leaves undecided.
    private static readonly ScoreWeights Usual = new(60, 12, 10, 4, 5, 6, 0);
    private static readonly ScoreWeights Other = new(60, 6, 10, 4, 5, 4, 4);

    private readonly record struct SearchPass(bool IsStaged, bool HasOtherWeights, int Percent);

    private readonly record struct ScoreWeights(int SuitHome, int EmptyPile, int FaceDown, int StockCard, int SuitedLink, int BrokenLink, int OpenPile);

    protected override bool IsExhaustive => false;

    protected override int Passes => Schedule.Length;

    private bool IsStagedPass => RowCount > 0 && Schedule[Pass].IsStaged;

    protected override int Stages => IsStagedPass ? RowCount + 1 : 1;

    protected override int Stage => IsStagedPass ? RowsDealt : 0;

    protected override long PassNodes(long maxNodes) => maxNodes * Schedule[Pass].Percent / 100;

    protected override void GenerateMoves(List<int> moves)
    {
        _candidates.Clear();
        var empties = 0;
        for (var p = 0; p < PileCount; p++)
            if (HeightOf(p) == 0)
                _empties[empties++] = p;
        for (var p = 0; p < PileCount; p++)
        {
            if (HeightOf(p) > FaceDownOf(p))
                AddMovesFrom(p, empties);
        }
        if (RowsDealt < RowCount && empties == 0)
            _candidates.Add((DEAL_MOVE, 10));
        AddByPriority(_candidates, moves);
    }

    private void AddMovesFrom(int p, int empties)
    {
        var height = HeightOf(p);
        var down = FaceDownOf(p);
        var low = RunStart(p);
        // A step names the card by its place, which must fit in six bits.
        for (var i = Math.Min(height - 1, 63); i >= low; i--)
        {
            // A whole pile never moves to an empty one; a run leaves a card one rank higher for an empty pile only
            // when that card is then of use.
            if (AddTargets(p, i, 1) && empties > 0 && i > 0)
                _candidates.Add((Encode(p, _empties[0], height - i), i == down && down > 0 ? 50 : 30));
        }
        // Sequences of two or more suited runs falling by rank, from the pile's top, moved as one while there are
        // empty piles enough to park all runs but the lowest.
        var start = low;
        for (var runs = 2; runs <= empties + 1; runs++)
        {
            if (start <= down || RankOf(CardAt(p, start - 1)) != RankOf(CardAt(p, start)) + 1)
                return;
            start = RunStartBelow(p, start - 1);
            if (start <= 63)
                AddTargets(p, start, runs);
        }
    }

    // Adds the moves of the cards from the place up (in that many suited runs) onto the cards one rank higher
    // than the place's card: each of its suit, else the one whose covering costs least. Answers whether the run
    // may leave its place at all for a card of another suit (not when it lies on its suited parent, nor on a card
    // one rank higher that is of no use uncovered).
    private bool AddTargets(int p, int place, int runs)
    {
        var height = HeightOf(p);
        var down = FaceDownOf(p);
        var card = CardAt(p, place);
        var reveals = place == down && down > 0;
        var onSuitedParent = place > down && IsSuitedParent(CardAt(p, place - 1), card);
        var onRankedParent = !onSuitedParent && place > down && RankOf(CardAt(p, place - 1)) == RankOf(card) + 1;
        var leavesUsefulCard = onRankedParent && IsUsefulWhenUncovered(p, place - 1);
        var group = runs > 1 ? runs << RUNS_SHIFT : 0;
        var bestTarget = -1;
        var bestCost = int.MaxValue;
        for (var q = 0; q < PileCount; q++)
        {
            if (q == p || HeightOf(q) == 0)
                continue;
            var top = CardAt(q, HeightOf(q) - 1);
            if (RankOf(top) != RankOf(card) + 1)
                continue;
            if (SuitOf(top) == SuitOf(card))
            {
                _candidates.Add((Encode(p, q, height - place) | group, reveals ? 90 : place == 0 && runs == 1 ? 85 : 75));
                continue;
            }
            if (onSuitedParent || (onRankedParent && !leavesUsefulCard))
                continue;
            var cost = CoveringCost(q);
            if (cost < bestCost)
                (bestTarget, bestCost) = (q, cost);
        }
        if (bestTarget >= 0)
            _candidates.Add((Encode(p, bestTarget, height - place) | group, reveals ? 80 + down : place == 0 ? 60 : 40));
        return !onRankedParent || leavesUsefulCard;
    }

    // The lowest place of the suited run whose top card is at the place.
    private int RunStartBelow(int p, int place)
    {
        var i = place;
        while (i > FaceDownOf(p) && IsSuitedParent(CardAt(p, i - 1), CardAt(p, i)))
            i--;
        return i;
    }

    // What covering the pile's top card gives up: a card lying loose (on a card not one rank higher, or on a
    // face-down card) may want to move, one on its suited parent hardly ever does; cards face down under it
    // are buried deeper.
    private int CoveringCost(int q)
    {
        var place = HeightOf(q) - 1;
        var card = CardAt(q, place);
        var standing = place == 0 ? 1
            : place == FaceDownOf(q) ? 3
            : IsSuitedParent(CardAt(q, place - 1), card) ? 0
            : RankOf(CardAt(q, place - 1)) == RankOf(card) + 1 ? 1 : 2;
        return standing * 16 + FaceDownOf(q);
    }

    // Whether the card, once uncovered on the pile's top, can take a run of its own suit one rank lower from
    // another pile, or can move with its run onto a card of its suit.
    private bool IsUsefulWhenUncovered(int p, int place)
    {
        var card = CardAt(p, place);
        var runBase = CardAt(p, RunStartBelow(p, place));
        for (var q = 0; q < PileCount; q++)
        {
            if (q == p || HeightOf(q) == FaceDownOf(q))
                continue;
            var top = CardAt(q, HeightOf(q) - 1);
            if (SuitOf(top) == SuitOf(runBase) && RankOf(top) == RankOf(runBase) + 1)
                return true;
            for (var i = HeightOf(q) - 1; i >= RunStart(q); i--)
            {
                if (SuitOf(CardAt(q, i)) == SuitOf(card) && RankOf(CardAt(q, i)) + 1 == RankOf(card))
                    return true;
            }
        }
        return false;
    }

    protected override void Apply(int move)
    {
        if (move >> RUNS_SHIFT == 0)
        {
            base.Apply(move);
            return;
        }
        var parts = GroupParts(move);
        foreach (var part in parts)
            base.Apply(part);
        _groups.Push(parts);
    }

    protected override void Undo(int move)
    {
        if (move >> RUNS_SHIFT == 0)
        {
            base.Undo(move);
            return;
        }
        var parts = _groups.Pop();
        for (var k = parts.Length - 1; k >= 0; k--)
            base.Undo(parts[k]);
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        if (move >> RUNS_SHIFT == 0)
        {
            base.AppendSteps(move, steps);
            return;
        }
        var parts = GroupParts(move);
        foreach (var part in parts)
        {
            base.AppendSteps(part, steps);
            base.Apply(part);
        }
        for (var k = parts.Length - 1; k >= 0; k--)
            base.Undo(parts[k]);
    }

    // The plain moves of a grouped move, from the current position: the upper runs parked on the first empty
    // piles one each (the top run first), the lowest run moved, the parked runs put back in reverse order.
    private int[] GroupParts(int move)
    {
        var runs = move >> RUNS_SHIFT;
        var (from, to, _) = Decode(move & PLAIN_MASK);
        _parts.Clear();
        var height = HeightOf(from);
        var parked = 0;
        var q = 0;
        for (var r = 0; r < runs - 1; r++)
        {
            var start = RunStartBelow(from, height - 1);
            while (HeightOf(q) != 0 || q == to)
                q++;
            _parked[parked++] = q++;
            _parts.Add(Encode(from, _parked[parked - 1], height - start));
            height = start;
        }
        _parts.Add(Encode(from, to, height - RunStartBelow(from, height - 1)));
        for (var r = parked - 1; r >= 0; r--)
        {
            var count = _parts[r] >> 8;
            _parts.Add(Encode(_parked[r], to, count));
        }
        return [.. _parts];
    }

    /// <summary>
    /// Face-down cards weigh most, then cards resting on a card that is not one rank higher and cards still in
    /// the stock; a card on its suited parent, an empty pile, a pile with no face-down card and a suit home
    /// count for the position.
    /// </summary>
    protected override int Score()
    {
        var weights = Schedule[Pass].HasOtherWeights ? Other : Usual;
        var score = SuitsHome * weights.SuitHome - (RowCount - RowsDealt) * PileCount * weights.StockCard;
        for (var p = 0; p < PileCount; p++)
        {
            var height = HeightOf(p);
            if (height == 0)
            {
                score += weights.EmptyPile;
                continue;
            }
            var down = FaceDownOf(p);
            score -= down * weights.FaceDown;
            if (down == 0)
                score += weights.OpenPile;
            for (var i = down + 1; i < height; i++)
            {
                var parent = CardAt(p, i - 1);
                var card = CardAt(p, i);
                score += RankOf(parent) != RankOf(card) + 1 ? -weights.BrokenLink : SuitOf(parent) == SuitOf(card) ? weights.SuitedLink : 0;
            }
        }
        return score;
    }
}
