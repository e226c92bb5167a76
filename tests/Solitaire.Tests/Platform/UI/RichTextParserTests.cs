/*
 * Checks how RichTextParser turns marked-up text into a flat run of tokens. Describe and Flags
 * write the tokens back as one short string, so a row of the table compares a whole parse, its
 * order and its styles with a single literal. A second test covers plain mode, where tags stay
 * text and a newline still splits it.
 */
using Solitaire.Platform.UI;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

public class RichTextParserTests
{
    /// <summary>
    /// The last three rows pin what is not understood: an unknown tag and loose angle brackets stay
    /// in the text, while a size that is no number keeps its opening tag as text and still loses
    /// its closing one.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        // text → tokens written as kind:text[flags], flags b=bold s=size u=superscript a=align
        { "plain", "T:plain" },
        { "one<br>two", "T:one | BR | T:two" },
        { "one\ntwo", "T:one | BR | T:two" },
        { "a<b>bold</b>c", "T:a | T:bold[b] | T:c" },
        { "<size=\"65\">big</size>small", "T:big[s65] | T:small" },
        { "<size=55>x</size>", "T:x[s55]" },
        { "3<sup>rd</sup>", "T:3 | T:rd[u]" },
        { "see <sprite=2> here", "T:see  | S:2 | T: here" },
        { "<align=\"left\">pic</align>", "T:pic[aLeft]" },
        { "<b><size=\"40\">both</size></b>", "T:both[b,s40]" },
        { "<color=red>kept</color>", "T:<color=red>kept</color>" },
        { "a < b > c", "T:a < b > c" },
        { "<size=\"x\">bad</size>", "T:<size=\"x\">bad" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parses_the_tags_the_texts_use(string text, string expected)
    {
        Assert.Equal(expected, Describe(RichTextParser.Parse(text)));
    }

    [Fact]
    public void Plain_mode_keeps_mark_up_as_typed_but_still_breaks_at_newlines()
    {
        var tokens = RichTextParser.Parse("<b>Bob</b>\n<br>", plain: true);
        Assert.Equal("T:<b>Bob</b> | BR | T:<br>", Describe(tokens));
    }

    private static string Describe(IEnumerable<TextToken> tokens) => string.Join(" | ", tokens.Select(t => t.Kind switch
    {
        TextTokenKind.LineBreak => "BR",
        TextTokenKind.Sprite => $"S:{t.SpriteIndex}",
        _ => $"T:{t.Text}{Flags(t)}",
    }));

    /// <summary>
    /// The flags come in the fixed order b, s, u, a, so expected strings must follow it, as in
    /// [b,s40]; a token without style gets no brackets.
    /// </summary>
    private static string Flags(TextToken t)
    {
        var flags = new List<string>();
        if (t.Bold)
            flags.Add("b");
        if (t.Size is { } s)
            flags.Add($"s{s}");
        if (t.Superscript)
            flags.Add("u");
        if (t.Alignment is { } a)
            flags.Add($"a{a}");
        return flags.Count == 0 ? "" : $"[{string.Join(",", flags)}]";
    }
}
