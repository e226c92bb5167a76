/*
 * Supplies Napoleon's Tomb's constructors keyed by type, and maps the NAPOLEONS_TOMB game type to
 * its layout, hint manager and controller types.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.NapoleonsTomb;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Napoleon's Tomb's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> NapoleonsTombFactories =>
    [
        Factory(() => new NapoleonsTombGameController()),
        Factory(() => new NapoleonsTomb2DLayoutManager()),
        Factory(() => new NapoleonsTombOptionsManager()),
    ];

    /// <summary>
    /// The controller and UI manager are passed in when the lambda runs, which a parameterless
    /// factory could not do.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> NapoleonsTombHintManagerFactories =>
    [
        new(typeof(NapoleonsTombHintManager), (game, uiManager) => new NapoleonsTombHintManager(game, uiManager)),
    ];

    /// <summary>
    /// Null for any other game type; a type named here without a constructor entry above could not
    /// be created.
    /// </summary>
    private static GameClasses? NapoleonsTombClasses(SolitaireType type) => type == SolitaireType.NAPOLEONS_TOMB
        ? new(typeof(NapoleonsTomb2DLayoutManager), typeof(NapoleonsTombHintManager), typeof(NapoleonsTombGameController))
        : null;
}
