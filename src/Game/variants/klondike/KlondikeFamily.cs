/*
 * Builds one descriptor that ties each Klondike type to its controller and layout, with one set of
 * managers for the whole family. The chain runs once, when the static property is initialised, and
 * each call works on the result of the one before. The closing hooks bind static events of
 * KlondikeOptionsManager to hub methods by event name, so an option toggle reaches the hub.
 */
namespace Solitaire.Variants.Klondike;

/// <summary>Klondike: eight types of one to three packs and draw one or three; its group and editions play the four one-pack types, and the hub follows its Vegas and draw options by changing the next type.</summary>
public static class KlondikeFamily
{
    /// <summary>
    /// The four one-pack types share one layout, as their rules all have seven piles; the larger
    /// games have a layout for each pack and draw count. GameTypeChanged raises no event, so the
    /// hooks answer toggles and not a change of type. Switching the cumulative option, on or off,
    /// leads to ResetVegasCumulativeScore just as the explicit reset request does.
    /// </summary>
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<KlondikeOptionsManager, KlondikeDailyChallengeManager, KlondikePlayerStatisticsManager, KlondikeHintManager>(Core.SolitaireGroupType.KLONDIKE, l => new(l), (g, u) => new(g, u))
        .Game<KlondikeTurn1Deck1GameController, KlondikeTurn1Deck1DLayoutManager>(Core.SolitaireType.KLONDIKE_TURN1_DECK1, "klondike1", "klondike1", 146, 52, 1300, 220, 785)
        .Game<KlondikeTurn3Deck1GameController, KlondikeTurn1Deck1DLayoutManager>(Core.SolitaireType.KLONDIKE_TURN3_DECK1, "klondike3", "klondike3", 146, 52, 1380, 220, 800)
        .Game<KlondikeTurn1Deck2GameController, KlondikeTurn1Deck2DLayoutManager>(Core.SolitaireType.KLONDIKE_TURN1_DECK2, 1300, 220, 785)
        .Game<KlondikeTurn1Deck3GameController, KlondikeTurn1Deck3DLayoutManager>(Core.SolitaireType.KLONDIKE_TURN1_DECK3, 1300, 220, 785)
        .Game<KlondikeTurn3Deck2GameController, KlondikeTurn3Deck2DLayoutManager>(Core.SolitaireType.KLONDIKE_TURN3_DECK2, 1300, 220, 785)
        .Game<KlondikeTurn3Deck3GameController, KlondikeTurn3Deck3DLayoutManager>(Core.SolitaireType.KLONDIKE_TURN3_DECK3, 1300, 220, 785)
        .Game<KlondikeVegasTurn1Deck1GameController, KlondikeTurn1Deck1DLayoutManager>(Core.SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, 0, 0, 0)
        .Game<KlondikeVegasTurn3Deck1GameController, KlondikeTurn1Deck1DLayoutManager>(Core.SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, 0, 0, 0)
        .GroupOf(Core.SolitaireType.KLONDIKE_TURN1_DECK1, Core.SolitaireType.KLONDIKE_TURN3_DECK1, Core.SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, Core.SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES)
        .OnHub<bool?>(nameof(KlondikeOptionsManager.IsVegasRulesChangedEvent), hub => hub.SetIsVegasRuleKlondike, alsoInCollections: false)
        .OnHub<bool?>(nameof(KlondikeOptionsManager.IsDrawThreeChangedEvent), hub => hub.SetIsDrawThreeKlondike, alsoInCollections: false)
        .OnHub(nameof(KlondikeOptionsManager.ResetVegasCumulativeScoreEvent), hub => hub.ResetVegasCumulativeScore)
        .OnHub<bool?>(nameof(KlondikeOptionsManager.IsVegasCumulativeChangedEvent), hub => hub.ResetVegasCumulativeScore);
}
