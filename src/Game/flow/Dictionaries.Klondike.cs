using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Klondike;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of the Klondike family's controllers, layouts and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> KlondikeFactories =>
    [
        Factory(() => new KlondikeTurn1Deck1GameController()),
        Factory(() => new KlondikeTurn3Deck1GameController()),
        Factory(() => new KlondikeTurn1Deck2GameController()),
        Factory(() => new KlondikeTurn1Deck3GameController()),
        Factory(() => new KlondikeTurn3Deck2GameController()),
        Factory(() => new KlondikeTurn3Deck3GameController()),
        Factory(() => new KlondikeVegasTurn1Deck1GameController()),
        Factory(() => new KlondikeVegasTurn3Deck1GameController()),
        Factory(() => new KlondikeTurn1Deck1DLayoutManager()),
        Factory(() => new KlondikeTurn1Deck2DLayoutManager()),
        Factory(() => new KlondikeTurn1Deck3DLayoutManager()),
        Factory(() => new KlondikeTurn3Deck2DLayoutManager()),
        Factory(() => new KlondikeTurn3Deck3DLayoutManager()),
        Factory(() => new KlondikeOptionsManager()),
    ];

    /// <summary>The hint engine every Klondike type shares.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> KlondikeHintManagerFactories =>
    [
        new(typeof(KlondikeHintManager), (game, uiManager) => new KlondikeHintManager(game, uiManager)),
    ];

    /// <summary>
    /// The layout, hint engine and controller of each Klondike type. Draw three from one pack and both Vegas
    /// types lay their table out like draw one from one pack.
    /// </summary>
    private static GameClasses? KlondikeClasses(SolitaireType type) => type switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => new(typeof(KlondikeTurn1Deck1DLayoutManager), typeof(KlondikeHintManager), typeof(KlondikeTurn1Deck1GameController)),
        SolitaireType.KLONDIKE_TURN3_DECK1 => new(typeof(KlondikeTurn1Deck1DLayoutManager), typeof(KlondikeHintManager), typeof(KlondikeTurn3Deck1GameController)),
        SolitaireType.KLONDIKE_TURN1_DECK2 => new(typeof(KlondikeTurn1Deck2DLayoutManager), typeof(KlondikeHintManager), typeof(KlondikeTurn1Deck2GameController)),
        SolitaireType.KLONDIKE_TURN1_DECK3 => new(typeof(KlondikeTurn1Deck3DLayoutManager), typeof(KlondikeHintManager), typeof(KlondikeTurn1Deck3GameController)),
        SolitaireType.KLONDIKE_TURN3_DECK2 => new(typeof(KlondikeTurn3Deck2DLayoutManager), typeof(KlondikeHintManager), typeof(KlondikeTurn3Deck2GameController)),
        SolitaireType.KLONDIKE_TURN3_DECK3 => new(typeof(KlondikeTurn3Deck3DLayoutManager), typeof(KlondikeHintManager), typeof(KlondikeTurn3Deck3GameController)),
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => new(typeof(KlondikeTurn1Deck1DLayoutManager), typeof(KlondikeHintManager), typeof(KlondikeVegasTurn1Deck1GameController)),
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => new(typeof(KlondikeTurn1Deck1DLayoutManager), typeof(KlondikeHintManager), typeof(KlondikeVegasTurn3Deck1GameController)),
        _ => null,
    };
}
