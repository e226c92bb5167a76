using System.Collections;
using Solitaire.Platform.Core;

namespace Solitaire.Tests.Platform;

/// <summary>A component that writes down every life-cycle call it gets, with the frame it came in.</summary>
public sealed class Probe : Component
{
    public List<string> Calls { get; } = [];

    /// <summary>Where calls are written; several probes may share one list to show their order.</summary>
    public List<string>? SharedCalls { get; set; }

    public Action? OnQuit { get; set; }

    public IEnumerator? StartBody { get; set; }

    private void Note(string call)
    {
        Calls.Add(call);
        SharedCalls?.Add($"{Name}.{call}");
    }

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void OnStarted()
    {
        Note("started");
        if (StartBody is not null)
            StartRoutine(StartBody);
    }

    protected internal override void OnUpdate() => Note("update");
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");
    protected internal override void OnApplicationFocus(bool hasFocus) => Note(hasFocus ? "focus" : "blur");
    protected internal override void OnApplicationPause(bool isPaused) => Note(isPaused ? "pause" : "resume");

    protected internal override void OnApplicationQuit()
    {
        Note("quit");
        OnQuit?.Invoke();
    }
}
