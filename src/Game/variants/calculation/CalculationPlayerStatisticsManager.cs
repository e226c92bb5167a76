using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Calculation;

/// <summary>The statistics manager of the Calculation group; it keeps the phone editions' 25 categories.</summary>
public sealed class CalculationPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
