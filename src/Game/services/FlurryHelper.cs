using System.Globalization;

namespace Solitaire.Services;

/// <summary>A second analytics back end that is switched off: every call does nothing.</summary>
public sealed class FlurryHelper : SceneSingleton<FlurryHelper>
{
    public override void Init(Action? callback)
    {
        if (HasInited)
        {
            Engine.Log.Warning($"{GetType().Name} has been initialized");
            return;
        }
        if (GameObject.Parent is null)
            ServiceObjects.KeepRootAcrossScenes(GameObject);
    }

    public void LogEvent(string eventName, IDictionary<string, string>? parameters = null) { }

    public void logError(string errorId, string message) { }

    public void setUserID(string userId) { }

    public void SetUserProperty(string name, string value) { }

    public int getAgentVersion() => 0;

    /// <summary>Adds the user id, install days, impression counts and total revenue to the map (a new one when absent).</summary>
    public IDictionary<string, string> BuildParams(IDictionary<string, string>? parameters)
    {
        parameters ??= new Dictionary<string, string>();
        var statistics = Statistics.Instance;
        parameters[Statistics.Key_UID] = Profile.ADID;
        parameters[Statistics.Key_Install_Days] = statistics.DaysSinceInstall().ToString(CultureInfo.InvariantCulture);
        parameters[Statistics.Key_Interstitial_Impressions] = statistics.InterstitialImpressions().ToString(CultureInfo.InvariantCulture);
        parameters[Statistics.Key_Rewarded_Impresssions] = statistics.RewardedImpressions().ToString(CultureInfo.InvariantCulture);
        parameters[Statistics.Key_Total_Ad_Revenue] = statistics.TotalRevenue().ToString(CultureInfo.InvariantCulture);
        return parameters;
    }
}
