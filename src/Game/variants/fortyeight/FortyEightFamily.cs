/*
 * Ties the game's controller and table layout to its options, statistics, hint and daily challenge
 * managers in one descriptor.
 */
namespace Solitaire.Variants.FortyEight;

/// <summary>Forty Eight: one two-pack game type; its stored deals hold 104 cards.</summary>
public static class FortyEightFamily
{
    /// <summary>
    /// The initializer runs once, so all readers share one descriptor; the lambdas create nothing
    /// until they are called.
    /// </summary>
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<FortyEightOptionsManager, FortyEightDailyChallengeManager, FortyEightPlayerStatisticsManager, FortyEightHintManager>(Core.SolitaireGroupType.FORTY_EIGHT, l => new(l), (g, u) => new(g, u))
        .Game<FortyEightGameController, FortyEight2DLayoutManager>(Core.SolitaireType.FORTY_EIGHT, "fortyEightNumberedDeals", "fortyEightDailyChallenge", 146, 104, 1500, 200, 700);
}
