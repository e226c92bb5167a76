/*
 * Builds the group's descriptor once, when the type is initialised, joining its managers, its one
 * game with its layout, and a hub call for suit changes.
 */
namespace Solitaire.Variants.Spiderette;

/// <summary>Spiderette: one game type; its suit count keeps Spiderette as the next type.</summary>
public static class SpideretteFamily
{
    /// <summary>
    /// The event is found by name, so nameof keeps a rename in step; its int is the new suit count.
    /// </summary>
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<SpideretteOptionsManager, SpideretteDailyChallengeManager, SpiderettePlayerStatisticsManager, SpideretteHintManager>(Core.SolitaireGroupType.SPIDERETTE, l => new(l), (g, u) => new(g, u))
        .Game<SpideretteGameController, Spiderette2DLayoutManager>(Core.SolitaireType.SPIDERETTE, "spideretteNumberedDeals", "spideretteDailyChallenge", 146, 52, 2150, 230, 510)
        .OnHub<int>(nameof(SpideretteOptionsManager.SpideretteNumberOfSuitsChangedEvent), hub => hub.SetNumberOfSuitsInSpiderette, alsoInCollections: false);
}
