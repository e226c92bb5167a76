using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.TriPeaks;

/// <summary>
/// TriPeaks scores runs: consecutive peak cards played to the waste earn 50, 100, 150, ... (50 times their
/// place in the run). A draw from the stock ends the run. Undoing a peak card takes back the value of the
/// run's last place and shortens the run by one.
/// </summary>
public sealed class TriPeaksInGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
    : InGameStatistics(solitaireType, gameScoreRules, cumulativeScoreAtGameStart)
{
    public const int SCORE_PER_RUN_PLACE = 50;

    private int _runCounter;

    /// <summary>How many peak cards the current run holds.</summary>
    public int RunCounter
    {
        get => _runCounter;
        set => _runCounter = value;
    }

    public void ResetRunCounter() => _runCounter = 0;

    /// <summary>The card has not yet left its container when this runs.</summary>
    public override void CalculateScoreForAMove(BaseSolitaireObject destination, Card card, bool isUndo)
    {
        var difference = 0;
        if (!isUndo && card.Container == ContainerType.PILE && destination.ContainerType == ContainerType.WASTE)
        {
            _runCounter++;
            difference = SCORE_PER_RUN_PLACE * _runCounter;
        }
        else if (isUndo && destination.ContainerType == ContainerType.PILE && card.Container == ContainerType.WASTE)
        {
            difference = -SCORE_PER_RUN_PLACE * _runCounter;
            if (_runCounter > 0)
                _runCounter--;
        }
        UpdateScore(difference);
    }
}
