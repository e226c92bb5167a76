/*
 * Supplies Maze's constructors keyed by type, and maps the MAZE game type to its layout, hint
 * manager and controller types.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Maze;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of Maze's controller, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> MazeFactories =>
    [
        Factory(() => new MazeGameController()),
        Factory(() => new Maze2DLayoutManager()),
        Factory(() => new MazeOptionsManager()),
    ];

    /// <summary>
    /// Separate from MazeFactories because this constructor needs a controller and a UI manager.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> MazeHintManagerFactories =>
    [
        new(typeof(MazeHintManager), (game, uiManager) => new MazeHintManager(game, uiManager)),
    ];

    /// <summary>
    /// The types go in as layout, hint manager, controller; any type but MAZE gives null.
    /// </summary>
    private static GameClasses? MazeClasses(SolitaireType type) => type == SolitaireType.MAZE
        ? new(typeof(Maze2DLayoutManager), typeof(MazeHintManager), typeof(MazeGameController))
        : null;
}
