/*
 * Sends events, user properties and exceptions through the analytics calls and checks what arrives
 * at two sinks: the backend, whose calls the services state records, and the remote log, received
 * by a loopback HTTP server. Further tests cover the queue that holds calls until the backend is
 * available, its timed replay and its bound, and the backend that writes local files. The tests
 * share the _state field, which some of them replace, and Dispose ends whichever state is current.
 * Remote requests need the engine to be stepped, so a test waits for the sent count before it
 * reads the server's targets.
 */
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;
using Kind = Solitaire.Services.AnalyticsParameterKind;

namespace Solitaire.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// The parameters appended after an event's own, in this order. Whole name lists are compared,
    /// so adding, dropping or moving a common parameter fails the tests until this array follows.
    /// </summary>
    private static readonly string[] CommonNames =
        ["u", "installDays", "banner_impressions", "interstitial_impressions", "rewarded_impressions", "total_ad_revenue", "dn"];

    /// <summary>
    /// Matched by position with CommonNames, so the two arrays change together; the one Number is
    /// total_ad_revenue.
    /// </summary>
    private static readonly Kind[] CommonKinds =
        [Kind.Text, Kind.Integer, Kind.Integer, Kind.Integer, Kind.Integer, Kind.Number, Kind.Text];

    private ServicesState _state = new();

    public void Dispose() => _state.Dispose();

    [Fact]
    public void An_event_reaches_both_sinks_with_its_typed_parameters()
    {
        using var server = new LoopbackHttpServer();
        _state.StartRemoteLog(server.BaseUrl, ("app", "klondike"));
        _state.StartAnalytics();
        // Stored before the event is sent, so the appended totals differ from zero: with two own
        // parameters in front, the banner count 4 is read at index 4 and the revenue 0.25 at index
        // 7.
        PreferencesX.SetDouble(Statistics.Key_Total_Ad_Revenue, 0.25);
        PreferencesX.SetInt("BANNER_impressions", 4);

        Analytics.SendEvent("game_start", new Dictionary<string, string> { ["gameId"] = "3", ["isRestarted"] = "False" });
        LoopbackHttpServer.StepUntil(_state.Engine, () => CF4SLSLogger.SentCount == 1, "the remote log request");

        // Picked by name because starting analytics also records a "login" event in the backend.
        // That event makes no remote request, which is why the server sees a single target.
        var sent = Assert.Single(_state.Analytics.Events, e => e.Name == "game_start");
        Assert.Equal(["gameId", "isRestarted", .. CommonNames], sent.Parameters.Select(p => p.Name));
        Assert.Equal([Kind.Text, Kind.Text, .. CommonKinds], sent.Parameters.Select(p => p.Kind));
        Assert.Equal("3", sent.Parameters[0].Text);
        Assert.Equal(Profile.ADID, sent.Parameters[2].Text);
        Assert.Equal(4, sent.Parameters[4].Integer);
        Assert.Equal(0.25, sent.Parameters[7].Number);
        Assert.Equal(_state.Engine.Device.Model + "/" + _state.Engine.Device.Name, sent.Parameters[8].Text);
        var target = Assert.Single(server.Targets);
        Assert.StartsWith("/?event=game_start&gameId=3&isRestarted=False&ts=", target);
        Assert.EndsWith("&app=klondike", target);
    }

    [Fact]
    public void An_event_without_parameters_is_sent_to_both_sinks()
    {
        using var server = new LoopbackHttpServer();
        _state.StartRemoteLog(server.BaseUrl, ("app", "klondike"));
        _state.StartAnalytics();

        Analytics.SendEvent("ui_hint_clicked", null);
        Analytics.SendEvent("ui_menu_clicked");
        LoopbackHttpServer.StepUntil(_state.Engine, () => CF4SLSLogger.SentCount == 2, "both requests");

        foreach (var name in new[] { "ui_hint_clicked", "ui_menu_clicked" })
            Assert.Equal(CommonNames, Assert.Single(_state.Analytics.Events, e => e.Name == name).Parameters.Select(p => p.Name));
        // The pattern covers the whole query, so it also shows that the common parameters go to
        // the backend alone: the remote log gets the name, a time, a zone and the configured pair.
        Assert.All(server.Targets, t => Assert.Matches(@"^/\?event=ui_(hint|menu)_clicked&ts=\d+&tz=[^&]+&app=klondike$", t));
    }

    [Fact]
    public void Calls_before_the_service_is_ready_are_replayed_once_in_order_after_it_answers()
    {
        // With a null answer the availability check stays open until AnswerCheck is called, so
        // everything sent before that has to wait in the queue.
        ReplaceState(analyticsAnswer: null);
        var helper = FirebaseHelper.Instance;
        helper.Init(null);
        Analytics.SendEvent("first", new Dictionary<string, string> { ["a"] = "1" });
        Analytics.SetUserProperty("user_value_level", "2");
        Analytics.LogException(new InvalidOperationException("broken"));
        helper.SendEvent("typed", "count", 7L);
        Assert.Empty(_state.Analytics.Calls);
        // Events, user properties and exceptions share one queue, whether they come through
        // Analytics or straight from the helper; this is what lets the replay keep their order.
        Assert.Equal(4, helper.CachedEvents.Count);

        _state.Analytics.AnswerCheck(true);
        Analytics.SendEvent("after_ready");
        // The first replay comes 10 s after the start, one record each 0.2 s.
        _state.Engine.StepSeconds(9.5);
        // Once the service has answered, a new event goes out directly and overtakes the four
        // queued ones, which still wait at 9.5 s.
        Assert.Equal(["login", "after_ready"], _state.Analytics.Events.Select(e => e.Name));
        // Four records need less than a second from the 10 s mark. The long run goes on past later
        // timer ticks, where a record left in the queue would be sent a second time.
        _state.Engine.StepSeconds(75);

        Assert.Empty(helper.CachedEvents);
        Assert.Equal(
            ["event:login", "event:after_ready", "event:first", "user_property:user_value_level", "exception:System.InvalidOperationException", "event:typed"],
            _state.Analytics.Calls.Select(c => $"{c.Kind}:{c.Name}"));
        var typed = _state.Analytics.Events.Last();
        // The typed value is still an integer after waiting in the queue, and it keeps its place
        // before the common parameters.
        Assert.Equal(AnalyticsParameter.OfInteger("count", 7), typed.Parameters[0]);
        Assert.Equal(CommonNames, typed.Parameters.Skip(1).Select(p => p.Name));
    }

    [Fact]
    public void A_replay_longer_than_the_timer_period_still_sends_each_record_once()
    {
        ReplaceState(analyticsAnswer: null);
        var helper = FirebaseHelper.Instance;
        helper.Init(null);
        // 200 records take 40 s to replay, longer than the 30 s between timer ticks.
        for (var i = 0; i < 200; i++)
            Analytics.SendEvent("e" + i);
        // The replay runs from about 10 s to 50 s, so the timer tick at 40 s falls in the middle
        // of it. A second replay started by that tick would send records twice or out of order.
        _state.Analytics.AnswerCheck(true);

        _state.Engine.StepSeconds(120);

        // The login event comes from the start itself and not from the queue, so it is left out of
        // the comparison.
        var replayed = _state.Analytics.Events.Select(e => e.Name).Where(n => n != "login").ToList();
        Assert.Equal(Enumerable.Range(0, 200).Select(i => "e" + i), replayed);
        Assert.Empty(helper.CachedEvents);
    }

    [Fact]
    public void An_unavailable_service_keeps_a_bounded_queue_and_the_remote_log_still_gets_everything()
    {
        using var server = new LoopbackHttpServer();
        _state.StartRemoteLog(server.BaseUrl);
        // The remote log was set up under the state that is thrown away here, so its settings have
        // to be carried over to the new one.
        ReplaceState(analyticsAnswer: false, keepRemoteLog: true);
        var helper = _state.StartAnalytics();

        // The helper feeds the backend's queue alone, while the Analytics call after the loop also
        // writes to the remote log; that is why the server gets one request and not hundreds.
        for (var i = 0; i < FirebaseHelper.MaxPendingEvents + 5; i++)
            helper.SendEvent("e" + i);
        Analytics.SendEvent("both");
        LoopbackHttpServer.StepUntil(_state.Engine, () => CF4SLSLogger.SentCount == 1, "the remote log request");
        // Long enough to pass the first replay at 10 s and the next tick, so the empty call list
        // shows that no replay is tried on an unavailable service.
        _state.Engine.StepSeconds(45);

        Assert.True(FirebaseHelper.FinishedCheckFirebase);
        Assert.False(FirebaseHelper.CheckAndFixedFirebase);
        Assert.Empty(_state.Analytics.Calls);
        Assert.Equal(FirebaseHelper.MaxPendingEvents, helper.CachedEvents.Count);
        // Five events over the bound plus "both" make six dropped. They are the oldest, e0 to e5,
        // so the queue now starts with e6 and ends with "both".
        Assert.Equal(6, helper.DroppedEvents);
        Assert.Equal("e6", helper.CachedEvents[0].Name);
        Assert.Equal("both", helper.CachedEvents[^1].Name);
        // Six events are dropped but the warning is logged once, so a long outage does not fill
        // the log.
        Assert.Single(_state.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("oldest are dropped"));
        Assert.StartsWith("/?event=both&ts=", Assert.Single(server.Targets));
    }

    [Fact]
    public void An_exception_is_a_crash_report_and_a_remote_log_event_with_class_message_and_stack()
    {
        using var server = new LoopbackHttpServer();
        _state.StartRemoteLog(server.BaseUrl);
        _state.StartAnalytics();
        Exception thrown;
        try
        {
            // Thrown and caught, not just constructed, because an exception has no stack trace
            // until it is thrown and the pattern below wants a stack that is not empty.
            throw new FormatException("bad & worse");
        }
        catch (FormatException ex)
        {
            thrown = ex;
        }

        Analytics.LogException(thrown);
        LoopbackHttpServer.StepUntil(_state.Engine, () => CF4SLSLogger.SentCount == 1, "the remote log request");

        var report = Assert.Single(_state.Analytics.Calls, c => c.Kind == "exception");
        Assert.Same(thrown, report.Exception);
        var target = Assert.Single(server.Targets);
        // The blank and the ampersand of the message arrive as %20 and %26; a bare ampersand would
        // end the msg parameter early.
        Assert.Matches(@"^/\?event=exception&clazz=System\.FormatException&msg=bad%20%26%20worse&stack=[^&]+&ts=", target);
    }

    [Fact]
    public void The_local_service_appends_typed_json_lines_to_a_capped_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"analytics-{Guid.NewGuid():N}");
        try
        {
            var backend = new LocalAnalyticsBackend(folder, _state.Engine.Log, _state.Engine.MainThread, maxFileBytes: 2000);
            for (var i = 0; i < 12; i++)
                backend.LogEvent("game_start", [AnalyticsParameter.OfText("gameId", i.ToString()), AnalyticsParameter.OfInteger("installDays", 3), AnalyticsParameter.OfNumber("total_ad_revenue", 0.5)]);
            backend.RecordException(new InvalidOperationException("broken"));
            // Lines are written on a worker, so the files may be read only after the flush.
            backend.Flush();

            var current = File.ReadAllLines(backend.EventsFile!);
            var older = File.ReadAllLines(backend.EventsFile + ".old");
            Assert.True(new FileInfo(backend.EventsFile!).Length <= 2000);
            // The twelve lines pass the 2000-byte cap once: the earlier ones move to the ".old"
            // file and none is lost. The exception is not counted here because it goes to the
            // crash report file.
            Assert.Equal(12, current.Length + older.Length);
            var last = System.Text.Json.JsonDocument.Parse(current[^1]).RootElement;
            Assert.Equal("event", last.GetProperty("kind").GetString());
            Assert.Equal("game_start", last.GetProperty("name").GetString());
            var parameters = last.GetProperty("parameters").EnumerateArray().ToList();
            Assert.Equal("11", parameters[0].GetProperty("value").GetString());
            Assert.Equal(3, parameters[1].GetProperty("value").GetInt64());
            Assert.Equal("double", parameters[2].GetProperty("type").GetString());
            Assert.Equal(0.5, parameters[2].GetProperty("value").GetDouble());
            // Compared as an exact text, which works because the test setup holds the clock fixed.
            Assert.Equal("2026-03-10T09:30:15.250", last.GetProperty("local").GetString());
            var crash = System.Text.Json.JsonDocument.Parse(Assert.Single(File.ReadAllLines(backend.CrashReportsFile!))).RootElement;
            Assert.Equal("System.InvalidOperationException", crash.GetProperty("type").GetString());
            Assert.Equal("broken", crash.GetProperty("message").GetString());
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_another_service_events_go_to_the_local_file_of_the_data_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"analytics-{Guid.NewGuid():N}");
        try
        {
            _state.Dispose();
            _state = new ServicesState(folder);
            // With no backend set, the start has to choose one itself, and it chooses the one that
            // writes to the state's data folder.
            FirebaseHelper.Backend = null;
            _state.StartAnalytics();

            Analytics.SendEvent("game_start", new Dictionary<string, string> { ["gameId"] = "1" });

            Assert.True(FirebaseHelper.CheckAndFixedFirebase);
            FirebaseHelper.Backend!.Flush();
            var lines = File.ReadAllLines(Path.Combine(folder, LocalAnalyticsBackend.EventsFileName));
            Assert.Equal(["login", "game_start"], lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
        }
        finally
        {
            // The state ends before its folder is deleted, since it may still have files there.
            // The class's Dispose then disposes the same state again, so ServicesState has to
            // accept a second call.
            _state.Dispose();
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Swaps in a state whose backend gives the stated answer to the availability check, or none
    /// for null. The remote log's settings and mandatory pairs are static, so they are read before
    /// the old state is disposed and put back after the new one is built; in another order they
    /// could be lost in the swap.
    /// </summary>
    private void ReplaceState(bool? analyticsAnswer, bool keepRemoteLog = false)
    {
        var settings = ServiceSettings.Current;
        var mandatory = CF4SLSLogger.manatoryData;
        _state.Dispose();
        _state = new ServicesState(analyticsAnswer: analyticsAnswer);
        if (keepRemoteLog)
        {
            ServiceSettings.Current = settings;
            CF4SLSLogger.Init(mandatory);
        }
    }
}
