using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Tests.Support;
using Solitaire.Variants.Spider;
using Xunit;

namespace Solitaire.Tests.Solving;

/// <summary>
/// The four-suit Spider search: a line that must split a run, a deal the single-run search leaves undecided
/// that the grouped search wins, and the answers it never gives (unwinnable, or a win past its budget). Every
/// winning line is replayed on the real controller.
/// </summary>
public sealed class FourSuitSpiderSolverTests : IDisposable
{
    private static readonly SolverEntry Entry = SolverCatalogue.For(SolitaireType.SPIDER_SUIT4)!;

    public FourSuitSpiderSolverTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    [Fact]
    public void The_line_splits_a_run_off_the_card_of_its_suit_one_rank_higher_and_wins_on_the_real_table()
    {
        var record = FourSuitSpiderDeals.SplitRuns();
        Assert.Null(PremadeDealCodes.Problem(record));

        var result = Entry.CreateSolver().Solve(record, SolverBudget.Nodes(Entry.NodeBudget));

        Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
        Assert.True(RunSplits.Wins(Entry, record, result.Line, out var splits, out var problem), problem);
        Assert.NotEqual(0, splits);
    }

    // Record 1 of the four-suit file: the greedy best-first search over single runs spends its whole budget
    // without a win; moving runs of several suits as one through the empty piles wins it in a short first pass.
    [Fact]
    public void A_deal_the_single_run_search_leaves_undecided_is_won_by_the_grouped_search_in_a_fraction_of_the_budget()
    {
        var record = PremadeDealGenerator.Record(PremadeDealFiles.Find("spider4")!, 1, 0);
        var budget = SolverBudget.Nodes(Entry.NodeBudget);

        var single = new SpiderSolver(52).Solve(record, budget);
        var grouped = Entry.CreateSolver().Solve(record, budget);

        Assert.Equal(SolverVerdict.UNDECIDED, single.Verdict);
        Assert.Equal(SolverVerdict.WINNABLE, grouped.Verdict);
        Assert.InRange(grouped.Nodes, 1, Entry.NodeBudget / 10);
        using var replay = new LineReplay();
        Assert.True(replay.Wins(Entry, record, grouped.Line, out var problem), problem);
    }

    // The search leaves moves out by judgement, so even a search that ran out of positions proves nothing.
    [Fact]
    public void A_deal_where_nothing_ever_moves_is_searched_to_its_end_and_answered_undecided_not_unwinnable()
    {
        var record = FourSuitSpiderDeals.Stuck();
        Assert.Null(PremadeDealCodes.Problem(record));

        var result = Entry.CreateSolver().Solve(record, SolverBudget.Nodes(Entry.NodeBudget));

        Assert.Equal(SolverVerdict.UNDECIDED, result.Verdict);
        Assert.False(result.TimedOut);
        Assert.InRange(result.Nodes, 1, 1000);
        Assert.Empty(result.Line);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(500)]
    [InlineData(5_000)]
    public void A_search_starved_of_nodes_is_undecided_within_its_budget(long nodes)
    {
        var result = Entry.CreateSolver().Solve(FourSuitSpiderDeals.SplitRuns(), SolverBudget.Nodes(nodes));

        Assert.Equal(SolverVerdict.UNDECIDED, result.Verdict);
        Assert.InRange(result.Nodes, 0, nodes);
        Assert.Empty(result.Line);
    }
}
