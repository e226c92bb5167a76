/*
 * Supplies the constructors for three FreeCell controllers and the layout, hint manager and
 * options manager they have in common, and picks the controller type by game type. A game type
 * outside the three gets null, so the choice of controller is the one thing that differs between
 * the rows.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Freecell;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of the FreeCell family's controllers, layout and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> FreecellFactories =>
    [
        Factory(() => new ClassicFreecellGameController()),
        Factory(() => new EasyFreecellGameController()),
        Factory(() => new MediumFreecellGameController()),
        Factory(() => new BaseFreecell2DLayoutManager()),
        Factory(() => new FreecellOptionsManager()),
    ];

    /// <summary>
    /// One entry serves all three game types, because FreecellClasses names the same hint manager
    /// for each; the controller passed in tells them apart.
    /// </summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> FreecellHintManagerFactories =>
    [
        new(typeof(FreecellHintManager), (game, uiManager) => new FreecellHintManager(game, uiManager)),
    ];

    /// <summary>The three FreeCell types share their layout and hint engine.</summary>
    private static GameClasses? FreecellClasses(SolitaireType type) => type switch
    {
        SolitaireType.CLASSIC_FREECELL => new(typeof(BaseFreecell2DLayoutManager), typeof(FreecellHintManager), typeof(ClassicFreecellGameController)),
        SolitaireType.EASY_FREECELL => new(typeof(BaseFreecell2DLayoutManager), typeof(FreecellHintManager), typeof(EasyFreecellGameController)),
        SolitaireType.MEDIUM_FREECELL => new(typeof(BaseFreecell2DLayoutManager), typeof(FreecellHintManager), typeof(MediumFreecellGameController)),
        _ => null,
    };
}
