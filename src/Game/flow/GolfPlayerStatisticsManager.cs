using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the Golf group; it keeps the phone editions' 25 categories.</summary>
public sealed class GolfPlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
