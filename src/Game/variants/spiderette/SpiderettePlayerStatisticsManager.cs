using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Spiderette;

/// <summary>The statistics manager of the Spiderette group; it keeps the phone editions' 25 categories.</summary>
public sealed class SpiderettePlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
