namespace Solitaire.Core.Solving;

/// <summary>The answer of a search: the verdict, the winning line when there is one, and the positions searched.</summary>
public sealed record SolverResult(SolverVerdict Verdict, IReadOnlyList<SolverStep> Line, long Nodes, bool TimedOut = false);
