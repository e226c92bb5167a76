using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.TriPeaks;

/// <summary>
/// TriPeaks scores runs: consecutive peak cards played to the waste earn 50, 100, 150, ... (50 times their
/// place in the run). A draw from the stock ends the run. Undoing a peak card takes back the value of its
/// place in the run (the undo manager names it; else the run's last place) and leaves the run one shorter.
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

    /// <summary>The place in its run of the peak card an undo is taking back, when the undo manager knows it.</summary>
    public int? PlaceOfCardBeingUndone { get; set; }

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
            // The card's own place: after an undone draw the counter no longer stands at it, and taking back
            // the counter's value would let a replayed run score again and again.
            if (PlaceOfCardBeingUndone is { } place)
            {
                difference = -SCORE_PER_RUN_PLACE * place;
                _runCounter = place - 1;
            }
            else
            {
                difference = -SCORE_PER_RUN_PLACE * _runCounter;
                if (_runCounter > 0)
                    _runCounter--;
            }
        }
        UpdateScore(difference);
    }
}
