using System.Globalization;
using Framework.Core;

namespace Solitaire.Services;

/// <summary>
/// The one entry point for analytics. Each call goes to the analytics service (<see cref="FirebaseHelper"/>)
/// and to the remote log collector (<see cref="CF4SLSLogger"/>, which sends nothing without an endpoint).
/// Nothing here ever reports a failure to its caller; an absent parameter map counts as an empty one.
/// </summary>
public sealed class Analytics : Singleton<Analytics>
{
    public bool enableFirebase = true;
    public bool enableFlurry = false;
    public bool enableCF4SLS = true;

    /// <summary>True when the analytics service is off or ready.</summary>
    public static bool hasInited => !Instance.enableFirebase || FirebaseHelper.CheckAndFixedFirebase;

    public static void SendEvent(string eventName) => SendEvent(eventName, new Dictionary<string, string>());

    public static void SendEvent(string eventName, IReadOnlyDictionary<string, string>? keyValues)
    {
        keyValues ??= new Dictionary<string, string>();
        if (Instance.enableFirebase)
            FirebaseHelper.Instance.SendEvent(eventName, keyValues);
        if (Instance.enableCF4SLS)
            CF4SLSLogger.LogEvent(eventName, keyValues);
    }

    public static void SendEvent<T>(string eventName, string param, T value) => SendEvent(eventName, BuildArgs(param, value));

    /// <summary>A map of the one pair, the value written in the current culture's default format.</summary>
    public static Dictionary<string, string> BuildArgs<T>(string param, T value) =>
        new() { [param] = Convert.ToString(value, CultureInfo.CurrentCulture) ?? "" };

    public static IReadOnlyDictionary<string, string>? BuildArgs(IReadOnlyDictionary<string, string>? keyValues) => keyValues;

    /// <summary>A user property; the remote log gets it as an event named after the property.</summary>
    public static void SetUserProperty(string name, string value)
    {
        if (Instance.enableFirebase)
            FirebaseHelper.Instance.SetUserProperty(name, value);
        if (Instance.enableCF4SLS)
            CF4SLSLogger.LogEvent(name, new Dictionary<string, string> { ["value"] = value });
    }

    public static void SetUserId(string userId)
    {
        if (Instance.enableFirebase)
            FirebaseHelper.Instance.SetUserId(userId);
        if (Instance.enableCF4SLS)
            CF4SLSLogger.LogEvent("uid", new Dictionary<string, string> { ["uid"] = userId });
    }

    /// <summary>A crash report to the analytics service; the remote log gets "exception" with its class, message and stack.</summary>
    public static void LogException(Exception ex)
    {
        if (Instance.enableFirebase)
            FirebaseHelper.Instance.LogException(ex);
        if (Instance.enableCF4SLS)
        {
            CF4SLSLogger.LogEvent("exception", new OrderedDictionary<string, string>
            {
                ["clazz"] = ex.GetType().FullName ?? "",
                ["msg"] = ex.Message,
                ["stack"] = ex.StackTrace ?? "",
            });
        }
    }
}
