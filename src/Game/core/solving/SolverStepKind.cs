namespace Solitaire.Core.Solving;

/// <summary>How a step of a winning line is played on the real table.</summary>
public enum SolverStepKind
{
    /// <summary>The card (with what lies on it) goes through the move gate to the named container.</summary>
    MOVE = 0,

    /// <summary>The card is tapped, as a player taps it (draws from the stock, selections).</summary>
    TAP = 1,

    /// <summary>The stock with the named id is tapped itself (turning the waste over when the stock has run out); the card is not used.</summary>
    STOCK = 2,

    /// <summary>
    /// Names the card the next step plays by where it lies (the container and the card's place in it, from the
    /// bottom), for games of more than one pack, where a code names several cards.
    /// </summary>
    PICK = 3,
}
