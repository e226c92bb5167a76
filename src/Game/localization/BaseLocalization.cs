using Solitaire.Flow;
using Solitaire.Platform.UI;
using Solitaire.Core;

namespace Solitaire.Localization;

/// <summary>
/// The text table of one language: every text of the game's own screens as a named entry (see the Entries
/// part), the game tips by group and by game type, the language's font record and the formatting operations
/// that each language words in its own order. A language's constructor fills it completely; nothing changes it
/// afterwards, and a change of language builds a new table. Texts carry the rich-text label's mark-up, which the
/// table passes through untouched.
/// </summary>
public abstract partial class BaseLocalization
{
    // The tips of a game group (COMPLETE_COLLECTION marks a tip for every game) and of one game type, in the
    // order the language constructor appends them.
    protected readonly List<(SolitaireGroupType Group, string Tip)> _allGameTypesTips = [];
    protected readonly List<(SolitaireType Type, string Tip)> _allSpecificGamesTips = [];

    // Set by the language constructor from the UI manager's font list.
    protected LanguageSetup _fontData = null!;
    protected Language _language;

    public Language Language => _language;
    public UIFont PrimaryFont => _fontData.PrimaryFont;
    public float PrimaryFontScale => _fontData.PrimaryFontScale;
    public UIFont SecondaryFont => _fontData.SecondaryFont;
    public float SecondaryFontScale => _fontData.SecondaryFontScale;
    public float StatisticsLineFontScale => _fontData.StatisticsLineFontScale;
    public float LineSpacingScale => _fontData.LineSpacingScale;
    public bool IsLeftToRight => _fontData.IsLeftToRight;

    // The score and moves labels with their number, for the in-game bar.
    public abstract string ScoreText(int score);
    public abstract string MovesText(int moves);

    /// <summary>The full name of a game type; empty for a value outside the language's table.</summary>
    public abstract string LongGameNameText(SolitaireType solitaireType);

    /// <summary>The short family name of an edition; empty for the collections and unknown editions.</summary>
    public abstract string ShortApplicationNameText(ApplicationType applicationType);

    /// <summary>The short name of a game type within its family; empty for the types without one.</summary>
    public abstract string ShortGameNameText(SolitaireType solitaireType);

    /// <summary>The notice that a numbered game started; its separator follows the UI manager's orientation at the call.</summary>
    public abstract string NumberedGameStartedText(SolitaireType solitaireType, int gameId);

    public abstract string TheNameIsTooLongText(int maxNameLength);
    public abstract string TheNameIsTooShortText(int minNameLength);
    public abstract string IsNotAllowedInTheNameText(char notAllowedCharacter);
    public abstract string HintNumberText(int hintNumber, int totalHintsNumber);
    public abstract string StartDailyChallengeText(SolitaireType solitaireType, bool isInOneLine);

    /// <summary>The daily-challenge screen's line for a day: the date in words and whether it was solved.</summary>
    public abstract string WasSolvedText(DateTime date, bool wasSolved);

    /// <summary>
    /// The date of 1970-01-01 00:00 plus <paramref name="epoch"/> seconds, without conversion to local time, as day,
    /// short month and year; <see cref="NoStatisticsDataText"/> for 0. Takes 64-bit seconds so that dates after
    /// January 2038 stay right.
    /// </summary>
    public abstract string ConvertEpochToDisplayableDate(long epoch);

    public abstract string MonthText(DateTime date, bool isShortText);

    /// <summary>The name of a weekday given as 0 (Sunday) to 6 (Saturday).</summary>
    public abstract string WeekDaysText(int dayOfWeek, bool isShortText);

    public abstract string LifetimeWinsText(int lifetimeWins);
    public abstract string GotIntoHighscoresText(HighScoreType highScoreType, int highscorePosition);

    /// <summary>The record kind's word: moves, time, or score for every other value.</summary>
    public abstract string GotHighdcoreTypeText(HighScoreType highScoreType);

    /// <summary>The remaining count of an achievement grouped by thousands; empty for 0 or less.</summary>
    public abstract string LeftToUnlockText(int numberOfWinsLeft);

    /// <summary>How long ago a time given as whole seconds since 1970-01-01 00:00 UTC was.</summary>
    public virtual string ConvertEpochToTimeAgo(long epoch) =>
        TimeAgo(epoch, "{0} days ago", "{0} hours ago", "{0} minutes ago", "Just now");

    /// <summary>
    /// The steps every language words its own way: whole days when the span is more than a day, else whole hours
    /// when more than an hour, else whole minutes when more than a minute, else the "just now" words (also for a
    /// moment in the future). There is no singular form. <paramref name="number"/> writes the count (plain decimal
    /// digits when not given).
    /// </summary>
    protected string TimeAgo(long epoch, string daysFormat, string hoursFormat, string minutesFormat, string justNow,
        Func<long, string>? number = null)
    {
        number ??= count => count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var span = Common.UtcNow - EpochToDate(epoch);
        if (span.TotalDays > 1)
            return string.Format(daysFormat, number((long)span.TotalDays));
        if (span.TotalHours > 1)
            return string.Format(hoursFormat, number((long)span.TotalHours));
        if (span.TotalMinutes > 1)
            return string.Format(minutesFormat, number((long)span.TotalMinutes));
        return justNow;
    }

    /// <summary>
    /// 1970-01-01 00:00 plus <paramref name="epoch"/> seconds, without conversion to local time. Seconds beyond the
    /// calendar's range are held at its ends, so no stored value, however broken, makes an operation fail.
    /// </summary>
    protected static DateTime EpochToDate(long epoch)
    {
        var earliest = (DateTime.MinValue.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
        var latest = (DateTime.MaxValue.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
        var seconds = Math.Clamp(epoch, earliest, latest);
        return new DateTime(DateTime.UnixEpoch.Ticks + seconds * TimeSpan.TicksPerSecond, DateTimeKind.Utc);
    }

    /// <summary>
    /// The tips for a group and a game type, as a new list: the tips for every game and for the group, then those of
    /// the game type, then the status-bar tip, always last.
    /// </summary>
    public List<string> GetAllTips(SolitaireGroupType solitaireGroupType, SolitaireType solitaireType)
    {
        var tips = new List<string>();
        foreach (var (group, tip) in _allGameTypesTips)
        {
            if (group == SolitaireGroupType.COMPLETE_COLLECTION || group == solitaireGroupType)
                tips.Add(tip);
        }
        foreach (var (type, tip) in _allSpecificGamesTips)
        {
            if (type == solitaireType)
                tips.Add(tip);
        }
        tips.Add(_statusBarTipText);
        return tips;
    }

    /// <summary>The family name of a group, as the group's phone edition is named; FreeCell for the collections.</summary>
    public string ShortApplicationNameText(SolitaireGroupType solitaireGroupType) =>
        ShortApplicationNameText(solitaireGroupType switch
        {
            SolitaireGroupType.KLONDIKE => ApplicationType.ANDROID_KLONDIKE,
            SolitaireGroupType.SPIDER => ApplicationType.ANDROID_SPIDER,
            SolitaireGroupType.ACES_UP => ApplicationType.ANDROID_ACES_UP,
            SolitaireGroupType.CALCULATION => ApplicationType.ANDROID_CALCULATION,
            SolitaireGroupType.CANFIELD => ApplicationType.ANDROID_CANFIELD,
            SolitaireGroupType.FORTY_EIGHT => ApplicationType.ANDROID_FORTY_EIGHT,
            SolitaireGroupType.GOLF => ApplicationType.ANDROID_GOLF,
            SolitaireGroupType.GRANDFATHERS_CLOCK => ApplicationType.ANDROID_GRANDFATHERS_CLOCK,
            SolitaireGroupType.GYPSY => ApplicationType.ANDROID_GYPSY,
            SolitaireGroupType.MAZE => ApplicationType.ANDROID_MAZE,
            SolitaireGroupType.MOD3 => ApplicationType.ANDROID_MOD3,
            SolitaireGroupType.NAPOLEONS_TOMB => ApplicationType.ANDROID_NAPOLEONS_TOMB,
            SolitaireGroupType.PYRAMID => ApplicationType.ANDROID_PYRAMID,
            SolitaireGroupType.SIMPLE_SIMON => ApplicationType.ANDROID_SIMPLE_SIMON,
            SolitaireGroupType.SPIDERETTE => ApplicationType.ANDROID_SPIDERETTE,
            SolitaireGroupType.TRIPEAKS => ApplicationType.ANDROID_TRIPEAKS,
            SolitaireGroupType.YUKON => ApplicationType.ANDROID_YUKON,
            _ => ApplicationType.ANDROID_FREECELL,
        });

    // Each language's name in itself, the same in every table (the language screen lists them).
    public string EnglishNativeText() => "English";
    public string SpanishNativeText() => "Español";
    public string PortugueseNativeText() => "Português";
    public string ItalianNativeText() => "Italiano";
    public string FrenchNativeText() => "Français";
    public string GermanNativeText() => "Deutsch";
    public string HebrewNativeText() => "עברית";

    /// <summary>Every tip of the table, for checks over all texts (the glyph set the fonts must cover).</summary>
    public IEnumerable<string> AllTips() =>
        _allGameTypesTips.Select(pair => pair.Tip).Concat(_allSpecificGamesTips.Select(pair => pair.Tip));

    /// <summary>
    /// The UI manager's font at <paramref name="index"/>, for a language constructor. The list must hold at least
    /// three fonts: there is no fallback font.
    /// </summary>
    protected static UIFont HostFont(int index)
    {
        var fonts = TextTableHost.Current.fonts;
        if (fonts.Count < 3)
            throw new InvalidOperationException(
                $"The UI manager's font list holds {fonts.Count} fonts; a text table needs at least 3.");
        return fonts[index];
    }
}
