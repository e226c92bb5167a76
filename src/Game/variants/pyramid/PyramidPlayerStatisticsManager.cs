using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Pyramid;

/// <summary>The statistics manager of the Pyramid group; it keeps the phone editions' 25 categories.</summary>
public sealed class PyramidPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
