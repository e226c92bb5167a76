using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Canfield;

/// <summary>The statistics manager of the Canfield group; it keeps the phone editions' 25 categories.</summary>
public sealed class CanfieldPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
