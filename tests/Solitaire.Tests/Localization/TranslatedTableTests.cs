using System.Reflection;
using System.Text.RegularExpressions;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.UI;
using Xunit;
using static Solitaire.Core.SolitaireGroupType;

namespace Solitaire.Tests.Localization;

/// <summary>
/// What every left-to-right translated table holds against the English one: each entry English fills is filled (the three
/// empties stay empty), the mark-up and line breaks stand as in English unless the language words an entry
/// otherwise on purpose, the tips come in the English groups and numbers, the font record is the language's,
/// and every character it can show is in the set the fonts are loaded with and in the font files. A language's
/// test class names its table and its own differences.
/// </summary>
public abstract class TranslatedTableTests : TextTableTest
{
    private static readonly Regex MarkUp = new("<[^>]+>");

    protected abstract BaseLocalization Create();

    protected abstract Language ExpectedLanguage { get; }

    /// <summary>Primary, secondary, statistics-line and line-spacing factors of the language's font record.</summary>
    protected abstract float[] ExpectedFactors { get; }

    /// <summary>Entries (field names) whose mark-up or line breaks differ from the English ones on purpose.</summary>
    protected virtual string[] OwnShapeEntries => [];

    // The long bodies follow the English skeleton but word their paragraphs their own way; each language checks them.
    private static readonly string[] Bodies =
        ["_howToPlayKlondikeText", "_howToPlaySpiderText", "_howToPlayFreecellText", "_privacyPolicyBodyText"];

    protected BaseLocalization Table()
    {
        var table = Create();
        Host.Localization = table;
        return table;
    }

    /// <summary>The text an entry's accessor gives.</summary>
    protected static string Entry(BaseLocalization table, string accessor)
    {
        var method = typeof(BaseLocalization).GetMethod(accessor, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"No accessor {accessor}");
        return (string)method.Invoke(table, null)!;
    }

    [Fact]
    public void Every_entry_english_fills_is_filled_and_translated_and_the_three_empties_stay_empty()
    {
        var english = TableTexts.TextFields(English()).ToDictionary(field => field.Name, field => field.Value);
        var texts = TableTexts.TextFields(Table()).ToList();

        Assert.Equal(english.Count, texts.Count);
        var unfilled = texts.Where(field => field.Value.Length == 0).Select(field => field.Name).Order();
        Assert.Equal(["_hebrewText", "_spanishText", "_wasSolvedText"], unfilled);
        // Long texts are never left in English (short ones such as "No" or "Golf" may read the same).
        var untranslated = texts.Where(field => field.Value.Length > 24 && field.Value == english[field.Name]);
        Assert.Empty(untranslated.Select(field => field.Name));
    }

    [Fact]
    public void Mark_up_and_line_breaks_stand_where_english_has_them()
    {
        var english = TableTexts.TextFields(English()).ToDictionary(field => field.Name, field => field.Value);
        var table = Table();
        var checkedEntries = 0;

        foreach (var (name, value) in TableTexts.TextFields(table))
        {
            if (Bodies.Contains(name) || OwnShapeEntries.Contains(name))
                continue;
            checkedEntries++;
            Assert.True(Tags(english[name]).SequenceEqual(Tags(value)), $"{name}: mark-up {string.Join("", Tags(value))}, English {string.Join("", Tags(english[name]))}");
            Assert.True(english[name].Count(c => c == '\n') == value.Count(c => c == '\n'), $"{name}: line breaks differ from English: {value}");
        }
        Assert.True(checkedEntries > 170, $"Only {checkedEntries} entries compared");
        foreach (var body in Bodies)
        {
            var text = TableTexts.TextFields(table).Single(field => field.Name == body).Value;
            Assert.DoesNotContain("\n", text);
            Assert.Equal(Regex.Matches(text, "<b>").Count, Regex.Matches(text, "</b>").Count);
            Assert.Equal(
                Regex.Matches(english[body], "<sprite=\\d>").Select(m => m.Value),
                Regex.Matches(text, "<sprite=\\d>").Select(m => m.Value));
        }
    }

    /// <summary>Each long body by accessor: how it opens, and the headings, pictures and links it holds.</summary>
    protected abstract (string Accessor, string Opening, string[] Parts)[] BodySkeletons { get; }

    [Fact]
    public void Long_bodies_follow_the_english_skeleton()
    {
        const string room = "<br><br><br><br><br><br><br><br>";
        var english = English();
        var table = Table();
        var links = TextLinks.Current;

        Assert.Equal(4, BodySkeletons.Length);
        foreach (var (accessor, opening, parts) in BodySkeletons)
        {
            var body = Entry(table, accessor);
            var reference = Entry(english, accessor);
            Assert.StartsWith(opening, body);
            Assert.All(parts, part => Assert.Contains(part, body));
            // Every picture stands on its own line with eight line breaks of room after it.
            Assert.All(Regex.Matches(body, "<sprite=\\d>").Cast<Match>(),
                picture => Assert.Equal(room, body.Substring(picture.Index + picture.Length, room.Length)));
            Assert.True(body.Length > reference.Length * 0.8 && body.Length < reference.Length * 1.5,
                $"{accessor} has {body.Length} characters, English {reference.Length}");
        }
        var privacy = table.PrivacyPolicyBodyText();
        Assert.EndsWith("<br><br><br><br>.", privacy);
        Assert.Contains("Tandrel Studios", privacy);
        Assert.All([links.PrivacyContact, links.AdNetworkPrivacyLink, links.AdSettingsLink, links.AnalyticsPrivacyLink],
            link => Assert.Contains(link, privacy));
    }

    private static IEnumerable<string> Tags(string text) => MarkUp.Matches(text).Select(m => m.Value);

    /// <summary>Stands in the expected tips for the tip the language words itself: it names the inventor and 1978.</summary>
    protected const string InventorTip = "(the FreeCell inventor's tip)";

    /// <summary>The links the tip checks build their tables with, so that each host shows where it stands.</summary>
    protected static readonly TextLinks TipLinks = new()
    {
        WebsiteHost = "games.example.org",
        LocalWebsiteHosts = new Dictionary<Language, string>
        {
            [Language.ITALIAN] = "giochi.example.it",
            [Language.PORTUGUESE] = "jogos.example.com.br",
            [Language.SPANISH] = "juegos.example.es",
        },
        FreecellInventorName = "A. Inventor",
    };

    /// <summary>The quoted entries, by accessor, exactly as the language stores them.</summary>
    protected abstract (string Accessor, string Text)[] QuotedEntries { get; }

    /// <summary>The 30 group tips and the 4 game-type tips in list order, and the status-bar tip.</summary>
    protected abstract (SolitaireGroupType Group, string Tip)[] GroupTips(TextLinks links);

    protected abstract (SolitaireType Type, string Tip)[] TypeTips(TextLinks links);

    protected abstract string StatusBarTip { get; }

    [Fact]
    public void Quoted_entries_read_exactly_as_stored()
    {
        var table = Table();
        var wrong = QuotedEntries.Where(entry => Entry(table, entry.Accessor) != entry.Text)
            .Select(entry => $"{entry.Accessor}: \"{Entry(table, entry.Accessor)}\", wanted \"{entry.Text}\"");

        Assert.True(QuotedEntries.Length > 10);
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData(KLONDIKE, SolitaireType.KLONDIKE_TURN1_DECK1, 18)]
    [InlineData(KLONDIKE, SolitaireType.KLONDIKE_TURN3_DECK1, 18)]
    [InlineData(SPIDER, SolitaireType.SPIDER_SUIT4, 20)]
    [InlineData(SPIDER, SolitaireType.SPIDER_SUIT1, 19)]
    [InlineData(FREECELL, SolitaireType.CLASSIC_FREECELL, 19)]
    [InlineData(MOBILE_COLLECTION, SolitaireType.GOLF, 12)]
    public void Tips_come_in_the_english_groups_and_order_with_the_status_bar_tip_last(SolitaireGroupType group, SolitaireType type, int count)
    {
        var before = TextLinks.Current;
        TextLinks.Current = TipLinks;
        try
        {
            var expected = GroupTips(TipLinks)
                .Where(pair => pair.Group == COMPLETE_COLLECTION || pair.Group == group).Select(pair => pair.Tip)
                .Concat(TypeTips(TipLinks).Where(pair => pair.Type == type).Select(pair => pair.Tip))
                .Append(StatusBarTip)
                .ToList();
            var english = English().GetAllTips(group, type);
            var tips = Table().GetAllTips(group, type);

            Assert.Equal(30, GroupTips(TipLinks).Length);
            Assert.Equal(count, english.Count);
            Assert.Equal(count, tips.Count);
            for (var i = 0; i < count; i++)
            {
                if (expected[i] == InventorTip)
                    Assert.True(tips[i].Contains(TipLinks.FreecellInventorName) && tips[i].Contains("1978"), tips[i]);
                else
                    Assert.Equal(expected[i], tips[i]);
            }
            Assert.Empty(tips.Intersect(english));
        }
        finally
        {
            TextLinks.Current = before;
        }
    }

    [Fact]
    public void Every_game_type_has_a_long_name_and_every_family_edition_a_short_one_shared_by_its_two_editions()
    {
        var table = Table();
        var collections = new[] { ApplicationType.WINDOWS, ApplicationType.ANDROID_COLLECTION, ApplicationType.IOS_COLLECTION };

        Assert.All(Enum.GetValues<SolitaireType>(), type => Assert.NotEqual("", table.LongGameNameText(type)));
        Assert.All(Enum.GetValues<ApplicationType>().Except(collections),
            edition => Assert.NotEqual("", table.ShortApplicationNameText(edition)));
        Assert.All(collections, edition => Assert.Equal("", table.ShortApplicationNameText(edition)));
        Assert.All(Enum.GetValues<ApplicationType>().Where(e => e.ToString().StartsWith("IOS_")), ios =>
            Assert.Equal(table.ShortApplicationNameText(Enum.Parse<ApplicationType>("ANDROID_" + ios.ToString()[4..])),
                table.ShortApplicationNameText(ios)));
        Assert.Equal(10, Enum.GetValues<SolitaireType>().Count(type => table.ShortGameNameText(type) != ""));
    }

    [Fact]
    public void Font_record_is_the_languages_own()
    {
        var table = Table();

        Assert.Equal(ExpectedLanguage, table.Language);
        Assert.Same(Host.Fonts[0], table.PrimaryFont);
        Assert.Same(Host.Fonts[1], table.SecondaryFont);
        float[] factors = [table.PrimaryFontScale, table.SecondaryFontScale, table.StatisticsLineFontScale, table.LineSpacingScale];
        Assert.Equal(ExpectedFactors, factors);
        Assert.True(table.IsLeftToRight);
        Assert.IsType(Dictionaries.LanguageDictionary[ExpectedLanguage]!, LocalizationFactory.Create(ExpectedLanguage));
    }

    private SortedSet<int> Characters()
    {
        // Whitespace that lays out text is not drawn as a glyph.
        var characters = TableTexts.Collect([Table()]);
        characters.ExceptWith(['\n', '\t']);
        return characters;
    }

    private static string Show(IEnumerable<int> codepoints) =>
        string.Join(" ", codepoints.Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'"));

    [Fact]
    public void Every_character_is_in_the_set_the_fonts_are_loaded_with()
    {
        var missing = Characters().Where(c => !TextCodepoints.Contains(c)).ToList();

        Assert.True(missing.Count == 0, "Not loaded: " + Show(missing));
    }

    [Theory]
    [InlineData(FontLibrary.RegularFile)]
    [InlineData(FontLibrary.BoldFile)]
    public void Every_character_has_a_glyph_in_the_system_font_but_the_one_its_stand_in_draws(string file)
    {
        var glyphs = TrueTypeCharacterMap.Read(Path.Combine(FontLibrary.DefaultFolder, file));
        var missing = Characters().Where(c => !glyphs.Contains(c) && c != 0x2981).ToList();

        Assert.Contains('à', glyphs);
        Assert.True(missing.Count == 0, "No glyph in " + file + ": " + Show(missing));
    }
}
