namespace Solitaire.Variants.Gypsy;

/// <summary>Gypsy: one two-pack game type; its stored deals hold 104 cards.</summary>
public static class GypsyFamily
{
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<GypsyOptionsManager, GypsyDailyChallengeManager, GypsyPlayerStatisticsManager, GypsyHintManager>(Core.SolitaireGroupType.GYPSY, l => new(l), (g, u) => new(g, u))
        .Game<GypsyGameController, Gypsy2DLayoutManager>(Core.SolitaireType.GYPSY, "gypsyNumberedDeals", "gypsyDailyChallenge", 146, 104, 1190, 180, 650);
}
