using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.SimpleSimon;

/// <summary>The statistics manager of the SimpleSimon group; it keeps the phone editions' 25 categories.</summary>
public sealed class SimpleSimonPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
