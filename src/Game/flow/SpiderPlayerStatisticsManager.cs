using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the Spider group; it keeps the phone editions' 25 categories.</summary>
public sealed class SpiderPlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
