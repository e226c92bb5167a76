using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>The statistics manager of the NapoleonsTomb group; it keeps the phone editions' 25 categories.</summary>
public sealed class NapoleonsTombPlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
