using System.Globalization;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>
/// A translated table's wording of counts, dates, record notices, numbered games, name errors and names. A
/// language's test class gives its expected results; the checks run them with the orientation, the clock and the
/// machine's culture set as each case needs.
/// </summary>
public abstract class TranslatedFormattingTests : TextTableTest
{
    protected abstract BaseLocalization Create();

    /// <summary>Expected result and the operation that gives it.</summary>
    protected abstract (string Expected, Func<BaseLocalization, string> Operation)[] Operations { get; }

    /// <summary>The numbered-game notice of Klondike draw 1: landscape with game 12, portrait with 12, landscape and portrait without a number.</summary>
    protected abstract string[] NumberedKlondikeNotices { get; }

    /// <summary>The time-ago formats for days, hours and minutes, and the words for a moment ago.</summary>
    protected abstract string[] TimeAgoWords { get; }

    /// <summary>The remaining count text of 24,750 wins in the language's grouping.</summary>
    protected abstract string LeftToUnlock24750 { get; }

    private BaseLocalization Table()
    {
        var table = Create();
        Host.Localization = table;
        return table;
    }

    [Fact]
    public void Operations_word_it_in_the_language()
    {
        var table = Table();
        var wrong = Operations.Select((row, i) => (row.Expected, Actual: row.Operation(table), Row: i))
            .Where(row => row.Expected != row.Actual)
            .Select(row => $"row {row.Row}: \"{row.Actual}\", wanted \"{row.Expected}\"");

        Assert.True(Operations.Length > 20);
        Assert.Empty(wrong);
    }

    [Fact]
    public void Numbered_game_notice_follows_the_orientation_at_the_call()
    {
        var table = Table();
        string Notice(bool isPortrait, int gameId)
        {
            Host.IsPortrait = isPortrait;
            return table.NumberedGameStartedText(SolitaireType.KLONDIKE_TURN1_DECK1, gameId);
        }

        string[] notices = [Notice(false, 12), Notice(true, 12), Notice(false, 0), Notice(true, 0)];
        Assert.Equal(NumberedKlondikeNotices, notices);
    }

    [Theory]
    [InlineData(36 * 3600, 0, 1)]
    [InlineData(10 * 86400 + 5, 0, 10)]
    [InlineData(86400, 1, 24)]
    [InlineData(3601, 1, 1)]
    [InlineData(3600, 2, 60)]
    [InlineData(61, 2, 1)]
    [InlineData(60, 3, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(-600, 3, 0)]
    public void Time_ago_counts_whole_days_hours_or_minutes_without_a_singular(long secondsAgo, int words, int count)
    {
        var table = Table();
        var now = new DateTimeOffset(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);
        var before = Common.WallClock;
        Common.WallClock = () => now;
        try
        {
            Assert.Equal(string.Format(TimeAgoWords[words], count), table.ConvertEpochToTimeAgo(now.ToUnixTimeSeconds() - secondsAgo));
        }
        finally
        {
            Common.WallClock = before;
        }
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-CH")]
    [InlineData("fr-FR")]
    public void Counts_are_grouped_the_languages_way_whatever_the_machine_culture(string machineCulture)
    {
        var table = Table();
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(machineCulture);
            Assert.Equal(LeftToUnlock24750, table.LeftToUnlockText(24750));
            Assert.EndsWith(": -1500", table.ScoreText(-1500));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
