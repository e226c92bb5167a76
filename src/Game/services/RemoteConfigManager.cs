using System.Globalization;
using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>
/// The game side's remote configuration: one component for the process, kept across scenes. When created it
/// merges the default maps registered so far, hands them to the source, fetches once with a cache age of zero
/// and activates whatever the fetch gave. Reads answer the source's value and use the caller's default only
/// when the source fails.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    private static readonly object _lock = new();
    private static RemoteConfigManager? _instance;

    private readonly List<IReadOnlyDictionary<string, object>> _registeredDefaults = [];
    private Dictionary<string, object> _activeDefaults = [];

    /// <summary>The source the manager reads; when none is set, the local override file of the settings.</summary>
    internal static IRemoteConfigBackend? Backend { get; set; }

    public static RemoteConfigManager Instance
    {
        get
        {
            lock (_lock)
            {
                var engine = GameHost.Engine;
                if (_instance is null || !ServiceObjects.BelongsTo(_instance, engine))
                {
                    var found = engine.FindObjectsOfType<RemoteConfigManager>();
                    _instance = found.FirstOrDefault();
                    if (found.Count > 1)
                    {
                        engine.Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                    }
                    else if (_instance is null)
                    {
                        var holder = engine.CreateObject("(singleton) " + typeof(RemoteConfigManager).FullName);
                        // Adding the component runs its creation step at once, which sets the instance and fetches.
                        holder.AddComponent<RemoteConfigManager>();
                    }
                }
                return _instance!;
            }
        }
    }

    /// <summary>The merged defaults handed to the source at the fetch.</summary>
    public IReadOnlyDictionary<string, object> ActiveDefaults => _activeDefaults;

    public void RegisterDefaults(IReadOnlyDictionary<string, object> defaults) => _registeredDefaults.Add(defaults);

    /// <summary>Hands the merged defaults (a later map wins) to the source, fetches and then activates.</summary>
    public void FetchRemoteConfig()
    {
        var merged = new Dictionary<string, object>();
        foreach (var map in _registeredDefaults)
            foreach (var (key, value) in map)
                merged[key] = value;
        _activeDefaults = merged;
        var backend = SourceFor(Engine);
        backend.SetDefaults(merged);
        var queue = Engine.MainThread;
        var log = Engine.Log;
        // The fetch's outcome does not matter: activation runs after it in any case, on the main thread.
        OnMainThreadAfter(backend.FetchAsync(TimeSpan.Zero), queue, () =>
            OnMainThreadAfter(backend.ActivateAsync(), queue, () => log.Info("Remote Config Activated")));
    }

    public string GetString(string key, string defaultValue) => Read(key, defaultValue, text => text);

    /// <summary>The value as a 32-bit number; one outside that range is a failed read (the caller's default), never a wrapped number.</summary>
    public int GetInt(string key, int defaultValue) => Read(key, defaultValue, text => checked((int)ParseLong(text)));

    public long GetLong(string key, long defaultValue) => Read(key, defaultValue, ParseLong);

    /// <summary>The value as a finite double; an infinite or not-a-number value is a failed read.</summary>
    public double GetDouble(string key, double defaultValue) => Read(key, defaultValue, ParseFiniteDouble);

    protected override void OnCreated()
    {
        _instance = this;
        ServiceObjects.KeepRootAcrossScenes(GameObject);
        FetchRemoteConfig();
    }

    protected override void OnDestroyed()
    {
        lock (_lock)
        {
            if (ReferenceEquals(_instance, this))
                _instance = null;
        }
    }

    /// <summary>Forgets the cached instance, so that a test can ask as a process that has none.</summary>
    internal static void ForgetInstanceForTests()
    {
        lock (_lock)
            _instance = null;
    }

    private T Read<T>(string key, T defaultValue, Func<string, T> convert)
    {
        try
        {
            return convert(SourceFor(Engine).GetValue(key));
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, $"Remote configuration value '{key}' could not be read");
            return defaultValue;
        }
    }

    /// <summary>Runs the step on the main thread once the task has ended, however it ended.</summary>
    private static void OnMainThreadAfter(Task task, MainThreadQueue queue, Action step)
    {
        if (task.IsCompleted)
        {
            // A failed fetch is expected (no file); reading the failure marks it as seen.
            _ = task.Exception;
            queue.Post(step);
        }
        else
        {
            task.ContinueWith(t => { _ = t.Exception; queue.Post(step); }, TaskScheduler.Default);
        }
    }

    private static double ParseFiniteDouble(string text)
    {
        var value = text.Length == 0 ? 0 : double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return double.IsFinite(value) ? value : throw new OverflowException($"'{text}' is not a finite number");
    }

    private static long ParseLong(string text) =>
        text.Length == 0 ? 0 : long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static IRemoteConfigBackend SourceFor(Engine engine) =>
        Backend ??= new LocalFileRemoteConfigBackend(ServiceSettings.Current.RemoteConfigPath(engine.Options.DataFolder), engine.Log);
}
