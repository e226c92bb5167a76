using Solitaire.Flow;

namespace Solitaire.Core;

public abstract partial class BaseGameController
{
    // The cumulative score a game of the type starts from: the statistics manager's, 0 without one.
    partial void ReadCumulativeScore(SolitaireType solitaireType, ref int cumulativeScore) =>
        cumulativeScore = Singletons.Instance?.PlayerStatisticsManager?.GetCurrentCumulativeScore(solitaireType) ?? 0;
}
