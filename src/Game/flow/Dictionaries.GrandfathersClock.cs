/*
 * Supplies Grandfather's Clock's constructors keyed by type, and maps the GRANDFATHERS_CLOCK game
 * type to its layout, hint manager and controller types.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.GrandfathersClock;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Grandfather's Clock's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> GrandfathersClockFactories =>
    [
        Factory(() => new GrandfathersClockGameController()),
        Factory(() => new GrandfathersClock2DLayoutManager()),
        Factory(() => new GrandfathersClockOptionsManager()),
    ];

    /// <summary>
    /// CreateHintManager finds a constructor by exact type, so this key has to match the hint
    /// manager type named in GrandfathersClockClasses.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> GrandfathersClockHintManagerFactories =>
    [
        new(typeof(GrandfathersClockHintManager), (game, uiManager) => new GrandfathersClockHintManager(game, uiManager)),
    ];

    /// <summary>
    /// Null for every other game type; the options manager is constructed above but is not part of
    /// this result.
    /// </summary>
    private static GameClasses? GrandfathersClockClasses(SolitaireType type) => type == SolitaireType.GRANDFATHERS_CLOCK
        ? new(typeof(GrandfathersClock2DLayoutManager), typeof(GrandfathersClockHintManager), typeof(GrandfathersClockGameController))
        : null;
}
