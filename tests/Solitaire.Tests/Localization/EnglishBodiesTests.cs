/*
 * Checks the long mark-up bodies of the English table by their skeleton instead of their full
 * wording. Each row of Bodies supplies a reader for one body along with its opening, ending,
 * approximate length and required fragments, and the single theory applies the same checks to all
 * rows.
 */
using System.Text.RegularExpressions;
using Solitaire.Localization;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>The how-to-play and privacy bodies keep the label's mark-up: title, pictures with room, headings, ending.</summary>
public sealed class EnglishBodiesTests : TextTableTest
{
    private const string Title = "<b><size=\"65\">How to Play</size></b><br><br>";
    /// <summary>
    /// Eight line breaks, 32 characters, which must follow each picture tag directly; a body that
    /// ends sooner makes the Substring call below throw.
    /// </summary>
    private const string Room = "<br><br><br><br><br><br><br><br>";

    /// <summary>
    /// The readers are delegates because the table is built only inside the test. The fragments may
    /// occur in any order.
    /// </summary>
    public static TheoryData<string, Func<BaseLocalization, string>, string, string, int, string[]> Bodies => new()
    {
        { "Klondike", t => t.HowToPlayKlondikeText(), Title + "The goal of the game is to move all the cards to the foundations.", "<br><br>", 2282,
            ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<b>The stock:</b>", "<b>Vegas Rules:</b>", "<b>Tips:</b>", "1. ", "2. ", "3. ", "-52 points"] },
        { "Spider", t => t.HowToPlaySpiderText(), "<br>" + Title, "(may not be an easy solution though, especially for the 4-suits game)", 1423,
            ["<sprite=1>", "<sprite=0>", "<b>Tips:</b>"] },
        { "Freecell", t => t.HowToPlayFreecellText(), Title, "99.999% of all Freecell games have a solution, so use the undo button often and don’t give up!<br><br>", 1257,
            ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<b>Tips:</b>", "4 cards needs 3 empty spots"] },
        { "Privacy", t => t.PrivacyPolicyBodyText(), "<br><b><size=\"65\">Privacy Policy</size></b><br><br>Effective as of July 1st 2018<br><br>", "<br><br><br><br>.", 1957,
            ["Tandrel Studios", "<b>Contact</b>", "<b>What We Collect and Store Directly</b>", "<b>What Third-Parties Collect and Store</b>",
             TextLinks.Current.PrivacyContact, TextLinks.Current.AdNetworkPrivacyLink, TextLinks.Current.AdSettingsLink, TextLinks.Current.AnalyticsPrivacyLink] },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_follows_its_skeleton(string name, Func<BaseLocalization, string> read, string opening, string ending, int length, string[] parts)
    {
        var body = read(English());

        Assert.StartsWith(opening, body);
        Assert.EndsWith(ending, body);
        Assert.All(parts, part => Assert.Contains(part, body));
        Assert.DoesNotContain("\n", body);
        // Every picture stands on its own line with eight line breaks of room after it.
        Assert.All(Regex.Matches(body, "<sprite=\\d>").Cast<Match>(),
            picture => Assert.Equal(Room, body.Substring(picture.Index + picture.Length, Room.Length)));
        // Compares counts only, not nesting. The pattern includes the closing bracket, so line
        // break tags are not counted as bold.
        Assert.Equal(Regex.Matches(body, "<b>").Count, Regex.Matches(body, "</b>").Count);
        // Leaves room for small rewording but catches a lost or doubled section: for 1257 the
        // accepted lengths run from 1132 to 1382.
        Assert.True(body.Length > length * 0.9 && body.Length < length * 1.1, $"{name} body has {body.Length} characters, about {length} wanted");
    }
}
