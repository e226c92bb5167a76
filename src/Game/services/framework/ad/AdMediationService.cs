namespace Framework.Core.Ad;

/// <summary>The notices the service gives for one kind of ad; the wrapper registers its handlers here.</summary>
public sealed class AdNotices
{
    public Action<string, AdInfo>? Loaded;
    public Action<string, AdError>? LoadFailed;
    public Action<string, AdInfo>? Displayed;
    public Action<string, AdError, AdInfo>? DisplayFailed;
    public Action<string, AdInfo>? Clicked;
    public Action<string, AdInfo>? Hidden;
    public Action<string, AdInfo>? RewardReceived;
    public Action<string, AdInfo>? RevenuePaid;
}

/// <summary>
/// The ad mediation service as the wrapper uses it: initialisation with the SDK key, a ready test, load and
/// show per ad unit, the banner and medium rectangle, and the notices of each kind. The desktop has no such
/// service: <see cref="InertAdMediationService"/> is the default (nothing is ever ready), and
/// <see cref="SimulatedAdMediationService"/> stands in for one when asked to. Notices are given on the main loop.
/// </summary>
public abstract class AdMediationService
{
    public AdNotices Interstitial { get; } = new();
    public AdNotices Rewarded { get; } = new();
    public AdNotices Banner { get; } = new();
    public AdNotices MRec { get; } = new();

    /// <summary>The mediation platform's name, as revenue tracking reports it.</summary>
    public abstract string PlatformName { get; }

    /// <summary>The device's country code from the service's configuration; empty before initialisation.</summary>
    public virtual string CountryCode => "";

    /// <summary>Starts the service with the SDK key; <paramref name="onInitialized"/> runs once it is ready.</summary>
    public abstract void Initialize(string sdkKey, Action onInitialized);

    public abstract bool IsReady(AdKind kind, string adUnitId);

    public abstract void Load(AdKind kind, string adUnitId);

    public abstract void Show(AdKind kind, string adUnitId, string? placement);

    public virtual void CreateBanner(string adUnitId) { }

    public virtual void SetBannerExtraParameter(string adUnitId, string key, string value) { }

    public virtual void SetBannerBackgroundColor(string adUnitId, Solitaire.Platform.Backend.Color color) { }

    public virtual void ShowBanner(string adUnitId) { }

    public virtual void HideBanner(string adUnitId) { }

    public virtual void StartBannerAutoRefresh(string adUnitId) { }

    public virtual void StopBannerAutoRefresh(string adUnitId) { }

    public virtual float BannerHeightInPixels => 0f;

    public virtual void CreateMRec(string adUnitId) { }

    public virtual void ShowMRec(string adUnitId) { }

    public virtual void HideMRec(string adUnitId) { }

    public virtual void SetMuted(bool muted) { }

    public virtual void SetHasUserConsent(bool hasConsent) { }

    /// <summary>The notices of a kind.</summary>
    public AdNotices NoticesOf(AdKind kind) => kind switch
    {
        AdKind.Interstitial => Interstitial,
        AdKind.Rewarded => Rewarded,
        AdKind.Banner => Banner,
        _ => MRec,
    };
}

/// <summary>
/// The service of a build that talks to no ad network: it starts, never has an ad ready and reports nothing,
/// so every interstitial request answers "not ready" at once and the next game starts after the short delay.
/// </summary>
public sealed class InertAdMediationService : AdMediationService
{
    public override string PlatformName => "none";

    public override void Initialize(string sdkKey, Action onInitialized) => onInitialized();

    public override bool IsReady(AdKind kind, string adUnitId) => false;

    public override void Load(AdKind kind, string adUnitId) { }

    public override void Show(AdKind kind, string adUnitId, string? placement) { }
}
