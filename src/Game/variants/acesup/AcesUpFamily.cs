namespace Solitaire.Variants.AcesUp;

/// <summary>Aces Up: one game type, played alone and in the collections.</summary>
public static class AcesUpFamily
{
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<AcesUpOptionsManager, AcesUpDailyChallengeManager, AcesUpPlayerStatisticsManager, AcesUpHintManager>(Core.SolitaireGroupType.ACES_UP, l => new(l), (g, u) => new(g, u))
        .Game<AcesUpGameController, AcesUp2DLayoutManager>(Core.SolitaireType.ACES_UP, "acesUpNumberedDeals", "acesUpDailyChallenge", 146, 52, 1190, 180, 650);
}
