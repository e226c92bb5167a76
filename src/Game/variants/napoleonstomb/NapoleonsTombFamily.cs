/*
 * Builds one shared descriptor that ties the group's managers to its controller and table layout,
 * and links the recycles option to a running game.
 */
namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>Napoleon's Tomb: one game type; the running game takes a new number of recycles at once.</summary>
public static class NapoleonsTombFamily
{
    /// <summary>
    /// The event is passed by name, and a null value falls back to 3 recycles; the controller's
    /// setter then refreshes the count shown if the deal is completed.
    /// </summary>
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<NapoleonsTombOptionsManager, NapoleonsTombDailyChallengeManager, NapoleonsTombPlayerStatisticsManager, NapoleonsTombHintManager>(Core.SolitaireGroupType.NAPOLEONS_TOMB, l => new(l), (g, u) => new(g, u))
        .Game<NapoleonsTombGameController, NapoleonsTomb2DLayoutManager>(Core.SolitaireType.NAPOLEONS_TOMB, "napoleonsTombNumberedDeals", "napoleonsTombDailyChallenge", 146, 52, 1190, 180, 650)
        .OnRunningGame<NapoleonsTombGameController, int?>(nameof(NapoleonsTombOptionsManager.NapoleonsTombAmountOfRecyclesChangedEvent), (game, recycles) => game.AmountOfRecycles = recycles ?? NapoleonsTombGameController.DEFAULT_AMOUNT_OF_RECYCLES);
}
