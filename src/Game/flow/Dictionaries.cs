using System.Collections.ObjectModel;
using Solitaire.Localization;
using static Solitaire.Core.SolitaireType;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The read-only catalogue from which one code base becomes one of many editions: the edition table, the
/// group table, the variant table and the language table. All four are built together on the first read
/// of any of them and never change afterwards; each keeps its rows in the order below. A row names classes
/// (<see cref="Type"/>) rather than holding objects, and <see cref="Create{T}"/> makes an instance from the
/// fixed factory table. A class field is null while that class is not part of the build; each game and each
/// language fills in its row and its factory entry when it lands.
/// </summary>
public static partial class Dictionaries
{
    private sealed record Tables(
        IReadOnlyDictionary<ApplicationType, ApplicationParameters> Applications,
        IReadOnlyDictionary<SolitaireGroupType, SolitaireGameTypeParameters> Groups,
        IReadOnlyDictionary<SolitaireType, SolitaireGameParameters> Games,
        IReadOnlyDictionary<Language, Type?> Languages);

    private static readonly Lazy<Tables> _tables = new(Build);

    /// <summary>Edition to its row; IOS_ACES_UP, ANDROID_VEGAS and IOS_VEGAS have none.</summary>
    public static IReadOnlyDictionary<ApplicationType, ApplicationParameters> ApplicationDictionary => _tables.Value.Applications;

    /// <summary>Game group to its row, in the order that enumerations visit.</summary>
    public static IReadOnlyDictionary<SolitaireGroupType, SolitaireGameTypeParameters> GameTypeDictionary => _tables.Value.Groups;

    /// <summary>Game type to its row; EASY_SCORPION, WASP and VEGAS have none.</summary>
    public static IReadOnlyDictionary<SolitaireType, SolitaireGameParameters> GamesDictionary => _tables.Value.Games;

    /// <summary>Language to the class of its text table.</summary>
    public static IReadOnlyDictionary<Language, Type?> LanguageDictionary => _tables.Value.Languages;

    /// <summary>
    /// The group of a game type: the first group in table order, the two collections left out, whose list
    /// holds it; null when none does.
    /// </summary>
    public static SolitaireGroupType? FindGroupOf(SolitaireType gameType)
    {
        foreach (var (group, row) in GameTypeDictionary)
        {
            if (group is SolitaireGroupType.MOBILE_COLLECTION or SolitaireGroupType.COMPLETE_COLLECTION)
                continue;
            if (row.AllGames.Contains(gameType))
                return group;
        }
        return null;
    }

    private static Tables Build() => new(
        ReadOnly(BuildApplications()),
        ReadOnly(BuildGroups()),
        ReadOnly(BuildGames()),
        ReadOnly(BuildLanguages()));

    private static ReadOnlyDictionary<TKey, TValue> ReadOnly<TKey, TValue>(IEnumerable<(TKey Key, TValue Value)> rows)
        where TKey : notnull
    {
        // Adding through the ordered map keeps the listed order; a duplicate key throws, a programming error.
        var map = new OrderedDictionary<TKey, TValue>();
        foreach (var (key, value) in rows)
            map.Add(key, value);
        return new ReadOnlyDictionary<TKey, TValue>(map);
    }

    // ---- Editions ------------------------------------------------------------------------------------

    // Store identifiers are placeholders of this build: each Android edition a package name of its own, each
    // iOS edition a ten-digit store number (Klondike, Spider, FreeCell, Canfield and the collection have their
    // own, the other iOS editions share one). The ad identifiers are read by nothing.
    private const string SHARED_IOS_APP_ID = "1400000000";
    private const string UNUSED_AD_ID = "unused";

    private static IEnumerable<(ApplicationType, ApplicationParameters)> BuildApplications()
    {
        (ApplicationType, ApplicationParameters) Android(ApplicationType edition, SolitaireGroupType group, Type? optionsManager, string package) =>
            (edition, new(DeviceType.ANDROID, group, optionsManager, "com.patience." + package, UNUSED_AD_ID, UNUSED_AD_ID));
        (ApplicationType, ApplicationParameters) Ios(ApplicationType edition, SolitaireGroupType group, Type? optionsManager, string storeId = SHARED_IOS_APP_ID) =>
            (edition, new(DeviceType.IOS, group, optionsManager, storeId, UNUSED_AD_ID, UNUSED_AD_ID));

        var collection = typeof(StandaloneOptionsManager);
        return
        [
            Android(ApplicationType.ANDROID_KLONDIKE, SolitaireGroupType.KLONDIKE, OptionsManagers.Klondike, "klondike"),
            Ios(ApplicationType.IOS_KLONDIKE, SolitaireGroupType.KLONDIKE, OptionsManagers.Klondike, "1400000001"),
            Android(ApplicationType.ANDROID_SPIDER, SolitaireGroupType.SPIDER, OptionsManagers.Spider, "spider"),
            Ios(ApplicationType.IOS_SPIDER, SolitaireGroupType.SPIDER, OptionsManagers.Spider, "1400000002"),
            Android(ApplicationType.ANDROID_FREECELL, SolitaireGroupType.FREECELL, OptionsManagers.Freecell, "freecell"),
            Ios(ApplicationType.IOS_FREECELL, SolitaireGroupType.FREECELL, OptionsManagers.Freecell, "1400000003"),
            Android(ApplicationType.ANDROID_SPIDERETTE, SolitaireGroupType.SPIDERETTE, OptionsManagers.Spiderette, "spiderette"),
            Ios(ApplicationType.IOS_SPIDERETTE, SolitaireGroupType.SPIDERETTE, OptionsManagers.Spiderette),
            Android(ApplicationType.ANDROID_TRIPEAKS, SolitaireGroupType.TRIPEAKS, OptionsManagers.TriPeaks, "tripeaks"),
            Ios(ApplicationType.IOS_TRIPEAKS, SolitaireGroupType.TRIPEAKS, OptionsManagers.TriPeaks),
            (ApplicationType.WINDOWS, new(DeviceType.STANDALONE, SolitaireGroupType.COMPLETE_COLLECTION, collection, "", "", "")),
            Android(ApplicationType.ANDROID_COLLECTION, SolitaireGroupType.MOBILE_COLLECTION, collection, "collection"),
            Ios(ApplicationType.IOS_COLLECTION, SolitaireGroupType.MOBILE_COLLECTION, collection, "1400000005"),
            Android(ApplicationType.ANDROID_PYRAMID, SolitaireGroupType.PYRAMID, OptionsManagers.Pyramid, "pyramid"),
            Ios(ApplicationType.IOS_PYRAMID, SolitaireGroupType.PYRAMID, OptionsManagers.Pyramid),
            Android(ApplicationType.ANDROID_ACES_UP, SolitaireGroupType.ACES_UP, OptionsManagers.AcesUp, "acesup"),
            Android(ApplicationType.ANDROID_CALCULATION, SolitaireGroupType.CALCULATION, OptionsManagers.Calculation, "calculation"),
            Ios(ApplicationType.IOS_CALCULATION, SolitaireGroupType.CALCULATION, OptionsManagers.Calculation),
            Android(ApplicationType.ANDROID_CANFIELD, SolitaireGroupType.CANFIELD, OptionsManagers.Canfield, "canfield"),
            Ios(ApplicationType.IOS_CANFIELD, SolitaireGroupType.CANFIELD, OptionsManagers.Canfield, "1400000004"),
            Android(ApplicationType.ANDROID_NAPOLEONS_TOMB, SolitaireGroupType.NAPOLEONS_TOMB, OptionsManagers.NapoleonsTomb, "napoleonstomb"),
            Ios(ApplicationType.IOS_NAPOLEONS_TOMB, SolitaireGroupType.NAPOLEONS_TOMB, OptionsManagers.NapoleonsTomb),
            Android(ApplicationType.ANDROID_FORTY_EIGHT, SolitaireGroupType.FORTY_EIGHT, OptionsManagers.FortyEight, "fortyeight"),
            Ios(ApplicationType.IOS_FORTY_EIGHT, SolitaireGroupType.FORTY_EIGHT, OptionsManagers.FortyEight),
            Android(ApplicationType.ANDROID_GOLF, SolitaireGroupType.GOLF, OptionsManagers.Golf, "golf"),
            Ios(ApplicationType.IOS_GOLF, SolitaireGroupType.GOLF, OptionsManagers.Golf),
            Android(ApplicationType.ANDROID_GRANDFATHERS_CLOCK, SolitaireGroupType.GRANDFATHERS_CLOCK, OptionsManagers.GrandfathersClock, "grandfathersclock"),
            Ios(ApplicationType.IOS_GRANDFATHERS_CLOCK, SolitaireGroupType.GRANDFATHERS_CLOCK, OptionsManagers.GrandfathersClock),
            Android(ApplicationType.ANDROID_GYPSY, SolitaireGroupType.GYPSY, OptionsManagers.Gypsy, "gypsy"),
            Ios(ApplicationType.IOS_GYPSY, SolitaireGroupType.GYPSY, OptionsManagers.Gypsy),
            Android(ApplicationType.ANDROID_MAZE, SolitaireGroupType.MAZE, OptionsManagers.Maze, "maze"),
            Ios(ApplicationType.IOS_MAZE, SolitaireGroupType.MAZE, OptionsManagers.Maze),
            Android(ApplicationType.ANDROID_MOD3, SolitaireGroupType.MOD3, OptionsManagers.Mod3, "mod3"),
            Ios(ApplicationType.IOS_MOD3, SolitaireGroupType.MOD3, OptionsManagers.Mod3),
            Android(ApplicationType.ANDROID_SIMPLE_SIMON, SolitaireGroupType.SIMPLE_SIMON, OptionsManagers.SimpleSimon, "simplesimon"),
            Ios(ApplicationType.IOS_SIMPLE_SIMON, SolitaireGroupType.SIMPLE_SIMON, OptionsManagers.SimpleSimon),
            Android(ApplicationType.ANDROID_YUKON, SolitaireGroupType.YUKON, OptionsManagers.Yukon, "yukon"),
            Ios(ApplicationType.IOS_YUKON, SolitaireGroupType.YUKON, OptionsManagers.Yukon),
        ];
    }

    // ---- Groups --------------------------------------------------------------------------------------

    /// <summary>
    /// The desktop edition lists every playable type, family by family: the order of the other collections,
    /// then the games played elsewhere only in their own editions.
    /// </summary>
    private static readonly SolitaireType[] CompleteCollectionGames =
    [
        KLONDIKE_TURN1_DECK1, KLONDIKE_TURN3_DECK1, KLONDIKE_TURN1_DECK2, KLONDIKE_TURN1_DECK3, KLONDIKE_TURN3_DECK2,
        KLONDIKE_TURN3_DECK3, KLONDIKE_TURN1_DECK1_VEGAS_RULES, KLONDIKE_TURN3_DECK1_VEGAS_RULES, EASTHAVEN,
        SPIDER_SUIT1, SPIDER_SUIT2, SPIDER_SUIT4, BEETLE_SUIT1, BEETLE_SUIT2, BEETLE_SUIT4, SCORPION,
        CLASSIC_FREECELL, MEDIUM_FREECELL, EASY_FREECELL, CANFIELD, CALCULATION, NAPOLEONS_TOMB, FORTY_EIGHT,
        GOLF, GRANDFATHERS_CLOCK, MOD3, PYRAMID, SPIDERETTE, TRIPEAKS, YUKON,
        ACES_UP, GYPSY, MAZE, SIMPLE_SIMON,
    ];

    private static IEnumerable<(SolitaireGroupType, SolitaireGameTypeParameters)> BuildGroups()
    {
        (SolitaireGroupType, SolitaireGameTypeParameters) Group(SolitaireGroupType group, GroupManagers managers, params SolitaireType[] games) =>
            (group, new(managers.Statistics, managers.DailyChallenge, games[0], Array.AsReadOnly(games)));

        return
        [
            Group(SolitaireGroupType.COMPLETE_COLLECTION, GroupManagers.CompleteCollection, CompleteCollectionGames),
            Group(SolitaireGroupType.MOBILE_COLLECTION, GroupManagers.MobileCollection,
                KLONDIKE_TURN1_DECK1, KLONDIKE_TURN3_DECK1, KLONDIKE_TURN1_DECK1_VEGAS_RULES, KLONDIKE_TURN3_DECK1_VEGAS_RULES,
                SPIDER_SUIT1, SPIDER_SUIT2, SPIDER_SUIT4, CLASSIC_FREECELL, MEDIUM_FREECELL, EASY_FREECELL, ACES_UP,
                CALCULATION, TRIPEAKS, CANFIELD, NAPOLEONS_TOMB, FORTY_EIGHT, GOLF, GRANDFATHERS_CLOCK, MOD3, PYRAMID, YUKON),
            Group(SolitaireGroupType.KLONDIKE, GroupManagers.Klondike,
                KLONDIKE_TURN1_DECK1, KLONDIKE_TURN3_DECK1, KLONDIKE_TURN1_DECK1_VEGAS_RULES, KLONDIKE_TURN3_DECK1_VEGAS_RULES),
            Group(SolitaireGroupType.SPIDER, GroupManagers.Spider, SPIDER_SUIT1, SPIDER_SUIT2, SPIDER_SUIT4),
            Group(SolitaireGroupType.FREECELL, GroupManagers.Freecell, CLASSIC_FREECELL, MEDIUM_FREECELL, EASY_FREECELL),
            Group(SolitaireGroupType.ACES_UP, GroupManagers.AcesUp, ACES_UP),
            Group(SolitaireGroupType.CALCULATION, GroupManagers.Calculation, CALCULATION),
            Group(SolitaireGroupType.PYRAMID, GroupManagers.Pyramid, PYRAMID),
            Group(SolitaireGroupType.TRIPEAKS, GroupManagers.TriPeaks, TRIPEAKS),
            Group(SolitaireGroupType.CANFIELD, GroupManagers.Canfield, CANFIELD),
            Group(SolitaireGroupType.NAPOLEONS_TOMB, GroupManagers.NapoleonsTomb, NAPOLEONS_TOMB),
            Group(SolitaireGroupType.FORTY_EIGHT, GroupManagers.FortyEight, FORTY_EIGHT),
            Group(SolitaireGroupType.GOLF, GroupManagers.Golf, GOLF),
            Group(SolitaireGroupType.GRANDFATHERS_CLOCK, GroupManagers.GrandfathersClock, GRANDFATHERS_CLOCK),
            Group(SolitaireGroupType.GYPSY, GroupManagers.Gypsy, GYPSY),
            Group(SolitaireGroupType.MAZE, GroupManagers.Maze, MAZE),
            Group(SolitaireGroupType.MOD3, GroupManagers.Mod3, MOD3),
            Group(SolitaireGroupType.SIMPLE_SIMON, GroupManagers.SimpleSimon, SIMPLE_SIMON),
            Group(SolitaireGroupType.SPIDERETTE, GroupManagers.Spiderette, SPIDERETTE),
            Group(SolitaireGroupType.YUKON, GroupManagers.Yukon, YUKON),
        ];
    }

    // ---- Game types ----------------------------------------------------------------------------------

    private static IEnumerable<(SolitaireType, SolitaireGameParameters)> BuildGames()
    {
        (SolitaireType, SolitaireGameParameters) Game(SolitaireType type, GameClasses classes, string solvable, string daily,
            int recordLength, int recordByteLength, int minScore, int maxMoves, int maxTime) =>
            (type, new(classes.Layout, classes.Hints, classes.Controller, solvable, daily, recordLength, recordByteLength, minScore, maxMoves, maxTime));

        // Several rows differ from their neighbours on purpose: draw-three Klondike, the Vegas types and
        // Easthaven use the draw-one single-pack layout; Scorpion uses the Spiderette layout; the three FreeCell
        // types share one pair of files; Forty Eight's records hold 104 cards and Maze's 48. Gypsy and Mod3
        // deal from two packs, so their records hold 104 cards; Spiderette's files hold one-pack records.
        return
        [
            Game(KLONDIKE_TURN1_DECK1, GameClasses.Of(KLONDIKE_TURN1_DECK1), "klondike1", "klondike1", 146, 52, 1300, 220, 785),
            Game(KLONDIKE_TURN3_DECK1, GameClasses.Of(KLONDIKE_TURN3_DECK1), "klondike3", "klondike3", 146, 52, 1380, 220, 800),
            Game(KLONDIKE_TURN1_DECK2, GameClasses.Of(KLONDIKE_TURN1_DECK2), "", "", 0, 0, 1300, 220, 785),
            Game(KLONDIKE_TURN1_DECK3, GameClasses.Of(KLONDIKE_TURN1_DECK3), "", "", 0, 0, 1300, 220, 785),
            Game(KLONDIKE_TURN3_DECK2, GameClasses.Of(KLONDIKE_TURN3_DECK2), "", "", 0, 0, 1300, 220, 785),
            Game(KLONDIKE_TURN3_DECK3, GameClasses.Of(KLONDIKE_TURN3_DECK3), "", "", 0, 0, 1300, 220, 785),
            Game(KLONDIKE_TURN1_DECK1_VEGAS_RULES, GameClasses.Of(KLONDIKE_TURN1_DECK1_VEGAS_RULES), "", "", 0, 0, 0, 0, 0),
            Game(KLONDIKE_TURN3_DECK1_VEGAS_RULES, GameClasses.Of(KLONDIKE_TURN3_DECK1_VEGAS_RULES), "", "", 0, 0, 0, 0, 0),
            Game(EASTHAVEN, GameClasses.Of(EASTHAVEN), "", "", 0, 0, 1300, 220, 785),
            Game(SPIDER_SUIT1, GameClasses.Of(SPIDER_SUIT1), "spider1", "spider1", 306, 104, 2150, 230, 510),
            Game(SPIDER_SUIT2, GameClasses.Of(SPIDER_SUIT2), "spider2", "spider2", 306, 104, 2150, 330, 1360),
            Game(SPIDER_SUIT4, GameClasses.Of(SPIDER_SUIT4), "spider4", "spider4", 306, 104, 2110, 430, 1800),
            Game(BEETLE_SUIT1, GameClasses.Of(BEETLE_SUIT1), "", "", 0, 0, 2150, 230, 510),
            Game(BEETLE_SUIT2, GameClasses.Of(BEETLE_SUIT2), "", "", 0, 0, 2150, 330, 1360),
            Game(BEETLE_SUIT4, GameClasses.Of(BEETLE_SUIT4), "", "", 0, 0, 2110, 430, 1800),
            Game(SCORPION, GameClasses.Of(SCORPION), "", "", 0, 0, 2150, 230, 510),
            Game(CLASSIC_FREECELL, GameClasses.Of(CLASSIC_FREECELL), "freecellNumberedDeals", "freecellDailyChallenge", 146, 52, 1280, 190, 800),
            Game(EASY_FREECELL, GameClasses.Of(EASY_FREECELL), "freecellNumberedDeals", "freecellDailyChallenge", 146, 52, 1070, 180, 650),
            Game(MEDIUM_FREECELL, GameClasses.Of(MEDIUM_FREECELL), "freecellNumberedDeals", "freecellDailyChallenge", 146, 52, 1190, 180, 650),
            Game(PYRAMID, GameClasses.Of(PYRAMID), "pyramid", "pyramid", 146, 52, 1280, 190, 800),
            Game(ACES_UP, GameClasses.Of(ACES_UP), "acesUpNumberedDeals", "acesUpDailyChallenge", 146, 52, 1190, 180, 650),
            Game(CALCULATION, GameClasses.Of(CALCULATION), "calculationNumberedDeals", "calculationDailyChallenge", 146, 52, 1190, 180, 650),
            Game(TRIPEAKS, GameClasses.Of(TRIPEAKS), "tripeaksNumberedDeals", "tripeaksDailyChallenge", 146, 52, 1190, 180, 650),
            Game(CANFIELD, GameClasses.Of(CANFIELD), "canfieldNumberedDeals", "canfieldDailyChallenge", 146, 52, 1190, 180, 650),
            Game(NAPOLEONS_TOMB, GameClasses.Of(NAPOLEONS_TOMB), "napoleonsTombNumberedDeals", "napoleonsTombDailyChallenge", 146, 52, 1190, 180, 650),
            Game(FORTY_EIGHT, GameClasses.Of(FORTY_EIGHT), "fortyEightNumberedDeals", "fortyEightDailyChallenge", 146, 104, 1500, 200, 700),
            Game(GOLF, GameClasses.Of(GOLF), "golfNumberedDeals", "golfDailyChallenge", 146, 52, 1190, 180, 650),
            Game(GRANDFATHERS_CLOCK, GameClasses.Of(GRANDFATHERS_CLOCK), "grandfathersclockNumberedDeals", "grandfathersclockDailyChallenge", 146, 52, 1190, 180, 650),
            Game(GYPSY, GameClasses.Of(GYPSY), "gypsyNumberedDeals", "gypsyDailyChallenge", 146, 104, 1190, 180, 650),
            Game(MAZE, GameClasses.Of(MAZE), "mazeNumberedDeals", "mazeDailyChallenge", 146, 48, 1190, 180, 650),
            Game(MOD3, GameClasses.Of(MOD3), "mod3NumberedDeals", "mod3DailyChallenge", 146, 104, 1190, 180, 650),
            Game(SIMPLE_SIMON, GameClasses.Of(SIMPLE_SIMON), "simplesimonNumberedDeals", "simplesimonDailyChallenge", 146, 52, 1280, 190, 800),
            Game(SPIDERETTE, GameClasses.Of(SPIDERETTE), "spideretteNumberedDeals", "spideretteDailyChallenge", 146, 52, 2150, 230, 510),
            Game(YUKON, GameClasses.Of(YUKON), "yukonNumberedDeals", "yukonDailyChallenge", 146, 52, 1190, 180, 650),
        ];
    }

    // ---- Languages -----------------------------------------------------------------------------------

    private static IEnumerable<(Language, Type?)> BuildLanguages() =>
    [
        (Language.ENGLISH, LanguageClasses.English),
        (Language.SPANISH, LanguageClasses.Spanish),
        (Language.PORTUGUESE, LanguageClasses.Portuguese),
        (Language.ITALIAN, LanguageClasses.Italian),
        (Language.FRENCH, LanguageClasses.French),
        (Language.GERMAN, LanguageClasses.German),
        (Language.HEBREW, LanguageClasses.Hebrew),
    ];
}
