/*
 * Checks when AdControl holds an interstitial back: IsTriggeredInterstitialAdControl returns true
 * for an ad that is suppressed. AdControl keeps its strategy, counters and times in static state,
 * so the constructor and Dispose both reset it. Tests write remote values to _remote and the
 * number of app starts to the preferences before they call Init or make a check, and move time by
 * adding to _now.
 */
using Framework.Core;
using Solitaire.Services;
using Xunit;

namespace Solitaire.Tests.Services;

/// <summary>The pacing rules on a clock the test moves, under remote values the test gives.</summary>
public sealed class AdControlTests : IDisposable
{
    private readonly ServicesState _state = new();
    private readonly Dictionary<string, int> _remote = [];
    /// <summary>
    /// In seconds. The clock lambda reads this field at each call, so adding to it moves
    /// AdControl's time at once.
    /// </summary>
    private long _now = 1_000_000;

    public AdControlTests()
    {
        // Reset comes first because it also puts the default clock back; called after the next
        // line, it would undo the test's clock.
        AdControl.Reset();
        AdControl.Clock = () => _now;
        RemoteConfig.Instance.Use(new FixedInts(_remote));
    }

    public void Dispose()
    {
        AdControl.Reset();
        _state.Dispose();
    }

    /// <summary>
    /// Serves integers from the dictionary it shares with the test, so later writes are seen; a
    /// missing key, or another type, gives the caller's default.
    /// </summary>
    private sealed class FixedInts(Dictionary<string, int> values) : IRemoteConfig
    {
        public void Init(IDictionary<string, object>? defaultValues) { }
        public void SetDefaults(IDictionary<string, object> defaultValues) { }
        public int GetInt(string key, int defaultValue) => values.GetValueOrDefault(key, defaultValue);
        public float GetFloat(string key, float defaultValue) => defaultValue;
        public double GetDouble(string key, double defaultValue) => defaultValue;
        public string GetString(string key, string defaultValue) => defaultValue;
        public byte[] GetBytes(string key, byte[] defaultValue) => defaultValue;
        public bool GetBool(string key, bool defaultValue) => defaultValue;
    }

    private void Sessions(int appStarts) => _state.Engine.Prefs.SetInt(Statistics.Key_Total_App_Start, appStarts);

    /// <summary>
    /// Each check passes true and so counts, which makes the result depend on the checks before it.
    /// </summary>
    private string Checks(int count) =>
        string.Concat(Enumerable.Range(0, count).Select(_ => AdControl.IsTriggeredInterstitialAdControl(true) ? 'S' : '-'));

    /// <summary>
    /// With strategy 1 and frequency 3, three checks are held back before the first showing and two
    /// before the next: SSS-SS-. In a first session (one app start) five are held back first; after
    /// that showing, frequency 2 holds back the next check and frequency 0 does not. Strategies 0,
    /// 7 and -1 hold nothing back.
    /// </summary>
    [Theory]
    // strategy, frequency, app starts, checks: S = suppressed, - = an ad may show
    [InlineData(0, 3, 5, "-------")]
    [InlineData(1, 3, 5, "SSS-SS-")]
    [InlineData(1, 0, 5, "-------")]
    [InlineData(1, 2, 1, "SSSSS-S")]
    [InlineData(1, 0, 1, "SSSSS--")]
    [InlineData(7, 3, 5, "-------")]
    [InlineData(-1, 3, 5, "-------")]
    public void Counted_checks_follow_the_strategy(int strategy, int frequency, int appStarts, string expected)
    {
        _remote[RemoteConfig.Ad_Control_Strategy] = strategy;
        _remote[RemoteConfig.Ad_Interstitial_Frequency] = frequency;
        Sessions(appStarts);
        AdControl.Init();

        Assert.Equal(expected, Checks(expected.Length));
    }

    [Fact]
    public void An_undefined_strategy_is_none_and_minus_one_is_read_again_at_every_check()
    {
        _remote[RemoteConfig.Ad_Control_Strategy] = 7;
        Assert.Equal(AdControl.AdControlStrategy.None, AdControl.adControlStrategy);

        AdControl.Reset();
        AdControl.Clock = () => _now;
        _remote[RemoteConfig.Ad_Control_Strategy] = -1;
        Assert.Equal(AdControl.AdControlStrategy.Uninited, AdControl.adControlStrategy);
        // No Reset or Init comes between: -1 is not kept as an answer, so the new value shows at
        // the next read.
        _remote[RemoteConfig.Ad_Control_Strategy] = 1;
        Assert.Equal(AdControl.AdControlStrategy.Frequency, AdControl.adControlStrategy);
    }

    [Fact]
    public void Time_span_holds_ads_back_for_the_first_half_minute_of_a_first_session_then_15_s_after_each_close()
    {
        _remote[RemoteConfig.Ad_Control_Strategy] = 2;
        Sessions(1);
        AdControl.Init();

        // Both limits are inclusive: 29 seconds after Init still suppresses and 30 does not, and
        // after a close 14 seconds suppress and 15 do not.
        _now += 29;
        Assert.True(AdControl.IsTriggeredInterstitialAdControl(true));
        _now += 1;
        Assert.False(AdControl.IsTriggeredInterstitialAdControl(true));

        AdControl.showTimes.closeInterstitial = _now;
        _now += 14;
        Assert.True(AdControl.IsTriggeredInterstitialAdControl(true));
        _now += 1;
        Assert.False(AdControl.IsTriggeredInterstitialAdControl(true));
    }

    [Fact]
    public void A_check_that_does_not_trigger_changes_no_counter()
    {
        _remote[RemoteConfig.Ad_Control_Strategy] = 1;
        _remote[RemoteConfig.Ad_Interstitial_Frequency] = 2;
        Sessions(5);

        // Passing false asks for the answer alone: the ad is still suppressed, but the question
        // uses up no chance.
        Assert.True(AdControl.IsTriggeredInterstitialAdControl(false));
        Assert.Equal(0, AdControl.chanceCounters.totalInterstitials);
        Assert.Equal(0, AdControl.chanceCounters.interstitial);
    }

    [Fact]
    public void The_pacing_clock_never_goes_back_when_the_wall_clock_does()
    {
        // Drops the test's clock, so that the default one is under test here.
        AdControl.Reset();
        _state.Now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
        var first = AdControl.CurrentTimestampInSeconds;
        Assert.InRange(first, _state.Now.Ticks / TimeSpan.TicksPerSecond - 2, _state.Now.Ticks / TimeSpan.TicksPerSecond + 2);

        _state.Now = _state.Now.AddHours(-3);
        Assert.True(AdControl.CurrentTimestampInSeconds >= first);
        // The wall clock is now 45 hours ahead of the first reading, yet the pacing clock has
        // moved by less than a minute: jumps forward are not followed either.
        _state.Now = _state.Now.AddDays(2);
        Assert.True(AdControl.CurrentTimestampInSeconds < first + 60);
    }
}
