/*
 * Supplies the Aces Up classes as constructor lambdas keyed by type, and maps the ACES_UP game
 * type to its layout, hint manager and controller types.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.AcesUp;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Aces Up's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> AcesUpFactories =>
    [
        Factory(() => new AcesUpGameController()),
        Factory(() => new AcesUp2DLayoutManager()),
        Factory(() => new AcesUpOptionsManager()),
    ];

    /// <summary>
    /// Kept apart from the parameterless constructors because a hint manager needs its controller
    /// and UI manager when made.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> AcesUpHintManagerFactories =>
    [
        new(typeof(AcesUpHintManager), (game, uiManager) => new AcesUpHintManager(game, uiManager)),
    ];

    /// <summary>
    /// Returns null for any type but ACES_UP; the result holds types, not instances.
    /// </summary>
    private static GameClasses? AcesUpClasses(SolitaireType type) => type == SolitaireType.ACES_UP
        ? new(typeof(AcesUp2DLayoutManager), typeof(AcesUpHintManager), typeof(AcesUpGameController))
        : null;
}
