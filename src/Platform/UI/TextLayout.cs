using System.Globalization;
using System.Text;

namespace Solitaire.Platform.UI;

/// <summary>One laid-out piece of a line: text in one style, or an inline picture. X counts from the line's start in stored order.</summary>
public readonly record struct LaidPiece(
    string Text, bool Bold, float Size, bool Superscript, int SpriteIndex, float X, float Width)
{
    public bool IsSprite => SpriteIndex >= 0;
}

/// <summary>A laid-out line: its pieces, its width and height, its top (from the text's top) and alignment.</summary>
public sealed record LaidLine(List<LaidPiece> Pieces, float Width, float Height, float Top, HorizontalAlignment? Alignment);

/// <summary>The lines of a text and the space they take, in the label's units.</summary>
public sealed record LaidText(List<LaidLine> Lines, float Width, float Height, float FontSize);

/// <summary>What a layout needs to know of a label.</summary>
public readonly record struct TextLayoutSettings(
    float FontSize, float MaxWidth, bool WordWrap, float LineSpacing, float SpriteHeightInLines);

/// <summary>
/// Breaks parsed text into lines. Lines break at line-break tokens, and, with word wrap, before a word that
/// would pass the width (a word longer than a whole line stays whole). A line is
/// <see cref="LineHeightFactor"/> times its largest size high; <see cref="TextLayoutSettings.LineSpacing"/>
/// adds hundredths of the font size between lines (negative values tighten them). Inline pictures do not
/// make a line higher.
/// </summary>
public static class TextLayout
{
    public const float LineHeightFactor = 1.2f;
    public const float SuperscriptFactor = 0.6f;

    /// <summary>Measures a run: face (bold or not), text, size → width.</summary>
    public delegate float Measure(bool bold, string text, float size);

    public static LaidText Build(IReadOnlyList<TextToken> tokens, TextLayoutSettings settings, Measure measure,
        Func<int, float>? spriteAspect = null)
    {
        var lines = new List<LaidLine>();
        var pieces = new List<LaidPiece>();
        var x = 0f;
        var lineSize = 0f;
        HorizontalAlignment? lineAlign = null;
        var lineAlignSet = false;
        var top = 0f;
        var width = 0f;
        var wrap = settings.WordWrap && settings.MaxWidth > 0;
        var wrapped = false;
        var lastWasBreak = false;

        void EndLine()
        {
            // A wrapped line does not end with the blanks where it broke.
            while (pieces.Count > 0 && !pieces[^1].IsSprite && string.IsNullOrWhiteSpace(pieces[^1].Text))
            {
                x -= pieces[^1].Width;
                pieces.RemoveAt(pieces.Count - 1);
            }
            var size = lineSize > 0 ? lineSize : settings.FontSize;
            var height = size * LineHeightFactor;
            if (lines.Count > 0)
                top += settings.LineSpacing * settings.FontSize / 100f;
            lines.Add(new LaidLine([.. pieces], x, height, top, lineAlign));
            width = Math.Max(width, x);
            top += height;
            pieces.Clear();
            x = 0;
            lineSize = 0;
            lineAlign = null;
            lineAlignSet = false;
            wrapped = false;
        }

        // Split the text into words and blanks; a word may span several styled runs ("3<sup>rd</sup>").
        var word = new List<LaidPiece>();
        var wordWidth = 0f;
        var wordSize = 0f;
        HorizontalAlignment? wordAlign = null;

        void Place(List<LaidPiece> parts, float partsWidth, float partsSize, HorizontalAlignment? align)
        {
            if (parts.Count == 0)
                return;
            var isBlank = parts.TrueForAll(p => !p.IsSprite && string.IsNullOrWhiteSpace(p.Text));
            if (wrap && !isBlank && pieces.Count > 0 && x + partsWidth > settings.MaxWidth + 0.01f
                && pieces.Exists(p => p.IsSprite || !string.IsNullOrWhiteSpace(p.Text)))
            {
                EndLine();
                wrapped = true;
            }
            if (isBlank && wrapped && pieces.Count == 0)
                return; // blanks at the start of a wrapped line are dropped
            if (!lineAlignSet)
            {
                lineAlign = align;
                lineAlignSet = true;
            }
            foreach (var p in parts)
            {
                pieces.Add(p with { X = x });
                x += p.Width;
            }
            lineSize = Math.Max(lineSize, partsSize);
        }

        void FlushWord()
        {
            Place(word, wordWidth, wordSize, wordAlign);
            word.Clear();
            wordWidth = 0;
            wordSize = 0;
            wordAlign = null;
        }

        foreach (var token in tokens)
        {
            var size = token.Size ?? settings.FontSize;
            switch (token.Kind)
            {
                case TextTokenKind.LineBreak:
                    FlushWord();
                    if (!lineAlignSet)
                    {
                        lineAlign = token.Alignment;
                        lineAlignSet = true;
                    }
                    EndLine();
                    break;
                case TextTokenKind.Sprite:
                {
                    var height = size * LineHeightFactor * settings.SpriteHeightInLines;
                    var w = height * (spriteAspect?.Invoke(token.SpriteIndex) ?? 1f);
                    if (word.Count == 0)
                        wordAlign = token.Alignment;
                    word.Add(new LaidPiece("", token.Bold, size, false, token.SpriteIndex, 0, w));
                    wordWidth += w;
                    wordSize = Math.Max(wordSize, size);
                    break;
                }
                case TextTokenKind.Text:
                {
                    var drawSize = token.Superscript ? size * SuperscriptFactor : size;
                    foreach (var (part, isBlank) in SplitBlanks(token.Text))
                    {
                        if (isBlank)
                        {
                            FlushWord();
                            var w = measure(token.Bold, part, drawSize);
                            Place([new LaidPiece(part, token.Bold, drawSize, token.Superscript, -1, 0, w)], w, size, token.Alignment);
                            continue;
                        }
                        if (word.Count == 0)
                            wordAlign = token.Alignment;
                        var width2 = measure(token.Bold, part, drawSize);
                        word.Add(new LaidPiece(part, token.Bold, drawSize, token.Superscript, -1, 0, width2));
                        wordWidth += width2;
                        wordSize = Math.Max(wordSize, size);
                    }
                    break;
                }
            }
            lastWasBreak = token.Kind == TextTokenKind.LineBreak;
        }
        FlushWord();
        if (pieces.Count > 0 || lines.Count == 0 || lastWasBreak)
            EndLine();
        return new LaidText(lines, width, top, settings.FontSize);
    }

    /// <summary>The text split into alternating runs of blanks and of other characters.</summary>
    private static IEnumerable<(string Part, bool IsBlank)> SplitBlanks(string text)
    {
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            if (i == text.Length || char.IsWhiteSpace(text[i]) != char.IsWhiteSpace(text[start]))
            {
                yield return (text[start..i], char.IsWhiteSpace(text[start]));
                start = i;
            }
        }
    }

    /// <summary>
    /// Whether the first letter of the text runs is of a right-to-left script (Hebrew, Arabic and their
    /// presentation forms); digits, blanks and punctuation decide nothing. False for a text without letters.
    /// </summary>
    public static bool StartsRightToLeft(IEnumerable<TextToken> tokens)
    {
        foreach (var token in tokens)
        {
            if (token.Kind != TextTokenKind.Text)
                continue;
            foreach (var ch in token.Text)
            {
                if (char.IsLetter(ch))
                    return ch is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';
            }
        }
        return false;
    }

    /// <summary>The text with its characters (whole letters with their marks) in reverse order.</summary>
    public static string ReverseElements(string text)
    {
        if (text.Length < 2)
            return text;
        var elements = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
            elements.Add((string)e.Current);
        var built = new StringBuilder(text.Length);
        for (var i = elements.Count - 1; i >= 0; i--)
            built.Append(elements[i]);
        return built.ToString();
    }
}
