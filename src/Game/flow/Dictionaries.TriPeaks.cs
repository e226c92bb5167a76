/*
 * Lists how to construct TriPeaks' classes and names the three that its game type uses; the
 * options manager has a constructor here but is not part of the per-type lookup.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.TriPeaks;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of TriPeaks' controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> TriPeaksFactories =>
    [
        Factory(() => new TriPeaksGameController()),
        Factory(() => new TriPeaks2DLayoutManager()),
        Factory(() => new TriPeaksOptionsManager()),
    ];

    /// <summary>
    /// The delegate passes both arguments straight to the constructor, so each call makes a new
    /// hint manager.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> TriPeaksHintManagerFactories =>
    [
        new(typeof(TriPeaksHintManager), (game, uiManager) => new TriPeaksHintManager(game, uiManager)),
    ];

    /// <summary>
    /// The order is layout, hint manager, controller; null for other types.
    /// </summary>
    private static GameClasses? TriPeaksClasses(SolitaireType type) => type == SolitaireType.TRIPEAKS
        ? new(typeof(TriPeaks2DLayoutManager), typeof(TriPeaksHintManager), typeof(TriPeaksGameController))
        : null;
}
