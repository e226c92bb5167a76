using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Freecell;

/// <summary>The statistics manager of the Freecell group; it keeps the phone editions' 25 categories.</summary>
public sealed class FreecellPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
