namespace Solitaire.Variants.Mod3;

/// <summary>Mod3: one two-pack game type; the running game follows the auto-move option at once.</summary>
public static class Mod3Family
{
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<Mod3OptionsManager, Mod3DailyChallengeManager, Mod3PlayerStatisticsManager, Mod3HintManager>(Core.SolitaireGroupType.MOD3, l => new(l), (g, u) => new(g, u))
        .Game<Mod3GameController, Mod32DLayoutManager>(Core.SolitaireType.MOD3, "mod3NumberedDeals", "mod3DailyChallenge", 146, 104, 1190, 180, 650)
        .OnRunningGame<Mod3GameController, bool?>(nameof(Mod3OptionsManager.IsMod3AutoMoveChangedEvent), (game, autoMove) => game.IsAutoMoveAcesAllowed = autoMove ?? true);
}
