using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>
/// Base of the services that live as scene components: one cached instance per service type, found in the
/// scene or, when the scene holds none, made on a temporary object. Its life: created (the duplicate check
/// below, then <see cref="OnServiceCreated"/>), <see cref="Init"/> once by whoever starts the service,
/// and the cache is forgotten when the application quits or the instance is destroyed.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private static T? _instance;

    /// <summary>Whether <see cref="Init"/> has run on this object.</summary>
    public bool HasInited { get; set; }

    /// <summary>The service: the cached one, else the first in the scene, else a new temporary one.</summary>
    public static T Instance
    {
        get
        {
            var engine = GameHost.Engine;
            if (!IsUsable(_instance, engine))
                _instance = engine.FindObjectOfType<T>();
            if (_instance is null)
            {
                var fullName = typeof(T).FullName;
                engine.Log.Warning($"No instance of {fullName}, a temporary one is created.");
                // Adding the component runs its creation hook at once, which caches it.
                engine.CreateObject($"Temp Instance of {fullName}").AddComponent<T>();
                if (_instance is null)
                    engine.Log.Error($"Problem during the creation of {fullName}");
            }
            return _instance!;
        }
    }

    /// <summary>True when a live instance of this service is cached for the running engine.</summary>
    internal static bool HasInstance => GameHost.HasEngine && IsUsable(_instance, GameHost.Engine);

    /// <summary>True when an instance exists and it is this object.</summary>
    public bool IsValid() => HasInstance && ReferenceEquals(_instance, this);

    /// <summary>Does nothing; calling it makes sure the service exists.</summary>
    public void Idle() { }

    /// <summary>Starts the service once. The base only marks it started; overrides decide when to call back.</summary>
    public virtual void Init(Action? callback)
    {
        if (HasInited)
        {
            Engine.Log.Warning($"{GetType().Name} has been initialized");
            return;
        }
        HasInited = true;
    }

    protected sealed override void OnCreated()
    {
        if (IsUsable(_instance, Engine) && !ReferenceEquals(_instance, this))
        {
            Engine.Log.Error($"A second {typeof(T).Name} on '{GameObject.Name}' was removed; '{_instance!.GameObject.Name}' already holds the service.");
            Destroy();
            return;
        }
        _instance = (T)this;
        OnServiceCreated();
    }

    /// <summary>Runs once when this object became the service (not for a removed duplicate).</summary>
    protected virtual void OnServiceCreated() { }

    protected override void OnApplicationQuit() => _instance = null;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    // A cached instance from an earlier engine (a finished test, a restarted program) or one destroyed since
    // is not the service of the running scene.
    private static bool IsUsable(T? instance, Engine engine) => ServiceObjects.BelongsTo(instance, engine);
}
