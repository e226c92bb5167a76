/*
 * Supplies Golf's constructors keyed by type, and maps the GOLF game type to its layout, hint
 * manager and controller types.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Golf;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Golf's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> GolfFactories =>
    [
        Factory(() => new GolfGameController()),
        Factory(() => new Golf2DLayoutManager()),
        Factory(() => new GolfOptionsManager()),
    ];

    /// <summary>
    /// A hint manager is bound to the controller and UI manager passed to its constructor, hence
    /// the two-argument delegate.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> GolfHintManagerFactories =>
    [
        new(typeof(GolfHintManager), (game, uiManager) => new GolfHintManager(game, uiManager)),
    ];

    /// <summary>
    /// Any type but GOLF gives null, and no instance is made here.
    /// </summary>
    private static GameClasses? GolfClasses(SolitaireType type) => type == SolitaireType.GOLF
        ? new(typeof(Golf2DLayoutManager), typeof(GolfHintManager), typeof(GolfGameController))
        : null;
}
