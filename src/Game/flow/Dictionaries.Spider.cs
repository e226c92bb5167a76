using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Variants.Spider;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>The constructors of the Spider family's controllers, layouts and options manager.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<object>>> SpiderFactories =>
    [
        Factory(() => new Spider1SuitGameController()),
        Factory(() => new Spider2SuitGameController()),
        Factory(() => new Spider4SuitGameController()),
        Factory(() => new Beetle1SuitGameController()),
        Factory(() => new Beetle2SuitGameController()),
        Factory(() => new Beetle4SuitGameController()),
        Factory(() => new ScorpionGameController()),
        Factory(() => new BaseSpider2DLayoutManager()),
        Factory(() => new BaseSpiderette2DLayoutManager()),
        Factory(() => new SpiderOptionsManager()),
    ];

    /// <summary>The hint engine every Spider type shares.</summary>
    private static IEnumerable<KeyValuePair<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>> SpiderHintManagerFactories =>
    [
        new(typeof(SpiderHintManager), (game, uiManager) => new SpiderHintManager(game, uiManager)),
    ];

    /// <summary>The layout, hint engine and controller of each Spider type; Scorpion lays its foundations out as Spiderette does.</summary>
    private static GameClasses? SpiderClasses(SolitaireType type) => type switch
    {
        SolitaireType.SPIDER_SUIT1 => new(typeof(BaseSpider2DLayoutManager), typeof(SpiderHintManager), typeof(Spider1SuitGameController)),
        SolitaireType.SPIDER_SUIT2 => new(typeof(BaseSpider2DLayoutManager), typeof(SpiderHintManager), typeof(Spider2SuitGameController)),
        SolitaireType.SPIDER_SUIT4 => new(typeof(BaseSpider2DLayoutManager), typeof(SpiderHintManager), typeof(Spider4SuitGameController)),
        SolitaireType.BEETLE_SUIT1 => new(typeof(BaseSpider2DLayoutManager), typeof(SpiderHintManager), typeof(Beetle1SuitGameController)),
        SolitaireType.BEETLE_SUIT2 => new(typeof(BaseSpider2DLayoutManager), typeof(SpiderHintManager), typeof(Beetle2SuitGameController)),
        SolitaireType.BEETLE_SUIT4 => new(typeof(BaseSpider2DLayoutManager), typeof(SpiderHintManager), typeof(Beetle4SuitGameController)),
        SolitaireType.SCORPION => new(typeof(BaseSpiderette2DLayoutManager), typeof(SpiderHintManager), typeof(ScorpionGameController)),
        _ => null,
    };
}
