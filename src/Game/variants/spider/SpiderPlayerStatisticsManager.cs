using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Spider;

/// <summary>The statistics manager of the Spider group; it keeps the phone editions' 25 categories.</summary>
public sealed class SpiderPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
