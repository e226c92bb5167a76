using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Solving;

/// <summary>The Maze solver's short greedy searches: where the first stalls, a later one with other tie-breaks wins.</summary>
public sealed class MazeSolverTests : IDisposable
{
    public MazeSolverTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_deal_the_first_greedy_search_leaves_is_won_by_a_later_one_and_its_line_wins_on_the_real_table(int index)
    {
        var entry = SolverCatalogue.For(SolitaireType.MAZE)!;
        var record = PremadeDealGenerator.Record(PremadeDealFiles.Find("mazeNumberedDeals")!, index, 0);

        var result = entry.CreateSolver().Solve(record, SolverBudget.Nodes(entry.NodeBudget));

        Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
        // More positions than one search may take: the first search ran out and a later one won.
        Assert.True(result.Nodes > entry.NodeBudget, $"{result.Nodes} positions");
        using var replay = new LineReplay();
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
    }
}
