/*
 * Sends events through CF4SLSLogger to a loopback HTTP server and checks the request target, the
 * retries and the counters. A test points the logger at an endpoint with StartRemoteLog, sends,
 * and steps the engine until the answer or the last attempt is in, because requests make progress
 * only alongside engine frames. The logger, the settings and the clock are process-wide, so
 * ServicesState resets them before and after each test.
 */
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

public sealed class RemoteLogTests : IDisposable
{
    private readonly ServicesState _state = new();

    public void Dispose() => _state.Dispose();

    /// <summary>
    /// The test clock stands still at Start, so the ts value of a request can be computed here
    /// instead of being read back from it.
    /// </summary>
    private static string Stamp => DateTimeExt.TotalMilliSeconds(ServicesState.Start).ToString();

    private static readonly (string, string)[] Mandatory = [("app", "klondike"), ("uid", "id-1"), ("reg_time", "2026-03-10 09:30:15 +02")];

    /// <summary>
    /// The percent-encoded form of Mandatory, in the same order: a space becomes %20, a colon %3A
    /// and the plus sign %2B. A change to one of the two fields needs the same change in the other.
    /// </summary>
    private const string MandatoryTail = "&app=klondike&uid=id-1&reg_time=2026-03-10%2009%3A30%3A15%20%2B02";

    /// <summary>
    /// Each row holds the event name, its pairs as a flat key, value, key, value list, and the
    /// expected target, where {ts} is filled in by the test.
    /// </summary>
    public static TheoryData<string, string[], string> Requests => new()
    {
        // No pairs of its own: the name, then the time stamp, the zone and the mandatory pairs.
        { "ui_hint_clicked", [], "/?event=ui_hint_clicked&ts={ts}&tz=Test%20Standard%20Time" + MandatoryTail },
        // Awkward name, key and value: every reserved or non-ASCII character arrives percent-encoded.
        { "a b&c=d?e#f", ["k y&z", "v&x=1 é/ü+%"], "/?event=a%20b%26c%3Dd%3Fe%23f&k%20y%26z=v%26x%3D1%20%C3%A9%2F%C3%BC%2B%25&ts={ts}&tz=Test%20Standard%20Time" + MandatoryTail },
        { "impression_INTER<1", [], "/?event=impression_INTER%3C1&ts={ts}&tz=Test%20Standard%20Time" + MandatoryTail },
        // An event pair with a mandatory key is sent twice: first the event's value, later the mandatory one.
        { "uid", ["uid", "other", "n", "2"], "/?event=uid&uid=other&n=2&ts={ts}&tz=Test%20Standard%20Time" + MandatoryTail },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void The_collector_receives_the_request_line_in_its_order(string name, string[] pairs, string expected)
    {
        using var server = new LoopbackHttpServer();
        _state.StartRemoteLog(server.BaseUrl, Mandatory);
        var data = new Dictionary<string, string>();
        for (var i = 0; i < pairs.Length; i += 2)
            data.Add(pairs[i], pairs[i + 1]);

        CF4SLSLogger.LogEvent(name, data);
        // LogEvent hands back no task here, so the sent counter is what tells that the request is
        // through.
        LoopbackHttpServer.StepUntil(_state.Engine, () => CF4SLSLogger.SentCount == 1, "the request");

        // Comparing the whole list also proves that a successful request is made once only.
        Assert.Equal([expected.Replace("{ts}", Stamp)], server.Targets);
        Assert.Equal(0, CF4SLSLogger.FailedCount);
    }

    [Fact]
    public void Nothing_is_sent_while_the_endpoint_is_empty()
    {
        using var server = new LoopbackHttpServer();
        _state.StartRemoteLog("", Mandatory);

        var sent = CF4SLSLogger.SendLogEventAsync("ui_hint_clicked", new Dictionary<string, object?>());
        Analytics.SendEvent("game_start", new Dictionary<string, string> { ["gameId"] = "1" });
        // Thirty frames give a wrongly started request the time to reach the server before the
        // list is checked.
        _state.Engine.StepFrames(30);

        Assert.False(CF4SLSLogger.IsEnabled);
        // Outcome gives null for a running task, and Assert.False fails on null, so this also
        // checks that the task has ended.
        Assert.False(Outcome(sent));
        Assert.Empty(server.Targets);
        // An event dropped for want of an endpoint counts neither as sent nor as failed.
        Assert.Equal(0, CF4SLSLogger.SentCount + CF4SLSLogger.FailedCount);
    }

    [Fact]
    public void An_error_status_is_retried_twice_then_logged_as_not_sent()
    {
        using var server = new LoopbackHttpServer(status: 500);
        _state.StartRemoteLog(server.BaseUrl, Mandatory);

        var sent = CF4SLSLogger.SendLogEventAsync("ui_hint_clicked", new Dictionary<string, object?>());
        LoopbackHttpServer.StepUntil(_state.Engine, () => sent.IsCompleted, "the last attempt");

        Assert.False(Outcome(sent));
        // One first attempt and two retries make three requests.
        Assert.Equal(3, server.Targets.Count);
        // A retry repeats the same target, so the collector can receive one event several times.
        Assert.Single(server.Targets.Distinct());
        // The retries wait 1 s and then 2 s of the engine's real time (plus the frames the requests took).
        Assert.True(_state.Engine.Clock.RealTime >= 3.0, $"ended at {_state.Engine.Clock.RealTime} s");
        // Three failed attempts still count as one failed event and give one log line.
        AssertFailureLogged();
    }

    [Fact]
    public void An_unreachable_collector_is_a_failure_and_the_game_goes_on()
    {
        _state.StartRemoteLog(LoopbackHttpServer.RefusingUrl(), Mandatory);

        var sent = CF4SLSLogger.SendLogEventAsync("ui_hint_clicked", new Dictionary<string, object?>());
        // The call returns before the outcome is known; the refusal shows up only while the engine
        // is stepped.
        Assert.False(sent.IsCompleted);
        LoopbackHttpServer.StepUntil(_state.Engine, () => sent.IsCompleted, "the last attempt");

        Assert.False(Outcome(sent));
        AssertFailureLogged();
    }

    /// <summary>
    /// The logger writes ts and tz into the request itself, so an event may not bring its own. The
    /// whole event is dropped, not just the pair.
    /// </summary>
    [Theory]
    [InlineData("ts")]
    [InlineData("tz")]
    public void An_event_holding_a_reserved_key_is_dropped_with_a_warning(string key)
    {
        using var server = new LoopbackHttpServer();
        _state.StartRemoteLog(server.BaseUrl, Mandatory);

        var sent = CF4SLSLogger.SendLogEventAsync("odd", new Dictionary<string, object?> { [key] = "1" });
        _state.Engine.StepFrames(10);

        Assert.False(Outcome(sent));
        Assert.Empty(server.Targets);
        Assert.Contains(_state.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'odd' was dropped"));
    }

    [Fact]
    public void An_event_before_the_start_up_is_dropped()
    {
        // Only the setting is made here, without the Init call that StartRemoteLog adds. The
        // endpoint is not empty, so the missing Init is what drops the event.
        ServiceSettings.Current = new ServiceSettings { RemoteLogEndpoint = "https://collector.invalid/" };

        var sent = CF4SLSLogger.SendLogEventAsync("early", new Dictionary<string, object?>());

        Assert.False(Outcome(sent));
        Assert.False(CF4SLSLogger.HasInited);
    }

    /// <summary>The task's answer once it has ended; null while it runs.</summary>
    private static bool? Outcome(Task<bool> task) => task.IsCompletedSuccessfully ? task.Result : null;

    private void AssertFailureLogged()
    {
        // Expects exactly one failed event with one warning line. The line names the event but
        // must not contain the uid value "id-1" from the mandatory pairs.
        Assert.Equal(1, CF4SLSLogger.FailedCount);
        Assert.Equal(0, CF4SLSLogger.SentCount);
        var line = Assert.Single(_state.Lines, l => l.Message.StartsWith("Remote log event 'ui_hint_clicked' was not sent"));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.DoesNotContain("id-1", line.Message);
    }
}
