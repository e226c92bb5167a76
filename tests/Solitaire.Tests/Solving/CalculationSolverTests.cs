using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Solving;

/// <summary>
/// The Calculation solver's searches: records whose win the searches keyed by ranks alone pass over (piles
/// equally good are tried in pile order) are won by the last search, which tells positions apart by their cards.
/// </summary>
public sealed class CalculationSolverTests : IDisposable
{
    public CalculationSolverTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    [Theory]
    [InlineData(79, 0)]
    [InlineData(156, 3)]
    public void A_record_the_searches_by_ranks_pass_over_is_won_and_its_line_wins_on_the_real_table(int index, int attempt)
    {
        var entry = SolverCatalogue.For(SolitaireType.CALCULATION)!;
        var record = PremadeDealGenerator.Record(PremadeDealFiles.Find("calculationNumberedDeals")!, index, attempt);

        var result = entry.CreateSolver().Solve(record, SolverBudget.Nodes(entry.NodeBudget));

        Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
        using var replay = new LineReplay();
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
    }
}
