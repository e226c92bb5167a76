using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the GrandfathersClock group; it keeps the phone editions' 25 categories.</summary>
public sealed class GrandfathersClockPlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
