using Solitaire.Variants.Easthaven;
using Solitaire.Variants.Klondike;
using Solitaire.Core;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>Easthaven's controller; it plays on the Klondike table with the Klondike hint filter.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> EasthavenFactories =>
    [
        Factory(() => new EasthavenGameController()),
    ];

    private static GameClasses? EasthavenClasses(SolitaireType type) => type == SolitaireType.EASTHAVEN
        ? new(typeof(KlondikeTurn1Deck1DLayoutManager), typeof(KlondikeHintManager), typeof(EasthavenGameController))
        : null;
}
