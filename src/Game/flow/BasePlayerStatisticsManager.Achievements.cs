/*
 * Turns the running totals in _achievements into unlocked achievements. Two rule sets feed it:
 * counts that must equal a threshold, checked after a win, and the point total that must exceed
 * one. Both end in Give, which raises AchievementUnlocked, adds the text to the end-of-game
 * statistics and sets the flag that stops a second award. The totals must already include the
 * finished game when the rules run, since FIRST_WIN needs a win count of 1.
 */
using Solitaire.Data;
using Solitaire.Core;

namespace Solitaire.Flow;

public partial class BasePlayerStatisticsManager
{
    private static readonly (int Threshold, AchievementsType Type)[] PointRules =
    [
        (25000, AchievementsType.POINTS_25000),
        (100000, AchievementsType.POINTS_100000),
        (1000000, AchievementsType.POINTS_MILLION),
        (2000000, AchievementsType.POINTS_TWO_MILLIONS),
        (5000000, AchievementsType.POINTS_FIVE_MILLIONS),
    ];

    /// <summary>
    /// Sent with each AchievementUnlocked event. The public methods without a game type argument
    /// report whatever was stored here last.
    /// </summary>
    private SolitaireType _achievementGameType;

    /// <summary>
    /// The rules that a win can meet, in order: daily wins, wins, streak, wins without undo. The counts are
    /// compared for equality, so a count that passed a threshold without meeting it never unlocks it.
    /// </summary>
    public void RecordWinAchievements(PlayMode playMode, SolitaireType solitaireType, DailyChallenge? dailyChallenge)
    {
        // Stored before the rules run, because the event raised inside Give reads it.
        _achievementGameType = solitaireType;
        // The pattern also fails on a null challenge, so the daily rules are then skipped and the
        // others still run.
        if (playMode == PlayMode.DAILY_CHALLENGE && dailyChallenge is { WasSolved: false })
            TryToGiveDailyChallengeAchievement();
        GiveWhenEqual(_achievements._totalWins, (1, AchievementsType.FIRST_WIN), (10, AchievementsType.WINS_10),
            (100, AchievementsType.WINS_100), (500, AchievementsType.WINS_500));
        GiveWhenEqual(_achievements._winningStreak, (3, AchievementsType.WINS_STREAK_3), (10, AchievementsType.WINS_STREAK_10));
        GiveWhenEqual(_achievements._winsWithoutUndo, (10, AchievementsType.WINS_WITHOUT_UNDO_10),
            (100, AchievementsType.WINS_WITHOUT_UNDO_100));
    }

    /// <summary>
    /// Checks neither play mode nor whether the day was solved before; the caller decides that.
    /// </summary>
    public void TryToGiveDailyChallengeAchievement() =>
        GiveWhenEqual(_achievements._totalDailyChallengeWins, (10, AchievementsType.DAILY_CHALLENGE_WINS_10),
            (100, AchievementsType.DAILY_CHALLENGE_WINS_100), (365, AchievementsType.DAILY_CHALLENGE_WINS_365));

    /// <summary>The point rules, after every recorded game: more points than a threshold unlocks it, several at once.</summary>
    public void RecordGeneralAchievements() => RecordGeneralAchievements(_achievementGameType);

    private void RecordGeneralAchievements(SolitaireType solitaireType)
    {
        _achievementGameType = solitaireType;
        foreach (var (threshold, type) in PointRules)
        {
            // The comparison is strict: a total of exactly 100000 gives POINTS_25000 only, while
            // 100001 gives POINTS_100000 too. Skipping unlocked types matters because the total
            // stays above a passed threshold after later games.
            if (_achievements.IsUnlocked(type) || _achievements._totalScore <= threshold)
                continue;
            Give(type);
        }
    }

    /// <summary>Announces and lists the achievement unless it was given before; the caller sets its flag.</summary>
    public void GiveAchievementIfItWasNeverGivenBefore(bool wasAchievementGiven, AchievementsType achievementsType, string achievementText)
    {
        if (wasAchievementGiven)
            return;
        RecordAchievementInAnalytics(achievementsType);
        // Without end-of-game statistics the text is dropped, yet the event has been raised and
        // Give still sets the flag, so it is not listed later.
        _endGameStatistics?.AddAchievement(achievementText);
    }

    public void RecordAchievementInAnalytics(AchievementsType achievementsType) =>
        AchievementUnlocked?.Invoke(_achievementGameType, achievementsType);

    private void GiveWhenEqual(int count, params (int Count, AchievementsType Type)[] rules)
    {
        foreach (var (threshold, type) in rules)
            if (count == threshold)
                Give(type);
    }

    /// <summary>
    /// The last arm catches every type not named above it, so a new achievement without its own arm
    /// would show the five million points text.
    /// </summary>
    private string AchievementText(AchievementsType type) => type switch
    {
        AchievementsType.FIRST_WIN => _localization.FirstWinText(),
        AchievementsType.WINS_10 => _localization.TenWinsText(),
        AchievementsType.WINS_100 => _localization.HundredWinsText(),
        AchievementsType.WINS_500 => _localization.FiveHundredsWinsText(),
        AchievementsType.WINS_STREAK_3 => _localization.ThreeWinsStreakText(),
        AchievementsType.WINS_STREAK_10 => _localization.TenWinsStreakText(),
        AchievementsType.DAILY_CHALLENGE_WINS_10 => _localization.TenDailyChallengeWinsText(),
        AchievementsType.DAILY_CHALLENGE_WINS_100 => _localization.HundredDailyChallengeWinsText(),
        AchievementsType.DAILY_CHALLENGE_WINS_365 => _localization.YearOfDailyChallengeWinsText(),
        AchievementsType.ONE_WEEK_DAILY_CHALLENGE_WINS_STREAK => _localization.OneWeekDailyChallengeWinsStreakText(),
        AchievementsType.TWO_WEEKS_DAILY_CHALLENGE_WINS_STREAK => _localization.TwoWeeksDailyChallengeWinsStreakText(),
        AchievementsType.WINS_WITHOUT_UNDO_10 => _localization.TenWinsWithoutUndoText(),
        AchievementsType.WINS_WITHOUT_UNDO_100 => _localization.HundredWinsWithoutUndoText(),
        AchievementsType.POINTS_25000 => _localization.TwentyFiveThousandPointsText(),
        AchievementsType.POINTS_100000 => _localization.HundredThousandPointsText(),
        AchievementsType.POINTS_MILLION => _localization.OneMillionPointsText(),
        AchievementsType.POINTS_TWO_MILLIONS => _localization.TwoMillionPointsText(),
        _ => _localization.FiveMillionPointsText(),
    };

    /// <summary>
    /// The flag is read before Unlock sets it; with the order reversed, nothing would be announced.
    /// </summary>
    private void Give(AchievementsType type)
    {
        GiveAchievementIfItWasNeverGivenBefore(_achievements.IsUnlocked(type), type, AchievementText(type));
        _achievements.Unlock(type);
    }
}
