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
/// fixed factory table. The game rows, the one-game groups and their classes come from the game families'
/// descriptors (<see cref="Families"/>); a language's class is null until its text table is part of the build.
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
        (ApplicationType, ApplicationParameters) Android(ApplicationType edition, SolitaireGroupType group, string package) =>
            (edition, new(DeviceType.ANDROID, group, OptionsManagerOf(group), "com.patience." + package, UNUSED_AD_ID, UNUSED_AD_ID));
        (ApplicationType, ApplicationParameters) Ios(ApplicationType edition, SolitaireGroupType group, string storeId = SHARED_IOS_APP_ID) =>
            (edition, new(DeviceType.IOS, group, OptionsManagerOf(group), storeId, UNUSED_AD_ID, UNUSED_AD_ID));

        return
        [
            Android(ApplicationType.ANDROID_KLONDIKE, SolitaireGroupType.KLONDIKE, "klondike"),
            Ios(ApplicationType.IOS_KLONDIKE, SolitaireGroupType.KLONDIKE, "1400000001"),
            Android(ApplicationType.ANDROID_SPIDER, SolitaireGroupType.SPIDER, "spider"),
            Ios(ApplicationType.IOS_SPIDER, SolitaireGroupType.SPIDER, "1400000002"),
            Android(ApplicationType.ANDROID_FREECELL, SolitaireGroupType.FREECELL, "freecell"),
            Ios(ApplicationType.IOS_FREECELL, SolitaireGroupType.FREECELL, "1400000003"),
            Android(ApplicationType.ANDROID_SPIDERETTE, SolitaireGroupType.SPIDERETTE, "spiderette"),
            Ios(ApplicationType.IOS_SPIDERETTE, SolitaireGroupType.SPIDERETTE),
            Android(ApplicationType.ANDROID_TRIPEAKS, SolitaireGroupType.TRIPEAKS, "tripeaks"),
            Ios(ApplicationType.IOS_TRIPEAKS, SolitaireGroupType.TRIPEAKS),
            (ApplicationType.WINDOWS, new(DeviceType.STANDALONE, SolitaireGroupType.COMPLETE_COLLECTION, typeof(StandaloneOptionsManager), "", "", "")),
            Android(ApplicationType.ANDROID_COLLECTION, SolitaireGroupType.MOBILE_COLLECTION, "collection"),
            Ios(ApplicationType.IOS_COLLECTION, SolitaireGroupType.MOBILE_COLLECTION, "1400000005"),
            Android(ApplicationType.ANDROID_PYRAMID, SolitaireGroupType.PYRAMID, "pyramid"),
            Ios(ApplicationType.IOS_PYRAMID, SolitaireGroupType.PYRAMID),
            Android(ApplicationType.ANDROID_ACES_UP, SolitaireGroupType.ACES_UP, "acesup"),
            Android(ApplicationType.ANDROID_CALCULATION, SolitaireGroupType.CALCULATION, "calculation"),
            Ios(ApplicationType.IOS_CALCULATION, SolitaireGroupType.CALCULATION),
            Android(ApplicationType.ANDROID_CANFIELD, SolitaireGroupType.CANFIELD, "canfield"),
            Ios(ApplicationType.IOS_CANFIELD, SolitaireGroupType.CANFIELD, "1400000004"),
            Android(ApplicationType.ANDROID_NAPOLEONS_TOMB, SolitaireGroupType.NAPOLEONS_TOMB, "napoleonstomb"),
            Ios(ApplicationType.IOS_NAPOLEONS_TOMB, SolitaireGroupType.NAPOLEONS_TOMB),
            Android(ApplicationType.ANDROID_FORTY_EIGHT, SolitaireGroupType.FORTY_EIGHT, "fortyeight"),
            Ios(ApplicationType.IOS_FORTY_EIGHT, SolitaireGroupType.FORTY_EIGHT),
            Android(ApplicationType.ANDROID_GOLF, SolitaireGroupType.GOLF, "golf"),
            Ios(ApplicationType.IOS_GOLF, SolitaireGroupType.GOLF),
            Android(ApplicationType.ANDROID_GRANDFATHERS_CLOCK, SolitaireGroupType.GRANDFATHERS_CLOCK, "grandfathersclock"),
            Ios(ApplicationType.IOS_GRANDFATHERS_CLOCK, SolitaireGroupType.GRANDFATHERS_CLOCK),
            Android(ApplicationType.ANDROID_GYPSY, SolitaireGroupType.GYPSY, "gypsy"),
            Ios(ApplicationType.IOS_GYPSY, SolitaireGroupType.GYPSY),
            Android(ApplicationType.ANDROID_MAZE, SolitaireGroupType.MAZE, "maze"),
            Ios(ApplicationType.IOS_MAZE, SolitaireGroupType.MAZE),
            Android(ApplicationType.ANDROID_MOD3, SolitaireGroupType.MOD3, "mod3"),
            Ios(ApplicationType.IOS_MOD3, SolitaireGroupType.MOD3),
            Android(ApplicationType.ANDROID_SIMPLE_SIMON, SolitaireGroupType.SIMPLE_SIMON, "simplesimon"),
            Ios(ApplicationType.IOS_SIMPLE_SIMON, SolitaireGroupType.SIMPLE_SIMON),
            Android(ApplicationType.ANDROID_YUKON, SolitaireGroupType.YUKON, "yukon"),
            Ios(ApplicationType.IOS_YUKON, SolitaireGroupType.YUKON),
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

    /// <summary>The two collections' rows, then one row for each family that forms a group, in the order of the families.</summary>
    private static IEnumerable<(SolitaireGroupType, SolitaireGameTypeParameters)> BuildGroups()
    {
        (SolitaireGroupType, SolitaireGameTypeParameters) Group(SolitaireGroupType group, Type statistics, Type dailyChallenge, IReadOnlyList<SolitaireType> games) =>
            (group, new(statistics, dailyChallenge, games[0], Array.AsReadOnly(games.ToArray())));

        return
        [
            Group(SolitaireGroupType.COMPLETE_COLLECTION, typeof(StandalonePlayerStatisticsManager), typeof(StandaloneDailyChallengeManager), CompleteCollectionGames),
            Group(SolitaireGroupType.MOBILE_COLLECTION, typeof(MobileCollectionPlayerStatisticsManager), typeof(MobileCollectionDailyChallengeManager),
            [
                KLONDIKE_TURN1_DECK1, KLONDIKE_TURN3_DECK1, KLONDIKE_TURN1_DECK1_VEGAS_RULES, KLONDIKE_TURN3_DECK1_VEGAS_RULES,
                SPIDER_SUIT1, SPIDER_SUIT2, SPIDER_SUIT4, CLASSIC_FREECELL, MEDIUM_FREECELL, EASY_FREECELL, ACES_UP,
                CALCULATION, TRIPEAKS, CANFIELD, NAPOLEONS_TOMB, FORTY_EIGHT, GOLF, GRANDFATHERS_CLOCK, MOD3, PYRAMID, YUKON,
            ]),
            .. Families.Where(f => f.Group is not null).Select(f => Group(f.Group!.Value, f.StatisticsManager!, f.DailyChallengeManager!, f.GroupGames)),
        ];
    }

    /// <summary>The options manager of a group's editions: the collections' own, or the family's.</summary>
    private static Type OptionsManagerOf(SolitaireGroupType group) =>
        group is SolitaireGroupType.MOBILE_COLLECTION or SolitaireGroupType.COMPLETE_COLLECTION
            ? typeof(StandaloneOptionsManager)
            : Families.Single(f => f.Group == group).OptionsManager!;

    // ---- Game types ----------------------------------------------------------------------------------

    /// <summary>Every family's rows, family by family in the order of <see cref="Families"/>.</summary>
    private static IEnumerable<(SolitaireType, SolitaireGameParameters)> BuildGames() => Families.SelectMany(f => f.Games);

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
