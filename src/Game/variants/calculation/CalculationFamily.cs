/*
 * Ties Calculation's managers, controller and layout to its group and game type in one descriptor,
 * built once and then shared.
 */
namespace Solitaire.Variants.Calculation;

/// <summary>Calculation: one game type building four foundations by different steps.</summary>
public static class CalculationFamily
{
    /// <summary>
    /// The (g, u) lambda must match the hint manager's constructor: game first, then UI manager.
    /// </summary>
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<CalculationOptionsManager, CalculationDailyChallengeManager, CalculationPlayerStatisticsManager, CalculationHintManager>(Core.SolitaireGroupType.CALCULATION, l => new(l), (g, u) => new(g, u))
        .Game<CalculationGameController, Calculation2DLayoutManager>(Core.SolitaireType.CALCULATION, "calculationNumberedDeals", "calculationDailyChallenge", 146, 52, 1190, 180, 650);
}
