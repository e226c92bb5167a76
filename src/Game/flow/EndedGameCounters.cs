namespace Solitaire.Flow;

/// <summary>The running game's counters when it ended, as the statistics manager records them.</summary>
public readonly record struct EndedGameCounters(int Score, int Timer, int Moves, int Undos, bool WasGamePlayed);
