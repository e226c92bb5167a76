using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.AcesUp;

/// <summary>
/// Searches an Aces Up deal: a pile's top card (not an Ace) is discarded when another pile shows a higher card
/// of its suit (Aces high), a pile's top card moves to an empty pile, or the stock deals one card on each pile.
/// To keep the search small it prunes by judgement: while a discard is possible only discards are tried, a card
/// moves only to the first empty pile, and no card comes back from the discards; an exhausted search therefore
/// answers undecided, never unwinnable.
/// Won when the stock is empty and every pile is empty or holds one Ace.
/// </summary>
public sealed class AcesUpSolver : DealSolver
{
    private const int PILES = 4;
    private const int STOCK_CARDS = 48;
    private const int DEAL = 1;
    private const int DISCARD = 2;
    private const int TO_EMPTY = 3;

    private readonly int[,] _piles = new int[PILES, 52];
    private readonly int[] _heights = new int[PILES];
    private readonly int[] _stock = new int[STOCK_CARDS];
    private readonly Stack<int> _discarded = new();
    private int _stockLeft;

    protected override bool IsExhaustive => false;

    protected override void Deal(byte[] codes)
    {
        for (var i = 0; i < STOCK_CARDS; i++)
            _stock[i] = codes[i];
        _stockLeft = STOCK_CARDS;
        _discarded.Clear();
        for (var p = 0; p < PILES; p++)
        {
            _piles[p, 0] = codes[51 - p];
            _heights[p] = 1;
        }
    }

    protected override bool IsWon()
    {
        if (_stockLeft > 0)
            return false;
        for (var p = 0; p < PILES; p++)
            if (_heights[p] > 1 || (_heights[p] == 1 && RankOf(_piles[p, 0]) != 0))
                return false;
        return true;
    }

    protected override void GenerateMoves(List<int> moves)
    {
        for (var p = 0; p < PILES; p++)
            if (_heights[p] > 0 && CanBeDiscarded(p))
                moves.Add(DISCARD << 8 | p);
        if (moves.Count > 0)
            return;
        var empty = Array.IndexOf(_heights, 0);
        for (var p = 0; empty >= 0 && p < PILES; p++)
            if (_heights[p] >= 2)
                moves.Add(TO_EMPTY << 8 | p << 4 | empty);
        if (_stockLeft >= PILES)
            moves.Add(DEAL << 8);
    }

    protected override void Apply(int move)
    {
        switch (move >> 8)
        {
            case DEAL:
                for (var p = 0; p < PILES; p++)
                    _piles[p, _heights[p]++] = _stock[--_stockLeft];
                break;
            case DISCARD:
                _discarded.Push(_piles[move & 15, --_heights[move & 15]]);
                break;
            default:
                var from = (move >> 4) & 15;
                var to = move & 15;
                _piles[to, _heights[to]++] = _piles[from, --_heights[from]];
                break;
        }
    }

    protected override void Undo(int move)
    {
        switch (move >> 8)
        {
            case DEAL:
                for (var p = PILES - 1; p >= 0; p--)
                {
                    _heights[p]--;
                    _stockLeft++;
                }
                break;
            case DISCARD:
                _piles[move & 15, _heights[move & 15]++] = _discarded.Pop();
                break;
            default:
                var from = (move >> 4) & 15;
                var to = move & 15;
                _piles[from, _heights[from]++] = _piles[to, --_heights[to]];
                break;
        }
    }

    protected override UInt128 Key()
    {
        ulong low = (ulong)_stockLeft;
        ulong high = 7;
        for (var p = 0; p < PILES; p++)
        {
            low = Mix(low, 100 + (ulong)p);
            high = Mix(high, 200 + (ulong)p);
            for (var i = 0; i < _heights[p]; i++)
            {
                low = Mix(low, (ulong)_piles[p, i]);
                high = Mix(high, (ulong)_piles[p, i] + 64);
            }
        }
        return new UInt128(high, low);
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        switch (move >> 8)
        {
            case DEAL:
                steps.Add(SolverStep.Tap(_stock[_stockLeft - 1]));
                break;
            case DISCARD:
                steps.Add(SolverStep.Move(Top(move & 15), ContainerType.FOUNDATION));
                break;
            default:
                steps.Add(SolverStep.Move(Top((move >> 4) & 15), ContainerType.PILE, move & 15));
                break;
        }
    }

    private int Top(int pile) => _piles[pile, _heights[pile] - 1];

    private bool CanBeDiscarded(int pile)
    {
        var card = Top(pile);
        if (RankOf(card) == 0)
            return false;
        for (var q = 0; q < PILES; q++)
        {
            if (q == pile || _heights[q] == 0)
                continue;
            var other = Top(q);
            if (SuitOf(other) == SuitOf(card) && (RankOf(other) == 0 || RankOf(other) > RankOf(card)))
                return true;
        }
        return false;
    }
}
