using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Mod3;

/// <summary>The statistics manager of the Mod3 group; it keeps the phone editions' 25 categories.</summary>
public sealed class Mod3PlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
