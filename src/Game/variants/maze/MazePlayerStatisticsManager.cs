using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Variants.Maze;

/// <summary>The statistics manager of the Maze group; it keeps the phone editions' 25 categories.</summary>
public sealed class MazePlayerStatisticsManager(BaseLocalization localization)
    : BasePlayerStatisticsManager(localization);
