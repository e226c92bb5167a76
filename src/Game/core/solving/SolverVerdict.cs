namespace Solitaire.Core.Solving;

/// <summary>What a search found about a deal.</summary>
public enum SolverVerdict
{
    /// <summary>A winning line was found.</summary>
    WINNABLE,

    /// <summary>Every position reachable with the solver's moves was searched and none is won.</summary>
    UNWINNABLE,

    /// <summary>The node or time budget ran out first.</summary>
    UNDECIDED,
}
