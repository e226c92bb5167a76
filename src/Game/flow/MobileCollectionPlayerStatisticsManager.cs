using Solitaire.Localization;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the MobileCollection group; it keeps the phone editions' 25 categories.</summary>
public sealed class MobileCollectionPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
