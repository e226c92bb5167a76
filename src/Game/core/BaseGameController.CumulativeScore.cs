using Solitaire.Flow;

namespace Solitaire.Core;

public abstract partial class BaseGameController
{
    // The cumulative score a game of the type starts from: the statistics manager's, 0 without one.
    private static int ReadCumulativeScore(SolitaireType solitaireType) =>
        Singletons.Instance?.PlayerStatisticsManager?.GetCurrentCumulativeScore(solitaireType) ?? 0;
}
