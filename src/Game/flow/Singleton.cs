using Solitaire.Platform.Core;
using Solitaire.Services;

namespace Solitaire.Flow;

/// <summary>
/// One process-wide instance of a scene component type T, found in the loaded scenes or made on the first
/// request as an object named "(singleton) " plus T's full name, kept across scene changes. Once an instance
/// of T was destroyed (as at exit) requests yield none, so late callers never bring it back.
/// </summary>
/// <remarks>
/// The statics belong to the engine that made them: when the game is given a new engine (each test builds
/// its own), the first request starts afresh instead of handing out an object of a finished engine.
/// </remarks>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static readonly object _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;
    private static Engine? _owningEngine;

    /// <summary>The instance of T, made when needed; none after T's instance was destroyed.</summary>
    public static T? Instance
    {
        get
        {
            var engine = GameHost.Engine;
            if (!ReferenceEquals(engine, _owningEngine))
            {
                lock (_lock)
                {
                    _owningEngine = engine;
                    _instance = null;
                    applicationIsQuitting = false;
                }
            }
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).FullName +
                            "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance is null || _instance.IsDestroyed)
                    _instance = FindOrCreate(engine);
                return _instance;
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Engine, _owningEngine))
            applicationIsQuitting = true;
    }

    private static T FindOrCreate(Engine engine)
    {
        var found = engine.FindObjectsOfType<T>();
        if (found.Count > 1)
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
        if (found.Count > 0)
            return found[0];
        var holder = engine.CreateObject("(singleton) " + typeof(T).FullName);
        holder.KeepAcrossScenes();
        return holder.AddComponent<T>();
    }
}
