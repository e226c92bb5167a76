/*
 * Drives the developer helpers through a stepped test engine and judges them by the log lines,
 * calls and answers they leave. Console builds an engine with a TestConsole and collects its log,
 * and Type feeds it keys. The poller tests talk to a small HTTP server on this machine and step
 * the engine until an answer arrives. Logging, ads and settings are static, so Dispose resets them
 * for the next test.
 */
using Framework.Core.Ad;
using Framework.Core.Utils;
using Solitaire.DevTools;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Home;
using Xunit;

namespace Solitaire.Tests.DevTools;

/// <summary>The hidden test console, the movement checker, the command-server poller and the call histories.</summary>
public sealed class DeveloperAidsTests : IDisposable
{
    /// <summary>
    /// Holds only the engines made by Console; tests that create their own dispose of it
    /// themselves.
    /// </summary>
    private readonly List<Engine> _engines = [];

    public void Dispose()
    {
        Log.Enabled = false;
        MaxSDKWrapper.Service = null;
        Framework.Core.AdControl.Reset();
        ServiceSettings.Current = new ServiceSettings();
        foreach (var engine in _engines)
            engine.Dispose();
    }

    /// <summary>
    /// The log is subscribed to before the TestConsole is added, so lines written while it is being
    /// added are collected too.
    /// </summary>
    private (Engine Engine, TestConsole Console, List<LogEntry> Lines) Console(bool developer)
    {
        var engine = TestEngine.Create(developer: developer);
        _engines.Add(engine);
        var lines = new List<LogEntry>();
        engine.Log.LineWritten += lines.Add;
        var console = engine.CreateObject("Services").AddComponent<TestConsole>();
        return (engine, console, lines);
    }

    /// <summary>
    /// The whole text is sent before a single step, so its letters arrive in the same frame. To
    /// spread keys over frames, call this once for each key.
    /// </summary>
    private static void Type(Engine engine, string text)
    {
        engine.Headless().TypeText(text);
        engine.Step();
    }

    [Fact]
    public void The_access_sequence_typed_one_key_a_frame_switches_the_console_and_logging_and_no_typed_key_is_logged()
    {
        var (engine, console, lines) = Console(developer: true);

        Type(engine, "Q");
        Type(engine, "J");
        Assert.False(console.IsActive);
        Type(engine, "Z");
        Assert.True(console.IsActive);
        Assert.True(Log.Enabled);
        // The same sequence switches the console off again, and here all three keys arrive in one
        // frame.
        Type(engine, "QJZ");
        Assert.False(console.IsActive);
        Assert.False(Log.Enabled);

        Assert.DoesNotContain(lines, l => l.Message.Contains('Q') || l.Message.Contains('J') || l.Message.Contains("keyHistory"));
    }

    [Fact]
    public void Letters_run_their_test_only_while_the_console_is_on_and_two_letters_in_a_frame_run_none()
    {
        var (engine, console, lines) = Console(developer: true);
        var ads = new ScriptedAdService();
        // With an interstitial ready, a missing show call can only mean that the letter did not
        // run its test.
        ads.Ready.Add(AdKind.Interstitial);
        MaxSDKWrapper.Service = ads;
        engine.CreateObject("Ads").AddComponent<MaxSDKWrapper>().Init(null);

        // The console is still off, so the letter must do nothing.
        Type(engine, "B");
        Assert.DoesNotContain("Show Interstitial", ads.Calls);

        Type(engine, "QJZ");
        // Both letters fall into one frame, so neither test runs. The single B that follows shows
        // that the console itself is on.
        Type(engine, "BH");
        Assert.DoesNotContain("Show Interstitial", ads.Calls);
        Type(engine, "B");
        Assert.Contains("Show Interstitial", ads.Calls);
        Type(engine, "H");
        // The first counter is 1 because exactly one interstitial has been shown: the B typed
        // while the console was off and the one typed together with H did not count.
        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("TestAdControl:\n    showCounters: 1/0/0\n", StringComparison.Ordinal));
        Type(engine, "A");
        // The exception reaches the log as an entry; it does not escape from the engine step and
        // end the test.
        Assert.Contains(lines, l => l.Exception?.Message == "test exception please ignore");
        Type(engine, "G");
        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Message == "TestRemoteConfig/defaultValue");
        Assert.True(console.IsActive);
    }

    [Fact]
    public void Outside_a_developer_start_the_sequence_does_nothing_and_the_sequence_is_a_setting()
    {
        var (engine, console, _) = Console(developer: false);
        Type(engine, "QJZ");
        Assert.False(console.IsActive);
        Assert.False(Log.Enabled);

        var (developerEngine, developerConsole, _) = Console(developer: true);
        // Set after the console has been added, so the sequence must not be fixed at that moment.
        // QJZ then stops working, which shows that the setting replaces the built-in sequence
        // rather than adding to it.
        ServiceSettings.Current = new ServiceSettings { DeveloperConsoleSequence = "XYW" };
        Type(developerEngine, "QJZ");
        Assert.False(developerConsole.IsActive);
        Type(developerEngine, "XYW");
        Assert.True(developerConsole.IsActive);
    }

    [Fact]
    public void The_movement_check_passes_while_every_card_moves_and_names_a_card_that_stopped()
    {
        using var scene = new TableSceneFixture();
        var lines = new List<LogEntry>();
        scene.Engine.Log.LineWritten += lines.Add;
        var checker = scene.Engine.CreateObject("Checker").AddComponent<MovementChecker>();

        // With no card in the scene the check reports that there is nothing to look at.
        checker.CheckAllCardsMovement();
        Assert.Contains(lines, l => l.Message == "No CardUIConnector instances found in the scene.");

        scene.DealTiny(Solitaire.Tests.UI.TableLayoutTests.TINY_DEAL);
        var views = scene.Engine.FindObjectsOfType<CardUIConnector>();
        // Joining the drag group is what makes a card count as moving here, so afterwards no card
        // is at rest.
        foreach (var view in views)
            view.AddToDragGroup();
        checker.CheckAllCardsMovement();
        Assert.Contains(lines, l => l.Message == $"Movement Check PASSED: All {views.Count} active cards are correctly in movement.");
        Assert.Empty(checker.LastFaults);

        // Ending the movement of one card must give exactly one fault, which names that card's
        // object and its card.
        views[2].MovementEnded();
        checker.CheckAllCardsMovement();
        var fault = Assert.Single(checker.LastFaults);
        Assert.Equal($"- {views[2].GameObject.Name} (Card: {views[2].card}) is NOT in movement.", fault);
        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Movement Check FAILED: Found 1 card(s) that are not moving.\n", StringComparison.Ordinal));
    }

    [Fact]
    public void Periodic_checks_replace_each_other_and_stopping_twice_logs_once()
    {
        using var engine = TestEngine.Create();
        var lines = new List<string>();
        engine.Log.LineWritten += l => lines.Add(l.Message);
        var checker = engine.CreateObject("Checker").AddComponent<MovementChecker>();

        checker.StartPeriodicCheck(1f);
        checker.StartPeriodicCheck(2f);
        // The second start replaces the first, so checks fall at 2 and 4 seconds, two in all. A
        // surviving one-second check would have added four more, at 1, 2, 3 and 4 seconds.
        engine.StepSeconds(4.5);
        checker.StopPeriodicCheck();
        checker.StopPeriodicCheck();

        Assert.Equal(2, lines.Count(l => l == "--- Running Card Movement Check ---"));
        // The second stop finds nothing running and stays silent.
        Assert.Single(lines, l => l == "Stopped periodic movement check.");
    }

    /// <summary>
    /// PollAddress returns null for a host it refuses. The whole 127 block counts as loopback, but
    /// a loopback host with a user name, path or query is refused, and so is a name that merely
    /// begins like a loopback address.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:5566", true)]
    [InlineData("localhost:8080", true)]
    [InlineData("[::1]:5566", true)]
    [InlineData("127.5.6.7:80", true)]
    [InlineData("10.0.0.2:5566", false)]
    [InlineData("example.com:5566", false)]
    [InlineData("user@127.0.0.1:5566", false)]
    [InlineData("127.0.0.1:5566/other?x=1#", false)]
    [InlineData("127.0.0.1.example.com", false)]
    public void Only_a_loopback_command_server_is_ever_polled(string host, bool polled) =>
        Assert.Equal(polled, LogReceiver.PollAddress(host) is not null);

    [Fact]
    public void The_poller_hands_on_only_ok_messages_with_text_from_a_loopback_server()
    {
        using var engine = TestEngine.Create(developer: true);
        using var server = new LoopbackHttpServer { Body = """{"status":"ok","message":""}""" };
        var runner = engine.CreateObject("Runner").AddComponent<GameRunner>();
        var receiver = engine.CreateObject("Receiver").AddComponent<LogReceiver>();
        // The receiver expects host and port without the scheme, which is what Authority gives.
        receiver.serverHost = new Uri(server.BaseUrl).Authority;

        LoopbackHttpServer.StepUntil(engine, () => receiver.Answers >= 1, "an empty message");
        Assert.Equal(0, runner.Received);
        server.Body = """{"status":"error","message":"rm -rf /"}""";
        var answers = receiver.Answers;
        // Waits for two further answers, not one: a request may already have been answered with
        // the earlier body when the body changes. The second one was certainly sent after the
        // change.
        LoopbackHttpServer.StepUntil(engine, () => receiver.Answers > answers + 1, "an error answer");
        Assert.Equal(0, runner.Received);
        server.Body = """{"status":"ok","message":"deal 7"}""";
        LoopbackHttpServer.StepUntil(engine, () => runner.Received > 0, "a message");
        // The poller asks for this one path only, whatever the earlier answers contained.
        Assert.All(server.Targets, t => Assert.Equal("/get_message", t));
    }

    [Fact]
    public void The_poller_refuses_a_host_off_this_machine_and_never_asks_it()
    {
        using var engine = TestEngine.Create(developer: true);
        var warnings = new List<string>();
        engine.Log.LineWritten += l => { if (l.Level == LogLevel.Warning) warnings.Add(l.Message); };
        var receiver = engine.CreateObject("Receiver").AddComponent<LogReceiver>();
        // An address from a range reserved for documentation, so it is well formed but belongs to
        // no real server.
        receiver.serverHost = "192.0.2.1:5566";

        engine.StepFrames(5);

        Assert.Equal(0, receiver.Answers);
        // Five frames pass but the refusal is logged once, not in each frame.
        Assert.Single(warnings, w => w.Contains("not a loopback address"));
    }

    [Fact]
    public void Call_histories_print_their_records_and_a_recorder_without_any_says_so()
    {
        using var engine = TestEngine.Create();
        using var empty = new CallHistoryRecorder("empty");
        Assert.Equal("--- Call History for 'empty' (0 records) ---\nNo method calls have been recorded for this instance.", empty.PrintHistory());

        using var recorder = new CallHistoryRecorder("table");
        // The recorder notes the method that called it, so the call goes through a helper with a
        // known name.
        RecordedCaller(recorder);
        var printed = recorder.PrintHistory();
        // The time of the call and the stack differ between runs, so only the fixed pieces around
        // them are compared.
        Assert.StartsWith("--- Call History for 'table' (1 records) ---\n[1] RecordedCaller called at ", printed);
        Assert.Contains("\nCall Stack:\n  ", printed);
        Assert.Contains("DeveloperAidsTests.RecordedCaller", printed);
        Assert.EndsWith("\n-------------------- ", printed);
        recorder.ClearHistory();
        Assert.Empty(recorder.History);
    }

    [Fact]
    public void The_sample_home_data_holds_its_seventeen_games_and_a_featured_list_the_home_screen_reads()
    {
        Assert.False(Test.Enabled);
        Assert.Equal(17, Test.allGamesList.Count);
        Assert.Equal("local://icons/klondike.png", Test.allGamesList[0].imagePath);
        // Uses the same parser as the configuration type, so the sample text fails here if its
        // format drifts from what that type reads.
        var featured = FeaturedGamesConfig.Parse(Test.featuredGamesJson).featuredGames;
        Assert.Equal(4, featured.Count);
        Assert.True(featured[0].isNew && featured[0].isHot);
        Assert.EndsWith("/images/grandfather.png", featured[3].imagePath);
    }

    /// <summary>
    /// The name is part of the expected printout, both as the recorded method and in the stack, so
    /// renaming it means changing those texts.
    /// </summary>
    private static void RecordedCaller(CallHistoryRecorder recorder) => recorder.RecordMethodCall();
}
