/*
 * Holds Spiderette's constructors and the lookup from its game type to its classes; the lookup
 * yields only Type values, so no object is made until a delegate from the lists is invoked.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Spiderette;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Spiderette's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> SpideretteFactories =>
    [
        Factory(() => new SpideretteGameController()),
        Factory(() => new Spiderette2DLayoutManager()),
        Factory(() => new SpideretteOptionsManager()),
    ];

    /// <summary>
    /// The key is the same Type that SpideretteClasses gives as the hint manager, so the two must
    /// change together.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> SpideretteHintManagerFactories =>
    [
        new(typeof(SpideretteHintManager), (game, uiManager) => new SpideretteHintManager(game, uiManager)),
    ];

    /// <summary>
    /// Matches SPIDERETTE alone; SCORPION, for example, gives null here.
    /// </summary>
    private static GameClasses? SpideretteClasses(SolitaireType type) => type == SolitaireType.SPIDERETTE
        ? new(typeof(Spiderette2DLayoutManager), typeof(SpideretteHintManager), typeof(SpideretteGameController))
        : null;
}
