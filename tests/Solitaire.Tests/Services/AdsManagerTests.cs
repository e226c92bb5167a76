/*
 * Follows a request for a new game through the interstitial path until the game starts, with
 * ScriptedAdService answering as the ad service. A test marks an ad as ready or not, asks the hub
 * for a random game, then fires the Displayed and Hidden callbacks itself while it steps the
 * engine. _scene.Games holds one game once the scene has started, so a count of two means that the
 * next game began.
 */
using Framework.Core;
using Framework.Core.Ad;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

/// <summary>New games asked for through the interstitial path of the hub, over a scripted ad service.</summary>
public sealed class AdsManagerTests : IDisposable
{
    private readonly ScriptedAdService _service = new();
    private readonly HubFixture _scene;

    public AdsManagerTests()
    {
        // AdControl and MaxSDKWrapper.Service are static: pacing left by another test could
        // suppress the ad, and the service has to be in place before the wrapper's Init and the
        // start of the scene.
        AdControl.Reset();
        MaxSDKWrapper.Service = _service;
        _scene = new HubFixture();
        _scene.Engine.CreateObject("Ads").AddComponent<MaxSDKWrapper>().Init(null);
        _scene.Started();
    }

    public void Dispose()
    {
        _scene.Dispose();
        MaxSDKWrapper.Service = null;
        AdControl.Reset();
    }

    private List<string> Events => _scene.Analytics.Events.Select(e => e.Name).ToList();

    [Fact]
    public void The_hub_asks_for_the_first_interstitial_once_its_interface_is_ready()
    {
        Assert.NotNull(_scene.Hub.AdsManager);
        Assert.True(_service.LoadsOf(AdKind.Interstitial) >= 2);
    }

    [Fact]
    public void Without_a_ready_ad_the_next_game_starts_after_the_short_delay()
    {
        _scene.Hub.StartRandomGameRequested();

        // Other analytics events may be logged as well, so the comparison keeps those that start
        // with ad_, in their order.
        Assert.Equal(["ad_show_requested", "ad_not_shown"], Events.Where(e => e.StartsWith("ad_", StringComparison.Ordinal)));
        Assert.DoesNotContain("Show Interstitial", _service.Calls);
        Assert.Single(_scene.Games);
        _scene.StepPastDelay();
        Assert.Equal(2, _scene.Games.Count);
    }

    [Fact]
    public void After_a_shown_interstitial_closes_the_game_starts_a_frame_and_half_a_second_later()
    {
        // The ad has to be ready before the request, or the hub takes the path without an ad.
        _service.Ready.Add(AdKind.Interstitial);
        _scene.Hub.StartRandomGameRequested();
        Assert.Contains("Show Interstitial", _service.Calls);
        _service.Interstitial.Displayed!("unit", ScriptedAdService.Info());
        _scene.Engine.StepSeconds(5);
        Assert.Single(_scene.Games);

        // The close is reported twice on purpose: it must log one ad_closed and start one game,
        // which the last two seconds of stepping confirm.
        _service.Interstitial.Hidden!("unit", ScriptedAdService.Info());
        _service.Interstitial.Hidden!("unit", ScriptedAdService.Info());
        _scene.Engine.StepFrames(2);
        Assert.Single(Events, e => e == "ad_closed");
        // 0.4 seconds fall short of the half-second delay, and the next 0.2 pass it.
        _scene.Engine.StepSeconds(0.4);
        Assert.Single(_scene.Games);
        _scene.Engine.StepSeconds(0.2);
        Assert.Equal(2, _scene.Games.Count);
        _scene.Engine.StepSeconds(2);
        Assert.Equal(2, _scene.Games.Count);
    }

    /// <summary>
    /// Without a Displayed callback the display time-out applies, and after one the close time-out.
    /// The test stops a second before the limit, where the hub still waits, and then steps a second
    /// beyond it.
    /// </summary>
    [Theory]
    [InlineData(false, AdsManager.DisplayTimeoutSeconds)]
    [InlineData(true, AdsManager.CloseTimeoutSeconds)]
    public void An_ad_service_that_never_reports_the_close_does_not_hold_the_next_game(bool displayed, float timeout)
    {
        _service.Ready.Add(AdKind.Interstitial);
        _scene.Hub.StartRandomGameRequested();
        if (displayed)
            _service.Interstitial.Displayed!("unit", ScriptedAdService.Info());

        _scene.Engine.StepSeconds(timeout - 1);
        Assert.Single(_scene.Games);
        Assert.True(_scene.Hub.AdsManager!.IsWaitingForClose);
        _scene.Engine.StepSeconds(2);
        Assert.Equal(2, _scene.Games.Count);
        Assert.Contains(_scene.Warnings, w => w.Contains("next game starts"));

        // A close reported after the time-out starts nothing more.
        _service.Interstitial.Hidden!("unit", ScriptedAdService.Info());
        _scene.Engine.StepSeconds(2);
        Assert.Equal(2, _scene.Games.Count);
    }
}
