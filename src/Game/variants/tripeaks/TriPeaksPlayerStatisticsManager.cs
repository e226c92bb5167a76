using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.TriPeaks;

/// <summary>The statistics manager of the TriPeaks group; it keeps the phone editions' 25 categories.</summary>
public sealed class TriPeaksPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
