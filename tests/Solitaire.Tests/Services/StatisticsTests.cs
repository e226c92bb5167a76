/*
 * Checks the counters, milestones and retention events of Statistics against an in-memory
 * analytics backend. StartAt imitates a program start by restarting the engine on the same data
 * folder, so stored preferences carry over while the backend and its event list are new. The other
 * tests either feed impressions and standard events to the running services or call the pure
 * mapping functions with boundary values.
 */
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

public sealed class StatisticsTests : IDisposable
{
    /// <summary>
    /// A folder per test instance keeps stored counters from leaking between tests.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"statistics-{Guid.NewGuid():N}");
    private readonly ServicesState _state;

    public StatisticsTests() => _state = new ServicesState(_folder);

    public void Dispose()
    {
        // The engine works on this folder, so it is disposed before the folder is deleted.
        _state.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>One start of the program at the given time: count it, start analytics, let the check answer.</summary>
    private List<string> StartAt(DateTime now)
    {
        // Restart carries on with the previous time, so Now must be moved before OnAppStart reads
        // the clock.
        _state.Restart(_folder);
        _state.Now = now;
        Statistics.Instance.OnAppStart();
        _state.StartAnalytics();
        // Restart made a new backend, so these names come from this start alone.
        return [.. _state.Analytics.Events.Select(e => e.Name)];
    }

    [Fact]
    public void Successive_starts_count_and_send_each_retention_event_once()
    {
        var install = ServicesState.Start;

        Assert.Equal(["login"], StartAt(install));
        Assert.True(Statistics.Instance.IsFirstSession());
        // The first start stores its own time, from which later starts count their days.
        Assert.Equal(DateTimeExt.TotalSeconds(install), PreferencesX.GetLong(Statistics.Key_First_Installation_Time));

        // 23 hours later is the next calendar day but not yet a whole day.
        Assert.Equal(["login", "date_day1_retention"], StartAt(install.AddHours(23)));
        Assert.False(Statistics.Instance.IsFirstSession());
        // After 25 hours one whole day has passed. The calendar-day event went out at 23 hours and
        // is not repeated.
        Assert.Equal(["login", "day1_retention"], StartAt(install.AddHours(25)));
        // At 47 hours the calendar difference is 2 and the whole days are 1. Both fall in the day
        // 1 range, whose events are already sent.
        Assert.Equal(["login"], StartAt(install.AddHours(47)));
        Assert.Equal(["login", "day3_retention", "date_day3_retention"], StartAt(install.AddDays(3)));
        // Day 14 skipped: day 20 still lies in the 14-day range.
        Assert.Equal(["login", "day14_retention", "date_day14_retention"], StartAt(install.AddDays(20)));
        // Day 95 lies beyond the last range, which ends at day 89, so only the login remains.
        Assert.Equal(["login"], StartAt(install.AddDays(95)));

        Assert.Equal(7, _state.Engine.Prefs.GetInt(Statistics.Key_Total_App_Start));
        // The event name doubles as the preference key, and its value is the actual day count at
        // sending, 20, not the 14 of the range.
        Assert.Equal(20, PreferencesX.GetLong("day14_retention"));
        var retention = Assert.Single(_state.Analytics.Events, e => e.Name == "login");
        Assert.Equal(95, retention.Parameters.Single(p => p.Name == "installDays").Integer);
    }

    // A damaged store: installation times that no calendar holds, which every analytics event counts days from.
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(9_223_372_036_854L)]
    [InlineData(-70_000_000_000L)]
    public void An_installation_time_that_is_no_date_is_logged_and_replaced_by_now(long stored)
    {
        // A normal start comes first, so the damaged value replaces a valid one and is met by the
        // next start.
        StartAt(ServicesState.Start);
        PreferencesX.SetLong(Statistics.Key_First_Installation_Time, stored);

        // Two days after a valid installation a day 1 event would be due. With the time replaced
        // by now the count is 0, so only the login is sent.
        Assert.Equal(["login"], StartAt(ServicesState.Start.AddDays(2)));

        var now = DateTimeExt.TotalSeconds(ServicesState.Start.AddDays(2));
        Assert.Equal(now, PreferencesX.GetLong(Statistics.Key_First_Installation_Time));
        var login = Assert.Single(_state.Analytics.Events, e => e.Name == "login");
        Assert.Equal(0, login.Parameters.Single(p => p.Name == "installDays").Integer);
        Assert.Contains(_state.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"installation time {stored}"));
        // The repair is a warning; a damaged store must not raise an error or an exception in the
        // log.
        Assert.DoesNotContain(_state.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_retention_event_carries_its_day_count()
    {
        // Day 8 falls in the range that starts at 7, so the event is named after 7 while its value
        // says 8, sent as text.
        StartAt(ServicesState.Start);
        StartAt(ServicesState.Start.AddDays(8));

        var sent = Assert.Single(_state.Analytics.Events, e => e.Name == "day7_retention");
        Assert.Equal(AnalyticsParameter.OfText("value", "8"), sent.Parameters[0]);
    }

    [Fact]
    public void A_first_small_revenue_sends_the_revenue_and_impression_milestones_once()
    {
        _state.StartAnalytics();
        var statistics = Statistics.Instance;

        // The total of 0.015 lies under the 0.02 bound and the count is 1, so both milestones go
        // out. The second call brings 0.016 and 2, which map to the same two names and are not
        // sent again.
        statistics.AdImpression("max", "network", "INTER", "unit-1", 0.015, "USD");
        statistics.AdImpression("max", "network", "INTER", "unit-1", 0.001, "USD");

        // The login comes from starting analytics and is left out of the comparison.
        var names = _state.Analytics.Events.Select(e => e.Name).Where(n => n != "login").ToList();
        Assert.Equal(["ad_impression", "total_revenue_0_02", "impression_INTER_1", "ad_impression"], names);
        var impression = _state.Analytics.Events.First(e => e.Name == "ad_impression");
        // Only the first six parameters are fixed by name, order and kind; the amount must be a
        // number and not text.
        Assert.Equal(
            ["ad_platform:Text", "ad_source:Text", "ad_unit_name:Text", "ad_format:Text", "value:Number", "currency:Text"],
            impression.Parameters.Take(6).Select(p => $"{p.Name}:{p.Kind}"));
        // Sums of doubles are not exact, hence the comparison to 12 decimals.
        Assert.Equal(0.016, statistics.TotalRevenue(), 12);
        Assert.Equal(2, statistics.InterstitialImpressions());
        Assert.Equal("0.016", _state.Engine.Prefs.GetString(Statistics.Key_Total_Ad_Revenue));
        // A total of 0.016 is under 0.1, the lowest user value threshold.
        Assert.DoesNotContain(_state.Analytics.Calls, c => c.Kind == "user_property");
    }

    [Fact]
    public void Each_paid_impression_above_a_threshold_sets_the_user_value_level()
    {
        _state.StartAnalytics();

        // The totals are 1.2 and then 1.3, both level 3. Unlike the milestones, the level is sent
        // again with each of the two impressions.
        Statistics.Instance.AdImpression("max", "network", "BANNER", "unit-2", 1.2, "USD");
        Statistics.Instance.AdImpression("max", "network", "BANNER", "unit-2", 0.1, "USD");

        Assert.Equal(
            ["user_property:user_value_level=3", "user_property:user_value_level=3"],
            _state.Analytics.Calls.Where(c => c.Kind == "user_property").Select(c => $"{c.Kind}:{c.Name}={c.Value}"));
        Assert.Equal(2, _state.Analytics.Events.Count(e => e.Name == "user_value_level_3"));
        Assert.Equal(3, _state.Engine.Prefs.GetInt(Statistics.Key_User_value_Level));
        Assert.Equal(2, Statistics.Instance.BannerImpressions());
    }

    /// <summary>
    /// A total is named after the next bound above it: 0.7 gives 1 and 7.5 gives 10. The bound of
    /// 50 itself already counts as greater than 50.
    /// </summary>
    [Theory]
    [InlineData(0.0, "total_revenue_le_0_01")]
    [InlineData(0.009, "total_revenue_le_0_01")]
    [InlineData(0.015, "total_revenue_0_02")]
    [InlineData(0.7, "total_revenue_1")]
    [InlineData(7.5, "total_revenue_10")]
    [InlineData(49.9, "total_revenue_50")]
    [InlineData(50.0, "total_revenue_gt_50")]
    public void Revenue_milestones_name_the_upper_bound(double total, string expected) =>
        Assert.Equal(expected, Statistics.GetRevenueEvent(total));

    /// <summary>
    /// A count is named after the last step it has reached, so 199 still gives 100. Exactly 500
    /// already gets the "&gt;500" name.
    /// </summary>
    [Theory]
    [InlineData(0, "impression_INTER<1")]
    [InlineData(1, "impression_INTER_1")]
    [InlineData(4, "impression_INTER_1")]
    [InlineData(5, "impression_INTER_5")]
    [InlineData(199, "impression_INTER_100")]
    [InlineData(499, "impression_INTER_200")]
    [InlineData(500, "impression_INTER>500")]
    public void Impression_milestones_name_the_lower_bound(int count, string expected) =>
        Assert.Equal(expected, Statistics.GetImpressionEventName("INTER", count));

    /// <summary>
    /// A threshold belongs to the level it opens: 0.1 gives 0, and anything lower gives -1. From
    /// 3.0 on the level is 5.
    /// </summary>
    [Theory]
    [InlineData(0.05, -1)]
    [InlineData(0.1, 0)]
    [InlineData(0.4, 1)]
    [InlineData(0.99, 2)]
    [InlineData(2.9, 3)]
    [InlineData(3.0, 5)]
    [InlineData(100.0, 5)]
    public void User_value_levels_with_the_default_thresholds_skip_4(double total, int level) =>
        Assert.Equal(level, Statistics.GetUserValueLevel(total));

    /// <summary>
    /// The letter case of the label is kept, so "rewarded" and "Rewarded" count under separate
    /// keys. The longer "interstitial_video" shares the key of "interstitial", and null acts as an
    /// empty label.
    /// </summary>
    [Theory]
    [InlineData("INTER", "INTER_impressions")]
    [InlineData("BANNER", "BANNER_impressions")]
    [InlineData("interstitial", "interstitial_impressions")]
    [InlineData("interstitial_video", "interstitial_impressions")]
    [InlineData("banner", "banner_impressions")]
    [InlineData("rewarded", "rewarded_impressions")]
    [InlineData("Rewarded", "Rewarded_impressions")]
    [InlineData(null, "_impressions")]
    public void Impression_counter_keys(string? label, string expected) =>
        Assert.Equal(expected, Statistics.GetImpressionKey(label));

    /// <summary>
    /// A day count maps to the start of its range: 27 gives 21 and 89 gives 28. From day 90 on the
    /// answer is -1, for no range.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(27, 21)]
    [InlineData(89, 28)]
    [InlineData(90, -1)]
    public void Day_ranges(int days, int expected) => Assert.Equal(expected, Statistics.Instance.GetDayRangeValue(days));

    [Fact]
    public void The_user_id_is_made_once_and_kept()
    {
        var id = Profile.ADID;
        // Restarting on the same folder shows that the id is read back from the preferences and
        // not made anew.
        _state.Restart(_folder);

        Assert.Equal(id, Profile.ADID);
        Assert.Equal(id, _state.Engine.Prefs.GetString(Profile.KeyADID));
        Assert.NotEmpty(id);
    }

    [Fact]
    public void Local_days_count_calendar_days_past_2038()
    {
        // The span is 25.5 hours, which is one whole day but touches two midnights. It also
        // crosses 19 January 2038, where a signed 32-bit count of seconds overflows.
        var from = DateTimeExt.TotalSeconds(new DateTime(2038, 1, 18, 23, 0, 0));
        var to = DateTimeExt.TotalSeconds(new DateTime(2038, 1, 20, 0, 30, 0));

        Assert.Equal(2, Statistics.LocalDaysBetweenInSeconds(from, to));
        Assert.Equal(1, Statistics.DaysBetweenInSeconds(from, to));
    }

    [Fact]
    public void Standard_events_go_to_a_ready_analytics_service_only_and_are_not_kept_before()
    {
        using var server = new LoopbackHttpServer();
        _state.StartRemoteLog(server.BaseUrl);
        var statistics = Statistics.Instance;
        // Analytics is not started yet, so this event is dropped and not cached, and it must be
        // missing from the list below.
        statistics.LevelEnd("deal 7", true, 3, 1200);
        Assert.Empty(FirebaseHelper.Instance.CachedEvents);

        _state.StartAnalytics();
        // A null level name is sent as empty text and false as the integer 0.
        statistics.LevelEnd(null, false, 3, 1200);
        statistics.SpendVirtualCurrency("coins", 5, "undo");
        _state.Engine.StepFrames(30);

        Assert.Equal(["login", "level_end", "spend_virtual_currency"], _state.Analytics.Events.Select(e => e.Name));
        var levelEnd = _state.Analytics.Events.ElementAt(1).Parameters;
        Assert.Equal(
            [AnalyticsParameter.OfText("level_name", ""), AnalyticsParameter.OfInteger("success", 0), AnalyticsParameter.OfInteger("score", 1200)],
            levelEnd.Take(3));
        Assert.Equal(["virtual_currency_name", "item_name", "u"], _state.Analytics.Events.Last().Parameters.Take(3).Select(p => p.Name));
        // The remote log is running with a usable endpoint, so the empty list shows that these
        // events go to analytics alone.
        Assert.Empty(server.Targets);
    }
}
