using System.Collections;
using System.Globalization;
using System.Text;
using Solitaire.Platform.Core;
using Solitaire.Platform.Device;

namespace Solitaire.Services;

/// <summary>
/// The remote log collector client: one GET per event to the configured collector, fire and forget. The
/// request is the base address, "?event=" and the name, the event's pairs, "ts" (local-epoch milliseconds),
/// "tz" (the local zone's standard name) and the mandatory pairs fixed at start-up; names, keys and values
/// are all escaped, so no text can add or break a pair. With no endpoint configured nothing is sent.
/// A request is retried after 1 s and 2 s when it fails (no answer, or an error status); one that fails
/// three times is logged and counted as not sent.
/// </summary>
public static class CF4SLSLogger
{
    public const int MaxRetries = 3;
    private const string TimeStampKey = "ts";
    private const string TimeZoneKey = "tz";
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    private static HttpGetClient? _client;

    /// <summary>The collector's base address; empty while the remote log is off.</summary>
    public static string s_webTrackingUrl { get; private set; } = "";

    /// <summary>The mandatory pairs sent with every event, in their order; empty until <see cref="Init"/>.</summary>
    public static IReadOnlyList<KeyValuePair<string, object>> manatoryData { get; private set; } = [];

    public static bool HasInited { get; private set; }

    /// <summary>True when an endpoint is configured, so that events are sent.</summary>
    public static bool IsEnabled => s_webTrackingUrl.Length > 0;

    /// <summary>Events whose request reached the collector.</summary>
    public static int SentCount { get; private set; }

    /// <summary>Events given up after their last attempt failed.</summary>
    public static int FailedCount { get; private set; }

    /// <summary>Copies the mandatory pairs in their order and reads the endpoint from the settings.</summary>
    public static void Init(IEnumerable<KeyValuePair<string, object>> mandatoryData)
    {
        manatoryData = [.. mandatoryData];
        s_webTrackingUrl = ServiceSettings.Current.UsableRemoteLogEndpoint(GameHost.Engine.Log);
        HasInited = true;
    }

    /// <summary>Sends the event; the map gains "ts" and "tz". Returns at once.</summary>
    public static void LogEvent(string eventName, IDictionary<string, object?> eventData) =>
        _ = SendLogEventAsync(eventName, eventData);

    /// <summary>Sends the event with a copy of its text pairs (an absent map counts as empty). Returns at once.</summary>
    public static void LogEvent(string eventName, IReadOnlyDictionary<string, string>? eventData)
    {
        var copy = new OrderedDictionary<string, object?>();
        if (eventData is not null)
            foreach (var (key, value) in eventData)
                copy.Add(key, value);
        _ = SendLogEventAsync(eventName, copy);
    }

    /// <summary>
    /// Builds the request inside the caller's call, then sends it from a routine of the main loop.
    /// The task ends true when the collector answered with success, false when the event was dropped or failed.
    /// </summary>
    public static Task<bool> SendLogEventAsync(string eventName, IDictionary<string, object?> eventData)
    {
        if (!HasInited || !IsEnabled)
            return Task.FromResult(false);
        var url = BuildUrl(eventName, eventData);
        if (url is null)
            return Task.FromResult(false);
        var done = new TaskCompletionSource<bool>();
        GameHost.Engine.StartRoutine(SendWithRetries(eventName, url, done));
        return done.Task;
    }

    /// <summary>
    /// The request URL, or null (logged) when the event cannot be sent: it already holds "ts" or "tz", or a
    /// value is absent.
    /// </summary>
    internal static string? BuildUrl(string eventName, IDictionary<string, object?> eventData)
    {
        if (eventData.ContainsKey(TimeStampKey) || eventData.ContainsKey(TimeZoneKey))
        {
            GameHost.Engine.Log.Warning($"Remote log event '{eventName}' was dropped: its own pairs hold \"{TimeStampKey}\" or \"{TimeZoneKey}\".");
            return null;
        }
        eventData.Add(TimeStampKey, DateTimeExt.TotalMilliSeconds(DateTimeExt.Now));
        eventData.Add(TimeZoneKey, DateTimeExt.LocalZone.StandardName);
        var url = new StringBuilder(s_webTrackingUrl).Append("?event=").Append(Uri.EscapeDataString(eventName));
        if (!AppendParameters(url, eventData) || !AppendParameters(url, manatoryData))
        {
            GameHost.Engine.Log.Warning($"Remote log event '{eventName}' was dropped: a value is absent.");
            return null;
        }
        return url.ToString();
    }

    /// <summary>Appends "&amp;key=value" for each pair in order, both escaped; false when a value is absent.</summary>
    public static bool AppendParameters(StringBuilder urlBuilder, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        foreach (var (key, value) in parameters)
        {
            if (value is null)
                return false;
            var text = value is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : value.ToString() ?? "";
            urlBuilder.Append('&').Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(text));
        }
        return true;
    }

    private static bool AppendParameters(StringBuilder urlBuilder, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        AppendParameters(urlBuilder, parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));

    /// <summary>One GET of the URL; never throws, a failure comes back in the result. The answer's body is never read.</summary>
    public static Task<HttpGetResult> SendLogEventInternalAsync(string url) =>
        (_client ??= new HttpGetClient(RequestTimeout)).GetAsync(url, maximumBodyBytes: 0);

    private static IEnumerator SendWithRetries(string eventName, string url, TaskCompletionSource<bool> done)
    {
        HttpGetResult? result = null;
        for (var attempt = 0; attempt < MaxRetries; attempt++)
        {
            if (attempt > 0)
                yield return Wait.RealSeconds(attempt);
            var request = SendLogEventInternalAsync(url);
            // The main loop checks the request once per frame, so nothing here ever blocks a frame.
            yield return Wait.Until(() => request.IsCompleted);
            result = request.IsCompletedSuccessfully
                ? request.Result
                : new HttpGetResult(false, 0, "", request.Exception?.GetBaseException().Message);
            if (result.IsSuccess)
            {
                SentCount++;
                done.SetResult(true);
                yield break;
            }
        }
        FailedCount++;
        // The address is not written: it carries the player's identifiers.
        GameHost.Engine.Log.Warning($"Remote log event '{eventName}' was not sent after {MaxRetries} attempts: {result?.Error}.");
        done.SetResult(false);
    }

    /// <summary>Forgets the start-up state and the counts, so that a test starts clean.</summary>
    internal static void Reset()
    {
        manatoryData = [];
        s_webTrackingUrl = "";
        HasInited = false;
        SentCount = 0;
        FailedCount = 0;
    }
}
