namespace Solitaire.Variants.Yukon;

/// <summary>Yukon: one game type; the running game takes the Russian style at once (its piles are tested at every move).</summary>
public static class YukonFamily
{
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<YukonOptionsManager, YukonDailyChallengeManager, YukonPlayerStatisticsManager, YukonHintManager>(Core.SolitaireGroupType.YUKON, l => new(l), (g, u) => new(g, u))
        .Game<YukonGameController, Yukon2DLayoutManager>(Core.SolitaireType.YUKON, "yukonNumberedDeals", "yukonDailyChallenge", 146, 52, 1190, 180, 650)
        .OnRunningGame<YukonGameController, bool?>(nameof(YukonOptionsManager.IsYukonRussianStyleChangedEvent), (game, russian) => game.IsRussianStyle = russian ?? false, alsoInCollections: false);
}
