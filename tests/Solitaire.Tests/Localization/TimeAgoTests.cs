/*
 * Pins the English wording of ConvertEpochToTimeAgo, which takes Unix seconds. Common.WallClock is
 * static, so the first test fixes it at Now and restores it in finally to keep later tests
 * unaffected.
 */
using Solitaire.Flow;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>How long ago a stored moment was, measured against the game's wall clock.</summary>
public sealed class TimeAgoTests : TextTableTest
{
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// A unit starts strictly above its length, and the count is cut to a whole number: 86,400
    /// seconds are still 24 hours, and 129,600, a day and a half, read as 1 days. Future moments
    /// give "Just now".
    /// </summary>
    [Theory]
    [InlineData(86_400, "24 hours ago")]
    [InlineData(86_401, "1 days ago")]
    [InlineData(129_600, "1 days ago")]
    [InlineData(10 * 86_400 + 5, "10 days ago")]
    [InlineData(3_600, "60 minutes ago")]
    [InlineData(3_601, "1 hours ago")]
    [InlineData(61, "1 minutes ago")]
    [InlineData(60, "Just now")]
    [InlineData(0, "Just now")]
    [InlineData(-500, "Just now")]
    public void Span_is_worded_in_whole_days_hours_or_minutes(long secondsAgo, string expected)
    {
        var before = Common.WallClock;
        Common.WallClock = () => Now;
        try
        {
            var epoch = Now.ToUnixTimeSeconds() - secondsAgo;
            Assert.Equal(expected, English().ConvertEpochToTimeAgo(epoch));
        }
        finally
        {
            Common.WallClock = before;
        }
    }

    /// <summary>
    /// Requires a non-empty text without an exception, even at the ends of the long range.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void A_broken_moment_far_outside_the_calendar_still_gives_a_text(long epoch)
    {
        Assert.NotEqual("", English().ConvertEpochToTimeAgo(epoch));
    }
}
