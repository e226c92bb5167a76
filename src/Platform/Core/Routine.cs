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
    private Func<FrameClock, bool>? _waitOver;
    private readonly EngineLog _log;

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

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _waitOver = null;
    }

    /// <summary>Resumes the routine if its wait is over. Returns false once it no longer runs.</summary>
    internal bool Advance(FrameClock clock, bool endOfFrame)
    {
        if (!IsRunning)
            return false;
        if (WaitsForEndOfFrame != endOfFrame)
            return true;
        if (_waitOver is not null && !_waitOver(clock))
            return true;
        _waitOver = null;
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
                        var frame = clock.FrameCount;
                        _waitOver = c => c.FrameCount > frame;
                        return true;
                    case WaitSeconds wait:
                        var until = (wait.RealTime ? clock.RealTime : clock.Time) + wait.Duration;
                        _waitOver = wait.RealTime ? c => c.RealTime >= until : c => c.Time >= until;
                        return true;
                    case WaitUntil wait:
                        if (wait.Condition())
                            continue;
                        _waitOver = _ => wait.Condition();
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
                        _waitOver = _ => !other.IsRunning;
                        return true;
                    default:
                        // Any other value waits one frame, like null.
                        var thisFrame = clock.FrameCount;
                        _waitOver = c => c.FrameCount > thisFrame;
                        return true;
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
