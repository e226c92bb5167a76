using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Klondike;

/// <summary>The statistics manager of the Klondike group; it keeps the phone editions' 25 categories.</summary>
public sealed class KlondikePlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
