namespace Solitaire.Variants.Spider;

/// <summary>Spider: Spider, Beetle and Scorpion of one, two or four suits on one hint engine; its group and editions play the three Spider types, and the hub follows the suit count by changing the next type. Scorpion lays its table out as Spiderette does.</summary>
public static class SpiderFamily
{
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<SpiderOptionsManager, SpiderDailyChallengeManager, SpiderPlayerStatisticsManager, SpiderHintManager>(Core.SolitaireGroupType.SPIDER, l => new(l), (g, u) => new(g, u))
        .Game<Spider1SuitGameController, BaseSpider2DLayoutManager>(Core.SolitaireType.SPIDER_SUIT1, "spider1", "spider1", 306, 104, 2150, 230, 510)
        .Game<Spider2SuitGameController, BaseSpider2DLayoutManager>(Core.SolitaireType.SPIDER_SUIT2, "spider2", "spider2", 306, 104, 2150, 330, 1360)
        .Game<Spider4SuitGameController, BaseSpider2DLayoutManager>(Core.SolitaireType.SPIDER_SUIT4, "spider4", "spider4", 306, 104, 2110, 430, 1800)
        .Game<Beetle1SuitGameController, BaseSpider2DLayoutManager>(Core.SolitaireType.BEETLE_SUIT1, 2150, 230, 510)
        .Game<Beetle2SuitGameController, BaseSpider2DLayoutManager>(Core.SolitaireType.BEETLE_SUIT2, 2150, 330, 1360)
        .Game<Beetle4SuitGameController, BaseSpider2DLayoutManager>(Core.SolitaireType.BEETLE_SUIT4, 2110, 430, 1800)
        .Game<ScorpionGameController, BaseSpiderette2DLayoutManager>(Core.SolitaireType.SCORPION, 2150, 230, 510)
        .GroupOf(Core.SolitaireType.SPIDER_SUIT1, Core.SolitaireType.SPIDER_SUIT2, Core.SolitaireType.SPIDER_SUIT4)
        .OnHub<int>(nameof(SpiderOptionsManager.SpiderNumberOfSuitsChangedEvent), hub => hub.SetNumberOfSuitsInSpider);
}
