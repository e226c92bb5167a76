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
        Factory(() => new KlondikeOptionsManager()),
    ];

    /// <summary>
    /// The layout, hint engine and controller of each Klondike type. Draw three from one pack and both Vegas
    /// types lay their table out like draw one from one pack.
    /// </summary>
    private static GameClasses? KlondikeClasses(SolitaireType type) => type switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => new(null, null, typeof(KlondikeTurn1Deck1GameController)),
        SolitaireType.KLONDIKE_TURN3_DECK1 => new(null, null, typeof(KlondikeTurn3Deck1GameController)),
        SolitaireType.KLONDIKE_TURN1_DECK2 => new(null, null, typeof(KlondikeTurn1Deck2GameController)),
        SolitaireType.KLONDIKE_TURN1_DECK3 => new(null, null, typeof(KlondikeTurn1Deck3GameController)),
        SolitaireType.KLONDIKE_TURN3_DECK2 => new(null, null, typeof(KlondikeTurn3Deck2GameController)),
        SolitaireType.KLONDIKE_TURN3_DECK3 => new(null, null, typeof(KlondikeTurn3Deck3GameController)),
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => new(null, null, typeof(KlondikeVegasTurn1Deck1GameController)),
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => new(null, null, typeof(KlondikeVegasTurn3Deck1GameController)),
        _ => null,
    };
}
