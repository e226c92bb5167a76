using Solitaire.Localization;
using Solitaire.Platform.UI;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>Every character the English table can show is among those the fonts are loaded with, and in the font itself.</summary>
public sealed class EnglishGlyphsTests : TextTableTest
{
    private static string Show(IEnumerable<int> codepoints) =>
        string.Join(" ", codepoints.Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'"));

    private SortedSet<int> EnglishCharacters()
    {
        // Whitespace that lays out text is not drawn as a glyph.
        var characters = TableTexts.Collect([English()]);
        characters.ExceptWith(['\n', '\t']);
        return characters;
    }

    [Fact]
    public void English_characters_are_in_the_set_the_fonts_are_loaded_with()
    {
        var characters = EnglishCharacters();
        var missing = characters.Where(c => !TextCodepoints.Contains(c)).ToList();

        Assert.Contains('’', characters);
        Assert.True(missing.Count == 0, "Not loaded: " + Show(missing));
    }

    [Theory]
    [InlineData(FontLibrary.RegularFile)]
    [InlineData(FontLibrary.BoldFile)]
    public void English_characters_have_glyphs_in_the_system_font(string file)
    {
        var glyphs = TrueTypeCharacterMap.Read(Path.Combine(FontLibrary.DefaultFolder, file));
        var missing = EnglishCharacters().Where(c => !glyphs.Contains(c)).ToList();

        Assert.Contains('A', glyphs);
        Assert.Contains(0x05D0, glyphs); // Hebrew alef: the same file serves the Hebrew table
        Assert.DoesNotContain(0x2981, glyphs); // the one character the font lacks, drawn by its stand-in
        Assert.True(missing.Count == 0, "No glyph in " + file + ": " + Show(missing));
    }
}
