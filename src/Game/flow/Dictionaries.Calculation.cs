/*
 * Supplies Calculation's classes as constructor lambdas keyed by type, and maps the CALCULATION
 * game type to the types that play it.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Calculation;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Calculation's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> CalculationFactories =>
    [
        Factory(() => new CalculationGameController()),
        Factory(() => new Calculation2DLayoutManager()),
        Factory(() => new CalculationOptionsManager()),
    ];

    /// <summary>
    /// The key must be the same type that CalculationClasses names, since CreateHintManager looks
    /// the constructor up by it.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> CalculationHintManagerFactories =>
    [
        new(typeof(CalculationHintManager), (game, uiManager) => new CalculationHintManager(game, uiManager)),
    ];

    /// <summary>
    /// The argument order is layout, hint manager, controller; any type but CALCULATION gives null.
    /// </summary>
    private static GameClasses? CalculationClasses(SolitaireType type) => type == SolitaireType.CALCULATION
        ? new(typeof(Calculation2DLayoutManager), typeof(CalculationHintManager), typeof(CalculationGameController))
        : null;
}
