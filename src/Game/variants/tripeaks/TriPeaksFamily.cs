/*
 * Ties the group's managers to its one game and layout in a descriptor built once and then shared.
 */
namespace Solitaire.Variants.TriPeaks;

/// <summary>TriPeaks: one game type of three peaks over a waste.</summary>
public static class TriPeaksFamily
{
    /// <summary>
    /// Both lambdas are factories whose target-typed new takes its class from the generic
    /// arguments.
    /// </summary>
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<TriPeaksOptionsManager, TriPeaksDailyChallengeManager, TriPeaksPlayerStatisticsManager, TriPeaksHintManager>(Core.SolitaireGroupType.TRIPEAKS, l => new(l), (g, u) => new(g, u))
        .Game<TriPeaksGameController, TriPeaks2DLayoutManager>(Core.SolitaireType.TRIPEAKS, "tripeaksNumberedDeals", "tripeaksDailyChallenge", 146, 52, 1190, 180, 650);
}
