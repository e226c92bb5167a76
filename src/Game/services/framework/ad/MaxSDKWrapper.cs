/*
 * Drives ads from service notices: calls ask the service to load or show, and the outcome comes
 * back later through handlers that update fields, pacing state in AdControl and the caller's
 * callbacks. OnServiceCreated must run before Init, because it chooses the service and reads the
 * unit ids; Init then starts the service and, once it is ready, registers handlers and loads the
 * first ads. Interstitials and rewarded ads run in a cycle, where a close or display failure loads
 * the next ad and a failed load is retried after a wait. The banner is refreshed either by the
 * service or by timed routines here, as remote configuration decides. The fields have no lock and
 * rely on notices arriving on the main loop.
 */
using System.Collections;
using System.Globalization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Services;

namespace Framework.Core.Ad;

/// <summary>
/// The one place that talks to the ad mediation service: it starts the service, loads and shows interstitials
/// and rewarded ads, keeps the banner and the medium rectangle, retries failed loads after 2, 4, 8, 16, 32 and
/// then every 64 s, reports each step to analytics and hands every paid impression to revenue tracking.
/// Interstitials pass the pacing rules of <see cref="AdControl"/>. The services bootstrap starts it once per
/// process; the SDK key and unit ids come from the settings (empty or placeholders by default).
/// </summary>
public sealed class MaxSDKWrapper : SceneSingleton<MaxSDKWrapper>
{
    public const string UnitPlaceholder = "ENTER_REWARD_INTER_AD_UNIT_ID_HERE";
    public const string MRecPlaceholder = "ENTER_MREC_AD_UNIT_ID_HERE";

    public string MaxSdkKey = "";
    public string InterstitialAdUnitId = UnitPlaceholder;
    public string RewardedAdUnitId = UnitPlaceholder;
    public string RewardedInterstitialAdUnitId = UnitPlaceholder;
    public string BannerAdUnitId = UnitPlaceholder;
    public string MRecAdUnitId = MRecPlaceholder;
    /// <summary>
    /// The wrapper's own record of what it last asked for, not a state read from the service: it
    /// turns true when the show is requested, even if no banner has loaded yet.
    /// </summary>
    public bool isBannerShowing;
    public bool isMRecShowing;
    /// <summary>
    /// Failed loads in a row. The failure handler raises it before computing the delay, so the
    /// first failure counts as 1 and waits 2 s; a successful load sets it back to 0.
    /// </summary>
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int rewardedInterstitialRetryAttempt;
    public bool isInterstitialVisible;
    /// <summary>
    /// Unix time in milliseconds, whereas the AdControl show times are in seconds. It changes on a
    /// real show, not when a request finds no ad ready.
    /// </summary>
    public long didShowInterstitalTime;
    public Action? interstitialAdOnShow;
    /// <summary>
    /// Close callback of the pending request, given true if the ad was shown and dismissed, false
    /// if it failed to display. It is cleared as it is used, so null means that nobody is waiting.
    /// </summary>
    public Action<bool>? interstitialAdOnClose;
    public Action<bool>? InterstitialLoadedCallback;
    /// <summary>
    /// Close callback of the pending rewarded request; its arguments are whether the ad was shown
    /// and whether the reward was earned.
    /// </summary>
    public Action<bool, bool>? onRewardedAdClosed;
    public Action<bool>? RewardedLoadCallback;
    /// <summary>
    /// Carries the reward from the RewardReceived notice to the later Hidden notice, where the
    /// caller is told. Each successful ShowRewardedAd request resets it first, so an earlier reward
    /// cannot leak into the next ad.
    /// </summary>
    public bool hasRewarded;
    public bool hasBannerInited;
    /// <summary>
    /// Remembers a ShowBanner call made before the banner was set up; InitializeBannerAds repeats
    /// the call at its end.
    /// </summary>
    public bool hasRequestBanner;
    public Action<bool>? BannerLoaded;
    /// <summary>
    /// True when this class times the banner reloads and the service's own refresh is stopped. It
    /// is read again from remote configuration before each decision, so a changed setting takes
    /// effect at the next banner notice or load.
    /// </summary>
    public bool manualBannerRefresh;
    /// <summary>
    /// Banner load failures in manual mode since the last paid impression; it sets the growing wait
    /// before the next reload. A successful load alone does not reset it.
    /// </summary>
    public int failRetryTimes;

    /// <summary>The service the wrapper talks to; when none is attached, <see cref="Init"/> picks one from the settings.</summary>
    public static AdMediationService? Service { get; set; }

    private AdMediationService _service = null!; // set by OnServiceCreated

    public bool IsBannerShowing => isBannerShowing;

    public bool IsInterestitialVisible => isInterstitialVisible;

    public long DidShowInterstitialTime => didShowInterstitalTime;

    protected override void OnServiceCreated()
    {
        // A service attached earlier is kept, otherwise the settings create one. The choice is
        // copied into _service here, so assigning Service afterwards does not change what this
        // instance talks to.
        Service ??= ServiceSettings.Current.CreateAdService(Engine);
        _service = Service;
        var settings = ServiceSettings.Current;
        MaxSdkKey = settings.AdSdkKey;
        InterstitialAdUnitId = OrPlaceholder(settings.InterstitialAdUnitId, UnitPlaceholder);
        RewardedAdUnitId = OrPlaceholder(settings.RewardedAdUnitId, UnitPlaceholder);
        BannerAdUnitId = OrPlaceholder(settings.BannerAdUnitId, UnitPlaceholder);
        MRecAdUnitId = OrPlaceholder(settings.MRecAdUnitId, MRecPlaceholder);
        // Starts the clock at creation, so that time measured since the last interstitial is
        // counted from now and not from 1970 before the first show.
        didShowInterstitalTime = DateTimeExt.Now.GetUnixMillisecond();
    }

    /// <summary>
    /// Starts the service at the first call. The callback runs when the service reports ready,
    /// which may be before this method returns: the inert service does so at once.
    /// </summary>
    public override void Init(Action? callback)
    {
        if (HasInited)
        {
            base.Init(callback);
            return;
        }
        if (GameObject.Parent is null)
            GameObject.KeepAcrossScenes();
        AdControl.Init();
        Analytics.SendEvent("MaxSDKWrapper_Init");
        // Set before Initialize, so a second Init, even one made while the service is still
        // starting or from inside the callback, takes the early return and does not start it
        // twice. The flag therefore means "start requested", not "ready".
        HasInited = true;
        // The three kinds are set up before the caller's callback runs, so that the callback can
        // already request ads.
        _service.Initialize(MaxSdkKey, () =>
        {
            Log.Info("MAX SDK initialized");
            InitializeInterstitialAds();
            InitializeRewardedAds();
            InitializeBannerAds();
            callback?.Invoke();
        });
    }

    // ---- Interstitials -------------------------------------------------------------------------------

    private void InitializeInterstitialAds()
    {
        // Handlers are assigned, not added, so each notice has one receiver. They are in place
        // before LoadInterstitial, so a service that answers within the Load call is still heard.
        var notices = _service.Interstitial;
        notices.Loaded = OnInterstitialLoadedEvent;
        notices.LoadFailed = OnInterstitialFailedEvent;
        notices.DisplayFailed = InterstitialFailedToDisplayEvent;
        // The lambda reads the field when the notice arrives, so it calls the callback of the
        // request then current and not the one present at registration.
        notices.Displayed = (_, _) => interstitialAdOnShow?.Invoke();
        notices.Hidden = OnInterstitialDismissedEvent;
        notices.RevenuePaid = OnRevenuePaid;
        LoadInterstitial();
        Analytics.SendEvent("InitializeInterstitialAds");
    }

    /// <summary>Whether an interstitial can be shown now; with pacing on, the pacing check runs (and counts) first.</summary>
    public bool IsInterstitialAdReady(bool enableAdControl)
    {
        // Pacing is checked before readiness, and a block answers false without asking the
        // service. As the check counts, a call with true is not a plain query: use it once per
        // real opportunity, and pass false just to look.
        if (enableAdControl && AdControl.IsTriggeredInterstitialAdControl(true))
            return false;
        return _service.IsReady(AdKind.Interstitial, InterstitialAdUnitId);
    }

    /// <summary>
    /// Only asks for an ad; the result arrives as a Loaded or LoadFailed notice. It is called at
    /// start, after a dismissal, after a display failure and by the retry routine.
    /// </summary>
    public void LoadInterstitial()
    {
        _service.Load(AdKind.Interstitial, InterstitialAdUnitId);
        Analytics.SendEvent("LoadInterstitial", UnitParameter(InterstitialAdUnitId));
    }

    /// <summary>
    /// Shows the interstitial when one is ready; otherwise answers at once with <paramref name="onShow"/> and
    /// <paramref name="onClose"/>(false). Either way the request counts as a show and stamps both show times.
    /// </summary>
    public void ShowInterstitial(Action? onShow, Action<bool>? onClose, string? placement)
    {
        AdControl.showCounters.interstitial++;
        // The close time is stamped already at the request. If an ad is shown, the dismissal or
        // display failure overwrites it with the later time; if none is ready, no such notice
        // follows and this value stands.
        AdControl.showTimes.interstitial = AdControl.showTimes.closeInterstitial = AdControl.CurrentTimestampInSeconds;
        if (_service.IsReady(AdKind.Interstitial, InterstitialAdUnitId))
        {
            // The callbacks and the visible flag are stored before Show, because the service may
            // give its notices while that call is still running.
            interstitialAdOnShow = onShow;
            interstitialAdOnClose = onClose;
            isInterstitialVisible = true;
            didShowInterstitalTime = DateTimeExt.Now.GetUnixMillisecond();
            Analytics.SendEvent("ShowInterstitial", UnitParameter(InterstitialAdUnitId));
            Log.Info("Interstitial Showing");
            _service.Show(AdKind.Interstitial, InterstitialAdUnitId, placement);
            return;
        }
        // The pending fields are cleared before the caller's own delegates are run, so a late
        // notice cannot answer this request a second time, and onClose may itself start a new
        // request without its state being wiped. No load is started here; the start, failure and
        // close paths take care of that.
        interstitialAdOnShow = null;
        interstitialAdOnClose = null;
        isInterstitialVisible = false;
        Analytics.SendEvent("ShowInterstitial_NotReady", UnitParameter(InterstitialAdUnitId));
        Log.Info("Interstitial Ad not ready");
        onShow?.Invoke();
        onClose?.Invoke(false);
    }

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Interstitial loaded");
        InterstitialLoadedCallback?.Invoke(true);
        // Ends the run of failures, so the next failed load waits 2 s again instead of continuing
        // from the longer delay.
        interstitialRetryAttempt = 0;
        Analytics.SendEvent("OnInterstitialLoadedEvent", BuildParamDictionary(adUnitId, adInfo, true));
    }

    private void OnInterstitialFailedEvent(string adUnitId, AdError error)
    {
        // Counted before the delay is computed: the third failure in a row gives 1 << 3 = 8 s, and
        // the sixth and later ones give 64 s. There is no limit on the number of tries, and
        // InterstitialLoadedCallback gets false after each failed one.
        interstitialRetryAttempt++;
        var delay = RetryDelaySeconds(interstitialRetryAttempt);
        InterstitialLoadedCallback?.Invoke(false);
        Log.Info("Load " + adUnitId + " failed: " + error.CodeName + "\nRetrying in " + delay + "s...");
        StartRoutine(After(delay, LoadInterstitial));
        Analytics.SendEvent("OnInterstitialFailedEvent", BuildErrorParamDictionary(adUnitId, error, true));
    }

    /// <summary>
    /// Loads the next ad at once, without the retry delay, since it was the display that failed and
    /// not a load. The waiting caller still gets its close callback, with false, so the game flow
    /// that depends on it goes on.
    /// </summary>
    private void InterstitialFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        Log.Info("Interstitial failed to display with error code: " + error.CodeName);
        LoadInterstitial();
        Analytics.SendEvent("InterstitialFailedToDisplayEvent", new Dictionary<string, string> { ["adUnitId"] = adUnitId, ["error"] = error.Message });
        isInterstitialVisible = false;
        AdControl.showTimes.closeInterstitial = AdControl.CurrentTimestampInSeconds;
        NotifyOnInterstitialClose(false);
    }

    private void OnInterstitialDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Interstitial dismissed");
        isInterstitialVisible = false;
        LoadInterstitial();
        Analytics.SendEvent("OnInterstitialDismissedEvent", UnitParameter(adUnitId));
        // The close time and the visible flag are updated before the callback, so code that runs
        // in it sees the ad as closed and the pacing time as current.
        AdControl.showTimes.closeInterstitial = AdControl.CurrentTimestampInSeconds;
        NotifyOnInterstitialClose(true);
    }

    /// <summary>
    /// Calls the pending request's close callback, once: a service that reports a close twice, or a display
    /// failure after the close, does not end the same request again.
    /// </summary>
    public void NotifyOnInterstitialClose(bool hasShown)
    {
        // Copied and cleared before the call: if the callback asks for another interstitial, the
        // new request's callback is stored in the field and must not be erased afterwards.
        var onClose = interstitialAdOnClose;
        interstitialAdOnClose = null;
        onClose?.Invoke(hasShown);
    }

    // ---- Rewarded ads --------------------------------------------------------------------------------

    private void InitializeRewardedAds()
    {
        Analytics.SendEvent("InitializeRewardedAds");
        var notices = _service.Rewarded;
        notices.Loaded = OnRewardedAdLoadedEvent;
        notices.LoadFailed = OnRewardedAdFailedEvent;
        notices.DisplayFailed = OnRewardedAdFailedToDisplayEvent;
        notices.Displayed = (unit, _) => Analytics.SendEvent("OnRewardedAdDisplayedEvent", UnitParameter(unit));
        notices.Clicked = (unit, _) => Analytics.SendEvent("OnRewardedAdClickedEvent", UnitParameter(unit));
        notices.Hidden = OnRewardedAdDismissedEvent;
        notices.RewardReceived = OnRewardedAdReceivedRewardEvent;
        notices.RevenuePaid = OnRevenuePaid;
        LoadRewardedAd();
    }

    public void LoadRewardedAd()
    {
        _service.Load(AdKind.Rewarded, RewardedAdUnitId);
        Analytics.SendEvent("LoadRewardedAd", UnitParameter(RewardedAdUnitId));
    }

    public bool IsRewardedAdReady() => _service.IsReady(AdKind.Rewarded, RewardedAdUnitId);

    /// <summary>The rewarded-interstitial kind is declared but never active.</summary>
    public bool IsRewardedInterstitialAdReady() => false;

    public void ShowRewardedInterstitialAd(string? placement) { }

    /// <summary>Shows the rewarded ad when one is ready; otherwise only reports it (the callback is not called).</summary>
    public void ShowRewardedAd(Action<bool, bool>? onClose, string? placement)
    {
        // Unlike ShowInterstitial, this applies no pacing times or counters. A caller that waits
        // for onClose should test IsRewardedAdReady first, because without a ready ad it gets no
        // answer.
        if (IsRewardedAdReady())
        {
            onRewardedAdClosed = onClose;
            hasRewarded = false;
            Analytics.SendEvent("ShowRewardedAd", UnitParameter(RewardedAdUnitId));
            _service.Show(AdKind.Rewarded, RewardedAdUnitId, placement);
            return;
        }
        onRewardedAdClosed = null;
        Log.Info("Rewarded Ad not ready: " + RewardedAdUnitId);
        Analytics.SendEvent("ShowRewardedAd_NotReady", UnitParameter(RewardedAdUnitId));
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        RewardedLoadCallback?.Invoke(true);
        rewardedRetryAttempt = 0;
        Analytics.SendEvent("OnRewardedAdLoadedEvent", BuildParamDictionary(adUnitId, adInfo, true));
    }

    private void OnRewardedAdFailedEvent(string adUnitId, AdError error)
    {
        // Same backoff as for interstitials but with its own counter, so failures of one kind do
        // not lengthen the waits of the other.
        rewardedRetryAttempt++;
        var delay = RetryDelaySeconds(rewardedRetryAttempt);
        RewardedLoadCallback?.Invoke(false);
        Log.Info("Rewarded Ad " + adUnitId + " Load failed: " + error.CodeName + "\nRetrying in " + delay + "s...");
        StartRoutine(After(delay, LoadRewardedAd));
        Analytics.SendEvent("OnRewardedAdFailedEvent", BuildErrorParamDictionary(adUnitId, error, true));
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        Log.Info("Rewarded ad failed to display with error code: " + error.CodeName);
        LoadRewardedAd();
        Analytics.SendEvent("OnRewardedAdFailedToDisplayEvent", UnitParameter(adUnitId));
        // Answers the caller with "not shown, no reward", so that a display failure also ends the
        // request.
        NotifyRewardedAdClosed(false, false);
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdInfo adInfo)
    {
        // Only notes the reward; the caller hears of it when the ad is hidden. The notice has to
        // come before Hidden for the close callback to report true.
        hasRewarded = true;
        Analytics.SendEvent("OnRewardedAdReceivedRewardEvent", new Dictionary<string, string>
        {
            ["adUnitId"] = adUnitId,
            ["Revenue"] = Invariant(adInfo.Revenue),
            ["NetworkName"] = OrDefault(adInfo.NetworkName, "unknown_network_name"),
            ["Placement"] = OrDefault(adInfo.Placement, "unknown_placement"),
            ["RevenuePrecision"] = adInfo.RevenuePrecision,
            ["Country"] = _service.CountryCode,
            ["NetworkPlacement"] = OrDefault(adInfo.NetworkPlacement, "unknown_network_placement"),
        });
    }

    private void OnRewardedAdDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        if (hasRewarded)
        {
            // A finished rewarded ad also counts towards interstitial pacing: the time since the
            // last close starts again and the chance counter returns to zero. An ad dismissed
            // without a reward leaves both as they were.
            AdControl.showTimes.closeInterstitial = AdControl.CurrentTimestampInSeconds;
            AdControl.chanceCounters.interstitial = 0;
        }
        // Written after the reset above, so the first of the two counts reads 0 whenever the
        // reward was earned.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad dismissed={0}. {1}/{2},rewarded:{3}",
            adUnitId, AdControl.chanceCounters.interstitial, AdControl.chanceCounters.totalInterstitials, hasRewarded));
        LoadRewardedAd();
        Analytics.SendEvent("OnRewardedAdDismissedEvent", UnitParameter(adUnitId));
        NotifyRewardedAdClosed(true, hasRewarded);
    }

    /// <summary>Calls the pending rewarded request's close callback, once.</summary>
    public void NotifyRewardedAdClosed(bool hasShown, bool rewarded)
    {
        // Cleared before the call, as in NotifyOnInterstitialClose, so the callback can request
        // another rewarded ad and keep its own callback.
        var onClose = onRewardedAdClosed;
        onRewardedAdClosed = null;
        onClose?.Invoke(hasShown, rewarded);
    }

    // ---- Revenue and event parameters ---------------------------------------------------------------

    private void OnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        // Shared by interstitials and rewarded ads. The banner has its own handler, because a paid
        // banner impression also schedules the next reload.
        Log.Info("Ad revenue paid: " + adUnitId);
        TrackAdRevenue(adInfo);
    }

    /// <summary>Reports a paid impression to analytics and to the usage statistics' revenue milestones.</summary>
    public void TrackAdRevenue(AdInfo adInfo)
    {
        Analytics.SendEvent("AdRevenue", new Dictionary<string, string>
        {
            ["adUnitId"] = adInfo.AdUnitIdentifier,
            ["NetworkName"] = adInfo.NetworkName,
            ["Revenue"] = Invariant(adInfo.Revenue),
            ["Placement"] = adInfo.Placement,
            ["RevenuePrecision"] = adInfo.RevenuePrecision,
            ["Country"] = _service.CountryCode,
            ["NetworkPlacement"] = adInfo.NetworkPlacement,
            ["Latency"] = Invariant(adInfo.WaterfallInfo?.LatencyMillis ?? 0),
        });
        // The currency is fixed because AdInfo.Revenue is given in US dollars.
        Statistics.Instance.AdImpression(_service.PlatformName, adInfo.NetworkName, adInfo.AdFormat, adInfo.AdUnitIdentifier, adInfo.Revenue, "USD");
    }

    /// <summary>
    /// Parameters of a load event. An ad without waterfall details reports a latency of 0, so 0 can
    /// also mean "not known"; verbose adds the per-network entries.
    /// </summary>
    public Dictionary<string, string> BuildParamDictionary(string adUnitId, AdInfo adInfo, bool verbose)
    {
        var parameters = new Dictionary<string, string>
        {
            ["adUnitId"] = adUnitId,
            ["Country"] = _service.CountryCode,
            ["NetworkPlacement"] = adInfo.NetworkPlacement,
            ["Placement"] = adInfo.Placement,
            ["Latency"] = Invariant(adInfo.WaterfallInfo?.LatencyMillis ?? 0),
        };
        if (verbose)
            AppendWaterfallInfo(parameters, adInfo.WaterfallInfo);
        return parameters;
    }

    public Dictionary<string, string> BuildErrorParamDictionary(string adUnitId, AdError error, bool verbose)
    {
        var parameters = new Dictionary<string, string>
        {
            ["adUnitId"] = adUnitId,
            ["Error"] = error.ToString(),
            ["Country"] = _service.CountryCode,
        };
        if (verbose)
            AppendWaterfallInfo(parameters, error.WaterfallInfo);
        return parameters;
    }

    /// <summary>One group of entries per network response; a failure keeps what was added and names itself.</summary>
    public static void AppendWaterfallInfo(Dictionary<string, string> parameters, WaterfallInfo? waterfall)
    {
        if (waterfall is null)
            return;
        try
        {
            for (var i = 0; i < waterfall.NetworkResponses.Count; i++)
            {
                var response = waterfall.NetworkResponses[i];
                // Keys carry the position in the waterfall: two responses give waterfall0_ and
                // waterfall1_ keys, five each, ten entries in all. A missing error or credential
                // is written as blank text, so each group has the same keys.
                parameters[$"waterfall{i}_mediatedNetwork"] = response.MediatedNetwork;
                parameters[$"waterfall{i}_adLoadState"] = response.LoadState.ToString();
                parameters[$"waterfall{i}_latency"] = Invariant(response.LatencyMillis);
                parameters[$"waterfall{i}_error"] = response.Error?.ToString() ?? "";
                parameters[$"waterfall{i}_credentials"] = response.Credentials ?? "";
            }
        }
        catch (Exception ex)
        {
            parameters["Exception"] = ex.ToString();
        }
    }

    // ---- Banner and medium rectangle ----------------------------------------------------------------

    private void InitializeBannerAds()
    {
        var notices = _service.Banner;
        notices.Loaded = OnBannerAdLoadedEvent;
        notices.LoadFailed = OnBannerAdFailedEvent;
        notices.Clicked = (unit, info) => Analytics.SendEvent("OnBannerAdClickedEvent",
            new Dictionary<string, string> { ["adUnitId"] = unit, ["Revenue"] = Invariant(info.Revenue) });
        notices.RevenuePaid = OnBannerAdRevenuePaidEvent;
        _service.CreateBanner(BannerAdUnitId);
        ReadBannerRefresh();
        // The two modes exclude each other: in manual mode the service is told not to refresh by
        // itself, otherwise it gets its interval in seconds from remote configuration.
        if (manualBannerRefresh)
            SetManualRefreshParameters();
        else
            _service.SetBannerExtraParameter(BannerAdUnitId, "ad_refresh_seconds",
                Invariant(RemoteConfig.Instance.GetInt(RemoteConfig.Banner_Refresh_Interval, RemoteConfig.BannerRefreshIntervalInSeconds)));
        _service.SetBannerBackgroundColor(BannerAdUnitId, new Color(0, 0, 0, 255));
        _service.SetBannerExtraParameter(BannerAdUnitId, "adaptive_banner", "false");
        // Must be set before the remembered request is repeated; otherwise ShowBanner would take
        // it for an early call and merely note it again.
        hasBannerInited = true;
        if (hasRequestBanner)
            ShowBanner();
    }

    public void ShowBanner()
    {
        // Checked before anything is remembered, so a refused request is not shown later. A
        // request remembered before setup passes this check again when it is repeated.
        if (!AdControl.ShouldShowBannerAd())
            return;
        if (!hasBannerInited)
        {
            hasRequestBanner = true;
            return;
        }
        if (isBannerShowing)
            return;
        _service.ShowBanner(BannerAdUnitId);
        Log.Info("Show Banner");
        isBannerShowing = true;
        // Starts the service's refresh in automatic mode. In manual mode it does nothing more, and
        // reloads follow from the failure and revenue notices.
        LoadBanner();
    }

    public void HideBanner()
    {
        if (!hasBannerInited || !isBannerShowing)
            return;
        _service.HideBanner(BannerAdUnitId);
        Log.Info("Hide Banner");
        isBannerShowing = false;
    }

    /// <summary>
    /// Decides by isBannerShowing alone, without the AdControl check that ShowBanner makes, and
    /// does not start the refresh.
    /// </summary>
    public void ToggleBannerVisibility()
    {
        if (isBannerShowing)
        {
            _service.HideBanner(BannerAdUnitId);
            Log.Info("Hide Banner");
        }
        else
        {
            _service.ShowBanner(BannerAdUnitId);
            Log.Info("Show Banner");
        }
        isBannerShowing = !isBannerShowing;
    }

    public void LoadBanner()
    {
        ReadBannerRefresh();
        if (!manualBannerRefresh)
            _service.StartBannerAutoRefresh(BannerAdUnitId);
    }

    public float GetBannerHeightInPixel() => _service.BannerHeightInPixels;

    /// <summary>The host application's native banner reload; the desktop has no host plug-in, so nothing happens.</summary>
    public void NativeLoadBanner() => Log.Info("No host banner plug-in: " + BannerAdUnitId);

    private void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        ReadBannerRefresh();
        BannerLoaded?.Invoke(true);
        // In manual mode a load schedules nothing by itself: the next reload is timed from the
        // paid impression, so the service's refresh is stopped to keep it from running alongside.
        if (manualBannerRefresh)
            _service.StopBannerAutoRefresh(adUnitId);
        else
            _service.StartBannerAutoRefresh(adUnitId);
        Log.Info("Banner ad loaded");
        Analytics.SendEvent("OnBannerAdLoadedEvent", BuildParamDictionary(adUnitId, adInfo, true));
    }

    private void OnBannerAdFailedEvent(string adUnitId, AdError error)
    {
        ReadBannerRefresh();
        Log.Info("Banner ad failed to load with error code: " + error.CodeName);
        if (manualBannerRefresh)
        {
            _service.StopBannerAutoRefresh(adUnitId);
            // The wait grows by 10 s for each failure: 10, 20, 30 s and so on, with no upper
            // limit. The counter is raised after the delay is taken, so the first failure waits 10
            // s.
            StartRoutine(RefreshBannerHandler(adUnitId, 10 * (failRetryTimes + 1)));
            failRetryTimes++;
        }
        else
        {
            _service.StartBannerAutoRefresh(adUnitId);
        }
        BannerLoaded?.Invoke(false);
        Analytics.SendEvent("OnBannerAdFailedEvent", BuildErrorParamDictionary(adUnitId, error, true));
    }

    private void OnBannerAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        ReadBannerRefresh();
        if (manualBannerRefresh)
        {
            // A paid impression shows that banners work again, so the failure wait starts over at
            // 10 s, and the next reload is timed by the network that paid.
            failRetryTimes = 0;
            StartRoutine(RefreshBannerHandler(adUnitId, BannerRefreshPeriod(adInfo.NetworkName)));
        }
        else
        {
            _service.StartBannerAutoRefresh(adUnitId);
        }
        TrackAdRevenue(adInfo);
    }

    /// <summary>The seconds to the next manual banner reload after a paid impression of that network.</summary>
    public static int BannerRefreshPeriod(string networkName)
    {
        // Lower-cased without regard to the device's culture, so the match is the same everywhere.
        // It is a substring test: "My_ADX" becomes "my_adx", contains "adx" and gets the Google
        // interval.
        var name = networkName.ToLowerInvariant();
        return name.Contains("admob") || name.Contains("google") || name.Contains("adx")
            ? RemoteConfig.Instance.GetInt(RemoteConfig.Google_Banner_Refresh_Interval, RemoteConfig.GoogleBannerRefreshIntervalInSeconds)
            : RemoteConfig.Instance.GetInt(RemoteConfig.Banner_Refresh_Interval, RemoteConfig.BannerRefreshIntervalInSeconds);
    }

    /// <summary>Waits, then asks for a fresh banner; a failure ends the routine.</summary>
    public IEnumerator RefreshBannerHandler(string adUnitId, float period)
    {
        // The wait stands outside the try block because C# does not allow a yield return in a try
        // that has a catch.
        yield return Wait.Seconds(period);
        try
        {
            SetManualRefreshParameters();
            NativeLoadBanner();
        }
        catch (Exception ex)
        {
            Log.Warning("Banner refresh failed: " + ex.Message);
        }
    }

    public void ToggleMRecVisibility()
    {
        if (isMRecShowing)
        {
            _service.HideMRec(MRecAdUnitId);
            Log.Info("Hide MREC");
        }
        else
        {
            _service.ShowMRec(MRecAdUnitId);
            Log.Info("Show MREC");
        }
        isMRecShowing = !isMRecShowing;
    }

    /// <summary>
    /// Init sets up the other kinds but not this one, so a caller that wants the medium rectangle
    /// has to run it. Handlers are registered before the creation call, so that an early load
    /// notice is not missed.
    /// </summary>
    public void InitializeMRecAds()
    {
        var notices = _service.MRec;
        notices.Loaded = (_, _) => Log.Info("MRec ad loaded");
        notices.LoadFailed = (_, error) => Log.Info("MRec ad failed to load with error code: " + error.CodeName);
        notices.Clicked = (_, _) => Log.Info("MRec ad clicked");
        notices.RevenuePaid = (_, info) =>
        {
            Log.Info("MRec ad revenue paid");
            TrackAdRevenue(info);
        };
        _service.CreateMRec(MRecAdUnitId);
    }

    public void SetAdsMuted(bool muted) => _service.SetMuted(muted);

    public void SetConsent(bool gdprState) => _service.SetHasUserConsent(gdprState);

    // ---- Helpers -------------------------------------------------------------------------------------

    /// <summary>Seconds before the next load after that many failures in a row: 2, 4, 8, 16, 32, then 64.</summary>
    public static int RetryDelaySeconds(int attempt) => 1 << Math.Min(6, attempt);

    /// <summary>
    /// Falls back to RemoteConfig.IsBannerAutoRefresh as the default. The value is taken as it is:
    /// true selects the timed reloads of this class, false the service's refresh.
    /// </summary>
    private void ReadBannerRefresh() =>
        manualBannerRefresh = RemoteConfig.Instance.GetBool(RemoteConfig.Banner_Auto_Refresh, RemoteConfig.IsBannerAutoRefresh);

    /// <summary>
    /// Applied at setup and again before each timed reload.
    /// </summary>
    private void SetManualRefreshParameters()
    {
        _service.SetBannerExtraParameter(BannerAdUnitId, "disable_precache", "true");
        _service.SetBannerExtraParameter(BannerAdUnitId, "allow_pause_auto_refresh_immediately", "true");
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private static Dictionary<string, string> UnitParameter(string adUnitId) => new() { ["adUnitId"] = adUnitId };

    /// <summary>
    /// Expects a non-null value, since it reads its length; OrDefault below accepts null as well.
    /// </summary>
    private static string OrPlaceholder(string value, string placeholder) => value.Length > 0 ? value : placeholder;

    private static string OrDefault(string value, string fallback) => string.IsNullOrEmpty(value) ? fallback : value;

    /// <summary>
    /// Keeps numbers in analytics the same on every device: 0.25 is sent as "0.25", also where the
    /// local decimal sign is a comma.
    /// </summary>
    private static string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Whole numbers, int values included, bind to this overload rather than to the double one, so
    /// they are formatted without a detour through floating point.
    /// </summary>
    private static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);
}
