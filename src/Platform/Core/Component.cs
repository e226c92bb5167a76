using System.Collections;

namespace Solitaire.Platform.Core;

/// <summary>
/// A behaviour carried by a <see cref="GameObject"/>. Its life, in order:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, the first time its object is active (at once when added to an active object).</item>
/// <item><see cref="OnEnabled"/>: each time it becomes enabled on an active object.</item>
/// <item><see cref="OnStarted"/>: once, before its first <see cref="OnUpdate"/>.</item>
/// <item><see cref="OnUpdate"/> then <see cref="OnLateUpdate"/>: once per frame while enabled and active.</item>
/// <item><see cref="OnDisabled"/>: each time it stops being enabled and active; its routines stop.</item>
/// <item><see cref="OnDestroyed"/>: once, when it or its object is destroyed.</item>
/// </list>
/// Focus, pause and quit calls reach every enabled component of an active object.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _leaving;
    private bool _isLive;

    /// <summary>The object carrying this component. Set before <see cref="OnCreated"/> runs.</summary>
    public GameObject GameObject { get; private set; } = null!;

    public Engine Engine => GameObject.Engine;

    public bool IsDestroyed { get; private set; }

    internal bool HasCreated { get; private set; }
    internal bool HasStarted { get; set; }
    /// <summary>Whether it runs: enabled on an active object. A change tells the engine that its frame list changed.</summary>
    internal bool IsLive
    {
        get => _isLive;
        private set
        {
            if (_isLive == value)
                return;
            _isLive = value;
            GameObject.Engine.TreeChanged();
            GameObject.MarkDrawChanged();
        }
    }

    /// <summary>Whether the component wants to run; it runs only while its object is also active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            ThrowIfDestroyed();
            if (_enabled == value)
                return;
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>True while the component is enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public string Name => GameObject.Name;

    internal void Attach(GameObject owner) => GameObject = owner;

    /// <summary>
    /// Sets a field the interface's drawing walk reads, telling the object when the value changes. A component
    /// not yet on an object only keeps the value: adding it tells the object.
    /// </summary>
    protected void SetDrawn<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        GameObject?.MarkDrawChanged();
    }

    /// <summary>Brings the component's live state in line with its object's activity and its own flag.</summary>
    internal void Refresh()
    {
        if (IsDestroyed || _leaving)
            return;
        var shouldLive = _enabled && GameObject.ActiveInHierarchy;
        if (GameObject.ActiveInHierarchy && !HasCreated)
        {
            HasCreated = true;
            Guard(static c => c.OnCreated(), nameof(OnCreated));
            if (IsDestroyed)
                return;
            shouldLive = _enabled && GameObject.ActiveInHierarchy;
        }
        if (shouldLive == IsLive)
            return;
        IsLive = shouldLive;
        if (shouldLive)
        {
            Guard(static c => c.OnEnabled(), nameof(OnEnabled));
        }
        else
        {
            Engine.Routines.StopAll(this);
            Guard(static c => c.OnDisabled(), nameof(OnDisabled));
        }
    }

    /// <summary>
    /// The first half of destroying: the component stops for good (its disable hook runs if it was live)
    /// and cannot come alive again, while its object and the objects around it still exist.
    /// </summary>
    internal void DisableBeforeDestroy()
    {
        if (IsDestroyed || _leaving)
            return;
        _leaving = true;
        if (!IsLive)
            return;
        IsLive = false;
        Engine.Routines.StopAll(this);
        Guard(static c => c.OnDisabled(), nameof(OnDisabled));
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        if (IsLive)
        {
            IsLive = false;
            Engine.Routines.StopAll(this);
            Guard(static c => c.OnDisabled(), nameof(OnDisabled));
        }
        IsDestroyed = true;
        if (HasCreated)
            Guard(static c => c.OnDestroyed(), nameof(OnDestroyed));
    }

    /// <summary>
    /// Runs one of this component's calls, logging what it throws. The call takes the component, so that the
    /// frame loop passes one cached delegate for every component instead of making one for each, every frame.
    /// </summary>
    internal void Guard(Action<Component> call, string phase)
    {
        try
        {
            call(this);
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, $"{GetType().Name} on '{GameObject.Name}' failed in {phase}");
        }
    }

    /// <summary>Starts a routine owned by this component.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ThrowIfDestroyed();
        if (!IsLive)
            throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' cannot start a routine while disabled or inactive.");
        return Engine.Routines.Start(body, this, Engine.Clock);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Destroys this component alone; its object stays.</summary>
    public void Destroy() => GameObject.RemoveComponent(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new ObjectDisposedException(GetType().Name, $"{GetType().Name} was used after it was destroyed.");
    }

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool isPaused) { }
    protected internal virtual void OnApplicationQuit() { }
}
