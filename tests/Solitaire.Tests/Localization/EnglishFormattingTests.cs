/*
 * Pins the texts that the English table computes from arguments, as opposed to fixed entries. Most
 * cases are rows of Operations, each a delegate run against a newly requested table and compared
 * with the exact result. The remaining tests cover what a single row cannot: a change of
 * orientation after the table is built, completeness over whole enums, and independence from the
 * current culture, which is changed and restored around the calls.
 */
using Solitaire.Flow;
using Solitaire.Localization;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Localization;

/// <summary>The English wording of counts, dates, record notices, numbered games and game names.</summary>
public sealed class EnglishFormattingTests : TextTableTest
{
    /// <summary>
    /// Rows cluster around boundaries. Dates are seconds since 1970: 86400 is one day, hence 2 Jan
    /// 1970, while 0 means no date. The row one day past int.MaxValue would go wrong if seconds
    /// were cut to 32 bits, and long.MaxValue must stop at the last day a DateTime can hold. Day 0
    /// is Sunday, and 7 and -1 both read as Saturday. Days 11 to 13 take "th" although 21 to 23
    /// take "st", "nd" and "rd". Casts such as (HighScoreType)42 pass values outside the enum,
    /// which must yield a fallback and not throw.
    /// </summary>
    public static TheoryData<string, Func<EnglishLocalization, string>> Operations => new()
    {
        { "Score: 120", t => t.ScoreText(120) },
        { "Moves: 35", t => t.MovesText(35) },
        { "Move 3 of 12", t => t.HintNumberText(3, 12) },
        { "Lifetime Wins: 0", t => t.LifetimeWinsText(0) },
        { "The nickname is too long,\n maximum 25 letters are allowed", t => t.TheNameIsTooLongText(Constants.MAX_PLAYER_NAME_LENGTH) },
        { "The nickname is too short,\n minimum 3 letters are required", t => t.TheNameIsTooShortText(Constants.MIN_PLAYER_NAME_LENGTH) },
        { "'~' is not allowed in the nickname", t => t.IsNotAllowedInTheNameText('~') },
        { "'\\' is not allowed in the nickname", t => t.IsNotAllowedInTheNameText('\\') },
        { "''' is not allowed in the nickname", t => t.IsNotAllowedInTheNameText('\'') },
        { "Spider 4 Suits\ndaily challenge", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT4, false) },
        { "Golf daily challenge", t => t.StartDailyChallengeText(SolitaireType.GOLF, true) },
        { "2 Jan 1970", t => t.ConvertEpochToDisplayableDate(86400) },
        { "N/A", t => t.ConvertEpochToDisplayableDate(0) },
        { "5 Mar 2021", t => t.ConvertEpochToDisplayableDate(1614945600) },
        { "31 Dec 9999", t => t.ConvertEpochToDisplayableDate(long.MaxValue) },
        { "19 Jan 2038", t => t.ConvertEpochToDisplayableDate(int.MaxValue) },
        { "20 Jan 2038", t => t.ConvertEpochToDisplayableDate((long)int.MaxValue + 86400) },
        { "24,750 More To Unlock", t => t.LeftToUnlockText(24750) },
        { "1,000 More To Unlock", t => t.LeftToUnlockText(1000) },
        { "999 More To Unlock", t => t.LeftToUnlockText(999) },
        { "", t => t.LeftToUnlockText(0) },
        { "", t => t.LeftToUnlockText(-5) },
        { "moves", t => t.GotHighdcoreTypeText(HighScoreType.MOVES) },
        { "time", t => t.GotHighdcoreTypeText(HighScoreType.TIME) },
        { "score", t => t.GotHighdcoreTypeText(HighScoreType.SCORE) },
        { "score", t => t.GotHighdcoreTypeText(HighScoreType.DEFAULT) },
        { "score", t => t.GotHighdcoreTypeText((HighScoreType)42) },
        { "Congratulations! You've made a new daily challenge record (position 2 for time)", t => t.GotIntoHighscoresText(HighScoreType.TIME, 2) },
        { "Sun", t => t.WeekDaysText(0, true) },
        { "Fri", t => t.WeekDaysText(5, false) },
        { "Sat", t => t.WeekDaysText(6, true) },
        { "Sat", t => t.WeekDaysText(7, true) },
        { "Sat", t => t.WeekDaysText(-1, false) },
        { "May", t => t.MonthText(new DateTime(2024, 5, 9), true) },
        { "September", t => t.MonthText(new DateTime(2024, 9, 9), false) },
        { "Dec", t => t.MonthText(new DateTime(2024, 12, 9), true) },
        { "May 1<sup>st</sup> - unsolved", t => t.WasSolvedText(new DateTime(2024, 5, 1), false) },
        { "March 3<sup>rd</sup> - solved", t => t.WasSolvedText(new DateTime(2024, 3, 3), true) },
        { "March 11<sup>th</sup> - solved", t => t.WasSolvedText(new DateTime(2024, 3, 11), true) },
        { "March 12<sup>th</sup> - solved", t => t.WasSolvedText(new DateTime(2024, 3, 12), true) },
        { "March 13<sup>th</sup> - solved", t => t.WasSolvedText(new DateTime(2024, 3, 13), true) },
        { "March 21<sup>st</sup> - solved", t => t.WasSolvedText(new DateTime(2024, 3, 21), true) },
        { "March 22<sup>nd</sup> - solved", t => t.WasSolvedText(new DateTime(2024, 3, 22), true) },
        { "March 23<sup>rd</sup> - solved", t => t.WasSolvedText(new DateTime(2024, 3, 23), true) },
        { "March 30<sup>th</sup> - solved", t => t.WasSolvedText(new DateTime(2024, 3, 30), true) },
        { "March 31<sup>st</sup> - solved", t => t.WasSolvedText(new DateTime(2024, 3, 31), true) },
        { "Napoleon's Tomb", t => t.LongGameNameText(SolitaireType.NAPOLEONS_TOMB) },
        { "Vegas Draw 3", t => t.LongGameNameText(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES) },
        { "Triple Klondike Draw 3", t => t.LongGameNameText(SolitaireType.KLONDIKE_TURN3_DECK3) },
        { "", t => t.LongGameNameText((SolitaireType)50) },
        { "4 Suits", t => t.ShortGameNameText(SolitaireType.SPIDER_SUIT4) },
        { "Vegas 1", t => t.ShortGameNameText(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES) },
        { "Calculation", t => t.ShortGameNameText(SolitaireType.CALCULATION) },
        { "", t => t.ShortGameNameText(SolitaireType.GOLF) },
        { "AcesUp", t => t.ShortApplicationNameText(ApplicationType.IOS_ACES_UP) },
        { "GrandfathersClock", t => t.ShortApplicationNameText(ApplicationType.ANDROID_GRANDFATHERS_CLOCK) },
        { "Vegas", t => t.ShortApplicationNameText(ApplicationType.IOS_VEGAS) },
        { "", t => t.ShortApplicationNameText(ApplicationType.WINDOWS) },
        { "", t => t.ShortApplicationNameText(ApplicationType.ANDROID_COLLECTION) },
        { "", t => t.ShortApplicationNameText((ApplicationType)41) },
        { "NapoleonsTomb", t => t.ShortApplicationNameText(SolitaireGroupType.NAPOLEONS_TOMB) },
        { "Freecell", t => t.ShortApplicationNameText(SolitaireGroupType.FREECELL) },
        { "Freecell", t => t.ShortApplicationNameText(SolitaireGroupType.COMPLETE_COLLECTION) },
        { "Freecell", t => t.ShortApplicationNameText(SolitaireGroupType.MOBILE_COLLECTION) },
        { "SimpleSimon", t => t.ShortApplicationNameText(SolitaireGroupType.SIMPLE_SIMON) },
        { "st nd rd th th st nd th", t => string.Join(" ", new[] { 1, 2, 3, 4, 12, 111, 112, -1 }.Select(t.NumberSuffix)) },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operation_words_it_in_english(string expected, Func<EnglishLocalization, string> operation)
    {
        // The delegate receives the table only here, so building the rows needs no table.
        Assert.Equal(expected, operation(English()));
    }

    /// <summary>
    /// Portrait puts a line break where landscape has a space. Game number 0 drops the "game
    /// number" part but keeps that separator, so the expected text ends in a space or a line break.
    /// </summary>
    [Theory]
    [InlineData(false, 17, "Pyramid game number 17")]
    [InlineData(true, 17, "Pyramid\ngame number 17")]
    [InlineData(false, 0, "Pyramid ")]
    [InlineData(true, 0, "Pyramid\n")]
    public void Numbered_game_notice_follows_the_orientation_at_the_call(bool isPortrait, int gameId, string expected)
    {
        // The table must exist before the orientation is set: a table that read the orientation in
        // its constructor would then fail one of the two directions.
        var table = English();
        Host.IsPortrait = isPortrait;

        Assert.Equal(expected, table.NumberedGameStartedText(SolitaireType.PYRAMID, gameId));
    }

    [Fact]
    public void Every_game_type_has_a_long_name_and_every_family_edition_a_short_one()
    {
        var table = English();
        // Collections hold several families and have no short name of their own, so they are left
        // out of the check for filled names.
        var collections = new[] { ApplicationType.WINDOWS, ApplicationType.ANDROID_COLLECTION, ApplicationType.IOS_COLLECTION };

        // Walks the enum itself, so a newly added game type fails here until it has a long name.
        Assert.All(Enum.GetValues<SolitaireType>(), type => Assert.NotEqual("", table.LongGameNameText(type)));
        // The pair check below swaps the prefix: "IOS_ACES_UP" loses its first four characters and
        // becomes "ANDROID_ACES_UP". Enum.Parse throws when an iOS edition has no Android partner,
        // so both must be added together.
        Assert.All(Enum.GetValues<ApplicationType>().Except(collections),
            edition => Assert.NotEqual("", table.ShortApplicationNameText(edition)));
        // The two editions of a family share its name.
        Assert.All(Enum.GetValues<ApplicationType>().Where(e => e.ToString().StartsWith("IOS_")), ios =>
            Assert.Equal(table.ShortApplicationNameText(Enum.Parse<ApplicationType>("ANDROID_" + ios.ToString()[4..])),
                table.ShortApplicationNameText(ios)));
    }

    [Fact]
    public void Counts_are_grouped_the_english_way_whatever_the_machine_culture()
    {
        var table = English();
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German groups thousands with a point, so a call that followed the current culture
            // would give "24.750". The score is expected without any grouping, even at four
            // digits.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("24,750 More To Unlock", table.LeftToUnlockText(24750));
            Assert.Equal("Score: -1500", table.ScoreText(-1500));
        }
        finally
        {
            // Runs even when an assertion fails, so the German culture does not leak into code
            // that runs later in the same context.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }
}
