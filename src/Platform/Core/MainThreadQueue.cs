namespace Solitaire.Platform.Core;

/// <summary>Actions posted from any thread, run on the main thread once per frame in posting order.</summary>
public sealed class MainThreadQueue
{
    private readonly object _lock = new();
    private List<Action> _pending = [];
    private List<Action> _running = [];
    private readonly EngineLog _log;

    public MainThreadQueue(EngineLog log) => _log = log;

    /// <summary>Called on the posting thread after each post: it ends a resting window's wait at once.</summary>
    internal Action? Posted { get; set; }

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_lock)
            _pending.Add(action);
        Posted?.Invoke();
    }

    /// <summary>Whether an action waits to run; any thread may ask.</summary>
    public bool HasPending
    {
        get
        {
            lock (_lock)
                return _pending.Count > 0;
        }
    }

    /// <summary>Runs everything posted before this call; actions posted while running wait for the next frame.</summary>
    internal void Drain()
    {
        lock (_lock)
            (_pending, _running) = (_running, _pending);
        foreach (var action in _running)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                _log.Exception(ex, "A main-thread action failed");
            }
        }
        _running.Clear();
    }
}
