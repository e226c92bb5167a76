/*
 * Takes one interstitial through its whole life and compares the callbacks with an expected order.
 * The callbacks append to a shared list while the engine's time is stepped past the load and then
 * past the countdown. The order of calls matters: showing before loading fails, and closing before
 * the countdown ends has no effect.
 */
using Framework.Core.Ad;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

/// <summary>The labelled stand-in ad service: ready after a load, a placeholder over the window, a close after its countdown.</summary>
public sealed class SimulatedAdsTests : IDisposable
{
    private readonly ServicesState _state = new();

    public void Dispose() => _state.Dispose();

    [Fact]
    public void A_loaded_ad_shows_a_placeholder_that_closes_only_after_its_countdown_and_reports_each_step()
    {
        var service = new SimulatedAdMediationService(_state.Engine) { CountdownSeconds = 2 };
        var notices = new List<string>();
        service.Interstitial.Loaded = (_, _) => notices.Add("loaded");
        service.Interstitial.Displayed = (_, _) => notices.Add("displayed");
        service.Interstitial.RevenuePaid = (_, info) => notices.Add("revenue " + info.NetworkName);
        service.Interstitial.Hidden = (_, _) => notices.Add("hidden");
        service.Interstitial.DisplayFailed = (_, _, _) => notices.Add("display failed");

        // Nothing is loaded yet, so this reports "display failed", the first notice.
        service.Show(AdKind.Interstitial, "unit", null);
        service.Load(AdKind.Interstitial, "unit");
        // Load only starts the loading; the ad becomes ready within the next 0.6 s of engine time.
        Assert.False(service.IsReady(AdKind.Interstitial, "unit"));
        _state.Engine.StepSeconds(0.6);
        Assert.True(service.IsReady(AdKind.Interstitial, "unit"));

        service.Show(AdKind.Interstitial, "unit", "between_games");
        var view = Assert.IsType<SimulatedInterstitialView>(service.ShownView);
        // This click falls inside the 2 s countdown and must leave the view open.
        view.CloseButton.Click();
        Assert.NotNull(service.ShownView);
        // With 2.1 s stepped, the countdown is over and the same button works.
        _state.Engine.StepSeconds(2.1);
        view.CloseButton.Click();
        _state.Engine.StepFrames(1);

        Assert.Null(service.ShownView);
        // One load serves one showing, so another Load is needed before the next.
        Assert.False(service.IsReady(AdKind.Interstitial, "unit"));
        // Revenue is reported on display and not on closing, and the ignored click leaves no
        // notice.
        Assert.Equal(["display failed", "loaded", "displayed", "revenue " + SimulatedAdMediationService.NetworkName, "hidden"], notices);
    }
}
