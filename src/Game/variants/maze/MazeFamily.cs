namespace Solitaire.Variants.Maze;

/// <summary>Maze: one game type without Kings; its stored deals hold 48 cards.</summary>
public static class MazeFamily
{
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<MazeOptionsManager, MazeDailyChallengeManager, MazePlayerStatisticsManager, MazeHintManager>(Core.SolitaireGroupType.MAZE, l => new(l), (g, u) => new(g, u))
        .Game<MazeGameController, Maze2DLayoutManager>(Core.SolitaireType.MAZE, "mazeNumberedDeals", "mazeDailyChallenge", 146, 48, 1190, 180, 650);
}
