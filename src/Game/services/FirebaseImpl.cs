using System.Globalization;
using System.Text;
using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>
/// The services' tunables read from the remote-configuration service: on this desktop the local
/// remote-configuration file (<see cref="LocalFileRemoteConfigBackend"/>). <see cref="Init"/> hands the
/// built-in defaults joined with the caller's (the caller's winning) to the service, fetches and activates
/// once, and keeps the activated values. A read answers the caller's default when nothing was activated, the
/// key is absent, or the value does not read as the type asked for (logged): a number out of range or not
/// finite is such a value, never a wrapped one.
/// </summary>
public sealed class FirebaseImpl : IRemoteConfig
{
    private readonly IRemoteConfigBackend _backend;
    private readonly EngineLog _log;
    private IReadOnlyDictionary<string, string>? cachedValues;

    public FirebaseImpl(IRemoteConfigBackend backend, EngineLog log)
    {
        _backend = backend;
        _log = log;
    }

    /// <summary>The built-in defaults, in their order.</summary>
    public static IReadOnlyList<KeyValuePair<string, object>> BuiltInDefaults { get; } =
    [
        new(RemoteConfig.Connection_Check_Interval, RemoteConfig.DefaultConnectionCheckIntervalInSeconds),
        new(RemoteConfig.Disconnection_Popup_TotalRevenue_Threshold, RemoteConfig.Default_Disconnection_Popup_TotalRevenue_Threshold),
        new(RemoteConfig.Max_Disconnection_Times, RemoteConfig.MaxDefaultDisconnectionTimes),
        new(RemoteConfig.Banner_Auto_Refresh, RemoteConfig.IsBannerAutoRefresh),
        new(RemoteConfig.Google_Banner_Refresh_Interval, RemoteConfig.GoogleBannerRefreshIntervalInSeconds),
        new(RemoteConfig.Banner_Refresh_Interval, RemoteConfig.BannerRefreshIntervalInSeconds),
        new(RemoteConfig.Ad_Control_Strategy, RemoteConfig.DefaultAdControlStrategy),
        new(RemoteConfig.Ad_Interstitial_Frequency, RemoteConfig.DefaultAdInterstitialFrequency),
        new(RemoteConfig.Ad_Interstitial_Interval, RemoteConfig.DefaultAdInterstitialInterval),
        new(RemoteConfig.FirstSession_Ad_Interstitial_Skip_Times, RemoteConfig.DefaultFirstSessionAdInterstitialSkipTimes),
        new(RemoteConfig.FirstSession_Ad_Interstitial_Interval, RemoteConfig.DefaultFirstSessionAdInterstitialInterval),
    ];

    public void Init(IDictionary<string, object>? defaultValues)
    {
        var merged = new Dictionary<string, object>();
        foreach (var (key, value) in BuiltInDefaults.Concat(defaultValues ?? new Dictionary<string, object>()))
            merged[key] = value;
        _backend.SetDefaults(merged);
        var fetchAndActivate = FetchAndActivate();
        if (fetchAndActivate.IsCompleted)
            Finish(fetchAndActivate);
        else
            fetchAndActivate.ContinueWith(t => GameHost.Engine.MainThread.Post(() => Finish(t)), TaskScheduler.Default);
    }

    public void SetDefaults(IDictionary<string, object> defaultValues) =>
        _backend.SetDefaults(new Dictionary<string, object>(defaultValues));

    public int GetInt(string key, int defaultValue) => Read(key, defaultValue, text => checked((int)long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture)));

    public float GetFloat(string key, float defaultValue) => Read(key, defaultValue, text => Finite((float)ParseDouble(text)));

    public double GetDouble(string key, double defaultValue) => Read(key, defaultValue, text => Finite(ParseDouble(text)));

    public string GetString(string key, string defaultValue) => Read(key, defaultValue, text => text);

    public byte[] GetBytes(string key, byte[] defaultValue) => Read(key, defaultValue, Encoding.UTF8.GetBytes);

    public bool GetBool(string key, bool defaultValue) => Read(key, defaultValue, text => text.ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new FormatException($"'{text}' is not a boolean"),
    });

    private async Task FetchAndActivate()
    {
        await _backend.FetchAsync(TimeSpan.FromHours(12)).ConfigureAwait(false);
        await _backend.ActivateAsync().ConfigureAwait(false);
    }

    private void Finish(Task fetchAndActivate)
    {
        if (!fetchAndActivate.IsCompletedSuccessfully)
        {
            _ = fetchAndActivate.Exception;
            // Without a file the fetch fails at every ordinary start: that is the normal case here, not a
            // warning for the terminal (a damaged file has had its own warning from the source).
            _log.Info("Load Config Failed.");
            return;
        }
        _log.Info("Load Config Completed.");
        cachedValues = new Dictionary<string, string>(_backend.ActivatedValues);
    }

    private T Read<T>(string key, T defaultValue, Func<string, T> convert)
    {
        if (cachedValues is null || !cachedValues.TryGetValue(key, out var text))
            return defaultValue;
        try
        {
            return convert(text);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            _log.Warning($"The remote value '{key}' does not read as {typeof(T).Name} ({ex.Message}); its default is used.");
            return defaultValue;
        }
    }

    private static double ParseDouble(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static float Finite(float value) => float.IsFinite(value) ? value : throw new OverflowException("the number is not finite");

    private static double Finite(double value) => double.IsFinite(value) ? value : throw new OverflowException("the number is not finite");
}
