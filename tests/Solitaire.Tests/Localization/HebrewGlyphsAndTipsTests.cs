/*
 * Guards two things that break quietly when a Hebrew text is edited: a character the fonts cannot
 * draw, and a tip that moves or disappears. The glyph test gathers the characters of the table's
 * texts and compares them with the loaded codepoints and with each font file's own character map.
 * The tip tests ask for lists by group and game type and check their lengths and fixed positions.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.UI;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>
/// Every character the Hebrew table can show is drawn by the font with Hebrew letters, and its tips come in their
/// fixed order with the left-to-right runs joined in reversed.
/// </summary>
public sealed class HebrewGlyphsAndTipsTests : TextTableTest
{
    /// <summary>
    /// Returns codepoints in ascending order, so the failure messages below list them sorted.
    /// </summary>
    private SortedSet<int> HebrewCharacters()
    {
        // Whitespace that lays out text is not drawn as a glyph.
        var characters = TableTexts.Collect([Table<HebrewLocalization>()]);
        characters.ExceptWith(['\n', '\t']);
        return characters;
    }

    [Theory]
    [InlineData(FontLibrary.RegularFile)]
    [InlineData(FontLibrary.BoldFile)]
    public void Hebrew_characters_are_loaded_and_have_glyphs_in_the_font(string file)
    {
        var glyphs = TrueTypeCharacterMap.Read(Path.Combine(FontLibrary.DefaultFolder, file));
        var characters = HebrewCharacters();
        // The two lists catch different failures: a character missing from the codepoints to load,
        // and one for which the font file has no glyph. Both are needed for a character to show.
        var notLoaded = characters.Where(c => !TextCodepoints.Contains(c)).ToList();
        var noGlyph = characters.Where(c => !glyphs.Contains(c)).ToList();

        // These two letters prove that Hebrew was really collected; an empty set would pass both
        // checks below.
        Assert.Contains(0x05E9, characters); // shin
        Assert.Contains(0x05DA, characters); // final kaf
        Assert.True(notLoaded.Count == 0, "Not loaded: " + string.Join(" ", notLoaded.Select(c => $"U+{c:X4}")));
        Assert.True(noGlyph.Count == 0, $"No glyph in {file}: " + string.Join(" ", noGlyph.Select(c => $"U+{c:X4}")));
    }

    [Fact]
    public void Group_tips_hold_the_thirty_one_in_order_with_the_extra_klondike_tip_at_place_twenty_two()
    {
        var table = Table<HebrewLocalization>();
        // Latin runs are stored reversed inside the Hebrew tips, so the expected texts are built
        // from the reversed host and name.
        var site = Common.ReverseString(TextLinks.Current.WebsiteHostOf(Language.HEBREW));
        var inventor = Common.ReverseString(TextLinks.Current.FreecellInventorName);

        var klondike = table.GetAllTips(SolitaireGroupType.KLONDIKE, SolitaireType.KLONDIKE_TURN3_DECK1);
        var freecell = table.GetAllTips(SolitaireGroupType.FREECELL, SolitaireType.CLASSIC_FREECELL);
        var golf = table.GetAllTips(SolitaireGroupType.MOBILE_COLLECTION, SolitaireType.GOLF);

        // 11 for every game, 6 Klondike tips, the game type's own and the status-bar tip.
        Assert.Equal(19, klondike.Count);
        Assert.Equal("רוצה לשחק בדפדפן במחשב שלך? היכנס לאתר החינמי שלנו " + site, klondike[5]);
        // Places 11 to 16 hold the group's six tips and 17 the game type's own. The percentages
        // are reversed too: "03" is 30 and "01" is 10.
        Assert.Equal("לפי " + site + " בערך ל 03 אחוז ממשחקי סוליטר 3 קלפים יש פתרון", klondike[16]);
        Assert.Equal("לפי " + site + " בערך ל 01 אחוז ממשחקי סוליטר 3 קלפים יש פתרון", klondike[17]);
        Assert.Equal("ניתן להראות או להסתיר את שורת הסטטוס של המכשיר שלך מתפריט האפשרויות", klondike[^1]);
        Assert.Equal(11 + 7 + 1, freecell.Count);
        Assert.Equal("פריסל הומצא על ידי " + inventor + ", הוא מימש את גירסת המחשב הראשונה של המשחק ב 8791", freecell[^2]);
        // Golf in this group gets only the 11 shared tips and the status-bar tip, which makes it
        // the plain case to compare with.
        Assert.Equal(12, golf.Count);
        Assert.Equal(klondike.Take(11), golf.Take(11));
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, " בערך ל 03 אחוז ממשחקי סוליטר קלף אחד יש פתרון")]
    [InlineData(SolitaireType.SPIDER_SUIT2, "ניתן לשנות מתפריט האפשרויות האם מגע בקלף ישקול להזיזו גם על קלפים מסדרה שונה")]
    [InlineData(SolitaireType.SPIDER_SUIT4, "ניתן לשנות מתפריט האפשרויות האם מגע בקלף ישקול להזיזו גם על קלפים מסדרה שונה")]
    public void A_game_type_adds_its_own_tip_before_the_status_bar_tip(SolitaireType type, string ending)
    {
        var tips = Table<HebrewLocalization>().GetAllTips(SolitaireGroupType.YUKON, type);

        // The Yukon group adds no tips of its own here, so 13 is 11 shared, one for the game type
        // and the status-bar tip, and the type's tip is second from the end.
        Assert.Equal(13, tips.Count);
        Assert.EndsWith(ending, tips[^2]);
    }
}
