using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.AcesUp;

/// <summary>The statistics manager of the AcesUp group; it keeps the phone editions' 25 categories.</summary>
public sealed class AcesUpPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
