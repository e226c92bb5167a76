/*
 * Pins the conversions in Common between seconds, day numbers, dates and epoch stamps, and the
 * texts shown for them. Most tests feed a table of inputs to a conversion, while the epoch tests
 * replace the static delegates Common.WallClock and Common.NoStatisticsDataTextSource. Those
 * delegates outlive a test, so Dispose puts back the real clock and a source that returns null.
 */
using Solitaire.Flow;
using Xunit;

namespace Solitaire.Tests.Flow;

public sealed class CommonTimeTests : IDisposable
{
    public void Dispose()
    {
        Common.WallClock = () => DateTimeOffset.Now;
        Common.NoStatisticsDataTextSource = () => null;
    }

    /// <summary>
    /// Fractions are cut, so 605.9 gives 10:05. From 100 minutes on, the minutes stay at 99 while
    /// the seconds run on: 6061 seconds are 101:01 and read 99:01.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(65f, "1:05")]
    [InlineData(605.9f, "10:05")]
    [InlineData(5999f, "99:59")]
    [InlineData(6000f, "99:00")]
    [InlineData(6061f, "99:01")]
    public void Minutes_and_seconds_text(float seconds, string expected) =>
        Assert.Equal(expected, Common.ConvertTimeFromSecondsToMMDD(seconds));

    /// <summary>
    /// Hours and days appear when they are needed: 90061 = 86400 + 3600 + 60 + 1 reads 1.01:01:01.
    /// A fraction adds seven digits. 9.3e11 lies just above the TimeSpan limit of about 9.22e11
    /// seconds and is held at the maximum.
    /// </summary>
    [Theory]
    [InlineData(65f, "1:05")]
    [InlineData(5f, "0:05")]
    [InlineData(0f, "0:00")]
    [InlineData(3600f, "1:00:00")]
    [InlineData(36000f, "10:00:00")]
    [InlineData(90061f, "1.01:01:01")]
    [InlineData(65.25f, "1:05.2500000")]
    // Times a damaged record can hold: longer than a time span, or no number at all.
    [InlineData(1e30f, "10675199.02:48:05.4775807")]
    [InlineData(9.3e11f, "10675199.02:48:05.4775807")]
    [InlineData(float.PositiveInfinity, "10675199.02:48:05.4775807")]
    [InlineData(-1e30f, "-10675199.02:48:05.4775808")]
    [InlineData(float.NaN, "0:00")]
    public void Hours_minutes_and_seconds_text(float seconds, string expected) =>
        Assert.Equal(expected, Common.ConvertTimeFromSecondsToHHMMDD(seconds));

    /// <summary>
    /// The time of day does not count: 00:00 and 23:59 on 19 May 2018 give the same number. Noon on
    /// 29 December 1899 checks that a time before the base day also falls on its own day.
    /// </summary>
    [Theory]
    [InlineData(2018, 5, 19, 0, 0, 2458257)]
    [InlineData(2018, 5, 19, 23, 59, 2458257)]
    [InlineData(2018, 5, 20, 0, 0, 2458258)]
    [InlineData(1899, 12, 30, 0, 0, 2415018)]
    [InlineData(1899, 12, 29, 12, 0, 2415017)]
    [InlineData(2024, 2, 29, 6, 30, 2460369)]
    public void Day_numbers_count_whole_days_since_the_end_of_1899(int y, int m, int d, int h, int min, int expected) =>
        Assert.Equal(expected, Common.ConvertToJulianDate(new DateTime(y, m, d, h, min, 0)));

    [Theory]
    [InlineData(2415018, 1899, 12, 30)]
    [InlineData(2458257, 2018, 5, 19)]
    [InlineData(2460369, 2024, 2, 29)]
    public void Day_numbers_turn_back_into_midnight_of_their_day(int day, int y, int m, int d)
    {
        var date = Common.ConvertJulianDateToDateTime(day);
        Assert.Equal(new DateTime(y, m, d, 0, 0, 0), date);
        Assert.Equal(day, Common.ConvertToJulianDate(date));
    }

    [Theory]
    [InlineData(2024, 3, 5, "05 Mar 2024")]
    [InlineData(1999, 12, 31, "31 Dec 1999")]
    [InlineData(2021, 7, 14, "14 Jul 2021")]
    public void Dates_read_day_short_month_and_year(int y, int m, int d, string expected) =>
        Assert.Equal(expected, Common.ConvertDateToDisplayableFormat(new DateTime(y, m, d, 17, 45, 0)));

    [Fact]
    public void Epoch_dates_take_no_time_zone_and_zero_reads_as_missing()
    {
        // A clock far from universal time must not move the date of a stored stamp.
        Common.WallClock = () => new DateTimeOffset(2030, 1, 1, 0, 30, 0, TimeSpan.FromHours(-11));
        Assert.Equal("02 Jan 1970", Common.ConvertEpochToDisplayableDate(86400));
        // This is the last second of 2 January 1970 in universal time, so the date must not move
        // on yet.
        Assert.Equal("02 Jan 1970", Common.ConvertEpochToDisplayableDate(86400 + 86399));
        Assert.Equal("N/A", Common.ConvertEpochToDisplayableDate(0));

        // While the source returned null the text was N/A; a text from the source takes its place.
        Common.NoStatisticsDataTextSource = () => "--";
        Assert.Equal("--", Common.ConvertEpochToDisplayableDate(0));
    }

    [Fact]
    public void Current_epoch_counts_universal_seconds_and_local_now_keeps_the_wall_clock()
    {
        Common.WallClock = () => new DateTimeOffset(2018, 5, 19, 23, 59, 30, TimeSpan.FromHours(3));

        // 23:59:30 at offset +3 is 20:59:30 universal time, which gives 1526763570. Now drops the
        // offset and keeps the local time, so the day number follows the local day.
        Assert.Equal(1526763570, Common.CurrentEpoch());
        Assert.Equal(new DateTime(2018, 5, 19, 23, 59, 30), Common.Now);
        Assert.Equal(2458257, Common.ConvertToJulianDate(Common.Now));
    }

    [Fact]
    public void Current_epoch_and_its_date_run_on_past_january_2038()
    {
        Common.WallClock = () => new DateTimeOffset(2038, 1, 20, 0, 0, 0, TimeSpan.Zero);

        // The value is above int.MaxValue (2147483647), so the count and its date conversion need
        // 64 bits.
        Assert.Equal(2147558400L, Common.CurrentEpoch());
        Assert.Equal("20 Jan 2038", Common.ConvertEpochToDisplayableDate(Common.CurrentEpoch()));
    }
}
