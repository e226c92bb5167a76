using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the Calculation group; it keeps the phone editions' 25 categories.</summary>
public sealed class CalculationPlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
