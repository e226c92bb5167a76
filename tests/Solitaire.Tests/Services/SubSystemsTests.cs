/*
 * Starts SubSystems on the engine held by a ServicesState and checks what that start leaves
 * behind. A test sets up its doubles, calls EnsureCreated, then reads the outcome from the
 * engine's preferences, the static helper instances and the calls recorded by the doubles.
 * Whatever the start is to pick up, such as the ad service, has to be in place before
 * EnsureCreated runs. xUnit builds a new instance of the class for each test, so each gets its own
 * state and disposes it afterwards.
 */
using Framework.Core.Ad;
using Solitaire.Platform.Core;
using Solitaire.Platform.Device;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

public sealed class SubSystemsTests : IDisposable
{
    private readonly ServicesState _state = new(analyticsAnswer: true);

    public void Dispose() => _state.Dispose();

    [Fact]
    public void The_bootstrap_starts_once_per_process_and_keeps_its_services_across_scenes()
    {
        var first = SubSystems.EnsureCreated(_state.Engine);
        _state.Engine.Scenes.Register("next", _ => { });
        _state.Engine.Scenes.Load("next");
        var second = SubSystems.EnsureCreated(_state.Engine);

        // The second call comes after a scene load, so the same live object must have outlasted
        // the change. The start counter still at 1 shows that the second call did not run the
        // start again.
        Assert.Same(first, second);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, _state.Engine.Prefs.GetInt(Statistics.Key_Total_App_Start, 0));
        Assert.True(FirebaseHelper.Instance.HasInited);
        Assert.True(CF4SLSLogger.HasInited);
        Assert.Same(first.GameObject, FirebaseHelper.Instance.GameObject);
    }

    [Fact]
    public void Without_a_referrer_the_mandatory_data_has_eight_keys_and_the_first_run_stamps_stay()
    {
        var bootstrap = SubSystems.EnsureCreated(_state.Engine);
        // The comparison is by order as well as content, so moving a key fails it too.
        Assert.Equal(["app", "device", "version", "platform", "sid", "uid", "reg_time", "local_reg_time"],
            bootstrap.MandatoryData.Select(p => p.Key));
        var stamp = _state.Engine.Prefs.GetString(SubSystems.RegisterTimeKey);
        Assert.NotEqual("", stamp);
        Assert.Equal(stamp, bootstrap.GetOrSaveTime(SubSystems.RegisterTimeKey));
        Assert.Equal(stamp, bootstrap.MandatoryData.Single(p => p.Key == "reg_time").Value);
    }

    [Fact]
    public void Engine_errors_reach_crash_reporting_and_warnings_do_not()
    {
        SubSystems.EnsureCreated(_state.Engine);
        _state.Engine.Step();

        _state.Engine.Log.Warning("only a warning");
        _state.Engine.Log.Error("GameManager not found after loading scene1.");

        // Single covers both halves of the test: a missing error or a reported warning would each
        // change the count from one.
        var report = Assert.Single(_state.Analytics.Calls, c => c.Exception is not null);
        Assert.IsType<UncaughtEngineException>(report.Exception);
        Assert.Equal("GameManager not found after loading scene1.", report.Exception!.Message);
    }

    [Fact]
    public void The_ad_wrapper_starts_after_remote_configuration_analytics_and_the_remote_log_and_before_the_stubs()
    {
        var service = new ScriptedAdService();
        var seen = new List<string>();
        // The callback runs while EnsureCreated is still working and turns the flags into text at
        // that moment. The later switch of purchases and game services to True therefore cannot
        // alter what was seen.
        service.OnInitialize = () => seen.AddRange(
        [
            "starts " + _state.Engine.Prefs.GetInt(Statistics.Key_Total_App_Start, 0),
            "analytics " + FirebaseHelper.Instance.HasInited,
            "remote log " + CF4SLSLogger.HasInited,
            "purchases " + IAPHelper.Instance.HasInited,
            "game services " + GameServicesHelper.Instance.HasInited,
        ]);
        MaxSDKWrapper.Service = service;

        var bootstrap = SubSystems.EnsureCreated(_state.Engine);

        Assert.Equal(["starts 1", "analytics True", "remote log True", "purchases False", "game services False"], seen);
        Assert.True(IAPHelper.Instance.HasInited);
        Assert.True(GameServicesHelper.Instance.HasInited);
        Assert.Same(bootstrap.GameObject, MaxSDKWrapper.Instance.GameObject);
        Assert.Equal(["Load Interstitial", "Load Rewarded"], service.Calls.Where(c => c.StartsWith("Load", StringComparison.Ordinal)));
    }
}
