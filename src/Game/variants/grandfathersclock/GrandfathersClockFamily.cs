/*
 * Builds one shared descriptor that ties this group's managers to its game type, controller and
 * layout.
 */
namespace Solitaire.Variants.GrandfathersClock;

/// <summary>Grandfather's Clock: one game type with its foundations in a clock face.</summary>
public static class GrandfathersClockFamily
{
    /// <summary>
    /// The lambdas construct the statistics and hint managers, whose constructors take arguments.
    /// </summary>
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<GrandfathersClockOptionsManager, GrandfathersClockDailyChallengeManager, GrandfathersClockPlayerStatisticsManager, GrandfathersClockHintManager>(Core.SolitaireGroupType.GRANDFATHERS_CLOCK, l => new(l), (g, u) => new(g, u))
        .Game<GrandfathersClockGameController, GrandfathersClock2DLayoutManager>(Core.SolitaireType.GRANDFATHERS_CLOCK, "grandfathersclockNumberedDeals", "grandfathersclockDailyChallenge", 146, 52, 1190, 180, 650);
}
