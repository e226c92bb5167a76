using System.Globalization;

namespace Solitaire.Flow;

public static partial class Common
{
    /// <summary>Day number of 30 December 1899, the origin of the day count.</summary>
    private const int DAY_NUMBER_OF_DAY_COUNT_ORIGIN = 2415018;

    private static readonly DateTime DayCountOrigin = new(1899, 12, 30, 0, 0, 0, DateTimeKind.Unspecified);
    private static readonly DateTime EpochOrigin = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// The wall clock the game reads dates from (the engine's clocks only count seconds since start). Tests set
    /// it to a fixed moment; it carries the local time and its offset, so local and universal time agree.
    /// </summary>
    internal static Func<DateTimeOffset> WallClock { get; set; } = () => DateTimeOffset.Now;

    /// <summary>The current local date and time.</summary>
    public static DateTime Now => WallClock().DateTime;

    /// <summary>The current universal time.</summary>
    public static DateTime UtcNow => WallClock().UtcDateTime;

    /// <summary>Minutes and seconds, such as "1:05"; the minutes read "99" past 5999 seconds.</summary>
    public static string ConvertTimeFromSecondsToMMDD(float timeInSeconds)
    {
        var seconds = (int)timeInSeconds;
        var minutes = seconds > 5999 ? "99" : (seconds / 60).ToString(CultureInfo.InvariantCulture);
        var rest = seconds % 60;
        return minutes + (rest < 10 ? ":0" : ":") + rest.ToString(CultureInfo.InvariantCulture);
    }

    private static readonly double LongestSpanMilliseconds = Math.Floor(TimeSpan.MaxValue.TotalMilliseconds);

    /// <summary>
    /// The time-span text of the seconds ([d.]hh:mm:ss[.fffffff]) without its leading zeros and colons, such as
    /// "1:05", "1:00:00" or "1.01:01:01"; at least four characters are kept.
    /// </summary>
    public static string ConvertTimeFromSecondsToHHMMDD(float timeInSeconds)
    {
        // Rounded to the millisecond here, so the text does not depend on how the runtime turns a float into ticks.
        var milliseconds = Math.Round((double)timeInSeconds * 1000.0);
        // A damaged record may hold a time longer than a time span holds (or not a number): it reads as the
        // longest span rather than stopping the screen that shows it.
        var span = double.IsNaN(milliseconds) ? TimeSpan.Zero
            : milliseconds >= LongestSpanMilliseconds ? TimeSpan.MaxValue
            : milliseconds <= -LongestSpanMilliseconds ? TimeSpan.MinValue
            : TimeSpan.FromMilliseconds(milliseconds);
        var text = span.ToString("c", CultureInfo.InvariantCulture);
        var start = 0;
        while (text.Length - start > 4 && (text[start] == '0' || text[start] == ':'))
            start++;
        return text[start..];
    }

    /// <summary>
    /// Whole seconds from 1 January 1970 00:00 to the current universal time, in 64 bits so that the count runs on
    /// past January 2038; stored records hold it as a plain JSON number either way.
    /// </summary>
    public static long CurrentEpoch() => (UtcNow - EpochOrigin).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>
    /// The date that many seconds after 1 January 1970 00:00, taken as it is (no time-zone conversion), as
    /// "dd MMM yyyy"; 0 means no date was ever recorded and gives the localized text for missing data.
    /// </summary>
    public static string ConvertEpochToDisplayableDate(long epoch) =>
        epoch == 0 ? NoStatisticsDataText() : ConvertDateToDisplayableFormat(EpochOrigin.AddSeconds(epoch));

    /// <summary>The date as two-digit day, English three-letter month and four-digit year, such as "05 Mar 2024".</summary>
    public static string ConvertDateToDisplayableFormat(DateTime dateTime) =>
        // The invariant culture's month names are the English ones, and unlike "en-US" it exists even when the
        // runtime has no culture data installed.
        dateTime.ToString("dd MMM yyyy", CultureInfo.InvariantCulture);

    /// <summary>00:00 of the day with that day number.</summary>
    public static DateTime ConvertJulianDateToDateTime(int julianDate) =>
        DayCountOrigin.AddDays(julianDate - DAY_NUMBER_OF_DAY_COUNT_ORIGIN);

    /// <summary>
    /// The day number of a date and time: whole days since 30 December 1899 plus 2415018, so every moment of one
    /// day has the same number (19 May 2018 is 2458257). Callers pass the local date and time.
    /// </summary>
    public static int ConvertToJulianDate(DateTime date)
    {
        var ticks = date.Ticks - DayCountOrigin.Ticks;
        var days = Math.DivRem(ticks, TimeSpan.TicksPerDay, out var remainder);
        // The day count is truncated after the origin's number is added, which is a floor of the day count.
        if (remainder < 0)
            days--;
        return (int)(days + DAY_NUMBER_OF_DAY_COUNT_ORIGIN);
    }

    /// <summary>
    /// Where the text for a never-recorded date comes from: the screens' current localization once it exists.
    /// Until one answers, the English text is used.
    /// </summary>
    internal static Func<string?> NoStatisticsDataTextSource { get; set; } = () => null;

    private static string NoStatisticsDataText() => NoStatisticsDataTextSource() ?? "N/A";
}
