using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the NapoleonsTomb group; it keeps the phone editions' 25 categories.</summary>
public sealed class NapoleonsTombPlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
