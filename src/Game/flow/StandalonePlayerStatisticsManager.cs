using Solitaire.Localization;

namespace Solitaire.Flow;

/// <summary>The desktop edition's statistics manager: the 25 categories and the nine of its further types.</summary>
public sealed class StandalonePlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization, includesDesktopTypes: true);
