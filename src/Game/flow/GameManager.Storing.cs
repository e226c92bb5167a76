using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The running game is stored while it is played, not only when the player leaves: after a move, an undo or
/// a redeal changes its counters from those it was dealt or resumed with, it is written to its type's slot (at most every <see cref="StoreInterval"/>
/// of real time), and the store's schedule takes it to the disk. A kill or a crash then costs at most the last
/// moments of play. An ended game (won, or lost to a new deal or a restart) leaves its slot at once, so it can
/// never be resumed and counted a second time.
/// </summary>
public partial class GameManager
{
    /// <summary>Real seconds between two stores of the running game while it changes.</summary>
    public const double StoreInterval = 0.25;

    private BaseGameController? _storedGame;
    private BaseGameController? _endedGame;
    private (int Moves, int Undos, int Score, int StockRedeals) _storedCounters;
    private double _lastStoreTime = double.NegativeInfinity;

    protected override void OnLateUpdate() => StoreRunningGameWhenChanged();

    /// <summary>Stores the running, unwon game when its counters differ from those last stored.</summary>
    public void StoreRunningGameWhenChanged()
    {
        if (_game is not { } game || ReferenceEquals(game, _endedGame) || game.IsGameWon())
            return;
        var statistics = game.Statistics;
        var counters = (statistics.Moves, statistics.Undos, statistics.Score, statistics.StockRedeals);
        if (!ReferenceEquals(game, _storedGame))
        {
            // A new deal or a resumed game is taken as it stands: only what the player does next needs storing.
            _storedGame = game;
            _storedCounters = counters;
            return;
        }
        if (counters == _storedCounters)
            return;
        var now = Engine.Clock.RealTime;
        if (now - _lastStoreTime < StoreInterval)
            return;
        SaveCurrentGame();
        _storedCounters = counters;
        _lastStoreTime = now;
    }

    /// <summary>An ended game's slot goes at once; its statistics are then written at the end of the frame.</summary>
    private void ForgetEndedGame(BaseGameController game)
    {
        _saveLoadManager.DeleteSavedGame(game.Type);
        _endedGame = game;
        Engine.Prefs.RequestSave();
    }
}
