/*
 * Holds the player's achievement progress as plain data: public fields carry the state, and the
 * properties are second names for the same fields. Counters and flags are independent here:
 * changing a counter unlocks nothing, and unlocking reads no counter, so the caller decides when a
 * threshold is met and then calls Unlock. IsUnlocked and Unlock map the same enum values to the
 * same flags and must stay in step. As this is a struct, a change made to a copy is lost unless
 * the caller stores that copy back.
 */
using System.Text.Json.Serialization;

namespace Solitaire.Data;

/// <summary>
/// The player's lifetime achievements across every game type: six counters and eighteen flags, one per
/// <see cref="AchievementsType"/>. A value record: it is copied whenever it is passed or returned. A flag,
/// once set, stays set; a statistics reset leaves the record alone.
/// </summary>
public struct Achievements
{
    /// <summary>
    /// The fields are the only storage. System.Text.Json passes over public fields unless its
    /// options include them, and when it does include them the JSON names come from these field
    /// names, so a rename would leave a value saved under the old name unread and the field at 0 or
    /// false.
    /// </summary>
    public int _totalWins;
    /// <summary>
    /// The one counter that may rightly be negative, so code that reads it must not take zero as
    /// its floor.
    /// </summary>
    public int _totalScore;
    public int _winningStreak;
    public int _totalDailyChallengeWins;
    public int _dailyChallengeWinningStreak;
    public int _winsWithoutUndo;
    /// <summary>
    /// Flags are stored, not worked out from the counters, because a counter can fall again. With
    /// _winningStreak back at 1, only _3WinsStreak still tells that a streak of three was once
    /// reached.
    /// </summary>
    public bool _firstWin;
    /// <summary>
    /// An identifier cannot start with a digit, so the underscore is what makes this name legal;
    /// the matching property spells the number out instead.
    /// </summary>
    public bool _10Wins;
    public bool _100Wins;
    public bool _500Wins;
    public bool _3WinsStreak;
    public bool _10WinsStreak;
    public bool _10DailyChallengeWins;
    public bool _100DailyChallengeWins;
    public bool _365DailyChallengeWins;
    public bool _oneWeekDailyChallengeWinsStreak;
    public bool _twoWeeksDailyChallengeWinsStreak;
    public bool _10WinsWithoutUndo;
    public bool _100WinsWithoutUndo;
    public bool _25000Points;
    public bool _100000Points;
    public bool _1MillionPoints;
    public bool _2MillionPoints;
    public bool _5MillionPoints;

    /// <summary>
    /// Sets each counter that a damaged record holds below zero to 0 and names them; the total score (a Vegas
    /// loss may take it below zero) and the flags are kept.
    /// </summary>
    public List<string> ZeroNegativeCounts()
    {
        // Stays empty when no counter needed mending, so the caller can tell from its count
        // whether the record was changed.
        List<string> zeroed = [];
        // Passed by ref so that the field itself is mended in place; a property could not be
        // passed this way. The name reported is the field's, underscore included: a record with
        // _totalWins at -3 and _winningStreak at 4 gives a list holding just "_totalWins". A new
        // counter that must not be negative needs its own call here.
        NegativeCounts.Zero(ref _totalWins, nameof(_totalWins), zeroed);
        NegativeCounts.Zero(ref _winningStreak, nameof(_winningStreak), zeroed);
        NegativeCounts.Zero(ref _totalDailyChallengeWins, nameof(_totalDailyChallengeWins), zeroed);
        NegativeCounts.Zero(ref _dailyChallengeWinningStreak, nameof(_dailyChallengeWinningStreak), zeroed);
        NegativeCounts.Zero(ref _winsWithoutUndo, nameof(_winsWithoutUndo), zeroed);
        return zeroed;
    }

    /// <summary>
    /// JsonIgnore keeps the serializer from writing the same value a second time under the
    /// property's name. The getters are readonly so that reading through a readonly reference makes
    /// no hidden copy of the whole struct.
    /// </summary>
    [JsonIgnore] public int TotalWins { readonly get => _totalWins; set => _totalWins = value; }
    [JsonIgnore] public int TotalScore { readonly get => _totalScore; set => _totalScore = value; }
    [JsonIgnore] public int WinningStreak { readonly get => _winningStreak; set => _winningStreak = value; }
    [JsonIgnore] public int TotalDailyChallengeWins { readonly get => _totalDailyChallengeWins; set => _totalDailyChallengeWins = value; }
    [JsonIgnore] public int DailyChallengeWinningStreak { readonly get => _dailyChallengeWinningStreak; set => _dailyChallengeWinningStreak = value; }
    [JsonIgnore] public int WinsWithoutUndo { readonly get => _winsWithoutUndo; set => _winsWithoutUndo = value; }
    /// <summary>
    /// The setter can also clear a flag, which Unlock cannot; nothing in the setter enforces that a
    /// flag stays set, so that rule rests on the caller.
    /// </summary>
    [JsonIgnore] public bool FirstWin { readonly get => _firstWin; set => _firstWin = value; }
    [JsonIgnore] public bool TenWins { readonly get => _10Wins; set => _10Wins = value; }
    [JsonIgnore] public bool HundredWins { readonly get => _100Wins; set => _100Wins = value; }
    [JsonIgnore] public bool FiveHundredsWins { readonly get => _500Wins; set => _500Wins = value; }
    [JsonIgnore] public bool ThreeWinsStreak { readonly get => _3WinsStreak; set => _3WinsStreak = value; }
    [JsonIgnore] public bool TenWinsStreak { readonly get => _10WinsStreak; set => _10WinsStreak = value; }
    [JsonIgnore] public bool TenDailyChallengeWins { readonly get => _10DailyChallengeWins; set => _10DailyChallengeWins = value; }
    [JsonIgnore] public bool HundredDailyChallengeWins { readonly get => _100DailyChallengeWins; set => _100DailyChallengeWins = value; }
    [JsonIgnore] public bool YearOfDailyChallengeWins { readonly get => _365DailyChallengeWins; set => _365DailyChallengeWins = value; }
    [JsonIgnore] public bool OneWeekDailyChallengeWinsStreak { readonly get => _oneWeekDailyChallengeWinsStreak; set => _oneWeekDailyChallengeWinsStreak = value; }
    [JsonIgnore] public bool TwoWeeksDailyChallengeWinsStreak { readonly get => _twoWeeksDailyChallengeWinsStreak; set => _twoWeeksDailyChallengeWinsStreak = value; }
    [JsonIgnore] public bool TenWinsWithoutUndo { readonly get => _10WinsWithoutUndo; set => _10WinsWithoutUndo = value; }
    [JsonIgnore] public bool HundredWinsWithoutUndo { readonly get => _100WinsWithoutUndo; set => _100WinsWithoutUndo = value; }
    [JsonIgnore] public bool TwentyFiveThousandPoints { readonly get => _25000Points; set => _25000Points = value; }
    [JsonIgnore] public bool HundredThousandPoints { readonly get => _100000Points; set => _100000Points = value; }
    [JsonIgnore] public bool OneMillionPoints { readonly get => _1MillionPoints; set => _1MillionPoints = value; }
    [JsonIgnore] public bool TwoMillionPoints { readonly get => _2MillionPoints; set => _2MillionPoints = value; }
    [JsonIgnore] public bool FiveMillionPoints { readonly get => _5MillionPoints; set => _5MillionPoints = value; }

    /// <summary>Every counter 0 and every flag cleared.</summary>
    public void Initialize() => this = default;

    /// <summary>Whether the achievement of this type was unlocked.</summary>
    public readonly bool IsUnlocked(AchievementsType type) => type switch
    {
        AchievementsType.FIRST_WIN => _firstWin,
        AchievementsType.WINS_10 => _10Wins,
        AchievementsType.WINS_100 => _100Wins,
        AchievementsType.WINS_500 => _500Wins,
        AchievementsType.WINS_STREAK_3 => _3WinsStreak,
        AchievementsType.WINS_STREAK_10 => _10WinsStreak,
        AchievementsType.DAILY_CHALLENGE_WINS_10 => _10DailyChallengeWins,
        AchievementsType.DAILY_CHALLENGE_WINS_100 => _100DailyChallengeWins,
        AchievementsType.DAILY_CHALLENGE_WINS_365 => _365DailyChallengeWins,
        AchievementsType.ONE_WEEK_DAILY_CHALLENGE_WINS_STREAK => _oneWeekDailyChallengeWinsStreak,
        AchievementsType.TWO_WEEKS_DAILY_CHALLENGE_WINS_STREAK => _twoWeeksDailyChallengeWinsStreak,
        AchievementsType.WINS_WITHOUT_UNDO_10 => _10WinsWithoutUndo,
        AchievementsType.WINS_WITHOUT_UNDO_100 => _100WinsWithoutUndo,
        AchievementsType.POINTS_25000 => _25000Points,
        AchievementsType.POINTS_100000 => _100000Points,
        AchievementsType.POINTS_MILLION => _1MillionPoints,
        AchievementsType.POINTS_TWO_MILLIONS => _2MillionPoints,
        AchievementsType.POINTS_FIVE_MILLIONS => _5MillionPoints,
        _ => false,
    };

    /// <summary>Sets the flag of the achievement of this type.</summary>
    public void Unlock(AchievementsType type)
    {
        // There is no default case, so a type without a flag is ignored silently, matching
        // IsUnlocked, which answers false for it. A new achievement needs a field and a case in
        // both switches: with the case missing in IsUnlocked, it would be set here yet still read
        // as locked.
        switch (type)
        {
            // Setting a flag that is already set changes nothing, so a repeated call does no harm.
            // The method does not tell whether the flag was new; a caller that needs to know must
            // ask IsUnlocked first.
            case AchievementsType.FIRST_WIN: _firstWin = true; break;
            case AchievementsType.WINS_10: _10Wins = true; break;
            case AchievementsType.WINS_100: _100Wins = true; break;
            case AchievementsType.WINS_500: _500Wins = true; break;
            case AchievementsType.WINS_STREAK_3: _3WinsStreak = true; break;
            case AchievementsType.WINS_STREAK_10: _10WinsStreak = true; break;
            case AchievementsType.DAILY_CHALLENGE_WINS_10: _10DailyChallengeWins = true; break;
            case AchievementsType.DAILY_CHALLENGE_WINS_100: _100DailyChallengeWins = true; break;
            case AchievementsType.DAILY_CHALLENGE_WINS_365: _365DailyChallengeWins = true; break;
            case AchievementsType.ONE_WEEK_DAILY_CHALLENGE_WINS_STREAK: _oneWeekDailyChallengeWinsStreak = true; break;
            case AchievementsType.TWO_WEEKS_DAILY_CHALLENGE_WINS_STREAK: _twoWeeksDailyChallengeWinsStreak = true; break;
            case AchievementsType.WINS_WITHOUT_UNDO_10: _10WinsWithoutUndo = true; break;
            case AchievementsType.WINS_WITHOUT_UNDO_100: _100WinsWithoutUndo = true; break;
            case AchievementsType.POINTS_25000: _25000Points = true; break;
            case AchievementsType.POINTS_100000: _100000Points = true; break;
            case AchievementsType.POINTS_MILLION: _1MillionPoints = true; break;
            case AchievementsType.POINTS_TWO_MILLIONS: _2MillionPoints = true; break;
            case AchievementsType.POINTS_FIVE_MILLIONS: _5MillionPoints = true; break;
        }
    }
}
