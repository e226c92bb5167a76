using Solitaire.Data;
using Solitaire.Flow;

namespace Solitaire.Core;

/// <summary>
/// The running game's score and counters. It applies the variant's <see cref="ScoreRules"/> to each scored
/// event and shows every change through the UI manager. Only the newest instance listens to the process-wide
/// reveal notifications: each new one takes the subscriptions over from the previous one.
/// </summary>
/// <remarks>
/// "Clamp" below: when the score is below 0 and the rules allow no negative score, it becomes 0.
/// "Refresh": the UI manager shows the statistics.
/// </remarks>
public class InGameStatistics
{
    private static InGameStatistics? _instance;

    protected int _cumulativeScoreAtGameStart;
    protected readonly ScoreRules _gameScoreRules;

    // What the newest redeal's cost could not take from a score standing at zero, until the move gate notes it
    // on the redeal's undo step (stored with the step), whose undo then gives back only what was taken.
    private int _redealScoreNotTaken;

    public InGameStatistics(SolitaireType solitaireType, ScoreRules gameScoreRules, int cumulativeScoreAtGameStart)
    {
        if (_instance is not null)
        {
            BaseSolitaireObject.TopCardRevealedEvent -= _instance.RecordTopCardRevealed;
            UndoManager.UndoForTopCardRevealedEvent -= _instance.RecordUndoForTopCardRevealed;
        }
        BaseSolitaireObject.TopCardRevealedEvent += RecordTopCardRevealed;
        UndoManager.UndoForTopCardRevealedEvent += RecordUndoForTopCardRevealed;
        _instance = this;

        _gameScoreRules = gameScoreRules;
        _cumulativeScoreAtGameStart = cumulativeScoreAtGameStart;
        Score = gameScoreRules.StartingScore;
        // A Vegas game is paid for at the deal, so it counts as played before any move.
        WasGamePlayed = solitaireType is SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES or SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES;
    }

    public int Score { get; set; }

    public int Moves { get; set; }

    /// <summary>Undo presses that undid something.</summary>
    public int Undos { get; set; }

    public int StockRedeals { get; set; }

    /// <summary>A move was made, so the game counts as played.</summary>
    public bool WasGamePlayed { get; set; }

    /// <summary>Elapsed whole seconds.</summary>
    public int Timer { get; set; }

    /// <summary>The score of this game plus the player's cumulative score when it began (the Vegas games).</summary>
    public int CumulativeScore => Score + _cumulativeScoreAtGameStart;

    /// <summary>
    /// Scores one card move; the card's place must still name the container it leaves. Leaving a foundation
    /// takes the foundation score back, any other origin earns the any-move score; landing on a foundation earns it.
    /// </summary>
    public virtual void CalculateScoreForAMove(BaseSolitaireObject destination, Card card, bool isUndo)
    {
        Score += card.Container == ContainerType.FOUNDATION ? -_gameScoreRules.ScoreForMoveToFoundation : _gameScoreRules.AnyMoveScore;
        if (destination.ContainerType == ContainerType.FOUNDATION)
            Score += _gameScoreRules.ScoreForMoveToFoundation;
        NullifyNegativeScoreIfNeeded();
        RefreshStatistics();
    }

    /// <summary>Scores an action; undoing it takes the same value back.</summary>
    public void CalculateScoreForAMove(ScoreableActions action, bool isUndo)
    {
        var sign = isUndo ? -1 : 1;
        Score += action switch
        {
            ScoreableActions.CARD_REVEALED => sign * _gameScoreRules.ScoreForRevealCard,
            ScoreableActions.STOCK_REDEAL => sign * _gameScoreRules.ScoreForStockRedeal,
            ScoreableActions.TIME_INTERVAL => _gameScoreRules.ScoreForTimeInterval,
            ScoreableActions.FULL_SUIT_TO_FOUNDATION => sign * 13 * _gameScoreRules.ScoreForMoveToFoundation,
            _ => 0,
        };
        NullifyNegativeScoreIfNeeded();
        RefreshStatistics();
    }

    public void Record(BaseSolitaireObject destination, Card card, bool isUndo, bool isToCountAsMove)
    {
        if (isToCountAsMove)
            Moves = Saturating.Add(Moves, 1);
        WasGamePlayed = true;
        CalculateScoreForAMove(destination, card, isUndo);
    }

    public void Record(BaseSolitaireObject destination, Card card, bool isUndo) => Record(destination, card, isUndo, true);

    public void RecordStockRedeal()
    {
        StockRedeals++;
        var notTakenBefore = ScoreNotTaken;
        CalculateScoreForAMove(ScoreableActions.STOCK_REDEAL, false);
        _redealScoreNotTaken = ScoreNotTaken - notTakenBefore;
    }

    /// <summary>What the newest redeal's cost could not take, standing at zero; read once, by its sequence's opening step.</summary>
    public int TakeRedealScoreNotTaken()
    {
        var notTaken = _redealScoreNotTaken;
        _redealScoreNotTaken = 0;
        return notTaken;
    }

    /// <summary>
    /// Takes the newest redeal back at its rule value; the part of it the floor at zero kept from the score is kept
    /// back by the undo of the redeal's step.
    /// </summary>
    public void RecordUndoForStockRedeal()
    {
        StockRedeals--;
        CalculateScoreForAMove(ScoreableActions.STOCK_REDEAL, true);
    }

    /// <summary>Counts the undo and adds its penalty, unclamped: the re-scoring of the cards moved back clamps.</summary>
    public void RecordUndoRequested()
    {
        Undos = Saturating.Add(Undos, 1);
        Score += _gameScoreRules.ScoreForUndo;
    }

    public void RecordTopCardRevealed() => CalculateScoreForAMove(ScoreableActions.CARD_REVEALED, false);

    public void RecordUndoForTopCardRevealed() => CalculateScoreForAMove(ScoreableActions.CARD_REVEALED, true);

    /// <summary>A hint costs nothing here; it only clamps and refreshes.</summary>
    public void RecordHint() => CalculateScoreForAMove(ScoreableActions.HINT, true);

    public void RecordFullSuitGoingToFoundation(bool isUndo)
    {
        if (isUndo)
            Moves = Saturating.Add(Moves, 1);
        CalculateScoreForAMove(ScoreableActions.FULL_SUIT_TO_FOUNDATION, isUndo);
    }

    /// <summary>Adds a variant's own score change, then clamps and refreshes.</summary>
    public void UpdateScore(int scoreDifference)
    {
        Score += scoreDifference;
        NullifyNegativeScoreIfNeeded();
        RefreshStatistics();
    }

    public void NullifyNegativeScoreIfNeeded()
    {
        if (Score >= 0 || _gameScoreRules.IsNegativeScoreAllowed)
            return;
        ScoreNotTaken = Saturating.Add(ScoreNotTaken, -Score);
        Score = 0;
    }

    /// <summary>
    /// Every point a cost could not take because the score stands at zero at the least, added up over the game
    /// (not stored: each move's share is kept in its undo step). The move gate notes what a move's cost lost this
    /// way, so that its undo does not give it back.
    /// </summary>
    public int ScoreNotTaken { get; private set; }

    private static int CountFromLoad(int stored, string what)
    {
        if (stored >= 0)
            return stored;
        if (GameHost.HasEngine)
            GameHost.Engine.Log.Warning($"The stored game counts {stored} {what}; it goes on from 0.");
        return 0;
    }

    public void RefreshStatistics() => Singletons.Instance?.UIManager?.ChangeStatistics(this);

    public void ResetCumulateScore()
    {
        _cumulativeScoreAtGameStart = 0;
        RefreshStatistics();
    }

    /// <summary>The hub's clock runs on from this game's whole seconds.</summary>
    public void StartTimer() => Singletons.Instance?.GameManager?.StartTimer(Timer);

    public void StopTimer() => Singletons.Instance?.GameManager?.StopTimer();

    public void GameEnded() => StopTimer();

    /// <summary>Takes the clock's value as whole seconds (a half goes to the even neighbour) and shows it.</summary>
    public void UpdateTimer(float timerInSeconds)
    {
        Timer = (int)Math.Round(timerInSeconds, MidpointRounding.ToEven);
        Singletons.Instance?.UIManager?.ChangeTimer(Timer);
    }

    public SavedStats ToSaveFormat() => new()
    {
        score = Score,
        moves = Moves,
        undos = Undos,
        stockRedeals = StockRedeals,
        wasGamePlayed = WasGamePlayed,
        time = Timer,
    };

    /// <summary>
    /// Takes the stored counters over, starts the clock from the stored seconds and shows on the stock what the
    /// game shows for its redeals. A count below zero (a damaged record) is logged and starts from 0; the score
    /// may be negative and is taken as stored.
    /// </summary>
    public void PopulateFromLoad(SavedStats savedData)
    {
        Score = savedData.score;
        Moves = CountFromLoad(savedData.moves, "moves");
        Undos = CountFromLoad(savedData.undos, "undos");
        StockRedeals = CountFromLoad(savedData.stockRedeals, "stock redeals");
        _redealScoreNotTaken = 0;
        WasGamePlayed = savedData.wasGamePlayed;
        Timer = CountFromLoad(savedData.time, "seconds");
        Singletons.Instance?.GameManager?.StartTimer(Timer);
        if (Singletons.Instance?.Game is { Rules.StocksAmount: > 0 } game)
            Singletons.Instance.UIManager?.NumberOfStockRedealsChanged(game.StockRedealsShownOnLoad(StockRedeals));
    }
}
