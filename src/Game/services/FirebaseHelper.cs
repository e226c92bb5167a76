using System.Collections;
using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>
/// The analytics-service client. Every event gets the seven common parameters (read when it is handed to the
/// service). Until the service's start-up check answered "available", every call is kept in a bounded
/// pending list; a timer (10 s after <see cref="Init"/>, then every 30 s) replays that list one record every
/// 0.2 s of real time, removing each record as it goes, so every pending call reaches the service once.
/// </summary>
public sealed class FirebaseHelper : SceneSingleton<FirebaseHelper>
{
    /// <summary>The most calls kept while the service is not ready; older ones give way to newer ones.</summary>
    public const int MaxPendingEvents = 1000;
    public const string LoginEventName = "login";

    private const float FirstReplayDelaySeconds = 10f;
    private const float ReplayPeriodSeconds = 30f;
    private const float ReplayPauseRealSeconds = 0.2f;

    private List<FirebaseEvent>? _cachedEvents;
    private Routine? _replay;

    /// <summary>The analytics service in use; the local one of the data folder when none was set.</summary>
    public static IAnalyticsBackend? Backend { get; set; }

    /// <summary>Device model + "/" + device name, set at the first <see cref="Init"/>.</summary>
    public static string DeviceInfo { get; set; } = "";

    /// <summary>True once the start-up check answered "available".</summary>
    public static bool CheckAndFixedFirebase { get; set; }

    /// <summary>True once the start-up check answered, whatever the answer.</summary>
    public static bool FinishedCheckFirebase { get; set; }

    /// <summary>Pending calls dropped because the list was full.</summary>
    public int DroppedEvents { get; private set; }

    public Action? InitCallback { get; set; }

    public List<FirebaseEvent> CachedEvents => _cachedEvents ??= [];

    public bool IsEU() => false;

    public override void Init(Action? callback)
    {
        if (DeviceInfo.Length == 0)
            DeviceInfo = Engine.Device.Model + "/" + Engine.Device.Name;
        _ = CachedEvents;
        if (HasInited)
        {
            Engine.Log.Warning($"{GetType().Name} has been initialized");
            return;
        }
        InitCallback = callback;
        if (GameObject.Parent is not null)
            ServiceObjects.KeepRootAcrossScenes(GameObject);
        var backend = BackendFor(Engine);
        Engine.Log.Info($"Analytics service: {backend.Name}");
        backend.CheckDependencies(available =>
        {
            CheckAndFixedFirebase = available;
            if (available)
                Statistics.Instance.Login(null);
            InitCallback?.Invoke();
            FinishedCheckFirebase = true;
        });
        StartRoutine(ReplayTimer());
        HasInited = true;
    }

    // The service may write on a worker: what was handed over is stored before the program goes.
    protected override void OnApplicationQuit()
    {
        Backend?.Flush();
        base.OnApplicationQuit();
    }

    protected override void OnDestroyed()
    {
        Backend?.Flush();
        base.OnDestroyed();
    }

    public void SendEvent(string name, IReadOnlyList<AnalyticsParameter> parameterList)
    {
        if (CheckAndFixedFirebase)
            BackendFor(Engine).LogEvent(name, BuildArgs(parameterList));
        else
            Keep(new FirebaseEvent(name, parameterList));
    }

    /// <summary>Each pair becomes a text parameter, in the map's order; an absent map sends the event alone.</summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string>? keyValues)
    {
        if (keyValues is null)
        {
            SendEvent(name);
            return;
        }
        SendEvent(name, keyValues.Select(p => AnalyticsParameter.OfText(p.Key, p.Value)).ToList());
    }

    public void SendEvent(string name)
    {
        if (CheckAndFixedFirebase)
            BackendFor(Engine).LogEvent(name, BuildArgs());
        else
            Keep(new FirebaseEvent(name));
    }

    public void SendEvent(string name, string param, int value) =>
        SendOne(name, AnalyticsParameter.OfInteger(param, value), new FirebaseEvent(name, param, value));

    public void SendEvent(string name, string param, long value) =>
        SendOne(name, AnalyticsParameter.OfInteger(param, value), new FirebaseEvent(name, param, value));

    public void SendEvent(string name, string param, float value) =>
        SendOne(name, AnalyticsParameter.OfNumber(param, value), new FirebaseEvent(name, param, value));

    public void SendEvent(string name, string param, double value) =>
        SendOne(name, AnalyticsParameter.OfNumber(param, value), new FirebaseEvent(name, param, value));

    public void SendEvent(string name, string param, string value) =>
        SendOne(name, AnalyticsParameter.OfText(param, value), new FirebaseEvent(name, param, value));

    public void SetUserId(string userId)
    {
        if (CheckAndFixedFirebase)
            BackendFor(Engine).SetUserId(userId);
        else
            Keep(FirebaseEvent.ForUserId(userId));
    }

    public void SetUserProperty(string name, string value)
    {
        if (CheckAndFixedFirebase)
            BackendFor(Engine).SetUserProperty(name, value);
        else
            Keep(FirebaseEvent.ForUserProperty(name, value));
    }

    public void LogException(Exception exception)
    {
        if (!CheckAndFixedFirebase)
        {
            Keep(new FirebaseEvent(exception));
            return;
        }
        BackendFor(Engine).RecordException(exception);
        Engine.Log.Info("FirebaseHelper.LogException: " + exception.StackTrace);
    }

    /// <summary>The given parameters followed by the seven common ones.</summary>
    public List<AnalyticsParameter> BuildArgs(IReadOnlyList<AnalyticsParameter> parameterList) => [.. parameterList, .. BuildArgs()];

    public List<AnalyticsParameter> BuildArgs(AnalyticsParameter parameter) => [parameter, .. BuildArgs()];

    /// <summary>The seven common parameters, with the values of this moment.</summary>
    public List<AnalyticsParameter> BuildArgs()
    {
        var statistics = Statistics.Instance;
        return
        [
            AnalyticsParameter.OfText(Statistics.Key_UID, Profile.ADID),
            AnalyticsParameter.OfInteger(Statistics.Key_Install_Days, statistics.DaysSinceInstall()),
            AnalyticsParameter.OfInteger(Statistics.Key_Banner_Impressions, statistics.BannerImpressions()),
            AnalyticsParameter.OfInteger(Statistics.Key_Interstitial_Impressions, statistics.InterstitialImpressions()),
            AnalyticsParameter.OfInteger(Statistics.Key_Rewarded_Impresssions, statistics.RewardedImpressions()),
            AnalyticsParameter.OfNumber(Statistics.Key_Total_Ad_Revenue, statistics.TotalRevenue()),
            AnalyticsParameter.OfText(Statistics.Key_Device_Name, DeviceInfo),
        ];
    }

    /// <summary>
    /// Replays the pending list unless a replay is still going; a running replay is left to finish, since it
    /// removes each record it has sent.
    /// </summary>
    public void startSendEventLoop()
    {
        if (_replay is { IsRunning: true })
            return;
        _replay = StartRoutine(Replay());
    }

    /// <summary>Forgets the process-wide state, so that a test starts clean.</summary>
    internal static void ResetForTests()
    {
        Backend = null;
        DeviceInfo = "";
        CheckAndFixedFirebase = false;
        FinishedCheckFirebase = false;
    }

    private void SendOne(string name, AnalyticsParameter parameter, FirebaseEvent pending)
    {
        if (CheckAndFixedFirebase)
            BackendFor(Engine).LogEvent(name, BuildArgs(parameter));
        else
            Keep(pending);
    }

    private void Keep(FirebaseEvent record)
    {
        var pending = CachedEvents;
        if (pending.Count >= MaxPendingEvents)
        {
            if (DroppedEvents == 0)
                Engine.Log.Warning($"The analytics service is not ready and {MaxPendingEvents} calls are waiting; the oldest are dropped from now on.");
            pending.RemoveAt(0);
            DroppedEvents++;
        }
        pending.Add(record);
    }

    private IEnumerator ReplayTimer()
    {
        yield return Wait.Seconds(FirstReplayDelaySeconds);
        while (true)
        {
            startSendEventLoop();
            yield return Wait.Seconds(ReplayPeriodSeconds);
        }
    }

    private IEnumerator Replay()
    {
        var pending = CachedEvents;
        while (pending.Count > 0 && CheckAndFixedFirebase)
        {
            var record = pending[0];
            pending.RemoveAt(0);
            Resend(record);
            yield return Wait.RealSeconds(ReplayPauseRealSeconds);
        }
    }

    private void Resend(FirebaseEvent record)
    {
        if (record.Name == FirebaseEvent.UserPropertyName)
            SetUserProperty(record.ParamName ?? "", record.StringValue ?? "");
        else if (record.ParameterList is not null && record.Name is not null)
            SendEvent(record.Name, record.ParameterList);
        else if (record.Parameters is not null && record.Name is not null)
            SendEvent(record.Name, record.Parameters);
        else if (record.Exception is not null)
            LogException(record.Exception);
        else if (record.UserId is not null)
            SetUserId(record.UserId);
        else if (record.Name is { } name)
            ResendOne(name, record);
    }

    private void ResendOne(string name, FirebaseEvent record)
    {
        var param = record.ParamName ?? "";
        switch (record.ValueType)
        {
            case ValuePrimitiveType.NoValue:
                SendEvent(name);
                break;
            case ValuePrimitiveType.Int:
                SendEvent(name, param, record.IntValue);
                break;
            case ValuePrimitiveType.Long:
                SendEvent(name, param, record.LongValue);
                break;
            case ValuePrimitiveType.Float:
                SendEvent(name, param, record.FloatValue);
                break;
            case ValuePrimitiveType.Double:
                SendEvent(name, param, record.DoubleValue);
                break;
            case ValuePrimitiveType.String:
                SendEvent(name, param, record.StringValue ?? "");
                break;
            default:
                Engine.Log.Warning("unsupported type:" + record.ValueType.ToString());
                break;
        }
    }

    private static IAnalyticsBackend BackendFor(Engine engine) =>
        Backend ??= new LocalAnalyticsBackend(engine.Options.DataFolder, engine.Log, engine.MainThread);
}
