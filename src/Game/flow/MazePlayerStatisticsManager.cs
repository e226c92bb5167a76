using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the Maze group; it keeps the phone editions' 25 categories.</summary>
public sealed class MazePlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
