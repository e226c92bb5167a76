namespace Solitaire.Services;

/// <summary>
/// Time counted from the local epoch, 1970-01-01 00:00:00 read as local wall-clock time. Differences are plain
/// wall-clock differences without time-zone conversion.
/// </summary>
public static class DateTimeExt
{
    private static readonly DateTime LocalEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>The local wall clock the services read; tests replace it to move time by hand.</summary>
    internal static Func<DateTime> LocalClock { get; set; } = () => DateTime.Now;

    /// <summary>The local time zone the services name in their records; tests may set another.</summary>
    internal static TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Local;

    /// <summary>The current local wall-clock time.</summary>
    public static DateTime Now => LocalClock();

    /// <summary>Whole seconds from the local epoch to the time, truncated toward zero.</summary>
    public static long TotalSeconds(DateTime time) => (time.Ticks - LocalEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>Whole milliseconds from the local epoch to the time, truncated toward zero.</summary>
    public static long TotalMilliSeconds(DateTime time) => (time.Ticks - LocalEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>Today's date at 00:00:00.</summary>
    public static DateTime TodayZero() => Now.Date;

    /// <summary>Whether the local epoch plus the seconds is a date the calendar holds (years 1 to 9999).</summary>
    public static bool IsOnCalendar(long seconds) =>
        seconds >= (DateTime.MinValue.Ticks - LocalEpoch.Ticks) / TimeSpan.TicksPerSecond
        && seconds <= (DateTime.MaxValue.Ticks - LocalEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>The local epoch plus the seconds.</summary>
    public static DateTime FromTimestamp(long seconds) => LocalEpoch.AddSeconds(seconds);
}
