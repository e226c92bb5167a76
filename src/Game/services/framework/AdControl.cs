using System.Diagnostics;
using Solitaire;
using Solitaire.Services;

namespace Framework.Core;

/// <summary>
/// The pacing rules that decide whether the player may see an interstitial between games: a strategy chosen by
/// remote configuration (none, every so many checks, or a minimum time since the last ad), counters of pacing
/// checks and shows, and the times of the application start, the last show and the last close. The ad wrapper
/// consults it before every game-side interstitial and updates its counters and times. Main thread only.
/// </summary>
public static class AdControl
{
    public enum AdControlStrategy
    {
        Uninited = -1,
        None = 0,
        Frequency = 1,
        TimeSpan = 2,
    }

    /// <summary>Pacing checks (<see cref="chanceCounters"/>) or show requests (<see cref="showCounters"/>).</summary>
    public struct Counters
    {
        public int totalInterstitials;
        public int interstitial;
        public int banner;

        public override readonly string ToString() => $"{totalInterstitials}/{interstitial}/{banner}";
    }

    /// <summary>Times in seconds of <see cref="CurrentTimestampInSeconds"/>.</summary>
    public struct Times
    {
        public long appStart;
        public long interstitial;
        public long closeInterstitial;
        public long banner;
    }

    public static Counters chanceCounters;
    public static Counters showCounters;
    public static Times showTimes;
    public static AdControlStrategy cachedControlStrategy = AdControlStrategy.Uninited;

    /// <summary>
    /// The pacing clock. It counts local seconds (the local time's ticks over 10^7) from the moment it was
    /// first read, then advances with a monotonic stopwatch, so that moving the wall clock back or forth can
    /// neither hold back nor force an interstitial. Tests replace it.
    /// </summary>
    public static Func<long> Clock { get; set; } = MonotonicLocalSeconds();

    public static long CurrentTimestampInSeconds => Clock();

    public static int InterstitialFrequency =>
        RemoteConfig.Instance.GetInt(RemoteConfig.Ad_Interstitial_Frequency, RemoteConfig.DefaultAdInterstitialFrequency);

    public static int InterstitialInterval =>
        RemoteConfig.Instance.GetInt(RemoteConfig.Ad_Interstitial_Interval, RemoteConfig.DefaultAdInterstitialInterval);

    public static int FirstSessionAdIntervalSkipTimes =>
        RemoteConfig.Instance.GetInt(RemoteConfig.FirstSession_Ad_Interstitial_Skip_Times, RemoteConfig.DefaultFirstSessionAdInterstitialSkipTimes);

    public static int FirstSessionAdInterstitialInterval =>
        RemoteConfig.Instance.GetInt(RemoteConfig.FirstSession_Ad_Interstitial_Interval, RemoteConfig.DefaultFirstSessionAdInterstitialInterval);

    public static bool shouldShowBannerAd => RemoteConfig.Instance.GetBool(RemoteConfig.Ad_Show_Banner, RemoteConfig.DefaultAdShowBanner);

    public static bool IsFirstSession => Statistics.Instance.IsFirstSession();

    /// <summary>
    /// The strategy, read once from remote configuration. An undefined value counts as <see cref="AdControlStrategy.None"/>;
    /// -1 stays uninited, so it is read again at every use (and suppresses nothing).
    /// </summary>
    public static AdControlStrategy adControlStrategy
    {
        get
        {
            if (cachedControlStrategy != AdControlStrategy.Uninited)
                return cachedControlStrategy;
            var value = RemoteConfig.Instance.GetInt(RemoteConfig.Ad_Control_Strategy, RemoteConfig.DefaultAdControlStrategy);
            cachedControlStrategy = Enum.IsDefined((AdControlStrategy)value) ? (AdControlStrategy)value : AdControlStrategy.None;
            Analytics.SetUserProperty("ad_control_strategy", cachedControlStrategy.ToString());
            EngineLine($"ad strategy:{value}");
            return cachedControlStrategy;
        }
    }

    /// <summary>Stamps the application start and the show, close and banner times with the current time.</summary>
    public static void Init()
    {
        var now = CurrentTimestampInSeconds;
        showTimes.interstitial = now;
        showTimes.closeInterstitial = now;
        showTimes.banner = now;
        showTimes.appStart = now;
    }

    public static bool ShouldShowBannerAd() => shouldShowBannerAd;

    /// <summary>
    /// True when the interstitial must be held back now. A check with <paramref name="isTriggerAdControl"/>
    /// counts (after a Frequency reset, so a check that lets an ad through leaves the chance counter at 1).
    /// </summary>
    public static bool IsTriggeredInterstitialAdControl(bool isTriggerAdControl)
    {
        var strategy = adControlStrategy;
        var isFirstSession = IsFirstSession;
        var suppress = false;
        switch (strategy)
        {
            case AdControlStrategy.Frequency:
                suppress = (isFirstSession && chanceCounters.totalInterstitials < FirstSessionAdIntervalSkipTimes)
                    || chanceCounters.interstitial < InterstitialFrequency;
                if (!suppress)
                    chanceCounters.interstitial = 0;
                break;
            case AdControlStrategy.TimeSpan:
                var now = CurrentTimestampInSeconds;
                suppress = (isFirstSession && now - showTimes.appStart < FirstSessionAdInterstitialInterval)
                    || now - showTimes.closeInterstitial < InterstitialInterval;
                break;
        }
        if (isTriggerAdControl)
        {
            chanceCounters.totalInterstitials++;
            chanceCounters.interstitial++;
        }
        EngineLine($"ad strategy:{strategy} -> {suppress}, isFirstSession:{isFirstSession},chanceCounters:{chanceCounters.interstitial}/{chanceCounters.totalInterstitials}, showTimes:{showTimes.appStart}/{showTimes.interstitial}/{showTimes.closeInterstitial}");
        return suppress;
    }

    /// <summary>Forgets every counter, time and the cached strategy (a new process, or a test).</summary>
    public static void Reset()
    {
        chanceCounters = default;
        showCounters = default;
        showTimes = default;
        cachedControlStrategy = AdControlStrategy.Uninited;
        Clock = MonotonicLocalSeconds();
    }

    private static Func<long> MonotonicLocalSeconds()
    {
        long? origin = null;
        var stopwatch = Stopwatch.StartNew();
        return () =>
        {
            origin ??= DateTimeExt.Now.Ticks / TimeSpan.TicksPerSecond - (long)stopwatch.Elapsed.TotalSeconds;
            return origin.Value + (long)stopwatch.Elapsed.TotalSeconds;
        };
    }

    private static void EngineLine(string line)
    {
        if (GameHost.HasEngine)
            GameHost.Engine.Log.Info(line);
    }
}
