using System.Collections;
using Solitaire.Platform.Core;

namespace Solitaire.Flow;

/// <summary>The game clock: it counts on from a game's stored seconds, once a second, up to 6000 s.</summary>
public partial class GameManager
{
    /// <summary>The clock stops updating the game's time at this many seconds.</summary>
    public const float MAX_GAME_TIME_IN_SECONDS = 6000f;

    // One clock for the life of the scene, made with the hub: a game may start it before the set-up has finished.
    private readonly Core.Timer _timer = new();
    private Routine? _timerRoutine;

    /// <summary>The game clock of the scene, re-initialised at every start.</summary>
    public Core.Timer Timer => _timer;

    /// <summary>Runs the clock on from the given seconds, replacing a clock that already ran.</summary>
    public void StartTimer(float timeInSeconds)
    {
        _timer.Initialize(timeInSeconds);
        StopTimer();
        _timerRoutine = StartRoutine(RunTimer());
    }

    public void StopTimer()
    {
        _timerRoutine?.Stop();
        _timerRoutine = null;
    }

    /// <summary>Waits for a game, then hands the clock's value to the running statistics once a second until the limit.</summary>
    public IEnumerator RunTimer()
    {
        while (Game is null)
            yield return null;
        while (true)
        {
            var now = _timer.CurrentTimer;
            if (now >= MAX_GAME_TIME_IN_SECONDS)
                yield break;
            Game?.Statistics.UpdateTimer(now);
            yield return Wait.Seconds(Constants.TIMER_REFRESH_RATE_IN_SECOUNDS);
        }
    }
}
