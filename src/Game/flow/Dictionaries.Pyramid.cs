/*
 * Supplies Pyramid's constructors keyed by type, and maps the PYRAMID game type to its layout,
 * hint manager and controller types.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Pyramid;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Pyramid's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> PyramidFactories =>
    [
        Factory(() => new PyramidGameController()),
        Factory(() => new Pyramid2DLayoutManager()),
        Factory(() => new PyramidOptionsManager()),
    ];

    /// <summary>
    /// Has its own delegate type because the hint manager is built around an existing controller
    /// and UI manager.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> PyramidHintManagerFactories =>
    [
        new(typeof(PyramidHintManager), (game, uiManager) => new PyramidHintManager(game, uiManager)),
    ];

    /// <summary>
    /// Any type but PYRAMID gives null; naming a class here does not construct it.
    /// </summary>
    private static GameClasses? PyramidClasses(SolitaireType type) => type == SolitaireType.PYRAMID
        ? new(typeof(Pyramid2DLayoutManager), typeof(PyramidHintManager), typeof(PyramidGameController))
        : null;
}
