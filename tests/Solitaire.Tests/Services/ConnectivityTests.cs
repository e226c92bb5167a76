/*
 * Drives the connectivity checker and the offline panel without a network. One test lets the
 * checker poll a scripted source, while the others pass results straight to Checker.Report. The
 * checker's state is static, so it is reset before and after each test. Analytics starts in the
 * constructor because the tests count the disconnect and reconnect events it records. UseTunables
 * supplies the limit and the interval from a file and has to run before the polls that depend on
 * them.
 */
using Framework.Modules.Connection;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;
using Monitor = Framework.Modules.Connection.Monitor;

namespace Solitaire.Tests.Services;

/// <summary>The connectivity checker with a scripted reachability source, and the monitor's offline panel.</summary>
public sealed class ConnectivityTests : IDisposable
{
    private readonly ServicesState _state = new();
    private readonly ScriptedReachability _network = new();

    public ConnectivityTests()
    {
        Checker.ResetForTests();
        Checker.Reachability = _network;
        _state.StartAnalytics();
    }

    public void Dispose()
    {
        Checker.ResetForTests();
        _state.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private sealed class ScriptedReachability : IReachability
    {
        public bool IsReachable { get; set; } = true;
        public int Polls { get; private set; }

        public Task<bool> IsReachableAsync()
        {
            Polls++;
            // The task is already complete, so a poll has its result without waiting for another
            // thread.
            return Task.FromResult(IsReachable);
        }
    }

    /// <summary>Tunables as a remote-configuration file would give them.</summary>
    private void UseTunables(string json)
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "remote_config.json");
        File.WriteAllText(path, json);
        var tunables = new FirebaseImpl(new LocalFileRemoteConfigBackend(path, _state.Engine.Log), _state.Engine.Log);
        RemoteConfig.Instance.Use(tunables);
        tunables.Init(null);
    }

    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"connectivity-{Guid.NewGuid():N}");

    private int Events(string name) => _state.Analytics.Events.Count(e => e.Name == name);

    /// <summary>
    /// In the polls x is a failure and o a success. The default limit is 6, so the seventh failure
    /// in a row gives a notice and counting starts again: 13 failures give one notice, 14 give two.
    /// With a limit of 2, "xxxoxxxxxx" gives three, one for each full run of three. A limit that is
    /// not a number leaves the default in force.
    /// </summary>
    [Theory]
    [InlineData("", "xxxxxxo", 0)]
    [InlineData("", "xxxxxxx", 1)]
    [InlineData("", "xxxxxxxxxxxxxx", 2)]
    [InlineData("", "xxxxxxxxxxxxx", 1)]
    [InlineData("{\"Max_Disconnection_Times\": 0}", "xxxoxx", 5)]
    [InlineData("{\"Max_Disconnection_Times\": 2}", "xxxoxxxxxx", 3)]
    [InlineData("{\"Max_Disconnection_Times\": \"many\"}", "xxxxxxx", 1)]
    public void A_disconnect_notice_comes_when_the_failed_polls_in_a_row_exceed_the_limit(string tunables, string polls, int notices)
    {
        if (tunables.Length > 0)
            UseTunables(tunables);
        var heard = 0;
        Checker.OnInternetDisconnect += () => heard++;

        foreach (var poll in polls)
            Checker.Report(poll == 'o');

        Assert.Equal(notices, heard);
        Assert.Equal(notices, Events(Checker.DisconnectEventName));
    }

    [Fact]
    public void The_checker_polls_at_once_then_every_interval_of_real_time_and_reports_the_return()
    {
        UseTunables("{\"Connection_Check_Interval\": 2.5, \"Max_Disconnection_Times\": 1}");
        _network.IsReachable = false;
        _state.Engine.CreateObject("checker").AddComponent<Checker>();

        _state.Engine.Step();
        Assert.Equal(1, _network.Polls);
        // The first failure only reaches the limit of 1; the second, 2.5 s later, exceeds it and
        // brings the notice. The extra 0.1 s makes sure that the poll's frame has passed.
        _state.Engine.StepSeconds(2.6);
        Assert.Equal(2, _network.Polls);
        Assert.Equal(1, Events(Checker.DisconnectEventName));

        _network.IsReachable = true;
        _state.Engine.StepSeconds(2.5);
        Assert.Equal(3, _network.Polls);
        Assert.Equal(0, Checker.DisconnectionTimes);
        Assert.Equal(1, Events(Checker.ReconnectEventName));
    }

    [Theory]
    [InlineData(0.0, true)]
    [InlineData(0.149, true)]
    [InlineData(0.15, false)]
    [InlineData(2.0, false)]
    public void The_offline_panel_shows_only_below_the_revenue_threshold_and_goes_with_continue_or_the_network(double revenue, bool isShown)
    {
        Statistics.Instance.IncreaseRevenue(revenue);
        var monitor = Monitor.Place(_state.Engine.Scenes.ActiveScene);

        // Seven failures are one more than the default limit of 6, so the checker gives exactly
        // one notice.
        for (var i = 0; i < 7; i++)
            Checker.Report(false);

        Assert.Equal(isShown, monitor.IsPanelShown);
        // The two events are separate: the checker's is sent at any revenue, the monitor's only
        // together with the panel.
        Assert.Equal(isShown ? 1 : 0, Events(Monitor.DisconnectEventName));
        Assert.Equal(1, Events(Checker.DisconnectEventName));
        if (!isShown)
            return;
        Checker.Report(true);
        Assert.False(monitor.IsPanelShown);

        // A second outage brings the panel back after the network returned, so that closing it
        // with the button can be checked as well.
        for (var i = 0; i < 7; i++)
            Checker.Report(false);
        Assert.True(monitor.IsPanelShown);
        monitor.OnContinueClicked();
        Assert.False(monitor.IsPanelShown);
    }

    [Fact]
    public void A_disabled_monitor_never_shows_the_panel()
    {
        var monitor = Monitor.Place(_state.Engine.Scenes.ActiveScene);
        // No revenue has been earned, so an enabled monitor would show its panel here, as it does
        // in the 0.0 row above.
        monitor.Enabled = false;

        for (var i = 0; i < 7; i++)
            Checker.Report(false);

        Assert.False(monitor.IsPanelShown);
        Assert.Equal(0, Events(Monitor.DisconnectEventName));
    }
}
