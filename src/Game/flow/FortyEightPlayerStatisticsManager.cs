using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the FortyEight group; it keeps the phone editions' 25 categories.</summary>
public sealed class FortyEightPlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
