/*
 * Checks the Hebrew table's wording where it depends on an argument, the orientation, the clock or
 * the culture. Most cases sit in one list that pairs an expected text with a delegate, and a
 * single theory runs each delegate on the table it gets from the base class. The remaining tests
 * need more set-up: one turns the host's orientation, and two replace shared state, the wall clock
 * and the current culture, and put it back in a finally block.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>
/// The Hebrew wording of counts, dates, record notices, numbered games and game names: every number joined into a
/// right-to-left text is stored reversed, so the field shows it in normal order; the statistics date is built for
/// left-to-right display.
/// </summary>
public sealed class HebrewFormattingTests : TextTableTest
{
    /// <summary>
    /// Rows hold the expected text first and the call second. The number is reversed as a formatted
    /// string, sign and separators included: -52 becomes "25-", and 24750 is grouped to "24,750"
    /// and then stored as "057,42". The statistics date instead keeps its digits and reverses the
    /// month's letters, so 1614945600, 5 March 2021, reads year, reversed month, day. The rows also
    /// fix the fallbacks: weekdays outside 0 to 5 read as Saturday, an unknown high score type
    /// reads as score, and undefined game types give an empty text.
    /// </summary>
    public static TheoryData<string, Func<HebrewLocalization, string>> Operations => new()
    {
        { "ניקוד: 0521", t => t.ScoreText(1250) },
        { "ניקוד: 25-", t => t.ScoreText(-52) },
        { "מהלכים: 53", t => t.MovesText(35) },
        { "אפשרות 3 מתוך 21", t => t.HintNumberText(3, 12) },
        { "נצחונות אי פעם: 0", t => t.LifetimeWinsText(0) },
        { "השם ארוך מדי,\n ניתן להכניס עד52 תווים", t => t.TheNameIsTooLongText(Constants.MAX_PLAYER_NAME_LENGTH) },
        { "השם קצר מדי,\n יש להכניס לפחות3 תווים", t => t.TheNameIsTooShortText(Constants.MIN_PLAYER_NAME_LENGTH) },
        { "'~' אינו תו חוקי", t => t.IsNotAllowedInTheNameText('~') },
        { "''' אינו תו חוקי", t => t.IsNotAllowedInTheNameText('\'') },
        { "גולף  - אתגר יומי", t => t.StartDailyChallengeText(SolitaireType.GOLF, true) },
        { "ספיידר 4 סדרות\n - אתגר יומי", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT4, false) },
        { "21 למרץ - פתרת ", t => t.WasSolvedText(new DateTime(2024, 3, 12), true) },
        { "5 ליולי - טרם פתרת ", t => t.WasSolvedText(new DateTime(2024, 7, 5), false) },
        { "1970 וני 2", t => t.ConvertEpochToDisplayableDate(86400) },
        { "2021 ץרמ 5", t => t.ConvertEpochToDisplayableDate(1614945600) },
        { "--", t => t.ConvertEpochToDisplayableDate(0) },
        { "ינואר", t => t.MonthText(new DateTime(2024, 1, 9), false) },
        { "אוג", t => t.MonthText(new DateTime(2024, 8, 9), true) },
        { "דצמ", t => t.MonthText(new DateTime(2024, 12, 9), true) },
        { "יום א'", t => t.WeekDaysText(0, true) },
        { "יום ו'", t => t.WeekDaysText(5, false) },
        { "שבת", t => t.WeekDaysText(6, true) },
        { "שבת", t => t.WeekDaysText(9, false) },
        { "שבת", t => t.WeekDaysText(-1, true) },
        { "נכנסת ללוח התוצאות של האתגר היומי! )מקום 21 עבור זמן(", t => t.GotIntoHighscoresText(HighScoreType.TIME, 12) },
        { "נכנסת ללוח התוצאות של האתגר היומי! )מקום 3 עבור ניקוד(", t => t.GotIntoHighscoresText(HighScoreType.DEFAULT, 3) },
        { "מהלכים", t => t.GotHighdcoreTypeText(HighScoreType.MOVES) },
        { "ניקוד", t => t.GotHighdcoreTypeText((HighScoreType)42) },
        { "עוד 057,42", t => t.LeftToUnlockText(24750) },
        { "עוד 999", t => t.LeftToUnlockText(999) },
        { "", t => t.LeftToUnlockText(0) },
        { "", t => t.LeftToUnlockText(-5) },
        { "פירמידה", t => t.LongGameNameText(SolitaireType.PYRAMID) },
        { "", t => t.LongGameNameText((SolitaireType)50) },
        { "4 סדרות", t => t.ShortGameNameText(SolitaireType.SPIDER_SUIT4) },
        { "", t => t.ShortGameNameText(SolitaireType.CALCULATION) },
        { "אייסים למעלה", t => t.ShortApplicationNameText(ApplicationType.IOS_ACES_UP) },
        { "", t => t.ShortApplicationNameText(ApplicationType.WINDOWS) },
        { "", t => t.ShortApplicationNameText((ApplicationType)41) },
        { "פריסל", t => t.ShortApplicationNameText(SolitaireGroupType.COMPLETE_COLLECTION) },
    };

    /// <summary>
    /// The data property is static, so its rows carry delegates, and the table is only asked for
    /// once the test itself runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Operation_words_it_in_hebrew(string expected, Func<HebrewLocalization, string> operation)
    {
        Assert.Equal(expected, operation(Table<HebrewLocalization>()));
    }

    /// <summary>
    /// Number 17 is stored as "71". Number 0 drops the words about the number but keeps the
    /// separator: a dash with blanks in landscape, a line break in portrait.
    /// </summary>
    [Theory]
    [InlineData(false, 17, "פירמידה - משחק מספר 71")]
    [InlineData(true, 17, "פירמידה\nמשחק מספר 71")]
    [InlineData(false, 0, "פירמידה - ")]
    [InlineData(true, 0, "פירמידה\n")]
    public void Numbered_game_notice_follows_the_orientation_at_the_call(bool isPortrait, int gameId, string expected)
    {
        // The table is fetched before the orientation is set, so the test passes only if the text
        // looks at the orientation when it is called.
        var table = Table<HebrewLocalization>();
        Host.IsPortrait = isPortrait;

        Assert.Equal(expected, table.NumberedGameStartedText(SolitaireType.PYRAMID, gameId));
    }

    // The home screen shows the text in a right-to-left field, so a count of two digits is stored reversed.
    [Theory]
    [InlineData(12 * 86_400 + 5, "לפני 21 ימים")]
    [InlineData(86_401, "לפני 1 ימים")]
    [InlineData(3_601, "לפני 1 שעות")]
    [InlineData(45 * 60 + 1, "לפני 54 דקות")]
    [InlineData(60, "כרגע")]
    [InlineData(-500, "כרגע")]
    public void Time_ago_stores_its_count_reversed_for_the_right_to_left_field(long secondsAgo, string expected)
    {
        // With a fixed now the ages are exact: 12 days and 5 seconds gives 12, stored as "21", and
        // 45 minutes and 1 second gives 45, stored as "54". Exactly 60 seconds still reads as just
        // now, and so does -500, a time after now.
        var now = new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
        // The clock is static, so the old one is kept and put back even when the assertion throws;
        // otherwise later tests would run at this fixed time.
        var before = Common.WallClock;
        Common.WallClock = () => now;
        try
        {
            Assert.Equal(expected, Table<HebrewLocalization>().ConvertEpochToTimeAgo(now.ToUnixTimeSeconds() - secondsAgo));
        }
        finally
        {
            Common.WallClock = before;
        }
    }

    [Fact]
    public void Every_game_type_has_a_name_and_counts_keep_their_digits_whatever_the_machine_culture()
    {
        var table = Table<HebrewLocalization>();
        // An empty text is what an unnamed type returns, so a game type added to the enum without
        // a Hebrew name fails here.
        Assert.All(Enum.GetValues<SolitaireType>(), type => Assert.NotEqual("", table.LongGameNameText(type)));

        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // A culture can bring its own group separator and minus sign. The two texts must still
            // use the comma and the hyphen: 1,000,000 is stored as "000,000,1" and -1200 as
            // "0021-".
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Assert.Equal("עוד 000,000,1", table.LeftToUnlockText(1_000_000));
            Assert.Equal("ניקוד: 0021-", table.ScoreText(-1200));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }
}
