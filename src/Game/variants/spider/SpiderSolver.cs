using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Spider;

/// <summary>
/// Searches a Spider deal of one, two or four suits under the table's own rules: ten piles, a tap on the stock
/// deals a card onto every pile while no pile is empty (the strict setting), and a King-to-Ace run of one suit
/// on a pile's top leaves for a foundation at once, as on the table (after a move on its destination, after a
/// row on every pile).
/// </summary>
public class SpiderSolver : SuitedRunSolver
{
    private const int PILES = 10;

    /// <param name="packSize">The deal's code range of one pack: 13, 26 or 52 for one, two or four suits.</param>
    public SpiderSolver(int packSize) : base(PILES, packSize, 8)
    {
    }

    /// <summary>Piles 0 to 3 take six cards and piles 4 to 9 five from the record's front, the last face up; the stock is the rest, the record's last card on top.</summary>
    protected override void Deal(byte[] codes)
    {
        ClearTable();
        var next = 0;
        for (var p = 0; p < PILES; p++)
        {
            var count = p < 4 ? 6 : 5;
            for (var k = 0; k < count; k++)
                Lay(p, codes[next++], k == count - 1);
        }
        // A row takes the stock's top ten cards, the top one onto pile 0.
        for (var top = codes.Length - 1; top >= next; top -= PILES)
            AddRow(Enumerable.Range(0, PILES).Select(q => (int)codes[top - q]));
    }

    protected override void AppendDealSteps(int row, int top, List<SolverStep> steps)
    {
        var stockCount = (5 - row) * PILES;
        steps.Add(SolverStep.Pick(ContainerType.STOCK, 0, stockCount - 1));
        steps.Add(SolverStep.Tap(top));
    }
}
