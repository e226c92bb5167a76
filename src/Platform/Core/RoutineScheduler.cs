using System.Collections;

namespace Solitaire.Platform.Core;

/// <summary>Runs the engine's routines. Routines started while the scheduler steps wait for the next pass.</summary>
internal sealed class RoutineScheduler(EngineLog log)
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _started = [];
    private bool _stepping;

    public int Count => _routines.Count + _started.Count;

    public Routine Start(IEnumerator body, Component? owner, FrameClock clock)
    {
        var routine = new Routine(body, owner, log);
        // A routine runs up to its first yield at once, as its caller expects.
        routine.Advance(clock, endOfFrame: false);
        if (routine.IsRunning)
            (_stepping ? _started : _routines).Add(routine);
        return routine;
    }

    /// <summary>Real seconds until the first routine resumes; infinity when none waits for time or a frame.</summary>
    public double SecondsUntilDue(FrameClock clock)
    {
        var soonest = double.PositiveInfinity;
        foreach (var r in _routines)
            if (r.IsRunning)
                soonest = Math.Min(soonest, r.SecondsUntilDue(clock));
        return _started.Count > 0 ? 0 : soonest;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner)
                r.Stop();
        foreach (var r in _started)
            if (r.Owner == owner)
                r.Stop();
    }

    public void Step(FrameClock clock, bool endOfFrame)
    {
        _stepping = true;
        try
        {
            // Index loop: routines never join this list while it is stepped (they go to _started).
            for (var i = 0; i < _routines.Count; i++)
                _routines[i].Advance(clock, endOfFrame);
        }
        finally
        {
            _stepping = false;
        }
        _routines.RemoveAll(static r => !r.IsRunning);
        _routines.AddRange(_started);
        _started.Clear();
    }
}
