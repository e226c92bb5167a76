using System.Text;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.UI;

/// <summary>
/// A typeface for labels: a regular and a bold face. A character the faces lack is drawn as its stand-in
/// (a middle dot for the heavy bullet, for instance) or, failing that, as a question mark.
/// </summary>
public sealed class UIFont
{
    private static readonly Dictionary<int, int> StandIns = new()
    {
        [0x2981] = 0x2022, // ⦁ z notation spot → • bullet
        [0x2022] = 0x00B7, // • bullet → · middle dot
        [0x2019] = '\'',
        [0x2018] = '\'',
        [0x201C] = '"',
        [0x201D] = '"',
    };

    public UIFont(string name, IFont regular, IFont? bold = null)
    {
        Name = name;
        Regular = regular;
        Bold = bold ?? regular;
    }

    public string Name { get; }
    public IFont Regular { get; }
    public IFont Bold { get; }

    public IFont Face(bool bold) => bold ? Bold : Regular;

    /// <summary>The text with every character the face cannot draw replaced by its stand-in.</summary>
    public string WithStandIns(string text, bool bold)
    {
        var face = Face(bold);
        StringBuilder? built = null;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var value = rune.Value;
            if (!face.HasGlyph(value) && value > ' ')
            {
                built ??= new StringBuilder(text, 0, index, text.Length + 8);
                built.Append(char.ConvertFromUtf32(StandInFor(face, value)));
            }
            else
            {
                built?.Append(rune.ToString());
            }
            index += rune.Utf16SequenceLength;
        }
        return built?.ToString() ?? text;
    }

    private static int StandInFor(IFont face, int codepoint)
    {
        var seen = 0;
        while (StandIns.TryGetValue(codepoint, out var next) && seen++ < 4)
        {
            if (face.HasGlyph(next))
                return next;
            codepoint = next;
        }
        return '?';
    }

    public override string ToString() => Name;
}
