using System.Globalization;
using System.Text;
using Framework.Core.Ad;
using Solitaire.Platform.Core;
using Solitaire.Services;

namespace Framework.Core.Utils;

/// <summary>
/// The hidden test console of a developer start. It watches the characters typed each frame; the access
/// sequence (a setting of three characters) switches it on and off together with <see cref="Log.Enabled"/>,
/// and while it is on a single capital letter runs a service test: A a test failure for crash reporting, B an
/// interstitial, C and D the banner, E a rewarded ad, F an analytics event, G a remote-configuration read and H
/// the ad pacing state. Outside a developer start it does nothing at all. Typed characters are never written
/// to any log: the sequence is a secret of the developer's.
/// </summary>
public sealed class TestConsole : Component
{
    private readonly StringBuilder keyHistory = new(3);
    private bool isActive;

    public bool IsActive => isActive;

    protected override void OnUpdate()
    {
        if (!Engine.Build.IsDeveloperBuild || Engine.Input.Characters.Count == 0)
            return;
        var typed = string.Concat(Engine.Input.Characters.Select(char.ConvertFromUtf32));
        keyHistory.Append(typed);
        if (keyHistory.Length > 3)
            keyHistory.Remove(0, keyHistory.Length - 3);
        var sequence = ServiceSettings.Current.DeveloperConsoleSequence;
        if (sequence.Length > 0 && keyHistory.ToString() == sequence)
        {
            isActive = !isActive;
            Log.Enabled = isActive;
            Engine.Log.Info(isActive ? "The test console is on." : "The test console is off.");
        }
        if (isActive)
            RunCommand(typed);
    }

    /// <summary>Runs the test of a single capital letter; any other text does nothing.</summary>
    public void RunCommand(string typed)
    {
        switch (typed)
        {
            case "A":
                TestCrashlytics();
                break;
            case "B":
                MaxSDKWrapper.Instance.ShowInterstitial(null, null, null);
                break;
            case "C":
                MaxSDKWrapper.Instance.ShowBanner();
                break;
            case "D":
                MaxSDKWrapper.Instance.HideBanner();
                break;
            case "E":
                MaxSDKWrapper.Instance.ShowRewardedAd(null, null);
                break;
            case "F":
                Analytics.SendEvent("TestAnalytics", new Dictionary<string, string>
                {
                    ["Time"] = DateTimeExt.Now.ToString("t", CultureInfo.InvariantCulture),
                });
                break;
            case "G":
                Engine.Log.Error("TestRemoteConfig/" + RemoteConfig.Instance.GetString("TestRemoveConfig", "defaultValue"));
                break;
            case "H":
                Engine.Log.Error("TestAdControl:\n"
                    + string.Format(CultureInfo.InvariantCulture, "    showCounters: {0}/{1}/{2}\n",
                        AdControl.showCounters.interstitial, AdControl.showCounters.totalInterstitials, AdControl.showCounters.banner)
                    + string.Format(CultureInfo.InvariantCulture, "    showTimes: {0}/{1}/{2}/{3}",
                        AdControl.showTimes.interstitial, AdControl.showTimes.closeInterstitial, AdControl.showTimes.appStart, AdControl.showTimes.banner));
                break;
        }
    }

    /// <summary>A failure that reaches crash reporting through the engine log.</summary>
    public static void TestCrashlytics() => throw new InvalidOperationException("test exception please ignore");
}
