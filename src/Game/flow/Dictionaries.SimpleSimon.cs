/*
 * Pairs Simple Simon's classes with delegates that construct them, and maps its game type to the
 * layout, hint manager and controller classes; each class the lookup names has its constructor in
 * one of the two lists.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.SimpleSimon;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Simple Simon's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> SimpleSimonFactories =>
    [
        Factory(() => new SimpleSimonGameController()),
        Factory(() => new SimpleSimon2DLayoutManager()),
        Factory(() => new SimpleSimonOptionsManager()),
    ];

    /// <summary>
    /// Separate from the argument-free constructors because a hint manager is made for a given
    /// controller and UI manager.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> SimpleSimonHintManagerFactories =>
    [
        new(typeof(SimpleSimonHintManager), (game, uiManager) => new SimpleSimonHintManager(game, uiManager)),
    ];

    /// <summary>
    /// Null for any type but SIMPLE_SIMON.
    /// </summary>
    private static GameClasses? SimpleSimonClasses(SolitaireType type) => type == SolitaireType.SIMPLE_SIMON
        ? new(typeof(SimpleSimon2DLayoutManager), typeof(SimpleSimonHintManager), typeof(SimpleSimonGameController))
        : null;
}
