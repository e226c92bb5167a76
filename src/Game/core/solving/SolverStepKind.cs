namespace Solitaire.Core.Solving;

/// <summary>How a step of a winning line is played on the real table.</summary>
public enum SolverStepKind
{
    /// <summary>The card (with what lies on it) goes through the move gate to the named container.</summary>
    MOVE = 0,

    /// <summary>The card is tapped, as a player taps it (draws from the stock, selections).</summary>
    TAP = 1,
}
