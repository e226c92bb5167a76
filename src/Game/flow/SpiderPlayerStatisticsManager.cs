using Solitaire.Localization;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the Spider group; it keeps the phone editions' 25 categories.</summary>
public sealed class SpiderPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
