/*
 * Supplies Yukon's constructors, keyed by class, and the lookup that turns its game type into
 * those keys; a class replaced in the lookup needs a matching constructor in the lists.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Yukon;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Yukon's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> YukonFactories =>
    [
        Factory(() => new YukonGameController()),
        Factory(() => new Yukon2DLayoutManager()),
        Factory(() => new YukonOptionsManager()),
    ];

    /// <summary>
    /// An expression-bodied property, so each read builds a new list with its one pair.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> YukonHintManagerFactories =>
    [
        new(typeof(YukonHintManager), (game, uiManager) => new YukonHintManager(game, uiManager)),
    ];

    /// <summary>
    /// Gives null for every type except YUKON.
    /// </summary>
    private static GameClasses? YukonClasses(SolitaireType type) => type == SolitaireType.YUKON
        ? new(typeof(Yukon2DLayoutManager), typeof(YukonHintManager), typeof(YukonGameController))
        : null;
}
