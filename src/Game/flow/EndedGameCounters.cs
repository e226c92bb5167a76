using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>The running game's counters when it ended, as the statistics manager records them.</summary>
public readonly record struct EndedGameCounters(int Score, int Timer, int Moves, int Undos, bool WasGamePlayed)
{
    /// <summary>The counters of the running game's statistics: its own score (without a carried Vegas total).</summary>
    public static EndedGameCounters Of(InGameStatistics statistics) =>
        new(statistics.Score, statistics.Timer, statistics.Moves, statistics.Undos, statistics.WasGamePlayed);
}
