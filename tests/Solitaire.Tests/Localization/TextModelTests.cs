/*
 * Tests how a LocalizationText takes its font and factors, and how Common.SetTextField puts it on
 * a label. A text made from a FontType reads the host's current table, so those tests first
 * install one, either with English() or with UseRightToLeftTable(). RightToLeftTestTable differs
 * from English in fonts, factors and direction, so a value taken from the wrong table shows up.
 * Two further tests cover string reversal and the factory's fallback to English.
 */
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.UI;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Localization;

/// <summary>A language with other factors and the right-to-left direction, to drive the text model.</summary>
internal sealed class RightToLeftTestTable : BaseLocalization
{
    /// <summary>
    /// Primary texts get host font 2 and secondary ones host font 1. The secondary factor is fixed
    /// at 0.5, while the primary and statistics factors come from the caller.
    /// </summary>
    public RightToLeftTestTable(float primaryScale, float statisticsScale)
    {
        _fontData = new LanguageSetup(HostFont(2), primaryScale, HostFont(1), 0.5f, statisticsScale, 0.3f, false);
    }

    /// <summary>
    /// The wording overrides return empty text because the tests using this table look at fonts,
    /// factors and direction, not at its words.
    /// </summary>
    public override string ScoreText(int score) => "";
    public override string MovesText(int moves) => "";
    public override string LongGameNameText(SolitaireType solitaireType) => "";
    public override string ShortApplicationNameText(ApplicationType applicationType) => "";
    public override string ShortGameNameText(SolitaireType solitaireType) => "";
    public override string NumberedGameStartedText(SolitaireType solitaireType, int gameId) => "";
    public override string TheNameIsTooLongText(int maxNameLength) => "";
    public override string TheNameIsTooShortText(int minNameLength) => "";
    public override string IsNotAllowedInTheNameText(char notAllowedCharacter) => "";
    public override string HintNumberText(int hintNumber, int totalHintsNumber) => "";
    public override string StartDailyChallengeText(SolitaireType solitaireType, bool isInOneLine) => "";
    public override string WasSolvedText(DateTime date, bool wasSolved) => "";
    public override string ConvertEpochToDisplayableDate(long epoch) => "";
    public override string MonthText(DateTime date, bool isShortText) => "";
    public override string WeekDaysText(int dayOfWeek, bool isShortText) => "";
    public override string LifetimeWinsText(int lifetimeWins) => "";
    public override string GotIntoHighscoresText(HighScoreType highScoreType, int highscorePosition) => "";
    public override string GotHighdcoreTypeText(HighScoreType highScoreType) => "";
    public override string LeftToUnlockText(int numberOfWinsLeft) => "";
}

/// <summary>Texts by font type, and how SetTextField applies a text to a field.</summary>
public sealed class TextModelTests : TextTableTest
{
    /// <summary>
    /// Sets the table and the host's direction flag together, since the fake host stores them
    /// separately and does not derive one from the other. The default factors are the ones the
    /// font-type rows expect.
    /// </summary>
    private void UseRightToLeftTable(float primaryScale = 0.85f, float statisticsScale = 0.9f)
    {
        Host.Localization = new RightToLeftTestTable(primaryScale, statisticsScale);
        Host.IsTextLeftToRight = false;
    }

    /// <summary>
    /// STATISTIC_LINE shares the secondary font but has its own factor. The undefined value 7 gets
    /// the primary font and factor instead of failing.
    /// </summary>
    [Theory]
    [InlineData(FontType.PRIMARY, 2, 0.85f)]
    [InlineData(FontType.SECONDARY, 1, 0.5f)]
    [InlineData(FontType.STATISTIC_LINE, 1, 0.9f)]
    [InlineData((FontType)7, 2, 0.85f)]
    public void Text_by_font_type_takes_font_and_factor_from_the_ui_managers_current_table(FontType type, int font, float scale)
    {
        UseRightToLeftTable();
        var english = new EnglishLocalization(); // a table in hand that is not the current one

        var text = new LocalizationText("x", type);

        Assert.Same(Host.Fonts[font], text.Font);
        Assert.Equal(scale, text.Scale);
        Assert.False(text.IsLTR);
        Assert.False(text.IsToSetLineSpacing);
        Assert.NotSame(english.PrimaryFont, text.Font);
    }

    /// <summary>
    /// The host starts with no table, and this test installs none, so the constructor has nothing
    /// to read a font from and throws.
    /// </summary>
    [Fact]
    public void Text_by_font_type_fails_while_no_table_is_current()
    {
        Assert.Throws<InvalidOperationException>(() => new LocalizationText("x", FontType.PRIMARY));
    }

    /// <summary>
    /// Initialize with a font and no factor keeps the scale the record already had: 1 in the first
    /// case, from the English secondary factor, and 0.6 in the second. An explicit factor replaces
    /// it, and a FontType takes font and factor from the current table again. LineSpacing survives
    /// a refill, but IsToSetLineSpacing is cleared.
    /// </summary>
    [Fact]
    public void Refilling_a_record_clears_its_flags_and_keeps_its_line_spacing()
    {
        English();
        var font = Host.Fonts[1];
        var text = new LocalizationText("a", FontType.SECONDARY, 0.7f) { IsLTR = true };

        text.Initialize("b", font);
        Assert.Equal(("b", 1f, false, false, 0.7f), (text.Text, text.Scale, text.IsLTR, text.IsToSetLineSpacing, text.LineSpacing));

        text = new LocalizationText("c", font, 0.6f, true);
        text.Initialize("d", font);
        Assert.Equal((0.6f, false), (text.Scale, text.IsLTR));

        text.Initialize("e", font, 0.4f);
        Assert.Equal(0.4f, text.Scale);
        text.Initialize("f", FontType.PRIMARY);
        Assert.Equal((Host.Fonts[0], 1f), (text.Font, text.Scale));
    }

    /// <summary>
    /// SetTextField scales the label's present size, not a remembered base size, so repeating a
    /// call is not harmless: 40 becomes 34, then 28.9, which is 40 × 0.85 × 0.85.
    /// </summary>
    [Fact]
    public void Applying_a_factor_twice_multiplies_the_font_size_twice()
    {
        English();
        var field = Label(fontSize: 40f);
        var text = new LocalizationText("Score", Host.Fonts[2], 0.85f);

        Common.SetTextField(field, text, false);
        Common.SetTextField(field, text, false);

        Assert.Equal(40f * 0.7225f, field.FontSize, 3);
        Assert.Equal(("Score", Host.Fonts[2]), (field.Text, field.Font));
    }

    /// <summary>
    /// Alignment follows the language alone, while direction also heeds isLTR. In the second row a
    /// forced left-to-right text in a right-to-left language is therefore shown left to right yet
    /// still aligned right.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, HorizontalAlignment.Right)]
    [InlineData(false, true, false, HorizontalAlignment.Right)]
    [InlineData(true, false, false, HorizontalAlignment.Left)]
    [InlineData(true, true, false, HorizontalAlignment.Left)]
    public void Right_to_left_display_follows_the_language_unless_the_text_is_forced_left_to_right(
        bool isLanguageLeftToRight, bool isLTR, bool isRightToLeft, HorizontalAlignment alignment)
    {
        if (isLanguageLeftToRight)
            English();
        else
            UseRightToLeftTable();
        var field = Label();
        // Starts from the opposite direction and a centred alignment, so the assertions pass only
        // if SetTextField really writes both.
        field.IsRightToLeft = !isRightToLeft;
        field.HorizontalAlignment = HorizontalAlignment.Center;

        Common.SetTextField(field, new LocalizationText("x", FontType.PRIMARY, isLTR), true);

        Assert.Equal(isRightToLeft, field.IsRightToLeft);
        Assert.Equal((VerticalAlignment.Middle, alignment), (field.VerticalAlignment, field.HorizontalAlignment));
    }

    [Fact]
    public void Alignment_and_line_spacing_change_only_when_asked()
    {
        UseRightToLeftTable();
        var field = Label(lineSpacing: 10f);
        field.HorizontalAlignment = HorizontalAlignment.Center;

        Common.SetTextField(field, new LocalizationText("x", FontType.PRIMARY), false);
        Assert.Equal((10f, HorizontalAlignment.Center, VerticalAlignment.Top),
            (field.LineSpacing, field.HorizontalAlignment, field.VerticalAlignment));

        // A float as third argument is the line-spacing factor, where a bool would be isLTR. The
        // label's spacing of 10 is multiplied by 0.3 to give 3.
        Common.SetTextField(field, new LocalizationText("x", FontType.PRIMARY, 0.3f), false);
        Assert.Equal(3f, field.LineSpacing, 4);
    }

    /// <summary>
    /// Brackets are moved but not mirrored, and digits are reversed like letters, so "25,000"
    /// becomes "000,52".
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("25,000", "000,52")]
    [InlineData("(אופציונלי)", ")ילנויצפוא(")]
    [InlineData("a\nb", "b\na")]
    public void Reverse_string_reverses_the_units(string text, string expected)
    {
        Assert.Equal(expected, Common.ReverseString(text));
    }

    [Fact]
    public void Factory_builds_the_catalogues_table_of_a_language_and_english_with_a_log_line_for_one_missing()
    {
        var warnings = new List<string>();
        Engine.Log.LineWritten += entry => warnings.Add(entry.Message);

        Assert.Equal(typeof(EnglishLocalization), Dictionaries.LanguageDictionary[Language.ENGLISH]);
        Assert.IsType<EnglishLocalization>(LocalizationFactory.Create(Language.ENGLISH));
        Assert.True(LocalizationFactory.IsAvailable(Language.ENGLISH));
        Assert.Empty(warnings);

        // Create still returns a usable table for an unknown language, so IsAvailable is what
        // tells a real table from the English fallback. The log line names the missing value.
        var fallback = LocalizationFactory.Create((Language)99);
        Assert.Equal(Language.ENGLISH, fallback.Language);
        Assert.False(LocalizationFactory.IsAvailable((Language)99));
        Assert.Contains(warnings, line => line.Contains("99"));
    }
}
