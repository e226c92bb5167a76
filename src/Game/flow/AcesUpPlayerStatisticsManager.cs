using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the AcesUp group; it keeps the phone editions' 25 categories.</summary>
public sealed class AcesUpPlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
