namespace Solitaire.Variants.Freecell;

/// <summary>FreeCell: three types of four, three and two free cells on one layout and hint engine; they share the numbered-deal and daily-challenge files.</summary>
public static class FreecellFamily
{
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<FreecellOptionsManager, FreecellDailyChallengeManager, FreecellPlayerStatisticsManager, FreecellHintManager>(Core.SolitaireGroupType.FREECELL, l => new(l), (g, u) => new(g, u))
        .Game<ClassicFreecellGameController, BaseFreecell2DLayoutManager>(Core.SolitaireType.CLASSIC_FREECELL, "freecellNumberedDeals", "freecellDailyChallenge", 146, 52, 1280, 190, 800)
        .Game<EasyFreecellGameController, BaseFreecell2DLayoutManager>(Core.SolitaireType.EASY_FREECELL, "freecellNumberedDeals", "freecellDailyChallenge", 146, 52, 1070, 180, 650)
        .Game<MediumFreecellGameController, BaseFreecell2DLayoutManager>(Core.SolitaireType.MEDIUM_FREECELL, "freecellNumberedDeals", "freecellDailyChallenge", 146, 52, 1190, 180, 650)
        .GroupOf(Core.SolitaireType.CLASSIC_FREECELL, Core.SolitaireType.MEDIUM_FREECELL, Core.SolitaireType.EASY_FREECELL);
}
