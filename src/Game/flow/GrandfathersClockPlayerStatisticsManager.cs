using Solitaire.Localization;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the GrandfathersClock group; it keeps the phone editions' 25 categories.</summary>
public sealed class GrandfathersClockPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
