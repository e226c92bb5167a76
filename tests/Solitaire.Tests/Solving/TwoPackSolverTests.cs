using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Solving;

/// <summary>
/// The Gypsy, Forty Eight and Mod3 solvers on two-pack deals laid out by hand: won by home moves alone, won
/// only through a move onto a pile first, and lost (searched to the end, which these solvers, pruning by
/// judgement, answer as undecided); every winning line is replayed on the real controller.
/// </summary>
public sealed class TwoPackSolverTests : IDisposable
{
    private static readonly SolverBudget Budget = SolverBudget.Nodes(2_000_000);

    public TwoPackSolverTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    public static TheoryData<string, SolitaireType, bool> WonPositions() => new()
    {
        { "Gypsy: every pile and every row of the stock going home", SolitaireType.GYPSY, false },
        { "Gypsy: each Two of hearts over its own Ace, laid on a Three of the other colour", SolitaireType.GYPSY, true },
        { "Forty Eight: every card going home as it comes", SolitaireType.FORTY_EIGHT, false },
        { "Forty Eight: a King over the first Ace of hearts", SolitaireType.FORTY_EIGHT, true },
        { "Mod3: every row started, the stock building them in turn", SolitaireType.MOD3, false },
        { "Mod3: a King on the first row's first pile, its Two on the tableau", SolitaireType.MOD3, true },
    };

    [Theory]
    [MemberData(nameof(WonPositions))]
    public void The_solver_wins_the_hand_made_deal_and_its_line_wins_on_the_real_table(string position, SolitaireType type, bool needsPileMove)
    {
        var entry = SolverCatalogue.For(type)!;
        var record = TwoPackDeals.For(position);
        Assert.Null(PremadeDealCodes.Problem(record));

        var result = entry.CreateSolver().Solve(record, Budget);

        Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
        // Mod3 builds its rows on piles: there the straight deal's moves all go to the rows, and only the
        // harder one needs a tableau pile.
        var pileMoves = result.Line.Where(s => s.Kind == SolverStepKind.MOVE && s.Destination == ContainerType.PILE
            && (type != SolitaireType.MOD3 || s.DestinationId >= 24)).ToList();
        Assert.Equal(needsPileMove, pileMoves.Count > 0);
        using var replay = new LineReplay();
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
        Assert.False(replay.Wins(entry, record, result.Line.Take(result.Line.Count - 1).ToList(), out var shortened));
        Assert.NotNull(shortened);
    }

    [Theory]
    [InlineData("Gypsy: every Ace face down under a Queen and a King", SolitaireType.GYPSY)]
    [InlineData("Forty Eight: every Ace under a Jack, a Queen and a King", SolitaireType.FORTY_EIGHT)]
    [InlineData("Mod3: every row pile holding a Jack, Queen or King", SolitaireType.MOD3)]
    public void A_lost_deal_is_searched_to_its_end_and_never_called_won(string position, SolitaireType type)
    {
        var record = TwoPackDeals.For(position);
        Assert.Null(PremadeDealCodes.Problem(record));

        var result = SolverCatalogue.For(type)!.CreateSolver().Solve(record, Budget);

        Assert.Equal(SolverVerdict.UNDECIDED, result.Verdict);
        Assert.Empty(result.Line);
        Assert.InRange(result.Nodes, 1, Budget.MaxNodes - 1);
        Assert.False(result.TimedOut);
    }
}
