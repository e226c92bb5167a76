using Solitaire.Localization;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the FortyEight group; it keeps the phone editions' 25 categories.</summary>
public sealed class FortyEightPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
