using System.Collections;
using Framework.Core.Ad;
using Solitaire.Flow;
using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>
/// The game side of interstitials: the hub makes one when its interface is ready, and every new-game request
/// but a daily challenge asks it to show an interstitial. Whether or not one shows, control goes back to the
/// hub, which starts the requested game. It applies no pacing of its own: the ad wrapper's pacing check runs
/// when it asks whether an interstitial is ready. An ad service that never reports the close does not hold
/// the player: after a time-out the next game starts as if the ad had closed.
/// </summary>
public sealed class AdsManager
{
    /// <summary>Real seconds a shown interstitial may take to report that it is on screen.</summary>
    public const float DisplayTimeoutSeconds = 10f;

    /// <summary>Real seconds an interstitial on screen may take to report that it closed.</summary>
    public const float CloseTimeoutSeconds = 120f;

    private static readonly Dictionary<string, string> InterstitialType = new() { ["ad_type"] = "interstitial" };
    private static readonly Action NoShowCallback = () => { };

    private readonly string _adUnitId;
    private double _timeOfPreviousAd;
    private double _timeOfPreviousGetAdAttempt;
    public bool wasAdRequestInitializationSuccessful;

    // The show request in progress: its number, and whether it is still waiting for its close.
    private int _request;
    private bool _isRequestOpen;
    private bool _wasDisplayed;

    public AdsManager(string admobAppId, string admobUnitAdId)
    {
        _adUnitId = admobUnitAdId;
        _timeOfPreviousAd = _timeOfPreviousGetAdAttempt = GameTime;
    }

    /// <summary>Asks the wrapper for the first interstitial.</summary>
    public void GetAd()
    {
        _timeOfPreviousGetAdAttempt = GameTime;
        MaxSDKWrapper.Instance.LoadInterstitial();
    }

    /// <summary>Shows an interstitial when the wrapper has one ready (after its pacing check), else moves on at once.</summary>
    public void ShowAd()
    {
        Analytics.SendEvent("ad_show_requested", InterstitialType);
        var wrapper = MaxSDKWrapper.Instance;
        if (wrapper.IsInterstitialAdReady(true))
        {
            var request = ++_request;
            _isRequestOpen = true;
            _wasDisplayed = false;
            wrapper.ShowInterstitial(() => _wasDisplayed |= request == _request, _ => EndRequest(request), null);
            if (_isRequestOpen)
                Singletons.Instance?.GameManager?.StartRoutine(Watchdog(request));
        }
        else
        {
            AdWasntShown();
        }
        _timeOfPreviousAd = GameTime;
    }

    public void AdWasntShown()
    {
        Analytics.SendEvent("ad_not_shown", InterstitialType);
        StartNextGame(false);
    }

    /// <summary>After a closed interstitial: reports it, waits a frame, then lets the hub start the requested game.</summary>
    public IEnumerator AdClosed()
    {
        Analytics.SendEvent("ad_closed", InterstitialType);
        yield return null;
        StartNextGame(true);
    }

    /// <summary>Game time of the last show request and of the last load request.</summary>
    public double TimeOfPreviousAd => _timeOfPreviousAd;

    public double TimeOfPreviousGetAdAttempt => _timeOfPreviousGetAdAttempt;

    /// <summary>The ad unit the hub named (none: the wrapper's own unit is used).</summary>
    public string AdUnitId => _adUnitId;

    /// <summary>True while a shown interstitial has not reported its close (nor timed out).</summary>
    public bool IsWaitingForClose => _isRequestOpen;

    // The close may be reported from outside the main loop: it only queues the routine there, once per request.
    private void EndRequest(int request)
    {
        if (request != _request || !_isRequestOpen)
            return;
        _isRequestOpen = false;
        GameHost.Engine.MainThread.Post(() => Singletons.Instance?.GameManager?.StartRoutine(AdClosed()));
    }

    private IEnumerator Watchdog(int request)
    {
        var clock = GameHost.Engine.Clock;
        var start = clock.RealTime;
        while (_isRequestOpen && request == _request && !_wasDisplayed && clock.RealTime - start < DisplayTimeoutSeconds)
            yield return null;
        if (_isRequestOpen && request == _request && _wasDisplayed)
        {
            start = clock.RealTime;
            while (_isRequestOpen && request == _request && clock.RealTime - start < CloseTimeoutSeconds)
                yield return null;
        }
        if (!_isRequestOpen || request != _request)
            yield break;
        GameHost.Engine.Log.Warning(_wasDisplayed
            ? $"The interstitial did not report its close within {CloseTimeoutSeconds} s; the next game starts."
            : $"The interstitial did not appear within {DisplayTimeoutSeconds} s; the next game starts.");
        MaxSDKWrapper.Instance.isInterstitialVisible = false;
        EndRequest(request);
    }

    private static void StartNextGame(bool wasAdDisplayed)
    {
        if (Singletons.Instance?.GameManager is { } hub)
            hub.StartRoutine(hub.StartNextGameWithDelay(wasAdDisplayed));
    }

    private static double GameTime => GameHost.HasEngine ? GameHost.Engine.Clock.Time : 0;
}
