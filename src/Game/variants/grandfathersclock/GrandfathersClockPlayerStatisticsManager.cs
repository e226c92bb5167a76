using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.GrandfathersClock;

/// <summary>The statistics manager of the GrandfathersClock group; it keeps the phone editions' 25 categories.</summary>
public sealed class GrandfathersClockPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
