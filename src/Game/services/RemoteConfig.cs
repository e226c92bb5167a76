using System.Globalization;
using Framework.Core;

namespace Solitaire.Services;

/// <summary>
/// The services' tunables, read through an <see cref="IRemoteConfig"/>. The installed one is
/// <see cref="MockRemoteConfigImpl"/>, so each tunable is the built-in default named beside its key.
/// </summary>
public sealed class RemoteConfig : Singleton<RemoteConfig>
{
    public const string Connection_Check_Interval = "Connection_Check_Interval";
    public const float DefaultConnectionCheckIntervalInSeconds = 10f;
    public const string Disconnection_Popup_TotalRevenue_Threshold = "disconnection_popup_total_revenue_threshold";
    public const float Default_Disconnection_Popup_TotalRevenue_Threshold = 0.15f;
    public const string Max_Disconnection_Times = "Max_Disconnection_Times";
    public const int MaxDefaultDisconnectionTimes = 6;
    public const string Banner_Refresh_Interval = "Banner_Refresh_Interval";
    public const int BannerRefreshIntervalInSeconds = 20;
    public const string Google_Banner_Refresh_Interval = "Google_Banner_Refresh_Interval";
    public const int GoogleBannerRefreshIntervalInSeconds = 30;
    public const string Banner_Auto_Refresh = "Banner_Auto_Refresh";
    public const bool IsBannerAutoRefresh = false;
    public const string Ad_Control_Strategy = "ad_control_strategy";
    public const int DefaultAdControlStrategy = 0;
    public const string Ad_Interstitial_Frequency = "ad_interstitial_frequency";
    public const int DefaultAdInterstitialFrequency = 0;
    public const string Ad_Interstitial_Interval = "ad_interstitial_interval";
    public const int DefaultAdInterstitialInterval = 15;
    public const string FirstSession_Ad_Interstitial_Skip_Times = "first_session_ad_interstitial_skip_times";
    public const int DefaultFirstSessionAdInterstitialSkipTimes = 5;
    public const string FirstSession_Ad_Interstitial_Interval = "first_session_ad_interstitial_interval";
    public const int DefaultFirstSessionAdInterstitialInterval = 30;
    public const string Ad_Show_Banner = "ad_show_banner";
    public const bool DefaultAdShowBanner = true;
    public const string Key_User_Value_Levels = "user_value_levels";

    public static IReadOnlyList<double> Default_User_Value_Levels { get; } = [0.1, 0.3, 0.5, 1, 3];

    private IRemoteConfig impl = new MockRemoteConfigImpl();
    private List<double> cachedUserValueLevels = [];

    public void Init(IDictionary<string, object>? defaultValues) => impl.Init(defaultValues);

    public void SetDefaults(IDictionary<string, object> defaultValues) => impl.SetDefaults(defaultValues);

    public int GetInt(string key, int defaultValue) => impl.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => impl.GetFloat(key, defaultValue);

    public double GetDouble(string key, double defaultValue) => impl.GetDouble(key, defaultValue);

    public string GetString(string key, string defaultValue) => impl.GetString(key, defaultValue);

    public byte[] GetBytes(string key, byte[] defaultValue) => impl.GetBytes(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => impl.GetBool(key, defaultValue);

    /// <summary>
    /// The thresholds of the user value level: the remote comma-separated list, else the defaults. The numbers
    /// are read in the invariant culture, as a remote value is written, whatever the player's locale.
    /// A list with a piece that is no number gives the defaults and one exception report. Read once.
    /// </summary>
    public IReadOnlyList<double> UserValueLevels
    {
        get
        {
            if (cachedUserValueLevels.Count == 0)
                cachedUserValueLevels = ReadUserValueLevels();
            return cachedUserValueLevels;
        }
    }

    /// <summary>Puts another implementation behind the facade (tests, or a configured source).</summary>
    internal void Use(IRemoteConfig implementation)
    {
        impl = implementation;
        cachedUserValueLevels = [];
    }

    private List<double> ReadUserValueLevels()
    {
        var text = GetString(Key_User_Value_Levels, "");
        if (text.Length == 0)
            return [.. Default_User_Value_Levels];
        var levels = new List<double>();
        foreach (var piece in text.Split(','))
        {
            try
            {
                levels.Add(double.Parse(piece, NumberStyles.Float, CultureInfo.InvariantCulture));
            }
            catch (FormatException ex)
            {
                Analytics.LogException(new FormatException("invalid level values:" + text, ex));
                return [.. Default_User_Value_Levels];
            }
        }
        return levels;
    }
}
