/*
 * Builds Golf's descriptor once, on first use of the class, joining its managers, controller,
 * layout and deal files.
 */
namespace Solitaire.Variants.Golf;

/// <summary>Golf: one game type; the running game follows the King-Ace option at once.</summary>
public static class GolfFamily
{
    /// <summary>
    /// The option's event is passed by name; its handler writes the new value into the game, with
    /// null counting as allowed.
    /// </summary>
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<GolfOptionsManager, GolfDailyChallengeManager, GolfPlayerStatisticsManager, GolfHintManager>(Core.SolitaireGroupType.GOLF, l => new(l), (g, u) => new(g, u))
        .Game<GolfGameController, Golf2DLayoutManager>(Core.SolitaireType.GOLF, "golfNumberedDeals", "golfDailyChallenge", 146, 52, 1190, 180, 650)
        .OnRunningGame<GolfGameController, bool?>(nameof(GolfOptionsManager.IsGolfCycleMovesAllowedChangedEvent), (game, allowed) => game.IsCycleMovesAllowed = allowed ?? true);
}
