namespace Solitaire.Data;

/// <summary>The running score and counters of a stored game.</summary>
public sealed class SavedStats
{
    public int score;
    public int moves;
    public int undos;
    public int stockRedeals;
    public bool wasGamePlayed;

    /// <summary>The game clock in whole seconds.</summary>
    public int time;
}
