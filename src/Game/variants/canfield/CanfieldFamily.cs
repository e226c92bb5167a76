namespace Solitaire.Variants.Canfield;

/// <summary>Canfield: one game type with a reserve and a base card that sets the foundations' first rank.</summary>
public static class CanfieldFamily
{
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<CanfieldOptionsManager, CanfieldDailyChallengeManager, CanfieldPlayerStatisticsManager, CanfieldHintManager>(Core.SolitaireGroupType.CANFIELD, l => new(l), (g, u) => new(g, u))
        .Game<CanfieldGameController, Canfield2DLayoutManager>(Core.SolitaireType.CANFIELD, "canfieldNumberedDeals", "canfieldDailyChallenge", 146, 52, 1190, 180, 650);
}
