/*
 * Checks the static tables in Dictionaries that describe editions, game groups, game types and
 * languages. An edition's row leads to its group, the group's row to its list of games, and each
 * game type has its own row with deal files, record lengths and leaderboard limits. The tests pin
 * row counts, missing rows, order and sample values, so an edit to a table usually needs a
 * matching edit here. Two tests also cover Dictionaries.Create, which turns a class named in a row
 * into an object, and the last covers the search from a game type back to its group.
 */
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Tests.Support;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Flow;

public sealed class CatalogueTests
{
    [Fact]
    public void The_tables_have_their_row_counts()
    {
        Assert.Equal(38, Dictionaries.ApplicationDictionary.Count);
        Assert.Equal(20, Dictionaries.GameTypeDictionary.Count);
        Assert.Equal(34, Dictionaries.GamesDictionary.Count);
        Assert.Equal(7, Dictionaries.LanguageDictionary.Count);
        // Enum.GetValues returns the values in ascending order, so the language rows must stand in
        // that order and none may be missing.
        Assert.Equal(Enum.GetValues<Language>(), Dictionaries.LanguageDictionary.Keys);
    }

    [Fact]
    public void Exactly_the_editions_and_game_types_without_a_row_are_missing()
    {
        // The missing values come out in enum order, so the expected lists below have to be
        // written in that order too.
        var editionsWithout = Enum.GetValues<ApplicationType>().Where(e => !Dictionaries.ApplicationDictionary.ContainsKey(e));
        var typesWithout = Enum.GetValues<SolitaireType>().Where(t => !Dictionaries.GamesDictionary.ContainsKey(t));

        Assert.Equal([ApplicationType.IOS_ACES_UP, ApplicationType.ANDROID_VEGAS, ApplicationType.IOS_VEGAS], editionsWithout);
        Assert.Equal([SolitaireType.EASY_SCORPION, SolitaireType.WASP, SolitaireType.VEGAS], typesWithout);
        // A game type without a row can still be asked for: TryGetValue answers false, where the
        // indexer would throw.
        Assert.False(Dictionaries.GamesDictionary.TryGetValue(SolitaireType.WASP, out _));
    }

    /// <summary>
    /// The keys are compared as a sequence, so a new group must be added to the expected list at
    /// the place where the table holds it.
    /// </summary>
    [Fact]
    public void The_group_table_is_enumerated_in_its_own_order_and_each_list_starts_with_its_default_game()
    {
        Assert.Equal(
            [SolitaireGroupType.COMPLETE_COLLECTION, SolitaireGroupType.MOBILE_COLLECTION, SolitaireGroupType.KLONDIKE, SolitaireGroupType.SPIDER,
             SolitaireGroupType.FREECELL, SolitaireGroupType.ACES_UP, SolitaireGroupType.CALCULATION, SolitaireGroupType.PYRAMID,
             SolitaireGroupType.TRIPEAKS, SolitaireGroupType.CANFIELD, SolitaireGroupType.NAPOLEONS_TOMB, SolitaireGroupType.FORTY_EIGHT,
             SolitaireGroupType.GOLF, SolitaireGroupType.GRANDFATHERS_CLOCK, SolitaireGroupType.GYPSY, SolitaireGroupType.MAZE,
             SolitaireGroupType.MOD3, SolitaireGroupType.SIMPLE_SIMON, SolitaireGroupType.SPIDERETTE, SolitaireGroupType.YUKON],
            Dictionaries.GameTypeDictionary.Keys);
        // The default game must be the first in its list, so putting another game at the front of
        // AllGames means changing DefaultGame as well.
        Assert.All(Dictionaries.GameTypeDictionary.Values, row => Assert.Equal(row.AllGames[0], row.DefaultGame));
    }

    [Fact]
    public void The_desktop_collection_lists_every_game_type_with_a_row_once()
    {
        var desktop = Dictionaries.GameTypeDictionary[SolitaireGroupType.COMPLETE_COLLECTION].AllGames;

        Assert.Equal(34, desktop.Count);
        // Both sides are sorted, so only membership counts. Dictionary keys are unique, so a game
        // listed twice or left out would make the sequences differ.
        Assert.Equal(Dictionaries.GamesDictionary.Keys.Order(), desktop.Order());
        Assert.Equal(21, Dictionaries.GameTypeDictionary[SolitaireGroupType.MOBILE_COLLECTION].AllGames.Count);
    }

    /// <summary>
    /// The identifier takes a different form per platform: empty for WINDOWS, a package name on
    /// Android, digits on iOS. Two of the iOS rows share one, so it cannot be used as a key to find
    /// an edition.
    /// </summary>
    [Theory]
    [InlineData(ApplicationType.WINDOWS, DeviceType.STANDALONE, SolitaireGroupType.COMPLETE_COLLECTION, "")]
    [InlineData(ApplicationType.ANDROID_COLLECTION, DeviceType.ANDROID, SolitaireGroupType.MOBILE_COLLECTION, "com.patience.collection")]
    [InlineData(ApplicationType.IOS_COLLECTION, DeviceType.IOS, SolitaireGroupType.MOBILE_COLLECTION, "1400000005")]
    [InlineData(ApplicationType.IOS_KLONDIKE, DeviceType.IOS, SolitaireGroupType.KLONDIKE, "1400000001")]
    [InlineData(ApplicationType.IOS_GOLF, DeviceType.IOS, SolitaireGroupType.GOLF, "1400000000")]
    [InlineData(ApplicationType.ANDROID_ACES_UP, DeviceType.ANDROID, SolitaireGroupType.ACES_UP, "com.patience.acesup")]
    [InlineData(ApplicationType.IOS_YUKON, DeviceType.IOS, SolitaireGroupType.YUKON, "1400000000")]
    public void Edition_rows_name_their_platform_group_and_store_identifier(ApplicationType edition, DeviceType device, SolitaireGroupType group, string storeId)
    {
        var row = Dictionaries.ApplicationDictionary[edition];

        Assert.Equal((device, group, storeId), (row.DeviceType, row.SolitaireGroupType, row.PlatformAppId));
    }

    [Fact]
    public void The_collections_use_the_collection_options_manager_and_the_factory_makes_it()
    {
        using var fixture = new PersistenceFixture();
        var collections = new[] { ApplicationType.WINDOWS, ApplicationType.ANDROID_COLLECTION, ApplicationType.IOS_COLLECTION };

        Assert.All(collections, e => Assert.Equal(typeof(StandaloneOptionsManager), Dictionaries.ApplicationDictionary[e].OptionsManager));
        var manager = Dictionaries.Create<BaseOptionsManager>(Dictionaries.ApplicationDictionary[ApplicationType.WINDOWS].OptionsManager, "the options manager of WINDOWS");
        Assert.IsType<StandaloneOptionsManager>(manager);
        // The manager that Create returns is the same object that Singletons holds, so code that
        // goes through Singletons works with this one and not with a second copy.
        Assert.Same(manager, Singletons.Instance!.OptionsManager);
    }

    /// <summary>
    /// Create answers null in three cases: the row names no class, the class has no factory, or the
    /// object made is not of the requested type. Callers must therefore check the result. The
    /// second argument is the description that opens the warning in the first case.
    /// </summary>
    [Fact]
    public void A_class_that_is_not_built_answers_not_available_and_does_not_throw()
    {
        using var fixture = new PersistenceFixture();
        // A row names no class (null) until its game is built.
        var made = Dictionaries.Create<object>(null, "the controller of a game not built");
        // The test class itself serves as a type that no factory knows; the warning must name it.
        var unknown = Dictionaries.Create<object>(typeof(CatalogueTests), "a class without a factory");
        // This class does have a factory, as the previous test shows, but a
        // StandaloneOptionsManager is not a CatalogueTests, so the answer is null and not a cast
        // exception.
        var wrongKind = Dictionaries.Create<CatalogueTests>(typeof(StandaloneOptionsManager), "the options manager as the wrong kind");

        Assert.Null(made);
        Assert.Null(unknown);
        Assert.Null(wrongKind);
        Assert.Contains(fixture.Warnings, w => w == "the controller of a game not built is not available in this build.");
        Assert.Contains(fixture.Warnings, w => w.Contains("CatalogueTests") && w.Contains("no factory"));
    }

    // Files, record lengths in characters and bytes, and the leaderboard limits (score, moves, seconds).
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, "klondike1", "klondike1", 146, 52, 1300, 220, 785)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, "klondike3", "klondike3", 146, 52, 1380, 220, 800)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK3, "", "", 0, 0, 1300, 220, 785)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, "", "", 0, 0, 0, 0, 0)]
    [InlineData(SolitaireType.SPIDER_SUIT2, "spider2", "spider2", 306, 104, 2150, 330, 1360)]
    [InlineData(SolitaireType.SPIDER_SUIT4, "spider4", "spider4", 306, 104, 2110, 430, 1800)]
    [InlineData(SolitaireType.BEETLE_SUIT4, "", "", 0, 0, 2110, 430, 1800)]
    [InlineData(SolitaireType.EASY_FREECELL, "freecellNumberedDeals", "freecellDailyChallenge", 146, 52, 1070, 180, 650)]
    [InlineData(SolitaireType.MEDIUM_FREECELL, "freecellNumberedDeals", "freecellDailyChallenge", 146, 52, 1190, 180, 650)]
    [InlineData(SolitaireType.PYRAMID, "pyramid", "pyramid", 146, 52, 1280, 190, 800)]
    [InlineData(SolitaireType.FORTY_EIGHT, "fortyEightNumberedDeals", "fortyEightDailyChallenge", 146, 104, 1500, 200, 700)]
    [InlineData(SolitaireType.GRANDFATHERS_CLOCK, "grandfathersclockNumberedDeals", "grandfathersclockDailyChallenge", 146, 52, 1190, 180, 650)]
    [InlineData(SolitaireType.GYPSY, "gypsyNumberedDeals", "gypsyDailyChallenge", 146, 104, 1190, 180, 650)]
    [InlineData(SolitaireType.MAZE, "mazeNumberedDeals", "mazeDailyChallenge", 146, 48, 1190, 180, 650)]
    [InlineData(SolitaireType.MOD3, "mod3NumberedDeals", "mod3DailyChallenge", 146, 104, 1190, 180, 650)]
    [InlineData(SolitaireType.SIMPLE_SIMON, "simplesimonNumberedDeals", "simplesimonDailyChallenge", 146, 52, 1280, 190, 800)]
    [InlineData(SolitaireType.SPIDERETTE, "spideretteNumberedDeals", "spideretteDailyChallenge", 146, 52, 2150, 230, 510)]
    [InlineData(SolitaireType.YUKON, "yukonNumberedDeals", "yukonDailyChallenge", 146, 52, 1190, 180, 650)]
    public void Game_type_rows_give_their_files_record_lengths_and_leaderboard_limits(SolitaireType type, string solvable, string daily,
        int length, int byteLength, int minScore, int maxMoves, int maxTime)
    {
        // File names and limits vary independently. EASY_FREECELL and MEDIUM_FREECELL share both
        // files but need 1070 and 1190 points, and KLONDIKE_TURN3_DECK3 has limits though it has
        // no files.
        var row = Dictionaries.GamesDictionary[type];

        Assert.Equal((solvable, daily), (row.SolvableGamesFileName, row.DailyChallengeFileName));
        // The two lengths are separate values and neither follows from the other: FORTY_EIGHT and
        // YUKON both have 146 characters, but 104 and 52 bytes. Rows without files have zero for
        // both.
        Assert.Equal((length, byteLength), (row.PremadeGameRecordLength, row.PremadeGameRecordByteLength));
        Assert.Equal((minScore, maxMoves, maxTime), (row.MinScoreForLeaderboard, row.MaxMovesForLeaderboard, row.MaxTimeForLeaderboard));
        // A row has solvable games exactly when it names a file for them, so BEETLE_SUIT4 with its
        // empty name must answer false.
        Assert.Equal(solvable.Length > 0, row.DoesHaveSolvableGames);
    }

    [Fact]
    public void Exactly_the_types_without_deal_files_have_no_solvable_games()
    {
        // Sorted by enum value, so the expected types below must stand in enum order and not in
        // the order of the table.
        var without = Dictionaries.GamesDictionary.Where(p => !p.Value.DoesHaveSolvableGames).Select(p => p.Key).Order();

        Assert.Equal(
            new[]
            {
                SolitaireType.KLONDIKE_TURN1_DECK2, SolitaireType.KLONDIKE_TURN1_DECK3, SolitaireType.KLONDIKE_TURN3_DECK2,
                SolitaireType.KLONDIKE_TURN3_DECK3, SolitaireType.SCORPION, SolitaireType.EASTHAVEN, SolitaireType.BEETLE_SUIT1,
                SolitaireType.BEETLE_SUIT2, SolitaireType.BEETLE_SUIT4, SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES,
                SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES,
            },
            without);
        // Eleven of the 34 rows have no deal file; the other 23 must give a positive byte length.
        Assert.All(Dictionaries.GamesDictionary.Values.Where(r => r.DoesHaveSolvableGames), r => Assert.True(r.PremadeGameRecordByteLength > 0));
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, SolitaireGroupType.KLONDIKE)]
    [InlineData(SolitaireType.MEDIUM_FREECELL, SolitaireGroupType.FREECELL)]
    [InlineData(SolitaireType.YUKON, SolitaireGroupType.YUKON)]
    [InlineData(SolitaireType.SPIDERETTE, SolitaireGroupType.SPIDERETTE)]
    [InlineData(SolitaireType.EASTHAVEN, null)]
    public void The_group_of_a_game_type_is_never_a_collection(SolitaireType type, SolitaireGroupType? expected)
    {
        // COMPLETE_COLLECTION lists every game type with a row and is the first group in the
        // table, so a plain first match would return it each time; the search has to pass over the
        // collections. EASTHAVEN has a row but no group of its own, hence null.
        Assert.Equal(expected, Dictionaries.FindGroupOf(type));
    }
}
