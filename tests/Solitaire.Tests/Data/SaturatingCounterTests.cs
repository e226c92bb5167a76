/*
 * Drives the statistics and achievement counters to the top of the int range and checks that
 * another game leaves them there. One manager records a game, its counters are raised by hand and
 * saved, and a second manager then starts from the stored values and records a win or a loss. The
 * last theory checks the saturating addition by itself.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Data;

/// <summary>Stored counters at the limit of a 32-bit number stay there: a long career never turns them negative.</summary>
public sealed class SaturatingCounterTests : IDisposable
{
    private const SolitaireType Klondike = SolitaireType.KLONDIKE_TURN1_DECK1;

    private readonly RecordsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Counters_at_their_limit_stay_at_it_after_one_more_game(bool isWin)
    {
        var manager = new Solitaire.Variants.Klondike.KlondikePlayerStatisticsManager(_fixture.English);
        // A first game is recorded so that the category exists and can be edited below.
        manager.RecordStatistics(true, PlayMode.RANDOM, Klondike, new EndedGameCounters(10, 100, 10, 0, true), null);
        var category = manager.CategoryOf(Klondike)!;
        category.TotalDealt = category.TotalPlayed = category.TotalEasyGames = int.MaxValue;
        category._totalWins = category._currentWinningStreak = category._longestWinningStreak = int.MaxValue;
        // One below the limit, so that the next game's amount has to cross it: a plain int
        // addition would wrap to a negative number.
        category._totalScore = category._totalMoves = category._totalUndosInWonGames = int.MaxValue - 1;
        var achievements = manager.Achievements;
        achievements._totalWins = achievements._winningStreak = achievements._winsWithoutUndo = int.MaxValue;
        achievements._totalScore = int.MaxValue - 1;
        _fixture.SaveLoad.SavePlayerStatistics(manager.PlayerStatistics, achievements);

        // A new manager is used so that the limits also pass through the store, not just through
        // memory.
        var next = new Solitaire.Variants.Klondike.KlondikePlayerStatisticsManager(_fixture.English);
        next.RecordStatistics(isWin, PlayMode.RANDOM, Klondike, new EndedGameCounters(5000, 100, 50, 3, true), null);

        var c = next.CategoryOf(Klondike)!;
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (c.TotalDealt, c.TotalPlayed, c.TotalEasyGames));
        Assert.Equal((int.MaxValue, int.MaxValue), (c._totalScore, c._totalMoves));
        Assert.Equal(int.MaxValue, next.Achievements._totalScore);
        // The win counters are checked only after a win, since this test makes no claim about what
        // a loss does to them.
        if (isWin)
        {
            Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (c._totalWins, c._currentWinningStreak, c._longestWinningStreak));
            Assert.Equal(int.MaxValue, c._totalUndosInWonGames);
            Assert.Equal((int.MaxValue, int.MaxValue), (next.Achievements._totalWins, next.Achievements._winningStreak));
        }
    }

    /// <summary>
    /// In the second case 2,147,483,646 + 5 would wrap to -2,147,483,645 without the stop. The last
    /// two cases stay inside the range and must add up as usual, also across zero.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(41, 1, 42)]
    [InlineData(-3, 5, 2)]
    public void A_saturating_sum_stops_at_the_limits(int value, int amount, int expected) =>
        Assert.Equal(expected, Saturating.Add(value, amount));
}
