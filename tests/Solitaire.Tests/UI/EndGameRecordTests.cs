/*
 * Checks an EndGameData as its constructor leaves it, then as leaderboard answers change it. The
 * second test hands the record to DisplayEndGame first, because the later answers carry no record
 * of their own and are written to the one on display. It then reads its own reference, so the UI
 * has to keep that same object. Three answers follow one another on one record, and each replaces
 * the notices of the one before.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The end-of-game record as it is made, and the leaderboard answer the UI manager stores in it.</summary>
public sealed class EndGameRecordTests
{
    [Fact]
    public void A_new_record_has_no_final_score_no_tip_no_notices_and_no_edition_to_suggest()
    {
        var record = new EndGameData(PlayMode.RANDOM, null, 900, 754, 120);

        Assert.Equal(900, record.GameScore);
        Assert.Equal(0, record.TotalScore);
        Assert.Null(record.Tip);
        Assert.Empty(record.Achievements);
        // A new record holds an empty list here, while null is what an answer without a list
        // leaves behind.
        Assert.Empty(record.HighscoresNotifications!);
        Assert.Equal(0, record.CurrentlyDisplayedAchievement);
        Assert.Equal(0, record.CurrentlyDisplayedHighscore);
        Assert.Null(record.AppToSuggest);
        Assert.Equal(EndGameNotificationType.TIP, record.DefaultNotificationType);
        Assert.False(record.IsHighscoreReady || record.WasErrorLoadingHighscores || record.ShouldDisplayRateUsWindow);
    }

    [Fact]
    public void The_leaderboard_answer_is_kept_as_given_and_no_list_means_the_result_entered_none()
    {
        using var scene = new TableSceneFixture();
        var record = new EndGameData(PlayMode.DAILY_CHALLENGE, null, 900, 754, 120);
        scene.UI.DisplayEndGame(record);
        List<(HighScoreType, string)> lines = [(HighScoreType.SCORE, "3rd in score"), (HighScoreType.TIME, "1st in time")];

        scene.UI.DisplayLeaderboardPerformanceInEndGame(true, lines);
        Assert.Equal(lines, record.HighscoresNotifications);
        Assert.True(record.IsHighscoreReady);
        Assert.False(record.WasErrorLoadingHighscores);

        scene.UI.DisplayLeaderboardPerformanceInEndGame(true, null);
        Assert.Null(record.HighscoresNotifications);

        // A failed answer keeps its one line as well as raising the error flag.
        scene.UI.DisplayLeaderboardPerformanceInEndGame(false, [(HighScoreType.DEFAULT, "error")]);
        Assert.True(record.WasErrorLoadingHighscores);
        Assert.Equal(HighScoreType.DEFAULT, Assert.Single(record.HighscoresNotifications!).Item1);
    }
}
