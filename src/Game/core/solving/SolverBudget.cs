namespace Solitaire.Core.Solving;

/// <summary>
/// How far a search may go: a number of positions, and a time limit as a guard only. The node limit alone
/// decides, so that the same deal and budget give the same answer and the same line on every run.
/// </summary>
public sealed record SolverBudget(long MaxNodes, TimeSpan TimeLimit)
{
    public static SolverBudget Nodes(long maxNodes) => new(maxNodes, TimeSpan.FromMinutes(10));
}
