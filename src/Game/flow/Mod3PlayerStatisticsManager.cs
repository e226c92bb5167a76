using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the Mod3 group; it keeps the phone editions' 25 categories.</summary>
public sealed class Mod3PlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
