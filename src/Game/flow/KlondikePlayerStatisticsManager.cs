using Solitaire.Data;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the Klondike group; it keeps the phone editions' 25 categories.</summary>
public sealed class KlondikePlayerStatisticsManager(Func<AchievementsType, string> achievementTexts)
    : BasePlayerStatisticsManager(achievementTexts);
