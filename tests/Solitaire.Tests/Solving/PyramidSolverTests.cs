/*
 * Solves Pyramid deals under chosen difficulty and recycle settings, then plays each winning line
 * on the real controller, so a solver verdict counts only when the table agrees. One test uses a
 * hand-made record; the other takes generated records from FirstWon. Both get their replay entries
 * from Entry, which gives solver and controller the same settings. The debug console instance is
 * reset before and after each test.
 */
using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.Variants.Pyramid;
using Xunit;

namespace Solitaire.Tests.Solving;

/// <summary>
/// The Pyramid solver under the game's difficulty and recycle options: a deal that only a second pass through
/// the stock wins, and the premade records, proven under the strictest setting, won under the others too.
/// </summary>
public sealed class PyramidSolverTests : IDisposable
{
    private const string SEVENS_IN_WASTE = "Pyramid: the Sevens for the apex Six buried in the waste";
    /// <summary>
    /// Limits the solves made directly here and, through MaxNodes, the entries built by Entry;
    /// FirstWon uses the catalogue entry's own node budget instead.
    /// </summary>
    private static readonly SolverBudget Budget = SolverBudget.Nodes(2_000_000);

    public PyramidSolverTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    [Theory]
    [InlineData(false, 0, SolverVerdict.UNWINNABLE)]
    [InlineData(true, 0, SolverVerdict.UNWINNABLE)]
    [InlineData(false, 1, SolverVerdict.WINNABLE)]
    [InlineData(false, 2, SolverVerdict.WINNABLE)]
    public void The_buried_Sevens_are_reached_only_by_a_recycle(bool isDifficultyHard, int recycles, SolverVerdict expected)
    {
        var record = HandMadeDeals.For(SEVENS_IN_WASTE);
        Assert.Null(PremadeDealCodes.Problem(record));

        var result = new PyramidSolver(isDifficultyHard, recycles).Solve(record, Budget);

        Assert.Equal(expected, result.Verdict);
        // The two cases with 0 recycles end here, since an unwinnable verdict leaves no line to
        // replay. With 1 or 2 recycles the line must win under that same setting and then fail
        // under 0.
        if (expected != SolverVerdict.WINNABLE)
            return;
        Assert.Contains(result.Line, step => step.Kind == SolverStepKind.STOCK);
        using var replay = new LineReplay();
        var entry = Entry(isDifficultyHard, recycles);
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
        // With the recycle taken away the same line cannot win: the table refuses the recycle, not the solver.
        Assert.False(replay.Wins(Entry(isDifficultyHard, 0), record, result.Line, out _));
    }

    [Fact]
    public void A_record_won_in_the_hard_difficulty_without_recycles_is_won_with_recycles_and_in_the_normal_difficulty()
    {
        var file = PremadeDealFiles.Find("pyramid")!;
        var strict = SolverCatalogue.For(SolitaireType.PYRAMID)!;
        using var replay = new LineReplay();
        for (var index = 0; index < 4; index++)
        {
            var (record, line) = FirstWon(file, index, strict);

            // The strict line never recycles, so it plays alike where recycles are allowed.
            Assert.True(replay.Wins(Entry(true, 2), record, line, out var problem), $"record {index}, two recycles: {problem}");
            var normal = new PyramidSolver(false, 2).Solve(record, Budget);
            Assert.Equal(SolverVerdict.WINNABLE, normal.Verdict);
            Assert.True(replay.Wins(Entry(false, 2), record, normal.Line, out problem), $"record {index}, normal difficulty: {problem}");
        }
    }

    /// <summary>
    /// Tries attempts 0, 1, 2 and so on for one index until the solver answers WINNABLE, and
    /// returns that record with its line. Any other verdict, undecided included, moves on to the
    /// next attempt; the loop has no upper limit.
    /// </summary>
    private static (byte[] Record, IReadOnlyList<SolverStep> Line) FirstWon(PremadeDealFile file, int index, SolverEntry entry)
    {
        var solver = entry.CreateSolver();
        for (var attempt = 0; ; attempt++)
        {
            var record = PremadeDealGenerator.Record(file, index, attempt);
            var result = solver.Solve(record, SolverBudget.Nodes(entry.NodeBudget));
            if (result.Verdict == SolverVerdict.WINNABLE)
                return (record, result.Line);
        }
    }

    /// <summary>
    /// The two options go both to the solver and, through the last callback, to the controller.
    /// They must stay equal, or a line could be judged under rules it was not found for.
    /// </summary>
    private static SolverEntry Entry(bool isDifficultyHard, int recycles) =>
        new(SolitaireType.PYRAMID, $"hard {isDifficultyHard}, {recycles} recycles", Budget.MaxNodes,
            () => new PyramidSolver(isDifficultyHard, recycles), () => new PyramidGameController(), game =>
            {
                var pyramid = (PyramidGameController)game;
                pyramid.IsDifficultyHard = isDifficultyHard;
                pyramid.NumberOfRecycles = recycles;
                pyramid.IsAutoMoveKings = false;
            });
}
