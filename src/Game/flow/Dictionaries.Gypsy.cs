/*
 * Supplies Gypsy's constructors keyed by type, and maps the GYPSY game type to the layout, hint
 * manager and controller types it uses.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Gypsy;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Gypsy's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> GypsyFactories =>
    [
        Factory(() => new GypsyGameController()),
        Factory(() => new Gypsy2DLayoutManager()),
        Factory(() => new GypsyOptionsManager()),
    ];

    /// <summary>
    /// The expression body builds a new list on each read, but a hint manager is made when the
    /// lambda is called.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> GypsyHintManagerFactories =>
    [
        new(typeof(GypsyHintManager), (game, uiManager) => new GypsyHintManager(game, uiManager)),
    ];

    /// <summary>
    /// Any type but GYPSY gives null.
    /// </summary>
    private static GameClasses? GypsyClasses(SolitaireType type) => type == SolitaireType.GYPSY
        ? new(typeof(Gypsy2DLayoutManager), typeof(GypsyHintManager), typeof(GypsyGameController))
        : null;
}
