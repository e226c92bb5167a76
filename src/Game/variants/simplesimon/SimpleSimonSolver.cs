using Solitaire.Core.Solving;
using Solitaire.Variants.Spider;

namespace Solitaire.Variants.SimpleSimon;

/// <summary>
/// Searches a Simple Simon deal: one pack face up on ten piles and no stock; a move that ends a pile in a
/// King-to-Ace run of one suit sends it home, as on the table. (A full suit never lies covered on a pile, since
/// nothing is laid on an Ace, so its King's own move to a foundation is never needed.)
/// </summary>
public sealed class SimpleSimonSolver() : SuitedRunSolver(PILES, 52, 4)
{
    private const int PILES = 10;
    private static readonly int[] DealtCardsPerPile = [1, 2, 3, 4, 5, 6, 7, 8, 8, 8];

    /// <summary>The record read from its end gives piles 0 to 6 one to seven cards and piles 7 to 9 eight each, all face up.</summary>
    protected override void Deal(byte[] codes)
    {
        ClearTable();
        var next = codes.Length - 1;
        for (var p = 0; p < PILES; p++)
            for (var k = 0; k < DealtCardsPerPile[p]; k++)
                Lay(p, codes[next--], true);
    }

    protected override void AppendDealSteps(int row, int top, List<SolverStep> steps) =>
        throw new InvalidOperationException("Simple Simon has no stock to deal.");
}
