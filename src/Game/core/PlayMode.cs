namespace Solitaire.Core;

/// <summary>How the running game was dealt.</summary>
public enum PlayMode
{
    RANDOM = 0,
    SOLVABLE = 1,
    DAILY_CHALLENGE = 2,
    UNKNOWN = 3,
}
