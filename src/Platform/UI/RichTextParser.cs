/*
 * Turns a label's marked-up string into a flat list of tokens in a single pass from left to right.
 * Parse collects characters in a run and tracks the open styles, while TryTag decides whether the
 * text between two angle brackets is a known tag. Each token carries a copy of the styles in force
 * when it is made, so a reader of the list needs no tag state. RichTextLabel keeps the list until
 * its text or plain setting changes, and hands it to TextLayout to be broken into lines.
 */
using System.Text;

namespace Solitaire.Platform.UI;

public enum TextTokenKind
{
    Text,
    Sprite,
    LineBreak,
}

/// <summary>
/// One piece of a parsed text: a run of characters in one style, an inline picture, or a line break.
/// <see cref="Size"/> is null where the label's own size applies.
/// </summary>
public readonly record struct TextToken(
    TextTokenKind Kind, string Text = "", bool Bold = false, float? Size = null, bool Superscript = false,
    int SpriteIndex = -1, HorizontalAlignment? Alignment = null);

/// <summary>
/// Reads the mark-up of the game's texts: <c>&lt;br&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;size="N"&gt;</c>,
/// <c>&lt;sprite=N&gt;</c>, <c>&lt;align="left"&gt;</c> (also center and right), <c>&lt;sup&gt;</c> and their closing
/// tags, and newline characters. Anything else that looks like a tag is kept as text, as is everything in plain mode.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Styles still open at the end of the text need no closing tag. For example, "a&lt;b&gt;c"
    /// gives a plain "a" and a bold "c".
    /// </summary>
    public static List<TextToken> Parse(string text, bool plain = false)
    {
        var tokens = new List<TextToken>();
        var run = new StringBuilder();
        // Depths rather than flags, so in "<b><b>x</b>y</b>" the y is still bold. Sizes and
        // alignments need stacks, because a closing tag must bring back the enclosing value.
        var bold = 0;
        var sup = 0;
        var sizes = new Stack<float>();
        var aligns = new Stack<HorizontalAlignment>();

        // Stamps the run with the current styles, so it must be called before a tag changes them.
        // An empty run adds nothing, so neighbouring tags leave no empty tokens.
        void Flush()
        {
            if (run.Length == 0)
                return;
            tokens.Add(new TextToken(TextTokenKind.Text, run.ToString(), bold > 0, sizes.Count > 0 ? sizes.Peek() : null,
                sup > 0, Alignment: aligns.Count > 0 ? aligns.Peek() : null));
            run.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            // Dropped in plain mode too, so "\r\n" gives one line break.
            if (ch == '\r')
            {
                i++;
                continue;
            }
            if (ch == '\n')
            {
                Flush();
                tokens.Add(new TextToken(TextTokenKind.LineBreak, Alignment: aligns.Count > 0 ? aligns.Peek() : null));
                i++;
                continue;
            }
            if (ch == '<' && !plain)
            {
                // When this fails, only the "<" becomes text and scanning resumes at the next
                // character, so "<<b>" shows one "<" and then turns bold.
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.Substring(i + 1, close - i - 1), out var tag))
                {
                    Flush();
                    switch (tag.Name)
                    {
                        case "br":
                            tokens.Add(new TextToken(TextTokenKind.LineBreak, Alignment: aligns.Count > 0 ? aligns.Peek() : null));
                            break;
                        case "b":
                            bold++;
                            break;
                        case "/b":
                            // Stopping at zero keeps a stray closing tag from cancelling a later
                            // opening one.
                            bold = Math.Max(0, bold - 1);
                            break;
                        case "sup":
                            sup++;
                            break;
                        case "/sup":
                            sup = Math.Max(0, sup - 1);
                            break;
                        case "size":
                            sizes.Push(tag.Number);
                            break;
                        case "/size":
                            sizes.TryPop(out _);
                            break;
                        case "align":
                            aligns.Push(tag.Align);
                            break;
                        case "/align":
                            aligns.TryPop(out _);
                            break;
                        case "sprite":
                            // The cast drops any fraction, and the index is not checked here:
                            // InlineSprites.At gives null beyond its list, and the label then
                            // draws nothing.
                            tokens.Add(new TextToken(TextTokenKind.Sprite, Bold: bold > 0, Size: sizes.Count > 0 ? sizes.Peek() : null,
                                SpriteIndex: (int)tag.Number, Alignment: aligns.Count > 0 ? aligns.Peek() : null));
                            break;
                    }
                    i = close + 1;
                    continue;
                }
            }
            run.Append(ch);
            i++;
        }
        Flush();
        return tokens;
    }

    /// <summary>
    /// Name is the normalised form that Parse switches on; Number matters only for size and sprite,
    /// Align only for align.
    /// </summary>
    private readonly record struct Tag(string Name, float Number, HorizontalAlignment Align);

    private static bool TryTag(string body, out Tag tag)
    {
        tag = default;
        // A tag starts right after its bracket: "a < b > c" is text.
        if (body.Length == 0 || char.IsWhiteSpace(body[0]))
            return false;
        var trimmed = body.TrimEnd();
        var lower = trimmed.ToLowerInvariant();
        switch (lower)
        {
            case "br" or "br/" or "br /" or "b" or "/b" or "sup" or "/sup" or "/size" or "/align":
                tag = new Tag(lower.StartsWith("br") ? "br" : lower, 0, default);
                return true;
        }
        var eq = lower.IndexOf('=');
        if (eq < 0)
            return false;
        var name = lower[..eq].Trim();
        // Taken from the text after the first "=", without its quotes: size="24px" leaves 24px,
        // and the trimming of p and x below leaves 24.
        var value = trimmed[(eq + 1)..].Trim().Trim('"', '\'');
        switch (name)
        {
            case "size" or "sprite" or "sprite index":
                // The invariant culture reads "1.5" alike on every system. A negative or
                // unreadable number makes the whole tag plain text.
                if (!float.TryParse(value.TrimEnd('p', 'x'), System.Globalization.NumberStyles.Float,
                        System.Globalization.CultureInfo.InvariantCulture, out var number) || number < 0)
                    return false;
                tag = new Tag(name == "size" ? "size" : "sprite", number, default);
                return true;
            case "align":
                // Null marks an unknown word, so <align="justify"> stays visible as typed.
                HorizontalAlignment? align = value.ToLowerInvariant() switch
                {
                    "left" => HorizontalAlignment.Left,
                    "center" => HorizontalAlignment.Center,
                    "right" => HorizontalAlignment.Right,
                    _ => null,
                };
                if (align is null)
                    return false;
                tag = new Tag("align", 0, align.Value);
                return true;
        }
        return false;
    }
}
