using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the SimpleSimon group; it keeps the phone editions' 25 categories.</summary>
public sealed class SimpleSimonPlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
