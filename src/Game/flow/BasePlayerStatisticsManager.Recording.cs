/*
 * Books one ended game into the player's lifetime statistics and stores the result once, at the
 * end. RecordStatistics builds the end-of-game record, finds the type's category and passes both
 * on to the win or loss branch. Many counts are kept twice, in the category and across categories
 * in _achievements, so the two must change together. Order matters within a win: old records are
 * read before they are overwritten, and counts are raised before the means and standings that use
 * them. The score calculation also leaves its limits and bonuses in fields, which the TimeBonus
 * and BonusTime properties read.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.UI;

namespace Solitaire.Flow;

public partial class BasePlayerStatisticsManager
{
    /// <summary>Records an ended game from the running game's statistics.</summary>
    public void RecordStatistics(bool wasGameWon, PlayMode playMode, SolitaireType solitaireType,
        InGameStatistics inGameStatistics, DailyChallenge? dailyChallenge) =>
        RecordStatistics(wasGameWon, playMode, solitaireType, EndedGameCounters.Of(inGameStatistics), dailyChallenge);

    /// <summary>
    /// Records an ended game: the end-of-game record, the Vegas total, the general counts, then the win or (for a
    /// game lost with at least one move) the loss, the point achievements, and stores everything. A win tells
    /// <see cref="EndGameStatisticsReady"/> before its point achievements are added to the same record.
    /// </summary>
    public void RecordStatistics(bool wasGameWon, PlayMode playMode, SolitaireType solitaireType,
        EndedGameCounters inGameStatistics, DailyChallenge? dailyChallenge)
    {
        var s = inGameStatistics;
        // Replaced before the category check, so even a type without a category gets a fresh
        // record, though nothing else is counted or stored for it.
        _endGameStatistics = new EndGameData(playMode, dailyChallenge, s.Score, s.Timer, s.Moves);
        if (CategoryOf(solitaireType) is not { } category)
            return;
        RecordVegasTotal(solitaireType, category, s);
        // Goes up with every recorded game, not just easy deals; unlike _totalDealt it survives
        // Reset.
        category._totalEasyGames = Saturating.Add(category._totalEasyGames, 1);
        category._totalDealt = Saturating.Add(category._totalDealt, 1);
        category._totalMoves = Saturating.Add(category._totalMoves, s.Moves);
        category._totalTime += s.Timer;
        if (s.WasGamePlayed)
            category._totalPlayed = Saturating.Add(category._totalPlayed, 1);
        // A game lost without a move falls through both branches: it counts as dealt, but no
        // streak changes.
        if (wasGameWon)
            RecordWin(playMode, solitaireType, category, s, dailyChallenge);
        else if (s.Moves > 0)
            RecordLoss(playMode, category, s);
        RecordGeneralAchievements(solitaireType);
        Save();
    }

    /// <summary>The final score of a win with its time and moves bonuses (none for the Vegas types).</summary>
    public EndGameFinalScoreWithBonuses CalculateTotalWinScore(SolitaireType solitaireType, EndedGameCounters s)
    {
        // Must come first, as the limits and the moves factor read below are fields it fills.
        SetBonusWeight(solitaireType);
        if (IsVegas(solitaireType))
        {
            // Cleared so that TimeBonus and BonusTime do not keep showing an earlier win's values.
            _timeBonus = 0;
            _bonusTime = 0;
            return new EndGameFinalScoreWithBonuses(0, 0, s.Score);
        }
        _timeBonus = 0;
        var limit = _minimumTimeThatAwardingBonus;
        var secondsLeft = limit - s.Timer;
        if (secondsLeft > 0)
        {
            // The seconds under the limit are paid band by band, each band a share of the limit paying more
            // per second than the one before; seconds beyond the last band earn nothing.
            foreach (var (factor, weight) in TimeBonusBands)
            {
                // The cast drops fractions, so the bands can add up to less than the limit: 785
                // gives 392 + 196 + 117 + 78 = 783.
                var width = (int)(limit * factor);
                // With a limit of 800 and a time of 300, 500 seconds are left: 400 at weight 1,
                // then 100 at weight 3, a bonus of 700.
                _timeBonus += Math.Min(width, secondsLeft) * weight;
                secondsLeft -= width;
                if (secondsLeft <= 0)
                    break;
            }
        }
        // Above 0 only when seconds outlast all the bands: a limit of 785 and a time of 0 leave 2.
        _bonusTime = Math.Max(0, secondsLeft);
        // With a limit of 210, a win in 150 moves earns 60 * 3 = 180; at or over the limit it
        // earns 0.
        var movesBonus = Math.Max(0, _minimumMovesThatAwardingBonus - s.Moves) * _movesBonusFactor;
        return new EndGameFinalScoreWithBonuses(_timeBonus, movesBonus, _timeBonus + movesBonus + s.Score);
    }

    /// <summary>
    /// A type missing from BonusLimits gets limits of 0, which rule out both bonuses and leave the
    /// plain score.
    /// </summary>
    private void SetBonusWeight(SolitaireType solitaireType)
    {
        _movesBonusFactor = MOVES_BONUS_FACTOR;
        (_minimumMovesThatAwardingBonus, _minimumTimeThatAwardingBonus) =
            BonusLimits.TryGetValue(solitaireType, out var limits) ? limits : (0, 0);
    }

    private void RecordVegasTotal(SolitaireType solitaireType, GameStatistics category, EndedGameCounters s)
    {
        // Comparing with true also stops here on null, when the edition does not offer the option.
        if (!IsVegas(solitaireType) || IsVegasCumulative() != true)
            return;
        category._vegasCurrentCumulativeScore = Saturating.Add(category._vegasCurrentCumulativeScore, s.Score);
        if (category._vegasCurrentCumulativeScore > category._vegasHighestCumulativeScore)
            category._vegasHighestCumulativeScore = category._vegasCurrentCumulativeScore;
        if (category._vegasCurrentCumulativeScore < category._vegasLowestCumulativeScore)
            category._vegasLowestCumulativeScore = category._vegasCurrentCumulativeScore;
    }

    private void RecordWin(PlayMode playMode, SolitaireType solitaireType, GameStatistics category,
        EndedGameCounters s, DailyChallenge? dailyChallenge)
    {
        var end = _endGameStatistics!;
        // Taken once, so all records broken by this win carry the same date.
        var now = Common.CurrentEpoch();
        LosingStreak = 0;
        // Has to precede the updates below, so that the end-of-game record receives the bests from
        // before this win.
        end.SetAllTimeRecords(category._fastestTimeToWin, category.StreakAllTimeRecord, category._highestScore);

        var final = CalculateTotalWinScore(solitaireType, s);
        end.SetFinalScoreWithBonuses(final);
        _achievements._totalScore = Saturating.Add(_achievements._totalScore, final.TotalScore);
        category._totalScore = Saturating.Add(category._totalScore, final.TotalScore);
        // Strictly greater: an equal score keeps the date on which it was first reached.
        if (final.TotalScore > category._highestScore)
        {
            category._highestScore = final.TotalScore;
            category._highestscoreDate = now;
        }
        end.ScoreStanding = 1 + category.AddScoreToAllTimeRecordsAndReturnItPosition(final.TotalScore);

        _achievements._totalWins = Saturating.Add(_achievements._totalWins, 1);
        category._totalWins = Saturating.Add(category._totalWins, 1);
        _achievements._winningStreak = Saturating.Add(_achievements._winningStreak, 1);
        category._currentWinningStreak = Saturating.Add(category._currentWinningStreak, 1);
        end.Streak = category._currentWinningStreak;

        category._totalUndosInWonGames = Saturating.Add(category._totalUndosInWonGames, s.Undos);
        if (s.Undos == 0)
            _achievements._winsWithoutUndo = Saturating.Add(_achievements._winsWithoutUndo, 1);
        if (category._currentWinningStreak > category._longestWinningStreak)
        {
            // The streak grows by one per win, so if the longest was not behind it before, adding
            // 1 equals copying it: 5 becomes 6.
            category._longestWinningStreak = Saturating.Add(category._longestWinningStreak, 1);
            category._longestWinStreakDate = now;
        }
        // A stored 0 means no record yet, so the first win sets it whatever its moves; the time
        // record below works the same way.
        if (s.Moves < category._fewestMovesToWin || category._fewestMovesToWin == 0)
        {
            category._fewestMovesToWin = s.Moves;
            category._fewestMovesToWinDate = now;
        }
        if (s.Timer < category._fastestTimeToWin || category._fastestTimeToWin == 0)
        {
            category._fastestTimeToWin = s.Timer;
            category._fastestTimeToWinDate = now;
        }

        // Running means over the wins so far, in whole numbers (times in single precision). The products are
        // taken in 64 bits so a long career cannot wrap them.
        var n = category._totalWins;
        // n already includes this win, so it is at least 1 and n - 1 weighs the earlier ones: a
        // mean of 100 over 3 wins and a new 201 give 501 / 4 = 125.
        category._averageScoreToWin = (int)(((long)category._averageScoreToWin * (n - 1) + end.TotalScore) / n);
        category._averageMovesToWin = (int)(((long)category._averageMovesToWin * (n - 1) + end.Moves) / n);
        category._averageTimeToWin = (category._averageTimeToWin * (n - 1) + end.Timer) / n;

        end.TimeStanding = 1 + category.AddTimeToAllTimeRecordsAndReturnItPosition(s.Timer);
        // The running streak is only looked up here; it enters the table when a loss ends it.
        end.StreakStanding = 1 + category.GetStreakPositionInAllTimeRecords(category._currentWinningStreak);

        if (playMode == PlayMode.DAILY_CHALLENGE)
        {
            _achievements._totalDailyChallengeWins = Saturating.Add(_achievements._totalDailyChallengeWins, 1);
            // A missing challenge, or one already solved, adds to the total wins but not to the
            // streak, so WasSolved must still be false when a first solution is recorded.
            if (dailyChallenge is { WasSolved: false })
                _achievements._dailyChallengeWinningStreak = Saturating.Add(_achievements._dailyChallengeWinningStreak, 1);
        }
        RecordWinAchievements(playMode, solitaireType, dailyChallenge);
        // The handler runs before RecordStatistics reaches Save, so it must return normally for
        // the win to be stored.
        EndGameStatisticsReady?.Invoke(end);
    }

    private void RecordLoss(PlayMode playMode, GameStatistics category, EndedGameCounters s)
    {
        LosingStreak = Saturating.Add(LosingStreak, 1);
        // A loss adds its plain score, without bonuses, and leaves TimeBonus and BonusTime as they
        // were.
        _achievements._totalScore = Saturating.Add(_achievements._totalScore, s.Score);
        category._totalScore = Saturating.Add(category._totalScore, s.Score);
        _achievements._winningStreak = 0;
        // The streak that just ended enters the standings, even a streak of 0.
        category.AddStreakToAllTimeRecords(category._currentWinningStreak);
        // Cleared only after the standings have taken the old value.
        category._currentWinningStreak = 0;
        if (playMode == PlayMode.DAILY_CHALLENGE)
            _achievements._dailyChallengeWinningStreak = 0;
    }
}
