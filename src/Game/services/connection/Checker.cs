using System.Collections;
using Solitaire.Platform.Core;
using Solitaire.Services;

namespace Framework.Modules.Connection;

/// <summary>
/// Polls the network's reachability for as long as it exists: at once, then every "Connection_Check_Interval"
/// seconds of real time (read before every wait). A reachable poll raises <see cref="OnInternetConnect"/> and
/// resets the count; a failed one counts, and when the failures in a row exceed "Max_Disconnection_Times" it
/// raises <see cref="OnInternetDisconnect"/>, sends "Network_Disconnect" and starts counting again. The
/// first reachable poll after a disconnect notice also sends "Network_Reconnect".
/// </summary>
public sealed class Checker : SceneSingleton<Checker>
{
    public const string DisconnectEventName = "Network_Disconnect";
    public const string ReconnectEventName = "Network_Reconnect";

    public static Action? OnInternetConnect { get; set; }
    public static Action? OnInternetDisconnect { get; set; }

    /// <summary>Failed polls in a row since the last reachable poll or the last disconnect notice.</summary>
    public static int DisconnectionTimes { get; set; }

    /// <summary>What the polls ask; the program sets the system's, tests a scripted one.</summary>
    public static IReachability? Reachability { get; set; }

    private static bool _wasDisconnectNoticed;

    protected override void OnStarted() => StartRoutine(Poll());

    private IEnumerator Poll()
    {
        while (true)
        {
            var reachability = Reachability;
            if (reachability is null)
                yield break;
            var check = reachability.IsReachableAsync();
            while (!check.IsCompleted)
                yield return null;
            Report(check.IsCompletedSuccessfully && check.Result);
            yield return Wait.RealSeconds(RemoteConfig.Instance.GetFloat(RemoteConfig.Connection_Check_Interval,
                RemoteConfig.DefaultConnectionCheckIntervalInSeconds));
        }
    }

    /// <summary>One poll's outcome.</summary>
    public static void Report(bool isReachable)
    {
        if (isReachable)
        {
            OnInternetConnect?.Invoke();
            DisconnectionTimes = 0;
            if (_wasDisconnectNoticed)
            {
                _wasDisconnectNoticed = false;
                Analytics.SendEvent(ReconnectEventName);
            }
            return;
        }
        DisconnectionTimes++;
        if (DisconnectionTimes <= RemoteConfig.Instance.GetInt(RemoteConfig.Max_Disconnection_Times, RemoteConfig.MaxDefaultDisconnectionTimes))
            return;
        OnInternetDisconnect?.Invoke();
        Analytics.SendEvent(DisconnectEventName);
        DisconnectionTimes = 0;
        _wasDisconnectNoticed = true;
    }

    /// <summary>Forgets the counts and listeners, so that a test starts as a new process.</summary>
    internal static void ResetForTests()
    {
        OnInternetConnect = null;
        OnInternetDisconnect = null;
        DisconnectionTimes = 0;
        _wasDisconnectNoticed = false;
        Reachability = null;
    }
}
