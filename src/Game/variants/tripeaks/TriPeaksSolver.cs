using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.TriPeaks;

/// <summary>
/// Searches a TriPeaks deal: a free peak card one rank from the waste's top card (King and Ace neighbours)
/// goes to the waste, or the stock's top card is drawn. The position is which peak cards are gone, how much of
/// the stock is left and the waste's top card. Won when every peak card is gone.
/// </summary>
public sealed class TriPeaksSolver : DealSolver
{
    private const int PEAK_CARDS = 28;
    private const int FIRST_UNCOVERED_PILE = 18;
    private const int DRAW = -1;
    private static readonly int[] LeftCoveringPiles = [3, 5, 7, 9, 10, 12, 13, 15, 16, 18, 19, 20, 21, 22, 23, 24, 25, 26];

    private readonly int[] _peak = new int[PEAK_CARDS];
    private readonly int[] _stock = new int[23];
    private readonly Stack<int> _wastes = new();
    private int _gone;
    private int _stockLeft;
    private int _waste;

    protected override void Deal(byte[] codes)
    {
        for (var k = 0; k < PEAK_CARDS; k++)
            _peak[k] = codes[51 - k];
        for (var i = 0; i < _stock.Length; i++)
            _stock[i] = codes[i];
        _stockLeft = _stock.Length;
        _waste = codes[23];
        _gone = 0;
        _wastes.Clear();
    }

    protected override bool IsWon() => _gone == (1 << PEAK_CARDS) - 1;

    protected override void GenerateMoves(List<int> moves)
    {
        for (var k = PEAK_CARDS - 1; k >= 0; k--)
            if (IsFree(k) && AreNeighbours(RankOf(_peak[k]), RankOf(_waste)))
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
        _waste = _peak[move];
        _gone |= 1 << move;
    }

    protected override void Undo(int move)
    {
        _waste = _wastes.Pop();
        if (move == DRAW)
            _stockLeft++;
        else
            _gone &= ~(1 << move);
    }

    protected override UInt128 Key() => (UInt128)(ulong)_gone | ((UInt128)(ulong)_stockLeft << 28) | ((UInt128)(ulong)_waste << 33);

    protected override void AppendSteps(int move, List<SolverStep> steps) =>
        steps.Add(move == DRAW ? SolverStep.Tap(_stock[_stockLeft - 1]) : SolverStep.Move(_peak[move], ContainerType.WASTE));

    private bool IsFree(int pile)
    {
        if ((_gone & (1 << pile)) != 0)
            return false;
        if (pile >= FIRST_UNCOVERED_PILE)
            return true;
        var left = LeftCoveringPiles[pile];
        return (_gone & (3 << left)) == 3 << left;
    }

    private static bool AreNeighbours(int a, int b) => Math.Abs(a - b) is 1 or 12;
}
