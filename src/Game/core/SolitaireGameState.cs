namespace Solitaire.Core;

/// <summary>The state of the running game.</summary>
public enum SolitaireGameState
{
    BEFORE_DEAL = 0,
    DURING_GAME = 1,
    AUTO_COMPLETE = 2,
    GAME_FINISHED = 3,
}
