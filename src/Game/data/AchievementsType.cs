/*
 * Fixes each achievement to an explicit number, 0 to 17 without gaps, so reordering the lines
 * changes no value, while renumbering a member changes what a number already kept means.
 */
namespace Solitaire.Data;

/// <summary>The eighteen achievements, by number.</summary>
public enum AchievementsType
{
    FIRST_WIN = 0,
    WINS_10 = 1,
    WINS_100 = 2,
    WINS_500 = 3,
    WINS_STREAK_3 = 4,
    WINS_STREAK_10 = 5,
    DAILY_CHALLENGE_WINS_10 = 6,
    DAILY_CHALLENGE_WINS_100 = 7,
    DAILY_CHALLENGE_WINS_365 = 8,
    ONE_WEEK_DAILY_CHALLENGE_WINS_STREAK = 9,
    TWO_WEEKS_DAILY_CHALLENGE_WINS_STREAK = 10,
    WINS_WITHOUT_UNDO_10 = 11,
    WINS_WITHOUT_UNDO_100 = 12,
    POINTS_25000 = 13,
    POINTS_100000 = 14,
    POINTS_MILLION = 15,
    POINTS_TWO_MILLIONS = 16,
    POINTS_FIVE_MILLIONS = 17,
}
