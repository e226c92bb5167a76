using Solitaire.Platform.Core;

namespace Solitaire.Core;

/// <summary>
/// The game clock: the engine's game time when started plus an initial offset, so that a resumed game counts
/// on from its stored seconds. (Outside this namespace, name it <c>Solitaire.Core.Timer</c>: System.Threading has a Timer too.)
/// </summary>
public sealed class Timer
{
    private float _startTime;
    private float _timer;

    public void Initialize(float timeInSeconds)
    {
        _startTime = (float)Clock.Time;
        _timer = timeInSeconds;
    }

    /// <summary>Seconds since the start plus the initial offset.</summary>
    public float CurrentTimer => (float)Clock.Time - _startTime + _timer;

    private static FrameClock Clock => GameHost.Engine.Clock;
}
