using System.Collections;

namespace Solitaire.Platform.Core;

/// <summary>
/// A cooperative routine: an iterator resumed by the engine on the main thread. It runs at once up to its
/// first yield when started, then once per frame (after the components' frame calls) whenever its wait is over.
/// It stops when it ends, when it throws (the failure is logged), when stopped, or when its owner is disabled
/// or destroyed.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly EngineLog _log;

    // What the current wait is, kept in fields rather than a closure so that a yield makes no garbage, and so
    // that a resting engine knows when to wake for it.
    private bool _waiting;
    private WaitKind _waitKind;
    private double _waitUntil;
    private int _waitFrame;
    private Func<bool>? _waitCondition;
    private Routine? _waitRoutine;

    internal Routine(IEnumerator body, Component? owner, EngineLog log)
    {
        _stack.Push(body);
        Owner = owner;
        _log = log;
    }

    /// <summary>The component whose routine this is, or none for an engine-wide routine.</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame { get; private set; }

    /// <summary>
    /// Real seconds until this routine resumes: 0 when it runs on the next frame, infinity when it waits for a
    /// condition or another routine (which the engine checks whenever it draws or looks again).
    /// </summary>
    internal double SecondsUntilDue(FrameClock clock) => _waitKind switch
    {
        WaitKind.RealTime => Math.Max(0, _waitUntil - clock.RealTime),
        WaitKind.GameTime => clock.TimeScale > 0 ? Math.Max(0, (_waitUntil - clock.Time) / clock.TimeScale) : double.PositiveInfinity,
        WaitKind.Other => double.PositiveInfinity,
        _ => 0,
    };

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        EndWait();
    }

    private bool IsWaitOver(FrameClock clock) => !_waiting || _waitKind switch
    {
        WaitKind.NextFrame => clock.FrameCount > _waitFrame,
        WaitKind.RealTime => clock.RealTime >= _waitUntil,
        WaitKind.GameTime => clock.Time >= _waitUntil,
        _ => _waitCondition is { } condition ? condition() : _waitRoutine is not { IsRunning: true },
    };

    private void EndWait()
    {
        _waiting = false;
        _waitKind = WaitKind.NextFrame;
        _waitCondition = null;
        _waitRoutine = null;
    }

    /// <summary>Waits until a frame after this one has begun.</summary>
    private bool WaitForNextFrame(FrameClock clock)
    {
        _waiting = true;
        _waitKind = WaitKind.NextFrame;
        _waitFrame = clock.FrameCount;
        return true;
    }

    /// <summary>Resumes the routine if its wait is over. Returns false once it no longer runs.</summary>
    internal bool Advance(FrameClock clock, bool endOfFrame)
    {
        if (!IsRunning)
            return false;
        if (WaitsForEndOfFrame != endOfFrame)
            return true;
        if (!IsWaitOver(clock))
            return true;
        EndWait();
        WaitsForEndOfFrame = false;
        try
        {
            while (_stack.Count > 0)
            {
                var top = _stack.Peek();
                var hasMore = top.MoveNext();
                // The step may have stopped this very routine (its owner was switched off or destroyed by it, as
                // a view that removes itself at the end of its animation does): then it has ended, quietly.
                if (!IsRunning)
                    return false;
                if (!hasMore)
                {
                    _stack.Pop();
                    continue;
                }
                switch (top.Current)
                {
                    case null:
                        return WaitForNextFrame(clock);
                    case WaitSeconds wait:
                        _waiting = true;
                        _waitKind = wait.RealTime ? WaitKind.RealTime : WaitKind.GameTime;
                        _waitUntil = (wait.RealTime ? clock.RealTime : clock.Time) + wait.Duration;
                        return true;
                    case WaitUntil wait:
                        if (wait.Condition())
                            continue;
                        _waiting = true;
                        _waitKind = WaitKind.Other;
                        _waitCondition = wait.Condition;
                        return true;
                    case WaitEndOfFrame:
                        WaitsForEndOfFrame = true;
                        return true;
                    case IEnumerator nested:
                        _stack.Push(nested);
                        continue;
                    case Routine other:
                        if (!other.IsRunning)
                            continue;
                        _waiting = true;
                        _waitKind = WaitKind.Other;
                        _waitRoutine = other;
                        return true;
                    default:
                        // Any other value waits one frame, like null.
                        return WaitForNextFrame(clock);
                }
            }
        }
        catch (Exception ex)
        {
            _log.Exception(ex, $"Routine of {Owner?.GetType().Name ?? "the engine"} failed");
        }
        Stop();
        return false;
    }
}

internal enum WaitKind
{
    NextFrame,
    RealTime,
    GameTime,
    Other,
}
