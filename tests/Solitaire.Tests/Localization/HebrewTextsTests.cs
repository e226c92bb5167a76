/*
 * Compares the Hebrew table with literal texts, with the link settings and with the English table.
 * Plain entries are looked up by accessor name through the reflection helper at the end of the
 * class, which lets one theory cover them all. Composed texts, such as the privacy, share and
 * how-to-play bodies, have tests that rebuild the expected pieces from the current links or from
 * picture numbers. The last tests check the font record and that the factory hands out this table.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>
/// The Hebrew table holds the texts stored for right-to-left display character for character, builds the texts
/// that depend on a number, the orientation or the links, and fills every entry English fills.
/// </summary>
public sealed class HebrewTextsTests : TextTableTest
{
    /// <summary>
    /// Numbers inside a text are stored reversed with their separators: 10 is "01", 365 is "563"
    /// and 25,000 is "000,52". Brackets are stored swapped, as in the Email row. Several accessors
    /// share one wording, such as ScoreText and ScoreEndGameText, and each has its own row, so
    /// changing one alone is noticed.
    /// </summary>
    [Theory]
    [InlineData("TenWinsText", "01 נצחונות")]
    [InlineData("HundredWinsText", "001 נצחונות")]
    [InlineData("FiveHundredsWinsText", "005 נצחונות")]
    [InlineData("TenWinsStreakText", "רצף 01 נצחונות")]
    [InlineData("TenDailyChallengeWinsText", "01 נצחונות באתגר יומי")]
    [InlineData("HundredDailyChallengeWinsText", "001 נצחונות באתגר יומי")]
    [InlineData("YearOfDailyChallengeWinsText", "563 נצחונות באתגר יומי")]
    [InlineData("TwoWeeksDailyChallengeWinsStreakText", "רצף 41 אתגרים יומיים")]
    [InlineData("TenWinsWithoutUndoText", "01 נצחונות ללא ביטול")]
    [InlineData("HundredWinsWithoutUndoText", "001 נצחונות ללא ביטול")]
    [InlineData("TwentyFiveThousandPointsText", "000,52 נקודות")]
    [InlineData("HundredThousandPointsText", "000,001 נקודות")]
    [InlineData("OneMillionPointsText", "000,000,1 נקודות")]
    [InlineData("TwoMillionPointsText", "000,000,2 נקודות")]
    [InlineData("FiveMillionPointsText", "000,000,5 נקודות")]
    [InlineData("ThreeWinsStreakText", "רצף 3 נצחונות")]
    [InlineData("OneWeekDailyChallengeWinsStreakText", "רצף 7 אתגרים יומיים")]
    [InlineData("TwoSuitsText", "2 סדרות")]
    [InlineData("FourSuitsText", "4 סדרות")]
    [InlineData("DrawThreeText", "3 קלפים")]
    [InlineData("Email", "דואל)אופציונלי(")]
    [InlineData("Optional", "ילנויצפוא")]
    [InlineData("DefaultPlayerNameText", "Anonymous")]
    [InlineData("InternalErrorText", "אירעה שגיאה\n<size=\"55\">אנא נסה מאוחר יותר או צור עימנו קשר")]
    [InlineData("IsToSwitchToOtherGameMode", "לא זמין עבור וגאס\nהאם לעבור לחוקים רגילים?")]
    [InlineData("DoYouWantToStartAGameNowText", "שנה סוג משחק?\n<size=\"55\">שינוי סוג המשחק יתחיל משחק חדש")]
    [InlineData("ResetCumulativeScoreConfirmationText", "האם אתה בטוח?\n<size=\"55\">פעולה זו תאפס את הניקוד המצטבר")]
    [InlineData("DailyChallengeNewGameScreenText", "האתגר\nהיומי")]
    [InlineData("AreYouSureYouWantToResetStatisticsText", "האם אתה בטוח שברצונך\n לאפס את הסטטיסטיקה?")]
    [InlineData("SendFeedbackHeader", "נשמח לשמוע ממך,\nאנא כתוב לנו הצעות ורעיונות")]
    [InlineData("RateUsDescription", "אם אהבת את המשחק, נשמח שתדרג אותנו בגוגל סטור.\n\nתודה על תמיכתך!")]
    [InlineData("NoStatisticsDataText", "--")]
    [InlineData("PlayerStatisticsNewGameText", "סטטיסטיקה")]
    [InlineData("PlayerStatisticsText", "סטטיסטיקה")]
    [InlineData("StatisticsText", "סטטיסטיקה")]
    [InlineData("ScoreEndGameText", "ניקוד")]
    [InlineData("ScoreText", "ניקוד")]
    [InlineData("TimeEndGameText", "זמן")]
    [InlineData("TimeText", "זמן")]
    [InlineData("MovesEndGameText", "מהלכים")]
    [InlineData("MovesText", "מהלכים")]
    [InlineData("TimeBonusText", "בונוס")]
    [InlineData("MovesBonusText", "בונוס")]
    [InlineData("FinalScoreText", "ניקוד סופי")]
    [InlineData("FinalScoreTitleText", "ניקוד סופי")]
    [InlineData("NewGameText", "משחק אקראי")]
    [InlineData("NewGameButtonText", "חדש")]
    [InlineData("ResetStatisticsText", "אפס")]
    [InlineData("ResetText", "אפס")]
    [InlineData("ShareTitleText", "שתף עם חבר")]
    [InlineData("ShareWithAFriendText", "שתף עם חבר")]
    [InlineData("ContinuePlayingText", "המשך משחק")]
    [InlineData("ResumeGameText", "המשך משחק")]
    [InlineData("StatusBarTipText", "ניתן להראות או להסתיר את שורת הסטטוס של המכשיר שלך מתפריט האפשרויות")]
    public void Entry_reads_the_stored_hebrew_text(string accessor, string expected)
    {
        var table = Table<HebrewLocalization>();

        Assert.Equal(expected, Read(table, accessor));
    }

    /// <summary>
    /// The upper limit, 32000, is stored as "00023" after two blanks, and 125 wins as "521".
    /// </summary>
    [Fact]
    public void Numbered_game_prompt_ends_with_two_blanks_and_the_number_of_games_reversed()
    {
        var table = Table<HebrewLocalization>();

        Assert.Equal("אנא הכנס מספר משחק\nבין 1 לבין  00023", table.EnterNumberedGameText());
        Assert.Equal("נצחונות אי פעם: 521", table.LifetimeWinsText(125));
    }

    /// <summary>
    /// Unlike the numbered game notice, which reads the orientation at each call, this text is
    /// chosen when the table is built.
    /// </summary>
    [Theory]
    [InlineData(true, "כאשר יש עמודה פנויה\nלא ניתן לחלק")]
    [InlineData(false, "לא ניתן לחלק כאשר יש עמודה פנויה")]
    public void Cant_deal_notice_takes_the_form_of_the_orientation_the_table_was_built_in_and_keeps_it(bool isPortrait, string expected)
    {
        Host.IsPortrait = isPortrait;
        var table = Table<HebrewLocalization>();
        // Turning the host after the table exists must not change its text, while a table built
        // after the turn must have the other form. The order of these steps is what tells the two
        // apart.
        Host.IsPortrait = !isPortrait;

        Assert.Equal(expected, table.CantDealOnEmptyPilesText());
        Assert.NotEqual(expected, new HebrewLocalization().CantDealOnEmptyPilesText());
    }

    [Fact]
    public void Privacy_body_joins_its_pieces_with_every_address_reversed()
    {
        var links = TextLinks.Current;
        var body = Table<HebrewLocalization>().PrivacyPolicyBodyText();

        // Only the year needs reversing in this date, since the day has one digit: 2018 is stored
        // as "8102".
        Assert.StartsWith("<br><b>מידע פרטיות</b><br><br>עודכן לאחרונה ב 1 ליולי 8102", body);
        Assert.Contains("אנא פנה אלינו בכתובת " + Common.ReverseString(links.PrivacyContact) + "<br><br><b>", body);
        Assert.Contains(":  " + Common.ReverseString(links.AdNetworkPrivacyLink)
            + "<br>ניתן להסיר את עצמך מאיסוף מידע זה על ידי ביקור בכתובת: " + Common.ReverseString(links.AdSettingsLink) + "<br>", body);
        Assert.EndsWith("<br>" + Common.ReverseString(links.AnalyticsPrivacyLink) + "<br><br><br><br>.", body);
        // The reversed contact was found above; this makes sure it does not also appear in its
        // normal order.
        Assert.DoesNotContain(links.PrivacyContact, body);
        Assert.DoesNotContain("Tandrel", body);
    }

    /// <summary>
    /// A shared message leaves the game's own display, and a reversed link could not be opened
    /// there, so the link is joined in unchanged.
    /// </summary>
    [Fact]
    public void Share_bodies_carry_the_store_link_alone_in_its_normal_order()
    {
        var table = Table<HebrewLocalization>();
        var store = TextLinks.Current.StoreLink;

        Assert.Equal("משחק סוליטר שאהבתי " + store, table.ShareBodyKlondikeText());
        Assert.Equal("משחק סוליטר עכביש שאהבתי " + store, table.ShareBodySpiderText());
        Assert.Equal("משחק פריסל שאהבתי " + store, table.ShareBodyFreecellText());
        Assert.Equal("אוסף משחקי סוליטר שאהבתי " + store, table.ShareBodyCollectionText());
    }

    /// <summary>
    /// The pictures array is flat and read in pairs: a sprite number, then the count of line breaks
    /// that must follow it. For Klondike, 0, 9, 2, 9, 1, 9 means sprite 0, then 2, then 1, each
    /// with nine breaks.
    /// </summary>
    [Theory]
    [InlineData("HowToPlayKlondikeText", "<br><b><size=\"55\">איך לשחק</size></b>", "<br><br>", new[] { 0, 9, 2, 9, 1, 9 })]
    [InlineData("HowToPlaySpiderText", "<br><b><size=\"55\">איך לשחק</size></b>", "סדרות(", new[] { 1, 10, 0, 10 })]
    [InlineData("HowToPlayFreecellText", "<b><size=\"55\">איך לשחק</size></b>", "ואל תכנע! <br><br>", new[] { 0, 10, 2, 10, 1, 9 })]
    public void How_to_play_bodies_open_with_the_title_and_hold_each_picture_left_aligned_with_its_room(
        string accessor, string opening, string ending, int[] pictures)
    {
        var body = Read(Table<HebrewLocalization>(), accessor);

        Assert.StartsWith(opening, body);
        Assert.EndsWith(ending, body);
        var at = 0;
        for (var i = 0; i < pictures.Length; i += 2)
        {
            // Builds the exact run expected for one picture: the left-aligned sprite tag followed
            // directly by its line breaks.
            var picture = "<align=\"left\"><sprite=" + pictures[i] + "></align>" + string.Concat(Enumerable.Repeat("<br>", pictures[i + 1]));
            var found = body.IndexOf(picture, at, StringComparison.Ordinal);
            // A missing picture gives -1 and fails. The search restarts at the previous picture's
            // own start, so the result must lie beyond it, which enforces the order. For the same
            // reason a row cannot list an identical pair twice running: the search would find the
            // first one again.
            Assert.True(found > at, $"Picture {pictures[i]} with {pictures[i + 1]} line breaks is missing or out of order");
            // The search above also accepts a longer run of breaks, so the text right after the
            // match must not begin with another one.
            Assert.False(body[(found + picture.Length)..].StartsWith("<br>"), "The run of line breaks is longer than asked");
            at = found;
        }
        // Splitting gives one piece more than there are sprite tags, so this count fails when the
        // body holds a picture the row does not list.
        Assert.Equal(pictures.Length / 2, body.Split("<sprite=").Length - 1);
    }

    [Fact]
    public void Every_text_english_fills_is_filled_and_the_three_no_language_fills_stay_empty()
    {
        // Keyed by field name, so each Hebrew field is compared with the English field of the same
        // name.
        var english = TableTexts.TextFields(English()).ToDictionary(f => f.Name, f => f.Value);
        var hebrew = TableTexts.TextFields(Table<HebrewLocalization>()).ToList();

        Assert.Equal(english.Count, hebrew.Count);
        var missing = hebrew.Where(f => f.Value.Length == 0 && english[f.Name].Length > 0).Select(f => f.Name);
        Assert.Empty(missing);
        // Because no field may be empty where English has text, these three must be empty in
        // English as well. The names are sorted, so the order in which the fields are listed does
        // not matter.
        Assert.Equal(["_hebrewText", "_spanishText", "_wasSolvedText"],
            hebrew.Where(f => f.Value.Length == 0).Select(f => f.Name).Order());
    }

    [Fact]
    public void Font_record_is_font_two_for_both_fonts_right_to_left()
    {
        var table = Table<HebrewLocalization>();

        Assert.Equal(Language.HEBREW, table.Language);
        // Both fonts must be the very object at index 2 of the host's list, not merely an equal
        // one.
        Assert.Same(Host.Fonts[2], table.PrimaryFont);
        Assert.Same(Host.Fonts[2], table.SecondaryFont);
        // The four scales are compared as one list, in the order primary font, secondary font,
        // statistics line, line spacing.
        Assert.Equal([0.85f, 1f, 1f, 0.3f],
            [table.PrimaryFontScale, table.SecondaryFontScale, table.StatisticsLineFontScale, table.LineSpacingScale]);
        Assert.False(table.IsLeftToRight);
    }

    /// <summary>
    /// Being listed as available and being created are separate calls, so both are checked for the
    /// same language.
    /// </summary>
    [Fact]
    public void The_catalogue_makes_the_hebrew_table_for_hebrew()
    {
        Assert.True(LocalizationFactory.IsAvailable(Language.HEBREW));
        Assert.IsType<HebrewLocalization>(LocalizationFactory.Create(Language.HEBREW));
    }

    /// <summary>
    /// Finds the accessor by name on the base class and calls it on the given table, so an override
    /// in the Hebrew table is what runs.
    /// </summary>
    private static string Read(BaseLocalization table, string accessor)
    {
        // Asking for no parameters picks the right overload: ScoreText exists both as a plain
        // label and as a method that takes the score.
        var method = typeof(BaseLocalization).GetMethod(accessor, Type.EmptyTypes);
        if (method is not null)
            return (string)method.Invoke(table, null)!;
        // The status-bar tip has no accessor: it is always the last tip of a list.
        Assert.Equal("StatusBarTipText", accessor);
        // Reached only for the status-bar tip, because the assertion above stops a misspelt
        // accessor name from being answered with this text.
        return table.GetAllTips(SolitaireGroupType.KLONDIKE, SolitaireType.KLONDIKE_TURN1_DECK1)[^1];
    }
}
