using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Variants.Spider;

namespace Solitaire.Variants.Spiderette;

/// <summary>
/// Searches a Spiderette deal of one, two or four suits under the table's rules: seven piles of one to seven
/// cards, four stocks each dealing one row face up onto piles 0, 1, 2 ... (empty piles too), the last stock
/// first, and after every move of the player each pile ending in a King-to-Ace run of one suit sends it home
/// (the cards' facing not looked at; a row itself sends none).
/// </summary>
public sealed class SpideretteSolver : SuitedRunSolver
{
    private const int PILES = 7;
    private const int STOCKS = 4;

    /// <param name="packSize">The deal's code range of one pack: 13, 26 or 52 for one, two or four suits.</param>
    public SpideretteSolver(int packSize) : base(PILES, packSize, 4)
    {
    }

    protected override bool DealsOntoEmptyPiles => true;

    protected override bool SendsEveryPileHome => true;

    /// <summary>
    /// The record read from its end gives pile i its i + 1 cards (the last face up); the record's front gives
    /// the stocks: codes 3 to 9 are stock 3 (dealt first, code 3 onto pile 0), 10 to 16 stock 2, 17 to 23
    /// stock 1, and codes 2, 1, 0 stock 0, onto piles 0, 1 and 2.
    /// </summary>
    protected override void Deal(byte[] codes)
    {
        ClearTable();
        var next = codes.Length - 1;
        for (var p = 0; p < PILES; p++)
            for (var k = 0; k <= p; k++)
                Lay(p, codes[next--], k == p);
        for (var row = 0; row < STOCKS - 1; row++)
            AddRow(Enumerable.Range(3 + row * PILES, PILES).Select(i => (int)codes[i]));
        AddRow([codes[2], codes[1], codes[0]]);
    }

    protected override void AppendDealSteps(int row, int top, List<SolverStep> steps)
    {
        var count = row == STOCKS - 1 ? 3 : PILES;
        steps.Add(SolverStep.Pick(ContainerType.STOCK, STOCKS - 1 - row, count - 1));
        steps.Add(SolverStep.Tap(top));
    }
}
