namespace Solitaire.Variants.SimpleSimon;

/// <summary>Simple Simon: one game type, played only in the desktop collection and its own edition.</summary>
public static class SimpleSimonFamily
{
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<SimpleSimonOptionsManager, SimpleSimonDailyChallengeManager, SimpleSimonPlayerStatisticsManager, SimpleSimonHintManager>(Core.SolitaireGroupType.SIMPLE_SIMON, l => new(l), (g, u) => new(g, u))
        .Game<SimpleSimonGameController, SimpleSimon2DLayoutManager>(Core.SolitaireType.SIMPLE_SIMON, "simplesimonNumberedDeals", "simplesimonDailyChallenge", 146, 52, 1280, 190, 800);
}
