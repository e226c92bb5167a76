using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the Canfield group; it keeps the phone editions' 25 categories.</summary>
public sealed class CanfieldPlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
