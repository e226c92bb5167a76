using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The desktop edition's statistics manager: the 25 categories and the nine of its further types.</summary>
public sealed class StandalonePlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts, includesDesktopTypes: true);
