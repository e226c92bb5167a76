using Solitaire.Localization;

namespace Solitaire.Flow;

/// <summary>The statistics manager of the Maze group; it keeps the phone editions' 25 categories.</summary>
public sealed class MazePlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
