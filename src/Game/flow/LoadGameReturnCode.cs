namespace Solitaire.Flow;

/// <summary>The outcome of loading a stored game.</summary>
public enum LoadGameReturnCode
{
    SUCCESS = 0,
    GAME_TYPE_MISMATCH = 1,
    UNKNOWN_EXCEPTION = 2,
}
