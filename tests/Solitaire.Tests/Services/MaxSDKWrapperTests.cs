/*
 * Drives MaxSDKWrapper by firing the callbacks of a scripted ad service by hand, then checks
 * loads, user callbacks, AdControl counters and times, and analytics events. The constructor puts
 * the scripted service and a hand-set clock into static members before Started creates and
 * initialises the wrapper, and Dispose clears them again. Two kinds of time are in play: stepping
 * the engine lets retry delays run out, while changing _now moves the times that AdControl stamps.
 * Neither moves the other.
 */
using Framework.Core;
using Framework.Core.Ad;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

/// <summary>The ad wrapper over a scripted ad service, on the test clock.</summary>
public sealed class MaxSDKWrapperTests : IDisposable
{
    private readonly ServicesState _state = new();
    private readonly ScriptedAdService _service = new();
    private long _now = 5_000;

    public MaxSDKWrapperTests()
    {
        AdControl.Reset();
        // The lambda reads the field on each call, so a test only has to change _now for AdControl
        // to see the new time.
        AdControl.Clock = () => _now;
        // The service has to be in place before Init runs, since initialising already asks it for
        // the first interstitial.
        MaxSDKWrapper.Service = _service;
        _state.StartAnalytics();
    }

    /// <summary>
    /// The service and the AdControl values are static and would leak into the next test if they
    /// stayed set.
    /// </summary>
    public void Dispose()
    {
        MaxSDKWrapper.Service = null;
        AdControl.Reset();
        _state.Dispose();
    }

    /// <summary>
    /// Creates the wrapper as a component of a new engine object and initialises it. After this
    /// call one interstitial load has already been requested, so tests compare load counts with a
    /// value read beforehand.
    /// </summary>
    private MaxSDKWrapper Started()
    {
        var wrapper = _state.Engine.CreateObject("Ads").AddComponent<MaxSDKWrapper>();
        wrapper.Init(null);
        return wrapper;
    }

    private List<string> EventNames => _state.Analytics.Events.Select(e => e.Name).ToList();

    /// <summary>
    /// The delay is 2 to the power of the attempt, capped at 64 seconds: attempt 5 gives 32,
    /// attempt 6 gives 64, and attempt 40 still gives 64 with no overflow.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(5, 32)]
    [InlineData(6, 64)]
    [InlineData(7, 64)]
    [InlineData(40, 64)]
    public void Failed_loads_wait_longer_each_time_up_to_a_minute(int attempt, int seconds) =>
        Assert.Equal(seconds, MaxSDKWrapper.RetryDelaySeconds(attempt));

    [Fact]
    public void Failed_interstitial_loads_are_retried_after_2_4_8_16_32_and_64_s_and_a_success_starts_again_at_2()
    {
        Started();
        Assert.Equal(1, _service.LoadsOf(AdKind.Interstitial));
        foreach (var delay in new[] { 2, 4, 8, 16, 32, 64, 64 })
        {
            var loads = _service.LoadsOf(AdKind.Interstitial);
            _service.Interstitial.LoadFailed!("unit", ScriptedAdService.NoFill);
            // The two steps bracket the delay. For a delay of 2 the clock stops at 1.5 seconds,
            // where no new load may exist, and then at 2.5 seconds, where exactly one more must.
            _state.Engine.StepSeconds(delay - 0.5f);
            Assert.Equal(loads, _service.LoadsOf(AdKind.Interstitial));
            _state.Engine.StepSeconds(1f);
            Assert.Equal(loads + 1, _service.LoadsOf(AdKind.Interstitial));
        }

        // A successful load resets the attempt count, so the next failure waits 2 seconds again
        // instead of 64.
        _service.Interstitial.Loaded!("unit", ScriptedAdService.Info());
        var before = _service.LoadsOf(AdKind.Interstitial);
        _service.Interstitial.LoadFailed!("unit", ScriptedAdService.NoFill);
        _state.Engine.StepSeconds(2.5f);
        Assert.Equal(before + 1, _service.LoadsOf(AdKind.Interstitial));
        // Seven failures in the loop and one after the success make eight events.
        Assert.Equal(8, EventNames.Count(n => n == "OnInterstitialFailedEvent"));
    }

    [Fact]
    public void An_unready_interstitial_answers_at_once_and_still_counts_a_show_and_stamps_both_times()
    {
        var wrapper = Started();
        var calls = new List<string>();
        _now += 100;

        // Nothing was added to the service's ready set and no frame is stepped, so both callbacks
        // must run inside this call, the show callback first and then the close callback with
        // false.
        wrapper.ShowInterstitial(() => calls.Add("show"), shown => calls.Add("close " + shown), null);

        Assert.Equal(["show", "close False"], calls);
        Assert.Equal(1, AdControl.showCounters.interstitial);
        // Show and close are both stamped with the current 5100, although no ad appeared, so
        // pacing based on these times treats the attempt like a real show.
        Assert.Equal(_now, AdControl.showTimes.interstitial);
        Assert.Equal(_now, AdControl.showTimes.closeInterstitial);
        Assert.Contains("ShowInterstitial_NotReady", EventNames);
    }

    [Fact]
    public void A_suppressing_pacing_check_answers_not_ready_and_counts()
    {
        var wrapper = Started();
        // The strategy and frequency from the stub, together with nine recorded app starts, bring
        // the pacing check into the state where it suppresses the ad.
        RemoteConfig.Instance.Use(new StrategyFrequency());
        _state.Engine.Prefs.SetInt(Statistics.Key_Total_App_Start, 9);
        _service.Ready.Add(AdKind.Interstitial);

        // The service does have an ad, so the refusal comes from pacing alone, and the refused
        // question still counts as one chance. Passing false leaves pacing out, and the same ad is
        // then reported as ready.
        Assert.False(wrapper.IsInterstitialAdReady(true));
        Assert.Equal(1, AdControl.chanceCounters.totalInterstitials);
        Assert.True(wrapper.IsInterstitialAdReady(false));
    }

    [Fact]
    public void The_close_of_a_shown_interstitial_is_reported_exactly_once()
    {
        var wrapper = Started();
        _service.Ready.Add(AdKind.Interstitial);
        var closes = new List<bool>();
        var shows = 0;

        wrapper.ShowInterstitial(() => shows++, closes.Add, "between_games");
        Assert.True(wrapper.IsInterestitialVisible);
        _service.Interstitial.Displayed!("unit", ScriptedAdService.Info());
        _now += 40;
        _service.Interstitial.Hidden!("unit", ScriptedAdService.Info());
        // A repeated hide, a late display failure and a failed load with its retry all follow the
        // real close. None of them may run the close callback again, so the list must hold a
        // single true.
        _service.Interstitial.Hidden!("unit", ScriptedAdService.Info());
        _service.Interstitial.DisplayFailed!("unit", ScriptedAdService.NoFill, ScriptedAdService.Info());
        _service.Interstitial.LoadFailed!("unit", ScriptedAdService.NoFill);
        _state.Engine.StepSeconds(3f);

        Assert.Equal(1, shows);
        Assert.Equal([true], closes);
        Assert.False(wrapper.IsInterestitialVisible);
        // The clock moved from 5000 to 5040 between display and hide, which shows that the stamp
        // is taken at the close and not at the show.
        Assert.Equal(_now, AdControl.showTimes.closeInterstitial);
        Assert.Contains("Show Interstitial", _service.Calls);
    }

    [Fact]
    public void A_rewarded_ad_closed_after_a_reward_resets_the_interstitial_chance_and_close_time()
    {
        var wrapper = Started();
        AdControl.chanceCounters.interstitial = 4;
        _service.Ready.Add(AdKind.Rewarded);
        (bool Shown, bool Rewarded)? closed = null;

        wrapper.ShowRewardedAd((shown, rewarded) => closed = (shown, rewarded), null);
        _now += 30;
        _service.Rewarded.Hidden!("unit", ScriptedAdService.Info());
        // Closed without a reward, the ad reports shown but not rewarded and leaves the chance
        // counter at 4.
        Assert.Equal((true, false), closed);
        Assert.Equal(4, AdControl.chanceCounters.interstitial);

        _service.Ready.Add(AdKind.Rewarded);
        wrapper.ShowRewardedAd((shown, rewarded) => closed = (shown, rewarded), null);
        // The reward has to arrive before the hide, because the close callback reports whether one
        // was received by then. This is what separates the second round from the first.
        _service.Rewarded.RewardReceived!("unit", ScriptedAdService.Info());
        _service.Rewarded.Hidden!("unit", ScriptedAdService.Info());
        Assert.Equal((true, true), closed);
        Assert.Equal(0, AdControl.chanceCounters.interstitial);
        Assert.Equal(_now, AdControl.showTimes.closeInterstitial);
    }

    [Fact]
    public void Paid_impressions_reach_the_revenue_event_and_the_usage_statistics_milestones()
    {
        Started();
        _service.Interstitial.RevenuePaid!("unit", ScriptedAdService.Info(revenue: 0.03));
        _service.Interstitial.RevenuePaid!("unit", ScriptedAdService.Info(revenue: 0.03));

        var revenue = _state.Analytics.Events.Where(e => e.Name == "AdRevenue").ToList();
        Assert.Equal(2, revenue.Count);
        Assert.Contains(revenue[0].Parameters, p => p.Name == "Revenue" && p.Text == "0.03");
        Assert.Contains(revenue[0].Parameters, p => p.Name == "Latency" && p.Text == "250");
        // The two payments of 0.03 add up to 0.06. The comparison rounds to six decimals because
        // binary fractions need not add up exactly.
        Assert.Equal(0.06, Statistics.Instance.TotalRevenue(), 6);
        Assert.Contains("total_revenue_0_05", EventNames);
        Assert.Contains("total_revenue_0_1", EventNames);
    }

    [Fact]
    public void Error_parameters_carry_each_network_of_the_waterfall()
    {
        var wrapper = Started();
        var error = new AdError(204, "no fill", ScriptedAdService.Info().WaterfallInfo);

        // The waterfall is flattened into keys made of the network's index and a field name, such
        // as waterfall0_error. A network without an error gets an empty string rather than a
        // missing key.
        var parameters = wrapper.BuildErrorParamDictionary("unit", error, verbose: true);

        Assert.Equal("de", parameters["Country"]);
        Assert.Equal("A", parameters["waterfall0_mediatedNetwork"]);
        Assert.Equal("FailedToLoad", parameters["waterfall0_adLoadState"]);
        Assert.Equal("NoFill: no fill", parameters["waterfall0_error"]);
        Assert.Equal("c", parameters["waterfall1_credentials"]);
        Assert.Equal("", parameters["waterfall1_error"]);
    }

    /// <summary>
    /// AppLovin banners reload after 20 seconds, and the other networks tried here after 30.
    /// </summary>
    [Theory]
    [InlineData("AppLovin", 20)]
    [InlineData("Google AdMob", 30)]
    [InlineData("ADX", 30)]
    public void Manual_banner_reloads_follow_the_network(string network, int seconds) =>
        Assert.Equal(seconds, MaxSDKWrapper.BannerRefreshPeriod(network));

    [Fact]
    public void A_second_start_only_warns()
    {
        var wrapper = Started();
        wrapper.Init(null);

        // The second Init must return before it reaches the service, so one Initialize call is
        // recorded and the repeat leaves just a warning.
        Assert.Single(_service.Calls, c => c.StartsWith("Initialize", StringComparison.Ordinal));
        Assert.Contains(_state.Lines, l => l.Level == LogLevel.Warning && l.Message == "MaxSDKWrapper has been initialized");
    }

    /// <summary>
    /// Answers the two pacing keys with fixed numbers and hands back the caller's default for any
    /// other key, so nothing but pacing changes.
    /// </summary>
    private sealed class StrategyFrequency : IRemoteConfig
    {
        public void Init(IDictionary<string, object>? defaultValues) { }
        public void SetDefaults(IDictionary<string, object> defaultValues) { }
        public int GetInt(string key, int defaultValue) => key switch
        {
            RemoteConfig.Ad_Control_Strategy => 1,
            RemoteConfig.Ad_Interstitial_Frequency => 3,
            _ => defaultValue,
        };
        public float GetFloat(string key, float defaultValue) => defaultValue;
        public double GetDouble(string key, double defaultValue) => defaultValue;
        public string GetString(string key, string defaultValue) => defaultValue;
        public byte[] GetBytes(string key, byte[] defaultValue) => defaultValue;
        public bool GetBool(string key, bool defaultValue) => defaultValue;
    }
}
