using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Yukon;

/// <summary>The statistics manager of the Yukon group; it keeps the phone editions' 25 categories.</summary>
public sealed class YukonPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
