using System.Globalization;
using Framework.Core.Ad;
using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>
/// The services bootstrap: one object per process, kept across scenes, made by the first scene that asks for
/// it (<see cref="EnsureCreated"/>). When created it routes engine error lines to crash reporting, counts the
/// application start, fixes the mandatory data of every remote-log line, and starts the remote configuration,
/// the analytics client, the remote logger, the ad wrapper and the purchase and game-services stubs, each only
/// when it has not started yet. What the first run stores (its stamps, the device id, the start count) is
/// written to disk at once (by a worker), so a first session that is killed keeps them.
/// </summary>
public sealed class SubSystems : Component
{
    public const string ObjectName = "SubSystems";
    public const string RegisterTimeKey = "reg_time";
    public const string LocalRegisterTimeKey = "local_reg_time";

    private static SubSystems? _instance;

    /// <summary>True while the bootstrap of the running engine exists.</summary>
    public static bool IsInitialized => _instance is { IsDestroyed: false } instance && instance.Engine == GameHost.Engine;

    /// <summary>The process's bootstrap: the existing one, or a new one on an object kept across scenes.</summary>
    public static SubSystems EnsureCreated(Engine engine)
    {
        if (IsInitialized)
            return _instance!;
        // The services the bootstrap starts sit on its object, so they live for the process with it.
        var services = engine.CreateObject(ObjectName);
        services.KeepAcrossScenes();
        services.AddComponent<GPInstallReferrer>();
        services.AddComponent<FirebaseHelper>();
        services.AddComponent<MaxSDKWrapper>();
        services.AddComponent<RateLoader>();
        services.AddComponent<IAPHelper>();
        services.AddComponent<GameServicesHelper>();
        // The developer aids of the services, in a developer start only.
        if (engine.Build.IsDeveloperBuild)
        {
            services.AddComponent<Framework.Core.Utils.TestConsole>();
            if (ServiceSettings.Current.DeveloperCommandServer.Length > 0)
                services.AddComponent<Solitaire.DevTools.LogReceiver>().serverHost = ServiceSettings.Current.DeveloperCommandServer;
        }
        return services.AddComponent<SubSystems>();
    }

    /// <summary>The mandatory pairs handed to the remote logger, in their order.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> MandatoryData { get; private set; } = [];

    protected override void OnCreated()
    {
        _instance = this;
        RegisterUncaughtExceptionHandler();
        Statistics.Instance.OnAppStart();
        MandatoryData = BuildMandatoryData();
        _ = RemoteConfig.Instance;
        if (!FirebaseHelper.Instance.HasInited)
            FirebaseHelper.Instance.Init(null);
        if (!CF4SLSLogger.HasInited)
            CF4SLSLogger.Init(MandatoryData);
        if (!MaxSDKWrapper.Instance.HasInited)
            MaxSDKWrapper.Instance.Init(null);
        if (!RateLoader.Instance.HasInited)
            RateLoader.Instance.Init(null);
        if (!IAPHelper.Instance.HasInited)
            IAPHelper.Instance.Init(null);
        if (!GameServicesHelper.Instance.HasInited)
            GameServicesHelper.Instance.Init(null);
        // The first run's stamps and device id must never change afterwards: keep them on disk now, on a
        // worker, so that the first frame does not wait for the disk.
        if (Engine.Prefs.HasUnsavedChanges)
            Engine.Prefs.SaveInBackground();
    }

    protected override void OnDestroyed()
    {
        Engine.Log.LineWritten -= HandleEngineError;
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            PreferencesX.Save();
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            PreferencesX.Save();
    }

    public void RegisterUncaughtExceptionHandler()
    {
        Engine.Log.LineWritten -= HandleEngineError;
        Engine.Log.LineWritten += HandleEngineError;
    }

    /// <summary>Error and exception lines of the engine log go to crash reporting; other lines do not.</summary>
    private void HandleEngineError(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception))
            return;
        FirebaseHelper.Instance.LogException(new UncaughtEngineException(entry.Message, entry.Exception?.StackTrace ?? ""));
    }

    /// <summary>The first-run stamp under the key: stored once, on the first run, then read back unchanged.</summary>
    public string GetOrSaveTime(string key)
    {
        var stored = Engine.Prefs.GetString(key, "");
        if (stored.Length > 0)
            return stored;
        var now = DateTime.Now.ToString("yyyy-MM-dd hh:mm:ss zz", CultureInfo.CurrentCulture);
        Engine.Prefs.SetString(key, now);
        return now;
    }

    private List<KeyValuePair<string, object>> BuildMandatoryData()
    {
        var device = Engine.Device;
        var data = new List<KeyValuePair<string, object>>
        {
            new("app", Engine.Build.ApplicationIdentifier),
            new("device", device.Model + "/" + device.Name),
            new("version", Engine.Build.Version),
            new("platform", device.OperatingSystem),
            new("sid", Guid.NewGuid().ToString("D")),
            new("uid", device.UniqueId),
            new(RegisterTimeKey, GetOrSaveTime(RegisterTimeKey)),
            new(LocalRegisterTimeKey, GetOrSaveTime(LocalRegisterTimeKey)),
        };
        var referrer = GPInstallReferrer.Instance;
        if (referrer.HasReceivedReferrer())
        {
            foreach (var (name, key) in new[]
            {
                ("us", GPInstallReferrer.KeySource), ("umedium", GPInstallReferrer.KeyMedium),
                ("ucampaign", GPInstallReferrer.KeyCampaign), ("ucontent", GPInstallReferrer.KeyContent),
                ("uterm", GPInstallReferrer.KeyTerm),
            })
            {
                if (Engine.Prefs.HasKey(key))
                    data.Add(new(name, referrer.Get(key, "")));
            }
        }
        return data;
    }
}
