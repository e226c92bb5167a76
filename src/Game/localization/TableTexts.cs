using System.Reflection;
using System.Text;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Localization;

/// <summary>
/// Every text a table can show, and the characters in them: the fonts are loaded with exactly these characters,
/// so a character missing here would be drawn as a missing glyph.
/// </summary>
public static class TableTexts
{
    private static readonly FieldInfo[] TextFieldInfos = typeof(BaseLocalization)
        .GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
        .Where(field => field.FieldType == typeof(string))
        .ToArray();

    /// <summary>The table's text entries by field name, in declaration order.</summary>
    public static IEnumerable<(string Name, string Value)> TextFields(BaseLocalization table) =>
        TextFieldInfos.Select(field => (field.Name, (string?)field.GetValue(table) ?? ""));

    /// <summary>
    /// The entries, the tips, the language names and what the formatting operations give for every game type,
    /// edition, month, weekday and record kind, with sample numbers for the counts.
    /// </summary>
    public static IEnumerable<string> AllTexts(BaseLocalization table)
    {
        foreach (var (_, value) in TextFields(table))
            yield return value;
        foreach (var tip in table.AllTips())
            yield return tip;
        yield return table.EnglishNativeText() + table.SpanishNativeText() + table.PortugueseNativeText()
            + table.ItalianNativeText() + table.FrenchNativeText() + table.GermanNativeText() + table.HebrewNativeText();
        foreach (var type in Enum.GetValues<SolitaireType>())
        {
            yield return table.LongGameNameText(type);
            yield return table.ShortGameNameText(type);
            yield return table.StartDailyChallengeText(type, false);
        }
        foreach (var edition in Enum.GetValues<ApplicationType>())
            yield return table.ShortApplicationNameText(edition);
        for (var month = 1; month <= 12; month++)
        {
            var date = new DateTime(2024, month, 1);
            yield return table.MonthText(date, true);
            yield return table.MonthText(date, false);
            yield return table.WasSolvedText(date.AddDays(20), true);
            yield return table.WasSolvedText(date.AddDays(21), false);
        }
        for (var day = 0; day <= 6; day++)
        {
            yield return table.WeekDaysText(day, true);
            yield return table.WeekDaysText(day, false);
        }
        foreach (var kind in Enum.GetValues<HighScoreType>())
            yield return table.GotIntoHighscoresText(kind, 1234567890);
        yield return table.ScoreText(-1234567890) + table.MovesText(1234567890) + table.LifetimeWinsText(1234567890);
        yield return table.HintNumberText(1, 2) + table.LeftToUnlockText(1234567);
        yield return table.TheNameIsTooLongText(Constants.MAX_PLAYER_NAME_LENGTH);
        yield return table.TheNameIsTooShortText(Constants.MIN_PLAYER_NAME_LENGTH);
        foreach (var refused in "~\\'")
            yield return table.IsNotAllowedInTheNameText(refused);
        yield return table.ConvertEpochToDisplayableDate(1234567890) + table.ConvertEpochToDisplayableDate(0);
        var now = (long)(Common.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        foreach (var ago in new long[] { now, now - 120, now - 7200, 0 })
            yield return table.ConvertEpochToTimeAgo(ago);
        yield return table.NumberedGameStartedText(SolitaireType.KLONDIKE_TURN1_DECK1, 1234567890);
    }

    /// <summary>The distinct characters (as Unicode scalar values) of every text of the given tables, sorted.</summary>
    public static SortedSet<int> Collect(IEnumerable<BaseLocalization> tables)
    {
        var codepoints = new SortedSet<int>();
        foreach (var table in tables)
        {
            foreach (var text in AllTexts(table))
            {
                foreach (var rune in text.EnumerateRunes())
                    codepoints.Add(rune.Value);
            }
        }
        return codepoints;
    }
}
