using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.FortyEight;

/// <summary>The statistics manager of the FortyEight group; it keeps the phone editions' 25 categories.</summary>
public sealed class FortyEightPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
