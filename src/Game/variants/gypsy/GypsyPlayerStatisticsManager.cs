using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Gypsy;

/// <summary>The statistics manager of the Gypsy group; it keeps the phone editions' 25 categories.</summary>
public sealed class GypsyPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
