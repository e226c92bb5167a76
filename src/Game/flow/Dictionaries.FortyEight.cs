/*
 * Supplies Forty Eight's constructors keyed by type, and names the layout, hint manager and
 * controller types for the FORTY_EIGHT game type.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.FortyEight;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Forty Eight's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> FortyEightFactories =>
    [
        Factory(() => new FortyEightGameController()),
        Factory(() => new FortyEight2DLayoutManager()),
        Factory(() => new FortyEightOptionsManager()),
    ];

    /// <summary>
    /// These constructors take two arguments, so they cannot go in the parameterless list above.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> FortyEightHintManagerFactories =>
    [
        new(typeof(FortyEightHintManager), (game, uiManager) => new FortyEightHintManager(game, uiManager)),
    ];

    /// <summary>
    /// Each type named here needs a constructor entry above, or creating it yields null; other game
    /// types give null.
    /// </summary>
    private static GameClasses? FortyEightClasses(SolitaireType type) => type == SolitaireType.FORTY_EIGHT
        ? new(typeof(FortyEight2DLayoutManager), typeof(FortyEightHintManager), typeof(FortyEightGameController))
        : null;
}
