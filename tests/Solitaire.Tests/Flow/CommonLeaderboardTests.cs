using Solitaire.Flow;
using Solitaire.UI;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Flow;

public sealed class CommonLeaderboardTests
{
    [Theory]
    // score, moves, time of the game against the limits 500 points, 100 moves, 300 seconds
    [InlineData(501, 100, 300, true)]
    [InlineData(500, 99, 300, true)]
    [InlineData(500, 100, 299, true)]
    [InlineData(500, 100, 300, false)]
    [InlineData(0, 250, 900, false)]
    public void A_game_may_enter_the_leaderboard_when_one_result_beats_its_limit(int score, int moves, int time, bool expected)
    {
        var record = new EndGameData(PlayMode.DAILY_CHALLENGE, null, score, time, moves);
        // A won game: its final score is the running score without bonuses.
        record.SetFinalScoreWithBonuses(new EndGameFinalScoreWithBonuses(0, 0, score));

        Assert.Equal(expected, Common.IsPerformanceHasAChangeEnteringLeaderboard(record, 500, 100, 300));
    }
}
