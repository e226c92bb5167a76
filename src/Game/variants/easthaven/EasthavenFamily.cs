using Solitaire.Variants.Klondike;

namespace Solitaire.Variants.Easthaven;

/// <summary>Easthaven: one game type of the desktop collection only, played on the Klondike table with the Klondike hint engine.</summary>
public static class EasthavenFamily
{
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.InCollectionsOnly<KlondikeHintManager>((g, u) => new(g, u))
        .Game<EasthavenGameController, KlondikeTurn1Deck1DLayoutManager>(Core.SolitaireType.EASTHAVEN, 1300, 220, 785);
}
