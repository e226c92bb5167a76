using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Golf;

/// <summary>The statistics manager of the Golf group; it keeps the phone editions' 25 categories.</summary>
public sealed class GolfPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
