using System.Globalization;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.UI.Screens;

// What the statistics and achievement lines say: the sixteen statistics of a category and the sixteen
// achievements with their counters.
public partial class StatisticsUIManager
{
    /// <summary>
    /// The win percentage, raised to the next whole number. Worked in whole numbers: a floating-point quotient
    /// times 100 lands just above the whole number for some counts (3 of 5 would read 61 %).
    /// </summary>
    public static int WinPercentage(int wins, int played) => played <= 0 ? 0 : (int)(((long)wins * 100 + played - 1) / played);

    /// <summary>The sixteen heads and values of one category; a zero of the "none" kind reads as the no-data text.</summary>
    public static IReadOnlyList<(string Head, string Value)> StatisticsTexts(GameStatistics s, BaseLocalization t)
    {
        var none = t.NoStatisticsDataText();
        string OrNone(int value, string text) => value == 0 ? none : text;
        var wins = Plain(s.TotalWins) + (s.TotalPlayed >= 1 ? " (" + Plain(WinPercentage(s.TotalWins, s.TotalPlayed)) + "%)" : "");
        return
        [
            (t.GamesWonText(), wins),
            (t.CurrentWinningStreakText(), Plain(s.CurrentWinningStreak)),
            (t.LongestWinningStreakText(), Plain(s.LongestWinningStreak)),
            (t.HighestScoreText(), Grouped(s.HighestScore)),
            (t.FastestTimeToWinText(), OrNone(s.FastestTimeToWin, Common.ConvertTimeFromSecondsToMMDD(s.FastestTimeToWin))),
            (t.FewestMoveToWinText(), OrNone(s.FewestMovesToWin, Plain(s.FewestMovesToWin))),
            (t.AverageScoreToWinText(), OrNone(s.AverageScoreToWin, Grouped(s.AverageScoreToWin))),
            (t.AverageTimeToWinText(), s.AverageTimeToWin == 0 ? none : Common.ConvertTimeFromSecondsToMMDD(s.AverageTimeToWin)),
            (t.AverageMovestoWinText(), OrNone(s.AverageMovesToWin, Plain(s.AverageMovesToWin))),
            (t.LifetimeScoreText(), Grouped(s.TotalScore)),
            (t.LifetimePlayingTimeText(), s.TotalTime == 0 ? none : Common.ConvertTimeFromSecondsToHHMMDD(s.TotalTime)),
            (t.LifetimeMovesText(), Plain(s.TotalMoves)),
            (t.LongestStreakDateText(), t.ConvertEpochToDisplayableDate(s.LongestWinStreakDate)),
            (t.HighestScoreDateText(), t.ConvertEpochToDisplayableDate(s.HighScoreDate)),
            (t.FastestTimeDateText(), t.ConvertEpochToDisplayableDate(s.FastestTimeToWinDate)),
            (t.FewestMovesDateText(), t.ConvertEpochToDisplayableDate(s.FewestMovesToWinDate)),
        ];
    }

    /// <summary>
    /// The sixteen achievement lines in screen order: the head, whether unlocked, the count left (none for the
    /// first win) and the languages whose head needs two text lines.
    /// </summary>
    public static IReadOnlyList<(string Head, bool IsUnlocked, int? Left, Func<Language, bool> IsTwoLines)> AchievementRows(
        Achievements a, BaseLocalization t)
    {
        static bool OneLine(Language _) => false;
        static bool DailyTwoLines(Language l) => l is Language.SPANISH or Language.ITALIAN or Language.GERMAN;
        static bool UndoTwoLines(Language l) => l == Language.FRENCH;
        return
        [
            (t.FirstWinText(), a._firstWin, null, OneLine),
            (t.TenWinsText(), a._10Wins, 10 - a._totalWins, OneLine),
            (t.HundredWinsText(), a._100Wins, 100 - a._totalWins, OneLine),
            (t.FiveHundredsWinsText(), a._500Wins, 500 - a._totalWins, OneLine),
            (t.ThreeWinsStreakText(), a._3WinsStreak, 3 - a._winningStreak, OneLine),
            (t.TenWinsStreakText(), a._10WinsStreak, 10 - a._winningStreak, OneLine),
            (t.TenDailyChallengeWinsText(), a._10DailyChallengeWins, 10 - a._totalDailyChallengeWins, DailyTwoLines),
            (t.HundredDailyChallengeWinsText(), a._100DailyChallengeWins, 100 - a._totalDailyChallengeWins, DailyTwoLines),
            (t.YearOfDailyChallengeWinsText(), a._365DailyChallengeWins, 365 - a._totalDailyChallengeWins, DailyTwoLines),
            (t.TenWinsWithoutUndoText(), a._10WinsWithoutUndo, 10 - a._winsWithoutUndo, UndoTwoLines),
            (t.HundredWinsWithoutUndoText(), a._100WinsWithoutUndo, 100 - a._winsWithoutUndo, UndoTwoLines),
            (t.TwentyFiveThousandPointsText(), a._25000Points, 25000 - a._totalScore, OneLine),
            (t.HundredThousandPointsText(), a._100000Points, 100000 - a._totalScore, OneLine),
            (t.OneMillionPointsText(), a._1MillionPoints, 1000000 - a._totalScore, OneLine),
            (t.TwoMillionPointsText(), a._2MillionPoints, 2000000 - a._totalScore, OneLine),
            (t.FiveMillionPointsText(), a._5MillionPoints, 5000000 - a._totalScore, OneLine),
        ];
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Thousands grouped by the player's culture, as "#,##0".</summary>
    private static string Grouped(int value) => value.ToString("#,##0", CultureInfo.CurrentCulture);
}
