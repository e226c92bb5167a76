using System.Globalization;
using System.Runtime.CompilerServices;
using Framework.Core;
using Solitaire.Data;

namespace Solitaire.Services;

/// <summary>
/// The services' usage counters in the preference store (starts, installation time, ad revenue, impressions
/// per ad format, the user value level) and the events derived from them: retention events when the analytics
/// service is ready, one-shot revenue and impression milestones, and the user value level after each paid
/// impression. A milestone's marker key is the event's name, so each is sent once per installation.
/// </summary>
public class Statistics : Singleton<Statistics>
{
    public const string Key_First_Installation_Time = "installation_time";
    public const string Key_Total_Ad_Revenue = "total_ad_revenue";
    public const string Key_Device_Name = "dn";
    public const string Key_Interstitial_Impressions = "interstitial_impressions";
    public const string Key_Banner_Impressions = "banner_impressions";
    public const string Key_Rewarded_Impresssions = "rewarded_impressions";
    public const string Key_Install_Days = "installDays";
    public const string Key_UID = "u";
    public const string Key_User_value_Level = "user_value_level";
    public const string Key_Total_App_Start = "TotalAppStart";
    public const string Key_First_Login_Timestamp = "FirstLoginTimestamp";
    public const int TotalSecondsInDay = 86400;

    public static readonly int[] ImpressionsRange = [1, 5, 15, 20, 30, 50, 75, 100, 200, 500];
    public static readonly float[] RevenueRange = [0.01f, 0.02f, 0.05f, 0.1f, 0.2f, 0.5f, 1f, 2f, 5f, 10f, 50f];

    private static readonly bool _enableLog = true;
    private readonly InternalDataStore _dataStore = new();
    private readonly int[] daysRange = [1, 3, 7, 14, 21, 28, 90];

    public void OnAppStart()
    {
        IncreaseTotalAppStart();
        PlainLine("Statistics.OnAppStart.");
    }

    public void IncreaseTotalAppStart() => _dataStore.SetInt(Key_Total_App_Start, Saturating.Add(_dataStore.GetInt(Key_Total_App_Start, 0), 1));

    public bool IsFirstSession() => _dataStore.GetInt(Key_Total_App_Start, 0) < 2;

    public void OnAppPaused() => PlainLine("Statistics.OnAppPaused");

    public void OnAppQuit() => PlainLine("Statistics.OnAppQuit");

    /// <summary>
    /// The stored installation time; the first reading stores the given time as it. A stored time that no
    /// calendar holds (a damaged store) is logged and replaced the same way, since every analytics event counts
    /// the days from it.
    /// </summary>
    public long GetInstallationTime(long nowInSeconds)
    {
        if (_dataStore.Contains(Key_First_Installation_Time))
        {
            var stored = _dataStore.GetLong(Key_First_Installation_Time, nowInSeconds);
            if (DateTimeExt.IsOnCalendar(stored))
                return stored;
            GameHost.Engine.Log.Warning($"The stored installation time {stored} is no date; the time of now replaces it.");
        }
        _dataStore.SetLong(Key_First_Installation_Time, nowInSeconds);
        return nowInSeconds;
    }

    public int DaysSinceInstall()
    {
        var now = NowInSeconds();
        return LocalDaysBetweenInSeconds(GetInstallationTime(now), now);
    }

    /// <summary>Whole days between two stamps, truncated toward zero.</summary>
    public static int DaysBetweenInSeconds(long from, long to) => (int)((to - from) / TotalSecondsInDay);

    /// <summary>Calendar days between the local dates of two local-epoch stamps (64-bit, so past 2038 too).</summary>
    public static int LocalDaysBetweenInSeconds(long from, long to) =>
        (DateTimeExt.FromTimestamp(to).Date - DateTimeExt.FromTimestamp(from).Date).Days;

    public double TotalRevenue() => _dataStore.GetDouble(Key_Total_Ad_Revenue, 0);

    /// <summary>The counter key of an ad format; the three known prefixes share their fixed keys.</summary>
    public static string GetImpressionKey(string? adFormat)
    {
        adFormat ??= "";
        if (adFormat.StartsWith("interstitial", StringComparison.Ordinal))
            return Key_Interstitial_Impressions;
        if (adFormat.StartsWith("banner", StringComparison.Ordinal))
            return Key_Banner_Impressions;
        if (adFormat.StartsWith("rewarded", StringComparison.Ordinal))
            return Key_Rewarded_Impresssions;
        return adFormat + "_impressions";
    }

    public int GetImpressions(string? adFormat) => _dataStore.GetInt(GetImpressionKey(adFormat), 0);

    public int BannerImpressions() => GetImpressions("BANNER");

    public int InterstitialImpressions() => GetImpressions("INTER");

    public int RewardedImpressions() => GetImpressions("REWARDED");

    /// <summary>Called once the analytics service is ready: its standard login event, then the retention events.</summary>
    public void Login(string? method)
    {
        PlainLine("Statistics.Login: method = " + method);
        if (FirebaseHelper.CheckAndFixedFirebase)
            FirebaseHelper.Instance.SendEvent(FirebaseHelper.LoginEventName);
        LoginStats();
    }

    public virtual void LoginStats()
    {
        var now = NowInSeconds();
        var install = GetInstallationTime(now);
        statsAbsoluteRetention(install, now);
        statsDateDaysRetention(install, now);
    }

    public void statsAbsoluteRetention(long install, long now) => SendRetention("day", DaysBetweenInSeconds(install, now));

    public void statsDateDaysRetention(long install, long now) => SendRetention("date_day", LocalDaysBetweenInSeconds(install, now));

    /// <summary>0 below one day; the lower bound of the range holding the days; -1 from the last bound on.</summary>
    public int GetDayRangeValue(int days)
    {
        if (days < 1)
            return 0;
        for (var i = 0; i + 1 < daysRange.Length; i++)
            if (daysRange[i] <= days && days < daysRange[i + 1])
                return daysRange[i];
        return -1;
    }

    /// <summary>A paid ad impression: "ad_impression" to the analytics service, then the revenue and impression counters.</summary>
    public void AdImpression(string adPlatform, string adSource, string adFormat, string adUnitId, double revenue, string currency)
    {
        PlainLine(string.Format(CultureInfo.InvariantCulture,
            "Statistics.AdImpression: adPlatform = {0}, adSource = {1}, adFormat = {2}, adUnitId = {3}, revenue = {4}, currency={5}",
            adPlatform, adSource, adFormat, adUnitId, revenue, currency));
        FirebaseHelper.Instance.SendEvent("ad_impression", new List<AnalyticsParameter>
        {
            AnalyticsParameter.OfText("ad_platform", adPlatform),
            AnalyticsParameter.OfText("ad_source", adSource),
            AnalyticsParameter.OfText("ad_unit_name", adUnitId),
            AnalyticsParameter.OfText("ad_format", adFormat),
            AnalyticsParameter.OfNumber("value", revenue),
            AnalyticsParameter.OfText("currency", currency),
        });
        AdStatistics(adPlatform, adSource, adFormat, adUnitId, revenue, currency);
    }

    public virtual void AdStatistics(string adPlatform, string adSource, string adFormat, string adUnitId, double revenue, string currency)
    {
        var total = IncreaseRevenue(revenue);
        var revenueEvent = GetRevenueEvent(total);
        if (!_dataStore.Contains(revenueEvent))
        {
            _dataStore.SetDouble(revenueEvent, total);
            SendEvent(revenueEvent);
        }
        var count = IncreaseImpressions(adFormat);
        var impressionEvent = GetImpressionEventName(adFormat, count);
        if (!_dataStore.Contains(impressionEvent))
        {
            _dataStore.SetInt(impressionEvent, count);
            SendEvent(impressionEvent);
        }
    }

    public virtual void PurchaseStatistics() { }

    public double IncreaseRevenue(double revenue)
    {
        var total = TotalRevenue() + revenue;
        _dataStore.SetDouble(Key_Total_Ad_Revenue, total);
        UpdateUserValueLevel(total);
        return total;
    }

    public int IncreaseImpressions(string? adFormat)
    {
        var key = GetImpressionKey(adFormat);
        var count = Saturating.Add(_dataStore.GetInt(key, 0), 1);
        _dataStore.SetInt(key, count);
        return count;
    }

    /// <summary>The milestone named after the upper bound of the revenue range that holds the total.</summary>
    public static string GetRevenueEvent(double total)
    {
        if (total < RevenueRange[0])
            return "total_revenue_le_" + RangeText(RevenueRange[0]);
        for (var i = 0; i + 1 < RevenueRange.Length; i++)
            if (RevenueRange[i] <= total && total < RevenueRange[i + 1])
                return "total_revenue_" + RangeText(RevenueRange[i + 1]);
        return "total_revenue_gt_" + RangeText(RevenueRange[^1]);
    }

    /// <summary>The milestone named after the lower bound of the impression range that holds the count.</summary>
    public static string GetImpressionEventName(string? adFormat, int count)
    {
        var label = adFormat ?? "";
        if (count < ImpressionsRange[0])
            return "impression_" + label + "<" + ImpressionsRange[0].ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i + 1 < ImpressionsRange.Length; i++)
            if (ImpressionsRange[i] <= count && count < ImpressionsRange[i + 1])
                return "impression_" + label + "_" + ImpressionsRange[i].ToString(CultureInfo.InvariantCulture);
        return "impression_" + label + ">" + ImpressionsRange[^1].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The index of the first threshold above the total, minus 1; the number of thresholds when none is above
    /// (so with five thresholds the level after 3 is 5).
    /// </summary>
    public static int GetUserValueLevel(double total)
    {
        var thresholds = RemoteConfig.Instance.UserValueLevels;
        for (var i = 0; i < thresholds.Count; i++)
            if (thresholds[i] > total)
                return i - 1;
        return thresholds.Count;
    }

    public void UpdateUserValueLevel(double total)
    {
        var level = GetUserValueLevel(total);
        if (level < 0)
            return;
        _dataStore.SetInt(Key_User_value_Level, level);
        var text = level.ToString(CultureInfo.InvariantCulture);
        Analytics.SetUserProperty(Key_User_value_Level, text);
        Analytics.SendEvent(Key_User_value_Level + "_" + text);
    }

    public void SendEvent(string eventName, string param, float value)
    {
        PlainLine(string.Format(CultureInfo.InvariantCulture, "Statistics: eventName = {0}, param = {1}, value = {2}", eventName, param, value));
        Analytics.SendEvent(eventName, param, value);
    }

    public void SendEvent(string eventName)
    {
        PlainLine("Statistics: eventName = " + eventName);
        Analytics.SendEvent(eventName);
    }

    public void Rate(int rate, int rateUI)
    {
        PlainLine(string.Format(CultureInfo.InvariantCulture, "Statistics.Rate: rate = {0}, rateUI = {1}", rate, rateUI));
        FirebaseHelper.Instance.SendEvent("rate", new List<AnalyticsParameter>
        {
            AnalyticsParameter.OfInteger("rate", rate),
            AnalyticsParameter.OfInteger("rateUI", rateUI),
        });
    }

    // Standard events of the analytics service. Each writes its log line and goes to the analytics service
    // only, and only once it is ready: they are not kept while it is not. An absent text is sent as empty.

    public void TutorialBegin() => SendStandard("tutorial_begin");

    public void TutorialComplete() => SendStandard("tutorial_complete");

    public void EarnVirtualCurrency(string? virtual_currency_name, double value) =>
        SendStandard("earn_virtual_currency", AnalyticsParameter.OfText("virtual_currency_name", virtual_currency_name),
            AnalyticsParameter.OfNumber("value", value));

    public void SpendVirtualCurrency(string? virtual_currency_name, double value, string? item_name) =>
        SendStandard("spend_virtual_currency", AnalyticsParameter.OfText("virtual_currency_name", virtual_currency_name),
            AnalyticsParameter.OfText("item_name", item_name));

    public void JoinGroup(string? groupId) => SendStandard("join_group", AnalyticsParameter.OfText("group_id", groupId));

    public void LevelStart(string? level_name, int level) =>
        SendStandard("level_start", AnalyticsParameter.OfText("level_name", level_name));

    public void LevelEnd(string? level_name, bool success, int level, long score) =>
        SendStandard("level_end", AnalyticsParameter.OfText("level_name", level_name),
            AnalyticsParameter.OfInteger("success", success ? 1 : 0), AnalyticsParameter.OfInteger("score", score));

    public void LevelUp(string? character, int level) =>
        SendStandard("level_up", AnalyticsParameter.OfText("character", character), AnalyticsParameter.OfInteger("level", level));

    public void PostScore(long score, string? character, int level) =>
        SendStandard("post_score", AnalyticsParameter.OfInteger("score", score), AnalyticsParameter.OfText("character", character),
            AnalyticsParameter.OfInteger("level", level));

    public void SelectContent(string? content_type, string? item_id) =>
        SendStandard("select_content", AnalyticsParameter.OfText("content_type", content_type), AnalyticsParameter.OfText("item_id", item_id));

    public void UnlockAchievement(string? achievement_id) =>
        SendStandard("unlock_achievement", AnalyticsParameter.OfText("achievement_id", achievement_id));

    public void Purchase<T>(string? currency, string? transaction_id, double value, IEnumerable<T>? items)
    {
        SendStandard("purchase", AnalyticsParameter.OfText("currency", currency),
            AnalyticsParameter.OfText("transaction_id", transaction_id), AnalyticsParameter.OfNumber("value", value));
        PurchaseStatistics();
    }

    /// <summary>
    /// True unless a stored first-login stamp lies a whole day or more ahead of now; the first call stores the
    /// stamp. Nothing calls it yet.
    /// </summary>
    public bool IsNewUser()
    {
        var now = NowInSeconds();
        var stamp = _dataStore.GetInt(Key_First_Login_Timestamp, -1);
        if (stamp >= 0 && stamp - now >= TotalSecondsInDay)
            return false;
        if (stamp < 0)
            _dataStore.SetInt(Key_First_Login_Timestamp, (int)now);
        return true;
    }

    public string CallerMethodName([CallerMemberName] string caller = "")
    {
        DebugLog(caller);
        return caller;
    }

    public void LogMethod([CallerMemberName] string caller = "") => DebugLog(caller);

    public void DebugLog(string line)
    {
        if (_enableLog)
            PlainLine(line);
    }

    private void SendRetention(string prefix, int days)
    {
        if (days <= 0)
            return;
        var range = GetDayRangeValue(days);
        if (range <= 0)
            return;
        var name = prefix + range.ToString(CultureInfo.InvariantCulture) + "_retention";
        if (_dataStore.Contains(name))
            return;
        _dataStore.SetLong(name, days);
        SendEvent(name, "value", days);
    }

    private static void SendStandard(string name, params AnalyticsParameter[] parameters)
    {
        PlainLine("Statistics: standard event " + name);
        if (FirebaseHelper.CheckAndFixedFirebase)
            FirebaseHelper.Instance.SendEvent(name, parameters);
    }

    private static long NowInSeconds() => DateTimeExt.TotalSeconds(DateTimeExt.Now);

    private static string RangeText(float bound) => bound.ToString(CultureInfo.InvariantCulture).Replace('.', '_');

    private static void PlainLine(string line) => GameHost.Engine.Log.Info(line);
}
