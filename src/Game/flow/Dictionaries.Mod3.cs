/*
 * Supplies Mod3's constructors keyed by type, and maps the MOD3 game type to its layout, hint
 * manager and controller types.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Mod3;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Mod3's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> Mod3Factories =>
    [
        Factory(() => new Mod3GameController()),
        Factory(() => new Mod32DLayoutManager()),
        Factory(() => new Mod3OptionsManager()),
    ];

    /// <summary>
    /// The key must equal the hint manager type in Mod3Classes, or the lookup by type finds no
    /// constructor.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> Mod3HintManagerFactories =>
    [
        new(typeof(Mod3HintManager), (game, uiManager) => new Mod3HintManager(game, uiManager)),
    ];

    /// <summary>
    /// Any type but MOD3 gives null; the result carries types, not instances.
    /// </summary>
    private static GameClasses? Mod3Classes(SolitaireType type) => type == SolitaireType.MOD3
        ? new(typeof(Mod32DLayoutManager), typeof(Mod3HintManager), typeof(Mod3GameController))
        : null;
}
