using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Golf;

/// <summary>
/// Searches a Golf deal without cycle moves (the strict setting: a deal won so is won with them too): a pile's
/// top card one rank from the waste's top card goes to the waste, or the stock's top card is drawn; the stock
/// is never turned over. The position is the piles' heights, the stock left and the waste's top card.
/// </summary>
public sealed class GolfSolver : DealSolver
{
    private const int PILES = 7;
    private const int CARDS_PER_PILE = 5;
    private const int STOCK_CARDS = 16;
    private const int DRAW = -1;

    private readonly int[,] _piles = new int[PILES, CARDS_PER_PILE];
    private readonly int[] _heights = new int[PILES];
    private readonly int[] _stock = new int[STOCK_CARDS];
    private readonly Stack<int> _wastes = new();
    private int _stockLeft;
    private int _waste;
    private int _left;

    protected override void Deal(byte[] codes)
    {
        _waste = codes[51];
        for (var k = 0; k < PILES; k++)
        {
            for (var i = 0; i < CARDS_PER_PILE; i++)
                _piles[k, i] = codes[50 - 5 * k - i];
            _heights[k] = CARDS_PER_PILE;
        }
        for (var i = 0; i < STOCK_CARDS; i++)
            _stock[i] = codes[i];
        _stockLeft = STOCK_CARDS;
        _left = PILES * CARDS_PER_PILE;
        _wastes.Clear();
    }

    protected override bool IsWon() => _left == 0;

    protected override void GenerateMoves(List<int> moves)
    {
        for (var k = 0; k < PILES; k++)
            if (_heights[k] > 0 && Math.Abs(RankOf(_piles[k, _heights[k] - 1]) - RankOf(_waste)) == 1)
                moves.Add(k);
        if (_stockLeft > 0)
            moves.Add(DRAW);
    }

    protected override void Apply(int move)
    {
        _wastes.Push(_waste);
        if (move == DRAW)
        {
            _waste = _stock[--_stockLeft];
            return;
        }
        _waste = _piles[move, --_heights[move]];
        _left--;
    }

    protected override void Undo(int move)
    {
        _waste = _wastes.Pop();
        if (move == DRAW)
        {
            _stockLeft++;
            return;
        }
        _heights[move]++;
        _left++;
    }

    protected override UInt128 Key()
    {
        var key = (ulong)(uint)_stockLeft | ((ulong)(uint)_waste << 5);
        for (var k = 0; k < PILES; k++)
            key |= (ulong)(uint)_heights[k] << (11 + 3 * k);
        return key;
    }

    protected override void AppendSteps(int move, List<SolverStep> steps) =>
        steps.Add(move == DRAW ? SolverStep.Tap(_stock[_stockLeft - 1]) : SolverStep.Move(_piles[move, _heights[move] - 1], ContainerType.WASTE));
}
