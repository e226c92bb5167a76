/*
 * Ties the CANFIELD game type to its layout, hint manager and controller types, and supplies the
 * lambdas that construct them and the options manager.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Canfield;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Canfield's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> CanfieldFactories =>
    [
        Factory(() => new CanfieldGameController()),
        Factory(() => new Canfield2DLayoutManager()),
        Factory(() => new CanfieldOptionsManager()),
    ];

    /// <summary>
    /// The lambda receives the controller and UI manager at call time, so reading this property
    /// makes no hint manager.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> CanfieldHintManagerFactories =>
    [
        new(typeof(CanfieldHintManager), (game, uiManager) => new CanfieldHintManager(game, uiManager)),
    ];

    /// <summary>
    /// Null means the type is not Canfield's, not that a class failed to load.
    /// </summary>
    private static GameClasses? CanfieldClasses(SolitaireType type) => type == SolitaireType.CANFIELD
        ? new(typeof(Canfield2DLayoutManager), typeof(CanfieldHintManager), typeof(CanfieldGameController))
        : null;
}
